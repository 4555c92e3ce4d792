using Lowtide.Content.Missions;

namespace Lowtide.Playthrough;

/// <summary>
/// The last three jobs, each played from the store the jobs before it leave, by keys and clicks alone, and the
/// ending after them.
/// </summary>
public sealed class DocksJobsTests
{
    static Driver StartAfter(int missions, float cash)
    {
        var game = Driver.Start(saved: Campaign.After(missions, cash));
        game.Press("Go");
        game.WaitUntil(() => game.Runtime.Input.PointerCaptured, "the mouse to be captured for play");
        return game;
    }

    [Fact]
    public void Heat_Tasso_put_down_in_front_of_a_witness_brings_two_stars_and_the_lawyer_takes_them_away()
    {
        using var game = StartAfter(9, 100f);
        Campaign.TakeJob(game, Places.PelkosDoor);
        game.WaitUntil(() => Campaign.Summary(game).StartsWith("Put Tasso", StringComparison.Ordinal), "the informer to be the objective");
        Assert.Equal(0f, Campaign.Stars(game));

        Campaign.Brawl(game, Places.ExchangeSteps, "Tasso");
        game.WaitUntil(() => Campaign.Summary(game).StartsWith("Two stars", StringComparison.Ordinal), "the lawyer to be next");
        Assert.Equal(2f, Campaign.Stars(game));

        Campaign.PayTheLawyer(game);
        Campaign.Continue(game, "Reward : 200$");
        Assert.Equal(0f, Campaign.Stars(game));
        Campaign.HasAtLeast(game, 270f);
        Assert.Equal(1, game.Runtime.Preferences.GetInt("MainStoryMissionUnlocked11"));
    }

    [Fact]
    public void The_warehouse_door_guard_taken_from_behind_and_the_lock_picked_clear_of_the_camera_and_the_watcher()
    {
        using var game = StartAfter(10, 270f);
        Campaign.TakeJob(game, Places.GalvetsOffice);
        game.WaitUntil(() => Campaign.Summary(game).StartsWith("Go west along the coast road", StringComparison.Ordinal), "the warehouse to be the objective");
        Assert.Equal("3", Campaign.Shows(game, "LockPicks"));

        Campaign.Go(game, Places.WarehouseCorner.Position);
        game.WaitUntil(() => Campaign.Summary(game).StartsWith("Creep up behind", StringComparison.Ordinal), "the guard to be next", seen: Campaign.Where(game));
        Campaign.TakeDownFromBehind(game, "Warehouse Guard");
        game.WaitUntil(() => Campaign.Summary(game).StartsWith("Pick the lock", StringComparison.Ordinal), "the lock to be next", seen: Campaign.Where(game));

        game.WalkTo(Places.WarehouseDoor.Position, reach: 0.6f, until: () => game.Shown("PickTheDoor") is not null);
        game.Press("PickTheDoor");
        for (var pin = 0; pin < 3; pin++)
            Campaign.SetPin(game, onTheGold: true);
        Campaign.Continue(game, "Reward : 250$");
        Campaign.HasAtLeast(game, 520f);
        Assert.Equal(3f, game.Runtime.Preferences.GetFloat(Game.Core.GameManager.ResourceType.LockPicks));
        Assert.Equal(1, game.Runtime.Preferences.GetInt("MainStoryMissionUnlocked12"));
    }

    [Fact]
    public void Low_tide_the_beach_film_Galvets_men_beaten_the_raft_out_to_Pelkos_boat_and_the_ending()
    {
        using var game = StartAfter(11, 520f);
        Campaign.TakeJob(game, Places.LifeguardTower);

        // The job opens on the film at the beach; a player who has seen enough skips it, and steps out onto the sand.
        game.WaitUntil(() => Campaign.Shows(game, "Film caption").Length > 0, "the beach film's first caption", 10f);
        Assert.Null(game.Shown("Pause"));
        game.Press("SkipScene");

        // The card of keys comes up as the film goes: he reads it and steps out.
        game.WaitUntil(() => game.Shown("Go") is not null, "the card after the film", 10f);
        game.Run(1.5f);
        game.Press("Go");
        game.WaitUntil(() => Campaign.Summary(game).StartsWith("Get through Galvet's men", StringComparison.Ordinal), "the fight to be the objective");

        Campaign.Brawl(game, Places.BeachFight, "Galvet's Man", "Galvet's Big Man", "Galvet's Driver");
        game.WaitUntil(() => Campaign.Summary(game).StartsWith("Take the raft", StringComparison.Ordinal), "the raft to be next");

        Campaign.Paddle(game, Places.PelkosBoat.Position, until: () => game.Shown("Continue") is not null);
        Campaign.Continue(game, "Reward : 400$");

        // Back in the town, the closing film, then free roam with the side jobs.
        game.WaitUntil(() => Campaign.Shows(game, "Film caption").StartsWith("Pelko's boat", StringComparison.Ordinal), "the closing film", 15f);
        game.WaitUntil(() => game.Shown("SkipEnding") is null, "the closing film to run to its end", 45f);
        Assert.Equal(1, game.Runtime.Preferences.GetInt("MainStoryMissionCompleted12"));
        Assert.Equal("", Campaign.Summary(game).StartsWith("New job", StringComparison.Ordinal) ? "" : Campaign.Summary(game));
    }
}
