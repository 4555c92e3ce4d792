/*
 * Refills the player's health to its maximum; without a player or motor it does nothing.
 */
using Torvanix;

namespace Lowtide.Game.Core;

/// <summary>The controller's side of the revive.</summary>
public sealed partial class GameManager
{
    partial void RestorePlayerHealth()
    {
        if (playerObject?.Get<vThirdPersonMotor>() is not { } motor)
            return;
        motor.currentHealth = motor.maxHealth;
        // The bar doesn't poll the health, so the new value is pushed.
        motor.UpdateHealthHUD();
    }
}
