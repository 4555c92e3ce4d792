using System.Numerics;

namespace Lowtide.Engine.Graphics;

/// <summary>A piece of a mesh: which of its vertices it keeps (all, in order, when none are named), its triangles over them, and the box round them.</summary>
public readonly record struct MeshPart(int[]? Vertices, ushort[] Indices, Bounds Bounds);

/// <summary>
/// Cuts a large mesh, such as a merged chunk of the city, into pieces on a ground grid, so that each camera draws
/// only the pieces in its view and each piece takes only the lamps that reach it. The software renderer pays for
/// every vertex it is given, seen or not, so this saves most of the work behind and beside the eye.
/// </summary>
public static class MeshParts
{
    /// <summary>Meshes with fewer triangles are drawn whole; cutting them would cost more draws than it saves.</summary>
    public const int FewestTriangles = 3000;

    /// <summary>The side of a piece on the ground, in metres.</summary>
    public const float Cell = 20f;

    /// <summary>Meshes narrower than this across the ground are drawn whole.</summary>
    const float NarrowestSpan = Cell * 1.5f;

    public static bool WorthSplitting(Mesh mesh)
    {
        var size = mesh.Bounds.Size;
        return !mesh.IsSkinned && mesh.TriangleCount >= FewestTriangles && Math.Max(size.X, size.Z) >= NarrowestSpan;
    }

    /// <summary>The pieces, each triangle going to the cell under its centre.</summary>
    public static List<MeshPart> Split(Mesh mesh)
    {
        var origin = mesh.Bounds.Min;
        var cells = new Dictionary<(int, int), List<int>>();
        var indices = mesh.Indices;
        var positions = mesh.Positions;
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            var centre = (positions[indices[t]] + positions[indices[t + 1]] + positions[indices[t + 2]]) / 3f;
            var key = ((int)MathF.Floor((centre.X - origin.X) / Cell), (int)MathF.Floor((centre.Z - origin.Z) / Cell));
            if (!cells.TryGetValue(key, out var list))
                cells[key] = list = [];
            list.Add(t);
        }

        var parts = new List<MeshPart>(cells.Count);
        var remap = new int[positions.Length];
        foreach (var triangles in cells.Values)
        {
            Array.Fill(remap, -1);
            var kept = new List<int>();
            var local = new ushort[triangles.Count * 3];
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            var n = 0;
            foreach (var t in triangles)
                for (var corner = 0; corner < 3; corner++)
                {
                    var v = indices[t + corner];
                    if (remap[v] < 0)
                    {
                        remap[v] = kept.Count;
                        kept.Add(v);
                        min = Vector3.Min(min, positions[v]);
                        max = Vector3.Max(max, positions[v]);
                    }

                    local[n++] = (ushort)remap[v];
                }

            parts.Add(new MeshPart([.. kept], local, new Bounds(min, max)));
        }

        return parts;
    }
}
