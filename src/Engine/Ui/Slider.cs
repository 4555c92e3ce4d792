/*
 * Turns a finger's place on the track into a value, and that value back into layout. A press or
 * drag goes through SetFrom to NormalizedValue and then Value, which clamps, rounds and raises
 * onValueChanged. Arrange works the other way, setting the anchors of the fill and handle from the
 * stored value, so a new Value shows only once Arrange has run.
 */
using System.Numerics;

namespace Lowtide.Engine.Ui;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>A value picked by dragging along a track; it moves its fill and handle to match.</summary>
public sealed class Slider : Selectable
{
    float value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1;
    public bool WholeNumbers { get; set; }
    public SliderDirection Direction { get; set; }

    /// <summary>Stretched from the start of the track to the value.</summary>
    public UiRect? FillRect { get; set; }

    /// <summary>Kept at the value along the track.</summary>
    public UiRect? HandleRect { get; set; }

    public readonly DesignerEvent<float> onValueChanged = new();

    public float Value
    {
        get => value;
        set
        {
            var v = Clamp(value);
            // Compared after clamping and rounding, so a drag that stays within one whole step
            // raises no event.
            if (v == this.value)
                return;
            this.value = v;
            onValueChanged.Invoke(v);
        }
    }

    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0;
        set => Value = MinValue + (Math.Clamp(value, 0, 1) * (MaxValue - MinValue));
    }

    bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    /// <summary>The value's place along the track in the track's own terms, (0, 0) top left.</summary>
    float Along => Direction is SliderDirection.RightToLeft or SliderDirection.BottomToTop ? 1 - NormalizedValue : NormalizedValue;

    internal override void PointerPressed(UiPointer pointer) => SetFrom(pointer.Position);

    internal override void PointerDragged(UiPointer pointer) => SetFrom(pointer.Position);

    internal override void Arrange()
    {
        var t = Along;
        var reversed = Direction is SliderDirection.RightToLeft or SliderDirection.BottomToTop;
        if (FillRect is not null)
        {
            // Reversed directions fill from the far end: RightToLeft with a range of 0 to 10 and a
            // value of 3 gives t = 0.7, so the fill spans 0.7 to 1.
            var (from, to) = reversed ? (t, 1f) : (0f, t);
            FillRect.AnchorMin = Vertical ? new Vector2(0, from) : new Vector2(from, 0);
            FillRect.AnchorMax = Vertical ? new Vector2(1, to) : new Vector2(to, 1);
        }

        if (HandleRect is not null)
        {
            HandleRect.AnchorMin = Vertical ? new Vector2(0, t) : new Vector2(t, 0);
            HandleRect.AnchorMax = Vertical ? new Vector2(1, t) : new Vector2(t, 1);
        }
    }

    void SetFrom(Vector2 point)
    {
        var r = layout.Rect;
        // Dividing by at least 1 pixel keeps a track with no size from dividing by zero.
        var along = Vertical ? (point.Y - r.Y) / Math.Max(1, r.Height) : (point.X - r.X) / Math.Max(1, r.Width);
        along = Math.Clamp(along, 0, 1);
        NormalizedValue = Direction is SliderDirection.RightToLeft or SliderDirection.BottomToTop ? 1 - along : along;
    }

    float Clamp(float v)
    {
        // Math.Clamp throws when its minimum exceeds its maximum, so the bounds are put in order
        // first. MathF.Round sends halves to the even number, 2.5 to 2.
        v = Math.Clamp(v, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
        return WholeNumbers ? MathF.Round(v) : v;
    }
}
