using System.Numerics;

namespace Lowtide.Desktop.Ui;

/// <summary>A triangle of an icon in its 24-unit square, y down; a cut one takes coverage away instead of adding it.</summary>
readonly record struct IconTriangle(Vector2 A, Vector2 B, Vector2 C, bool Cut);

/// <summary>
/// Draws an icon's shapes as triangles on a 24-unit square, y down: filled outlines, round-capped strokes, discs,
/// rings, arcs and rounded boxes, each painted or cut. Painted shapes join as a union (the coverage is their
/// maximum), so that strokes may overlap freely; cut shapes are taken away from whatever was painted before them.
/// </summary>
sealed class IconPen
{
    public const float Grid = 24f;

    /// <summary>Segments of a whole circle; at the largest icon sizes they still read as round.</summary>
    const int CircleSegments = 40;

    readonly List<IconTriangle> triangles = [];
    Matrix3x2 transform = Matrix3x2.Identity;
    bool cutting;

    public IReadOnlyList<IconTriangle> Triangles => triangles;

    public void Clear()
    {
        triangles.Clear();
        transform = Matrix3x2.Identity;
        cutting = false;
    }

    /// <summary>Draws shapes that take away from those already painted.</summary>
    public void Cut(Action<IconPen> shapes)
    {
        var was = cutting;
        cutting = true;
        shapes(this);
        cutting = was;
    }

    /// <summary>Draws shapes moved, turned or scaled, such as one glyph reused small inside another.</summary>
    public void With(Matrix3x2 placement, Action<IconPen> shapes)
    {
        var was = transform;
        transform = placement * transform;
        shapes(this);
        transform = was;
    }

    /// <summary>A turn clockwise on screen about the square's centre, or another point.</summary>
    public static Matrix3x2 Turn(float degrees, float x = Grid / 2, float y = Grid / 2) =>
        Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, new Vector2(x, y));

    public static Matrix3x2 Place(float x, float y, float scale) => Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(x, y);

    /// <summary>A filled outline, convex or not, given as x, y pairs.</summary>
    public void Fill(params float[] xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++)
            points[i] = new Vector2(xy[2 * i], xy[(2 * i) + 1]);
        Fill(points);
    }

    public void Fill(ReadOnlySpan<Vector2> points)
    {
        foreach (var (a, b, c) in EarClipping.Triangulate(points))
            Add(a, b, c);
    }

    /// <summary>A straight stroke with round ends.</summary>
    public void Line(float x1, float y1, float x2, float y2, float width)
    {
        var a = new Vector2(x1, y1);
        var b = new Vector2(x2, y2);
        var along = b - a;
        if (along.LengthSquared() > 1e-6f)
        {
            var side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (width / 2);
            Add(a + side, b + side, b - side);
            Add(a + side, b - side, a - side);
        }

        Circle(x1, y1, width / 2);
        Circle(x2, y2, width / 2);
    }

    /// <summary>A stroke through x, y pairs with round joins and ends.</summary>
    public void Path(float width, params float[] xy)
    {
        for (var i = 0; i + 3 < xy.Length; i += 2)
            Line(xy[i], xy[i + 1], xy[i + 2], xy[i + 3], width);
    }

    public void Circle(float x, float y, float radius) => Pie(x, y, radius, 0, 360);

    /// <summary>A filled slice of a disc, from an angle (degrees clockwise from straight up) through a sweep.</summary>
    public void Pie(float x, float y, float radius, float startDegrees, float sweepDegrees)
    {
        var centre = new Vector2(x, y);
        var steps = Steps(sweepDegrees);
        var previous = centre + Polar(radius, startDegrees);
        for (var i = 1; i <= steps; i++)
        {
            var next = centre + Polar(radius, startDegrees + (sweepDegrees * i / steps));
            Add(centre, previous, next);
            previous = next;
        }
    }

    public void Ring(float x, float y, float radius, float width) => Arc(x, y, radius, width, 0, 360, roundEnds: false);

    /// <summary>A stroke along a circle, from an angle (degrees clockwise from straight up) through a sweep.</summary>
    public void Arc(float x, float y, float radius, float width, float startDegrees, float sweepDegrees, bool roundEnds = true)
    {
        var centre = new Vector2(x, y);
        var (inner, outer) = (radius - (width / 2), radius + (width / 2));
        var steps = Steps(sweepDegrees);
        for (var i = 0; i < steps; i++)
        {
            var from = startDegrees + (sweepDegrees * i / steps);
            var to = startDegrees + (sweepDegrees * (i + 1) / steps);
            var (a, b) = (centre + Polar(inner, from), centre + Polar(outer, from));
            var (c, d) = (centre + Polar(outer, to), centre + Polar(inner, to));
            Add(a, b, c);
            Add(a, c, d);
        }

        if (!roundEnds)
            return;
        var start = centre + Polar(radius, startDegrees);
        var end = centre + Polar(radius, startDegrees + sweepDegrees);
        Circle(start.X, start.Y, width / 2);
        Circle(end.X, end.Y, width / 2);
    }

    /// <summary>A filled box with rounded corners.</summary>
    public void Box(float x, float y, float width, float height, float radius = 0)
    {
        radius = Math.Min(radius, Math.Min(width, height) / 2);
        if (radius <= 0)
        {
            Fill(x, y, x + width, y, x + width, y + height, x, y + height);
            return;
        }

        Fill(x + radius, y, x + width - radius, y, x + width - radius, y + height, x + radius, y + height);
        Fill(x, y + radius, x + radius, y + radius, x + radius, y + height - radius, x, y + height - radius);
        Fill(x + width - radius, y + radius, x + width, y + radius, x + width, y + height - radius, x + width - radius, y + height - radius);
        Pie(x + radius, y + radius, radius, 270, 90);
        Pie(x + width - radius, y + radius, radius, 0, 90);
        Pie(x + width - radius, y + height - radius, radius, 90, 90);
        Pie(x + radius, y + height - radius, radius, 180, 90);
    }

    /// <summary>A star of five points about a centre, its first point straight up.</summary>
    public void Star(float x, float y, float radius, float innerShare = 0.45f)
    {
        Span<Vector2> points = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
            points[i] = new Vector2(x, y) + Polar(i % 2 == 0 ? radius : radius * innerShare, i * 36f);
        Fill(points);
    }

    void Add(Vector2 a, Vector2 b, Vector2 c) =>
        triangles.Add(new IconTriangle(Vector2.Transform(a, transform), Vector2.Transform(b, transform), Vector2.Transform(c, transform), cutting));

    static int Steps(float sweepDegrees) => Math.Max(2, (int)MathF.Ceiling(CircleSegments * MathF.Abs(sweepDegrees) / 360f));

    /// <summary>A point at a distance and an angle clockwise from straight up, on a y-down square.</summary>
    static Vector2 Polar(float radius, float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Sin(r) * radius, -MathF.Cos(r) * radius);
    }
}
