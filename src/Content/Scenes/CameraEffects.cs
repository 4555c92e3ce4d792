using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.World;

namespace Lowtide.Content.Scenes;

/// <summary>
/// What the player's camera carries for its picture: edge smoothing for the graphics setting, the grey-and-blur fade
/// that panels and the death caption call, a fog of its own (off), the clay look (off) and the live reflection the
/// sea and glass mirror.
/// </summary>
public static class CameraEffects
{
    /// <summary>The reflection is drawn from the eye out to here; beyond, the sky is all the sea shows.</summary>
    const float ReflectionReach = 60f;

    /// <summary>
    /// Railings, lamps and bollards beside the eye would smear dark across the whole mirrored horizon; the reflection
    /// starts past them.
    /// </summary>
    const float NearestMirrored = 10f;

    /// <summary>Everything the player's street camera carries.</summary>
    public static void Fit(SceneObject o, Camera camera)
    {
        Fade(o, camera);
        o.Add(new FogDensity { fog = false });
        o.Add(new Clay_Shader { Enabled = false, Threshold = 0.3f, DotSize = 1f, Background = 2f });
        // Off: on a follow camera it would pin the eye where it stood; it is there for a still shot to switch on.
        o.Add(new CameraShake { Enabled = false });

        // The capture point rides with whichever camera is on screen, a film's included; the sky and nearby walls
        // are what the water shows.
        var probe = new SceneObject("Reflection probe", o);
        probe.Add(new RealtimeCubeMapPosUpdate { ReflectionProbePosition = RealtimeCubeMapPosUpdate.Position.CamPos });
        probe.Add(new RealtimeCubeMapRender
        {
            zNear = NearestMirrored,
            zFar = ReflectionReach,
            culling = camera.CullingMask,
            // Every face but the one looking down, which a surface seen from above never mirrors.
            bit1 = true,
            bit2 = true,
            bit3 = true,
            bit5 = true,
            bit6 = true,
            followQualitySetting = true,
            replacementRender = new ShaderReplacement(ShaderReplacement.PlainReflection),
        });
    }

    /// <summary>What every camera of the player carries: edge smoothing for the setting, and the grey-and-blur fade.</summary>
    public static void Fade(SceneObject o, Camera camera)
    {
        // Smoothing first, so that the fade blurs a picture whose edges are already clean.
        camera.Effects.Add(new EdgeSmoothing { Enabled = false });
        var filter = new ColourFilter();
        var blur = new BlurEffect { Enabled = false };
        camera.Effects.Add(filter);
        camera.Effects.Add(blur);
        o.Add(new explicitchanger { _CFCS = filter, _blurOptimized = blur });
    }
}
