/*
 * Drives the bodies in CarModel.All through a simulated world and holds acceleration, braking,
 * cornering, hand brake, creep, reverse and wall contact to fixed limits. Start builds a fresh
 * Runtime with one car and wraps it in a Rig; a test then sets controls on Rig.Car and advances
 * time through Run, RunUntil or Reach, since nothing moves between those calls. Manoeuvres that
 * need a clean approach get their own Start, so speed and heading do not carry over from an
 * earlier one. Report writes the figures before the assertions, so a failing body still shows its
 * numbers.
 */
using System.Globalization;
using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Content.Vehicles;
using Lowtide.Engine;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using Lowtide.Engine.Vehicles;
using Lowtide.Game.Player;
using Xunit.Abstractions;

namespace Lowtide.Game.Tests;

/// <summary>Every car body of the town, as the player gets it, against the figures that make driving on keys a pleasure.</summary>
public sealed class CarBodyHandlingTests(ITestOutputHelper output)
{
    /// <summary>
    /// Metres per second in one km/h: multiply to go from km/h to the physics' speed (100 * Kmh is
    /// about 27.8), divide to go back for a report.
    /// </summary>
    const float Kmh = 1f / 3.6f;

    public static TheoryData<CarBody> Bodies => [.. CarModel.All.Select(m => m.Body)];

    sealed class Rig
    {
        public required Runtime Runtime { get; init; }
        public required CarController Car { get; init; }
        public required Rigidbody Body { get; init; }
        public required WheelCollider[] Wheels { get; init; }

        public float Speed => Body.Velocity.Length();
        /// <summary>
        /// Degrees from +z towards +x, so a car facing +z reads 0 and one facing +x reads 90. The
        /// value jumps between 180 and -180, which is why turns are measured with DeltaAngle and
        /// not by subtraction.
        /// </summary>
        public float Heading => MathF.Atan2(Body.Transform.Forward.X, Body.Transform.Forward.Z) * Mathx.Rad2Deg;
        /// <summary>
        /// Angle between the car's up axis and the vertical, whichever way it tips. The clamp keeps
        /// a rounding error such as 1.0000001 from turning Acos into NaN.
        /// </summary>
        public float Lean => MathF.Acos(Math.Clamp(Body.Transform.Up.Y, -1f, 1f)) * Mathx.Rad2Deg;

        /// <summary>
        /// Rounds the time to whole physics steps. The callback runs before its tick, so it samples
        /// the state left by the step before, and the state after the last tick is not sampled.
        /// </summary>
        public void Run(float seconds, Action? each = null)
        {
            for (var i = 0; i < (int)MathF.Round(seconds / Clock.PhysicsStep); i++)
            {
                each?.Invoke();
                Runtime.Tick(Clock.PhysicsStep);
            }
        }

        /// <summary>
        /// Tests before it ticks, so a condition that already holds returns 0 and costs no step. A
        /// timeout returns infinity, which fails a range check on the time without a separate
        /// assertion.
        /// </summary>
        public float RunUntil(Func<bool> done, float limit)
        {
            for (var t = 0f; t < limit; t += Clock.PhysicsStep)
            {
                if (done())
                    return t;
                Runtime.Tick(Clock.PhysicsStep);
            }

            return float.PositiveInfinity;
        }

        public void Reach(float kmh)
        {
            // Full throttle until the speed is reached, then the pedal is released, so the caller
            // starts its manoeuvre coasting.
            Car.Throttle = 1f;
            RunUntil(() => Speed >= kmh * Kmh, 30f);
            Car.Throttle = 0f;
        }
    }

    /// <summary>A car of the body on open ground facing +z, handed to its physics as getting in does, engine running.</summary>
    static Rig Start(CarBody body, Action<SceneBuilder>? world = null)
    {
        var model = CarModel.All.First(m => m.Body == body);
        SceneObject? root = null;
        var runtime = new Runtime(new RuntimeOptions { RethrowCallbackErrors = true });
        runtime.Scenes.Register(0, "Road", s =>
        {
            // One metre thick and centred at -0.5, which puts the surface at y = 0. It reaches
            // 1500 m each way, so the 50 s run stays on it.
            s.Create("Ground").Add(new BoxCollider { Centre = new Vector3(0, -0.5f, 0), Size = new Vector3(3000f, 1f, 3000f) });
            world?.Invoke(s);
            root = s.Add(Cars.Build(model, Palette.Vehicle.Red));
        });
        runtime.Scenes.LoadNow(0);
        root!.SetActive(true);
        var car = root.Get<CarScript>()!;
        // The body must be free of constraints and no longer kinematic before the engine is
        // switched on, or forces could not move it.
        car.rg.Constraints = RigidbodyConstraints.None;
        car.rg.IsKinematic = false;
        car.CarEngineTavel(true);
        var rig = new Rig { Runtime = runtime, Car = car.tavel!, Body = car.rg, Wheels = [car.wheelFL!, car.wheelFR!, car.wheelRL!, car.wheelRR!] };
        // One second for the car to settle on its wheels, so that the drop does not count as
        // creep, lean or a light wheel.
        rig.Run(1f);
        return rig;
    }

    void Report(CarBody body, FormattableString line) => output.WriteLine(body + ": " + line.ToString(CultureInfo.InvariantCulture));

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Every_body_gets_to_100_in_6_to_10_seconds_and_stops_from_it_within_45_metres(CarBody body)
    {
        var rig = Start(body);
        rig.Car.Throttle = 1f;
        var seconds = rig.RunUntil(() => rig.Speed >= 100f * Kmh, 15f);
        rig.Car.Throttle = 0f;
        // Braking distance counts from where the throttle is released, in a straight line to where
        // the car has all but stopped.
        var from = rig.Body.Position;
        rig.Car.Brake = 1f;
        rig.RunUntil(() => rig.Speed < 0.05f, 10f);
        var metres = Vector3.Distance(from, rig.Body.Position);

        Report(body, $"0-100 in {seconds:0.00} s, 100-0 in {metres:0.0} m");
        Assert.InRange(seconds, 6f, 10f);
        Assert.InRange(metres, 20f, 45f);
        // The car set off at heading 0, so this fails a body that pulls to one side under power or
        // brakes.
        Assert.InRange(rig.Heading, -2f, 2f);
    }

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Every_body_takes_a_corner_at_40_on_four_wheels_and_swings_round_on_the_hand_brake(CarBody body)
    {
        var corner = Start(body);
        corner.Reach(40f);
        var heading = corner.Heading;
        var lean = 0f;
        // Starts at infinity so that the first sample replaces it; after that it keeps the lowest
        // load seen on any of the four wheels at any sampled step.
        var lightest = float.PositiveInfinity;
        corner.Car.Steer = 1f;
        corner.Run(3f, () =>
        {
            lean = MathF.Max(lean, corner.Lean);
            lightest = MathF.Min(lightest, corner.Wheels.Min(w => w.Load));
        });
        var turned = Mathx.DeltaAngle(heading, corner.Heading);

        // Two runs from the same 50 km/h with the same steering, differing only in the hand brake,
        // so the difference in turn is due to it.
        var plain = Start(body);
        plain.Reach(50f);
        var before = plain.Heading;
        plain.Car.Steer = 1f;
        plain.Run(1f);
        var steered = Mathx.DeltaAngle(before, plain.Heading);

        var swing = Start(body);
        swing.Reach(50f);
        before = swing.Heading;
        swing.Car.Steer = 1f;
        swing.Car.HandBrake = 1f;
        swing.Run(1f);
        var swung = Mathx.DeltaAngle(before, swing.Heading);

        Report(body, $"40 km/h corner: lean {lean:0.0}, lightest wheel {lightest:0} N; from 50 in 1 s: {steered:0} degrees steering, {swung:0} with the hand brake");
        Assert.True(MathF.Abs(turned) > 60f, $"The car turned only {turned} degrees.");
        Assert.True(lean < 6f, $"The car leant {lean} degrees.");
        Assert.True(lightest > 300f, $"A wheel came down to {lightest} N.");
        // A signed comparison: it counts on full positive steering raising the heading. If
        // steering alone turns 30 degrees, the hand brake must turn more than 45.
        Assert.True(swung > 1.5f * steered, $"The hand brake turned {swung} degrees against {steered}.");
    }

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Every_body_reverses_stands_without_creeping_and_never_passes_through_a_wall(CarBody body)
    {
        var parked = Start(body);
        var at = parked.Body.Position;
        parked.Run(10f);
        var creep = Vector3.Distance(at, parked.Body.Position);
        parked.Car.Throttle = -1f;
        parked.Run(4f);
        var reverse = parked.Car.ForwardSpeed;

        const float WallFace = 500f;
        var rig = Start(body, s =>
        {
            var wall = s.Create("Wall");
            // Half the 0.3 m thickness is added to the centre, so the near face lies exactly at z
            // = 500 and the far face at 500.3.
            wall.Transform.Position = new Vector3(0f, 2f, WallFace + 0.15f);
            wall.Add(new BoxCollider { Size = new Vector3(20f, 4f, 0.3f) });
        });
        var fastest = 0f;
        var furthest = float.NegativeInfinity;
        var colliders = rig.Body.Object.GetAll<BoxCollider>();
        rig.Car.Throttle = 1f;
        rig.Run(50f, () =>
        {
            fastest = MathF.Max(fastest, rig.Speed);
            // Takes the foremost edge of the car's boxes, not its position, because the nose meets
            // the wall well before the centre does.
            furthest = MathF.Max(furthest, colliders.Max(c => c.Bounds.Max.Z));
        });

        Report(body, $"creep {creep * 1000f:0.00} mm in 10 s, reverse {reverse / Kmh:0.0} km/h, top {fastest / Kmh:0} km/h, nose {furthest - WallFace:0.000} m into the wall");
        Assert.True(creep < 0.01f, $"The car crept {creep} m.");
        // Backward speed is negative, so the range reads from half a metre per second beyond the
        // car's own limit up to a slowest allowed 3 m/s.
        Assert.InRange(reverse, -parked.Car.MaxReverseSpeed - 0.5f, -3f);
        Assert.True(fastest > 120f * Kmh, $"Top speed only {fastest / Kmh} km/h.");
        // The nose may press into the wall but must not come out of its far face.
        Assert.True(furthest < WallFace + 0.3f, $"The nose reached {furthest}.");
        Assert.True(rig.Body.Position.Z < WallFace);
    }
}
