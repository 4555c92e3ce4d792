/*
 * Routes each finger's steps, in the order they came, to the handler it went down on. The held
 * dictionary carries that handler and the press position from Down to Up, across frames, so a drag
 * keeps its target after leaving the rectangle. HandlePointer relies on a fresh layout, since
 * TopHit reads the order list, and it updates the hovered control last.
 */
using System.Numerics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Ui;

/// <summary>The finger: presses go to the handler under them and stay with it until the finger lifts.</summary>
public sealed partial class UiSystem
{
    readonly Dictionary<int, (IPointerHandler Handler, Vector2 Press)> held = [];
    Selectable? hovered;

    void HandlePointer()
    {
        var input = runtime.Input;
        // Cancelling comes before the steps, so a later Move or Up of a cancelled finger finds no
        // entry and is skipped.
        CancelHeldThatCannotHold(input.PointerPosition);
        foreach (var step in input.PointerSteps)
        {
            switch (step.Kind)
            {
                case PointerStepKind.Down:
                    if (HandlerFor(TopHit(step.Position)) is { } target)
                    {
                        held[step.FingerId] = (target, step.Position);
                        var down = new UiPointer(step.FingerId, step.Position, Vector2.Zero, step.Position);
                        Guard((Component)target, "pointer down", () => target.PointerDown(down));
                    }

                    break;
                case PointerStepKind.Move when held.TryGetValue(step.FingerId, out var drag):
                    var moved = new UiPointer(step.FingerId, step.Position, step.Delta, drag.Press);
                    Guard((Component)drag.Handler, "pointer drag", () => drag.Handler.PointerDrag(moved));
                    break;
                case PointerStepKind.Up when held.Remove(step.FingerId, out var release):
                    // The lift is resolved through HandlerFor just as the press was, so lifting
                    // over a child label of a button still counts as over the button.
                    var over = HandlerFor(TopHit(step.Position)) == release.Handler;
                    var up = new UiPointer(step.FingerId, step.Position, step.Delta, release.Press);
                    Guard((Component)release.Handler, "pointer up", () => release.Handler.PointerUp(up, over));
                    break;
            }
        }

        Hover(input);
    }

    /// <summary>A control hidden, disabled or locked while held lets go, without a click.</summary>
    void CancelHeldThatCannotHold(Vector2 position)
    {
        foreach (var (finger, (handler, press)) in held.ToArray())
        {
            if (((Component)handler).IsActiveAndEnabled && handler.CanHold)
                continue;
            // The entry goes before PointerUp is called, so the handler gets no second release for
            // this press.
            held.Remove(finger);
            var up = new UiPointer(finger, position, Vector2.Zero, press);
            Guard((Component)handler, "pointer up", () => handler.PointerUp(up, over: false));
        }
    }

    void Hover(InputSystem input)
    {
        // When the pointer is not free, or the handler found is not a Selectable (a stick, say),
        // this is null and the last hovered control loses its hover.
        var now = input.PointerFree ? HandlerFor(TopHit(input.PointerPosition)) as Selectable : null;
        if (now == hovered)
            return;
        hovered?.IsHovered = false;
        now?.IsHovered = true;
        hovered = now;
    }
}
