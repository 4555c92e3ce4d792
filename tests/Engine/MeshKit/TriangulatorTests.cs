/*
 * Cuts outlines with `Triangulator.EarClip` and checks that the triangles tile them. Hand-drawn
 * outlines and random stars both go through `AssertCutsCleanly`, which turns the index triples
 * into corner points and then tests winding, total area and overlap between pairs. `Area` and
 * `Overlap` work from those corners alone, while the outline's own area and sense come from
 * `Triangulator.SignedArea`.
 */
using System.Numerics;
using CsCheck;
using Lowtide.Engine.Graphics;

namespace Lowtide.Engine.Tests.MeshKit;

public sealed class TriangulatorTests
{
    public static TheoryData<string, Vector2[]> Outlines => new()
    {
        { "L", [new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 2), new(0, 2)] },
        { "U", [new(0, 0), new(3, 0), new(3, 3), new(2, 3), new(2, 1), new(1, 1), new(1, 3), new(0, 3)] },
        { "comb", [new(0, 0), new(5, 0), new(5, 2), new(4, 2), new(4, 1), new(3, 1), new(3, 2), new(2, 2), new(2, 1), new(1, 1), new(1, 2), new(0, 2)] },
        { "arch with a straight run", [new(0, 0), new(1, 0), new(1, 1), new(1, 2), new(0.7f, 2.6f), new(0, 2.8f), new(-0.7f, 2.6f), new(-1, 2), new(-1, 0), new(-0.6f, 0), new(-0.6f, 1.8f), new(0, 2.3f), new(0.6f, 1.8f), new(0.6f, 0)] },
        { "clockwise star", Star([1, 0.3f, 1, 0.3f, 1, 0.3f, 1, 0.3f, 1, 0.3f]).Reverse().ToArray() },
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void Concave_outlines_are_cut_into_triangles_that_fill_them_without_overlap(string name, Vector2[] outline)
    {
        _ = name;
        AssertCutsCleanly(outline);
    }

    [Fact]
    public void Random_star_shaped_outlines_are_cut_cleanly()
    {
        // Five or more corners keep neighbours at most 72 degrees apart round the centre, and
        // radii of at least 0.15 keep corners off it, so a random outline cannot cross itself.
        Gen.Float[0.15f, 1f].Array[5, 24].Sample(radii => AssertCutsCleanly(Star(radii)), iter: 300);
    }

    static void AssertCutsCleanly(Vector2[] outline)
    {
        var cut = Triangulator.EarClip(outline);
        // The sign is 1 or -1 by the outline's direction, so the clockwise star must yield
        // clockwise triangles.
        var sense = MathF.Sign(Triangulator.SignedArea(outline));
        var triangles = Enumerable.Range(0, cut.Length / 3)
            .Select(t => (outline[cut[t * 3]], outline[cut[(t * 3) + 1]], outline[cut[(t * 3) + 2]]))
            .ToList();

        Assert.All(triangles, t => Assert.True(Area(t) * sense > 0f, "a triangle is wound against the outline"));
        // Equal area alone would accept a doubled triangle that made up for a gap elsewhere, so
        // the pairwise overlap check below is needed as well.
        Assert.Equal(MathF.Abs(Triangulator.SignedArea(outline)), triangles.Sum(t => MathF.Abs(Area(t))), tolerance: 1e-4);
        for (var i = 0; i < triangles.Count; i++)
        {
            for (var j = i + 1; j < triangles.Count; j++)
                Assert.False(Overlap(triangles[i], triangles[j]), $"triangles {i} and {j} overlap");
        }
    }

    static Vector2[] Star(float[] radii) =>
        radii.Select((r, i) => new Vector2(MathF.Cos(MathF.Tau * i / radii.Length), MathF.Sin(MathF.Tau * i / radii.Length)) * r).ToArray();

    /// <summary>
    /// Half the cross product of two edges: positive when the corners run counter-clockwise, zero
    /// when they lie on a line.
    /// </summary>
    static float Area((Vector2 A, Vector2 B, Vector2 C) t) =>
        0.5f * (((t.B.X - t.A.X) * (t.C.Y - t.A.Y)) - ((t.B.Y - t.A.Y) * (t.C.X - t.A.X)));

    /// <summary>Whether the insides of two triangles share any area: no edge direction separates them by more than rounding.</summary>
    static bool Overlap((Vector2 A, Vector2 B, Vector2 C) s, (Vector2 A, Vector2 B, Vector2 C) t)
    {
        const float Slack = 1e-4f;
        Vector2[] p = [s.A, s.B, s.C];
        Vector2[] q = [t.A, t.B, t.C];
        foreach (var shape in new[] { p, q })
        {
            for (var e = 0; e < 3; e++)
            {
                var d = shape[(e + 1) % 3] - shape[e];
                // For two convex shapes it is enough to try the perpendicular of each edge; if
                // their shadows on one such axis do not overlap, the shapes are apart.
                var axis = new Vector2(-d.Y, d.X);
                var (pMin, pMax) = Project(p, axis);
                var (qMin, qMax) = Project(q, axis);
                // Triangles sharing an edge touch with equal bounds, which counts as apart. The
                // axis is not of unit length, so the slack is scaled to match.
                if (pMax <= qMin + (Slack * axis.Length()) || qMax <= pMin + (Slack * axis.Length()))
                    return false;
            }
        }

        return true;
    }

    static (float Min, float Max) Project(Vector2[] points, Vector2 axis)
    {
        var values = points.Select(v => Vector2.Dot(v, axis)).ToArray();
        return (values.Min(), values.Max());
    }
}
