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
runtime.Scenes.LoadNow(Boot.OpenWorldScene);
var first = watch.Elapsed.TotalSeconds;
watch.Restart();
runtime.Scenes.LoadNow(Boot.OpenWorldScene);
var reload = watch.Elapsed.TotalSeconds;
for (var i = 0; i < 10; i++)
    runtime.Tick(1f / 60f);

View? heaviest = null, busiest = null;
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
        if (heaviest is null || view.Triangles > heaviest.Value.Triangles)
            heaviest = view;
        if (busiest is null || view.Calls > busiest.Value.Calls)
            busiest = view;
    }
}

// One line a figure, name then value, for comparing runs; then what the worst views hold.
string F(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);
Console.WriteLine($"first_load_s {F(first)}");
Console.WriteLine($"reload_s {F(reload)}");
Console.WriteLine($"worst_view_triangles {heaviest!.Value.Triangles}");
Console.WriteLine($"worst_view_draw_calls {busiest!.Value.Calls}");
foreach (var (root, label) in new[] { ("Townsfolk", "townsfolk"), ("Traffic", "traffic"), ("Harbour Street", "harbour_street"), ("Town", "town") })
{
    Console.WriteLine($"{label}_triangles {heaviest.Value.Roots.GetValueOrDefault(root).Triangles}");
    Console.WriteLine($"{label}_draw_calls {busiest.Value.Roots.GetValueOrDefault(root).Calls}");
}

Console.WriteLine($"# budgets: first load {F(FirstLoadBudget)} s, reload {F(ReloadBudget)} s, {TriangleBudget} triangles, {DrawCallBudget} draw calls");
Console.WriteLine($"# most triangles at {heaviest.Value.Where}:\n  {heaviest.Value.ByCamera}");
Console.WriteLine($"# most draw calls at {busiest.Value.Where}:\n  {busiest.Value.ByCamera}");
var ok = first <= FirstLoadBudget && reload <= ReloadBudget && heaviest.Value.Triangles <= TriangleBudget && busiest.Value.Calls <= DrawCallBudget;
Console.WriteLine(ok ? "# within budget" : "# OVER BUDGET");
return ok ? 0 : 1;

static View Measure(Runtime runtime, string where)
{
    var (triangles, calls) = (0, 0);
    var parts = new List<string>();
    var all = new Dictionary<string, (int Triangles, int Calls)>();
    foreach (var camera in runtime.Visibility.Cameras.Where(c => c.IsActiveAndEnabled))
    {
        var roots = new Dictionary<string, (int Triangles, int Calls)>();
        var frustum = camera.Frustum;
        var eye = camera.Transform.Position;
        var spread = MeshDetail.PixelSpread(camera, camera.Target?.Height ?? runtime.Screen.RenderHeight);
        var (t, n) = (0, 0);
        foreach (var r in runtime.Visibility.Renderers)
        {
            if (r is ParticleSystem || !r.IsActiveAndEnabled || !camera.CullingMask.Contains(r.Object.Layer) || !frustum.Intersects(r.WorldBounds) || camera.TooSmall(r.WorldBounds))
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
            var (allT, allC) = all.GetValueOrDefault(top.Object.Name);
            all[top.Object.Name] = (allT + rt, allC + rc);
        }

        triangles += t;
        calls += n;
        var heaviest = roots.OrderByDescending(r => r.Value.Triangles).Take(6).Select(r => $"{r.Key} {r.Value.Triangles}/{r.Value.Calls}");
        parts.Add($"{camera.Object.Name} {t} triangles in {n} calls; heaviest (triangles/calls): " + string.Join(", ", heaviest));
    }

    return new View(triangles, calls, where, string.Join("\n  ", parts), all);
}

/// <summary>A view's cost, where it was taken, each camera's share, and each root object's across all cameras.</summary>
readonly record struct View(int Triangles, int Calls, string Where, string ByCamera, Dictionary<string, (int Triangles, int Calls)> Roots);
