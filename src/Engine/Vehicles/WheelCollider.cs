using System.Numerics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Vehicles;

/// <summary>
/// One wheel of a body. A ray from this object's position down its own axis finds the ground; a spring and a damper
/// carry the body there, and the tyre grips along and across the ground by its slip curves while motor and brake
/// torques turn it. The object stands where the suspension is mounted, and the wheel hangs below it by up to its travel.
/// </summary>
public sealed partial class WheelCollider : Component
{
    const float RadiansPerSecondToRpm = 60f / (2f * MathF.PI);

    float brakeTorque;
    float spin;
    float spinAngle;
    float suspensionLength;
    WheelHit? hit;

    public float Radius { get; set; } = 0.34f;

    /// <summary>Kilograms of wheel and tyre, which have to be spun up and slowed down with it.</summary>
    public float Mass { get; set; } = 20f;

    /// <summary>Metres the wheel can travel below its mount.</summary>
    public float SuspensionDistance { get; set; } = 0.2f;

    /// <summary>Newtons per metre the suspension is pushed up its travel.</summary>
    public float Spring { get; set; } = 35000f;

    /// <summary>Newtons per metre per second that the suspension closes or opens.</summary>
    public float Damper { get; set; } = 4500f;

    public FrictionCurve ForwardFriction { get; set; } = FrictionCurve.RoadForward;
    public FrictionCurve SidewaysFriction { get; set; } = FrictionCurve.RoadSideways;

    /// <summary>The share of its load that holds back a rolling tyre.</summary>
    public float RollingResistance { get; set; } = 0.015f;

    /// <summary>What the wheel can stand on; by default whatever a cast sees. Triggers never carry it.</summary>
    public LayerMask? GroundMask { get; set; }

    /// <summary>Degrees about the mount's up axis; positive steers right.</summary>
    public float SteerAngle { get; set; }

    /// <summary>Newton metres turning the wheel forwards, or backwards when negative.</summary>
    public float MotorTorque { get; set; }

    /// <summary>Newton metres slowing the wheel whichever way it turns.</summary>
    public float BrakeTorque
    {
        get => brakeTorque;
        set => brakeTorque = Math.Max(0f, value);
    }

    public bool IsGrounded => hit is not null;

    /// <summary>Revolutions per minute, positive rolling forwards.</summary>
    public float Rpm => spin * RadiansPerSecondToRpm;

    /// <summary>Radians per second about the axle, positive rolling forwards.</summary>
    public float AngularVelocity => spin;

    /// <summary>Radians the wheel has turned about its axle, within one turn.</summary>
    public float SpinAngle => spinAngle;

    /// <summary>How far the wheel hangs below its mount now, in metres.</summary>
    public float SuspensionLength => suspensionLength;

    /// <summary>How far up its travel the wheel is pushed: 0 hanging free, 1 against the stop.</summary>
    public float Compression => SuspensionDistance > 0f ? 1f - (suspensionLength / SuspensionDistance) : 0f;

    /// <summary>Newtons pressing the tyre on the ground in the last step; 0 in the air.</summary>
    public float Load => hit?.Force ?? 0f;

    /// <summary>The body the wheel carries: its own object's or its nearest parent's.</summary>
    public Rigidbody? AttachedBody => Object.GetInParent<Rigidbody>();

    /// <summary>
    /// Where the carried body's weight sits, in the body's own frame. The wheel pushes the body as it would push a body
    /// balanced there, so that a car whose body has its origin on the road leans and pitches as high or as low as its
    /// weight really rides.
    /// </summary>
    public Vector3 CentreOfMass { get; set; }

    /// <summary>Newtons that anti-roll bars add to this wheel's suspension for the coming step.</summary>
    internal float RollBarForce { get; set; }

    float Inertia => Math.Max(0.5f * Mass * Radius * Radius, 0.05f);

    /// <summary>The contact of the last step, if the wheel touched anything.</summary>
    public bool GetGroundHit(out WheelHit ground)
    {
        ground = hit.GetValueOrDefault();
        return hit is not null;
    }

    /// <summary>Where the drawn wheel goes: its centre below the mount, steered and turned as far as it has rolled.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        position = Transform.Position - (Transform.Up * suspensionLength);
        rotation = Quaternion.Normalize(Transform.Rotation * Rotation.Yaw(SteerAngle)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, spinAngle));
    }

    /// <summary>The wheel stops spinning and hangs at full travel, as a car put back on the road needs.</summary>
    public void ResetSpin()
    {
        spin = 0f;
        hit = null;
        suspensionLength = SuspensionDistance;
    }

    protected internal override void OnEnable()
    {
        hit = null;
        suspensionLength = SuspensionDistance;
    }

    protected internal override void OnPhysicsStep()
    {
        var dt = Time.DeltaTime;
        var body = AttachedBody;
        if (!FindGround(body, out var ground))
        {
            hit = null;
            suspensionLength = SuspensionDistance;
            SpinFree(dt);
        }
        else if (body is { IsActiveAndEnabled: true, IsKinematic: false } carrier)
        {
            Carry(carrier, ground, dt);
        }
        else
        {
            // A body held by the game is only shown standing on its wheels.
            suspensionLength = Math.Clamp(ground.Distance - Radius, 0f, SuspensionDistance);
            hit = null;
            SpinFree(dt);
        }

        RollBarForce = 0f;
        spinAngle = (spinAngle + (spin * dt)) % (2f * MathF.PI);
    }

    /// <summary>The nearest solid thing under the wheel that is not part of its own body.</summary>
    bool FindGround(Rigidbody? own, out RaycastHit ground)
    {
        var origin = Transform.Position;
        var down = -Transform.Up;
        var reach = SuspensionDistance + Radius;
        var physics = Runtime.Physics;
        if (!physics.Raycast(origin, down, out ground, reach, GroundMask, QueryTriggers.Ignore))
            return false;
        if (own is null || ground.Body != own)
            return true;
        foreach (var other in physics.RaycastAll(origin, down, reach, GroundMask, QueryTriggers.Ignore))
            if (other.Body != own)
            {
                ground = other;
                return true;
            }

        return false;
    }

    /// <summary>In the air, or on a body that does not move by forces, only the torques turn the wheel.</summary>
    void SpinFree(float dt)
    {
        spin += MotorTorque / Inertia * dt;
        spin = Mathx.MoveTowards(spin, 0f, brakeTorque / Inertia * dt);
    }
}
