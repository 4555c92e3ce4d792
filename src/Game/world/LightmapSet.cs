using System.Numerics;
using Lowtide.Engine.Graphics;

namespace Lowtide.Game.World;

/// <summary>
/// The baked light of a scene: records of images that the renderer lays over the ground they cover. Record i holds
/// the i-th colour map, direction map and shadow mask; any of them may be missing.
/// </summary>
public sealed record LightmapSet(IReadOnlyList<LightmapData> Maps)
{
    public static readonly LightmapSet Empty = new([]);

    public bool IsEmpty => Maps.Count == 0;
}

/// <summary>One record of a light-map set.</summary>
public sealed record LightmapData(LightmapTexture? Colour, LightmapTexture? Direction = null, LightmapTexture? ShadowMask = null);

/// <summary>
/// A light-map image laid flat over a rectangle of the ground, from <see cref="Min"/> to <see cref="Max"/> in (x, z).
/// Its texels multiply the light that falls on the surfaces under them; 0.5 grey leaves it as it is.
/// </summary>
public sealed class LightmapTexture(string name, int width, int height)
{
    public string Name { get; } = name;
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>Row by row from the (min x, min z) corner.</summary>
    public Colour[] Pixels { get; } = new Colour[width * height];

    public Vector2 Min { get; init; }
    public Vector2 Max { get; init; }

    /// <summary>The texel over a ground point, or null when the point lies outside the image.</summary>
    public Colour? Sample(Vector2 ground)
    {
        var u = (ground.X - Min.X) / (Max.X - Min.X);
        var v = (ground.Y - Min.Y) / (Max.Y - Min.Y);
        if (u is < 0f or >= 1f || v is < 0f or >= 1f)
            return null;
        return Pixels[((int)(v * Height) * Width) + (int)(u * Width)];
    }
}

/// <summary>
/// The resource folders that light-map images are loaded from by name. Content fills them when it bakes a scene;
/// a folder nobody filled reads as empty.
/// </summary>
public static class LightmapResources
{
    static readonly Dictionary<string, List<LightmapTexture>> folders = new(StringComparer.Ordinal);
    static readonly Lock gate = new();

    public static void Add(string folder, LightmapTexture texture)
    {
        lock (gate)
        {
            if (!folders.TryGetValue(folder, out var list))
                folders[folder] = list = [];
            list.Add(texture);
        }
    }

    public static IReadOnlyList<LightmapTexture> LoadAll(string folder)
    {
        lock (gate)
            return folders.TryGetValue(folder, out var list) ? [.. list] : [];
    }

    public static void Clear(string folder)
    {
        lock (gate)
            folders.Remove(folder);
    }
}
