namespace Lowtide.Window.Tests;

/// <summary>A weapon taken from the tray in the real window: the tray's key, Alt to free the pointer, and a click.</summary>
public sealed class WeaponTrayTests
{
    /// <summary>A returning player who owns the bat and the pistol.</summary>
    const string Armed = "{\"ints\": {\"Level1CompletedOnce\": 1, \"StoryVideoDisplayed\": 1, \"MapHint\": 1, \"WeaponID1\": 1, \"WeaponID2\": 1}, \"floats\": {}}";

    static bool Captured(System.Text.Json.JsonElement line) => line.GetProperty("captured").GetBoolean();

    [WindowFact]
    public void Holding_Alt_frees_the_pointer_and_a_click_on_the_tray_puts_the_pistol_in_his_hand()
    {
        using var display = VirtualDisplay.Start();
        using var game = GameProcess.Start(display, Armed);
        var hands = new Player(display);
        game.WaitFor(l => l.TryGetProperty("player", out _) && GameProcess.Shows(l, "tutorial"), "the card of keys", 90);
        game.PressUntil(hands, "Return", l => !GameProcess.Shows(l, "tutorial"), "the card of keys to close");
        game.WaitFor(Captured, "the mouse to be captured for play");
        Assert.Null(GameProcess.Control(game.Latest()!.Value, "Fire"));

        game.PressUntil(hands, "1", l => GameProcess.Control(l, "Pistol") is not null, "the tray to slide out");
        game.WaitForControl("Pistol");
        // A slow frame can hold the sliding tray still for two lines of the trace; it has come to rest a second later.
        Thread.Sleep(1000);
        var pistol = GameProcess.Control(game.Latest()!.Value, "Pistol")!.Value;
        hands.Down("alt");
        try
        {
            game.WaitFor(l => !Captured(l), "Alt to free the pointer", 5);
            // The freed pointer shows in the middle of the window; the hand takes it from there to the pistol.
            hands.MoveMouseTo(640, 360);
            Thread.Sleep(200);
            hands.Click(pistol.X, pistol.Y);
            Thread.Sleep(300);
        }
        finally
        {
            hands.Up("alt");
        }

        game.WaitFor(l => GameProcess.Control(l, "Fire") is not null, "the pistol's fire button, once the pistol is drawn", 10);
        game.WaitFor(Captured, "the pointer to be captured again once Alt is let go", 5);
        Screenshot.Take(display).Save("tray-pistol");
    }
}
