/*
 * Checks how anchors, pivots and the canvas scale turn into pixel rectangles, and how pointer
 * positions map back onto them. Each test builds its controls in the UiRig callback and keeps
 * their UiRect; the rig's first tick lays them out, so Rect is read only after the constructor
 * returns.
 */
using System.Numerics;
using Lowtide.Engine.Ui;

namespace Lowtide.Engine.Tests.Ui;

public sealed class LayoutTests
{
    /// <summary>
    /// The scale is the smaller of width / 960 and height / 720. For 2560 x 1080 that is min(2.67,
    /// 1.5) = 1.5, and for 800 x 720 it is min(0.83, 1) = 0.83.
    /// </summary>
    [Theory]
    [InlineData(960, 720, 1f)] // 4:3
    [InlineData(1280, 720, 1f)] // 16:9
    [InlineData(1680, 720, 1f)] // 21:9
    [InlineData(2560, 1080, 1.5f)] // 21:9, taller
    [InlineData(800, 720, 800 / 960f)] // narrower than 4:3: the canvas shrinks to keep 960 units across
    public void Corner_controls_keep_their_corner_and_size_and_a_safe_panel_fits_from_4_3_to_21_9(int width, int height, float scale)
    {
        UiRect? corner = null, panel = null, bar = null;
        var rig = new UiRig(canvas =>
        {
            corner = UiRig.Child(canvas, "Fire", UiRect.At(Vector2.One, new Vector2(-20, -20), new Vector2(100, 100))).Get<UiRect>();
            panel = UiRig.Child(canvas, "Panel", UiRig.Centred(940, 700)).Get<UiRect>();
            bar = UiRig.Child(canvas, "TopBar", new UiRect
            {
                AnchorMin = Vector2.Zero,
                AnchorMax = new Vector2(1, 0),
                Pivot = new Vector2(0.5f, 0),
                OffsetMin = new Vector2(10, 0),
                OffsetMax = new Vector2(-10, 40),
            }).Get<UiRect>();
        }, width, height);

        // The control is 100 units wide and 20 in from the corner, so its near edge lies 120 units
        // from the far sides: at 2560 x 1080 that is 2560 - 180 = 2380.
        AssertRect(new PixelRect(width - (120 * scale), height - (120 * scale), 100 * scale, 100 * scale), corner!.Rect);
        AssertRect(new PixelRect(10 * scale, 0, width - (20 * scale), 40 * scale), bar!.Rect);
        var screen = new PixelRect(0, 0, width, height);
        // Cutting the panel to the screen changes nothing only if it already lies wholly inside.
        Assert.Equal(panel!.Rect, panel.Rect.Intersect(screen));
        Assert.Equal(width / 2f, panel.Rect.Centre.X, 3);
        Assert.Equal(height / 2f, panel.Rect.Centre.Y, 3);
        Assert.Equal(scale, rig.Runtime.FindFirst<Canvas>()!.ScaleFactor, 4);
    }

    [Fact]
    public void A_scaled_panel_shrinks_its_children_about_its_pivot()
    {
        UiRect? child = null;
        new UiRig(canvas =>
        {
            var panel = UiRig.Child(canvas, "Panel", UiRig.Centred(400, 200));
            panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
            child = UiRig.Child(panel, "Close", UiRect.At(new Vector2(1, 0), Vector2.Zero, new Vector2(40, 40))).Get<UiRect>();
        });

        // The panel is 200 x 100 about the screen's centre; the button keeps its corner at half size.
        AssertRect(new PixelRect(740 - 20, 310, 20, 20), child!.Rect);
    }

    [Fact]
    public void Clicks_land_true_on_a_display_scaled_window()
    {
        var clicks = new List<string>();
        var rig = new UiRig(canvas =>
        {
            UiRig.Button(canvas, "Pause", UiRect.At(new Vector2(1, 0), new Vector2(-10, 10), new Vector2(60, 60)), null, clicks);
        }, width: 2560, height: 1440, scale: 2);

        // At twice the pixels the button spans x 2420..2540, y 20..140; the desktop reports the pointer at half that.
        rig.Click(new Vector2(1210, 40));
        Assert.Equal(["Pause"], clicks);
        // This point would hit the button if it were taken as pixels, but doubled it becomes 4900,
        // 120 and falls outside the window.
        rig.Click(new Vector2(2450, 60));
        Assert.Single(clicks);
    }

    /// <summary>
    /// Compares to three decimals, as scales such as 800 / 960 have no exact float.
    /// </summary>
    static void AssertRect(PixelRect expected, PixelRect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
