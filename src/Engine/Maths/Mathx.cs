/*
 * Stateless helpers that build on one another: Clamp01 bounds the factor of every interpolation
 * here, and Repeat underlies both angle wrapping and shortest turns, so a change to either reaches
 * its callers.
 */
using System.Numerics;

namespace Lowtide.Engine.Maths;

/// <summary>The small numeric helpers that game rules lean on, in degrees where angles are meant.</summary>
public static class Mathx
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>
    /// NaN fails both comparisons and comes back unchanged.
    /// </summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    public static float Lerp(float from, float to, float t) => from + ((to - from) * Clamp01(t));

    /// <summary>
    /// Snaps to the target once within reach, so it never overshoots; a negative maxDelta moves
    /// away from it.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + (MathF.Sign(target - current) * maxDelta);

    /// <summary>Wraps a value into [0, length).</summary>
    public static float Repeat(float value, float length)
    {
        var r = value - (MathF.Floor(value / length) * length);
        // Rounding can lift a tiny negative value to length itself: -1e-8 with 360 gives 360,
        // which must become 0.
        return r >= length ? 0f : r;
    }

    /// <summary>An angle in [0, 360).</summary>
    public static float WrapDegrees(float degrees) => Repeat(degrees, 360f);

    /// <summary>The shortest signed turn from one angle to another, in (-180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        var delta = Repeat(to - from, 360f);
        // From 10 to 350 the wrapped 340 becomes -20; exactly 180 stays positive.
        return delta > 180f ? delta - 360f : delta;
    }

    /// <summary>
    /// The result is not wrapped: 350 to 10 ends at 370.
    /// </summary>
    public static float LerpAngle(float from, float to, float t) => from + (DeltaAngle(from, to) * Clamp01(t));

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Clamp01(t));

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var step = target - current;
        var length = step.Length();
        // The zero test prevents a division by zero when maxDelta is negative.
        return length <= maxDelta || length == 0f ? target : current + (step / length * maxDelta);
    }

    /// <summary>
    /// Rotation.LookRotation compares the result with exact zero to detect a missing direction.
    /// </summary>
    public static Vector3 NormalizedOrZero(Vector3 v)
    {
        var length = v.Length();
        return length > 1e-6f ? v / length : Vector3.Zero;
    }

    public static Vector2 NormalizedOrZero(Vector2 v)
    {
        var length = v.Length();
        return length > 1e-6f ? v / length : Vector2.Zero;
    }

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
