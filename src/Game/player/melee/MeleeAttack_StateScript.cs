using Lowtide.Engine.Animation;
using Lowtide.Game.World;

namespace Lowtide.Game.Player;

/// <summary>
/// Hangs on a melee attack state, of the player or of an NPC: between two marks of the state's normalised time the
/// hit window is open, and past a third the attacker may move again.
/// </summary>
public sealed class MeleeAttack_StateScript : StateBehaviour
{
    public enum CharacterType { Player = 0, EnemyAlternate_AI = 1 }

    public float startDamage = 0.3f;
    public float endDamage = 0.5f;
    public float allowMovementAt = 0.8f;
    public CharacterType characterType;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer)
    {
        if (characterType == CharacterType.Player)
            animator.SetInteger("MeleeAttackID", 0);
        else
            Attacker<EnemyAI_Alternate>(animator)?.BeginSwing();
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer)
    {
        var t = state.NormalizedTime;
        if (characterType == CharacterType.Player)
        {
            if (Attacker<PlayerScript>(animator) is not { } player)
                return;
            if (t >= startDamage && t <= endDamage)
                player.SetMeleeHittingTrue();
            else if (t > endDamage)
                player.SetMeleeHittingFalse();
            if (t > allowMovementAt)
                player.MeleeAttack_End();
            return;
        }

        if (Attacker<EnemyAI_Alternate>(animator) is not { } npc)
            return;
        if (t >= startDamage && t <= endDamage)
            npc.SetMeleeHittingTrue();
        else if (t > endDamage)
            npc.SetMeleeHittingFalse();
        if (t > allowMovementAt)
            npc.SetMeleeHittingFalse();
    }

    /// <summary>The character's own component, on the animator's object or the one above it.</summary>
    static T? Attacker<T>(Animator animator)
        where T : Engine.Scenes.Component =>
        animator.Object.Get<T>() ?? animator.Object.GetInParent<T>();
}
