/*
 * Tests the controls used while driving: brake button, drag stops, steering wheel, car camera and
 * the vehicle input. Most tests begin with Entered, which makes a car the hub's current one
 * without playing the entry sequence, and then call the hub or the control directly. The wheel
 * tests feed made-up pointers to SteeringWheel, and At needs a wheel whose centre is already
 * known, so Wheel has to run first. The camera test builds its own Runtime because the memory size
 * is part of the runtime's options.
 */
using System.Numerics;
using Lowtide.Engine;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Services;
using Lowtide.Engine.Ui;
using Lowtide.Engine.Vehicles;
using Lowtide.Game.Player;
using Lowtide.Game.World;
using Microsoft.Extensions.Logging.Abstractions;

namespace Lowtide.Game.Tests;

public sealed class DrivingControlTests
{
    static readonly Vector3 Road = new(100f, 0f, 100f);

    static (Streets, CarScript) Entered()
    {
        var streets = Streets.Start();
        var car = streets.Car(Road);
        // The hub's car commands act on currentCar, so setting the door is enough for them;
        // isDriving and the player object stay untouched.
        streets.Hub.currentCar = car.carDoor;
        return (streets, car);
    }

    [Fact]
    public void The_brake_button_thickens_the_drag_and_lights_the_brake_lights_until_it_is_let_go()
    {
        var (streets, car) = Entered();
        car.brakeLight = [new SceneObject("Left", car.Object), new SceneObject("Right", car.Object)];
        // One light starts off and the other is left alone, so the check proves that braking
        // switches on a dark light and does not merely toggle the pair.
        car.brakeLight[0]!.SetActive(false);

        streets.Hub.CarBrake(true);
        Assert.Equal(0.5f, car.rg.Drag);
        Assert.True(car.brakeLight.All(l => l!.ActiveSelf));

        streets.Hub.CarBrake(false);
        Assert.Equal(0.05f, car.rg.Drag);
        Assert.True(car.brakeLight.All(l => !l!.ActiveSelf));
    }

    /// <summary>
    /// Each running stop adds its own share: after two frames one gives 0.2 and two give 0.4. A
    /// drag already at 10 is left as it is.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 0.2f, 10f)]
    [InlineData(0f, 2, 0.4f, 10f)]
    [InlineData(10f, 1, 0f, 10f)]
    public void A_drag_stop_climbs_to_ten_in_real_time_even_while_the_game_is_paused(float start, int stops, float afterOneHundredth, float end)
    {
        var (streets, car) = Entered();
        car.rg.Drag = start;
        // With game time frozen, drag can only rise if the stop waits in real time.
        streets.Play.Runtime.Clock.TimeScale = 0f;

        for (var i = 0; i < stops; i++)
            streets.Hub.StopCurrentCar();
        // Frames of 0.01 s match the pace of the climb, about 0.1 of drag a frame, so 10 is
        // reached in roughly one second and the two seconds below are ample.
        streets.Play.Seconds(0.02f, frame: 0.01f);
        Assert.Equal(start + afterOneHundredth, car.rg.Drag, 3);

        // Each stop tests before it waits, so two of them may overshoot by one step.
        streets.Play.Seconds(2f, frame: 0.01f);
        Assert.InRange(car.rg.Drag, end, end + 0.15f);
    }

    [Fact]
    public void Finishing_a_stop_clears_the_drag_but_leaves_a_mission_failure_stop_running()
    {
        var (streets, car) = Entered();
        streets.Hub.StopCarForMissionFail();
        streets.Hub.StopCurrentCar();
        streets.Play.Seconds(0.1f, frame: 0.01f);

        // Both stops are running here. Finishing must end the ordinary one and reset the drag,
        // while the other goes on adding from 0.
        streets.Hub.CurrentCarDreaggFinish();
        Assert.Equal(0f, car.rg.Drag);

        streets.Play.Seconds(0.1f, frame: 0.01f);
        // The mission stop climbs more slowly. An ordinary stop still running would have added
        // about 1 in these ten frames, well above the range.
        Assert.InRange(car.rg.Drag, 0.2f, 0.4f);
    }

    static SteeringWheel Wheel(Streets streets)
    {
        var image = new SceneObject("Wheel", streets.Hub.uicontroller!.vehicleControls);
        // A square 200 on a side, so the wheel's circle has a radius of 100 and the default finger
        // radius of 80 falls inside it.
        var rect = image.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, OffsetMin = new(100f, 100f), OffsetMax = new(300f, 300f) });
        image.Add(new Image());
        var wheel = image.Add(new SteeringWheel { UI_Element = rect });
        streets.Hub.uicontroller.vehicleControls!.SetActive(true);
        // The controls must be showing and have run for two steps before centerPoint is read.
        streets.Play.Steps(2);
        return wheel;
    }

    static UiPointer At(SteeringWheel wheel, float degreesFromUp, float radius = 80f)
    {
        // Screen y grows downwards, hence the minus: 0 degrees is straight above the centre, 90
        // degrees to its right.
        var r = degreesFromUp * MathF.PI / 180f;
        return new UiPointer(0, wheel.centerPoint + (new Vector2(MathF.Sin(r), -MathF.Cos(r)) * radius), Vector2.Zero, Vector2.Zero);
    }

    [Fact]
    public void Sweeping_over_the_top_of_the_wheel_turns_it_by_the_angle_swept_and_ignores_the_centre()
    {
        var (streets, _) = Entered();
        var wheel = Wheel(streets);

        // From -30 through 0 to 60 is 30 + 60 = 90 degrees. The sweep crosses the top, where the
        // sign of the finger's angle changes.
        wheel.PressEvent(At(wheel, -30f));
        wheel.DragEvent(At(wheel, 0f));
        wheel.DragEvent(At(wheel, 60f));
        Assert.Equal(90f, wheel.wheelAngle, 1);

        // Near the centre the finger's angle is followed but does not steer, so leaving the circle does not jump.
        wheel.DragEvent(At(wheel, 150f, radius: 10f));
        Assert.Equal(90f, wheel.wheelAngle, 1);
        // Only the 10 degrees since the last finger angle count, 90 + 10 = 100. Had the centre
        // move been dropped altogether, the wheel would have jumped by 100.
        wheel.DragEvent(At(wheel, 160f));
        Assert.Equal(100f, wheel.wheelAngle, 1);
        Assert.Equal(0.5f, wheel.GetClampedValue(), 3);

        wheel.ReleaseEvent(At(wheel, 160f));
        streets.Play.Seconds(0.1f);
        Assert.Equal(0f, wheel.wheelAngle);
    }

    /// <summary>
    /// 3072 MB still counts as little memory; one megabyte more gets the longer view.
    /// </summary>
    [Theory]
    [InlineData(2048, 17f, 45f)]
    [InlineData(3072, 17f, 45f)]
    [InlineData(3073, 0f, 120f)]
    public void The_car_camera_sees_less_far_on_a_machine_with_little_memory(int memory, float pitchLimit, float farClip)
    {
        var runtime = new Runtime(new RuntimeOptions { RethrowCallbackErrors = true, Log = new Log(NullLogger.Instance), Device = new DeviceFacts { SystemMemoryMb = memory } });
        var lens = new SceneObject("CarCamera");
        var camera = lens.Add(new CarCamera { Camera = lens.Add(new Camera()) });
        var quality = lens.Add(new CarCameraQuality { carCamera = camera });
        runtime.Spawn(lens);
        runtime.Tick(0.02f);

        Assert.Equal(pitchLimit, camera.OrbitPitchLowerLimit);
        Assert.Equal(farClip, camera.FarClip);
        Assert.True(quality.Enabled);
    }

    /// <summary>
    /// The player's car has its brake overwritten with 0 because no brake is pressed; a traffic car
    /// keeps the 0.7 set below, so the input leaves its controller alone.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.7f)]
    public void Only_the_player_s_own_car_sets_the_brake_from_the_controls(bool traffic, float brake)
    {
        var (streets, car) = Entered();
        car.isAI = traffic;
        var controller = car.Object.Add(new ScheduledVehicleController { Car = car.tavel! });
        var input = car.Object.Add(new PlayerVehicleInput { Target = controller });
        controller.Brake = 0.7f;

        streets.Play.Steps(1);

        Assert.Equal(brake, controller.Brake, 3);
        Assert.Contains(controller, streets.Scheduler.UpdateableObjects);
        Assert.Equal(input.Target, controller);
    }
}
