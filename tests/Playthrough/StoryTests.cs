using Lowtide.Content.Missions;
using Lowtide.Engine.Ui;

namespace Lowtide.Playthrough;

/// <summary>The story from a new player's first start: by keys and clicks alone, reading only what is shown or stored.</summary>
public sealed class StoryTests : IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("lowtide-story-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void A_new_player_sees_the_film_and_the_intro_meets_Pelko_beats_the_collector_answers_to_Galvet_and_keeps_it_all_after_a_restart()
    {
        using (var game = Driver.Start(dataDirectory: data))
        {
            // The story video, then the mission's own intro on black and over the pier, then the street card.
            game.Press("Skip", 15f);
            game.WaitUntil(() => Campaign.Shows(game, "Caption").StartsWith("Six years away", StringComparison.Ordinal), "the intro's first caption", 10f);
            game.WaitUntil(() => Campaign.Shows(game, "On black") == "Pelko wrote: come home, there is work.", "the intro's first line on black", 15f);

            // The street card comes up as the intro fades out; a player lets the fade clear before clicking.
            game.WaitUntil(() => game.Shown("Go") is not null, "the street card after the intro", 30f);
            game.Run(0.6f);
            Jobs.OffTheFerry(game);
            game.WaitUntil(() => Campaign.Shows(game, "Cash") == "$150", $"the reward in the cash on the HUD, which shows {Campaign.Shows(game, "Cash")}", 5f);
        }

        // The application starts again on the same data: the cash and the mission are still the player's, the next is open.
        using var again = Driver.Start(dataDirectory: data);
        again.Press("Go", 15f);
        again.WaitUntil(() => Campaign.Shows(again, "Cash") == "$150", "the saved cash on the HUD");
        Assert.Null(again.Shown("Skip"));
        Assert.Equal(1, again.Runtime.Preferences.GetInt("MainStoryMissionCompleted1"));
        Assert.Equal(1, again.Runtime.Preferences.GetInt("MainStoryMissionUnlocked2"));
        Assert.Equal("New job: Patched Up, at Galvet's yard", Campaign.Summary(again));
    }
}
