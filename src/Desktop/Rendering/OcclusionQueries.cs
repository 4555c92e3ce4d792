using System.Numerics;
using System.Runtime.InteropServices;
using Lowtide.Engine.Graphics;
using Raylib_cs;

namespace Lowtide.Desktop.Rendering;

/// <summary>
/// Finds which pieces of the city are hidden behind nearer ones: after the near pieces' depth is drawn, each
/// candidate's box is drawn against it while the GPU counts the pixels that would show. In a street, the fronts of
/// the houses hide most of the town, and the software renderer need not be given it at all. The answers are
/// waited for within the frame, so nothing appears a frame late. Where the driver offers no queries, every piece
/// counts as seen.
/// </summary>
sealed partial class OcclusionQueries : IDisposable
{
    /// <summary>Pieces with fewer triangles are drawn without asking; asking would cost about as much.</summary>
    public const int FewestTriangles = 150;

    /// <summary>Queries held at once; pieces beyond these in a frame are drawn without asking.</summary>
    const int Capacity = 2048;

    /// <summary>How far a box is grown before it is tested, so that a face lying on its side is not lost.</summary>
    const float Margin = 0.05f;

    const int AnySamplesPassed = 0x8C2F;
    const int QueryResult = 0x8866;

    readonly uint[] queries = new uint[Capacity];
    readonly Raylib_cs.Mesh cube;
    readonly Raylib_cs.Material depth;
    int asked;

    public OcclusionQueries(Raylib_cs.Material depthMaterial)
    {
        depth = depthMaterial;
        cube = Raylib.GenMeshCube(1f, 1f, 1f);
        try
        {
            GenQueries(Capacity, queries);
            Available = queries[0] != 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Available = false;
        }
    }

    public bool Available { get; }

    /// <summary>Starts a frame's questions: boxes are tested against the depth already drawn and change nothing.</summary>
    public void Begin()
    {
        asked = 0;
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Asks whether any of a box (render space) would show; returns the question's number, or -1 when out of questions.</summary>
    public int Ask(Bounds box)
    {
        if (asked >= Capacity)
            return -1;
        var size = box.Size + new Vector3(2 * Margin);
        var model = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(box.Centre);
        BeginQuery(AnySamplesPassed, queries[asked]);
        Raylib.DrawMesh(cube, depth, RenderSpace.ToGpu(model));
        EndQuery(AnySamplesPassed);
        return asked++;
    }

    public void End()
    {
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.ColorMask(true, true, true, true);
    }

    /// <summary>Whether the box of a question showed at all; waits for the GPU's answer.</summary>
    public bool Seen(int question)
    {
        if (question < 0)
            return true;
        GetQueryObject(queries[question], QueryResult, out var samples);
        return samples != 0;
    }

    public void Dispose()
    {
        if (Available)
            DeleteQueries(Capacity, queries);
        Raylib.UnloadMesh(cube);
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glGenQueries")]
    private static partial void GenQueries(int count, [Out] uint[] ids);

    [LibraryImport("libGL.so.1", EntryPoint = "glDeleteQueries")]
    private static partial void DeleteQueries(int count, uint[] ids);

    [LibraryImport("libGL.so.1", EntryPoint = "glBeginQuery")]
    private static partial void BeginQuery(int target, uint id);

    [LibraryImport("libGL.so.1", EntryPoint = "glEndQuery")]
    private static partial void EndQuery(int target);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetQueryObjectuiv")]
    private static partial void GetQueryObject(uint id, int name, out uint value);
}
