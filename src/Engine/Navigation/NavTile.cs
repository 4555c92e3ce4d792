/*
 * Cuts one square of the map into walkable triangles and finds those triangles again by position.
 * NavMap passes in the areas and blockers near a square; Build clips the blocker edges to it,
 * triangulates around them, keeps the walkable triangles as linked polygons, then fills the lookup
 * grid that At and Near read. Building works in coordinates measured from the square's Min, while
 * polygons, rim spans and queries use plan coordinates. Links made here stay inside the square, so
 * NavMap.Join must run after each Build to connect facing rims.
 */
using System.Numerics;

namespace Lowtide.Engine.Navigation;

/// <summary>A convex four-sided patch nobody walks in: an obstacle grown by the agent's radius, or the band along a rim.</summary>
readonly record struct Blocker(Vector2 A, Vector2 B, Vector2 C, Vector2 D)
{
    public Vector2 Min => Vector2.Min(Vector2.Min(A, B), Vector2.Min(C, D));
    public Vector2 Max => Vector2.Max(Vector2.Max(A, B), Vector2.Max(C, D));

    public Vector2 this[int i] => i switch { 0 => A, 1 => B, 2 => C, _ => D };

    /// <summary>
    /// Corners must come anticlockwise, as Contains tests for the left side of each edge;
    /// NavBox.Corners and NavMap.RimBands both supply them so.
    /// </summary>
    public static Blocker Of(Vector2[] corners) => new(corners[0], corners[1], corners[2], corners[3]);

    /// <summary>Strictly inside, corners anticlockwise.</summary>
    public bool Contains(Vector2 p) =>
        NavPolygon.Cross(B - A, p - A) > 0 && NavPolygon.Cross(C - B, p - B) > 0
        && NavPolygon.Cross(D - C, p - C) > 0 && NavPolygon.Cross(A - D, p - D) > 0;
}

/// <summary>
/// One square of the map, triangulated on its own so that a change (a carved obstacle) rebuilds only the squares it
/// touches. The triangles that are walkable become polygons; those on the square's rim are joined to the next square.
/// </summary>
sealed class NavTile(int index, int x, int y, Vector2 min, float size)
{
    const int Buckets = 8;

    public int Index { get; } = index;
    public int X { get; } = x;
    public int Y { get; } = y;
    public Vector2 Min { get; } = min;
    public float Size { get; } = size;
    public List<NavPolygon> Polygons { get; } = [];

    /// <summary>Polygon edges on the rim, by side (0 south, 1 east, 2 north, 3 west), with their span along that side.</summary>
    public List<(NavPolygon Polygon, float From, float To)>[] Rim { get; } = [[], [], [], []];

    /// <summary>
    /// For each grid cell, row by row, indices into Polygons. Empty until the first Build, so At
    /// and Near must not be called before it.
    /// </summary>
    int[][] buckets = [];

    public bool Overlaps(Vector2 min, Vector2 max) =>
        min.X <= Min.X + Size && max.X >= Min.X && min.Y <= Min.Y + Size && max.Y >= Min.Y;

    /// <summary>Triangulates the square around the blockers' edges and keeps the triangles inside an area and outside every blocker.</summary>
    public void Build(IReadOnlyList<NavArea> areas, IReadOnlyList<Blocker> blockers, Func<int> nextId)
    {
        // The old polygons' ids are lost here, which is why NavMap.BuildTile clears them from its
        // own list before calling.
        Polygons.Clear();
        foreach (var side in Rim)
            side.Clear();
        var cdt = new Triangulation(Size, Size);
        var segments = new List<(Vector2 A, Vector2 B)>();
        foreach (var blocker in blockers)
            for (var i = 0; i < 4; i++)
                if (Clip(blocker[i] - Min, blocker[(i + 1) % 4] - Min) is { } piece)
                    segments.Add(piece);

        var ends = new List<(int, int)>(segments.Count);
        foreach (var (a, b) in segments)
            ends.Add((cdt.Insert(a.X, a.Y), cdt.Insert(b.X, b.Y)));
        // Crossings go in as points before any edge does, so that two blocker edges that cross
        // share a vertex there.
        for (var i = 0; i < segments.Count; i++)
            for (var j = i + 1; j < segments.Count; j++)
                if (Intersection(segments[i], segments[j]) is { } cross)
                    cdt.Insert(cross.X, cross.Y);
        // With blocker edges forced in, a triangle lies wholly inside or outside each blocker, and
        // Keep can judge it by its centre alone. Area outlines are not inserted; the rim bands
        // that straddle them do that work.
        foreach (var (a, b) in ends)
            cdt.InsertEdge(a, b);

        Keep(cdt, areas, blockers, nextId);
        BuildLookup();
    }

    void Keep(Triangulation cdt, IReadOnlyList<NavArea> areas, IReadOnlyList<Blocker> blockers, Func<int> nextId)
    {
        // Filled completely before links are made, since a triangle may border one with a higher
        // index whose polygon id must already exist.
        var polygonOf = new NavPolygon?[cdt.TriangleCount];
        Vector2 Corner(int t, int i)
        {
            var p = cdt.Points[cdt.Vertex(t, i)];
            return Min + new Vector2((float)p.X, (float)p.Y);
        }

        for (var t = 0; t < cdt.TriangleCount; t++)
        {
            var (a, b, c) = (Corner(t, 0), Corner(t, 1), Corner(t, 2));
            // The cross product is twice the triangle's area, so slivers that rounding has
            // flattened are dropped.
            if (NavPolygon.Cross(b - a, c - a) <= 1e-8f)
                continue;
            var centre = (a + b + c) / 3f;
            if (!areas.Any(area => area.Contains(centre)) || blockers.Any(blocker => blocker.Contains(centre)))
                continue;
            var polygon = new NavPolygon(nextId(), Index, a, b, c);
            polygonOf[t] = polygon;
            Polygons.Add(polygon);
        }

        for (var t = 0; t < cdt.TriangleCount; t++)
        {
            if (polygonOf[t] is not { } polygon)
                continue;
            for (var i = 0; i < 3; i++)
            {
                // Corners run anticlockwise, so a walker leaving over an edge has its start on the
                // right. In (0,0), (1,0), (0,1), leaving over the first edge means facing down y,
                // with (0,0) on the right and (1,0) on the left.
                var right = Corner(t, i);
                var left = Corner(t, (i + 1) % 3);
                var u = cdt.Neighbour(t, i);
                if (u >= 0 && polygonOf[u] is { } next)
                    polygon.Links.Add(new NavLink(next.Id, left, right));
                else if (u < 0)
                    AddRim(polygon, cdt.Points[cdt.Vertex(t, i)], cdt.Points[cdt.Vertex(t, (i + 1) % 3)]);
            }
        }
    }

    void AddRim(NavPolygon polygon, Triangulation.Point from, Triangulation.Point to)
    {
        // Spans keep the polygon's anticlockwise direction, so they rise on the south and east
        // sides and fall on the north and west. Join reads left and right from that, so the ends
        // must not be sorted.
        const double OnRim = 1e-4;
        if (Math.Abs(from.Y) < OnRim && Math.Abs(to.Y) < OnRim)
            Rim[0].Add((polygon, Min.X + (float)from.X, Min.X + (float)to.X));
        else if (Math.Abs(from.X - Size) < OnRim && Math.Abs(to.X - Size) < OnRim)
            Rim[1].Add((polygon, Min.Y + (float)from.Y, Min.Y + (float)to.Y));
        else if (Math.Abs(from.Y - Size) < OnRim && Math.Abs(to.Y - Size) < OnRim)
            Rim[2].Add((polygon, Min.X + (float)from.X, Min.X + (float)to.X));
        else if (Math.Abs(from.X) < OnRim && Math.Abs(to.X) < OnRim)
            Rim[3].Add((polygon, Min.Y + (float)from.Y, Min.Y + (float)to.Y));
    }

    /// <summary>The part of a segment inside the square, in the square's own coordinates (Liang-Barsky).</summary>
    (Vector2 A, Vector2 B)? Clip(Vector2 a, Vector2 b)
    {
        // The kept part runs from t0 to t1. With Size 40, (-10,20) to (30,20) enters the west side
        // at t0 = 10/40 = 0.25 and never reaches the east one (50/40 = 1.25), giving (0,20) to
        // (30,20).
        float t0 = 0f, t1 = 1f;
        var d = b - a;
        ReadOnlySpan<(float P, float Q)> sides = [(-d.X, a.X), (d.X, Size - a.X), (-d.Y, a.Y), (d.Y, Size - a.Y)];
        foreach (var (p, q) in sides)
        {
            if (p == 0f)
            {
                if (q < 0f)
                    return null;
                continue;
            }

            var r = q / p;
            if (p < 0f)
                t0 = MathF.Max(t0, r);
            else
                t1 = MathF.Min(t1, r);
            if (t0 > t1)
                return null;
        }

        // Clamping removes rounding error that could leave an end just outside the square. Pieces
        // no longer than 1e-4, such as a touched corner, are dropped.
        var from = Vector2.Clamp(a + (d * t0), Vector2.Zero, new Vector2(Size));
        var to = Vector2.Clamp(a + (d * t1), Vector2.Zero, new Vector2(Size));
        return Vector2.DistanceSquared(from, to) > 1e-8f ? (from, to) : null;
    }

    /// <summary>Where two segments cross, worked in doubles so that the point lies on both within the triangulation's tolerance.</summary>
    static (double X, double Y)? Intersection((Vector2 A, Vector2 B) s, (Vector2 A, Vector2 B) t)
    {
        double rx = s.B.X - s.A.X, ry = s.B.Y - s.A.Y, qx = t.B.X - t.A.X, qy = t.B.Y - t.A.Y;
        var denominator = (rx * qy) - (ry * qx);
        if (Math.Abs(denominator) < 1e-12)
            return null;
        double wx = t.A.X - s.A.X, wy = t.A.Y - s.A.Y;
        var u = ((wx * qy) - (wy * qx)) / denominator;
        var v = ((wx * ry) - (wy * rx)) / denominator;
        // Strict bounds leave out segments that only meet at an end, as that end is already a
        // point.
        return u > 0 && u < 1 && v > 0 && v < 1 ? (s.A.X + (rx * u), s.A.Y + (ry * u)) : null;
    }

    void BuildLookup()
    {
        var lists = new List<int>[Buckets * Buckets];
        for (var i = 0; i < lists.Length; i++)
            lists[i] = [];
        for (var i = 0; i < Polygons.Count; i++)
        {
            var (x0, y0) = Bucket(Polygons[i].Min);
            var (x1, y1) = Bucket(Polygons[i].Max);
            for (var by = y0; by <= y1; by++)
                for (var bx = x0; bx <= x1; bx++)
                    lists[(by * Buckets) + bx].Add(i);
        }

        buckets = [.. lists.Select(l => l.ToArray())];
    }

    (int X, int Y) Bucket(Vector2 world)
    {
        // With a 40 m square a cell is 5 m wide: 12 m gives 2.4, so cell 2. The far edge gives 8
        // and is clamped to 7, as is anything beyond.
        var local = (world - Min) / Size * Buckets;
        return (Math.Clamp((int)local.X, 0, Buckets - 1), Math.Clamp((int)local.Y, 0, Buckets - 1));
    }

    /// <summary>The polygon under a plan point, if any.</summary>
    public NavPolygon? At(Vector2 p)
    {
        var (bx, by) = Bucket(p);
        // On a shared edge both triangles contain the point within tolerance, and the one listed
        // first wins.
        foreach (var i in buckets[(by * Buckets) + bx])
            if (Polygons[i].Contains(p))
                return Polygons[i];
        return null;
    }

    /// <summary>The polygons whose bounds meet a plan box, some perhaps more than once.</summary>
    public IEnumerable<NavPolygon> Near(Vector2 min, Vector2 max)
    {
        // Selection is by whole cells, so a polygon whose bounds miss the box can also be
        // returned.
        var (x0, y0) = Bucket(min);
        var (x1, y1) = Bucket(max);
        for (var by = y0; by <= y1; by++)
            for (var bx = x0; bx <= x1; bx++)
                foreach (var i in buckets[(by * Buckets) + bx])
                    yield return Polygons[i];
    }
}
