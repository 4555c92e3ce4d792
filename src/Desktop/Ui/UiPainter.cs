using System.Numerics;
using Lowtide.Desktop.Rendering;
using Lowtide.Engine.Graphics;
using Raylib_cs;

namespace Lowtide.Desktop.Ui;

/// <summary>A rectangle in window pixels, y down.</summary>
public readonly record struct PaintRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
}

public enum TextAlign
{
    Start,
    Centre,
    End,
}

/// <summary>
/// Draws the UI's commands at the window's own size: rounded rectangles with smooth edges, straight and radial fills,
/// text from atlases of its exact size, and clipping. Shapes are batched into one draw until text or a clip
/// change interrupts them.
/// </summary>
sealed class UiPainter(Shader shapes, FontCache fonts)
{
    readonly int radialLocation = Raylib.GetShaderLocation(shapes, "radial");
    readonly Stack<PaintRect> clips = new();
    bool drawingShapes;

    public FontCache Fonts => fonts;

    public void Begin()
    {
        clips.Clear();
        SetRadial(new Vector3(1f, 0f, 1f));
    }

    public void End()
    {
        Shapes(false);
        if (clips.Count > 0)
            Raylib.EndScissorMode();
        clips.Clear();
    }

    public void RoundedRect(PaintRect r, float radius, Colour fill) => LinearFill(r, radius, fill, fill, vertical: true);

    /// <summary>A rounded rectangle shaded from one colour to another, top to bottom or left to right.</summary>
    public void LinearFill(PaintRect r, float radius, Colour from, Colour to, bool vertical)
    {
        if (r.Width <= 0 || r.Height <= 0)
            return;
        Shapes(true);
        Quad(r, radius, from, vertical ? from : to, to, vertical ? to : from);
    }

    /// <summary>A rounded rectangle of which only a share is shown, swept round its centre from an angle (0 up).</summary>
    public void RadialFill(PaintRect r, float radius, Colour fill, float amount, float originDegrees, bool clockwise)
    {
        if (amount <= 0f || r.Width <= 0 || r.Height <= 0)
            return;
        Shapes(true);
        Rlgl.DrawRenderBatchActive();
        SetRadial(new Vector3(Math.Min(amount, 1f), originDegrees * MathF.PI / 180f, clockwise ? 1f : -1f));
        Quad(r, radius, fill, fill, fill, fill);
        Rlgl.DrawRenderBatchActive();
        SetRadial(new Vector3(1f, 0f, 1f));
    }

    /// <summary>Text in a box, aligned on both axes, wrapped at the box's width when asked; lines land on whole pixels.</summary>
    public void Text(string text, PaintRect box, float size, FontFace face, Colour colour, TextAlign horizontal = TextAlign.Start,
        TextAlign vertical = TextAlign.Start, bool wrap = false)
    {
        if (text.Length == 0)
            return;
        Shapes(false);
        var font = fonts.Get(face, size);
        IReadOnlyList<string> lines = wrap ? TextLayout.Wrap(text, box.Width, s => fonts.Measure(s, size, face).X)
            : text.Contains('\n') ? text.Split('\n') : [text];
        var lineHeight = MathF.Round(size * 1.25f);
        var total = lineHeight * lines.Count;
        var y = vertical switch
        {
            TextAlign.Centre => box.Y + ((box.Height - total) * 0.5f),
            TextAlign.End => box.Bottom - total,
            _ => box.Y,
        };
        var tint = colour.ToRaylib();
        foreach (var line in lines)
        {
            var width = fonts.Measure(line, size, face).X;
            var x = horizontal switch
            {
                TextAlign.Centre => box.X + ((box.Width - width) * 0.5f),
                TextAlign.End => box.Right - width,
                _ => box.X,
            };
            // Half the spare leading above the glyphs keeps a line centred in its row.
            var at = new Vector2(MathF.Round(x), MathF.Round(y + ((lineHeight - size) * 0.5f)));
            Raylib.DrawTextEx(font, line, at, size, 0, tint);
            y += lineHeight;
        }
    }

    public void PushClip(PaintRect r)
    {
        var clip = clips.TryPeek(out var outer) ? Intersect(outer, r) : r;
        clips.Push(clip);
        Scissor(clip);
    }

    public void PopClip()
    {
        clips.Pop();
        if (clips.TryPeek(out var outer))
            Scissor(outer);
        else
        {
            Shapes(false);
            Raylib.EndScissorMode();
        }
    }

    void Scissor(PaintRect r)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    void Shapes(bool on)
    {
        if (on == drawingShapes)
            return;
        drawingShapes = on;
        if (on)
            Raylib.BeginShaderMode(shapes);
        else
            Raylib.EndShaderMode();
    }

    void SetRadial(Vector3 value) => Raylib.SetShaderValue(shapes, radialLocation, value, ShaderUniformDataType.Vec3);

    /// <summary>One rectangle; each corner carries its place in it and the direction of (width, height, radius) for the shader.</summary>
    static void Quad(PaintRect r, float radius, Colour topLeft, Colour bottomLeft, Colour bottomRight, Colour topRight)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Normal3f(r.Width, r.Height, radius);
        Corner(r.X, r.Y, 0, 0, topLeft);
        Corner(r.X, r.Bottom, 0, 1, bottomLeft);
        Corner(r.Right, r.Bottom, 1, 1, bottomRight);
        Corner(r.Right, r.Y, 1, 0, topRight);
        Rlgl.End();
    }

    static void Corner(float x, float y, float u, float v, Colour c)
    {
        Rlgl.Color4f(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x, y);
    }

    static PaintRect Intersect(PaintRect a, PaintRect b)
    {
        var x = Math.Max(a.X, b.X);
        var y = Math.Max(a.Y, b.Y);
        return new PaintRect(x, y, Math.Max(0, Math.Min(a.Right, b.Right) - x), Math.Max(0, Math.Min(a.Bottom, b.Bottom) - y));
    }

    static Color ToColor(Colour c) => new(
        (byte)Math.Clamp(c.R * 255f, 0f, 255f), (byte)Math.Clamp(c.G * 255f, 0f, 255f),
        (byte)Math.Clamp(c.B * 255f, 0f, 255f), (byte)Math.Clamp(c.A * 255f, 0f, 255f));
}
