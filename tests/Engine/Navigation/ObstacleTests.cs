/*
 * Checks how parked obstacles change the way agents walk on a flat 60 by 30 m field. Each test
 * builds a NavScene, spawns an obstacle through Car and moves time on with Run or RunUntil.
 * Carving is judged by what the map then calls reachable or by the new route an agent takes;
 * without carving, by how far the agent stays from the car's box.
 */
using System.Numerics;
using Lowtide.Engine.Navigation;
using static Lowtide.Engine.Tests.Navigation.NavScene;

namespace Lowtide.Engine.Tests.Navigation;

public sealed class ObstacleTests
{
    /// <summary>A wall across the field with a 6 m gate at its north end.</summary>
    static readonly NavBox[] GateWall = [new(new Vector2(30f, 12f), new Vector2(0.5f, 12f))];

    static NavObstacle Car(NavScene scene, Vector3 at, bool carve, float length = 4.5f)
    {
        var car = new Engine.Scenes.SceneObject("Car");
        car.Transform.Position = at;
        var obstacle = car.Add(new NavObstacle { Size = new Vector3(2f, 1.5f, length), Carve = carve });
        scene.Runtime.Spawn(car);
        return obstacle;
    }

    [Fact]
    public void A_parked_carving_obstacle_closes_a_gate_once_it_stands_still_and_opens_it_when_it_leaves()
    {
        var scene = new NavScene(GateWall);
        var map = scene.Runtime.Navigation.Map!;
        var from = At(20f, 27f);
        var to = At(40f, 27f);
        Assert.Equal(NavPathStatus.Complete, map.FindPath(from, to).Status);

        // Centred at z = 27, the 4.5 m car spans 24.75 to 29.25 in a gate from 24 to 30, so
        // neither 0.75 m gap lets a 0.8 m wide walker through.
        var car = Car(scene, At(30f, 27f), carve: true);
        // Carving waits until the car has stood for a while: not yet at 0.3 s, but done by 0.7 s.
        scene.Run(0.3f);
        Assert.False(car.IsCarved);
        scene.Run(0.4f);

        Assert.True(car.IsCarved);
        Assert.False(map.IsReachable(from, to));
        car.Object.SetActive(false);
        scene.Run(0.1f);
        Assert.True(map.IsReachable(from, to));
    }

    [Fact]
    public void Agents_steer_round_an_obstacle_that_is_not_carved()
    {
        var scene = new NavScene([]);
        var car = Car(scene, At(30f, 15f), carve: false);
        var agent = scene.Walker(At(20f, 15f));
        var touched = false;

        agent.SetDestination(At(40f, 15f));
        Assert.True(scene.RunUntil(() => agent.RemainingDistance < 0.1f, 20f,
            () => touched |= car.Box.Contains(NavMap.Plan(agent.Transform.Position), Radius * 0.8f)));

        Assert.False(touched);
    }

    [Fact]
    public void An_agent_whose_path_a_carving_obstacle_cuts_finds_another_way()
    {
        // The way round the north end of the wall is the shorter one.
        var scene = new NavScene([new(new Vector2(30f, 14f), new Vector2(0.5f, 9f))]);
        var agent = scene.Walker(At(20f, 15f));
        agent.SetDestination(At(40f, 15f));
        scene.Run(0.5f);
        // The wall spans z = 5 to 23, so from z = 15 its north end is 8 m off and its south end 10
        // m.
        Assert.True(agent.Corners.First().Z > 15f);

        // Parked across the northern way round, a long van leaves only the southern one.
        Car(scene, At(30f, 27f), carve: true, length: 7f);
        var wentSouth = false;
        Assert.True(scene.RunUntil(() => agent.RemainingDistance < 0.1f, 30f, () => wentSouth |= agent.Transform.Position.Z < 5f));
        Assert.True(wentSouth);
    }
}
