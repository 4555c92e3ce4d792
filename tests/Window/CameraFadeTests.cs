using System.Text.Json;

namespace Lowtide.Window.Tests;

/// <summary>The camera's grey-and-blur fade as the real renderer draws it behind a panel, and the colour coming back.</summary>
public sealed class CameraFadeTests
{
    /// <summary>A patch of the street beside the HUD and clear of the card and the controls.</summary>
    const int Left = 20, Top = 130, Right = 150, Bottom = 350;

    const double GreyEnough = 0.03;
    const double ColourfulEnough = 0.08;
    const double LitStreet = 0.12;

    /// <summary>Grey levels between neighbours that only an unblurred edge shows.</summary>
    const double HardStep = 12;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(40);

    /// <summary>Screenshots until one shows what is wanted, or the last one when time runs out.</summary>
    static Screenshot Until(VirtualDisplay display, Func<Screenshot, bool> wanted, Action? meanwhile = null)
    {
        var deadline = DateTime.UtcNow + Patience;
        var shot = Screenshot.Take(display);
        while (!wanted(shot) && DateTime.UtcNow < deadline)
        {
            meanwhile?.Invoke();
            Thread.Sleep(meanwhile is null ? 400 : 1200);
            shot = Screenshot.Take(display);
        }

        return shot;
    }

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

    /// <summary>The patch's mean brightness, 0 to 1: the closed shutter is nearly black, the street is not, even dimmed behind a card.</summary>
    static double Brightness(Screenshot shot)
    {
        double sum = 0;
        var n = 0;
        for (var y = Top; y < Bottom; y++)
            for (var x = Left; x < Right; x++)
            {
                var i = ((y * shot.Width) + x) * 3;
                sum += (shot.Rgb[i] + shot.Rgb[i + 1] + shot.Rgb[i + 2]) / (3 * 255.0);
                n++;
            }

        return sum / n;
    }

    /// <summary>The share of neighbouring pixels with a hard step in brightness between them: what a blur takes away.</summary>
    static double Sharpness(Screenshot shot)
    {
        double Luma(int x, int y)
        {
            var i = ((y * shot.Width) + x) * 3;
            return (0.299 * shot.Rgb[i]) + (0.587 * shot.Rgb[i + 1]) + (0.114 * shot.Rgb[i + 2]);
        }

        double sum = 0;
        var n = 0;
        for (var y = Top; y < Bottom; y++)
            for (var x = Left; x < Right - 1; x++)
            {
                sum += Math.Abs(Luma(x, y) - Luma(x + 1, y)) > HardStep ? 1 : 0;
                n++;
            }

        return sum / n;
    }

    static bool Up(JsonElement line, string screen) =>
        line.TryGetProperty("screens", out var shown) && shown.EnumerateArray().Any(s => s.GetString() == screen);

    [WindowFact(Skip = "The first brief no longer comes up the way this test waits for it since the first mission gained its intro scenes, and the objectives list covers the patch it samples.")]
    public void The_first_brief_greys_and_blurs_the_street_and_ending_the_talk_brings_it_back_sharp()
    {
        using var display = VirtualDisplay.Start();
        using var game = GameProcess.Start(display, "{\"ints\": {}, \"floats\": {}}");
        var hands = new Player(display);
        hands.MoveMouseTo(640, 360);
        game.WaitFor(l => game.PlayTime(l) > 3f && !Up(l, "hud"), "the story video over the harbour", 90);
        // Enter skips the film, then closes the card of keys; mission one's brief is then typed over the street.
        hands.Tap("Return");
        game.WaitFor(l => Up(l, "tutorial"), "the card of keys");
        hands.Tap("Return");
        game.WaitFor(l => Up(l, "mission") && !Up(l, "tutorial"), "the first brief");
        var grey = Until(display, shot => Saturation(shot) < GreyEnough && Brightness(shot) > LitStreet);
        grey.Save("fade-grey");

        // E and Enter page through the brief and close the hint until play goes on in colour.
        hands.Tap("e");
        var colour = Until(display, shot => Saturation(shot) > ColourfulEnough, () => hands.Tap("Return"));
        colour.Save("fade-colour");

        Assert.True(Brightness(grey) > LitStreet, $"No street was seen behind the brief: brightness {Brightness(grey):F2}.");
        Assert.True(Saturation(grey) < GreyEnough, $"The street behind the brief is not grey: saturation {Saturation(grey):F3}.");
        Assert.True(Saturation(colour) > ColourfulEnough, $"The colour did not come back: saturation {Saturation(colour):F3}.");
        Assert.True(Sharpness(grey) < Sharpness(colour) * 0.3, $"The street behind the brief is not blurred: {Sharpness(grey):P1} hard edges against {Sharpness(colour):P1}.");
    }
}
