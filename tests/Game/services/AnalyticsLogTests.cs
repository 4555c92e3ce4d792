/*
 * Checks that calls through three analytics entry points end up as JSON lines in one capped file.
 * The log is installed as the shared Analytics.Service, which the static calls then write to, and
 * the test reads the file back from a temporary directory.
 */
using System.Text.Json;
using Lowtide.Game.Services;

namespace Lowtide.Game.Tests;

public sealed class AnalyticsLogTests : IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("lowtide-analytics-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void Each_event_is_a_line_of_json_naming_its_service_and_the_file_rolls_over_at_its_cap()
    {
        var log = new AnalyticsLog(data, capBytes: 600);
        Analytics.Service = log;
        Analytics.LevelProgression("Failed", 3);
        GameEvents.LevelFail("Loose Change");
        FacebookAnalyticsManager.FacebookEvent("Levels", 2, 200);

        var lines = File.ReadAllLines(Path.Combine(data, AnalyticsLog.FileName)).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        // Three calls give four lines because LevelProgression writes two, one for app and one for
        // appEvents.
        Assert.Equal(["app", "appEvents", "engine", "appEvents"], lines.Select(l => l.GetProperty("service").GetString()));
        Assert.Equal("Level3", lines[0].GetProperty("value").GetString());
        Assert.Equal("Level3", lines[1].GetProperty("parameters").GetProperty("scene").GetString());
        Assert.Equal("Loose Change", lines[2].GetProperty("argument").GetString());
        Assert.Equal(200, lines[3].GetProperty("parameters").GetProperty("tier").GetInt32());

        // Twenty more lines cannot fit in 600 bytes, so the older ones must move to the second
        // file while the current one stays within the cap.
        for (var i = 0; i < 20; i++)
            GameEvents.ScreenVisit("PauseScreen_Open");
        Assert.True(new FileInfo(Path.Combine(data, AnalyticsLog.FileName)).Length <= 600);
        Assert.True(File.Exists(Path.Combine(data, AnalyticsLog.OldFileName)));
        Assert.Null(log.LastError);
    }
}
