using System.Numerics;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Input;

namespace Lowtide.Engine.Ui;

/// <summary>
/// The on-screen movement stick: a finger pushes its knob, and while it is shown the stick keys (WASD or the arrows)
/// push it too. Its axes, x right and y up within the unit circle, feed the virtual axes named below.
/// </summary>
public sealed class VirtualStick : UiElement, IPointerHandler
{
    const float LabelFont = 13;
    static readonly Colour LabelInk = new(0.96f, 0.94f, 0.9f, 0.8f);

    int? finger;
    Vector2 axes;

    public string HorizontalAxis { get; set; } = InputSystem.HorizontalAxis;
    public string VerticalAxis { get; set; } = InputSystem.VerticalAxis;
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the stick keys push this stick while it is shown.</summary>
    public bool TakesKeys { get; set; } = true;

    public bool ShowKeys { get; set; } = true;
    public Colour BaseColour { get; set; } = new(0.05f, 0.06f, 0.08f, 0.45f);
    public Colour KnobColour { get; set; } = new(0.96f, 0.94f, 0.9f, 0.85f);

    /// <summary>The knob's diameter as a share of the stick's short side.</summary>
    public float KnobShare { get; set; } = 0.42f;

    /// <summary>Right and up are positive; the length is at most 1.</summary>
    public Vector2 Axes => axes;

    public float Horizontal => axes.X;
    public float Vertical => axes.Y;
    public bool IsHeld => finger is not null;

    public bool IsInteractable => Interactable && layout.Interactable && IsShown;

    public float GetAxis(string name) => name == HorizontalAxis ? axes.X : name == VerticalAxis ? axes.Y : 0f;

    internal override bool IsRaycastTarget => true;

    bool IPointerHandler.CanHold => IsInteractable;

    float Travel => Math.Max(1f, Math.Min(layout.Rect.Width, layout.Rect.Height) * (1 - KnobShare) / 2);

    void IPointerHandler.PointerDown(UiPointer pointer)
    {
        if (!IsInteractable || finger is not null)
            return;
        finger = pointer.FingerId;
        Aim(pointer.Position);
    }

    void IPointerHandler.PointerDrag(UiPointer pointer)
    {
        if (finger == pointer.FingerId)
            Aim(pointer.Position);
    }

    void IPointerHandler.PointerUp(UiPointer pointer, bool over)
    {
        if (finger != pointer.FingerId)
            return;
        finger = null;
        axes = Vector2.Zero;
    }

    /// <summary>Once a frame after the pointer: a held finger wins over the keys; the axes go out to the input system.</summary>
    internal void Step(Vector2 keys)
    {
        if (!IsInteractable)
            axes = Vector2.Zero;
        else if (finger is null)
            axes = keys.LengthSquared() > 1 ? Vector2.Normalize(keys) : keys;
        Runtime.Input.FeedAxis(HorizontalAxis, axes.X);
        Runtime.Input.FeedAxis(VerticalAxis, axes.Y);
    }

    internal void Reset()
    {
        finger = null;
        axes = Vector2.Zero;
    }

    void Aim(Vector2 point)
    {
        var offset = (point - layout.Rect.Centre) / Travel;
        var a = new Vector2(offset.X, -offset.Y);
        axes = a.LengthSquared() > 1 ? Vector2.Normalize(a) : a;
    }

    internal override void Draw(UiDrawList list)
    {
        var r = layout.Rect;
        var side = Math.Min(r.Width, r.Height);
        var centre = r.Centre;
        var ring = new PixelRect(centre.X - (side / 2), centre.Y - (side / 2), side, side);
        list.Add(new UiShape(ring, Faded(BaseColour), side / 2, layout.Clip));
        var knob = side * KnobShare;
        var at = centre + (new Vector2(axes.X, -axes.Y) * Travel);
        list.Add(new UiShape(new PixelRect(at.X - (knob / 2), at.Y - (knob / 2), knob, knob), Faded(KnobColour), knob / 2, layout.Clip));
    }

    /// <summary>The stick keys' label under the ring.</summary>
    internal override void DrawOverlay(UiDrawList list)
    {
        if (!ShowKeys || !TakesKeys)
            return;
        var size = LabelFont * layout.Unit.Y;
        var measurer = Runtime.Ui.TextMeasurer;
        var width = measurer.Width(KeyMap.StickLabel, size, TextFace.Bold);
        var r = layout.Rect;
        var at = new Vector2(r.Centre.X - (width / 2), r.Max.Y + (2 * layout.Unit.Y));
        list.Add(new UiTextRun(KeyMap.StickLabel, at, size, TextFace.Bold, Faded(LabelInk), layout.Clip));
    }

    Colour Faded(Colour c) => c.WithAlpha(c.A * layout.Alpha * (IsInteractable ? 1f : 0.5f));
}
