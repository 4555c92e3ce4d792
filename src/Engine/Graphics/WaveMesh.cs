using System.Numerics;
using System.Runtime.CompilerServices;
namespace Lowtide.Engine.Graphics;

/// <summary>
/// A water surface cut into a grid fine enough for its vertices to ride the waves. A sea is built as a few wide
/// faces; each is clipped against one set of grid lines, so neighbouring faces meet at the same vertices and no
/// crack opens when the waves move them. The grid is fine round the middle of the water and coarser far out, and
/// is handed back in tiles so that a camera draws only the tiles in its view.
/// </summary>
public static class WaveMesh
{
    /// <summary>The side of a grid cell where the water is walked past, in metres.</summary>
    public const float Cell = 4f;

    /// <summary>How far from the water's near edge and middle the cells stay fine, before they widen.</summary>
    const float FineReach = 90f;

    const float Widening = 1.3f;

    /// <summary>Cells along each side of a tile.</summary>
    const int TileCells = 16;

    static readonly ConditionalWeakTable<Mesh, Mesh[]> Made = [];

    /// <summary>The tiles of a water mesh, cut once and kept for as long as the mesh lives.</summary>
    public static Mesh[] For(Mesh water) => Made.GetValue(water, Cut);

    static Mesh[] Cut(Mesh water)
    {
        var b = water.Bounds;
        var xs = Lines(b.Min.X, b.Max.X, Math.Clamp(0f, b.Min.X, b.Max.X));
        var zs = Lines(b.Min.Z, b.Max.Z, b.Min.Z);
        var tiles = new Dictionary<(int, int), TileBuilder>();
        var p = water.Positions;
        var idx = water.Indices;
        Span<Corner> polygon = stackalloc Corner[16];
        Span<Corner> scratch = stackalloc Corner[16];
        for (var t = 0; t + 2 < idx.Length; t += 3)
        {
            Corner a = new(water, idx[t]), c1 = new(water, idx[t + 1]), c2 = new(water, idx[t + 2]);
            var lo = Vector3.Min(a.P, Vector3.Min(c1.P, c2.P));
            var hi = Vector3.Max(a.P, Vector3.Max(c1.P, c2.P));
            for (var i = Find(xs, lo.X); i < xs.Length - 1 && xs[i] < hi.X; i++)
                for (var j = Find(zs, lo.Z); j < zs.Length - 1 && zs[j] < hi.Z; j++)
                {
                    polygon[0] = a;
                    polygon[1] = c1;
                    polygon[2] = c2;
                    var n = Clip(polygon, 3, scratch, xs[i], xs[i + 1], zs[j], zs[j + 1]);
                    if (n < 3)
                        continue;
                    var key = (i / TileCells, j / TileCells);
                    if (!tiles.TryGetValue(key, out var tile))
                        tiles[key] = tile = new TileBuilder();
                    tile.Fan(polygon[..n]);
                }
        }

        return [.. tiles.Values.Select((tile, k) => tile.Build($"{water.Name} waves {k}"))];
    }

    /// <summary>Grid lines from <paramref name="min"/> to <paramref name="max"/>, fine within reach of the centre and widening past it.</summary>
    static float[] Lines(float min, float max, float centre)
    {
        var lines = new List<float> { min };
        var at = min;
        while (at < max)
        {
            var away = MathF.Max(0f, MathF.Abs(at - centre) - FineReach);
            var step = Cell * MathF.Pow(Widening, away / (Cell * 4f));
            at = MathF.Min(max, at + MathF.Min(step, 80f));
            lines.Add(at);
        }

        return [.. lines];
    }

    static int Find(float[] lines, float value)
    {
        var i = Array.BinarySearch(lines, value);
        return Math.Max(0, i >= 0 ? i : ~i - 1);
    }

    /// <summary>Clips a convex polygon on the ground plane to a cell, one side after another; the result is left in <paramref name="poly"/>.</summary>
    static int Clip(Span<Corner> poly, int n, Span<Corner> other, float x0, float x1, float z0, float z1)
    {
        n = Side(poly, n, other, onX: true, x0, keepAbove: true);
        n = Side(other, n, poly, onX: true, x1, keepAbove: false);
        n = Side(poly, n, other, onX: false, z0, keepAbove: true);
        n = Side(other, n, poly, onX: false, z1, keepAbove: false);
        return n;
    }

    static int Side(Span<Corner> from, int n, Span<Corner> to, bool onX, float line, bool keepAbove)
    {
        float Inside(Corner c) => ((onX ? c.P.X : c.P.Z) - line) * (keepAbove ? 1f : -1f);
        var m = 0;
        for (var k = 0; k < n && m < to.Length - 1; k++)
        {
            var cur = from[k];
            var next = from[(k + 1) % n];
            var dc = Inside(cur);
            var dn = Inside(next);
            if (dc >= 0)
                to[m++] = cur;
            // Only a true crossing adds a corner: one lying on the line is kept above and would otherwise come twice.
            if ((dc > 0 && dn < 0) || (dc < 0 && dn > 0))
                to[m++] = Crossing(cur, next, onX, line);
        }

        return m;
    }

    /// <summary>
    /// Where an edge crosses a grid line, worked out the same way whichever face the edge belongs to and whichever
    /// way round that face runs, and put exactly on the line, so that two faces sharing the edge get the same corner.
    /// </summary>
    static Corner Crossing(Corner a, Corner b, bool onX, float line)
    {
        if (b.P.X < a.P.X || (b.P.X == a.P.X && b.P.Z < a.P.Z))
            (a, b) = (b, a);
        var (from, to) = onX ? (a.P.X, b.P.X) : (a.P.Z, b.P.Z);
        var c = Corner.Lerp(a, b, (line - from) / (to - from));
        return c with { P = onX ? c.P with { X = line } : c.P with { Z = line } };
    }

    readonly record struct Corner(Vector3 P, Vector3 N, Colour C)
    {
        public Corner(Mesh m, int i)
            : this(m.Positions[i], m.Normals[i], m.Colours[i])
        {
        }

        public static Corner Lerp(Corner a, Corner b, float t) => new(
            Vector3.Lerp(a.P, b.P, t), Vector3.Normalize(Vector3.Lerp(a.N, b.N, t)),
            new Colour(a.C.R + ((b.C.R - a.C.R) * t), a.C.G + ((b.C.G - a.C.G) * t), a.C.B + ((b.C.B - a.C.B) * t), a.C.A + ((b.C.A - a.C.A) * t)));
    }

    /// <summary>One tile's triangles; corners met again are shared, so a tile stays well within a mesh's vertex limit.</summary>
    sealed class TileBuilder
    {
        readonly Dictionary<Corner, ushort> seen = [];
        readonly List<Corner> corners = [];
        readonly List<ushort> indices = [];

        public void Fan(ReadOnlySpan<Corner> polygon)
        {
            for (var k = 1; k + 1 < polygon.Length; k++)
            {
                // A sliver left where the face only touches a cell has no area and is dropped.
                var turn = Vector3.Cross(polygon[k].P - polygon[0].P, polygon[k + 1].P - polygon[0].P).Y;
                if (MathF.Abs(turn) < MinimumTurn)
                    continue;
                indices.Add(Index(polygon[0]));
                indices.Add(Index(polygon[k]));
                indices.Add(Index(polygon[k + 1]));
            }
        }

        const float MinimumTurn = 1e-4f;

        public Mesh Build(string name) => new(name, [.. corners.Select(c => c.P)], [.. corners.Select(c => c.N)], [.. corners.Select(c => c.C)], [.. indices]);

        ushort Index(Corner c)
        {
            if (!seen.TryGetValue(c, out var i))
            {
                i = (ushort)corners.Count;
                seen[c] = i;
                corners.Add(c);
            }

            return i;
        }
    }
}
