/*
 * Checks the tween components by stepping a UiRig in frames of a sixtieth of a second and reading
 * the values they drive. Tweens are added in the build callback, mostly disabled or on an inactive
 * object, then started by a call and advanced through Run. Checks in mid-flight accept a range,
 * while those after the end expect the exact final value.
 */
using System.Numerics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Engine.Ui.Tweens;

namespace Lowtide.Engine.Tests.Ui;

public sealed class TweenTests
{
    [Fact]
    public void A_panel_opens_and_closes_on_the_real_clock_while_the_game_is_paused()
    {
        PanelTween? fade = null;
        var rig = new UiRig(canvas =>
        {
            var o = UiRig.Child(canvas, "FadePanel", UiRect.Fill());
            o.Add(new Image());
            fade = o.Add(new PanelTween { Duration = 0.5f, ClosedScale = 1 });
            // Being inactive when the scene comes alive makes the panel count as closed, so the
            // first toggle opens it.
            o.SetActive(false);
        });
        // Game time stands still from here on, so any progress has to come from the real clock.
        rig.Runtime.Clock.TimeScale = 0;

        fade!.OpenCloseAnimation();
        Assert.True(fade.Object.ActiveSelf);
        Assert.True(fade.IsOpen);
        Run(rig, 0.25f);
        var group = fade.Object.Get<CanvasGroup>()!;
        Assert.InRange(group.Alpha, 0.3f, 0.7f);
        Run(rig, 0.3f);
        Assert.Equal(1f, group.Alpha);
        Assert.False(fade.IsAnimating);

        fade.OpenCloseAnimation();
        Run(rig, 0.3f);
        // After 0.3 of 0.5 seconds the panel is still closing, and it must stay active until the
        // animation ends or it would vanish at once.
        Assert.True(fade.Object.ActiveSelf);
        Run(rig, 0.3f);
        Assert.False(fade.Object.ActiveSelf);
        Assert.False(fade.IsOpen);
    }

    [Fact]
    public void A_panel_built_shown_starts_open_and_grows_from_its_closed_scale()
    {
        PanelTween? panel = null;
        var rig = new UiRig(canvas =>
            panel = UiRig.Child(canvas, "Pause", UiRig.Centred(400, 300)).Add(new PanelTween { Duration = 0.2f, ClosedScale = 0.8f }));

        Assert.True(panel!.IsOpen);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
        // Closing this way takes effect without a tick, which gives Open a known scale to grow
        // from.
        panel.ResetToClosed();
        Assert.Equal(0.8f, panel.Transform.LocalScale.X, 4);
        panel.Open();
        Run(rig, 0.3f);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
    }

    [Fact]
    public void Tweens_play_forward_and_in_reverse_from_where_they_stand()
    {
        PositionTween? slide = null;
        ScaleTween? door = null;
        var rig = new UiRig(canvas =>
        {
            var tray = UiRig.Child(canvas, "Tray", UiRig.Centred(400, 100));
            slide = tray.Add(new PositionTween { From = Vector3.Zero, To = new Vector3(-400, 50, 0), Duration = 0.2f, Ease = TweenEase.Linear, Enabled = false });
            var gate = new SceneObject("Door", canvas);
            door = gate.Add(new ScaleTween { From = Vector3.One, To = new Vector3(1, 0, 1), Duration = 0.2f, Enabled = false });
        });

        slide!.PlayForward();
        door!.PlayForward();
        Run(rig, 0.1f);
        var halfway = slide.Object.Get<UiRect>()!.AnchoredPosition;
        // Halfway is -200. A frame moves the tray 400 / 12, or about 33, so the range leaves room
        // for nearly two frames either way.
        Assert.InRange(halfway.X, -260, -140);
        // Reversing sets out from the halfway point, and on arrival the tween switches itself off.
        slide.PlayReverse();
        Run(rig, 0.3f);
        Assert.Equal(Vector2.Zero, slide.Object.Get<UiRect>()!.AnchoredPosition);
        Assert.False(slide.Enabled);
        Run(rig, 0.2f);
        // The door was never reversed, so it rests at its end value.
        Assert.Equal(new Vector3(1, 0, 1), door.Transform.LocalScale);
    }

    [Fact]
    public void A_looping_rotation_keeps_turning_and_a_volume_fades_through_its_setter()
    {
        var volume = 1f;
        RotationTween? spin = null;
        VolumeTween? fade = null;
        var rig = new UiRig(canvas =>
        {
            var pickup = new SceneObject("Pickup", canvas);
            spin = pickup.Add(new RotationTween { To = new Vector3(0, 360, 0), Duration = 1, Style = TweenStyle.Loop, Ease = TweenEase.Linear });
            fade = pickup.Add(new VolumeTween { Setter = v => volume = v, Getter = () => volume, Duration = 0.5f, Ease = TweenEase.Linear, Enabled = false });
        });

        fade!.FadeTo(0);
        Run(rig, 0.25f);
        Assert.InRange(volume, 0.4f, 0.6f);
        Run(rig, 1.2f);
        Assert.Equal(0f, volume);
        // Past one full turn it wraps and goes on: every frame so far has turned it by a sixtieth of a turn.
        var turns = rig.Runtime.Clock.FrameCount / 60.0;
        Assert.True(turns > 1);
        Assert.True(spin!.Enabled);
        // The factor keeps only the part of a turn past the last whole one: 1.45 turns leave 0.45,
        // or 162 degrees.
        Assert.Equal(turns - Math.Floor(turns), spin.Factor, 3);
        Assert.Equal(spin.Factor * 360, spin.Transform.LocalEulerAngles.Y, 1);
    }

    /// <summary>
    /// Advances in whole frames. Rounding in the running sum can add one more tick than seconds x
    /// 60, so callers should leave a margin.
    /// </summary>
    static void Run(UiRig rig, float seconds)
    {
        for (var t = 0f; t < seconds; t += UiRig.Frame)
            rig.Tick();
    }
}
