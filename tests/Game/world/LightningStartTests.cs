/*
 * Checks that stopping a LightningEffect that was never put in a scene or started leaves its sky
 * material at the neutral tint.
 */
using Lowtide.Game.World;

namespace Lowtide.Game.Tests.World;

public sealed class LightningStartTests
{
    [Fact]
    public void Clearing_the_weather_before_the_lightning_has_started_leaves_the_sky_its_own_colour()
    {
        var sky = new SkyboxMaterial("Day");
        var lightning = new LightningEffect { SkyBoxMaterial = sky };

        lightning.StopLightningEffect();

        Assert.Equal(SkyboxMaterial.NeutralTint, sky.Tint);
    }
}
