using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Lowtide.Engine.Physics;

/// <summary>What a body keeps between steps: pushes waiting for the next step, moves, and the poses it is drawn between.</summary>
public sealed partial class Rigidbody
{
    /// <summary>A body that covers more than this share of its thinnest side in one step is swept, so that it cannot pass through.</summary>
    const float SweepShare = 0.5f;

    Vector3 pendingVelocity;
    Vector3 pendingAngularImpulse;
    Vector3 pendingAngularVelocity;
    Vector3? moveTarget;
    Quaternion? turnTarget;
    bool drivenThisStep;
    Vector3 previousPosition;
    Vector3 stepPosition;
    Quaternion previousRotation = Quaternion.Identity;
    Quaternion stepRotation = Quaternion.Identity;
    float thinnest = float.PositiveInfinity;
    float reach;

    internal PhysicsWorld? World { get; set; }

    /// <summary>The colliders that move with this body, whether or not it is in the world right now.</summary>
    internal List<Collider> Colliders { get; } = [];

    internal Vector3 VelocityBeforeStep { get; private set; }
    internal Vector3 AngularVelocityBeforeStep { get; private set; }
    internal bool MovePending { get; set; }

    /// <summary>Bodies joined to this one that it passes through; a body joined twice to another is listed twice.</summary>
    internal List<Rigidbody> NoContactWith { get; } = [];
    internal readonly Action onMoved;

    public Rigidbody() => onMoved = () => World?.BodyMoved(this);

    internal Collider? ColliderOf(Jitter2.Collision.Shapes.RigidBodyShape shape)
    {
        foreach (var c in Colliders)
            if (c.Shape == shape)
                return c;
        return null;
    }

    bool IsInterpolating => Interpolate && Body is not null && !MovePending;

    internal void ApplySettings()
    {
        ApplyMotionType();
        UseGravity = useGravity;
        ApplyConstraints();
        if (Body is { } body)
        {
            body.Velocity = velocity.ToJitter();
            body.AngularVelocity = angularVelocity.ToJitter();
        }
    }

    void ApplyMotionType()
    {
        if (Body is not { } body)
            return;
        body.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (isKinematic)
            body.EnableCcd = false;
        ApplyDamping();
    }

    void ApplyDamping()
    {
        if (Body is not { } body)
            return;
        // A kinematic body goes exactly where it is sent.
        var step = Time.FixedDeltaTime;
        body.Damping = isKinematic ? (0f, 0f) : (Math.Min(1f, drag * step), Math.Min(1f, angularDrag * step));
    }

    void ApplyConstraints()
    {
        if (Body is not { } body)
            return;
        var allowed = MotionAxes.All;
        if (constraints.HasFlag(RigidbodyConstraints.FreezePositionX)) allowed &= ~MotionAxes.LinearX;
        if (constraints.HasFlag(RigidbodyConstraints.FreezePositionY)) allowed &= ~MotionAxes.LinearY;
        if (constraints.HasFlag(RigidbodyConstraints.FreezePositionZ)) allowed &= ~MotionAxes.LinearZ;
        if (constraints.HasFlag(RigidbodyConstraints.FreezeRotationX)) allowed &= ~MotionAxes.AngularX;
        if (constraints.HasFlag(RigidbodyConstraints.FreezeRotationY)) allowed &= ~MotionAxes.AngularY;
        if (constraints.HasFlag(RigidbodyConstraints.FreezeRotationZ)) allowed &= ~MotionAxes.AngularZ;
        body.AllowedMotion = allowed;
    }

    /// <summary>Spreads the mass over the solid shapes (triggers weigh nothing) about the body's origin.</summary>
    internal void UpdateMass()
    {
        if (Body is not { } body)
            return;
        var inertia = JSymmetricMatrix.Zero;
        var volume = 0f;
        thinnest = float.PositiveInfinity;
        reach = 0f;
        foreach (var c in Colliders)
        {
            if (c.Shape is not { } shape || c.IsTrigger)
                continue;
            shape.CalculateMassInertia(out var shapeInertia, out _, out var shapeVolume);
            inertia += shapeInertia;
            volume += shapeVolume;
            shape.CalculateBoundingBox(JQuaternion.Identity, JVector.Zero, out var box);
            var extent = (box.Max - box.Min).ToVector3() * 0.5f;
            thinnest = Math.Min(thinnest, Math.Min(extent.X, Math.Min(extent.Y, extent.Z)));
            reach = Math.Max(reach, Math.Max(box.Min.ToVector3().Length(), box.Max.ToVector3().Length()));
        }

        if (volume > 1e-9f)
            body.SetMassInertia(inertia * (mass / volume), mass);
        else
            body.SetMassInertia(JSymmetricMatrix.Identity * mass, mass);
    }

    /// <summary>Right before the solver runs: pushes, kinematic moves and sweeping for the step ahead.</summary>
    internal void BeforeStep(float step)
    {
        if (Body is not { } body)
            return;
        previousPosition = stepPosition;
        previousRotation = stepRotation;
        if (isKinematic)
            DriveKinematic(body, step);
        else
            ApplyPushes(body);

        VelocityBeforeStep = body.Velocity.ToVector3();
        AngularVelocityBeforeStep = body.AngularVelocity.ToVector3();
        if (!isKinematic)
        {
            var travel = (VelocityBeforeStep.Length() + (AngularVelocityBeforeStep.Length() * reach)) * step;
            var sweep = travel > SweepShare * thinnest;
            if (body.EnableCcd != sweep)
                body.EnableCcd = sweep;
        }
    }

    void ApplyPushes(JBody body)
    {
        if (pendingVelocity == Vector3.Zero && pendingAngularImpulse == Vector3.Zero && pendingAngularVelocity == Vector3.Zero)
            return;
        // The inverse inertia in world space, from the body's own: turn in, scale, turn back.
        var orientation = body.Orientation;
        var local = JVector.ConjugatedTransform(pendingAngularImpulse.ToJitter(), orientation);
        var spin = JVector.Transform(JVector.Transform(local, body.InverseInertia), orientation).ToVector3();
        body.Velocity = (body.Velocity.ToVector3() + pendingVelocity).ToJitter();
        body.AngularVelocity = (body.AngularVelocity.ToVector3() + spin + pendingAngularVelocity).ToJitter();
        body.SetActivationState(true);
        pendingVelocity = pendingAngularImpulse = pendingAngularVelocity = Vector3.Zero;
    }

    /// <summary>A kinematic move becomes a velocity for one step, so that what it meets is pushed rather than overlapped.</summary>
    void DriveKinematic(JBody body, float step)
    {
        if (moveTarget is null && turnTarget is null)
            return;
        var linear = velocity;
        var angular = angularVelocity;
        if (moveTarget is { } target)
            linear = (target - body.Position.ToVector3()) / step;
        if (turnTarget is { } turn)
        {
            var delta = Quaternion.Normalize(turn * Quaternion.Conjugate(body.Orientation.ToQuaternion()));
            if (delta.W < 0f)
                delta = -delta;
            var sine = new Vector3(delta.X, delta.Y, delta.Z);
            var length = sine.Length();
            angular = length > 1e-7f ? sine / length * (2f * MathF.Atan2(length, delta.W) / step) : Vector3.Zero;
        }

        body.Velocity = linear.ToJitter();
        body.AngularVelocity = angular.ToJitter();
        moveTarget = null;
        turnTarget = null;
        drivenThisStep = true;
    }

    /// <summary>After the solver: the transform takes the body's pose, and a kinematic move's velocity is given back.</summary>
    internal void AfterStep()
    {
        if (Body is not { } body)
            return;
        if (body.IsActive || drivenThisStep)
        {
            stepPosition = body.Position.ToVector3();
            stepRotation = Quaternion.Normalize(body.Orientation.ToQuaternion());
            Transform.SetPositionAndRotation(stepPosition, stepRotation);
        }

        if (drivenThisStep)
        {
            body.Velocity = velocity.ToJitter();
            body.AngularVelocity = angularVelocity.ToJitter();
            drivenThisStep = false;
        }
    }

    /// <summary>The body takes its transform's pose at once and is drawn there, with nothing to blend from.</summary>
    internal void TakeTransformPose()
    {
        MovePending = false;
        stepPosition = previousPosition = Transform.Position;
        stepRotation = previousRotation = Transform.Rotation;
        if (Body is not { } body)
            return;
        // Each assignment throws away the body's remembered contacts, so only what changed is set.
        if (body.Position.ToVector3() != stepPosition)
            body.Position = stepPosition.ToJitter();
        if (body.Orientation.ToQuaternion() != stepRotation)
            body.Orientation = stepRotation.ToJitter();
    }
}
