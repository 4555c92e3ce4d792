using System.Numerics;
using Lowtide.Engine.Graphics;

namespace Lowtide.Engine.Ui;

public enum UiCommandKind
{
    /// <summary>A rounded rectangle, whole or as a pie of a radial fill.</summary>
    Rect,

    /// <summary>A drawn icon filling the rectangle, in the colour.</summary>
    Icon,

    /// <summary>A render texture stretched over the rectangle, tinted by the colour.</summary>
    Texture,

    /// <summary>One line of text.</summary>
    Text,
}

/// <summary>The pie that a radial fill leaves: degrees clockwise from straight up, <see cref="Sweep"/> in 0..360.</summary>
public readonly record struct RadialFill(float Start, float Sweep);

/// <summary>
/// A filled shape. Everything is in window pixels. <see cref="Clip"/> is the scissor to draw it under (horizontal
/// and vertical fills arrive as a narrowed clip). <see cref="Rotation"/> turns it clockwise about <see cref="Pivot"/>.
/// </summary>
public readonly record struct UiShape(
    PixelRect Rect,
    Colour Colour,
    float CornerRadius,
    PixelRect Clip,
    Icon Icon = Icon.None,
    RenderTexture? Texture = null,
    RadialFill? Radial = null,
    float Rotation = 0,
    Vector2 Pivot = default);

/// <summary>
/// One laid-out line of text: <see cref="Position"/> is the top left of the line box and <see cref="Size"/> the
/// font's pixel size; alignment and wrapping are already done with the installed text measurer. Text is never turned.
/// </summary>
public readonly record struct UiTextRun(string Text, Vector2 Position, float Size, TextFace Face, Colour Colour, PixelRect Clip);

public readonly record struct UiCommand(UiCommandKind Kind, int Index);

/// <summary>
/// What the UI looks like this frame, in drawing order (back to front), built after the late update. The renderer
/// walks <see cref="Commands"/> and reads each from <see cref="Shapes"/> or <see cref="Texts"/>.
/// </summary>
public sealed class UiDrawList
{
    readonly List<UiCommand> commands = [];
    readonly List<UiShape> shapes = [];
    readonly List<UiTextRun> texts = [];

    public IReadOnlyList<UiCommand> Commands => commands;
    public IReadOnlyList<UiShape> Shapes => shapes;
    public IReadOnlyList<UiTextRun> Texts => texts;

    internal void Clear()
    {
        commands.Clear();
        shapes.Clear();
        texts.Clear();
    }

    internal void Add(UiShape shape)
    {
        if (shape.Colour.A <= 0 || shape.Rect.Intersect(shape.Clip).IsEmpty)
            return;
        var kind = shape.Texture is not null ? UiCommandKind.Texture : shape.Icon != Icon.None ? UiCommandKind.Icon : UiCommandKind.Rect;
        commands.Add(new UiCommand(kind, shapes.Count));
        shapes.Add(shape);
    }

    internal void Add(UiTextRun run)
    {
        if (run.Colour.A <= 0 || string.IsNullOrEmpty(run.Text))
            return;
        commands.Add(new UiCommand(UiCommandKind.Text, texts.Count));
        texts.Add(run);
    }
}
