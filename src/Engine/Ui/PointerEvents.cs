/*
 * Tracks one finger at a time: a press claims it, and drags and releases pass on only when their
 * id matches, so a second finger is ignored until the first is released.
 */
namespace Lowtide.Engine.Ui;

/// <summary>Passes a finger's press, drag and release on this object to designer-bound calls, as a steering wheel needs.</summary>
public sealed class PointerEvents : UiElement, IPointerHandler
{
    int? finger;

    public readonly DesignerEvent<UiPointer> onDown = new();
    public readonly DesignerEvent<UiPointer> onDrag = new();
    public readonly DesignerEvent<UiPointer> onUp = new();

    public bool IsHeld => finger is not null;

    bool IPointerHandler.CanHold => IsShown && layout.Interactable;

    void IPointerHandler.PointerDown(UiPointer pointer)
    {
        if (finger is not null || !layout.Interactable)
            return;
        finger = pointer.FingerId;
        onDown.Invoke(pointer);
    }

    void IPointerHandler.PointerDrag(UiPointer pointer)
    {
        if (finger == pointer.FingerId)
            onDrag.Invoke(pointer);
    }

    void IPointerHandler.PointerUp(UiPointer pointer, bool over)
    {
        if (finger != pointer.FingerId)
            return;
        // Cleared before the call, so IsHeld already reads false inside an onUp listener, just as
        // it already reads true inside onDown.
        finger = null;
        onUp.Invoke(pointer);
    }
}
