using Lowtide.Engine;

namespace Lowtide.Game.Services;

/// <summary>What the rewarded offers remember for the whole run of the game.</summary>
public static class RewardedOffers
{
    static RewardedOffers() => StaticState.Register(static () => isLHShownOnce = false);

    /// <summary>The low-health offer has been made once; it is not made again until the game restarts.</summary>
    public static bool isLHShownOnce;
}
