/*
 * Runs small scene scripts on a live runtime and checks what they do to materials, lights and
 * renderers. Each test builds its objects in the callback of SkyWorld.Start, keeps references in
 * captured locals, steps the world with Frames and then reads the result. Nothing happens between
 * ticks, so every elapsed time here is a frame count times a step, 0.02 s unless one is given.
 */
using System.Numerics;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.World;

namespace Lowtide.Game.Tests.World;

public sealed class EnvironmentHelperTests
{
    /// <summary>
    /// The object, its one-triangle mesh and its material share the name. The emission starts
    /// white, which is the colour the blink test takes to mean glowing.
    /// </summary>
    static MeshRenderer Sign(SceneBuilder s, string name)
    {
        var mesh = new Mesh(name, [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], [Colour.White, Colour.White, Colour.White], [0, 1, 2]);
        return s.Create(name).Add(new MeshRenderer { Mesh = mesh, Material = new Material(name) { Emission = Colour.White } });
    }

    /// <summary>
    /// The offset is pan times seconds with whole textures dropped: 0.5 * 2.1 = 1.05 becomes 0.05.
    /// A negative pan stays negative, so -0.45 is not turned into 0.55.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.9f, 0.45f)]
    [InlineData(0.5f, 2.1f, 0.05f)]
    [InlineData(-0.5f, 0.9f, -0.45f)]
    public void A_panned_material_wraps_within_one_texture_keeping_its_sign(float pan, float seconds, float x)
    {
        PanMaterial? panner = null;
        var world = SkyWorld.Start(null, (s, _) =>
        {
            var water = Sign(s, "Water");
            panner = water.Object.Add(new PanMaterial { Pan = new(pan, 0), renderer = water });
        });
        // Rounding matters because a float quotient can land just under a whole number, and a bare
        // cast would then lose a frame. The cases give 18 and 42 frames.
        world.Frames((int)MathF.Round(seconds / 0.05f), 0.05f);
        Assert.Equal(x, panner!.renderer!.Material.GetTextureOffset().X, 3);
    }

    [Fact]
    public void A_blinking_sign_glows_a_period_then_goes_dark_and_blinks_only_while_in_view()
    {
        objectBlinking? blink = null;
        Camera? camera = null;
        var world = SkyWorld.Start(null, (s, _) =>
        {
            var sign = Sign(s, "Neon");
            blink = sign.Object.Add(new objectBlinking { isUsingBlinking = true, speedOfBlinking = 1f });
            sign.Object.Add(new EnvironmentScriptOptimize { ob = blink });
            var eye = s.Create("Eye");
            eye.Transform.Position = new Vector3(0, 0, -5);
            camera = eye.Add(new Camera());
        });
        var glow = new List<bool>();
        // Half a second first, so that the samples, one second apart, fall mid-period at 1.5, 2.5,
        // 3.5 and 4.5 s. With a 1 s period that starts lit, those read dark, lit, dark, lit, well
        // away from the switching moments.
        world.Frames(10, 0.05f);
        for (var i = 0; i < 4; i++)
        {
            world.Frames(20, 0.05f);
            glow.Add(blink!.blinkEmission!.Material.Emission == Colour.White);
        }

        Assert.Equal([false, true, false, true], glow);

        // With the scene's camera off nothing views the sign, so the component and its routine
        // must both stop. Turning the camera on again must restart the routine as well as the
        // component.
        camera!.Enabled = false;
        world.Frames(2);
        Assert.False(blink!.Enabled);
        Assert.False(blink.IsRunning(objectBlinking.BlinkRoutine));

        camera.Enabled = true;
        world.Frames(2);
        Assert.True(blink.Enabled);
        Assert.True(blink.IsRunning(objectBlinking.BlinkRoutine));
    }

    /// <summary>
    /// The walker starts 20 m from a trigger of radius 4 m, is moved to its centre and is then
    /// taken out again. Only the tag differs between the cases, so it alone decides whether the
    /// lamp lights.
    /// </summary>
    [Theory]
    [InlineData("Player", true)]
    [InlineData("Pedestrian", false)]
    public void A_street_lamp_lights_for_the_player_alone(string tag, bool lit)
    {
        Light? lamp = null;
        SceneObject? walker = null;
        var world = SkyWorld.Start(null, (s, _) =>
        {
            var post = s.Create("Lamp");
            post.Add(new SphereCollider { Radius = 4f, IsTrigger = true });
            lamp = post.Add(new Light { Enabled = false });
            post.Add(new streetLight());
            walker = s.Create("Walker");
            walker.Tag = tag;
            walker.Transform.Position = new Vector3(20, 0, 0);
            walker.Add(new CapsuleCollider { Radius = 0.4f, Height = 1.8f });
            // Kinematic and without gravity, the body stays where the test puts it, so only the
            // position changes below bring it into the trigger.
            walker.Add(new Rigidbody { IsKinematic = true, UseGravity = false });
        });
        world.Frames(5);
        walker!.Transform.Position = Vector3.Zero;
        world.Frames(5);
        Assert.Equal(lit, lamp!.Enabled);
        walker.Transform.Position = new Vector3(20, 0, 0);
        world.Frames(5);
        Assert.False(lamp.Enabled);
    }

    [Fact]
    public void A_second_environment_root_removes_itself_and_the_first_outlives_the_load()
    {
        var world = SkyWorld.Start(null, (s, _) => s.Create("Environment").Add(new SingletonEnvironment()));
        world.Frames(1);
        var first = SingletonEnvironment.EnvironmentInstance;
        Assert.NotNull(first);

        // Scene 1 is loaded again as it stands, then registered with another builder and loaded
        // once more. Each builder adds its own root, yet the instance seen after the first frame
        // must remain the only one.
        world.Runtime.Scenes.LoadNow(1);
        world.Runtime.Scenes.Register(1, "Again", s => s.Create("Environment").Add(new SingletonEnvironment()));
        world.Runtime.Scenes.LoadNow(1);
        world.Frames(2);

        Assert.Same(first, SingletonEnvironment.EnvironmentInstance);
        Assert.False(first!.IsDestroyed);
        Assert.Single(world.Runtime.FindAll<SingletonEnvironment>());
    }
}

public sealed class DetailByDistanceTests
{
    /// <summary>
    /// The order of the walk matters, since near the 70 m line the result depends on what was shown
    /// before. At 72 m the full piece stays and at 68 m the coarse one stays; only 80 m and 60 m
    /// are far enough past the line to switch.
    /// </summary>
    [Fact]
    public void A_piece_shows_in_full_only_near_the_eye_and_does_not_flicker_on_the_line()
    {
        MeshRenderer? full = null, coarse = null;
        Transform? eye = null;
        var world = SkyWorld.Start(null, (s, _) =>
        {
            var mesh = new Mesh("Block", [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ], [Colour.White, Colour.White, Colour.White], [0, 1, 2]);
            full = s.Create("Full").Add(new MeshRenderer { Mesh = mesh, Material = new Material("Wall") });
            coarse = s.Create("Coarse").Add(new MeshRenderer { Mesh = mesh, Material = new Material("Wall"), Enabled = false });
            s.Create("Detail").Add(new DetailByDistance { switchDistance = 70f, near = [full], far = [coarse] });
            var o = s.Create("Eye");
            eye = o.Transform;
            o.Add(new Camera());
        });

        // Distances from the piece's bounds, walked away and back: a step either side of the line keeps what was shown.
        (float Distance, bool Full)[] walk = [(-10f, true), (-72f, true), (-80f, false), (-68f, false), (-60f, true)];
        foreach (var (z, shown) in walk)
        {
            // The triangle lies in the z = 0 plane with bounds from 0 to 1 in x and y, so an eye
            // at 0.5, 0.5 is exactly |z| from them.
            eye!.Position = new Vector3(0.5f, 0.5f, z);
            world.Frames(1, 0.02f);
            // Comparing z along with the two flags makes a failure show the distance at which it
            // happened.
            Assert.Equal((z, shown, !shown), (z, full!.Enabled, coarse!.Enabled));
        }
    }
}
