namespace Lowtide.Window.Tests;

/// <summary>The camera's grey-and-blur fade as the real renderer draws it behind a panel, and the colour coming back.</summary>
public sealed class CameraFadeTests
{
    /// <summary>A patch of the street beside the HUD and clear of the card and the controls.</summary>
    const int Left = 20, Top = 130, Right = 150, Bottom = 350;

    /// <summary>How far each pixel's channels lie apart on average, 0 for grey to 1.</summary>
    static double Saturation(Screenshot shot)
    {
        double sum = 0;
        var n = 0;
        for (var y = Top; y < Bottom; y++)
            for (var x = Left; x < Right; x++)
            {
                var i = ((y * shot.Width) + x) * 3;
                var (r, g, b) = (shot.Rgb[i], shot.Rgb[i + 1], shot.Rgb[i + 2]);
                sum += (Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b))) / 255.0;
                n++;
            }

        return sum / n;
    }

    /// <summary>The mean brightness step between neighbouring pixels: what a blur takes away.</summary>
    static double Sharpness(Screenshot shot)
    {
        double sum = 0;
        var n = 0;
        for (var y = Top; y < Bottom; y++)
            for (var x = Left; x < Right - 1; x++)
            {
                var i = ((y * shot.Width) + x) * 3;
                for (var c = 0; c < 3; c++)
                    sum += Math.Abs(shot.Rgb[i + c] - shot.Rgb[i + 3 + c]);
                n += 3;
            }

        return sum / n;
    }

    [WindowFact]
    public void The_street_card_greys_and_blurs_the_street_and_closing_it_brings_the_colour_back()
    {
        using var display = VirtualDisplay.Start();
        using var game = GameProcess.Start(display, GameProcess.ReturningPlayer);
        var hands = new Player(display);
        game.WaitFor(l => l.TryGetProperty("player", out _), "the street with Vosi in it", 90);
        hands.MoveMouseTo(640, 360);
        game.WaitFor(l => l.GetProperty("time").GetSingle() > 3f && !l.GetProperty("captured").GetBoolean(), "the street card to free the mouse");
        // The fade takes half a second of real time; the software renderer may draw only a few frames in it.
        Thread.Sleep(2000);
        var grey = Screenshot.Take(display);
        grey.Save("fade-grey");

        hands.Tap("Return");
        game.WaitFor(l => l.GetProperty("captured").GetBoolean(), "the mouse to be captured for play");
        Thread.Sleep(2000);
        var colour = Screenshot.Take(display);
        colour.Save("fade-colour");

        Assert.True(Saturation(grey) < 0.03, $"The street behind the card is not grey: saturation {Saturation(grey):F3}.");
        Assert.True(Saturation(colour) > 0.08, $"The colour did not come back: saturation {Saturation(colour):F3}.");
        Assert.True(Sharpness(grey) < Sharpness(colour) * 0.7, $"The street behind the card is not blurred: {Sharpness(grey):F2} against {Sharpness(colour):F2}.");
    }
}
