using System.Numerics;

namespace Lowtide.Engine.Animation;

/// <summary>Keys of one value over time, in ascending time, read between keys in straight lines.</summary>
public abstract class Curve<T>
    where T : struct
{
    readonly List<float> times = [];
    readonly List<T> values = [];

    public int KeyCount => times.Count;

    public void Add(float time, T value)
    {
        if (times.Count > 0 && time <= times[^1])
            throw new ArgumentException($"Keys go in ascending time; {time} follows {times[^1]}.");
        times.Add(time);
        values.Add(value);
    }

    /// <summary>The value at a time; before the first key or after the last, that key's value.</summary>
    public T Sample(float time)
    {
        if (times.Count == 0)
            throw new InvalidOperationException("A curve without keys has no value.");
        if (time <= times[0])
            return values[0];
        if (time >= times[^1])
            return values[^1];
        var hi = times.BinarySearch(time);
        if (hi >= 0)
            return values[hi];
        hi = ~hi;
        var lo = hi - 1;
        var t = (time - times[lo]) / (times[hi] - times[lo]);
        return Interpolate(values[lo], values[hi], t);
    }

    protected abstract T Interpolate(T a, T b, float t);
}

public sealed class RotationCurve : Curve<Quaternion>
{
    protected override Quaternion Interpolate(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, t);
}

public sealed class PositionCurve : Curve<Vector3>
{
    protected override Vector3 Interpolate(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, t);
}
