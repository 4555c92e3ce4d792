/*
 * Turns the roads and places of the town plan into two path graphs, one for walkers and one for
 * traffic, and a list of parking bays. Lay runs three passes that do not depend on one another:
 * Pavement and Lanes each fill a PathBuilder of their own, and Bays makes a plain list. Pieces of
 * pavement meet by position: road runs, crossings and Harbour Street add the same point again
 * where they touch, so the offsets used in each must agree. The flat plan's Y is world Z
 * throughout.
 */
using System.Numerics;

namespace Lowtide.Content.City;

/// <summary>
/// The paths of the town, from its road graph: walkers' points along every pavement, joined round each crossing;
/// one lane loop round each block kept on its right, one along each dead-end side street and one up and down
/// Harbour Street; and kerbside bays.
/// </summary>
static class TownPaths
{
    /// <summary>
    /// The longest gap allowed between neighbouring points of a run; Points shortens it so that the
    /// steps come out even.
    /// </summary>
    const float Spacing = 20f;
    const float BaySpacing = 12f;
    /// <summary>
    /// Kept free at both ends of a road segment, so one of 40 m or less gets no bays.
    /// </summary>
    const float BayClearance = 20f;

    /// <summary>Harbour Street's walkers keep between its lamps and its café tables.</summary>
    public const float HarbourWalk = 7.05f;
    const float HarbourLane = 3f;

    /// <summary>
    /// World Z of the two lines where side streets stop short of Harbour Street. HarbourStreetWalks
    /// makes a stop at each, so that a passage can branch off there.
    /// </summary>
    public static readonly float[] HarbourGaps = [TownGrid.Streets[2], TownGrid.CoastRoad];

    /// <summary>
    /// Only the roads and places of the plan are read, which is why TownPlan.Lay can call this with
    /// a plan that has no paths yet.
    /// </summary>
    public static (PathGraph Pavement, PathGraph Lanes, IReadOnlyList<Spot> Parking) Lay(CityPlan plan) =>
        (Pavement(plan), Lanes(plan), Bays(plan));

    static PathGraph Pavement(CityPlan plan)
    {
        var p = new PathBuilder();
        var roads = plan.Roads;
        var w = TownGrid.WalkOffset;
        foreach (var s in roads.Segments)
        {
            var a = roads.Start(s);
            var b = roads.End(s);
            var d = roads.Direction(s);
            var right = roads.Right(s);
            // Where roads meet, the run stops short by the walk offset and so ends exactly on a
            // corner of the square laid round the crossing below. At a dead end there is no inset
            // and the pavement goes on to the road's very end.
            var ia = Degree(roads, s.From) > 1 ? w : 0f;
            var ib = Degree(roads, s.To) > 1 ? w : 0f;
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                p.Run(Points(a + (d * ia) + (right * side * w), b - (d * ib) + (right * side * w)));
            // A dead end has no arm to cross, so its two pavements are joined straight across the
            // end and walkers can turn back on the other side.
            if (ib == 0f)
                p.Both(p.Add(Ground(b + (right * w))), p.Add(Ground(b - (right * w))));
            if (ia == 0f)
                p.Both(p.Add(Ground(a + (right * w))), p.Add(Ground(a - (right * w))));
        }

        // Round every crossing, each corner to the next: a zebra over each arm, or the pavement where no arm is.
        foreach (var node in roads.Nodes)
        {
            // With roads along the axes, these corners are the points where the inset runs begin
            // and end; changing the offset in one place only would cut the crossings off from the
            // pavements.
            var c = node.Position;
            Vector2[] corners = [new(w, w), new(-w, w), new(-w, -w), new(w, -w)];
            for (var i = 0; i < 4; i++)
                p.Both(p.Add(Ground(c + corners[i])), p.Add(Ground(c + corners[(i + 1) % 4])));
        }

        HarbourStreetWalks(p);
        var nearest = (Vector3 target) => Enumerable.Range(0, p.Count).MinBy(i => Vector3.DistanceSquared(p.Point(i), target));
        foreach (var place in plan.Places)
        {
            var door = p.Add(place.Door);
            if (p.Count > 1 && p.LinkCount(door) == 0)
                p.Both(door, nearest(place.Door) is var n && n != door ? n : door);
        }

        return p.Build();
    }

    /// <summary>Both pavements of Harbour Street, its crossing, its square and quay, and the passages out to the side streets.</summary>
    static void HarbourStreetWalks(PathBuilder p)
    {
        var start = HarbourStreet.RoadStart;
        var end = HarbourStreet.RoadEnd;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The crossing, the gaps and both ends become stops, sorted by Z because the gaps are
            // appended out of order. Cutting the pavement at each stop makes sure that a point
            // lies there for the links below, whatever the spacing gives.
            var stops = new List<float> { start, StreetFloor.CrossingZ, end };
            stops.AddRange(HarbourGaps);
            stops.Sort();
            var run = new List<Vector3>();
            for (var i = 0; i + 1 < stops.Count; i++)
                run.AddRange(Points(new Vector2(side * HarbourWalk, stops[i]), new Vector2(side * HarbourWalk, stops[i + 1])));
            p.Run(run);
            // Both sides link to one shared point in the middle of the street, 4 m beyond its end,
            // which also joins the two pavements to each other.
            p.Both(p.Add(new Vector3(side * HarbourWalk, 0, start)), p.Add(new Vector3(0, 0, start - 4f)));
            p.Both(p.Add(new Vector3(side * HarbourWalk, 0, end)), p.Add(new Vector3(0, 0, end + 4f)));
            foreach (var z in HarbourGaps)
            {
                var plaza = p.Add(new Vector3(side * 29f, 0, z));
                p.Run([new Vector3(side * HarbourWalk, 0, z), new Vector3(side * 16f, 0, z), new Vector3(side * 29f, 0, z)]);
                // These are the end points of the side street's two pavements: TownRoads ends the
                // street at StubEnd, and Pavement lays its runs out to there without an inset.
                foreach (var edge in (ReadOnlySpan<float>)[-1f, 1f])
                    p.Both(plaza, p.Add(new Vector3(side * TownGrid.StubEnd, 0, z + (edge * TownGrid.WalkOffset))));
            }
        }

        p.Both(p.Add(new Vector3(-HarbourWalk, 0, StreetFloor.CrossingZ)), p.Add(new Vector3(HarbourWalk, 0, StreetFloor.CrossingZ)));
    }

    static PathGraph Lanes(CityPlan plan)
    {
        var p = new PathBuilder();
        var l = TownGrid.LaneOffset;
        foreach (var (min, max) in TownGrid.Cells())
        {
            // Driving on the right, a loop that keeps its block on the right runs west along the block's south side.
            Vector2[] corners = [new(max.X - l, min.Y + l), new(min.X + l, min.Y + l), new(min.X + l, max.Y - l), new(max.X - l, max.Y - l)];
            p.Loop(Around(corners));
        }

        // A segment is a dead end when one of its nodes has no other road. If both had none, the
        // To end would count as the dead end.
        foreach (var s in plan.Roads.Segments.Where(s => Degree(plan.Roads, s.From) == 1 || Degree(plan.Roads, s.To) == 1))
        {
            var (junction, deadEnd) = Degree(plan.Roads, s.To) == 1 ? (plan.Roads.Start(s), plan.Roads.End(s)) : (plan.Roads.End(s), plan.Roads.Start(s));
            // The loop runs out on the right of the road and back on the other side. For a street
            // heading north, d is (0, 1) and right is (1, 0), so traffic goes out on the east
            // side. It turns 4 m before the end.
            var d = Vector2.Normalize(deadEnd - junction);
            var right = new Vector2(d.Y, -d.X);
            var from = junction + (d * l);
            var to = deadEnd - (d * 4f);
            p.Loop(Around([from + (right * l), to + (right * l), to - (right * l), from - (right * l)]));
        }

        // North at x = 3 and back south at x = -3, turning 2 m inside each end of the road.
        var (south, north) = (HarbourStreet.RoadStart + 2f, HarbourStreet.RoadEnd - 2f);
        p.Loop(Around([new(HarbourLane, south), new(HarbourLane, north), new(-HarbourLane, north), new(-HarbourLane, south)]));
        return p.Build();
    }

    static List<Spot> Bays(CityPlan plan)
    {
        var bays = new List<Spot>();
        var roads = plan.Roads;
        foreach (var s in roads.Segments)
        {
            // The middle of the segment decides its quarter, so a road on a border is judged as a
            // whole and not bay by bay.
            var district = TownDistricts.At((roads.Start(s) + roads.End(s)) * 0.5f).Name;
            if (district is not (TownDistricts.OldTown or TownDistricts.Downtown or TownDistricts.Beach))
                continue;
            var d = roads.Direction(s);
            var right = roads.Right(s);
            // Degrees from +Z towards +X: a road running along +X gives 90.
            var yaw = MathF.Atan2(d.X, d.Y) * (180f / MathF.PI);
            // On a 100 m segment the bays stand at 20, 32, 44, 56 and 68 m; 80 is left out because
            // the limit itself is excluded. Each step gives a pair, one on either side, facing
            // opposite ways with the traffic on its side.
            for (var along = BayClearance; along < roads.Length(s) - BayClearance; along += BaySpacing)
            {
                var centre = roads.Start(s) + (d * along);
                bays.Add(new Spot(Ground(centre + (right * TownGrid.BayOffset)), yaw));
                bays.Add(new Spot(Ground(centre - (right * TownGrid.BayOffset)), yaw + 180f));
            }
        }

        return bays;
    }

    /// <summary>The corners of a loop with points between them, no farther apart than the spacing.</summary>
    static List<Vector3> Around(Vector2[] corners)
    {
        var loop = new List<Vector3>();
        for (var i = 0; i < corners.Length; i++)
        {
            var run = Points(corners[i], corners[(i + 1) % corners.Length]);
            // The last point of each side is the first of the next, so it is dropped; the final
            // side leads back to the first corner, which is not repeated.
            loop.AddRange(run.Take(run.Count - 1));
        }

        return loop;
    }

    static List<Vector3> Points(Vector2 a, Vector2 b)
    {
        // A 91 m stretch takes 5 steps of 18.2 m and gives 6 points, both ends included. The
        // minimum of one step avoids dividing by zero when the ends coincide, and then gives the
        // same point twice.
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(a, b) / Spacing));
        return [.. Enumerable.Range(0, steps + 1).Select(i => Ground(Vector2.Lerp(a, b, (float)i / steps)))];
    }

    /// <summary>
    /// Counts the segments that touch a node; 1 means a dead end. It scans the whole list at each
    /// call.
    /// </summary>
    static int Degree(RoadGraph roads, int node) => roads.Segments.Count(s => s.From == node || s.To == node);

    static Vector3 Ground(Vector2 p) => new(p.X, 0, p.Y);
}
