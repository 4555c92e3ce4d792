using System.Numerics;
using Lowtide.Content.Missions;
using Lowtide.Engine.Input;
using Lowtide.Game.Core;
using Lowtide.Game.Player;
using Lowtide.Game.Shops;

namespace Lowtide.Playthrough;

/// <summary>
/// Galvet's errands out of town, each played from the store the missions before it leave, by keys and clicks alone:
/// the pistol and the quarrel, a car off the street filled up, and a passenger driven against the clock.
/// </summary>
public sealed class StreetsJobsTests
{
    /// <summary>The cash each mission is started with: what the ones before it paid, less what they asked for.</summary>
    static readonly Dictionary<int, float> CashBefore = new() { [6] = 495f, [7] = 595f, [8] = 725f, [9] = 885f };

    /// <summary>Where each job is taken.</summary>
    static readonly Dictionary<int, Place> Marker = new()
    {
        [6] = Places.GalvetsGate,
        [7] = Places.LocksmithsStep,
        [8] = Places.FuelForecourt,
        [9] = Places.SideStreetCorner,
    };

    /// <summary>The store the missions before this one leave: their cash, and from the pistol job on, the pistol.</summary>
    static Driver StartAt(int mission)
    {
        var game = Driver.Start(saved: store =>
        {
            Campaign.After(mission - 1, CashBefore[mission])(store);
            if (mission > 6)
                store.SetInt(PlayerWeaponObject.UnlockKey(Pistol), 1);
        });
        game.Press("Go");
        game.WaitUntil(() => game.Runtime.Input.PointerCaptured, "the mouse to be captured for play");
        return game;
    }

    const int Pistol = 2;

    static void WaitForObjective(Driver game, string start) =>
        game.WaitUntil(() => Campaign.Summary(game).StartsWith(start, StringComparison.Ordinal), $"\"{start}\" to be the objective", seen: Campaign.Where(game));

    [Fact]
    public void Dressed_for_work_is_finished_by_a_player_who_bought_clothes_before_the_job()
    {
        using var game = Driver.Start(saved: store =>
        {
            Campaign.After(4, 390f)(store);
            store.SetInt(ClothManager.PurchasedAnyKey, 1);
            store.SetInt(ClothManager.OwnershipKeys(ClothManager.ClothType.Head)[3], 1);
        });
        game.Press("Go");
        Campaign.TakeJob(game, Places.GalvetsGate);
        WaitForObjective(game, "Buy something to wear");

        Campaign.Go(game, Places.ClothesShop.Position, until: () => game.Shown("Browse") is not null);
        game.Press("Browse");
        game.Press("Try Harbour cap");
        game.Press("Buy Harbour cap");
        game.Press("ConfirmBuy");
        Campaign.Continue(game, "Reward : 150$");
        Assert.Equal(1, game.Runtime.Preferences.GetInt(MissionKeys.Completed(LevelManager.LevelType.MainStory, 5)));
        Assert.Equal(1, game.Runtime.Preferences.GetInt(MissionKeys.Unlocked(LevelManager.LevelType.MainStory, 6)));
    }

    /// <summary>The first objective of each job, the sign that it has started.</summary>
    static readonly Dictionary<int, string> FirstObjective = new()
    {
        [6] = "Buy a pistol",
        [7] = "Take a car off the street",
        [8] = "Wreck the nephews' two old cars",
        [9] = "Get a car",
    };

    /// <summary>
    /// Out to the job's marker and into it. The fuel station is across town: for that job he drives there, and the
    /// car he came in is handed on to the job.
    /// </summary>
    static CarScript? TakeJob(Driver game, int mission)
    {
        CarScript? car = null;
        if (mission == 8)
        {
            var hands = new Hands(game);
            car = hands.GetIntoAParkedCar();
            hands.DriveThrough(Campaign.ByRoad(car, Places.FuelForecourt.Position), maxSeconds: 150f);
            GetOut(game);
        }

        Campaign.TakeJob(game, Marker[mission]);

        // A pistol loaded to the full from a try before is all the gun shop could sell: that job starts at the quarrel.
        if (mission == 6)
            game.WaitUntil(() => Campaign.Summary(game) is var line && (line.StartsWith(FirstObjective[6], StringComparison.Ordinal) || line.StartsWith(Quarrel, StringComparison.Ordinal)),
                "the gun shop or the quarrel to be the objective", seen: Campaign.Where(game));
        else
            WaitForObjective(game, FirstObjective[mission]);
        return car;
    }

    static void Win(Driver game, int mission, CarScript? car)
    {
        switch (mission)
        {
            case 6:
                PlaySix(game);
                break;
            case 7:
                PlaySeven(game);
                break;
            case 8:
                PlayEight(game, car!);
                break;
            default:
                PlayNine(game);
                break;
        }
    }

    [Theory]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void Each_job_is_taken_at_its_marker_and_won_by_keys_and_mouse(int mission)
    {
        using var game = StartAt(mission);
        Win(game, mission, TakeJob(game, mission));
        Assert.Equal(1, game.Runtime.Preferences.GetInt(MissionKeys.Completed(LevelManager.LevelType.MainStory, mission)));
    }

    /// <summary>
    /// Each job walked out of in the middle, by the pause screen's way back to the menu, then continued from the menu:
    /// nothing of it is counted done, the summary line sends him back to its marker, and there it starts again.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8, Skip = "The second drive across town to the fuel station stalls behind traffic on the south street; mended when the driving hands get round a car that waits for them.")]
    [InlineData(9)]
    public void Each_job_left_for_the_menu_halfway_waits_at_its_marker_and_starts_again(int mission)
    {
        using var game = StartAt(mission);
        TakeJob(game, mission);
        game.Hold(KeyMap.Pause, 0.1f);
        game.Press("Menu");

        // The menu asks about the privacy terms first, the way it asks a player who has not answered yet.
        game.WaitUntil(() => game.Shown("ConsentYes") is not null || game.Shown("Continue") is not null, "the main menu", 30f);
        if (game.Shown("ConsentYes") is not null)
            game.Press("ConsentYes");
        game.Press("Continue", maxSeconds: 30f);
        game.Press("Go", maxSeconds: 60f);
        game.WaitUntil(() => game.Runtime.Input.PointerCaptured, "the mouse to be captured for play again");
        Assert.Equal(0, game.Runtime.Preferences.GetInt(MissionKeys.Completed(LevelManager.LevelType.MainStory, mission)));
        Assert.Equal($"New job: {Titles[mission]}, at {Marker[mission].Name}", Campaign.Summary(game));

        TakeJob(game, mission);
    }

    static readonly Dictionary<int, string> Titles = new() { [6] = "Armed", [7] = "Wheels", [8] = "Bodywork", [9] = "The Fare" };

    const string Quarrel = "Moss's nephews wait";

    static void PlaySix(Driver game)
    {
        if (Campaign.Summary(game).StartsWith(FirstObjective[6], StringComparison.Ordinal))
        {
            var cash = Campaign.Cash(game);
            Campaign.BuyPistol(game, Places.GunShopDoor.Position, Places.GunCounter.Position);
            WaitForObjective(game, Quarrel);

            // The pistol off the crate on Harbour Street may be his already: then he pays for the rounds.
            Assert.True(Campaign.Cash(game) < cash, $"The gun shop took nothing of his {cash}.");
        }

        Campaign.Pick(game, KeyMap.MeleeRangedTray, "Pistol");
        Campaign.ShootOut(game, Places.GunShopPavement.Position, "Moss's Nephew", "Moss's Other Nephew");
        Campaign.Continue(game, "Reward : 150$");
    }

    static void PlaySeven(Driver game)
    {
        var hands = new Hands(game);
        Campaign.ToParkedCar(game, c => c.carDoor!.Get<EnterCar>()!.isLocked, "a locked car parked in sight");
        game.Hold(KeyMap.PickLock, 0.1f);
        game.WaitUntil(() => game.Shown("EnterCar") is not null, "the door to open to the pick", 3f);
        hands.GetIn();

        // The door he stood at may have been another car's than the one he made for.
        var car = hands.Car!;
        WaitForObjective(game, "Galvet wants it full");

        hands.DriveThrough(Campaign.ByRoad(car, Places.FuelStation.Position), maxSeconds: 150f);
        Campaign.RollInto(game, car, Places.FuelStation.Position, () => game.Shown("Pay") is not null, "the fuel station's offer");
        game.Press("Pay");
        Campaign.Continue(game, "Reward : 150$");
    }

    static void GetOut(Driver game)
    {
        game.Hold(KeyMap.Interact, 0.1f);
        game.WaitUntil(() => !new Hands(game).Hub.inCar, "Vosi to get out", 5f);
        game.Run(0.5f);
    }

    /// <summary>
    /// Up the avenue on foot to the garage, the two wrecks shot where they stand, then back to the car he came in
    /// and round by the road into the garage's bay.
    /// </summary>
    static void PlayEight(Driver game, CarScript car)
    {
        var hands = new Hands(game);
        var wrecks = game.Runtime.FindAll<CarScript>().Where(c => c.objectiveName.StartsWith("Wreck", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, wrecks.Count);
        Campaign.Go(game, Places.GaragePavement.Position + new Vector3(0, 0, 16f));
        Campaign.Pick(game, KeyMap.MeleeRangedTray, "Pistol");

        // The first from the north, the second from the south, so that neither wreck stands in the way of the other.
        var (north, south) = (wrecks.MaxBy(c => c.Transform.Position.Z)!, wrecks.MinBy(c => c.Transform.Position.Z)!);
        Campaign.ShootCar(game, north, north.Transform.Position + new Vector3(0, 0, 10f));
        Campaign.ShootCar(game, south, south.Transform.Position - new Vector3(0, 0, 10f));
        WaitForObjective(game, "Drive a car into the repair garage");

        // Back down to the car he came in, or any other whose door offers itself on the way, and round by the road to the garage's door.
        Campaign.Go(game, car.carDoor!.Transform.Position, until: () => hands.DoorOffered);
        hands.GetIn();
        car = hands.Car!;
        hands.DriveThrough(Campaign.ByRoad(car, Places.GaragePavement.Position + new Vector3(0, 0, 18f)), maxSeconds: 100f);
        Campaign.RollInto(game, car, Places.RepairBay.Position, () => game.Runtime.Find("RepairScreen") is { ActiveInHierarchy: true } && game.Shown("Pay") is not null, "the garage's offer");
        game.Press("Pay");
        game.WaitUntil(() => game.Shown("Continue") is not null, "the repair to be done under the roller door", 40f);
        Campaign.Continue(game, "Reward : 200$");
    }

    static void PlayNine(Driver game)
    {
        var hands = new Hands(game);
        var kerb = Places.PassengerKerb.Position;
        hands.LookAt(kerb);
        Campaign.ToParkedCar(game, c => !c.carDoor!.Get<EnterCar>()!.isLocked, "an unlocked car parked in sight");
        hands.GetIn();
        var car = hands.Car!;
        WaitForObjective(game, "Pull in beside the woman");

        // Along the side street's eastbound lane to the bay at the kerb where she waits.
        hands.DriveThrough([.. Campaign.ByRoad(car, kerb - new Vector3(12f, 0, 0)), kerb], maxSeconds: 60f);
        bool Hinted() => game.Runtime.Find("HornHintCard") is { ActiveInHierarchy: true };
        Campaign.RollInto(game, car, kerb + new Vector3(4f, 0, 0), Hinted, "the hint to sound the horn");
        game.WaitUntil(() => car.rg.Velocity.Length() < 1f, "the car to stop by the passenger", 10f);
        game.Hold(KeyMap.Horn, 0.1f);
        game.Press("TakeRide");
        WaitForObjective(game, "Drive her to the ring");
        game.WaitUntil(() => Hands.Says(game, "RideTimer") is { Length: > 0 }, "the clock to start", 5f);
        Assert.StartsWith("Time Left : 00:01:", Hands.Says(game, "RideTimer"));

        var ring = game.Runtime.FindAll<ProsDropPoint>().Single(p => p.Object.ActiveInHierarchy).Transform.Position;
        hands.DriveThrough(Campaign.ByRoad(car, ring), maxSeconds: 100f);
        Campaign.RollInto(game, car, ring, () => game.Shown("DropPassenger") is not null, "the drop to be offered in the ring");
        game.Press("DropPassenger", 10f);
        Campaign.Continue(game, "Reward : 200$");
    }
}
