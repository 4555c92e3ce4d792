using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;

namespace Lowtide.Game.Player;

/// <summary>The trigger in front of the player: it finds the takedown target and offers the crate to lift.</summary>
public sealed class SpecialAttackZoneScript : Component
{
    /// <summary>Crates are known by this in their name.</summary>
    public const string CrateMark = "D_";

    public enum InteractionType
    {
        None = 0,
        allowPick = 1,
    }

    public List<string> targetTags = [];
    public Button? Special_button;

    /// <summary>The crate pick/drop button, shown while a crate is offered.</summary>
    public SceneObject? Action_button;

    public SceneObject? Player_parent;

    public SceneObject? currentTarget;
    public SceneObject? currentTarget_Dynamic;
    public InteractionType interactionType;

    PlayerScript? Player => Player_parent?.Get<PlayerScript>();

    protected override void OnTriggerEnter(Collider other)
    {
        var o = other.Object;
        if (targetTags.Contains(o.Tag))
            Offer(o);
        else if (IsCrate(o) && interactionType != InteractionType.allowPick && Player is { inDynamicAction: false } player
            && player.vtdc is not { crouch: true })
        {
            interactionType = InteractionType.allowPick;
            Action_button?.SetActive(true);
            currentTarget_Dynamic = o;
        }
    }

    /// <summary>
    /// With no one offered, a standing foe already inside is offered as though he had just stepped in: the man beside
    /// one who has fallen is the next to take down.
    /// </summary>
    protected override void OnTriggerStay(Collider other)
    {
        if (currentTarget is null && targetTags.Contains(other.Object.Tag) && IsStanding(other.Object))
            Offer(other.Object);
    }

    /// <summary>
    /// A target that has fallen, or gone, is let go at once: a body sends no leaving word, and the button must not
    /// offer a takedown of the dead or of no one.
    /// </summary>
    protected override void OnPhysicsStep()
    {
        if (currentTarget is { } target && !IsStanding(target))
            currentTarget = null;
        if (currentTarget is null && Special_button is { Interactable: true } button)
            button.Interactable = false;
    }

    void Offer(SceneObject target)
    {
        currentTarget = target;
        if (Special_button is not null)
            Special_button.Interactable = true;
    }

    static bool IsStanding(SceneObject o) => o.ActiveInHierarchy && o.Get<HealthManager>() is not { health: <= 0 };

    // Leaving any crate clears the offer, even with another still inside; the next one to enter is offered.
    protected override void OnTriggerExit(Collider other)
    {
        var o = other.Object;
        if (o == currentTarget)
        {
            currentTarget = null;
            if (Special_button is not null)
                Special_button.Interactable = false;
        }

        if (IsCrate(o) && interactionType == InteractionType.allowPick && Player is { inDynamicAction: false })
        {
            Action_button?.SetActive(false);
            currentTarget_Dynamic = null;
            interactionType = InteractionType.None;
        }
    }

    static bool IsCrate(SceneObject o) => o.Name.Contains(CrateMark, StringComparison.Ordinal);
}
