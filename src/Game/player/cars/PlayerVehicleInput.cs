using Lowtide.Engine.Input;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Vehicles;
using Lowtide.Game.Ui;

namespace Lowtide.Game.Player;

/// <summary>The vehicle input as the game wants it: only the player's own car reads his axes and brakes, and the on-screen wheel can steer.</summary>
public sealed class PlayerVehicleInput : VehicleInput
{
    /// <summary>The object that holds the on-screen steering wheel, when the car has one.</summary>
    public SceneObject? steering;

    bool IsTraffic => Object.Get<CarScript>() is { isAI: true };

    protected override void ReadDriver()
    {
        // A traffic car keeps what it last had.
        if (!IsTraffic)
            base.ReadDriver();
        if (UIController.isSteering && steering?.Get<SteeringWheel>() is { } wheel)
            SteerInput = wheel.GetClampedValue();
        else if (!IsTraffic)
            SteerInput = ReadAxis(InputSystem.HorizontalAxis);
    }

    protected override bool ControlsBrake => !IsTraffic;
}
