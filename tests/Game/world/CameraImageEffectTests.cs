/*
 * Checks the components that change what a camera shows or where it stands: the clay look, a fog
 * override, the shake, and the probe that follows a camera and renders a reflection cube. The
 * Camera helper loads a one-object scene with a camera and lets the test fit components to that
 * object. Tests then advance the runtime by hand with Tick, one fixed frame at a time, and read
 * the result from the camera, the component or the runtime's visibility data. Nothing moves
 * between ticks, so a check straight after a change shows what the change did by itself.
 */
using System.Numerics;
using Lowtide.Engine;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.World;
using Microsoft.Extensions.Logging.Abstractions;

namespace Lowtide.Game.Tests.World;

public sealed class CameraImageEffectTests
{
    /// <summary>
    /// Seconds given to each Tick, so fifty ticks make one second.
    /// </summary>
    const float Frame = 0.02f;

    /// <summary>
    /// Halves go to the even neighbour: 2.5 becomes 2 but 3.5 becomes 4, and 0.5 becomes 0 but 1.5
    /// becomes 2. The rounded numbers are written back to the component, and the tile is looked up
    /// from the rounded background.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0.5f, 2f, 0f)]
    [InlineData(3.5f, 1.5f, 4f, 2f)]
    [InlineData(7.2f, 0.6f, 7f, 1f)]
    public void Clay_rounds_its_background_and_inversion_to_whole_numbers_halves_to_even(float background, float inverse, float rounded, float invRounded)
    {
        var (runtime, camera) = Camera(o => o.Add(new Clay_Shader { Background = background, Inverse = inverse }));
        runtime.Tick(Frame);

        var clay = camera.Object.Get<Clay_Shader>()!;
        Assert.Equal((rounded, invRounded), (clay.Background, clay.Inverse));
        Assert.Equal(Clay_Shader.BackgroundTile((int)rounded), clay.SCMaterial!.Background);
    }

    [Fact]
    public void Clay_puts_its_look_on_the_camera_winds_its_clock_round_at_a_hundred_and_drops_the_look_when_switched_off()
    {
        var (runtime, camera) = Camera(o => o.Add(new Clay_Shader { Threshold = 0.4f, DotSize = 2f }));
        var clay = camera.Object.Get<Clay_Shader>()!;
        runtime.Tick(Frame);
        var look = Assert.Single(camera.Effects.OfType<ClayLook>());
        Assert.Equal((0.4f, 2f), (look.Distortion, look.DotSize));

        // Another 0.02 s takes the clock past 100, and it restarts at exactly 0 instead of keeping
        // the 0.01 left over.
        clay.TimeX = 99.99f;
        runtime.Tick(Frame);
        Assert.Equal(0f, clay.TimeX);

        // No tick follows, so the look and the material have to go at the moment of switching off.
        clay.Enabled = false;
        Assert.Empty(camera.Effects.OfType<ClayLook>());
        Assert.Null(clay.SCMaterial);
    }

    /// <summary>
    /// Tile 4 has the same x as tile 0 and lies 0.25 lower in y. The numbers 5, 9 and -1 all give
    /// zero instead of failing.
    /// </summary>
    [Theory]
    [InlineData(0, 0.75f, 0.5f)]
    [InlineData(4, 0.75f, 0.25f)]
    [InlineData(5, 0f, 0f)]
    [InlineData(9, 0f, 0f)]
    [InlineData(-1, 0f, 0f)]
    public void Each_background_number_picks_its_tile(int background, float x, float y) =>
        Assert.Equal(new Vector2(x, y), Clay_Shader.BackgroundTile(background));

    [Fact]
    public void A_fog_override_applies_to_its_own_camera_only_and_leaves_the_scenes_fog_as_it_was()
    {
        var (runtime, camera) = Camera(o => o.Add(new FogDensity { fog = true, fogColor = new Colour(1f, 0f, 0f), fogDensity = 0.3f, fogMode = FogDensity.FogModes.ExponentialSquared }));
        var other = runtime.Spawn(new SceneObject("Other")).Add(new Camera());
        var air = runtime.Scenes.Active!.Environment;
        // The scene's fog is recorded before the first tick, so the comparisons below would show a
        // component that had written its own values into the shared environment.
        var before = FogSettings.Of(air);
        runtime.Tick(Frame);

        var own = camera.FogFor(air);
        Assert.Equal((true, FogMode.ExponentialSquared, 0.3f, new Colour(1f, 0f, 0f)), (own.Enabled, own.Mode, own.Density, own.Colour));
        Assert.Equal(before, other.FogFor(air));
        Assert.Equal(before, FogSettings.Of(air));

        var fog = camera.Object.Get<FogDensity>()!;
        // Turning the flag off leaves the component enabled, yet from the next tick the camera
        // must get the scene's fog again, and previousFog must hold the scene's own flag.
        fog.fog = false;
        runtime.Tick(Frame);
        Assert.Equal(before, camera.FogFor(air));
        Assert.Equal(air.FogEnabled, fog.previousFog);
    }

    [Fact]
    public void A_shaken_object_sways_round_its_start_and_overrides_other_moves()
    {
        var (runtime, camera) = Camera(o => o.Add(new CameraShake()));
        var start = camera.Transform.Position;
        var seen = new List<Vector3>();
        for (var i = 0; i < 100; i++)
        {
            runtime.Tick(Frame);
            seen.Add(camera.Transform.Position);
            // Pushes the object 50 away after every tick. A sway added to the current position
            // would drift by thousands over 100 ticks, while one worked out from the remembered
            // start stays within the bound.
            camera.Transform.Position += new Vector3(50f, 0, 0);
        }

        // Each noise stays within about one either way, so the sway is bounded by the two radii together.
        Assert.All(seen, p => Assert.InRange(Vector3.Distance(p, start), 0f, (3f + 0.5f) * 1.5f));
        Assert.All(seen, p => Assert.Equal(start.Z, p.Z));
        Assert.True(seen.Max(p => p.X) - seen.Min(p => p.X) > 0.05f, "The object never swayed.");
    }

    /// <summary>
    /// Each row supplies both the camera at (3, 4, 5) and the car at (-7, 1, 2), so the mode alone
    /// decides. The ground mode replaces the camera's height with 0, and the flipped one negates
    /// it.
    /// </summary>
    [Theory]
    [InlineData(RealtimeCubeMapPosUpdate.Position.CamPos, 3f, 4f, 5f)]
    [InlineData(RealtimeCubeMapPosUpdate.Position.CamXZ_GroundY, 3f, 0f, 5f)]
    [InlineData(RealtimeCubeMapPosUpdate.Position.YFlippedCamPos, 3f, -4f, 5f)]
    [InlineData(RealtimeCubeMapPosUpdate.Position.CarPos, -7f, 1f, 2f)]
    public void The_capture_point_follows_the_camera_or_the_car(RealtimeCubeMapPosUpdate.Position mode, float x, float y, float z)
    {
        var (runtime, camera) = Camera(_ => { });
        camera.Transform.Position = new Vector3(3f, 4f, 5f);
        var car = runtime.Spawn(new SceneObject("Car"));
        car.Transform.Position = new Vector3(-7f, 1f, 2f);
        var probe = runtime.Spawn(new SceneObject("Probe"));
        probe.Add(new RealtimeCubeMapPosUpdate { ReflectionProbePosition = mode, mainCamPos = camera.Transform, carPos = car.Transform });

        runtime.Tick(Frame);

        Assert.Equal(new Vector3(x, y, z), probe.Transform.Position);
    }

    [Fact]
    public void Without_a_camera_of_its_own_the_capture_point_follows_the_camera_on_top_of_the_screen()
    {
        var (runtime, camera) = Camera(_ => { });
        camera.Transform.Position = new Vector3(3f, 4f, 5f);
        // This camera is to be the one on top, by its Depth of 10. The probe below gets no
        // mainCamPos, so it has to find a camera for itself.
        var film = runtime.Spawn(new SceneObject("Film")).Add(new Camera { Depth = 10f });
        film.Transform.Position = new Vector3(-20f, 9f, 40f);
        var probe = runtime.Spawn(new SceneObject("Probe"));
        probe.Add(new RealtimeCubeMapPosUpdate());

        runtime.Tick(Frame);
        Assert.Equal(film.Transform.Position, probe.Transform.Position);
        // The probe must notice this on the next tick, so it cannot hold on to the camera it found
        // first.
        film.Enabled = false;
        runtime.Tick(Frame);
        Assert.Equal(camera.Transform.Position, probe.Transform.Position);
    }

    [Fact]
    public void The_live_reflection_keeps_a_hidden_camera_at_its_point_publishes_its_cube_and_clears_both_when_switched_off()
    {
        var (runtime, _) = Camera(_ => { });
        var probe = runtime.Spawn(new SceneObject("Probe"));
        probe.Transform.Position = new Vector3(1f, 2f, 3f);
        var live = probe.Add(new RealtimeCubeMapRender { bit1 = true, bit3 = true, bit6 = true });
        runtime.Tick(Frame);

        var cam = Assert.IsType<Camera>(live.cam);
        // The camera is kept disabled, and its work shows up as requests in CubeRenders instead.
        Assert.Equal((RealtimeCubeMapRender.CameraName, false), (cam.Object.Name, cam.Enabled));
        Assert.Same(live.rtex, runtime.Visibility.GlobalCubes[CubeTexture.Reflection]);
        // Each bitN stands for 1 << (N - 1), so bits 1, 3 and 6 give 1 + 4 + 32 = 37.
        Assert.Equal(0b100101, live.calculateBitMask());
        var ask = Assert.Single(runtime.Visibility.CubeRenders);
        Assert.Equal((cam, 0b100101, new Vector3(1f, 2f, 3f)), (ask.Camera, ask.FaceMask, cam.Transform.Position));

        live.Enabled = false;
        runtime.Tick(Frame);
        Assert.True(cam.IsDestroyed);
        Assert.False(runtime.Visibility.GlobalCubes.ContainsKey(CubeTexture.Reflection));
        Assert.Null(live.rtex);
    }

    [Fact]
    public void Paced_a_face_every_few_frames_the_reflection_visits_every_face_of_its_mask_in_turn()
    {
        var (runtime, _) = Camera(_ => { });
        var live = runtime.Spawn(new SceneObject("Probe")).Add(new RealtimeCubeMapRender { bit2 = true, bit4 = true, bit5 = true, framesPerFace = 2 });
        var masks = new List<int>();
        for (var i = 0; i < 12; i++)
        {
            runtime.Tick(Frame);
            // Only requests stamped with the current frame are counted, so older ones still in the
            // list do no harm, and a tick without a request records 0.
            masks.Add(runtime.Visibility.CubeRenders.Where(r => r.Frame == runtime.Clock.FrameCount).Sum(r => r.FaceMask));
        }

        // The start draws a face of its own; after it, one comes every second frame.
        var drawn = masks.Where(m => m != 0).ToList();
        // The first six ticks are skipped so that the extra face at the start cannot upset the
        // strict every-second-tick rhythm.
        Assert.Equal([0, 1, 0, 1, 0, 1], masks.Skip(6).Select(m => m == 0 ? 0 : 1));
        Assert.All(drawn, m => Assert.Equal(1, System.Numerics.BitOperations.PopCount((uint)m)));
        // Bits 2, 4 and 5 make the mask 2 + 8 + 16 = 26. Three single faces must cover it between
        // them, and the next three must repeat them in the same order.
        Assert.Equal(live.calculateBitMask(), drawn.Take(3).Aggregate((a, b) => a | b));
        Assert.Equal(drawn.Take(3), drawn.Skip(3).Take(3));
    }

    /// <summary>
    /// Setting 0 disables the component, so no cube is published, and its size reads 128 as it does
    /// at setting 2; setting 1 halves it to 64.
    /// </summary>
    [Theory]
    [InlineData(0, false, 128)]
    [InlineData(1, true, 64)]
    [InlineData(2, true, 128)]
    public void The_reflection_setting_switches_the_cube_off_or_picks_its_size(int quality, bool on, int size)
    {
        var (runtime, _) = Camera(_ => { });
        // Stored before the component is added, so the value is in place when the component first
        // looks for it.
        runtime.Preferences.SetInt(RealtimeCubeMapRender.QualityKey, quality);
        var live = runtime.Spawn(new SceneObject("Probe")).Add(new RealtimeCubeMapRender { bit1 = true, followQualitySetting = true });
        runtime.Tick(Frame);

        Assert.Equal((on, size), (live.Enabled, live.cubemapSize));
        Assert.Equal(on, runtime.Visibility.GlobalCubes.ContainsKey(CubeTexture.Reflection));
    }

    static (Runtime Runtime, Camera Camera) Camera(Action<SceneObject> fit)
    {
        var runtime = new Runtime(new RuntimeOptions { RethrowCallbackErrors = true, Log = new Log(NullLogger.Instance) });
        Camera? camera = null;
        runtime.Scenes.Register(1, "View", s =>
        {
            var o = s.Create("Camera");
            camera = o.Add(new Camera());
            fit(o);
        });
        // Loading runs the builder above, which is what sets the captured camera, so it must come
        // before the return. The components are fitted after the Camera is on the object, and they
        // find it there.
        runtime.Scenes.LoadNow(1);
        return (runtime, camera!);
    }
}
