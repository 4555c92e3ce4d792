using System.Numerics;
using Lowtide.Engine;
using Lowtide.Engine.Graphics;
using Raylib_cs;

namespace Lowtide.Desktop.Rendering;

sealed partial class SceneRenderer
{
    /// <summary>
    /// Per engine face (+x, -x, +y, -y, +z, -z): where it looks and its up, in engine space, chosen so that the
    /// picture lands as OpenGL samples that face; engine +z is OpenGL's -z, so those two faces swap.
    /// </summary>
    static readonly (Vector3 Look, Vector3 Up, int GlFace)[] Faces =
    [
        (Vector3.UnitX, -Vector3.UnitY, 0),
        (-Vector3.UnitX, -Vector3.UnitY, 1),
        (Vector3.UnitY, -Vector3.UnitZ, 2),
        (-Vector3.UnitY, Vector3.UnitZ, 3),
        (Vector3.UnitZ, -Vector3.UnitY, 5),
        (-Vector3.UnitZ, -Vector3.UnitY, 4),
    ];

    /// <summary>A reflection is seen rippled and small: things smaller than this are left out of it.</summary>
    const float SmallestMirrored = 2.5f;

    /// <summary>How much plainer than its pixel size a cube face draws the city's pieces.</summary>
    const float CubeCoarseness = 3f;

    /// <summary>Frames a cube image may go undrawn before its GPU side is released, as with meshes.</summary>
    const long IdleCubeFrames = 600;

    readonly Dictionary<CubeTexture, long> cubesInUse = new(ReferenceEqualityComparer.Instance);
    readonly List<CubeTexture> idleCubes = [];

    /// <summary>Set while a cube face is drawn: the face has no depth pass, no occlusion answers and mirrors nothing.</summary>
    bool drawingCube;

    /// <summary>Set while a cube face is drawn with the plain reflection shader: no lamps, gloss, mirrors or baked light.</summary>
    bool drawingPlain;

    /// <summary>A cube image shows the surroundings of where it was drawn; farther than this from there, it would show another place.</summary>
    const float MirrorReach = 20f;

    /// <summary>The live reflection's cube image for this frame's cameras, or none when the scene keeps none.</summary>
    CubeTarget? reflection;

    /// <summary>The cube image the camera being drawn mirrors, or 0 where it is too far from the place it shows.</summary>
    uint cameraReflection;

    /// <summary>Draws the cube faces asked for this frame, cheaply: no shadows, no lamps, the plainest copy of each piece.</summary>
    void DrawCubes(Runtime runtime)
    {
        var now = runtime.Clock.FrameCount;
        foreach (var ask in runtime.Visibility.CubeRenders)
        {
            if (ask.Frame != now || ask.Camera.IsDestroyed || ask.FaceMask == 0)
                continue;
            var target = CubeOf(ask.Cube);
            cubesInUse[ask.Cube] = now;
            if (!target.Complete)
                continue;
            drawingCube = true;
            asking = false;
            target.DrawnFrom = ask.Camera.Transform.Position;
            for (var face = 0; face < Faces.Length; face++)
                if ((ask.FaceMask & (1 << face)) != 0)
                    DrawCubeFace(ask.Camera, target, face);
            drawingCube = false;
            timer.Mark("cube");
        }

        ReleaseIdleCubes(now);
        reflection = runtime.Visibility.GlobalCubes.TryGetValue(CubeTexture.Reflection, out var cube) && cube.GpuHandle is CubeTarget { Complete: true } t
            ? t
            : null;
    }

    uint ReflectionFor(Camera camera) =>
        reflection is { } r && Vector3.Distance(r.DrawnFrom, camera.Transform.Position) < MirrorReach ? r.Texture : 0;

    void ReleaseIdleCubes(long now)
    {
        idleCubes.Clear();
        foreach (var (cube, used) in cubesInUse)
            if (now - used > IdleCubeFrames)
                idleCubes.Add(cube);
        foreach (var cube in idleCubes)
        {
            (cube.GpuHandle as CubeTarget)?.Dispose();
            cube.GpuHandle = null;
            cubesInUse.Remove(cube);
        }
    }

    void DisposeCubes()
    {
        foreach (var cube in cubesInUse.Keys)
        {
            (cube.GpuHandle as CubeTarget)?.Dispose();
            cube.GpuHandle = null;
        }

        cubesInUse.Clear();
    }

    static CubeTarget CubeOf(CubeTexture cube)
    {
        if (cube.GpuHandle is CubeTarget t && t.Size == cube.Size)
            return t;
        (cube.GpuHandle as CubeTarget)?.Dispose();
        var made = new CubeTarget(cube.Size);
        cube.GpuHandle = made;
        return made;
    }

    void DrawCubeFace(Camera camera, CubeTarget target, int face)
    {
        var (look, up, glFace) = Faces[face];
        var eye = camera.Transform.Position;
        var engineView = Matrix4x4.CreateLookAtLeftHanded(eye, eye + look, up);
        var engineProjection = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(MathF.PI / 2f, 1f, camera.NearClip, camera.FarClip);
        var view = RenderSpace.View(engineView);
        var projection = RenderSpace.Perspective(MathF.PI / 2f, 1f, camera.NearClip, camera.FarClip);

        target.BeginFace(glFace);
        Raylib.ClearBackground(camera.Background.ToRaylib());
        RenderSpace.Begin3D(view, projection);
        frustum = new Frustum(engineView * engineProjection);
        renderEye = RenderSpace.Point(eye);
        cameraEye = eye;
        pixelSpread = new Vector2(2f / target.Size * CubeCoarseness, 0);
        drawingPlain = camera.Replacement?.Shader == ShaderReplacement.PlainReflection;
        cameraAir = Air(camera, frame.Environment);
        cameraShadows = LitFeatures.None;
        cameraPass++;
        var mask = camera.CullingMask;
        foreach (var r in frame.Renderers)
        {
            // The cube camera is switched off, so the engine's visibility lists say nothing about what it sees.
            if (r is not MeshRenderer m || m.Material.Transparent || m.Material.Waves > 0 || !r.IsActiveAndEnabled || !mask.Contains(r.Object.Layer))
                continue;
            var bounds = r.WorldBounds;
            var size = bounds.Size;
            if (MathF.Max(size.X, MathF.Max(size.Y, size.Z)) < SmallestMirrored || !frustum.Intersects(bounds))
                continue;
            if (AsVisible(r, bounds) is { } v)
            {
                DrawLit(v);
                timer.Count("cube draws");
            }
        }

        drawingPlain = false;
        if (camera.ClearToSky)
            sky.Draw(view, projection, target.Size, target.Size, frame.Environment, lights);
        RenderSpace.End3D();
        Raylib.EndTextureMode();
    }
}
