namespace Lowtide.Game.Core;

/// <summary>The melee and takedown buttons, forwarded to the player.</summary>
public sealed partial class GameManager
{
    public void Player_MeleeAttackStart() => player?.MeleeAttack_Start();

    public void Player_SpecialAttack() => player?.SpecialAttack();
}
