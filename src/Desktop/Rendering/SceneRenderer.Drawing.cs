using System.Numerics;
using Lowtide.Engine.Graphics;
using Raylib_cs;
using EngineMaterial = Lowtide.Engine.Graphics.Material;
using EngineMesh = Lowtide.Engine.Graphics.Mesh;

namespace Lowtide.Desktop.Rendering;

/// <summary>A skinned renderer as the renderer needs it: the animation system's renderer takes this shape.</summary>
interface ISkinnedDrawable
{
    EngineMesh Mesh { get; }
    EngineMaterial Material { get; }

    /// <summary>The current skinning matrices, bone space to object space.</summary>
    Matrix4x4[] SkinMatrices { get; }
}

/// <summary>An opaque object that passed a camera's tests, held between the depth pass and the lit pass.</summary>
readonly record struct Visible(EngineMesh Mesh, EngineMaterial Material, Matrix4x4 World, Bounds Bounds, Matrix4x4[]? Skin);

/// <summary>Something drawn as camera-facing squares, such as a particle system.</summary>
interface ISpriteSource
{
    ReadOnlySpan<Sprite> Sprites { get; }
}

/// <summary>A camera-facing square of one colour, such as a particle; positions are in engine space.</summary>
readonly record struct Sprite(Vector3 Position, float Size, Colour Colour);

sealed partial class SceneRenderer
{
    /// <summary>The eye of the camera being drawn, in render space.</summary>
    Vector3 renderEye;

    /// <summary>
    /// The opaque objects a camera sees: first their depth alone, then lit, so that each pixel is shaded once
    /// however the objects overlap. The transparent ones are kept for <see cref="DrawTransparent"/>.
    /// </summary>
    void DrawScene(Camera camera, IReadOnlyList<Renderer> renderers)
    {
        var frustum = camera.Frustum;
        var mask = camera.CullingMask;
        var eye = camera.Transform.Position;
        renderEye = RenderSpace.Point(eye);
        sprites.Clear();
        transparent.Clear();
        opaque.Clear();
        foreach (var r in renderers)
        {
            if (!r.IsVisible || !r.IsActiveAndEnabled || !mask.Contains(r.Object.Layer))
                continue;
            var bounds = r.WorldBounds;
            if (!frustum.Intersects(bounds))
                continue;
            switch (r)
            {
                case MeshRenderer m when m.Material.Transparent:
                    transparent.Add((m, Vector3.DistanceSquared(bounds.Centre, eye)));
                    break;
                case MeshRenderer m:
                    opaque.Add(new Visible(m.Mesh, m.Material, m.Transform.LocalToWorld, bounds, null));
                    break;
                case ISkinnedDrawable s:
                    opaque.Add(new Visible(s.Mesh, s.Material, r.Transform.LocalToWorld, bounds, s.SkinMatrices));
                    break;
                case ISpriteSource p:
                    sprites.Add(p);
                    break;
            }
        }

        Rlgl.ColorMask(false, false, false, false);
        foreach (var v in opaque)
            if (!v.Material.DoubleSided)
                DrawDepth(v.Mesh, v.World, v.Skin);
        Rlgl.ColorMask(true, true, true, true);
        foreach (var v in opaque)
            DrawLit(v.Mesh, v.Material, v.World, v.Bounds, v.Skin);
    }

    /// <summary>
    /// Transparent surfaces over the finished opaque picture and sky, from the farthest in, writing no depth;
    /// then the sprites.
    /// </summary>
    void DrawTransparent(Camera camera)
    {
        transparent.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        Rlgl.DisableDepthMask();
        foreach (var (m, _) in transparent)
            DrawLit(m.Mesh, m.Material, m.Transform.LocalToWorld, m.WorldBounds, null);
        Rlgl.EnableDepthMask();
        foreach (var source in sprites)
            DrawSprites(source.Sprites, camera);
    }

    void DrawLit(EngineMesh mesh, EngineMaterial surface, Matrix4x4 world, Bounds bounds, Matrix4x4[]? skin)
    {
        if (mesh.Positions.Length == 0)
            return;
        var gpu = meshes.Use(mesh);
        var material = gpu.Skinned && skin is not null ? litSkinned : lit;
        if (material == litSkinned)
            gpu.SetBones(skin);

        Span<PointLamp> near = stackalloc PointLamp[SceneLights.MaxPerObject];
        var count = lights.Nearest(RenderSpace.Box(bounds), renderEye, near);
        material.SetLamps(near[..count]);
        material.SetSurface(surface, (surface.Texture?.GpuHandle as CameraPicture)?.Current.Texture, white);

        if (surface.DoubleSided)
            Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(gpu.Mesh, material.Material, RenderSpace.ToGpu(RenderSpace.Model(world)));
        if (surface.DoubleSided)
            Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Every opaque object whose shadow can reach the shadow map's box, depth only.</summary>
    void DrawCasters(IReadOnlyList<Renderer> renderers)
    {
        foreach (var r in renderers)
        {
            if (!r.CastsShadows || !r.IsActiveAndEnabled)
                continue;
            switch (r)
            {
                case MeshRenderer m when !m.Material.Transparent && shadows.Catches(m.WorldBounds):
                    DrawDepth(m.Mesh, m.Transform.LocalToWorld, null);
                    break;
                case ISkinnedDrawable s when shadows.Catches(r.WorldBounds):
                    DrawDepth(s.Mesh, r.Transform.LocalToWorld, s.SkinMatrices);
                    break;
            }
        }
    }

    void DrawDepth(EngineMesh mesh, Matrix4x4 world, Matrix4x4[]? skin)
    {
        if (mesh.Positions.Length == 0)
            return;
        var gpu = meshes.Use(mesh);
        var skinned = gpu.Skinned && skin is not null;
        if (skinned)
            gpu.SetBones(skin);
        Raylib.DrawMesh(gpu.Mesh, skinned ? depthSkinned : depth, RenderSpace.ToGpu(RenderSpace.Model(world)));
    }

    /// <summary>
    /// Draws camera-facing squares inside a camera's 3D pass, blended over the scene without writing depth;
    /// particle systems hand their particles to this.
    /// </summary>
    static void DrawSprites(ReadOnlySpan<Sprite> sprites, Camera camera)
    {
        var right = RenderSpace.Direction(camera.Transform.Right);
        var up = RenderSpace.Direction(camera.Transform.Up);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Quads);
        foreach (var s in sprites)
        {
            var c = RenderSpace.Point(s.Position);
            var r = right * (s.Size * 0.5f);
            var u = up * (s.Size * 0.5f);
            Rlgl.Color4f(s.Colour.R, s.Colour.G, s.Colour.B, s.Colour.A);
            Corner(c - r - u);
            Corner(c + r - u);
            Corner(c + r + u);
            Corner(c - r + u);
        }

        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();

        static void Corner(Vector3 p) => Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
