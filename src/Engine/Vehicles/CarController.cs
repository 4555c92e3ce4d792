using System.Numerics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Vehicles;

/// <summary>
/// A car's engine, automatic gearbox, brakes, steering and fuel tank. Each physics step it turns the commands a driver
/// set (<see cref="Steer"/>, <see cref="Throttle"/>, <see cref="Brake"/>, <see cref="HandBrake"/>) into steer angles and
/// torques on the wheels it is linked to. Hard knocks add to <see cref="Damage"/>, which costs power until a repair.
/// </summary>
public partial class CarController : Component
{
    /// <summary>Pedal travel below this counts as not pressed.</summary>
    const float Deadband = 0.05f;

    float steer;
    float throttle;
    float brake;
    float handBrake;
    // Kept in double: a step's sip is far below a float's resolution at a full tank.
    double fuelTank = 60.0;
    readonly List<CarControllerWheel> wheels = [];
    Vector3 centreOfMass;

    public required Rigidbody Body { get; init; }

    /// <summary>Newtons of air resistance per square metre per second squared of speed.</summary>
    public float AirResistance { get; set; } = 0.7f;

    /// <summary>Impacts slower than this, in metres per second, leave no mark.</summary>
    public float DamageSpeed { get; set; } = 5f;

    /// <summary>Damage added per metre per second above <see cref="DamageSpeed"/>.</summary>
    public float DamagePerSpeed { get; set; } = 0.02f;

    /// <summary>The share of the engine's torque lost when fully wrecked.</summary>
    public float DamagePowerLoss { get; set; } = 0.5f;

    /// <summary>Steering from -1 (full left) to 1 (full right).</summary>
    public float Steer { get => steer; set => steer = Mathx.Clamp(value, -1f, 1f); }

    /// <summary>From -1 to 1: forwards when positive, in reverse when negative; against the way the car rolls, it brakes.</summary>
    public float Throttle { get => throttle; set => throttle = Mathx.Clamp(value, -1f, 1f); }

    public float Brake { get => brake; set => brake = Mathx.Clamp01(value); }

    public float HandBrake { get => handBrake; set => handBrake = Mathx.Clamp01(value); }

    /// <summary>Metres per second along the car's nose, negative rolling backwards.</summary>
    public float ForwardSpeed => Vector3.Dot(Body.Velocity, Body.Transform.Forward);

    /// <summary>From 0, as new, to 1, wrecked.</summary>
    public float Damage { get; private set; }

    /// <summary>Set to have the car put right at its next physics step.</summary>
    public bool RepairRequested { get; set; }

    /// <summary>Where the car's weight sits in the body's frame; each wheel pushes the body about it.</summary>
    public Vector3 CentreOfMass
    {
        get => centreOfMass;
        set
        {
            centreOfMass = value;
            foreach (var link in wheels)
                link.Wheel.CentreOfMass = value;
        }
    }

    /// <summary>The wheels this controller drives, found below it when it is created.</summary>
    public IReadOnlyList<CarControllerWheel> Wheels => wheels;

    public void Repair()
    {
        Damage = 0f;
        RepairRequested = false;
    }

    protected internal override void OnCreate()
    {
        wheels.AddRange(Object.GetAllInChildren<CarControllerWheel>(includeInactive: true));
        CentreOfMass = centreOfMass;
    }

    /// <summary>A controller switched off lets go of its wheels.</summary>
    protected internal override void OnDisable()
    {
        foreach (var link in wheels)
        {
            link.Wheel.MotorTorque = 0f;
            link.Wheel.BrakeTorque = 0f;
        }
    }

    protected internal override void OnPhysicsStep()
    {
        var dt = Time.DeltaTime;
        if (RepairRequested)
            Repair();

        var speed = ForwardSpeed;
        var (wheelTorque, pedalBrake) = Drive(speed, dt);
        var chassis = new ChassisStep(speed, steer * SteerLock(speed), pedalBrake, Yaw(speed));
        foreach (var link in wheels)
            if (link.IsActiveAndEnabled)
                Command(link, chassis, wheelTorque, dt);

        var velocity = Body.Velocity;
        Body.AddForce(-velocity * velocity.Length() * AirResistance);
        BurnFuel(dt);
    }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        var impact = MathF.Abs(Vector3.Dot(collision.RelativeVelocity, collision.Normal));
        if (impact > DamageSpeed)
            Damage = Math.Min(1f, Damage + ((impact - DamageSpeed) * DamagePerSpeed));
    }
}
