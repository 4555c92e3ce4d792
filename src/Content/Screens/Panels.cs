using System.Numerics;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Engine.Ui.Tweens;
using Lowtide.Game.Core;
using Lowtide.Game.Ui;
using static Lowtide.Content.Screens.Theme;

namespace Lowtide.Content.Screens;

/// <summary>The panels that stop play or tell the player something: each a dark card in the middle over a shade.</summary>
public static class Panels
{
    public const string DeathCaption = "KNOCKED OUT";

    /// <param name="overlay">A canvas above the on-foot controls, for the shutter that must cover everything.</param>
    public static void Build(SceneObject canvas, UIController ui, GameManager hub, SceneObject overlay)
    {
        ui.PausePanel = Card(canvas, "Pause", "PAUSED", 420, 300, out var pause);
        Press("Resume", pause, Row(96, 52), "Resume", ui.ResumeGame, KeyMap.Pause, main: true, icon: Icon.Play);
        Press("Restart", pause, Row(160, 52), "Restart", ui.Restart, icon: Icon.Reload);
        Press("Menu", pause, Row(224, 52), "Main menu", ui.GoToMainMenu, KeyMap.Back, icon: Icon.Back);

        ui.LevelCompletePanel = Card(canvas, "Complete", "MISSION PASSED", 460, 260, out var done);
        ui.mc_titleText = Label("Title", done, Row(70, 30), "", Body, TextFace.Bold, TextAlign.Centre);
        ui.rewardText = Label("Reward", done, Row(104, 48), "", 30f, TextFace.Condensed, TextAlign.Centre, Good);
        Press("Continue", done, Row(180, 54), "Continue", ui.ContinueLC, main: true, icon: Icon.Check);

        ui.LevelFailedPanel = Card(canvas, "Failed", "MISSION FAILED", 460, 230, out var failed);
        Label("Why", failed, Row(74, 50), "The city moves on. Try again from where you woke up.", Body, align: TextAlign.Centre, colour: InkDim);
        Press("Continue", failed, Row(148, 54), "Continue", ui.ContinueLF, main: true, icon: Icon.Reload);

        ui.insufficientResourcesPanel = Card(canvas, "Shortfall", "NOT READY YET", 480, 250, out var shortfall);
        ui.insufficientResourcesPanelText = Label("Needs", shortfall, Row(70, 90), "", Body, align: TextAlign.Centre);
        Press("OK", shortfall, Row(174, 52), "OK", () =>
        {
            shortfall.Transform.Parent!.Object.SetActive(false);
            hub.LockUnlockPlayerMovement(false);
            GameManager.Show(ui.InGameUI, true);
        }, main: true);

        ui.Tutorial_Intro_Panel = Card(canvas, "Tutorial", "ON THE STREET", 560, 380, out var tutorial);
        (Key Key, string Says)[] keys =
        [
            (Key.W, "W A S D   walk, or drive"), (KeyMap.Sprint, "Shift   sprint"), (KeyMap.Interact, "E   get in, lift, drop"),
            (KeyMap.Attack, "Left button   punch, fire"), (KeyMap.Map, "M   world map"), (KeyMap.Pause, "P   pause"),
        ];
        for (var i = 0; i < keys.Length; i++)
            Label($"Key{i}", tutorial, Row(70 + (i * 34), 30, 40), keys[i].Says, Body, TextFace.Bold);
        Press("Go", tutorial, Row(290, 54), "Got it", () =>
        {
            tutorial.Transform.Parent!.Object.SetActive(false);
            LevelManager.OfferRunningMission(hub);
        }, main: true);

        ui.HintFade = Node("HintFade", canvas, UiRect.Fill(), shown: false);
        ui.HintFade.Add(new Image { Colour = Shade });
        ui.HintCar = Hint(canvas, "HintCar", Icon.Car, "CARS", "Walk up to a car and press E to get in. Q picks a locked door.", () => ui.CarEnterHint(false));
        ui.HintWeaponWheel = Hint(canvas, "HintWeapons", Icon.Pistol, "WEAPONS", "Roll the wheel to pick a weapon; 1 and 2 swap the trays.", () => ui.MeleeWeaponHint(false));
        ui.HintMinimap = Hint(canvas, "HintMinimap", Icon.Map, "THE MAP", "Your mark is on the minimap. Press M to open the city map.", () => ui.MiniMapHint(false));

        var caption = Node("DeathCaption", canvas, Centre(640, 120), shown: false);
        caption.Add(new PanelTween { ClosedScale = 1.3f, Duration = 0.6f });
        ui.wastedText = caption.Add(new Text { Value = DeathCaption, FontSize = 84f, Face = TextFace.Condensed, Colour = Danger, Alignment = TextAlign.Centre });

        ui.blockedAreaText = Box("Blocked", canvas, At(0.5f, 0, 0, 80, 460, 48), shown: false).Object;
        Label("Text", ui.blockedAreaText, UiRect.Fill(8f), "", Body, TextFace.Bold, TextAlign.Centre);
        ui.ShortOfMoneyPanel = Card(canvas, "ShortOfMoney", "NOT ENOUGH CASH", 420, 200, out var broke);
        Press("OK", broke, Row(120, 52), "OK", () => broke.Transform.Parent!.Object.SetActive(false), main: true);

        WorldMap(canvas, ui, hub);
        FadeAndShutter(canvas, ui, overlay);
    }

    /// <summary>A centred card over a dim shade, hidden, with its heading; <paramref name="body"/> is the card.</summary>
    static SceneObject Card(SceneObject canvas, string name, string heading, float w, float h, out SceneObject body)
    {
        var shade = Tweened(Node(name, canvas, UiRect.Fill()));
        shade.Add(new Image { Colour = Shade });
        body = Box("Card", shade, Centre(w, h), PanelSolid).Object;
        Box("Accent", body, new UiRect { AnchorMin = new(0, 0), AnchorMax = new(1, 0), OffsetMin = new(24, 0), OffsetMax = new(-24, 4) }, Accent, 2f);
        Title("Heading", body, Row(18, 44), heading, Heading, TextAlign.Centre);
        shade.SetActive(false);
        return shade;
    }

    static SceneObject Hint(SceneObject canvas, string name, Icon icon, string heading, string says, Action close)
    {
        var card = Tweened(Box(name, canvas, Centre(520, 220), PanelSolid, shown: false).Object);
        Glyph("Icon", card, At(0, 0, 24, 24, 56, 56), icon, Accent);
        Title("Heading", card, At(0, 0, 96, 30, 380, 44), heading);
        Label("Says", card, At(0, 0, 24, 90, 472, 60), says, Body);
        Press("Close", card, At(1, 1, -24, -20, 140, 48), "Got it", close, main: true);
        return card;
    }

    static void WorldMap(SceneObject canvas, UIController ui, GameManager hub)
    {
        var map = Node("WorldMap", canvas, UiRect.Fill(), shown: false);
        map.Add(new Image { Colour = PanelSolid.WithAlpha(1f) });
        // The camera's picture is drawn untinted; the frame around it is the panel's own colour.
        var picture = Box("Picture", map, UiRect.Fill(24f), Colour.White, 18f).Object;
        picture.Add(new Button { VirtualButton = WorldCameraMove.DragButton, ShowShortcut = false });
        if (hub.WorldMapCam?.GetInChildren<Camera>(includeInactive: true) is { Target: { } texture })
            picture.Get<Image>()!.Texture = texture;
        // The name sits on its own plate so the streets under it do not swallow it.
        var plate = Box("HeadingPlate", map, At(0, 0, 40, 36, 250, 52)).Object;
        Title("Heading", plate, At(0, 0.5f, 16, 0, 230, 44), "HARBOUR CITY");
        Round("Close", map, At(1, 0, -40, 36, 52, 52), Icon.Close, () => ui.OpenCloseWorldMap(false), KeyMap.Map);
        var zoom = Box("Zoom", map, At(1, 1, -40, -40, 300, 48)).Object;
        Glyph("Minus", zoom, At(0, 0.5f, 10, 0, 24, 24), Icon.Minus);
        Glyph("Plus", zoom, At(1, 0.5f, -10, 0, 24, 24), Icon.Plus);
        var track = Box("Track", zoom, At(0.5f, 0.5f, 0, 0, 200, 8), Inset, 4f).Object;
        var fill = Box("Fill", track, UiRect.Fill(), Accent, 4f).Object.Get<UiRect>()!;
        var handle = Box("Handle", track, Centre(22, 22), Accent, 11f).Object.Get<UiRect>()!;
        var slider = track.Add(new Slider { MinValue = 60f, MaxValue = 250f, Value = 150f, FillRect = fill, HandleRect = handle, Direction = SliderDirection.RightToLeft });
        slider.onValueChanged.Add(_ => ui.ZoomWorldMap());
        ui.WorldMapSlider = slider;
        ui.WorldMap = map;
    }

    static void FadeAndShutter(SceneObject canvas, UIController ui, SceneObject overlay)
    {
        var fade = Node("Fade", canvas, UiRect.Fill(), shown: false);
        fade.Add(new Image { Colour = Colour.Black });
        fade.Add(new PanelTween { ClosedScale = 1f, Duration = 0.4f });
        ui.FadePanel = fade;

        // The shutter starts closed over the loading world; the start of play opens it onto the first card.
        var shutter = Node("Shutter", overlay, UiRect.Fill());
        shutter.Add(new ShutterParent());
        foreach (var (name, top) in new[] { ("Upper", true), ("Lower", false) })
        {
            var bar = Node(name, shutter, new UiRect
            {
                AnchorMin = new(0, top ? 0 : 0.5f),
                AnchorMax = new(1, top ? 0.5f : 1),
            });
            // The shutter only draws: it must never stand between a finger and the controls it uncovers.
            bar.Add(new Image { Colour = PanelSolid.WithAlpha(1f), RaycastTarget = false });
            var away = top ? -400f : 400f;
            var slide = bar.Add(new PositionTween { From = new Vector3(0, away, 0), To = Vector3.Zero, UnscaledTime = true, Duration = 0.35f });
            slide.Sample(1f);
            // The mark rides on the lower bar, so it leaves with the shutter instead of hanging over the card.
            if (!top)
                Glyph("Mark", bar, At(0.5f, 0f, 0, 0, 64, 64), Icon.Marker, Accent);
        }

        ui.ShutterParent = shutter;
    }
}
