using System.Numerics;
using Raylib_cs;
using Environment = Lowtide.Engine.Scenes.Environment;

namespace Lowtide.Desktop.Rendering;

/// <summary>The sky behind everything: a gradient dome from the ground colour through the horizon to the zenith, the sun's glow and the stars.</summary>
sealed class SkyPass(ShaderLibrary shaders)
{
    readonly Shader shader = shaders.Sky;
    readonly int inverseViewProjection = Raylib.GetShaderLocation(shaders.Sky, "inverseViewProjection");
    readonly int resolution = Raylib.GetShaderLocation(shaders.Sky, "resolution");
    readonly int skyTop = Raylib.GetShaderLocation(shaders.Sky, "skyTop");
    readonly int skyHorizon = Raylib.GetShaderLocation(shaders.Sky, "skyHorizon");
    readonly int skyGround = Raylib.GetShaderLocation(shaders.Sky, "skyGround");
    readonly int sunDirection = Raylib.GetShaderLocation(shaders.Sky, "sunDirection");
    readonly int sunColour = Raylib.GetShaderLocation(shaders.Sky, "sunColour");
    readonly int starsPole = Raylib.GetShaderLocation(shaders.Sky, "starsPole");
    readonly int starsVisibility = Raylib.GetShaderLocation(shaders.Sky, "starsVisibility");

    /// <summary>Fills what the scene left uncovered, inside the 3D pass; the view's position is dropped, so the sky is infinitely far.</summary>
    public void Draw(Matrix4x4 view, Matrix4x4 projection, int width, int height, Environment environment, SceneLights lights)
    {
        var rotation = view with { M41 = 0, M42 = 0, M43 = 0 };
        Matrix4x4.Invert(rotation * projection, out var inverse);
        Raylib.SetShaderValueMatrix(shader, inverseViewProjection, RenderSpace.ToGpu(inverse));
        Vec2(resolution, new Vector2(width, height));
        Vec3(skyTop, environment.SkyTop.ToVector3());
        Vec3(skyHorizon, environment.SkyHorizon.ToVector3());
        Vec3(skyGround, environment.SkyGround.ToVector3());
        Vec3(sunDirection, lights.TowardsSun);
        // The glow is drawn in display terms; a dim sun below the horizon leaves no disc.
        var glow = lights.Sun is { } sun ? sun.Colour.ToVector3() * Math.Clamp(sun.Intensity, 0f, 1.5f) : Vector3.Zero;
        Vec3(sunColour, glow);
        Vec3(starsPole, RenderSpace.Direction(environment.StarsDirection));
        Raylib.SetShaderValue(shader, starsVisibility, environment.StarsVisibility, ShaderUniformDataType.Float);

        Raylib.BeginShaderMode(shader);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Vertex3f(-1, -1, 0);
        Rlgl.Vertex3f(1, -1, 0);
        Rlgl.Vertex3f(1, 1, 0);
        Rlgl.Vertex3f(-1, 1, 0);
        Rlgl.End();
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    void Vec2(int location, Vector2 v) => Raylib.SetShaderValue(shader, location, v, ShaderUniformDataType.Vec2);

    void Vec3(int location, Vector3 v) => Raylib.SetShaderValue(shader, location, v, ShaderUniformDataType.Vec3);
}
