/*
 * Checks how raw device input becomes sticks, buttons, touches and swipes that the game can read.
 * Each test builds a canvas through UiRig, feeds one frame of input with Tick, Hold or Release,
 * and then asks rig.Input or the control what it sees. A frame states what is held and what was
 * newly pressed as separate lists, and the tests depend on that difference. Controls answer
 * through virtual axes and buttons, kept apart from the engine's own axes.
 */
using System.Numerics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Tests.Ui;
using Lowtide.Engine.Ui;

namespace Lowtide.Engine.Tests.Input;

public sealed class InputTests
{
    /// <summary>
    /// The ways a stick can be on the canvas; all but the first must leave it deaf to its keys.
    /// </summary>
    public enum StickState
    {
        Shown,
        Inactive,
        FadedOut,
        CoveredByPanel,
    }

    [Theory]
    [InlineData(StickState.Shown, 1f)]
    [InlineData(StickState.Inactive, 0f)]
    [InlineData(StickState.FadedOut, 0f)]
    [InlineData(StickState.CoveredByPanel, 0f)]
    public void The_stick_keys_push_the_stick_only_while_it_is_shown(StickState state, float vertical)
    {
        VirtualStick? stick = null;
        var rig = new UiRig(canvas =>
        {
            var o = UiRig.Child(canvas, "Joystick", UiRect.At(new Vector2(0, 1), new Vector2(40, -40), new Vector2(160, 160)));
            stick = o.Add(new VirtualStick());
            if (state == StickState.Inactive)
                o.SetActive(false);
            if (state == StickState.FadedOut)
                o.Add(new CanvasGroup { Alpha = 0 });
            // Added to the canvas after the stick and filling it, so the panel lies over the
            // stick, which itself stays active and opaque.
            if (state == StickState.CoveredByPanel)
                UiRig.Child(canvas, "Map", UiRect.Fill()).Add(new Image());
        });

        rig.Tick(new() { KeysHeld = [Key.W], KeysPressed = [Key.W] });
        Assert.Equal(vertical, stick!.Vertical);
        Assert.Equal(vertical, rig.Input.GetVirtualAxis("Vertical"));
        // The engine's own axis of the same name stays at 0, so the held key reaches the game
        // through the stick and by no second way.
        Assert.Equal(0f, rig.Input.GetAxis("Vertical"));
    }

    [Fact]
    public void The_stick_follows_held_keys_and_a_finger_and_lets_go_when_hidden()
    {
        VirtualStick? stick = null;
        var rig = new UiRig(canvas =>
            stick = UiRig.Child(canvas, "Joystick", UiRig.Centred(200, 200)).Add(new VirtualStick()));

        rig.Tick(new() { KeysHeld = [Key.Up, Key.D], KeysPressed = [Key.Up, Key.D] });
        // Two keys at once give a diagonal of length 1, about 0.707 on each axis, so moving
        // diagonally is no faster than moving straight.
        Assert.Equal(Vector2.Normalize(Vector2.One), stick!.Axes);

        // A finger at the right edge of the knob's travel (58 px with the default knob) pushes it fully right.
        rig.Hold(new Vector2(640 + 58, 360), pressedNow: true);
        Assert.Equal(1f, stick.Horizontal, 3);
        Assert.Equal(0f, stick.Vertical, 3);

        stick.Object.SetActive(false);
        // The finger is still down in the same place, yet the stick must read zero because it is
        // hidden.
        rig.Hold(new Vector2(640 + 58, 360));
        Assert.Equal(Vector2.Zero, stick.Axes);
        Assert.Equal(0f, rig.Input.GetVirtualAxis("Horizontal"));
    }

    [Theory]
    [InlineData(true, true, 1.5f, 2f)]
    [InlineData(false, true, 0f, 0f)]
    [InlineData(true, false, 0f, 0f)]
    public void The_mouse_turns_the_camera_axes_only_while_captured(bool captured, bool focused, float x, float y)
    {
        var rig = new UiRig(_ => { });

        // The movement is scaled by a tenth, so 15 becomes 1.5. Screen y grows downwards, so -20
        // is an upward move and becomes +2.
        rig.Tick(new() { MouseDelta = new Vector2(15, -20), PointerCaptured = captured, Focused = focused });
        Assert.Equal(x, rig.Input.GetAxis("Mouse X"), 4);
        Assert.Equal(y, rig.Input.GetAxis("Mouse Y"), 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Raw_keys_and_the_engine_axes_reach_the_game_only_in_developer_mode(bool developer)
    {
        var rig = new UiRig(_ => { }, developer: developer);

        rig.Tick(new() { KeysHeld = [Key.A, Key.W], KeysPressed = [Key.A, Key.W] });
        Assert.Equal(developer, rig.Input.GetKey(Key.A));
        Assert.Equal(developer, rig.Input.GetKeyDown(Key.W));
        Assert.Equal(developer ? -1f : 0f, rig.Input.GetAxis("Horizontal"));
        Assert.Equal(developer ? 1f : 0f, rig.Input.GetAxis("Vertical"));
        // An empty frame releases the keys, which is what makes GetKeyUp answer, again in
        // developer mode alone.
        rig.Tick(new());
        Assert.Equal(developer, rig.Input.GetKeyUp(Key.A));
    }

    [Fact]
    public void The_back_key_presses_the_virtual_back_button_once_unless_a_shown_control_takes_it()
    {
        var clicks = new List<string>();
        Button? close = null;
        var rig = new UiRig(canvas =>
        {
            close = UiRig.Button(canvas, "Close", UiRig.Centred(60, 60), KeyMap.Back, clicks);
            close.Object.SetActive(false);
        });

        // The key is listed twice as pressed in one frame and must still count as a single press.
        // Down lasts for this frame, while GetButton stays true until the release.
        rig.Tick(new() { KeysHeld = [Key.Escape], KeysPressed = [Key.Escape, Key.Escape] });
        Assert.True(rig.Input.GetButtonDown("Back"));
        rig.Tick(new() { KeysHeld = [Key.Escape] });
        Assert.False(rig.Input.GetButtonDown("Back"));
        Assert.True(rig.Input.GetButton("Back"));
        rig.Tick(new());
        Assert.True(rig.Input.GetButtonUp("Back"));

        // Once Close is shown it takes the key: it gets the click, and the virtual button does not
        // go down in the same frame.
        close!.Object.SetActive(true);
        rig.Tap(Key.Escape);
        Assert.Equal(["Close"], clicks);
        Assert.False(rig.Input.GetButtonDown("Back"));
    }

    [Fact]
    public void Presses_fed_twice_before_one_frame_are_all_seen()
    {
        var clicks = new List<string>();
        var rig = new UiRig(canvas => UiRig.Button(canvas, "Horn", UiRig.Centred(60, 60), KeyMap.Horn, clicks));

        rig.Input.Feed(new() { KeysPressed = [Key.H] });
        // The empty second feed must not wipe out the press from the first, because both belong to
        // the frame that the tick then runs.
        rig.Input.Feed(new());
        rig.Tick();
        Assert.Equal(["Horn"], clicks);
    }

    [Fact]
    public void The_mouse_is_finger_0_with_phases_and_deltas_while_the_pointer_is_free()
    {
        var rig = new UiRig(_ => { });

        rig.Hold(new Vector2(100, 100), pressedNow: true);
        Assert.Equal(new Touch(0, new(100, 100), Vector2.Zero, TouchPhase.Began, new(100, 100)), Assert.Single(rig.Input.Touches));
        rig.Hold(new Vector2(130, 90));
        Assert.Equal(TouchPhase.Moved, rig.Input.Touches[0].Phase);
        // The delta is measured from the previous frame, here from (100, 100) to (130, 90).
        // Holding the same spot for another frame makes the touch stationary.
        Assert.Equal(new Vector2(30, -10), rig.Input.Touches[0].DeltaPosition);
        rig.Hold(new Vector2(130, 90));
        Assert.Equal(TouchPhase.Stationary, rig.Input.Touches[0].Phase);
        rig.Release(new Vector2(130, 90));
        Assert.Equal(TouchPhase.Ended, rig.Input.Touches[0].Phase);
        // An ended touch stays listed for the frame of its release, so the game can see it, and is
        // gone one tick later.
        rig.Tick();
        Assert.Empty(rig.Input.Touches);

        // Captured, the left button is a key: the fire button's, never a finger.
        rig.Tick(new() { MouseHeld = MouseButtons.Left, MousePressed = MouseButtons.Left, PointerCaptured = true });
        Assert.Empty(rig.Input.Touches);
    }

    [Fact]
    public void Dragging_on_the_touch_pad_holds_its_virtual_button_and_gathers_the_drag()
    {
        TouchPad? pad = null;
        // The pad covers the right half of the canvas, so a press at x = 900 lands on it.
        var rig = new UiRig(canvas =>
            pad = UiRig.Child(canvas, "CameraMove", new UiRect { AnchorMin = new(0.5f, 0), AnchorMax = Vector2.One }).Add(new TouchPad()));

        rig.Hold(new Vector2(900, 300), pressedNow: true);
        Assert.True(rig.Input.GetButtonDown(TouchPad.CameraButton));
        rig.Hold(new Vector2(920, 290));
        Assert.True(rig.Input.GetButton(TouchPad.CameraButton));
        Assert.Equal(new Vector2(20, -10), pad!.Delta);
        // The drag is what moved in this frame, not a running total, so a finger at rest gives
        // zero while the button stays held.
        rig.Hold(new Vector2(920, 290));
        Assert.Equal(Vector2.Zero, pad.Delta);
        rig.Release(new Vector2(920, 290));
        Assert.True(rig.Input.GetButtonUp(TouchPad.CameraButton));
        Assert.False(pad.IsHeld);
    }

    [Theory]
    [InlineData(-120f, SwipeDirection.Up, 1)]
    [InlineData(120f, SwipeDirection.Down, 1)]
    [InlineData(-20f, SwipeDirection.Up, 0)]
    public void A_quick_stroke_ending_over_a_swipe_area_is_a_swipe(float dy, SwipeDirection direction, int count)
    {
        var swipes = new List<SwipeDirection>();
        var rig = new UiRig(canvas =>
            UiRig.Child(canvas, "SwipeArea", UiRig.Centred(300, 400)).Add(new SwipeArea()).swiped.Add(swipes.Add));

        // The stroke takes three frames and ends 120 or 20 pixels from its start, inside the area
        // each time. The 20-pixel stroke is too short to count, and repeating a direction zero
        // times gives the empty list expected for it.
        rig.Hold(new Vector2(640, 360), pressedNow: true);
        rig.Hold(new Vector2(645, 360 + (dy / 2)));
        rig.Release(new Vector2(650, 360 + dy));
        Assert.Equal(Enumerable.Repeat(direction, count), swipes);
        Assert.Equal(count, rig.Input.Swipes.Count);

        // A wheel notch upwards also arrives as an upward swipe. In the short-stroke case it is
        // the sole entry in the list.
        rig.Tick(new() { Wheel = 1 });
        Assert.Equal(SwipeDirection.Up, swipes[^1]);
    }

    [Fact]
    public void Keys_held_as_the_window_loses_focus_are_let_go_and_come_back_only_when_held_again()
    {
        VirtualStick? stick = null;
        var rig = new UiRig(canvas =>
            stick = UiRig.Child(canvas, "Joystick", UiRig.Centred(200, 200)).Add(new VirtualStick()));

        rig.Tick(new() { KeysHeld = [Key.W], KeysPressed = [Key.W] });
        Assert.Equal(1f, stick!.Vertical);
        // The release went to the window that took focus, so the device may still call the key down.
        rig.Tick(new() { KeysHeld = [Key.W], Focused = false });
        Assert.Equal(0f, stick.Vertical);
        // Regaining focus alone must not bring the push back; the stick moves again after a frame
        // that reports the key as pressed anew.
        rig.Tick(new());
        Assert.Equal(0f, stick.Vertical);
        rig.Tick(new() { KeysHeld = [Key.W], KeysPressed = [Key.W] });
        Assert.Equal(1f, stick.Vertical);
    }

    [Fact]
    public void Capture_is_asked_for_in_play_but_not_while_alt_is_held_or_focus_is_lost()
    {
        var rig = new UiRig(_ => { });
        // This is the game's standing wish. The request is worked out from it for each frame, so
        // holding Alt or losing focus withdraws the request without changing the wish.
        rig.Input.CaptureWanted = true;

        rig.Tick(new());
        Assert.True(rig.Input.PointerCaptureRequested);
        rig.Tick(new() { KeysHeld = [Key.Alt] });
        Assert.False(rig.Input.PointerCaptureRequested);
        rig.Tick(new() { Focused = false });
        Assert.False(rig.Input.PointerCaptureRequested);
    }
}
