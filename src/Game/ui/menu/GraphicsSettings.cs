using Lowtide.Engine;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.World;

namespace Lowtide.Game.Ui;

/// <summary>
/// The five graphics settings and the picture's height: restored from the store when the menu is made, forced low on
/// a machine with little memory, applied to the renderer, stored, and marked on the settings page.
/// </summary>
public sealed class GraphicsSettings : Component
{
    public const string TextureKey = "TextureQuality";
    public const string ShadowKey = "ShadowOnOff";
    public const string ShadowResolutionKey = "ShadowRes";
    public const string AntialiasingKey = "Antialiasing";
    public const string ReflectionKey = RealtimeCubeMapRender.QualityKey;

    /// <summary>The picture-height choice: 0 576 rows, 1 720, 2 1080.</summary>
    public const string PictureHeightKey = "PictureHeight";

    public static readonly int[] PictureRows = [576, 720, 1080];
    const int DefaultPictureChoice = 1;
    const int LowEndPictureChoice = 0;
    const int LowEndTexture = 2;

    public MainMenuController? mc;

    /// <summary>The cameras of the menu's live view, whose edge smoothing follows the setting at once.</summary>
    public List<Camera> previewCameras = [];

    /// <summary>The live view's reflection, which follows the setting at once.</summary>
    public RealtimeCubeMapRender? previewReflection;

    public int textureQuality, shadowOnOff, shadowResolution, antialiasing, reflectionQuality;
    public int pictureHeight;

    /// <summary>The rows the 3D picture is drawn at, as the player chose them: 720 until a choice is made.</summary>
    public static int ChosenRows(Runtime runtime) =>
        PictureRows[Math.Clamp(runtime.Preferences.GetInt(PictureHeightKey, DefaultPictureChoice), 0, PictureRows.Length - 1)];

    protected override void OnCreate()
    {
        loading.RecordScreenSize(Runtime);
        var store = Runtime.Preferences;
        textureQuality = store.GetInt(TextureKey);
        shadowOnOff = store.GetInt(ShadowKey);
        shadowResolution = store.GetInt(ShadowResolutionKey);
        antialiasing = store.GetInt(AntialiasingKey);
        reflectionQuality = store.GetInt(ReflectionKey, 1);
        pictureHeight = store.GetInt(PictureHeightKey, DefaultPictureChoice);
        SetAllGraphicSettings();
    }

    public void SetAllGraphicSettings()
    {
        if (ConstantCloths.TierOf(Runtime.Device.SystemMemoryMb) != MemoryTier.Low)
        {
            SetTextureQuality(textureQuality);
            SetShadows(shadowOnOff);
            SetShadowResolution(shadowResolution);
            SetAA(antialiasing);
            SetReflectionsResolution(reflectionQuality);
            ScreenResolution(pictureHeight);
            return;
        }

        // A small machine gets the light settings at every start, whatever was chosen before.
        SetTextureQuality(LowEndTexture);
        SetShadows(0);
        SetShadowResolution(0);
        SetAA(0);
        ScreenResolution(LowEndPictureChoice);
    }

    /// <summary>0 full-size images with sharp slanted sampling, 1 half, 2 quarter.</summary>
    public void SetTextureQuality(int v)
    {
        Runtime.Quality.TextureLimit = v;
        Runtime.Quality.AnisotropicFiltering = v == 0;
        Store(TextureKey, textureQuality = v);
        mc?.SetTextureQuality(v);
    }

    /// <summary>1 all shadows, 0 none; anything else is ignored.</summary>
    public void SetShadows(int v)
    {
        if (v is not (0 or 1))
            return;
        Runtime.Quality.Shadows = v == 1;
        Store(ShadowKey, shadowOnOff = v);
        mc?.SetShadowsOnOff(v);
    }

    /// <summary>0 medium, 1 high, 2 very high shadow detail; anything else is ignored.</summary>
    public void SetShadowResolution(int v)
    {
        int? size = v switch
        {
            0 => QualitySettings.MediumShadowMap,
            1 => QualitySettings.HighShadowMap,
            2 => QualitySettings.VeryHighShadowMap,
            _ => null,
        };
        if (size is not { } texels)
            return;
        Runtime.Quality.ShadowMapSize = texels;
        Store(ShadowResolutionKey, shadowResolution = v);
        mc?.SetShadowsQuality(v);
    }

    /// <summary>Stored for the open world's cameras, which smooth their edges when it is not 0; the live view follows at once.</summary>
    public void SetAA(int v)
    {
        Store(AntialiasingKey, antialiasing = v);
        foreach (var camera in previewCameras)
            foreach (var effect in camera.Effects.OfType<EdgeSmoothing>())
                effect.Enabled = v != 0;
        mc?.SetAA(v);
    }

    /// <summary>Stored for the open world's live reflection: 0 none, 1 coarse, 2 sharp; the live view follows at once.</summary>
    public void SetReflectionsResolution(int v)
    {
        Store(ReflectionKey, reflectionQuality = v);
        if (previewReflection is { } probe)
        {
            probe.Enabled = true;
            probe.rtex = null;
            probe.ApplyQuality(v);
        }

        mc?.SetReflectionQuality(v);
    }

    /// <summary>The 3D picture at 576 rows for 0, 720 for 1, 1080 for 2; the window keeps its size. Other values do nothing.</summary>
    public void ScreenResolution(int v)
    {
        if (v < 0 || v >= PictureRows.Length)
            return;
        loading.SetScreenResolutionZ(Runtime.Screen, PictureRows[v]);
        Store(PictureHeightKey, pictureHeight = v);
        mc?.SetPictureHeight(v);
    }

    void Store(string key, int value) => Runtime.Preferences.SetInt(key, value);
}
