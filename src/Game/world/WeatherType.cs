/*
 * Pairs a particle system with a volume tween on the same object, so that one call starts or stops
 * both. OnStart looks them up; until then, or when either is missing, starting and stopping do
 * nothing.
 */
using Lowtide.Engine.Graphics.Particles;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui.Tweens;

namespace Lowtide.Game.World;

/// <summary>One weather effect: a particle system that falls or blows, and a sound faded in and out with it.</summary>
public sealed class WeatherType : Component
{
    public enum WeatherTypes
    {
        Sunny = 0,
        OverCast = 1,
        ThunderStorm = 2,
        RainLight = 3,
        RainMedium = 4,
        RainHeavy = 5,
        WindLight = 6,
        WindHeavy = 7,
        SnowLight = 8,
        SnowHeavy = 9,
    }

    public WeatherTypes W_Type;
    public ParticleSystem? PS;
    public VolumeTween? TV;

    protected override void OnStart()
    {
        PS = Object.Get<ParticleSystem>();
        TV = Object.Get<VolumeTween>();
    }

    public void StartWeatherEffect()
    {
        if (PS is null || TV is null)
            return;
        PS.EmissionEnabled = true;
        if (!PS.IsPlaying)
            PS.Play();
        TV.PlayForward();
    }

    public void StopWeatheEffect()
    {
        if (PS is null || TV is null)
            return;
        // Only emission ends and the system itself is not stopped, which is why starting checks
        // IsPlaying before calling Play.
        PS.EmissionEnabled = false;
        TV.PlayReverse();
    }
}
