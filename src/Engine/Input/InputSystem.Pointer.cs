using System.Numerics;

namespace Lowtide.Engine.Input;

/// <summary>What the UI sees of the finger, in the order it happened within the frame.</summary>
internal enum PointerStepKind
{
    Down,
    Move,
    Up,
}

internal readonly record struct PointerStep(PointerStepKind Kind, int FingerId, Vector2 Position, Vector2 Delta);

/// <summary>The mouse as a finger: touches with phases and deltas, the quick strokes among them, and hover.</summary>
public sealed partial class InputSystem
{
    /// <summary>The mouse's finger id.</summary>
    public const int MouseFinger = 0;

    /// <summary>A swipe covers at least this share of the screen's height…</summary>
    const float SwipeMinScreenShare = 0.06f;

    /// <summary>…within this many seconds.</summary>
    const float SwipeMaxSeconds = 0.8f;

    readonly List<Touch> touches = [];
    readonly List<Swipe> swipes = [];
    readonly List<PointerStep> steps = [];
    bool fingerDown;
    bool endPending;
    Vector2 fingerStart;
    Vector2 fingerLast;
    double fingerStartTime;

    /// <summary>The fingers on the screen this frame; a touch that began and ended within one frame ends in the next.</summary>
    public IReadOnlyList<Touch> Touches => touches;

    public int TouchCount => touches.Count;

    /// <summary>Swipes that ended this frame.</summary>
    public IReadOnlyList<Swipe> Swipes => swipes;

    /// <summary>Where the free pointer is, in UI pixels; meaningless while it is captured.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The pointer can point: the window has focus and the mouse is not captured.</summary>
    public bool PointerFree => Device.Focused && !Device.PointerCaptured;

    internal IReadOnlyList<PointerStep> PointerSteps => steps;

    public Touch? GetTouch(int fingerId)
    {
        foreach (var t in touches)
            if (t.FingerId == fingerId)
                return t;
        return null;
    }

    void ReadPointer()
    {
        touches.Clear();
        swipes.Clear();
        steps.Clear();
        var position = Device.MousePosition * runtime.Screen.Scale;
        PointerPosition = position;
        var free = PointerFree;
        var pressedNow = free && (Device.MousePressed & MouseButtons.Left) != 0;
        var heldNow = free && (Device.MouseHeld & MouseButtons.Left) != 0;

        if (endPending)
        {
            endPending = false;
            End(fingerLast, stepSent: true);
        }

        if (fingerDown && (pressedNow || !heldNow))
            End(position, stepSent: false);
        else if (fingerDown)
            Move(position);

        if (pressedNow)
        {
            Begin(position);
            if (!heldNow)
            {
                // Pressed and released within the frame: the UI takes the whole click now, the game sees the end next frame.
                endPending = true;
                steps.Add(new PointerStep(PointerStepKind.Up, MouseFinger, position, Vector2.Zero));
            }
        }
    }

    void Begin(Vector2 position)
    {
        fingerDown = true;
        fingerStart = fingerLast = position;
        fingerStartTime = runtime.Clock.RealTime;
        touches.Add(new Touch(MouseFinger, position, Vector2.Zero, TouchPhase.Began, position));
        steps.Add(new PointerStep(PointerStepKind.Down, MouseFinger, position, Vector2.Zero));
    }

    void Move(Vector2 position)
    {
        var delta = position - fingerLast;
        fingerLast = position;
        touches.Add(new Touch(MouseFinger, position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved, fingerStart));
        if (delta != Vector2.Zero)
            steps.Add(new PointerStep(PointerStepKind.Move, MouseFinger, position, delta));
    }

    void End(Vector2 position, bool stepSent)
    {
        var delta = position - fingerLast;
        fingerDown = false;
        touches.Add(new Touch(MouseFinger, position, delta, TouchPhase.Ended, fingerStart));
        if (!stepSent)
            steps.Add(new PointerStep(PointerStepKind.Up, MouseFinger, position, delta));
        DetectSwipe(position);
    }

    void DetectSwipe(Vector2 end)
    {
        var travel = end - fingerStart;
        var seconds = (float)(runtime.Clock.RealTime - fingerStartTime);
        if (seconds > SwipeMaxSeconds || travel.Length() < SwipeMinScreenShare * runtime.Screen.Height)
            return;
        var direction = Math.Abs(travel.X) > Math.Abs(travel.Y)
            ? travel.X > 0 ? SwipeDirection.Right : SwipeDirection.Left
            : travel.Y > 0 ? SwipeDirection.Down : SwipeDirection.Up;
        swipes.Add(new Swipe(MouseFinger, fingerStart, end, direction, seconds));
    }
}
