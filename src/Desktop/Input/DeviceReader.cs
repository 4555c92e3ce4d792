using Raylib_cs;

namespace Lowtide.Desktop.Input;

/// <summary>Reads the window's keyboard and mouse into one snapshot per frame and captures the pointer when play wants it.</summary>
sealed class DeviceReader
{
    static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    const double SettleSeconds = 0.3;

    readonly DeviceSnapshot snapshot = new();
    bool captured;
    double settledAt;

    /// <summary>
    /// Reads this frame. The pointer is captured while play wants it (no panel is open), the window has focus
    /// and Alt is not held; otherwise it is free.
    /// </summary>
    public DeviceSnapshot Read(bool playWantsPointer)
    {
        snapshot.Clear();
        foreach (var (raw, name) in KeyMap.Keys)
            if (Raylib.IsKeyDown(raw))
                snapshot.KeysHeld.Add(name);
        // The queue holds keys that went down and up again inside the frame, which the held state misses.
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
            if (KeyMap.NameOf(key) is { } name && !snapshot.KeysPressed.Contains(name))
                snapshot.KeysPressed.Add(name);

        for (var i = 0; i < Buttons.Length; i++)
        {
            if (Raylib.IsMouseButtonDown(Buttons[i]))
                snapshot.ButtonsHeld |= 1 << i;
            if (Raylib.IsMouseButtonPressed(Buttons[i]))
                snapshot.ButtonsPressed |= 1 << i;
        }

        snapshot.Focused = Raylib.IsWindowFocused();
        snapshot.MousePosition = Raylib.GetMousePosition();
        snapshot.Wheel = Raylib.GetMouseWheelMove();

        var capture = playWantsPointer && snapshot.Focused && !snapshot.Held("Alt");
        if (capture != captured)
        {
            if (capture)
                Raylib.DisableCursor();
            else
                Raylib.EnableCursor();
            captured = capture;
            // Capturing or freeing the pointer moves it to the window's middle, a little later on a busy display
            // server; that jump is no hand's movement.
            settledAt = Raylib.GetTime() + SettleSeconds;
        }

        snapshot.PointerCaptured = captured;
        snapshot.MouseDelta = Raylib.GetTime() < settledAt ? System.Numerics.Vector2.Zero : Raylib.GetMouseDelta();

        return snapshot;
    }
}
