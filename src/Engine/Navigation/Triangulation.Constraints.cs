/*
 * Forces a chosen edge into the finished triangulation by local flips. InsertEdge splits the
 * segment at points lying on it, flips unfixed edges that cross it, fixes the result, then hands
 * the new diagonals to RestoreDelaunay. Both ends must already be inserted, since edges are named
 * by point index. Edges are kept as point pairs and looked up again through FindEdge, because each
 * flip rewrites the corners and edge numbers of two triangles.
 */
namespace Lowtide.Engine.Navigation;

/// <summary>Forcing edges into the triangulation: crossing diagonals are flipped away, then the rest is made Delaunay again.</summary>
sealed partial class Triangulation
{
    /// <summary>Makes a-b an edge that no triangle crosses; a point lying on it splits it in two.</summary>
    public void InsertEdge(int a, int b)
    {
        if (a == b)
            return;
        var between = PointsOn(a, b);
        if (between.Count > 0)
        {
            // With points 5 and 7 between a and b, this inserts a-5, 5-7 and 7-b.
            var from = a;
            foreach (var p in between)
            {
                InsertEdge(from, p);
                from = p;
            }

            InsertEdge(from, b);
            return;
        }

        if (FixEdge(a, b))
            return;
        var crossing = new Queue<(int, int)>();
        for (var t = 0; t < TriangleCount; t++)
        {
            for (var i = 0; i < 3; i++)
            {
                var u = Neighbour(t, i);
                // An inner edge is seen from both its triangles; taking it from the lower-numbered
                // one queues it once. The rim's -1 is below every t, so rim edges drop out too.
                if (u < t)
                    continue;
                var p = Vertex(t, i);
                var q = Vertex(t, (i + 1) % 3);
                if (Crosses(a, b, p, q))
                    crossing.Enqueue((p, q));
            }
        }

        var made = new List<(int, int)>();
        // Every flip removes a crossing or waits for its neighbours to; a bound keeps a degenerate case from spinning.
        var budget = (crossing.Count * 64) + 64;
        while (crossing.Count > 0 && budget-- > 0)
        {
            var (t, e) = FindEdge(crossing.Peek().Item1, crossing.Dequeue().Item2);
            if (t < 0 || fixedEdges[(t * 3) + e])
                continue;
            var p = Vertex(t, e);
            var q = Vertex(t, (e + 1) % 3);
            var c = Vertex(t, (e + 2) % 3);
            var d = Opposite(Neighbour(t, e), p, q);
            // Turning the diagonal of a quad that is not convex would make overlapping triangles,
            // so the edge waits at the back of the queue for other flips to reshape its quad.
            if (!IsConvex(p, d, q, c))
            {
                crossing.Enqueue((p, q));
                continue;
            }

            Flip(t, e);
            if (Crosses(a, b, c, d))
                crossing.Enqueue((c, d));
            else
                made.Add((c, d));
        }

        // Fixed first, so that restoring cannot flip the new edge away.
        FixEdge(a, b);
        RestoreDelaunay(made, a, b);
    }

    /// <summary>Points lying on the open segment a-b, in order from a.</summary>
    List<int> PointsOn(int a, int b)
    {
        var pa = points[a];
        var pb = points[b];
        var length = Math.Sqrt(DistanceSquared(pa, pb));
        var found = new List<(double, int)>();
        for (var v = 0; v < points.Count; v++)
        {
            if (v == a || v == b)
                continue;
            var p = points[v];
            // Distance from a to p's projection on the segment: a (0,0), b (10,0) and p (4,0) give
            // 40 / 10 = 4.
            var along = (((p.X - pa.X) * (pb.X - pa.X)) + ((p.Y - pa.Y) * (pb.Y - pa.Y))) / length;
            if (along <= Epsilon || along >= length - Epsilon)
                continue;
            if (Math.Abs(Side(pa, pb, p)) <= Epsilon * 10)
                found.Add((along, v));
        }

        found.Sort();
        return [.. found.Select(f => f.Item2)];
    }

    /// <summary>
    /// True when each segment's ends lie on opposite sides of the other by more than Epsilon; a
    /// shared end or a touch is no crossing.
    /// </summary>
    bool Crosses(int a, int b, int p, int q)
    {
        if (p == a || p == b || q == a || q == b)
            return false;
        Point pa = points[a], pb = points[b], pp = points[p], pq = points[q];
        var s1 = Side(pa, pb, pp);
        var s2 = Side(pa, pb, pq);
        var s3 = Side(pp, pq, pa);
        var s4 = Side(pp, pq, pb);
        return ((s1 > Epsilon && s2 < -Epsilon) || (s1 < -Epsilon && s2 > Epsilon))
            && ((s3 > Epsilon && s4 < -Epsilon) || (s3 < -Epsilon && s4 > Epsilon));
    }

    /// <summary>Whether the quad p-d-q-c, anticlockwise, is strictly convex, so its diagonal may turn.</summary>
    bool IsConvex(int p, int d, int q, int c)
    {
        // Three corners in line give 0 and fail, since the flip would leave a flat triangle.
        Point pp = points[p], pd = points[d], pq = points[q], pc = points[c];
        return Cross(pp, pd, pq) > 0 && Cross(pd, pq, pc) > 0 && Cross(pq, pc, pp) > 0 && Cross(pc, pp, pd) > 0;
    }

    (int Triangle, int Edge) FindEdge(int p, int q)
    {
        for (var t = 0; t < TriangleCount; t++)
        {
            for (var i = 0; i < 3; i++)
            {
                var a = Vertex(t, i);
                var b = Vertex(t, (i + 1) % 3);
                if ((a == p && b == q) || (a == q && b == p))
                    return (t, i);
            }
        }

        return (-1, -1);
    }

    bool FixEdge(int a, int b)
    {
        var (t, e) = FindEdge(a, b);
        if (t < 0)
            return false;
        // Joins the edge to the neighbour it already has, only to set the flag on both sides.
        Join(t, e, Neighbour(t, e), true);
        return true;
    }

    void RestoreDelaunay(List<(int, int)> made, int a, int b)
    {
        var changed = true;
        // A flip changes the quads around it, so passes repeat until one flips nothing, or 32 have
        // run.
        for (var round = 0; changed && round < 32; round++)
        {
            changed = false;
            for (var k = 0; k < made.Count; k++)
            {
                var (t, e) = FindEdge(made[k].Item1, made[k].Item2);
                if (t < 0 || fixedEdges[(t * 3) + e] || Neighbour(t, e) < 0)
                    continue;
                var p = Vertex(t, e);
                var q = Vertex(t, (e + 1) % 3);
                if ((p == a && q == b) || (p == b && q == a))
                    continue;
                var c = Vertex(t, (e + 2) % 3);
                var d = Opposite(Neighbour(t, e), p, q);
                // Four points on one circle fail the strict test, so their diagonal is not turned
                // back and forth.
                if (!InCircle(points[p], points[q], points[c], points[d]) || !IsConvex(p, d, q, c))
                    continue;
                Flip(t, e);
                made[k] = (c, d);
                changed = true;
            }
        }
    }
}
