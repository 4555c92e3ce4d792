/*
 * Passes the player's freeze on to the motor's movement lock, for locking and unlocking alike.
 */
using Torvanix;
using Torvanix.CharacterController;

namespace Lowtide.Game.Player;

/// <summary>How the player's freeze reaches the on-foot controller.</summary>
public sealed partial class PlayerScript
{
    partial void LockController(bool locked)
    {
        if (Object.Get<vThirdPersonMotor>() is not { } motor)
            return;
        motor.LockMovement = locked;
        // Locking also cancels auto-run; unlocking does not bring it back.
        if (locked && motor is vTopDownController controller)
            controller._boooTaiz = false;
    }
}
