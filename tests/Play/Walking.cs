using System.Numerics;
using Lowtide.Content.City;
using Lowtide.Engine.Input;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Ui;
using Torvanix;

namespace Lowtide.Playthrough;

/// <summary>
/// Walking Vosi somewhere as a player who knows the streets does: W held, the mouse turning the camera towards the
/// next corner of a way over the town's walkable ground, keeping off walls where the way allows.
/// </summary>
public static class Walking
{
    /// <summary>How close to a corner of the way counts as there; the last one has its own reach.</summary>
    const float CornerReach = 1.2f;

    /// <summary>Cells this close to something that stops people cost more, so the way keeps to open ground.</summary>
    const int Clearance = 3;

    const float SteerSeconds = 0.05f;

    public static Vector3 VosiAt(this Driver game) => game.Runtime.FindWithTag("Player")!.Transform.Position;

    static v3rdPersonCamera Camera(Driver game) => game.Runtime.Find("PlayerCamera")!.Get<v3rdPersonCamera>()!;

    static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    /// <summary>
    /// Walks until Vosi stands within reach of the spot, or until what the player waits for is on screen (a panel
    /// that opens as he walks into a zone), or fails saying where he got stuck.
    /// </summary>
    public static void WalkTo(this Driver game, Vector3 target, float reach = 1f, Func<bool>? until = null, float maxSeconds = 120f)
    {
        var way = Way(game.VosiAt(), target);
        var end = game.Runtime.Clock.RealTime + maxSeconds;
        var degreesPerPixel = 0.2f;
        game.KeyDown(Key.W);
        for (var i = 0; i < way.Count; i++)
        {
            var last = i == way.Count - 1;
            var corner = last ? target : way[i];
            var stuckSince = game.Runtime.Clock.RealTime;
            var lastPlace = game.VosiAt();
            while (Flat(game.VosiAt(), corner) > (last ? reach : CornerReach))
            {
                if (until?.Invoke() == true)
                {
                    game.KeyUp(Key.W);
                    game.Frame();
                    return;
                }

                if (game.Runtime.Clock.RealTime > end)
                {
                    game.KeyUp(Key.W);
                    Assert.Fail($"Vosi did not reach {target} within {maxSeconds} s; he stands at {game.VosiAt()} beside {Beside(game)}.");
                }

                // Turn the camera by the error, learning from each turn how far a pixel of mouse goes.
                var at = game.VosiAt();
                var wanted = MathF.Atan2(corner.X - at.X, corner.Z - at.Z) * Mathx.Rad2Deg;
                var before = Camera(game).mouseX;
                var error = Mathx.DeltaAngle(before, wanted);
                var pixels = Math.Clamp(error / degreesPerPixel, -400f, 400f);
                game.Look(pixels, 0, SteerSeconds);
                var turned = Mathx.DeltaAngle(before, Camera(game).mouseX);
                if (MathF.Abs(pixels) > 20f && MathF.Abs(turned) > 0.5f)
                    degreesPerPixel = Math.Clamp(turned / pixels, 0.01f, 2f);

                // Something unseen in the way (a parked car, a passer-by): step aside for a moment.
                if (Flat(at, lastPlace) > 0.5f)
                    (lastPlace, stuckSince) = (at, game.Runtime.Clock.RealTime);
                else if (game.Runtime.Clock.RealTime - stuckSince > 1.5f)
                {
                    game.Hold(Key.D, 0.6f);
                    game.KeyDown(Key.W);
                    stuckSince = game.Runtime.Clock.RealTime;
                }
            }
        }

        game.KeyUp(Key.W);
        game.Run(0.5f);
    }

    /// <summary>A card about the town that comes up on the way (cars, the map, the weapon wheel), with its Close button.</summary>
    public static Selectable? Hint(this Driver game) =>
        game.Runtime.FindAll<Selectable>().Find(s => s.Object.Name == "Close" && s.IsInteractable && s.Transform.Parent?.Object.Name.StartsWith("Hint", StringComparison.Ordinal) == true);

    /// <summary>Runs along the pavements to a spot, reading and closing any card that comes up on the way.</summary>
    public static void Travel(this Driver game, Vector3 to, Func<bool>? until = null)
    {
        for (var cards = 0; cards < 5; cards++)
        {
            game.RunAlongPavements(to, () => game.Hint() is not null || until?.Invoke() == true);
            if (game.Hint() is not { } close)
                return;
            game.Run(0.5f);
            game.Click(close);
        }
    }

    /// <summary>What stands within reach of Vosi, for a message that says where he got stuck.</summary>
    public static string Beside(Driver game) =>
        string.Join(", ", game.Runtime.Physics.OverlapSphere(game.VosiAt() + new Vector3(0, 0.9f, 0), 1.2f, null)
            .Where(c => !c.IsTrigger && c.AttachedBody?.Object.CompareTag("Player") != true && c.Bounds.Size.X < 100f)
            .Select(c => c.Object.Path).Distinct());

    /// <summary>The corners of a way from one spot to another over walkable cells, each in sight of the one before.</summary>
    public static List<Vector3> Way(Vector3 from, Vector3 to)
    {
        var map = WalkableMap.Town;
        var start = Nearest(map, from);
        var goal = Nearest(map, to);
        var cost = new float[map.Width * map.Height];
        Array.Fill(cost, float.PositiveInfinity);
        var came = new int[cost.Length];
        var open = new PriorityQueue<int, float>();
        var s = Index(map, start);
        cost[s] = 0f;
        open.Enqueue(s, 0f);
        var g = Index(map, goal);
        while (open.TryDequeue(out var i, out _) && i != g)
        {
            var (x, z) = (i % map.Width, i / map.Width);
            for (var dz = -1; dz <= 1; dz++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    var (nx, nz) = (x + dx, z + dz);
                    if ((dx == 0 && dz == 0) || !map.IsWalkable(nx, nz) || !map.IsWalkable(x + dx, z) || !map.IsWalkable(x, z + dz))
                        continue;
                    var n = Index(map, (nx, nz));
                    var step = cost[i] + ((dx != 0 && dz != 0) ? 1.414f : 1f) + Crowding(map, nx, nz);
                    if (step >= cost[n])
                        continue;
                    (cost[n], came[n]) = (step, i);
                    open.Enqueue(n, step + Vector2.Distance(new(nx, nz), new(goal.X, goal.Z)));
                }
        }

        Assert.False(float.IsPositiveInfinity(cost[g]), $"No way on foot from {from} to {to}.");
        var cells = new List<int> { g };
        while (cells[^1] != s)
            cells.Add(came[cells[^1]]);
        cells.Reverse();

        // Keep a cell as a corner only where the straight line past it would leave open ground.
        var corners = new List<Vector3>();
        var anchor = 0;
        for (var k = 2; k < cells.Count; k++)
            if (!Clear(map, cells[anchor], cells[k]))
            {
                anchor = k - 1;
                corners.Add(Centre(map, cells[anchor]));
            }

        corners.Add(to);
        return corners;
    }

    static float Crowding(WalkableMap map, int x, int z)
    {
        for (var r = 1; r <= Clearance; r++)
            for (var dz = -r; dz <= r; dz++)
                for (var dx = -r; dx <= r; dx++)
                    if (!map.IsWalkable(x + dx, z + dz))
                        return (Clearance + 1 - r) * 2f;
        return 0f;
    }

    static bool Clear(WalkableMap map, int a, int b)
    {
        var (ax, az, bx, bz) = (a % map.Width, a / map.Width, b % map.Width, b / map.Width);
        var steps = Math.Max(Math.Abs(bx - ax), Math.Abs(bz - az)) * 2;
        for (var k = 0; k <= steps; k++)
        {
            var t = steps == 0 ? 0f : k / (float)steps;
            var (x, z) = ((int)MathF.Round(float.Lerp(ax, bx, t)), (int)MathF.Round(float.Lerp(az, bz, t)));
            if (Crowding(map, x, z) > 2f || !map.IsWalkable(x, z))
                return false;
        }

        return true;
    }

    static (int X, int Z) Nearest(WalkableMap map, Vector3 p)
    {
        var (x, z) = map.CellOf(p);
        for (var r = 0; r < 12; r++)
            for (var dz = -r; dz <= r; dz++)
                for (var dx = -r; dx <= r; dx++)
                    if (map.IsWalkable(x + dx, z + dz))
                        return (x + dx, z + dz);
        Assert.Fail($"{p} lies far from any walkable ground.");
        return default;
    }

    static int Index(WalkableMap map, (int X, int Z) c) => (c.Z * map.Width) + c.X;

    static Vector3 Centre(WalkableMap map, int i) =>
        new(map.Min.X + ((i % map.Width) + 0.5f) * WalkableMap.Cell, 0f, map.Min.Y + ((i / map.Width) + 0.5f) * WalkableMap.Cell);
}
