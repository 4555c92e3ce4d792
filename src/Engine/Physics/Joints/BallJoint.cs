using System.Numerics;
using Jitter2;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Lowtide.Engine.Physics.Joints;

/// <summary>A ball and socket, such as a shoulder or a hip: the body swings within a cone and twists within a range.</summary>
public sealed class BallJoint : Joint
{
    /// <summary>The body's long axis in its own space, which the cone and the twist are measured about.</summary>
    public Vector3 TwistAxis { get; init; } = Vector3.UnitY;

    /// <summary>How far, in degrees, the axis may tilt away from where it lay at rest.</summary>
    public float SwingLimit { get; init; } = 45f;

    /// <summary>The twist about the axis allowed either way from rest, in degrees.</summary>
    public float TwistMin { get; init; } = -30f;

    public float TwistMax { get; init; } = 30f;

    /// <summary>How far the axis is tilted from its rest direction now, in degrees.</summary>
    public float Swing
    {
        get
        {
            var rest = RestDirection(Vector3.Normalize(TwistAxis));
            var now = Vector3.Transform(Vector3.Normalize(TwistAxis), Quaternion.Conjugate(ConnectedBody.Rotation) * Transform.Rotation);
            return Degrees(MathF.Acos(Math.Clamp(Vector3.Dot(rest, now), -1f, 1f)));
        }
    }

    private protected override void Build(World world, JBody connected, JBody own, Vector3 anchor, List<Constraint> made)
    {
        var axis = Vector3.Normalize(Transform.TransformDirection(TwistAxis)).ToJitter();

        var socket = world.CreateConstraint<BallSocket>(connected, own);
        socket.Initialize(anchor.ToJitter());
        made.Add(socket);

        var cone = world.CreateConstraint<ConeLimit>(connected, own);
        cone.Initialize(axis, AngularLimit.FromDegree(0f, Math.Clamp(SwingLimit, 0f, 180f)));
        made.Add(cone);

        var twist = world.CreateConstraint<TwistAngle>(connected, own);
        twist.Initialize(axis, axis, AngularLimit.FromDegree(TwistMin, TwistMax));
        made.Add(twist);
    }
}
