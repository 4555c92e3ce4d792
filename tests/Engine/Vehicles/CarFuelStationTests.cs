/*
 * Checks that a pump fills a car standing in its trigger box and leaves it alone once it has
 * driven out. The station is built in the CarRig world callback around the origin, where the car
 * settles, so the car is inside from the start. Fuel is set by hand after that settling second, so
 * what the pump gave before does not count.
 */
using System.Numerics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Vehicles;
using static Lowtide.Engine.Tests.Vehicles.CarRig;

namespace Lowtide.Engine.Tests.Vehicles;

public sealed class CarFuelStationTests
{
    /// <summary>
    /// The ways a car and a pump can meet; the test reads the value to decide what to build and
    /// when.
    /// </summary>
    public enum Visit
    {
        PumpOn,
        PumpAddedWithTheCarInside,
        PumpSwitchedOff,
        CarWithACabinCollider,
    }

    /// <summary>
    /// Five seconds at 2 litres a second add 10 to the 10 in the tank. The cabin gives the car a
    /// second collider in the trigger, which must not double the rate and make it 30.
    /// </summary>
    [Theory]
    [InlineData(Visit.PumpOn, 20f)]
    [InlineData(Visit.PumpAddedWithTheCarInside, 20f)]
    [InlineData(Visit.PumpSwitchedOff, 10f)]
    [InlineData(Visit.CarWithACabinCollider, 20f)]
    public void A_car_in_the_pump_s_trigger_fills_by_refill_speed_for_as_long_as_it_stands_there(Visit visit, float litresAfterFiveSeconds)
    {
        SceneObject? station = null;
        var rig = Start(s =>
        {
            station = s.Create("Station");
            station.Transform.Position = new Vector3(0f, 1f, 0f);
            station.Add(new BoxCollider { Size = new Vector3(6f, 2f, 8f), IsTrigger = true });
            if (visit != Visit.PumpAddedWithTheCarInside)
                station.Add(new CarFuelStation { RefillSpeed = 2f, Enabled = visit != Visit.PumpSwitchedOff });
        }, tune: car =>
        {
            if (visit == Visit.CarWithACabinCollider)
                new SceneObject("Cabin", car).Add(new BoxCollider { Size = new Vector3(1.6f, 0.6f, 2f), Centre = new Vector3(0f, 1.1f, -0.3f) });
        });
        // A running engine would burn fuel and spoil the sum.
        rig.Car.StopEngine();
        rig.Car.FuelTank = 10f;
        // The car is already in the trigger, so the pump has to notice it without seeing it enter.
        if (visit == Visit.PumpAddedWithTheCarInside)
            station!.Add(new CarFuelStation { RefillSpeed = 2f });

        rig.Run(5f);
        Assert.Equal(litresAfterFiveSeconds, rig.Car.FuelTank, 0.05f);

        // Another 120 litres are on offer, so the tank must stop at exactly its capacity.
        rig.Run(60f);
        Assert.Equal(visit == Visit.PumpSwitchedOff ? 10f : rig.Car.FuelTankCapacity, rig.Car.FuelTank);
    }

    [Fact]
    public void A_car_that_drives_out_of_the_trigger_stops_filling()
    {
        var rig = Start(s =>
        {
            var station = s.Create("Station");
            station.Transform.Position = new Vector3(0f, 1f, 0f);
            station.Add(new BoxCollider { Size = new Vector3(6f, 2f, 8f), IsTrigger = true });
            station.Add(new CarFuelStation { RefillSpeed = 1f });
        });
        rig.Car.FuelTank = 5f;

        rig.Driver.Throttle = 1f;
        // The trigger ends at z 4 and the car reaches 2.1 behind its middle, so at 12 it is well
        // clear.
        rig.RunUntil(() => rig.Position.Z > 12f, 10f);
        rig.Driver.Throttle = 0f;
        var leaving = rig.Car.FuelTank;
        rig.Run(3f);

        Assert.True(rig.Car.FuelTank <= leaving);
    }
}
