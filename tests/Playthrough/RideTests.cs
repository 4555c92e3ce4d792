/*
 * Plays one fare from kerb to kerb with simulated key presses, through a `Driver` that runs the
 * game and a `Hands` that walks and drives in it. `GetIntoACarHeadingFor` leaves Vosi at the wheel
 * west of the passenger's stop, and the test then drives up, honks, accepts the offer, follows the
 * lanes to the drop area and lets her out. Each stage waits for the control or text that opens the
 * next, so the steps can't be reordered. The HUD's cash line, read at the offer and again after
 * the drop, proves the payment.
 */
using System.Numerics;
using Lowtide.Content.Places;
using Lowtide.Engine.Input;
using Lowtide.Engine.Ui;
using Lowtide.Game.World;

namespace Lowtide.Playthrough;

public sealed class RideTests
{
    /// <summary>From the side street to each drop area, along the lanes.</summary>
    static readonly Dictionary<string, Vector3[]> Routes = new()
    {
        ["Avenue Drop"] = [new(98.3f, 0, -37.3f), new(98.3f, 0, -96f)],
        ["Southside Drop"] = [new(98.3f, 0, -37.3f), new(98.3f, 0, -128.3f), new(160f, 0, -128.3f)],
    };

    /// <summary>
    /// Gives null for a hidden line as well as for a missing one, which is how the test later tells
    /// that the ride's timer is gone.
    /// </summary>
    static string? Says(Driver game, string name) =>
        game.Runtime.FindAll<Text>().Find(t => t.Object.Name == name && t.Object.ActiveInHierarchy)?.Value;

    /// <summary>
    /// Reads "$120" as 120 in the invariant culture, so the machine's decimal separator doesn't
    /// matter; it throws if the cash line is hidden.
    /// </summary>
    static float Cash(Driver game) => float.Parse(Says(game, "Cash")!.TrimStart('$'), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Through the passage to the side street's south pavement, into an unlocked car parked there facing east, short of the stop.</summary>
    static Lowtide.Game.Player.CarScript GetIntoACarHeadingFor(Hands hands, Vector3 stop)
    {
        var game = hands.Game;
        hands.WalkTo(new Vector3(7.05f, 0, -39f));
        hands.WalkTo(new Vector3(40f, 0, -31f));
        hands.WalkTo(new Vector3(42f, 0, -48f));
        hands.LookAt(new Vector3(90f, 0, -44f));
        Lowtide.Game.Player.CarScript? car = null;
        // The condition also assigns `car`, so the car that ends the wait is the one used below. A
        // forward X above 0.9 allows about 25 degrees either side of east, and the car must stand
        // more than 10 short of the stop so that driving ahead reaches it.
        game.WaitUntil(() => (car = game.Runtime.FindAll<Nodes>()
            .Where(n => n.nodeType == Nodes.NodeType.ParkedVehicle && n.OccupiedBy is { ActiveInHierarchy: true })
            .Select(n => n.OccupiedBy!.Get<Lowtide.Game.Player.CarScript>()!)
            .FirstOrDefault(c => c.carDoor?.Get<Lowtide.Game.Player.EnterCar>() is { isLocked: false } && !c.isDead
                && c.Transform.Forward.X > 0.9f && c.Transform.Position.X < stop.X - 10f)) is not null, "an unlocked car parked facing east", 10f);
        // The walk ends on the door button or on the car hint, whichever comes first; the hint is
        // dismissed before the button is waited for.
        hands.WalkTo(car!.carDoor!.Transform.Position, within: 0.3f, until: () => game.Shown("EnterCar") is not null || hands.CarHintShown);
        hands.DismissCarHint();
        game.WaitUntil(() => game.Shown("EnterCar") is not null, "the door button");
        game.Hold(Key.E, 0.1f);
        game.WaitUntil(() => hands.Hub.inCar, "Vosi to sit at the wheel", 10f);
        return car;
    }

    [Fact]
    public void A_passenger_hailed_with_the_horn_is_driven_to_her_stop_against_the_clock_and_pays_her_fare()
    {
        using var game = Driver.StartInPlay();
        var hands = new Hands(game);
        var stop = Rides.PassengerStop.Position;
        var car = GetIntoACarHeadingFor(hands, stop);

        // Along the side street and into the bay at the kerb where she waits: the car is slowed there and the player told to honk.
        hands.DriveThrough([new Vector3(stop.X - 12f, 0, -40.7f), Rides.PullIn], maxSeconds: 60f);
        bool Hinted() => game.Runtime.Find("HornHintCard") is { ActiveInHierarchy: true };
        if (!Hinted())
        {
            // Short of her: roll on until the hint comes up, and the car is slowed beside her.
            game.KeyDown(Key.W);
            game.WaitUntil(Hinted, "the hint to sound the horn", 10f);
            game.KeyUp(Key.W);
        }

        // The hint alone isn't enough: the horn is held back until the car's speed is below 1.
        game.WaitUntil(() => Hinted() && car.rg.Velocity.Length() < 1f, "the car to stop by the hint to sound the horn", 10f,
            () => $"The car is at {car.Transform.Position}; the passenger is {(game.Runtime.Find("Passenger") is { } p ? p.Transform.Position.ToString() : "not out")}.");
        game.Hold(Key.H, 0.1f);
        game.WaitUntil(() => game.Shown("TakeRide") is not null, "the passenger's offer", 5f,
            () => $"The car is at {car.Transform.Position}, going {car.rg.Velocity.Length()}; the passenger is at {game.Runtime.Find("Passenger")?.Transform.Position}.");
        // Game time stands still while the offer is up, and the cash is read before the ride is
        // accepted, as the baseline for the fare.
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);
        var before = Cash(game);
        game.Press("TakeRide");
        game.WaitUntil(() => Says(game, "RideTimer") is { Length: > 0 }, "the passenger to get in and the clock to start", 20f);
        Assert.Null(game.Shown("ExitCar"));
        // Only the start of the time is compared, because the seconds are already running down
        // when the text is read.
        Assert.StartsWith("Time Left : 00:01:", Says(game, "RideTimer"));

        // `Single` fails unless exactly one drop point is found. Its parent's name picks the
        // route, so a new drop area needs an entry in `Routes`.
        var area = game.Runtime.FindAll<Lowtide.Game.Shops.ProsDropPoint>().Single().Object.Transform.Parent!.Object;
        hands.DriveThrough(Routes[area.Name], maxSeconds: 100f);
        if (game.Shown("DropPassenger") is null)
        {
            // Stopped short of the ring: roll on into it, where the car is held and the drop offered.
            var ring = area.Transform.Position;
            game.KeyDown(Key.W);
            game.WaitUntil(() =>
            {
                // Steers afresh at each poll, with a dead band of 4 either side: a bearing of 10
                // holds D and frees A, -10 does the reverse, and 2 frees both.
                var turn = Hands.Bearing(car.Transform.Forward, car.Transform.Position, ring);
                hands.Set(Key.D, turn > 4f);
                hands.Set(Key.A, turn < -4f);
                return game.Shown("DropPassenger") is not null;
            }, "the drop to be offered in the ring", 15f);
            // Either steering key may still be down when the wait ends, so both are released along
            // with W.
            foreach (var key in new[] { Key.W, Key.A, Key.D })
                game.KeyUp(key);
        }

        game.Press("DropPassenger", 10f);
        game.WaitUntil(() => game.Shown("ExitCar") is not null && game.Shown("Horn") is not null, "the drive to go on after the drop", 15f);
        Assert.Equal(before + 75f, Cash(game));
        Assert.Null(Says(game, "RideTimer"));
        Assert.False(area.ActiveInHierarchy, "The drop area is put away once she is out.");
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
    }
}
