using System.Numerics;

namespace Lowtide.Engine.Input;

/// <summary>
/// What the keyboard, mouse and window did during one frame, as the host saw it. Pointer values are in the window
/// coordinates the desktop reports (logical pixels); the input system turns them into the UI's pixels with
/// <see cref="Screen.Scale"/>, so that clicks land true on a scaled display.
/// </summary>
public sealed record DeviceFrame
{
    /// <summary>Keys down at the end of the frame.</summary>
    public HashSet<Key> KeysHeld { get; init; } = [];

    /// <summary>Every key that went down during the frame, in order; a key pressed and released within it is here too.</summary>
    public IReadOnlyList<Key> KeysPressed { get; init; } = [];

    public Vector2 MousePosition { get; init; }

    /// <summary>How far the mouse moved during the frame; with a captured pointer this is the only movement there is.</summary>
    public Vector2 MouseDelta { get; init; }

    public MouseButtons MouseHeld { get; init; }

    /// <summary>Buttons that went down during the frame, whether or not they are still held.</summary>
    public MouseButtons MousePressed { get; init; }

    /// <summary>Wheel notches turned during the frame; positive away from the player.</summary>
    public float Wheel { get; init; }

    public bool Focused { get; init; } = true;

    /// <summary>The pointer is hidden and locked to the window, so the mouse turns the camera.</summary>
    public bool PointerCaptured { get; init; }

    public static DeviceFrame Idle { get; } = new();
}
