namespace Lowtide.Engine.Graphics;

/// <summary>How finely the renderer draws. The game's graphics settings are written here and the renderer reads them every frame.</summary>
public sealed class QualitySettings
{
    public const int MediumShadowMap = 1024;
    public const int HighShadowMap = 2048;
    public const int VeryHighShadowMap = 4096;

    /// <summary>The coarsest texture step: a quarter of full size on each side.</summary>
    public const int CoarsestTextureLimit = 2;

    /// <summary>
    /// How many times every image that the game draws into is halved on each side: 0 full size, 1 half, 2 quarter.
    /// </summary>
    public int TextureLimit
    {
        get;
        set => field = Math.Clamp(value, 0, CoarsestTextureLimit);
    }

    /// <summary>Sharper sampling of images seen at a slant.</summary>
    public bool AnisotropicFiltering { get; set; } = true;

    /// <summary>Whether the sun casts shadows at all.</summary>
    public bool Shadows { get; set; } = true;

    /// <summary>The side of the sun's shadow picture in texels.</summary>
    public int ShadowMapSize { get; set; } = HighShadowMap;

    /// <summary>The size at which an image of the given size is actually made under <see cref="TextureLimit"/>.</summary>
    public int Limited(int size) => Math.Max(1, size >> TextureLimit);
}
