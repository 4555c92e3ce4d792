/*
 * Runs a private Xvfb server for the length of a test. Start checks the tools, picks a free
 * number, launches the server and returns only once its socket exists; callers then pass Name to
 * programs as DISPLAY and dispose the object to end the server. The number counter is shared by
 * the whole process, so displays started side by side get different numbers.
 */
using System.Diagnostics;

namespace Lowtide.Window.Tests;

/// <summary>An Xvfb server of our own, so the game gets a real window and real key presses.</summary>
public sealed class VirtualDisplay : IDisposable
{
    static readonly string[] Tools = ["Xvfb", "xdotool", "xwd"];
    /// <summary>
    /// The process id spreads test processes over starting points 90 to 139; id 1234 gives 124, and
    /// the first number tried is 125.
    /// </summary>
    static int nextDisplay = 90 + (Environment.ProcessId % 50);

    readonly Process server;

    VirtualDisplay(int number, Process server, int width, int height)
    {
        Number = number;
        this.server = server;
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The screen's size as the game's --size option takes it.</summary>
    public string Size => $"{Width}x{Height}";

    /// <summary>Under CI a missing display is a failure, not a reason to skip.</summary>
    public static bool MustRun => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    public int Number { get; }
    public string Name => $":{Number}";

    /// <summary>
    /// Returns null when all the tools are found, else their names joined for a message, such as
    /// "Xvfb, xwd".
    /// </summary>
    public static string? MissingTools()
    {
        var missing = Tools.Where(t => FindOnPath(t) is null).ToArray();
        return missing.Length == 0 ? null : string.Join(", ", missing);
    }

    public static VirtualDisplay Start(int width = 1280, int height = 720)
    {
        if (MissingTools() is { } missing)
            throw new InvalidOperationException($"The window tests need {missing}, which is not installed.");
        var number = FreeDisplayNumber();
        var info = new ProcessStartInfo("Xvfb", $":{number} -screen 0 {width}x{height}x24 -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        var server = Process.Start(info) ?? throw new InvalidOperationException("Xvfb did not start.");
        var display = new VirtualDisplay(number, server, width, height);
        var socket = $"/tmp/.X11-unix/X{number}";
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // The socket file shows that clients can connect; the wait ends early if the server dies,
        // and after ten seconds at the latest.
        while (!File.Exists(socket) && DateTime.UtcNow < deadline && !server.HasExited)
            Thread.Sleep(50);
        if (!File.Exists(socket))
            throw new InvalidOperationException($"Xvfb did not open display :{number}.");
        return display;
    }

    /// <summary>The next display number that no other server on this machine holds.</summary>
    static int FreeDisplayNumber()
    {
        // Either a lock or a socket marks a number as taken. The atomic increment keeps parallel
        // callers from trying the same one.
        int number;
        do
            number = Interlocked.Increment(ref nextDisplay);
        while (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"));
        return number;
    }

    public void Dispose()
    {
        // Kill only asks for the end, so the wait gives the server up to five seconds to go before
        // its handle is released.
        if (!server.HasExited)
            server.Kill();
        server.WaitForExit(5000);
        server.Dispose();
    }

    /// <summary>
    /// Gives the first match in PATH order, or null when no folder has the tool.
    /// </summary>
    internal static string? FindOnPath(string tool)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(dir, tool);
            if (File.Exists(candidate))
                return candidate;
        }

        return null;
    }
}
