/*
 * Rounds the town plan's lanes with LaneCorners and walks the result to see that a car could
 * follow it. Starting from each point not yet seen, the walk takes the first link onwards until it
 * is back at its start, measuring the bend and the change of direction at each point. Circumradius
 * supplies the bend's radius.
 */
using System.Numerics;
using Lowtide.Content.City;
using Lowtide.Content.Streets;

namespace Lowtide.Game.Tests;

public sealed class LaneCornerTests
{
    static float Circumradius(Vector3 a, Vector3 b, Vector3 c)
    {
        // Radius of the circle through three points: the product of the sides over four times the
        // area. Sides 3, 4 and 5 give 60 / 24 = 2.5. Points in line have almost no area and count
        // as infinitely wide, which also avoids dividing by zero.
        var (ab, bc, ca) = (Vector3.Distance(a, b), Vector3.Distance(b, c), Vector3.Distance(c, a));
        var area = Vector3.Cross(b - a, c - a).Length() * 0.5f;
        return area < 1e-4f ? float.PositiveInfinity : ab * bc * ca / (4f * area);
    }

    [Fact]
    public void The_town_s_lanes_come_back_as_closed_loops_a_car_can_drive_round_at_full_lock()
    {
        var plan = TownPlan.Plan.Lanes;
        var lanes = LaneCorners.Round(plan.Points, plan.Links);

        var tightest = float.PositiveInfinity;
        var sharpest = 0f;
        var seen = new bool[lanes.Points.Count];
        for (var start = 0; start < lanes.Points.Count; start++)
        {
            if (seen[start])
                continue;
            var at = start;
            var steps = 0;
            do
            {
                seen[at] = true;
                var next = lanes.Links[at][0];
                var after = lanes.Links[next][0];
                var (a, b, c) = (lanes.Points[at], lanes.Points[next], lanes.Points[after]);
                tightest = MathF.Min(tightest, Circumradius(a, b, c));
                var cos = Vector3.Dot(Vector3.Normalize(b - a), Vector3.Normalize(c - b));
                sharpest = MathF.Max(sharpest, MathF.Acos(Math.Clamp(cos, -1f, 1f)) * 180f / MathF.PI);
                at = next;
                // A lane that runs into a loop further on would circle there without meeting its
                // start; the step count turns that endless walk into a failure.
                Assert.True(++steps <= lanes.Points.Count, "A lane that never comes back to its start.");
            }
            while (at != start);
        }

        Assert.True(tightest >= 4f, $"A bend of {tightest} m is tighter than any car can take.");
        Assert.True(sharpest <= 30f, $"A lane turns {sharpest} degrees on the spot.");
        Assert.True(lanes.Points.Count > plan.Count, "The corners were rounded with points of their own.");
        Assert.Contains(false, lanes.Straight);
        Assert.Contains(true, lanes.Straight);
    }
}
