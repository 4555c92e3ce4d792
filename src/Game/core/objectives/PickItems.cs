/*
 * Arms the object's collider two seconds after the start, then waits for something carrying a
 * PlayerScript to enter. That entry adds the amount to the GameManager, plays the sound, hides the
 * visuals and schedules the object's destruction. The collider's Enabled flag is the shared state:
 * on means it can be taken.
 */
using Lowtide.Engine.Audio;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Player;

namespace Lowtide.Game.Core;

/// <summary>Something lying in the street that the player gains by walking into it, a short while after it appears.</summary>
public sealed class PickItems : Component
{
    const float ArmSeconds = 2f;
    const float VanishSeconds = 2f;
    const int VisualChildren = 2;

    public string ItemName = "";
    public float amount;
    public GameManager? gm;

    protected override void OnStart()
    {
        gm ??= Runtime.Find(GameManager.ObjectName)?.Get<GameManager>();
        CallLater("Arm", ArmSeconds, () => SetZone(true));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Checking its own collider makes the pickup count once, since SetZone(false) below turns
        // it off.
        if (other.Object.Get<PlayerScript>() is null || Object.Get<Collider>() is not { Enabled: true })
            return;
        gm?.AddResource(ItemName, amount);
        Object.Get<AudioSource>()?.Play();
        SetZone(false);
        for (var i = 0; i < Math.Min(VisualChildren, Transform.ChildCount); i++)
            Transform.GetChild(i).Object.SetActive(false);
        // The audio source sits on this same object, so it has to outlive the pickup for the sound
        // to be heard.
        CallLater("Vanish", VanishSeconds, () => Destroy(Object));
    }

    void SetZone(bool on)
    {
        if (Object.Get<Collider>() is { } zone)
            zone.Enabled = on;
    }
}
