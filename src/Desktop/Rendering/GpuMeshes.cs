using Lowtide.Engine.Graphics;

namespace Lowtide.Desktop.Rendering;

/// <summary>
/// The meshes on the GPU. A mesh not drawn for a while (its object destroyed, its scene unloaded) is taken off
/// the GPU and its slot cleared; drawn again later, it is simply uploaded again.
/// </summary>
sealed class GpuMeshes : IDisposable
{
    /// <summary>Frames a mesh may go undrawn before its upload is released: about ten seconds at 60 a second.</summary>
    const long IdleFrames = 600;

    readonly Dictionary<Mesh, GpuMesh> uploaded = new(ReferenceEqualityComparer.Instance);
    readonly List<Mesh> idle = [];
    long frame;

    /// <summary>The upload of a mesh for this frame's drawing, made now if it has none or its data have changed.</summary>
    public GpuMesh Use(Mesh mesh)
    {
        if (mesh.GpuHandle is not GpuMesh gpu || gpu.Version != mesh.Version)
        {
            (mesh.GpuHandle as GpuMesh)?.Release();
            gpu = new GpuMesh(mesh);
            mesh.GpuHandle = gpu;
            uploaded[mesh] = gpu;
        }

        gpu.LastUsed = frame;
        return gpu;
    }

    /// <summary>At the start of a frame, before anything is drawn: releases the uploads left idle.</summary>
    public void NextFrame()
    {
        frame++;
        idle.Clear();
        foreach (var (mesh, gpu) in uploaded)
            if (frame - gpu.LastUsed > IdleFrames)
                idle.Add(mesh);
        foreach (var mesh in idle)
        {
            uploaded[mesh].Release();
            uploaded.Remove(mesh);
            mesh.GpuHandle = null;
        }
    }

    public void Dispose()
    {
        foreach (var gpu in uploaded.Values)
            gpu.Release();
        uploaded.Clear();
    }
}
