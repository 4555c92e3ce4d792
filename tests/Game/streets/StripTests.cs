/*
 * Tests the moving strip of pooled scenery and the cars that drive themselves along waypoints.
 * Strip builds a pool of vans with a start position, spawns it and runs one step, so that its
 * objects exist before a test places them by hand. The pool is also reachable through a shared
 * static instance, which the first test compares with the one just built. The last test needs no
 * pool: it uses a lone bus and a node without connections.
 */
using System.Numerics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.World;

namespace Lowtide.Game.Tests;

public sealed class StripTests
{
    static (Streets, TrafficPool) Strip(int amount)
    {
        var streets = Streets.Start();
        var o = new SceneObject("Strip");
        o.Transform.Position = new Vector3(-300f, 0f, 0f);
        var start = new SceneObject("Start", o);
        var pool = o.Add(new TrafficPool
        {
            amountToPool = amount,
            poolStartPos = start,
            objectsToPool = [new Template("Van", () => { var v = new SceneObject("Van"); v.Add(new PooledTrack { trackSpeed = 10 }); return v; })],
        });
        streets.Play.Runtime.Spawn(o);
        streets.Play.Steps(1);
        return (streets, pool);
    }

    [Fact]
    public void A_strip_object_past_the_end_comes_back_at_the_start_carrying_its_overshoot()
    {
        var (streets, pool) = Strip(2);
        Assert.Same(pool, TrafficPool.SharedInstance);
        var van = pool.pooledObjects[0];
        // The expected 0.1 fits a step of 0.02 seconds and a strip 100 long: speed 10 moves the
        // van 0.2, from 99.9 to 100.1, and the 0.1 beyond the end is kept.
        van.Transform.LocalPosition = new Vector3(3f, 0f, 99.9f);
        van.SetActive(true);

        streets.Play.Steps(1);

        // The first free object is the one that just left, so it comes straight back on its lane.
        Assert.True(van.ActiveSelf);
        Assert.False(pool.pooledObjects[1].ActiveSelf);
        Assert.Equal(3f, van.Transform.LocalPosition.X, 3);
        Assert.Equal(0.1f, van.Transform.LocalPosition.Z, 2);
    }

    [Fact]
    public void Shooting_with_every_strip_object_out_places_nothing()
    {
        var (_, pool) = Strip(2);
        // With each object active the pool has none free. The shared Z of 10 is the marker: an
        // object placed anew by Shoot would lose it.
        foreach (var o in pool.pooledObjects)
        {
            o.Transform.LocalPosition = new Vector3(0f, 0f, 10f);
            o.SetActive(true);
        }

        pool.Shoot(0.4f, 1f);

        Assert.All(pool.pooledObjects, o => Assert.Equal(10f, o.Transform.LocalPosition.Z));
    }

    [Fact]
    public void A_self_driving_car_at_the_end_of_its_lane_parks_for_good()
    {
        var streets = Streets.Start();
        var end = streets.Node(new Vector3(-200f, 0f, -200f), Nodes.NodeType.Traffic);
        var o = new SceneObject("Bus");
        // Starting 20 away lets the bus enter the scheduler first, so its later absence shows that
        // it was taken out.
        o.Transform.Position = end.Transform.Position + new Vector3(0f, 0f, 20f);
        var body = o.Add(new Rigidbody { UseGravity = false });
        o.Add(new BoxCollider { Size = new(2f, 2f, 6f) });
        var bus = o.Add(new CarEngine { rb = body, gl = streets.Scheduler, waypoint = end.Object });
        streets.Play.Runtime.Spawn(o);
        streets.Play.Steps(1);
        Assert.Contains(bus, streets.Scheduler.UpdateableObjects);

        o.Transform.Position = end.Transform.Position;
        // Several steps give physics time to report the contact with the node and the bus time to
        // act on it.
        streets.Play.Steps(3);

        Assert.False(bus.Enabled);
        Assert.True(body.IsKinematic);
        Assert.DoesNotContain(bus, streets.Scheduler.UpdateableObjects);
    }
}
