using Raylib_cs;

namespace Lowtide.Desktop.Ui;

/// <summary>One face at one pixel size on the GPU, with its glyphs found by character for drawing and measuring.</summary>
sealed unsafe class FontAtlas
{
    /// <summary>Drawn for a character the atlas lacks.</summary>
    const char Missing = '?';

    readonly Dictionary<char, int> indices = [];
    readonly int missing;

    public FontAtlas(Font font)
    {
        Font = font;
        for (var i = 0; i < font.GlyphCount; i++)
            if (font.Glyphs[i].Value <= char.MaxValue)
                indices[(char)font.Glyphs[i].Value] = i;
        missing = indices.GetValueOrDefault(Missing);
    }

    public Font Font { get; }

    public int IndexOf(char c) => indices.TryGetValue(c, out var i) ? i : missing;

    /// <summary>How far the pen moves past a glyph, in the atlas's pixels.</summary>
    public float Advance(int index)
    {
        var glyph = Font.Glyphs[index];
        return glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[index].Width + glyph.OffsetX;
    }

    public float Advance(ReadOnlySpan<char> text)
    {
        var width = 0f;
        foreach (var c in text)
            width += Advance(IndexOf(c));
        return width;
    }
}
