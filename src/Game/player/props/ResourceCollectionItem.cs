using System.Numerics;
using Lowtide.Engine;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;

namespace Lowtide.Game.Player;

/// <summary>Something melee weapons chop, such as a tree: it falls away from the player when felled, then goes.</summary>
public sealed class ResourceCollectionItem : Component
{
    public const string DisableObjectRoutine = "DisableObject";
    public const int FallenLayer = 24;
    const float FallDrag = 1.5f;
    const float FallAngularDrag = 0.1f;
    const float FallMass = 100f;
    const float PushSpeed = 2f;

    public enum CollectionItemType { Tree = 0, None = 1 }

    public CollectionItemType ResourceType;
    public int ResourceHealth = 30;
    public int DamageAmount = 10;
    public float ObjectDisableTime = 5f;
    public AudioClip? HitAudio;
    public AudioClip? FinalHitAudio;
    public Template? HitParticle;
    public Template? FinalHitParticle;
    public readonly DesignerEvent OnCompletionEvents = new();
    public GameManager? GM;
    public AudioSource? ObjectAudioSource;

    protected override void OnStart()
    {
        GM ??= Runtime.Find(GameManager.ObjectName)?.Get<GameManager>();
        ObjectAudioSource ??= Object.Get<AudioSource>();
    }

    public void ApplyHitDamage(Transform WeaponTransform)
    {
        ResourceHealth -= DamageAmount;
        Effects(HitAudio, HitParticle, WeaponTransform);
        if (ResourceHealth > 0)
            return;

        // Untagged, so that weapons no longer pick it.
        Object.Tag = SceneObject.Untagged;
        Object.Layer = FallenLayer;
        var body = Object.Get<Rigidbody>() ?? Object.Add(new Rigidbody());
        body.Drag = FallDrag;
        body.AngularDrag = FallAngularDrag;
        body.Mass = FallMass;
        var away = GM?.playerObject is { } player ? Transform.Position - player.Transform.Position : Vector3.Zero;
        var push = new Vector3(away.X, Transform.Forward.Y, away.Z);
        body.AddForce(push * PushSpeed, ForceMode.VelocityChange);
        body.AddRelativeForce(push, ForceMode.Impulse);
        Effects(FinalHitAudio, FinalHitParticle, WeaponTransform);
        DisableObject();
    }

    public void OnObjectCollectedActions() => OnCompletionEvents.Invoke();

    void Effects(AudioClip? sound, Template? particle, Transform at)
    {
        if (sound is { } clip)
            ObjectAudioSource?.PlayOneShot(clip);
        if (particle is { } p)
            Runtime.Instantiate(p, at.Position, at.Rotation);
    }

    /// <summary>The felled object is collected at once and taken away a while later, in game time.</summary>
    void DisableObject()
    {
        OnObjectCollectedActions();

        // A delayed call rather than a routine step: a routine may not switch off its own object mid-step.
        CallLater(DisableObjectRoutine, ObjectDisableTime, () => Object.SetActive(false));
    }
}
