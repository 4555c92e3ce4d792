using System.Numerics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Ui;

/// <summary>Where the last layout put an object, and what its groups and masks make of it.</summary>
internal struct UiLayout
{
    /// <summary>The layout pass that placed it; an older pass means it was not reached (inactive, or no canvas above).</summary>
    public long Pass;
    public PixelRect Rect;

    /// <summary>Window pixels per reference unit on each axis, local scales included.</summary>
    public Vector2 Unit;
    public float Alpha;
    public bool Interactable;
    public bool BlocksRaycasts;
    public PixelRect Clip;

    /// <summary>Clockwise degrees on screen about <see cref="Pivot"/>, from the local z rotations above; drawing only.</summary>
    public float Rotation;
    public Vector2 Pivot;
    public Canvas? Canvas;
    public int Order;
}

/// <summary>Something on a canvas that is drawn, pointed at or pressed: images, texts, buttons, sticks and pads.</summary>
public abstract class UiElement : Component
{
    /// <summary>Below this group alpha an element counts as hidden.</summary>
    internal const float MinShownAlpha = 0.01f;

    internal UiLayout layout;

    public Canvas? Canvas => layout.Canvas;

    /// <summary>
    /// On screen: active under an enabled canvas, enabled, not faded out by a group and not clipped away.
    /// Keys and the pointer reach only shown elements.
    /// </summary>
    public bool IsShown => IsActiveAndEnabled && layout.Pass == Runtime.Ui.LayoutPass && layout.Alpha >= MinShownAlpha
        && !layout.Rect.Intersect(layout.Clip).IsEmpty;

    /// <summary>The pointer stops at this element (and goes to the nearest handler at or above it).</summary>
    internal virtual bool IsRaycastTarget => false;

    /// <summary>Runs before the children are placed, so that an element can move its parts (a slider its fill).</summary>
    internal virtual void Arrange() { }

    internal virtual void Draw(UiDrawList list) { }

    /// <summary>Drawn after the object's children, on top of them: key labels.</summary>
    internal virtual void DrawOverlay(UiDrawList list) { }

    /// <summary>The visible part of the element, where a key's press lands and a shortcut label sits.</summary>
    internal PixelRect VisibleRect => layout.Rect.Intersect(layout.Clip);
}
