using System.Numerics;

namespace Lowtide.Engine.Input;

/// <summary>
/// Turns what the devices did into what the game may read. The game reads its on-screen controls (virtual buttons,
/// virtual axes, touches) and the captured mouse ("Mouse X", "Mouse Y"); raw keys and the engine's own "Horizontal"
/// and "Vertical" axes read nothing unless the runtime runs in developer mode, so developer keys never fight the
/// on-screen controls. The host feeds one <see cref="DeviceFrame"/> before each tick.
/// </summary>
public sealed partial class InputSystem
{
    /// <summary>Axis units per window pixel of mouse travel.</summary>
    public const float MouseAxisPerPixel = 0.1f;

    public const string MouseXAxis = "Mouse X";
    public const string MouseYAxis = "Mouse Y";
    public const string HorizontalAxis = "Horizontal";
    public const string VerticalAxis = "Vertical";

    /// <summary>The virtual button the back key presses when no shown control takes the key.</summary>
    public const string BackButton = "Back";

    readonly Runtime runtime;
    readonly HashSet<Key> held = [];
    readonly HashSet<Key> heldBefore = [];
    readonly List<Key> pressed = [];
    readonly HashSet<Key> consumed = [];
    DeviceFrame? pending;

    internal InputSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>The device state this frame; for the engine's own controls, never for game rules.</summary>
    internal DeviceFrame Device { get; private set; } = DeviceFrame.Idle;

    bool Developer => runtime.Options.Developer;

    /// <summary>The game wants the mouse to turn the camera (in play; not on a panel).</summary>
    public bool CaptureWanted { get; set; }

    /// <summary>What the host should do with the pointer: capture it when play wants it, unless Alt is held or focus is lost.</summary>
    public bool PointerCaptureRequested => CaptureWanted && Device.Focused && !held.Contains(KeyMap.FreePointer);

    public bool PointerCaptured => Device.PointerCaptured && Device.Focused;

    /// <summary>The window has the keyboard's focus.</summary>
    public bool Focused => Device.Focused;

    /// <summary>Hands over the devices' frame; two feeds before one tick are merged so that no press is lost.</summary>
    public void Feed(DeviceFrame frame)
    {
        pending = pending is null ? frame : frame with
        {
            KeysPressed = [.. pending.KeysPressed, .. frame.KeysPressed],
            MouseDelta = pending.MouseDelta + frame.MouseDelta,
            MousePressed = pending.MousePressed | frame.MousePressed,
            Wheel = pending.Wheel + frame.Wheel,
        };
    }

    /// <summary>The start of a frame: takes the fed device state, or repeats the held state with no new presses.</summary>
    internal void BeginFrame()
    {
        Device = pending ?? Device with { KeysPressed = [], MouseDelta = Vector2.Zero, MousePressed = MouseButtons.None, Wheel = 0 };
        pending = null;
        ReadKeys();
        ReadPointer();
        BeginVirtualControls();
    }

    /// <summary>After the UI has taken its keys: the back key becomes the virtual button "Back" if nothing took it.</summary>
    internal void EndFrame()
    {
        if (pressed.Contains(KeyMap.Back) && !consumed.Contains(KeyMap.Back))
            Press(BackButton);
        if (!held.Contains(KeyMap.Back))
            Release(BackButton);
    }

    /// <summary>An engine axis: the captured mouse always; the developer's keys only in developer mode.</summary>
    public float GetAxis(string name) => name switch
    {
        MouseXAxis => PointerCaptured ? Device.MouseDelta.X * MouseAxisPerPixel : 0f,
        // Axes read up as positive, while window pixels grow downwards.
        MouseYAxis => PointerCaptured ? -Device.MouseDelta.Y * MouseAxisPerPixel : 0f,
        HorizontalAxis when Developer => KeyAxis(KeyMap.StickRight, KeyMap.StickLeft),
        VerticalAxis when Developer => KeyAxis(KeyMap.StickUp, KeyMap.StickDown),
        _ => 0f,
    };

    /// <summary>A raw key, held: developer mode only.</summary>
    public bool GetKey(Key key) => Developer && held.Contains(key);

    public bool GetKeyDown(Key key) => Developer && pressed.Contains(key);

    public bool GetKeyUp(Key key) => Developer && !held.Contains(key) && (heldBefore.Contains(key) || pressed.Contains(key));

    internal bool IsHeld(Key key) => held.Contains(key);

    /// <summary>Keys that went down this frame, each once, in order.</summary>
    internal IReadOnlyList<Key> Pressed => pressed;

    /// <summary>A control took the key this frame, so it does nothing else.</summary>
    internal void Consume(Key key) => consumed.Add(key);

    internal bool IsConsumed(Key key) => consumed.Contains(key);

    void ReadKeys()
    {
        heldBefore.Clear();
        heldBefore.UnionWith(held);
        held.Clear();
        pressed.Clear();
        consumed.Clear();
        // A window without focus hears no keys. One that was down as focus went had its release sent elsewhere,
        // and taken as still held it would walk the player on by himself.
        if (!Device.Focused)
            return;
        held.UnionWith(Device.KeysHeld);
        foreach (var key in Device.KeysPressed)
            AddPress(key);

        // While the pointer is captured the left button is a key like the others; free, it is a finger.
        if (PointerCaptured)
            MouseKey(MouseButtons.Left, Key.MouseLeft);
        MouseKey(MouseButtons.Right, Key.MouseRight);
        MouseKey(MouseButtons.Middle, Key.MouseMiddle);
        if (Device.Wheel > 0)
            AddPress(Key.WheelUp);
        else if (Device.Wheel < 0)
            AddPress(Key.WheelDown);
    }

    void MouseKey(MouseButtons button, Key key)
    {
        if ((Device.MouseHeld & button) != 0)
            held.Add(key);
        if ((Device.MousePressed & button) != 0)
            AddPress(key);
    }

    void AddPress(Key key)
    {
        if (!pressed.Contains(key))
            pressed.Add(key);
    }

    float KeyAxis(IReadOnlyList<Key> positive, IReadOnlyList<Key> negative) =>
        (positive.Any(held.Contains) ? 1f : 0f) - (negative.Any(held.Contains) ? 1f : 0f);
}
