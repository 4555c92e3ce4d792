/*
 * Paints the town's light maps texel by texel. Register empties both sets, then fills a day and a
 * night map for each 150 m square. Each footprint and lamp is tried on every square and Each clips
 * it to the map, so shade and pools carry on across the seams. Day maps only darken from neutral
 * grey, while night maps start dimmer and only gain light.
 */
using System.Numerics;
using Lowtide.Engine.Graphics;
using Lowtide.Game.World;

namespace Lowtide.Content.City;

/// <summary>
/// The town's two light-map sets, drawn from its plan into the resource folders the clock loads them from: by day
/// the soft shade at the foot of every building, by night warm pools of light under every lamp.
/// </summary>
static class TownLightmaps
{
    public const string DayFolder = "Day";
    public const string NightFolder = "Night";
    const float Tile = 150f;
    const int Texels = 96;
    const float PoolRadius = 9f;
    const float ShadeReach = 3f;
    static readonly Colour Neutral = new(0.5f, 0.5f, 0.5f);
    static readonly Colour Pool = new(1f, 0.86f, 0.6f);

    public static void Register(CityPlan plan, IReadOnlyList<Vector3> lamps)
    {
        LightmapResources.Clear(DayFolder);
        LightmapResources.Clear(NightFolder);
        var footprints = plan.Lots.Select(TownPlan.Footprint).ToList();
        var index = 0;
        for (var x = TownGrid.MinX; x < TownGrid.MaxX; x += Tile)
            for (var z = TownGrid.MinZ; z < TownGrid.Coast + 50f; z += Tile)
            {
                var min = new Vector2(x, z);
                var max = min + new Vector2(Tile, Tile);
                // Both maps of a square bear the same name and differ only by folder, which is
                // what pairs day with night.
                var day = new LightmapTexture($"town-{index}_light", Texels, Texels) { Min = min, Max = max };
                var night = new LightmapTexture($"town-{index}_light", Texels, Texels) { Min = min, Max = max };
                Array.Fill(day.Pixels, Neutral);
                Array.Fill(night.Pixels, Neutral.Scaled(0.7f));
                foreach (var (fMin, fMax) in footprints)
                    Shade(day, fMin, fMax);
                foreach (var lamp in lamps)
                    Light(night, new Vector2(lamp.X, lamp.Z));
                LightmapResources.Add(DayFolder, day);
                LightmapResources.Add(NightFolder, night);
                index++;
            }
    }

    static void Shade(LightmapTexture map, Vector2 min, Vector2 max) =>
        Each(map, min - new Vector2(ShadeReach), max + new Vector2(ShadeReach), (p, i) =>
        {
            var outside = Vector2.Max(Vector2.Max(min - p, p - max), Vector2.Zero).Length();
            // Gives 0.72 under the building and at its wall, 0.86 at 1.5 m and 1 from 3 m
            // outwards.
            var k = 0.72f + (0.28f * Math.Clamp(outside / ShadeReach, 0f, 1f));
            // Dividing by Neutral's 0.5 recovers the shade already laid. Keeping the smaller stops
            // neighbours from adding up: 0.86 over 0.72 stays 0.72.
            map.Pixels[i] = Neutral.Scaled(Math.Min(map.Pixels[i].R / 0.5f, k));
        });

    static void Light(LightmapTexture map, Vector2 lamp) =>
        Each(map, lamp - new Vector2(PoolRadius), lamp + new Vector2(PoolRadius), (p, i) =>
        {
            var f = 1f - Math.Clamp(Vector2.Distance(p, lamp) / PoolRadius, 0f, 1f);
            // Squaring softens the rim: 0.9 at the lamp, 0.225 at 4.5 m, nothing from 9 m. Pools
            // that overlap add up, capped at 1 below.
            var add = Pool.Scaled(f * f * 0.9f);
            var c = map.Pixels[i];
            map.Pixels[i] = new Colour(Math.Min(1f, c.R + add.R), Math.Min(1f, c.G + add.G), Math.Min(1f, c.B + add.B));
        });

    /// <summary>Visits the texels of a map whose centres lie in a rectangle of the ground.</summary>
    static void Each(LightmapTexture map, Vector2 min, Vector2 max, Action<Vector2, int> visit)
    {
        var size = (map.Max - map.Min) / Texels;
        // A texel is about 1.56 m wide. A rectangle far off the map gives an empty loop. Rounding
        // can let in texels just outside the rectangle, but both visitors leave those unchanged,
        // as any new visitor should.
        var i0 = Math.Max(0, (int)((min.X - map.Min.X) / size.X));
        var i1 = Math.Min(Texels - 1, (int)((max.X - map.Min.X) / size.X));
        var j0 = Math.Max(0, (int)((min.Y - map.Min.Y) / size.Y));
        var j1 = Math.Min(Texels - 1, (int)((max.Y - map.Min.Y) / size.Y));
        for (var j = j0; j <= j1; j++)
            for (var i = i0; i <= i1; i++)
                visit(map.Min + (new Vector2(i + 0.5f, j + 0.5f) * size), (j * Texels) + i);
    }
}
