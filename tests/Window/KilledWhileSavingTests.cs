using System.Diagnostics;
using System.Globalization;
using Lowtide.Engine;
using Lowtide.Engine.Storage;
using Microsoft.Extensions.Logging.Abstractions;
using Xunit.Abstractions;

namespace Lowtide.Window.Tests;

/// <summary>
/// The real game killed outright while it writes its store, as a power cut or the task manager would: whatever the
/// moment, the next start finds a store that loads, with the progress it held before and nothing half written.
/// </summary>
public sealed class KilledWhileSavingTests(ITestOutputHelper output)
{
    const float SavedCash = 320f;
    const int Completed = 4;

    /// <summary>Four missions done and paid for; the advert question still open, so that answering it is saved.</summary>
    static string SavedGame()
    {
        var ints = new List<string> { "\"Level1CompletedOnce\": 1", "\"StoryVideoDisplayed\": 1", "\"MapHint\": 1" };
        for (var n = 1; n <= Completed; n++)
            ints.Add(string.Create(CultureInfo.InvariantCulture, $"\"MainStoryMissionCompleted{n}\": 1, \"MainStoryMissionUnlocked{n}\": 1"));
        return "{\"ints\": {" + string.Join(", ", ints) + "}, \"floats\": {\"Cash\": " + SavedCash.ToString(CultureInfo.InvariantCulture) + "}}";
    }

    [WindowTheory]
    [InlineData(3)]
    [InlineData(17)]
    [InlineData(29)]
    [InlineData(41)]
    [InlineData(58)]
    public void Killed_at_a_random_moment_of_a_save_the_store_loads_whole(int seed)
    {
        var random = new Random(seed);
        using var display = VirtualDisplay.Start();
        using var game = GameProcess.Launch(display, SavedGame());
        var temporary = Path.Combine(game.DataDirectory, "preferences.json.new");

        // The hands go through the menu into play while the watcher waits for the chosen save to begin.
        var hands = new Thread(() =>
        {
            try
            {
                game.ThroughMenu(continues: true);
            }
            catch (Exception e) when (e is InvalidOperationException or TimeoutException)
            {
                // Killed on the way, as intended.
            }
        });
        hands.Start();

        var target = random.Next(1, 4);
        var lateBy = TimeSpan.FromMilliseconds(random.NextDouble() * 2);
        var seen = 0;
        var writing = false;
        var deadline = DateTime.UtcNow.AddSeconds(150);
        while (seen < target && DateTime.UtcNow < deadline && !game.HasExited)
        {
            var now = File.Exists(temporary);
            if (now && !writing)
                seen++;
            writing = now;
        }

        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < lateBy)
            Thread.SpinWait(20);
        var midWrite = File.Exists(temporary);
        game.Kill();
        hands.Join();
        output.WriteLine($"seed {seed}: killed {lateBy.TotalMilliseconds:F2} ms into save {seen} of {target} wanted; a new file was {(midWrite ? "" : "not ")}being written");
        Assert.True(seen > 0, $"seed {seed}: the game never saved before it was killed.");

        var lines = new List<string>();
        var log = new Log(NullLogger.Instance);
        log.Written += (_, line) => lines.Add(line);
        var store = new Preferences(game.DataDirectory, log);
        var said = string.Join("\n", lines);
        Assert.Empty(Directory.GetFiles(game.DataDirectory, "preferences.*-*.json"));
        Assert.True(lines.Count == 0, $"seed {seed}: loading after the kill said:\n{said}");

        // Each mission's completion is there with the cash it paid, as one; the answer to the question may or may not be.
        Assert.Equal(SavedCash, store.GetFloat("Cash"));
        for (var n = 1; n <= Completed; n++)
        {
            Assert.Equal(1, store.GetInt($"MainStoryMissionCompleted{n}"));
            Assert.Equal(1, store.GetInt($"MainStoryMissionUnlocked{n}"));
        }
    }
}
