/*
 * Checks the order in which a guard's route visits its waypoints, the pause between arrivals and
 * the end of a one-way route. Patrol builds the guard and its points, and Arrive puts the guard on
 * its current target instead of waiting for it to walk there. The route then has to notice the
 * arrival and choose the next target by itself.
 */
using System.Numerics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.World;

namespace Lowtide.Game.Tests.Combat;

public sealed class PatrolTests
{
    static (NpcWorld World, RunCirclesNavMesh Route) Patrol(int waypoints, bool loop, bool allowStop = false, int stopAt = 0)
    {
        RunCirclesNavMesh? route = null;
        var world = NpcWorld.Start((hub, s) =>
        {
            // A patrolling guard's brain sleeps until its vision wakes it.
            var npc = NpcWorld.Npc(s, "Guard", new Vector3(50, 0, 50));
            npc.Enabled = false;
            var points = Enumerable.Range(0, waypoints).Select(i =>
            {
                var p = s.Create($"Waypoint {i}");
                // The points lie 10 metres apart in a row, and the guard starts 10 metres from the
                // first, so it stands on none of them at the outset.
                p.Transform.Position = new Vector3(50 + (10 * i), 0, 60);
                return p;
            }).ToArray();
            route = npc.Object.Add(new RunCirclesNavMesh
            {
                nma = npc.nma!,
                aicc = npc.aicc!,
                waypoint = points,
                repeatWaypoints = loop,
                allowStop = allowStop,
                stopWaypoint = stopAt,
            });
        });
        return (world, route!);
    }

    /// <summary>Stands the guard on its target, lets the route notice, and waits out the arrival lock.</summary>
    static void Arrive(NpcWorld world, RunCirclesNavMesh route)
    {
        route.Transform.Position = route.aicc.target!.Position;
        world.Steps(2);
        // Waits past the two-second lock; without this the next arrival would be ignored and the
        // route would seem stuck.
        world.Seconds(2.1f);
    }

    [Fact]
    public void A_looping_route_walks_its_waypoints_round_with_the_previous_one_trailing()
    {
        var (world, route) = Patrol(3, loop: true);
        var visited = new List<(int Current, int Previous)>();
        for (var i = 0; i < 4; i++)
        {
            Arrive(world, route);
            visited.Add((route.currentWaypoint, route.previousWaypoint));
        }

        // The third arrival is at waypoint 2, the last, so the index wraps to 0 with 2 trailing.
        Assert.Equal([(1, 0), (2, 1), (0, 2), (1, 0)], visited);
        Assert.Equal("Waypoint 1", route.aicc.target!.Object.Name);
    }

    [Fact]
    public void An_arrival_within_two_seconds_of_the_last_is_ignored()
    {
        var (world, route) = Patrol(3, loop: true);
        route.Transform.Position = route.aicc.target!.Position;
        world.Steps(2);
        // The target is now waypoint 1, reached a few steps after the first arrival. Without the
        // lock the index would go on to 2.
        route.Transform.Position = route.aicc.target!.Position;
        world.Steps(2);

        Assert.Equal(1, route.currentWaypoint);
    }

    [Fact]
    public void A_one_way_route_allowed_to_stop_heads_for_its_stop_point_and_ends()
    {
        var (world, route) = Patrol(4, loop: false, allowStop: true, stopAt: 3);

        Arrive(world, route);

        // From waypoint 0 the route skips 1 and 2. It switches itself off on choosing the stop
        // point, as the guard has not been put there yet.
        Assert.Equal("Waypoint 3", route.aicc.target!.Object.Name);
        Assert.False(route.Enabled);
    }
}
