using Lowtide.Engine.Graphics;

namespace Lowtide.Game.World;

/// <summary>Brightness, contrast and saturation over a camera's picture: saturation 1 is full colour, 0 is grey.</summary>
public sealed class ColourFilter : PostEffect
{
    public float Saturation { get; set; } = 1f;
    public float Brightness { get; set; } = 1f;
    public float Contrast { get; set; } = 1f;
}

/// <summary>A soft blur over a camera's picture; the size adds up, so fades can grow and shrink it step by step.</summary>
public sealed class BlurEffect : PostEffect
{
    /// <summary>Blur radius in pixels at the reference height; 0 or below draws the picture sharp.</summary>
    public float BlurSize { get; set; }
}
