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

    /// <summary>The lock-pick button beside it, put away while the button offers the raft, which has no lock.</summary>
    public SceneObject? pickLock;

    /// <summary>
    /// Locked only when the door it offers is: the button also stands greyed while the player climbs in, and the label
    /// must not call that door locked.
    /// </summary>
    bool Locked => Object.Get<CarDoorButton>()?.currentCar?.Get<EnterCar>() is { } at ? at.isLocked : !door.Interactable;

    protected override void OnLateUpdate()
    {
        var text = Locked ? lockedText : openText;
        if (label.Value != text)
            label.Value = text;
        var lockable = Object.Get<CarDoorButton>()?.currentCar?.Get<Shops.EnterRaft>() is null;
        if (pickLock is not null && pickLock.ActiveSelf != lockable)
            pickLock.SetActive(lockable);
    }
}
