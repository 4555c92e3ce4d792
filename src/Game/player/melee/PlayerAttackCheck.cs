using Lowtide.Engine.Audio;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.World;

namespace Lowtide.Game.Player;

/// <summary>
/// A hit box on the player's hand, foot or fist swing. Only the special-melee box hurts, and only while the swing's
/// window is open; an NPC is locked out for a moment after each blow, so one swing lands once.
/// </summary>
public sealed class PlayerAttackCheck : Component
{
    public enum HittingObject { rightHand = 0, leftHand = 1, rightFoot = 2, leftFoot = 3, specialMelee = 4 }

    public HittingObject hittingObject;
    public PlayerScript? ps;
    public List<string> targetTags = [];
    public int damage = 50;
    public int MeleeAttack_ID;
    public bool isAvailable;
    public bool showBlood = true;
    public bool activateRagdoll;
    public AudioClip[] attackClips = [];

    /// <summary>
    /// The box is armed only while the swing's window is open, so each blow arrives afresh even at a body the fist
    /// never quite left.
    /// </summary>
    protected override void OnPhysicsStep()
    {
        var open = ps is { meleeHitting: true };
        if (Object.Get<Collider>() is { } box && box.Enabled != open)
            box.Enabled = open;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (hittingObject != HittingObject.specialMelee || !targetTags.Contains(other.Object.Tag) || ps is not { meleeHitting: true })
            return;
        if (other.Object.Get<EnemyAI_Alternate>() is { } npc)
        {
            if (!npc.canBeHit)
                return;
            npc.SetCanBeHit();
            npc.GetHit(damage, showBlood, false);
            AttackSound();
        }
        else
            other.Object.Get<PropHealth>()?.GetDamage();
    }

    /// <summary>The thud of a blow, unless one is still sounding.</summary>
    public void AttackSound()
    {
        if (Object.Get<AudioSource>() is not { IsPlaying: false } source)
            return;
        if (attackClips.Length > 0)
            source.Clip = Runtime.Random.Pick(attackClips);
        source.Play();
    }
}
