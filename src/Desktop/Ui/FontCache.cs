using System.Numerics;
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
/// stays sharp at every size.
/// </summary>
sealed class FontCache : IDisposable
{
    /// <summary>Atlases above this size would be large and are rare; bigger text scales the largest one.</summary>
    const int LargestAtlas = 160;

    static readonly int[] Codepoints = [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96), 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x00D7, 0x2190, 0x2191, 0x2192, 0x2193];

    readonly Dictionary<(FontFace, int), Font> atlases = [];
    readonly string folder;

    public FontCache(string folder)
    {
        this.folder = folder;
        foreach (var face in Enum.GetValues<FontFace>())
            if (!File.Exists(PathOf(face)))
                throw new FileNotFoundException($"The typeface {Path.GetFileName(PathOf(face))} is missing beside the program.", PathOf(face));
    }

    public Font Get(FontFace face, float size)
    {
        var px = Math.Clamp((int)MathF.Round(size), 6, LargestAtlas);
        if (atlases.TryGetValue((face, px), out var font))
            return font;
        font = Raylib.LoadFontEx(PathOf(face), px, Codepoints, Codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        atlases[(face, px)] = font;
        return font;
    }

    /// <summary>The width and line height of a single line of text.</summary>
    public Vector2 Measure(string text, float size, FontFace face) =>
        text.Length == 0 ? new Vector2(0, size) : Raylib.MeasureTextEx(Get(face, size), text, size, 0);

    public void Dispose()
    {
        foreach (var font in atlases.Values)
            Raylib.UnloadFont(font);
        atlases.Clear();
    }

    string PathOf(FontFace face) => Path.Combine(folder, face switch
    {
        FontFace.Bold => "OpenSans-Bold.ttf",
        FontFace.Condensed => "OpenSans_Condensed-Bold.ttf",
        _ => "OpenSans-Regular.ttf",
    });
}
