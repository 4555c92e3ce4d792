using System.Numerics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;

namespace Lowtide.Engine.Vehicles;

/// <summary>How a grounded wheel pushes its body: the suspension's load, then the tyre's grip under that load.</summary>
public sealed partial class WheelCollider
{
    /// <summary>The wheel's spin is followed in short pieces of the step, so that torque and grip settle together.</summary>
    const int SpinSubsteps = 4;

    /// <summary>Below this road speed slips are measured against it, so that a crawling or parked tyre stays calm.</summary>
    const float SlipSpeedFloor = 1f;

    /// <summary>Metres per second squared of pull into the ground below which a wheel's load is not read as weight.</summary>
    const float MinimumPull = 1f;

    void Carry(Rigidbody body, RaycastHit ground, float dt)
    {
        var up = Transform.Up;
        var normal = ground.Normal;
        suspensionLength = Math.Clamp(ground.Distance - Radius, 0f, SuspensionDistance);
        var compression = SuspensionDistance - suspensionLength;

        var groundBody = ground.Body;
        var groundVelocity = groundBody?.GetPointVelocity(ground.Point) ?? Vector3.Zero;
        var velocity = body.GetPointVelocity(ground.Point) - groundVelocity;
        var closing = -Vector3.Dot(velocity, up);
        var push = Math.Max(0f, (Spring * compression) + (Damper * closing) + RollBarForce);
        var load = push * Math.Max(0f, Vector3.Dot(up, normal));

        var heading = Vector3.Transform(Transform.Forward, Quaternion.CreateFromAxisAngle(up, SteerAngle * Mathx.Deg2Rad));
        var forward = Mathx.NormalizedOrZero(heading - (normal * Vector3.Dot(heading, normal)));
        if (forward == Vector3.Zero)
            forward = Vector3.Normalize(Vector3.Cross(Transform.Right, normal));
        var sideways = Vector3.Cross(normal, forward);
        var along = Vector3.Dot(velocity, forward);
        var across = Vector3.Dot(velocity, sideways);

        var (slip, angle, grip) = Grip(along, across, forward, sideways, normal, load, dt);
        var force = (normal * load) + (forward * grip.X) + (sideways * grip.Y);
        // Pushed at the contact moved by the body's origin less its centre of mass, the body turns about its origin as it
        // would about that centre.
        body.AddForceAtPosition(force, ground.Point - Vector3.Transform(CentreOfMass, body.Rotation));
        if (groundBody is { IsKinematic: false } && groundBody != body)
            groundBody.AddForceAtPosition(-force, ground.Point);

        hit = new WheelHit
        {
            Collider = ground.Collider,
            Point = ground.Point,
            Normal = normal,
            ForwardDirection = forward,
            SidewaysDirection = sideways,
            Force = load,
            ForwardForce = grip.X,
            SidewaysForce = grip.Y,
            ForwardSlip = slip,
            SidewaysSlip = angle,
        };
    }

    /// <summary>
    /// The tyre's push along (X) and across (Y) the ground. The spin is stepped against the grip it makes, with the
    /// tyre's steepest grip counted in, so that a stiff tyre on a light wheel cannot overshoot within a step.
    /// </summary>
    (float Slip, float Angle, Vector2 Force) Grip(float along, float across, Vector3 forward, Vector3 sideways, Vector3 normal, float load, float dt)
    {
        var reference = Math.Max(MathF.Abs(along), SlipSpeedFloor);
        var angle = MathF.Atan2(across, reference) * Mathx.Rad2Deg;
        var inertia = Inertia;
        var stiffness = load * ForwardFriction.InitialSlope * Radius * Radius / reference;
        var holding = brakeTorque + (RollingResistance * load * Radius);
        var h = dt / SpinSubsteps;
        var push = Combined((spin * Radius) - along, reference, angle, load);
        var total = Vector2.Zero;
        for (var i = 0; i < SpinSubsteps; i++)
        {
            var resisted = inertia + (h * stiffness);
            spin += h * (MotorTorque - (push.X * Radius)) / resisted;
            spin = Mathx.MoveTowards(spin, 0f, h * holding / resisted);
            // The grip where the spin has got to, so that the body is pushed no harder than the wheel was held back.
            push = Combined((spin * Radius) - along, reference, angle, load);
            total += push;
        }

        var force = total / SpinSubsteps;
        var slip = ((spin * Radius) - along) / reference;

        // A tyre that is not sliding holds like a block: up to its best grip it pushes just what leaves its wheel
        // standing after the step, gravity included, so that a parked car neither creeps nor rocks on a slope.
        var gravity = Runtime.Physics.Gravity;
        var carried = Math.Max(load / Math.Max(-Vector3.Dot(gravity, normal), MinimumPull), 1e-3f);
        var holdAcross = -((across / dt) + Vector3.Dot(gravity, sideways)) * carried;
        var crawling = MathF.Abs(along) < SlipSpeedFloor;
        if (MathF.Abs(holdAcross) < MathF.Abs(force.Y) || (crawling && MathF.Abs(holdAcross) <= SidewaysFriction.PeakValue * load))
            force.Y = holdAcross;
        // Along its way only a held wheel stands; a free one rolls on.
        var holdAlong = -((along / dt) + Vector3.Dot(gravity, forward)) * carried;
        if (spin == 0f && MathF.Abs(holdAlong) <= ForwardFriction.PeakValue * load)
            force.X = holdAlong;
        return (slip, angle, force);
    }

    /// <summary>Grip from both slips at once: the further the tyre slides one way, the less it holds the other.</summary>
    Vector2 Combined(float slipSpeed, float reference, float angle, float load)
    {
        var x = slipSpeed / reference / ForwardFriction.ExtremumSlip;
        var y = angle / SidewaysFriction.ExtremumSlip;
        var s = MathF.Sqrt((x * x) + (y * y));
        if (s < 1e-6f)
            return Vector2.Zero;
        return new Vector2(
            load * ForwardFriction.Evaluate(s * ForwardFriction.ExtremumSlip) * x / s,
            -load * SidewaysFriction.Evaluate(s * SidewaysFriction.ExtremumSlip) * y / s);
    }
}
