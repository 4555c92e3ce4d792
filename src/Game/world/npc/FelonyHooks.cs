using Lowtide.Engine;

namespace Lowtide.Game.World;

/// <summary>
/// What the NPC brains need of the police heat system: its lawyer conversation, its heat level and its list of
/// chasing police. The heat system fills these in when it starts; without one the city has no heat at all.
/// </summary>
public static class FelonyHooks
{
    static FelonyHooks() => StaticState.Register(Reset);

    /// <summary>Set while the lawyer talks to the player; no NPC detects the player meanwhile.</summary>
    public static bool InConversation;

    public static int HeatLevel;
    public static int MaxHeatLevel = 4;

    /// <summary>Raises the heat to the given level; without a heat system it only records the level.</summary>
    public static Action<int> IncreaseHeatLevel = level => HeatLevel = level;

    /// <summary>A police NPC joins the chase.</summary>
    public static Action<EnemyAI_Alternate>? PoliceChasing;

    /// <summary>A police NPC leaves the chase, at its death.</summary>
    public static Action<EnemyAI_Alternate>? PoliceGone;

    /// <summary>Back to a city without heat, as a new load of the open world starts.</summary>
    static void Reset()
    {
        InConversation = false;
        HeatLevel = 0;
        IncreaseHeatLevel = level => HeatLevel = level;
        PoliceChasing = null;
        PoliceGone = null;
    }
}
