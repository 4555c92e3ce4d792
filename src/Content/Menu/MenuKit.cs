using System.Numerics;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Engine.Ui.Tweens;
using static Lowtide.Content.Screens.Theme;

namespace Lowtide.Content.Menu;

/// <summary>The pieces the menu's screens are built from: cards, choice rows, key caps and the drawn logo.</summary>
static class MenuKit
{
    /// <summary>A choice not in use is dim; the one in use, which cannot be pressed again, is lit in the accent.</summary>
    static readonly Colour ChoiceIdle = new(0.28f, 0.28f, 0.3f, 0.75f);
    static readonly Colour ChoiceHover = new(0.45f, 0.45f, 0.47f, 0.9f);

    /// <summary>A labelled row of choice buttons, one for each value in order; returns the buttons.</summary>
    public static List<Button> Choices(SceneObject parent, string name, float top, string label, string[] options, Action<int> choose)
    {
        var row = Node(name, parent, Row(top, 44));
        Label("Label", row, new UiRect { AnchorMin = new(0, 0), AnchorMax = new(0.38f, 1) }, label, Body, TextFace.Bold);
        var buttons = new List<Button>();
        var share = 0.62f / options.Length;
        for (var i = 0; i < options.Length; i++)
        {
            var value = i;
            var cell = Node(options[i], row, new UiRect
            {
                AnchorMin = new(0.38f + (share * i), 0),
                AnchorMax = new(0.38f + (share * (i + 1)), 1),
                OffsetMin = new(4, 2),
                OffsetMax = new(-4, -2),
            });
            buttons.Add(ChoiceButton(cell, options[i], () => choose(value)));
        }

        return buttons;
    }

    public static Button ChoiceButton(SceneObject cell, string label, Action onClick)
    {
        var face = cell.Add(new Image { Colour = Accent, CornerRadius = 8f });
        var button = cell.Add(new Button { TargetGraphic = face, NormalTint = ChoiceIdle, HoverTint = ChoiceHover, DisabledTint = Colour.White });
        button.onClick.Add(onClick);
        Label("Label", cell, UiRect.Fill(4f), label, Body, TextFace.Bold, TextAlign.Centre);
        return button;
    }

    /// <summary>A key drawn as a little cap with what it does beside it.</summary>
    public static void KeyCap(SceneObject parent, string name, UiRect rect, string key, string says)
    {
        var row = Node(name, parent, rect);
        var cap = Box("Cap", row, At(0, 0.5f, 0, 0, 84, 32), Inset.WithAlpha(0.16f), 7f).Object;
        Box("Rim", cap, new UiRect { AnchorMin = new(0, 0), AnchorMax = new(1, 0), OffsetMin = new(4, 28), OffsetMax = new(-4, 32) }, Accent.WithAlpha(0.6f), 2f);
        Label("Key", cap, UiRect.Fill(3f), key, Small, TextFace.Bold, TextAlign.Centre);
        Label("Says", row, At(0, 0.5f, 96, 0, 200, 32), says, Body);
    }

    /// <summary>The Lowtide mark: a low sun sinking into three bands of tide, with the name in tall capitals beside it.</summary>
    public static SceneObject Logo(SceneObject parent, string name, UiRect rect, float scale = 1f)
    {
        var logo = Node(name, parent, rect);
        var mark = Node("Mark", logo, At(0, 0.5f, 0, 0, 110 * scale, 110 * scale));
        Box("Sun", mark, At(0.5f, 0.5f, 0, -14 * scale, 66 * scale, 66 * scale), Accent, 33 * scale);
        // The sea covers the sun's lower half; the bands are cut into it in the panel's dark.
        var sea = Box("Sea", mark, new UiRect { AnchorMin = new(0, 0.5f), AnchorMax = new(1, 1), OffsetMin = new(0, 6 * scale) }, AccentDeep, 10 * scale).Object;
        for (var i = 0; i < 3; i++)
            Box($"Band{i}", sea, new UiRect
            {
                AnchorMin = new(0, 0),
                AnchorMax = new(1, 0),
                OffsetMin = new((8 + (i * 10)) * scale, (8 + (i * 14)) * scale),
                OffsetMax = new(-(8 + (i * 10)) * scale, (13 + (i * 14)) * scale),
            }, PanelSolid.WithAlpha(0.85f), 3 * scale);
        Label("Name", logo, new UiRect { AnchorMin = new(0, 0), AnchorMax = new(1, 1), OffsetMin = new(128 * scale, 0) }, "LOWTIDE", 96 * scale, TextFace.Condensed, TextAlign.Left, Ink);
        return logo;
    }

    /// <summary>A menu item that slides in when the menu opens: hidden at first, its animation played by the menu.</summary>
    public static Game.Core.PlayUIAnim Item(Button button, float delay)
    {
        var tween = button.Object.Add(new PanelTween { Duration = 0.3f, ClosedScale = 0.85f });
        tween.ResetToClosed();
        button.Object.SetActive(false);
        return button.Object.Add(new Game.Core.PlayUIAnim { delay = delay });
    }
}
