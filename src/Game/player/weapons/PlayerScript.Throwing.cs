using System.Numerics;
using Lowtide.Game.Core;

namespace Lowtide.Game.Player;

/// <summary>Throw attacks: the throw animation lets go of the equipped throwable once, inside its window.</summary>
public sealed partial class PlayerScript
{
    public const string ThrowEndCall = nameof(ThrowWeaponAttack_End);
    const float ThrowFallbackSeconds = 2f;
    const float NoTargetThrowDistance = 10f;
    const string FreeMovementState = "Free Movement";
    const string FreeCrouchState = "Free Crouch";

    /// <summary>A throw is under way and has let go.</summary>
    public bool isAttacking;

    public PlayerWeaponObject? EquippedThrowable =>
        CurrentEquippedThrowableWeapon >= 0 && CurrentEquippedThrowableWeapon < PlayerWeapons.Count ? PlayerWeapons[CurrentEquippedThrowableWeapon] : null;

    /// <summary>The throw button: starts a throw when something is left to throw and the player stands free.</summary>
    public void ThrowWeaponAttack_Start()
    {
        if (isAttacking || EquippedThrowable is not { TW_CurrentAmmo: > 0 } throwable)
            return;
        if (animator?.GetCurrentState(0) is not { } state || !(state.IsName(FreeMovementState) || state.IsName(FreeCrouchState)))
            return;
        CancelIdle();
        if (vtdc is { } controller)
        {
            controller.receiveLeftStickInput = false;
            controller.ThrowBladesAnimationStart(throwable.W_ThrowAttackID);
        }

        CallLater(ThrowEndCall, ThrowFallbackSeconds, ThrowWeaponAttack_End);
    }

    public void ThrowWeaponAttack_End()
    {
        CancelCall(ThrowEndCall);
        isAttacking = false;
        if (vtdc is not { } controller)
            return;
        controller.ThrowBladesAnimationEnd();
        controller.receiveLeftStickInput = true;
    }

    /// <summary>Lets go once per attack, towards the target if there is one.</summary>
    public void ThrowBladesFire()
    {
        if (isAttacking)
            return;
        isAttacking = true;
        var distance = currentFireTarget is { } target ? Vector3.Distance(Transform.Position, target.Transform.Position) : NoTargetThrowDistance;
        EquippedThrowable?.ThrowProjectile(distance);
    }
}
