/*
 * Holds the look of the screens and the helpers that build their UI objects. Node makes a bare
 * object under a parent; Box, Label, Glyph, Press and Round start from it and add what is drawn or
 * clicked, while Title goes through Label. They hand back the new component rather than the
 * object, so a caller that wants to nest something inside takes its Object. At, Centre and Row
 * make the rects, with y counted downwards from the top. The only state is the fixed palette and
 * sizes.
 */
using System.Numerics;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Engine.Ui.Tweens;

namespace Lowtide.Content.Screens;

/// <summary>The one family every screen is drawn in: dark translucent rounded panels, one warm accent, condensed headings.</summary>
public static class Theme
{
    public static readonly Colour Panel = new(0.06f, 0.07f, 0.09f, 0.78f);
    /// <summary>
    /// Nearly opaque, for cards that carry text to read. Press also uses it as the dark ink on an
    /// accent-coloured main button, so a lighter value would hurt those labels.
    /// </summary>
    public static readonly Colour PanelSolid = new(0.07f, 0.08f, 0.10f, 0.94f);
    /// <summary>
    /// White at low alpha, so it lightens whatever lies beneath instead of having a shade of its
    /// own.
    /// </summary>
    public static readonly Colour Inset = new(1f, 1f, 1f, 0.08f);
    public static readonly Colour Accent = Colour.Hex("#f0a040");
    public static readonly Colour AccentDeep = Colour.Hex("#c4702a");
    public static readonly Colour Ink = new(0.96f, 0.94f, 0.90f);
    /// <summary>
    /// Repeats the numbers of Ink with a lower alpha; change the two together.
    /// </summary>
    public static readonly Colour InkDim = new(0.96f, 0.94f, 0.90f, 0.7f);
    public static readonly Colour Danger = Colour.Hex("#d8493a");
    public static readonly Colour Good = Colour.Hex("#6fbf73");
    public static readonly Colour Shade = new(0f, 0f, 0f, 0.55f);

    /// <summary>
    /// Const, like Heading and Body, because default arguments must be compile-time constants.
    /// Colours cannot be, which is why the helpers take a null colour and replace it with ??.
    /// </summary>
    public const float Radius = 14f;
    public const float Heading = 34f;
    public const float Body = 20f;
    public const float Small = 15f;

    /// <summary>A UI object under a parent, placed by anchors and offsets.</summary>
    public static SceneObject Node(string name, SceneObject parent, UiRect rect, bool shown = true)
    {
        // The rect passed in becomes this object's own component, so give each call a new one.
        var o = new SceneObject(name, parent) { Layer = Layers.Ui };
        o.Add(rect);
        o.SetActive(shown);
        return o;
    }

    /// <summary>A dark rounded panel.</summary>
    public static Image Box(string name, SceneObject parent, UiRect rect, Colour? colour = null, float radius = Radius, bool shown = true) =>
        Node(name, parent, rect, shown).Add(new Image { Colour = colour ?? Panel, CornerRadius = radius, RaycastTarget = false });

    /// <summary>A panel that opens and closes with a short fade and grow, on the real clock.</summary>
    public static SceneObject Tweened(SceneObject panel, float duration = 0.25f)
    {
        // Callers open and close the panel later by fetching this component with Get, as the
        // street advice card does, so a panel driven that way must pass through here first.
        panel.Add(new PanelTween { Duration = duration });
        return panel;
    }

    public static Text Label(string name, SceneObject parent, UiRect rect, string value, float size = Body, TextFace face = TextFace.Regular,
        TextAlign align = TextAlign.Left, Colour? colour = null)
    {
        // Text shrinks to fit its rect by default. For a paragraph that should wrap at full size,
        // set Wrap to true and ShrinkToFit to false on the result, as the notice board does.
        var text = Node(name, parent, rect).Add(new Text
        {
            Value = value,
            FontSize = size,
            Face = face,
            Alignment = align,
            Colour = colour ?? Ink,
            ShrinkToFit = true,
        });
        return text;
    }

    /// <summary>A condensed bold heading in the accent.</summary>
    public static Text Title(string name, SceneObject parent, UiRect rect, string value, float size = Heading, TextAlign align = TextAlign.Left) =>
        Label(name, parent, rect, value, size, TextFace.Condensed, align, Accent);

    public static Image Glyph(string name, SceneObject parent, UiRect rect, Icon icon, Colour? colour = null) =>
        Node(name, parent, rect).Add(new Image { Icon = icon, Colour = colour ?? Ink, RaycastTarget = false });

    /// <summary>A button with a label, an optional icon and the key that presses it shown in its corner.</summary>
    public static Button Press(string name, SceneObject parent, UiRect rect, string label, Action onClick, Key? key = null,
        bool main = false, Icon icon = Icon.None)
    {
        var o = Node(name, parent, rect);
        // Unlike Box and Glyph, this image leaves RaycastTarget at its default, as it is the face
        // of something to be clicked.
        var face = o.Add(new Image { Colour = main ? Accent : Inset.WithAlpha(0.16f), CornerRadius = 10f });
        var button = o.Add(new Button { Shortcut = key, IsMainButton = main, TargetGraphic = face });
        button.onClick.Add(onClick);
        // The icon spans 12 to 38 from the left edge, so a label starting at 44 clears it by 6.
        // With no icon the label has 12 on both sides and is centred.
        var inset = icon == Icon.None ? 12f : 44f;
        if (icon != Icon.None)
            Glyph("Icon", o, new UiRect { AnchorMin = new(0, 0.5f), AnchorMax = new(0, 0.5f), Pivot = new(0, 0.5f), OffsetMin = new(12, -13), OffsetMax = new(38, 13) }, icon, main ? PanelSolid : Ink);
        Label("Label", o, new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = new(inset, 4), OffsetMax = new(-12, -4) },
            label, Body, TextFace.Bold, icon == Icon.None ? TextAlign.Centre : TextAlign.Left, main ? PanelSolid : Ink);
        return button;
    }

    /// <summary>A round icon button for the HUD's edges.</summary>
    public static Button Round(string name, SceneObject parent, UiRect rect, Icon icon, Action onClick, Key? key = null)
    {
        var o = Node(name, parent, rect);
        // A radius of 100 is at least half the side of any button up to 200 across, so callers
        // need not match it to their size.
        var face = o.Add(new Image { Colour = Panel, CornerRadius = 100f });
        var button = o.Add(new Button { Shortcut = key, TargetGraphic = face });
        button.onClick.Add(onClick);
        Glyph("Icon", o, UiRect.Fill(12f), icon);
        return button;
    }

    /// <summary>
    /// The anchor runs from 0,0 at the parent's top left to 1,1 at its bottom right, and the rect's
    /// matching point is pinned there. At(1, 1, -24, -18, 150, 48) therefore ends 24 short of the
    /// right edge and 18 above the bottom.
    /// </summary>
    public static UiRect At(float ax, float ay, float x, float y, float w, float h) => UiRect.At(new Vector2(ax, ay), new Vector2(x, y), new Vector2(w, h));

    /// <summary>
    /// A positive y moves the rect below the middle, a negative one above it.
    /// </summary>
    public static UiRect Centre(float w, float h, float y = 0f) => At(0.5f, 0.5f, 0f, y, w, h);

    /// <summary>A strip across the parent at a distance from its top, inset at the sides.</summary>
    public static UiRect Row(float top, float height, float inset = 24f) => new()
    {
        AnchorMin = new(0, 0),
        AnchorMax = new(1, 0),
        Pivot = new(0.5f, 0),
        OffsetMin = new(inset, top),
        OffsetMax = new(-inset, top + height),
    };
}
