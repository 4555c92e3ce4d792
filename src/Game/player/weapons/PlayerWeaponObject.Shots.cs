using System.Numerics;
using Lowtide.Engine;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.World;

namespace Lowtide.Game.Player;

/// <summary>The shots of a gun: a ray from the view, or a projectile from the muzzle.</summary>
public sealed partial class PlayerWeaponObject
{
    const float RayReach = 200f;
    public const int CarHitDamage = 5;
    const float MarkLift = 0.025f;
    const float AimedProjectileSpeed = 20f;
    const float StraightProjectileSpeed = 10f;
    static readonly Vector3 AimAbove = new(0f, 0.5f, 0f);

    public void Shoot_RangedWeapon()
    {
        if (rangedWeaponType == RangeWeaponType.Projectile)
            ShootProjectile_2();
        else
            ShootRayCast();
    }

    public void ShootRayCast()
    {
        if (RW_CurrentAmmo <= 0)
        {
            PS?.W_Reload();
            fps_gun?.reload();
            return;
        }

        if (isPanicAllowed)
            GM?.wm?.StartPanic();
        var firstPerson = GM?.viewType == GameManager.ViewType.FPS;
        if (W_SFx is { } clip)
        {
            W_AudioSource?.Stop();
            if (!firstPerson)
                W_PFx?.Play();
            W_AudioSource?.PlayOneShot(clip);
        }

        if (firstPerson)
        {
            tempDirection = fps_camera?.Transform;
            fps_gun?.fire();
            fps_muzzle?.Play();
        }
        else
        {
            // Top-down aims from the follow camera as third person does, never from a first-person camera left behind.
            tempDirection = GM?.player_Cam?.Transform;
        }

        if (tempDirection is { } from)
        {
            var struck = FirstStruck(from);
            shotEnded.Invoke(struck?.Point ?? from.Position + (from.Forward * RayReach));
            if (struck is { } hit)
                Land(hit);
        }

        RW_CurrentAmmo--;
        SaveClip();
        Hud?.Deplete_RWAmmoSlot(RW_AmmoSlotsLimit, RW_CurrentAmmo);
    }

    /// <summary>Where each ray shot ended, on what it hit or at the end of its reach: the tracer is drawn to it.</summary>
    public readonly DesignerEvent<Vector3> shotEnded = new();

    /// <summary>
    /// The first thing the round meets: a solid, or a zone that is one of the targets. Other zones (a shop's
    /// counter, a walker's feelers) are not things in the street, and a round passes through them.
    /// </summary>
    RaycastHit? FirstStruck(Transform from)
    {
        RaycastHit? first = null;
        foreach (var hit in Runtime.Physics.RaycastAll(from.Position, from.Forward, RayReach, layersToShoot))
        {
            if (hit.Collider.IsTrigger && !TargetTags.Contains(hit.Collider.Object.Tag))
                continue;
            if (first is not { } best || hit.Distance < best.Distance)
                first = hit;
        }

        return first;
    }

    void Land(RaycastHit hit)
    {
        var target = hit.Collider.Object;
        if (TargetTags.Contains(target.Tag))
        {
            if (target.Get<EnemyAI_Alternate>() is { } npc)
                npc.GetHit(W_DamageAmount, true, true);
            else
                target.Get<PropHealth>()?.GetDamage();
            return;
        }

        var car = target.Get<CarScript>();
        car?.GetHit(CarHitDamage, Transform, true);
        if ((car is null ? concreteImpact_PFX : metal_PFX) is not { } mark)
            return;
        var copy = Runtime.Instantiate(mark, hit.Point + (hit.Normal * MarkLift), Rotation.UpTo(hit.Normal));
        copy.Transform.SetParent(hit.Collider.Transform);
    }

    public void ShootProjectile(Transform target)
    {
        if (RW_CurrentAmmo <= 0)
        {
            PS?.W_Reload();
            return;
        }

        if (Launch() is { } shot)
        {
            shot.Transform.LookAt(target.Position + AimAbove);
            Push(shot, AimedProjectileSpeed);
        }

        RW_CurrentAmmo--;
        Hud?.Deplete_RWAmmoSlot(RW_AmmoSlotsLimit, RW_CurrentAmmo);
        if (W_SFx is { } clip)
        {
            W_AudioSource?.Stop();
            W_AudioSource?.PlayOneShot(clip);
        }

        W_PFx?.Play();
        SaveClip();
    }

    public void ShootProjectile_2()
    {
        if (RW_CurrentAmmo <= 0)
        {
            PS?.W_Reload();
            return;
        }

        if (Launch() is { } shot)
            Push(shot, StraightProjectileSpeed);
        RW_CurrentAmmo--;
        if (W_SFx is { } clip)
        {
            W_AudioSource?.Stop();
            W_PFx?.Play();
            W_AudioSource?.PlayOneShot(clip);
        }

        SaveClip();
        Hud?.Deplete_RWAmmoSlot(RW_AmmoSlotsLimit, RW_CurrentAmmo);
    }

    SceneObject? Launch() =>
        ProjectilePrefab is { } template && ProjectileSpawnPoint is { } spawn
            ? Runtime.Instantiate(template, spawn.Position, (ProjectileDirection ?? spawn).Rotation)
            : null;

    static void Push(SceneObject shot, float speed)
    {
        if (shot.Get<Rigidbody>() is { } body)
            body.Velocity = shot.Transform.Forward * speed;
    }

}
