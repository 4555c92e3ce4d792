using System.Numerics;
using Lowtide.Engine.Input;

namespace Lowtide.Engine.Ui;

/// <summary>
/// A drag zone, such as the one that turns the camera: its named virtual button is held while a finger that went
/// down on it stays down, and it gathers that finger's movement each frame.
/// </summary>
public sealed class TouchPad : UiElement, IPointerHandler
{
    public const string CameraButton = "RightTouchPad";

    int? finger;

    // Kept from the press, so that a pad destroyed while held still lets go of its virtual button.
    InputSystem? pressInput;

    public string ButtonName { get; set; } = CameraButton;

    /// <summary>The held finger's movement this frame, in window pixels (y down).</summary>
    public Vector2 Delta { get; private set; }

    public bool IsHeld => finger is not null;
    public int? FingerId => finger;

    internal override bool IsRaycastTarget => true;

    bool IPointerHandler.CanHold => IsShown && layout.Interactable;

    void IPointerHandler.PointerDown(UiPointer pointer)
    {
        if (finger is not null || !layout.Interactable)
            return;
        finger = pointer.FingerId;
        pressInput = Runtime.Input;
        pressInput.Press(ButtonName);
    }

    void IPointerHandler.PointerDrag(UiPointer pointer)
    {
        if (finger == pointer.FingerId)
            Delta += pointer.Delta;
    }

    void IPointerHandler.PointerUp(UiPointer pointer, bool over)
    {
        if (finger != pointer.FingerId)
            return;
        Delta += pointer.Delta;
        finger = null;
        pressInput?.Release(ButtonName);
    }

    internal void BeginFrame() => Delta = Vector2.Zero;
}
