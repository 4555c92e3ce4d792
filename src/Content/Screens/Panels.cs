using System.Numerics;
using Lowtide.Content.Scenes;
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

    /// <summary>The height of the band the death caption stands on.</summary>
    const float CaptionBand = 140f;

    /// <summary>The name of every hint's "Got it".</summary>
    public const string HintButton = "HintGotIt";

    /// <param name="overlay">A canvas above the on-foot controls, for the shutter that must cover everything.</param>
    public static void Build(SceneObject canvas, UIController ui, GameManager hub, SceneObject overlay)
    {
        ui.PausePanel = Card(canvas, "Pause", "PAUSED", 420, 300, out var pause);
        Press("Resume", pause, Row(96, 52), "Resume", ui.ResumeGame, KeyMap.Pause, main: true, icon: Icon.Play);
        Press("Restart", pause, Row(160, 52), "Restart", ui.Restart, Key.R, icon: Icon.Reload);
        Press("Menu", pause, Row(224, 52), "Main menu", ui.GoToMainMenu, KeyMap.Back, icon: Icon.Back);

        ui.LevelCompletePanel = Card(canvas, "Complete", "MISSION PASSED", 460, 260, out var done);
        ui.mc_titleText = Label("Title", done, Row(70, 30), "", Body, TextFace.Bold, TextAlign.Centre);
        ui.rewardText = Label("Reward", done, Row(104, 48), "", 30f, TextFace.Condensed, TextAlign.Centre, Good);
        Press("Continue", done, Row(180, 54), "Continue", ui.ContinueLC, main: true);
        ui.completePanelShown.Add(() => Game.Services.SC_Manager.SC_Instance?.RateUsPanelEvent());

        ui.LevelFailedPanel = Card(canvas, "Failed", "MISSION FAILED", 460, 230, out var failed);
        var why = Label("Why", failed, Row(74, 50), "", Body, align: TextAlign.Centre, colour: InkDim);
        Press("Continue", failed, Row(148, 54), "Continue", ui.ContinueLF, main: true);
        ui.LevelFailedPanel.Add(new FailedPanelWords
        {
            heading = failed.GetAllInChildren<Text>(includeInactive: true).First(t => t.Object.Name == "Heading"),
            body = why,
            gm = hub,
            missionFailed = ("MISSION FAILED", "The job fell through. Its marker will be waiting when you want another go."),
            knockedOutOnJob = ("MISSION FAILED", "You were knocked out and the job fell through. Try it again from its marker."),
            knockedOut = ("BACK ON YOUR FEET", "Somebody got the better of you. Dust yourself off: the street is still yours."),
            taskFailed = ("NOT THIS TIME", "That didn't work out. You'll come round at the hospital, for a fee."),
        });

        // Above the job cards, whose answer it is: a card that comes up again must not hide it.
        ui.insufficientResourcesPanel = Card(overlay, "Shortfall", "NOT READY YET", 480, 250, out var shortfall);
        ui.insufficientResourcesPanelText = Label("Needs", shortfall, Row(70, 90), "", Body, align: TextAlign.Centre);
        Press("OK", shortfall, Row(174, 52), "OK", () =>
        {
            shortfall.Transform.Parent!.Object.SetActive(false);
            hub.LockUnlockPlayerMovement(false);
            GameManager.Show(ui.InGameUI, true);
        }, main: true);

        ui.Tutorial_Intro_Panel = Tutorial(canvas, hub);

        ui.HintFade = Node("HintFade", canvas, UiRect.Fill(), shown: false);
        ui.HintFade.Add(new Image { Colour = Shade });
        ui.HintCar = Hint(canvas, "HintCar", Icon.Car, "CARS", "Walk up to a car and press E to get in. Q picks a locked door.", () => ui.CarEnterHint(false));
        ui.HintWeaponWheel = Hint(canvas, "HintWeapons", Icon.Pistol, "WEAPONS", "Roll the wheel to pick a weapon; 1 and 2 swap the trays.", () => ui.MeleeWeaponHint(false));
        ui.HintMinimap = Hint(canvas, "HintMinimap", Icon.Map, "THE MAP", "The minimap turns with you; the teal mark is where to go next. Press M for the whole city.", () => ui.MiniMapHint(false));

        // A dark band across the screen under the caption: the street behind it is busy, and greying it does not quiet it.
        var band = new UiRect { AnchorMin = new(0, 0.5f), AnchorMax = new(1, 0.5f), OffsetMin = new(0, -CaptionBand / 2f), OffsetMax = new(0, CaptionBand / 2f) };
        var caption = Node("DeathCaption", canvas, band, shown: false);
        caption.Add(new Image { Colour = Shade, RaycastTarget = false });
        caption.Add(new PanelTween { ClosedScale = 1.3f, Duration = 0.6f });
        ui.wastedText = caption.Add(new Text { Value = DeathCaption, FontSize = 84f, Face = TextFace.Condensed, Colour = Danger, Alignment = TextAlign.Centre });

        ui.blockedAreaText = Box("Blocked", canvas, At(0.5f, 0, 0, 80, 460, 48), shown: false).Object;
        Label("Text", ui.blockedAreaText, UiRect.Fill(8f), "", Body, TextFace.Bold, TextAlign.Centre);
        ui.ShortOfMoneyPanel = Card(canvas, "ShortOfMoney", "NOT ENOUGH CASH", 420, 200, out var broke);
        Press("OK", broke, Row(120, 52), "OK", () => broke.Transform.Parent!.Object.SetActive(false), main: true);

        WorldMap(canvas, ui, hub);
        FadeAndShutter(canvas, ui, overlay);
        // The minimap hint leaves time running and the player free to walk on, so it leaves his controls alone.
        canvas.Get<ControlsCover>()?.cards.AddRange(
            new[] { ui.PausePanel, ui.LevelCompletePanel, ui.LevelFailedPanel, ui.insufficientResourcesPanel, ui.Tutorial_Intro_Panel, ui.ShortOfMoneyPanel, ui.HintCar, ui.HintWeaponWheel }.OfType<SceneObject>());
    }

    /// <summary>A centred card over a dim shade, hidden, with its heading; <paramref name="body"/> is the card.</summary>
    public static SceneObject Card(SceneObject canvas, string name, string heading, float w, float h, out SceneObject body)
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
        Press(HintButton, card, At(1, 1, -24, -20, 170, 48), "Got it", close, main: true);
        return card;
    }

    static void WorldMap(SceneObject canvas, UIController ui, GameManager hub)
    {
        var map = Node("WorldMap", canvas, UiRect.Fill(), shown: false);
        map.Add(new Image { Colour = PanelSolid.WithAlpha(1f) });
        // The camera's picture is drawn untinted; the frame around it is the panel's own colour.
        var picture = Box("Picture", map, UiRect.Fill(24f), Colour.White, 18f).Object;
        // The picture takes the pointer: pressing anywhere on it drags the map.
        picture.Get<Image>()!.RaycastTarget = true;
        picture.Add(new Button { VirtualButton = WorldCameraMove.DragButton, ShowShortcut = false });
        var camera = hub.WorldMapCam?.GetInChildren<Camera>(includeInactive: true);
        if (camera is { Target: { } texture })
            picture.Get<Image>()!.Texture = texture;
        if (camera?.Object.Get<WorldCameraMove>() is { } move)
            picture.Add(new MapDragFollow { move = move, picture = picture.Get<UiRect>()! });

        // The name sits on its own plate so the streets under it do not swallow it.
        var plate = Box("HeadingPlate", map, At(0, 0, 40, 36, 250, 52)).Object;
        Title("Heading", plate, At(0, 0.5f, 16, 0, 230, 44), "HARBOUR CITY");
        Round("Close", map, At(1, 0, -40, 36, 52, 52), Icon.Close, () => ui.OpenCloseWorldMap(false), KeyMap.Map).IsCloseButton = true;
        Legend(map);

        var zoom = Box("Zoom", map, At(1, 1, -40, -40, 400, 56)).Object;
        var track = Box("Track", zoom, At(0, 0.5f, 150, 0, 186, 8), Inset.WithAlpha(0.3f), 4f).Object;
        var fill = Box("Fill", track, UiRect.Fill(), Accent, 4f).Object.Get<UiRect>()!;
        var handle = Box("Handle", track, Centre(22, 22), Accent, 11f).Object.Get<UiRect>()!;
        var slider = track.Add(new Slider { MinValue = MapCloseIn, MaxValue = MapFarOut, Value = MapStart, FillRect = fill, HandleRect = handle, Direction = SliderDirection.RightToLeft });
        slider.onValueChanged.Add(_ => ui.ZoomWorldMap());
        // The wheel presses the two buttons; one cap names it for both, as their own corners are too small for it.
        var cap = Box("Wheel", zoom, At(0, 0.5f, 12, 0, 70, 30), Inset.WithAlpha(0.16f), 7f).Object;
        Label("Key", cap, UiRect.Fill(3f), "Wheel", Small, TextFace.Bold, TextAlign.Centre);
        Round("ZoomOut", zoom, At(0, 0.5f, 92, 0, 44, 44), Icon.Minus, () => slider.Value += MapZoomStep, KeyMap.WheelPrevious).ShowShortcut = false;
        Round("ZoomIn", zoom, At(1, 0.5f, -8, 0, 44, 44), Icon.Plus, () => slider.Value -= MapZoomStep, KeyMap.WheelNext).ShowShortcut = false;
        ui.WorldMapSlider = slider;
        ui.WorldMap = map;
    }

    const float MapCloseIn = 60f;
    const float MapFarOut = 250f;
    const float MapStart = 150f;
    const float MapZoomStep = 20f;

    /// <summary>What the marks on the map mean, and how to move it.</summary>
    static void Legend(SceneObject map)
    {
        var legend = Box("Legend", map, At(0, 1, 40, -40, 520, 56)).Object;
        Box("Job", legend, At(0, 0.5f, 16, 0, 20, 20), Accent, 10f);
        Label("JobSays", legend, At(0, 0.5f, 44, 0, 60, 30), "Job", Body, TextFace.Bold);
        Box("Goal", legend, At(0, 0.5f, 104, 0, 20, 20), MapSet.StepColour, 10f);
        Label("GoalSays", legend, At(0, 0.5f, 132, 0, 90, 30), "Go here", Body, TextFace.Bold);
        Glyph("You", legend, At(0, 0.5f, 226, 0, 22, 22), Icon.ArrowUp);
        Label("YouSays", legend, At(0, 0.5f, 256, 0, 50, 30), "You", Body, TextFace.Bold);
        Label("Drag", legend, At(1, 0.5f, -16, 0, 190, 30), "Drag to look around", Small, TextFace.Regular, TextAlign.Right, InkDim);
    }

    /// <summary>The card that greets every start of play: the keys that move Vosi about, each on its own key cap.</summary>
    static SceneObject Tutorial(SceneObject canvas, GameManager hub)
    {
        var panel = Card(canvas, "Tutorial", "ON THE STREET", 640, 420, out var card);
        Label("Lead", card, Row(66, 28), "Harbour Street is yours to walk. These keys get you about:", Body, TextFace.Regular, TextAlign.Centre, InkDim);
        (string Key, string Says)[] keys =
        [
            (KeyMap.StickLabel, "Walk, or drive"), ("Mouse", "Look around"),
            (KeyMap.Label(KeyMap.Sprint), "Sprint"), (KeyMap.Label(KeyMap.WalkRun), "Walk or run"),
            (KeyMap.Label(KeyMap.Interact), "Get in, lift, drop"), (KeyMap.Label(KeyMap.Attack), "Punch, swing, fire"),
            (KeyMap.Label(KeyMap.PickLock), "Pick a lock"), (KeyMap.Label(KeyMap.Map), "City map"),
            (KeyMap.Label(KeyMap.Pause), "Pause"), (KeyMap.Label(KeyMap.Back), "Back"),
        ];
        for (var i = 0; i < keys.Length; i++)
        {
            var (column, line) = (i % 2, i / 2);
            KeyCap(card, $"Key{i}", At(0, 0, 40 + (column * 290), 108 + (line * 44), 270, 36), keys[i].Key, keys[i].Says);
        }

        Press("Go", card, Row(340, 54), "Got it", () =>
        {
            panel.SetActive(false);
            LevelManager.OfferRunningMission(hub);
        }, main: true);
        return panel;
    }

    /// <summary>A key drawn as a little cap with what it does beside it.</summary>
    static void KeyCap(SceneObject parent, string name, UiRect rect, string key, string says)
    {
        var row = Node(name, parent, rect);
        var cap = Box("Cap", row, At(0, 0.5f, 0, 0, 76, 32), Inset.WithAlpha(0.16f), 7f).Object;
        Box("Rim", cap, new UiRect { AnchorMin = new(0, 0), AnchorMax = new(1, 0), OffsetMin = new(4, 28), OffsetMax = new(-4, 32) }, Accent.WithAlpha(0.6f), 2f);
        Label("Key", cap, UiRect.Fill(3f), key, Small, TextFace.Bold, TextAlign.Centre);
        Label("Says", row, At(0, 0.5f, 90, 0, 180, 32), says, Body);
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
