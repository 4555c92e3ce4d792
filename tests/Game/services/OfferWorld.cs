/*
 * Builds the play world used where adverts meet the game: rewarded offers, the exit and rate
 * prompts, low health and the minimap. Start passes two callbacks to PlayWorld, one to seed
 * preferences and one to add the extra components once the hub exists, and captures those
 * components for the fixture's properties. Reload then speeds up both networks and requests fresh
 * adverts, so a test begins with something ready to show. It can be called again to change the
 * fill rate.
 */
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Lowtide.Game.Player;
using Lowtide.Game.Services;
using Lowtide.Game.Ui;
using Torvanix.CharacterController;
using static Lowtide.Game.Services.AdsManager.AdPlaceholder;

namespace Lowtide.Game.Tests;

/// <summary>The small play world with the ad facade, the rewarded offers, the prompts and a minimap, adverts loading at once.</summary>
sealed class OfferWorld
{
    public required PlayWorld Play { get; init; }
    public required AdsManager Ads { get; init; }
    public required RewardedAdManager Rewards { get; init; }
    public required SC_Manager Prompts { get; init; }
    public required RecordingDisplay Display { get; init; }
    public required vTopDownController Motor { get; init; }
    public required GUIManager Minimap { get; init; }
    public GameManager Hub => Play.Hub;

    public static OfferWorld Start(float health = 100f)
    {
        var display = new RecordingDisplay();
        AdsManager? ads = null;
        RewardedAdManager? rewards = null;
        SC_Manager? prompts = null;
        vTopDownController? motor = null;
        GUIManager? minimap = null;
        // Mission one and the story film are stored as done, so the world opens without them. The
        // captured locals are filled while PlayWorld.Start runs, and the null-forgiving reads
        // below depend on that.
        var play = PlayWorld.Start(store =>
        {
            store.SetInt(MissionKeys.Level1CompletedOnce, 1);
            store.SetInt("StoryVideoDisplayed", 1);
        }, (hub, s) =>
        {
            motor = hub.player!.Object.Add(new vTopDownController { currentHealth = health });
            var placements = Enumerable.Range(0, 9).Select(i => new AdsManager.AdPlaceholder { adScene = (AdScene)i }).ToList();
            // Rewarded videos try Admob, then Vendra, with Vendra as the fallback too. The other
            // placements keep their defaults, so a test that needs interstitials there must set
            // them.
            placements[AdsWorld.Rewarded].rewardedAds = [RewardedAdNetwork.Admob, RewardedAdNetwork.Vendra];
            placements[AdsWorld.Rewarded].rewardedFailAd = RewardedAdNetwork.Vendra;
            ads = s.Create("AdsManager").Add(new AdsManager { adPlaceholdersList = placements, adverts = [AdsWorld.Sample], display = display, initializeOnStart = true });
            rewards = s.Create("Offers").Add(new RewardedAdManager { gm = hub, noVideoNotice = Hidden(s, "NoVideo") });
            // These hub references are set by hand because the objects are created after the hub.
            // The low-health popup is the UI's own rewarded panel, so both names lead to one
            // object.
            hub.rewardManager = rewards;
            hub._go_LowHealthPopUP = hub.uicontroller!.rewardedPanel;
            hub._go_ingameUI = hub.uicontroller.InGameUI;
            var mini = s.Create("MinimapCamera");
            minimap = mini.Add(new GUIManager());
            hub.minimapCam = mini;
            prompts = s.Create("Prompts").Add(new SC_Manager
            {
                EP_Root = Hidden(s, "Exit"),
                RPU_Root = Hidden(s, "RateUs"),
                RPU_Notice = s.Create("RateNotice").Add(new Text()),
                EP_YesButton = s.Create("Yes").Add(new Button()),
                EP_NoButton = s.Create("No").Add(new Button()),
            });
        });
        var world = new OfferWorld { Play = play, Ads = ads!, Rewards = rewards!, Prompts = prompts!, Display = display, Motor = motor!, Minimap = minimap! };
        // Comes after the scene is up, since the networks belong to the manager created in it, and
        // replaces the load times they started with.
        world.Reload(fillRate: 1f);
        return world;
    }

    /// <summary>
    /// Panels start inactive, so a test that finds one active knows that the code under test opened
    /// it.
    /// </summary>
    static SceneObject Hidden(SceneBuilder s, string name)
    {
        var o = s.Create(name);
        o.Add(UiRect.Fill());
        o.SetActive(false);
        return o;
    }

    /// <summary>Both networks load afresh at once, each request finding an advert at the given rate.</summary>
    public void Reload(float fillRate)
    {
        foreach (var network in new[] { Ads.Admob, Ads.Vendra })
        {
            network.MinLoadSeconds = 0f;
            network.MaxLoadSeconds = 0f;
            network.FillRate = fillRate;
            // Load times and fill rate must be set before these requests, which are to run under
            // them. The single step at the end lets both networks answer before the caller goes
            // on.
            network.Request(AdFormat.Rewarded, AdsManager.ConsentRequest());
            network.Request(AdFormat.Interstitial, AdsManager.ConsentRequest());
        }

        Play.Steps(1);
    }
}
