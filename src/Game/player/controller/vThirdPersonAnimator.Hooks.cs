/*
 * Drives the player's special animations by writing animator parameters, with most hooks first
 * checking the current state through InState or InFullBodyState. Both checks are false without an
 * animator, so a hook that passes one can use animator directly. Apart from equipping,
 * de-equipping and reloading, the hooks also switch isJumping together with the animator's
 * IsJumping bool. The motor lowers the capsule while isJumping is set, and the input code refuses
 * the basic attack, so each start needs an end that takes effect.
 */
namespace Torvanix;

/// <summary>
/// The hooks the player's combat code calls to start and end its animations. Each acts only while the animator is
/// in a state the animation can start (or end) from, so an end called too late leaves the start's flags set.
/// </summary>
public abstract partial class vThirdPersonAnimator
{
    /// <summary>
    /// These are compared with the animator's current state by IsName, so a name that matches no
    /// state makes its hook return without any error.
    /// </summary>
    const string FreeMovement = "Free Movement";
    const string FreeCrouch = "Free Crouch";
    const string StrafingMovement = "Strafing Movement";
    const string WeaponShoot = "WEAPON_SHOOT";
    const string WeaponReload = "WEAPON_RELOAD";

    public void KnockOutAnimationStart() => StartFlag("KnockOut", FreeMovement, FreeCrouch);

    public void KnockOutAnimationEnd() => EndFlag("KnockOut", "KnockOutAnim3");

    public void CounterKnockOutAnimationStart() => StartFlag("CounterKnockOut", FreeMovement, FreeCrouch);

    public void CounterKnockOutAnimationEnd() => EndFlag("CounterKnockOut", "CounterKnockOutAnim1");

    public void CounterKnockOut2AnimationStart() => StartFlag("CounterKnockOut2", FreeMovement, FreeCrouch);

    public void CounterKnockOut2AnimationEnd() => EndFlag("CounterKnockOut2", "CounterKnockOut2Anim1");

    public void EquipGunAnimation()
    {
        // "Null" is the name of a state here, not a missing value. With no full-body layer the
        // check is false and nothing changes.
        if (!InFullBodyState("Null"))
            return;
        isJumping = true;
        animator!.SetBool("Aim", true);
        animator.SetBool("IsJumping", true);
    }

    public void UnEquipGunAnimation()
    {
        if (!InFullBodyState("Aim_T"))
            return;
        isJumping = false;
        animator!.SetBool("Aim", false);
        animator.SetBool("IsJumping", false);
    }

    public void FiringAnimation(int WeaponAnimID)
    {
        if (!InState(FreeMovement, StrafingMovement))
            return;
        isJumping = true;
        animator!.SetBool("Firing", true);
        animator.SetInteger("WeaponShootID", WeaponAnimID);
        animator.SetBool("IsJumping", true);
    }

    public void StopFiringAnimation()
    {
        // The movement states are accepted beside the firing ones, so a stop that comes before the
        // animator has left them still clears the flags.
        if (!InState(FreeMovement, "Fire", "AutoRifle", StrafingMovement))
            return;
        isJumping = false;
        animator!.SetBool("Firing", false);
        animator.SetInteger("WeaponShootID", 0);
        animator.SetBool("IsJumping", false);
    }

    /// <summary>
    /// Runs from any state and leaves isJumping alone, so the capsule keeps its height.
    /// </summary>
    public void W_EquipWeaponAnimation(int WeaponAnimID)
    {
        animator?.SetTrigger("W_Equip_Trigger");
        animator?.SetInteger("W_AnimationID", WeaponAnimID);
    }

    /// <summary>
    /// Starts and stops with one call: from WEAPON_SHOOT, (false, 3) writes 3 as the ID and clears
    /// W_Shooting, IsJumping and isJumping.
    /// </summary>
    public void W_UseWeaponAnimation(bool isUsing, int WeaponAnimID)
    {
        if (!InState(FreeMovement, WeaponShoot, WeaponReload, StrafingMovement))
            return;
        isJumping = isUsing;
        animator!.SetInteger("W_AnimationID", WeaponAnimID);
        animator.SetBool("W_Shooting", isUsing);
        animator.SetBool("IsJumping", isUsing);
    }

    public void W_ReloadWeaponAnimation(int WeaponAnimID)
    {
        // WEAPON_RELOAD is left out, so a repeated call during a reload changes neither the ID nor
        // the flag.
        if (!InState(FreeMovement, WeaponShoot, StrafingMovement))
            return;
        animator!.SetInteger("W_AnimationID", WeaponAnimID);
        animator.SetBool("W_Reloading", true);
    }

    public void W_ReloadWeaponAnimation_End(int WeaponAnimID)
    {
        if (!InState(FreeMovement, WeaponShoot, WeaponReload, StrafingMovement))
            return;
        animator!.SetInteger("W_AnimationID", WeaponAnimID);
        animator.SetBool("W_Reloading", false);
    }

    public void W_DeEquipWeaponAnimation(int WeaponAnimID)
    {
        animator?.SetInteger("W_AnimationID", WeaponAnimID);
        animator?.SetTrigger("W_Dequip_Trigger");
    }

    public void MeleeAttackAnimation_Start(int meleeAttackID)
    {
        // Accepting "AttackB" lets another attack begin from that state without a return to
        // movement.
        if (!InState(FreeMovement, FreeCrouch, "AttackB"))
            return;
        isJumping = true;
        animator!.SetBool("W_MeleeHitting", true);
        animator.SetInteger("MeleeAttackID", meleeAttackID);
        animator.SetTrigger("MyMeleeTrigger");
        // Clears a hit reaction that was requested but not yet played, so it does not cut into the
        // attack.
        animator.ResetTrigger("HitReaction");
        animator.SetBool("IsJumping", true);
    }

    public void MeleeAttackAnimation_End()
    {
        // Cleared with no state check and before the animator test, so the capsule can rise again
        // whatever the animator is doing.
        isJumping = false;
        if (animator is null)
            return;
        animator.SetInteger("MeleeAttackID", 0);
        animator.SetBool("IsJumping", false);
        animator.SetBool("W_MeleeHitting", false);
    }

    public void ThrowBladesAnimationStart(int throwAttackID)
    {
        if (!InState(FreeMovement, FreeCrouch))
            return;
        isJumping = true;
        animator!.SetBool("throwBlades", true);
        animator.SetBool("IsJumping", true);
        animator.SetInteger("ThrowAttackID", throwAttackID);
    }

    /// <summary>
    /// Works from any state, unlike the start; ThrowAttackID keeps its last value until the next
    /// throw.
    /// </summary>
    public void ThrowBladesAnimationEnd()
    {
        isJumping = false;
        if (animator is null)
            return;
        animator.SetBool("throwBlades", false);
        animator.SetBool("IsJumping", false);
    }

    /// <summary>A special animation that starts by setting its bool, from one of the given states.</summary>
    void StartFlag(string flag, params string[] from)
    {
        if (!InState(from))
            return;
        isJumping = true;
        animator!.SetBool(flag, true);
        animator.SetBool("IsJumping", true);
    }

    /// <summary>
    /// Takes effect only in the one named state: KnockOutAnimationEnd called in "Free Movement"
    /// changes nothing, whether it comes too early or too late.
    /// </summary>
    void EndFlag(string flag, string from)
    {
        if (!InState(from))
            return;
        isJumping = false;
        animator!.SetBool(flag, false);
        animator.SetBool("IsJumping", false);
    }
}
