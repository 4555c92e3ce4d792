namespace Lowtide.Engine.Vehicles;

/// <summary>
/// How much grip a tyre gives as it slips: it climbs to a peak at <see cref="ExtremumSlip"/>, then falls away to what a
/// sliding tyre keeps from <see cref="AsymptoteSlip"/> on. Values are friction coefficients, scaled by <see cref="Stiffness"/>.
/// </summary>
public readonly record struct FrictionCurve(float ExtremumSlip, float ExtremumValue, float AsymptoteSlip, float AsymptoteValue, float Stiffness = 1f)
{
    /// <summary>A road tyre pushed along its rolling direction, slip as a ratio of the road speed.</summary>
    public static readonly FrictionCurve RoadForward = new(0.12f, 1.05f, 0.6f, 0.8f);

    /// <summary>A road tyre pushed sideways, slip as the angle in degrees between where it points and where it goes.</summary>
    public static readonly FrictionCurve RoadSideways = new(8f, 1f, 20f, 0.75f);

    /// <summary>The highest grip, at the peak.</summary>
    public float PeakValue => ExtremumValue * Stiffness;

    /// <summary>Grip per unit of slip at zero slip: the steepest part of the curve.</summary>
    public float InitialSlope => RiseSlopeAtZero * ExtremumValue * Stiffness / ExtremumSlip;

    /// <summary>The rise starts this steep, relative to a straight line to the peak, and flattens into the peak.</summary>
    const float RiseSlopeAtZero = 1.5f;

    /// <summary>The grip at a slip of either sign, itself never negative.</summary>
    public float Evaluate(float slip)
    {
        var s = MathF.Abs(slip);
        float value;
        if (s <= ExtremumSlip)
        {
            var t = s / ExtremumSlip;
            value = ExtremumValue * t * (RiseSlopeAtZero - ((RiseSlopeAtZero - 1f) * t * t));
        }
        else if (s < AsymptoteSlip)
        {
            var t = (s - ExtremumSlip) / (AsymptoteSlip - ExtremumSlip);
            value = ExtremumValue + ((AsymptoteValue - ExtremumValue) * t * t * (3f - (2f * t)));
        }
        else
        {
            value = AsymptoteValue;
        }

        return value * Stiffness;
    }
}
