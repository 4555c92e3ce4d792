using Lowtide.Engine;
using Lowtide.Engine.Input;

namespace Lowtide.Desktop.Input;

/// <summary>
/// The one place that knows both the window's snapshot and the engine's input: it hands each frame's devices to
/// the runtime, and tells whether play wants the pointer captured.
/// </summary>
static class InputAdapter
{
    static readonly Dictionary<string, Key> keys = BuildKeys();

    public static void Feed(Runtime runtime, DeviceSnapshot devices)
    {
        var held = new HashSet<Key>();
        foreach (var name in devices.KeysHeld)
            if (keys.TryGetValue(name, out var key))
                held.Add(key);
        var pressed = new List<Key>(devices.KeysPressed.Count);
        foreach (var name in devices.KeysPressed)
            if (keys.TryGetValue(name, out var key))
                pressed.Add(key);
        runtime.Input.Feed(new DeviceFrame
        {
            KeysHeld = held,
            KeysPressed = pressed,
            MousePosition = devices.MousePosition,
            MouseDelta = devices.MouseDelta,
            MouseHeld = (MouseButtons)devices.ButtonsHeld,
            MousePressed = (MouseButtons)devices.ButtonsPressed,
            Wheel = devices.Wheel,
            Focused = devices.Focused,
            PointerCaptured = devices.PointerCaptured,
        });
    }

    /// <summary>Play wants the pointer while the game asks for it (no panel is open); Alt and focus are the reader's.</summary>
    public static bool PlayWantsPointer(Runtime runtime) => runtime.Input.CaptureWanted;

    static Dictionary<string, Key> BuildKeys()
    {
        var map = new Dictionary<string, Key>(StringComparer.Ordinal);
        foreach (var key in Enum.GetValues<Key>())
            map[key.ToString()] = key;
        map["UpArrow"] = Key.Up;
        map["DownArrow"] = Key.Down;
        map["LeftArrow"] = Key.Left;
        map["RightArrow"] = Key.Right;
        return map;
    }
}
