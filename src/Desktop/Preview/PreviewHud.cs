/*
 * Paints sample panels over the preview street: money and clock at the top left, a caption card at
 * the bottom right, a ring gauge at the top right and a key prompt at the bottom left. Sizes are
 * written for a window 720 pixels high and multiplied by one scale, while right and bottom anchors
 * come from the real width and height. Within each group the backing is drawn before what lies on
 * it, so the order of calls matters. Only the gauge moves with time.
 */
using Lowtide.Desktop.Ui;
using Lowtide.Engine;
using Lowtide.Engine.Graphics;

namespace Lowtide.Desktop.Preview;

/// <summary>A few panels over the preview street, drawn with the painter's primitives to show them at the window's size.</summary>
static class PreviewHud
{
    static readonly Colour Panel = new(0.06f, 0.07f, 0.10f, 0.72f);
    static readonly Colour Accent = Colour.Hex("#ffb347");
    static readonly Colour Text = new(0.96f, 0.95f, 0.92f);

    public static void Draw(UiPainter painter, Runtime runtime)
    {
        // With no active scene the name is null, which differs too, so nothing is drawn then
        // either.
        if (runtime.Scenes.Active?.Name != PreviewScene.Name)
            return;
        var w = runtime.Screen.Width;
        var h = runtime.Screen.Height;
        // A window 1080 high gives 1.5, so a 16-unit margin becomes 24 pixels; the width has no
        // part in it.
        var scale = h / 720f;

        painter.RoundedRect(new PaintRect(16 * scale, 16 * scale, 214 * scale, 50 * scale), 14 * scale, Panel);
        painter.Text("$150", new PaintRect(32 * scale, 16 * scale, 100 * scale, 50 * scale), 30 * scale, FontFace.Bold, Accent, vertical: TextAlign.Centre);
        painter.Text("18:42", new PaintRect(120 * scale, 16 * scale, 96 * scale, 50 * scale), 30 * scale, FontFace.Bold, Text, TextAlign.End, TextAlign.Centre);

        // 360 - 336 and 150 - 126 both leave 24 units to the window's edge.
        var card = new PaintRect(w - (360 * scale), h - (150 * scale), 336 * scale, 126 * scale);
        painter.LinearFill(card, 18 * scale, new Colour(0.10f, 0.11f, 0.16f, 0.82f), new Colour(0.04f, 0.04f, 0.07f, 0.88f), vertical: true);
        painter.RoundedRect(card with { Width = 6 * scale, X = card.X + (18 * scale), Y = card.Y + (22 * scale), Height = 26 * scale }, 3 * scale, Accent);
        painter.Text("HARBOUR STREET, DUSK", card with { X = card.X + (34 * scale), Y = card.Y + (18 * scale), Height = 34 * scale }, 24 * scale, FontFace.Condensed, Text);
        painter.Text("Long shadows from the low sun, lamps coming on, lit windows and haze over the far end of the street.",
            new PaintRect(card.X + (20 * scale), card.Y + (60 * scale), card.Width - (40 * scale), 56 * scale), 16 * scale, FontFace.Regular,
            new Colour(0.85f, 0.85f, 0.88f), wrap: true);

        var ring = new PaintRect(w - (104 * scale), 20 * scale, 80 * scale, 80 * scale);
        painter.RoundedRect(ring, 40 * scale, Panel);
        // Swings from 0 to 1 and back about every 7.9 seconds (2 pi / 0.8) of real time.
        var share = 0.5f + (0.5f * MathF.Sin((float)runtime.Clock.RealTime * 0.8f));
        painter.RadialFill(ring with { X = ring.X + (6 * scale), Y = ring.Y + (6 * scale), Width = 68 * scale, Height = 68 * scale }, 34 * scale, Accent, share, 0f, clockwise: true);
        // This opaque disc covers the middle of the 68-unit pie, leaving a band (68 - 48) / 2 = 10
        // units wide.
        painter.RoundedRect(ring with { X = ring.X + (16 * scale), Y = ring.Y + (16 * scale), Width = 48 * scale, Height = 48 * scale }, 24 * scale, new Colour(0.08f, 0.09f, 0.12f, 1f));
        painter.Text("12", ring, 22 * scale, FontFace.Bold, Text, TextAlign.Centre, TextAlign.Centre);

        var key = new PaintRect(24 * scale, h - (64 * scale), 40 * scale, 40 * scale);
        painter.RoundedRect(key, 10 * scale, Text);
        painter.Text("E", key, 22 * scale, FontFace.Bold, new Colour(0.1f, 0.1f, 0.12f), TextAlign.Centre, TextAlign.Centre);
        painter.Text("Get in", key with { X = key.X + (52 * scale), Width = 160 * scale }, 20 * scale, FontFace.Bold, Text, vertical: TextAlign.Centre);
    }
}
