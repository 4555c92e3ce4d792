using System.Numerics;
using Lowtide.Engine;
using Lowtide.Engine.Graphics;
using Raylib_cs;

namespace Lowtide.Desktop.Rendering;

/// <summary>One full-screen draw of an effect, or for a blur, its whole run at a small size.</summary>
readonly record struct PostStep(PostEffect Effect, bool Down = false);

/// <summary>
/// Runs a camera's full-screen passes in order, each reading the last picture and writing the other one of a pair.
/// A screen camera's last pass is kept back and run as its picture is laid over the window, which saves a pass.
/// An effect with nothing to do (a filter at rest, a blur of no size) costs nothing.
/// </summary>
sealed class PostChain(ShaderLibrary shaders, Log log) : IDisposable
{
    /// <summary>How many times smaller each way the picture a blur runs in is.</summary>
    const int BlurShrink = 4;

    readonly int exposure = Location(shaders.Grade, "exposure");
    readonly int contrast = Location(shaders.Grade, "contrast");
    readonly int saturation = Location(shaders.Grade, "saturation");
    readonly int shadowTint = Location(shaders.Grade, "shadowTint");
    readonly int highlightTint = Location(shaders.Grade, "highlightTint");
    readonly int vignette = Location(shaders.Grade, "vignette");
    readonly int texel = Location(shaders.Smooth, "texel");
    readonly int strength = Location(shaders.Smooth, "strength");
    readonly int filterBrightness = Location(shaders.Filter, "brightness");
    readonly int filterContrast = Location(shaders.Filter, "contrast");
    readonly int filterSaturation = Location(shaders.Filter, "saturation");
    readonly int blurStep = Location(shaders.Blur, "stride");
    readonly ClayPass clay = new(shaders.Clay);
    readonly List<PostStep> steps = [];

    /// <summary>The small pair a blur runs in, a quarter of the picture's size each way: soft and cheap.</summary>
    CameraPicture? small;

    /// <summary>
    /// Applies the enabled effects the renderer knows; with <paramref name="keepLast"/> the last step is not run
    /// but returned, for <see cref="Present"/>.
    /// </summary>
    public PostStep? Apply(IReadOnlyList<PostEffect> effects, CameraPicture picture, bool keepLast)
    {
        Steps(effects);
        // A blur runs apart from the picture, so it is never the step kept for the window.
        var keep = keepLast && steps.Count > 0 && steps[^1].Effect is not BlurEffect;
        var run = keep ? steps.Count - 1 : steps.Count;
        for (var i = 0; i < run; i++)
        {
            if (steps[i].Effect is BlurEffect blur)
                Blur(blur, picture);
            else
                Pass(steps[i], picture);
        }

        return keep ? steps[^1] : null;
    }

    /// <summary>Draws a picture over the window through its kept-back step, or plainly when it has none.</summary>
    public void Present(CameraPicture picture, PostStep? last, int width, int height)
    {
        var scaled = width != picture.Width || height != picture.Height;
        Filter(picture, scaled || (last is { } l && ReadsBetween(l)));
        if (last is { } step)
            Raylib.BeginShaderMode(Prepare(step, picture));
        CameraPicture.Draw(picture.Current.Texture, 0, 0, width, height);
        if (last is not null)
            Raylib.EndShaderMode();
    }

    /// <summary>Whether any effect in the list has work for the renderer this frame.</summary>
    public bool HasPasses(IReadOnlyList<PostEffect> effects)
    {
        foreach (var effect in effects)
            if (Active(effect))
                return true;
        return false;
    }

    public void Dispose()
    {
        clay.Dispose();
        small?.Dispose();
    }

    void Steps(IReadOnlyList<PostEffect> effects)
    {
        steps.Clear();
        foreach (var effect in effects)
        {
            if (!Active(effect))
                continue;
            steps.Add(new PostStep(effect));
        }
    }

    bool Active(PostEffect effect)
    {
        if (!effect.Enabled)
            return false;
        switch (effect)
        {
            case ColourGrade or EdgeSmoothing or ClayLook:
                return true;
            case ColourFilter f:
                return f.Saturation != 1f || f.Brightness != 1f || f.Contrast != 1f;
            case BlurEffect b:
                return b.BlurSize > 0f;
            default:
                log.ErrorOnce($"post effect {effect.GetType().FullName}", $"The renderer has no pass for the effect {effect.GetType().Name}; it is skipped.");
                return false;
        }
    }

    /// <summary>
    /// Shrinks the picture to a quarter each way, blurs it across and down there, and lays it back at full size:
    /// the shrinking and the smooth read back spread it as far again as the kernel, at a sixteenth of the pixels.
    /// </summary>
    void Blur(BlurEffect blur, CameraPicture picture)
    {
        var (w, h) = (Math.Max(1, picture.Width / BlurShrink), Math.Max(1, picture.Height / BlurShrink));
        if (small is null || small.Width != w || small.Height != h)
        {
            small?.Dispose();
            small = new CameraPicture(w, h);
        }

        Filter(picture, true);
        Copy(picture.Current, small.Current, w, h);
        Pass(new PostStep(blur), small);
        Pass(new PostStep(blur, Down: true), small);
        Filter(small, true);
        Copy(small.Current, picture.Spare, picture.Width, picture.Height);
        picture.Swap();
    }

    static void Copy(RenderTexture2D from, RenderTexture2D to, int width, int height)
    {
        Raylib.BeginTextureMode(to);
        Rlgl.DisableColorBlend();
        CameraPicture.Draw(from.Texture, 0, 0, width, height);
        Rlgl.EnableColorBlend();
        Raylib.EndTextureMode();
    }

    void Pass(PostStep step, CameraPicture picture)
    {
        var shader = Prepare(step, picture);
        Filter(picture, ReadsBetween(step));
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

    /// <summary>Sets a step's values on its shader and returns the shader.</summary>
    Shader Prepare(PostStep step, CameraPicture picture)
    {
        switch (step.Effect)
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
            case ColourFilter filter:
                Set(shaders.Filter, filterBrightness, filter.Brightness);
                Set(shaders.Filter, filterContrast, filter.Contrast);
                Set(shaders.Filter, filterSaturation, Math.Max(0f, filter.Saturation));
                return shaders.Filter;
            case BlurEffect blur:
                // In the small picture's texels: the size counts full-size pixels at the reference height, and the
                // kernel reaches about three of its steps each way, so a size of 3 spreads about ten pixels either side.
                var fullHeight = picture.Height * BlurShrink;
                var spread = blur.BlurSize * (fullHeight / BlurEffect.ReferenceHeight) / BlurShrink;
                var along = step.Down ? new Vector2(0, spread / picture.Height) : new Vector2(spread / picture.Width, 0);
                Raylib.SetShaderValue(shaders.Blur, blurStep, along, ShaderUniformDataType.Vec2);
                return shaders.Blur;
            case ClayLook look:
                return clay.Prepare(look, picture.Width, picture.Height);
            default:
                throw new ArgumentException($"No pass for {step.Effect.GetType().Name}.", nameof(step));
        }
    }

    /// <summary>Passes that read between texels, or away from their own, need blended reads.</summary>
    static bool ReadsBetween(PostStep step) => step.Effect is EdgeSmoothing or BlurEffect or ClayLook;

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
