using System.Numerics;

namespace Lowtide.Engine.Graphics;

/// <summary>A colour grade over a camera's picture: exposure, an S-curve, saturation, tints for darks and lights, vignette.</summary>
public sealed class ColourGrade : PostEffect
{
    public float Exposure { get; set; } = 1f;

    /// <summary>How much of the S-curve is applied, 0 none to 1 full.</summary>
    public float Contrast { get; set; } = 0.2f;

    public float Saturation { get; set; } = 1.08f;
    public Colour ShadowTint { get; set; } = new(0.97f, 0.98f, 1.03f);
    public Colour HighlightTint { get; set; } = new(1.03f, 1.0f, 0.96f);
    public float Vignette { get; set; } = 0.25f;
}

/// <summary>Smooths the stair-steps along the edges of a camera's picture.</summary>
public sealed class EdgeSmoothing : PostEffect
{
    /// <summary>0 leaves the picture as it is, 1 smooths fully.</summary>
    public float Strength { get; set; } = 1f;
}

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

    /// <summary>The picture height that <see cref="BlurSize"/> is measured at; taller pictures blur proportionally wider.</summary>
    public const float ReferenceHeight = 720f;
}

/// <summary>
/// The picture as if modelled in clay: colours pressed into soft bands, a pattern of thumb-sized dots, edges that
/// wobble with time, laid over a background tile.
/// </summary>
public sealed class ClayLook : PostEffect
{
    /// <summary>How far the picture wobbles, in share of its width.</summary>
    public float Distortion { get; set; }

    /// <summary>The dots' size, 1 about a hundredth of the picture's height.</summary>
    public float DotSize { get; set; } = 1f;

    /// <summary>Where the background tile lies in the pattern image, as its lower-left corner in quarters.</summary>
    public Vector2 Background { get; set; }

    /// <summary>1 draws the clay inverted, 0 as it is.</summary>
    public float Inverse { get; set; }

    /// <summary>Seconds of animation, which drive the wobble.</summary>
    public float Time { get; set; }

    /// <summary>The pattern image the background tiles are cut from, drawn by the renderer under this name.</summary>
    public string Pattern { get; set; } = "ClayShader";
}
