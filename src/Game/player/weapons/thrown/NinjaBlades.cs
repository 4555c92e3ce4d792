/*
 * Settles what thrown blades do on contact, by testing in turn for an enemy, the player and the
 * wall layer. Each of these uses the blades up, while anything else is ignored and they carry on.
 */
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.World;
using Torvanix;

namespace Lowtide.Game.Player;

/// <summary>Thrown blades: they fly straight and hurt the first person they meet; one who never saw them coming falls.</summary>
public sealed class NinjaBlades : Component
{
    public const string EnemyTag = "Enemy";
    public const string WallLayer = "IgnoreWallClipping";
    public const int UnseenDamage = 200;
    public const int PlayerDamage = 20;

    public int damageAmnt;

    protected override void OnTriggerEnter(Collider other)
    {
        var o = other.Object;
        if (o.CompareTag(EnemyTag))
        {
            // With damageAmnt 40, an enemy that has detected the player takes 40 and an unaware
            // one takes 200. A dead one takes nothing, yet still stops the blades.
            if (o.Get<EnemyAI_Alternate>() is { isDead: false } npc)
                npc.GetHit(npc.playerDetected ? damageAmnt : UnseenDamage, true, false);
            Destroy(Object);
        }
        else if (o.CompareTag(PickUpItem.PlayerTag))
        {
            o.GetInParent<vThirdPersonMotor>()?.CustomDamage(PlayerDamage);
            Destroy(Object);
        }
        else if (o.Layer == Layers.NameToLayer(WallLayer))
        {
            Destroy(Object);
        }
    }
}
