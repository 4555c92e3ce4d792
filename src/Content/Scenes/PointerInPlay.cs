using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;

namespace Lowtide.Content.Scenes;

/// <summary>
/// The mouse is captured, and turns the camera, while play is on screen: the play controls are shown, time runs, and
/// no panel offers a control to click. Any such panel, the pause screen among them, frees the pointer.
/// </summary>
public sealed class PointerInPlay : Component
{
    /// <summary>The on-foot controls and the HUD: their own buttons take keys in play and never free the pointer.</summary>
    public required SceneObject[] playRoots;

    List<Selectable> panelControls = [];

    protected override void OnStart() =>
        panelControls = Runtime.FindAll<Selectable>(includeInactive: true)
            .FindAll(s => !Array.Exists(playRoots, root => s.Transform.IsChildOf(root.Transform)));

    protected override void OnUpdate() =>
        Runtime.Input.CaptureWanted = Time.TimeScale > 0f && !panelControls.Exists(s => s.IsInteractable);

    protected override void OnDisable() => Runtime.Input.CaptureWanted = false;
}
