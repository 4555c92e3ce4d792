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
