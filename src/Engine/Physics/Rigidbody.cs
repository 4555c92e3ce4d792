using System.Numerics;
using Lowtide.Engine.Scenes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Lowtide.Engine.Physics;

/// <summary>A moving body: it carries the colliders on its object and below it.</summary>
public sealed partial class Rigidbody : Component
{
    public const float DefaultAngularDrag = 0.05f;
    const float MinimumMass = 1e-6f;

    float mass = 1f;
    float drag;
    float angularDrag = DefaultAngularDrag;
    bool isKinematic;
    bool useGravity = true;
    RigidbodyConstraints constraints;
    Vector3 velocity;
    Vector3 angularVelocity;

    /// <summary>Kilograms; the colliders' shapes spread it out.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = Math.Max(value, MinimumMass);
            if (Body is not null)
                UpdateMass();
        }
    }

    /// <summary>Each step the velocity is scaled by max(0, 1 - drag x step).</summary>
    public float Drag
    {
        get => drag;
        set { drag = Math.Max(0f, value); ApplyDamping(); }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set { angularDrag = Math.Max(0f, value); ApplyDamping(); }
    }

    /// <summary>A kinematic body is moved by the game alone; it pushes others and nothing pushes it.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value)
                return;
            isKinematic = value;
            ApplyMotionType();
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (Body is { } body)
                body.AffectedByGravity = value;
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set { constraints = value; ApplyConstraints(); }
    }

    /// <summary>Drawn between its last two step poses, so that motion looks smooth at any frame rate.</summary>
    public bool Interpolate { get; set; } = true;

    /// <summary>Metres per second in world space.</summary>
    public Vector3 Velocity
    {
        get => Body is { } body ? body.Velocity.ToVector3() : velocity;
        set
        {
            velocity = value;
            if (Body is { } body)
                body.Velocity = value.ToJitter();
        }
    }

    /// <summary>Radians per second about a world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is { } body ? body.AngularVelocity.ToVector3() : angularVelocity;
        set
        {
            angularVelocity = value;
            if (Body is { } body)
                body.AngularVelocity = value.ToJitter();
        }
    }

    /// <summary>Where the body is; setting it moves the body there at once, as moving its transform does.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>A body that has been still for a while sleeps until something touches or pushes it.</summary>
    public bool IsSleeping => Body is { IsActive: false };

    public void WakeUp() => Body?.SetActivationState(true);

    /// <summary>Adds a push that acts in the next physics step; a kinematic body ignores it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!isKinematic)
            pendingVelocity += ToImpulse(force, mode) / mass;
    }

    /// <summary>A push along the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, Rotation), mode);

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic)
            return;
        var step = Time.FixedDeltaTime;
        switch (mode)
        {
            case ForceMode.Force: pendingAngularImpulse += torque * step; break;
            case ForceMode.Impulse: pendingAngularImpulse += torque; break;
            case ForceMode.Acceleration: pendingAngularVelocity += torque * step; break;
            default: pendingAngularVelocity += torque; break;
        }
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, Rotation), mode);

    /// <summary>A push at a world point: it moves the body and turns it about its origin.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic)
            return;
        var impulse = ToImpulse(force, mode);
        pendingVelocity += impulse / mass;
        pendingAngularImpulse += Vector3.Cross(position - Position, impulse);
    }

    /// <summary>A kinematic body travels there during the next step, pushing what is in the way; any other body is placed there.</summary>
    public void MovePosition(Vector3 position)
    {
        if (isKinematic && Body is not null)
            moveTarget = position;
        else
            Position = position;
    }

    public void MoveRotation(Quaternion rotation)
    {
        if (isKinematic && Body is not null)
            turnTarget = Quaternion.Normalize(rotation);
        else
            Rotation = rotation;
    }

    /// <summary>The velocity of a world point carried by the body, spin included.</summary>
    public Vector3 GetPointVelocity(Vector3 point) => Velocity + Vector3.Cross(AngularVelocity, point - Position);

    /// <summary>Where the body is drawn this frame: between its last two step poses unless the game has moved it since.</summary>
    public Vector3 DrawnPosition =>
        IsInterpolating ? Vector3.Lerp(previousPosition, stepPosition, Time.StepFraction) : Transform.Position;

    public Quaternion DrawnRotation =>
        IsInterpolating ? Quaternion.Slerp(previousRotation, stepRotation, Time.StepFraction) : Transform.Rotation;

    Vector3 ToImpulse(Vector3 amount, ForceMode mode) => mode switch
    {
        ForceMode.Force => amount * Time.FixedDeltaTime,
        ForceMode.Impulse => amount,
        ForceMode.Acceleration => amount * (Time.FixedDeltaTime * mass),
        _ => amount * mass,
    };

    protected internal override void OnEnable() => Runtime.Physics.Add(this);

    protected internal override void OnDisable() => World?.Remove(this);

    protected internal override void OnDestroy() => World?.Forget(this);

    internal JBody? Body { get; set; }
}
