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
        var gun = EquippedWeapon;
        if (!use)
        {
            isFiring = false;
            closestDistance = TargetSearchRadius;
            currentFireTarget = null;
            if (Controller is { strafing: false } && gun?.laserMesh is { } laser)
                laser.SetActive(false);
            Controller?.W_SetUseWeapon(false, 0);
            return;
        }

        // With no rounds at all the trigger does nothing; an empty clip with a reserve still fires into a reload.
        if (inDynamicAction || gun is { RW_CurrentAmmo: 0, RW_TotalAmmo: 0 })
            return;
        isFiring = true;
        if (Controller is { strafing: false } && gun?.laserMesh is { } shownLaser)
            shownLaser.SetActive(true);
        Controller?.W_SetUseWeapon(true, CurrentEquippedWeapon);
        StopRoutine(WeaponStrafingRoutine);
        StartRoutine(WeaponStrafingRoutine, WeaponStrafing());
    }

    IEnumerable<Wait> WeaponStrafing()
    {
        // Strafing stays on after the control is released, until a switch or the view's toggle ends it.
        if (Controller is { } motor)
            motor.headWeight = 1f;
        if (Hub is { } hub)
            hub.ToggleStrafingState(true);
        else if (Controller is { } alone)
            alone.strafing = true;
        yield break;
    }

    /// <summary>One shot, from an event of the shooting animation: at the target if there is one, else straight ahead.</summary>
    public void W_ShootProjectile()
    {
        if (EquippedWeapon is not { } gun)
            return;
        if (currentFireTarget is { } target)
            gun.ShootProjectile(target.Transform);
        else
            gun.Shoot_RangedWeapon();
    }

    /// <summary>Shots and throws hang on the player's animation events.</summary>
    protected override void ReceiveMessage(string message)
    {
        if (message == nameof(W_ShootProjectile))
            W_ShootProjectile();
        else if (message == nameof(WeaponFire))
            WeaponFire();
    }

    /// <summary>A shot of the older firing animation: a ray from the gun last made current.</summary>
    public void WeaponFire() => currentRangedWeapon?.ShootRayCast();

    public const string StrafeBlendParameter = "WeaponStrafing";
    const string StrafeTo0 = "SetWeaponStrafeAnimTo0";
    const string StrafeTo1 = "SetWeaponStrafeAnimTo1";
    const float StrafeBlendStep = 0.1f;
    const float StrafeBlendTick = 0.01f;

    /// <summary>Blends the weapon-strafe animation in (true) or out (false) in small steps.</summary>
    public void WeaponStrafingAnimSet(bool state)
    {
        StopRoutine(StrafeTo0);
        StopRoutine(StrafeTo1);
        if (state)
            StartRoutine(StrafeTo1, BlendStrafe(1f));
        else
            StartRoutine(StrafeTo0, BlendStrafe(0f));
    }

    public float weaponStrafeAnimatorValue;

    IEnumerable<Wait> BlendStrafe(float to)
    {
        if (animator is not { } a)
            yield break;
        var step = to > 0.5f ? StrafeBlendStep : -StrafeBlendStep;
        var value = a.GetFloat(StrafeBlendParameter);
        while (step > 0 ? value < to : value > to)
        {
            yield return Wait.Seconds(StrafeBlendTick);
            value += step;
            a.SetFloat(StrafeBlendParameter, value);
        }

        weaponStrafeAnimatorValue = to;
        a.SetFloat(StrafeBlendParameter, to);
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
