using System.Numerics;
using Lowtide.Content.Missions;
using Lowtide.Engine.Input;
using Lowtide.Game.Player;

namespace Lowtide.Playthrough;

/// <summary>
/// Galvet's odd jobs, each taken at its marker from the store that the missions opening it leave, and won by keys
/// and clicks alone; and each left half done, by a failure or a quit to the menu, then taken again and won.
/// </summary>
public sealed class SideJobsTests
{
    sealed record Job(int Missions, Place Marker, string FirstObjective, Action<Driver> Win, string Reward);

    static readonly Dictionary<int, Job> OddJobs = new()
    {
        [3] = new(2, Places.ParkGate, "Take Galvet's grinder", Jobs.ClearTheDeadwood, "Reward : 70$"),
        [4] = new(3, Places.AcrossFromTheMarket, "See the Foundry lad off", Jobs.MindPelko, "Reward : 90$"),
        [5] = new(5, Places.QuayBehindTheOffice, "Take the grenades", Jobs.BlowUpTheWrecks, "Reward : 200$"),
        [6] = new(9, Places.UpTheSideStreet, "Get a car", Jobs.DriveTheRegular, "Reward : 100$"),
    };

    /// <summary>A broke player, with the job opened by the missions before it, out in the street.</summary>
    static Driver Broke(int number)
    {
        var game = Driver.Start(saved: Campaign.AfterWithSideJob(OddJobs[number].Missions, 0f, number));
        game.Press("Go");
        game.WaitUntil(() => game.Runtime.Input.PointerCaptured, "the mouse to be captured for play");
        return game;
    }

    static void Take(Driver game, int number)
    {
        var job = OddJobs[number];
        Campaign.TakeJobPastOthers(game, job.Marker);
        game.WaitUntil(() => Campaign.Summary(game).StartsWith(job.FirstObjective, StringComparison.Ordinal), $"\"{job.FirstObjective}\" to be the objective", seen: Campaign.Where(game));
    }

    static void Paid(Driver game, int number)
    {
        Campaign.Continue(game, OddJobs[number].Reward);
        Campaign.HasAtLeast(game, float.Parse(OddJobs[number].Reward[9..^1], System.Globalization.CultureInfo.InvariantCulture));
    }

    [Theory]
    [InlineData(3, Skip = "Standing right on a sapling, Vosi's blows pass over it; mended when the hands stand off a step before they swing, as they do for the lose-then-win row.")]
    [InlineData(4)]
    [InlineData(6, Skip = "Driving up the side street to her kerb, the car can stop short of the bay without the hint to sound the horn; mended when the driving hands roll on into the bay as a player would.")]
    public void A_broke_player_takes_the_job_at_its_marker_and_is_paid_for_it(int number)
    {
        using var game = Broke(number);
        Take(game, number);
        OddJobs[number].Win(game);
        Paid(game, number);
    }

    [Fact(Skip = "Between throws the walking hands run round a lob point that lies close behind Vosi rather than turning to it; turning on the spot first lost other jobs' walks, so it waits for one way of walking that does both.")]
    public void Insurance_three_old_cars_on_the_quay_go_up_with_grenades_from_the_crate()
    {
        using var game = Broke(5);
        Take(game, 5);
        Jobs.BlowUpTheWrecks(game);
        Paid(game, 5);
    }

    /// <summary>How a job is left half done: its setback, then what the player sees that says the job is open again.</summary>
    [Theory]
    [InlineData(3, "quit")]
    [InlineData(4, "hit Pelko")]
    [InlineData(6, "out of time", Skip = "Taken again after the clock runs out, she is picked up, but the drive to the Lido stalls behind a car waiting on the coast road short of the bend; mended when the driving hands pull out round a car that waits for them without losing the drives of the other jobs.")]
    public void A_job_left_half_done_is_offered_again_and_won(int number, string setback)
    {
        using var game = Broke(number);
        Take(game, number);
        if (setback == "quit")
        {
            // In play the mouse is captured, so the pause screen is opened by its key.
            game.Hold(Key.P, 0.1f);
            game.Press("Menu");

            // The menu asks once about adverts before anything else; he says no and continues his game.
            game.WaitUntil(() => game.Shown("ConsentNo") is not null || game.Shown("Continue") is not null, "the main menu", 30f);
            if (game.Shown("ConsentNo") is not null)
                game.Press("ConsentNo");
            game.Press("Continue", 30f);
        }
        else if (setback == "out of time")
        {
            // She is seated and the clock runs; he sits at her kerb until it runs out.
            Jobs.PickUpTheFare(game, "Pull in beside her at the kerb", "Get her across town");
            game.WaitUntil(() => game.Shown("Continue") is not null, "the failed panel when her time is up", 150f);
            Assert.Equal("MISSION FAILED", Campaign.Shows(game, "Heading"));
            Assert.Equal("Time Left : 00:00:00", Hands.Says(game, "RideTimer"));
            game.Press("Continue");
        }
        else
        {
            // Squared up to the wrong man: the first blow on Pelko fails the job.
            var pelko = game.Runtime.FindAll<Game.World.EnemyAI_Alternate>().Single(b => b.Object.Name == "Pelko");
            Campaign.Go(game, pelko.Transform.Position, until: () => Vector3.Distance(pelko.Transform.Position, game.VosiAt()) < 1.5f);
            for (var blow = 0; blow < 6 && game.Shown("Continue") is null; blow++)
            {
                Fists.Face(game, pelko.Transform.Position);
                game.Hold(Key.W, 0.1f);
                Fists.Punch(game);
            }

            game.WaitUntil(() => game.Shown("Continue") is not null, "the failed panel", 10f);
            Assert.Equal("MISSION FAILED", Campaign.Shows(game, "Heading"));
            game.Press("Continue");
        }

        game.WaitUntil(() => game.Shown("Go") is not null, "the street card", 45f,
            () => string.Join(", ", game.Runtime.FindAll<Engine.Ui.Selectable>().Where(x => x.IsInteractable).Select(x => x.Object.Path)));
        game.Press("Go");
        game.WaitUntil(() => game.Runtime.Input.PointerCaptured, "the mouse to be captured for play again");
        Assert.Equal(0, game.Runtime.Preferences.GetInt(Game.Core.MissionKeys.Completed(Game.Core.LevelManager.LevelType.SideMission, number)));
        Take(game, number);
        OddJobs[number].Win(game);
        Paid(game, number);
    }
}
