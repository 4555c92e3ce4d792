using System.Numerics;
using Lowtide.Engine.Input;
using Lowtide.Game.Player;

namespace Lowtide.Playthrough;

/// <summary>Cars that are not simply there for the taking: a locked one opened with a lock pick, and one stopped in traffic.</summary>
public sealed class CarTakingTests
{
    /// <summary>The side street's pavement near the avenue, where the traffic comes by.</summary>
    static readonly Vector3 SideStreet = new(88f, 0, -33.5f);

    /// <summary>A returning player with the lock picks he saved.</summary>
    static Driver WithPicks(float picks)
    {
        var game = Driver.Start(saved: store =>
        {
            Driver.ReturningPlayer(store);
            store.SetFloat("LockPicks", picks);
        });
        game.Press("Go");
        return game;
    }

    [Fact]
    public void A_locked_car_opens_only_with_a_lock_pick_and_the_pick_is_spent()
    {
        using var game = WithPicks(1f);
        var hands = new Hands(game);

        var car = hands.WalkToAParkedCar(locked: true);
        Assert.Null(game.Shown("EnterCar"));
        game.Hold(Key.E, 0.1f);
        game.Run(1f);
        Assert.False(hands.Hub.inCar, "E does nothing at a locked door.");
        Assert.Equal("1", Hands.Says(game, "LockPicks"));

        game.Hold(Key.Q, 0.1f);
        game.WaitUntil(() => game.Shown("EnterCar") is not null, "the door to open to the pick", 3f);
        Assert.Equal("0", Hands.Says(game, "LockPicks"));

        hands.GetIn();
        Assert.Same(car, hands.Car);
        var from = car.Transform.Position;
        hands.DriveThrough([new(98.3f, 0, -37.3f)], 40f);
        Assert.True(Vector3.Distance(from, car.Transform.Position) > 10f, "The picked car drives.");
    }

    [Fact]
    public void A_locked_car_stays_shut_without_a_lock_pick()
    {
        using var game = WithPicks(0f);
        var hands = new Hands(game);
        hands.WalkToAParkedCar(locked: true);
        Assert.Equal("0", Hands.Says(game, "LockPicks"));

        game.Hold(Key.Q, 0.1f);
        game.Hold(Key.E, 0.1f);
        game.Run(1f);
        Assert.Null(game.Shown("EnterCar"));
        Assert.False(hands.Hub.inCar);
    }

    [Fact]
    public void A_car_stopped_in_traffic_is_taken_from_its_door_and_leaves_the_traffic_for_good()
    {
        using var game = Driver.StartInPlay();
        var hands = new Hands(game);
        hands.WalkTo(new Vector3(7.05f, 0, -39f));
        hands.WalkTo(new Vector3(40f, 0, -31f));
        hands.WalkTo(SideStreet, within: 1.5f);

        // Vosi waits for a car coming his way and steps out in front of it until it pulls up; one that turns off is let go.
        CarScript? car = null;
        var end = game.Runtime.Clock.RealTime + 120f;
        while ((car = Stopped(game, hands.Vosi.Transform.Position)) is null)
        {
            Assert.True(game.Runtime.Clock.RealTime < end, $"No car stopped for Vosi; he is at {hands.Vosi.Transform.Position}.");
            if (Oncoming(game, hands.Vosi.Transform.Position) is { } coming)
            {
                Fists.Face(game, coming.Transform.Position + (coming.Transform.Forward * 4f));
                game.Hold(Key.W, 0.2f);
            }
            else
            {
                game.Run(0.2f);
            }
        }

        Assert.True(car.isAI);
        var door = car.carDoor!.Transform.Position;
        hands.WalkTo(door, within: 0.3f, until: () => hands.DoorOffered || hands.CarHintShown);
        hands.DismissCarHint();
        game.WaitUntil(() => game.Shown("EnterCar") is not null, "the door button of the stopped car", 5f);
        Assert.True(car.rg.Velocity.Length() < 1.5f, "The car waits while Vosi stands at its door.");

        // The seated-driver climb: Vosi's own body is gone while his double climbs in.
        game.Hold(Key.E, 0.1f);
        game.WaitUntil(() => car.Transform.Find("Climbing Driver")?.Object.ActiveSelf == true || hands.Hub.inCar, "Vosi to climb in", 3f);
        Assert.Null(game.Runtime.FindWithTag("Player"));
        game.WaitUntil(() => hands.Hub.inCar, "Vosi to sit at the wheel", 10f);
        Assert.True(car.Transform.Find("Seated Driver")?.Object.ActiveInHierarchy);
        Assert.False(car.isAI, "A car the player takes is no longer traffic.");

        var from = car.Transform.Position;
        hands.DriveThrough([new(52f, 0, -37.3f)], 40f);
        Assert.True(Vector3.Distance(from, car.Transform.Position) > 10f, $"The taken car only got to {car.Transform.Position}.");
        Assert.False(car.isAI);
        Assert.Same(car, hands.Car);
    }

    /// <summary>A traffic car on the move within a short walk, heading towards the player.</summary>
    static CarScript? Oncoming(Driver game, Vector3 at) =>
        game.Runtime.FindAll<CarScript>().FirstOrDefault(c => c.isAI && c.Object.ActiveInHierarchy && c.rg.Velocity.Length() > 1f
            && Vector3.Distance(c.Transform.Position, at) < 30f
            && Vector3.Dot(c.Transform.Forward, Vector3.Normalize(at - c.Transform.Position)) > 0.5f);

    /// <summary>A traffic car standing still within a few metres ahead of the player, nose towards him.</summary>
    static CarScript? Stopped(Driver game, Vector3 at) =>
        game.Runtime.FindAll<CarScript>().FirstOrDefault(c => c.isAI && c.Object.ActiveInHierarchy && c.rg.Velocity.Length() < 0.3f
            && Vector3.Distance(c.Transform.Position, at) < 8f && Vector3.Dot(c.Transform.Forward, at - c.Transform.Position) > 0f);
}
