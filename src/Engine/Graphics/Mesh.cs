using System.Numerics;

namespace Lowtide.Engine.Graphics;

/// <summary>
/// Triangles with per-vertex colour, ready for the GPU: 16-bit indices, flat normals where the kit wants facets,
/// and up to four bone influences per vertex for skinned characters.
/// </summary>
public sealed class Mesh
{
    public const int MaxVertices = ushort.MaxValue + 1;

    public Mesh(string name, Vector3[] positions, Vector3[] normals, Colour[] colours, ushort[] indices)
    {
        if (positions.Length > MaxVertices)
            throw new ArgumentException($"{name} has {positions.Length} vertices; a mesh holds at most {MaxVertices}.");
        if (normals.Length != positions.Length || colours.Length != positions.Length)
            throw new ArgumentException($"{name} has vertex arrays of different lengths.");
        Name = name;
        Positions = positions;
        Normals = normals;
        Colours = colours;
        Indices = indices;
        Bounds = Bounds.Of(positions);
    }

    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Colour[] Colours { get; }
    public ushort[] Indices { get; }
    public Bounds Bounds { get; private set; }

    /// <summary>Texture coordinates, for the few meshes that sample a texture (text, signs, water).</summary>
    public Vector2[]? Uvs { get; init; }

    /// <summary>Per vertex, four bone numbers and their weights; empty for rigid meshes.</summary>
    public byte[]? BoneIndices { get; init; }

    public float[]? BoneWeights { get; init; }

    public bool IsSkinned => BoneIndices is not null && BoneWeights is not null;
    public int TriangleCount => Indices.Length / 3;

    /// <summary>Bumped whenever the vertex data change, so that the renderer uploads them again.</summary>
    public int Version { get; private set; }

    /// <summary>A renderer's upload of this mesh; the engine never reads it.</summary>
    public object? GpuHandle { get; set; }

    public void MarkChanged()
    {
        Bounds = Bounds.Of(Positions);
        Version++;
    }
}
