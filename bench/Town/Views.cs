using System.Numerics;
using Lowtide.Content.City;
using Lowtide.Engine;
using Lowtide.Engine.Animation;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Graphics.Particles;
using Lowtide.Engine.Maths;

namespace Lowtide.Bench;

/// <summary>A view's cost, where it was taken, each camera's share, and each root object's across all cameras.</summary>
readonly record struct View(int Triangles, int Calls, string Where, string ByCamera, Dictionary<string, (int Triangles, int Calls)> Roots);

/// <summary>
/// What is drawn at street level, in the views of all enabled cameras together, the minimap's included. A view is what
/// the renderer draws: every switched-on mesh whose layer the camera draws and whose bounds meet its frustum, and of a
/// large one each piece in view, each as the far copy the renderer picks for a picture of the game's height (or the
/// camera's target image). Each piece drawn is one draw call.
/// </summary>
static class Views
{
    const int SettleFrames = 30;

    /// <summary>From every spawn point and every place's door, facing the four ways: the views with most triangles and most calls.</summary>
    public static (View Heaviest, View Busiest) Worst(Runtime runtime)
    {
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

        return (heaviest!.Value, busiest!.Value);
    }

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
}
