using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Content.Places;

/// <summary>Shows a card while the player stands in this zone, as a counter's card is on show only at the counter.</summary>
public sealed class ShowWhileInside : Component
{
    public required SceneObject card;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.CompareTag("Player"))
            card.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Object.CompareTag("Player"))
            card.SetActive(false);
    }
}
