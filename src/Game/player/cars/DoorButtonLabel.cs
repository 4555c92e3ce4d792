using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;

namespace Lowtide.Game.Player;

/// <summary>Says on the door button whether the door opens ("GET IN") or needs a lock pick first ("LOCKED").</summary>
public sealed class DoorButtonLabel : Component
{
    public required Button door;
    public required Text label;
    public string openText = "GET IN";
    public string lockedText = "LOCKED";

    protected override void OnLateUpdate()
    {
        var text = door.Interactable ? openText : lockedText;
        if (label.Value != text)
            label.Value = text;
    }
}
