using System.Numerics;
using Lowtide.Engine.Animation;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Graphics.Particles;
using Raylib_cs;
using EngineMaterial = Lowtide.Engine.Graphics.Material;
using EngineMesh = Lowtide.Engine.Graphics.Mesh;

namespace Lowtide.Desktop.Rendering;

/// <summary>
/// Something a camera draws as a mesh, held between the depth pass and the lit pass: its drawn pose (between two
/// physics steps for a moving body), box, and the bone matrices of a skinned character.
/// </summary>
readonly record struct Visible(EngineMesh Mesh, EngineMaterial Material, Matrix4x4 World, Bounds Bounds, Matrix4x4[]? Skin);

sealed partial class SceneRenderer
{
    /// <summary>How far from the eye pieces have their depth drawn first; see <see cref="Prepassed"/>.</summary>
    const float PrepassReach = 60f;

    /// <summary>The eye of the camera being drawn, in render space and in engine space.</summary>
    Vector3 renderEye;
    Vector3 cameraEye;

    /// <summary>The view of the camera being drawn, in engine space.</summary>
    Frustum frustum;

    /// <summary>A pixel's span in metres per metre of distance (perspective) and at any distance (orthographic).</summary>
    Vector2 pixelSpread;

    /// <summary>The light and air of the camera picture being drawn, its shadow switches, and its count.</summary>
    FrameAir cameraAir;
    LitFeatures cameraShadows;
    long cameraPass;

    /// <summary>
    /// The opaque objects a camera sees: first their depth alone, then lit, so that each pixel is shaded once
    /// however the objects overlap. The transparent ones and the particles are kept for <see cref="DrawTransparent"/>.
    /// </summary>
    void DrawScene(Camera camera, IReadOnlyList<Renderer> renderers)
    {
        frustum = camera.Frustum;
        var mask = camera.CullingMask;
        var eye = camera.Transform.Position;
        renderEye = RenderSpace.Point(eye);
        cameraEye = eye;
        particles.Clear();
        transparent.Clear();
        opaque.Clear();
        foreach (var r in renderers)
        {
            if (!r.IsVisible || !r.IsActiveAndEnabled || !mask.Contains(r.Object.Layer))
                continue;
            var bounds = r.WorldBounds;
            if (!frustum.Intersects(bounds) || camera.TooSmall(bounds))
                continue;
            if (r is ParticleSystem p)
            {
                if (p.ParticleCount > 0)
                    particles.Add((p, Vector3.DistanceSquared(bounds.Centre, eye)));
                continue;
            }

            if (AsVisible(r, bounds) is not { } v)
                continue;
            if (v.Material.Waves > 0f)
            {
                AddWaves(v);
                continue;
            }

            if (v.Material.Transparent)
                transparent.Add((v, Vector3.DistanceSquared(bounds.Centre, eye)));
            else
                opaque.Add(v);
        }

        timer.Mark("gather");
        Rlgl.ColorMask(false, false, false, false);
        foreach (var v in opaque)
            DrawDepth(v, forShadow: false);
        Rlgl.ColorMask(true, true, true, true);
        timer.Mark("depth");
        AskWhatIsHidden(camera);
        timer.Mark("occlusion");

        // Opaque surfaces replace what is behind them, and the depth is already there but for double-sided ones:
        // the software renderer then neither reads the picture back to blend nor writes the depth again.
        Rlgl.DisableColorBlend();
        Rlgl.DisableDepthMask();
        answer = 0;
        foreach (var v in opaque)
            DrawLit(v);
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
        WeighTheAnswers();
    }

    /// <summary>A wave-riding surface is drawn as the tiles of its finer grid that lie in view.</summary>
    void AddWaves(in Visible v)
    {
        foreach (var tile in WaveMesh.For(v.Mesh))
        {
            var box = tile.Bounds.Transformed(v.World);
            if (!frustum.Intersects(box))
                continue;
            var piece = v with { Mesh = tile, Bounds = box };
            if (v.Material.Transparent)
                transparent.Add((piece, Vector3.DistanceSquared(box.Centre, cameraEye)));
            else
                opaque.Add(piece);
        }
    }

    /// <summary>Depth writes switched between draws: the batch is drawn first, as the switch applies to it too.</summary>
    static void DepthWrites(bool on)
    {
        Rlgl.DrawRenderBatchActive();
        if (on)
            Rlgl.EnableDepthMask();
        else
            Rlgl.DisableDepthMask();
    }

    /// <summary>A mesh or skinned renderer as drawn this frame; others are not meshes.</summary>
    Visible? AsVisible(Renderer r, Bounds bounds) => r switch
    {
        MeshRenderer m => new Visible(m.Mesh, m.Material, DrawnPose(r), bounds, null),
        SkinnedMeshRenderer s => new Visible(s.Mesh, s.Material, DrawnPose(r), bounds, s.SkinMatrices),
        _ => null,
    };

    /// <summary>Where a renderer is drawn: under a moving body, between the body's last two steps.</summary>
    Matrix4x4 DrawnPose(Renderer r) => physics?.DrawnLocalToWorld(r.Transform) ?? r.Transform.LocalToWorld;

    /// <summary>
    /// Transparent surfaces over the finished opaque picture and sky, from the farthest in, writing no depth;
    /// then the particles, also from the farthest system in.
    /// </summary>
    void DrawTransparent(Camera camera, in FrameAir air)
    {
        transparent.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        Rlgl.DisableDepthMask();
        foreach (var (v, _) in transparent)
            DrawLit(v);
        Rlgl.EnableDepthMask();

        particles.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        if (particles.Count > 0)
            sprites.Draw(particles, camera, air);
    }

    void DrawLit(in Visible v)
    {
        if (v.Mesh.Positions.Length == 0)
            return;
        var gpu = meshes.Use(v.Mesh);
        var skinned = gpu.Skinned && v.Skin is not null;
        if (skinned)
            gpu.SetBones(v.Skin);
        var texture = (v.Material.Texture?.GpuHandle as CameraPicture)?.Current.Texture;
        if (v.Material.DoubleSided)
            Rlgl.DisableBackfaceCulling();
        var model = RenderSpace.ToGpu(RenderSpace.Model(v.World));
        Span<PointLamp> near = stackalloc PointLamp[SceneLights.MaxPerObject];
        LitMaterial? surfaceSet = null;
        for (var i = 0; i < gpu.PartCount; i++)
        {
            if (!InView(gpu, i, v, out var box) || (!drawingCube && Hidden(gpu, i, box)))
                continue;
            var count = drawingPlain ? 0 : lights.Nearest(RenderSpace.Box(box), renderEye, near);
            var mirror = cameraReflection != 0 && !drawingCube;
            var features = LitShaders.For(v.Material, skinned, texture is not null, ShadowsFor(box), mirror, groundLight is not null);
            if (drawingPlain)
                features &= ~(LitFeatures.Glossy | LitFeatures.Reflective | LitFeatures.GroundLit);
            var material = lit.Get(features);
            if (material.PreparedFor != cameraPass)
            {
                material.SetFrame(cameraAir, cameraShadows == LitFeatures.None ? null : shadows, white, mirror ? cameraReflection : 0, groundLight);
                material.PreparedFor = cameraPass;
            }

            if (material != surfaceSet)
            {
                material.SetSurface(v.Material, texture, white);
                surfaceSet = material;
            }

            material.SetLamps(near[..count]);
            var writesDepth = !Prepassed(v, box);
            if (writesDepth)
                DepthWrites(true);
            var piece = gpu.PartFor(i, MetresPerPixel(box));
            Raylib.DrawMesh(piece, material.Material, model);
            if (writesDepth)
                DepthWrites(false);
            timer.Count("lamps", count);
            timer.Count("draws");
            timer.Count("triangles", piece.TriangleCount);
        }

        if (v.Material.DoubleSided)
            Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// The shadows a piece of the picture reads: none beyond the shadows' reach, where they have faded out, and the
    /// moving casters' only where their square lies over it.
    /// </summary>
    LitFeatures ShadowsFor(Bounds box)
    {
        if (cameraShadows == LitFeatures.None || Vector3.Distance(Vector3.Clamp(cameraEye, box.Min, box.Max), cameraEye) >= ShadowMap.Reach)
            return LitFeatures.None;
        return shadows.UnderMoving(box) ? cameraShadows : cameraShadows & ~LitFeatures.Moving;
    }

    /// <summary>Depth alone, for the camera's first pass or for a shadow picture; of a large mesh, only the pieces the pass can use.</summary>
    void DrawDepth(in Visible v, bool forShadow)
    {
        if (v.Mesh.Positions.Length == 0)
            return;
        var gpu = meshes.Use(v.Mesh);
        var skinned = gpu.Skinned && v.Skin is not null;
        if (skinned)
            gpu.SetBones(v.Skin);
        var model = RenderSpace.ToGpu(RenderSpace.Model(v.World));
        for (var i = 0; i < gpu.PartCount; i++)
        {
            var wanted = forShadow
                ? gpu.PartCount == 1 || shadows.Catches(gpu.PartBounds[i].Transformed(v.World))
                : InView(gpu, i, v, out var box) && Prepassed(v, box);
            if (!wanted)
                continue;

            // The camera's depth must be that of the very copy the lit pass then draws, or the two fight over every pixel.
            var piece = forShadow ? gpu.Part(i) : gpu.PartFor(i, MetresPerPixel(gpu.PartCount == 1 ? v.Bounds : gpu.PartBounds[i].Transformed(v.World)));
            Raylib.DrawMesh(piece, skinned ? depthSkinned : depth, model);
            timer.Count(forShadow ? "shadow triangles" : "depth triangles", piece.TriangleCount);
        }
    }

    /// <summary>
    /// Whether a piece's depth is drawn before it is lit. Near pieces overlap a great deal and so gain from it; far
    /// ones cover few pixels, and giving the software renderer their vertices twice would cost more than it saves.
    /// </summary>
    /// <summary>Waves move their vertices in the lit pass alone, and a cube face has no depth pass.</summary>
    bool Prepassed(in Visible v, Bounds box) => !v.Material.DoubleSided && v.Material.Waves <= 0f && !drawingCube && Prepassed(box);

    bool Prepassed(Bounds box) => Vector3.Distance(Vector3.Clamp(cameraEye, box.Min, box.Max), cameraEye) < PrepassReach;

    /// <summary>How many metres one pixel of the picture spans at the point of a box nearest the eye.</summary>
    float MetresPerPixel(Bounds box) => MeshDetail.MetresPerPixel(pixelSpread, cameraEye, box);

    /// <summary>Whether a piece of a mesh is in the camera's view; a mesh drawn whole was tested already.</summary>
    bool InView(GpuMesh gpu, int part, in Visible v, out Bounds box)
    {
        if (gpu.PartCount == 1)
        {
            box = v.Bounds;
            return true;
        }

        box = gpu.PartBounds[part].Transformed(v.World);
        return frustum.Intersects(box);
    }
}
