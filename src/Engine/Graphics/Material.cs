namespace Lowtide.Engine.Graphics;

/// <summary>How a surface is shaded. Most of the city is vertex-coloured and lit, so a material is a small set of switches.</summary>
public sealed class Material(string name)
{
    public string Name { get; } = name;
    public Shading Shading { get; set; } = Shading.Lit;
    public Colour Tint { get; set; } = Colour.White;

    /// <summary>Light the surface gives off itself, such as a lit window or neon; added after lighting.</summary>
    public Colour Emission { get; set; } = Colour.Black;

    /// <summary>
    /// The emission keeps only its strength and takes each vertex's own hue, so that tubes of many colours share one
    /// material and still glow each in its own.
    /// </summary>
    public bool GlowsInOwnColour { get; set; }

    public bool Transparent { get; set; }
    public bool DoubleSided { get; set; }
    public float Gloss { get; set; }

    /// <summary>Height of the waves that roll over the surface, in metres; 0 keeps it still. Water takes them.</summary>
    public float Waves { get; set; }

    /// <summary>An image the surface samples, drawn by the game itself (a sign, a screen).</summary>
    public RenderTexture? Texture { get; set; }

    public Material Clone(string? newName = null) => new(newName ?? Name)
    {
        Shading = Shading,
        Tint = Tint,
        Emission = Emission,
        GlowsInOwnColour = GlowsInOwnColour,
        Transparent = Transparent,
        DoubleSided = DoubleSided,
        Gloss = Gloss,
        Waves = Waves,
        Texture = Texture,
    };
}

public enum Shading
{
    Lit,
    Unlit,
    Water,
    Glass,
}
