using System.Numerics;

namespace Lowtide.Engine.Navigation;

/// <summary>One walkable triangle of the map, anticlockwise on the (x, z) plan, and the ways out of it.</summary>
sealed class NavPolygon(int id, int tile, Vector2 a, Vector2 b, Vector2 c)
{
    public int Id { get; } = id;
    public int Tile { get; } = tile;
    public Vector2 A { get; } = a;
    public Vector2 B { get; } = b;
    public Vector2 C { get; } = c;
    public Vector2 Centre => (A + B + C) / 3f;
    public List<NavLink> Links { get; } = [];

    /// <summary>Polygons with the same number can reach each other.</summary>
    public int Island { get; set; }

    public Vector2 Min => Vector2.Min(A, Vector2.Min(B, C));
    public Vector2 Max => Vector2.Max(A, Vector2.Max(B, C));

    public bool Contains(Vector2 p, float tolerance = 1e-4f) =>
        Side(A, B, p) >= -tolerance && Side(B, C, p) >= -tolerance && Side(C, A, p) >= -tolerance;

    /// <summary>The nearest point of the triangle, its inside included.</summary>
    public Vector2 ClosestPoint(Vector2 p)
    {
        if (Contains(p, 0f))
            return p;
        var best = ClosestOnSegment(A, B, p);
        var other = ClosestOnSegment(B, C, p);
        if (Vector2.DistanceSquared(other, p) < Vector2.DistanceSquared(best, p))
            best = other;
        other = ClosestOnSegment(C, A, p);
        return Vector2.DistanceSquared(other, p) < Vector2.DistanceSquared(best, p) ? other : best;
    }

    public static Vector2 ClosestOnSegment(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        if (lengthSquared <= 0f)
            return a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return a + (ab * t);
    }

    /// <summary>Signed distance of p from the line a-b, positive on its left.</summary>
    public static float Side(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        var length = ab.Length();
        return length > 0f ? Cross(ab, p - a) / length : 0f;
    }

    public static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}

/// <summary>A way from one polygon into another through the portal between Left and Right, as seen by the walker leaving.</summary>
readonly record struct NavLink(int To, Vector2 Left, Vector2 Right);
