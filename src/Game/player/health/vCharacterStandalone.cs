using System.Numerics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Scenes;

namespace Torvanix;

/// <summary>
/// Health for a damageable character that is not the player: it takes damage records, shows them on the bar among
/// its children, and swaps the objects it shows as it is hurt.
/// </summary>
public class vCharacterStandalone : vCharacter
{
    const float VibrationOnHit = 0.25f;

    /// <summary>Shown while the character is whole; each hit hides them.</summary>
    public List<SceneObject> enableObjects = [];

    /// <summary>Hidden while the character is whole; each hit shows them.</summary>
    public List<SceneObject> disableObjects = [];

    public v_SpriteHealth? healthSlider;

    /// <summary>The last hit's burst, read by whatever answers "TriggerHitParticle".</summary>
    public HittEffectInfo? lastHitEffect;

    /// <summary>The strength of the last "GamepadVibration" asked for.</summary>
    public float lastVibration;

    protected override void OnStart()
    {
        isDead = false;
        currentHealthRecoveryDelay = healthRecoveryDelay;
        currentHealth = maxHealth;
        currentStamina = maxStamina;
        healthSlider = Object.GetInChildren<v_SpriteHealth>();
    }

    public virtual void TakeDamage(Damage damage)
    {
        if (isDead)
            return;
        var at = new Vector3(Transform.Position.X, damage.hitPosition.Y, Transform.Position.Z);
        var look = at - damage.hitPosition;
        lastHitEffect = new HittEffectInfo(at, look.LengthSquared() > 1e-8f ? Rotation.LookRotation(look, Vector3.UnitY) : Quaternion.Identity, damage.attackName);
        Object.SendMessage("TriggerHitParticle");
        currentHealthRecoveryDelay = healthRecoveryDelay;
        currentHealth -= damage.value;
        healthSlider?.Damage(damage.value);
        damage.sender?.Object.SendMessage("PlayHitSound");
        lastVibration = VibrationOnHit;
        Object.SendMessage("GamepadVibration");
        foreach (var o in enableObjects)
            o.SetActive(false);
        foreach (var o in disableObjects)
            o.SetActive(true);
    }
}
