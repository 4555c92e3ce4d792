using Lowtide.Content;
using Lowtide.Engine.Input;
using Lowtide.Game.Ui;

namespace Lowtide.Playthrough;

/// <summary>From launch to play and back: the splash, the menu, both ways into the open world, and the pause screen's way out.</summary>
public sealed class MenuTests
{
    static bool In(Driver game, int scene) => game.Runtime.Scenes.Active?.BuildIndex == scene;

    /// <summary>Starts at the menu, keeping a list of the scenes that come up from then on.</summary>
    /// <param name="analytics">A data folder whose analytics file keeps what the run sends.</param>
    static (Driver Game, List<int> Scenes) Launch(Action<Lowtide.Engine.Storage.Preferences>? saved = null, string? analytics = null)
    {
        var game = Driver.Start(dataDirectory: analytics, saved: analytics is null ? saved : AnalyticsFile.KeptIn(analytics, saved), throughMenu: true);
        var scenes = new List<int>();
        game.Runtime.Scenes.SceneLoaded += s => scenes.Add(s.BuildIndex);
        // The first start asks about adverts, and nothing moves on until it is answered.
        game.Press("ConsentYes");
        return (game, scenes);
    }

    /// <summary>Waits for the open world, which must come straight after the loading scene.</summary>
    static void IntoPlay(Driver game, List<int> scenes)
    {
        game.WaitUntil(() => In(game, Boot.OpenWorldScene), "the open world to load", 60f);
        Assert.Equal([Boot.LoadingScene, Boot.OpenWorldScene], scenes[^2..]);
    }

    static void BackToMenu(Driver game)
    {
        // In play the mouse is captured, so the pause screen is opened by its key.
        game.Hold(Key.P, 0.1f);
        game.Press("Menu");
        game.WaitUntil(() => In(game, Boot.MenuScene) && game.Shown("Settings") is not null, "the main menu after play", 20f);
    }

    [Fact]
    public void A_returning_player_continues_from_the_menu_and_the_pause_screen_takes_him_back_without_the_splash()
    {
        var folder = Directory.CreateTempSubdirectory("lowtide-continue-").FullName;
        try
        {
            ContinueAndBack(folder);
            AnalyticsFile.Holds(folder, "engine ScreenVisit MainMenu", "engine ScreenVisit LoadGame", "app LevelProgression / Started / Level0",
                "engine ScreenVisit PauseScreen_Open", "app LevelDesignEvents / MainMenuClicked / Level0");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static void ContinueAndBack(string folder)
    {
        var (game, scenes) = Launch(Driver.ReturningPlayer, folder);
        using var _ = game;
        Assert.Null(game.Shown("Continue"));
        var started = game.Runtime.Clock.RealTime;
        game.Press("Continue", maxSeconds: 20f);
        Assert.True(game.Runtime.Clock.RealTime - started > 12f, "The menu came up before the splash had played.");
        IntoPlay(game, scenes);
        game.Press("Go");

        var back = game.Runtime.Clock.RealTime;
        BackToMenu(game);
        Assert.True(game.Runtime.Clock.RealTime - back < 6f, "Coming back from play played the splash again.");
        Assert.True(MainMenuController.isGPtoMM);
        game.Press("Continue");
        IntoPlay(game, scenes);
        game.Press("Go");
    }

    [Fact]
    public void Enter_on_a_new_player_s_menu_starts_nothing_since_there_is_nothing_to_continue()
    {
        var (game, scenes) = Launch();
        using var _ = game;
        game.WaitUntil(() => game.Shown("NewGame") is not null, "the menu after the splash", 20f);
        var loaded = scenes.Count;
        game.Hold(Key.Enter, 0.1f);
        game.Run(3f);
        Assert.Equal(loaded, scenes.Count);
        Assert.True(In(game, Boot.MenuScene));
        Assert.NotNull(game.Shown("NewGame"));
        Assert.Null(game.Shown("Continue"));
    }

    [Fact]
    public void A_new_game_over_a_saved_one_warns_wipes_the_store_plays_the_story_and_loads_play()
    {
        var (game, scenes) = Launch(s =>
        {
            Driver.ReturningPlayer(s);
            s.SetFloat("Cash", 900f);
        });
        using var _ = game;
        game.Press("NewGame", maxSeconds: 20f);
        game.Press("Keep");
        Assert.Equal(900f, game.Runtime.Preferences.GetFloat("Cash"));

        // The menu's banner is up on the title screen, and goes with it: nothing lies over the story film.
        game.WaitUntil(() => game.Runtime.Find("Banner") is { ActiveInHierarchy: true }, "the title screen's banner", 10f);
        game.Press("NewGame");
        game.Press("StartOver");
        game.WaitUntil(() => game.Shown("SkipStory") is not null, "the story film");
        Assert.False(game.Runtime.Find("Banner") is { ActiveInHierarchy: true }, "The banner lies over the story film.");
        Assert.False(game.Runtime.Preferences.HasKey("Cash"));
        Assert.False(game.Runtime.Preferences.HasKey("Level1CompletedOnce"));
        game.Press("SkipStory");
        IntoPlay(game, scenes);

        // The wiped store starts the open world's own first-day film; skipped too, play begins on the first card.
        game.Press("Skip");
        game.Press("Go", maxSeconds: 20f);
        Assert.Equal(0, game.Runtime.Preferences.GetInt("Level1CompletedOnce"));
    }

    [Fact]
    public void The_story_video_ends_by_itself_when_nobody_skips_it()
    {
        var (game, _) = Launch();
        using var __ = game;
        game.Press("NewGame", maxSeconds: 20f);
        game.WaitUntil(() => game.Shown("SkipStory") is not null, "the story video");
        var shown = game.Runtime.Clock.Time;
        game.WaitUntil(() => In(game, Boot.LoadingScene) || In(game, Boot.OpenWorldScene), "the video to end and the loading to start", 70f);
        Assert.InRange(game.Runtime.Clock.Time - shown, 20f, 55f);
    }

    [Theory]
    [InlineData("GunShop", -138.64f, -14.26f)]
    [InlineData("ClothShop", 39.11f, -47.94f)]
    public void The_store_s_shortcut_starts_play_at_that_shop(string shortcut, float x, float z)
    {
        var folder = Directory.CreateTempSubdirectory("lowtide-shortcut-").FullName;
        try
        {
            var (game, scenes) = Launch(Driver.ReturningPlayer, folder);
            using (game)
            {
                game.Press("Store", maxSeconds: 20f);
                game.Press(shortcut);
                IntoPlay(game, scenes);
                game.Press("Go");
                var at = game.Runtime.FindWithTag("Player")!.Transform.Position;
                Assert.True(System.Numerics.Vector2.Distance(new(at.X, at.Z), new(x, z)) < 4f, $"Play began at {at}, not at the shop.");
            }

            AnalyticsFile.Holds(folder, "engine StoreOpened soft", "app MainMenuEvents / ButtonClicked / Store", "appEvents MainMenuEvents ButtonClicked Store");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The store's film, watched to its end or closed early: only a film seen through pays, and the store comes back either way.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_store_s_film_watched_to_its_end_pays_and_one_closed_early_does_not(bool watchToTheEnd)
    {
        var (game, _) = Launch(s => s.SetFloat("Cash", 50f));
        using var __ = game;
        game.Press("Store", maxSeconds: 20f);
        game.Press("WatchVideo");
        game.Press("WatchNow");
        game.WaitUntil(() => game.Shown("CloseVideo") is not null, "the film to play");
        Assert.Null(game.Shown("WatchNow"));
        if (watchToTheEnd)
            game.WaitUntil(() => game.Shown("CloseVideo") is null, "the film to end", 10f);
        else
        {
            game.Run(1f);
            game.Press("CloseVideo");
        }

        game.WaitUntil(() => game.Shown("GunShop") is not null, "the store again");
        game.Run(1f);
        var cash = watchToTheEnd ? 150f : 50f;
        Assert.Equal(cash, game.Runtime.Preferences.GetFloat("Cash"));
        game.Press("Close");
        game.WaitUntil(() => game.Runtime.FindAll<Lowtide.Engine.Ui.Text>().Exists(t => t.Object.Name == "Amount" && t.Object.ActiveInHierarchy && t.Value.StartsWith(cash.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)),
            "the menu's cash line to show what is saved", 5f);
    }
}
