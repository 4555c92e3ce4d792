using System.Diagnostics;
using System.Net.Sockets;
using System.Reflection;
using Raylib_cs;

namespace Lowtide.Desktop.Host;

/// <summary>
/// Tells, before a window is asked for, whether there is a display to open it on and OpenGL 3.3 to draw with.
/// The window library ends the process when it tries to open a window without either, so the questions are
/// settled first: the display by looking for its server, the graphics by a hidden window in a child process.
/// </summary>
static class DisplayCheck
{
    /// <summary>Set in the child process that only tries the graphics.</summary>
    public const string ProbeVariable = "LOWTIDE_GRAPHICS_PROBE";

    const int ProbeTimeoutMs = 20_000;

    public const string NoDisplay = "Lowtide needs a graphical display to run in, and none was found.";
    public const string NoOpenGl = "Lowtide needs OpenGL 3.3 graphics, which this computer could not provide.";

    /// <summary>The plain sentence to print when the game cannot open its window here, or none when it can.</summary>
    public static string? Problem()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            var display = System.Environment.GetEnvironmentVariable("DISPLAY");
            if (string.IsNullOrWhiteSpace(display) || !LocalServerAnswers(display))
                return NoDisplay;
        }

        return GraphicsAnswer() ? null : NoOpenGl;
    }

    /// <summary>In the child process: opens a hidden window and tells by its exit code whether OpenGL 3.3 came with it.</summary>
    public static int Probe()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "Lowtide");
        var ready = Raylib.IsWindowReady() && Rlgl.GetVersion() is GlVersion.OpenGl33 or GlVersion.OpenGl43;
        if (Raylib.IsWindowReady())
            Raylib.CloseWindow();
        return ready ? 0 : 1;
    }

    static bool GraphicsAnswer()
    {
        var self = System.Environment.ProcessPath ?? "";
        var start = new ProcessStartInfo(self) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // Started through the dotnet host, the child needs the program's own file to run.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        start.Environment[ProbeVariable] = "1";
        using var child = Process.Start(start);
        if (child is null)
            return false;
        _ = child.StandardOutput.ReadToEndAsync();
        _ = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(ProbeTimeoutMs))
        {
            child.Kill();
            return false;
        }

        return child.ExitCode == 0;
    }

    /// <summary>A local display such as ":0" listens on a socket; a remote one cannot be checked this early, so it passes.</summary>
    static bool LocalServerAnswers(string display)
    {
        if (!display.StartsWith(':'))
            return true;
        var number = display[1..].Split('.')[0];
        var path = $"/tmp/.X11-unix/X{number}";
        if (!File.Exists(path))
            return false;
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
