using Lowtide.Game.Player;
using Torvanix;
using Torvanix.CharacterController;

namespace Lowtide.Game.Core;

/// <summary>Freezing and freeing the player, and the forwarders the on-screen buttons call for the player.</summary>
public sealed partial class GameManager
{
    /// <summary>True freezes the player where it stands, false frees it; freezing also ends an auto-run and a sprint.</summary>
    public void LockUnlockPlayerMovement(bool locked)
    {
        player?.LockMovement(locked);
        if (locked && playerObject?.Get<vThirdPersonMotor>() is { } motor)
            motor.canSprint = false;
        if (viewType != ViewType.FPS)
            return;
        // In first person the body itself is held and the first-person look and walk stop, so nothing moves the frozen player.
        if (playerObject?.Get<Engine.Physics.Rigidbody>() is { } body)
            body.IsKinematic = locked;
        if (playerObject?.Get<Engine.Navigation.FirstPersonController>() is { } firstPerson)
            firstPerson.Enabled = !locked;
    }

    /// <summary>After an item is used: the HUD comes back and the player may move.</summary>
    public void OpenControlsAfterUseItem()
    {
        Show(uicontroller?.InGameUI, true);
        LockUnlockPlayerMovement(false);
    }

    /// <summary>The walk/run button: toggles walking only.</summary>
    public void Player_WalkRun() => playerObject?.Get<vTopDownController>()?.WalkRun();

    public void Player_PauseTorvanix(int val) => PauseController(val);

    /// <summary>The crate button.</summary>
    public void Player_DynamicAction() => player?.DynamicActionButton();

    /// <summary>The old weapon-switch button; switching now has a button per kind of weapon.</summary>
    public void W_SwitchWeapon() { }

    /// <summary>The brake button's lights, on the car entered last.</summary>
    public void BrakeLightSet(bool val) => currentCar?.GetInParent<CarScript>()?.BrakeLight(val);
}
