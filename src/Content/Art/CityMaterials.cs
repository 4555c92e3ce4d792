using Lowtide.Engine.Graphics;

namespace Lowtide.Content.Art;

/// <summary>
/// The few materials the whole city is drawn with. Colour lives in the vertices, so a material only says how a
/// surface takes light; the night-time glow of windows, neon and lamps is a switch on their own materials.
/// </summary>
public sealed class CityMaterials
{
    /// <summary>Walls, roofs, streets and furniture: vertex-coloured and lit.</summary>
    public Material Static { get; } = new("City") { Shading = Shading.Lit };

    /// <summary>The panes that light up after dark; by day they look like every other pane.</summary>
    public Material Windows { get; } = new("City Windows") { Shading = Shading.Lit, Gloss = 0.6f };

    /// <summary>Neon letters and tubes: pale coloured glass by day, glowing at night.</summary>
    public Material Neon { get; } = new("City Neon") { Shading = Shading.Lit, Gloss = 0.4f };

    /// <summary>The glass of the street lamps.</summary>
    public Material LampGlass { get; } = new("City Lamp Glass") { Shading = Shading.Lit, Gloss = 0.5f };

    /// <summary>The harbour water; its colours are in the vertices, teal near the quay and deeper further out.</summary>
    public Material Sea { get; } = new("Sea") { Shading = Shading.Water, Gloss = 0.8f, Waves = 0.35f };
}
