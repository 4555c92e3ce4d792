using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Player;

/// <summary>A place to pull over: its button shows while the player's car stands in it.</summary>
public sealed class CarStop : Component
{
    public SceneObject? carDoorButton;

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsPlayerCar(other))
            carDoorButton?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsPlayerCar(other))
            carDoorButton?.SetActive(false);
    }

    static bool IsPlayerCar(Collider other) =>
        other.Object.Tag == CarScript.PlayerCarTag || other.AttachedBody?.Object.Tag == CarScript.PlayerCarTag;
}
