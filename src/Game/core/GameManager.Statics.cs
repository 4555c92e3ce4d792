using System.Numerics;
using Lowtide.Engine;

namespace Lowtide.Game.Core;

/// <summary>The values that outlive a load of the open world, for as long as the game runs.</summary>
public sealed partial class GameManager
{
    static GameManager() => StaticState.Register(ResetStatics);

    /// <summary>The live hub; objects that outlive a load reach the hub of the current one through it.</summary>
    public static GameManager? Instance;

    /// <summary>0 in free roam; N while mission N runs, 1-based into <see cref="allMissions"/>.</summary>
    public static int currentActiveLevel;

    /// <summary>The mission number that analytics events carry.</summary>
    public static int currentLEvelNoForAnalytic;

    /// <summary>Where the player is placed at the next start-up in free roam.</summary>
    public static SpawnState spawnState = SpawnState.Default;

    /// <summary>Where the player stood when the last mission was completed or failed.</summary>
    public static Vector3 lastPlayerPosition;

    static void ResetStatics()
    {
        Instance = null;
        currentActiveLevel = 0;
        currentLEvelNoForAnalytic = 0;
        spawnState = SpawnState.Default;
        lastPlayerPosition = Vector3.Zero;
    }
}
