using System.Numerics;

namespace Lowtide.Desktop.Input;

/// <summary>What the keyboard, mouse and window did in one frame, in the window's own terms.</summary>
sealed class DeviceSnapshot
{
    public HashSet<string> KeysHeld { get; } = [];

    /// <summary>Every key that went down this frame, also one that was pressed and released within it.</summary>
    public List<string> KeysPressed { get; } = [];

    public Vector2 MousePosition { get; set; }
    public Vector2 MouseDelta { get; set; }

    /// <summary>Left, right, middle: bit 0, 1, 2.</summary>
    public int ButtonsHeld { get; set; }

    public int ButtonsPressed { get; set; }
    public float Wheel { get; set; }
    public bool Focused { get; set; }
    public bool PointerCaptured { get; set; }

    public bool Held(string key) => KeysHeld.Contains(key);

    public bool Pressed(string key) => KeysPressed.Contains(key);

    public void Clear()
    {
        KeysHeld.Clear();
        KeysPressed.Clear();
        ButtonsHeld = ButtonsPressed = 0;
        Wheel = 0;
        MouseDelta = Vector2.Zero;
    }
}
