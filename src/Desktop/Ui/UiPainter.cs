using System.Numerics;
using Lowtide.Desktop.Rendering;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Ui;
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
/// Draws the UI at the window's own size, chiefly the engine's <see cref="UiDrawList"/>: rounded rectangles with
/// smooth edges, radial fills, pictures, drawn icons and text, each under its clip and turned about its pivot.
/// Everything goes through one shader, so a run of commands is one draw until a clip, a radial fill or the
/// batch's size interrupts it.
/// </summary>
sealed partial class UiPainter(Shader shader, FontCache fonts) : IDisposable
{
    /// <summary>A vertex normal that marks a glyph from a font atlas, which the shader draws as it is.</summary>
    static readonly Vector3 GlyphMark = new(0, 0, -1);

    static readonly Vector3 WholeShape = new(1f, 0f, 1f);

    readonly int radialLocation = Raylib.GetShaderLocation(shader, "radial");
    readonly uint whiteTexture = Rlgl.GetTextureIdDefault();
    readonly IconAtlas icons = new();
    PaintRect? scissor;
    bool painting;

    public FontCache Fonts => fonts;

    /// <summary>Measures text exactly as the painter draws it; the host installs it as the UI's text measurer.</summary>
    public ITextMeasurer Measurer => fonts;

    public void Begin()
    {
        icons.NextFrame();
        SetRadial(WholeShape);
    }

    public void End()
    {
        Painting(false);
        SetScissor(null);
    }

    public void RoundedRect(PaintRect r, float radius, Colour fill) => LinearFill(r, radius, fill, fill, vertical: true);

    /// <summary>A rounded rectangle shaded from one colour to another, top to bottom or left to right.</summary>
    public void LinearFill(PaintRect r, float radius, Colour from, Colour to, bool vertical)
    {
        if (r.Width <= 0 || r.Height <= 0)
            return;
        Painting(true);
        Shape(r, radius, from, vertical ? from : to, to, vertical ? to : from, whiteTexture, 0, default);
    }

    /// <summary>A rounded rectangle of which only a share is shown, swept round its centre from an angle (0 up).</summary>
    public void RadialFill(PaintRect r, float radius, Colour fill, float amount, float originDegrees, bool clockwise)
    {
        if (amount <= 0f || r.Width <= 0 || r.Height <= 0)
            return;
        Painting(true);
        Radial(Math.Min(amount, 1f), originDegrees, clockwise);
        Shape(r, radius, fill, fill, fill, fill, whiteTexture, 0, default);
        Radial(1f, 0f, true);
    }

    /// <summary>Text in a box, aligned on both axes, wrapped at the box's width when asked; lines land on whole pixels.</summary>
    public void Text(string text, PaintRect box, float size, FontFace face, Colour colour, TextAlign horizontal = TextAlign.Start,
        TextAlign vertical = TextAlign.Start, bool wrap = false)
    {
        if (text.Length == 0)
            return;
        Painting(true);
        IReadOnlyList<string> lines = wrap ? TextLayout.Wrap(text, box.Width, s => fonts.Width(s, size, face))
            : text.Contains('\n') ? text.Split('\n') : [text];
        var lineHeight = fonts.LineHeight(size, face);
        var total = lineHeight * lines.Count;
        var y = vertical switch
        {
            TextAlign.Centre => box.Y + ((box.Height - total) * 0.5f),
            TextAlign.End => box.Bottom - total,
            _ => box.Y,
        };
        foreach (var line in lines)
        {
            var width = fonts.Width(line, size, face);
            var x = horizontal switch
            {
                TextAlign.Centre => box.X + ((box.Width - width) * 0.5f),
                TextAlign.End => box.Right - width,
                _ => box.X,
            };
            Glyphs(line, new Vector2(x, y), size, face, colour);
            y += lineHeight;
        }
    }

    public void Dispose() => icons.Dispose();

    /// <summary>One line of text from its line box's top left, its glyphs from the atlas of its size.</summary>
    void Glyphs(string text, Vector2 topLeft, float size, FontFace face, Colour colour)
    {
        var (atlas, scale) = fonts.Get(face, size);
        var font = atlas.Font;
        // The glyphs sit in the middle of the line box, which may hold a line gap above and below them.
        var top = MathF.Round(topLeft.Y + ((fonts.LineHeight(size, face) - (font.BaseSize * scale)) * 0.5f));
        var x = MathF.Round(topLeft.X);
        var (texWidth, texHeight) = ((float)font.Texture.Width, (float)font.Texture.Height);
        var pad = font.GlyphPadding;
        Rlgl.SetTexture(font.Texture.Id);
        foreach (var c in text)
        {
            var index = atlas.IndexOf(c);
            if (c != ' ' && c != '\t')
            {
                var rec = GlyphRec(font, index);
                var glyph = GlyphInfo(font, index);
                // Whole pixels keep an atlas of the text's own size sharp; the pen itself moves by the exact advances.
                var at = Vector2.Round(new Vector2(x + ((glyph.OffsetX - pad) * scale), top + ((glyph.OffsetY - pad) * scale)));
                var cell = new Vector2(rec.Width + (2 * pad), rec.Height + (2 * pad));
                var uv0 = new Vector2((rec.X - pad) / texWidth, (rec.Y - pad) / texHeight);
                var uv1 = uv0 + new Vector2(cell.X / texWidth, cell.Y / texHeight);
                GlyphQuad(at, at + (cell * scale), uv0, uv1, colour);
            }

            x += atlas.Advance(index) * scale;
        }
    }

    static unsafe Rectangle GlyphRec(Font font, int index) => font.Recs[index];

    static unsafe GlyphInfo GlyphInfo(Font font, int index) => font.Glyphs[index];

    void GlyphQuad(Vector2 min, Vector2 max, Vector2 uv0, Vector2 uv1, Colour c)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Normal3f(GlyphMark.X, GlyphMark.Y, GlyphMark.Z);
        Rlgl.Color4f(c.R, c.G, c.B, c.A);
        Vertex(min, uv0);
        Vertex(new Vector2(min.X, max.Y), new Vector2(uv0.X, uv1.Y));
        Vertex(max, uv1);
        Vertex(new Vector2(max.X, min.Y), new Vector2(uv1.X, uv0.Y));
        Rlgl.End();
    }

    /// <summary>
    /// One rectangle, turned clockwise about a pivot; each corner carries its place in it, and the normal the
    /// direction of (width, height, radius), from which the shader finds the rounded outline.
    /// </summary>
    void Shape(PaintRect r, float radius, Colour topLeft, Colour bottomLeft, Colour bottomRight, Colour topRight, uint texture,
        float rotationDegrees, Vector2 pivot)
    {
        var turn = rotationDegrees == 0 ? Matrix3x2.Identity : Matrix3x2.CreateRotation(rotationDegrees * MathF.PI / 180f, pivot);
        Rlgl.SetTexture(texture);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Normal3f(r.Width, r.Height, Math.Max(radius, 0));
        Corner(new Vector2(r.X, r.Y), new Vector2(0, 0), topLeft, turn);
        Corner(new Vector2(r.X, r.Bottom), new Vector2(0, 1), bottomLeft, turn);
        Corner(new Vector2(r.Right, r.Bottom), new Vector2(1, 1), bottomRight, turn);
        Corner(new Vector2(r.Right, r.Y), new Vector2(1, 0), topRight, turn);
        Rlgl.End();
    }

    static void Corner(Vector2 p, Vector2 uv, Colour c, Matrix3x2 turn)
    {
        Rlgl.Color4f(c.R, c.G, c.B, c.A);
        Vertex(Vector2.Transform(p, turn), uv);
    }

    static void Vertex(Vector2 p, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    void Painting(bool on)
    {
        if (on == painting)
            return;
        painting = on;
        if (on)
            Raylib.BeginShaderMode(shader);
        else
            Raylib.EndShaderMode();
    }

    /// <summary>The share shown of the next shapes, from an angle clockwise from straight up; the batch is drawn first.</summary>
    void Radial(float share, float startDegrees, bool clockwise)
    {
        Rlgl.DrawRenderBatchActive();
        SetRadial(new Vector3(share, startDegrees * MathF.PI / 180f, clockwise ? 1f : -1f));
    }

    void SetRadial(Vector3 value) => Raylib.SetShaderValue(shader, radialLocation, value, ShaderUniformDataType.Vec3);

    void SetScissor(PaintRect? r)
    {
        if (r == scissor)
            return;
        scissor = r;
        Rlgl.DrawRenderBatchActive();
        if (r is not { } clip)
        {
            Raylib.EndScissorMode();
            return;
        }

        var x = (int)MathF.Floor(clip.X);
        var y = (int)MathF.Floor(clip.Y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(clip.Right) - x), Math.Max(0, (int)MathF.Ceiling(clip.Bottom) - y));
    }
}
