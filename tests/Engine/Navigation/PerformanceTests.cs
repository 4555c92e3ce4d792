/*
 * Times path finding and agent steps on a city-sized map and fails when they exceed a budget.
 * CityMap is built once as the collection's fixture and shared by both tests, so building it is
 * not part of any timing. Each test does untimed warm-up work first, then measures, writes its
 * figures to the test output and asserts on them.
 */
using System.Diagnostics;
using System.Numerics;
using Lowtide.Engine.Navigation;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using Xunit.Abstractions;

namespace Lowtide.Engine.Tests.Navigation;

/// <summary>A city-sized map: 1200 by 500 m of streets between some 1,800 turned blocks and clutter.</summary>
public sealed class CityMap
{
    public CityMap()
    {
        var random = new Random(7);
        var boxes = new List<NavBox>();
        // 28 columns by 11 rows make 308 cells of 40 m, each with one block and five pieces of
        // clutter: 1848 boxes in all.
        for (var x = -560; x < 560; x += 40)
        {
            for (var z = -220; z < 220; z += 40)
            {
                // Half sizes stay under 15 m and turns within 10 degrees, so a block reaches at
                // most about 17.4 m from the middle of its cell and a street always remains
                // between neighbours.
                boxes.Add(new NavBox(new Vector2(x + 20, z + 20), new Vector2(10 + (random.NextSingle() * 5), 10 + (random.NextSingle() * 5)),
                    (random.NextSingle() * 20) - 10));
                for (var k = 0; k < 5; k++)
                    boxes.Add(new NavBox(new Vector2(x + (random.NextSingle() * 40), z + (random.NextSingle() * 40)),
                        new Vector2(0.3f + random.NextSingle(), 0.3f + random.NextSingle()), random.NextSingle() * 360));
            }
        }

        Obstacles = boxes;
        Map = NavMap.Build([NavArea.Rectangle(new Vector2(-600, -250), new Vector2(600, 250))], boxes, 0.4f);
    }

    public IReadOnlyList<NavBox> Obstacles { get; }
    public NavMap Map { get; }

    /// <summary>
    /// Points stay 10 m inside the map's edge but may land in a block, so the timed searches
    /// include goals that cannot be reached.
    /// </summary>
    public static Vector3 Anywhere(Random random) =>
        new((random.NextSingle() * 1180f) - 590f, 0f, (random.NextSingle() * 480f) - 240f);
}

/// <summary>Timings run on their own, after the other tests, so that a busy machine does not skew them.</summary>
[CollectionDefinition(nameof(PerformanceTests), DisableParallelization = true)]
public sealed class PerformanceCollection : ICollectionFixture<CityMap>;

[Collection(nameof(PerformanceTests))]
public sealed class PerformanceTests(CityMap city, ITestOutputHelper output)
{
    [Fact]
    public void A_path_across_the_city_takes_under_two_milliseconds()
    {
        var random = new Random(3);
        var path = new NavPath();
        // These first searches are not timed; they let the code be compiled and the reused path
        // object grow.
        for (var i = 0; i < 20; i++)
            city.Map.FindPath(CityMap.Anywhere(random), CityMap.Anywhere(random), path);
        var times = new List<double>();
        var clock = new Stopwatch();
        for (var i = 0; i < 200; i++)
        {
            // Both points are drawn before the clock restarts, so only the search is measured.
            var (from, to) = (CityMap.Anywhere(random), CityMap.Anywhere(random));
            clock.Restart();
            city.Map.FindPath(from, to, path);
            times.Add(clock.Elapsed.TotalMilliseconds);
        }

        // The percentiles are read by index, so the list must be sorted first: of 200 times, index
        // 189 is the 190th, which is 95 percent.
        times.Sort();
        output.WriteLine($"paths: median {times[100]:F3} ms, 95th percentile {times[189]:F3} ms, worst {times[^1]:F3} ms");
        // The slowest few can meet a collection or the compiler; nineteen in twenty must be inside the budget.
        Assert.True(times[189] < 2.0, $"95th percentile {times[189]:F3} ms, median {times[100]:F3} ms, worst {times[^1]:F3} ms");
    }

    [Fact]
    public void Forty_agents_chasing_across_the_city_step_in_under_a_third_of_a_millisecond()
    {
        var runtime = new Runtime(new RuntimeOptions { RethrowCallbackErrors = true });
        runtime.Scenes.Register(0, "Test", _ => { });
        runtime.Scenes.LoadNow(0);
        runtime.Navigation.Map = city.Map;
        var random = new Random(5);
        // Along a street between two rows of blocks.
        var quarry = new Vector3(0f, 0f, 20f);
        var agents = new List<NavAgent>();
        for (var i = 0; i < 40; i++)
        {
            var o = new SceneObject($"Chaser {i}");
            // Starts spread over x = -40 to 40 and z = -20 to 60 with no check against the blocks,
            // so some chasers may begin inside one.
            o.Transform.Position = quarry + new Vector3((random.NextSingle() * 80f) - 40f, 0f, (random.NextSingle() * 80f) - 40f);
            agents.Add(o.Add(new NavAgent { Speed = 3f, StoppingDistance = 1f }));
            runtime.Spawn(o);
        }

        // Start and Stop add up over the steps, so the total has to be cleared after the warm-up
        // and divided by the number of steps.
        var stepping = new Stopwatch();
        void Step()
        {
            // The quarry runs, and every chaser is sent after it each step, as the game's drivers do; only the step is timed.
            quarry += new Vector3(0.06f, 0f, 0f);
            foreach (var agent in agents)
                agent.SetDestination(quarry);
            stepping.Start();
            runtime.Tick(Clock.PhysicsStep);
            stepping.Stop();
        }

        for (var i = 0; i < 100; i++)
            Step();
        stepping.Reset();
        const int Steps = 300;
        for (var i = 0; i < Steps; i++)
            Step();
        var perStep = stepping.Elapsed.TotalMilliseconds / Steps;
        output.WriteLine($"40 agents: {perStep:F3} ms a step");

        Assert.True(perStep < 0.3, $"{perStep:F3} ms a step");
        // Agents that had given up would cost little and pass the time limit, so more than half
        // must still be moving at over 1 m/s.
        Assert.True(agents.Count(a => a.Velocity.Length() > 1f) > 20, "the chasers have stopped chasing");
    }
}
