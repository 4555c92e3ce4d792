using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.World;

/// <summary>
/// The air of the weather that is falling: clouds grey the sky and the fog, dim the sun and draw the haze in, as
/// far as each weather object's fade has gone. It writes over what the time of day laid this frame, so the two never
/// fight, and it says which light the scene is lit by: the lightning while it flashes, else the sun by day and the moon by night.
/// </summary>
public sealed class WeatherAir : Component
{
    /// <summary>The grey the sky and the fog turn to under a full cover of cloud, before the day's own light is laid on it.</summary>
    public Colour cloud = new(0.62f, 0.65f, 0.7f);

    /// <summary>How bright the cloud is lit in a flash: enough to light the sky, not so much that the bolt is lost in it.</summary>
    const float FlashSky = 0.45f;

    /// <summary>How much of the sun gets through a full cover.</summary>
    public float sunThrough = 0.35f;

    /// <summary>How near the haze comes under a full cover, as a share of its clear-day distances.</summary>
    public float hazeReach = 0.45f;

    public Light? sun;
    public Light? moon;
    public Light? flash;

    readonly Dictionary<object, float> covers = [];
    float clearFogStart = -1f;
    float clearFogEnd;

    /// <summary>How much cloud all the weather together brings, from 0 clear to 1 a full cover.</summary>
    public float Cover { get; private set; }

    /// <summary>Sets the cloud that one source brings, such as a weather object as far as it has faded in.</summary>
    public void SetCover(object source, float amount) => covers[source] = Math.Clamp(amount, 0f, 1f);

    protected override void OnLateUpdate()
    {
        if (Object.Scene is not { } scene)
            return;
        var env = scene.Environment;
        if (clearFogStart < 0f)
            (clearFogStart, clearFogEnd) = (env.FogStart, env.FogEnd);
        Cover = covers.Count == 0 ? 0f : covers.Values.Max();
        var k = Cover;
        env.FogStart = clearFogStart * (1f - (k * (1f - hazeReach)));
        env.FogEnd = clearFogEnd * (1f - (k * (1f - hazeReach)));
        env.Sun = flash is { IsActiveAndEnabled: true } ? flash : sun is { IsActiveAndEnabled: true } ? sun : moon ?? sun;
        if (k <= 0f)
            return;

        // The cloud is lit by whatever light the hour has, grey by day and dark by night, and white in a flash.
        var light = flash is { IsActiveAndEnabled: true } ? FlashSky : Brightness(env.SkyHorizon);
        var grey = cloud.Scaled(Math.Clamp(light * 1.2f, 0.08f, 1f));
        env.SkyTop = Colour.Lerp(env.SkyTop, grey.Scaled(0.85f), k);
        env.SkyHorizon = Colour.Lerp(env.SkyHorizon, grey, k);
        env.FogColour = Colour.Lerp(env.FogColour, grey, k);
        env.StarsVisibility *= 1f - k;
        env.Ambient = env.Ambient.Scaled(1f - (k * 0.2f));
        foreach (var body in (ReadOnlySpan<Light?>)[sun, moon])
            body?.Colour = body.Colour.Scaled(1f - (k * (1f - sunThrough)));
    }

    static float Brightness(Colour c) => (c.R * 0.3f) + (c.G * 0.59f) + (c.B * 0.11f);
}
