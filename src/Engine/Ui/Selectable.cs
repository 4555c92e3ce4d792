using System.Numerics;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Input;

namespace Lowtide.Engine.Ui;

/// <summary>
/// The shared part of buttons, toggles and sliders: whether they can be pressed, their key, their state tints, and
/// their presses by finger or key. The finger presses what it lands on; a key presses the control as a finger on its
/// centre would, so only while it is shown, interactable and not covered, and each control shows its key.
/// </summary>
public abstract class Selectable : UiElement, IPointerHandler
{
    const float BadgeHeight = 18;
    const float BadgeFont = 12;
    const float BadgePadding = 5;
    const float BadgeInset = 3;
    static readonly Colour BadgeBack = new(0.05f, 0.06f, 0.08f, 0.85f);
    static readonly Colour BadgeInk = new(0.96f, 0.94f, 0.9f);

    int? finger;
    Key? heldKey;
    bool pressed;

    // Kept from the press, so that a control destroyed while held still lets go of its virtual button.
    InputSystem? pressInput;

    public bool Interactable { get; set; } = true;

    /// <summary>The key that presses this control (from <see cref="KeyMap"/>), shown on it.</summary>
    public Key? Shortcut { get; set; }

    /// <summary>The panel's main button, which Enter presses as well.</summary>
    public bool IsMainButton { get; set; }

    /// <summary>The panel's way out, which the back key presses as well as its own shortcut.</summary>
    public bool IsCloseButton { get; set; }

    public bool ShowShortcut { get; set; } = true;

    /// <summary>Every key presses this control while it is the topmost one in reach, as on a full-screen notice that any key dismisses.</summary>
    public bool TakesAnyKey { get; set; }

    /// <summary>The graphic that shows the state tints; by default the first graphic on the same object.</summary>
    public UiGraphic? TargetGraphic { get; set; }

    public Colour NormalTint { get; set; } = Colour.White;
    public Colour HoverTint { get; set; } = new(1.2f, 1.2f, 1.2f);
    public Colour PressedTint { get; set; } = new(0.75f, 0.75f, 0.75f);
    public Colour DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.55f);

    /// <summary>A named virtual button held while this control is held, for code that polls it.</summary>
    public string? VirtualButton { get; set; }

    public readonly DesignerEvent onPointerDown = new();
    public readonly DesignerEvent onPointerUp = new();

    public bool IsInteractable => Interactable && layout.Interactable && IsShown;
    public bool IsHovered { get; internal set; }

    /// <summary>Held down by a finger or a key.</summary>
    public bool IsPressed => pressed;

    internal Colour CurrentTint => !IsInteractable ? DisabledTint : pressed ? PressedTint : IsHovered ? HoverTint : NormalTint;

    /// <summary>The key this control answers to and shows: its shortcut, or Enter for a main button.</summary>
    internal Key? ShownKey => Shortcut ?? (IsMainButton ? KeyMap.Confirm : null);

    internal bool TakesKey(Key key) => TakesAnyKey || Shortcut == key || (IsMainButton && key == KeyMap.Confirm) || (IsCloseButton && key == KeyMap.Back);

    bool IPointerHandler.CanHold => IsInteractable;

    void IPointerHandler.PointerDown(UiPointer pointer)
    {
        if (!IsInteractable || finger is not null)
            return;
        finger = pointer.FingerId;
        BeginPress();
        PointerPressed(pointer);
    }

    void IPointerHandler.PointerDrag(UiPointer pointer)
    {
        if (finger == pointer.FingerId)
            PointerDragged(pointer);
    }

    void IPointerHandler.PointerUp(UiPointer pointer, bool over)
    {
        if (finger != pointer.FingerId)
            return;
        finger = null;
        EndPress();
        if (over && IsInteractable)
            Activate();
    }

    /// <summary>A key acts at once, where a finger acts when it lifts; holding it holds the control.</summary>
    internal void KeyDown(Key key)
    {
        heldKey = key;
        BeginPress();
        Activate();
    }

    internal void KeyUp()
    {
        heldKey = null;
        EndPress();
    }

    /// <summary>What a click does.</summary>
    internal virtual void Activate() { }

    internal virtual void PointerPressed(UiPointer pointer) { }

    internal virtual void PointerDragged(UiPointer pointer) { }

    void BeginPress()
    {
        if (pressed)
            return;
        pressed = true;
        onPointerDown.Invoke();
        pressInput = Runtime.Input;
        if (VirtualButton is { } name)
            pressInput.Press(name);
    }

    void EndPress()
    {
        if (!pressed || finger is not null || heldKey is not null)
            return;
        pressed = false;
        onPointerUp.Invoke();
        if (VirtualButton is { } name)
            pressInput?.Release(name);
    }

    /// <summary>The key's label in the control's top right corner.</summary>
    internal override void DrawOverlay(UiDrawList list)
    {
        if (!ShowShortcut || ShownKey is not { } key)
            return;
        var unit = layout.Unit.Y;
        var label = KeyMap.Label(key);
        var size = BadgeFont * unit;
        var width = Runtime.Ui.TextMeasurer.Width(label, size, TextFace.Bold) + (2 * BadgePadding * unit);
        var height = BadgeHeight * unit;
        var corner = VisibleRect;
        var badge = new PixelRect(corner.Max.X - width - (BadgeInset * unit), corner.Y + (BadgeInset * unit), width, height);
        var alpha = layout.Alpha * (IsInteractable ? 1f : 0.5f);
        list.Add(new UiShape(badge, BadgeBack.WithAlpha(BadgeBack.A * alpha), 4 * unit, layout.Clip));
        var lineHeight = Runtime.Ui.TextMeasurer.LineHeight(size, TextFace.Bold);
        var ink = new Vector2(badge.X + (BadgePadding * unit), badge.Y + ((height - lineHeight) / 2));
        list.Add(new UiTextRun(label, ink, size, TextFace.Bold, BadgeInk.WithAlpha(alpha), layout.Clip));
    }
}
