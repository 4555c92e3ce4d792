using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Content.City;

/// <summary>
/// Puts the whole town into a scene: Harbour Street, the quarters round it and the bay; the boxes that stop people,
/// a light in every lamp, a marker at every named place and a map icon at every service. Baked once per run.
/// </summary>
public static class TownBlock
{
    const float LampRange = 15f;
    const float LampIntensity = 1.3f;

    static readonly Lazy<TownBake> bake = new(() =>
    {
        var baked = TownBake.Make(TownPlan.Plan);
        TownLightmaps.Register(TownPlan.Plan, [.. baked.Lamps, .. StreetBlock.Lamps]);
        return baked;
    });

    static readonly Lazy<ChunkCopies> solid = new(() => new ChunkCopies(bake.Value.Solid));

    /// <summary>Bakes the town and its chunks' cheaper copies now, if nothing has yet.</summary>
    internal static void Prepare() => _ = solid.Value;

    public const string SmokeRoot = "Foundry Smoke";

    /// <summary>Triangles in the quarters round Harbour Street, for budgets and tests.</summary>
    public static int TriangleCount => bake.Value.TriangleCount;

    /// <summary>Every box that stops people in the town, Harbour Street's included, as placed in the world.</summary>
    public static IEnumerable<(string Name, Matrix4x4 Pose, Vector3 Centre, Vector3 Size)> Colliders =>
        bake.Value.Walls.Concat(StreetBlock.Walls)
            .Select(w => (w.Name, Matrix4x4.CreateFromQuaternion(Engine.Maths.Rotation.Yaw(w.Yaw)) * Matrix4x4.CreateTranslation(w.Position), w.Centre, w.Size));

    public static CityMaterials Build(SceneBuilder scene)
    {
        var materials = StreetBlock.Build(scene);

        // The signs' tubes are pink, cyan, yellow and green: each glows in its own colour after dark.
        materials.Neon.GlowsInOwnColour = true;
        var baked = bake.Value;
        var chunks = new SceneObject("Town");
        CityObjects.Detailed(chunks, solid.Value, materials.Static);
        CityObjects.Upright(chunks, baked.Windows, materials.Windows);
        CityObjects.Upright(chunks, baked.Neon, materials.Neon);
        CityObjects.Upright(chunks, baked.LampGlass, materials.LampGlass);
        scene.Add(chunks);

        scene.Add(CityObjects.Colliders("Town Colliders", baked.Walls));
        var lamps = scene.Add(CityObjects.Lamps("Town Lamps", baked.Lamps, LampRange, LampIntensity));
        Places(scene);
        Smoke(scene);
        TownHelpers.Place(scene, materials, lamps);
        return materials;
    }

    /// <summary>Grey smoke drifting up and away from the foundry's stacks, day and night.</summary>
    static void Smoke(SceneBuilder scene)
    {
        var root = new SceneObject(SmokeRoot);
        foreach (var top in Foundry.StackTops)
        {
            var o = new SceneObject("Smoke", root);
            o.Transform.SetPositionAndRotation(top + new Vector3(0, 1f, 0), Engine.Maths.Rotation.Euler(-80f, 90f, 0f));
            o.Add(new Engine.Graphics.Particles.ParticleSystem
            {
                Shape = new Engine.Graphics.Particles.ConeShape(12f, 1.2f),
                EmissionRate = 6f,
                Lifetime = new(7f, 10f),
                StartSpeed = new(2f, 3f),
                StartSize = new(3f, 4.5f),
                SizeOverLife = Engine.Graphics.Particles.ParticleCurve.Linear(1f, 3.5f),
                StartColour = new Colour(0.55f, 0.55f, 0.56f, 0.45f),
                ColourOverLife = new Engine.Graphics.Particles.ParticleGradient((0f, Colour.White), (1f, new Colour(1f, 1f, 1f, 0f))),
                MaxParticles = 120,
                PlayOnEnable = true,
            });
        }

        scene.Add(root);
    }

    /// <summary>Each named place as an object at its way in, with a flat icon high above it that only the map cameras see.</summary>
    static void Places(SceneBuilder scene)
    {
        var root = new SceneObject("Places");
        foreach (var place in TownPlan.Plan.Places)
        {
            var o = new SceneObject(place.Name, root);
            o.Transform.SetPositionAndRotation(place.Door, Engine.Maths.Rotation.Yaw(place.Yaw));
            PlaceIcons.Add(o, place);
        }

        scene.Add(root);
    }
}
