using System.Numerics;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Tests;

public sealed class VisibilityTests
{
    sealed class SeenLog : Component
    {
        public readonly List<string> Events = [];
        public bool VisibleAtFirstStep;
        bool stepped;

        protected override void OnBecameVisible() => Events.Add("visible");

        protected override void OnBecameInvisible() => Events.Add("invisible");

        protected override void OnPhysicsStep()
        {
            if (!stepped)
                VisibleAtFirstStep = Object.Get<MeshRenderer>()!.IsVisible;
            stepped = true;
        }
    }

    static readonly Mesh Cube = new("cube", [new(-0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, 0.5f), new(0.5f, -0.5f, 0.5f)],
        [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], [Colour.White, Colour.White, Colour.White], [0, 1, 2]);

    static SceneObject Box(string name, Vector3 at, int layer = 0)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = at;
        o.Add(new MeshRenderer { Mesh = Cube, Material = new Material("plain") });
        o.Add(new SeenLog());
        return o;
    }

    static Runtime WithCamera(Action<SceneBuilder> more, LayerMask? mask = null)
    {
        var runtime = new Runtime(new RuntimeOptions { RethrowCallbackErrors = true });
        runtime.Scenes.Register(0, "Test", s =>
        {
            var cam = s.Create("Camera");
            cam.Add(new Camera { CullingMask = mask ?? LayerMask.Everything, FarClip = 100 });
            more(s);
        });
        runtime.Scenes.LoadNow(0);
        return runtime;
    }

    [Theory]
    [InlineData(0, 0, 10, true)]
    [InlineData(0, 0, -10, false)]
    [InlineData(40, 0, 10, false)]
    [InlineData(0, 0, 150, false)]
    public void A_renderer_is_visible_only_inside_some_cameras_frustum(float x, float y, float z, bool visible)
    {
        SceneObject? box = null;
        WithCamera(s => box = s.Add(Box("Box", new(x, y, z))));
        Assert.Equal(visible, box!.Get<MeshRenderer>()!.IsVisible);
    }

    [Fact]
    public void A_camera_sees_only_the_layers_of_its_mask()
    {
        SceneObject? hidden = null, shown = null;
        WithCamera(s =>
        {
            hidden = s.Add(Box("Hidden", new(0, 0, 10), layer: 9));
            shown = s.Add(Box("Shown", new(0, 0, 10), layer: 0));
        }, LayerMask.Of(0));
        Assert.False(hidden!.Get<MeshRenderer>()!.IsVisible);
        Assert.True(shown!.Get<MeshRenderer>()!.IsVisible);
    }

    [Fact]
    public void A_newly_activated_object_knows_its_visibility_before_its_first_physics_step()
    {
        SceneObject? box = null;
        var runtime = WithCamera(s =>
        {
            box = s.Add(Box("Late", new(0, 0, 10)));
            box.SetActive(false);
        });
        runtime.Tick(0.02f);
        box!.SetActive(true);
        runtime.Tick(0.02f);
        Assert.True(box.Get<SeenLog>()!.VisibleAtFirstStep);
    }

    [Fact]
    public void Turning_the_camera_away_reports_invisible_once_and_back_reports_visible()
    {
        SceneObject? box = null;
        var runtime = WithCamera(s => box = s.Add(Box("Box", new(0, 0, 10))));
        var camera = runtime.Find("Camera")!;
        camera.Transform.Rotation = Rotation.Yaw(180);
        runtime.Tick(0.016f);
        runtime.Tick(0.016f);
        camera.Transform.Rotation = Rotation.Yaw(0);
        runtime.Tick(0.016f);
        Assert.Equal(["visible", "invisible", "visible"], box!.Get<SeenLog>()!.Events);
    }
}
