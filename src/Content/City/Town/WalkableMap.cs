/*
 * Works out which half-metre cells of the town a person can stand in, and which of those can be
 * reached from a given point. Make sorts the boxes by height into floors and obstacles, Stamp
 * marks each kind in a grid of its own, and a cell is walkable when it has a floor and no
 * obstacle. Town does this once, on first use, from the colliders of TownBlock. All grids are flat
 * arrays indexed by z * Width + x.
 */
using System.Numerics;

namespace Lowtide.Content.City;

/// <summary>
/// Where a person can stand in the town, on a grid of half-metre cells: on a floor at ground height and clear, by
/// a walker's radius, of every box that stops people. Derived from the same boxes the town is built with.
/// </summary>
public sealed class WalkableMap
{
    public const float Cell = 0.5f;
    const float WalkerRadius = 0.3f;
    /// <summary>
    /// Between Knee and Head lies the band that stops a walker: lower boxes are stepped over and
    /// higher ones walked under.
    /// </summary>
    const float Knee = 0.3f;
    const float Head = 1.8f;
    const float FloorTolerance = 0.05f;

    readonly bool[] walkable;

    WalkableMap(Vector2 min, int width, int height, bool[] walkable)
    {
        Min = min;
        Width = width;
        Height = height;
        this.walkable = walkable;
    }

    public Vector2 Min { get; }
    public int Width { get; }
    public int Height { get; }

    static readonly Lazy<WalkableMap> town = new(() => Make(TownBlock.Colliders));

    public static WalkableMap Town => town.Value;

    /// <summary>
    /// The bounds are tested before the array is read, so any cell off the map is simply not
    /// walkable and callers need no check of their own.
    /// </summary>
    public bool IsWalkable(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Height && walkable[(z * Width) + x];

    /// <summary>
    /// Floor and not a plain cast, which would round towards zero and put a point just outside the
    /// map into cell 0. A point 1.3 m from Min falls into cell 2. Height is ignored.
    /// </summary>
    public (int X, int Z) CellOf(Vector3 p) => ((int)MathF.Floor((p.X - Min.X) / Cell), (int)MathF.Floor((p.Z - Min.Y) / Cell));

    public static WalkableMap Make(IEnumerable<(string Name, Matrix4x4 Pose, Vector3 Centre, Vector3 Size)> boxes)
    {
        // The grid reaches 10 m past the town on each side.
        var min = new Vector2(TownGrid.MinX - 10f, TownGrid.MinZ - 10f);
        var width = (int)((TownGrid.MaxX - TownGrid.MinX + 20f) / Cell);
        var height = (int)((TownGrid.MaxZ - TownGrid.MinZ + 20f) / Cell);
        var floor = new bool[width * height];
        var blocked = new bool[width * height];
        foreach (var (_, pose, centre, size) in boxes)
        {
            // Only the centre goes through the pose while the height is taken as it is, so this
            // holds for boxes turned about the vertical, not for tilted or scaled ones.
            var top = Vector3.Transform(centre, pose).Y + (size.Y * 0.5f);
            var bottom = top - size.Y;
            var isFloor = MathF.Abs(top) < FloorTolerance;
            // A 1 m rail on the ground blocks, having its top above 0.3 and its bottom below 1.8.
            // A 0.2 m kerb is neither floor nor obstacle and is skipped.
            var blocks = bottom < Head && top > Knee;
            if (!isFloor && !blocks)
                continue;
            // Obstacles are widened by the walker's radius so that a cell stands for the whole
            // body; floors keep their true size. With two separate grids, the order of the boxes
            // makes no difference.
            Stamp(isFloor ? floor : blocked, min, width, height, pose, centre, size, isFloor ? 0f : WalkerRadius);
        }

        var walkable = new bool[width * height];
        for (var i = 0; i < walkable.Length; i++)
            walkable[i] = floor[i] && !blocked[i];
        return new WalkableMap(min, width, height, walkable);
    }

    /// <summary>Marks every cell whose centre lies within a margin of a box's footprint.</summary>
    static void Stamp(bool[] cells, Vector2 min, int width, int height, Matrix4x4 pose, Vector3 centre, Vector3 size, float margin)
    {
        Matrix4x4.Invert(pose, out var inverse);
        var half = new Vector2((size.X * 0.5f) + margin, (size.Z * 0.5f) + margin);
        var world = Vector3.Transform(centre, pose);
        // Half the footprint's diagonal covers the box however it is turned. It only limits which
        // cells are tried; the test in the box's own axes below decides. A box wholly off the map
        // leaves an empty range.
        var reach = half.Length();
        var x0 = Math.Max(0, (int)((world.X - reach - min.X) / Cell));
        var x1 = Math.Min(width - 1, (int)((world.X + reach - min.X) / Cell));
        var z0 = Math.Max(0, (int)((world.Z - reach - min.Y) / Cell));
        var z1 = Math.Min(height - 1, (int)((world.Z + reach - min.Y) / Cell));
        for (var z = z0; z <= z1; z++)
            for (var x = x0; x <= x1; x++)
            {
                // Taken at the height of the box's centre, since only X and Z are compared.
                var p = new Vector3(min.X + ((x + 0.5f) * Cell), world.Y, min.Y + ((z + 0.5f) * Cell));
                var local = Vector3.Transform(p, inverse) - centre;
                if (MathF.Abs(local.X) <= half.X && MathF.Abs(local.Z) <= half.Y)
                    cells[(z * width) + x] = true;
            }
    }

    /// <summary>Every cell reachable on foot from a point, stepping to the four neighbours.</summary>
    public bool[] ReachableFrom(Vector3 start)
    {
        var seen = new bool[Width * Height];
        var (sx, sz) = CellOf(start);
        // A start that cannot be walked on reaches nothing, so the result is all false.
        if (!IsWalkable(sx, sz))
            return seen;
        var queue = new Queue<int>();
        queue.Enqueue((sz * Width) + sx);
        seen[(sz * Width) + sx] = true;
        while (queue.Count > 0)
        {
            var i = queue.Dequeue();
            var (x, z) = (i % Width, i / Width);
            foreach (var (nx, nz) in new[] { (x + 1, z), (x - 1, z), (x, z + 1), (x, z - 1) })
            {
                if (!IsWalkable(nx, nz) || seen[(nz * Width) + nx])
                    continue;
                // Marked when queued and not when taken out, so that no cell is queued twice by
                // different neighbours.
                seen[(nz * Width) + nx] = true;
                queue.Enqueue((nz * Width) + nx);
            }
        }

        return seen;
    }
}
