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
    static readonly Dictionary<int, float> CashBefore = new() { [6] = 495f, [7] = 595f, [9] = 725f };

    static Driver StartAt(int mission)
    {
        var game = Driver.Start(saved: Campaign.After(mission - 1, CashBefore[mission]));
        game.Press("Go");
        game.WaitUntil(() => game.Runtime.Input.PointerCaptured, "the mouse to be captured for play");
        return game;
    }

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
