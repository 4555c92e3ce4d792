using Lowtide.Engine.Ui;

namespace Lowtide.Playthrough;

/// <summary>The top of the HUD in windows from 4:3 to 21:9: the status card, the job's line and the minimap never lie over each other.</summary>
public sealed class HudLayoutTests
{
    static readonly string[] TopRow = ["Status", "SummaryLine", "MissionTitle", "MinimapRing"];

    [Theory]
    [InlineData(960, 720)]
    [InlineData(640, 480)]
    [InlineData(1280, 720)]
    [InlineData(1720, 720)]
    public void The_job_s_line_sits_between_the_status_card_and_the_minimap(int width, int height)
    {
        using var game = Driver.StartInPlay();
        // The window's size, as the host hands it over each frame.
        game.Runtime.Screen.Width = width;
        game.Runtime.Screen.Height = height;
        game.WaitUntil(() => game.Runtime.FindAll<UiRect>().Find(r => r.Object.Name == "MinimapRing")?.Rect.Max.X is > 0 and var right
            && right <= width && right > width - 40, "the HUD to be laid out in the new window", 20f);

        var rects = TopRow.Select(name => (name, game.Runtime.FindAll<UiRect>().Single(r => r.Object.Name == name).Rect)).ToList();
        foreach (var (name, rect) in rects)
            Assert.True(rect.X >= 0 && rect.Max.X <= width, $"At {width}x{height} {name} ({rect}) leaves the window.");
        for (var i = 0; i < rects.Count; i++)
            for (var j = i + 1; j < rects.Count; j++)
                Assert.True(rects[i].Rect.Intersect(rects[j].Rect).IsEmpty,
                    $"At {width}x{height} {rects[i].name} ({rects[i].Rect}) lies over {rects[j].name} ({rects[j].Rect}).");
    }
}
