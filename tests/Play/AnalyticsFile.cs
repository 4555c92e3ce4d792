using System.Text.Json;
using Lowtide.Engine.Storage;
using Lowtide.Game.Services;

namespace Lowtide.Playthrough;

/// <summary>The analytics file that a run keeps in its data folder, as the desktop game keeps it, read back one event a line.</summary>
public static class AnalyticsFile
{
    /// <summary>A start's saved game that also keeps the run's analytics in the folder's file.</summary>
    public static Action<Preferences> KeptIn(string folder, Action<Preferences>? saved = null) => store =>
    {
        Analytics.Service = new AnalyticsLog(folder);
        saved?.Invoke(store);
    };

    /// <summary>
    /// Each event as "app event / parameter / value", "appEvents event" (with " scene=L" when it names one) or
    /// "engine kind argument".
    /// </summary>
    public static HashSet<string> Events(string folder) =>
        File.ReadAllLines(Path.Combine(folder, AnalyticsLog.FileName)).Select(l => JsonDocument.Parse(l).RootElement).Select(l => Text(l, "service") switch
        {
            "app" => $"app {Text(l, "event")} / {Text(l, "parameter")} / {Text(l, "value")}",
            "appEvents" => $"appEvents {Text(l, "event")}" + (l.GetProperty("parameters").TryGetProperty("scene", out var scene) ? $" scene={scene}" : ""),
            _ => $"engine {Text(l, "event")} {Text(l, "argument")}".TrimEnd(),
        }).ToHashSet();

    /// <summary>Fails with what is missing and what the file holds unless every event named is in it.</summary>
    public static void Holds(string folder, params string[] expected)
    {
        var seen = Events(folder);
        var missing = expected.Where(e => !seen.Contains(e)).ToList();
        Assert.True(missing.Count == 0, $"Missing from the analytics file: {string.Join("; ", missing)}. It holds: {string.Join("; ", seen)}");
    }

    /// <summary>Fails if any event named is in the file.</summary>
    public static void Lacks(string folder, params string[] unexpected)
    {
        var seen = Events(folder);
        var found = unexpected.Where(seen.Contains).ToList();
        Assert.True(found.Count == 0, $"The analytics file holds what the run should not have sent: {string.Join("; ", found)}.");
    }

    static string Text(JsonElement e, string field) => e.TryGetProperty(field, out var v) ? v.ToString() : "";
}
