/*
 * Sets up the rewarded videos of the open world around one RewardedAdManager, which the hub and
 * the buttons share. Build makes the manager with its "no video" notice, then the low-health card
 * on the play interface's own canvas, and last binds the video buttons of the buy points already
 * in the scene. ServiceSet.OpenWorld calls it after making sure the ad services exist.
 */
using Lowtide.Engine.Input;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Lowtide.Game.Services;
using Lowtide.Game.Shops;
using static Lowtide.Content.Screens.Theme;

namespace Lowtide.Content.Services;

/// <summary>The rewarded offers of the open world: the low-health card, and the video buttons of the buy points bound to their grants.</summary>
static class OfferSet
{
    public const string LowHealthName = "LowHealthOffer";
    public const string WatchButton = "WatchVideo";
    public const string NoThanksButton = "NoThanks";
    public const string NoVideoText = "No video is ready just now. Try again in a moment.";
    /// <summary>
    /// Below the prompts (90), the consent question (95) and the adverts (100), so those cover the
    /// notice.
    /// </summary>
    const int NoticeSortOrder = 80;

    public static void Build(SceneBuilder s, GameManager hub)
    {
        var notices = PromptSet.Canvas(s, "OfferNotices", NoticeSortOrder);
        var noVideo = Box("NoVideo", notices, At(0.5f, 0, 0, 90, 520, 52), PanelSolid, shown: false).Object;
        Label("Text", noVideo, UiRect.Fill(8f), NoVideoText, Body, TextFace.Bold, TextAlign.Centre);
        var rewards = notices.Add(new RewardedAdManager { gm = hub, noVideoNotice = noVideo });
        hub.rewardManager = rewards;

        // The card needs the interface's canvas, so uicontroller must be set on the hub before
        // Build runs; while it is null the card is left out, but the buy points are still bound.
        if (hub.uicontroller is { } ui)
            LowHealthCard(ui, hub, rewards);
        BindBuyPoints(s, rewards);
    }

    /// <summary>The card the hub opens once a run when the player's health runs low; play stands still under it.</summary>
    static void LowHealthCard(Game.Ui.UIController ui, GameManager hub, RewardedAdManager rewards)
    {
        var canvas = ui.Object;
        var shade = Node(LowHealthName, canvas, UiRect.Fill(), shown: false);
        shade.Add(new Image { Colour = Shade });
        var card = Box("Card", shade, Centre(560, 270), PanelSolid).Object;
        Box("Accent", card, new UiRect { AnchorMin = new(0, 0), AnchorMax = new(1, 0), OffsetMin = new(24, 0), OffsetMax = new(-24, 4) }, Danger, 2f);
        Glyph("Icon", card, At(0, 0, 28, 26, 64, 64), Icon.Health, Danger);
        Title("Heading", card, At(0, 0, 108, 26, 420, 44), "BADLY HURT");
        Label("Says", card, At(0, 0, 108, 76, 420, 80), "Watch a short video and walk on at full health.", Body, TextFace.Bold);
        Press(WatchButton, card, At(1, 1, -24, -24, 230, 52), "Watch video", rewards.ShowRewardedVideoRevive, main: true, icon: Icon.Video);
        Press(NoThanksButton, card, At(0, 1, 24, -24, 180, 52), "No thanks", () =>
        {
            // The pending offer is cancelled before the card goes and the play interface returns;
            // the back key takes this same path.
            rewards.CancelRewardedVideo();
            GameManager.Show(shade, false);
            GameManager.Show(ui.InGameUI, true);
            hub.PauseGame(1);
        }, KeyMap.Back);
        // The interface and the hub hold the same shade, so hiding it through one hides it for the
        // other too.
        ui.rewardedPanel = shade;
        hub._go_LowHealthPopUP = shade;
        hub._go_ingameUI = ui.InGameUI;
        canvas.Get<Game.Ui.ControlsCover>()?.cards.Add(shade);
    }

    /// <summary>The cash machines' and the health points' video buttons play a video; the grant follows the offer's number.</summary>
    static void BindBuyPoints(SceneBuilder s, RewardedAdManager rewards)
    {
        // Inactive objects are searched as well, since a panel may be hidden when this runs. A
        // missing panel is skipped, and only the first button named WatchVideo in a panel is
        // bound: a point with both panels gets up to two handlers. Points added to the scene later
        // get none.
        var points = s.Scene.Roots.SelectMany(r => r.GetAllInChildren<vHealthItem>(includeInactive: true));
        foreach (var point in points)
            foreach (var panel in new[] { point.RewardedPanel_ATM, point.RewardedPanel_Health })
                if (panel?.GetAllInChildren<Button>(includeInactive: true).FirstOrDefault(b => b.Name == WatchButton) is { } watch)
                    watch.onClick.Add(rewards.ShowRewardedVideoForOffer);
    }
}
