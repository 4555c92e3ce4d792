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

    [Fact]
    public void Armed_a_pistol_bought_at_the_gun_shop_wins_the_shoot_out_with_Mosss_nephews()
    {
        using var game = StartAt(6);
        Campaign.TakeJob(game, Places.GalvetsGate);
        WaitForObjective(game, "Buy a pistol");
        PlaySix(game);
    }

    static void PlaySix(Driver game)
    {
        var cash = Campaign.Cash(game);
        Campaign.BuyPistol(game, Places.GunShopDoor.Position, Places.GunCounter.Position);
        WaitForObjective(game, "Moss's nephews wait");
        // The pistol off the crate on Harbour Street may be his already: then he pays for the rounds.
        Assert.True(Campaign.Cash(game) < cash, $"The gun shop took nothing of his {cash}.");
        Campaign.Pick(game, KeyMap.MeleeRangedTray, "Pistol");
        Campaign.ShootOut(game, Places.GunShopPavement.Position, "Moss's Nephew", "Moss's Other Nephew");
        Campaign.Continue(game, "Reward : 150$");
    }

    [Fact]
    public void Wheels_a_locked_car_picked_open_is_driven_to_the_fuel_station_and_filled()
    {
        using var game = StartAt(7);
        Campaign.TakeJob(game, Places.LocksmithsStep);
        WaitForObjective(game, "Take a car off the street");
        Assert.Equal("1", Campaign.Shows(game, "LockPicks"));
        PlaySeven(game);
    }

    static void PlaySeven(Driver game)
    {
        var hands = new Hands(game);
        var car = Campaign.ToParkedCar(game, c => c.carDoor!.Get<EnterCar>()!.isLocked, "a locked car parked in sight");
        game.Hold(KeyMap.PickLock, 0.1f);
        game.WaitUntil(() => game.Shown("EnterCar") is not null, "the door to open to the pick", 3f);
        hands.GetIn();
        WaitForObjective(game, "Galvet wants it full");

        hands.DriveThrough(Campaign.ByRoad(car, Places.FuelStation.Position), maxSeconds: 150f);
        Campaign.RollInto(game, car, Places.FuelStation.Position, () => game.Shown("Pay") is not null, "the fuel station's offer");
        game.Press("Pay");
        Campaign.Continue(game, "Reward : 150$");
    }

    [Fact]
    public void Bodywork_the_nephews_cars_are_shot_to_wrecks_and_the_car_seen_to_at_the_garage()
    {
        using var game = StartAt(8);
        var hands = new Hands(game);

        // The fuel station is across town: he drives there.
        var car = hands.GetIntoAParkedCar();
        hands.DriveThrough(Campaign.ByRoad(car, Places.FuelForecourt.Position), maxSeconds: 150f);
        GetOut(game);
        Campaign.TakeJob(game, Places.FuelForecourt);
        WaitForObjective(game, "Wreck the nephews' two old cars");
        PlayEight(game, car);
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

    [Fact]
    public void The_fare_a_passenger_hailed_at_the_kerb_is_set_down_at_her_ring_in_time()
    {
        using var game = StartAt(9);
        Campaign.TakeJob(game, Places.SideStreetCorner);
        WaitForObjective(game, "Get a car");
        PlayNine(game);
    }

    static void PlayNine(Driver game)
    {
        var hands = new Hands(game);
        var kerb = Places.PassengerKerb.Position;
        hands.LookAt(kerb);
        var car = Campaign.ToParkedCar(game, c => !c.carDoor!.Get<EnterCar>()!.isLocked, "an unlocked car parked in sight");
        hands.GetIn();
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
