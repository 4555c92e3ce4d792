using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Vehicles;

/// <summary>
/// Hands one wheel to its car's controller, saying whether the controller steers, drives and hand-brakes it and what
/// share of the brakes it gets. Switched off, the controller leaves the wheel alone for someone else to drive.
/// </summary>
public sealed class CarControllerWheel : Component
{
    public required WheelCollider Wheel { get; init; }
    public bool Steers { get; set; }
    public bool Powered { get; set; }
    public bool HandBraked { get; set; }

    /// <summary>The share of the car's full brake torque that this wheel gets.</summary>
    public float BrakeShare { get; set; } = 1f;

    /// <summary>The wheel's load eased over a tenth of a second, so that the grip limits do not chase the car's own pitching.</summary>
    internal float SteadyLoad { get; private set; }

    internal void Follow(float dt) => SteadyLoad += (Wheel.Load - SteadyLoad) * Math.Min(1f, dt / LoadSeconds);

    const float LoadSeconds = 0.1f;

    /// <summary>The torques stop with the link, so that nothing the controller set keeps driving the wheel.</summary>
    protected internal override void OnDisable()
    {
        Wheel.MotorTorque = 0f;
        Wheel.BrakeTorque = 0f;
    }
}
