using System.Numerics;
using Lowtide.Engine.Graphics;

namespace Lowtide.Content.City;

/// <summary>
/// A layer of baked chunks with two cheaper copies of each: a coarse one for the far side of the street, where a
/// window's frame is smaller than a pixel, and one of the faces that look up, which is all the minimap sees. Made
/// once with the bake and shared by every load.
/// </summary>
sealed class ChunkCopies
{
    /// <summary>The far copy's grid: mouldings, sills and frames fold away, walls, roofs and balconies stay.</summary>
    const float FarGrid = 0.6f;

    /// <summary>The map's grid, coarser still: from above only roofs, yards and the tops of things show.</summary>
    const float AboveGrid = 1f;

    /// <summary>A face tipped further from the sky than this is a wall, and edge-on to the map.</summary>
    const float FacingUp = 0.25f;

    public ChunkCopies(IReadOnlyList<Mesh> near)
    {
        // Each chunk's copies depend on that chunk alone, so they are made side by side and kept in order.
        Near = near;
        Far = [.. near.AsParallel().AsOrdered().Select(m => Coarse(m, FarGrid, _ => true, " Far"))];
        Above = [.. near.AsParallel().AsOrdered().Select(m => Coarse(m, AboveGrid, n => n.Y > FacingUp, " Map"))];
    }

    public IReadOnlyList<Mesh> Near { get; }
    public IReadOnlyList<Mesh> Far { get; }
    public IReadOnlyList<Mesh> Above { get; }

    /// <summary>
    /// The kept faces of a mesh with their corners snapped together on a grid. A face whose corners meet is dropped,
    /// and so is the second of two faces that fold onto the same corners in the same turn; each face keeps its colour and normal.
    /// </summary>
    static Mesh Coarse(Mesh source, float grid, Func<Vector3, bool> keep, string suffix)
    {
        var cells = new Dictionary<(int, int, int), int>();
        var sums = new List<Vector3>();
        var counts = new List<int>();
        var (positions, indices) = (source.Positions, source.Indices);
        var cellOf = new int[positions.Length];
        for (var i = 0; i < positions.Length; i++)
        {
            var p = positions[i];
            var key = ((int)MathF.Floor(p.X / grid), (int)MathF.Floor(p.Y / grid), (int)MathF.Floor(p.Z / grid));
            if (!cells.TryGetValue(key, out var cell))
            {
                cells[key] = cell = sums.Count;
                sums.Add(Vector3.Zero);
                counts.Add(0);
            }

            sums[cell] += p;
            counts[cell]++;
            cellOf[i] = cell;
        }

        var kept = new List<int>();
        var faces = new HashSet<(int, int, int)>();
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            var (a, b, c) = (cellOf[indices[t]], cellOf[indices[t + 1]], cellOf[indices[t + 2]]);
            if (a == b || b == c || a == c || !keep(source.Normals[indices[t]]) || !faces.Add(Turned(a, b, c)))
                continue;
            kept.Add(t);
        }

        // Corners of one cell share a vertex where their faces share a normal and a colour, as the walls of a wall do.
        var corners = new Dictionary<(int, Vector3, Colour), ushort>();
        var (outPositions, outNormals, outColours, outIndices) = (new List<Vector3>(), new List<Vector3>(), new List<Colour>(), new ushort[kept.Count * 3]);
        var n = 0;
        foreach (var t in kept)
        {
            var first = indices[t];
            var (normal, colour) = (source.Normals[first], source.Colours[first]);
            for (var corner = 0; corner < 3; corner++)
            {
                var cell = cellOf[indices[t + corner]];
                if (!corners.TryGetValue((cell, normal, colour), out var v))
                {
                    // A copy that would outgrow one mesh is not worth it: the chunk stands as it is.
                    if (outPositions.Count == Mesh.MaxVertices)
                        return source;
                    corners[(cell, normal, colour)] = v = (ushort)outPositions.Count;
                    outPositions.Add(sums[cell] / counts[cell]);
                    outNormals.Add(normal);
                    outColours.Add(colour);
                }

                outIndices[n++] = v;
            }
        }

        return new Mesh(source.Name + suffix, [.. outPositions], [.. outNormals], [.. outColours], outIndices);
    }

    /// <summary>A face's cells from the smallest, keeping their turn, so a face's two sides stay two faces.</summary>
    static (int, int, int) Turned(int a, int b, int c) =>
        a < b && a < c ? (a, b, c) : b < c ? (b, c, a) : (c, a, b);
}
