using System.Numerics;
using Raylib_cs;
using Bounds = Lowtide.Engine.Graphics.Bounds;
using EngineMesh = Lowtide.Engine.Graphics.Mesh;

namespace Lowtide.Desktop.Rendering;

/// <summary>
/// A mesh's upload to the GPU, kept in the mesh's renderer slot and made again when its data change: whole, or
/// for a large one in pieces each with its own box (see <see cref="MeshParts"/>). Skinned meshes get their bone
/// arrays before the upload, which is when the window library decides what to send.
/// </summary>
sealed unsafe class GpuMesh
{
    readonly Mesh[] parts;
    readonly EngineMesh source;
    readonly MeshPart[] pieces;

    /// <summary>Per piece and grid of <see cref="MeshLod.Grids"/>: its far copy once made, and whether one was tried.</summary>
    readonly Mesh?[,] far;
    readonly bool[,] farTried;

    public GpuMesh(EngineMesh source)
    {
        this.source = source;
        Version = source.Version;
        pieces = MeshParts.WorthSplitting(source)
            ? [.. MeshParts.Split(source)]
            : [new MeshPart(null, source.Indices, source.Bounds)];
        parts = [.. pieces.Select(p => Build(source, p.Vertices, p.Indices))];
        PartBounds = [.. pieces.Select(p => p.Bounds)];
        far = new Mesh?[pieces.Length, MeshLod.Grids.Length];
        farTried = new bool[pieces.Length, MeshLod.Grids.Length];
    }

    public int Version { get; }

    public int PartCount => parts.Length;

    /// <summary>Each piece's box in the mesh's own space.</summary>
    public Bounds[] PartBounds { get; }

    public bool Skinned => parts[0].BoneIds != null;

    public ref Mesh Part(int i) => ref parts[i];

    /// <summary>
    /// The piece to draw where a pixel spans this many metres: the coarsest far copy whose grid is no bigger, or
    /// the piece itself. Skinned and textured meshes are always drawn whole.
    /// </summary>
    public Mesh PartFor(int i, float metresPerPixel)
    {
        if (Skinned || source.Uvs is not null)
            return parts[i];
        for (var level = MeshLod.Grids.Length - 1; level >= 0; level--)
        {
            if (MeshLod.Grids[level] > metresPerPixel)
                continue;
            if (!farTried[i, level])
            {
                farTried[i, level] = true;
                if (MeshLod.Simplify(source, pieces[i].Vertices, pieces[i].Indices, MeshLod.Grids[level]) is { } copy)
                    far[i, level] = Build(copy, null, copy.Indices);
            }

            if (far[i, level] is { } made)
                return made;
        }

        return parts[i];
    }

    /// <summary>The frame it was last drawn in, by the count of <see cref="GpuMeshes"/>.</summary>
    public long LastUsed { get; set; }

    /// <summary>Copies the current skinning matrices, bone space to object space, where the next draw sends them.</summary>
    public void SetBones(ReadOnlySpan<Matrix4x4> skin)
    {
        ref var mesh = ref parts[0];
        var count = Math.Min(skin.Length, ShaderLibrary.MaxBones);
        for (var i = 0; i < count; i++)
            mesh.BoneMatrices[i] = RenderSpace.ToGpu(skin[i]);
        mesh.BoneCount = count;
    }

    public void Release()
    {
        foreach (var part in parts)
            Raylib.UnloadMesh(part);
        foreach (var copy in far)
            if (copy is { } m)
                Raylib.UnloadMesh(m);
    }

    /// <summary>An upload of the given vertices (all when none are named) and triangles over them.</summary>
    static Mesh Build(EngineMesh source, int[]? vertices, ushort[] indices)
    {
        var count = vertices?.Length ?? source.Positions.Length;
        var m = new Mesh(count, indices.Length / 3);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocColors();
        m.AllocIndices();
        var positions = m.VerticesAs<Vector3>();
        var normals = m.NormalsAs<Vector3>();
        var colours = m.ColorsAs<Color>();
        for (var i = 0; i < count; i++)
        {
            var v = vertices?[i] ?? i;
            positions[i] = source.Positions[v];
            normals[i] = source.Normals[v];
            colours[i] = source.Colours[v].ToRaylib();
        }

        indices.CopyTo(m.IndicesAs<ushort>());
        if (source.Uvs is { } uvs)
        {
            m.AllocTexCoords();
            var texCoords = m.TexCoordsAs<Vector2>();
            for (var i = 0; i < count; i++)
                texCoords[i] = uvs[vertices?[i] ?? i];
        }

        if (source is { BoneIndices: { } bones, BoneWeights: { } weights })
        {
            var influences = count * 4;
            m.BoneIds = (byte*)Raylib.MemAlloc((uint)influences);
            m.BoneWeights = (float*)Raylib.MemAlloc((uint)(influences * sizeof(float)));
            m.BoneMatrices = (Matrix4x4*)Raylib.MemAlloc((uint)(ShaderLibrary.MaxBones * sizeof(Matrix4x4)));
            m.BoneCount = ShaderLibrary.MaxBones;
            for (var i = 0; i < ShaderLibrary.MaxBones; i++)
                m.BoneMatrices[i] = Matrix4x4.Identity;
            // Skinned meshes are never cut, so their vertices are all there in order.
            bones.AsSpan(0, influences).CopyTo(new Span<byte>(m.BoneIds, influences));
            weights.AsSpan(0, influences).CopyTo(new Span<float>(m.BoneWeights, influences));
        }

        Raylib.UploadMesh(ref m, false);
        return m;
    }
}
