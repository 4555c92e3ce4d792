namespace Lowtide.Game.Core;

/// <summary>The weapon buttons' handlers on the hub: each passes the press on to the player.</summary>
public sealed partial class GameManager
{
    /// <summary>The fire control, held (true) and released (false).</summary>
    public void W_UseRangedWeapon(bool isUsing) => player?.UseRangedWeapon(isUsing);

    public void W_ReloadWeapon() => player?.W_Reload();

    public void Player_ThrowWeaponAttackStart() => player?.ThrowWeaponAttack_Start();
}
