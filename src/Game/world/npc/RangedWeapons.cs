using System.Numerics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using Lowtide.Game.Player;
using Torvanix;

namespace Lowtide.Game.World;

/// <summary>The guns an NPC owns, and the bursts of shots it fires from its muzzle point.</summary>
public sealed class RangedWeapons : Component
{
    public const string FireRoutine = "FireW";
    public const string PlayerTag = "Player";
    public const string PlayerCarTag = "PlayerCar";
    const float ShotRadius = 0.2f;
    const float ShotReach = 500f;
    const float BurstPauseSeconds = 1.5f;
    const float ProjectileSpeed = 20f;
    const int CarShotDamage = 2;

    public required EnemyAI_Alternate eai;
    public readonly List<WeaponScript> AvailableRangedWeapons = [];
    public WeaponScript? Current_Equipped_Weapon;
    public SceneObject? RayCast_Pos;
    public List<string> enemyTags = [PlayerTag, PlayerCarTag];
    public LayerMask hitLayers = LayerMask.Everything;
    public bool isFiring;
    public RaycastHit hit;

    /// <summary>Takes every owned gun in hand in turn: the last one stays current, and each sets the reach.</summary>
    public void EquipRangedWeapon()
    {
        eai.Current_Attack_Type = EnemyAI_Alternate.ATTACK_TYPE.RangedWeapon;
        foreach (var gun in AvailableRangedWeapons)
        {
            if (!gun.hasWeapon)
                continue;
            Current_Equipped_Weapon = gun;
            gun.Object.SetActive(true);
            if (eai.nma is { } agent)
                agent.StoppingDistance = gun.Weapon_Attack_Range;
        }
    }

    public void FireTrigger() => eai.animator?.SetTrigger("Fire");

    /// <summary>The shot animation starts the burst afresh.</summary>
    public void FireAnimCall()
    {
        StopRoutine(FireRoutine);
        StartRoutine(FireRoutine, FireW());
    }

    protected override void ReceiveMessage(string message)
    {
        if (message == nameof(FireAnimCall))
            FireAnimCall();
        else if (message == nameof(Instantiate_Projectile))
            Instantiate_Projectile();
    }

    public void Instantiate_Projectile()
    {
        if (Current_Equipped_Weapon?.projectile_prefab is not { } template || RayCast_Pos is not { } muzzle)
            return;
        var copy = Runtime.Instantiate(template, muzzle.Transform.Position, muzzle.Transform.Rotation);
        if (copy.Get<Rigidbody>() is { } body)
            body.Velocity = muzzle.Transform.Forward * ProjectileSpeed;
    }

    IEnumerable<Wait> FireW()
    {
        while (Current_Equipped_Weapon is { } gun && RayCast_Pos is { } muzzle)
        {
            isFiring = true;
            // A round flies through zones (the crate reach round the player, a car's door zone) to the body behind them.
            if (Runtime.Physics.SphereCast(muzzle.Transform.Position, ShotRadius, muzzle.Transform.Forward, out hit, ShotReach, hitLayers, QueryTriggers.Ignore)
                && enemyTags.Contains(hit.Collider.Object.Tag))
                Land(gun, hit);

            if (gun.remainingBurst <= 0)
            {
                yield return Wait.Seconds(BurstPauseSeconds);
                isFiring = false;
                gun.remainingBurst = gun.attack_Per_Busts;
                eai.inAttack = false;
                yield break;
            }

            // Behind cover the gun keeps casting without a sound, and the burst never ends.
            yield return Wait.Seconds(gun.fireRate);
        }
    }

    static void Land(WeaponScript gun, RaycastHit shot)
    {
        var target = shot.Collider.Object;
        if (target.CompareTag(PlayerTag))
            target.Get<vThirdPersonMotor>()?.CustomDamage(gun.damage);
        else if (target.CompareTag(PlayerCarTag))
        {
            // A car takes the same small dent from any gun.
            target.GetInParent<CarScript>()?.CarDamageHit(CarShotDamage);
            if (gun.HitParticle is { } sparks)
            {
                sparks.Transform.SetPositionAndRotation(shot.Point, Rotation.UpTo(shot.Normal));
                sparks.Play();
            }
        }

        gun.remainingBurst = Math.Max(0, gun.remainingBurst - 1);
        gun.Fire();
    }

}
