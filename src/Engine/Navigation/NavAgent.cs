using System.Numerics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Navigation;

/// <summary>
/// Walks its object over the map to a destination: finds the path at once (there is never a pending one), follows it
/// at its speed, slows to a stop within the stopping distance, and steers clear of other agents and obstacles.
/// A dynamic body is moved by its velocity so that walls still stop it; otherwise the object is placed directly.
/// </summary>
public sealed partial class NavAgent : Component
{
    /// <summary>Metres per second at full pace.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>How quickly the agent gains or sheds speed, in metres per second per second.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>How fast the agent turns its object when it may, in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 360f;

    /// <summary>The agent comes to rest this far short of its destination, along the path.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Slow down before the end of the path rather than stopping dead on it.</summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>The walker's size, for keeping apart from other walkers; walls keep the map's own radius.</summary>
    public float Radius { get; set; } = 0.4f;

    /// <summary>Steer round other agents and obstacles; an agent without it still gets pushed apart from others.</summary>
    public bool Avoidance { get; set; } = true;

    /// <summary>The agent moves its object; off, it only works out where it would go (<see cref="NextPosition"/>).</summary>
    public bool UpdatePosition { get; set; } = true;

    /// <summary>The agent turns its object to face the way it walks; off, something else (a character mover) does.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Holds the agent still without forgetting its path.</summary>
    public bool IsStopped { get; set; }

    public Vector3 Destination { get; private set; }

    /// <summary>The velocity the agent wants to walk at this step, avoidance included.</summary>
    public Vector3 DesiredVelocity => Flat(desired);

    /// <summary>The velocity the agent walks at; setting it takes effect at once and is then steered as usual.</summary>
    public Vector3 Velocity
    {
        get => Flat(velocity);
        set => velocity = NavMap.Plan(value);
    }

    public bool HasPath => corners.Count > 0;

    public NavPathStatus PathStatus { get; private set; } = NavPathStatus.Invalid;

    /// <summary>Along the path, from where the agent is to the end of it; 0 without a path.</summary>
    public float RemainingDistance => corners.Count == 0 ? 0f : Vector2.Distance(position, corners[0]) + tailLength;

    /// <summary>Where the agent is on its way, at the object's height; the object's own position while the agent moves it.</summary>
    public Vector3 NextPosition => new(position.X, height, position.Y);

    /// <summary>The corners still ahead, the last being the end of the path, at the map's height.</summary>
    public IEnumerable<Vector3> Corners => corners.Select(Flat);

    NavMap? Map => Runtime.Navigation.Map;

    /// <summary>Sends the agent to a point; false when no path leads anywhere towards it.</summary>
    public bool SetDestination(Vector3 target)
    {
        Destination = target;
        if (!IsActiveAndEnabled)
            return false;
        Sync();
        var goal = NavMap.Plan(target);
        if (Map is not { } map)
        {
            SetCorners([goal], NavPathStatus.Complete);
            return true;
        }

        // A destination just off the map (a player against a wall) is taken to the nearest point on it, as a path would be.
        if (map.NearestPoint(target, NavMap.SnapDistance, out var onMap))
            goal = NavMap.Plan(onMap);
        if (KeepsPath(map, goal))
        {
            corners[^1] = goal;
            SetCorners(corners, PathStatus);
            return true;
        }

        return Plan(map, goal);
    }

    /// <summary>Forgets the path; the agent slows to a stop.</summary>
    public void ResetPath()
    {
        corners.Clear();
        tailLength = 0f;
        PathStatus = NavPathStatus.Invalid;
        pathEnd = -1;
    }

    protected internal override void OnEnable()
    {
        body = Object.Get<Rigidbody>();
        Runtime.Navigation.Add(this);
        var here = Transform.Position;
        position = Planned = Snap(NavMap.Plan(here));
        height = here.Y;
        mapVersion = Map?.Version ?? 0;
    }

    protected internal override void OnDisable()
    {
        Runtime.Navigation.Remove(this);
        ResetPath();
        if (UpdatePosition && body is { IsKinematic: false } b && velocity != Vector2.Zero)
            b.Velocity = b.Velocity with { X = 0f, Z = 0f };
        velocity = desired = Vector2.Zero;
    }

    static Vector3 Flat(Vector2 v) => new(v.X, 0f, v.Y);
}
