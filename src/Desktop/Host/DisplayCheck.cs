using System.Net.Sockets;

namespace Lowtide.Desktop.Host;

/// <summary>
/// Tells, before a window is asked for, whether there is a display to open it on. The window library ends the
/// process when it tries to open a window with no display, so the question has to be settled first.
/// </summary>
static class DisplayCheck
{
    public const string NoDisplay = "Lowtide needs a graphical desktop to run in, and none was found.";
    public const string NoOpenGl = "Lowtide needs OpenGL 3.3 graphics, which this computer could not provide.";

    /// <summary>The plain sentence to print when there is no display, or none when a window can be tried.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        var display = System.Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
            return NoDisplay;
        return LocalServerAnswers(display) ? null : NoDisplay;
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
