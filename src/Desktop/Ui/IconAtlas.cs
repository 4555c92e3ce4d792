using Lowtide.Engine.Ui;
using Raylib_cs;

namespace Lowtide.Desktop.Ui;

/// <summary>
/// Icons drawn into images of the exact size they are shown at, white with their coverage in alpha, which the
/// painter tints. Each is drawn four times over in each direction and reduced through its mipmaps, so that its
/// edges come out smooth at any size. An image not shown for a while is released.
/// </summary>
sealed class IconAtlas : IDisposable
{
    const int Supersample = 4;
    const int LargestImage = 2048;

    /// <summary>Sizes up to this are drawn exactly; larger ones in steps, shown at most a few per cent smaller.</summary>
    const int ExactUpTo = 96;

    const int LargeStep = 8;

    /// <summary>Frames an image may go unused before it is released: about five seconds at 60 a second.</summary>
    const long IdleFrames = 300;

    const int One = 1;
    const int Max = 0x8008;
    const int ReverseSubtract = 0x800B;

    readonly Dictionary<(Icon, int), Entry> images = [];
    readonly List<(Icon, int)> idle = [];
    readonly IconPen pen = new();
    long frame;

    /// <summary>The side of the image that shows an icon this many pixels across.</summary>
    public static int SideFor(float pixels)
    {
        var side = Math.Max(1, (int)MathF.Round(pixels));
        return side <= ExactUpTo ? side : (side + LargeStep - 1) / LargeStep * LargeStep;
    }

    /// <summary>Makes an icon's image now if it has none; called outside any clip, as it draws into an image of its own.</summary>
    public void Prepare(Icon icon, int side)
    {
        if (images.TryGetValue((icon, side), out var entry))
        {
            entry.LastUsed = frame;
            return;
        }

        pen.Clear();
        images[(icon, side)] = new Entry(IconGlyphs.Draw(icon, pen) ? Rasterise(side) : null) { LastUsed = frame };
    }

    /// <summary>The image made by <see cref="Prepare"/>; none when the icon has no drawing.</summary>
    public Texture2D? Get(Icon icon, int side) => images.TryGetValue((icon, side), out var e) ? e.Image?.Texture : null;

    public void NextFrame()
    {
        frame++;
        idle.Clear();
        foreach (var (key, entry) in images)
            if (frame - entry.LastUsed > IdleFrames)
                idle.Add(key);
        foreach (var key in idle)
        {
            images[key].Release();
            images.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var entry in images.Values)
            entry.Release();
        images.Clear();
    }

    RenderTexture2D Rasterise(int side)
    {
        var factor = Supersample;
        while (factor > 1 && side * factor > LargestImage)
            factor /= 2;
        var size = Math.Min(side * factor, LargestImage);
        var target = Raylib.LoadRenderTexture(size, size);
        var scale = size / IconPen.Grid;

        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(255, 255, 255, 0));
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        bool? cutting = null;
        foreach (var t in pen.Triangles)
        {
            if (t.Cut != cutting)
            {
                // Painted shapes keep the greater coverage, so overlaps stay solid; cut ones subtract theirs.
                Rlgl.SetBlendFactorsSeparate(One, One, One, One, Max, t.Cut ? ReverseSubtract : Max);
                Raylib.BeginBlendMode(BlendMode.CustomSeparate);
                cutting = t.Cut;
            }

            Rlgl.CheckRenderBatchLimit(3);
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.Color4ub(255, 255, 255, 255);
            Rlgl.Vertex2f(t.A.X * scale, t.A.Y * scale);
            Rlgl.Vertex2f(t.B.X * scale, t.B.Y * scale);
            Rlgl.Vertex2f(t.C.X * scale, t.C.Y * scale);
            Rlgl.End();
        }

        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndTextureMode();

        var texture = target.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        target.Texture = texture;
        return target;
    }

    sealed class Entry(RenderTexture2D? image)
    {
        public RenderTexture2D? Image { get; } = image;
        public long LastUsed { get; set; }

        public void Release()
        {
            if (Image is { } i)
                Raylib.UnloadRenderTexture(i);
        }
    }
}
