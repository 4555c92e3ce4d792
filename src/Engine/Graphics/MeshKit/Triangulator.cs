using System.Numerics;

namespace Lowtide.Engine.Graphics;

/// <summary>Cuts simple polygons, concave ones included, into triangles by clipping ears.</summary>
public static class Triangulator
{
    const float Epsilon = 1e-9f;

    /// <summary>Twice the area enclosed, positive when the corners run anticlockwise with y up.</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> polygon)
    {
        var sum = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            sum += (a.X * b.Y) - (b.X * a.Y);
        }

        return sum * 0.5f;
    }

    /// <summary>
    /// Index triples into the polygon, each wound the same way as the polygon itself, which may run either way.
    /// Corners in a straight line are passed over; a polygon that crosses itself is refused.
    /// </summary>
    public static int[] EarClip(ReadOnlySpan<Vector2> polygon)
    {
        if (polygon.Length < 3)
            return [];
        var sense = MathF.Sign(SignedArea(polygon));
        if (sense == 0)
            return [];

        var remaining = new List<int>(polygon.Length);
        for (var i = 0; i < polygon.Length; i++)
            remaining.Add(i);
        var triangles = new List<int>((polygon.Length - 2) * 3);

        var misses = 0;
        var at = 0;
        while (remaining.Count > 3)
        {
            if (misses > remaining.Count)
                throw new ArgumentException("The outline crosses itself and cannot be cut into triangles.", nameof(polygon));
            var n = remaining.Count;
            var prev = remaining[(at + n - 1) % n];
            var cur = remaining[at % n];
            var next = remaining[(at + 1) % n];
            var turn = Cross(polygon[prev], polygon[cur], polygon[next]) * sense;
            if (MathF.Abs(turn) <= Epsilon)
            {
                // A corner on a straight run adds no area; dropping it keeps the rest of the cut clean.
                remaining.RemoveAt(at % n);
                misses = 0;
                continue;
            }

            if (turn > 0f && IsEar(polygon, remaining, prev, cur, next))
            {
                triangles.Add(prev);
                triangles.Add(cur);
                triangles.Add(next);
                remaining.RemoveAt(at % n);
                misses = 0;
                continue;
            }

            at = (at + 1) % n;
            misses++;
        }

        if (remaining.Count == 3 && MathF.Abs(Cross(polygon[remaining[0]], polygon[remaining[1]], polygon[remaining[2]])) > Epsilon)
            triangles.AddRange(remaining);
        return [.. triangles];
    }

    static bool IsEar(ReadOnlySpan<Vector2> polygon, List<int> remaining, int prev, int cur, int next)
    {
        var a = polygon[prev];
        var b = polygon[cur];
        var c = polygon[next];
        foreach (var k in remaining)
        {
            if (k == prev || k == cur || k == next)
                continue;
            var p = polygon[k];
            if (p == a || p == b || p == c)
                continue;
            if (InsideOrOn(p, a, b, c))
                return false;
        }

        return true;
    }

    static bool InsideOrOn(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var d1 = Cross(a, b, p);
        var d2 = Cross(b, c, p);
        var d3 = Cross(c, a, p);
        var hasNegative = d1 < -Epsilon || d2 < -Epsilon || d3 < -Epsilon;
        var hasPositive = d1 > Epsilon || d2 > Epsilon || d3 > Epsilon;
        return !(hasNegative && hasPositive);
    }

    static float Cross(Vector2 a, Vector2 b, Vector2 c) => ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
}
