/*
 * Runs a thrown explosive from fuse to removal. Creation starts the Detonate routine, which waits,
 * spawns the burst and switches on the reach sphere; the contacts that follow arrive in
 * OnTriggerEnter, which deals out the effects until the object is destroyed.
 */
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using Lowtide.Game.Core;
using Lowtide.Game.World;
using Torvanix;

namespace Lowtide.Game.Player;

/// <summary>A thrown explosive: after its fuse it bursts, and for a tenth of a second acts on all in reach by its kind.</summary>
public sealed class GenericExplosion : Component
{
    public const string DetonateRoutine = "Detonate";
    public const int CarDamage = 100;
    public const int PlayerDamage = 200;
    const float ReachSeconds = 0.1f;

    public enum ItemType { Grenade = 0, SmokeBomb = 1, Moltov = 2, C4 = 3 }

    public ItemType itemType;
    public Template? ExplosionParticle;
    public int damage;
    public float detonateDelay;
    public List<string> HitObjectTags = [];
    public Transform? _transform;

    /// <summary>The sphere that gives the burst its reach; off until the fuse burns down.</summary>
    public SphereCollider? reach;

    protected override void OnCreate()
    {
        _transform = Transform;
        // The delay is read once, here, so a later change to detonateDelay does not alter a fuse
        // already burning.
        StartRoutine(DetonateRoutine, Detonate(detonateDelay));
    }

    IEnumerable<Wait> Detonate(float delay)
    {
        yield return Wait.Seconds(delay);
        if (ExplosionParticle is { } burst)
            Runtime.Instantiate(burst, Transform.Position, System.Numerics.Quaternion.Identity);
        reach?.Enabled = true;
        // The object has to outlive the switch-on for a moment, or the sphere would have no time
        // to report contacts.
        yield return Wait.Seconds(ReachSeconds);
        Destroy(Object);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var o = other.Object;
        // This list gates everything below, cars and the player included; an empty list means the
        // burst affects nothing.
        if (!HitObjectTags.Contains(o.Tag))
            return;
        if (o.Get<EnemyAI_Alternate>() is { } npc)
        {
            if (npc.isDead)
                return;
            // Only these two kinds use the damage field on an NPC. Smoke resets its detection
            // instead.
            if (itemType is ItemType.Grenade or ItemType.C4)
                npc.GetHit(damage, true, false);
            else if (itemType == ItemType.SmokeBomb)
                npc.StartResetDetection();
            return;
        }

        if (o.CompareTag(CarScript.PlayerCarTag))
        {
            o.GetInParent<CarScript>()?.GetHit(CarDamage, _transform, false);
            return;
        }

        if (o.CompareTag(PickUpItem.PlayerTag))
            o.GetInParent<vThirdPersonMotor>()?.CustomDamage(PlayerDamage);
    }
}
