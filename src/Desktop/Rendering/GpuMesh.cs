using System.Numerics;
using Raylib_cs;
using Bounds = Lowtide.Engine.Graphics.Bounds;
using EngineMesh = Lowtide.Engine.Graphics.Mesh;
using Mesh = Raylib_cs.Mesh;
using MeshDetail = Lowtide.Engine.Graphics.MeshDetail;

namespace Lowtide.Desktop.Rendering;

/// <summary>
/// A mesh's upload to the GPU, kept in the mesh's renderer slot and made again when its data change: whole, or
/// for a large one in pieces each with its own box, and far copies as they are wanted (see <see cref="MeshDetail"/>). Skinned meshes get their bone
/// arrays before the upload, which is when the window library decides what to send.
/// </summary>
sealed unsafe class GpuMesh
{
    readonly Mesh[] parts;
    readonly MeshDetail detail;

    /// <summary>The uploads of the far copies drawn so far, by copy.</summary>
    readonly Dictionary<EngineMesh, Mesh> far = new(ReferenceEqualityComparer.Instance);

    public GpuMesh(EngineMesh source)
    {
        detail = MeshDetail.Of(source);
        Version = source.Version;
        parts = [.. detail.Pieces.Select(p => Build(source, p.Vertices, p.Indices))];
        PartBounds = [.. detail.Pieces.Select(p => p.Bounds)];
    }

    public int Version { get; }

    public int PartCount => parts.Length;

    /// <summary>Each piece's box in the mesh's own space.</summary>
    public Bounds[] PartBounds { get; }

    public bool Skinned => parts[0].BoneIds != null;

    public ref Mesh Part(int i) => ref parts[i];

    /// <summary>The piece to draw where a pixel spans this many metres: its far copy for that, or the piece itself.</summary>
    public Mesh PartFor(int i, float metresPerPixel)
    {
        if (detail.FarCopy(i, metresPerPixel) is not { } copy)
            return parts[i];
        if (!far.TryGetValue(copy, out var made))
        {
            far[copy] = made = Build(copy, null, copy.Indices);
            if (Skinned)
                CopyBones(parts[0], ref made);
        }

        return made;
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
        foreach (var copy in far.Keys)
        {
            var upload = far[copy];
            CopyBones(mesh, ref upload);
            far[copy] = upload;
        }
    }

    /// <summary>A far copy of a character bends with the same bones as the character.</summary>
    static void CopyBones(in Mesh from, ref Mesh to)
    {
        new Span<Matrix4x4>(from.BoneMatrices, from.BoneCount).CopyTo(new Span<Matrix4x4>(to.BoneMatrices, ShaderLibrary.MaxBones));
        to.BoneCount = from.BoneCount;
    }

    public void Release()
    {
        foreach (var part in parts)
            Raylib.UnloadMesh(part);
        foreach (var copy in far.Values)
            Raylib.UnloadMesh(copy);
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
