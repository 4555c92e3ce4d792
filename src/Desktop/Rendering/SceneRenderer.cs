using System.Numerics;
using Lowtide.Engine;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Graphics.Particles;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;
using Raylib_cs;
using Environment = Lowtide.Engine.Scenes.Environment;

namespace Lowtide.Desktop.Rendering;

/// <summary>The renderers, air and shadow switch shared by a frame's cameras.</summary>
readonly record struct FrameScene(IReadOnlyList<Renderer> Renderers, Environment Environment, bool Shadowed);

/// <summary>
/// Draws what the runtime's scene holds, as its visibility lists give it: each enabled camera in depth order into
/// its own picture (or its target image), then the screen's pictures over the window. It reads the scene and never
/// changes it; only the renderer's own slots on meshes and images are written.
/// </summary>
sealed partial class SceneRenderer : IDisposable
{
    /// <summary>How much of the sun a shadow takes away; the rest keeps shaded sides from going flat.</summary>
    const float ShadowStrength = 0.85f;

    /// <summary>Light bounced up from the ground, as a share of the ambient tinted by the ground's colour.</summary>
    const float GroundBounce = 1.4f;

    /// <summary>The waves' clock wraps round now and then, so that it keeps its precision in a long game.</summary>
    const double WaveCycleSeconds = 3600.0;

    static readonly Environment Fallback = new();

    readonly ShaderLibrary shaders;
    readonly LitShaders lit = new();
    readonly Raylib_cs.Material depth;
    readonly Raylib_cs.Material depthSkinned;
    ShadowMap shadows = new(QualitySettings.HighShadowMap);
    readonly ShadowCasters casters = new();
    readonly Func<Renderer, Bounds, Visible?> asVisible;
    readonly SkyPass sky;
    readonly PostChain post;
    readonly SceneLights lights = new();
    readonly Dictionary<Camera, CameraPicture> pictures = [];
    readonly List<Camera> order = [];
    readonly GpuMeshes meshes = new();
    readonly List<(Visible Visible, float Distance)> transparent = [];
    readonly List<Visible> opaque = [];
    readonly List<(ParticleSystem System, float Distance)> particles = [];
    readonly ParticlePass sprites;
    readonly List<Camera> gone = [];
    readonly Texture2D white;
    readonly PassTimer timer = new();
    readonly OcclusionQueries occlusion;
    readonly List<GroundLightTexture> groundUploads = [];

    /// <summary>The baked light on the ground this frame, if the scene has any.</summary>
    GroundLightTexture? groundLight;

    /// <summary>The first screen camera, whose picture asks which pieces are hidden.</summary>
    Camera? principal;

    /// <summary>The physics of the frame being drawn, which knows where moving bodies are drawn between steps.</summary>
    PhysicsWorld? physics;

    /// <summary>What this frame's cameras draw, and the camera drawn straight into the window, if any.</summary>
    FrameScene frame = new([], Fallback, false);
    Camera? direct;

    /// <summary>The game's clock for this frame's moving surfaces.</summary>
    float seconds;

    /// <summary>Frames rendered so far, by which a camera that redraws now and then tells when it is due.</summary>
    long frameNumber;

    public SceneRenderer(Log log)
    {
        shaders = new ShaderLibrary();
        depth = Raylib.LoadMaterialDefault();
        depth.Shader = shaders.Depth;
        depthSkinned = Raylib.LoadMaterialDefault();
        depthSkinned.Shader = shaders.DepthSkinned;
        sky = new SkyPass(shaders);
        post = new PostChain(shaders, log);
        sprites = new ParticlePass(shaders);
        asVisible = AsVisible;
        occlusion = new OcclusionQueries(depth);
        white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    public ShaderLibrary Shaders => shaders;

    /// <summary>Times each pass for the developer (slowing the frame as it does); see <see cref="PassTimes"/>.</summary>
    public bool TimePasses
    {
        get => timer.Enabled;
        set => timer.Enabled = value;
    }

    /// <summary>The median time of each pass over the last frames, and this frame's counts, when timed.</summary>
    public string PassTimes => timer.ToString();

    /// <summary>Whether the sun casts its shadow map; the game's shadow setting switches it.</summary>
    public bool ShadowsEnabled { get; set; } = true;

    /// <summary>Draws every enabled camera's picture: those with a target image first, so that the screen's can show them.</summary>
    public void Render(Runtime runtime, int pictureWidth, int pictureHeight)
    {
        timer.Start();
        frameNumber++;
        meshes.NextFrame();
        physics = runtime.Physics;
        FollowQuality(runtime.Quality);

        var environment = runtime.Scenes.Active?.Environment ?? Fallback;
        lights.Gather(runtime.Visibility.Lights, environment);
        groundLight = runtime.Visibility.GroundLight is { IsActiveAndEnabled: true, Image: { } image } ? GroundLightTexture.For(image, groundUploads) : null;
        order.Clear();
        foreach (var c in runtime.Visibility.Cameras)
            if (c.IsActiveAndEnabled)
                order.Add(c);
        order.Sort(static (a, b) => (a.Target is null) == (b.Target is null) ? a.Depth.CompareTo(b.Depth) : a.Target is null ? 1 : -1);
        DropCoveredCameras();

        // One shadow map a frame, fitted to the first screen camera; the other cameras' pictures share it.
        principal = order.FirstOrDefault(c => c.Target is null);
        var shadowed = ShadowsEnabled && runtime.Quality.Shadows && principal is not null && lights.Sun is { CastsShadows: true } && lights.SunColour != Vector3.Zero;
        if (shadowed)
            DrawShadows(principal!, runtime.Visibility.Renderers);
        else
            // Frames without a shadow (a full-screen card over the camera, say) leave the kept depth behind the
            // scene; the first frame with one again draws it anew rather than cast what was kept.
            shadows.Forget();
        timer.Mark("shadows");

        frame = new FrameScene(runtime.Visibility.Renderers, environment, shadowed);
        seconds = (float)(runtime.Clock.Time % WaveCycleSeconds);
        DrawCubes(runtime);
        direct = principal is not null && pictureWidth == runtime.Screen.Width && pictureHeight == runtime.Screen.Height
            && !post.HasPasses(principal.Effects) ? principal : null;
        var quality = runtime.Quality;
        foreach (var camera in order)
        {
            if (camera == direct)
                continue;
            var picture = camera.Target is { } target ? TargetPicture(target, quality) : ScreenPicture(camera, pictureWidth, pictureHeight);
            if (camera.Target is not null && picture.DrawnInFrame is { } drawn && frameNumber - drawn < camera.FramesPerPicture)
                continue;
            picture.DrawnInFrame = frameNumber;
            timer.Prefix = camera.Target is null ? "" : camera.Object.Name + " ";
            Raylib.BeginTextureMode(picture.Current);
            DrawCamera(camera, picture.Width, picture.Height);
            Raylib.EndTextureMode();
            timer.Mark("transparent");
            picture.Final = post.Apply(camera.Effects, picture, keepLast: camera.Target is null);
            timer.Mark("post");
            timer.Prefix = "";
        }

        gone.Clear();
        foreach (var c in pictures.Keys)
            if (c.Target is not null || c == direct || !order.Contains(c))
                gone.Add(c);
        foreach (var c in gone)
        {
            pictures[c].Dispose();
            pictures.Remove(c);
        }
    }

    /// <summary>
    /// A screen camera's picture covers the whole window, so one that fills every pixel (its sky or an opaque
    /// background) hides the screen cameras before it, such as the player's camera under a film's: those are not drawn.
    /// </summary>
    void DropCoveredCameras()
    {
        var last = order.FindLastIndex(static c => c.Target is null && (c.ClearToSky || c.Background.A >= 1f));
        for (var i = last - 1; i >= 0; i--)
            if (order[i].Target is null)
                order.RemoveAt(i);
    }

    /// <summary>
    /// Lays the screen cameras' pictures over the window, scaled to fill it, in depth order. The first screen camera,
    /// when its picture has the window's size and no passes, is drawn straight into the window here instead, which
    /// saves the software renderer copying every pixel once more.
    /// </summary>
    public void Present(int windowWidth, int windowHeight)
    {
        foreach (var camera in order)
        {
            if (camera == direct)
            {
                DrawCamera(camera, windowWidth, windowHeight);
                timer.Mark("transparent");
            }
            else if (camera.Target is null && pictures.TryGetValue(camera, out var picture))
            {
                post.Present(picture, picture.Final, windowWidth, windowHeight);
            }
        }

        timer.Mark("present");
    }

    CameraPicture ScreenPicture(Camera camera, int width, int height)
    {
        if (pictures.TryGetValue(camera, out var p) && p.Width == width && p.Height == height)
            return p;
        p?.Dispose();
        return pictures[camera] = new CameraPicture(width, height);
    }

    /// <summary>An image the game draws into, made at the size the texture setting allows and sampled as it asks.</summary>
    static CameraPicture TargetPicture(RenderTexture target, QualitySettings quality)
    {
        var (width, height) = (quality.Limited(target.Width), quality.Limited(target.Height));
        var filter = quality.AnisotropicFiltering && quality.TextureLimit == 0 ? TextureFilter.Anisotropic8X : TextureFilter.Bilinear;
        if (target.GpuHandle is CameraPicture p && p.Width == width && p.Height == height && p.Filter == filter)
            return p;
        (target.GpuHandle as CameraPicture)?.Dispose();
        var made = new CameraPicture(width, height) { Filter = filter };
        target.GpuHandle = made;
        return made;
    }

    /// <summary>A change of the shadow-resolution setting makes the sun's shadow picture anew at the chosen size.</summary>
    void FollowQuality(QualitySettings quality)
    {
        if (shadows.Size == quality.ShadowMapSize)
            return;
        shadows.Dispose();
        shadows = new ShadowMap(quality.ShadowMapSize);
    }

    /// <summary>Draws a camera's picture into the framebuffer being drawn, which has the given size.</summary>
    void DrawCamera(Camera camera, int width, int height)
    {
        var (renderers, environment, shadowed) = frame;
        var view = RenderSpace.View(camera.View);
        var aspect = (float)width / height;
        var projection = camera.Orthographic
            ? RenderSpace.Orthographic(-camera.OrthographicSize * aspect, camera.OrthographicSize * aspect, -camera.OrthographicSize, camera.OrthographicSize, camera.NearClip, camera.FarClip)
            : RenderSpace.Perspective(camera.FieldOfView * Mathx.Deg2Rad, aspect, camera.NearClip, camera.FarClip);

        Raylib.ClearBackground(camera.ClearToSky ? Color.Black : camera.Background.ToRaylib());
        RenderSpace.Begin3D(view, projection);

        pixelSpread = MeshDetail.PixelSpread(camera, height);
        var air = Air(camera, environment);
        cameraAir = air;
        cameraShadows = !shadowed ? LitFeatures.None : shadows.MovingDepth is null ? LitFeatures.Shadows : LitFeatures.Shadows | LitFeatures.Moving;
        cameraPass++;
        cameraReflection = ReflectionFor(camera);
        DrawScene(camera, renderers);
        if (camera.ClearToSky)
            sky.Draw(view, projection, width, height, environment, lights);
        timer.Mark("opaque");
        DrawTransparent(camera, air);
        RenderSpace.End3D();
    }

    FrameAir Air(Camera camera, Environment environment)
    {
        var fog = camera.FogFor(environment);
        var ambient = SceneLights.Linear(environment.Ambient);
        return new FrameAir(
            RenderSpace.Point(camera.Transform.Position),
            lights.TowardsSun,
            lights.SunColour,
            ambient,
            ambient * SceneLights.Linear(environment.SkyGround) * GroundBounce,
            fog.Colour.ToVector3(),
            FogRange(fog),
            FogShape(fog),
            ShadowStrength,
            environment.SkyTop.ToVector3(),
            environment.SkyHorizon.ToVector3(),
            seconds);
    }

    /// <summary>
    /// The linear fog's start and end; the particles, which know only that curve, take the distance where a thickening
    /// fog is nearly whole as its end.
    /// </summary>
    static Vector2 FogRange(FogSettings fog) => !fog.Enabled
        ? new Vector2(float.MaxValue / 4, float.MaxValue / 2)
        : fog.Mode == FogMode.Linear ? new Vector2(fog.Start, fog.End)
        : new Vector2(0f, (fog.Mode == FogMode.Exponential ? 3f : 1.7f) / MathF.Max(fog.Density, 1e-4f));

    static Vector4 FogShape(FogSettings fog) => !fog.Enabled ? Vector4.Zero : fog.Mode switch
    {
        FogMode.Exponential => new Vector4(fog.Density, 0, 1, 0),
        FogMode.ExponentialSquared => new Vector4(fog.Density, 0, 0, 1),
        _ => new Vector4(fog.Density, 1, 0, 0),
    };

    /// <summary>The kept depth of the still casters is drawn again only when it is out of date; the moving ones go over a copy.</summary>
    void DrawShadows(Camera camera, IReadOnlyList<Renderer> renderers)
    {
        var refit = shadows.Fit(camera.Transform.Position, lights.Sun!.Transform.Forward);
        var changed = casters.Sort(renderers, shadows, asVisible);
        if (refit || changed)
        {
            shadows.BeginStill();
            foreach (var v in casters.Still)
                DrawDepth(v, forShadow: true);
            shadows.End();
            timer.Count("still casters", casters.Still.Count);
        }

        if (casters.Moving.Count == 0)
        {
            shadows.NoneMoving();
            return;
        }

        shadows.BeginMoving(casters.Moving);
        foreach (var v in casters.Moving)
            DrawDepth(v, forShadow: true);
        shadows.End();
        timer.Count("moving casters", casters.Moving.Count);
    }

    public void Dispose()
    {
        foreach (var p in pictures.Values)
            p.Dispose();
        post.Dispose();
        DisposeCubes();
        shadows.Dispose();
        meshes.Dispose();
        occlusion.Dispose();
        foreach (var upload in groundUploads)
            upload.Dispose();
        shaders.Dispose();
        lit.Dispose();
    }
}
