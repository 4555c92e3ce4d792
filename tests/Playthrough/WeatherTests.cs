/*
 * Lets the opening weather settle, then checks that the kinds not drawn are silent and have no
 * particles. Kinds are told apart by their W_Type, so all ten must be distinct first.
 */
using Lowtide.Engine.Audio;
using Lowtide.Engine.Graphics.Particles;
using Lowtide.Game.World;

namespace Lowtide.Playthrough;

public sealed class WeatherTests
{
    [Fact]
    public void Only_the_weather_that_was_drawn_is_heard_and_seen()
    {
        using var game = Driver.StartInPlay();
        var kinds = game.Runtime.FindAll<WeatherType>();
        Assert.Equal(10, kinds.Select(k => k.W_Type).Distinct().Count());
        // A kind without an audio source counts as silent.
        float Volume(WeatherType k) => k.Object.Get<AudioSource>()?.Volume ?? 0f;

        // The first draw is made as play begins and has faded in well within this.
        game.Run(11f);
        var current = game.Runtime.FindAll<WeatherManager>().Single().CurrentWeatherType;
        Assert.All(kinds.Where(k => k.W_Type != current), k =>
        {
            Assert.Equal(0f, Volume(k));
            Assert.Equal(0, k.Object.Get<ParticleSystem>()?.ParticleCount ?? 0);
        });
    }
}
