using System.Numerics;

namespace Lowtide.Engine.Navigation;

/// <summary>
/// Where walkers can go: walkable areas less obstacles, each grown by the agent's radius, as triangles on the ground
/// (all walkable ground lies at height 0, so the map is flat and read on the (x, z) plan). Paths are found over the
/// triangles and pulled tight through their shared edges. The map is cut in square tiles; carving a box rebuilds only
/// the tiles it touches.
/// </summary>
public sealed partial class NavMap
{
    public const float DefaultTileSize = 40f;

    /// <summary>How thin the band along the rim of the walkable ground may get, so that a radius of 0 still has a rim.</summary>
    const float MinimumRim = 0.01f;

    /// <summary>How far outside the map a point may be and still be taken onto it by queries that snap.</summary>
    public const float SnapDistance = 2f;

    readonly IReadOnlyList<NavArea> areas;
    readonly List<Blocker> fixedBlockers;
    readonly NavTile[] tiles;
    readonly int columns;
    readonly int rows;
    readonly List<NavPolygon?> polygons = [];
    List<Blocker> carved = [];

    NavMap(IReadOnlyList<NavArea> areas, List<Blocker> blockers, float radius, float tileSize)
    {
        this.areas = areas;
        fixedBlockers = blockers;
        AgentRadius = radius;
        TileSize = tileSize;
        var min = areas.Select(a => a.Extent().Min).Aggregate(Vector2.Min);
        var max = areas.Select(a => a.Extent().Max).Aggregate(Vector2.Max);
        Min = min;
        columns = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / tileSize));
        rows = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / tileSize));
        Max = min + (new Vector2(columns, rows) * tileSize);
        tiles = new NavTile[columns * rows];
        for (var y = 0; y < rows; y++)
            for (var x = 0; x < columns; x++)
                tiles[(y * columns) + x] = new NavTile((y * columns) + x, x, y, min + (new Vector2(x, y) * tileSize), tileSize);
    }

    public float AgentRadius { get; }
    public float TileSize { get; }

    /// <summary>The corner of the tiled square that holds every area.</summary>
    public Vector2 Min { get; }

    public Vector2 Max { get; }

    /// <summary>The height of the walkable ground, where path corners lie.</summary>
    public float Height => 0f;

    /// <summary>Goes up each time carving changes the map, so that walkers know their paths may be stale.</summary>
    public int Version { get; private set; }

    /// <summary>Builds the map: walkable areas, static obstacles, and the radius of the walkers that use it.</summary>
    public static NavMap Build(IReadOnlyList<NavArea> walkable, IReadOnlyList<NavBox> obstacles, float agentRadius,
        float tileSize = DefaultTileSize)
    {
        if (walkable.Count == 0)
            throw new ArgumentException("A map needs at least one walkable area.", nameof(walkable));
        var radius = MathF.Max(agentRadius, 0f);
        var blockers = obstacles.Select(o => Blocker.Of(o.Corners(radius))).ToList();
        blockers.AddRange(RimBands(walkable, MathF.Max(radius, MinimumRim)));
        var map = new NavMap(walkable, blockers, radius, tileSize);
        foreach (var tile in map.tiles)
            map.BuildTile(tile);
        foreach (var tile in map.tiles)
        {
            map.Join(tile, 1);
            map.Join(tile, 2);
        }

        map.MarkIslands();
        return map;
    }

    /// <summary>
    /// The bands along the outer rim of the union of the areas: each edge is cut where other areas' edges cross it,
    /// and a piece with walkable ground on both sides is inside the union and needs no band.
    /// </summary>
    static IEnumerable<Blocker> RimBands(IReadOnlyList<NavArea> areas, float width)
    {
        const float Probe = 0.01f;
        var edges = areas.SelectMany(a => a.Outline.Select((p, i) => (A: p, B: a.Outline[(i + 1) % a.Outline.Count]))).ToList();
        foreach (var (a, b) in edges)
        {
            var cuts = new List<float> { 0f, 1f };
            foreach (var (c, d) in edges)
                if (Crossing(a, b, c, d) is { } t)
                    cuts.Add(t);
            cuts.Sort();
            var along = Vector2.Normalize(b - a);
            var normal = new Vector2(-along.Y, along.X);
            for (var i = 0; i + 1 < cuts.Count; i++)
            {
                var from = Vector2.Lerp(a, b, cuts[i]);
                var to = Vector2.Lerp(a, b, cuts[i + 1]);
                if (Vector2.DistanceSquared(from, to) < 1e-8f)
                    continue;
                var middle = (from + to) * 0.5f;
                if (areas.Any(x => x.Contains(middle + (normal * Probe))) && areas.Any(x => x.Contains(middle - (normal * Probe))))
                    continue;
                var e = along * width;
                var n = normal * width;
                yield return Blocker.Of([from - e - n, to + e - n, to + e + n, from - e + n]);
            }
        }
    }

    static float? Crossing(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var r = b - a;
        var q = d - c;
        var denominator = NavPolygon.Cross(r, q);
        if (MathF.Abs(denominator) < 1e-9f)
            return null;
        var t = NavPolygon.Cross(c - a, q) / denominator;
        var u = NavPolygon.Cross(c - a, r) / denominator;
        return t > 0f && t < 1f && u >= 0f && u <= 1f ? t : null;
    }

    void BuildTile(NavTile tile)
    {
        foreach (var old in tile.Polygons)
            polygons[old.Id] = null;
        const float Margin = 0.01f;
        var lo = tile.Min - new Vector2(Margin);
        var hi = tile.Min + new Vector2(tile.Size + Margin);
        var here = fixedBlockers.Concat(carved).Where(b => Overlap(b.Min, b.Max, lo, hi)).ToList();
        var local = areas.Where(a => a.Extent() is var (min, max) && Overlap(min, max, lo, hi)).ToList();
        tile.Build(local, here, () =>
        {
            polygons.Add(null);
            return polygons.Count - 1;
        });
        foreach (var p in tile.Polygons)
            polygons[p.Id] = p;
    }

    static bool Overlap(Vector2 aMin, Vector2 aMax, Vector2 bMin, Vector2 bMax) =>
        aMin.X <= bMax.X && aMax.X >= bMin.X && aMin.Y <= bMax.Y && aMax.Y >= bMin.Y;

    NavTile? TileAt(int x, int y) => x >= 0 && y >= 0 && x < columns && y < rows ? tiles[(y * columns) + x] : null;

    /// <summary>Joins a tile's rim on one side (1 east, 2 north) with the facing rim of its neighbour.</summary>
    void Join(NavTile tile, int side)
    {
        var other = side == 1 ? TileAt(tile.X + 1, tile.Y) : TileAt(tile.X, tile.Y + 1);
        if (other is null)
            return;
        var facing = side == 1 ? 3 : 0;
        foreach (var (p, pFrom, pTo) in tile.Rim[side])
        {
            foreach (var (q, qFrom, qTo) in other.Rim[facing])
            {
                var lo = MathF.Max(MathF.Min(pFrom, pTo), MathF.Min(qFrom, qTo));
                var hi = MathF.Min(MathF.Max(pFrom, pTo), MathF.Max(qFrom, qTo));
                if (hi - lo < 1e-4f)
                    continue;
                var low = side == 1 ? new Vector2(other.Min.X, lo) : new Vector2(lo, other.Min.Y);
                var high = side == 1 ? new Vector2(other.Min.X, hi) : new Vector2(hi, other.Min.Y);
                // The left end of a portal is the one towards the end of the walker's own edge.
                p.Links.Add(pTo > pFrom ? new NavLink(q.Id, high, low) : new NavLink(q.Id, low, high));
                q.Links.Add(qTo > qFrom ? new NavLink(p.Id, high, low) : new NavLink(p.Id, low, high));
            }
        }
    }

    /// <summary>Replaces the carved boxes; only tiles that an old or a new box touches are rebuilt.</summary>
    internal void Carve(IReadOnlyList<NavBox> boxes)
    {
        var next = boxes.Select(b => Blocker.Of(b.Corners(AgentRadius))).ToList();
        var touched = new HashSet<NavTile>();
        foreach (var b in carved.Concat(next))
            foreach (var tile in tiles)
                if (tile.Overlaps(b.Min, b.Max))
                    touched.Add(tile);
        carved = next;
        if (touched.Count == 0)
            return;
        foreach (var tile in touched)
            BuildTile(tile);
        foreach (var tile in touched)
        {
            foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
                if (TileAt(tile.X + dx, tile.Y + dy) is { } n)
                    foreach (var p in n.Polygons)
                        p.Links.RemoveAll(l => polygons[l.To] is null || polygons[l.To]!.Tile == tile.Index);
        }

        foreach (var tile in touched)
        {
            Join(tile, 1);
            Join(tile, 2);
            if (TileAt(tile.X - 1, tile.Y) is { } west && !touched.Contains(west))
                Join(west, 1);
            if (TileAt(tile.X, tile.Y - 1) is { } south && !touched.Contains(south))
                Join(south, 2);
        }

        MarkIslands();
        Version++;
    }

    void MarkIslands()
    {
        foreach (var p in polygons)
            if (p is not null)
                p.Island = -1;
        var island = 0;
        var stack = new Stack<NavPolygon>();
        foreach (var seed in polygons)
        {
            if (seed is null || seed.Island >= 0)
                continue;
            seed.Island = island;
            stack.Push(seed);
            while (stack.Count > 0)
            {
                foreach (var link in stack.Pop().Links)
                {
                    if (polygons[link.To] is { Island: < 0 } next)
                    {
                        next.Island = island;
                        stack.Push(next);
                    }
                }
            }

            island++;
        }
    }

    /// <summary>Every walkable triangle as three plan points, for drawing the map in developer views.</summary>
    public IEnumerable<(Vector2 A, Vector2 B, Vector2 C)> Triangles() =>
        polygons.Where(p => p is not null).Select(p => (p!.A, p.B, p.C));
}
