namespace Lowtide.Game.Player;

/// <summary>Whether the player may move: panels and conversations freeze it, their buttons free it.</summary>
public sealed partial class PlayerScript
{
    /// <summary>The player stands frozen until a panel frees it.</summary>
    public bool MovementLocked { get; private set; }

    public void LockMovement(bool locked)
    {
        MovementLocked = locked;
        LockController(locked);
    }

    /// <summary>Stops any ranged fire, as a conversation opens.</summary>
    public void StopRangedFire() => W_UseRangedWeapon(false);

    /// <summary>The weapons' side: holds or releases the trigger of the ranged weapon in hand.</summary>
    partial void W_UseRangedWeapon(bool use);

    /// <summary>The on-foot controller's side: it stops the motor and ends an auto-run.</summary>
    partial void LockController(bool locked);
}
