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
}
