/*
 * Appends lines from the loggers it creates to one shared file and rolls it over at the cap. A
 * FileLogger holds just a category and this provider; it filters by level, formats the message and
 * calls Write. Write builds the bytes first and touches the stream only under the lock, so lines
 * from different threads do not mix. The stream opens on the first write, and lines that arrive
 * after Dispose are dropped.
 */
using System.Globalization;
using System.Text;
using Microsoft.Extensions.Logging;

namespace Lowtide.Engine.Services;

/// <summary>
/// A log sink that writes lowtide.log in the data folder. Past its size cap the file becomes lowtide.old.log and a
/// new one starts, so the log never holds more than two files' worth. Each line is flushed, so a crash loses none.
/// </summary>
public sealed class RollingFileLoggerProvider : ILoggerProvider
{
    public const string FileName = "lowtide.log";
    public const string OldFileName = "lowtide.old.log";
    public const long DefaultCapBytes = 1024 * 1024;

    readonly Lock gate = new();
    readonly string path;
    readonly string oldPath;
    readonly long capBytes;
    readonly LogLevel minimum;
    FileStream? stream;
    bool disposed;

    public RollingFileLoggerProvider(string dataDirectory, long capBytes = DefaultCapBytes, LogLevel minimum = LogLevel.Information)
    {
        // Not guarded, unlike the writes: a folder that cannot be created makes the constructor
        // throw.
        Directory.CreateDirectory(dataDirectory);
        path = Path.Combine(dataDirectory, FileName);
        oldPath = Path.Combine(dataDirectory, OldFileName);
        this.capBytes = capBytes;
        this.minimum = minimum;
    }

    public ILogger CreateLogger(string categoryName) => new FileLogger(this, categoryName);

    public void Dispose()
    {
        lock (gate)
        {
            // A null stream also means "not open yet", so without this flag a late line would open
            // the file again.
            disposed = true;
            stream?.Dispose();
            stream = null;
        }
    }

    void Write(LogLevel level, string category, string message, Exception? exception)
    {
        var line = new StringBuilder()
            .Append(DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture))
            .Append(' ').Append(LevelName(level)).Append(' ').Append(category).Append(": ").Append(message);
        if (exception is not null)
            line.Append('\n').Append(exception);
        var bytes = Encoding.UTF8.GetBytes(line.Append('\n').ToString());

        lock (gate)
        {
            if (disposed)
                return;
            try
            {
                stream ??= Open();
                // At 1,048,500 bytes a line of 100 would pass the default cap of 1,048,576, so the
                // file rolls first. The check for an empty file lets a line larger than the cap be
                // written whole instead of rolling an empty file over the old log.
                if (stream.Length > 0 && stream.Length + bytes.Length > capBytes)
                {
                    stream.Dispose();
                    File.Move(path, oldPath, overwrite: true);
                    stream = Open();
                }

                stream.Write(bytes);
                // Hands the bytes to the operating system, which outlives this process, but does
                // not force them onto the disk.
                stream.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A log that cannot be written must not stop the game; the line is lost and the next one tries again.
                stream?.Dispose();
                // Makes the next Write reopen the file; the stream may have been disposed during
                // the roll already, which is harmless to repeat.
                stream = null;
            }
        }
    }

    /// <summary>
    /// Append continues an earlier run's file, whose size then counts towards the cap.
    /// </summary>
    FileStream Open() => new(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);

    /// <summary>
    /// Names are padded to five characters so that the categories line up.
    /// </summary>
    static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Trace => "TRACE",
        LogLevel.Debug => "DEBUG",
        LogLevel.Information => "INFO ",
        LogLevel.Warning => "WARN ",
        LogLevel.Error => "ERROR",
        _ => "FATAL",
    };

    sealed class FileLogger(RollingFileLoggerProvider sink, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        /// <summary>
        /// None has the highest numeric value, so the comparison with the minimum alone would let
        /// it through.
        /// </summary>
        public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None && logLevel >= sink.minimum;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
            Func<TState, Exception?, string> formatter)
        {
            if (IsEnabled(logLevel))
                sink.Write(logLevel, category, formatter(state, exception), exception);
        }
    }
}
