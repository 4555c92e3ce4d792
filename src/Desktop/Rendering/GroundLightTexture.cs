using System.Numerics;
using Lowtide.Engine.Graphics;
using Raylib_cs;

namespace Lowtide.Desktop.Rendering;

/// <summary>The upload of a ground-light image, kept in the image's slot, and where it lies for the lit shader.</summary>
sealed unsafe class GroundLightTexture : IDisposable
{
    GroundLightTexture(Texture2D texture, Vector4 rect) => (Texture, Rect) = (texture, rect);

    public Texture2D Texture { get; }

    /// <summary>The image's min x and min z in engine space, and one over its span in each.</summary>
    public Vector4 Rect { get; }

    public static GroundLightTexture For(GroundLightImage image, List<GroundLightTexture> uploaded)
    {
        if (image.GpuHandle is GroundLightTexture made)
            return made;
        var bytes = new byte[image.Pixels.Length * 4];
        for (var i = 0; i < image.Pixels.Length; i++)
        {
            var c = image.Pixels[i];
            (bytes[i * 4], bytes[(i * 4) + 1], bytes[(i * 4) + 2], bytes[(i * 4) + 3]) =
                (ColourConversion.Byte(c.R), ColourConversion.Byte(c.G), ColourConversion.Byte(c.B), 255);
        }

        uint id;
        fixed (byte* data = bytes)
            id = Rlgl.LoadTexture(data, image.Width, image.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new Texture2D { Id = id, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        var span = image.Max - image.Min;
        var upload = new GroundLightTexture(texture, new Vector4(image.Min.X, image.Min.Y, 1f / span.X, 1f / span.Y));
        image.GpuHandle = upload;
        uploaded.Add(upload);
        return upload;
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
