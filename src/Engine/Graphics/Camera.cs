using System.Numerics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Graphics;

/// <summary>A view into the scene. Every enabled camera takes part in the engine's own visibility test.</summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 1000f;
    public LayerMask CullingMask { get; set; } = LayerMask.Everything;

    /// <summary>Cameras draw in ascending depth; a later one draws over the picture of an earlier one.</summary>
    public float Depth { get; set; }

    public bool Orthographic { get; set; }
    public float OrthographicSize { get; set; } = 10f;

    /// <summary>Draws into this image instead of the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>
    /// A camera with a target image may redraw it only every so many frames, keeping the last picture between: a
    /// small map drawn at half the rate looks the same and costs half. The first picture is always drawn at once.
    /// </summary>
    public int FramesPerPicture
    {
        get;
        set => field = Math.Max(1, value);
    } = 1;

    public bool ClearToSky { get; set; } = true;
    public Colour Background { get; set; } = Colour.Black;

    /// <summary>Per-camera fog switch; the scene's fog when unset.</summary>
    public bool? FogOverride { get; set; }

    /// <summary>Fog of this camera's own, used in place of the scene's while it draws; the scene's is left as it is.</summary>
    public FogSettings? Fog { get; set; }

    /// <summary>
    /// Things whose bounds are smaller than this across every way are left out of this camera's picture, though
    /// they still count as seen: a map drawn from high above skips wheels under their cars and the like. 0 draws all.
    /// </summary>
    public float SmallestDrawn { get; set; }

    /// <summary>Whether this camera's picture leaves out something with these world bounds for being too small.</summary>
    public bool TooSmall(Bounds bounds) =>
        SmallestDrawn > 0f && MathF.Max(bounds.Size.X, MathF.Max(bounds.Size.Y, bounds.Size.Z)) < SmallestDrawn;

    /// <summary>A shader that stands in for the surfaces' own while this camera draws; none draws each with its own.</summary>
    public ShaderReplacement? Replacement { get; set; }

    /// <summary>Full-screen passes run over this camera's picture, in order.</summary>
    public List<PostEffect> Effects { get; } = [];

    /// <summary>The fog this camera draws with under the given air.</summary>
    public FogSettings FogFor(Scenes.Environment environment) =>
        Fog ?? (FogSettings.Of(environment) with { Enabled = FogOverride ?? environment.FogEnabled });

    /// <summary>
    /// Asks the renderer to draw the faces of a cube image in the mask (bit k for <see cref="CubeFace"/> k) from this
    /// camera's position this frame, with its clip planes, layers and background; a switched-off camera can be asked.
    /// </summary>
    public void RenderToCubemap(CubeTexture cube, int faceMask) =>
        Runtime.Visibility.RequestCube(new CubeRender(this, cube, faceMask & 0x3f, Runtime.Clock.FrameCount));

    protected internal override void OnEnable() => Runtime.Visibility.AddCamera(this);

    protected internal override void OnDisable() => Runtime.Visibility.RemoveCamera(this);

    public float Aspect => Target is { } t ? (float)t.Width / t.Height : Runtime.Screen.Aspect;

    public Matrix4x4 View => Matrix4x4.CreateLookAtLeftHanded(Transform.Position, Transform.Position + Transform.Forward, Transform.Up);

    public Matrix4x4 Projection => Orthographic
        ? Matrix4x4.CreateOrthographicLeftHanded(OrthographicSize * 2f * Aspect, OrthographicSize * 2f, NearClip, FarClip)
        : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * Mathx.Deg2Rad, Aspect, NearClip, FarClip);

    public Frustum Frustum => new(View * Projection);

    /// <summary>Screen pixel of a world point, and whether it lies in front of the camera.</summary>
    public (Vector2 Pixel, bool InFront) WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), View * Projection);
        if (clip.W <= 1e-5f)
            return (Vector2.Zero, false);
        var ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);
        var screen = Runtime.Screen;
        return (new Vector2((ndc.X + 1f) * 0.5f * screen.Width, (1f - ndc.Y) * 0.5f * screen.Height), true);
    }
}

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + (Direction * distance);
}

/// <summary>A full-screen pass over a camera's picture; the renderer knows how to draw each kind.</summary>
public abstract class PostEffect
{
    public bool Enabled { get; set; } = true;
}
