using System.Numerics;

namespace Lowtide.Engine.Navigation;

/// <summary>Questions about where a point stands: on the map, how far off it, and what it can reach.</summary>
public sealed partial class NavMap
{
    public static Vector2 Plan(Vector3 p) => new(p.X, p.Z);

    public Vector3 Ground(Vector2 p) => new(p.X, Height, p.Y);

    /// <summary>Whether a point stands on walkable ground (its height is not looked at).</summary>
    public bool Contains(Vector3 point) => PolygonAt(Plan(point)) is not null;

    /// <summary>The nearest walkable point within a distance on the plan, at the map's height.</summary>
    public bool NearestPoint(Vector3 point, float maxDistance, out Vector3 nearest)
    {
        var found = Nearest(Plan(point), maxDistance, -1, out var at);
        nearest = found is null ? point : Ground(at);
        return found is not null;
    }

    /// <summary>Whether a walker at one point can walk to the other; both are first taken onto the map if near it.</summary>
    public bool IsReachable(Vector3 from, Vector3 to, float snap = SnapDistance)
    {
        var a = Nearest(Plan(from), snap, -1, out _);
        var b = Nearest(Plan(to), snap, -1, out _);
        return a is not null && b is not null && a.Island == b.Island;
    }

    internal NavPolygon? PolygonAt(Vector2 p)
    {
        var x = (int)MathF.Floor((p.X - Min.X) / TileSize);
        var y = (int)MathF.Floor((p.Y - Min.Y) / TileSize);
        if (TileAt(x, y)?.At(p) is { } found)
            return found;

        // A point on a tile's edge may belong to the polygon across it.
        var fx = ((p.X - Min.X) / TileSize) - x;
        var fy = ((p.Y - Min.Y) / TileSize) - y;
        const float Edge = 1e-4f;
        var dx = fx < Edge ? -1 : fx > 1 - Edge ? 1 : 0;
        var dy = fy < Edge ? -1 : fy > 1 - Edge ? 1 : 0;
        if (dx != 0 && TileAt(x + dx, y)?.At(p) is { } across)
            return across;
        if (dy != 0 && TileAt(x, y + dy)?.At(p) is { } above)
            return above;
        return dx != 0 && dy != 0 ? TileAt(x + dx, y + dy)?.At(p) : null;
    }

    /// <summary>The polygon nearest a point within a distance, on one island or any (-1), and the nearest point of it.</summary>
    internal NavPolygon? Nearest(Vector2 p, float maxDistance, int island, out Vector2 point)
    {
        point = p;
        if (PolygonAt(p) is { } under && (island < 0 || under.Island == island))
            return under;
        NavPolygon? best = null;
        var bestDistance = maxDistance * maxDistance;
        var lo = p - new Vector2(maxDistance);
        var hi = p + new Vector2(maxDistance);
        var x0 = Math.Max(0, (int)MathF.Floor((lo.X - Min.X) / TileSize));
        var y0 = Math.Max(0, (int)MathF.Floor((lo.Y - Min.Y) / TileSize));
        var x1 = Math.Min(columns - 1, (int)MathF.Floor((hi.X - Min.X) / TileSize));
        var y1 = Math.Min(rows - 1, (int)MathF.Floor((hi.Y - Min.Y) / TileSize));
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                foreach (var polygon in tiles[(y * columns) + x].Near(lo, hi))
                {
                    if (island >= 0 && polygon.Island != island)
                        continue;
                    var q = polygon.ClosestPoint(p);
                    var d = Vector2.DistanceSquared(p, q);
                    if (d < bestDistance)
                    {
                        bestDistance = d;
                        best = polygon;
                        point = q;
                    }
                }
            }
        }

        return best;
    }

    /// <summary>The nearest point of an island, looking ever further out until the whole map has been searched.</summary>
    internal NavPolygon? NearestOnIsland(Vector2 p, int island, out Vector2 point)
    {
        var reach = Vector2.Distance(Min, Max);
        for (var radius = 4f; ; radius *= 4f)
        {
            if (Nearest(p, radius, island, out point) is { } found)
                return found;
            if (radius > reach + Vector2.Distance(p, (Min + Max) * 0.5f))
                return null;
        }
    }

    internal NavPolygon? Polygon(int id) => id >= 0 && id < polygons.Count ? polygons[id] : null;
}
