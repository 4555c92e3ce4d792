using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Content.City;

/// <summary>A place to stand: a point on the ground and the way to face.</summary>
public readonly record struct Spot(Vector3 Position, float Yaw);

/// <summary>A point on the pavement before a wall, and the level direction towards that wall.</summary>
public readonly record struct WallSpot(Vector3 Position, Vector3 TowardsWall);

/// <summary>
/// Puts Harbour Street into a scene: its baked chunks, the walls and ground that stop the player, and a light in
/// every lamp. The meshes are baked on first use and shared by every later load.
/// </summary>
public static class StreetBlock
{
    /// <summary>The harbour's water level, below the quay, which stands at ground height like every walkable surface.</summary>
    public const float SeaLevel = -1.6f;

    const float LampRange = 16f;
    const float LampIntensity = 1.4f;
    const float StandOff = 1.5f;

    static readonly Lazy<StreetBake> bake = new(() => StreetBake.Make(HarbourStreet.Plan));
    static readonly Lazy<ChunkCopies> solid = new(() => new ChunkCopies(bake.Value.Solid));

    /// <summary>Bakes the street and its chunks' cheaper copies now, if nothing has yet.</summary>
    internal static void Prepare() => _ = solid.Value;

    /// <summary>On the east pavement near the square, looking up the street to the sea.</summary>
    public static Spot PlayerStart => new(new Vector3(7.1f, 0, HarbourStreet.RoadStart + 17f), 355f);

    /// <summary>Before the front of the first house on the east side, a step back from its wall.</summary>
    public static WallSpot TestWall
    {
        get
        {
            var house = HarbourStreet.Plan.Lots.First(l => l.Shop is null && l.Inward.X > 0.5f);
            var at = house.FrontMiddle - (house.Inward * StandOff);
            return new WallSpot(new Vector3(at.X, 0, at.Y), new Vector3(house.Inward.X, 0, house.Inward.Y));
        }
    }

    internal static IReadOnlyList<Vector3> Lamps => bake.Value.Lamps;

    internal static IReadOnlyList<WallBox> Walls => bake.Value.Walls;

    /// <summary>Triangles in the whole street, for budgets and tests.</summary>
    public static int TriangleCount => bake.Value.TriangleCount;

    /// <summary>
    /// Adds the street's root objects to a scene being built and returns the materials it is drawn with, so that the
    /// time of day can light the windows, neon and lamp glass.
    /// </summary>
    public static CityMaterials Build(SceneBuilder scene)
    {
        var baked = bake.Value;
        var materials = new CityMaterials();
        var chunks = new SceneObject("Harbour Street");
        CityObjects.Detailed(chunks, solid.Value, materials.Static);
        CityObjects.Upright(chunks, baked.Windows, materials.Windows);
        CityObjects.Upright(chunks, baked.Neon, materials.Neon);
        CityObjects.Upright(chunks, baked.LampGlass, materials.LampGlass);
        CityObjects.Renderers(chunks, baked.Sea, materials.Sea, castsShadows: false);
        scene.Add(chunks);

        scene.Add(CityObjects.Colliders("Harbour Street Colliders", baked.Walls));
        scene.Add(CityObjects.Lamps("Harbour Street Lamps", baked.Lamps, LampRange, LampIntensity));
        return materials;
    }
}
