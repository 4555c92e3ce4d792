using Lowtide.Engine.Graphics;
using Raylib_cs;
using EngineMaterial = Lowtide.Engine.Graphics.Material;

namespace Lowtide.Desktop.Rendering;

/// <summary>What a variant of the lit shader does; each is compiled with its own switches.</summary>
[Flags]
enum LitFeatures
{
    None = 0,
    Skinned = 1,
    Textured = 2,
    Unlit = 4,
    Reflective = 8,
    Shadows = 16,
    Moving = 32,
    Glossy = 64,

    /// <summary>Vertices ride rolling waves, and the surface glints where its ripples catch the sun.</summary>
    Waves = 128,

    /// <summary>The surface mirrors the live cube image round the camera instead of the sky alone.</summary>
    Mirror = 256,

    /// <summary>The baked light on the ground shades or lights the surface near it.</summary>
    GroundLit = 512,
}

/// <summary>
/// The lit shader's variants, compiled when first wanted. The software renderer runs both sides of every branch
/// a shader has, so a surface's switches are compiled into the variant it is drawn with instead of tested there.
/// </summary>
sealed class LitShaders : IDisposable
{
    readonly Dictionary<LitFeatures, LitMaterial> variants = [];
    readonly List<Shader> loaded = [];

    /// <summary>Whether the driver reads four shadow texels at once; if not, the shadow filter reads them one by one.</summary>
    bool? gathers;

    public LitMaterial Get(LitFeatures features)
    {
        if (variants.TryGetValue(features, out var material))
            return material;
        var shader = Compile(features);
        loaded.Add(shader);
        return variants[features] = new LitMaterial(shader);
    }

    /// <summary>The switches for a surface; unlit ones take no light and so no shadow.</summary>
    public static LitFeatures For(EngineMaterial surface, bool skinned, bool textured, LitFeatures shadows, bool mirror = false, bool groundLit = false)
    {
        var features = (skinned ? LitFeatures.Skinned : 0) | (textured ? LitFeatures.Textured : 0) | (surface.Gloss > 0 ? LitFeatures.Glossy : 0)
            | (surface.Waves > 0 ? LitFeatures.Waves : 0);
        var ground = groundLit ? LitFeatures.GroundLit : 0;
        return surface.Shading switch
        {
            Shading.Unlit => features | LitFeatures.Unlit,
            Shading.Water or Shading.Glass => features | LitFeatures.Reflective | shadows | ground | (mirror ? LitFeatures.Mirror : 0),
            _ => features | shadows | ground,
        };
    }

    public void Dispose()
    {
        foreach (var shader in loaded)
            Raylib.UnloadShader(shader);
        loaded.Clear();
        variants.Clear();
    }

    Shader Compile(LitFeatures features)
    {
        var switches = Enum.GetValues<LitFeatures>().Where(f => f != LitFeatures.None && features.HasFlag(f))
            .Select(f => f.ToString().ToUpperInvariant()).ToList();
        if (features.HasFlag(LitFeatures.Shadows) && gathers != false)
        {
            var shader = ShaderLibrary.TryLoad("lit.vs", "lit.fs", [.. switches, "GATHER"]);
            gathers = shader is not null;
            if (shader is { } gathered)
                return gathered;
        }

        return ShaderLibrary.TryLoad("lit.vs", "lit.fs", [.. switches])
            ?? throw new InvalidOperationException($"The lit shader with {string.Join(' ', switches)} did not compile.");
    }
}
