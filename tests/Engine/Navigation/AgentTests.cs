/*
 * Runs navigation agents through small scenes and checks where they go, how far they say they have
 * left and what they keep clear of. Each test builds a `NavScene`, places walkers, sets
 * destinations and then advances time with `Run` or `RunUntil`. Brief contact or crowding would
 * not show in the final state, so several tests gather it in a callback during the run and assert
 * it afterwards. The last test hands the agent's desired velocity to a `CharacterMover` on a
 * physics body.
 */
using System.Numerics;
using Lowtide.Engine.Navigation;
using Lowtide.Engine.Physics;
using static Lowtide.Engine.Tests.Navigation.NavScene;

namespace Lowtide.Engine.Tests.Navigation;

public sealed class AgentTests
{
    /// <summary>
    /// Centre and half extents: the wall fills x 29.5 to 30.5 and z 0 to 22, so the straight line
    /// between the points used at z = 5 is blocked and the way round lies beyond z = 22.
    /// </summary>
    static readonly NavBox[] Wall = [new(new Vector2(30f, 11f), new Vector2(0.5f, 11f))];

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void An_agent_walks_round_a_wall_and_comes_to_rest_its_stopping_distance_short(float stopping)
    {
        var scene = new NavScene(Wall);
        var agent = scene.Walker(At(10f, 5f));
        agent.StoppingDistance = stopping;
        var goal = At(50f, 5f);
        var touched = false;

        Assert.True(agent.SetDestination(goal));
        var planned = scene.Runtime.Navigation.Map!.FindPath(agent.Transform.Position, goal).Length;
        // The stopping distance is not taken off: right after planning, the remaining distance is
        // the full path length in both cases.
        Assert.Equal(planned, agent.RemainingDistance, 2);
        // Standing still is not enough to end the run, since an agent stalled on the way would
        // satisfy it; the distance must be within the stopping range too.
        Assert.True(scene.RunUntil(() => agent.Velocity == Vector3.Zero && agent.RemainingDistance <= stopping, 30f,
            () => touched |= scene.InsideAWall(agent.Transform.Position, Radius * 0.9f)));

        Assert.False(touched);
        Assert.Equal(stopping, agent.RemainingDistance, 1);
        Assert.Equal(stopping, Vector3.Distance(agent.Transform.Position, goal), 1);
        var rest = agent.Transform.Position;
        // The position must match exactly after another second, so any creep or jitter at rest
        // fails.
        scene.Run(1f);
        Assert.Equal(rest, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.DesiredVelocity);
    }

    [Fact]
    public void The_remaining_distance_shrinks_by_the_ground_covered()
    {
        var scene = new NavScene([]);
        var agent = scene.Walker(At(5f, 15f));
        agent.Speed = 2f;
        agent.SetDestination(At(45f, 15f));

        // After three seconds more than 30 m still remain, so slowing down for arrival cannot
        // affect the figures below.
        scene.Run(3f);

        // Accelerating at 8 m/s² costs a quarter of a second at 2 m/s: 0.25 m short of 6 m walked.
        Assert.Equal(40f - 5.75f, agent.RemainingDistance, 1);
        Assert.Equal(5f + 5.75f, agent.Transform.Position.X, 1);
        Assert.Equal(2f, agent.Velocity.Length(), 3);
    }

    [Fact]
    public void Agents_crossing_and_crowding_keep_apart()
    {
        var scene = new NavScene([]);
        var centre = new Vector2(30f, 15f);
        // Eight walkers stand 45 degrees apart on a circle of radius 8, each sent to the opposite
        // side, so all the straight routes meet in the centre at the same time.
        var ring = Enumerable.Range(0, 8).Select(i =>
        {
            var (sin, cos) = MathF.SinCos(i * MathF.PI / 4f);
            var start = centre + (new Vector2(cos, sin) * 8f);
            var agent = scene.Walker(At(start.X, start.Y), $"Ring {i}");
            agent.SetDestination(At(centre.X - (cos * 8f), centre.Y - (sin * 8f)));
            return agent;
        }).ToList();
        var closest = float.MaxValue;

        // The outcome is not asserted here; arrival is judged below with a looser limit of 1 m.
        // The callback keeps the smallest gap of the whole run, which the final positions could
        // not reveal.
        scene.RunUntil(() => ring.All(a => a.RemainingDistance < 0.2f), 20f, () => closest = MathF.Min(closest, Closest(ring)));

        Assert.True(closest > 2f * Radius * 0.9f, $"two walkers came within {closest} m");
        Assert.All(ring, a => Assert.True(a.RemainingDistance < 1f, $"{a.Name} is stuck {a.RemainingDistance} m short"));

        // A crowd sent to one spot ends up round it, not on top of each other.
        foreach (var a in ring)
            a.SetDestination(At(45f, 15f));
        scene.Run(12f);
        Assert.True(Closest(ring) > 2f * Radius * 0.95f);
        Assert.All(ring, a => Assert.True(Vector3.Distance(a.Transform.Position, At(45f, 15f)) < 3f));
    }

    /// <summary>
    /// Skipping i + 1 compares each pair once, 28 pairs for eight agents. The list needs at least
    /// two agents, because `Min` throws on an empty sequence.
    /// </summary>
    static float Closest(List<NavAgent> agents) =>
        agents.SelectMany((a, i) => agents.Skip(i + 1).Select(b => Vector3.Distance(a.Transform.Position, b.Transform.Position))).Min();

    [Fact]
    public void An_agent_sent_where_no_path_leads_walks_as_near_as_it_can_and_stops_quietly()
    {
        // A closed yard at (45, 15), short sides to the west and east.
        NavBox[] yard =
        [
            new(new Vector2(45f, 7f), new Vector2(5.5f, 0.5f)), new(new Vector2(45f, 23f), new Vector2(5.5f, 0.5f)),
            new(new Vector2(40f, 15f), new Vector2(0.5f, 8.5f)), new(new Vector2(50f, 15f), new Vector2(0.5f, 8.5f)),
        ];
        var scene = new NavScene(yard);
        var agent = scene.Walker(At(10f, 15f));

        // A partial path still counts as success, so callers have to read `PathStatus` to learn
        // that the goal itself is out of reach.
        Assert.True(agent.SetDestination(At(45f, 15f)));
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        Assert.True(scene.RunUntil(() => agent.Velocity == Vector3.Zero, 20f));

        // The yard's west face is at x = 39.5, and the agent's centre stays one radius outside it.
        // That side is 5.5 from the goal, against 8.5 for the north and south sides.
        Assert.Equal(39.5f - Radius, agent.Transform.Position.X, 1);
        var rest = agent.Transform.Position;
        scene.Run(2f);
        Assert.Equal(rest, agent.Transform.Position);

        // Sent to where it stands, it has a path of no length and does not stir.
        agent.SetDestination(rest);
        scene.Run(1f);
        Assert.True(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance, 3);
        Assert.Equal(rest, agent.Transform.Position);
    }

    [Fact]
    public void A_character_with_a_body_walks_round_walls_and_never_through_them()
    {
        // The planner knows the wall only as a `NavBox`, while the body collides only with
        // colliders. The two must describe the same block: the collider's full size of 1 by 22
        // matches half extents of 0.5 and 11.
        var scene = new NavScene(Wall, s =>
        {
            var ground = s.Create("Ground");
            ground.Transform.Position = new Vector3(30f, -0.5f, 15f);
            ground.Add(new BoxCollider { Size = new Vector3(60f, 1f, 30f) });
            var wall = s.Create("Wall");
            wall.Transform.Position = new Vector3(30f, 1.5f, 11f);
            wall.Add(new BoxCollider { Size = new Vector3(1f, 3f, 22f) });
        });
        var agent = scene.Walker(At(10f, 5f), extra: o =>
        {
            o.Add(new Rigidbody { Mass = 70f, Constraints = RigidbodyConstraints.FreezeRotation });
            o.Add(new CapsuleCollider { Centre = new Vector3(0f, 0.9f, 0f), Radius = 0.3f, Height = 1.8f });
        });
        // The mover turns the character towards its velocity, so the agent must leave the rotation
        // alone.
        agent.UpdateRotation = false;
        var mover = agent.Object.Add(new CharacterMover());
        var touched = false;

        agent.SetDestination(At(50f, 5f));
        var arrived = scene.RunUntil(() => agent.RemainingDistance < 0.3f, 40f, () =>
        {
            mover.Move(agent.DesiredVelocity);
            touched |= scene.InsideAWall(agent.Transform.Position, 0.3f);
        });

        Assert.True(arrived, $"stopped at {agent.Transform.Position}");
        Assert.False(touched);
        // The ground's top is at y = 0, so this narrow band catches a body that sinks through the
        // floor or climbs the wall.
        Assert.InRange(agent.Transform.Position.Y, -0.05f, 0.1f);
    }
}
