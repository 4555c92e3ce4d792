using System.Numerics;
using System.Text.Json;

namespace Lowtide.Window.Tests;

/// <summary>
/// What players do to a game's window: make it smaller or wider, switch to another window with a key still down,
/// hide it and bring it back. The game goes on, lays its screens out at the new size, and leaves no key stuck.
/// </summary>
public sealed class WindowStateTests
{
    static Vector3 Where(JsonElement line) => Route.Where(line);

    static (int Width, int Height) Size(JsonElement line)
    {
        var w = line.GetProperty("window");
        return (w[0].GetInt32(), w[1].GetInt32());
    }

    static bool Focused(JsonElement line) => line.GetProperty("focused").GetBoolean();

    /// <summary>Play has the mouse and keeps it for a second and a half: no card is on its way up.</summary>
    static bool InPlay(GameProcess game)
    {
        Thread.Sleep(1500);
        return game.Latest()!.Value.GetProperty("captured").GetBoolean();
    }

    /// <summary>How far Vosi goes in a second and a half while nobody touches anything.</summary>
    static float Drift(GameProcess game)
    {
        var from = Where(game.Latest()!.Value);
        Thread.Sleep(1500);
        return Route.Flat(from, Where(game.Latest()!.Value));
    }

    [WindowFact]
    public void The_window_resized_left_with_a_key_down_hidden_and_shown_again_plays_on_with_no_key_stuck()
    {
        using var display = VirtualDisplay.Start();
        using var game = GameProcess.Start(display, GameProcess.ReturningPlayer);
        var hands = new Player(display);
        game.WaitFor(l => l.TryGetProperty("player", out _) && game.PlayTime(l) > 3f, "the street with Vosi in it", 90);
        // The street card and the keys card come up one after the other; Enter puts each away.
        for (var i = 0; i < 12 && !InPlay(game); i++)
            hands.Tap("Return");
        Assert.True(InPlay(game), "Play never began: the mouse stayed free.");
        var window = hands.Xdo("search", "--name", "^Lowtide$").Split('\n')[0];
        Assert.False(string.IsNullOrEmpty(window), "The game's window was not found.");

        // Narrower than 16:9 and wider: the screens follow the window's own size.
        foreach (var (w, h) in new[] { (960, 720), (1280, 548), (1024, 576) })
        {
            hands.Xdo("windowsize", window, w.ToString(System.Globalization.CultureInfo.InvariantCulture), h.ToString(System.Globalization.CultureInfo.InvariantCulture));
            game.WaitFor(l => Size(l) == (w, h), $"the game to take the window's new size {w}x{h}", 20);
            Screenshot.Take(display).Save($"window-{w}x{h}");
        }

        // Walking, he switches to another window and lets go of W there.
        using var other = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("xclock") { Environment = { ["DISPLAY"] = display.Name } })!;
        try
        {
            var clock = "";
            for (var i = 0; i < 50 && clock.Length == 0; i++, Thread.Sleep(100))
                clock = hands.Xdo("search", "--class", "xclock").Split('\n')[0];
            Assert.False(string.IsNullOrEmpty(clock), "The other window did not open.");

            hands.Down("w");
            Thread.Sleep(1500);
            Assert.True(Drift(game) > 1f, "W did not walk Vosi before the switch.");
            hands.Xdo("windowfocus", "--sync", clock);
            game.WaitFor(l => !Focused(l), "the game to lose focus", 10);
            hands.Up("w");
            Thread.Sleep(500);
            Assert.True(Drift(game) < 0.3f, "Vosi walked on by himself after focus went elsewhere.");

            hands.Xdo("windowfocus", "--sync", window);
            game.WaitFor(Focused, "the game to have focus again", 10);
            Thread.Sleep(500);
            Assert.True(Drift(game) < 0.3f, "A key stayed down after focus came back.");
        }
        finally
        {
            other.Kill();
        }

        // Hidden, as minimising does, and shown again: the game is still there and still answers the keys.
        hands.Xdo("windowminimize", window);
        hands.Xdo("windowunmap", "--sync", window);
        Thread.Sleep(2000);
        hands.Xdo("windowmap", "--sync", window);
        hands.Xdo("windowfocus", "--sync", window);
        var back = game.WaitFor(l => Focused(l) && Size(l).Width > 0, "the window to come back", 20);
        Assert.Equal((1024, 576), Size(back));
        Assert.False(game.HasExited, "The game ended while its window was hidden.");
        hands.Hold("w", TimeSpan.FromSeconds(2));
        Thread.Sleep(300);
        Assert.True(Route.Flat(Where(back), Where(game.Latest()!.Value)) > 1f, "W no longer walks Vosi after the window came back.");
        Assert.True(Drift(game) < 0.3f, "Vosi walked on after W was let go.");
        Screenshot.Take(display).Save("window-back");
    }
}
