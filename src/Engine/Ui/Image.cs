using Lowtide.Engine.Graphics;

namespace Lowtide.Engine.Ui;

public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>Where a fill starts: horizontal fills use Left or Right, vertical ones Bottom or Top, radial ones any.</summary>
public enum FillOrigin
{
    Bottom,
    Right,
    Top,
    Left,
}

/// <summary>A rounded rectangle, a drawn icon or a render texture, whole or partly filled like a bar or a ring.</summary>
public sealed class Image : UiGraphic
{
    float fillAmount = 1;

    /// <summary>In reference units; half the short side makes a circle.</summary>
    public float CornerRadius { get; set; }

    public Icon Icon { get; set; }

    /// <summary>A picture a camera draws into (the minimap), shown in place of the shape.</summary>
    public RenderTexture? Texture { get; set; }

    public FillMethod Fill { get; set; }

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public FillOrigin FillOrigin { get; set; }

    /// <summary>Radial fills only: the filled pie grows clockwise on screen.</summary>
    public bool Clockwise { get; set; } = true;

    internal override void Draw(UiDrawList list)
    {
        if (Fill != FillMethod.None && fillAmount <= 0)
            return;
        var rect = layout.Rect;
        var radius = Math.Min(CornerRadius * Math.Min(layout.Unit.X, layout.Unit.Y), Math.Min(rect.Width, rect.Height) / 2);
        list.Add(new UiShape(rect, DrawnColour, radius, FillClip(), Icon, Texture, Radial(), layout.Rotation, layout.Pivot));
    }

    /// <summary>Bars are cut by narrowing the scissor, so that a rounded end or an icon keeps its shape.</summary>
    PixelRect FillClip()
    {
        var r = layout.Rect;
        var clip = Fill switch
        {
            FillMethod.Horizontal when FillOrigin == FillOrigin.Right =>
                new PixelRect(r.X + (r.Width * (1 - fillAmount)), r.Y, r.Width * fillAmount, r.Height),
            FillMethod.Horizontal => r with { Width = r.Width * fillAmount },
            FillMethod.Vertical when FillOrigin == FillOrigin.Top => r with { Height = r.Height * fillAmount },
            FillMethod.Vertical => new PixelRect(r.X, r.Y + (r.Height * (1 - fillAmount)), r.Width, r.Height * fillAmount),
            _ => r,
        };
        return Fill is FillMethod.Horizontal or FillMethod.Vertical ? layout.Clip.Intersect(clip) : layout.Clip;
    }

    RadialFill? Radial()
    {
        if (Fill != FillMethod.Radial360 || fillAmount >= 1)
            return null;
        var origin = FillOrigin switch
        {
            FillOrigin.Top => 0f,
            FillOrigin.Right => 90f,
            FillOrigin.Bottom => 180f,
            _ => 270f,
        };
        var sweep = 360f * fillAmount;
        var start = Clockwise ? origin : origin - sweep;
        return new RadialFill(((start % 360f) + 360f) % 360f, sweep);
    }
}
