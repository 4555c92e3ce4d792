/*
 * Checks the car's engine, fuel, gearbox, damage and hold on its wheels by driving a CarRig. Start
 * hands over a settled car with its engine running; a test then sets the driver's throttle and
 * brake, which keep their values until changed, and steps the physics with Run or RunUntil. Speeds
 * are in metres per second, so limits given in km/h are multiplied by Kmh.
 */
using System.Numerics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Vehicles;
using static Lowtide.Engine.Tests.Vehicles.CarRig;

namespace Lowtide.Engine.Tests.Vehicles;

public sealed class CarControllerTests
{
    [Fact]
    public void A_car_with_its_engine_off_does_not_pull_and_one_that_runs_dry_stops_pulling()
    {
        var rig = Start();
        rig.Car.StopEngine();
        rig.Driver.Throttle = 1f;
        rig.Run(2f);
        Assert.True(rig.Speed < 0.01f);
        Assert.Equal(0f, rig.Car.EngineRpm);

        // So little fuel is gone well within the four seconds at full throttle, and the tank must
        // end at exactly zero.
        rig.Car.FuelTank = 0.02f;
        rig.Car.StartEngine();
        rig.Run(4f);
        Assert.False(rig.Car.EngineRunning);
        Assert.Equal(0f, rig.Car.FuelTank);
        var coasting = rig.Speed;
        rig.Run(1f);
        Assert.True(rig.Speed < coasting);

        // An empty tank refuses the start, so the engine stays off until the car is refuelled.
        rig.Car.StartEngine();
        Assert.False(rig.Car.EngineRunning);
        // Offers more than the tank can take, and the surplus is dropped at its capacity.
        rig.Car.Refuel(100f);
        Assert.Equal(rig.Car.FuelTankCapacity, rig.Car.FuelTank);
        rig.Car.StartEngine();
        Assert.True(rig.Car.EngineRunning);
    }

    [Fact]
    public void Full_throttle_burns_more_fuel_than_idling()
    {
        static (float Burnt, float IdleRate) Burn(float throttle)
        {
            var rig = Start();
            var before = rig.Car.FuelTank;
            rig.Driver.Throttle = throttle;
            rig.Run(10f);
            return (before - rig.Car.FuelTank, rig.Car.IdleFuelRate);
        }

        var (idle, rate) = Burn(0f);
        // The idle rate is litres per second, so ten seconds burn ten times the rate.
        Assert.Equal(10f * rate, idle, 5);
        Assert.True(Burn(1f).Burnt > 5f * idle);
    }

    [Fact]
    public void The_gearbox_changes_up_as_the_car_gathers_speed_and_down_as_it_slows()
    {
        var rig = Start();
        var gears = new List<int>();
        // Notes a gear only when it differs from the last one, so the list holds the changes and
        // not every step.
        void Note()
        {
            if (gears.Count == 0 || gears[^1] != rig.Car.Gear)
                gears.Add(rig.Car.Gear);
        }

        rig.Driver.Throttle = 1f;
        rig.RunUntil(() => rig.Speed > 150f * Kmh, 40f, Note);
        rig.Driver.Throttle = 0f;
        rig.Driver.Brake = 0.3f;
        rig.RunUntil(() => rig.Speed < 1f, 40f, Note);

        // The exact list also rules out skipped gears and hunting back and forth between two of
        // them.
        Assert.Equal([0, 1, 2, 3, 4, 3, 2, 1], gears);
        Assert.InRange(rig.Car.EngineRpm, rig.Car.IdleRpm, rig.Car.ShiftDownRpm);
    }

    [Fact]
    public void A_hard_knock_costs_power_until_the_car_is_repaired()
    {
        // Above 60 km/h the engine, not the tyres, sets the pace.
        static float SixtyToHundred(CarRig rig)
        {
            rig.Reach(60f);
            rig.Driver.Throttle = 1f;
            var seconds = rig.RunUntil(() => rig.Speed >= 100f * Kmh, 20f);
            rig.Driver.Throttle = 0f;
            rig.Driver.Brake = 1f;
            rig.RunUntil(() => rig.Speed < 0.05f, 20f);
            rig.Driver.Brake = 0f;
            return seconds;
        }

        var rig = Start(s =>
        {
            var wall = s.Create("Wall");
            wall.Transform.Position = new Vector3(0f, 2f, 60f);
            wall.Add(new BoxCollider { Size = new Vector3(20f, 4f, 1f) });
        });
        rig.Driver.Throttle = 1f;
        rig.RunUntil(() => rig.Car.Damage > 0f, 20f);
        rig.Driver.Throttle = 0f;
        var damage = rig.Car.Damage;
        rig.Driver.Reset();
        // Puts the car 460 m short of the wall, which leaves room for both timed runs, and
        // slightly above the ground, so the next second lets it settle.
        rig.Body.Position = new Vector3(0f, 0.6f, -400f);
        rig.Run(1f);

        var wrecked = SixtyToHundred(rig);
        // The repair is a request that the controller carries out in a later step and then clears,
        // hence the short run before timing again.
        rig.Car.RepairRequested = true;
        rig.Run(0.02f);
        var mended = SixtyToHundred(rig);

        Assert.InRange(damage, 0.2f, 1f);
        Assert.False(rig.Car.RepairRequested);
        Assert.Equal(0f, rig.Car.Damage);
        Assert.True(wrecked > mended * 1.1f, $"Wrecked {wrecked} s, mended {mended} s.");
    }

    [Fact]
    public void A_switched_off_controller_lets_go_of_its_wheels_for_someone_else_to_drive()
    {
        var rig = Start();
        rig.Driver.Throttle = 1f;
        rig.Run(1f);
        Assert.True(rig.Wheels[0].MotorTorque > 0f);

        rig.Car.Enabled = false;
        // The torque must be gone as soon as the controller is switched off, as no step has run
        // since.
        Assert.All(rig.Wheels, w => Assert.Equal(0f, w.MotorTorque));
        // Values set from outside have to survive half a second of steps, though the driver's
        // throttle is still full.
        rig.Wheels[2].BrakeTorque = 150f;
        rig.Wheels[0].MotorTorque = 80f;
        rig.Run(0.5f);
        Assert.Equal(150f, rig.Wheels[2].BrakeTorque);
        Assert.Equal(80f, rig.Wheels[0].MotorTorque);

        // A link switched off on its own leaves just that wheel alone.
        rig.Car.Enabled = true;
        // Car.Wheels holds the controller's links, while the rig's Wheels are the colliders they
        // drive. The switched-off link also clears the 80 set above.
        rig.Car.Wheels[0].Enabled = false;
        rig.Run(0.5f);
        Assert.Equal(0f, rig.Wheels[0].MotorTorque);
        Assert.True(rig.Wheels[1].MotorTorque > 0f);
    }
}
