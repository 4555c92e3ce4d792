using Lowtide.Engine.Animation;
using Lowtide.Engine.Scenes;

namespace Torvanix;

/// <summary>A character's health and stamina: the ground on which the player's controller is built.</summary>
public abstract class vCharacter : Component
{
    public enum DeathBy
    {
        Animation = 0,
        AnimationWithRagdoll = 1,
        Ragdoll = 2,
    }

    public float maxHealth = 100f;

    /// <summary>Comes from the scene; nothing resets it when the character starts.</summary>
    public float currentHealth;

    public float healthRecovery;
    public float healthRecoveryDelay;
    public float maxStamina = 200f;
    public float staminaRecovery = 1.2f;
    public float recoveryDelay;
    public DeathBy deathBy;

    public float currentStamina;
    public bool recoveringStamina;
    public bool canRecovery;
    public float currentHealthRecoveryDelay;
    public bool isDead;
    public Animator? animator;

    public bool ragdolled { get; set; }
}
