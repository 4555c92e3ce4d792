using System.Numerics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Engine.Vehicles;
using static Lowtide.Engine.Tests.Vehicles.CarRig;

namespace Lowtide.Engine.Tests.Vehicles;

/// <summary>The driver's seat and the input that fills it: steering feel, the one-axis pedals, keys through the on-screen controls.</summary>
public sealed class DriverTests
{
    [Fact]
    public void A_steering_key_takes_the_wheel_to_full_lock_in_a_quarter_second_and_lets_it_back_quicker()
    {
        var rig = Start();

        rig.Driver.Steer = 1f;
        rig.Run(0.2f);
        Assert.Equal(0.8f, rig.Driver.AppliedSteer, 3);
        rig.Run(0.06f);
        Assert.Equal(1f, rig.Driver.AppliedSteer);
        Assert.Equal(rig.Car.MaxSteerAngle, rig.Wheels[0].SteerAngle, 1);

        rig.Driver.Steer = 0f;
        rig.Run(0.16f);
        Assert.Equal(0f, rig.Driver.AppliedSteer);
    }

    [Fact]
    public void Full_lock_narrows_as_the_car_gets_faster()
    {
        var rig = Start();
        rig.Reach(100f);

        rig.Driver.Steer = 1f;
        rig.Run(0.1f);
        rig.Run(0.2f);

        Assert.InRange(rig.Car.SteerLock(rig.Car.ForwardSpeed), rig.Car.HighSpeedSteerAngle, 15f);
        Assert.InRange(rig.Wheels[0].SteerAngle, 0f, 15f);
        Assert.Equal(rig.Car.MaxSteerAngle, rig.Car.SteerLock(0f));
    }

    [Fact]
    public void A_reset_puts_a_car_on_its_roof_back_on_its_wheels_facing_the_same_way()
    {
        var rig = Start();
        rig.Body.Rotation = Rotation.Euler(0f, 30f, 180f);
        rig.Body.Position = new Vector3(0f, 1f, 0f);
        rig.Run(2f);
        Assert.True(rig.Lean > 170f);

        rig.Driver.Reset();
        rig.Run(2f);

        Assert.True(rig.Lean < 1f);
        Assert.Equal(30f, rig.Heading, 1f);
        Assert.All(rig.Wheels, w => Assert.True(w.IsGrounded));
        Assert.True(rig.Speed < 0.05f);
    }

    [Theory]
    [InlineData(0f, 1f, 1f, 0f)]
    [InlineData(0f, -1f, -1f, 0f)]
    [InlineData(8f, -1f, 0f, 1f)]
    [InlineData(8f, 1f, 1f, 0f)]
    [InlineData(-3f, 1f, 0f, 1f)]
    [InlineData(-3f, -1f, -1f, 0f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void One_axis_drives_forwards_brakes_and_reverses_by_the_way_the_car_is_rolling(float speed, float axis, float throttle, float brake)
    {
        var keys = axis > 0f ? new HashSet<Key> { Key.W } : axis < 0f ? [Key.S] : [];
        var rig = Start(options: new RuntimeOptions { RethrowCallbackErrors = true, Developer = true },
            tune: car => car.Add(new VehicleInput { Target = car.Get<VehicleController>() }));
        rig.Body.Velocity = new Vector3(0f, 0f, speed);

        rig.Runtime.Input.Feed(new DeviceFrame { KeysHeld = keys, KeysPressed = [.. keys] });
        rig.Run(0.02f);

        Assert.Equal(throttle, rig.Driver.Throttle);
        Assert.Equal(brake, rig.Driver.Brake);
    }

    [Fact]
    public void Keys_drive_through_the_on_screen_stick_and_hand_brake_button_only_while_they_are_shown()
    {
        SceneObject? controls = null;
        var rig = Start(world: s =>
        {
            var canvas = s.Create("Canvas");
            canvas.Add(new Canvas());
            controls = new SceneObject("Vehicle Controls", canvas);
            controls.Add(UiRect.Fill());
            var stick = new SceneObject("Stick", controls);
            stick.Add(UiRect.At(new Vector2(0f, 0f), new Vector2(40f, 40f), new Vector2(160f, 160f)));
            stick.Add(new VirtualStick());
            var handBrake = new SceneObject("Hand Brake", controls);
            handBrake.Add(UiRect.At(new Vector2(1f, 0f), new Vector2(-140f, 40f), new Vector2(100f, 100f)));
            handBrake.Add(new Image());
            handBrake.Add(new Button { Shortcut = KeyMap.HandBrake, VirtualButton = "HandBrake" });
        }, tune: car => car.Add(new VehicleInput { Target = car.Get<VehicleController>() }));
        void Hold(params Key[] keys)
        {
            rig.Runtime.Input.Feed(new DeviceFrame { KeysHeld = [.. keys], KeysPressed = [.. keys] });
            rig.Run(0.02f);
        }

        Hold(Key.W);
        rig.Run(2f);
        Assert.True(rig.Car.ForwardSpeed > 5f);

        Hold(Key.W, Key.Space);
        Assert.Equal(1f, rig.Driver.HandBrake);
        Assert.Equal(1f, rig.Driver.Throttle);

        Hold(Key.S);
        Assert.Equal(1f, rig.Driver.Brake);
        Assert.Equal(0f, rig.Driver.Throttle);

        controls!.SetActive(false);
        Hold(Key.W, Key.Space);
        Assert.Equal(0f, rig.Driver.Throttle);
        Assert.Equal(0f, rig.Driver.HandBrake);
    }

    /// <summary>An input that leaves the brake to someone else, as a self-driving car's does.</summary>
    sealed class HandsOffTheBrake : VehicleInput
    {
        protected override bool ControlsBrake => false;
    }

    [Fact]
    public void An_input_that_leaves_the_brake_alone_never_writes_it()
    {
        var rig = Start(options: new RuntimeOptions { RethrowCallbackErrors = true, Developer = true },
            tune: car => car.Add(new HandsOffTheBrake { Target = car.Get<VehicleController>() }));
        rig.Body.Velocity = new Vector3(0f, 0f, 8f);
        rig.Driver.Brake = 0.4f;

        rig.Runtime.Input.Feed(new DeviceFrame { KeysHeld = [Key.S], KeysPressed = [Key.S] });
        rig.Run(0.02f);

        Assert.Equal(0.4f, rig.Driver.Brake);
    }
}
