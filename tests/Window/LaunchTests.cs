using System.Text.Json;
using Lowtide.Content.Services;

namespace Lowtide.Window.Tests;

/// <summary>
/// A first start in the real window, from an empty data folder to a clean quit, by clicks on the controls shown and
/// the keys a player presses; each screen on the way is kept as a picture.
/// </summary>
public sealed class LaunchTests
{
    static bool Up(JsonElement line, string screen) =>
        line.TryGetProperty("screens", out var shown) && shown.EnumerateArray().Any(s => s.GetString() == screen);

    static bool InScene(JsonElement line, string scene) =>
        line.TryGetProperty("scene", out var s) && s.GetString() == scene;

    [WindowFact]
    public void A_first_start_goes_through_consent_splash_new_game_and_loading_into_play_and_back_to_the_menu_and_quits_cleanly()
    {
        using var display = VirtualDisplay.Start();
        using var game = GameProcess.Launch(display);
        var hands = new Player(display);

        void Click(string control)
        {
            var (x, y) = game.WaitForControl(control);
            hands.Click(x, y);
        }

        void Picture(string name, Func<JsonElement, bool> up, double settle = 0.6)
        {
            game.WaitFor(up, name, 90);
            Thread.Sleep(TimeSpan.FromSeconds(settle));
            Screenshot.Take(display).Save($"launch/{name}");
        }

        Picture("consent", l => Up(l, "consent"));
        Click(ConsentSet.YesButton);
        game.WaitFor(l => !Up(l, "consent"), "the consent question to close");

        Picture("splash", l => Up(l, "splash"), settle: 1.5);
        Picture("disclaimer", l => Up(l, "disclaimer"), settle: 1.5);
        Picture("menu", l => Up(l, "menu") && !Up(l, "disclaimer"), settle: 1.5);
        Assert.Null(GameProcess.Control(game.Latest()!.Value, "Continue"));

        Click("NewGame");
        Picture("story", l => Up(l, "story"), settle: 1.5);
        Assert.False(Up(game.Latest()!.Value, "warning"), "A first game was warned about overwriting a saved one.");
        Click("SkipStory");
        Picture("loading", l => Up(l, "loading"), settle: 0.3);

        // The open world's own first-day film, skipped by its key, then the first card's main button by Enter.
        game.WaitFor(l => InScene(l, "OpenWorld"), "the open world to load", 120);
        var skip = game.WaitForControl("Skip", 60);
        hands.Click(skip.X, skip.Y);
        game.WaitFor(l => Up(l, "tutorial"), "the first card", 60);
        game.WaitForControl("Go");
        // The card opens from small; a key pressed before it is whole would be lost.
        Thread.Sleep(800);
        hands.Tap("Return");
        // The first job's card follows, then the word on the minimap.
        game.WaitFor(l => Up(l, "mission") && !Up(l, "tutorial"), "the first job's card");
        Click("OK");
        game.WaitFor(l => Up(l, "hint-map"), "the minimap's hint");
        Click("HintGotIt");
        game.WaitFor(l => !Up(l, "hint-map") && !Up(l, "mission") && l.GetProperty("captured").GetBoolean(), "play to begin");

        hands.Tap("p");
        game.WaitFor(l => Up(l, "pause"), "the pause screen");
        // The pause may bring an advert over it; a click on its close button puts the pause back.
        try
        {
            var close = game.WaitForControl("CloseAdvert", 4);
            Screenshot.Take(display).Save("launch/pause-advert");
            hands.Click(close.X, close.Y);
        }
        catch (TimeoutException)
        {
        }

        Picture("pause", l => Up(l, "pause") && GameProcess.Control(l, "Menu") is not null);
        Click("Menu");
        Picture("menu-from-play", l => InScene(l, "MainMenu") && Up(l, "menu"), settle: 1.5);
        Assert.False(Up(game.Latest()!.Value, "splash"), "Coming back from play played the splash again.");
        // The new game wiped the store, the answer about adverts with it, so the question is asked once more.
        Assert.True(Up(game.Latest()!.Value, "consent"), "The wiped answer about adverts was not asked for again.");
        Click(ConsentSet.NoButton);
        game.WaitFor(l => !Up(l, "consent"), "the consent question to close");

        Click("Quit");
        Assert.Equal(0, game.WaitForExit(20));
    }
}
