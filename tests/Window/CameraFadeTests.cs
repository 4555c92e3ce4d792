namespace Lowtide.Window.Tests;

/// <summary>The camera's grey-and-blur fade as the real renderer draws it behind a panel, and the colour coming back.</summary>
public sealed class CameraFadeTests
{
    /// <summary>
    /// A patch of the street above the middle of the picture, in shares of the window: under the summary line, between
    /// the objectives list and the minimap, and above the brief's card, so neither the HUD nor a card lies over it.
    /// </summary>
    static (int Left, int Top, int Right, int Bottom) Patch(Screenshot shot) =>
        ((int)(shot.Width * 0.32), (int)(shot.Height * 0.15), (int)(shot.Width * 0.52), (int)(shot.Height * 0.32));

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
        var (left, top, right, bottom) = Patch(shot);
        double sum = 0;
        var n = 0;
        for (var y = top; y < bottom; y++)
            for (var x = left; x < right; x++)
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
        var (left, top, right, bottom) = Patch(shot);
        double sum = 0;
        var n = 0;
        for (var y = top; y < bottom; y++)
            for (var x = left; x < right; x++)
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

        var (left, top, right, bottom) = Patch(shot);
        double sum = 0;
        var n = 0;
        for (var y = top; y < bottom; y++)
            for (var x = left; x < right - 1; x++)
            {
                sum += Math.Abs(Luma(x, y) - Luma(x + 1, y)) > HardStep ? 1 : 0;
                n++;
            }

        return sum / n;
    }

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_first_brief_greys_and_blurs_the_street_and_ending_the_talk_brings_it_back_sharp(int width, int height)
    {
        using var display = VirtualDisplay.Start(width, height);
        using var game = GameProcess.Start(display, "{\"ints\": {}, \"floats\": {}}");
        var hands = new Player(display);
        hands.MoveMouseTo(width / 2, height / 2);
        game.ToFirstBrief(hands);
        var grey = Until(display, shot => Saturation(shot) < GreyEnough && Brightness(shot) > LitStreet);
        grey.Save($"{display.Size}/fade-grey");

        // E and Enter page through the brief and close the hint until play goes on in colour.
        hands.Tap("e");
        var colour = Until(display, shot => Saturation(shot) > ColourfulEnough, () => hands.Tap("Return"));
        colour.Save($"{display.Size}/fade-colour");

        Assert.True(Brightness(grey) > LitStreet, $"No street was seen behind the brief: brightness {Brightness(grey):F2}.");
        Assert.True(Saturation(grey) < GreyEnough, $"The street behind the brief is not grey: saturation {Saturation(grey):F3}.");
        Assert.True(Saturation(colour) > ColourfulEnough, $"The colour did not come back: saturation {Saturation(colour):F3}.");
        Assert.True(Sharpness(grey) < Sharpness(colour) * 0.3, $"The street behind the brief is not blurred: {Sharpness(grey):P1} hard edges against {Sharpness(colour):P1}.");
    }
}
