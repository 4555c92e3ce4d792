using System.Numerics;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Graphics.Particles;
using Raylib_cs;

namespace Lowtide.Desktop.Rendering;

/// <summary>
/// Particles as soft round quads facing the camera, or streaks along their flight turned towards it, blended over the finished scene without writing depth, the
/// farthest system first, hazed by the same fog as the scene. All of a camera's particles go in one batch.
/// </summary>
sealed class ParticlePass(ShaderLibrary shaders)
{
    readonly Shader shader = shaders.Particle;
    readonly int viewPos = Raylib.GetShaderLocation(shaders.Particle, "viewPos");
    readonly int fogColour = Raylib.GetShaderLocation(shaders.Particle, "fogColour");
    readonly int fogRange = Raylib.GetShaderLocation(shaders.Particle, "fogRange");

    public void Draw(List<(ParticleSystem System, float Distance)> systems, Camera camera, in FrameAir air)
    {
        Raylib.SetShaderValue(shader, viewPos, air.Eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, fogColour, air.FogColour, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, fogRange, air.FogRange, ShaderUniformDataType.Vec2);
        var right = RenderSpace.Direction(camera.Transform.Right);
        var up = RenderSpace.Direction(camera.Transform.Up);
        var eye = air.Eye;

        Raylib.BeginShaderMode(shader);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (var (system, _) in systems)
        {
            if (system.Streak > 0f)
                Streaks(system.Particles, system.Streak, eye);
            else
                Quads(system.Particles, right, up);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Raylib.EndShaderMode();
    }

    static void Quads(ReadOnlySpan<Particle> particles, Vector3 right, Vector3 up)
    {
        foreach (var p in particles)
        {
            if (p.Size <= 0f || p.Colour.A <= 0f)
                continue;
            var c = RenderSpace.Point(p.Position);
            var r = right * (p.Size * 0.5f);
            var u = up * (p.Size * 0.5f);
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4f(p.Colour.R, p.Colour.G, p.Colour.B, p.Colour.A);
            Corner(c - r - u, 0, 1);
            Corner(c + r - u, 1, 1);
            Corner(c + r + u, 1, 0);
            Corner(c - r + u, 0, 0);
            Rlgl.End();
        }
    }

    /// <summary>
    /// Each particle as a narrow quad from where it was a moment ago to where it is, its width turned to face the
    /// eye; the round fall-off of the shader then thins it to a point at both ends.
    /// </summary>
    static void Streaks(ReadOnlySpan<Particle> particles, float seconds, Vector3 eye)
    {
        foreach (var p in particles)
        {
            if (p.Size <= 0f || p.Colour.A <= 0f)
                continue;
            var head = RenderSpace.Point(p.Position);
            var trail = RenderSpace.Direction(p.Velocity) * seconds;
            var across = Vector3.Cross(trail, eye - head);
            if (across.LengthSquared() < 1e-8f)
                continue;
            var side = Vector3.Normalize(across) * (p.Size * 0.5f);
            var tail = head - trail;
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4f(p.Colour.R, p.Colour.G, p.Colour.B, p.Colour.A);
            Corner(tail - side, 0, 1);
            Corner(head - side, 1, 1);
            Corner(head + side, 1, 0);
            Corner(tail + side, 0, 0);
            Rlgl.End();
        }
    }

    static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
