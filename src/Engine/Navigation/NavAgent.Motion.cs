using System.Numerics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;

namespace Lowtide.Engine.Navigation;

/// <summary>An agent's step: where it stands, where its path leads next, how fast it may go, and the move itself.</summary>
public sealed partial class NavAgent
{
    /// <summary>A corner counts as reached this near, so that steering round others never leaves one behind.</summary>
    const float CornerReach = 0.15f;

    /// <summary>Pushed further than this off the leg it walks, the agent finds its path again.</summary>
    const float StrayDistance = 1.5f;

    /// <summary>
    /// A destination that keeps moving (a chased player) bends the end of the path for this long, in seconds, while
    /// the last leg stays clear; then the whole path is found again, so that it never drifts far from the best one.
    /// </summary>
    const double ReplanInterval = 1.0;

    readonly List<Vector2> corners = [];
    readonly NavPath path = new();
    Rigidbody? body;
    Vector2 position;
    Vector2 legStart;
    Vector2 preferred;
    Vector2 desired;
    Vector2 velocity;
    float tailLength;
    float height;
    int pathEnd = -1;
    int mapVersion;
    double plannedAt;

    /// <summary>Where the agent means to stand after this step, before it is committed.</summary>
    internal Vector2 Planned { get; private set; }

    internal Vector2 PlanPosition => position;

    internal Vector2 PlanVelocity => velocity;

    internal Vector2 PreferredVelocity => preferred;

    internal void MapChanged()
    {
        position = Planned = Snap(position);
        if (HasPath)
            SetDestination(Destination);
    }

    /// <summary>Reads where the object stands now, which physics may have changed since the last step.</summary>
    void Sync()
    {
        if (!UpdatePosition)
            return;
        var here = Transform.Position;
        position = NavMap.Plan(here);
        height = here.Y;
    }

    Vector2 Snap(Vector2 p) =>
        Map is { } map && map.NearestPoint(new Vector3(p.X, 0f, p.Y), NavMap.SnapDistance, out var nearest) ? NavMap.Plan(nearest) : p;

    bool KeepsPath(NavMap map, Vector2 goal)
    {
        if (corners.Count == 0 || mapVersion != map.Version || pathEnd < 0)
            return false;
        if (Time.Time - plannedAt > ReplanInterval && map.PolygonAt(goal)?.Id != pathEnd)
            return false;
        var from = corners.Count > 1 ? corners[^2] : position;
        return map.CanWalkStraight(Flat(from), Flat(goal));
    }

    bool Plan(NavMap map, Vector2 goal)
    {
        mapVersion = map.Version;
        plannedAt = Time.Time;
        var status = map.FindPath(Flat(position), Flat(goal), path);
        if (status == NavPathStatus.Invalid)
        {
            ResetPath();
            return false;
        }

        pathEnd = path.End;
        legStart = position;
        SetCorners([.. path.Corners.Skip(1).Select(NavMap.Plan)], status);
        return true;
    }

    void SetCorners(List<Vector2> next, NavPathStatus status)
    {
        if (!ReferenceEquals(next, corners))
        {
            corners.Clear();
            corners.AddRange(next);
            legStart = position;
        }

        PathStatus = status;
        tailLength = 0f;
        for (var i = 1; i < corners.Count; i++)
            tailLength += Vector2.Distance(corners[i - 1], corners[i]);
    }

    internal void Prepare(float step)
    {
        Sync();
        Planned = position;
        if (HasPath && Map is { } map && (mapVersion != map.Version || Stray() > StrayDistance))
            Plan(map, corners[^1]);
        AdvanceCorners(step);
        preferred = IsStopped || !HasPath ? Vector2.Zero : Pace(step);
    }

    float Stray()
    {
        if (corners.Count == 0)
            return 0f;
        return Vector2.Distance(position, NavPolygon.ClosestOnSegment(legStart, corners[0], position));
    }

    void AdvanceCorners(float step)
    {
        var reach = MathF.Max(CornerReach, velocity.Length() * step * 1.5f);
        while (corners.Count > 1 && Vector2.Distance(position, corners[0]) <= reach)
        {
            tailLength -= Vector2.Distance(corners[0], corners[1]);
            legStart = corners[0];
            corners.RemoveAt(0);
        }

        tailLength = MathF.Max(0f, tailLength);
    }

    /// <summary>Towards the next corner at full speed, braking so as to come to rest at the stopping distance.</summary>
    Vector2 Pace(float step)
    {
        var left = RemainingDistance - StoppingDistance;
        if (left <= 0f)
            return Vector2.Zero;
        var speed = Speed;
        if (AutoBraking)
            speed = MathF.Min(speed, MathF.Sqrt(2f * Acceleration * left));
        // Never past the stopping point within one step.
        speed = MathF.Min(speed, left / step);
        return Mathx.NormalizedOrZero(corners[0] - position) * speed;
    }

    internal void Steer(Avoidance steering, IReadOnlyList<NavAgent> agents, IReadOnlyList<NavObstacle> obstacles) =>
        desired = Avoidance && preferred != Vector2.Zero ? steering.Choose(this, agents, obstacles) : preferred;

    internal void Advance(float step)
    {
        var change = desired - velocity;
        var most = Acceleration * step;
        velocity = change.Length() <= most ? desired : velocity + (Vector2.Normalize(change) * most);
        if (preferred == Vector2.Zero && RemainingDistance <= StoppingDistance)
            velocity = Vector2.Zero;
        Planned = position + (velocity * step);
    }

    internal void Push(Vector2 offset) => Planned += offset;

    /// <summary>Keeps the planned spot on the map, then moves the object there, by its body's velocity when it has a dynamic one.</summary>
    internal void Commit(float step)
    {
        var target = Planned;
        if (Map is { } map && !map.Contains(Flat(target)))
            target = map.NearestPoint(Flat(target), NavMap.SnapDistance, out var nearest) ? NavMap.Plan(nearest) : position;
        var moved = (target - position) / step;
        if (UpdateRotation && moved.LengthSquared() > 0.01f)
        {
            var facing = Rotation.LookRotation(Flat(moved));
            Transform.Rotation = Rotation.RotateTowards(Transform.Rotation, facing, AngularSpeed * step);
        }

        if (!UpdatePosition)
        {
            position = target;
            return;
        }

        var world = new Vector3(target.X, height, target.Y);
        if (body is { IsKinematic: false } dynamic)
            dynamic.Velocity = new Vector3(moved.X, dynamic.Velocity.Y, moved.Y);
        else if (body is { } kinematic)
            kinematic.MovePosition(world);
        else
            Transform.Position = world;
        position = target;
    }
}
