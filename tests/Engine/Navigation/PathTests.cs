/*
 * Checks the paths that NavMap finds between two points, without agents or a runtime. Each test
 * builds a map from areas, boxes and a walker radius, asks it for a path, and compares the corners
 * and status with positions worked out from the box sizes. KeepsClear samples the legs of a path
 * against the boxes, and the two tolerance comparers at the end let computed corners differ from
 * the expected ones by a small distance.
 */
using System.Numerics;
using Lowtide.Engine.Navigation;

namespace Lowtide.Engine.Tests.Navigation;

public sealed class PathTests
{
    const float Radius = 0.4f;

    static readonly NavArea Field = NavArea.Rectangle(Vector2.Zero, new Vector2(60f, 30f));

    static Vector3 At(float x, float z) => new(x, 0f, z);

    /// <summary>True when a path's legs stay out of every box by nearly the radius, checked every few centimetres.</summary>
    static bool KeepsClear(NavPath path, IEnumerable<NavBox> boxes, float margin)
    {
        // A path with fewer than two corners has no legs, so it counts as clear.
        for (var i = 1; i < path.Corners.Count; i++)
        {
            var a = NavMap.Plan(path.Corners[i - 1]);
            var b = NavMap.Plan(path.Corners[i]);
            // The added one keeps the samples no more than 5 cm apart and avoids a division by
            // zero on a leg of no length. A leg of 0.12 m gives 2 + 1 = 3 steps, so four samples 4
            // cm apart.
            var steps = (int)(Vector2.Distance(a, b) / 0.05f) + 1;
            for (var s = 0; s <= steps; s++)
                if (boxes.Any(box => box.Contains(Vector2.Lerp(a, b, s / (float)steps), margin)))
                    return false;
        }

        return true;
    }

    [Fact]
    public void A_path_goes_round_a_wall_at_the_walkers_radius_and_turns_only_at_its_end()
    {
        NavBox[] wall = [new(new Vector2(30f, 11f), new Vector2(0.5f, 11f))];
        var map = NavMap.Build([Field], wall, Radius, tileSize: 16f);

        var path = map.FindPath(At(10f, 5f), At(50f, 5f));

        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.True(KeepsClear(path, wall, Radius - 0.01f));
        // Taut: the only turns are at the wall's two far corners, grown by the radius.
        Assert.Equal(4, path.Corners.Count);
        // The wall's sides are at x = 29.5 and 30.5 and its end at z = 22, so the turns fall at
        // (29.1, 22.4) and (30.9, 22.4).
        Assert.Equal(new Vector2(29.5f - Radius, 22f + Radius), NavMap.Plan(path.Corners[1]), new Vec2Tolerance(1e-3f));
        Assert.Equal(new Vector2(30.5f + Radius, 22f + Radius), NavMap.Plan(path.Corners[2]), new Vec2Tolerance(1e-3f));
        Assert.Equal(At(50f, 5f), path.Corners[^1]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Paths_through_a_scatter_of_crossing_boxes_are_taut_and_never_enter_one(int seed)
    {
        // Boxes and trips draw from the same seeded sequence, so adding or reordering a draw
        // changes every value after it.
        var random = new Random(seed);
        var boxes = Enumerable.Range(0, 60).Select(_ => new NavBox(
            new Vector2(random.NextSingle() * 60f, random.NextSingle() * 30f),
            new Vector2(0.3f + (random.NextSingle() * 2f), 0.3f + (random.NextSingle() * 2f)),
            random.NextSingle() * 360f)).ToArray();
        var map = NavMap.Build([Field], boxes, Radius, tileSize: 16f);
        var grown = boxes.SelectMany(b => b.Corners(Radius)).ToArray();

        for (var trip = 0; trip < 20; trip++)
        {
            var from = At(random.NextSingle() * 60f, random.NextSingle() * 30f);
            var to = At(random.NextSingle() * 60f, random.NextSingle() * 30f);
            // A random point may fall in a box or too near one or the rim; such trips are skipped,
            // since neither end would be a place to stand.
            if (!map.Contains(from) || !map.Contains(to))
                continue;

            var path = map.FindPath(from, to);

            // Unreachable goals are kept in the test: their paths must not be Complete, yet must
            // still stay clear of the boxes and turn at grown corners.
            Assert.Equal(map.IsReachable(from, to), path.Status == NavPathStatus.Complete);
            Assert.True(KeepsClear(path, boxes, Radius - 0.02f), $"trip {trip} cuts through a box");
            // Every turn of a string pulled tight is at the grown corner of some box.
            foreach (var corner in path.Corners.Skip(1).SkipLast(1))
                Assert.Contains(grown, g => Vector2.Distance(g, NavMap.Plan(corner)) < 0.02f);
        }
    }

    [Fact]
    public void A_straight_way_across_many_tiles_has_no_corners_between_its_ends()
    {
        // Even turned by 45 degrees, a box reaches only 1.42 m from z = 25, far from a path that
        // stays between z = 10 and 12. That path is 58 m long in x, so it crosses many 7 m tiles.
        NavBox[] clutter = [.. Enumerable.Range(0, 12).Select(i => new NavBox(new Vector2(3f + (i * 5f), 25f), new Vector2(1f, 1f), i * 15f))];
        var map = NavMap.Build([Field], clutter, Radius, tileSize: 7f);

        var path = map.FindPath(At(1f, 10f), At(59f, 12f));

        Assert.Equal([At(1f, 10f), At(59f, 12f)], path.Corners);
    }

    [Fact]
    public void No_path_leads_into_an_obstacle_or_a_closed_yard()
    {
        // The west face is at x = 20 - 3 = 17, so a walker heading for the centre can get no
        // nearer than x = 16.6 from that side.
        var block = new NavBox(new Vector2(20f, 15f), new Vector2(3f, 6f));
        // Four walls round a yard at (45, 15), overlapping at the corners; its short sides face west and east.
        NavBox[] yard =
        [
            new(new Vector2(45f, 7f), new Vector2(5.5f, 0.5f)), new(new Vector2(45f, 23f), new Vector2(5.5f, 0.5f)),
            new(new Vector2(40f, 15f), new Vector2(0.5f, 8.5f)), new(new Vector2(50f, 15f), new Vector2(0.5f, 8.5f)),
        ];
        var map = NavMap.Build([Field], [block, .. yard], Radius);

        var intoBlock = map.FindPath(At(5f, 15f), At(20f, 15f));
        var intoYard = map.FindPath(At(5f, 15f), At(45f, 15f));

        Assert.Equal(NavPathStatus.Partial, intoBlock.Status);
        Assert.Equal(17f - Radius, intoBlock.Corners[^1].X, 3);
        Assert.Equal(NavPathStatus.Partial, intoYard.Status);
        Assert.False(map.IsReachable(At(5f, 15f), At(45f, 15f)));
        // The yard's middle is itself walkable, so the path is Partial because the walls cut it
        // off, not because the goal is blocked.
        Assert.True(map.Contains(At(45f, 15f)));
        Assert.True(KeepsClear(intoYard, [block, .. yard], Radius - 0.01f));
        // The yard's west face is at x = 39.5, which puts the end at 39.1, 5.9 m from the goal;
        // the north and south sides are 8.9 m away.
        Assert.Equal(39.5f - Radius, intoYard.Corners[^1].X, 3);
    }

    [Fact]
    public void Only_the_outer_rim_of_touching_areas_keeps_walkers_off()
    {
        // Two areas meet along x = 30; a walker crosses the seam freely but keeps the radius from the outer edge.
        NavArea[] areas = [NavArea.Rectangle(Vector2.Zero, new Vector2(30f, 10f)), NavArea.Rectangle(new Vector2(30f, 0f), new Vector2(60f, 10f))];
        var map = NavMap.Build(areas, [], Radius);

        Assert.Equal(2, map.FindPath(At(5f, 5f), At(55f, 5f)).Corners.Count);
        Assert.True(map.Contains(At(30f, 5f)));
        Assert.False(map.Contains(At(30f, 0.2f)));
        // The nearest walkable point is at z = 0.4, 3.4 m from the query and so within the 5 m
        // search distance.
        Assert.True(map.NearestPoint(At(20f, -3f), 5f, out var nearest));
        Assert.Equal(At(20f, Radius), nearest, new Vec3Tolerance(1e-3f));
    }
}

sealed class Vec2Tolerance(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

    /// <summary>
    /// Values within the tolerance must share a hash code, and no rounding of the components could
    /// ensure that, so all get the same one.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}

sealed class Vec3Tolerance(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    public int GetHashCode(Vector3 v) => 0;
}
