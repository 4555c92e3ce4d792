using System.Globalization;
using System.Numerics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Vehicles;
using Xunit.Abstractions;
using static Lowtide.Engine.Tests.Vehicles.CarRig;

namespace Lowtide.Engine.Tests.Vehicles;

/// <summary>The box car driven like keys, full or nothing, against the figures that make it a pleasure to drive.</summary>
public sealed class HandlingTests(ITestOutputHelper output)
{
    void Report(FormattableString line) => output.WriteLine(line.ToString(CultureInfo.InvariantCulture));

    [Fact]
    public void Full_throttle_takes_the_car_from_rest_to_100_kmh_in_6_to_10_seconds()
    {
        var rig = Start();
        var gears = new List<int>();

        rig.Driver.Throttle = 1f;
        var seconds = rig.RunUntil(() => rig.Speed >= 100f * Kmh, 15f, () =>
        {
            if (gears.Count == 0 || gears[^1] != rig.Car.Gear)
                gears.Add(rig.Car.Gear);
        });

        Report($"0-100 km/h in {seconds:0.00} s, gears {string.Join(" ", gears)}");
        Assert.InRange(seconds, 6f, 10f);
        Assert.Equal([0, 1, 2, 3], gears);
        Assert.InRange(rig.Heading, -1f, 1f);
    }

    [Fact]
    public void Full_brakes_stop_the_car_from_100_kmh_within_45_metres_and_in_a_straight_line()
    {
        var rig = Start();
        rig.Reach(100f);
        var from = rig.Position;
        var heading = rig.Heading;

        rig.Driver.Brake = 1f;
        var seconds = rig.RunUntil(() => rig.Speed < 0.05f, 10f);
        var metres = Vector3.Distance(from, rig.Position);

        Report($"100-0 km/h in {metres:0.0} m, {seconds:0.00} s");
        Assert.InRange(metres, 25f, 45f);
        Assert.InRange(rig.Heading - heading, -1f, 1f);
        Assert.All(rig.Wheels, w => Assert.True(w.IsGrounded));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void A_street_corner_at_40_kmh_is_taken_flat_on_four_wheels(float throttle)
    {
        var rig = Start();
        rig.Reach(40f);
        var from = rig.Position;
        var heading = rig.Heading;
        var lean = 0f;
        var lightest = float.PositiveInfinity;

        rig.Driver.Throttle = throttle;
        rig.Driver.Steer = 1f;
        var seconds = rig.RunUntil(() => rig.Heading - heading >= 90f, 6f, () =>
        {
            lean = Math.Max(lean, rig.Lean);
            lightest = Math.Min(lightest, rig.Wheels.Min(w => w.Load));
        });
        var metres = Vector3.Distance(from, rig.Position);

        Report($"throttle {throttle}: 90 degrees in {seconds:0.00} s over {metres:0.0} m, lean at most {lean:0.0} degrees, lightest wheel {lightest:0} N");
        Assert.True(metres < 35f, $"The corner took {metres} m.");
        Assert.True(lean < 5f, $"The car leant {lean} degrees.");
        Assert.True(lightest > 500f, $"A wheel came down to {lightest} N.");
    }

    [Fact]
    public void The_higher_the_weight_rides_the_more_the_car_leans_and_lifts_its_inside_wheels_in_a_corner()
    {
        (float Lean, float Lightest) Corner(float height)
        {
            var rig = Start(tune: car => car.Get<CarController>()!.CentreOfMass = new Vector3(0f, height, 0f));
            rig.Reach(40f);
            var lean = 0f;
            var lightest = float.PositiveInfinity;
            rig.Driver.Steer = 1f;
            rig.Run(2f, () =>
            {
                lean = Math.Max(lean, rig.Lean);
                lightest = Math.Min(lightest, rig.Wheels.Min(w => w.Load));
            });
            return (lean, lightest);
        }

        var (low, middle, high) = (Corner(-0.3f), Corner(0.2f), Corner(0.8f));

        Report($"lean {low.Lean:0.0} / {middle.Lean:0.0} / {high.Lean:0.0} degrees, lightest wheel {low.Lightest:0} / {middle.Lightest:0} / {high.Lightest:0} N");
        Assert.True(low.Lean < middle.Lean && middle.Lean < high.Lean, "A higher centre of mass leans further.");
        Assert.True(low.Lightest > middle.Lightest && middle.Lightest > high.Lightest, "A higher centre of mass unloads the inside wheels more.");
    }

    [Fact]
    public void The_hand_brake_swings_the_tail_round_and_the_car_gathers_itself_after()
    {
        static float Turned(bool handBrake)
        {
            var rig = Start();
            rig.Reach(50f);
            var heading = rig.Heading;
            rig.Driver.Steer = 1f;
            rig.Driver.HandBrake = handBrake ? 1f : 0f;
            rig.Run(1f);
            return rig.Heading - heading;
        }

        var plain = Turned(false);
        var rig = Start();
        rig.Reach(50f);
        var before = rig.Heading;
        var lean = 0f;
        rig.Driver.Steer = 1f;
        rig.Driver.HandBrake = 1f;
        rig.Run(1f, () => lean = Math.Max(lean, rig.Lean));
        var swung = rig.Heading - before;

        rig.Driver.Steer = 0f;
        rig.Driver.HandBrake = 0f;
        rig.Driver.Throttle = 0.5f;
        var settle = rig.RunUntil(() => MathF.Abs(rig.Body.AngularVelocity.Y) < 0.05f, 4f, () => lean = Math.Max(lean, rig.Lean));

        Report($"in 1 s from 50 km/h: {plain:0.0} degrees steering, {swung:0.0} with the hand brake; still again {settle:0.00} s after letting go; lean at most {lean:0.0}");
        Assert.True(swung > 1.8f * plain, $"The hand brake turned {swung} degrees against {plain}.");
        Assert.True(settle < 3f);
        Assert.True(lean < 10f);
    }

    [Fact]
    public void Reverse_pulls_backwards_at_a_walking_car_s_pace()
    {
        var rig = Start();

        rig.Driver.Throttle = -1f;
        rig.Run(4f);

        Report($"reverse after 4 s: {rig.Car.ForwardSpeed / Kmh:0.0} km/h");
        Assert.Equal(-1, rig.Car.Gear);
        Assert.InRange(rig.Car.ForwardSpeed, -rig.Car.MaxReverseSpeed - 0.5f, -4f);
        Assert.InRange(rig.Heading, -1f, 1f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(6f)]
    [InlineData(-6f)]
    public void A_car_left_standing_does_not_creep(float slopeDegrees)
    {
        var rig = Start(slopeDegrees: slopeDegrees);
        rig.Run(1f);
        var parked = rig.Position;

        rig.Run(20f);

        var creep = Vector3.Distance(parked, rig.Position);
        Report($"on a {slopeDegrees} degree slope: {creep * 1000f:0.00} mm in 20 s");
        Assert.True(creep < 0.005f, $"The car crept {creep} m.");
    }

    [Fact]
    public void A_wall_stops_the_car_at_top_speed()
    {
        const float WallFace = 700f;
        var rig = Start(s =>
        {
            var wall = s.Create("Wall");
            wall.Transform.Position = new Vector3(0f, 2f, WallFace + 0.15f);
            wall.Add(new BoxCollider { Size = new Vector3(20f, 4f, 0.3f) });
        }, at: new Vector3(0f, 0f, -950f));
        var nose = rig.Root.Get<BoxCollider>()!;
        var furthest = float.NegativeInfinity;
        var fastest = 0f;

        rig.Driver.Throttle = 1f;
        rig.Run(60f, () =>
        {
            furthest = Math.Max(furthest, nose.Bounds.Max.Z);
            fastest = Math.Max(fastest, rig.Speed);
        });

        Report($"top speed {fastest / Kmh:0.0} km/h; the nose pressed {furthest - WallFace:0.000} m into the 0.3 m wall");
        Assert.True(fastest > 160f * Kmh);
        Assert.True(furthest < WallFace + 0.3f, $"The nose reached {furthest}.");
        Assert.True(rig.Position.Z < WallFace);
        Assert.True(rig.Car.Damage > 0.5f);
    }

    [Fact]
    public void The_same_driving_gives_the_same_drive_bit_for_bit()
    {
        static float[] Drive()
        {
            var rig = Start();
            var samples = new List<float>();
            void Leg(float seconds, float throttle, float steer, float brake = 0f, float handBrake = 0f)
            {
                (rig.Driver.Throttle, rig.Driver.Steer, rig.Driver.Brake, rig.Driver.HandBrake) = (throttle, steer, brake, handBrake);
                rig.Run(seconds);
                samples.AddRange([rig.Position.X, rig.Position.Y, rig.Position.Z, rig.Body.Rotation.Y, rig.Body.Rotation.W, rig.Wheels[0].Rpm]);
            }

            Leg(4f, 1f, 0f);
            Leg(1.5f, 1f, 1f);
            Leg(1f, 0f, -1f, handBrake: 1f);
            Leg(2f, 0f, 0f, brake: 1f);
            Leg(2f, -1f, 0.5f);
            return [.. samples];
        }

        var first = Drive();
        Assert.Equal(first.Select(BitConverter.SingleToInt32Bits), Drive().Select(BitConverter.SingleToInt32Bits));
        Assert.Contains(first, v => MathF.Abs(v) > 10f);
    }
}
