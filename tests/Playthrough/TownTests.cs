/*
 * Checks the town's plan and the loaded town against each other and against the rules that play
 * depends on. The tests of walking reach and lane loops work on the plan's data alone, without
 * starting the game. The others start it to ask the physics about colliders, or start it from a
 * stored time of day and look at the clock, the sun and the ground light's image. Several collect
 * the offenders into a list that must be empty, so a failure names them.
 */
using System.Numerics;
using Lowtide.Content.City;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Ui;

namespace Lowtide.Playthrough;

public sealed class TownTests
{
    static readonly CityPlan Plan = TownPlan.Plan;

    /// <summary>
    /// Gives each point a label, so that a failure reads as "lane 12" or as a place's name instead
    /// of bare coordinates.
    /// </summary>
    static IEnumerable<(string Name, Vector3 At)> Nodes() =>
        Plan.Pavement.Points.Select((p, i) => ($"pavement {i}", p))
            .Concat(Plan.Lanes.Points.Select((p, i) => ($"lane {i}", p)))
            .Concat(Plan.Parking.Select((p, i) => ($"bay {i}", p.Position)))
            .Concat(Plan.Spawns.Select(s => ($"spawn {s.Name}", s.Position)))
            .Concat(Plan.Places.Select(p => ($"place {p.Name}", p.Door)));

    [Fact]
    public void Every_named_place_can_be_reached_on_foot_from_every_spawn_point()
    {
        var map = WalkableMap.Town;
        // One search from the player's start serves all the checks. Its result is a flat array,
        // row by row: on a map 100 wide, cell x 3, z 2 is at index 203.
        var reach = map.ReachableFrom(StreetBlock.PlayerStart.Position);
        bool Reached(Vector3 p)
        {
            var (x, z) = map.CellOf(p);
            return map.IsWalkable(x, z) && reach[(z * map.Width) + x];
        }

        // Reaching is symmetric on foot, so one spawn's reach that holds every spawn and every place settles all pairs.
        Assert.Empty(Plan.Spawns.Where(s => !Reached(s.Position)).Select(s => s.Name));
        Assert.Empty(Plan.Places.Where(p => !Reached(p.Door)).Select(p => p.Name));
        Assert.Contains(Plan.Spawns, s => s.Kind == SpawnKind.Hospital);
        Assert.Contains(Plan.Spawns, s => s.Kind == SpawnKind.PoliceStation);
    }

    [Fact]
    public void Every_lane_loop_closes_and_no_two_loops_cross()
    {
        var lanes = Plan.Lanes;
        // Holds the number of the loop each point belongs to, with -1 for a point not yet visited.
        var loopOf = new int[lanes.Count];
        Array.Fill(loopOf, -1);
        var loops = new List<List<int>>();
        for (var start = 0; start < lanes.Count; start++)
        {
            if (loopOf[start] >= 0)
                continue;
            var loop = new List<int>();
            var at = start;
            // Follows the first link from point to point. With 0 to 1 to 2 to 0 it comes back to
            // the start and closes. If 2 led to 1 instead, point 1 would already have a number and
            // the assertion would fail, so a chain that never returns can't run on for ever.
            do
            {
                Assert.True(loopOf[at] < 0, $"Lane point {at} is reached from two loops.");
                loopOf[at] = loops.Count;
                loop.Add(at);
                at = lanes.Links[at][0];
            }
            while (at != start && loop.Count <= lanes.Count);
            Assert.Equal(start, at);
            loops.Add(loop);
        }

        // Each point makes a segment with its successor, including the one that closes the loop,
        // seen from above with height left out.
        var segments = loops.SelectMany((loop, n) => loop.Select(i => (Loop: n, A: Flat(lanes.Points[i]), B: Flat(lanes.Points[lanes.Links[i][0]])))).ToList();
        // Asking for s.Loop < t.Loop tests each pair of loops one way round and skips segments of
        // the same loop, which meet at their ends.
        var crossings = (from s in segments
                         from t in segments
                         where s.Loop < t.Loop && Cross(s.A, s.B, t.A, t.B)
                         select (s.Loop, t.Loop)).Take(5).ToList();
        Assert.Empty(crossings);
        Assert.True(loops.Count > 20, "Each block has a loop of its own.");
    }

    [Fact]
    public void No_node_lies_inside_a_collider_of_the_loaded_town()
    {
        using var game = Driver.Start();
        var physics = game.Runtime.Physics;
        // The ball sits one unit above the node with a radius of 0.2, clear of the ground itself.
        // Colliders with a body, such as cars, and triggers are passed over, so what is left is
        // the fixed town.
        var inside = Nodes()
            .Where(n => physics.OverlapSphere(n.At + new Vector3(0, 1f, 0), 0.2f, null, QueryTriggers.Ignore).Any(c => c.AttachedBody is null))
            .Select(n => n.Name)
            .Take(10)
            .ToList();
        Assert.Empty(inside);
    }

    [Fact]
    public void A_stored_midnight_shows_on_the_HUD_clock_and_the_sun_is_down()
    {
        // Ten past midnight in a day of 24 minutes.
        using var game = Driver.Start(saved: s =>
        {
            Driver.ReturningPlayer(s);
            s.SetFloat("CurrentTime", 1090f);
        });
        game.Press("Go");
        var clock = game.Runtime.FindAll<Text>().Find(t => t.Object.Name == "Time" && t.IsActiveAndEnabled);
        Assert.NotNull(clock);
        // A day of 24 minutes is 1440 seconds, so a second of play is a minute on the clock. After
        // this run the time is a little past 00:10, and comparing only "00:1" allows anything up
        // to 00:19.
        game.Run(1.5f);
        Assert.StartsWith("00:1", clock.Value, StringComparison.Ordinal);
        // If no light is named Sun the value is null, which Assert.False also rejects.
        Assert.False(game.Runtime.FindAll<Light>().Find(l => l.Object.Name == "Sun")?.Enabled);
    }

    [Theory]
    [InlineData(990f, true)]
    [InlineData(365f, false)]
    public void The_ground_under_every_town_lamp_is_lit_from_nightfall_and_left_plain_by_day(float storedTime, bool lit)
    {
        // Half past ten at night, and ten past noon, in a day of 24 minutes.
        using var game = Driver.Start(saved: s =>
        {
            Driver.ReturningPlayer(s);
            s.SetFloat("CurrentTime", storedTime);
        });
        game.Press("Go");
        game.Run(0.5f);
        // Single demands exactly one active GroundLight; none or two would throw.
        var image = game.Runtime.FindAll<GroundLight>().Single(g => g.IsActiveAndEnabled).Image;
        Assert.NotNull(image);
        // Lamps outside the image, or right on its border, are dropped, which also keeps the pixel
        // index below within the array.
        var lamps = game.Runtime.FindAll<Light>()
            .Where(l => l.Kind == LightKind.Point && l.Transform.Parent?.Object.Name == "Town Lamps")
            .Select(l => Flat(l.Transform.Position))
            .Where(p => p.X > image.Min.X && p.Y > image.Min.Y && p.X < image.Max.X && p.Y < image.Max.Y)
            .ToList();
        Assert.True(lamps.Count > 50, $"only {lamps.Count} town lamps");

        Colour At(Vector2 p)
        {
            // Scales the point to 0..1 across the image and then to a pixel: with Min 0, Max 100
            // and a width of 200, x 25 becomes 0.25 and column 50.
            var uv = (p - image.Min) / (image.Max - image.Min);
            return image.Pixels[((int)(uv.Y * image.Height) * image.Width) + (int)(uv.X * image.Width)];
        }

        // By night a lamp's pool lifts the ground above the neutral grey; by day nothing but building shade lies there.
        var wrong = lamps.Where(p => lit ? At(p).R < 0.8f : At(p).R > 0.5f).Take(5).ToList();
        Assert.Empty(wrong);
    }

    /// <summary>
    /// Drops the height, so the Y of the result is the world's Z.
    /// </summary>
    static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    /// <summary>
    /// Two segments cross when the ends of each lie on opposite sides of the other. For (0,0)-(2,2)
    /// and (0,2)-(2,0) the signs are -4, 4 and 4, -4, so they cross. The comparisons are strict:
    /// segments that merely touch at an end, or lie along one line, don't count.
    /// </summary>
    static bool Cross(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        static float Side(Vector2 p, Vector2 q, Vector2 r) => ((q.X - p.X) * (r.Y - p.Y)) - ((q.Y - p.Y) * (r.X - p.X));
        var d1 = Side(c, d, a);
        var d2 = Side(c, d, b);
        var d3 = Side(a, b, c);
        var d4 = Side(a, b, d);
        return ((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0));
    }
}
