using System.Text.Json;

namespace Lowtide.Game.Services;

/// <summary>
/// Analytics kept on this machine: each event is one line of JSON in analytics.log in the data folder. Past its cap
/// the file becomes analytics.old.log and a new one starts, so it never holds more than two files' worth.
/// </summary>
public sealed class AnalyticsLog(string dataDirectory, long capBytes = AnalyticsLog.DefaultCapBytes) : IAnalytics
{
    public const string FileName = "analytics.log";
    public const string OldFileName = "analytics.old.log";
    public const long DefaultCapBytes = 256 * 1024;

    readonly string path = Path.Combine(dataDirectory, FileName);
    readonly string oldPath = Path.Combine(dataDirectory, OldFileName);

    /// <summary>Set when a line could not be written; analytics never stop the game.</summary>
    public string? LastError { get; private set; }

    public void Event(string name, string parameter, string value) =>
        Write(new Dictionary<string, object> { ["service"] = "app", ["event"] = name, ["parameter"] = parameter, ["value"] = value });

    public void AppEvent(string name, IReadOnlyDictionary<string, object>? parameters = null) =>
        Write(new Dictionary<string, object> { ["service"] = "appEvents", ["event"] = name, ["valueToSum"] = 1, ["parameters"] = parameters ?? new Dictionary<string, object>() });

    public void EngineEvent(string kind, string argument) =>
        Write(new Dictionary<string, object> { ["service"] = "engine", ["event"] = kind, ["argument"] = argument });

    /// <summary>Whether the folder takes the log: the service's dependency check.</summary>
    public bool CheckDependencies()
    {
        try
        {
            Directory.CreateDirectory(dataDirectory);
            return true;
        }
        catch (IOException e)
        {
            LastError = e.Message;
            return false;
        }
        catch (UnauthorizedAccessException e)
        {
            LastError = e.Message;
            return false;
        }
    }

    void Write(Dictionary<string, object> entry)
    {
        entry["time"] = DateTime.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture);
        var line = JsonSerializer.Serialize(entry) + "\n";
        try
        {
            Directory.CreateDirectory(dataDirectory);
            if (File.Exists(path) && new FileInfo(path).Length + line.Length > capBytes)
                File.Move(path, oldPath, overwrite: true);
            File.AppendAllText(path, line);
        }
        catch (IOException e)
        {
            LastError = e.Message;
        }
        catch (UnauthorizedAccessException e)
        {
            LastError = e.Message;
        }
    }
}
