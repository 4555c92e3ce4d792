using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using Lowtide.Game.Core;
using Lowtide.Game.World;

namespace Lowtide.Game.Player;

/// <summary>Using the equipped gun: holding the fire control, each shot, and the nearest enemy to aim at.</summary>
public sealed partial class PlayerScript
{
    public const float TargetSearchRadius = 100f;
    public const string WeaponStrafingRoutine = "WeaponWaliStrafing";

    public bool CanShoot = true;
    public bool isFiring;
    public SceneObject? currentFireTarget;

    /// <summary>The fire control held (true) or released (false).</summary>
    public void UseRangedWeapon(bool isUsing) => W_UseRangedWeapon(isUsing);

    partial void W_UseRangedWeapon(bool use)
    {
        if (!CanShoot)
            return;
        var gun = Equipped;
        if (!use)
        {
            isFiring = false;
            closestDistance = TargetSearchRadius;
            currentFireTarget = null;
            Controller?.W_SetUseWeapon(false, 0);
            return;
        }

        // With no rounds at all the trigger does nothing; an empty clip with a reserve still fires into a reload.
        if (inDynamicAction || gun is { RW_CurrentAmmo: 0, RW_TotalAmmo: 0 })
            return;
        isFiring = true;
        Controller?.W_SetUseWeapon(true, CurrentEquippedWeapon);
        StopRoutine(WeaponStrafingRoutine);
        StartRoutine(WeaponStrafingRoutine, WeaponStrafing());
    }

    IEnumerable<Wait> WeaponStrafing()
    {
        // Strafing stays on after the control is released, until a switch or the view's toggle ends it.
        if (Controller is { } motor)
        {
            motor.headWeight = 1f;
            motor.strafing = true;
        }

        yield break;
    }

    /// <summary>One shot, from an event of the shooting animation: at the target if there is one, else straight ahead.</summary>
    public void W_ShootProjectile()
    {
        if (Equipped is not { } gun)
            return;
        if (currentFireTarget is { } target)
            gun.ShootProjectile(target.Transform);
        else
            gun.Shoot_RangedWeapon();
    }

    /// <summary>Picks the nearest living NPC in sight, drops the dead, and turns to face the pick.</summary>
    public void CheckDistance()
    {
        foreach (var npc in enemiesInSight.ToArray())
        {
            if (npc.Get<EnemyAI_Alternate>() is { isDead: true })
            {
                enemiesInSight.Remove(npc);
                currentFireTarget = null;
                continue;
            }

            var distance = System.Numerics.Vector3.Distance(npc.Transform.Position, Transform.Position);
            if (distance < closestDistance)
            {
                currentFireTarget = npc;
                closestDistance = distance;
            }
        }

        if (currentFireTarget is { } target)
            Transform.LookAt(target.Transform.Position with { Y = Transform.Position.Y });
        closestDistance = TargetSearchRadius;
    }
}
