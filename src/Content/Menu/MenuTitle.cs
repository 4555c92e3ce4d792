using Lowtide.Engine.Input;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Services;
using Lowtide.Game.Shops;
using Lowtide.Game.Ui;
using static Lowtide.Content.Screens.Theme;

namespace Lowtide.Content.Menu;

/// <summary>The title screen: the logo over the city, the cash, the column of menu buttons, the new-game warning and the store.</summary>
static class MenuTitle
{
    public const string ContinueButton = "Continue";
    public const string NewGameButton = "NewGame";
    public const string ConfirmNewGame = "StartOver";
    const float ItemStagger = 0.08f;

    /// <summary>Builds the title screen, hidden until the splash ends, and returns it.</summary>
    public static SceneObject Build(SceneObject canvas, MainMenuController mc)
    {
        var menu = Node("Main menu", canvas, UiRect.Fill(), shown: false);
        // The whole title screen goes while a card, the story video or the loading screen is up.
        var title = Node("MMPanel", menu, UiRect.Fill());
        mc.MMPanel = title;
        // A soft dark band down the left keeps the buttons readable over a bright sky.
        Box("Band", title, new UiRect { AnchorMin = new(0, 0), AnchorMax = new(0, 1), OffsetMax = new(440, 0) }, Shade.WithAlpha(0.35f), 0f);
        MenuKit.Logo(title, "Logo", At(0, 0, 48, 40, 560, 120));
        Label("Tagline", title, At(0, 0, 176, 150, 420, 30), "A harbour city. A fresh start. Old debts.", Body, TextFace.Regular, TextAlign.Left, InkDim);

        var cash = Box("Cash", title, At(1, 0, -32, 32, 200, 52)).Object;
        Glyph("Icon", cash, At(0, 0.5f, 14, 0, 28, 28), Icon.Cash, Good);
        mc.currentCash = Label("Amount", cash, new UiRect { AnchorMin = new(0, 0), AnchorMax = new(1, 1), OffsetMin = new(52, 4), OffsetMax = new(-14, -4) },
            "", 26f, TextFace.Condensed, TextAlign.Right, Ink);

        var panel = Node("Buttons", title, At(0, 0, 48, 230, 340, 440));
        (string Name, string Label, Action Click, Key Key, Icon Icon, bool Main)[] items =
        [
            (ContinueButton, "Continue", mc.LoadGame, KeyMap.Confirm, Icon.Play, true),
            (NewGameButton, "New game", mc.CheckWarning, Key.N, Icon.Star, false),
            ("Store", "Store", () => mc.InAppShop(true), Key.S, Icon.Shop, false),
            ("Settings", "Settings", () => mc.Settings(true), Key.O, Icon.Settings, false),
            ("Quit", "Quit", mc.CloseApp, Key.Q, Icon.Close, false),
        ];
        for (var i = 0; i < items.Length; i++)
        {
            var (name, label, click, key, icon, main) = items[i];
            var button = Press(name, panel, Row(i * 64f, 52, 0), label, click, key, main, icon);
            mc.MMItems.Add(MenuKit.Item(button, i * ItemStagger));
            if (name == ContinueButton)
            {
                // Nothing to continue until the first job is done; the menu lets it be pressed once there is.
                button.Interactable = false;
                mc.loadGameBut = button;
            }
        }

        // The links sit quietly under the buttons; a link that cannot open says why beside them.
        var links = Node("Links", panel, Row(5 * 64f, 40, 0));
        Press("Rate", links, new UiRect { AnchorMin = new(0, 0), AnchorMax = new(0.5f, 1), OffsetMax = new(-6, 0) }, "Rate us", mc.Rate, Key.R);
        Press("Privacy", links, new UiRect { AnchorMin = new(0.5f, 0), AnchorMax = new(1, 1), OffsetMin = new(6, 0) }, "Privacy", mc.PrivacyPolicy, Key.V);
        mc.linkNotice = Label("LinkNotice", panel, Row((5 * 64f) + 48, 48, 0), "", Small, TextFace.Regular, TextAlign.Left, InkDim);

        Warning(canvas, mc);
        Store(canvas, mc);
        return menu;
    }

    static void Warning(SceneObject canvas, MainMenuController mc)
    {
        var warning = Screens.Panels.Card(canvas, "Warning", "START OVER?", 500, 260, out var card);
        Label("Says", card, Row(72, 70), "A new game wipes your saved progress: your cash, your clothes, your guns and every job done.",
            Body, TextFace.Regular, TextAlign.Centre, InkDim);
        Press(ConfirmNewGame, card, At(0, 1, 24, -24, 216, 52), "Start over", mc.PlayButton, KeyMap.Confirm, main: true);
        Press("Keep", card, At(1, 1, -24, -24, 216, 52), "Keep my game", mc.KeepGame, KeyMap.Back);
        mc.warningPanel = warning;
    }

    static void Store(SceneObject canvas, MainMenuController mc)
    {
        var store = Screens.Panels.Card(canvas, "Store", "STORE", 560, 400, out var card);
        Label("Says", card, Row(70, 30), "Head straight into town, to the shop you want.", Body, TextFace.Regular, TextAlign.Centre, InkDim);
        Press("GunShop", card, Row(120, 56), "Gun shop", () => mc.TakemetoThisShop(WantedPlaceSpawner.GunShopPlace), Key.G, icon: Icon.Pistol);
        Press("ClothShop", card, Row(188, 56), "Clothes shop", () => mc.TakemetoThisShop(WantedPlaceSpawner.ClothShopPlace), Key.K, icon: Icon.Clothes);
        var videos = card.Add(new PurchaseCoins());
        Press("WatchVideo", card, Row(256, 56), "Watch a video", () => videos.WatchVideo("showpopup"), Key.W, icon: Icon.Video);
        Press("Close", card, Row(332, 48), "Back", () => mc.InAppShop(false), KeyMap.Back, icon: Icon.Back);

        var offerFace = Box("VideoOffer", card, UiRect.Fill(), PanelSolid.WithAlpha(1f), Radius, shown: false);
        // The offer covers the store's own buttons, so that its keys are the only ones that reach anything.
        offerFace.RaycastTarget = true;
        var offer = offerFace.Object;
        Title("Heading", offer, Row(24, 44), "A WORD FROM THE HARBOUR", Heading, TextAlign.Centre);
        Label("Says", offer, Row(84, 90), "Watch a short film from one of the city's own businesses, and $100 goes into your pocket.", Body, TextFace.Regular, TextAlign.Centre, InkDim);
        Press("WatchNow", offer, At(0, 1, 24, -24, 240, 52), "Watch", () => videos.WatchVideo("showad"), KeyMap.Confirm, main: true, icon: Icon.Play);
        Press("NotNow", offer, At(1, 1, -24, -24, 240, 52), "Not now", () => videos.WatchVideo("hidePopup"), KeyMap.Back);
        videos.RewardVideoPOpup = offer;

        var none = Box("NoVideo", card, At(0.5f, 1, 0, -80, 420, 48), Danger.WithAlpha(0.9f), 10f, shown: false).Object;
        Label("Says", none, UiRect.Fill(6f), "No film to show right now. Try again later.", Body, TextFace.Bold, TextAlign.Centre, Ink);
        videos.VideoNotAvalible = none;
        mc.ShopPanel = store;
    }
}
