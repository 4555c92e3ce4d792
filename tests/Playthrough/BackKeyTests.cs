/*
 * Checks what Esc does over each kind of screen, one theory case per entry in a table. An entry
 * holds a way to open the screen, a test that it is up, whether Esc should close it, and what must
 * hold afterwards. The theory gets only the names, looks the entry up, starts a game through it,
 * waits for the screen and then holds Esc. From there it either waits for the screen to go, or
 * answers the quit question and compares the screen and the clock with what they were.
 */
using Lowtide.Content;
using Lowtide.Content.Missions;
using Lowtide.Engine.Input;

namespace Lowtide.Playthrough;

/// <summary>
/// Esc over each kind of screen: a screen with a way back takes the key and closes; any other lets it through to
/// the question about quitting, and "Keep playing" leaves that screen exactly as it was.
/// </summary>
public sealed class BackKeyTests
{
    /// <summary>
    /// Doubles as the sign that the quit question is up and as the button that turns it down.
    /// </summary>
    const string KeepPlaying = "QuitNo";

    /// <summary>How a screen is reached, how it is known to be up, and what the back key does over it.</summary>
    /// <param name="Closes">The screen has its own way back; false: the key asks about quitting instead.</param>
    /// <param name="After">What must hold once a closing screen has gone.</param>
    sealed record Screen(Func<Driver> Open, Func<Driver, bool> Up, bool Closes, Func<Driver, bool>? After = null);

    /// <summary>
    /// With answer false the consent card is left standing, which is what the consent case needs;
    /// otherwise it is accepted and the menu awaited, so later presses find their buttons.
    /// </summary>
    static Driver AtMenu(Action<Lowtide.Engine.Storage.Preferences>? saved = null, bool answer = true)
    {
        var game = Driver.Start(saved: saved, throughMenu: true);
        if (answer)
        {
            game.Press("ConsentYes");
            game.WaitUntil(() => game.Shown("NewGame") is not null, "the menu after the splash", 20f);
        }

        return game;
    }

    /// <summary>
    /// Presses the controls in the order given, each leading to the next, and hands back the same
    /// game so that a table entry can open its screen in one expression.
    /// </summary>
    static Driver Opened(Driver game, params string[] presses)
    {
        foreach (var p in presses)
            game.Press(p, maxSeconds: 20f);
        return game;
    }

    static string ShownControls(Driver game) =>
        "Shown: " + string.Join(", ", game.Runtime.FindAll<Engine.Ui.Selectable>().Where(c => c.IsInteractable).Select(c => c.Object.Name));

    static bool Shows(Driver game, string control) => game.Shown(control) is not null;

    /// <summary>
    /// For things known by an object in the scene rather than by a control; a missing object counts
    /// as not active.
    /// </summary>
    static bool Active(Driver game, string name) => game.Runtime.Find(name) is { ActiveInHierarchy: true };

    /// <summary>
    /// The openers are lambdas, so no game starts until a case calls its own. An entry that closes
    /// must also give its After check, because the test calls it without looking for null. The
    /// new-game warning's check also reads the stored level flag, so backing out must not have
    /// wiped the progress.
    /// </summary>
    static readonly Dictionary<string, Screen> Screens = new()
    {
        ["consent"] = new(() => AtMenu(answer: false), g => Shows(g, "ConsentYes"), Closes: true, g => Shows(g, "NewGame")),
        ["main menu"] = new(() => AtMenu(), g => Shows(g, "NewGame"), Closes: false),
        ["settings"] = new(() => Opened(AtMenu(), "Settings"), g => Shows(g, "GraphicsTab"), Closes: true, g => Shows(g, "NewGame")),
        ["store"] = new(() => Opened(AtMenu(), "Store"), g => Shows(g, "GunShop"), Closes: true, g => Shows(g, "NewGame")),
        ["store's video offer"] = new(() => Opened(AtMenu(), "Store", "WatchVideo"), g => Shows(g, "WatchNow"), Closes: true, g => Shows(g, "GunShop")),
        ["new-game warning"] = new(() => Opened(AtMenu(Driver.ReturningPlayer), "NewGame"), g => Shows(g, "StartOver"), Closes: true,
            g => Shows(g, "NewGame") && g.Runtime.Preferences.GetInt("Level1CompletedOnce") == 1),
        ["story film"] = new(() => Opened(AtMenu(), "NewGame"), g => Shows(g, "SkipStory"), Closes: false),
        ["street card"] = new(() => Driver.Start(saved: Driver.ReturningPlayer), g => Shows(g, "Go"), Closes: false),
        ["play"] = new(() => Driver.StartInPlay(), g => Shows(g, "Pause") && g.Runtime.Clock.TimeScale == 1f, Closes: false),
        ["pause"] = new(() => Paused(), g => Shows(g, "Resume"), Closes: true,
            g => g.Runtime.Scenes.Active?.BuildIndex == Boot.MenuScene && Shows(g, "Continue")),
        ["advert"] = new(() => Advert(), g => Shows(g, Driver.AdvertClose), Closes: true, g => Shows(g, "Resume")),
        ["map"] = new(() => Map(), g => Active(g, "WorldMap"), Closes: true, g => Shows(g, "Pause")),
        ["job card"] = new(() => JobCard(), g => Shows(g, "No"), Closes: true, g => Shows(g, "Pause") && g.Runtime.Clock.TimeScale == 1f),
    };

    public static TheoryData<string> Names => [.. Screens.Keys];

    /// <summary>The pause screen, once the advert it brings has come and been closed.</summary>
    static Driver Paused()
    {
        var game = Driver.StartInPlay();
        game.Run(4f);
        game.Hold(KeyMap.Pause, 0.1f);
        game.Run(2f);
        // Resume alone is not enough: with the advert still over it, Esc would be tested against
        // the wrong screen.
        game.WaitUntil(() => Shows(game, "Resume") && !Shows(game, Driver.AdvertClose), "the pause screen");
        return game;
    }

    static Driver Advert()
    {
        var game = Driver.StartInPlay();
        // The driver must leave the advert alone here, since the advert is the screen under test.
        game.ClosesAdverts = false;
        game.Run(4f);
        game.Hold(KeyMap.Pause, 0.1f);
        game.WaitUntil(() => Shows(game, Driver.AdvertClose), "the pause's advert");
        return game;
    }

    static Driver Map()
    {
        var game = Driver.StartInPlay();
        game.Hold(Key.M, 0.1f);
        game.WaitUntil(() => Active(game, "WorldMap"), "the world map");
        return game;
    }

    static Driver JobCard()
    {
        var game = Driver.Start(saved: Campaign.After(2, 210f));
        game.Press("Go");
        // The walk stops at either button, as the card may open on a page that only leads on; the
        // loop below then turns pages until No appears.
        Campaign.Go(game, Places.HospitalGate.Position, until: () => Shows(game, "Next") || Shows(game, "No"));
        while (!Shows(game, "No") && Shows(game, "Next"))
        {
            game.Press("Next");
            game.Run(0.3f);
        }

        return game;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void The_back_key_closes_a_screen_with_a_way_back_and_over_any_other_asks_first_and_leaves_it_as_it_was(string name)
    {
        var screen = Screens[name];
        using var game = screen.Open();
        game.WaitUntil(() => screen.Up(game), $"the {name} to be up");
        game.Run(0.5f);
        // Read before the key, so the end of the test can compare: in play it goes from 1 to 0
        // under the question and must come back to 1.
        var scale = game.Runtime.Clock.TimeScale;

        game.Hold(Key.Escape, 0.1f);
        game.Run(0.2f);
        if (screen.Closes)
        {
            // Both halves must hold at once: the screen is gone and the one behind it is back.
            game.WaitUntil(() => !screen.Up(game) && screen.After!(game), $"the {name} to close", 20f, () => ShownControls(game));
            // The screen has used up the key, so the same press must not raise the quit question
            // as well.
            Assert.Null(game.Shown(KeepPlaying));
            return;
        }

        game.WaitUntil(() => Shows(game, KeepPlaying), $"the question about quitting over the {name}", 5f);
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);
        game.Press(KeepPlaying);
        // A missing manager or root counts as closed too, since the pattern only matches an object
        // that is active.
        game.WaitUntil(() => Game.Services.SC_Manager.SC_Instance?.EP_Root is not { ActiveInHierarchy: true }, "the question to close", 5f);
        game.Run(0.3f);
        Assert.True(screen.Up(game), $"The {name} is not as it was after the question.");
        Assert.Equal(scale, game.Runtime.Clock.TimeScale);
        Assert.False(game.Runtime.QuitRequested);
    }
}
