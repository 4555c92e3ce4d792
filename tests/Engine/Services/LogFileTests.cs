/*
 * Checks the rolling log file and the crash report that draws on what was logged. The first test
 * writes past the size cap and reads the files back once the provider is disposed; the second
 * writes two reports while a provider is still open.
 */
using Lowtide.Engine.Services;
using Lowtide.Engine.Tests.Storage;
using Microsoft.Extensions.Logging;

namespace Lowtide.Engine.Tests.Services;

public sealed class LogFileTests
{
    const long CapBytes = 2000;

    static string LogFile(TempFolder folder) => Path.Combine(folder.Path, RollingFileLoggerProvider.FileName);

    static string OldLogFile(TempFolder folder) => Path.Combine(folder.Path, RollingFileLoggerProvider.OldFileName);

    [Fact]
    public void The_log_rolls_at_its_cap_and_keeps_one_old_file_without_losing_a_line_at_the_join()
    {
        using var folder = new TempFolder();
        using (var provider = new RollingFileLoggerProvider(folder.Path, CapBytes))
        {
            var logger = provider.CreateLogger("Harbour");
            // 200 lines of more than 20 bytes each exceed two full files of 2000, so the log has
            // to roll more than once and drop its oldest lines.
            for (var i = 0; i < 200; i++)
                logger.LogInformation("Line {Number}", i);
        }

        Assert.Equal(
            [RollingFileLoggerProvider.FileName, RollingFileLoggerProvider.OldFileName],
            Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.All([LogFile(folder), OldLogFile(folder)], f => Assert.InRange(new FileInfo(f).Length, 1, CapBytes));

        static int Number(string line) => int.Parse(line[(line.LastIndexOf(' ') + 1)..], System.Globalization.CultureInfo.InvariantCulture);
        var current = File.ReadAllLines(LogFile(folder));
        var old = File.ReadAllLines(OldLogFile(folder));
        Assert.Equal(199, Number(current[^1]));
        // The old file's last number and the current file's first must be neighbours, or a line
        // was lost or doubled in the roll.
        Assert.Equal(Number(old[^1]) + 1, Number(current[0]));
        Assert.Contains("INFO  Harbour: Line 199", current[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void A_crash_report_says_what_happened_and_what_was_logged_before_and_never_replaces_another()
    {
        using var folder = new TempFolder();
        using var provider = new RollingFileLoggerProvider(folder.Path);
        provider.CreateLogger("Scenes").LogWarning("Loading the harbour");
        var crash = Throw();

        var path = CrashReport.Write(folder.Path, crash);
        // The same crash, written again at once to the same folder, must still get a path of its
        // own.
        var second = CrashReport.Write(folder.Path, crash);

        Assert.Equal(folder.Path, Path.GetDirectoryName(path));
        Assert.NotEqual(path, second);
        var report = File.ReadAllText(path);
        foreach (var expected in new[]
                 {
                     "Time: ", "Engine: Lowtide.Engine ", "OS: ", "System.InvalidOperationException: The tide turned",
                     "The pier gave way", nameof(Throw), "WARN  Scenes: Loading the harbour",
                 })
            Assert.Contains(expected, report, StringComparison.Ordinal);
        Assert.True(File.Exists(second));
    }

    /// <summary>
    /// Really throws, because an exception that is only constructed has no stack trace, and the
    /// report is expected to name this method.
    /// </summary>
    static Exception Throw()
    {
        try
        {
            throw new InvalidOperationException("The tide turned", new IOException("The pier gave way"));
        }
        catch (InvalidOperationException e)
        {
            return e;
        }
    }
}
