using System.Numerics;
using Lowtide.Engine;
using Lowtide.Engine.Graphics;
using Raylib_cs;

namespace Lowtide.Desktop.Rendering;

/// <summary>
/// Runs a camera's full-screen passes in order, each reading the last picture and writing the other one of a pair.
/// A screen camera's last pass is kept back and run as its picture is laid over the window, which saves a pass.
/// </summary>
sealed class PostChain(ShaderLibrary shaders, Log log)
{
    readonly int exposure = Location(shaders.Grade, "exposure");
    readonly int contrast = Location(shaders.Grade, "contrast");
    readonly int saturation = Location(shaders.Grade, "saturation");
    readonly int shadowTint = Location(shaders.Grade, "shadowTint");
    readonly int highlightTint = Location(shaders.Grade, "highlightTint");
    readonly int vignette = Location(shaders.Grade, "vignette");
    readonly int texel = Location(shaders.Smooth, "texel");
    readonly int strength = Location(shaders.Smooth, "strength");

    /// <summary>
    /// Applies the enabled effects the renderer knows; with <paramref name="keepLast"/> the last of them is not run
    /// but returned, for <see cref="Present"/>.
    /// </summary>
    public PostEffect? Apply(IReadOnlyList<PostEffect> effects, CameraPicture picture, bool keepLast)
    {
        PostEffect? pending = null;
        foreach (var effect in effects)
        {
            if (!effect.Enabled || !Known(effect))
                continue;
            if (pending is not null)
                Pass(pending, picture);
            pending = effect;
        }

        if (pending is not null && !keepLast)
        {
            Pass(pending, picture);
            pending = null;
        }

        return pending;
    }

    /// <summary>Draws a picture over the window through its kept-back pass, or plainly when it has none.</summary>
    public void Present(CameraPicture picture, PostEffect? last, int width, int height)
    {
        var scaled = width != picture.Width || height != picture.Height;
        Filter(picture, scaled || last is EdgeSmoothing);
        if (last is not null)
            Raylib.BeginShaderMode(Prepare(last, picture));
        CameraPicture.Draw(picture.Current.Texture, 0, 0, width, height);
        if (last is not null)
            Raylib.EndShaderMode();
    }

    /// <summary>Whether any enabled effect in the list has a pass the renderer runs.</summary>
    public bool HasPasses(IReadOnlyList<PostEffect> effects)
    {
        foreach (var effect in effects)
            if (effect.Enabled && Known(effect))
                return true;
        return false;
    }

    bool Known(PostEffect effect)
    {
        if (effect is ColourGrade or EdgeSmoothing)
            return true;
        log.ErrorOnce($"post effect {effect.GetType().FullName}", $"The renderer has no pass for the effect {effect.GetType().Name}; it is skipped.");
        return false;
    }

    void Pass(PostEffect effect, CameraPicture picture)
    {
        var shader = Prepare(effect, picture);
        Filter(picture, effect is EdgeSmoothing);
        Raylib.BeginTextureMode(picture.Spare);
        Raylib.BeginShaderMode(shader);
        // A pass replaces the picture, alpha included, rather than blending over what was there.
        Rlgl.DisableColorBlend();
        CameraPicture.Draw(picture.Current.Texture, 0, 0, picture.Width, picture.Height);
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
        Raylib.EndTextureMode();
        picture.Swap();
    }

    /// <summary>Sets an effect's values on its shader and returns the shader.</summary>
    Shader Prepare(PostEffect effect, CameraPicture picture)
    {
        switch (effect)
        {
            case ColourGrade grade:
                Set(shaders.Grade, exposure, grade.Exposure);
                Set(shaders.Grade, contrast, grade.Contrast);
                Set(shaders.Grade, saturation, grade.Saturation);
                Set(shaders.Grade, shadowTint, grade.ShadowTint);
                Set(shaders.Grade, highlightTint, grade.HighlightTint);
                Set(shaders.Grade, vignette, grade.Vignette);
                return shaders.Grade;
            case EdgeSmoothing smoothing:
                Raylib.SetShaderValue(shaders.Smooth, texel, new Vector2(1f / picture.Width, 1f / picture.Height), ShaderUniformDataType.Vec2);
                Set(shaders.Smooth, strength, smoothing.Strength);
                return shaders.Smooth;
            default:
                throw new ArgumentException($"No pass for {effect.GetType().Name}.", nameof(effect));
        }
    }

    /// <summary>
    /// Blends between texels only where a pass reads between them or the picture is scaled: the software renderer
    /// pays several times over for a blended read, and a pass that reads each texel in place needs none.
    /// </summary>
    static void Filter(CameraPicture picture, bool smooth) =>
        Raylib.SetTextureFilter(picture.Current.Texture, smooth ? TextureFilter.Bilinear : TextureFilter.Point);

    static void Set(Shader shader, int location, float value) =>
        Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Float);

    static void Set(Shader shader, int location, Colour value) =>
        Raylib.SetShaderValue(shader, location, value.ToVector3(), ShaderUniformDataType.Vec3);

    static int Location(Shader shader, string name) => Raylib.GetShaderLocation(shader, name);
}
