using System.Numerics;
using System.Runtime.CompilerServices;
using Lowtide.Engine.Maths;

namespace Lowtide.Engine.Graphics;

/// <summary>
/// How a mesh is drawn: whole, or for a large one in pieces each with its own box (see <see cref="MeshParts"/>), and
/// for each piece its far copies (see <see cref="MeshLod"/>), made the first time a view is far enough for one. The
/// renderer draws these, and a count of what a view costs reads them too, so the two cannot disagree.
/// </summary>
public sealed class MeshDetail
{
    static readonly ConditionalWeakTable<Mesh, MeshDetail> details = [];

    readonly Mesh source;
    readonly Mesh?[,] far;
    readonly bool[,] farTried;

    MeshDetail(Mesh source)
    {
        this.source = source;
        Version = source.Version;
        Pieces = MeshParts.WorthSplitting(source) ? [.. MeshParts.Split(source)] : [new MeshPart(null, source.Indices, source.Bounds)];
        far = new Mesh?[Pieces.Length, MeshLod.Grids.Length];
        farTried = new bool[Pieces.Length, MeshLod.Grids.Length];
    }

    public int Version { get; }

    public MeshPart[] Pieces { get; }

    /// <summary>The detail of a mesh's current data.</summary>
    public static MeshDetail Of(Mesh mesh)
    {
        lock (details)
        {
            if (details.TryGetValue(mesh, out var d) && d.Version == mesh.Version)
                return d;
            d = new MeshDetail(mesh);
            details.AddOrUpdate(mesh, d);
            return d;
        }
    }

    /// <summary>
    /// The far copy of a piece to draw where a pixel spans this many metres: the coarsest whose grid is no bigger,
    /// or none, and the piece itself is drawn. Textured meshes are always drawn as they are.
    /// </summary>
    public Mesh? FarCopy(int piece, float metresPerPixel)
    {
        if (source.Uvs is not null)
            return null;
        for (var level = MeshLod.Grids.Length - 1; level >= 0; level--)
        {
            if (MeshLod.Grids[level] > metresPerPixel)
                continue;
            if (!farTried[piece, level])
            {
                farTried[piece, level] = true;
                far[piece, level] = MeshLod.Simplify(source, Pieces[piece].Vertices, Pieces[piece].Indices, MeshLod.Grids[level]);
            }

            if (far[piece, level] is { } made)
                return made;
        }

        return null;
    }

    /// <summary>The triangles drawn of a piece where a pixel spans this many metres.</summary>
    public int TrianglesDrawn(int piece, float metresPerPixel) =>
        FarCopy(piece, metresPerPixel)?.TriangleCount ?? (Pieces[piece].Indices.Length / 3);

    /// <summary>
    /// A pixel's span in metres per metre of distance (perspective, in x) and at any distance (orthographic, in y)
    /// for a camera whose picture is this many pixels high.
    /// </summary>
    public static Vector2 PixelSpread(Camera camera, int pictureHeight) => camera.Orthographic
        ? new Vector2(0, 2f * camera.OrthographicSize / pictureHeight)
        : new Vector2(2f * MathF.Tan(camera.FieldOfView * 0.5f * Mathx.Deg2Rad) / pictureHeight, 0);

    /// <summary>How many metres one pixel spans at the point of a box nearest the eye.</summary>
    public static float MetresPerPixel(Vector2 spread, Vector3 eye, Bounds box) =>
        spread.Y + (spread.X * Vector3.Distance(Vector3.Clamp(eye, box.Min, box.Max), eye));
}
