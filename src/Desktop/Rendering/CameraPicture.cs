using System.Numerics;
using Lowtide.Engine.Graphics;
using Raylib_cs;

namespace Lowtide.Desktop.Rendering;

/// <summary>A pair of images a camera draws into and its passes ping-pong between, remade when the size changes.</summary>
sealed class CameraPicture : IDisposable
{
    RenderTexture2D current;
    RenderTexture2D spare;

    public CameraPicture(int width, int height)
    {
        Width = width;
        Height = height;
        current = Make(width, height);
        spare = Make(width, height);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>How the picture is sampled where it is shown.</summary>
    public TextureFilter Filter { get; init; } = TextureFilter.Bilinear;
    public RenderTexture2D Current => current;
    public RenderTexture2D Spare => spare;

    /// <summary>The renderer's frame in which the picture was last drawn; none yet at first.</summary>
    public long? DrawnInFrame { get; set; }

    /// <summary>The pass still to run as the picture goes to the window.</summary>
    public PostStep? Final { get; set; }

    public void Swap() => (current, spare) = (spare, current);

    /// <summary>Draws an image the right way up; images drawn into by the GPU are stored bottom row first.</summary>
    public static void Draw(Texture2D texture, float x, float y, float width, float height) =>
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), new Rectangle(x, y, width, height), Vector2.Zero, 0, Color.White);

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(current);
        Raylib.UnloadRenderTexture(spare);
    }

    static RenderTexture2D Make(int width, int height)
    {
        var rt = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(rt.Texture, TextureWrap.Clamp);
        return rt;
    }
}
