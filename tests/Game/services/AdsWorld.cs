/*
 * Supplies the shared fixture for the advert tests: a runtime with one menu scene holding an
 * AdsManager, and a display that records shows instead of drawing them. Start seeds the
 * preferences, loads the scene and then makes both networks load at once, leaving Initialize to
 * the test or to a script in the scene. The manager calls the display, the display keeps the
 * callback, and the test decides when the advert ends.
 */
using Lowtide.Engine;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Services;
using Microsoft.Extensions.Logging.Abstractions;
using static Lowtide.Game.Services.AdsManager.AdPlaceholder;

namespace Lowtide.Game.Tests;

/// <summary>A display that keeps what it was asked to show and lets the test end each advert.</summary>
sealed class RecordingDisplay : IAdDisplay
{
    public List<string> Interstitials { get; } = [];
    public List<string> Videos { get; } = [];
    public Dictionary<AdFormat, string> Banners { get; } = [];
    /// <summary>
    /// Only the callback of the latest show is kept, and it is not cleared after use. Close and
    /// EndVideo do nothing before a first show, and calling either twice reports the same advert
    /// twice.
    /// </summary>
    Action? close;
    Action<ShowResult>? end;

    public void ShowInterstitial(Advert advert, string network, Action closed)
    {
        Interstitials.Add(network);
        close = closed;
    }

    public void PlayVideo(Advert advert, string network, Action<ShowResult> ended)
    {
        Videos.Add(network);
        end = ended;
    }

    /// <summary>
    /// Keyed by slot, so a second banner in a slot replaces the first, and hiding an empty slot has
    /// no effect.
    /// </summary>
    public void ShowBanner(AdFormat slot, Advert advert, string network) => Banners[slot] = network;

    public void HideBanner(AdFormat slot) => Banners.Remove(slot);

    public void Close() => close?.Invoke();

    public void EndVideo(ShowResult result) => end?.Invoke(result);
}

/// <summary>A scene with the ad facade alone, its networks loading at once and always filling unless a test says otherwise.</summary>
sealed class AdsWorld
{
    public const int Pause = (int)AdScene.Pause;
    public const int Rewarded = (int)AdScene.Rewarded;
    public static readonly Advert Sample = new("CAFE", "Coffee", "Two for one.", Icon.Star, Colour.White);

    public required Runtime Runtime { get; init; }
    public required AdsManager Ads { get; init; }
    public required RecordingDisplay Display { get; init; }
    public SceneBuilder? Builder { get; private set; }

    public static AdsWorld Start(Action<Runtime>? store = null, Action<SceneBuilder>? scene = null)
    {
        var runtime = new Runtime(new RuntimeOptions { RethrowCallbackErrors = true, Log = new Log(NullLogger.Instance) });
        store?.Invoke(runtime);
        var display = new RecordingDisplay();
        AdsManager? ads = null;
        // The builder runs on each load of scene 0 and adds a new AdsManager, while the Ads
        // property keeps the one from the first load.
        runtime.Scenes.Register(0, "Menu", s =>
        {
            ads = s.Create("AdsManager").Add(new AdsManager { adPlaceholdersList = Placements(), adverts = [Sample], display = display });
            scene?.Invoke(s);
        });
        runtime.Scenes.LoadNow(0);
        // The networks can be reached only after the scene is built. With both limits at 0 a
        // request is answered on the next tick, and a rate of 1 makes it find an advert.
        foreach (var network in new[] { ads!.Admob, ads.Vendra })
        {
            network.MinLoadSeconds = 0f;
            network.MaxLoadSeconds = 0f;
            network.FillRate = 1f;
        }

        return new AdsWorld { Runtime = runtime, Ads = ads, Display = display };
    }

    /// <summary>Pause: the first network, then the second, falling back on the second; the rewarded placement the same way.</summary>
    static List<AdsManager.AdPlaceholder> Placements() =>
    [
        .. Enumerable.Range(0, 9).Select(i => new AdsManager.AdPlaceholder { adScene = (AdScene)i, bannerAd = i == 0 ? BannerAdNetwork.Admob : BannerAdNetwork.None }),
    ];

    /// <summary>
    /// Works by plain index because the nine placements are created in the order of their AdScene
    /// numbers. Only placement 0 has a banner network; tests fill in the interstitial and rewarded
    /// ones themselves.
    /// </summary>
    public AdsManager.AdPlaceholder Placement(int i) => Ads.adPlaceholdersList[i];

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Runtime.Tick(0.02f);
    }

    public void Seconds(float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.05f)
            Runtime.Tick(0.05f);
    }
}
