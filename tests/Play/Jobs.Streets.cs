using System.Numerics;
using Lowtide.Content.Missions;
using Lowtide.Engine.Input;
using Lowtide.Game.Player;
using Lowtide.Game.Shops;

namespace Lowtide.Playthrough;

/// <summary>Galvet's errands out of town, from the first objective of each on.</summary>
static partial class Jobs
{
    public const string Quarrel = "Moss's nephews wait";

    /// <summary>The counters' own cards, whose Pay is not the bribe that the police offer while they are after him.</summary>
    const string FuelCard = "FuelScreen";
    const string RepairCard = "RepairScreen";

    /// <summary>How long he looks about the street for a locked car before he takes any.</summary>
    const float LookRound = 5f;

    /// <summary>Armed: the pistol bought at the gun shop (unless one is his already), and Moss's nephews shot down.</summary>
    public static void ArmedFight(Driver game)
    {
        if (Campaign.Summary(game).StartsWith("Buy a pistol", StringComparison.Ordinal))
        {
            var cash = Campaign.Cash(game);
            Campaign.BuyPistol(game, Places.GunShopDoor.Position, Places.GunCounter.Position);
            Campaign.WaitForObjective(game, Quarrel);

            // The pistol off the crate on Harbour Street may be his already: then he pays for the rounds.
            Assert.True(Campaign.Cash(game) < cash, $"The gun shop took nothing of his {cash}.");
        }

        Campaign.Pick(game, KeyMap.MeleeRangedTray, "Pistol");
        Campaign.ShootOut(game, Places.GunShopPavement.Position, "Moss's Nephew", "Moss's Other Nephew");
        Campaign.Continue(game, "Reward : 150$");
    }

    /// <summary>Wheels: a locked car picked open, driven by road to the fuel station and filled up.</summary>
    public static void WheelsToThePumps(Driver game)
    {
        var hands = new Hands(game);
        IntoAParkedCar(game, locked: true);

        // The door he stood at may have been another car's than the one he made for.
        var car = hands.Car!;
        Campaign.WaitForObjective(game, "Galvet wants it full");

        hands.DriveThrough(Campaign.ByRoad(car, Places.FuelStation.Position), maxSeconds: 150f);
        Campaign.RollInto(game, car, Places.FuelStation.Position, () => Campaign.ShownOn(game, FuelCard, "Pay") is not null, "the fuel station's offer");
        Campaign.PressOn(game, FuelCard, "Pay");
        Campaign.Continue(game, "Reward : 150$");
    }

    /// <summary>
    /// Into the nearest parked car of the kind wanted, locked or not, if one is in sight after a look round; else
    /// whichever car is parked nearest. A locked door is picked open (Q) first.
    /// </summary>
    static void IntoAParkedCar(Driver game, bool locked)
    {
        bool Wanted(CarScript c) => c.carDoor!.Get<EnterCar>()!.isLocked == locked;
        LookRoundFor(game, Wanted, LookRound);

        // None parked in sight at all: he turns on the spot, and each stretch of kerb that comes back into view may
        // have a car on it now.
        LookRoundFor(game, _ => true, TurnRound);
        if (Campaign.ParkedNearest(game, Wanted) is not null)
            Campaign.ToParkedCar(game, Wanted, locked ? "a locked car parked in sight" : "an unlocked car parked in sight");
        else
            Campaign.ToParkedCar(game, _ => true, "a car parked in sight");

        // The door he stands at says whether it wants the pick.
        game.Run(0.3f);
        if (game.Shown("EnterCar") is null)
        {
            game.Hold(KeyMap.PickLock, 0.1f);
            game.WaitUntil(() => game.Shown("EnterCar") is not null, "the door to open to the pick", 3f);
        }

        new Hands(game).GetIn();
    }

    /// <summary>Turns the camera slowly round until a car of the kind wanted stands parked, or the time is up.</summary>
    static void LookRoundFor(Driver game, Func<CarScript, bool> wanted, float seconds)
    {
        var until = game.Runtime.Clock.RealTime + seconds;
        while (Campaign.ParkedNearest(game, wanted) is null && game.Runtime.Clock.RealTime < until)
            game.Look(TurnPixels, 0f, Driver.FrameSeconds);
    }

    /// <summary>A slow turn of the head, and long enough for it to go round a few times.</summary>
    const float TurnPixels = 6f;
    const float TurnRound = 20f;

    public static void GetOut(Driver game)
    {
        game.Hold(KeyMap.Interact, 0.1f);
        game.WaitUntil(() => !new Hands(game).Hub.inCar, "Vosi to get out", 5f);
        game.Run(0.5f);
    }

    /// <summary>
    /// Up the avenue on foot to the garage, the two wrecks shot where they stand, then back to the car he came in (or,
    /// come on foot, to the nearest one parked free) and round by the road into the garage's bay.
    /// </summary>
    public static void BodyworkAtTheGarage(Driver game, CarScript? car)
    {
        var hands = new Hands(game);
        var wrecks = game.Runtime.FindAll<CarScript>().Where(c => c.objectiveName.StartsWith("Wreck", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, wrecks.Count);
        Campaign.Go(game, Places.GaragePavement.Position + new Vector3(0, 0, 16f));
        Campaign.Pick(game, KeyMap.MeleeRangedTray, "Pistol");

        // The first from the north, the second from the south, so that neither wreck stands in the way of the other.
        var (north, south) = (wrecks.MaxBy(c => c.Transform.Position.Z)!, wrecks.MinBy(c => c.Transform.Position.Z)!);
        var van = game.Runtime.FindAll<CarScript>().Single(c => c.Object.Name == MissionScript.VanName && c.Transform.Parent?.Object.Name == "Bodywork set");
        var parked = van.Transform.Position;
        Campaign.ShootCar(game, north, north.Transform.Position + new Vector3(0, 0, 10f));
        Assert.Equal(parked, van.Transform.Position);
        Campaign.ShootCar(game, south, south.Transform.Position - new Vector3(0, 0, 10f));
        Campaign.WaitForObjective(game, "Pelko keeps the garage's yard");
        TheNephewsVanGoesAndPelkoComesToTheGate(game, van);

        // Back down to the car he came in, or any other whose door offers itself on the way, and round by the road to the garage's door.
        if (car is null)
        {
            IntoAParkedCar(game, locked: false);
        }
        else
        {
            Campaign.Go(game, car.carDoor!.Transform.Position, until: () => hands.DoorOffered);
            hands.GetIn();
        }

        car = hands.Car!;
        hands.DriveThrough(Campaign.ByRoad(car, Places.GaragePavement.Position + new Vector3(0, 0, 18f)), maxSeconds: 100f);
        Campaign.RollInto(game, car, Places.RepairBay.Position, () => Campaign.ShownOn(game, RepairCard, "Pay") is not null, "the garage's offer");
        Campaign.PressOn(game, RepairCard, "Pay");
        game.WaitUntil(() => game.Shown("Continue") is not null, "the repair to be done under the roller door", 40f);
        Campaign.Continue(game, "Reward : 200$");
    }

    /// <summary>
    /// The set pieces of the garage: with both cars burning, the nephews' van pulls off the pavement and is gone behind
    /// the garage, and Pelko walks out of the yard to its gate and stands there, turned to the street.
    /// </summary>
    static void TheNephewsVanGoesAndPelkoComesToTheGate(Driver game, CarScript van)
    {
        game.WaitUntil(() => !van.Object.IsLive, "the nephews' van to drive off behind the garage and be gone", 40f,
            seen: () => van.Object.IsLive ? $"the van at {van.Transform.Position}" : "gone");
        var pelko = game.Runtime.Find(MissionScript.CousinName);
        Assert.NotNull(pelko);
        var body = pelko.Get<Engine.Physics.Rigidbody>()!;
        game.WaitUntil(() => body.IsKinematic, "Pelko to reach the yard gate and stand", 40f, seen: () => $"Pelko at {pelko.Transform.Position}");
        var gate = Places.YardGate.Position;
        Assert.InRange(Vector3.Distance(pelko.Transform.Position with { Y = 0f }, gate), 0f, 1.5f);
        game.Run(1f);
        Assert.True(pelko.Transform.Forward.X > 0.95f, $"Pelko stands facing {pelko.Transform.Forward}, not the street.");
        Assert.InRange(Vector3.Distance(pelko.Transform.Position with { Y = 0f }, gate), 0f, 1.5f);
    }

    /// <summary>The Fare: a car taken, the woman at the kerb hailed with the horn and driven to her ring in time.</summary>
    public static void TheFareDriven(Driver game)
    {
        FareDriven(game, "Pull in beside the woman", "Drive her to the ring");
        Campaign.Continue(game, "Reward : 200$");
    }

    /// <summary>
    /// A fare: an unlocked car taken off the street, the woman at the kerb hailed with the horn once the hint says so,
    /// and driven by road to her ring while the clock runs, where she is set down.
    /// </summary>
    public static void FareDriven(Driver game, string hail, string drive)
    {
        var car = PickUpTheFare(game, hail, drive);
        var hands = new Hands(game);
        var ring = game.Runtime.FindAll<ProsDropPoint>().Single(p => p.Object.ActiveInHierarchy).Transform.Position;
        hands.DriveThrough(Campaign.ByRoad(car, ring), maxSeconds: 100f);
        Campaign.RollInto(game, car, ring, () => game.Shown("DropPassenger") is not null, "the drop to be offered in the ring");
        game.Press("DropPassenger", 10f);
    }

    /// <summary>The first half of a fare: a car, the woman hailed at her kerb and seated, and her clock running.</summary>
    public static CarScript PickUpTheFare(Driver game, string hail, string drive)
    {
        var hands = new Hands(game);
        var kerb = Places.PassengerKerb.Position;
        hands.LookAt(kerb);
        Campaign.ToParkedCar(game, c => !c.carDoor!.Get<EnterCar>()!.isLocked, "an unlocked car parked in sight");
        hands.GetIn();
        var car = hands.Car!;
        Campaign.WaitForObjective(game, hail);

        // Along the side street's eastbound lane to the bay at the kerb where she waits, until the hint to sound
        // the horn comes up: the way round the block may bring him past her from behind.
        bool Hinted() => game.Runtime.Find("HornHintCard") is { ActiveInHierarchy: true };
        hands.DriveThrough([.. Campaign.ByRoad(car, kerb - new Vector3(12f, 0, 0)), kerb], maxSeconds: 60f, until: Hinted);
        // The hint may come up while he is still a few lengths short of her; he rolls on into the bay beside her.
        bool Beside() => Hinted() && Vector2.Distance(new(car.Transform.Position.X, car.Transform.Position.Z), new(kerb.X, kerb.Z)) < 5f;
        if (!Beside())
            Campaign.RollInto(game, car, kerb + new Vector3(4f, 0, 0), Beside, "the hint to sound the horn beside her");
        game.WaitUntil(() => car.rg.Velocity.Length() < 1f, "the car to stop by the passenger", 10f);
        game.Hold(KeyMap.Horn, 0.1f);
        game.Press("TakeRide");
        var passenger = game.Runtime.Find("Passenger");
        game.WaitUntil(() => Campaign.Summary(game).StartsWith(drive, StringComparison.Ordinal), $"\"{drive}\" to be the objective", 30f,
            () => $"The car stands at {car.Transform.Position}; she is at {passenger?.Transform.Position}, {(passenger?.ActiveInHierarchy == true ? "out" : "away")}.");
        game.WaitUntil(() => Hands.Says(game, "RideTimer") is { Length: > 0 }, "the clock to start", 5f);
        Assert.StartsWith("Time Left : 00:01:", Hands.Says(game, "RideTimer"));
        return car;
    }

    /// <summary>The Fare up to her getting in: into a car parked in sight, into the bay beside her, the horn, and her clock started.</summary>
    public static CarScript TheFarePickedUp(Driver game) => PickUpTheFare(game, "Pull in beside the woman", "Drive her to the ring");

    /// <summary>Armed, from wherever the last job left him: taken at Galvet's gate.</summary>
    public static void Armed(Driver game)
    {
        Campaign.TakeJob(game, Places.GalvetsGate);
        game.WaitUntil(() => Campaign.Summary(game) is var line && (line.StartsWith("Buy a pistol", StringComparison.Ordinal) || line.StartsWith(Quarrel, StringComparison.Ordinal)),
            "the gun shop or the quarrel to be the objective", seen: Campaign.Where(game));
        ArmedFight(game);
    }

    public static void Wheels(Driver game)
    {
        Campaign.TakeJob(game, Places.LocksmithsStep);
        Campaign.WaitForObjective(game, "Take a car off the street");
        WheelsToThePumps(game);
    }

    /// <summary>Bodywork, taken at the fuel station's forecourt on foot; the car for the garage is found once the wrecks are done.</summary>
    public static void Bodywork(Driver game)
    {
        Campaign.TakeJob(game, Places.FuelForecourt);
        Campaign.WaitForObjective(game, "Wreck the nephews' two old cars");
        BodyworkAtTheGarage(game, null);
    }

    public static void TheFare(Driver game)
    {
        Campaign.TakeJob(game, Places.SideStreetCorner);
        Campaign.WaitForObjective(game, "Get a car");
        TheFareDriven(game);
    }
}
