/*
 * Turns this frame's keys and swipes into calls on the elements of the last layout, searching the
 * order list from its end so that the topmost match wins. HandleKeys has to run first: it consumes
 * the keys that controls take and records the held ones in keyHolders, so StickKeys leaves those
 * out and HandleSwipes passes over consumed ones. HandleSticks then steps the shown sticks and
 * remembers them for the next frame.
 */
using System.Numerics;
using Lowtide.Engine.Input;

namespace Lowtide.Engine.Ui;

/// <summary>
/// Keys press on-screen controls: each key that goes down presses the topmost control bound to it that is shown,
/// interactable and uncovered, and holds it while the key stays down. The stick keys push the topmost shown stick.
/// </summary>
public sealed partial class UiSystem
{
    readonly Dictionary<Key, Selectable> keyHolders = [];
    readonly List<VirtualStick> sticksStepped = [];
    readonly List<VirtualStick> sticksBefore = [];

    void HandleKeys()
    {
        var input = runtime.Input;
        // A recorded key that is also in Pressed was let go and pressed again since the last
        // frame, so its old hold ends here before the loop below can start a new one. The walk is
        // over a copy because ReleaseKey removes entries.
        foreach (var (key, control) in keyHolders.ToArray())
            if (!input.IsHeld(key) || input.Pressed.Contains(key) || !control.IsInteractable)
                ReleaseKey(key, control);

        foreach (var key in input.Pressed)
        {
            if (TopControlFor(key) is not { } control)
                continue;
            input.Consume(key);
            Guard(control, "key", () => control.KeyDown(key));
            // A tap that began and ended within one frame is in Pressed but no longer held, so
            // KeyUp follows at once and nothing is recorded.
            if (input.IsHeld(key))
                keyHolders[key] = control;
            else
                Guard(control, "key", control.KeyUp);
        }
    }

    void ReleaseKey(Key key, Selectable control)
    {
        keyHolders.Remove(key);
        Guard(control, "key", control.KeyUp);
    }

    Selectable? TopControlFor(Key key)
    {
        for (var i = order.Count - 1; i >= 0; i--)
            if (order[i] is Selectable s && s.TakesKey(key) && s.IsInteractable && Reachable(s))
                return s;
        return null;
    }

    void HandleSticks()
    {
        var keys = StickKeys();
        VirtualStick? keyed = null;
        for (var i = order.Count - 1; i >= 0 && keyed is null; i--)
            if (order[i] is VirtualStick { TakesKeys: true, IsInteractable: true } s && Reachable(s))
                keyed = s;

        sticksBefore.Clear();
        sticksBefore.AddRange(sticksStepped);
        sticksStepped.Clear();
        foreach (var e in order)
        {
            if (e is not VirtualStick stick || !stick.IsShown)
                continue;
            // Sticks other than the keyed one still step, with zero keys, so that a finger on them
            // keeps feeding their axes.
            stick.Step(stick == keyed ? keys : Vector2.Zero);
            sticksStepped.Add(stick);
        }

        // A stick that left the screen (its canvas switched off) lets go.
        foreach (var stick in sticksBefore)
            if (!sticksStepped.Contains(stick))
                stick.Reset();
    }

    /// <summary>The stick keys held, less any that hold a control of their own.</summary>
    Vector2 StickKeys()
    {
        var input = runtime.Input;
        bool Held(IReadOnlyList<Key> keys) => keys.Any(k => input.IsHeld(k) && !keyHolders.ContainsKey(k));
        // Opposite keys cancel to 0. Right and up together give (1, 1), which the stick's Step
        // shortens to about (0.71, 0.71).
        var x = (Held(KeyMap.StickRight) ? 1 : 0) - (Held(KeyMap.StickLeft) ? 1 : 0);
        var y = (Held(KeyMap.StickUp) ? 1 : 0) - (Held(KeyMap.StickDown) ? 1 : 0);
        return new Vector2(x, y);
    }

    void HandleSwipes()
    {
        var input = runtime.Input;
        foreach (var swipe in input.Swipes)
        {
            hits.Clear();
            CollectHits(swipe.End, hits);
            // Swipe areas lying under others are told too, not just the topmost. The copy is
            // needed because hits is shared with TopHit, which clears it.
            foreach (var hit in hits.ToArray())
                if (hit.Element is SwipeArea area)
                    Guard(area, "swipe", () => area.Swiped(swipe.Direction));
        }

        foreach (var key in input.Pressed)
        {
            for (var i = order.Count - 1; i >= 0 && !input.IsConsumed(key); i--)
            {
                if (order[i] is not SwipeArea area || !area.IsShown || !area.layout.Interactable || !Reachable(area))
                    continue;
                SwipeDirection? direction = key == area.UpShortcut ? SwipeDirection.Up : key == area.DownShortcut ? SwipeDirection.Down : null;
                if (direction is not { } d)
                    continue;
                input.Consume(key);
                Guard(area, "swipe", () => area.Swiped(d));
                break;
            }
        }
    }
}
