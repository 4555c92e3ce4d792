using Lowtide.Engine.Audio;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Torvanix.CharacterController;

namespace Lowtide.Game.Player;

/// <summary>The door button and its lock-pick button: they act on the door the player stands at, or on the car he sits in.</summary>
public sealed class CarDoorButton : Component
{
    public SceneObject? currentCar;
    public GameManager? gm;

    public void enterexit(bool val)
    {
        if (gm is null)
            return;
        if (val)
        {
            gm.currentCar = currentCar;
            currentCar?.Transform.Parent?.Object.Get<AudioSource>()?.Play();
            SetInteractable(false);
        }

        var door = val ? currentCar : gm.currentCar;
        door?.Get<EnterCar>()?.EnterExitCar(val);
        door?.Get<Shops.EnterRaft>()?.EnterExitRaft(val);
        if (gm.playerObject?.Get<vTopDownController>() is { } controller)
        {
            controller.canSprint = false;
            controller._boooTaiz = false;
        }
    }

    /// <summary>Spends a lock pick, when there is one, to open the door the player stands at.</summary>
    public void PickCarLock()
    {
        if (gm is null || gm.CheckResourceValue(GameManager.ResourceType.LockPicks) <= 0f)
            return;
        gm.UseResource(GameManager.ResourceType.LockPicks, 1f);
        if (currentCar?.Get<EnterCar>() is { } door)
            door.isLocked = false;
        currentCar?.Get<AudioSource>()?.Play();
        SetInteractable(true);
    }

    void SetInteractable(bool on)
    {
        if (gm?.uicontroller?.EnterCarDoor_UI?.Get<Button>() is { } button)
            button.Interactable = on;
    }
}
