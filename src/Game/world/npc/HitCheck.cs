using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Torvanix;

namespace Lowtide.Game.World;

/// <summary>A fist or melee weapon of an NPC: a trigger that hurts the player once per open hit window.</summary>
public sealed class HitCheck : Component
{
    public enum AttackType { Hand2Hand = 0, MeleeWeapon = 1 }

    public AttackType Attack_Type;
    public float Weapon_ReHit_Time = 1f;
    public float Weapon_Attack_Range = 1.5f;
    public string[] MeleeWeapon_Animation = [];
    public bool hasWeapon;
    public EnemyAI_Alternate? eai;
    public List<string> HitObjectTags = ["Player"];
    public int damage = 10;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!HitObjectTags.Contains(other.Object.Tag) || eai is not { hitting: true } brain)
            return;
        if (other.Object.Get<vThirdPersonMotor>() is not { currentHealth: > 0f } player || !Matches(brain.Current_Attack_Type))
            return;
        player.CustomDamage(damage);

        // One swing hurts once, however many boxes touch the player and however often the window is asked open.
        brain.hitting = false;
        brain.swingLanded = true;
    }

    /// <summary>Fists hurt only for an unarmed brain, weapons only for a melee brain; a gunman's boxes never do.</summary>
    bool Matches(EnemyAI_Alternate.ATTACK_TYPE brain) => (brain, Attack_Type) switch
    {
        (EnemyAI_Alternate.ATTACK_TYPE.HandToHand, AttackType.Hand2Hand) => true,
        (EnemyAI_Alternate.ATTACK_TYPE.MeleeWeapon, AttackType.MeleeWeapon) => true,
        _ => false,
    };
}
