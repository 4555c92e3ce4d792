using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Content.City;

/// <summary>
/// The marks of the town's services on both maps: a coloured disc with a white letter, lying face up high over the
/// way in, small for the minimap and larger for the world map. The places missions use are marked by the missions.
/// </summary>
static class PlaceIcons
{
    /// <summary>Below the missions' own markers, so a mission at a service shows on top.</summary>
    const float Height = 57f;
    const float Radius = 2.8f;
    const float MinimapScale = 1.7f;
    const float WorldMapScale = 2.2f;
    const int Sides = 20;

    static readonly Material Flat = new("Map Icon") { Shading = Shading.Unlit, DoubleSided = true };
    static readonly Dictionary<PlaceKind, Mesh> meshes = [];
    static readonly Lock gate = new();

    /// <summary>The disc colour and letter of a kind of place, or none for the places that are not services.</summary>
    static (Colour Disc, string Glyph)? Look(PlaceKind kind) => kind switch
    {
        PlaceKind.Hospital => (Palette.MapIcon.Hospital, "+"),
        PlaceKind.PoliceStation => (Palette.MapIcon.Police, "P"),
        PlaceKind.Diner => (Palette.MapIcon.Food, "D"),
        PlaceKind.CashMachine => (Palette.MapIcon.Cash, "$"),
        PlaceKind.LockPickSeller => (Palette.MapIcon.Cars, "K"),
        PlaceKind.GunShop => (Palette.MapIcon.Guns, "G"),
        PlaceKind.ClothesShop => (Palette.MapIcon.Shop, "C"),
        PlaceKind.Lawyer => (Palette.MapIcon.Law, "L"),
        PlaceKind.FuelStation => (Palette.MapIcon.Food, "F"),
        PlaceKind.RepairGarage => (Palette.MapIcon.Cars, "R"),
        PlaceKind.Marina => (Palette.MapIcon.Water, "M"),
        _ => null,
    };

    /// <summary>Hangs a place's marks under its object: one on the minimap's layer, one on the world map's.</summary>
    public static void Add(SceneObject place, Place at)
    {
        if (Mesh(at.Kind) is not { } mesh)
            return;
        foreach (var (layer, scale) in new[] { (GameLayers.Radar, MinimapScale), (GameLayers.WorldMap, WorldMapScale) })
        {
            var icon = new SceneObject($"{at.Name} Icon", place) { Layer = layer };
            icon.Transform.SetPositionAndRotation(new Vector3(at.Door.X, Height, at.Door.Z), Quaternion.Identity);
            icon.Transform.LocalScale = new Vector3(scale);
            icon.Add(new MeshRenderer { Mesh = mesh, Material = Flat, CastsShadows = false });
            icon.Add(new Game.World.MapIcon { Icon = at.Icon });
        }
    }

    static Mesh? Mesh(PlaceKind kind)
    {
        if (Look(kind) is not { } look)
            return null;
        lock (gate)
        {
            if (meshes.TryGetValue(kind, out var made))
                return made;
            var m = new MeshBuilder($"Map Icon {kind}");
            m.Cylinder(Vector3.Zero, Radius * 1.2f, Radius * 1.2f, 0.1f, Sides, Palette.MapIcon.Rim);
            m.Cylinder(new Vector3(0, 0.1f, 0), Radius, Radius, 0.1f, Sides, look.Disc);

            // The letter lies on the disc, its foot to the south, so it reads upright on a map with north at the top.
            using (m.Push(Matrix4x4.CreateRotationX(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(0, 0.25f, 0)))
                SignFont.Write(m, look.Glyph, Vector3.Zero, Radius * 1.05f, 0f, Palette.MapIcon.Glyph);
            return meshes[kind] = m.Build()[0];
        }
    }
}
