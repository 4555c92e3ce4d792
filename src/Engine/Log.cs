using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Lowtide.Engine;

/// <summary>The runtime's log: free-form lines at three levels, passed to whatever sink the host set up.</summary>
public sealed class Log(ILogger logger)
{
    readonly HashSet<string> reportedOnce = [];

    public static Log Silent { get; } = new(NullLogger.Instance);

    /// <summary>Every line, for hosts and tests that show or check what was said.</summary>
    public event Action<LogLevel, string>? Written;

    public void Info(string message) => Write(LogLevel.Information, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes an error only the first time its key is seen, so a fault that repeats each frame is told once.</summary>
    public bool ErrorOnce(string key, string message)
    {
        lock (reportedOnce)
            if (!reportedOnce.Add(key))
                return false;
        Error(message);
        return true;
    }

    void Write(LogLevel level, string message)
    {
#pragma warning disable CA2254 // The lines are free-form by design.
        logger.Log(level, message);
#pragma warning restore CA2254
        Written?.Invoke(level, message);
    }
}
