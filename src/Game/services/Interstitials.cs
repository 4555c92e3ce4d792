using Lowtide.Engine;

namespace Lowtide.Game.Services;

/// <summary>Where the game's own code asks for a full-screen advert: the callers test the stored switch, as the facade does.</summary>
public static class Interstitials
{
    public const string ShowAdsKey = AdsManager.ShowAdsKey;
    public const int Pause = (int)AdsManager.AdPlaceholder.AdScene.Pause;
    public const int Complete = (int)AdsManager.AdPlaceholder.AdScene.Complete;
    public const int Fail = (int)AdsManager.AdPlaceholder.AdScene.Fail;

    static Interstitials() => StaticState.Register(static () => Requested.Clear());

    /// <summary>The placements asked for, in order.</summary>
    public static List<int> Requested { get; } = [];

    /// <summary>Asks the facade for the placement's advert unless the stored switch says no adverts.</summary>
    public static void ShowIfAllowed(Runtime runtime, int placement)
    {
        if (runtime.Preferences.GetInt(ShowAdsKey) != 0)
            return;
        Requested.Add(placement);
        AdsManager.Instance?.ShowInterstitial(placement);
    }
}
