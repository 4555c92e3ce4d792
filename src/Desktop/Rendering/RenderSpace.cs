using System.Numerics;
using Lowtide.Engine.Graphics;
using Raylib_cs;

namespace Lowtide.Desktop.Rendering;

/// <summary>
/// The one place where the engine's left-handed space (x right, y up, z forward) becomes OpenGL's right-handed one,
/// by mirroring z, and where System.Numerics matrices (row vectors) become the GPU's (column vectors) by transposing.
/// Mirroring both the world and the camera leaves the picture as it was, so a face that winds clockwise seen from
/// outside in engine space, with cross(b - a, c - a) pointing out, still winds clockwise on screen: the renderer
/// therefore culls the faces that OpenGL calls front.
/// </summary>
static class RenderSpace
{
    const int CullFront = 0;
    const int CullBack = 1;

    static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    public static Vector3 Direction(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>An engine-space box in render space.</summary>
    public static Bounds Box(Bounds engine) =>
        new(new Vector3(engine.Min.X, engine.Min.Y, -engine.Max.Z), new Vector3(engine.Max.X, engine.Max.Y, -engine.Min.Z));

    /// <summary>An object's local-to-world matrix, taking engine-space vertices to render space.</summary>
    public static Matrix4x4 Model(Matrix4x4 engineLocalToWorld) => engineLocalToWorld * Mirror;

    /// <summary>The right-handed view that shows what an engine-space (left-handed) view shows.</summary>
    public static Matrix4x4 View(Matrix4x4 engineView) => Mirror * engineView * Mirror;

    /// <summary>OpenGL's perspective projection: the camera looks down -z and depth runs from -1 to 1.</summary>
    public static Matrix4x4 Perspective(float verticalFovRadians, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(verticalFovRadians * 0.5f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    /// <summary>OpenGL's orthographic projection of a box in view space; near and far are distances ahead of the eye.</summary>
    public static Matrix4x4 Orthographic(float left, float right, float bottom, float top, float near, float far) => new(
        2f / (right - left), 0, 0, 0,
        0, 2f / (top - bottom), 0, 0,
        0, 0, -2f / (far - near), 0,
        -(right + left) / (right - left), -(top + bottom) / (top - bottom), -(far + near) / (far - near), 1);

    /// <summary>A matrix as the GPU and the window library expect it.</summary>
    public static Matrix4x4 ToGpu(Matrix4x4 m) => Matrix4x4.Transpose(m);

    /// <summary>
    /// Starts a 3D pass with a render-space view and projection, culling the faces OpenGL calls front (see above).
    /// The window library's own camera set-up is replaced at once by these matrices.
    /// </summary>
    public static void Begin3D(Matrix4x4 view, Matrix4x4 projection)
    {
        Raylib.BeginMode3D(new Camera3D { Position = Vector3.UnitZ, Up = Vector3.UnitY, FovY = 45, Projection = CameraProjection.Perspective });
        Rlgl.SetMatrixProjection(ToGpu(projection));
        Rlgl.SetMatrixModelView(ToGpu(view));
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
    }

    /// <summary>Ends a 3D pass and gives the 2D drawing that follows its usual culling back.</summary>
    public static void End3D()
    {
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);
        Raylib.EndMode3D();
    }
}
