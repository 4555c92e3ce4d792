using System.Numerics;

namespace Lowtide.Engine.Navigation;

/// <summary>Path finding: A* over the polygons, then the corridor found is pulled tight through its portals.</summary>
public sealed partial class NavMap
{
    float[] cost = [];
    Vector2[] entry = [];
    int[] parent = [];
    int[] seen = [];
    int[] closed = [];
    int stamp;
    /// <summary>
    /// Trusting the straight-line estimate a little more than it deserves spares most of the search across a grid of
    /// streets, where many ways are nearly as short; pulled tight, the paths found are about one per cent longer.
    /// </summary>
    const float HeuristicWeight = 1.25f;
    readonly PriorityQueue<int, float> open = new();
    readonly List<int> corridor = [];
    readonly List<(Vector2 Left, Vector2 Right)> portals = [];
    readonly List<Vector2> corners = [];

    /// <summary>A path from one point to another; an unreachable end gives a partial path to the nearest point that can be reached.</summary>
    public NavPath FindPath(Vector3 from, Vector3 to)
    {
        var path = new NavPath();
        FindPath(from, to, path);
        return path;
    }

    public NavPathStatus FindPath(Vector3 from, Vector3 to, NavPath path)
    {
        path.Clear();
        var start = Plan(from);
        var startPolygon = Nearest(start, SnapDistance, -1, out start);
        if (startPolygon is null)
            return path.Status;
        var end = Plan(to);
        var endPolygon = PolygonAt(end);
        path.Status = NavPathStatus.Complete;
        if (endPolygon is null || endPolygon.Island != startPolygon.Island)
        {
            endPolygon = NearestOnIsland(end, startPolygon.Island, out var reachable);
            if (Vector2.Distance(reachable, end) > 1e-3f)
                path.Status = NavPathStatus.Partial;
            end = reachable;
        }

        if (endPolygon is null || !Search(startPolygon, start, endPolygon, end))
        {
            path.Clear();
            return path.Status;
        }

        portals.Clear();
        for (var i = 0; i + 1 < corridor.Count; i++)
            portals.Add(PortalBetween(corridor[i], corridor[i + 1]));
        corners.Clear();
        corners.Add(start);
        Funnel.Pull(start, end, portals, 0, corners);
        Straighten(corners);
        foreach (var c in corners)
            path.Corners.Add(Ground(c));
        path.End = endPolygon.Id;
        return path.Status;
    }

    bool Search(NavPolygon start, Vector2 from, NavPolygon goal, Vector2 to)
    {
        corridor.Clear();
        if (start == goal)
        {
            corridor.Add(start.Id);
            return true;
        }

        Grow();
        stamp++;
        open.Clear();
        cost[start.Id] = 0f;
        entry[start.Id] = from;
        parent[start.Id] = -1;
        seen[start.Id] = stamp;
        open.Enqueue(start.Id, Vector2.Distance(from, to));
        var found = false;
        while (open.TryDequeue(out var n, out _))
        {
            if (closed[n] == stamp)
                continue;
            closed[n] = stamp;
            if (n == goal.Id)
            {
                found = true;
                break;
            }

            var here = entry[n];
            foreach (var link in polygons[n]!.Links)
            {
                var m = link.To;
                if (closed[m] == stamp)
                    continue;
                var through = PortalPoint(here, to, link.Left, link.Right);
                var g = cost[n] + Vector2.Distance(here, through);
                if (seen[m] == stamp && g >= cost[m])
                    continue;
                seen[m] = stamp;
                cost[m] = g;
                entry[m] = through;
                parent[m] = n;
                open.Enqueue(m, g + (HeuristicWeight * Vector2.Distance(through, to)));
            }
        }

        if (!found)
            return false;
        for (var n = goal.Id; n >= 0; n = parent[n])
            corridor.Add(n);
        corridor.Reverse();
        return true;
    }

    (Vector2 Left, Vector2 Right) PortalBetween(int from, int to)
    {
        foreach (var link in polygons[from]!.Links)
            if (link.To == to)
                return (link.Left, link.Right);
        throw new InvalidOperationException("Corridor polygons are not joined.");
    }

    /// <summary>Where a walker heading from one point to the goal crosses a portal: on the straight line if it meets it, else the better end.</summary>
    static Vector2 PortalPoint(Vector2 from, Vector2 goal, Vector2 left, Vector2 right)
    {
        var r = goal - from;
        var q = left - right;
        var denominator = NavPolygon.Cross(r, q);
        if (MathF.Abs(denominator) > 1e-9f)
        {
            var u = NavPolygon.Cross(right - from, r) / denominator;
            if (u is >= 0f and <= 1f)
                return right + (q * u);
        }

        var viaLeft = Vector2.Distance(from, left) + Vector2.Distance(left, goal);
        var viaRight = Vector2.Distance(from, right) + Vector2.Distance(right, goal);
        return viaLeft < viaRight ? left : right;
    }

    void Grow()
    {
        var n = polygons.Count;
        if (cost.Length >= n)
            return;
        var size = Math.Max(n, cost.Length * 2);
        Array.Resize(ref cost, size);
        Array.Resize(ref entry, size);
        Array.Resize(ref parent, size);
        Array.Resize(ref seen, size);
        Array.Resize(ref closed, size);
    }
}
