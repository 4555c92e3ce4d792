namespace Lowtide.Game.World;

/// <summary>How the heat system plugs into the NPC brains: they raise the heat, join and leave the chase, and read the level through the hooks.</summary>
public sealed partial class FelonySystem
{
    /// <summary>A brain as a chaser; two wrappers of the same brain are the same chaser.</summary>
    sealed record BrainChaser(EnemyAI_Alternate Brain) : IPoliceChaser
    {
        public void FelonyBribePaid() => Brain.FelonyBribePaid();

        public void PlayerDetected() => Brain.PlayerDetected();
    }

    protected override void OnCreate()
    {
        FelonyHooks.MaxHeatLevel = (int)max_HeatLevel;
        FelonyHooks.IncreaseHeatLevel = level => IncreaseHeatLevel(level);
        FelonyHooks.PoliceChasing = brain => AddThisPoliceMan(new BrainChaser(brain));
        FelonyHooks.PoliceGone = brain => RemoveThisPoliceMan(new BrainChaser(brain));
        Publish();
    }

    void Publish() => FelonyHooks.HeatLevel = (int)current_heatLevel;
}
