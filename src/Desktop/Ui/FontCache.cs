using Lowtide.Engine.Ui;
using Raylib_cs;

namespace Lowtide.Desktop.Ui;

public enum FontFace
{
    Regular,
    Bold,
    Condensed,
}

/// <summary>
/// Glyph atlases made on demand for each face and pixel size, so text is drawn from an atlas of its own size and
/// stays sharp at every size. A text size is the em in pixels; the atlas is made for the face's whole line box,
/// which is how the window library sizes a typeface. It also measures text for the UI's layout, from the very
/// advances the painter draws with, so that what the layout wrapped and aligned is what appears.
/// </summary>
sealed class FontCache : ITextMeasurer, IDisposable
{
    /// <summary>Atlases above this line height would be large and are rare; bigger text scales the largest one.</summary>
    const int LargestAtlas = 200;

    const int SmallestAtlas = 6;

    static readonly int[] Codepoints = [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96), 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x00D7, 0x2190, 0x2191, 0x2192, 0x2193];

    readonly Dictionary<(FontFace, int), FontAtlas> atlases = [];
    readonly Dictionary<FontFace, TypefaceMetrics> metrics = [];
    readonly string folder;

    public FontCache(string folder)
    {
        this.folder = folder;
        foreach (var face in Enum.GetValues<FontFace>())
        {
            if (!File.Exists(PathOf(face)))
                throw new FileNotFoundException($"The typeface {Path.GetFileName(PathOf(face))} is missing beside the program.", PathOf(face));
            metrics[face] = TypefaceMetrics.Read(PathOf(face));
        }
    }

    /// <summary>The atlas text of this em size is drawn from, and the scale from its pixels to the text's.</summary>
    public (FontAtlas Atlas, float Scale) Get(FontFace face, float emPixels)
    {
        var box = emPixels * metrics[face].GlyphBox;
        var px = Math.Clamp((int)MathF.Round(box), SmallestAtlas, LargestAtlas);
        if (!atlases.TryGetValue((face, px), out var atlas))
        {
            var font = Raylib.LoadFontEx(PathOf(face), px, Codepoints, Codepoints.Length);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            atlas = new FontAtlas(font);
            atlases[(face, px)] = atlas;
        }

        return (atlas, box / atlas.Font.BaseSize);
    }

    /// <summary>The height of a line box of text at this em size: the face's ascent, descent and line gap.</summary>
    public float LineHeight(float emPixels, FontFace face) => emPixels * metrics[face].LineBox;

    public float Width(ReadOnlySpan<char> text, float emPixels, FontFace face)
    {
        if (text.IsEmpty)
            return 0;
        var (atlas, scale) = Get(face, emPixels);
        return atlas.Advance(text) * scale;
    }

    float ITextMeasurer.Width(ReadOnlySpan<char> text, float pixelSize, TextFace face) => Width(text, pixelSize, Face(face));

    float ITextMeasurer.LineHeight(float pixelSize, TextFace face) => LineHeight(pixelSize, Face(face));

    public static FontFace Face(TextFace face) => face switch
    {
        TextFace.Bold => FontFace.Bold,
        TextFace.Condensed => FontFace.Condensed,
        _ => FontFace.Regular,
    };

    public void Dispose()
    {
        foreach (var atlas in atlases.Values)
            Raylib.UnloadFont(atlas.Font);
        atlases.Clear();
    }

    string PathOf(FontFace face) => Path.Combine(folder, face switch
    {
        FontFace.Bold => "OpenSans-Bold.ttf",
        FontFace.Condensed => "OpenSans_Condensed-Bold.ttf",
        _ => "OpenSans-Regular.ttf",
    });
}
