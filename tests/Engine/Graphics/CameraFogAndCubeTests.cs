/*
 * Checks which fog a camera draws with and how requests for cube images are kept. The fog curve is
 * tested directly on FogSettings; the other tests load a small scene with two cameras, change one
 * and look at what the other and the scene's environment still report. Cube requests collect in
 * runtime.Visibility and last until the next tick.
 */
using System.Numerics;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Tests.Graphics;

public sealed class CameraFogAndCubeTests
{
    [Theory]
    [InlineData(FogMode.Exponential, 0.05f, 20f, 0.6321f)]
    [InlineData(FogMode.Exponential, 0.05f, 0f, 0f)]
    [InlineData(FogMode.ExponentialSquared, 0.05f, 20f, 0.6321f)]
    [InlineData(FogMode.ExponentialSquared, 0.05f, 10f, 0.2212f)]
    [InlineData(FogMode.Linear, 0f, 20f, 0.5f)]
    [InlineData(FogMode.Linear, 0f, 5f, 0f)]
    [InlineData(FogMode.Linear, 0f, 90f, 1f)]
    public void Fog_thickens_with_distance_along_its_curve(FogMode mode, float density, float distance, float amount)
    {
        // Exponential fog gives 1 - e^-(0.05 × 20) = 0.6321. The squared form at distance 10 gives
        // 1 - e^-(0.5²) = 0.2212. Linear fog runs from 10 to 30, so 20 is halfway, and distances
        // outside that span are held at 0 and 1.
        var fog = new FogSettings(true, Colour.White, mode, density, Start: 10f, End: 30f);

        Assert.Equal(amount, fog.Amount(distance), 3);
        Assert.Equal(0f, (fog with { Enabled = false }).Amount(distance));
    }

    [Fact]
    public void A_camera_with_its_own_fog_draws_with_it_while_others_and_the_scene_keep_the_scenes()
    {
        var (runtime, own, plain) = TwoCameras();
        var air = runtime.Scenes.Active!.Environment;
        air.FogMode = FogMode.Linear;
        // Taken before the camera gets its own fog, so the later comparison shows that the
        // camera's setting was not written into the scene's environment.
        var scene = FogSettings.Of(air);
        var mine = new FogSettings(true, new Colour(1f, 0f, 0f), FogMode.ExponentialSquared, 0.2f, 0f, 50f);

        own.Fog = mine;

        Assert.Equal(mine, own.FogFor(air));
        Assert.Equal(scene, plain.FogFor(air));
        Assert.Equal(scene, FogSettings.Of(air));
        plain.FogOverride = false;
        Assert.False(plain.FogFor(air).Enabled);
        Assert.True(air.FogEnabled);
    }

    [Fact]
    public void A_cube_image_is_asked_for_one_frame_and_a_new_ask_replaces_the_cameras_old_one()
    {
        var (runtime, own, plain) = TwoCameras();
        var cube = new CubeTexture("probe", 32);

        own.RenderToCubemap(cube, 0b000011);
        own.RenderToCubemap(cube, 0b110000);
        plain.RenderToCubemap(cube, 0xff);

        // The second mask replaces the first; merged, they would read 0b110011. The mask 0xff is
        // cut to the six bits that stand for a cube's faces.
        Assert.Equal([(own, 0b110000), (plain, 0b111111)], runtime.Visibility.CubeRenders.Select(r => (r.Camera, r.FaceMask)));
        runtime.Tick(0.02f);
        own.RenderToCubemap(cube, 1);
        Assert.Equal([own], runtime.Visibility.CubeRenders.Select(r => r.Camera));
        Assert.All(runtime.Visibility.CubeRenders, r => Assert.Equal(runtime.Clock.FrameCount, r.Frame));
    }

    /// <summary>
    /// The locals are filled by the scene's build callback, which LoadNow runs before it returns;
    /// that is why they can be returned as not null.
    /// </summary>
    static (Runtime Runtime, Camera Own, Camera Plain) TwoCameras()
    {
        var runtime = new Runtime(new RuntimeOptions { RethrowCallbackErrors = true });
        Camera? own = null, plain = null;
        runtime.Scenes.Register(0, "Test", s =>
        {
            own = s.Create("Own").Add(new Camera());
            plain = s.Create("Plain").Add(new Camera());
            plain.Transform.Position = new Vector3(0, 0, -5);
        });
        runtime.Scenes.LoadNow(0);
        return (runtime, own!, plain!);
    }
}
