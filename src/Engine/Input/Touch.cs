using System.Numerics;

namespace Lowtide.Engine.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>
/// One finger on the screen this frame, in the UI's pixels (origin top left, y down). The mouse is finger 0
/// while its left button is held and the pointer is free.
/// </summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase, Vector2 StartPosition);

public enum SwipeDirection
{
    Up,
    Down,
    Left,
    Right,
}

/// <summary>A quick, straight stroke that ended this frame, from where the finger went down to where it lifted.</summary>
public readonly record struct Swipe(int FingerId, Vector2 Start, Vector2 End, SwipeDirection Direction, float Seconds);
