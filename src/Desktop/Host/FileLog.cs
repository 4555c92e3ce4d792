/*
 * Turns each log call at Information or above into one timestamped line, written to the file under
 * a lock and then, from Warning up, to standard error.
 */
using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Lowtide.Desktop.Host;

/// <summary>The game's log file in the data folder, started afresh each run; warnings and errors also go to the console.</summary>
sealed class FileLog : ILogger, IDisposable
{
    readonly StreamWriter writer;
    /// <summary>
    /// Held around each file write, since StreamWriter is not thread-safe and lines from two
    /// threads could mix.
    /// </summary>
    readonly Lock gate = new();

    public FileLog(string path)
    {
        Path = path;
        // AutoFlush hands each line on at once, so a crash leaves none in the writer's buffer.
        writer = new StreamWriter(path, append: false) { AutoFlush = true };
    }

    public string Path { get; }

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (!IsEnabled(logLevel))
            return;
        // Built before the lock is taken, so a slow formatter holds up no other thread's write.
        var line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:HH:mm:ss.fff} {Label(logLevel)} {formatter(state, exception)}");
        lock (gate)
            writer.WriteLine(line);
        if (logLevel >= LogLevel.Warning)
            Console.Error.WriteLine(line);
    }

    public void Dispose() => writer.Dispose();

    /// <summary>
    /// Labels are padded to five characters so that messages start in the same column.
    /// </summary>
    static string Label(LogLevel level) => level switch
    {
        LogLevel.Warning => "warn ",
        LogLevel.Error or LogLevel.Critical => "error",
        _ => "info ",
    };
}
