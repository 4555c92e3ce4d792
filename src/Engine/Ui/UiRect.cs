using System.Numerics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Ui;

/// <summary>
/// Where a UI object sits inside its parent's rectangle: anchors as fractions of the parent ((0, 0) top left,
/// (1, 1) bottom right), offsets of its corners from them in reference units, and a pivot that scaling and rotation
/// (the transform's local scale and z rotation) turn about. An object without one fills its parent.
/// </summary>
public sealed class UiRect : Component
{
    static readonly Vector2 Middle = new(0.5f);

    public Vector2 AnchorMin { get; set; } = Middle;
    public Vector2 AnchorMax { get; set; } = Middle;
    public Vector2 Pivot { get; set; } = Middle;
    public Vector2 OffsetMin { get; set; }
    public Vector2 OffsetMax { get; set; }

    /// <summary>The rectangle in window pixels, after the last layout; empty before the first.</summary>
    public PixelRect Rect { get; internal set; }

    /// <summary>Size in reference units beyond the anchors' span (the full size when both anchors meet).</summary>
    public Vector2 SizeDelta
    {
        get => OffsetMax - OffsetMin;
        set
        {
            var position = AnchoredPosition;
            OffsetMin = position - (value * Pivot);
            OffsetMax = position + (value * (Vector2.One - Pivot));
        }
    }

    /// <summary>Where the pivot stands relative to the anchors' pivot point, in reference units.</summary>
    public Vector2 AnchoredPosition
    {
        get => OffsetMin + (SizeDelta * Pivot);
        set
        {
            var size = SizeDelta;
            OffsetMin = value - (size * Pivot);
            OffsetMax = value + (size * (Vector2.One - Pivot));
        }
    }

    /// <summary>Fills the parent, less an inset on every side.</summary>
    public static UiRect Fill(float inset = 0) =>
        new() { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = new(inset), OffsetMax = new(-inset) };

    /// <summary>A fixed size pinned to one anchor point, which is also its pivot: (1, 1) pins to the bottom right corner.</summary>
    public static UiRect At(Vector2 anchor, Vector2 position, Vector2 size) => new()
    {
        AnchorMin = anchor,
        AnchorMax = anchor,
        Pivot = anchor,
        OffsetMin = position - (size * anchor),
        OffsetMax = position + (size * (Vector2.One - anchor)),
    };

    /// <summary>Places this rectangle inside a parent's, given the pixels per reference unit on each axis.</summary>
    internal PixelRect Place(PixelRect parent, Vector2 unit)
    {
        var min = parent.At(AnchorMin) + (OffsetMin * unit);
        var max = parent.At(AnchorMax) + (OffsetMax * unit);
        return PixelRect.FromMinMax(min, max);
    }
}
