using Lowtide.Game.Services;
using Lowtide.Game.Ui;

namespace Lowtide.Playthrough;

/// <summary>
/// The request for a rating on the mission-complete screen: every time after the first mission, every fourth time
/// later on, and never again once the player has rated.
/// </summary>
public sealed class RateUsTests : IDisposable
{
    const string StoreAddress = "https://lowtide.example/store";

    readonly string data = Directory.CreateTempSubdirectory("lowtide-rating-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    static bool Asked() => SC_Manager.SC_Instance?.RPU_Root is { ActiveInHierarchy: true };

    /// <summary>The prompt is up and nothing lies over it: the complete screen's advert has been closed.</summary>
    static void WaitForTheRequest(Driver game) =>
        game.WaitUntil(() => Asked() && game.Shown(Driver.AdvertClose) is null && game.Shown("RateUs") is not null, "the request for a rating over the complete screen", 10f);

    static void NotAsked(Driver game)
    {
        game.Run(1.5f);
        Assert.False(Asked(), "The complete screen asked for a rating.");
    }

    [Fact]
    public void The_first_mission_s_complete_screen_asks_for_a_rating_and_once_rated_no_later_one_asks_again()
    {
        File.WriteAllText(Path.Combine(data, Links.FileName), $$"""{"store": "{{StoreAddress}}"}""");
        using var game = Driver.Start(dataDirectory: data);
        game.DeclinesRating = false;
        var opened = (RecordedLinks)Links.Opener;
        game.Press("Skip", 15f);
        game.WaitUntil(() => game.Shown("Go") is not null, "the street card after the intro", 40f);
        game.Run(0.6f);

        Jobs.OffTheFerry(game, atTheCompleteScreen: () =>
        {
            WaitForTheRequest(game);
            game.Press("RateUs");
            game.WaitUntil(() => !Asked(), "the prompt to close after rating", 5f);
            Assert.Equal([new Uri(StoreAddress)], opened.Opened);
        });

        Jobs.PatchedUp(game, atTheCompleteScreen: () => NotAsked(game));
        Assert.Equal(0, game.Runtime.Preferences.GetInt(SC_Manager.ShowRateUsKey, 1));
        Assert.Single(opened.Opened);
    }

    /// <summary>After the first mission the complete screens count: the fourth request asks, and "Not now" leaves the rule running.</summary>
    [Theory]
    [InlineData(2, false, 3)]
    [InlineData(3, true, 0)]
    public void Past_the_first_missions_only_every_fourth_complete_screen_asks(int countedBefore, bool asks, int countedAfter)
    {
        using var game = Driver.Start(saved: store =>
        {
            Campaign.After(1, 150f)(store);
            // As the first mission's complete screen left the store.
            store.SetInt(UIController.LevelsUnlockedKey, 2);
            store.SetInt(SC_Manager.PlayedLevelsKey, countedBefore);
        });
        game.DeclinesRating = false;
        game.Press("Go");
        game.WaitUntil(() => game.Runtime.Input.PointerCaptured, "the mouse to be captured for play");

        Jobs.PatchedUp(game, atTheCompleteScreen: () =>
        {
            if (!asks)
            {
                NotAsked(game);
                return;
            }

            WaitForTheRequest(game);
            game.Press(Driver.RatingNotNow);
            game.WaitUntil(() => !Asked(), "the prompt to close after Not now", 5f);
        });

        var store = game.Runtime.Preferences;
        Assert.Equal(3, store.GetInt(UIController.LevelsUnlockedKey));
        Assert.Equal(countedAfter, store.GetInt(SC_Manager.PlayedLevelsKey));
        Assert.False(store.HasKey(SC_Manager.ShowRateUsKey));
    }
}
