/*
 * Ties a throw to its animation: entering the state plays the weapon's sound, and each update
 * compares the normalised time with the release window.
 */
using Lowtide.Engine.Animation;

namespace Lowtide.Game.Player;

/// <summary>On a throw state: the throw is let go inside a window of the animation, and the attack ends after it.</summary>
public sealed class RangeThrowAttack_StateScript : StateBehaviour
{
    public enum CharacterType { Player = 0, EnemyAlternate_AI = 1 }

    public float startFire;
    public float endFire;
    public float allowMovementAt;
    public CharacterType characterType;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer)
    {
        if (Player(animator)?.EquippedThrowable?.W_AudioSource is { } sound)
            sound.Play();
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer)
    {
        if (Player(animator) is not { } player)
            return;
        var t = state.NormalizedTime;
        // Both ends count as inside, and the call repeats on every update in the window. With a
        // window of 0.3 to 0.5, 0.4 releases and 0.6 ends the attack.
        if (t >= startFire && t <= endFire)
            player.ThrowBladesFire();
        else if (t > endFire)
            player.ThrowWeaponAttack_End();
        if (t > allowMovementAt)
            player.ThrowWeaponAttack_End();
    }

    /// <summary>
    /// Gives null for any other character type, which makes both callbacks do nothing.
    /// </summary>
    PlayerScript? Player(Animator animator) =>
        characterType == CharacterType.Player ? animator.Object.GetInParent<PlayerScript>() : null;
}
