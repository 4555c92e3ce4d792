using Lowtide.Engine.Scenes;
using Lowtide.Game.Player;

namespace Lowtide.Game.Core;

/// <summary>The hub's hold on the car the player entered last, and the stops the rest of the game asks of it.</summary>
public sealed partial class GameManager
{
    /// <summary>The door trigger of the car entered last; its parent is the car. It is never cleared.</summary>
    public SceneObject? currentCar;

    public CarScript? CurrentCarScript => currentCar?.GetInParent<CarScript>();

    CarDragStops? CurrentCarStops => currentCar?.Transform.Parent?.Object.Get<CarDragStops>();

    const float BrakeDrag = 0.5f;
    const float RollingDrag = 0.05f;

    public void CarHorn()
    {
        if (CurrentDoor?.PlayerVehicleRoot is not { } car)
            return;
        car.StopRoutine(CarScript.HornRoutine);
        car.PlayHorn();
    }

    public void CarBrake(bool val)
    {
        if (CurrentBody is not { } body)
            return;
        body.Drag = val ? BrakeDrag : RollingDrag;
        CurrentCarScript?.BrakeLight(val);
    }

    public void SetHandBrake(float val)
    {
        if (CurrentBody is { } body)
            body.Drag = val;
    }

    EnterCar? CurrentDoor => currentCar?.Get<EnterCar>();

    Engine.Physics.Rigidbody? CurrentBody => currentCar?.Transform.Parent?.Object.Get<Engine.Vehicles.CarController>()?.Body;

    public void StopCurrentCar() => CurrentCarStops?.StopWithDrag();

    public void CurrentCarDreaggFinish() => CurrentCarStops?.FinishTheDragg();

    public void StopCarForMissionFail() => CurrentCarStops?.StopForMissionFailDragg();
}
