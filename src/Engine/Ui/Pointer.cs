using System.Numerics;

namespace Lowtide.Engine.Ui;

/// <summary>A finger as a UI element sees it: where it is, how far it moved this frame and where it went down.</summary>
public readonly record struct UiPointer(int FingerId, Vector2 Position, Vector2 Delta, Vector2 PressPosition);

/// <summary>An element under the pointer, topmost first in <see cref="UiSystem.RaycastAll"/>.</summary>
public readonly record struct UiHit(UiElement Element)
{
    public Scenes.SceneObject Object => Element.Object;
}

/// <summary>
/// An element that takes a finger: the topmost ray-cast target under a press goes to the nearest handler at or above
/// it, which then keeps that finger until it lifts or the handler can hold it no longer.
/// </summary>
internal interface IPointerHandler
{
    bool CanHold { get; }

    void PointerDown(UiPointer pointer);

    void PointerDrag(UiPointer pointer);

    /// <summary>The finger lifted, over this handler or elsewhere; also sent when the handler is hidden while held.</summary>
    void PointerUp(UiPointer pointer, bool over);
}
