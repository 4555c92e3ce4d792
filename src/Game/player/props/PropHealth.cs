using System.Numerics;
using Lowtide.Engine;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui.Tweens;

namespace Lowtide.Game.Player;

/// <summary>A prop that takes the player's blows and shots, and topples with a designer event once worn out.</summary>
public sealed class PropHealth : Component
{
    public const float DamagePerHit = 25f;

    /// <summary>At or below this the prop is worn out, and the next hit destroys it.</summary>
    const float DepletedAt = 1f;

    public float propHealth = 100f;
    public AudioClip? hitSound;
    public Template? hitParticle;
    public Vector3 particleOffset;
    public readonly DesignerEvent AfterDestroyed = new();
    public bool isDestroyed;

    /// <summary>One hit: a sound prop loses a fixed amount; a worn-out one is destroyed.</summary>
    public void GetDamage()
    {
        if (isDestroyed)
            return;
        if (propHealth > DepletedAt)
        {
            propHealth -= DamagePerHit;
            if (hitParticle is { } particle)
                Runtime.Instantiate(particle, Transform.Position + particleOffset, Quaternion.Identity);
            if (hitSound is { } clip)
                Object.Get<AudioSource>()?.PlayOneShot(clip);
            return;
        }

        // Health left between 0 and 1 counts as worn out too, or the prop could never fall.
        isDestroyed = true;
        propHealth = 0f;
        if (Object.Get<RotationTween>() is { } topple)
            topple.Enabled = true;
        AfterDestroyed.Invoke();
    }
}
