using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.World;

namespace Lowtide.Game.Core;

/// <summary>What the hub holds for the sky and the weather: the sun, the moon, their pivot, the weather objects and the lightning.</summary>
public sealed partial class GameManager
{
    public Light? Sky_SunLight;
    public Light? Sky_MoonLight;

    /// <summary>The point the sun and the moon turn about.</summary>
    public Transform? Sky_Pivot;

    /// <summary>The light that the day/night cycle colours and switches off at night.</summary>
    public Light? MainDirectionalLight;

    /// <summary>The sky the scene is drawn with now; the cycle and the lightning change it.</summary>
    public SkyboxMaterial? skybox;

    public List<SceneObject> WeatherObjects = [];
    public LightningEffect? Lightning;

    /// <summary>Called when a weapon is shown or put away; the light stays as it is.</summary>
    public void DimDirectionalLight()
    {
    }

    /// <summary>Writes the current sky into the scene's environment.</summary>
    public void ApplySky()
    {
        if (skybox is { } sky && Object.Scene is { } scene)
            sky.ApplyTo(scene.Environment);
    }
}
