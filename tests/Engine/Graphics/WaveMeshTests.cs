/*
 * Checks that cutting a sea mesh into wave tiles keeps its area, its facing and its joins, with
 * finer pieces near the shore than far out. Harbour supplies the uncut water, WaveMesh.For cuts
 * it, and Triangles flattens the resulting tiles into one list of corner positions, so the checks
 * look across tile borders as well as inside tiles.
 */
using System.Numerics;
using Lowtide.Engine.Graphics;

namespace Lowtide.Engine.Tests.Graphics;

public sealed class WaveMeshTests
{
    /// <summary>A near strip of water and a wide stretch beyond it, meeting along z = 20, as the harbour is built.</summary>
    static Mesh Harbour()
    {
        // The two rectangles each have their own corners at z = 20. They share positions there but
        // no indices, so the cutter has to make the pieces on both sides match by position.
        Vector3[] p =
        [
            new(-40, 0, 0), new(-40, 0, 20), new(40, 0, 20), new(40, 0, 0),
            new(-40, 0, 20), new(-40, 0, 300), new(40, 0, 300), new(40, 0, 20),
        ];
        var teal = new Colour(0.2f, 0.6f, 0.6f);
        var deep = new Colour(0.1f, 0.3f, 0.5f);
        return new Mesh("sea", p, [.. p.Select(_ => Vector3.UnitY)], [teal, deep, deep, teal, deep, deep, deep, deep], [0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7]);
    }

    static IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> Triangles(IEnumerable<Mesh> meshes) =>
        meshes.SelectMany(m => Enumerable.Range(0, m.TriangleCount).Select(t =>
            (m.Positions[m.Indices[t * 3]], m.Positions[m.Indices[(t * 3) + 1]], m.Positions[m.Indices[(t * 3) + 2]])));

    /// <summary>
    /// The Y part of the cross product is twice the triangle's area seen from above, and its sign
    /// tells which way the triangle winds.
    /// </summary>
    static float Turn((Vector3 A, Vector3 B, Vector3 C) t) => Vector3.Cross(t.B - t.A, t.C - t.A).Y;

    [Fact]
    public void The_cut_water_covers_the_same_water_winding_the_same_way()
    {
        var tiles = WaveMesh.For(Harbour());
        var triangles = Triangles(tiles).ToList();

        Assert.Equal(80f * 300f, triangles.Sum(t => MathF.Abs(Turn(t)) / 2f), 0);
        // Zero fails too, so a piece squashed to a line is caught along with one that is turned
        // over.
        Assert.All(triangles, t => Assert.True(Turn(t) > 0, "A piece of the water turned over."));
        Assert.All(tiles, m => Assert.True(m.TriangleCount < 3000, $"{m.Name} is too large to be drawn as one tile."));
    }

    [Fact]
    public void Neighbouring_pieces_meet_at_the_same_corners_so_no_crack_opens_when_the_waves_move_them()
    {
        var edges = new Dictionary<(Vector2, Vector2), int>();
        // Rounds to a thousandth and drops the height, so tiny float differences between tiles do
        // not make one corner look like two.
        static Vector2 Key(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Z, 3));
        foreach (var (a, b, c) in Triangles(WaveMesh.For(Harbour())))
            foreach (var (from, to) in new[] { (a, b), (b, c), (c, a) })
            {
                var (p, q) = (Key(from), Key(to));
                // Two neighbours run along their shared edge in opposite directions. Putting the
                // end with the smaller x first, or the smaller z when x is equal, gives both the
                // same key.
                var key = p.X < q.X || (p.X == q.X && p.Y < q.Y) ? (p, q) : (q, p);
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }

        static bool OnRim(Vector2 v) => MathF.Abs(v.X) == 40f || v.Y == 0f || v.Y == 300f;
        // An inner edge must belong to exactly two triangles. Other counts are excused only when
        // both ends lie on the same straight side of the water. A long edge facing two shorter
        // ones leaves all three unmatched, which is the crack being looked for.
        var open = edges.Where(e => e.Value != 2 && !(OnRim(e.Key.Item1) && OnRim(e.Key.Item2) && (e.Key.Item1.X == e.Key.Item2.X || e.Key.Item1.Y == e.Key.Item2.Y))).ToList();

        Assert.True(open.Count == 0, $"{open.Count} edges are not shared: {string.Join("; ", open.Take(6).Select(e => $"{e.Key.Item1}-{e.Key.Item2} x{e.Value}"))}");
    }

    [Fact]
    public void The_grid_is_fine_where_the_water_is_walked_past_and_coarser_far_out()
    {
        var triangles = Triangles(WaveMesh.For(Harbour())).ToList();
        static float Longest((Vector3 A, Vector3 B, Vector3 C) t) =>
            MathF.Max(Vector3.Distance(t.A, t.B), MathF.Max(Vector3.Distance(t.B, t.C), Vector3.Distance(t.C, t.A)));

        var near = triangles.Where(t => t.A.Z < 60f && t.B.Z < 60f && t.C.Z < 60f).ToList();
        var far = triangles.Where(t => t.A.Z > 250f).ToList();
        Assert.NotEmpty(near);
        // The longest side allowed is the diagonal of a square cell, with a little slack for
        // rounding.
        Assert.All(near, t => Assert.True(Longest(t) <= (WaveMesh.Cell * MathF.Sqrt(2f)) + 1e-3f, $"A near piece is {Longest(t):F1} m long."));
        Assert.True(far.Average(Longest) > near.Average(Longest) * 2f, "Far water is cut as finely as near water.");
    }
}
