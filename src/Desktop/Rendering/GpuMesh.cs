using System.Numerics;
using Raylib_cs;
using EngineMesh = Lowtide.Engine.Graphics.Mesh;

namespace Lowtide.Desktop.Rendering;

/// <summary>
/// A mesh's upload to the GPU, kept in the mesh's renderer slot and made again when its data change. Skinned
/// meshes get their bone arrays before the upload, which is when the window library decides what to send.
/// </summary>
sealed unsafe class GpuMesh
{
    Mesh mesh;

    public GpuMesh(EngineMesh source)
    {
        Version = source.Version;
        mesh = Build(source);
    }

    public int Version { get; }
    public ref Mesh Mesh => ref mesh;
    public bool Skinned => mesh.BoneIds != null;

    /// <summary>The frame it was last drawn in, by the count of <see cref="GpuMeshes"/>.</summary>
    public long LastUsed { get; set; }

    /// <summary>Copies the current skinning matrices, bone space to object space, where the next draw sends them.</summary>
    public void SetBones(ReadOnlySpan<Matrix4x4> skin)
    {
        var count = Math.Min(skin.Length, ShaderLibrary.MaxBones);
        for (var i = 0; i < count; i++)
            mesh.BoneMatrices[i] = RenderSpace.ToGpu(skin[i]);
        mesh.BoneCount = count;
    }

    public void Release() => Raylib.UnloadMesh(mesh);

    static Mesh Build(EngineMesh source)
    {
        var m = new Mesh(source.Positions.Length, source.TriangleCount);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocColors();
        m.AllocIndices();
        var positions = m.VerticesAs<Vector3>();
        var normals = m.NormalsAs<Vector3>();
        var colours = m.ColorsAs<Color>();
        for (var i = 0; i < source.Positions.Length; i++)
        {
            positions[i] = source.Positions[i];
            normals[i] = source.Normals[i];
            var c = source.Colours[i];
            colours[i] = c.ToRaylib();
        }

        source.Indices.CopyTo(m.IndicesAs<ushort>());
        if (source.Uvs is { } uvs)
        {
            m.AllocTexCoords();
            uvs.CopyTo(m.TexCoordsAs<Vector2>());
        }

        if (source is { BoneIndices: { } bones, BoneWeights: { } weights })
        {
            var influences = source.Positions.Length * 4;
            m.BoneIds = (byte*)Raylib.MemAlloc((uint)influences);
            m.BoneWeights = (float*)Raylib.MemAlloc((uint)(influences * sizeof(float)));
            m.BoneMatrices = (Matrix4x4*)Raylib.MemAlloc((uint)(ShaderLibrary.MaxBones * sizeof(Matrix4x4)));
            m.BoneCount = ShaderLibrary.MaxBones;
            for (var i = 0; i < ShaderLibrary.MaxBones; i++)
                m.BoneMatrices[i] = Matrix4x4.Identity;
            bones.AsSpan(0, influences).CopyTo(new Span<byte>(m.BoneIds, influences));
            weights.AsSpan(0, influences).CopyTo(new Span<float>(m.BoneWeights, influences));
        }

        Raylib.UploadMesh(ref m, false);
        return m;
    }
}
