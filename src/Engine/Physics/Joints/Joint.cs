using System.Numerics;
using Jitter2;
using Jitter2.Dynamics.Constraints;
using Lowtide.Engine.Scenes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Lowtide.Engine.Physics.Joints;

/// <summary>
/// Holds the body on this object to another body at a shared point. The pose the two are in when they are joined is
/// the rest pose that the joint's limits count from.
/// </summary>
public abstract class Joint : Component
{
    readonly List<Constraint> constraints = [];
    Quaternion restTurn = Quaternion.Identity;

    /// <summary>The body this one hangs from, such as the thigh for a shin.</summary>
    public required Rigidbody ConnectedBody { get; init; }

    /// <summary>The shared point, in this object's own space.</summary>
    public Vector3 Anchor { get; init; }

    /// <summary>Whether the two joined bodies still collide; usually not, since they overlap at the joint.</summary>
    public bool EnableCollision { get; init; }

    /// <summary>Whether the solver holds the bodies together now; it joins them as soon as both are in the world.</summary>
    public bool IsConnected => constraints.Count > 0;

    /// <summary>The shared point in the world, where this body carries it.</summary>
    public Vector3 WorldAnchor => Transform.TransformPoint(Anchor);

    internal PhysicsWorld? World { get; set; }

    internal Rigidbody? OwnBody => Object.Get<Rigidbody>();

    /// <summary>How far this body has turned from its rest pose relative to the connected body, in the connected body's frame.</summary>
    protected Quaternion TurnFromRest()
    {
        var now = Quaternion.Conjugate(ConnectedBody.Rotation) * Transform.Rotation;
        return Quaternion.Normalize(now * Quaternion.Conjugate(restTurn));
    }

    /// <summary>A direction on this body, in the connected body's frame at rest.</summary>
    protected Vector3 RestDirection(Vector3 local) => Vector3.Transform(local, restTurn);

    /// <summary>Makes the solver's constraints between the connected body (first) and this one (second), in world space.</summary>
    private protected abstract void Build(World world, JBody connected, JBody own, Vector3 anchor, List<Constraint> made);

    internal void Connect(World world, JBody connected, JBody own)
    {
        restTurn = Quaternion.Normalize(Quaternion.Conjugate(ConnectedBody.Rotation) * Transform.Rotation);
        Build(world, connected, own, WorldAnchor, constraints);
    }

    internal void Disconnect(World world)
    {
        foreach (var c in constraints)
            if (c.IsValid)
                world.Remove(c);
        constraints.Clear();
    }

    protected internal override void OnEnable() => Runtime.Physics.Add(this);

    protected internal override void OnDisable() => World?.Remove(this);

    protected static float Degrees(float radians) => radians * 180f / MathF.PI;

    /// <summary>The turn about one axis that a rotation makes, in degrees from -180 to 180.</summary>
    protected static float TwistAbout(Quaternion turn, Vector3 axis)
    {
        var along = Vector3.Dot(new Vector3(turn.X, turn.Y, turn.Z), axis);
        var angle = Degrees(2f * MathF.Atan2(along, turn.W));
        return angle > 180f ? angle - 360f : angle < -180f ? angle + 360f : angle;
    }
}
