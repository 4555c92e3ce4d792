/*
 * Photographs the screen before and after a three-second walk and measures only the minimap's
 * square in both pictures. The number of colours in the first picture tells a drawn map from a
 * blank one, and the mean change between the two tells whether it followed the player. Both
 * measures read the same fixed pixels, so they depend on the window's size.
 */
using System.Text.Json;

namespace Lowtide.Window.Tests;

/// <summary>The minimap, drawn only now and then to save time, as the real window shows it: the town, and it follows the walk.</summary>
public sealed class MinimapTests
{
    /// <summary>A square inside the minimap's ring at 1280x720, clear of its rim and of the map button.</summary>
    const int Left = 1115, Top = 75, Right = 1205, Bottom = 165;

    /// <summary>
    /// A line without a screens list counts as showing none, so a negated test passes on it too.
    /// </summary>
    static bool Up(JsonElement line, string screen) =>
        line.TryGetProperty("screens", out var shown) && shown.EnumerateArray().Any(s => s.GetString() == screen);

    static int Colours(Screenshot shot)
    {
        var seen = new HashSet<int>();
        for (var y = Top; y < Bottom; y++)
            for (var x = Left; x < Right; x++)
            {
                var i = ((y * shot.Width) + x) * 3;
                // Only the top five bits of each channel count, so faint shading adds no colours:
                // 200 and 207 both become 25, while 208 becomes 26.
                seen.Add(((shot.Rgb[i] >> 3) << 10) | ((shot.Rgb[i + 1] >> 3) << 5) | (shot.Rgb[i + 2] >> 3));
            }

        return seen.Count;
    }

    static double Difference(Screenshot a, Screenshot b)
    {
        long sum = 0;
        for (var y = Top; y < Bottom; y++)
            for (var x = Left; x < Right; x++)
                for (var c = 0; c < 3; c++)
                {
                    // The first picture's width places the pixel in both, so the two must be
                    // equally wide.
                    var i = ((y * a.Width) + x) * 3 + c;
                    sum += Math.Abs(a.Rgb[i] - b.Rgb[i]);
                }

        // The mean over 90 x 90 x 3 = 24,300 channel values, from 0 for equal squares up to 255; a
        // result above 2 needs a sum above 48,600.
        return (double)sum / ((Right - Left) * (Bottom - Top) * 3);
    }

    [WindowFact]
    public void The_minimap_shows_the_town_and_moves_with_the_player()
    {
        using var display = VirtualDisplay.Start();
        using var game = GameProcess.Start(display, GameProcess.ReturningPlayer);
        var hands = new Player(display);
        hands.MoveMouseTo(640, 360);
        game.WaitFor(l => Up(l, "tutorial"), "the card of keys", 90);
        hands.Tap("Return");
        game.WaitFor(l => Up(l, "hud") && !Up(l, "tutorial"), "play on the street");
        Thread.Sleep(1000);
        var before = Screenshot.Take(display);
        before.Save("minimap-before");

        hands.Hold("w", TimeSpan.FromSeconds(3));
        // The minimap is redrawn only now and then, so it gets time to catch up with the walk.
        Thread.Sleep(500);
        var after = Screenshot.Take(display);
        after.Save("minimap-after");

        Assert.True(Colours(before) > 20, $"The minimap is nearly blank: {Colours(before)} colours.");
        Assert.True(Difference(before, after) > 2, $"The minimap did not follow the walk: {Difference(before, after):F2} apart.");
    }
}
