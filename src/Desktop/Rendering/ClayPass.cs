using System.Numerics;
using Lowtide.Engine.Graphics;
using Raylib_cs;

namespace Lowtide.Desktop.Rendering;

/// <summary>The clay look's shader values, and the pattern image its background tiles come from, painted here once.</summary>
sealed class ClayPass(Shader shader) : IDisposable
{
    /// <summary>The pattern image's side in pixels: four tiles across, four rows of which the lower three are used.</summary>
    const int PatternSize = 256;

    const int Tile = PatternSize / 4;

    readonly int resolution = Raylib.GetShaderLocation(shader, "resolution");
    readonly int timeX = Raylib.GetShaderLocation(shader, "timeX");
    readonly int distortion = Raylib.GetShaderLocation(shader, "distortion");
    readonly int dotSize = Raylib.GetShaderLocation(shader, "dotSize");
    readonly int backGround = Raylib.GetShaderLocation(shader, "backGround");
    readonly int inverse = Raylib.GetShaderLocation(shader, "invert");
    readonly int pattern = Raylib.GetShaderLocation(shader, "texture1");
    Texture2D? image;

    public Shader Prepare(ClayLook look, int width, int height)
    {
        image ??= Paint();
        Raylib.SetShaderValue(shader, resolution, new Vector2(width, height), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, timeX, look.Time, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, distortion, look.Distortion, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, dotSize, look.DotSize, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, backGround, look.Background, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, inverse, look.Inverse, ShaderUniformDataType.Float);
        Raylib.SetShaderValueTexture(shader, pattern, image.Value);
        return shader;
    }

    public void Dispose()
    {
        if (image is { } t)
            Raylib.UnloadTexture(t);
    }

    /// <summary>
    /// Twelve tiles of table-cloth and paper patterns in the city's warm colours, each one a different weave, so
    /// that every background number looks its own. Rows count from the bottom, as the tile corners do.
    /// </summary>
    static Texture2D Paint()
    {
        var image = Raylib.GenImageColor(PatternSize, PatternSize, Color.White);
        for (var y = 0; y < PatternSize; y++)
            for (var x = 0; x < PatternSize; x++)
            {
                var (col, row) = (x / Tile, 3 - (y / Tile));
                var (u, v) = ((x % Tile) / (float)Tile, (y % Tile) / (float)Tile);
                Raylib.ImageDrawPixel(ref image, x, y, Weave((row * 4) + col, u, v));
            }

        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    static Color Weave(int tile, float u, float v)
    {
        var light = new Color(238, 226, 204, 255);
        var dark = (tile % 3) switch
        {
            0 => new Color(206, 120, 92, 255),
            1 => new Color(96, 150, 150, 255),
            _ => new Color(200, 168, 96, 255),
        };
        var on = tile switch
        {
            0 or 4 => ((int)(u * 8) + (int)(v * 8)) % 2 == 0,
            1 or 5 => (int)(u * 10) % 2 == 0,
            2 or 6 => (int)(v * 10) % 2 == 0,
            3 or 7 => Vector2.Distance(new Vector2(u * 6 % 1, v * 6 % 1), new Vector2(0.5f)) < 0.3f,
            8 => MathF.Sin((u + MathF.Sin(v * 12f) * 0.05f) * 40f) > 0,
            9 => (int)((u + v) * 8) % 2 == 0,
            10 => (int)((u - v + 1f) * 8) % 2 == 0,
            _ => ((int)(u * 4) % 2 == 0) ^ ((int)(v * 16) % 2 == 0),
        };
        return on ? dark : light;
    }
}
