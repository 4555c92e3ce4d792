using System.Numerics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Vehicles;
using static Lowtide.Engine.Tests.Vehicles.CarRig;

namespace Lowtide.Engine.Tests.Vehicles;

public sealed class WheelColliderTests
{
    [Fact]
    public void A_standing_car_rests_its_weight_on_its_springs()
    {
        var rig = Start();

        var weight = rig.Body.Mass * 9.81f;
        Assert.Equal(weight, rig.Wheels.Sum(w => w.Load), weight * 0.01f);
        foreach (var wheel in rig.Wheels)
        {
            Assert.True(wheel.GetGroundHit(out var hit));
            Assert.Equal("Ground", hit.Collider.Object.Name);
            Assert.Equal(0f, hit.Point.Y, 3);
            Assert.Equal(Vector3.UnitY, hit.Normal);
            // Squeezed by its share of the weight, and no more.
            Assert.Equal(wheel.SuspensionDistance - (wheel.Load / wheel.Spring), wheel.SuspensionLength, 3);
            wheel.GetWorldPose(out var centre, out _);
            Assert.Equal(wheel.Radius, centre.Y, 3);
        }
    }

    [Fact]
    public void A_rolling_wheel_turns_at_road_speed_and_its_pose_rolls_and_steers_with_it()
    {
        var rig = Start();
        rig.Reach(36f);
        var wheel = rig.Wheels[2];

        // Kilometres an hour from revolutions a minute, as a traffic car reads its speed.
        var kmh = 2f * MathF.PI * wheel.Radius * wheel.Rpm * 60f / 1000f;
        Assert.Equal(rig.Speed / Kmh, kmh, 0.5f);

        wheel.GetWorldPose(out _, out var before);
        rig.Run(0.02f);
        wheel.GetWorldPose(out _, out var after);
        var rolled = Rotation.Angle(before, after) * Mathx.Deg2Rad;
        Assert.Equal(wheel.AngularVelocity * 0.02f, rolled, 0.01f);

        rig.Wheels[0].SteerAngle = 20f;
        rig.Wheels[0].GetWorldPose(out _, out var steered);
        var axle = Vector3.Transform(Vector3.UnitX, steered);
        Assert.Equal(20f, MathF.Atan2(-axle.Z, axle.X) * Mathx.Rad2Deg, 1f);
    }

    [Fact]
    public void Torque_written_straight_to_the_wheels_drives_and_stops_a_car_with_no_controller()
    {
        var rig = Start(tune: car =>
        {
            car.Get<CarController>()!.Enabled = false;
            car.Get<VehicleController>()!.Enabled = false;
        });
        var (frontLeft, frontRight, rearLeft, rearRight) = (rig.Wheels[0], rig.Wheels[1], rig.Wheels[2], rig.Wheels[3]);

        frontLeft.MotorTorque = frontRight.MotorTorque = 400f;
        rig.Run(5f);
        var driven = rig.Speed;
        Assert.True(driven > 5f, $"The car only reached {driven} m/s.");

        frontLeft.MotorTorque = frontRight.MotorTorque = 0f;
        rearLeft.BrakeTorque = rearRight.BrakeTorque = 600f;
        var stopping = rig.RunUntil(() => rig.Speed < 0.01f, 20f);
        Assert.True(stopping < 20f);
        rig.Run(1f);
        var stopped = rig.Position;
        rig.Run(3f);
        Assert.True(Vector3.Distance(stopped, rig.Position) < 0.002f, $"{Vector3.Distance(stopped, rig.Position)}");
    }

    [Fact]
    public void A_wheel_in_the_air_spins_up_under_torque_and_a_brake_stops_it()
    {
        WheelCollider? wheel = null;
        var runtime = new Runtime(new RuntimeOptions { RethrowCallbackErrors = true });
        runtime.Scenes.Register(0, "Air", s =>
        {
            var frame = s.Create("Frame");
            frame.Transform.Position = new Vector3(0f, 5f, 0f);
            frame.Add(new Rigidbody { Mass = 50f, IsKinematic = true });
            wheel = new SceneObject("Wheel", frame).Add(new WheelCollider { Mass = 20f, Radius = 0.4f });
        });
        runtime.Scenes.LoadNow(0);

        wheel!.MotorTorque = 16f;
        for (var i = 0; i < 50; i++)
            runtime.Tick(0.02f);
        Assert.False(wheel.IsGrounded);
        Assert.Equal(wheel.SuspensionDistance, wheel.SuspensionLength);
        // 16 N m on 20 kg at 0.4 m (inertia 1.6) for a second.
        Assert.Equal(10f, wheel.AngularVelocity, 0.01f);

        wheel.MotorTorque = 0f;
        wheel.BrakeTorque = 40f;
        runtime.Tick(0.02f);
        Assert.Equal(9.5f, wheel.AngularVelocity, 0.01f);
        wheel.BrakeTorque = 1000f;
        runtime.Tick(0.02f);
        Assert.Equal(0f, wheel.Rpm);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.12f, 1.05f)]
    [InlineData(0.6f, 0.8f)]
    [InlineData(3f, 0.8f)]
    [InlineData(-0.12f, 1.05f)]
    public void The_slip_curve_climbs_to_its_peak_and_falls_to_what_a_sliding_tyre_keeps(float slip, float grip)
    {
        var curve = FrictionCurve.RoadForward;

        Assert.Equal(grip, curve.Evaluate(slip), 4);
        // Nowhere above the peak, and steepest at the start.
        for (var s = 0f; s < 1f; s += 0.01f)
            Assert.InRange(curve.Evaluate(s), 0f, curve.PeakValue + 1e-5f);
        Assert.Equal(curve.InitialSlope * 0.001f, curve.Evaluate(0.001f), 4);
    }
}
