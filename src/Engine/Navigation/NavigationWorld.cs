using System.Numerics;
using Lowtide.Engine.Maths;

namespace Lowtide.Engine.Navigation;

/// <summary>
/// The walkable map and everything that walks on it. Each physics step, after the components' own step and before
/// the bodies move: carved obstacles are brought up to date, every agent follows its path, agents steer clear of
/// each other and of obstacles, and then they all move together.
/// </summary>
public sealed class NavigationWorld
{
    readonly List<NavAgent> agents = [];
    readonly List<NavObstacle> obstacles = [];
    readonly List<NavBox> carving = [];
    readonly Avoidance steering = new();
    NavMap? map;

    internal NavigationWorld(Runtime runtime) => Runtime = runtime;

    internal Runtime Runtime { get; }

    /// <summary>The map agents walk on; without one they walk straight to their destinations over open ground.</summary>
    public NavMap? Map
    {
        get => map;
        set
        {
            map = value;
            foreach (var o in obstacles)
                o.Carved = null;
            foreach (var agent in agents)
                agent.MapChanged();
        }
    }

    public IReadOnlyList<NavAgent> Agents => agents;

    internal void Add(NavAgent agent) => agents.Add(agent);

    internal void Remove(NavAgent agent) => agents.Remove(agent);

    internal void Add(NavObstacle obstacle) => obstacles.Add(obstacle);

    internal void Remove(NavObstacle obstacle)
    {
        obstacles.Remove(obstacle);
        if (obstacle.Carved is not null)
        {
            obstacle.Carved = null;
            Recarve();
        }
    }

    internal void Step(float step)
    {
        UpdateCarving(step);
        foreach (var agent in agents)
            agent.Prepare(step);
        foreach (var agent in agents)
            agent.Steer(steering, agents, obstacles);
        foreach (var agent in agents)
            agent.Advance(step);
        Separate();
        foreach (var agent in agents)
            agent.Commit(step);
    }

    /// <summary>A carving obstacle is cut out once it has stood still long enough, and mended back as soon as it moves.</summary>
    void UpdateCarving(float step)
    {
        var changed = false;
        foreach (var o in obstacles)
        {
            if (!o.Carve)
            {
                changed |= o.Carved is not null;
                o.Carved = null;
                continue;
            }

            var now = o.Box;
            if (Vector2.Distance(now.Centre, o.Anchor.Centre) > o.MoveThreshold || now.HalfSize != o.Anchor.HalfSize
                || MathF.Abs(Mathx.DeltaAngle(now.Yaw, o.Anchor.Yaw)) > 2f)
            {
                o.Anchor = now;
                o.StillFor = 0f;
                changed |= o.Carved is not null;
                o.Carved = null;
                continue;
            }

            o.StillFor += step;
            if (o.Carved is null && o.StillFor >= o.StationaryTime)
            {
                o.Carved = now;
                changed = true;
            }
        }

        if (changed)
            Recarve();
    }

    void Recarve()
    {
        if (map is null)
            return;
        carving.Clear();
        foreach (var o in obstacles)
            if (o.Carved is { } box)
                carving.Add(box);
        map.Carve(carving);
    }

    /// <summary>Agents that still overlap after steering are pushed apart, half each, and kept on the map.</summary>
    void Separate()
    {
        for (var i = 0; i < agents.Count; i++)
        {
            var a = agents[i];
            for (var j = i + 1; j < agents.Count; j++)
            {
                var b = agents[j];
                var apart = b.Planned - a.Planned;
                var reach = a.Radius + b.Radius;
                var distanceSquared = apart.LengthSquared();
                if (distanceSquared >= reach * reach)
                    continue;
                var distance = MathF.Sqrt(distanceSquared);
                var direction = distance > 1e-5f ? apart / distance : new Vector2(1f, 0f);
                var push = direction * ((reach - distance) * 0.5f);
                a.Push(-push);
                b.Push(push);
            }
        }
    }
}
