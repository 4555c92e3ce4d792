using System.Numerics;
using Jitter2;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Lowtide.Engine.Physics.Joints;

/// <summary>A hinge, such as a knee or an elbow: the body turns about one axis, between two angles.</summary>
public sealed class HingeJoint : Joint
{
    /// <summary>The hinge axis in this object's own space; a positive angle turns the body about it by the right-hand rule.</summary>
    public Vector3 Axis { get; init; } = Vector3.UnitX;

    /// <summary>Degrees from the rest pose.</summary>
    public float MinAngle { get; init; } = -90f;

    public float MaxAngle { get; init; } = 90f;

    /// <summary>How far the body has turned about the axis from rest, relative to the connected body, in degrees.</summary>
    public float Angle => TwistAbout(TurnFromRest(), RestDirection(Vector3.Normalize(Axis)));

    private protected override void Build(World world, JBody connected, JBody own, Vector3 anchor, List<Constraint> made)
    {
        var axis = Vector3.Normalize(Transform.TransformDirection(Axis)).ToJitter();

        var socket = world.CreateConstraint<BallSocket>(connected, own);
        socket.Initialize(anchor.ToJitter());
        made.Add(socket);

        var hinge = world.CreateConstraint<HingeAngle>(connected, own);
        hinge.Initialize(axis, AngularLimit.FromDegree(MinAngle, MaxAngle));
        made.Add(hinge);
    }
}
