using System.Numerics;
using Lowtide.Engine.Graphics;
using Raylib_cs;

namespace Lowtide.Desktop.Rendering;

/// <summary>
/// The sun's shadow: a depth picture seen from the sun over a square round the eye. The city stands still, so its
/// depth is drawn once and kept while the square, the sun and the still casters stay as they were; the moving
/// casters are drawn each frame into a second, smaller picture fitted round them alone, so that a character's
/// shadow is both cheap and sharp, and the lit pass reads both. The square moves in whole steps of
/// <see cref="Recentre"/>, so it is redrawn only now and then as the eye travels, and shadow edges never crawl.
/// </summary>
sealed class ShadowMap(int size) : IDisposable
{
    /// <summary>The still picture's side in texels, as the shadow-resolution setting chose it.</summary>
    public int Size { get; } = size;

    /// <summary>How far from the eye shadows are drawn, in metres.</summary>
    public const float Reach = 70f;

    /// <summary>The step in which the square follows the eye; it reaches past <see cref="Reach"/> by as much.</summary>
    const float Recentre = 10f;

    /// <summary>How far towards the sun beyond the square casters are still looked for (tall buildings).</summary>
    const float CasterReach = 160f;

    /// <summary>The sun may turn this far before the kept depth is drawn again; its light follows the real sun meanwhile.</summary>
    const float SunTurnDegrees = 0.25f;

    /// <summary>The moving casters' own picture, fitted round them alone, at least this wide: about a centimetre a texel.</summary>
    const int MovingSize = 1024;

    const float MovingLeast = 8f;

    /// <summary>The moving square's side goes in these steps, and its corner in whole texels, so that its edges never crawl.</summary>
    const float MovingStep = 2f;

    readonly DepthTarget still = new(size);
    readonly DepthTarget moving = new(MovingSize);
    Matrix4x4 engineLightView;
    Vector3 sunForward;
    Vector3 cell = new(float.NaN);
    float left, right, bottom, top, near, far;
    float movingLeft, movingRight, movingBottom, movingTop;

    public Texture2D Depth => still.Texture;

    /// <summary>The moving casters' depth, when any moves within reach this frame.</summary>
    public Texture2D? MovingDepth { get; private set; }

    /// <summary>World metres per texel of the moving casters' picture.</summary>
    public float MovingTexelWorld => (movingRight - movingLeft) / MovingSize;

    /// <summary>Render space to the moving casters' picture's clip space; its depths are those of the still picture.</summary>
    public Matrix4x4 MovingViewProjection => View * RenderSpace.Orthographic(movingLeft, movingRight, movingBottom, movingTop, near, far);

    /// <summary>World metres per shadow texel, for the receivers' offset along their normals.</summary>
    public float TexelWorld => (right - left) / Size;

    /// <summary>The shadow map's depth units per metre, for the receivers' bias.</summary>
    public float DepthPerMetre => 1f / (far - near);

    /// <summary>Render space to the shadow map's clip space.</summary>
    public Matrix4x4 ViewProjection => View * Projection;

    Matrix4x4 View => RenderSpace.View(engineLightView);

    Matrix4x4 Projection => RenderSpace.Orthographic(left, right, bottom, top, near, far);

    /// <summary>The kept depth is no longer trusted: the next fit draws it anew.</summary>
    public void Forget() => cell = new(float.NaN);

    /// <summary>Places the square round the eye; true when it moved or the sun turned, so the kept depth is out of date.</summary>
    public bool Fit(Vector3 eye, Vector3 sunTravel)
    {
        var moved = false;
        var forward = Vector3.Normalize(sunTravel);
        if (float.IsNaN(cell.X) || Vector3.Dot(forward, sunForward) < MathF.Cos(SunTurnDegrees * MathF.PI / 180f))
        {
            sunForward = forward;
            var up = MathF.Abs(forward.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
            engineLightView = Matrix4x4.CreateLookAtLeftHanded(Vector3.Zero, forward, up);
            moved = true;
        }

        var at = Vector3.Transform(eye, engineLightView);
        var snapped = new Vector3(MathF.Round(at.X / Recentre), MathF.Round(at.Y / Recentre), MathF.Round(at.Z / Recentre)) * Recentre;
        if (moved || snapped != cell)
        {
            cell = snapped;
            var half = Reach + Recentre;
            (left, right, bottom, top) = (cell.X - half, cell.X + half, cell.Y - half, cell.Y + half);
            // The light looks down +z in its left-handed view; in the mirrored view those depths are distances ahead.
            (near, far) = (cell.Z - half - CasterReach, cell.Z + half);
            moved = true;
        }

        return moved;
    }

    /// <summary>Whether an object's world box can throw a shadow into the square.</summary>
    public bool Catches(Bounds world)
    {
        var b = world.Transformed(engineLightView);
        return b.Max.X >= left && b.Min.X <= right && b.Max.Y >= bottom && b.Min.Y <= top && b.Max.Z >= near && b.Min.Z <= far;
    }

    /// <summary>Whether a world box lies under the moving casters' square, where their shadows may fall.</summary>
    public bool UnderMoving(Bounds world)
    {
        var b = world.Transformed(engineLightView);
        return MovingDepth is not null && b.Max.X >= movingLeft && b.Min.X <= movingRight && b.Max.Y >= movingBottom && b.Min.Y <= movingTop;
    }

    /// <summary>Starts drawing the still casters' depth anew.</summary>
    public void BeginStill() => Begin(still.Target, View, Projection);

    /// <summary>
    /// Starts drawing the moving casters into their own picture, fitted round their boxes: seen along the light, a
    /// shadow falls straight behind its caster, so the square that holds the casters holds their shadows too.
    /// </summary>
    public void BeginMoving(IReadOnlyList<Visible> casters)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in casters)
        {
            var b = v.Bounds.Transformed(engineLightView);
            min = Vector2.Min(min, new Vector2(b.Min.X, b.Min.Y));
            max = Vector2.Max(max, new Vector2(b.Max.X, b.Max.Y));
        }

        min = Vector2.Max(min, new Vector2(left, bottom));
        max = Vector2.Min(max, new Vector2(right, top));
        var side = MathF.Ceiling(Math.Max(MovingLeast, Math.Max(max.X - min.X, max.Y - min.Y)) / MovingStep) * MovingStep;
        var texel = side / MovingSize;
        var centre = (min + max) * 0.5f;
        var corner = new Vector2(MathF.Floor((centre.X - (side / 2)) / texel), MathF.Floor((centre.Y - (side / 2)) / texel)) * texel;
        (movingLeft, movingRight, movingBottom, movingTop) = (corner.X, corner.X + side, corner.Y, corner.Y + side);
        MovingDepth = moving.Texture;
        Begin(moving.Target, View, RenderSpace.Orthographic(movingLeft, movingRight, movingBottom, movingTop, near, far));
    }

    /// <summary>Nothing moves within reach this frame.</summary>
    public void NoneMoving() => MovingDepth = null;

    public void End()
    {
        RenderSpace.End3D();
        Raylib.EndTextureMode();
    }

    public void Dispose()
    {
        still.Dispose();
        moving.Dispose();
    }

    /// <summary>Draws both sides of every face, so that thin walls and open meshes cast too.</summary>
    static void Begin(RenderTexture2D target, Matrix4x4 view, Matrix4x4 projection)
    {
        Raylib.BeginTextureMode(target);
        Rlgl.ClearScreenBuffers();
        RenderSpace.Begin3D(view, projection);
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>A framebuffer with only a depth texture.</summary>
    sealed class DepthTarget : IDisposable
    {
        public DepthTarget(int size)
        {
            var fbo = Rlgl.LoadFramebuffer();
            var depth = Rlgl.LoadTextureDepth(size, size, false);
            Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
            if (!Rlgl.FramebufferComplete(fbo))
                throw new InvalidOperationException("The shadow map's framebuffer is incomplete.");
            Rlgl.DisableFramebuffer();
            Texture = new Texture2D { Id = depth, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
            Target = new RenderTexture2D { Id = fbo, Texture = new Texture2D { Id = 0, Width = size, Height = size }, Depth = Texture };
        }

        public RenderTexture2D Target { get; }
        public Texture2D Texture { get; }

        public void Dispose()
        {
            Rlgl.UnloadFramebuffer(Target.Id);
            Rlgl.UnloadTexture(Texture.Id);
        }
    }
}
