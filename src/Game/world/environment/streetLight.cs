/*
 * Trigger enter and exit share one method, which sets the lamp's Enabled only when the collider's
 * object has the player tag and this object carries a Light.
 */
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.World;

/// <summary>A lamp that lights while the player stands in its zone.</summary>
public sealed class streetLight : Component
{
    const string PlayerTag = "Player";

    protected override void OnTriggerEnter(Collider other) => Switch(other, true);

    protected override void OnTriggerExit(Collider other) => Switch(other, false);

    void Switch(Collider other, bool on)
    {
        if (other.Object.CompareTag(PlayerTag) && Object.Get<Light>() is { } light)
            light.Enabled = on;
    }
}
