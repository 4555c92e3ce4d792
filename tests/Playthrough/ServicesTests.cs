/*
 * Plays the game through a Driver, with keys, button presses and waits, and checks what adverts,
 * the quit question and the analytics log do. The tests for the low-health video and for the tour
 * keep analytics in a temporary folder: the driver is disposed first, then AnalyticsFile reads the
 * folder, then a finally block deletes it. PlayTheOffer carries the video test from the fight to
 * the outcome, using TravelReading for the walk and HealthFill and Shows to read the HUD. Tests
 * that need an advert to stay up turn off ClosesAdverts before it can appear.
 */
using Lowtide.Engine.Input;
using Lowtide.Engine.Ui;
using Lowtide.Game.Services;
using Xunit.Abstractions;

namespace Lowtide.Playthrough;

/// <summary>Adverts and prompts as a player meets them: the pause's advert, the back key's question, the low-health video.</summary>
public sealed class ServicesTests(ITestOutputHelper log)
{
    /// <summary>
    /// Reads the bar's fill, where 1 is full. With no active bar the result is NaN, which fails
    /// both == 1f and &lt;= 0.1f, so a hidden HUD can't pass for a healed or an unhealed player.
    /// </summary>
    static float HealthFill(Driver game) =>
        game.Runtime.FindAll<Image>().Find(i => i.Object.Name == "HealthFill" && i.Object.ActiveInHierarchy)?.FillAmount ?? float.NaN;

    /// <summary>
    /// Gives an empty string while no active text has that name, so a caller can poll with
    /// StartsWith before the text has come up.
    /// </summary>
    static string Shows(Driver game, string name) =>
        game.Runtime.FindAll<Text>().Find(t => t.Object.Name == name && t.Object.ActiveInHierarchy)?.Value ?? "";

    /// <summary>Out along the pavements, reading through any word of advice the street has on the way, as a player does.</summary>
    static void TravelReading(Driver game, System.Numerics.Vector3 to)
    {
        // Allows for three interruptions. After a card has been read, the next pass sets off again
        // for the same target from wherever the card stopped him.
        for (var cards = 0; cards < 3; cards++)
        {
            game.Travel(to, until: () => game.Shown("Next") is not null);
            // With no Next button up, the walk was not broken off by a card, so there is nothing
            // to read and the trip is over.
            if (game.Shown("Next") is null)
                return;
            // Pages through the card. The button is looked up afresh after every click, and the
            // loop ends once the last page no longer offers Next.
            while (game.Shown("Next") is { } next)
            {
                game.Click(next);
                game.Run(0.3f);
            }

            // The last page may close with OK instead of Next; left open, it would still be up
            // when the next Travel begins.
            if (game.Shown("OK") is { } ok)
                game.Click(ok);
            game.Run(0.5f);
        }
    }

    [Fact]
    public void A_pause_shows_an_advert_that_one_key_closes_and_the_back_key_asks_before_quitting_and_no_leaves_the_pause_as_it_was()
    {
        using var game = Driver.StartInPlay();
        // With this on, the driver would deal with the advert itself, and the test needs it to
        // stay until Enter closes it.
        game.ClosesAdverts = false;
        game.Run(4f);
        game.Hold(KeyMap.Pause, 0.1f);
        game.WaitUntil(() => game.Shown(Driver.AdvertClose) is not null, "the pause's advert");
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);
        game.Hold(Key.Enter, 0.1f);
        game.WaitUntil(() => game.Shown(Driver.AdvertClose) is null, "the advert to close");
        Assert.NotNull(game.Shown("Resume"));

        // Over the pause screen the back key is taken by its own button; resumed, it asks about quitting.
        game.Press("Resume");
        game.Run(0.5f);
        // Taken before the question opens, so the distance at the end shows that the W key moves
        // Vosi again once play is back.
        var walking = game.VosiAt();
        game.Hold(Key.Escape, 0.1f);
        game.WaitUntil(() => game.Shown("QuitNo") is not null, "the exit question");
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);
        // A second Escape while the question is up must not answer it: QuitNo still has to be
        // there for the next step to press.
        game.Hold(Key.Escape, 0.1f);
        game.Press("QuitNo");
        // Both are awaited because the question leaving the screen does not by itself show that
        // the clock is running again.
        game.WaitUntil(() => game.Shown("QuitNo") is null && game.Runtime.Clock.TimeScale == 1f, "play to run again");
        Assert.False(game.Runtime.QuitRequested);
        game.Hold(Key.W, 1f);
        Assert.True(System.Numerics.Vector3.Distance(game.VosiAt(), walking) > 1f, "Vosi walks on after the question.");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_low_health_video_watched_to_its_end_heals_and_one_closed_early_does_not(bool watchToTheEnd)
    {
        // Each case gets a folder of its own, so the lines logged by one can't satisfy the check
        // made by the other.
        var folder = Directory.CreateTempSubdirectory("lowtide-low-health-").FullName;
        try
        {
            // The inner using ends the game before the analytics are read and before the folder is
            // deleted, so neither happens while the game is still running on it.
            using (var game = Driver.Start(dataDirectory: folder, saved: AnalyticsFile.KeptIn(folder, Driver.ReturningPlayer)))
            {
                game.Press("Go");
                game.WaitUntil(() => game.Runtime.Input.PointerCaptured, "the mouse to be captured for play");
                PlayTheOffer(game, watchToTheEnd);
            }

            AnalyticsFile.Holds(folder, "engine AdOfferRewarded LowHealthOffer", watchToTheEnd ? "app LevelDesignEvents / ReviveAdShown / Level0" : "app LevelDesignEvents / ReviveNoThanks / Level0");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Gets Vosi hurt until the game offers the video, then takes one of two ways out. Both start
    /// from a stopped clock and a running countdown; they differ in whether the video ends by
    /// itself or is closed after two seconds.
    /// </summary>
    void PlayTheOffer(Driver game, bool watchToTheEnd)
    {
        game.ClosesAdverts = false;

        // The thugs at the lane's southern crossing hit back when one of them is punched.
        var thug = game.Runtime.Find("Crossing Thug 1")!.Transform.Position;
        // Aims six units short of the thug along Z, so that any advice cards are read before the
        // fight. The thug's position is then looked up again for the last steps, as he may have
        // moved.
        TravelReading(game, thug + new System.Numerics.Vector3(0f, 0f, 6f));
        game.WalkTo(game.Runtime.Find("Crossing Thug 1")!.Transform.Position, reach: 1.5f);
        // Three short punches, about half a second apart, to provoke him. They are not meant to
        // win the fight, since the offer needs Vosi's health to drop.
        for (var i = 0; i < 3; i++)
        {
            game.Hold(KeyMap.Attack, 0.08f);
            game.Run(0.5f);
        }

        // The wait is long because nothing more is done here: the thugs have to bring his health
        // down by themselves.
        game.WaitUntil(() => game.Shown("WatchVideo") is not null, "the low-health offer", 90f);
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);

        game.Press("WatchVideo");
        game.WaitUntil(() => game.Shown("CloseVideo") is not null, "the video to play");
        // The close button alone does not show that the reward is being counted down, so both
        // branches wait for the countdown text first.
        game.WaitUntil(() => Shows(game, "Countdown").StartsWith("Reward in", StringComparison.Ordinal), "the countdown");
        if (watchToTheEnd)
        {
            // The close button going away without a press is the sign that the video ran out.
            game.WaitUntil(() => game.Shown("CloseVideo") is null, "the video to end", 8f);
            game.WaitUntil(() => HealthFill(game) == 1f, "the health bar to fill", 2f);
            Assert.Null(game.Shown("WatchVideo"));
            Assert.Equal(1f, game.Runtime.Clock.TimeScale);
        }
        else
        {
            // Two seconds is part of the way through: the close button must still be there to
            // press.
            game.Run(2f);
            game.Press("CloseVideo");
            game.Run(1f);
            // Closing early leads back to the offer, with the clock still stopped, and not
            // straight into play.
            Assert.NotNull(game.Shown("WatchVideo"));
            Assert.Equal(0f, game.Runtime.Clock.TimeScale);

            // Turning the offer down brings the HUD back, with the bar as low as the fight left it.
            game.Press("NoThanks");
            // Read only after NoThanks, because the bar has to be on screen: a hidden one would
            // read as NaN and fail the check below.
            var left = HealthFill(game);
            log.WriteLine($"the bar after the closed video: {left}");
            Assert.True(left <= 0.1f, $"A video closed early heals nothing, yet the bar shows {left}.");
        }
    }

    /// <summary>
    /// A tour of the menu and of play with the analytics kept in the data folder's file, as the desktop game keeps
    /// them: every event the tour passes is a line of that file, under the catalogue's own names.
    /// </summary>
    [Fact]
    public void The_analytics_file_of_a_tour_through_menu_and_play_holds_the_catalogue_s_events()
    {
        var folder = Directory.CreateTempSubdirectory("lowtide-analytics-").FullName;
        try
        {
            // Starts at the menu with a new folder. The order of the presses below matters, since
            // each one relies on the screen that the one before it opened.
            using (var game = Driver.Start(dataDirectory: folder, saved: AnalyticsFile.KeptIn(folder), throughMenu: true))
            {
                game.Press("ConsentYes");
                game.Press("Settings", maxSeconds: 20f);
                game.Press("Close");
                game.Press("Store");
                game.Press("WatchVideo");
                game.Press("WatchNow");
                // The video runs its few seconds, or the notice says that none is to be had.
                game.Run(7f);
                game.Press("Close");
                game.Press("NewGame", maxSeconds: 20f);
                game.Press("SkipStory");
                game.WaitUntil(() => game.Runtime.Scenes.Active?.BuildIndex == Content.Boot.OpenWorldScene, "the open world", 60f);
                game.Press("Skip", maxSeconds: 20f);
                game.Press("Go", maxSeconds: 20f);
                game.Run(1f);
                // The card can still be up a second after the first press, in which case it is
                // pressed once more.
                if (game.Shown("Go") is not null)
                    game.Press("Go");
                // The first job's card may come up, and is put off to a later moment.
                game.WaitUntil(() => game.Shown("OK") is not null || game.Runtime.Input.PointerCaptured, "the first job's card or play", 20f,
                    () => string.Join(", ", game.Runtime.FindAll<Selectable>().Where(c => c.IsInteractable).Select(c => c.Object.Name)));
                // Puts off up to five cards. The limit keeps a card that returns each time from
                // looping for ever; the wait after it then fails and lists the buttons that can be
                // pressed.
                for (var i = 0; i < 5 && game.Shown("OK") is not null; i++)
                {
                    game.Press("OK");
                    game.Run(1f);
                }
                // Pause alone is not enough: a card showing OK or Next could still be over the HUD
                // and take the keys that follow.
                game.WaitUntil(() => game.Shown("Pause") is not null && game.Shown("OK") is null && game.Shown("Next") is null, "play to begin", 20f,
                    () => string.Join(", ", game.Runtime.FindAll<Selectable>().Where(c => c.IsInteractable).Select(c => c.Object.Name)));
                game.Run(2f);
                game.Hold(KeyMap.Pause, 0.1f);
                game.Press("Resume");
                // The two presses of M go with the OpenWorldScreen_Open and OpenWorldScreen_Close
                // lines expected below; the second between them lets the screen settle.
                game.Hold(Key.M, 0.1f);
                game.Run(1f);
                game.Hold(Key.M, 0.1f);
                game.Run(1f);
                game.Hold(KeyMap.Pause, 0.1f);
                game.Press("Menu");
                // Waits for the menu itself to be usable, so the game isn't shut down halfway
                // through the change of scene.
                game.WaitUntil(() => game.Runtime.Scenes.Active?.BuildIndex == Content.Boot.MenuScene && game.Shown("ConsentYes") is not null, "the menu after play", 20f);
            }

            // The lines the steps above must have left in the file. A step taken out of the tour
            // needs its lines taken out here too.
            string[] expected =
            [
                "appEvents Firebase_Init",
                "engine ScreenVisit MainMenu", "engine ScreenVisit Settings",
                "engine StoreOpened soft", "app MainMenuEvents / ButtonClicked / Store", "appEvents MainMenuEvents ButtonClicked Store",
                "app RewardVideo / VideoClicked / ShowReward", "appEvents RewardVideo VideoClicked ShowReward",
                "engine GameStart", "app MainMenuEvents / ButtonClicked / PlayButton", "appEvents MainMenuEvents ButtonClicked PlayButton",
                "app LevelProgression / Started / Level1", "appEvents LevelProgression Started scene=Level1",
                "engine ScreenVisit PauseScreen_Open", "app LevelDesignEvents / PauseClicked / Level1",
                "engine ScreenVisit PauseScreen_Close", "app LevelDesignEvents / ResumeClicked / Level1",
                "engine ScreenVisit OpenWorldScreen_Open", "engine ScreenVisit OpenWorldScreen_Close",
                "app LevelDesignEvents / MainMenuClicked / Level1",
                "engine LevelStart Off the Ferry", "engine TutorialComplete MiniMapHint",
            ];
            AnalyticsFile.Holds(folder, expected);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
