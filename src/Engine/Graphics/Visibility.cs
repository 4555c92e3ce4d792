using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Graphics;

/// <summary>
/// The engine's own visibility test: each enabled renderer's bounds against every enabled camera's frustum and
/// layer mask, once a frame after the late update, and at once for a renderer that is switched on.
/// </summary>
public sealed class Visibility
{
    readonly List<Renderer> renderers = [];
    readonly List<Camera> cameras = [];
    readonly List<(Frustum Frustum, LayerMask Mask)> views = [];

    readonly List<Light> lights = [];
    readonly List<GroundLight> groundLights = [];
    readonly List<CubeRender> cubeRenders = [];
    readonly Dictionary<string, CubeTexture> globalCubes = [];

    public IReadOnlyList<Renderer> Renderers => renderers;

    /// <summary>The enabled cameras, in the order they were switched on.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    public IReadOnlyList<Light> Lights => lights;

    /// <summary>The baked light on the ground, the last one switched on.</summary>
    public GroundLight? GroundLight => groundLights.Count == 0 ? null : groundLights[^1];

    /// <summary>The camera whose picture is on top of the screen: the enabled screen camera of greatest depth.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? main = null;
            foreach (var c in cameras)
                if (c.IsActiveAndEnabled && c.Target is null && (main is null || c.Depth >= main.Depth))
                    main = c;
            return main;
        }
    }

    /// <summary>The cube images asked for this frame; older asks are dropped as the next are made.</summary>
    public IReadOnlyList<CubeRender> CubeRenders => cubeRenders;

    /// <summary>Cube images every shader may read by name, such as the live reflection round the camera.</summary>
    public IReadOnlyDictionary<string, CubeTexture> GlobalCubes => globalCubes;

    public void SetGlobalCube(string name, CubeTexture? cube)
    {
        if (cube is null)
            globalCubes.Remove(name);
        else
            globalCubes[name] = cube;
    }

    internal void RequestCube(CubeRender render)
    {
        cubeRenders.RemoveAll(r => r.Frame != render.Frame || (r.Camera == render.Camera && r.Cube == render.Cube));
        cubeRenders.Add(render);
    }

    internal void AddLight(Light l) => lights.Add(l);

    internal void RemoveLight(Light l) => lights.Remove(l);

    internal void AddGroundLight(GroundLight g) => groundLights.Add(g);

    internal void RemoveGroundLight(GroundLight g) => groundLights.Remove(g);

    internal void Add(Renderer r)
    {
        renderers.Add(r);
        Test(r, Views());
    }

    internal void Remove(Renderer r)
    {
        renderers.Remove(r);
        Set(r, false);
    }

    internal void AddCamera(Camera c) => cameras.Add(c);

    internal void RemoveCamera(Camera c) => cameras.Remove(c);

    internal void Update()
    {
        var v = Views();
        for (var i = 0; i < renderers.Count; i++)
            Test(renderers[i], v);
    }

    List<(Frustum, LayerMask)> Views()
    {
        views.Clear();
        foreach (var c in cameras)
            if (c.IsActiveAndEnabled)
                views.Add((c.Frustum, c.CullingMask));
        return views;
    }

    static void Test(Renderer r, List<(Frustum Frustum, LayerMask Mask)> v)
    {
        var layer = r.Object.Layer;
        var bounds = r.WorldBounds;
        var seen = false;
        foreach (var (frustum, mask) in v)
            if (mask.Contains(layer) && frustum.Intersects(bounds))
            {
                seen = true;
                break;
            }

        Set(r, seen);
    }

    static void Set(Renderer r, bool seen)
    {
        if (r.IsVisible == seen)
            return;
        r.IsVisible = seen;
        foreach (var c in r.Object.Components)
            if (!c.IsDestroyed)
                r.Runtime.Guard(c, seen ? "visible" : "invisible", seen ? c.OnBecameVisible : c.OnBecameInvisible);
    }
}
