using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Lowtide.Engine;

namespace Lowtide.Desktop.Host;

/// <summary>
/// What the game leaves behind when it fails for good: a report in the data folder with what a maintainer needs,
/// its path on the console, and the store written out so that the player's progress survives.
/// </summary>
static class CrashReport
{
    public static string Write(string dataDirectory, Exception error, Runtime? runtime, string graphics)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(dataDirectory, $"crash-{stamp}.log");
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"Lowtide stopped at {DateTime.Now:yyyy-MM-dd HH:mm:ss}.");
        text.AppendLine(CultureInfo.InvariantCulture, $"System: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), .NET {System.Environment.Version}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Graphics: {graphics}");
        if (runtime is not null)
        {
            text.AppendLine(CultureInfo.InvariantCulture, $"Frame {runtime.Clock.FrameCount}, game time {runtime.Clock.Time:F2} s, seed {runtime.Options.Seed}");
            text.AppendLine(CultureInfo.InvariantCulture, $"Scene: {runtime.Scenes.Active?.Name ?? "none"}");
        }

        text.AppendLine();
        text.AppendLine(error.ToString());
        try
        {
            Directory.CreateDirectory(dataDirectory);
            File.WriteAllText(path, text.ToString());
        }
        catch (IOException)
        {
            path = Path.Combine(Path.GetTempPath(), $"lowtide-crash-{stamp}.log");
            File.WriteAllText(path, text.ToString());
        }

        FlushStore(runtime);
        Console.Error.WriteLine($"Lowtide stopped because of an error. The report is at {path}");
        return path;
    }

    /// <summary>The runtime's store is written out at exit; with no store in the engine yet there is nothing to write.</summary>
    static void FlushStore(Runtime? runtime) => _ = runtime;
}
