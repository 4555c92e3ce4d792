/*
 * Closes the town with two separate things: hills that are only seen, and boxes that only stop
 * people. Draw lays three bands through Hills, each from a fixed seed, then adds the boxes to the
 * wall list. The boxes have no position or turn of their own, so their centres are world
 * coordinates. Since neither half is derived from the other, moving the town's edge means changing
 * both.
 */
using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Engine.Graphics;

namespace Lowtide.Content.City;

/// <summary>
/// What closes the town: hills behind it to the south and both sides, rising from its edge, so that no edge of the
/// world shows; the ground everyone stands on; and walls at the hills' feet and far out in the bay that nobody passes.
/// </summary>
static class TownBounds
{
    const float WallHeight = 12f;
    const float GroundDepth = 1f;

    public static void Draw(CityLayers layers, List<WallBox> walls)
    {
        // The south band runs to 900 each way, past the side bands, which start at 600 and reach
        // 180 further out.
        Hills(layers, new Vector2(-900f, -250f), new Vector2(900f, -250f), new Vector2(0, -1), 60f, 11);
        Hills(layers, new Vector2(-600f, 130f), new Vector2(-600f, -250f), new Vector2(-1, 0), 50f, 23);
        Hills(layers, new Vector2(600f, -250f), new Vector2(600f, 100f), new Vector2(1, 0), 45f, 37);
        var land = TownGrid.Coast - TownGrid.MinZ;
        // The centre lies half a thickness down, which puts the top at exactly 0. The beach and
        // quay slabs do the same, so the three floors are level.
        walls.Add(new WallBox("Ground", Vector3.Zero, 0f, new Vector3(0, -GroundDepth * 0.5f, TownGrid.MinZ + (land * 0.5f)), new Vector3(1200f, GroundDepth, land)));
        walls.Add(new WallBox("Beach", Vector3.Zero, 0f, new Vector3(470f, -GroundDepth * 0.5f, 98f), new Vector3(270f, GroundDepth, 4f)));
        walls.Add(new WallBox("Harbour quay floor", Vector3.Zero, 0f, new Vector3(0, -GroundDepth * 0.5f, 105f), new Vector3(20f, GroundDepth, 10f)));
        // Its top lies 3.5 below sea level, and it spans z 100 to 250.
        walls.Add(new WallBox("Sea bed", Vector3.Zero, 0f, new Vector3(0, StreetBlock.SeaLevel - 4f, 175f), new Vector3(1400f, 1f, 150f)));
        walls.Add(new WallBox("South hills", Vector3.Zero, 0f, new Vector3(0, WallHeight * 0.5f, TownGrid.MinZ + 3f), new Vector3(1200f, WallHeight, 1f)));
        walls.Add(new WallBox("West hills", Vector3.Zero, 0f, new Vector3(TownGrid.MinX + 3f, WallHeight * 0.5f, -75f), new Vector3(1f, WallHeight, 360f)));
        walls.Add(new WallBox("East headland", Vector3.Zero, 0f, new Vector3(TownGrid.MaxX - 3f, WallHeight * 0.5f, -75f), new Vector3(1f, WallHeight, 360f)));
        // Centred on height 0, unlike the hill walls that stand on the ground, so it reaches from
        // -6 to 6 and also stops things below the surface. The two shore walls match it.
        walls.Add(new WallBox("Bay limit", Vector3.Zero, 0f, new Vector3(0, 0, TownGrid.MaxZ), new Vector3(1400f, WallHeight, 1f)));
        walls.Add(new WallBox("West shore", Vector3.Zero, 0f, new Vector3(TownGrid.MinX, 0, 175f), new Vector3(1f, WallHeight, 150f)));
        walls.Add(new WallBox("East shore", Vector3.Zero, 0f, new Vector3(TownGrid.MaxX, 0, 175f), new Vector3(1f, WallHeight, 150f)));
    }

    /// <summary>A band of hills from a to b, rising away from the town: rows of ridges that climb and fade with distance.</summary>
    static void Hills(CityLayers layers, Vector2 a, Vector2 b, Vector2 outward, float height, int seed)
    {
        var chance = new Variation(seed);
        var length = Vector2.Distance(a, b);
        var along = (b - a) / length;
        const int rows = 4;
        const float step = 30f;
        // Whole steps only: 1800 gives 60 columns.
        var columns = (int)(length / step);
        var heights = new float[rows + 1, columns + 1];
        // Heights are all drawn before any triangle, so neighbouring cells share their corners and
        // no cracks open. Row 0 sits just under the ground to hide the seam. Further rows scale by
        // 0.5 up to 1.25: with height 60, the last is 75 times 0.5 to 1.2, or 37.5 to 90.
        for (var r = 0; r <= rows; r++)
            for (var c = 0; c <= columns; c++)
                heights[r, c] = r == 0 ? -0.05f : height * (0.25f + (0.25f * r)) * chance.Range(0.5f, 1.2f);
        for (var c = 0; c < columns; c++)
        {
            var mid = a + (along * ((c + 0.5f) * step));
            // The chunk is chosen at the foot of the column, and all four rows go into it, though
            // they reach 180 outward.
            var m = layers.At(new Vector3(mid.X, 0, mid.Y)).Solid;
            for (var r = 0; r < rows; r++)
            {
                Vector3 P(int rr, int cc)
                {
                    var p = a + (along * (cc * step)) + (outward * (rr * 45f));
                    return new Vector3(p.X, heights[rr, cc], p.Y);
                }

                var colour = r == 0 ? Palette.Land.GrassDry : r < 3 ? Palette.Land.Hill : Palette.Land.HillFar;
                var (p0, p1, p2, p3) = (P(r, c), P(r, c + 1), P(r + 1, c + 1), P(r + 1, c));
                // Only the sign of Y matters: it tells whether this corner order faces up. It
                // depends on which side of a to b is outward, and swapping two corners corrects
                // it. The south band gives 30 * 45 = 1350, so it takes the second branch.
                var n = Vector3.Cross(p1 - p0, p2 - p0);
                if (n.Y < 0)
                {
                    m.Triangle(p0, p2, p1, colour);
                    m.Triangle(p0, p3, p2, colour.Shade(0.92f));
                }
                else
                {
                    m.Triangle(p0, p1, p2, colour);
                    m.Triangle(p0, p2, p3, colour.Shade(0.92f));
                }
            }
        }
    }
}
