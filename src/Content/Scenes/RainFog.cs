using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.World;
using static Lowtide.Game.World.WeatherType;

namespace Lowtide.Content.Scenes;

/// <summary>
/// Closes the distance in on the player's camera while it rains hard: its own fog thickens over a few seconds as the
/// rain comes, in the colour of the day's air dimmed by the cloud, and thins away again after.
/// </summary>
public sealed class RainFog : Component
{
    const float SecondsToSettle = 4f;

    /// <summary>Below this the camera's fog is off and the day's own fog alone is drawn.</summary>
    const float Clear = 0.0005f;

    public required WeatherManager weather;
    public required FogDensity fogOf;
    public float heavyDensity = 0.012f;
    public float mediumDensity = 0.007f;
    public float cloudShade = 0.8f;

    float density;

    protected override void OnUpdate()
    {
        var wanted = weather.CurrentWeatherType switch
        {
            WeatherTypes.RainHeavy or WeatherTypes.ThunderStorm => heavyDensity,
            WeatherTypes.RainMedium => mediumDensity,
            _ => 0f,
        };
        var step = heavyDensity * Runtime.Clock.DeltaTime / SecondsToSettle;
        density = wanted > density ? Math.Min(wanted, density + step) : Math.Max(wanted, density - step);
        fogOf.fog = density > Clear;
        fogOf.fogDensity = density;
        fogOf.fogMode = FogDensity.FogModes.ExponentialSquared;
        if (Object.Scene?.Environment is { } air)
            fogOf.fogColor = air.FogColour.Scaled(cloudShade).WithAlpha(1f);
    }
}
