using System.Numerics;

namespace Lowtide.Engine.Ui;

public enum TextAlign
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Centre,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>A label or paragraph, wrapped and aligned inside its rectangle; it can shrink itself rather than spill.</summary>
public sealed class Text : UiGraphic
{
    /// <summary>Shrinking stops at this share of the font size.</summary>
    const float MinShrink = 0.5f;
    const float ShrinkStep = 0.92f;

    (string Value, float Size, float Width, TextFace Face, bool Wrap, ITextMeasurer Measurer) cacheKey;
    List<string> cachedLines = [];

    // Labels seldom want to catch the finger; a button's image does that.
    public Text() => RaycastTarget = false;

    public string Value { get; set; } = "";

    /// <summary>In reference units.</summary>
    public float FontSize { get; set; } = 24;

    public TextFace Face { get; set; }
    public TextAlign Alignment { get; set; } = TextAlign.Centre;
    public bool Wrap { get; set; } = true;
    public float LineSpacing { get; set; } = 1;

    /// <summary>Makes the font smaller, down to half, until the text fits its rectangle.</summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>The pixel size the last drawing used, after any shrinking.</summary>
    public float DrawnSize { get; private set; }

    internal override void Draw(UiDrawList list)
    {
        var measurer = Runtime.Ui.TextMeasurer;
        var rect = layout.Rect;
        var size = FontSize * layout.Unit.Y;
        var lines = LinesAt(size, rect.Width, measurer);
        if (ShrinkToFit)
        {
            var smallest = size * MinShrink;
            while (size > smallest && !Fits(lines, size, rect, measurer))
            {
                size = Math.Max(smallest, size * ShrinkStep);
                lines = LinesAt(size, rect.Width, measurer);
            }
        }

        DrawnSize = size;
        var lineHeight = measurer.LineHeight(size, Face) * LineSpacing;
        var blockHeight = lineHeight * lines.Count;
        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var y = rect.Y + ((rect.Height - blockHeight) * row / 2f);
        var colour = DrawnColour;
        foreach (var line in lines)
        {
            var width = measurer.Width(line, size, Face);
            var x = rect.X + ((rect.Width - width) * column / 2f);
            list.Add(new UiTextRun(line, new Vector2(x, y), size, Face, colour, layout.Clip));
            y += lineHeight;
        }
    }

    bool Fits(List<string> lines, float size, PixelRect rect, ITextMeasurer measurer) =>
        measurer.LineHeight(size, Face) * LineSpacing * lines.Count <= rect.Height
        && lines.All(l => measurer.Width(l, size, Face) <= rect.Width);

    List<string> LinesAt(float size, float width, ITextMeasurer measurer)
    {
        var key = (Value, size, width, Face, Wrap, measurer);
        if (key != cacheKey)
        {
            cacheKey = key;
            cachedLines = TextLayout.Lines(Value, width, Wrap, s => measurer.Width(s, size, Face));
        }

        return cachedLines;
    }
}
