using System.Numerics;

namespace Lowtide.Engine.Graphics;

/// <summary>Which faces of a box to keep; a box set against a wall or the ground need not pay for the hidden ones.</summary>
[Flags]
public enum BoxFaces
{
    None = 0,
    Right = 1,
    Left = 2,
    Top = 4,
    Bottom = 8,
    Forward = 16,
    Backward = 32,
    All = Right | Left | Top | Bottom | Forward | Backward,
}

public sealed partial class MeshBuilder
{
    /// <summary>An axis-aligned box in local space: six faces, two triangles each.</summary>
    public void Box(Vector3 centre, Vector3 size, Colour colour, BoxFaces faces = BoxFaces.All)
    {
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => centre + new Vector3(x * h.X, y * h.Y, z * h.Z);
        if (faces.HasFlag(BoxFaces.Right))
            ConvexFace([P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1)], centre, colour);
        if (faces.HasFlag(BoxFaces.Left))
            ConvexFace([P(-1, -1, -1), P(-1, 1, -1), P(-1, 1, 1), P(-1, -1, 1)], centre, colour);
        if (faces.HasFlag(BoxFaces.Top))
            ConvexFace([P(-1, 1, -1), P(1, 1, -1), P(1, 1, 1), P(-1, 1, 1)], centre, colour);
        if (faces.HasFlag(BoxFaces.Bottom))
            ConvexFace([P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1)], centre, colour);
        if (faces.HasFlag(BoxFaces.Forward))
            ConvexFace([P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1)], centre, colour);
        if (faces.HasFlag(BoxFaces.Backward))
            ConvexFace([P(-1, -1, -1), P(1, -1, -1), P(1, 1, -1), P(-1, 1, -1)], centre, colour);
    }

    /// <summary>A box whose twelve edges are cut at 45 degrees, so its silhouette catches a highlight along each edge.</summary>
    public void BevelledBox(Vector3 centre, Vector3 size, float bevel, Colour colour)
    {
        var h = size * 0.5f;
        bevel = MathF.Min(bevel, MathF.Min(h.X, MathF.Min(h.Y, h.Z)) * 0.99f);
        if (bevel <= 0f)
        {
            Box(centre, size, colour);
            return;
        }

        // The corner point that lies on the face across the given axis: full extent there, pulled in by the bevel elsewhere.
        Vector3 On(int axis, Vector3 s)
        {
            var inset = h - new Vector3(bevel);
            var e = axis switch
            {
                0 => new Vector3(h.X, inset.Y, inset.Z),
                1 => new Vector3(inset.X, h.Y, inset.Z),
                _ => new Vector3(inset.X, inset.Y, h.Z),
            };
            return centre + (e * s);
        }

        for (var axis = 0; axis < 3; axis++)
        {
            var u = (axis + 1) % 3;
            var v = (axis + 2) % 3;
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                ConvexFace(
                    [
                        On(axis, Signs(axis, side, u, -1, v, -1)), On(axis, Signs(axis, side, u, 1, v, -1)),
                        On(axis, Signs(axis, side, u, 1, v, 1)), On(axis, Signs(axis, side, u, -1, v, 1)),
                    ],
                    centre,
                    colour);
            }

            // The chamfer along the edge where the faces across u and v meet, running the length of this axis.
            foreach (var su in (ReadOnlySpan<float>)[-1f, 1f])
            {
                foreach (var sv in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    ConvexFace(
                        [
                            On(u, Signs(u, su, v, sv, axis, -1)), On(v, Signs(u, su, v, sv, axis, -1)),
                            On(v, Signs(u, su, v, sv, axis, 1)), On(u, Signs(u, su, v, sv, axis, 1)),
                        ],
                        centre,
                        colour);
                }
            }
        }

        for (var corner = 0; corner < 8; corner++)
        {
            var s = new Vector3((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1);
            ConvexFace([On(0, s), On(1, s), On(2, s)], centre, colour);
        }
    }

    /// <summary>A regular n-sided column standing on a base centre: flat sides, flat caps.</summary>
    public void Prism(Vector3 baseCentre, float radius, float height, int sides, Colour colour, float turnDegrees = 0f) =>
        Cylinder(baseCentre, radius, radius, height, sides, colour, turnDegrees);

    /// <summary>
    /// A faceted column that may taper, standing on a base centre; a top radius of zero makes a cone.
    /// Caps are left off where a radius is zero or where a shape sits on it and hides it.
    /// </summary>
    public void Cylinder(
        Vector3 baseCentre, float bottomRadius, float topRadius, float height, int segments, Colour colour,
        float turnDegrees = 0f, bool bottomCap = true, bool topCap = true)
    {
        if (segments < 3)
            throw new ArgumentOutOfRangeException(nameof(segments), "A column needs at least three sides.");
        var interior = baseCentre + new Vector3(0, height * 0.5f, 0);
        var bottom = Ring(baseCentre, bottomRadius, segments, turnDegrees);
        var top = Ring(baseCentre + new Vector3(0, height, 0), topRadius, segments, turnDegrees);
        for (var i = 0; i < segments; i++)
        {
            var j = (i + 1) % segments;
            if (topRadius <= 0f)
                ConvexFace([bottom[i], bottom[j], top[i]], interior, colour);
            else if (bottomRadius <= 0f)
                ConvexFace([bottom[i], top[j], top[i]], interior, colour);
            else
                ConvexFace([bottom[i], bottom[j], top[j], top[i]], interior, colour);
        }

        if (bottomCap && bottomRadius > 0f)
            ConvexFace(bottom, interior, colour);
        if (topCap && topRadius > 0f)
            ConvexFace(top, interior, colour);
    }

    static Vector3 Signs(int a, float sa, int b, float sb, int c, float sc)
    {
        Span<float> s = stackalloc float[3];
        s[a] = sa;
        s[b] = sb;
        s[c] = sc;
        return new Vector3(s[0], s[1], s[2]);
    }

    static Vector3[] Ring(Vector3 centre, float radius, int segments, float turnDegrees)
    {
        var ring = new Vector3[segments];
        var turn = turnDegrees * Maths.Mathx.Deg2Rad;
        for (var i = 0; i < segments; i++)
        {
            var a = turn + (MathF.Tau * i / segments);
            ring[i] = centre + new Vector3(MathF.Sin(a) * radius, 0, MathF.Cos(a) * radius);
        }

        return ring;
    }

    /// <summary>A face of a convex solid, wound so that it looks away from a point inside the solid.</summary>
    void ConvexFace(ReadOnlySpan<Vector3> polygon, Vector3 interior, Colour colour)
    {
        var centroid = Vector3.Zero;
        foreach (var p in polygon)
            centroid += p;
        FaceToward(polygon, (centroid / polygon.Length) - interior, colour);
    }
}
