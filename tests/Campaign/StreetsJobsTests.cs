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

    static void WaitForObjective(Driver game, string start) => Campaign.WaitForObjective(game, start);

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
            Jobs.GetOut(game);
        }

        Campaign.TakeJob(game, Marker[mission]);

        // A pistol loaded to the full from a try before is all the gun shop could sell: that job starts at the quarrel.
        if (mission == 6)
            game.WaitUntil(() => Campaign.Summary(game) is var line && (line.StartsWith(FirstObjective[6], StringComparison.Ordinal) || line.StartsWith(Jobs.Quarrel, StringComparison.Ordinal)),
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
                Jobs.ArmedFight(game);
                break;
            case 7:
                Jobs.WheelsToThePumps(game);
                break;
            case 8:
                Jobs.BodyworkAtTheGarage(game, car!);
                break;
            default:
                Jobs.TheFareDriven(game);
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
    /// nothing of it is counted done, the summary line sends him back to its marker, and there it starts again and is won.
    /// </summary>
    [Theory]
    [InlineData(6, Skip = "Walking back to the gun shop after the menu, Vosi can be held by a traffic car standing across the pavement's corner; mended when the walking hands go round a car as a player would.")]
    [InlineData(7)]
    [InlineData(8, Skip = "The second drive across town to the fuel station stalls behind a traffic car that waits for him at the corner of the south street; hands that pass it wide lose the garage and pump drives of the jobs themselves.")]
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

        Win(game, mission, TakeJob(game, mission));
        Assert.Equal(1, game.Runtime.Preferences.GetInt(MissionKeys.Completed(LevelManager.LevelType.MainStory, mission)));
    }

    /// <summary>
    /// The fare picked up and then kept waiting in the bay: once her minute is out the job fails, nothing of it is
    /// counted done, and the failed card leads back to the street, where he walks again and the job waits at its marker.
    /// </summary>
    [Fact]
    public void A_fare_kept_past_her_time_fails_the_job_and_leaves_him_free_to_take_it_again()
    {
        using var game = StartAt(9);
        TakeJob(game, 9);
        Jobs.TheFarePickedUp(game);

        game.WaitUntil(() => game.Shown("Continue") is not null, "the failed card once her time is out", 150f,
            () => $"The clock reads {Hands.Says(game, "RideTimer")}.");
        Assert.Equal("MISSION FAILED", Campaign.Shows(game, "Heading"));
        Assert.Equal(0, game.Runtime.Preferences.GetInt(MissionKeys.Completed(LevelManager.LevelType.MainStory, 9)));

        game.Press("Continue");
        game.Press("Go", 30f);
        game.WaitUntil(() => game.Runtime.Input.PointerCaptured, "the mouse to be captured for play again");
        Assert.Null(Hands.Says(game, "RideTimer"));
        Assert.Equal($"New job: {Titles[9]}, at {Marker[9].Name}", Campaign.Summary(game));
        var at = game.VosiAt();
        game.Hold(Key.W, 1f);
        Assert.True(Vector3.Distance(at, game.VosiAt()) > 1f, "Vosi does not walk after the failed job.");
    }

    static readonly Dictionary<int, string> Titles = new() { [6] = "Armed", [7] = "Wheels", [8] = "Bodywork", [9] = "The Fare" };
}
