using Lowtide.Engine.Input;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Vehicles;

/// <summary>
/// Reads the driver's named axes each physics step and hands them to a vehicle controller. With continuous forward and
/// reverse, one axis does both: pushed up it drives forwards, or brakes a car rolling back; pushed down it brakes a car
/// rolling forwards, and reverses once the car has stopped.
/// </summary>
public class VehicleInput : Component
{
    /// <summary>Speeds, in metres per second, and axis values inside this count as nothing.</summary>
    const float Deadband = 0.1f;

    bool resetPending;

    public VehicleController? Target { get; set; }
    public bool ContinuousForwardAndReverse { get; set; } = true;
    public string SteerAxis { get; set; } = InputSystem.HorizontalAxis;
    public string ThrottleAndBrakeAxis { get; set; } = InputSystem.VerticalAxis;
    public string HandBrakeAxis { get; set; } = "HandBrake";

    /// <summary>Held, the throttle axis drives backwards when forwards and reverse are kept apart.</summary>
    public string ReverseButton { get; set; } = "Reverse";

    public string ResetButton { get; set; } = "ResetVehicle";

    /// <summary>The steering read last, kept between steps.</summary>
    public float SteerInput { get; protected set; }

    /// <summary>How far the throttle axis is pushed up, 0 to 1, kept between steps.</summary>
    public float ForwardInput { get; protected set; }

    /// <summary>How far the throttle axis is pushed down, 0 to 1, kept between steps.</summary>
    public float ReverseInput { get; protected set; }

    /// <summary>
    /// A named axis as the player pushes it: an on-screen control's, or the engine's own (the mouse, developer keys),
    /// whichever is pushed further; a held button of that name counts as fully pushed.
    /// </summary>
    public float ReadAxis(string name)
    {
        var input = Runtime.Input;
        var value = input.GetVirtualAxis(name);
        var engine = input.GetAxis(name);
        if (MathF.Abs(engine) > MathF.Abs(value))
            value = engine;
        return input.GetButton(name) && MathF.Abs(value) < 1f ? 1f : value;
    }

    protected internal override void OnUpdate()
    {
        if (Runtime.Input.GetButtonDown(ResetButton))
            resetPending = true;
    }

    protected internal override void OnPhysicsStep()
    {
        if (Target is not { } target)
            return;
        ReadDriver();
        var handBrake = Mathx.Clamp01(ReadAxis(HandBrakeAxis));
        var (throttle, brake) = Pedals(target.ForwardSpeed);
        target.Steer = SteerInput;
        target.Throttle = throttle;
        if (ControlsBrake)
            target.Brake = brake;
        target.HandBrake = handBrake;
        if (resetPending)
        {
            resetPending = false;
            target.Reset();
        }
    }

    /// <summary>Takes the steering and both directions of the throttle axis.</summary>
    protected virtual void ReadDriver()
    {
        SteerInput = Mathx.Clamp(ReadAxis(SteerAxis), -1f, 1f);
        var pedal = ReadAxis(ThrottleAndBrakeAxis);
        ForwardInput = Mathx.Clamp01(pedal);
        ReverseInput = Mathx.Clamp01(-pedal);
    }

    /// <summary>Whether this input sets the brake; one that leaves it to someone else keeps its hands off it.</summary>
    protected virtual bool ControlsBrake => true;

    (float Throttle, float Brake) Pedals(float speed)
    {
        if (!ContinuousForwardAndReverse)
            return Runtime.Input.GetButton(ReverseButton) ? (-ReverseInput, 0f) : (ForwardInput, ReverseInput);
        if (speed > Deadband)
            return (ForwardInput, ReverseInput);
        if (ReverseInput > Deadband)
            return (-ReverseInput, 0f);
        if (ForwardInput > Deadband)
            return speed < -Deadband ? (0f, ForwardInput) : (ForwardInput, 0f);
        return (0f, 0f);
    }
}
