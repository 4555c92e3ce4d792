using System.Numerics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Vehicles;

/// <summary>
/// The driver's seat of a car: steering, throttle, brake and hand brake as a player or a script sets them, handed to the
/// car each physics step. The steering is eased, so that a key held down takes the wheel to full lock over about a
/// quarter of a second and a key let go brings it back a little quicker. Placed before its car on the same object,
/// it is heard in the step it speaks; after, a step later.
/// </summary>
public class VehicleController : Component
{
    float steer;
    float throttle;
    float brake;
    float handBrake;

    public required CarController Car { get; init; }

    /// <summary>Seconds from straight ahead to full lock while steering is held.</summary>
    public float SteerSeconds { get; set; } = 0.25f;

    /// <summary>Seconds from full lock back to straight ahead once it is let go.</summary>
    public float SteerReturnSeconds { get; set; } = 0.15f;

    /// <summary>Metres a reset lifts the car before it settles on its wheels again.</summary>
    public float ResetLift { get; set; } = 0.5f;

    /// <summary>From -1 (full left) to 1 (full right).</summary>
    public float Steer { get => steer; set => steer = Mathx.Clamp(value, -1f, 1f); }

    /// <summary>From -1 (full reverse) to 1 (full forwards).</summary>
    public float Throttle { get => throttle; set => throttle = Mathx.Clamp(value, -1f, 1f); }

    public float Brake { get => brake; set => brake = Mathx.Clamp01(value); }

    public float HandBrake { get => handBrake; set => handBrake = Mathx.Clamp01(value); }

    /// <summary>The steering the car has now, on its way to <see cref="Steer"/>.</summary>
    public float AppliedSteer { get; private set; }

    /// <summary>Metres per second along the car's nose, negative rolling backwards.</summary>
    public float ForwardSpeed => Car.ForwardSpeed;

    /// <summary>Puts the car back on its wheels where it is, facing the way it faced, standing still.</summary>
    public void Reset()
    {
        var body = Car.Body;
        var facing = body.Transform.Forward;
        var level = new Vector3(facing.X, 0f, facing.Z);
        body.Rotation = Rotation.LookRotation(level.LengthSquared() > 1e-8f ? level : Vector3.UnitZ);
        body.Position += Vector3.UnitY * ResetLift;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        steer = throttle = brake = handBrake = AppliedSteer = 0f;
        Car.ResetMotion();
    }

    protected internal override void OnPhysicsStep() => Simulate(Time.DeltaTime);

    /// <summary>One step of driving. A game that steps its vehicles itself calls this in place of the physics step.</summary>
    public void Simulate(float dt)
    {
        // Towards the centre, or across it, the wheel comes back at the quicker rate.
        var returning = MathF.Abs(steer) < MathF.Abs(AppliedSteer) || (steer * AppliedSteer) < 0f;
        var seconds = returning ? SteerReturnSeconds : SteerSeconds;
        AppliedSteer = seconds > 0f ? Mathx.MoveTowards(AppliedSteer, steer, dt / seconds) : steer;
        Car.Steer = AppliedSteer;
        Car.Throttle = throttle;
        Car.Brake = brake;
        Car.HandBrake = handBrake;
    }
}
