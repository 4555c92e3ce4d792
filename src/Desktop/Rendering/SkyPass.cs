using System.Numerics;
using Raylib_cs;
using Environment = Lowtide.Engine.Scenes.Environment;

namespace Lowtide.Desktop.Rendering;

/// <summary>The sky behind everything: a gradient dome from the ground colour through the horizon to the zenith, the sun's glow and the stars.</summary>
sealed class SkyPass(ShaderLibrary shaders)
{
    /// <summary>Fills what the scene left uncovered, inside the 3D pass; the view's position is dropped, so the sky is infinitely far.</summary>
    public void Draw(Matrix4x4 view, Matrix4x4 projection, int width, int height, Environment environment, SceneLights lights)
    {
        var shader = environment.StarsVisibility > 0f ? shaders.StarrySky : shaders.Sky;
        var rotation = view with { M41 = 0, M42 = 0, M43 = 0 };
        Matrix4x4.Invert(rotation * projection, out var inverse);
        Raylib.SetShaderValueMatrix(shader, Raylib.GetShaderLocation(shader, "inverseViewProjection"), RenderSpace.ToGpu(inverse));
        Set(shader, "resolution", new Vector2(width, height), ShaderUniformDataType.Vec2);
        Set(shader, "skyTop", environment.SkyTop.ToVector3(), ShaderUniformDataType.Vec3);
        Set(shader, "skyHorizon", environment.SkyHorizon.ToVector3(), ShaderUniformDataType.Vec3);
        Set(shader, "skyGround", environment.SkyGround.ToVector3(), ShaderUniformDataType.Vec3);
        Set(shader, "sunDirection", lights.TowardsSun, ShaderUniformDataType.Vec3);
        // The glow is drawn in display terms; a dim sun below the horizon leaves no disc.
        var glow = lights.Sun is { } sun ? sun.Colour.ToVector3() * Math.Clamp(sun.Intensity, 0f, 1.5f) : Vector3.Zero;
        Set(shader, "sunColour", glow, ShaderUniformDataType.Vec3);
        Set(shader, "starsPole", RenderSpace.Direction(environment.StarsDirection), ShaderUniformDataType.Vec3);
        Set(shader, "starsVisibility", environment.StarsVisibility, ShaderUniformDataType.Float);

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

    static void Set<T>(Shader shader, string name, T value, ShaderUniformDataType type)
        where T : unmanaged => Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, name), value, type);
}
