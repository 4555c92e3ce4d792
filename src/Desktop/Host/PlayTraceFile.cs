using Lowtide.Content.Diagnostics;
using Lowtide.Engine;

namespace Lowtide.Desktop.Host;

/// <summary>
/// Lines about the player, a few times a second, into the file that LOWTIDE_TRACE names; tests of the real window
/// read them to see what their key presses did. Without the variable nothing is written.
/// </summary>
sealed class PlayTraceFile : IDisposable
{
    const double Interval = 0.1;

    readonly StreamWriter writer;
    double next;

    PlayTraceFile(string path) => writer = new StreamWriter(path, append: false) { AutoFlush = true };

    public static PlayTraceFile? FromEnvironment() =>
        System.Environment.GetEnvironmentVariable(PlayTrace.Variable) is { Length: > 0 } path ? new PlayTraceFile(path) : null;

    public void Write(Runtime runtime)
    {
        if (runtime.Clock.RealTime < next)
            return;
        next = runtime.Clock.RealTime + Interval;
        writer.WriteLine(PlayTrace.Line(runtime));
    }

    public void Dispose() => writer.Dispose();
}
