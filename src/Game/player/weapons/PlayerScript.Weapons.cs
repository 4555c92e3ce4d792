namespace Lowtide.Game.Player;

/// <summary>The player's weapons: the list by weapon number, the ones in hand, and the melee hit window.</summary>
public sealed partial class PlayerScript
{
    /// <summary>Every weapon by its number; position 0 is the bare hands.</summary>
    public List<PlayerWeaponObject> PlayerWeapons = [];

    public PlayerWeaponObject? currentMeleeWeapon;
    public PlayerWeaponObject? currentRangedWeapon;
    public PlayerWeaponObject? currentThrowWeapon;

    /// <summary>Open while a swing can hurt; the melee state behaviour opens and closes it.</summary>
    public bool meleeHitting;

    /// <summary>Reloads the gun in hand, as an empty clip asks.</summary>
    public void W_Reload() => currentRangedWeapon?.ReloadWeapon();
}
