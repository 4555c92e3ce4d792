/*
 * Starts and ends the NPC's attacks by attack type. Attack starts one routine, then sets inAttack
 * and stops the agent; while inAttack holds, further calls start nothing. Chase clears the flag,
 * cancels what the attack type may have running and gives the agent its speed back. The punch and
 * melee routines wait, turn to the player and set an animator trigger; they deal no damage
 * themselves.
 */
using System.Numerics;
using Lowtide.Engine.Navigation;
using Lowtide.Engine.Timing;

namespace Lowtide.Game.World;

/// <summary>The brain's chase and attack: in reach it attacks by its attack type, out of reach it runs after the target.</summary>
public sealed partial class EnemyAI_Alternate
{
    const float PunchWindUpSeconds = 0.5f;

    void Attack(NavAgent nav)
    {
        switch (Current_Attack_Type)
        {
            case ATTACK_TYPE.RangedWeapon:
                // Sits before the inAttack check, so a shooter goes on turning with its target on
                // each call, even in the middle of an attack.
                if (aicc?.target is { } target)
                    LookAtLevel(target.Position);
                animator?.SetBool("Aim", true);
                if (inAttack)
                    return;
                StartRoutine(StartShootingRoutine, StartShooting());
                break;
            case ATTACK_TYPE.MeleeWeapon:
                if (inAttack)
                    return;
                StopMeleeRoutines();
                StartRoutine(StartMeleeAttackRoutine, StartMeleeAttack());
                break;
            default:
                if (inAttack)
                    return;
                StopMeleeRoutines();
                StartRoutine(StartPunchingRoutine, StartPunching());
                break;
        }

        // Reached only when a routine has just been started, since each case returns while
        // inAttack is set.
        inAttack = true;
        nav.Speed = 0f;
    }

    void Chase(NavAgent nav, bool gettingHit)
    {
        inAttack = false;
        if (Current_Attack_Type == ATTACK_TYPE.RangedWeapon)
        {
            rangedWeapons?.StopRoutine(RangedWeapons.FireRoutine);
            animator?.SetBool("Aim", false);
            animator?.ResetTrigger("Fire");
            if (rangedWeapons is { } guns)
                guns.isFiring = false;
        }
        else
            StopMeleeRoutines();

        // With gettingHit the speed stays as it was, which is 0 after an Attack, so the NPC does
        // not run until a later call without it.
        if (!gettingHit)
            nav.Speed = ChaseSpeed;
    }

    void StopMeleeRoutines()
    {
        StopRoutine(StartPunchingRoutine);
        StopRoutine(StartMeleeAttackRoutine);
    }

    IEnumerable<Wait> StartPunching()
    {
        if (isDead)
            yield break;
        yield return Wait.Seconds(PunchWindUpSeconds);
        FacePlayer();
        animator?.SetTrigger(Runtime.Random.Range(0, 2) == 0 ? "PunchA" : "PunchB");
    }

    IEnumerable<Wait> StartMeleeAttack()
    {
        if (isDead || meleeWeapons?.Current_Equipped_Weapon is not { } weapon)
            yield break;
        // The weapon is taken before the wait, so a swap during it still plays this weapon's
        // animation.
        yield return Wait.Seconds(weapon.Weapon_ReHit_Time);
        FacePlayer();
        if (weapon.MeleeWeapon_Animation.Length > 0)
            animator?.SetTrigger(Runtime.Random.Pick(weapon.MeleeWeapon_Animation));
    }

    IEnumerable<Wait> StartShooting()
    {
        if (isDead)
            yield break;
        if (rangedWeapons is { isFiring: false } guns)
            guns.FireTrigger();
    }

    /// <summary>Swings and punches turn toward the player character, even while the chase follows the car.</summary>
    void FacePlayer()
    {
        if (Hub?.player is { } player)
            LookAtLevel(player.Transform.Position);
    }

    void LookAtLevel(Vector3 point)
    {
        var own = Transform.Position;
        // Only the level distance counts: from (2, 0, 5) a point at (2, 3, 5) gives 0 and no
        // direction to turn to, so the facing is kept. Otherwise the point is moved to the NPC's
        // own height, which keeps the body from tilting.
        if (new Vector2(point.X - own.X, point.Z - own.Z).LengthSquared() > 0f)
            Transform.LookAt(point with { Y = own.Y });
    }
}
