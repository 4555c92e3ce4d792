using System.Numerics;
using Lowtide.Engine.Maths;

namespace Lowtide.Engine.Vehicles;

/// <summary>
/// Steering and brakes, with the aids that make a car kind to keys: a lock that narrows with speed, a steering limit at
/// the tyres' best grip, anti-lock brakes, traction control, a parking hold and a stability brake.
/// </summary>
public partial class CarController
{
    const float Gravity = 9.81f;

    /// <summary>Degrees the steered wheels turn at full lock when standing.</summary>
    public float MaxSteerAngle { get; set; } = 35f;

    /// <summary>Full lock narrows to this at <see cref="HighSpeedSteerSpeed"/> and above, so that keys do not throw a fast car about.</summary>
    public float HighSpeedSteerAngle { get; set; } = 9f;

    /// <summary>Metres per second.</summary>
    public float HighSpeedSteerSpeed { get; set; } = 33f;

    /// <summary>
    /// Takes back any lock beyond the angle at which a steered tyre grips best, so that a steering key held down turns
    /// the car as tightly as it can go instead of scrubbing the front tyres. It only ever takes lock away.
    /// </summary>
    public bool SteerAssist { get; set; } = true;

    /// <summary>Below this speed, in metres per second, the steering has its full lock and the stability brake rests.</summary>
    public float AssistSpeed { get; set; } = 4f;

    /// <summary>Newton metres on a wheel with a brake share of 1 and the pedal down.</summary>
    public float MaxBrakeTorque { get; set; } = 1500f;

    /// <summary>Newton metres on each hand-braked wheel: enough to lock it.</summary>
    public float HandBrakeTorque { get; set; } = 4000f;

    /// <summary>Keeps each brake below what its tyre can take, so that the wheels roll at their best grip instead of locking.</summary>
    public bool AntiLock { get; set; } = true;

    /// <summary>Keeps each driven wheel's torque below what its tyre can take, so that full throttle pulls away instead of spinning.</summary>
    public bool TractionControl { get; set; } = true;

    /// <summary>
    /// Brakes the front wheel on the outside of a turn while the car turns faster than its tyres can carry it round,
    /// so that a tail that lets go is caught. It rests while the hand brake is on.
    /// </summary>
    public bool StabilityControl { get; set; } = true;

    /// <summary>Newton metres of stability braking per radian per second that the car turns too fast.</summary>
    public float StabilityGain { get; set; } = 6000f;

    /// <summary>Below this speed with no throttle the brakes hold the car still.</summary>
    public float ParkingSpeed { get; set; } = 0.5f;

    public float ParkingBrakeTorque { get; set; } = 800f;

    /// <summary>What one step asks of every wheel alike.</summary>
    readonly record struct ChassisStep(float Speed, float SteerAngle, float PedalBrake, float YawExcess);

    /// <summary>The full lock at a speed: wide when parking, narrow on the open road.</summary>
    public float SteerLock(float speed) =>
        Mathx.Lerp(MaxSteerAngle, HighSpeedSteerAngle, MathF.Abs(speed) / Math.Max(HighSpeedSteerSpeed, 1e-3f));

    /// <summary>
    /// How much faster than its tyres allow the car turns, in radians per second, positive turning right too fast and
    /// negative turning left too fast; 0 while it is in hand or the stability brake rests.
    /// </summary>
    float Yaw(float speed)
    {
        if (!StabilityControl || handBrake > Deadband || speed < AssistSpeed || wheels.Count == 0)
            return 0f;
        var yaw = Vector3.Dot(Body.AngularVelocity, Body.Transform.Up);
        var grip = wheels[0].Wheel.SidewaysFriction.PeakValue;
        var excess = MathF.Abs(yaw) - (grip * Gravity / speed);
        return excess > 0f ? MathF.Sign(yaw) * excess : 0f;
    }

    void Command(CarControllerWheel link, ChassisStep step, float wheelTorque, float dt)
    {
        var wheel = link.Wheel;
        link.Follow(dt);
        if (link.Steers)
            wheel.SteerAngle = Assisted(wheel, step.SteerAngle);
        wheel.MotorTorque = link.Powered ? Traction(link, wheelTorque) : 0f;
        wheel.BrakeTorque = BrakeFor(link, step);
    }

    float Assisted(WheelCollider wheel, float angle)
    {
        if (!SteerAssist || angle == 0f)
            return angle;
        var velocity = Body.GetPointVelocity(wheel.Transform.Position);
        var along = Vector3.Dot(velocity, Body.Transform.Forward);
        if (along < AssistSpeed)
            return angle;
        var travel = MathF.Atan2(Vector3.Dot(velocity, Body.Transform.Right), along) * Mathx.Rad2Deg;
        var best = wheel.SidewaysFriction.ExtremumSlip;
        return angle > 0f ? Math.Min(angle, Math.Max(0f, travel + best)) : Math.Max(angle, Math.Min(0f, travel - best));
    }

    float Traction(CarControllerWheel link, float torque)
    {
        if (!TractionControl || !link.Wheel.IsGrounded)
            return torque;
        var most = GripTorque(link.Wheel, link.SteadyLoad);
        return Mathx.Clamp(torque, -most, most);
    }

    float BrakeFor(CarControllerWheel link, ChassisStep step)
    {
        var wheel = link.Wheel;
        var torque = step.PedalBrake * MaxBrakeTorque * link.BrakeShare;
        if (step.YawExcess != 0f && link.Steers && IsOutside(wheel, step.YawExcess))
            torque += MathF.Abs(step.YawExcess) * StabilityGain;
        if (AntiLock)
            torque = Math.Min(torque, GripTorque(wheel, wheel.Load));
        if (MathF.Abs(throttle) < Deadband && MathF.Abs(step.Speed) < ParkingSpeed)
            torque = Math.Max(torque, ParkingBrakeTorque);
        if (link.HandBraked)
            torque = Math.Max(torque, handBrake * HandBrakeTorque);
        return torque;
    }

    /// <summary>Whether a wheel is on the outside of a turn the given way: the left side when turning right.</summary>
    bool IsOutside(WheelCollider wheel, float turn) =>
        MathF.Sign(Vector3.Dot(wheel.Transform.Position - Body.Position, Body.Transform.Right)) == -MathF.Sign(turn);

    /// <summary>The greatest torque a wheel's tyre turns into grip under a load, at the top of its slip curve.</summary>
    static float GripTorque(WheelCollider wheel, float load) => wheel.ForwardFriction.PeakValue * load * wheel.Radius;
}
