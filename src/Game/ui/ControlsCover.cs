using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;

namespace Lowtide.Game.Ui;

/// <summary>
/// While a card that holds the player is open, the on-foot controls fade out rather than lie half under it: none of
/// them can be used then, and a control that shows through a card only confuses. They come back as the card closes.
/// </summary>
public sealed class ControlsCover : Component
{
    /// <summary>The cards that hold the player while they are open.</summary>
    public List<SceneObject> cards = [];

    public required UIController ui;

    CanvasGroup? group;

    protected override void OnLateUpdate()
    {
        if (ui.controls is not { } controls || ui.gm is { GameVideoMode: true })
            return;
        group ??= controls.Get<CanvasGroup>() ?? controls.Add(new CanvasGroup());
        var covered = cards.Exists(c => c.ActiveInHierarchy);
        group.Alpha = covered ? 0f : 1f;
        group.Interactable = !covered;
        // Faded controls must not catch the pointer meant for the card's own buttons.
        group.BlocksRaycasts = !covered;
    }
}
