/*
 * Tests how the street's population is set up: the caps on cars and walkers chosen from the
 * machine's memory, a pavement node's single try at spawning, and the town plan turned into
 * traffic and parking nodes. The caps test runs on a bare runtime with a faked memory size. The
 * other two start the shared street world, and the last loads its nodes as an extra scene on top
 * of it.
 */
using System.Numerics;
using Lowtide.Content.City;
using Lowtide.Engine;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Services;
using Lowtide.Game.World;
using Microsoft.Extensions.Logging.Abstractions;

namespace Lowtide.Game.Tests;

public sealed class PopulationTests
{
    [Theory]
    [InlineData(2048, 2, 3)]
    [InlineData(3072, 4, 6)]
    [InlineData(3073, 8, 12)]
    public void The_street_caps_follow_the_machine_s_memory(int memory, int traffic, int walkers)
    {
        // 2048 MB gives the low caps and 3072 still the middle ones; one megabyte more keeps the
        // full 8 and 12 set below.
        var runtime = new Runtime(new RuntimeOptions { RethrowCallbackErrors = true, Log = new Log(NullLogger.Instance), Device = new DeviceFacts { SystemMemoryMb = memory } });
        var world = runtime.Spawn(new SceneObject("World")).Add(new WorldManager
        {
            maxTrafficCars = 8,
            maxPedestrians = 12,
            low_maxTrafficCars = 2,
            low_maxPedestrians = 3,
            mid_maxTrafficCars = 4,
            mid_maxPedestrians = 6,
        });
        runtime.Tick(0.02f);

        Assert.Equal((traffic, walkers), (world.maxTrafficCars, world.maxPedestrians));
    }

    [Fact]
    public void A_pavement_node_counts_as_spawned_even_when_its_one_try_finds_nobody()
    {
        var streets = Streets.Start();
        var node = streets.Node(new Vector3(-100f, 0f, -100f), Nodes.NodeType.Pedestrian);

        node.Spawn();
        Assert.True(node.spawnDone);
        Assert.Equal(0, streets.Population.currentPedestrians);
    }

    [Fact]
    public void The_town_s_lanes_become_traffic_nodes_whose_first_connections_close_into_loops()
    {
        var plan = TownPlan.Plan;
        var streets = Streets.Start();
        List<Nodes>? lanes = null;
        List<Nodes>? parking = null;
        streets.Play.Runtime.Scenes.Register(7, "Nodes", s =>
        {
            lanes = StreetNodes.FromGraph(s, "Lanes", plan.Lanes.Points, plan.Lanes.Links, Nodes.NodeType.Traffic, streets.Population);
            parking = StreetNodes.FromSpots(s, "Parking", plan.Parking.Select(p => (p.Position, p.Yaw)), streets.Population);
        });
        streets.Play.Runtime.Scenes.Load(7, additive: true);
        streets.Play.Steps(2);

        Assert.Equal(plan.Lanes.Count, lanes!.Count);
        Assert.Equal(plan.Parking.Count, parking!.Count);
        Assert.NotEmpty(lanes);
        // Connections are held as scene objects, so this map leads from each object back to its
        // node.
        var byObject = lanes.ToDictionary(n => n.Object);
        foreach (var start in lanes)
        {
            var at = start;
            // A loop through the start has at most as many steps as there are lanes. A walk caught
            // in a loop that misses the start runs out of steps and fails the final check.
            for (var step = 0; step < lanes.Count; step++)
            {
                Assert.NotEmpty(at.connect_Nodes);
                at = byObject[at.connect_Nodes[0]];
                if (at == start)
                    break;
            }

            Assert.Same(start, at);
        }
    }
}
