using System.Diagnostics;
using System.Globalization;
using Lowtide.Content;
using Lowtide.Content.City;
using Lowtide.Engine;
using Lowtide.Engine.Animation;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Graphics.Particles;
using Lowtide.Engine.Maths;

// Measures the open world against its budgets: the first load (which bakes the town) at most 3 s, a reload at most
// 1 s, and at street level at most 120,000 triangles and 300 draw calls in the views of all enabled cameras together,
// the minimap's included. A view is what the renderer is handed: every switched-on mesh whose layer the camera draws
// and whose bounds meet its frustum; each is one draw call for each camera that sees it.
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
    var roots = new Dictionary<string, (int Triangles, int Calls)>();
    foreach (var camera in runtime.Visibility.Cameras.Where(c => c.IsActiveAndEnabled))
    {
        var frustum = camera.Frustum;
        var seen = runtime.Visibility.Renderers
            .Where(r => r is not ParticleSystem && r.IsActiveAndEnabled && camera.CullingMask.Contains(r.Object.Layer) && frustum.Intersects(r.WorldBounds))
            .ToList();
        var t = seen.Sum(r => r switch { MeshRenderer m => m.Mesh.TriangleCount, SkinnedMeshRenderer s => s.Mesh.TriangleCount, _ => 0 });
        triangles += t;
        calls += seen.Count;
        foreach (var r in seen)
        {
            var top = r.Object.Transform;
            while (top.Parent is { } up)
                top = up;
            var root = top.Object.Name;
            var (rt, rc) = roots.GetValueOrDefault(root);
            roots[root] = (rt + (r switch { MeshRenderer m => m.Mesh.TriangleCount, SkinnedMeshRenderer k => k.Mesh.TriangleCount, _ => 0 }), rc + 1);
        }

        parts.Add($"{camera.Object.Name} {t} triangles in {seen.Count} calls");
    }

    var heaviest = roots.OrderByDescending(r => r.Value.Triangles).Take(6).Select(r => $"{r.Key} {r.Value.Triangles}/{r.Value.Calls}");
    return new View(triangles, calls, where, string.Join("; ", parts) + "\n  heaviest (triangles/calls): " + string.Join(", ", heaviest));
}

readonly record struct View(int Triangles, int Calls, string Where, string ByCamera);
