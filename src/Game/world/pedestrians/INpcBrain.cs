namespace Lowtide.Game.World;

/// <summary>What a walker and the population need of an NPC's brain, which takes over once the NPC detects the player.</summary>
public interface INpcBrain : IPoliceChaser
{
    bool IsPolice { get; }

    bool IsDead { get; }

    bool HasDetectedPlayer { get; }

    /// <summary>Switched on, the brain runs the NPC with its path agent instead of the walker.</summary>
    bool Enabled { get; set; }
}
