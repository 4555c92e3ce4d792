using Lowtide.Engine.Scenes;
using Lowtide.Game.Player;

namespace Lowtide.Game.Core;

/// <summary>The hub's hold on the car the player entered last, and the stops the rest of the game asks of it.</summary>
public sealed partial class GameManager
{
    /// <summary>The door trigger of the car entered last; its parent is the car. It is never cleared.</summary>
    public SceneObject? currentCar;

    /// <summary>The player sits in a car.</summary>
    public bool inCar;

    public CarScript? CurrentCarScript => currentCar?.GetInParent<CarScript>();

    CarDragStops? CurrentCarStops => currentCar?.Transform.Parent?.Object.Get<CarDragStops>();

    public void StopCurrentCar() => CurrentCarStops?.StopWithDrag();

    public void CurrentCarDreaggFinish() => CurrentCarStops?.FinishTheDragg();

    public void StopCarForMissionFail() => CurrentCarStops?.StopForMissionFailDragg();
}
