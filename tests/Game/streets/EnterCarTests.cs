/*
 * Follows the player from a car door's zone into the car and out again, including locked doors,
 * lock picks and traffic cars. AtTheDoor puts a car at Kerb and walks the player to its door,
 * which makes the door button appear; the tests then act through that button as a tap would.
 * Entering and leaving take time, so the clock runs for 1.5 s before the outcome is checked.
 */
using System.Numerics;
using Lowtide.Engine.Ui;
using Lowtide.Game.Player;
using static Lowtide.Game.Core.GameManager;

namespace Lowtide.Game.Tests;

public sealed class EnterCarTests
{
    static readonly Vector3 Kerb = new(120f, 0f, -120f);

    static (Streets, CarScript) AtTheDoor(bool locked = false)
    {
        var streets = Streets.Start();
        var car = streets.Car(Kerb);
        // The lock is set before the player walks up, because the button takes its state from the
        // door when it is offered.
        car.carDoor!.Get<EnterCar>()!.isLocked = locked;
        streets.Play.WalkTo(car.carDoor.Transform.Position);
        return (streets, car);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Standing_at_a_door_offers_its_button_which_a_locked_door_greys(bool locked, bool usable)
    {
        var (streets, car) = AtTheDoor(locked);

        // A locked door still shows its button and remembers the car; only Interactable differs,
        // so the lock pick has a car to work on.
        Assert.True(streets.DoorButton.Object.ActiveSelf);
        Assert.Same(car.carDoor, streets.DoorButton.currentCar);
        Assert.Equal(usable, streets.DoorButton.Object.Get<Button>()!.Interactable);

        // Ten metres is outside the door's zone, so leaving must both hide the button and forget
        // the car.
        streets.Play.WalkTo(Kerb + new Vector3(10f, 0f, 0f));
        Assert.False(streets.DoorButton.Object.ActiveSelf);
        Assert.Null(streets.DoorButton.currentCar);
    }

    [Fact]
    public void A_door_going_by_is_not_offered_and_a_standing_traffic_car_is_held_for_the_player_at_its_door_until_he_steps_away()
    {
        var streets = Streets.Start();
        var car = streets.Car(Kerb);
        car.isAI = true;

        // Going by: the player in the door zone gets no button, and the car goes on.
        car.rg.Velocity = new Vector3(0f, 0f, 8f);
        streets.Play.WalkTo(car.carDoor!.Transform.Position);
        Assert.False(streets.DoorButton.Object.ActiveSelf);
        Assert.False(car.isBraking);

        // Once it stands, the door is offered; reached while it stands, the car is held for the player.
        car.rg.Velocity = Vector3.Zero;
        streets.Play.Steps(2);
        Assert.True(streets.DoorButton.Object.ActiveSelf);
        // The hold begins on arriving at the door of a standing car. The player was already in the
        // zone when this one stopped, so he has to leave and come back.
        streets.Play.WalkTo(Kerb + new Vector3(10f, 0f, 0f));
        streets.Play.WalkTo(car.carDoor.Transform.Position);
        Assert.True(car.isBraking);

        streets.Play.WalkTo(Kerb + new Vector3(10f, 0f, 0f));
        Assert.False(streets.DoorButton.Object.ActiveSelf);
        Assert.False(car.isBraking);
        // Letting the car go must also clear the drag, or it would stay slowed after the player
        // has left.
        Assert.Equal(0f, car.rg.Drag);
    }

    /// <summary>
    /// With no pick the door stays locked; otherwise exactly one is spent, so 1 leaves 0 and 3
    /// leaves 2.
    /// </summary>
    [Theory]
    [InlineData(0f, true, 0f)]
    [InlineData(1f, false, 0f)]
    [InlineData(3f, false, 2f)]
    public void A_lock_pick_opens_a_locked_door_and_without_one_nothing_happens(float picks, bool stillLocked, float left)
    {
        var (streets, car) = AtTheDoor(locked: true);
        var hub = streets.Hub;
        // Spends the difference between what the hub holds and the wanted number, so the test
        // begins with exactly that many picks whatever the starting stock.
        hub.UseResource(ResourceType.LockPicks, hub.CheckResourceValue(ResourceType.LockPicks) - picks);

        streets.DoorButton.PickCarLock();

        Assert.Equal(stillLocked, car.carDoor!.Get<EnterCar>()!.isLocked);
        Assert.Equal(left, hub.CheckResourceValue(ResourceType.LockPicks));
        Assert.Equal(!stillLocked, streets.DoorButton.Object.Get<Button>()!.Interactable);
    }

    [Fact]
    public void Getting_in_hands_the_car_to_its_physics_and_getting_out_puts_the_player_on_the_ground()
    {
        var (streets, car) = AtTheDoor();
        var hub = streets.Hub;
        // A count above zero, so that the 0 expected after getting in shows a real reset.
        streets.Population.currentPedestrians = 3;

        streets.DoorButton.enterexit(true);
        streets.Play.Seconds(1.5f);

        Assert.True(hub.inCar && car.isDriving);
        Assert.False(hub.playerObject!.ActiveSelf);
        Assert.True(hub.car_Cam!.ActiveSelf);
        Assert.False(car.rg.IsKinematic);
        Assert.True(car.Object.Get<Engine.Vehicles.CarController>()!.Enabled);
        Assert.True(hub.uicontroller!.vehicleControls!.ActiveSelf);
        Assert.Equal(0, streets.Population.currentPedestrians);

        // Moved 30 m along and 0.6 m up while the player is inside, so the height of 0 expected
        // afterwards cannot come from simply copying the car's height.
        car.Transform.Position += new Vector3(0f, 0.6f, 30f);
        streets.DoorButton.enterexit(false);
        streets.Play.Seconds(1.5f);

        Assert.False(hub.inCar || car.isDriving);
        Assert.True(hub.playerObject.ActiveSelf);
        Assert.Equal(0f, hub.playerObject.Transform.Position.Y);
        Assert.True(car.rg.IsKinematic);
        Assert.False(hub.car_Cam.ActiveSelf);
        // The hub keeps the door after the player gets out, so currentCar being set does not mean
        // he is driving; inCar tells that.
        Assert.Same(car.carDoor, hub.currentCar);
    }

    [Fact]
    public void A_traffic_car_the_player_takes_over_is_never_traffic_again()
    {
        var (streets, car) = AtTheDoor();
        car.isAI = true;
        // Switched off and on after isAI is set, so that the car registers with the scheduler as
        // traffic. The check below confirms it, otherwise its absence at the end would prove
        // nothing.
        car.Enabled = false;
        car.Enabled = true;
        Assert.Contains(car, streets.Scheduler.UpdateableObjects);

        streets.DoorButton.enterexit(true);
        streets.Play.Seconds(1.5f);

        Assert.False(car.isAI);
        Assert.Null(car.waypoint);
        Assert.DoesNotContain(car, streets.Scheduler.UpdateableObjects);
    }
}
