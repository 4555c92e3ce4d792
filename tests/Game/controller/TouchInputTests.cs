/*
 * Checks how stick and mouse input become movement, auto-run and camera turns. Start loads a
 * street with a player and a hidden auto-run button, and locks movement so that the tests can pass
 * stick values straight to TouchInput. A full forward push shows the button and stores the
 * direction, BohotTaizBhagoo starts the run that uses it, and EndAutoRunOnStick ends it. Frames
 * have to pass through Run only where a delay is being measured.
 */
using System.Numerics;
using Lowtide.Engine;
using Lowtide.Engine.Input;
using Lowtide.Engine.Scenes;
using Torvanix;
using Torvanix.CharacterController;

namespace Lowtide.Game.Tests.Controller;

public sealed class TouchInputTests
{
    static (Runtime Runtime, vTopDownController Player, SceneObject AutoRunButton) Start()
    {
        var runtime = new Runtime(new RuntimeOptions { RethrowCallbackErrors = true });
        vTopDownController? player = null;
        SceneObject? button = null;
        runtime.Scenes.Register(0, "Street", s =>
        {
            button = s.Create("fastForwarder");
            button.SetActive(false);

            // Locked, so that only the test feeds the stick.
            player = s.Create("Player").Add(new vTopDownController { _tempbutton = button, lockMovement = true });
        });
        runtime.Scenes.LoadNow(0);
        runtime.Tick(0.02f);
        return (runtime, player!, button!);
    }

    static void Run(Runtime runtime, float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.02f)
            runtime.Tick(0.02f);
    }

    /// <summary>
    /// The direction (0.6, 0.8) has length 1, so pushed is the stick's full deflection. The rows
    /// fit a dead zone of 0.25: (0.625 - 0.25) / 0.75 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0f)]
    [InlineData(0.625f, 0.5f)]
    [InlineData(1f, 1f)]
    public void A_controller_stick_rests_inside_its_dead_zone_and_spreads_the_rest(float pushed, float length) =>
        Assert.Equal(length, vThirdPersonInput.ControllerStick(new Vector2(0.6f, 0.8f) * pushed).Length(), 4);

    [Fact]
    public void Walking_only_keeps_a_full_push_below_a_run()
    {
        var (_, player, _) = Start();
        player.isWalkOnly = true;

        var input = player.TouchInput(new Vector2(0f, 1f));

        // A full push is divided by 2.2, giving about 0.45.
        Assert.Equal(1f / 2.2f, input.Y, 5);
        Assert.True(input.Y < 0.5f);
    }

    [Fact]
    public void A_full_forward_push_offers_auto_run_once_and_remembers_the_first_direction()
    {
        var (_, player, button) = Start();

        player.TouchInput(new Vector2(0.1f, 1f));
        // This push leans the other way, so a direction overwritten by it would show in the check
        // below.
        player.TouchInput(new Vector2(-0.1f, 0.995f));

        Assert.True(button.ActiveSelf);
        Assert.Equal((0.1f, 1f), (player._f_Xaxisval, player._f_Yaxisval));
    }

    [Fact]
    public void Easing_off_hides_the_auto_run_button_a_moment_later_even_if_the_stick_goes_forward_again()
    {
        var (runtime, player, button) = Start();
        player.TouchInput(new Vector2(0f, 1f));
        // Dropping to 0.98 is enough to start the hiding; the full push after it does not call it
        // off.
        player.TouchInput(new Vector2(0f, 0.98f));
        player.TouchInput(new Vector2(0f, 1f));

        // The button is still there after 0.2 s and gone after 0.4 s, so the delay ends between
        // the two.
        Run(runtime, 0.2f);
        Assert.True(button.ActiveSelf);
        Run(runtime, 0.2f);
        Assert.False(button.ActiveSelf);
    }

    [Fact]
    public void Auto_run_sprints_the_remembered_way_until_the_stick_is_touched()
    {
        var (_, player, _) = Start();
        player.TouchInput(new Vector2(0.2f, 1f));
        // Starts the run with the direction stored by the push above, which therefore has to come
        // first.
        player.BohotTaizBhagoo();

        Assert.Equal(new Vector2(0.2f, 1f), player.TouchInput(Vector2.Zero));
        Assert.True(player.canSprint);

        // An untouched stick reads zero and must not stop the run, while even a push of 0.01 does
        // and clears canSprint too.
        player.EndAutoRunOnStick(Vector2.Zero);
        Assert.True(player._boooTaiz);
        player.EndAutoRunOnStick(new Vector2(0f, -0.01f));
        Assert.False(player._boooTaiz || player.canSprint);
    }

    [Fact]
    public void The_captured_mouse_turns_the_camera_by_its_own_axes_whatever_the_pads_tuning()
    {
        var runtime = new Runtime(new RuntimeOptions { RethrowCallbackErrors = true });
        v3rdPersonCamera? camera = null;
        runtime.Scenes.Register(0, "Street", s =>
        {
            var player = s.Create("Player");
            // The tuning is far from neutral, so if it reached the mouse the yaw would double and
            // the pitch would triple or flip.
            player.Add(new vTopDownController { sensitivityX = 2f, sensitivityY = 3f, yAxisInvertMultiplier = -1, lockMovement = true });
            camera = s.Create("PlayerCamera").Add(new v3rdPersonCamera
            {
                target = player.Transform,
                CameraStateList = { tpCameraStates = [new("Default")] },
            });
        });
        runtime.Scenes.LoadNow(0);
        runtime.Tick(0.02f);

        // The device reports movement in pixels for a single frame, with the pointer captured.
        runtime.Input.Feed(new DeviceFrame { MouseDelta = new Vector2(15f, -20f), PointerCaptured = true });
        runtime.Tick(0.02f);

        // The vertical axis has the opposite sign to the pixel delta, so -20 pixels become +20
        // here, and the camera's mouseY goes down by that amount.
        var axes = new Vector2(15f, 20f) * InputSystem.MouseAxisPerPixel;
        Assert.Equal(axes.X, camera!.mouseX, 4);
        Assert.Equal(-axes.Y, camera.mouseY, 4);
    }
}
