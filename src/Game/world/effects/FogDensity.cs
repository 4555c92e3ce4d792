using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.World;

/// <summary>Fog of one camera's own: while that camera draws, the scene's fog is replaced by this one; other cameras keep the scene's.</summary>
public sealed class FogDensity : Component
{
    /// <summary>The numbers scene data and settings use for the fog's curve.</summary>
    public enum FogModes
    {
        Exponential = 0,
        ExponentialSquared = 1,
        Linear = 2,
    }

    public bool fog;
    public Colour fogColor = new(0.75f, 0.82f, 0.88f);
    public float fogDensity = 0.01f;
    public FogModes fogMode = FogModes.Exponential;

    /// <summary>The scene's own fog as this camera last found it.</summary>
    public bool previousFog;
    public Colour previousFogColor;
    public float previousFogDensity;
    public FogModes previousFogMode;

    Camera? view;

    protected override void OnEnable() => view = Object.Get<Camera>();

    // The camera takes the override as its own, so the scene's fog is never written and needs no putting back.
    protected override void OnLateUpdate()
    {
        if (view is null)
            return;
        var environment = Object.Scene?.Environment;
        if (environment is not null)
        {
            previousFog = environment.FogEnabled;
            previousFogColor = environment.FogColour;
            previousFogDensity = environment.FogDensity;
            previousFogMode = (FogModes)environment.FogMode;
        }

        view.Fog = fog && environment is not null
            ? new FogSettings(true, fogColor, (FogMode)fogMode, fogDensity, environment.FogStart, environment.FogEnd)
            : null;
    }

    protected override void OnDisable()
    {
        if (view is not null)
            view.Fog = null;
    }
}
