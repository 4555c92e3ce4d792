/*
 * Builds the canvas that adverts are shown on and the manager that runs them, tied together
 * through one AdScreen. Build fills the screen with the views AdCards makes, wires the two closing
 * buttons to it and hands it to the AdsManager as its display, along with the placements and the
 * adverts. ServiceSet calls Build only while AdsManager.Instance is null, then sets
 * initializeOnStart on the manager it gets back.
 */
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Services;
using static Lowtide.Content.Screens.Theme;
using static Lowtide.Game.Services.AdsManager.AdPlaceholder;

namespace Lowtide.Content.Services;

/// <summary>The ad facade with its placements, and the screen it shows adverts on, above everything else.</summary>
static class AdSet
{
    public const string ObjectName = "AdsManager";
    public const string CloseAdvertButton = "CloseAdvert";
    public const string CloseVideoButton = "CloseVideo";
    /// <summary>
    /// Higher than the consent question (95), the prompts (90) and the offer notices (80), so an
    /// advert is drawn over them.
    /// </summary>
    const int SortOrder = 100;

    public static AdsManager Build(SceneBuilder s)
    {
        var root = PromptSet.Canvas(s, ObjectName, SortOrder);
        var screen = new AdScreen { interstitial = AdCards.Interstitial(root, out var close), video = AdCards.Video(root, out var abandon, out var countdown, out var bar) };
        screen.countdown = countdown;
        screen.progress = bar;
        screen.banner = AdCards.Banner(root);
        screen.bigBanner = AdCards.BigBanner(root);
        close.onClick.Add(screen.CloseInterstitial);
        abandon.onClick.Add(screen.AbandonVideo);
        root.Add(screen);
        return root.Add(new AdsManager { adPlaceholdersList = Placements(), adverts = Adverts.All, display = screen });
    }

    /// <summary>Placements 0 to 8, in the order of their numbers.</summary>
    static List<AdsManager.AdPlaceholder> Placements() =>
    [
        Place(AdScene.Mainmenu, banner: true),
        Place(AdScene.Loading1, [InterstitialAdNetwork.Vendra], InterstitialAdNetwork.Admob),
        Place(AdScene.Loading2, [InterstitialAdNetwork.Admob], InterstitialAdNetwork.Vendra),
        Place(AdScene.Pause, [InterstitialAdNetwork.Admob, InterstitialAdNetwork.Vendra], InterstitialAdNetwork.Vendra),
        Place(AdScene.Complete, [InterstitialAdNetwork.Vendra, InterstitialAdNetwork.Admob], InterstitialAdNetwork.Admob),
        Place(AdScene.Fail, [InterstitialAdNetwork.Admob], InterstitialAdNetwork.Vendra),
        new()
        {
            adScene = AdScene.Rewarded,
            rewardedAds = [RewardedAdNetwork.Admob, RewardedAdNetwork.Vendra],
            rewardedFailAd = RewardedAdNetwork.Vendra,
        },
        Place(AdScene.AppExit, [InterstitialAdNetwork.Admob], InterstitialAdNetwork.Vendra),
        Place(AdScene.SelectionScene, [InterstitialAdNetwork.Vendra], InterstitialAdNetwork.Admob),
    ];

    /// <summary>
    /// A placement given no rotation gets an empty list rather than null, and the one banner flag
    /// sets both banner sizes. Mainmenu gets no interstitials, a None fallback and Admob for both
    /// banners; Loading1 gets Vendra in rotation, Admob as its fail ad and no banners. The rewarded
    /// fields cannot be set through here.
    /// </summary>
    static AdsManager.AdPlaceholder Place(AdScene scene, List<InterstitialAdNetwork>? rotation = null, InterstitialAdNetwork fallback = InterstitialAdNetwork.None,
        bool banner = false) => new()
        {
            adScene = scene,
            interstitialAds = rotation ?? [],
            interstitialFailAd = fallback,
            bannerAd = banner ? BannerAdNetwork.Admob : BannerAdNetwork.None,
            bigBannerAd = banner ? BigBannerAdNetwork.Admob : BigBannerAdNetwork.None,
        };
}
