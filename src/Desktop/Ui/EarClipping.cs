using System.Numerics;

namespace Lowtide.Desktop.Ui;

/// <summary>Cuts a simple polygon, convex or not and wound either way, into triangles by clipping off one ear at a time.</summary>
static class EarClipping
{
    public static List<(Vector2 A, Vector2 B, Vector2 C)> Triangulate(ReadOnlySpan<Vector2> outline)
    {
        var result = new List<(Vector2, Vector2, Vector2)>();
        var points = new List<Vector2>(outline.Length);
        foreach (var p in outline)
            if (points.Count == 0 || Vector2.DistanceSquared(points[^1], p) > 1e-10f)
                points.Add(p);
        if (points.Count > 1 && Vector2.DistanceSquared(points[0], points[^1]) <= 1e-10f)
            points.RemoveAt(points.Count - 1);
        if (points.Count < 3)
            return result;

        // Ears are found by their turn, so the outline is first wound one fixed way.
        if (SignedArea(points) < 0)
            points.Reverse();
        var guard = points.Count * points.Count;
        var i = 0;
        while (points.Count > 3 && guard-- > 0)
        {
            var (prev, next) = ((i + points.Count - 1) % points.Count, (i + 1) % points.Count);
            if (IsEar(points, prev, i, next))
            {
                result.Add((points[prev], points[i], points[next]));
                points.RemoveAt(i);
                i %= points.Count;
            }
            else
            {
                i = (i + 1) % points.Count;
            }
        }

        if (points.Count == 3)
            result.Add((points[0], points[1], points[2]));
        return result;
    }

    /// <summary>Twice the area, positive when the outline runs counter-clockwise in x-right, y-up terms.</summary>
    public static float SignedArea(IReadOnlyList<Vector2> points)
    {
        var sum = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            var (a, b) = (points[i], points[(i + 1) % points.Count]);
            sum += (a.X * b.Y) - (b.X * a.Y);
        }

        return sum;
    }

    static bool IsEar(List<Vector2> points, int prev, int at, int next)
    {
        var (a, b, c) = (points[prev], points[at], points[next]);
        if (Cross(b - a, c - b) <= 0)
            return false;
        for (var k = 0; k < points.Count; k++)
        {
            if (k == prev || k == at || k == next)
                continue;
            if (Inside(points[k], a, b, c))
                return false;
        }

        return true;
    }

    static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0;

    static float Cross(Vector2 u, Vector2 v) => (u.X * v.Y) - (u.Y * v.X);
}
