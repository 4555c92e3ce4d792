using System.Numerics;

namespace Lowtide.Engine.Graphics;

/// <summary>
/// Far copies of a piece of a mesh, with its vertices snapped together on a grid: what is smaller than a cell, such as
/// a window's frame seen from across the town, folds away, and triangles that fold flat are dropped. Each face keeps
/// its own colour and normal. A copy is used only where a cell of its grid is no bigger than a pixel, so the
/// picture does not change.
/// </summary>
public static class MeshLod
{
    /// <summary>The grids of the far copies, finest first, in metres.</summary>
    public static readonly float[] Grids = [0.05f, 0.1f, 0.2f, 0.5f, 1.25f];

    /// <summary>A far copy is kept only when it saves at least this share of the triangles.</summary>
    const float WorthSaving = 0.2f;

    /// <summary>The copy of a piece on a grid, or none when it would hardly be smaller.</summary>
    public static Mesh? Simplify(Mesh source, int[]? vertices, ushort[] indices, float grid)
    {
        var positions = source.Positions;
        var cellOf = new Dictionary<(int, int, int), int>();
        var sums = new List<Vector3>();
        var counts = new List<int>();
        var cells = new int[vertices?.Length ?? positions.Length];
        for (var i = 0; i < cells.Length; i++)
        {
            var p = positions[vertices?[i] ?? i];
            var key = ((int)MathF.Floor(p.X / grid), (int)MathF.Floor(p.Y / grid), (int)MathF.Floor(p.Z / grid));
            if (!cellOf.TryGetValue(key, out var cell))
            {
                cell = cellOf[key] = sums.Count;
                sums.Add(Vector3.Zero);
                counts.Add(0);
            }

            sums[cell] += p;
            counts[cell]++;
            cells[i] = cell;
        }

        var kept = new List<int>();
        var seen = new HashSet<(int, int, int)>();
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            var (a, b, c) = (cells[indices[t]], cells[indices[t + 1]], cells[indices[t + 2]]);
            if (a == b || b == c || a == c || !seen.Add(Turned(a, b, c)))
                continue;
            kept.Add(t);
        }

        if (kept.Count > (indices.Length / 3) * (1f - WorthSaving) || kept.Count * 3 > Mesh.MaxVertices)
            return null;
        var count = kept.Count * 3;
        var (outPositions, outNormals, outColours, outIndices) = (new Vector3[count], new Vector3[count], new Colour[count], new ushort[count]);
        var (bones, weights) = source.IsSkinned ? (new byte[count * 4], new float[count * 4]) : (null, null);
        var n = 0;
        foreach (var t in kept)
        {
            // The face's first corner carries its flat normal and colour for all three.
            var first = vertices?[indices[t]] ?? indices[t];
            for (var corner = 0; corner < 3; corner++)
            {
                var own = vertices?[indices[t + corner]] ?? indices[t + corner];
                var cell = cells[indices[t + corner]];
                outPositions[n] = sums[cell] / counts[cell];
                outNormals[n] = source.Normals[first];
                outColours[n] = source.Colours[first];
                outIndices[n] = (ushort)n;

                // Each corner keeps the bones of the vertex it came from, so the far copy bends as the near one does.
                if (bones is not null)
                {
                    source.BoneIndices.AsSpan(own * 4, 4).CopyTo(bones.AsSpan(n * 4, 4));
                    source.BoneWeights.AsSpan(own * 4, 4).CopyTo(weights.AsSpan(n * 4, 4));
                }

                n++;
            }
        }

        return new Mesh(source.Name, outPositions, outNormals, outColours, outIndices) { BoneIndices = bones, BoneWeights = weights };
    }

    /// <summary>
    /// A triangle's cells from the smallest on, in its own turning order: the same face twice is caught, while the
    /// two sides of a wall folded together stay, each seen from its own side.
    /// </summary>
    static (int, int, int) Turned(int a, int b, int c) =>
        a < b && a < c ? (a, b, c) : b < c ? (b, c, a) : (c, a, b);
}
