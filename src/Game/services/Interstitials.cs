using Lowtide.Engine;

namespace Lowtide.Game.Services;

/// <summary>Where a full-screen advert is asked for; the ad facade answers, and until it exists the asks are kept.</summary>
public static class Interstitials
{
    public const string ShowAdsKey = "ShowAds";
    public const int Pause = 3;
    public const int Complete = 4;
    public const int Fail = 5;

    static Interstitials() => StaticState.Register(static () =>
    {
        Requested.Clear();
        Show = null;
    });

    /// <summary>The placements asked for, in order.</summary>
    public static List<int> Requested { get; } = [];

    /// <summary>The ad facade's way of showing one.</summary>
    public static Action<int>? Show { get; set; }

    /// <summary>Asks for the placement's advert unless the stored switch says no adverts.</summary>
    public static void ShowIfAllowed(Runtime runtime, int placement)
    {
        if (runtime.Preferences.GetInt(ShowAdsKey) != 0)
            return;
        Requested.Add(placement);
        Show?.Invoke(placement);
    }
}
