using System.Numerics;
using System.Runtime.CompilerServices;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.World;

namespace Lowtide.Content.Scenes;

/// <summary>
/// Lays the hub's current light-map set on the ground: each set's colour maps are joined once into one image of
/// the ground they cover, and whichever set the day has made current is the one drawn.
/// </summary>
public sealed class LightmapsOnGround : Component
{
    static readonly Colour Neutral = new(0.5f, 0.5f, 0.5f);

    public required GameManager gm;
    public required GroundLight ground;

    /// <summary>
    /// Joined images by their set's first colour map: a reload loads the same baked maps into new sets, and finds
    /// them joined already.
    /// </summary>
    static readonly ConditionalWeakTable<LightmapTexture, GroundLightImage> joined = [];

    LightmapSet? shown;

    protected override void OnLateUpdate()
    {
        if (ReferenceEquals(gm.lightmaps, shown))
            return;
        shown = gm.lightmaps;
        ground.Image = shown.Maps.Select(m => m.Colour).OfType<LightmapTexture>().FirstOrDefault() is { } first
            ? joined.GetValue(first, _ => Join(shown)!)
            : null;
    }

    /// <summary>The colour maps of a set in one image, at the finest texel any of them has; ground none covers stays neutral.</summary>
    public static GroundLightImage? Join(LightmapSet set)
    {
        var maps = set.Maps.Select(m => m.Colour).OfType<LightmapTexture>().ToList();
        if (maps.Count == 0)
            return null;
        var min = maps.Select(m => m.Min).Aggregate(Vector2.Min);
        var max = maps.Select(m => m.Max).Aggregate(Vector2.Max);
        var texel = maps.Select(m => (m.Max - m.Min) / new Vector2(m.Width, m.Height)).Aggregate(Vector2.Min);
        var width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / texel.X));
        var height = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / texel.Y));
        var image = new GroundLightImage(width, height, min, min + (new Vector2(width, height) * texel));
        Array.Fill(image.Pixels, Neutral);

        // Later maps lie under earlier ones where they overlap, as the set's order ranks them.
        for (var k = maps.Count - 1; k >= 0; k--)
        {
            var map = maps[k];
            var (from, to) = ((map.Min - min) / texel, (map.Max - min) / texel);
            for (var j = Math.Max(0, (int)MathF.Floor(from.Y)); j < Math.Min(height, (int)MathF.Ceiling(to.Y)); j++)
                for (var i = Math.Max(0, (int)MathF.Floor(from.X)); i < Math.Min(width, (int)MathF.Ceiling(to.X)); i++)
                    if (map.Sample(min + (new Vector2(i + 0.5f, j + 0.5f) * texel)) is { } c)
                        image.Pixels[(j * width) + i] = c;
        }

        return image;
    }
}
