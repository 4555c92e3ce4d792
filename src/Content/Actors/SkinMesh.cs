using System.Numerics;
using Lowtide.Engine.Graphics;

namespace Lowtide.Content.Actors;

/// <summary>How one vertex follows the skeleton: one bone, or two blended at a joint.</summary>
readonly record struct Influence(int Bone, int Other = 0, float OtherWeight = 0f)
{
    public static Influence Blend(int a, int b, float towardsB) =>
        towardsB <= 0f ? new(a) : towardsB >= 1f ? new(b) : new(a, b, towardsB);
}

/// <summary>
/// Collects flat-shaded, vertex-coloured, skinned triangles for a character. Every triangle has its own three
/// vertices so it shades as one facet, and is wound so that its normal faces the way the caller says is out.
/// </summary>
sealed class SkinMesh
{
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Colour> colours = [];
    readonly List<byte> bones = [];
    readonly List<float> weights = [];

    public int VertexCount => positions.Count;

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Colour colour, Func<Vector3, Influence> skin)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() < 1e-14f)
            return;
        if (Vector3.Dot(normal, outward) < 0f)
        {
            (b, c) = (c, b);
            normal = -normal;
        }

        normal = Vector3.Normalize(normal);
        foreach (var p in (ReadOnlySpan<Vector3>)[a, b, c])
        {
            positions.Add(p);
            normals.Add(normal);
            colours.Add(colour);
            var influence = skin(p);
            bones.AddRange([(byte)influence.Bone, (byte)influence.Other, 0, 0]);
            weights.AddRange([1f - influence.OtherWeight, influence.OtherWeight, 0f, 0f]);
        }
    }

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Colour colour, Func<Vector3, Influence> skin)
    {
        Triangle(a, b, c, outward, colour, skin);
        Triangle(a, c, d, outward, colour, skin);
    }

    /// <summary>
    /// Stitches rings of equal size into a tube, each band in its own colour, and closes the ends that ask for it
    /// with a fan to the ring's centre pushed out by the cap's bulge. A shape that is no simple tube says which way
    /// each band faces.
    /// </summary>
    public void Loft(IReadOnlyList<Ring> rings, Func<int, Vector3, Colour> colourOf, Func<Vector3, Influence> skin,
        float startCap = float.NaN, float endCap = float.NaN, Func<int, Vector3, Vector3>? outward = null)
    {
        for (var r = 0; r + 1 < rings.Count; r++)
        {
            var (lower, upper) = (rings[r], rings[r + 1]);
            var along = AxisAt(rings, r);
            var n = lower.Points.Length;
            for (var i = 0; i < n; i++)
            {
                var j = (i + 1) % n;
                var centroid = (lower.Points[i] + lower.Points[j] + upper.Points[i] + upper.Points[j]) * 0.25f;
                var facing = outward?.Invoke(r, centroid) ?? Outward(lower, upper, i, j, along, centroid);
                Quad(lower.Points[i], lower.Points[j], upper.Points[j], upper.Points[i], facing, colourOf(r, centroid), skin);
            }
        }

        if (!float.IsNaN(startCap))
            Cap(rings[0], -AxisAt(rings, 0), startCap, colourOf(0, rings[0].Centre), skin);
        if (!float.IsNaN(endCap))
            Cap(rings[^1], AxisAt(rings, rings.Count - 2), endCap, colourOf(rings.Count - 2, rings[^1].Centre), skin);
    }

    /// <summary>
    /// Which way a band faces: out from the axis where the tube runs straight, and along the axis where it narrows
    /// or widens, so that a hem or a step between two rings in one place faces the right way too.
    /// </summary>
    static Vector3 Outward(Ring lower, Ring upper, int i, int j, Vector3 along, Vector3 centroid)
    {
        var axisPoint = (lower.Centre + upper.Centre) * 0.5f;
        var radial = centroid - axisPoint;
        radial -= Vector3.Dot(radial, along) * along;
        if (radial.LengthSquared() < 1e-14f)
            return along;
        radial = Vector3.Normalize(radial);
        var lowerRadius = Vector3.Distance((lower.Points[i] + lower.Points[j]) * 0.5f, lower.Centre);
        var upperRadius = Vector3.Distance((upper.Points[i] + upper.Points[j]) * 0.5f, upper.Centre);
        var length = Vector3.Dot(upper.Centre - lower.Centre, along);
        return (radial * length) - (along * (upperRadius - lowerRadius));
    }

    /// <summary>The tube's direction at a band, looking past rings that share a centre.</summary>
    static Vector3 AxisAt(IReadOnlyList<Ring> rings, int band)
    {
        for (var reach = 1; reach < rings.Count; reach++)
        {
            var from = rings[Math.Max(band + 1 - reach, 0)].Centre;
            var to = rings[Math.Min(band + reach, rings.Count - 1)].Centre;
            if (Vector3.DistanceSquared(from, to) > 1e-12f)
                return Vector3.Normalize(to - from);
        }

        return Vector3.UnitY;
    }

    void Cap(Ring ring, Vector3 dir, float bulge, Colour colour, Func<Vector3, Influence> skin)
    {
        var tip = ring.Centre + (dir * bulge);
        var n = ring.Points.Length;
        for (var i = 0; i < n; i++)
        {
            var a = ring.Points[i];
            var b = ring.Points[(i + 1) % n];
            var outward = dir + (Vector3.Normalize(((a + b) * 0.5f) - ring.Centre) * 0.2f);
            Triangle(a, b, tip, outward, colour, skin);
        }
    }

    /// <summary>A box between two corners, axis-aligned in a frame, for eyes, brows and the like.</summary>
    public void Box(Vector3 centre, Vector3 right, Vector3 up, Vector3 forward, Vector3 half, Colour colour, Func<Vector3, Influence> skin)
    {
        Vector3 P(float x, float y, float z) => centre + (right * (x * half.X)) + (up * (y * half.Y)) + (forward * (z * half.Z));
        Quad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), forward, colour, skin);
        Quad(P(-1, -1, -1), P(1, -1, -1), P(1, 1, -1), P(-1, 1, -1), -forward, colour, skin);
        Quad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), right, colour, skin);
        Quad(P(-1, -1, -1), P(-1, 1, -1), P(-1, 1, 1), P(-1, -1, 1), -right, colour, skin);
        Quad(P(-1, 1, -1), P(1, 1, -1), P(1, 1, 1), P(-1, 1, 1), up, colour, skin);
        Quad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), -up, colour, skin);
    }

    public Mesh Build(string name)
    {
        var indices = new ushort[positions.Count];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = (ushort)i;
        return new Mesh(name, [.. positions], [.. normals], [.. colours], indices)
        {
            BoneIndices = [.. bones],
            BoneWeights = [.. weights],
        };
    }
}

/// <summary>A closed loop of points around a centre, one cross-section of a limb, a torso or a head.</summary>
sealed record Ring(Vector3 Centre, Vector3[] Points)
{
    /// <summary>
    /// A rounded loop square to an axis: radii along the side and front directions, squared off by an exponent
    /// above 2 (2 is an ellipse), with the first point straight ahead.
    /// </summary>
    public static Ring Around(Vector3 centre, Vector3 side, Vector3 front, float sideRadius, float frontRadius, int count,
        float exponent = 2f, Func<float, float>? shape = null)
    {
        var points = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var angle = (i + 0.5f) * MathF.Tau / count;
            var (s, c) = MathF.SinCos(angle);
            var k = 2f / exponent;
            var x = MathF.Sign(s) * MathF.Pow(MathF.Abs(s), k) * sideRadius;
            var z = MathF.Sign(c) * MathF.Pow(MathF.Abs(c), k) * frontRadius;
            var scale = shape?.Invoke(angle) ?? 1f;
            points[i] = centre + (side * (x * scale)) + (front * (z * scale));
        }

        return new Ring(centre, points);
    }
}
