/*
 * Registers and loads a dusk street made of coloured boxes. Boot hands Build to the scene system;
 * Build lays the ground and sea, walks both sides of the road placing buildings through Facade,
 * then calls Lamps, Cars, Sky and Cameras. Boxes that share a material and purpose are gathered in
 * one PreviewKit, and Add turns each finished mesh into one scene object. A single seeded Random
 * passes through the building and car steps, so the order of its calls decides the layout. The
 * road runs along z, with x = 0 as its centre line and y up.
 */
using System.Numerics;
using Lowtide.Desktop.Rendering;
using Lowtide.Engine;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Scenes;

namespace Lowtide.Desktop.Preview;

/// <summary>
/// A street at dusk built from plain boxes, for seeing the renderer at work until the game's content takes over:
/// stucco blocks with lit windows, lamps, cars, a skinned banner pole, the sea, and a screen fed by a second camera.
/// </summary>
static class PreviewScene
{
    /// <summary>
    /// PreviewHud compares the active scene's name with this to decide whether to draw.
    /// </summary>
    public const string Name = "Preview";

    static readonly Colour[] Stucco =
    [
        Colour.Hex("#e8d9bf"), Colour.Hex("#efc4a4"), Colour.Hex("#a9d3c9"), Colour.Hex("#d98f6f"),
        Colour.Hex("#e6c07a"), Colour.Hex("#f1e6d6"), Colour.Hex("#c7b4d6"),
    ];

    static readonly Colour[] CarPaint = [Colour.Hex("#e0a526"), Colour.Hex("#2f9e8a"), Colour.Hex("#3c6fb8"), Colour.Hex("#c8453c")];

    public static void Boot(Runtime runtime)
    {
        // The index given here is the one LoadNow asks for next, so the two must agree.
        runtime.Scenes.Register(0, Name, Build);
        runtime.Scenes.LoadNow(0);
    }

    static void Build(SceneBuilder scene)
    {
        // The fixed seed gives the same street on each run; an extra draw anywhere changes what is
        // placed after it.
        var random = new Random(7);
        var stucco = new Material("Stucco");
        var glass = new Material("Glass") { Shading = Shading.Glass, Gloss = 0.7f };
        var lit = new Material("Lit windows") { Shading = Shading.Unlit };

        // Tops are stepped so that layers don't share a plane and flicker: land at 0, road at
        // 0.01, road marks at 0.017, pavements at 0.12.
        var ground = new PreviewKit()
            .Box(new Vector3(130, -0.5f, 0), new Vector3(340, 1f, 600), Colour.Hex("#c9b99a"))
            .Box(new Vector3(0, 0.005f, 0), new Vector3(8, 0.01f, 200), Colour.Hex("#4b4f5c"))
            .Box(new Vector3(-6, 0.06f, 0), new Vector3(4, 0.12f, 200), Colour.Hex("#d6d0c4"))
            .Box(new Vector3(6, 0.06f, 0), new Vector3(4, 0.12f, 200), Colour.Hex("#d6d0c4"));
        for (var z = -95f; z < 100f; z += 6f)
            ground.Box(new Vector3(0, 0.012f, z), new Vector3(0.15f, 0.01f, 2.5f), Colour.Hex("#e8d48a"));
        for (var x = -3.2f; x <= 3.2f; x += 0.8f)
            ground.Box(new Vector3(x, 0.012f, 12f), new Vector3(0.45f, 0.01f, 3f), Colour.Hex("#ecebe6"));
        Add(scene, "Ground", ground.Build("Ground"), stucco, castsShadows: false);

        var sea = new Material("Sea") { Shading = Shading.Water, Gloss = 0.9f };
        // Spans x from -340 to -40, where the ground begins, with its top at -0.55, a little over
        // half a unit below the land.
        Add(scene, "Sea", new PreviewKit().Box(new Vector3(-190, -0.6f, 0), new Vector3(300, 0.1f, 600), Colour.Hex("#2f8f8f")).Build("Sea"), sea, castsShadows: false);

        // Each mesh is shown with one material, hence three kits. Indices are ushort, so a kit has
        // room for 65,536 vertices, or 2,730 boxes at 24 each.
        var walls = new PreviewKit();
        var panes = new PreviewKit();
        var glowing = new PreviewKit();
        foreach (var side in new[] { -1f, 1f })
        {
            // The step is each building's own length, added at the end of the body; the last one
            // starts short of 90 and may end up to 17 past it.
            for (var z = -90f; z < 90f;)
            {
                var length = 9f + (float)(random.NextDouble() * 8);
                var height = 8f + (float)(random.NextDouble() * 14);
                var depth = 12f;
                var colour = Stucco[random.Next(Stucco.Length)];
                // Puts the street face at x = 8 or -8 whatever the depth: with depth 12 the centre
                // is 14 out and the block runs from 8 to 20.
                var centre = new Vector3(side * (8f + (depth * 0.5f)), height * 0.5f, z + (length * 0.5f));
                walls.Box(centre, new Vector3(depth, height, length - 0.4f), colour);
                walls.Box(centre with { Y = height + 0.2f }, new Vector3(depth + 0.5f, 0.4f, length + 0.1f), colour.Scaled(0.85f));
                Facade(walls, panes, glowing, random, side, z, length, height, colour);
                z += length;
            }
        }

        Add(scene, "Walls", walls.Build("Walls"), stucco);
        Add(scene, "Windows", panes.Build("Windows"), glass, castsShadows: false);
        Add(scene, "Lit windows", glowing.Build("Lit windows"), lit, castsShadows: false);

        Lamps(scene, stucco, lit);
        Cars(scene, random, stucco, glass);

        var mast = scene.Create("Banner pole");
        // 0.12 is the top of the pavement, so the pole stands on it.
        mast.Transform.Position = new Vector3(-5.2f, 0.12f, 4f);
        mast.Add(new PreviewMast(Colour.Hex("#6d6a72"), stucco));

        var chimney = scene.Create("Chimney smoke");
        // Roof slabs end below 22 + 0.4, so smoke starting at 23 clears them.
        chimney.Transform.Position = new Vector3(16f, 23f, 40f);
        chimney.Add(new PreviewSmoke { CastsShadows = false });

        Sky(scene);
        Cameras(scene);
    }

    /// <summary>Rows of windows on the street side, some lit, with balconies and a shop awning.</summary>
    static void Facade(PreviewKit walls, PreviewKit panes, PreviewKit glowing, Random random, float side, float z, float length, float height, Colour colour)
    {
        var face = side * 8f;
        // Points to the road: +1 for buildings at negative x, -1 for those at positive x.
        var outward = -side;
        var awning = CarPaint[random.Next(CarPaint.Length)];
        walls.Box(new Vector3(face + (outward * 0.8f), 3.1f, z + (length * 0.5f)), new Vector3(1.6f, 0.12f, length - 1.6f), awning);
        panes.Box(new Vector3(face + (outward * 0.03f), 1.4f, z + (length * 0.5f)), new Vector3(0.06f, 2.4f, length - 2.4f), Colour.Hex("#2a3446"));
        // A window's top is at floor * 3.2 + 2.2, so this test keeps more than 0.4 of wall above
        // it. A height of 8 gives one row, since 5.8 fits and 9 doesn't.
        for (var floor = 1; (floor * 3.2f) + 2.6f < height; floor++)
        {
            var y = (floor * 3.2f) + 1.4f;
            // A pane covers w to w + 1, and the limit keeps its far edge inside the wall, which
            // ends at z + length - 0.2. A length of 9 gives three windows, at offsets 1.6, 4 and
            // 6.4.
            for (var w = z + 1.6f; w < z + length - 1.2f; w += 2.4f)
            {
                var pane = new Vector3(face + (outward * 0.03f), y, w + 0.5f);
                if (random.NextDouble() < 0.3)
                    glowing.Box(pane, new Vector3(0.06f, 1.6f, 1.0f), Colour.Hex("#ffd487"));
                else
                    panes.Box(pane, new Vector3(0.06f, 1.6f, 1.0f), Colour.Hex("#2d3a4f"));
                walls.Box(pane with { X = face + (outward * 0.08f), Y = y - 0.9f }, new Vector3(0.16f, 0.14f, 1.3f), colour.Scaled(0.9f));
                if (random.NextDouble() < 0.18)
                {
                    walls.Box(pane with { X = face + (outward * 0.6f), Y = y - 0.85f }, new Vector3(1.2f, 0.12f, 1.6f), colour.Scaled(0.8f));
                    walls.Box(pane with { X = face + (outward * 1.15f), Y = y - 0.35f }, new Vector3(0.06f, 0.9f, 1.6f), Colour.Hex("#3a3a40"));
                }
            }
        }
    }

    static void Lamps(SceneBuilder scene, Material metal, Material lit)
    {
        var posts = new PreviewKit();
        var heads = new PreviewKit();
        // Thirteen rows from -84 to 84 with a lamp on each side make 26 point lights.
        for (var z = -84f; z < 90f; z += 14f)
            foreach (var side in new[] { -1f, 1f })
            {
                var x = side * 4.6f;
                posts.Box(new Vector3(x, 2.5f, z), new Vector3(0.16f, 5f, 0.16f), Colour.Hex("#2b2d33"));
                posts.Box(new Vector3(x - (side * 0.6f), 5f, z), new Vector3(1.3f, 0.12f, 0.16f), Colour.Hex("#2b2d33"));
                heads.Box(new Vector3(x - (side * 1.1f), 4.9f, z), new Vector3(0.5f, 0.1f, 0.3f), Colour.Hex("#fff0c8"));
                var lamp = scene.Create("Lamp");
                // The light sits just under the head, whose underside is at 4.85. The head uses
                // the unlit material, so it looks bright without being lit by this.
                lamp.Transform.Position = new Vector3(x - (side * 1.1f), 4.6f, z);
                lamp.Add(new Light { Kind = LightKind.Point, Colour = Colour.Hex("#ffc27a"), Intensity = 1.7f, Range = 13f });
            }

        Add(scene, "Lamp posts", posts.Build("Lamp posts"), metal);
        Add(scene, "Lamp heads", heads.Build("Lamp heads"), lit, castsShadows: false);
    }

    static void Cars(SceneBuilder scene, Random random, Material paint, Material glass)
    {
        var bodies = new PreviewKit();
        var windows = new PreviewKit();
        for (var i = 0; i < 9; i++)
        {
            var lane = i % 2 == 0 ? -2f : 2f;
            // Steps of 14 with up to 5 of jitter keep neighbouring cars at least 9 apart, more
            // than the body length of 4.2, even before the alternating lanes separate them.
            var z = -60f + (i * 14f) + (float)(random.NextDouble() * 5);
            var colour = CarPaint[random.Next(CarPaint.Length)];
            var yaw = lane < 0 ? 180f : 0f;
            var at = new Vector3(lane, 0, z);
            // Yaw turns each box about its own centre only; the offsets from the car's position
            // stay in world axes.
            bodies.Box(at + new Vector3(0, 0.65f, 0), new Vector3(1.8f, 0.6f, 4.2f), colour, yaw);
            windows.Box(at + new Vector3(0, 1.2f, -0.2f), new Vector3(1.6f, 0.55f, 2.1f), Colour.Hex("#1f2835"), yaw);
            foreach (var (dx, dz) in new[] { (-0.8f, -1.3f), (0.8f, -1.3f), (-0.8f, 1.3f), (0.8f, 1.3f) })
                bodies.Box(at + new Vector3(dx, 0.35f, dz), new Vector3(0.3f, 0.7f, 0.7f), Colour.Hex("#1b1b1e"));
        }

        Add(scene, "Cars", bodies.Build("Cars"), paint);
        Add(scene, "Car glass", windows.Build("Car glass"), glass);
    }

    static void Sky(SceneBuilder scene)
    {
        var sun = scene.Create("Sun");
        sun.Transform.Rotation = Rotation.Euler(24f, 38f, 0f);
        var light = sun.Add(new Light { Kind = LightKind.Directional, Colour = Colour.Hex("#ffb27a"), Intensity = 1.35f, CastsShadows = true });
        var air = scene.Environment;
        // Adding the light to the scene and naming it as the environment's sun are separate steps.
        air.Sun = light;
        air.Ambient = Colour.Hex("#6f6f94");
        air.SkyTop = Colour.Hex("#2b3d74");
        air.SkyHorizon = Colour.Hex("#f7a477");
        air.SkyGround = Colour.Hex("#6a5a64");
        air.FogColour = Colour.Hex("#e0a088");
        air.FogStart = 50f;
        air.FogEnd = 320f;
        air.StarsVisibility = 0.2f;
    }

    static void Cameras(SceneBuilder scene)
    {
        var main = scene.Create("Main camera");
        main.Add(new PreviewCamera());
        var eye = main.Add(new Camera { FieldOfView = 62f, FarClip = 600f });
        eye.Effects.Add(new ColourGrade { Contrast = 0.22f, Saturation = 1.1f, Vignette = 0.3f });
        eye.Effects.Add(new EdgeSmoothing());

        // This texture joins the two halves: the overhead camera draws into it and the panel's
        // material shows it. 384 x 216 and the panel's 6.4 x 3.6 are both 16:9, so the picture
        // isn't stretched.
        var screen = new RenderTexture("Street screen", 384, 216);
        var above = scene.Create("Screen camera");
        above.Transform.Position = new Vector3(0, 30f, -70f);
        above.Transform.Rotation = Rotation.Euler(22f, 0f, 0f);
        var overhead = above.Add(new Camera { FieldOfView = 50f, FarClip = 300f, Target = screen, Depth = -1f });
        overhead.Effects.Add(new ColourGrade { Saturation = 0.8f, Vignette = 0.5f });

        var display = new Material("Screen") { Shading = Shading.Unlit, Texture = screen };
        // Stands 0.1 in front of the wall face at x = 8, clear of the window panes, which reach
        // 7.94, and faces the road.
        var panel = new PreviewKit().Panel(new Vector3(7.9f, 7.5f, 20f), -Vector3.UnitX, Vector3.UnitY, new Vector2(6.4f, 3.6f), Colour.White);
        Add(scene, "Street screen", panel.Build("Street screen"), display, castsShadows: false);
    }

    static void Add(SceneBuilder scene, string name, Mesh mesh, Material material, bool castsShadows = true) =>
        scene.Create(name).Add(new MeshRenderer { Mesh = mesh, Material = material, CastsShadows = castsShadows });
}
