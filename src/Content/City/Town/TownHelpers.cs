/*
 * Adds the reacting parts to a town whose static scene already stands. Place is the way in, and it
 * must run after the sea and the smoke root exist, since SmokeAtRest and Marina look them up with
 * First, which throws when nothing matches. Each helper makes a root of its own and hangs objects
 * or components on it. The code here only wires them up: triggers, visibility and the components
 * themselves do the work while the game runs.
 */
using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Graphics.Particles;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui.Tweens;
using Lowtide.Game.Core;
using Lowtide.Game.World;

namespace Lowtide.Content.City;

/// <summary>
/// The small moving parts of the town: signs that blink, porch lamps that light as someone comes up the step, the
/// ironworks' gate that swings open for whoever walks up, the stacks' smoke that rests unseen, boats and litter in the
/// marina, the water's drift and the lamps kept for the whole run.
/// </summary>
static class TownHelpers
{
    const float PorchHeight = 3.2f;
    /// <summary>
    /// The radius of a ball, not of a circle on the ground. Centred 3.2 m up, it meets the ground
    /// in a circle of about 5.1 m, the root of 36 - 10.24.
    /// </summary>
    const float PorchReach = 6f;

    public static void Place(SceneBuilder scene, CityMaterials materials, SceneObject lamps)
    {
        lamps.Add(new SingletonEnvironment());
        BlinkingSigns(scene);
        PorchLamps(scene);
        Gate(scene);
        SmokeAtRest(scene);
        Marina(scene, materials);
        // ToList finishes the search before the first component is added, so the scene isn't being
        // walked while its objects change.
        foreach (var sea in scene.Scene.Roots.SelectMany(r => r.GetAllInChildren<MeshRenderer>()).Where(r => r.Material == materials.Sea).ToList())
            sea.Object.Add(new PanMaterial { Pan = new Vector2(0.01f, 0.004f), renderer = sea });
    }

    /// <summary>Neon that flashes over a bar, a hotel and the diner, each only while someone can see it; the diner's also runs a chaser.</summary>
    static void BlinkingSigns(SceneBuilder scene)
    {
        var root = scene.Create("Blinking Signs");
        // Each sign goes to the first lot that fits, so the order of the lots decides which bar or
        // hotel gets it. Along is a share of the frontage from its middle: 0.25 on a 24 m front is
        // 6 m to one side.
        var lots = TownPlan.Plan.Lots;
        (string Text, Lot? Lot, float Height, float Along, Colour Colour, float Period)[] signs =
        [
            ("OPEN", lots.FirstOrDefault(l => l.Shop?.Sign == "LIDO DINER"), 1.9f, -0.3f, Palette.Neon.Green, 0.8f),
            ("BAR", lots.FirstOrDefault(l => l.Shop?.Kind == ShopKind.Bar && TownDistricts.At(l.FrontMiddle).Name == TownDistricts.Docks), 5.6f, 0.25f, Palette.Neon.Cyan, 1.2f),
            ("HOTEL", lots.FirstOrDefault(l => l.Shop?.Kind == ShopKind.Hotel), 6.2f, 0f, Palette.Neon.Yellow, 2f),
        ];
        foreach (var (text, lot, height, along, colour, period) in signs)
        {
            // A plan with no such shop leaves null here, and the town goes without that sign.
            if (lot is null)
                continue;

            // On the front, standing a little proud of it, facing the street.
            var spot = lot.FrontMiddle + (lot.Along * along * lot.Frontage) - (lot.Inward * 0.3f);
            var o = new SceneObject($"{text} Sign", root);
            o.Transform.SetPositionAndRotation(new Vector3(spot.X, height, spot.Y), Engine.Maths.Rotation.Yaw(lot.Yaw));
            var m = new MeshBuilder($"{text} Sign");
            // The backing board lies 0.03 to 0.13 m behind the plane of the letters and is 0.6 m
            // wider than the text. Its back, turned to the building, is left out.
            m.Box(new Vector3(0, 0, 0.08f), new Vector3(SignFont.Measure(text, 0.9f) + 0.6f, 1.4f, 0.1f), Palette.Sign.Black, BoxFaces.All & ~BoxFaces.Forward);
            SignFont.Write(m, text, Vector3.Zero, 0.9f, 0.06f, colour);
            var renderer = o.Add(new MeshRenderer { Mesh = m.Build()[0], Material = new Material($"{text} Neon") { Emission = colour.Scaled(0.8f) }, CastsShadows = false });
            var blink = o.Add(new objectBlinking { isUsingBlinking = true, speedOfBlinking = period, blinkEmission = renderer });
            // The text doubles as the switch: only OPEN gets the scroller, and the other signs
            // pass null on to the optimiser below.
            var chaser = text == "OPEN" ? o.Add(new OffsetMeshChange { scrollSpeed = 0.5f, isXaxis = true }) : null;
            o.Add(new EnvironmentScriptOptimize { ob = blink, oms = chaser });
        }
    }

    /// <summary>A lamp over the way in of every service, lit while the player stands near it.</summary>
    static void PorchLamps(SceneBuilder scene)
    {
        // The template holds a recipe instead of a finished object, so each porch can have its own
        // light and trigger. The light starts disabled, and the layer is there so that the large
        // ball doesn't stop rays.
        var zone = new Template("Porch Light Zone", () =>
        {
            var o = new SceneObject("Porch Light Zone") { Layer = Layers.IgnoreRaycast };
            o.Add(new SphereCollider { Radius = PorchReach, IsTrigger = true });
            o.Add(new Light { Kind = LightKind.Point, Colour = Palette.Metal.LampGlow, Range = 9f, Intensity = 1.6f, Enabled = false });
            o.Add(new streetLight());
            return o;
        });
        var root = scene.Create("Porch Lamps");
        foreach (var place in TownPlan.Plan.Places.Where(p => p.Kind is not (PlaceKind.Park or PlaceKind.Beach or PlaceKind.Marina or PlaceKind.CashMachine)))
        {
            var o = new SceneObject($"{place.Name} Porch Lamp", root);
            o.Transform.Position = place.Door + new Vector3(0, PorchHeight, 0);
            o.Add(new CreateLightLampCollider { target = zone });
        }
    }

    /// <summary>The ironworks' gate on Foundry Lane, facing Chandlers Street: it swings in as someone walks up and shuts behind them.</summary>
    static void Gate(SceneBuilder scene)
    {
        var root = scene.Create("Ironworks Gate");
        root.Transform.Position = new Vector3(Foundry.Lane, 0, Foundry.GateZ);
        var zone = new SceneObject("Zone", root) { Layer = Layers.IgnoreRaycast };
        // Reaches 8 m to either side in x and 2 m past each hinge in z, so the gate begins to move
        // before anyone is at the bars.
        zone.Add(new BoxCollider { Size = new Vector3(16f, 3f, Foundry.GateHalf * 2f + 4f), Centre = new Vector3(0, 1.5f, 0), IsTrigger = true });
        // Must be in place before the loop, which fetches it to hook up each leaf. One zone so
        // drives both leaves.
        zone.Add(new TriggerActionEvents { activatorTags = ["Player"] });
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var hinge = new SceneObject(side < 0 ? "South Leaf" : "North Leaf", root);
            hinge.Transform.LocalPosition = new Vector3(0, 0, side * Foundry.GateHalf);
            var m = new MeshBuilder("Gate Leaf");
            // Bars run from the hinge to the middle of the gateway, hence -side: the south leaf
            // hangs at -GateHalf and grows along +z, and the north one mirrors it. The hinge has
            // to be the origin, because the leaf turns about it.
            for (var z = 0.2f; z < Foundry.GateHalf; z += 0.35f)
                m.Box(new Vector3(0, 1.2f, -side * z), new Vector3(0.06f, 2.4f, 0.06f), Palette.Metal.Iron, BoxFaces.All & ~BoxFaces.Bottom);
            foreach (var y in (ReadOnlySpan<float>)[0.3f, 2.3f])
                m.Box(new Vector3(0, y, -side * Foundry.GateHalf * 0.5f), new Vector3(0.1f, 0.12f, Foundry.GateHalf), Palette.Industry.Hazard, BoxFaces.All);
            hinge.Add(new MeshRenderer { Mesh = m.Build()[0], Material = new Material("Gate") });
            // Opposite angles on mirrored leaves take both to the same side of the gateway, 5
            // degrees past square. The tween starts disabled so that the gate stands shut at
            // first.
            var tween = hinge.Add(new RotationTween { From = Vector3.Zero, To = new Vector3(0, side * 95f, 0), Duration = 1.6f, Enabled = false });
            var gate = hinge.Add(new OpenCloseGate { GateHinge = tween });
            zone.Get<TriggerActionEvents>()!.TriggerEnter_Events.Add(gate.OpenCarGate);
            zone.Get<TriggerActionEvents>()!.TriggerExit_Events.Add(gate.CloseCarGate);
        }
    }

    /// <summary>The stacks' smoke is only worked out while their crowns are in view of some camera.</summary>
    static void SmokeAtRest(SceneBuilder scene)
    {
        var smoke = scene.Scene.Roots.First(r => r.Name == TownBlock.SmokeRoot).GetAllInChildren<ParticleSystem>().ToList();
        var crowns = scene.Create("Stack Crowns");
        // The crowns are one mesh under one renderer, so the sight of any stack starts the smoke
        // of them all.
        var m = new MeshBuilder("Stack Crowns");
        foreach (var top in Foundry.StackTops)
            m.Cylinder(top + new Vector3(0, -0.2f, 0), 1.75f, 1.75f, 0.4f, 10, Palette.Sign.Black);
        crowns.Add(new MeshRenderer { Mesh = m.Build()[0], Material = new Material("Stack Crowns"), CastsShadows = false });
        var seen = crowns.Add(new VisibilityEvents());
        foreach (var s in smoke)
        {
            seen.becameVisible.Add(() => s.Play());
            seen.becameInvisible.Add(() => s.Stop());
        }
    }

    /// <summary>Boats at the marina's moorings, shown while its water is in view; drifting litter in the basin while it is not.</summary>
    static void Marina(SceneBuilder scene, CityMaterials materials)
    {
        var root = scene.Create("Marina Moorings");
        var boats = new SceneObject("Boats", root);
        var m = new MeshBuilder("Moored Boats");
        // The fixed seed gives the same hull colours on each build. They are picked in order, so a
        // boat added in the middle of the list can recolour those after it.
        var chance = new Variation(97);
        foreach (var (x, z) in new[] { (50f, 118f), (58f, 119f), (84f, 118f), (90f, 120f), (52f, 133f), (88f, 133f) })
        {
            var at = new Vector3(x, StreetBlock.SeaLevel, z);
            var hull = chance.Pick([Palette.Trim.White, Palette.Shutter.Blue, Palette.Awning.Red]);
            // The outline is drawn in x and y. The quarter turn lays it flat: its y runs to -z and
            // its thickness becomes height, so the bow at (0, 3.5) ends up 3.5 m towards -z. The
            // turn comes before the move, or the boat's position would be turned too.
            using (m.Push(Matrix4x4.CreateRotationX(-MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(at + new Vector3(0, -0.3f, 0))))
                m.ExtrudedOutline([new(0, 3.5f), new(-1.1f, 2f), new(-1.1f, -3f), new(1.1f, -3f), new(1.1f, 2f)], 1.1f, hull);
            m.Box(at + new Vector3(0, 1.2f, -0.6f), new Vector3(1.4f, 0.8f, 1.8f), Palette.Trim.White, BoxFaces.All & ~BoxFaces.Bottom);
            m.Cylinder(at + new Vector3(0, 0.8f, 0.6f), 0.05f, 0.04f, 6f, 4, Palette.Metal.Steel);
        }

        boats.Add(new MeshRenderer { Mesh = m.Build()[0], Material = materials.Static });
        var litter = new SceneObject("Litter", root);
        litter.Transform.Position = new Vector3(70f, StreetBlock.SeaLevel + 0.05f, 140f);
        // Two pieces a second, each living 12 to 16 s, keep about 24 to 32 afloat, under the cap
        // of 40.
        litter.Add(new ParticleSystem
        {
            Shape = new BoxShape(new Vector3(40f, 0.1f, 12f)),
            EmissionRate = 2f,
            Lifetime = new(12f, 16f),
            StartSpeed = new(0.1f, 0.3f),
            StartSize = new(0.15f, 0.3f),
            StartColour = new Colour(0.9f, 0.88f, 0.8f, 0.8f),
            MaxParticles = 40,
        });
        litter.SetActive(false);
        // The sea material alone doesn't single out the basin, so the mesh whose bounds are
        // centred nearest the marina is taken. A change to how the sea is cut up can change which
        // one wins.
        var basin = scene.Scene.Roots.SelectMany(r => r.GetAllInChildren<MeshRenderer>())
            .Where(r => r.Material == materials.Sea)
            .OrderBy(r => Vector3.DistanceSquared(r.WorldBounds.Centre, new Vector3(70f, 0, 125f)))
            .First();
        basin.Object.Add(new WaterCullOptimize { _go_water = boats, _paperParticle = litter });
    }
}
