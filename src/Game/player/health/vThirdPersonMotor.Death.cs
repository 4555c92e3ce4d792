using System.Numerics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;

namespace Torvanix;

/// <summary>The player's fall once dead, by animation, by ragdoll or both, and the generic damage route of damage records.</summary>
public abstract partial class vThirdPersonMotor
{
    public const string DeadState = "Action.Dead";
    public const string RagdollMessage = "ActivateRagdoll";

    /// <summary>How far into the death animation the ragdoll takes over, or the body is cleared away.</summary>
    const float RagdollAt = 0.8f;
    const float RemoveAt = 0.99f;

    const float VibrationOnHit = 0.25f;

    /// <summary>The last hit's burst, read by whatever answers "TriggerHitParticle".</summary>
    public HittEffectInfo? lastHitEffect;

    /// <summary>How strongly a pad should shake, read by whatever answers "GamepadVibration".</summary>
    public float lastVibration;

    /// <summary>Each physics step while dead: everything stops and the body falls as <see cref="vCharacter.deathBy"/> says.</summary>
    protected void DeathStep()
    {
        lockMovement = true;
        strafing = isJumping = roll = canSprint = crouch = inAttack = false;
        animator?.SetTrigger("ResetState");
        switch (deathBy)
        {
            case DeathBy.Ragdoll:
                Ragdoll();
                break;
            case DeathBy.AnimationWithRagdoll:
                animator?.SetBool("Dead", true);
                if (DeathPlayedTo(RagdollAt))
                    Ragdoll();
                break;
            default:
                animator?.SetBool("Dead", true);
                if (DeathPlayedTo(RemoveAt))
                    RemoveBody();
                break;
        }
    }

    /// <summary>The generic route of a damage record; the player's attackers use <see cref="CustomDamage"/> instead.</summary>
    public virtual void TakeDamage(Damage damage)
    {
        if (isDead)
            return;
        animator?.SetInteger("Recoil_ID", damage.recoil_id);
        animator?.SetTrigger("HitReaction");
        var at = new Vector3(Transform.Position.X, damage.hitPosition.Y, Transform.Position.Z);
        var look = at - damage.hitPosition;
        lastHitEffect = new HittEffectInfo(at, look.LengthSquared() > 1e-8f ? Rotation.LookRotation(look, Vector3.UnitY) : Quaternion.Identity, damage.attackName);
        Object.SendMessage("TriggerHitParticle");
        currentHealth -= damage.value;
        damage.sender?.Object.SendMessage("PlayHitSound");
        UpdateHealthHUD();
        lastVibration = VibrationOnHit;
        Object.SendMessage("GamepadVibration");
        if (damage.activeRagdoll)
            Object.SendMessage(RagdollMessage);
    }

    /// <summary>The death state may sit on any layer; it is known by its full name.</summary>
    bool DeathPlayedTo(float mark)
    {
        if (animator is not { } a)
            return false;
        for (var layer = 0; layer < a.LayerCount; layer++)
            if (a.GetCurrentState(layer) is var state && state.IsName(DeadState) && state.NormalizedTime >= mark)
                return true;
        return false;
    }

    void Ragdoll()
    {
        if (ragdolled)
            return;
        ragdolled = true;
        Object.SendMessage(RagdollMessage);
    }

    /// <summary>The body, its physics and its animator go first, then every game script on it, this one last.</summary>
    void RemoveBody()
    {
        foreach (var part in new Component?[] { Object.Get<CapsuleCollider>(), body, animator })
            if (part is not null)
                Destroy(part);
        var engine = typeof(Component).Assembly;
        foreach (var script in Object.Components.Where(c => c.GetType().Assembly != engine && c != this).ToList())
            Destroy(script);
        Destroy(this);
    }
}
