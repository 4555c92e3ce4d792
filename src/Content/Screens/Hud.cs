using System.Numerics;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Engine.Ui.Tweens;
using Lowtide.Game.Core;
using Lowtide.Game.Player;
using Lowtide.Game.Ui;
using static Lowtide.Content.Screens.Theme;

namespace Lowtide.Content.Screens;

/// <summary>The HUD of play: status at the top left, the summary line at the top, the minimap at the top right, controls below.</summary>
public static class Hud
{
    const float StatusLeft = 80f;
    const float StatusWidth = 270f;
    const float MinimapSize = 208f;
    const float Edge = 16f;
    const float Gap = 12f;
    const int StarCount = 4;

    public static void Build(SceneObject canvas, UIController ui, GameManager hub, SceneObject? controls = null)
    {
        var flash = DamageFlash(canvas);
        var hud = Node("HUD", canvas, UiRect.Fill());
        ui.InGameUI = hud;
        Status(hud, ui, hub, flash);
        Summary(hud, ui);
        Objectives(hud, ui);
        MapCorner(hud, ui, hub);
        ui.controls = controls ?? Controls(canvas, ui);
    }

    /// <summary>The red wash over the whole screen on a hit: it comes up, holds a moment and goes.</summary>
    static PanelTween DamageFlash(SceneObject canvas)
    {
        var flash = Node("DamageFlash", canvas, UiRect.Fill(), shown: false);
        flash.Add(new Image { Colour = Danger.WithAlpha(DamageFlashAlpha), RaycastTarget = false });
        return flash.Add(new PanelTween { ClosedScale = 1f, HoldSeconds = DamageFlashHold });
    }

    const float DamageFlashAlpha = 0.3f;
    const float DamageFlashHold = 0.08f;

    static void Status(SceneObject hud, UIController ui, GameManager hub, PanelTween flash)
    {
        ui.PauseButton = Round("Pause", hud, At(0, 0, 16, 16, 52, 52), Icon.Pause, ui.PauseGame, KeyMap.Pause).Object;
        var card = Box("Status", hud, At(0, 0, StatusLeft, Edge, StatusWidth, 96)).Object;
        Glyph("Heart", card, At(0, 0, 14, 14, 22, 22), Icon.Health, Danger);
        var track = Box("HealthTrack", card, At(0, 0, 46, 18, StatusWidth - 62, 14), Inset, 7f).Object;
        var fill = Box("HealthFill", track, UiRect.Fill(), Danger, 7f).Object.Get<Image>()!;
        fill.Fill = FillMethod.Horizontal;
        var slider = track.Add(new Slider { MinValue = 0, MaxValue = PlayerHealthBar.FullBar, Value = PlayerHealthBar.FullBar, Interactable = false });
        card.Add(new PlayerHealthBar { healthSlider = slider, Health_Filler = fill, damageImage = flash, flashColour = Danger.WithAlpha(DamageFlashAlpha) });

        Glyph("CashIcon", card, At(0, 0, 14, 52, 24, 24), Icon.Cash, Accent);
        var cash = Label("Cash", card, At(0, 0, 44, 46, 120, 36), "$0", 28f, TextFace.Condensed);
        ui.cash_text_UI = cash.Object;
        if (hub.FindResource(GameManager.ResourceType.Cash) is { } entry)
            (entry.UIElements.resourceUI, entry.UIElements.resourceUITextPrefix) = (cash, "$");

        Glyph("PickIcon", card, At(0, 0, 172, 52, 22, 22), Icon.LockPick, InkDim);
        var picks = Label("LockPicks", card, At(0, 0, 200, 46, 60, 36), "0", 24f, TextFace.Condensed);
        ui.lockPick_Count_UI = picks.Object;
        if (hub.FindResource(GameManager.ResourceType.LockPicks) is { } pickEntry)
        {
            pickEntry.UIElements.resourceUI = picks;
            pickEntry.ShowValue();
        }
    }

    static void Summary(SceneObject hud, UIController ui)
    {
        // Between the status card and the minimap, however narrow the window: on a 4:3 screen a centred line of
        // fixed width would lie over both.
        var line = Box("SummaryLine", hud, BetweenCorners(16, 42), shown: false).Object;
        Box("Accent", line, new UiRect { AnchorMin = new(0, 0), AnchorMax = new(0, 1), OffsetMin = new(0, 0), OffsetMax = new(5, 0) }, Accent, 2f);
        ui.SummaryPointUI = line;
        ui.SummaryPointText = Label("Text", line, UiRect.Fill(10f), "", Body, TextFace.Bold, TextAlign.Centre);
        ui.SummaryPointText.ShrinkToFit = true;
        ui.levelTitle = Label("MissionTitle", hud, BetweenCorners(62, 24), "", Small, TextFace.Condensed, TextAlign.Centre, InkDim);
        ui.levelTitle.ShrinkToFit = true;
    }

    /// <summary>A strip across the top, from the status card's right to the minimap's left.</summary>
    static UiRect BetweenCorners(float top, float height) => new()
    {
        AnchorMin = new(0, 0),
        AnchorMax = new(1, 0),
        Pivot = new(0.5f, 0),
        OffsetMin = new(StatusLeft + StatusWidth + Gap, top),
        OffsetMax = new(-(Edge + MinimapSize + Gap), top + height),
    };

    static void Objectives(SceneObject hud, UIController ui)
    {
        // Only a place for objective lines: an empty frame with a heading would sit there saying nothing.
        var panel = Node("Objectives", hud, At(0, 0, 16, 120, StatusWidth + 64, 100));
        ui.PointOfObjPanel = panel;
        panel.SetActive(false);
    }

    static void MapCorner(SceneObject hud, UIController ui, GameManager hub)
    {
        // The minimap picture itself is drawn by the minimap camera's drawer inside this ring.
        // While the minimap is off (paused, world map open) the whole disc goes, rather than leave a dark hole in the corner.
        var ring = Box("MinimapRing", hud, At(1, 0, -Edge, Edge, MinimapSize, MinimapSize), Panel, MinimapSize / 2).Object;
        var edge = Box("MinimapEdge", ring, UiRect.Fill(4f), Accent.WithAlpha(0.9f), 100f).Object;
        var back = Box("MinimapBack", edge, UiRect.Fill(4f), PanelSolid, 96f).Object;
        var picture = Box("MinimapPicture", back, UiRect.Fill(), Colour.White, 96f).Object;
        if (hub.minimapCam?.Get<GUIManager>() is { } drawer)
        {
            drawer.frame = picture.Get<UiRect>();
            drawer.surround = ring;
        }
        // The minimap hint asks for this key; pressing it answers the hint, which would otherwise wait under the map.
        Round("Map", hud, At(1, 0, -16, 232, 52, 52), Icon.Map, () =>
        {
            ui.MiniMapHint(false);
            ui.OpenCloseWorldMap(true);
        }, KeyMap.Map);
        var clock = Box("Clock", hud, At(1, 0, -76, 232, 132, 52)).Object;
        Glyph("ClockIcon", clock, At(0, 0.5f, 12, 0, 24, 24), Icon.Clock, InkDim);
        clock.Add(new HudClock { text = Label("Time", clock, At(0, 0.5f, 42, 0, 84, 36), "08:00", 26f, TextFace.Condensed) });
        var stars = Node("Stars", hud, At(1, 0, -16, 292, 192, 40));
        var row = new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One };
        // A dark plate behind the row, so the unlit stars read against a pale sky as well as a night one.
        Box("StarsPlate", stars, new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = new(-6, -4), OffsetMax = new(-2, 4) });
        for (var i = 0; i < StarCount; i++)
            Glyph($"Star{i}", stars, At(0, 0.5f, i * 48, 0, 40, 40), Icon.Star, Inset.WithAlpha(0.3f));
        var fill = Node("StarFill", stars, row).Add(new Image { Icon = Icon.Star, Colour = Accent, Fill = FillMethod.Horizontal, FillAmount = 0 });
        ui.FelonyStarsFill = fill;
        fill.Object.SetActive(false);
    }

    /// <summary>The on-foot controls, each with its key.</summary>
    static SceneObject Controls(SceneObject canvas, UIController ui)
    {
        var controls = Node("Controls", canvas, UiRect.Fill());
        (string Name, Icon Icon, Key Key, float X, float Y)[] buttons =
        [
            ("Attack", Icon.Punch, KeyMap.Attack, -24, -24),
            ("Sprint", Icon.Sprint, KeyMap.Sprint, -112, -40),
            ("Interact", Icon.Interact, KeyMap.Interact, -40, -112),
            ("Takedown", Icon.Takedown, KeyMap.Takedown, -200, -40),
            ("Throw", Icon.Throw, KeyMap.Throw, -128, -128),
            ("WalkRun", Icon.Walk, KeyMap.WalkRun, -56, -196),
        ];
        foreach (var (name, icon, key, x, y) in buttons)
        {
            var size = name == "Attack" ? 80f : 64f;
            var b = Round(name, controls, At(1, 1, x, y, size, size), icon, static () => { }, key);
            b.VirtualButton = name;
        }

        var stick = Node("Stick", controls, At(0, 1, 32, -32, 150, 150));
        stick.Add(new Image { Colour = Panel, CornerRadius = 75f });
        Glyph("Keys", stick, UiRect.Fill(48f), Icon.Circle, InkDim);
        Label("Hint", controls, At(0, 1, 32, -188, 150, 22), "W A S D", Small, TextFace.Bold, TextAlign.Centre, InkDim);
        ui.EnterCarDoor_UI = Round("EnterCar", controls, At(1, 1, -216, -128, 64, 64), Icon.CarDoor, static () => { }, KeyMap.Interact).Object;
        ui.EnterCarDoor_UI.SetActive(false);
        ui.CameraMove = Node("CameraMove", controls, At(0.5f, 1, 0, 0, 10, 10));
        return controls;
    }
}
