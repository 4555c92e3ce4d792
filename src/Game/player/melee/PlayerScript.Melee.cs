using System.Numerics;
using Lowtide.Engine.Physics;
using Lowtide.Game.World;

namespace Lowtide.Game.Player;

/// <summary>The player's melee swing: the animation opens and closes the hit window, and a fallback ends it.</summary>
public sealed partial class PlayerScript
{
    public const string MeleeAttackEndCall = "MeleeAttack_End";

    /// <summary>Longer than any swing, so a swing whose animation is cut short still gives the stick back.</summary>
    const float MeleeFallbackSeconds = 2f;

    /// <summary>How near a foe must stand, and how far round from the player's facing, for a blow to turn to him.</summary>
    const float MeleeTurnReach = 2f;
    const float MeleeTurnCos = -0.2f;

    static readonly string[] SwingFrom = ["Free Movement", "Free Crouch", "AttackB"];

    /// <summary>The melee button: a punch or a swing of the weapon in hand.</summary>
    public void MeleeAttack_Start()
    {
        if (swimAnimatorValue != 0f || inDynamicAction)
            return;
        CancelIdle();
        if (gm?.viewType == Core.GameManager.ViewType.FPS)
            EquippedWeapon?.fps_gun?.fire();
        if (!InBaseState(SwingFrom) || vtdc is not { } controller)
            return;
        controller.receiveLeftStickInput = false;
        TurnToNearestFoe();
        controller.SetMeleeAttack_Start(EquippedWeapon?.W_MeleeAttackID ?? 0);
        CancelCall(MeleeAttackEndCall);
        CallLater(MeleeAttackEndCall, MeleeFallbackSeconds, MeleeAttack_End);
    }

    /// <summary>A melee swing from a designer binding, refused to the dead.</summary>
    public void SpecialMeleeAttack()
    {
        if (vtdc is { currentHealth: > 0f })
            MeleeAttack_Start();
    }

    public void MeleeAttack_End()
    {
        CancelCall(MeleeAttackEndCall);
        meleeHitting = false;
        if (vtdc is not { } controller)
            return;
        controller.SetMeleeAttack_End();
        controller.receiveLeftStickInput = true;
    }

    /// <summary>
    /// A blow goes where the fight is: the player squares up to the nearest living enemy in arm's reach before him,
    /// so a punch thrown while the camera looks past a foe still lands on him.
    /// </summary>
    void TurnToNearestFoe()
    {
        var me = _transform ?? Transform;
        var here = me.Position;
        EnemyAI_Alternate? nearest = null;
        var best = float.MaxValue;
        foreach (var collider in Runtime.Physics.OverlapSphere(here, MeleeTurnReach, null, QueryTriggers.Ignore))
        {
            if (collider.Object.Get<EnemyAI_Alternate>() is not { isDead: false } foe)
                continue;
            var towards = foe.Transform.Position - here;
            towards.Y = 0f;
            var distance = towards.Length();
            if (distance < 0.01f || distance >= best || Vector3.Dot(me.Forward, towards / distance) < MeleeTurnCos)
                continue;
            (nearest, best) = (foe, distance);
        }

        if (nearest is not null)
            me.LookAt(nearest.Transform.Position with { Y = here.Y });
    }

    public void SetMeleeHittingTrue() => meleeHitting = true;

    public void SetMeleeHittingFalse() => meleeHitting = false;


    bool InBaseState(params string[] states)
    {
        if (animator is not { LayerCount: > 0 } a)
            return false;
        var now = a.GetCurrentState(0);
        return states.Any(now.IsName);
    }
}
