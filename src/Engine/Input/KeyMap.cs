using System.Globalization;

namespace Lowtide.Engine.Input;

/// <summary>
/// Which key presses which on-screen control. The game's content gives each control its key from here
/// (<c>Shortcut = KeyMap.Sprint</c>); a key reaches a control only while that control is shown and can be pressed.
/// </summary>
public static class KeyMap
{
    // On foot and driving.
    public const Key Sprint = Key.Shift;
    public const Key WalkRun = Key.C;
    public const Key Attack = Key.MouseLeft;
    public const Key Reload = Key.R;
    public const Key Throw = Key.G;
    public const Key Takedown = Key.F;
    public const Key Interact = Key.E;
    public const Key PickLock = Key.Q;
    public const Key MeleeRangedTray = Key.Digit1;
    public const Key ThrowableTray = Key.Digit2;
    public const Key FirstPerson = Key.V;
    public const Key WheelNext = Key.WheelUp;
    public const Key WheelPrevious = Key.WheelDown;
    public const Key HandBrake = Key.Space;
    public const Key Horn = Key.H;
    public const Key Radio = Key.N;

    // Screens.
    public const Key Map = Key.M;
    public const Key Pause = Key.P;

    /// <summary>The back key: it presses a shown control bound to it, or else the virtual button "Back".</summary>
    public const Key Back = Key.Escape;

    /// <summary>Presses a panel's main button.</summary>
    public const Key Confirm = Key.Enter;

    /// <summary>Handled by the host, which owns the window.</summary>
    public const Key FullScreen = Key.F11;

    /// <summary>Held, it frees the captured pointer.</summary>
    public const Key FreePointer = Key.Alt;

    /// <summary>Keys that push a shown movement stick; either set works, and they add up.</summary>
    public static readonly IReadOnlyList<Key> StickUp = [Key.W, Key.Up];
    public static readonly IReadOnlyList<Key> StickDown = [Key.S, Key.Down];
    public static readonly IReadOnlyList<Key> StickLeft = [Key.A, Key.Left];
    public static readonly IReadOnlyList<Key> StickRight = [Key.D, Key.Right];

    /// <summary>The stick keys, for the label a stick shows.</summary>
    public const string StickLabel = "WASD";

    /// <summary>The short label a control shows for its key.</summary>
    public static string Label(Key key) => key switch
    {
        >= Key.A and <= Key.Z => key.ToString(),
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(CultureInfo.InvariantCulture),
        >= Key.F1 and <= Key.F12 => key.ToString(),
        Key.Left => "←",
        Key.Right => "→",
        Key.Up => "↑",
        Key.Down => "↓",
        Key.Escape => "Esc",
        Key.Backspace => "Bksp",
        Key.MouseLeft => "LMB",
        Key.MouseRight => "RMB",
        Key.MouseMiddle => "MMB",
        Key.WheelUp => "Wheel ↑",
        Key.WheelDown => "Wheel ↓",
        _ => key.ToString(),
    };
}
