/*
 * Checks how buttons, sliders, canvas groups and ray casts respond to keys and to a finger. Each
 * test builds its elements in a callback given to UiRig, then feeds frames of input through Tap,
 * Click, Hold, Release or Tick, and reads the outcome from a shared list of clicks or from the
 * controls. The order in which elements are created matters, since later ones lie above earlier
 * ones and children above their parents. That order decides who gets the finger and who gets a key
 * that several controls share.
 */
using System.Numerics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;

namespace Lowtide.Engine.Tests.Ui;

public sealed class ButtonTests
{
    /// <summary>
    /// UiRig.Centred places its rectangles around this point, so a width of 200 spans x from 540 to
    /// 740.
    /// </summary>
    static readonly Vector2 Centre = new(640, 360);

    public enum Hiding
    {
        Shown,
        Inactive,
        ParentInactive,
        ComponentDisabled,
        NotInteractable,
        GroupLocked,
        GroupFadedOut,
        CoveredByPanel,
        OffScreen,
    }

    /// <summary>
    /// A shown button expects 2, one click from the key and one from the finger. The zeros
    /// therefore prove that each state shuts out both.
    /// </summary>
    [Theory]
    [InlineData(Hiding.Shown, 2)]
    [InlineData(Hiding.Inactive, 0)]
    [InlineData(Hiding.ParentInactive, 0)]
    [InlineData(Hiding.ComponentDisabled, 0)]
    [InlineData(Hiding.NotInteractable, 0)]
    [InlineData(Hiding.GroupLocked, 0)]
    [InlineData(Hiding.GroupFadedOut, 0)]
    [InlineData(Hiding.CoveredByPanel, 0)]
    [InlineData(Hiding.OffScreen, 0)]
    public void A_button_takes_its_key_and_the_finger_only_while_shown_and_interactable(Hiding hiding, int expectedClicks)
    {
        var clicks = new List<string>();
        var rig = new UiRig(canvas =>
        {
            var holder = UiRig.Child(canvas, "Holder", UiRect.Fill());
            // A key has no position, so the zero expected for the off-screen case shows that a
            // button out of view loses its key as well as the finger.
            var at = hiding == Hiding.OffScreen ? UiRect.At(new Vector2(0.5f), new Vector2(2000, 0), new Vector2(100, 50)) : UiRig.Centred(100, 50);
            var button = UiRig.Button(holder, "Enter car", at, KeyMap.Interact, clicks);
            switch (hiding)
            {
                case Hiding.Inactive:
                    button.Object.SetActive(false);
                    break;
                case Hiding.ParentInactive:
                    holder.SetActive(false);
                    break;
                case Hiding.ComponentDisabled:
                    button.Enabled = false;
                    break;
                case Hiding.NotInteractable:
                    button.Interactable = false;
                    break;
                case Hiding.GroupLocked:
                    holder.Add(new CanvasGroup { Interactable = false });
                    break;
                case Hiding.GroupFadedOut:
                    holder.Add(new CanvasGroup { Alpha = 0 });
                    break;
                case Hiding.CoveredByPanel:
                    // Created after the holder, the panel lies above the button. Its image is
                    // partly transparent, yet it still blocks the finger and the key.
                    UiRig.Child(canvas, "Pause panel", UiRect.Fill()).Add(new Image { Colour = new(0, 0, 0, 0.6f) });
                    break;
            }
        });

        rig.Tap(Key.E);
        rig.Click(Centre);
        Assert.Equal(expectedClicks, clicks.Count);
    }

    [Fact]
    public void A_key_held_across_frames_clicks_once_and_holds_the_control_until_released()
    {
        var clicks = new List<string>();
        Button? sprint = null;
        var rig = new UiRig(canvas =>
        {
            sprint = UiRig.Button(canvas, "Sprint", UiRig.Centred(80, 80), KeyMap.Sprint, clicks);
            sprint.VirtualButton = "Sprint";
        });

        // Only this first frame lists the key as pressed. The later ones list it as held, which
        // must not count as a new press.
        rig.Tick(new() { KeysHeld = [Key.Shift], KeysPressed = [Key.Shift] });
        for (var i = 0; i < 5; i++)
        {
            // Checked before each further frame, so the loop sees the state left by the frame that
            // came before.
            Assert.True(sprint!.IsPressed);
            Assert.True(rig.Input.GetButton("Sprint"));
            rig.Tick(new() { KeysHeld = [Key.Shift] });
        }

        // A frame without keys is the release. The button lets go and GetButtonUp reports it in
        // this same frame, with one click in all.
        rig.Tick(new());
        Assert.Equal(["Sprint"], clicks);
        Assert.False(sprint!.IsPressed);
        Assert.True(rig.Input.GetButtonUp("Sprint"));
    }

    [Fact]
    public void Presses_that_begin_and_end_within_one_frame_still_count()
    {
        var clicks = new List<string>();
        var rig = new UiRig(canvas => UiRig.Button(canvas, "Reload", UiRig.Centred(80, 80), KeyMap.Reload, clicks));

        rig.Tap(Key.R);
        rig.Click(Centre);
        // One entry comes from the key and the other from the finger, so neither kind of short
        // press was lost.
        Assert.Equal(["Reload", "Reload"], clicks);
    }

    [Fact]
    public void A_finger_that_slides_off_before_lifting_does_not_click()
    {
        var clicks = new List<string>();
        var rig = new UiRig(canvas => UiRig.Button(canvas, "Buy", UiRig.Centred(80, 80), null, clicks));

        rig.Hold(Centre, pressedNow: true);
        // The button is 80 wide and reaches 40 from its centre, so 200 is well outside.
        rig.Hold(Centre + new Vector2(200, 0));
        rig.Release(Centre + new Vector2(200, 0));
        Assert.Empty(clicks);

        rig.Hold(Centre, pressedNow: true);
        // Moving by 10 stays within the button, so a small slip of the finger still clicks.
        rig.Release(Centre + new Vector2(10, 0));
        Assert.Equal(["Buy"], clicks);
    }

    /// <summary>
    /// A group that does not block rays lets the finger through to Back. One that blocks but is not
    /// interactable swallows it, so nobody is clicked.
    /// </summary>
    [Theory]
    [InlineData(true, true, "Front")]
    [InlineData(false, true, "Back")]
    [InlineData(true, false, null)]
    public void A_canvas_group_blocks_or_lets_the_finger_through(bool blocksRaycasts, bool interactable, string? clicked)
    {
        var clicks = new List<string>();
        var rig = new UiRig(canvas =>
        {
            // Larger than the popup and created first, so the centre lies on both and the popup is
            // above.
            UiRig.Button(canvas, "Back", UiRig.Centred(300, 300), null, clicks);
            var front = UiRig.Child(canvas, "Popup", UiRig.Centred(200, 200));
            front.Add(new CanvasGroup { BlocksRaycasts = blocksRaycasts, Interactable = interactable });
            UiRig.Button(front, "Front", UiRect.Fill(), null, clicks);
        });

        rig.Click(Centre);
        Assert.Equal(clicked is null ? [] : [clicked], clicks);
    }

    [Fact]
    public void A_shared_key_presses_only_the_topmost_control_and_enter_presses_the_main_button()
    {
        var clicks = new List<string>();
        var rig = new UiRig(canvas =>
        {
            // Stands in a corner clear of the panel. Talk gets the shared key because it is higher
            // in the order, not because it covers this button.
            UiRig.Button(canvas, "Lift", UiRect.At(new Vector2(1), new Vector2(-20), new Vector2(80)), KeyMap.Interact, clicks);
            var panel = UiRig.Child(canvas, "Panel", UiRig.Centred(400, 300));
            panel.Add(new Image());
            UiRig.Button(panel, "Talk", UiRect.At(new Vector2(0, 1), Vector2.Zero, new Vector2(100, 40)), KeyMap.Interact, clicks);
            // Has no key of its own, so Enter can reach it only through IsMainButton.
            UiRig.Button(panel, "Continue", UiRect.At(new Vector2(1), Vector2.Zero, new Vector2(100, 40)), null, clicks).IsMainButton = true;
        });

        rig.Tap(Key.E);
        rig.Tap(Key.Enter);
        Assert.Equal(["Talk", "Continue"], clicks);
    }

    /// <summary>A full-screen notice that any key dismisses takes every key from what it covers, yet not from its own buttons.</summary>
    [Fact]
    public void A_cover_that_takes_any_key_takes_every_key_but_its_own_buttons()
    {
        var clicks = new List<string>();
        SceneObject? cover = null;
        var rig = new UiRig(canvas =>
        {
            UiRig.Button(canvas, "Pause", UiRect.At(Vector2.Zero, new Vector2(20), new Vector2(60)), KeyMap.Pause, clicks);
            cover = UiRig.Child(canvas, "Cover", UiRect.Fill());
            cover.Add(new Image());
            var anyKey = cover.Add(new Button { TakesAnyKey = true });
            // The click is only recorded and does not hide the cover, so the cover is still there
            // for each key that follows.
            anyKey.onClick.Add(() => clicks.Add("Cover"));
            UiRig.Button(cover, "Close", UiRig.Centred(100, 40), KeyMap.Back, clicks);
        });

        foreach (var key in new[] { KeyMap.Pause, Key.M, Key.Enter, Key.Escape })
            rig.Tap(key);
        // Pause does not reach the button below, and M and Enter count although no button here is
        // bound to them. Escape goes to Close, because a button on the cover comes before the
        // cover itself.
        Assert.Equal(["Cover", "Cover", "Cover", "Close"], clicks);

        cover!.SetActive(false);
        // Runs a frame with the cover gone before the next key arrives.
        rig.Tick();
        rig.Tap(KeyMap.Pause);
        rig.Tap(Key.M);
        // Pause reaches its own button again, while M, which nothing takes now, adds no entry.
        Assert.Equal(["Cover", "Cover", "Cover", "Close", "Pause"], clicks);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_back_key_presses_a_shown_close_button_and_is_the_back_button_only_when_none_takes_it(bool mapShown)
    {
        var clicks = new List<string>();
        SceneObject? map = null;
        var rig = new UiRig(canvas =>
        {
            map = UiRig.Child(canvas, "Map", UiRect.Fill());
            map.Add(new Image());
            // Its own key is the map key. Escape presses it only because it is marked as a close
            // button.
            UiRig.Button(map, "Close", UiRect.At(new Vector2(1, 0), Vector2.Zero, new Vector2(50, 50)), KeyMap.Map, clicks).IsCloseButton = true;
        });
        map!.SetActive(mapShown);

        rig.Tap(Key.Escape);
        Assert.Equal(mapShown ? ["Close"] : [], clicks);
        // Escape has one use per press: either a shown close button takes it, or it is reported as
        // the back button.
        Assert.Equal(!mapShown, rig.Input.GetButtonDown(InputSystem.BackButton));
        if (mapShown)
        {
            // Being a close button does not cost it its own key, so M gives a second click.
            rig.Tap(Key.M);
            Assert.Equal(["Close", "Close"], clicks);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_button_hidden_or_destroyed_while_held_lets_go_without_a_click(bool destroy)
    {
        var clicks = new List<string>();
        var ups = 0;
        Button? fire = null;
        var rig = new UiRig(canvas =>
        {
            fire = UiRig.Button(canvas, "Fire", UiRig.Centred(80, 80), null, clicks);
            fire.VirtualButton = "Fire";
            fire.onPointerUp.Add(() => ups++);
        });

        rig.Hold(Centre, pressedNow: true);
        Assert.True(fire!.IsPressed);
        Assert.True(rig.Input.GetButton("Fire"));
        if (destroy)
            Component.Destroy(fire.Object);
        else
            fire.Object.SetActive(false);
        // The finger stays down for two frames after the button has gone, so a press that was not
        // dropped would show in the checks below.
        rig.Hold(Centre);
        rig.Hold(Centre);
        // The button returns under the finger before it lifts. If the old press were still
        // remembered, the release would count as a click.
        if (!destroy)
            fire.Object.SetActive(true);
        rig.Release(Centre);

        Assert.False(fire.IsPressed);
        Assert.False(rig.Input.GetButton("Fire"));
        // The pointer-up callback runs once for the lost press, and the real release later does
        // not raise it again.
        Assert.Equal(1, ups);
        Assert.Empty(clicks);
    }

    /// <summary>
    /// The image's own red is 0.5, so the expected values are 1, 1.2, 0.75 and 0.6 times that.
    /// </summary>
    [Theory]
    [InlineData("normal", 0.5f)]
    [InlineData("hover", 0.6f)]
    [InlineData("pressed", 0.375f)]
    [InlineData("disabled", 0.3f)]
    public void A_button_shows_its_state_by_tinting_its_image(string state, float red)
    {
        Button? button = null;
        var rig = new UiRig(canvas =>
        {
            button = UiRig.Button(canvas, "Map", UiRig.Centred(80, 80), null, []);
            button.Object.Get<Image>()!.Colour = new(0.5f, 0.5f, 0.5f);
            button.Interactable = state != "disabled";
        });

        // Releasing over the button leaves the pointer there with nothing held, which is hovering.
        // The normal and disabled cases park it in the corner instead.
        if (state == "hover")
            rig.Release(Centre);
        else if (state == "pressed")
            rig.Hold(Centre, pressedNow: true);
        else
            rig.Release(Vector2.Zero);
        // The draw list has to hold exactly one shape, so the colour read here can only be that of
        // the button's image.
        var shape = Assert.Single(rig.Runtime.Ui.DrawList.Shapes);
        Assert.Equal(red, shape.Colour.R, 4);
    }

    [Fact]
    public void Ray_casts_find_every_element_under_a_point_topmost_first()
    {
        var rig = new UiRig(canvas =>
        {
            var run = UiRig.Child(canvas, "fastForwarder", UiRig.Centred(100, 100));
            run.Add(new Image());
            UiRig.Child(run, "Arrow", UiRect.Fill(10)).Add(new Image { Icon = Icon.Sprint });
            UiRig.Child(run, "Label", UiRect.Fill()).Add(new Text { Value = "Run" });
        });

        var names = rig.Runtime.Ui.RaycastAll(Centre).Select(h => h.Object.Name);
        // Label fills the same area and was created last, yet it is missing, so a text does not
        // catch rays. Arrow is inset by 10 but still contains the centre.
        Assert.Equal(["Arrow", "fastForwarder"], names);
        Assert.Empty(rig.Runtime.Ui.RaycastAll(Vector2.Zero));
    }

    [Fact]
    public void Dragging_a_slider_sets_its_value_and_moves_its_fill()
    {
        Slider? zoom = null;
        UiRect? fill = null;
        var values = new List<float>();
        var rig = new UiRig(canvas =>
        {
            var track = UiRig.Child(canvas, "WorldMapSlider", UiRig.Centred(200, 20));
            track.Add(new Image());
            fill = UiRig.Child(track, "Fill", UiRect.Fill()).Get<UiRect>();
            zoom = track.Add(new Slider { MinValue = 1, MaxValue = 5, FillRect = fill });
            zoom.onValueChanged.Add(values.Add);
        });

        // The track starts at x 540 and is 200 wide. At 590 the finger is a quarter along, and a
        // quarter of the range from 1 to 5 gives 2.
        rig.Hold(new Vector2(590, 360), pressedNow: true);
        // 690 is three quarters along, which gives 4.
        rig.Hold(new Vector2(690, 360));
        rig.Release(new Vector2(900, 360));
        // The release at 900, beyond the end of the track, adds no value and does not push the
        // slider to its maximum of 5.
        Assert.Equal([2, 4], values);
        Assert.Equal(4, zoom!.Value);
        // The fill's right edge follows the value: three quarters of 200 is 150 from the track's
        // left edge.
        Assert.Equal(540 + 150, fill!.Rect.Max.X, 3);
    }
}
