using Lowtide.Content.Missions;
using Lowtide.Engine.Input;

namespace Lowtide.Playthrough;

/// <summary>
/// The last three jobs, each played from the store the jobs before it leave, by keys and clicks alone, and the
/// ending after them; and each of them lost or left half way, then taken again and won.
/// </summary>
public sealed class DocksJobsTests
{
    /// <summary>A job of the last days: the store it is played from, where it is taken, and how it is won once taken.</summary>
    sealed record Job(int After, float Cash, Place Marker, Action<Driver> Win);

    static readonly Dictionary<int, Job> Days = new()
    {
        [10] = new(9, 100f, Places.PelkosDoor, Jobs.WinHeat),
        [11] = new(10, 270f, Places.GalvetsOffice, Jobs.WinWarehouse),
        [12] = new(11, 520f, Places.LifeguardTower, Jobs.WinLowTide),
    };

    static Driver StartAfter(int missions, float cash)
    {
        var game = Driver.Start(saved: Campaign.After(missions, cash));
        game.Press("Go");
        game.WaitUntil(() => game.Runtime.Input.PointerCaptured, "the mouse to be captured for play");
        return game;
    }

    static Driver Take(int number)
    {
        var job = Days[number];
        var game = StartAfter(job.After, job.Cash);
        Campaign.TakeJob(game, job.Marker);
        return game;
    }

    [Fact]
    public void Heat_Tasso_put_down_in_front_of_a_witness_brings_two_stars_and_the_lawyer_takes_them_away()
    {
        using var game = Take(10);
        Assert.Equal(0f, Campaign.Stars(game));
        Jobs.WinHeat(game);
        Assert.Equal(0f, Campaign.Stars(game));
        Campaign.HasAtLeast(game, 270f);
        Assert.Equal(1, game.Runtime.Preferences.GetInt("MainStoryMissionUnlocked11"));
    }

    [Fact]
    public void The_warehouse_door_guard_taken_from_behind_and_the_lock_picked_clear_of_the_camera_and_the_watcher()
    {
        using var game = Take(11);
        Jobs.Expect(game, "Go west", "the job to start");
        Assert.Equal("3", Campaign.Shows(game, "LockPicks"));
        Jobs.WinWarehouse(game);
        Campaign.HasAtLeast(game, 520f);
        Assert.Equal(3f, game.Runtime.Preferences.GetFloat(Game.Core.GameManager.ResourceType.LockPicks));
        Assert.Equal(1, game.Runtime.Preferences.GetInt("MainStoryMissionUnlocked12"));
    }

    [Fact]
    public void Low_tide_the_beach_film_Galvets_men_beaten_the_raft_out_to_Pelkos_boat_and_the_ending()
    {
        using var game = Take(12);
        Jobs.WinLowTide(game);

        // Back in the town, the closing film runs to its end; then he is free in the town, and it never plays again.
        game.WaitUntil(() => Campaign.Shows(game, "Film caption").StartsWith("Pelko's boat", StringComparison.Ordinal), "the closing film", 15f);
        Assert.Null(game.Shown("Pause"));
        game.WaitUntil(() => game.Shown("SkipEnding") is null, "the closing film to run to its end", 45f);
        game.WaitUntil(() => game.Runtime.Input.PointerCaptured && game.Shown("Pause") is not null, "play to come back after the film");
        var from = game.VosiAt();
        game.Hold(Key.W, 1f);
        Assert.True(Vector2Distance(from, game.VosiAt()) > 1f, "Vosi cannot walk after the ending.");
        Assert.Equal(1, game.Runtime.Preferences.GetInt("MainStoryMissionCompleted12"));
        Assert.Equal(1, game.Runtime.Preferences.GetInt(Epilogue.SeenKey));
    }

    static float Vector2Distance(System.Numerics.Vector3 a, System.Numerics.Vector3 b) => System.Numerics.Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    /// <summary>How each job is lost or left half way, in a way a player might: the game quit to the menu, or a camera that saw him.</summary>
    public static TheoryData<int, string> Setbacks => new()
    {
        { 10, "quit" },
        { 11, "caught" },
    };

    [Fact]
    public void Low_tide_left_half_way_is_taken_again_from_its_marker_and_won() =>
        A_job_lost_or_left_half_way_is_taken_again_from_its_marker_and_won(12, "quit");

    [Theory]
    [MemberData(nameof(Setbacks))]
    public void A_job_lost_or_left_half_way_is_taken_again_from_its_marker_and_won(int number, string setback)
    {
        using var game = Take(number);
        if (number == 12)
        {
            game.Press("SkipScene");
            Jobs.StepOut(game);
        }

        if (setback == "quit")
        {
            game.WaitUntil(() => Campaign.Summary(game).Length > 0 && !Campaign.Summary(game).StartsWith("New job", StringComparison.Ordinal), "the job to be under way");
            game.Hold(KeyMap.Pause, 0.1f);
            game.Press("Menu");
            // The menu asks about consent first, the one time; he says no, and continues.
            game.WaitUntil(() => game.Shown("ConsentNo") is not null, "the consent question on the menu", 60f);
            game.Press("ConsentNo");
            game.Press("Continue", 30f);
        }
        else
        {
            // Straight down the middle of the road past the warehouse, under the camera's eye.
            Jobs.Expect(game, "Go west", "the job to be under way");
            Campaign.Go(game, Places.WarehouseCameraPole.Position + new System.Numerics.Vector3(0f, 0f, 6f), until: () => game.Shown("Continue") is not null);
            game.WaitUntil(() => game.Shown("Continue") is not null, "the job lost to the camera", 10f);
            Assert.Equal(0, game.Runtime.Preferences.GetInt("MainStoryMissionCompleted11"));
            game.Press("Continue");
        }

        game.Press("Go", 60f);
        game.WaitUntil(() => Campaign.Summary(game).StartsWith("New job", StringComparison.Ordinal), "the job to be offered again", 10f);
        Campaign.TakeJob(game, Days[number].Marker);
        Days[number].Win(game);
        Assert.Equal(1, game.Runtime.Preferences.GetInt($"MainStoryMissionCompleted{number}"));
    }
}
