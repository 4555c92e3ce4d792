namespace Lowtide.Engine.Navigation;

/// <summary>
/// A constrained Delaunay triangulation of one rectangle, in doubles and the rectangle's own coordinates: points go in
/// first, then the edges that must appear. Triangles wind anticlockwise; edge i of a triangle runs from its vertex i
/// to vertex i + 1, and its neighbour across that edge is -1 on the rectangle's rim.
/// </summary>
sealed partial class Triangulation
{
    /// <summary>Points closer than this are one point, and a point this near an edge lies on it.</summary>
    internal const double Epsilon = 1e-6;

    readonly List<Point> points = [];
    readonly List<int> vertices = [];
    readonly List<int> neighbours = [];
    readonly List<bool> fixedEdges = [];
    int lastFound;

    internal readonly record struct Point(double X, double Y)
    {
        public static Point operator -(Point a, Point b) => new(a.X - b.X, a.Y - b.Y);
    }

    public Triangulation(double width, double height)
    {
        points.AddRange([new(0, 0), new(width, 0), new(width, height), new(0, height)]);
        AddTriangle(0, 1, 2);
        AddTriangle(0, 2, 3);
        neighbours[2] = 1;
        neighbours[3] = 0;
    }

    public int TriangleCount => vertices.Count / 3;
    public IReadOnlyList<Point> Points => points;

    public int Vertex(int triangle, int corner) => vertices[(triangle * 3) + corner];

    public int Neighbour(int triangle, int edge) => neighbours[(triangle * 3) + edge];

    /// <summary>Adds a point inside the rectangle and returns its index; a point already there is returned as it is.</summary>
    public int Insert(double x, double y)
    {
        var p = new Point(x, y);
        var (t, edge, vertex) = Locate(p);
        if (vertex >= 0)
            return vertex;
        var k = points.Count;
        points.Add(p);
        var stack = new Stack<(int, int)>();
        if (edge >= 0)
            SplitEdge(t, edge, k, stack);
        else
            SplitTriangle(t, k, stack);
        while (stack.Count > 0)
        {
            var (tri, e) = stack.Pop();
            Legalise(tri, e, stack);
        }

        return k;
    }

    static double Cross(Point o, Point a, Point b) => ((a.X - o.X) * (b.Y - o.Y)) - ((a.Y - o.Y) * (b.X - o.X));

    /// <summary>Signed distance of p from the line a-b: positive on its left.</summary>
    static double Side(Point a, Point b, Point p)
    {
        var length = Math.Sqrt(((b.X - a.X) * (b.X - a.X)) + ((b.Y - a.Y) * (b.Y - a.Y)));
        return length > 0 ? Cross(a, b, p) / length : 0;
    }

    static double DistanceSquared(Point a, Point b) => ((a.X - b.X) * (a.X - b.X)) + ((a.Y - b.Y) * (a.Y - b.Y));

    /// <summary>The triangle holding p, and the edge or vertex it lies on, walking from the last triangle found.</summary>
    (int Triangle, int Edge, int Vertex) Locate(Point p)
    {
        var t = lastFound < TriangleCount ? lastFound : 0;
        for (var guard = 0; guard < (TriangleCount * 4) + 16; guard++)
        {
            var moved = false;
            for (var i = 0; i < 3 && !moved; i++)
            {
                var a = points[Vertex(t, i)];
                var b = points[Vertex(t, (i + 1) % 3)];
                if (Side(a, b, p) < -Epsilon && Neighbour(t, i) >= 0)
                {
                    t = Neighbour(t, i);
                    moved = true;
                }
            }

            if (!moved)
                return Classify(t, p);
        }

        // A walk that circles happens only with degenerate input; a plain search settles it.
        for (var t2 = 0; t2 < TriangleCount; t2++)
            if (Enumerable.Range(0, 3).All(i => Side(points[Vertex(t2, i)], points[Vertex(t2, (i + 1) % 3)], p) >= -Epsilon))
                return Classify(t2, p);
        return Classify(0, p);
    }

    (int Triangle, int Edge, int Vertex) Classify(int t, Point p)
    {
        lastFound = t;
        for (var i = 0; i < 3; i++)
            if (DistanceSquared(points[Vertex(t, i)], p) < Epsilon * Epsilon * 100)
                return (t, -1, Vertex(t, i));
        for (var i = 0; i < 3; i++)
            if (Math.Abs(Side(points[Vertex(t, i)], points[Vertex(t, (i + 1) % 3)], p)) <= Epsilon)
                return (t, i, -1);
        return (t, -1, -1);
    }

    void AddTriangle(int a, int b, int c)
    {
        vertices.AddRange([a, b, c]);
        neighbours.AddRange([-1, -1, -1]);
        fixedEdges.AddRange([false, false, false]);
    }

    void SetTriangle(int t, int a, int b, int c)
    {
        vertices[t * 3] = a;
        vertices[(t * 3) + 1] = b;
        vertices[(t * 3) + 2] = c;
    }

    /// <summary>Sets both sides of an edge: triangle t's edge i faces triangle u (or the rim).</summary>
    void Join(int t, int i, int u, bool isFixed)
    {
        neighbours[(t * 3) + i] = u;
        fixedEdges[(t * 3) + i] = isFixed;
        if (u < 0)
            return;
        var a = Vertex(t, i);
        var b = Vertex(t, (i + 1) % 3);
        for (var j = 0; j < 3; j++)
        {
            if (Vertex(u, j) == b && Vertex(u, (j + 1) % 3) == a)
            {
                neighbours[(u * 3) + j] = t;
                fixedEdges[(u * 3) + j] = isFixed;
                return;
            }
        }

        throw new InvalidOperationException("Joined triangles do not share the edge.");
    }

    readonly record struct Side3(int Neighbour, bool Fixed);

    Side3 EdgeOf(int t, int i) => new(neighbours[(t * 3) + i], fixedEdges[(t * 3) + i]);

    void SplitTriangle(int t, int k, Stack<(int, int)> stack)
    {
        var (a, b, c) = (Vertex(t, 0), Vertex(t, 1), Vertex(t, 2));
        var (e0, e1, e2) = (EdgeOf(t, 0), EdgeOf(t, 1), EdgeOf(t, 2));
        var t1 = TriangleCount;
        AddTriangle(b, c, k);
        var t2 = TriangleCount;
        AddTriangle(c, a, k);
        SetTriangle(t, a, b, k);
        Join(t, 0, e0.Neighbour, e0.Fixed);
        Join(t1, 0, e1.Neighbour, e1.Fixed);
        Join(t2, 0, e2.Neighbour, e2.Fixed);
        Join(t, 1, t1, false);
        Join(t1, 1, t2, false);
        Join(t2, 1, t, false);
        stack.Push((t, 0));
        stack.Push((t1, 0));
        stack.Push((t2, 0));
    }

    void SplitEdge(int t, int edge, int k, Stack<(int, int)> stack)
    {
        var a = Vertex(t, edge);
        var b = Vertex(t, (edge + 1) % 3);
        var c = Vertex(t, (edge + 2) % 3);
        var tbc = EdgeOf(t, (edge + 1) % 3);
        var tca = EdgeOf(t, (edge + 2) % 3);
        var shared = EdgeOf(t, edge);
        var u = shared.Neighbour;

        // t keeps a-k-c, t2 takes k-b-c.
        SetTriangle(t, a, k, c);
        var t2 = TriangleCount;
        AddTriangle(k, b, c);
        Join(t, 1, t2, false);
        Join(t, 2, tca.Neighbour, tca.Fixed);
        Join(t2, 1, tbc.Neighbour, tbc.Fixed);
        if (u < 0)
        {
            Join(t, 0, -1, shared.Fixed);
            Join(t2, 0, -1, shared.Fixed);
        }
        else
        {
            var j = 0;
            while (Vertex(u, j) != b)
                j++;
            var d = Vertex(u, (j + 2) % 3);
            var uad = EdgeOf(u, (j + 1) % 3);
            var udb = EdgeOf(u, (j + 2) % 3);

            // u keeps b-k-d, u2 takes k-a-d.
            SetTriangle(u, b, k, d);
            var u2 = TriangleCount;
            AddTriangle(k, a, d);
            Join(u, 1, u2, false);
            Join(u, 2, udb.Neighbour, udb.Fixed);
            Join(u2, 1, uad.Neighbour, uad.Fixed);
            Join(t, 0, u2, shared.Fixed);
            Join(t2, 0, u, shared.Fixed);
            stack.Push((u, 2));
            stack.Push((u2, 1));
        }

        stack.Push((t, 2));
        stack.Push((t2, 1));
    }

    /// <summary>Flips edge e of t when the point across it lies inside t's circumcircle; the new point is t's third vertex.</summary>
    void Legalise(int t, int e, Stack<(int, int)> stack)
    {
        var side = EdgeOf(t, e);
        if (side.Neighbour < 0 || side.Fixed)
            return;
        var a = Vertex(t, e);
        var b = Vertex(t, (e + 1) % 3);
        var c = Vertex(t, (e + 2) % 3);
        var d = Opposite(side.Neighbour, a, b);
        if (!InCircle(points[a], points[b], points[c], points[d]))
            return;
        var (t1, u1) = Flip(t, e);
        // After the flip t is c-a-d and u is d-b-c: the edges facing c are a-d and d-b.
        stack.Push((t1, 1));
        stack.Push((u1, 0));
    }

    int Opposite(int u, int a, int b)
    {
        for (var j = 0; j < 3; j++)
            if (Vertex(u, j) == b && Vertex(u, (j + 1) % 3) == a)
                return Vertex(u, (j + 2) % 3);
        throw new InvalidOperationException("The neighbour does not share the edge.");
    }

    /// <summary>Turns the diagonal a-b of the quad made by t (a-b-c) and its neighbour (b-a-d) into c-d.</summary>
    (int T, int U) Flip(int t, int e)
    {
        var u = Neighbour(t, e);
        var a = Vertex(t, e);
        var b = Vertex(t, (e + 1) % 3);
        var c = Vertex(t, (e + 2) % 3);
        var j = 0;
        while (Vertex(u, j) != b)
            j++;
        var d = Vertex(u, (j + 2) % 3);
        var tbc = EdgeOf(t, (e + 1) % 3);
        var tca = EdgeOf(t, (e + 2) % 3);
        var uad = EdgeOf(u, (j + 1) % 3);
        var udb = EdgeOf(u, (j + 2) % 3);
        SetTriangle(t, c, a, d);
        SetTriangle(u, d, b, c);
        Join(t, 0, tca.Neighbour, tca.Fixed);
        Join(t, 1, uad.Neighbour, uad.Fixed);
        Join(u, 0, udb.Neighbour, udb.Fixed);
        Join(u, 1, tbc.Neighbour, tbc.Fixed);
        Join(t, 2, u, false);
        return (t, u);
    }

    /// <summary>Whether d lies strictly inside the circle through the anticlockwise a, b, c.</summary>
    static bool InCircle(Point a, Point b, Point c, Point d)
    {
        double ax = a.X - d.X, ay = a.Y - d.Y, bx = b.X - d.X, by = b.Y - d.Y, cx = c.X - d.X, cy = c.Y - d.Y;
        var det = (((ax * ax) + (ay * ay)) * ((bx * cy) - (cx * by)))
            - (((bx * bx) + (by * by)) * ((ax * cy) - (cx * ay)))
            + (((cx * cx) + (cy * cy)) * ((ax * by) - (bx * ay)));
        return det > 1e-12;
    }
}
