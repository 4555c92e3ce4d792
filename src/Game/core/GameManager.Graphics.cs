using Lowtide.Engine.Graphics;
using Lowtide.Game.World;

namespace Lowtide.Game.Core;

/// <summary>The look of the open world that the hub owns: anti-aliasing on its cameras and the baked light maps.</summary>
public sealed partial class GameManager
{
    /// <summary>When set, the baked light maps are taken off at start.</summary>
    public bool isDayTime;

    /// <summary>The light maps the scene is drawn with now.</summary>
    public LightmapSet lightmaps = LightmapSet.Empty;

    /// <summary>The scene's own light maps, remembered at start so that they can be put back.</summary>
    public LightmapSet lightmapDataOriginal = LightmapSet.Empty;

    /// <summary>Turns the anti-aliasing of the player, first-person and car cameras on when <see cref="AA"/> is not 0.</summary>
    public void SetGraphics()
    {
        var on = AA != 0;
        foreach (var camera in new[] { player_Cam, FPS_Cam, car_Cam })
        {
            // The car camera may carry its effects on a child.
            foreach (var view in camera?.GetAllInChildren<Camera>(includeInactive: true) ?? [])
                foreach (var effect in view.Effects.OfType<EdgeSmoothing>())
                    effect.Enabled = on;
        }
    }

    /// <summary>True puts back the light maps remembered at start; false draws the scene without any.</summary>
    public void ToggleLightmaps(bool state) => lightmaps = state ? lightmapDataOriginal : LightmapSet.Empty;

    void RememberLightmaps()
    {
        lightmapDataOriginal = lightmaps;
        if (isDayTime)
            ToggleLightmaps(false);
    }
}
