using Lowtide.Engine.Physics;
using Lowtide.Game.World;

namespace Lowtide.Game.Player;

/// <summary>What a melee weapon does to what it touches while the player's swing is open.</summary>
public sealed partial class PlayerWeaponObject
{
    public const string PlayerCarTag = "PlayerCar";

    protected override void OnTriggerEnter(Collider other) => MeleeContact(other);

    /// <summary>Something met the weapon's edge, on this object or on its hit box further down the hand.</summary>
    public void MeleeContact(Collider other)
    {
        if (!TargetTags.Contains(other.Object.Tag) || PS is not { meleeHitting: true })
            return;
        if (other.Object.Get<EnemyAI_Alternate>() is not null)
            ApplyMeleeWeaponDamage(other);
        if (other.Object.CompareTag(PlayerCarTag))
            other.Object.GetInParent<CarScript>()?.GetHit(CarHitDamage, Transform, false);
        other.Object.Get<ResourceCollectionItem>()?.ApplyHitDamage(Transform);
    }

    public void ApplyMeleeWeaponDamage(Collider col)
    {
        if (col.Object.Get<EnemyAI_Alternate>() is not { } npc)
            return;
        npc.SetCanBeHit();

        // Video recording mode keeps the picture clean for the rest of the play.
        if (GM is { GameVideoMode: true })
            W_ShowBlood = false;
        npc.GetHit(W_DamageAmount, W_ShowBlood, false);
        if (W_SFx is { } clip)
            W_AudioSource?.PlayOneShot(clip);
    }

    public void MeleeWeaponSwingSFx()
    {
    }
}
