using Lowtide.Engine;

namespace Lowtide.Desktop.Host;

/// <summary>
/// What the game leaves behind when it fails for good: the engine's report in the data folder, its path on the
/// console, and the store written out so that the player's progress survives.
/// </summary>
static class CrashReport
{
    public static string Write(string dataDirectory, Exception error, Runtime? runtime, string graphics)
    {
        runtime?.Log.Error($"Stopping on a fatal error; graphics {graphics}, frame {runtime.Clock.FrameCount}, scene {runtime.Scenes.Active?.Name ?? "none"}.");
        string path;
        try
        {
            path = Engine.Services.CrashReport.Write(dataDirectory, error);
        }
        catch (IOException)
        {
            path = Engine.Services.CrashReport.Write(Path.GetTempPath(), error);
        }

        runtime?.Preferences.Flush();
        Console.Error.WriteLine($"Lowtide stopped because of an error. The report is at {path}");
        return path;
    }
}
