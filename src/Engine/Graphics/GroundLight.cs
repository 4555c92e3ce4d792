using System.Numerics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Graphics;

/// <summary>
/// Baked light laid over the ground and the foot of everything on it. A texel of 0.5 grey leaves a surface as it is;
/// darker ones shade the light that falls on it, down to none at black; brighter ones add light of their own colour,
/// as a lamp's pool does. Only the last enabled one counts.
/// </summary>
public sealed class GroundLight : Component
{
    /// <summary>The image drawn now; none draws the scene without baked light.</summary>
    public GroundLightImage? Image { get; set; }

    protected internal override void OnEnable() => Runtime.Visibility.AddGroundLight(this);

    protected internal override void OnDisable() => Runtime.Visibility.RemoveGroundLight(this);
}

/// <summary>An image over a rectangle of the ground, from <see cref="Min"/> to <see cref="Max"/> in (x, z), row by row from its (min x, min z) corner.</summary>
public sealed class GroundLightImage(int width, int height, Vector2 min, Vector2 max)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public Vector2 Min { get; } = min;
    public Vector2 Max { get; } = max;
    public Colour[] Pixels { get; } = new Colour[width * height];

    /// <summary>The renderer's upload of the image.</summary>
    public object? GpuHandle { get; set; }
}
