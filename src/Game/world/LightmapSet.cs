using Lowtide.Engine.Graphics;

namespace Lowtide.Game.World;

/// <summary>The baked light of a scene, as a set of images the renderer lays over its surfaces.</summary>
public sealed record LightmapSet(IReadOnlyList<RenderTexture> Maps)
{
    public static readonly LightmapSet Empty = new([]);

    public bool IsEmpty => Maps.Count == 0;
}
