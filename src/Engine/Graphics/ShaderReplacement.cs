namespace Lowtide.Engine.Graphics;

/// <summary>
/// A camera's stand-in shader: every surface whose material carries <see cref="Tag"/> is drawn with
/// <see cref="Shader"/> instead of its own. All of the city's materials carry the render-type tag.
/// </summary>
public sealed record ShaderReplacement(string Shader, string Tag = ShaderReplacement.RenderType)
{
    public const string RenderType = "RenderType";

    /// <summary>Light from the sun and the sky alone, with no lamps, gloss or mirrors: what a reflection needs.</summary>
    public const string PlainReflection = "Reflection/Plain";
}
