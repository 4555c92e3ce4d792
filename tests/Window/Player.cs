using System.Diagnostics;

namespace Lowtide.Window.Tests;

/// <summary>Real key presses and mouse moves through the display server.</summary>
public sealed class Player(VirtualDisplay display)
{
    public void Hold(string key, TimeSpan duration)
    {
        Xdo("keydown", key);
        Thread.Sleep(duration);
        Xdo("keyup", key);
    }

    public void Down(string key) => Xdo("keydown", key);

    public void Up(string key) => Xdo("keyup", key);

    public void Tap(string key) => Hold(key, TimeSpan.FromMilliseconds(200));

    /// <summary>Moves the mouse in small relative steps, as a hand would.</summary>
    public void MoveMouse(int dx, int dy, int steps = 20)
    {
        for (var i = 0; i < steps; i++)
        {
            Xdo("mousemove_relative", "--", (dx / steps).ToString(System.Globalization.CultureInfo.InvariantCulture),
                (dy / steps).ToString(System.Globalization.CultureInfo.InvariantCulture));
            Thread.Sleep(16);
        }
    }

    public void MoveMouseTo(int x, int y) =>
        Xdo("mousemove", x.ToString(System.Globalization.CultureInfo.InvariantCulture), y.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void Click(int x, int y)
    {
        Xdo("mousemove", x.ToString(System.Globalization.CultureInfo.InvariantCulture), y.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Xdo("mousedown", "1");
        // Held for a few frames: a press and release inside one frame could be missed.
        Thread.Sleep(100);
        Xdo("mouseup", "1");
    }

    /// <summary>Presses the left button at one spot, moves to another in steps, and lets go there.</summary>
    public void Drag(int fromX, int fromY, int toX, int toY, int steps = 12)
    {
        MoveMouseTo(fromX, fromY);
        Xdo("mousedown", "1");
        Thread.Sleep(100);
        for (var i = 1; i <= steps; i++)
        {
            MoveMouseTo(fromX + ((toX - fromX) * i / steps), fromY + ((toY - fromY) * i / steps));
            Thread.Sleep(30);
        }

        Thread.Sleep(100);
        Xdo("mouseup", "1");
    }

    /// <summary>One notch of the mouse wheel, away from the player (up) or toward him.</summary>
    public void Wheel(bool up) => Xdo("click", up ? "4" : "5");

    /// <summary>Any request of the display server's tool, for what a hand does to windows; what it printed.</summary>
    public string Xdo(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args)
            info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display.Name;
        using var p = Process.Start(info) ?? throw new InvalidOperationException("xdotool did not start.");
        var printed = p.StandardOutput.ReadToEnd();
        p.WaitForExit(5000);
        return printed.Trim();
    }
}
