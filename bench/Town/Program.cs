using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Lowtide.Content;
using Lowtide.Content.City;
using Lowtide.Engine;
using Lowtide.Engine.Animation;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Graphics.Particles;
using Lowtide.Engine.Maths;

// Measures the open world against its budgets: the first load (which bakes the town) at most 3 s, a reload at most
// 1 s, and at street level at most 120,000 triangles and 300 draw calls in the views of all enabled cameras together,
// the minimap's included. A view is what the renderer draws: every switched-on mesh whose layer the camera draws and
// whose bounds meet its frustum, and of a large one each piece in view, each as the far copy the renderer picks for a
// picture of the game's height (or the camera's target image). Each piece drawn is one draw call.
const double FirstLoadBudget = 3.0;
const double ReloadBudget = 1.0;
const int TriangleBudget = 120_000;
const int DrawCallBudget = 300;
const int SettleFrames = 30;

var runtime = new Runtime();

// A returning player: no first mission's film in front of the street.
runtime.Preferences.SetInt(Lowtide.Game.Core.MissionKeys.Level1CompletedOnce, 1);
runtime.Preferences.SetInt(Lowtide.Game.Ui.UIController.StoryVideoKey, 1);
Boot.Register(runtime);
var watch = Stopwatch.StartNew();
if (Environment.GetEnvironmentVariable("BENCH_SPLIT") is not null)
{
    _ = StreetBlock.TriangleCount;
    Console.WriteLine($"street bake {watch.Elapsed.TotalSeconds:0.00}");
    _ = TownBlock.TriangleCount;
    Console.WriteLine($"town bake {watch.Elapsed.TotalSeconds:0.00}");
    Lowtide.Content.Sound.Sounds.Prepare();
    Console.WriteLine($"sounds {watch.Elapsed.TotalSeconds:0.00}");
    Lowtide.Content.Vehicles.CarSounds.Prepare();
    Console.WriteLine($"car sounds {watch.Elapsed.TotalSeconds:0.00}");
    runtime.Scenes.Register(Boot.OpenWorldScene, "OpenWorld", b => Steps(Lowtide.Content.Scenes.OpenWorld.Build(b)));
}

static IEnumerable<float> Steps(IEnumerable<float> build)
{
    var w = Stopwatch.StartNew();
    foreach (var p in build)
    {
        Console.WriteLine($"  step to {p:0.00} {w.Elapsed.TotalSeconds:0.00}");
        w.Restart();
        yield return p;
    }
}

runtime.Scenes.LoadNow(Boot.OpenWorldScene);
var first = watch.Elapsed.TotalSeconds;
watch.Restart();
runtime.Scenes.LoadNow(Boot.OpenWorldScene);
var reload = watch.Elapsed.TotalSeconds;
for (var i = 0; i < 10; i++)
    runtime.Tick(1f / 60f);

var worst = new View(0, 0, "", "");
var vosi = runtime.FindWithTag("Player")!;
var standpoints = TownPlan.Plan.Spawns.Where(s => s.Kind is SpawnKind.Default or SpawnKind.Mission or SpawnKind.Hospital or SpawnKind.PoliceStation)
    .Select(s => (s.Name, s.Position))
    .Concat(TownPlan.Plan.Places.Select(p => (p.Name, p.Door)));
foreach (var (name, position) in standpoints)
{
    foreach (var yaw in (ReadOnlySpan<float>)[0f, 90f, 180f, 270f])
    {
        vosi.Transform.SetPositionAndRotation(position, Rotation.Yaw(yaw));
        for (var i = 0; i < SettleFrames; i++)
            runtime.Tick(1f / 60f);
        var view = Measure(runtime, $"{name} facing {yaw}");
        if (view.Triangles > worst.Triangles || view.Calls > worst.Calls)
            worst = view.Triangles >= worst.Triangles ? view : worst with { Calls = view.Calls };
    }
}

Console.WriteLine($"harbour street {StreetBlock.TriangleCount} triangles, the rest of the town {TownBlock.TriangleCount}");
string F(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);
Console.WriteLine($"first load {F(first)} s (budget {F(FirstLoadBudget)}), reload {F(reload)} s (budget {F(ReloadBudget)})");
Console.WriteLine($"worst view: {worst.Triangles} triangles (budget {TriangleBudget}) at {worst.Where}; most draw calls {worst.Calls} (budget {DrawCallBudget})");
Console.WriteLine($"  by camera: {worst.ByCamera}");
var ok = first <= FirstLoadBudget && reload <= ReloadBudget && worst.Triangles <= TriangleBudget && worst.Calls <= DrawCallBudget;
Console.WriteLine(ok ? "within budget" : "OVER BUDGET");
return ok ? 0 : 1;

static View Measure(Runtime runtime, string where)
{
    var (triangles, calls) = (0, 0);
    var parts = new List<string>();
    foreach (var camera in runtime.Visibility.Cameras.Where(c => c.IsActiveAndEnabled))
    {
        var roots = new Dictionary<string, (int Triangles, int Calls)>();
        var frustum = camera.Frustum;
        var eye = camera.Transform.Position;
        var spread = MeshDetail.PixelSpread(camera, camera.Target?.Height ?? runtime.Screen.RenderHeight);
        var (t, n) = (0, 0);
        foreach (var r in runtime.Visibility.Renderers)
        {
            if (r is ParticleSystem || !r.IsActiveAndEnabled || !camera.CullingMask.Contains(r.Object.Layer) || !frustum.Intersects(r.WorldBounds))
                continue;
            var (mesh, world) = r switch
            {
                MeshRenderer m => (m.Mesh, r.Transform.LocalToWorld),
                SkinnedMeshRenderer k => (k.Mesh, r.Transform.LocalToWorld),
                _ => (null, Matrix4x4.Identity),
            };
            if (mesh is null || mesh.Positions.Length == 0)
                continue;

            // As the renderer draws it: each piece in view, as its far copy where one pixel is wide enough for it.
            var detail = MeshDetail.Of(mesh);
            var (rt, rc) = (0, 0);
            for (var i = 0; i < detail.Pieces.Length; i++)
            {
                var box = detail.Pieces.Length == 1 ? r.WorldBounds : detail.Pieces[i].Bounds.Transformed(world);
                if (detail.Pieces.Length > 1 && !frustum.Intersects(box))
                    continue;
                rt += detail.TrianglesDrawn(i, MeshDetail.MetresPerPixel(spread, eye, box));
                rc++;
            }

            (t, n) = (t + rt, n + rc);
            var top = r.Object.Transform;
            while (top.Parent is { } up)
                top = up;
            var (sumT, sumC) = roots.GetValueOrDefault(top.Object.Name);
            roots[top.Object.Name] = (sumT + rt, sumC + rc);
        }

        triangles += t;
        calls += n;
        var heaviest = roots.OrderByDescending(r => r.Value.Triangles).Take(6).Select(r => $"{r.Key} {r.Value.Triangles}/{r.Value.Calls}");
        parts.Add($"{camera.Object.Name} {t} triangles in {n} calls; heaviest (triangles/calls): " + string.Join(", ", heaviest));
    }

    return new View(triangles, calls, where, string.Join("\n  ", parts));
}

readonly record struct View(int Triangles, int Calls, string Where, string ByCamera);
