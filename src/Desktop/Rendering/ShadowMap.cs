using System.Numerics;
using Lowtide.Engine.Graphics;
using Raylib_cs;

namespace Lowtide.Desktop.Rendering;

/// <summary>
/// The sun's shadow: a depth picture seen from the sun over the stretch of the view nearest the eye, kept in step
/// with whole texels so that shadow edges stand still while the camera moves.
/// </summary>
sealed class ShadowMap : IDisposable
{
    public const int Size = 2048;

    /// <summary>How far from the eye shadows are drawn, in metres.</summary>
    public const float Reach = 70f;

    /// <summary>How far towards the sun beyond the shadowed stretch casters are still looked for (tall buildings).</summary>
    const float CasterReach = 160f;

    readonly RenderTexture2D target;
    Matrix4x4 engineLightView;
    float left, right, bottom, top, near, far;

    public ShadowMap()
    {
        var fbo = Rlgl.LoadFramebuffer();
        var depth = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(fbo))
            throw new InvalidOperationException("The shadow map's framebuffer is incomplete.");
        Rlgl.DisableFramebuffer();
        target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = 0, Width = Size, Height = Size },
            Depth = new Texture2D { Id = depth, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale },
        };
    }

    public Texture2D Depth => target.Depth;

    /// <summary>World metres per shadow texel, for the receivers' offset along their normals.</summary>
    public float TexelWorld => (right - left) / Size;

    /// <summary>The shadow map's depth units per metre, for the receivers' bias.</summary>
    public float DepthPerMetre => 1f / (far - near);

    /// <summary>Render space to the shadow map's clip space.</summary>
    public Matrix4x4 ViewProjection => View * Projection;

    Matrix4x4 View => RenderSpace.View(engineLightView);

    Matrix4x4 Projection => RenderSpace.Orthographic(left, right, bottom, top, near, far);

    /// <summary>Places the light's box round the near stretch of a camera's view.</summary>
    public void Fit(Camera camera, Vector3 sunForward)
    {
        var reach = Math.Min(Reach, camera.FarClip);
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var tanY = MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        var farHalf = new Vector2(tanY * camera.Aspect, tanY) * reach;
        var centreDepth = reach * 0.5f;
        var centre = eye + (forward * centreDepth);
        var radius = MathF.Sqrt((centreDepth * centreDepth) + farHalf.LengthSquared());

        var up = MathF.Abs(sunForward.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        engineLightView = Matrix4x4.CreateLookAtLeftHanded(Vector3.Zero, sunForward, up);
        var c = Vector3.Transform(centre, engineLightView);
        var texel = 2f * radius / Size;
        var x = MathF.Round(c.X / texel) * texel;
        var y = MathF.Round(c.Y / texel) * texel;
        (left, right, bottom, top) = (x - radius, x + radius, y - radius, y + radius);
        // The light looks down +z in its left-handed view; in the mirrored view those depths are distances ahead.
        (near, far) = (c.Z - radius - CasterReach, c.Z + radius);
    }

    /// <summary>Whether an object's world box can throw a shadow into the box.</summary>
    public bool Catches(Bounds world)
    {
        var b = world.Transformed(engineLightView);
        return b.Max.X >= left && b.Min.X <= right && b.Max.Y >= bottom && b.Min.Y <= top && b.Max.Z >= near && b.Min.Z <= far;
    }

    /// <summary>Starts drawing the casters' depth, both sides of every face, so that thin walls and open meshes cast too.</summary>
    public void Begin()
    {
        Raylib.BeginTextureMode(target);
        Rlgl.ClearScreenBuffers();
        RenderSpace.Begin3D(View, Projection);
        Rlgl.DisableBackfaceCulling();
    }

    public void End()
    {
        RenderSpace.End3D();
        Raylib.EndTextureMode();
    }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(target.Id);
        Rlgl.UnloadTexture(target.Depth.Id);
    }
}
