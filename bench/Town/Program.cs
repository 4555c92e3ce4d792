using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Lowtide.Content;
using Lowtide.Engine;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Graphics.Particles;

// Measures the open world against its budgets: the first load (which bakes the town) at most 3 s, a reload at most
// 1 s, and at street level at most 120,000 triangles and 300 draw calls in view of every enabled camera.
const double FirstLoadBudget = 3.0;
const double ReloadBudget = 1.0;
const int TriangleBudget = 120_000;
const int DrawCallBudget = 300;

var runtime = new Runtime();
Boot.Register(runtime);
var watch = Stopwatch.StartNew();
runtime.Scenes.LoadNow(Boot.OpenWorldScene);
var first = watch.Elapsed.TotalSeconds;
watch.Restart();
runtime.Scenes.LoadNow(Boot.OpenWorldScene);
var reload = watch.Elapsed.TotalSeconds;
for (var i = 0; i < 10; i++)
    runtime.Tick(1f / 60f);

var worst = (Triangles: 0, Calls: 0, Where: "");
var vosi = runtime.FindWithTag("Player")!;
foreach (var spawn in Lowtide.Content.City.TownPlan.Plan.Spawns.Where(s => s.Kind is Lowtide.Content.City.SpawnKind.Default or Lowtide.Content.City.SpawnKind.Mission or Lowtide.Content.City.SpawnKind.Hospital))
{
    foreach (var yaw in (ReadOnlySpan<float>)[0f, 90f, 180f, 270f])
    {
        vosi.Transform.SetPositionAndRotation(spawn.Position, Lowtide.Engine.Maths.Rotation.Yaw(yaw));
        for (var i = 0; i < 30; i++)
            runtime.Tick(1f / 60f);
        var seen = runtime.Visibility.Renderers.Where(r => r.IsVisible && r is not ParticleSystem).ToList();
        var triangles = seen.OfType<MeshRenderer>().Sum(r => r.Mesh.TriangleCount);
        var cameras = runtime.Visibility.Cameras.Count(c => c.IsActiveAndEnabled);
        var calls = seen.Count * Math.Max(1, cameras);
        if (triangles > worst.Triangles)
            worst = (triangles, calls, $"{spawn.Name} facing {yaw}");
    }
}

Console.WriteLine($"harbour street {Lowtide.Content.City.StreetBlock.TriangleCount} triangles, the rest of the town {Lowtide.Content.City.TownBlock.TriangleCount}");
string F(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);
Console.WriteLine($"first load {F(first)} s (budget {F(FirstLoadBudget)}), reload {F(reload)} s (budget {F(ReloadBudget)})");
Console.WriteLine($"worst view: {worst.Triangles} triangles (budget {TriangleBudget}), {worst.Calls} draw calls (budget {DrawCallBudget}) at {worst.Where}");
var ok = first <= FirstLoadBudget && reload <= ReloadBudget && worst.Triangles <= TriangleBudget && worst.Calls <= DrawCallBudget;
Console.WriteLine(ok ? "within budget" : "OVER BUDGET");
return ok ? 0 : 1;
