using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using Lowtide.Game.World;

namespace Lowtide.Game.Player;

/// <summary>A gun's projectile: it lives a set time, hurts the first NPC it reaches with the gun now in hand, and ends on anything solid.</summary>
public sealed class ProjectilePrefab : Component
{
    public const string DestroyRoutine = "DestroyProjectile";
    public const string PedestrianTag = "Pedestrian";

    /// <summary>Hitting this layer ends the projectile.</summary>
    public const int StopLayer = 14;

    public float DestroyTime = 3f;
    public SphereCollider? sphere;

    protected override void OnCreate() => StartRoutine(DestroyRoutine, DestroyLater());

    IEnumerable<Wait> DestroyLater()
    {
        yield return Wait.Seconds(DestroyTime);
        Destroy(Object);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var o = other.Object;
        if (o.CompareTag(NinjaBlades.EnemyTag) || o.CompareTag(PedestrianTag))
        {
            if (o.Get<EnemyAI_Alternate>() is { } npc)
            {
                var player = npc.gameManager?.player ?? Core.GameManager.Instance?.player;
                if (player?.EquippedWeapon is { } gun)
                    npc.GetHit(gun.W_DamageAmount, gun.W_ShowBlood, true);
                Destroy(Object);
            }

            (sphere ?? Object.Get<SphereCollider>())?.Enabled = false;
        }

        // A wall, a car or a lamp post ends the round too: it never flies on through something solid. The shooter
        // it leaves from does not count.
        if (o.Layer == StopLayer || (!other.IsTrigger && !o.CompareTag(PickUpItem.PlayerTag)))
            Destroy(Object);
    }
}
