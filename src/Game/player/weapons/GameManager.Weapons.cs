namespace Lowtide.Game.Core;

/// <summary>The weapon buttons' handlers on the hub: each passes the press on to the player.</summary>
public sealed partial class GameManager
{
    /// <summary>The fire control, held (true) and released (false).</summary>
    public void W_UseRangedWeapon(bool isUsing) => player?.UseRangedWeapon(isUsing);

    public void W_ReloadWeapon() => player?.W_Reload();

    public void Player_ThrowWeaponAttackStart() => player?.ThrowWeaponAttack_Start();

    public void Player_SwitchMeleeWeapon() => player?.NextMeleeWeapon();

    public void Player_SwitchRangedWeapon() => player?.NextRangedWeapon();

    public void Player_SwitchThrowableWeapon() => player?.NextThrowableWeapon();

    /// <summary>The older fire button: the firing animation on (true) or off (false).</summary>
    public void Player_Firing(bool firing)
    {
        if (firing)
            player?.Firing();
        else
            player?.StopFiring();
    }
}
