namespace Lowtide.Game.Player;

/// <summary>Making a weapon the one in hand of its kind.</summary>
public sealed partial class PlayerWeaponObject
{
    /// <summary>The player holds this weapon now; the other kinds are put out of hand.</summary>
    public void Switch(HandToHandType hhType)
    {
        if (PS is not { } player)
            return;
        player.currentMeleeWeapon = W_Type == WeaponType.MeleeWeapon ? this : null;
        player.currentRangedWeapon = W_Type == WeaponType.RangedWeapon ? this : null;
        player.currentThrowWeapon = W_Type == WeaponType.ThrowableWeapon ? this : null;
        if (W_Type == WeaponType.RangedWeapon)
            UpdateTotalAmmoCount();
    }
}
