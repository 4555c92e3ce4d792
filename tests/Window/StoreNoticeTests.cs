using Lowtide.Engine;
using Lowtide.Engine.Storage;

namespace Lowtide.Window.Tests;

/// <summary>
/// A store that cannot be written, as on a full or broken disk, or that cannot be read: the player is told, and the
/// game keeps trying or mends what it can.
/// </summary>
public sealed class StoreNoticeTests
{
    static bool SaveFailed(System.Text.Json.JsonElement line) => line.TryGetProperty("saveFailed", out var failed) && failed.GetBoolean();

    [WindowFact]
    public void A_save_that_cannot_be_written_is_told_on_screen_until_one_gets_through()
    {
        using var display = VirtualDisplay.Start();
        using var game = GameProcess.Launch(display, GameProcess.ReturningPlayer);
        // A folder where the new file must go makes every write fail, whoever runs the game.
        var blocker = Path.Combine(game.DataDirectory, "preferences.json.new");
        Directory.CreateDirectory(blocker);

        var told = game.WaitFor(SaveFailed, "the game to say its progress could not be saved", 90);
        Assert.False(told.TryGetProperty("storeMended", out _), "A whole store was called damaged.");
        Thread.Sleep(500);
        Screenshot.Take(display).Save("saving-failed");
        Assert.Equal(GameProcess.ReturningPlayer, File.ReadAllText(Path.Combine(game.DataDirectory, "preferences.json")));

        Directory.Delete(blocker);
        game.WaitFor(l => !SaveFailed(l), "the notice to go once a save got through", 30);
        Assert.False(game.HasExited);
        Assert.NotEqual(GameProcess.ReturningPlayer, File.ReadAllText(Path.Combine(game.DataDirectory, "preferences.json")));
        Assert.Equal(1, new Preferences(game.DataDirectory, Log.Silent).GetInt("Level1CompletedOnce"));
    }

    [WindowFact]
    public void A_store_cut_short_is_mended_and_the_player_is_told_on_the_splash()
    {
        using var display = VirtualDisplay.Start();
        using var game = GameProcess.Launch(display, "{\"ints\": {\"Level1CompletedOnce\": 1, \"StoryVid");
        game.WaitFor(l => l.TryGetProperty("storeMended", out var mended) && mended.GetBoolean(), "the game to say it mended the store", 90);
        Thread.Sleep(500);
        Screenshot.Take(display).Save("store-mended");
        Assert.Single(Directory.GetFiles(game.DataDirectory, "preferences.unreadable-*.json"));
    }
}
