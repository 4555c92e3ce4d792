using Environment = Lowtide.Engine.Scenes.Environment;

namespace Lowtide.Engine.Graphics;

/// <summary>How fog thickens with distance. The numbers are the ones the settings and scene data store.</summary>
public enum FogMode
{
    Exponential = 0,
    ExponentialSquared = 1,
    Linear = 2,
}

/// <summary>The fog a camera draws with: its colour, how it thickens, and whether there is any.</summary>
public readonly record struct FogSettings(bool Enabled, Colour Colour, FogMode Mode, float Density, float Start, float End)
{
    public static FogSettings Of(Environment environment) => new(
        environment.FogEnabled, environment.FogColour, environment.FogMode, environment.FogDensity, environment.FogStart, environment.FogEnd);

    /// <summary>The share of the fog's colour over a surface this far from the eye, 0 to 1.</summary>
    public float Amount(float distance)
    {
        if (!Enabled)
            return 0f;
        var thick = Density * distance;
        return Mode switch
        {
            FogMode.Exponential => 1f - MathF.Exp(-thick),
            FogMode.ExponentialSquared => 1f - MathF.Exp(-thick * thick),
            _ => Math.Clamp((distance - Start) / MathF.Max(End - Start, 1e-3f), 0f, 1f),
        };
    }
}
