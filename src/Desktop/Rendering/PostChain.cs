using Lowtide.Engine;
using Lowtide.Engine.Graphics;
using Raylib_cs;

namespace Lowtide.Desktop.Rendering;

/// <summary>Runs a camera's full-screen passes in order, each reading the last picture and writing the other one of a pair.</summary>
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

    /// <summary>Applies the effects; the result is in the picture's <see cref="CameraPicture.Current"/>.</summary>
    public void Apply(IReadOnlyList<PostEffect> effects, CameraPicture picture)
    {
        foreach (var effect in effects)
        {
            if (!effect.Enabled)
                continue;
            switch (effect)
            {
                case ColourGrade grade:
                    Set(shaders.Grade, exposure, grade.Exposure);
                    Set(shaders.Grade, contrast, grade.Contrast);
                    Set(shaders.Grade, saturation, grade.Saturation);
                    Set(shaders.Grade, shadowTint, grade.ShadowTint);
                    Set(shaders.Grade, highlightTint, grade.HighlightTint);
                    Set(shaders.Grade, vignette, grade.Vignette);
                    Pass(shaders.Grade, picture);
                    break;
                case EdgeSmoothing smoothing:
                    Raylib.SetShaderValue(shaders.Smooth, texel, new System.Numerics.Vector2(1f / picture.Width, 1f / picture.Height), ShaderUniformDataType.Vec2);
                    Set(shaders.Smooth, strength, smoothing.Strength);
                    Pass(shaders.Smooth, picture);
                    break;
                default:
                    log.ErrorOnce($"post effect {effect.GetType().FullName}", $"The renderer has no pass for the effect {effect.GetType().Name}; it is skipped.");
                    break;
            }
        }
    }

    static void Pass(Shader shader, CameraPicture picture)
    {
        var source = picture.Current;
        var destination = picture.Spare;
        Raylib.BeginTextureMode(destination);
        Raylib.BeginShaderMode(shader);
        // A pass replaces the picture, alpha included, rather than blending over what was there.
        Rlgl.DisableColorBlend();
        CameraPicture.Draw(source.Texture, 0, 0, picture.Width, picture.Height);
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
        Raylib.EndTextureMode();
        picture.Swap();
    }

    static void Set(Shader shader, int location, float value) =>
        Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Float);

    static void Set(Shader shader, int location, Colour value) =>
        Raylib.SetShaderValue(shader, location, value.ToVector3(), ShaderUniformDataType.Vec3);

    static int Location(Shader shader, string name) => Raylib.GetShaderLocation(shader, name);
}
