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

    public void Tap(string key) => Hold(key, TimeSpan.FromMilliseconds(120));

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

    void Xdo(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardError = true };
        foreach (var a in args)
            info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display.Name;
        using var p = Process.Start(info) ?? throw new InvalidOperationException("xdotool did not start.");
        p.WaitForExit(5000);
    }
}
