/*
 * Gathers the time, the environment, the exception and the end of the log in memory, then writes
 * them to a new file in one go. RecentLogLines reads the file that RollingFileLoggerProvider
 * keeps, and turns a failure to read it into a line of the report. Failures to create the folder
 * or write the report reach the caller.
 */
using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;

namespace Lowtide.Engine.Services;

/// <summary>Writes what a maintainer needs to understand a crash into a file of its own in the data folder.</summary>
public static class CrashReport
{
    const int RecentLineCount = 100;
    /// <summary>
    /// Bounds how much of the log is read; lines averaging more than about 655 bytes give fewer
    /// than the 100 wanted.
    /// </summary>
    const int TailBytes = 64 * 1024;

    /// <summary>Writes the report and returns its path; a report never replaces an earlier one.</summary>
    public static string Write(string dataDirectory, Exception exception)
    {
        Directory.CreateDirectory(dataDirectory);
        var now = DateTimeOffset.UtcNow;
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(dataDirectory, $"crash-{stamp}.txt");
        // The stamp counts whole seconds, so a second report within the same second gets the
        // suffix -2, the next -3.
        for (var n = 2; File.Exists(path); n++)
            path = Path.Combine(dataDirectory, string.Create(CultureInfo.InvariantCulture, $"crash-{stamp}-{n}.txt"));

        var text = new StringBuilder();
        Line(text, $"Lowtide crash report");
        Line(text, $"Time: {now:yyyy-MM-dd HH:mm:ss} UTC");
        Line(text, $"Application: {Describe(Assembly.GetEntryAssembly())}");
        Line(text, $"Engine: {Describe(typeof(CrashReport).Assembly)}");
        Line(text, $"OS: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})");
        Line(text, $"Runtime: {RuntimeInformation.FrameworkDescription} ({RuntimeInformation.ProcessArchitecture})");
        Line(text, $"Processors: {Environment.ProcessorCount}");
        Line(text, $"Process memory: {Environment.WorkingSet / (1024 * 1024)} MB");
        text.Append('\n').Append(exception).Append("\n\n");
        Line(text, $"Last lines of {RollingFileLoggerProvider.FileName}:");
        foreach (var line in RecentLogLines(dataDirectory))
            text.Append(line).Append('\n');

        // CreateNew throws if the name was taken since the check above, so even then no report is
        // overwritten.
        using (var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write))
        {
            file.Write(Encoding.UTF8.GetBytes(text.ToString()));
            file.Flush(flushToDisk: true);
        }

        return path;
    }

    /// <summary>
    /// Taking a FormattableString delays formatting until the invariant culture is applied. Callers
    /// need the $ even on text without values, as a plain string does not convert.
    /// </summary>
    static void Line(StringBuilder text, FormattableString line) =>
        text.Append(line.ToString(CultureInfo.InvariantCulture)).Append('\n');

    static string Describe(Assembly? assembly)
    {
        if (assembly is null)
            return "unknown";
        // Prefers the informational version, which can carry a suffix, then the numeric assembly
        // version.
        var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString() ?? "unknown";
        return $"{assembly.GetName().Name} {version}";
    }

    static IEnumerable<string> RecentLogLines(string dataDirectory)
    {
        var log = Path.Combine(dataDirectory, RollingFileLoggerProvider.FileName);
        try
        {
            // Shared, as the log's own sink still has the file open.
            using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            // A log of 100,000 bytes is read from 34,464; a shorter one than the limit is read
            // from 0 and keeps its first line.
            var start = Math.Max(0, stream.Length - TailBytes);
            stream.Position = start;
            var tail = new StreamReader(stream, Encoding.UTF8).ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // A tail cut from the middle of the file begins with a partial line.
            return tail.Skip(start > 0 ? 1 : 0).TakeLast(RecentLineCount).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [$"(none: {e.Message})"];
        }
    }
}
