using System.Numerics;

namespace Lowtide.Engine.Graphics;

/// <summary>
/// Sorts static geometry into square cells on the ground plane, one builder per cell, so that a whole district
/// draws in a few large meshes and the cells out of view are still culled by their bounds.
/// </summary>
public sealed class ChunkGrid(string name, float cellSize)
{
    readonly SortedDictionary<(int X, int Z), MeshBuilder> cells = [];

    public string Name { get; } = name;
    public float CellSize { get; } = cellSize > 0f ? cellSize : throw new ArgumentOutOfRangeException(nameof(cellSize));

    public int TriangleCount => cells.Values.Sum(b => b.TriangleCount);

    /// <summary>The builder of the cell holding a point; a thing is put wholly into the cell of its anchor.</summary>
    public MeshBuilder At(Vector3 point)
    {
        var key = ((int)MathF.Floor(point.X / CellSize), (int)MathF.Floor(point.Z / CellSize));
        if (!cells.TryGetValue(key, out var builder))
        {
            builder = new MeshBuilder($"{Name} {key.Item1},{key.Item2}");
            cells.Add(key, builder);
        }

        return builder;
    }

    /// <summary>Every cell's meshes, in a fixed order so that two runs bake the same chunks.</summary>
    public IReadOnlyList<Mesh> Build() => cells.Values.Where(b => !b.IsEmpty).SelectMany(b => b.Build()).ToList();
}
