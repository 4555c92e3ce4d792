/*
 * Turns a city plan into meshes, wall boxes and lamp positions. Make passes the same layers and
 * lists to each drawing step, which adds its share, and builds the meshes once all have drawn. Lot
 * handles a single building: it picks the drawer by place and district, then adds the box that
 * stops people. TownBlock keeps the result and joins Harbour Street's own walls and lamps to it.
 */
using System.Numerics;
using Lowtide.Content.Art;
using Lowtide.Engine.Graphics;

namespace Lowtide.Content.City;

/// <summary>
/// The town baked from its plan, beside Harbour Street's own bake: chunk meshes per material, the boxes that stop
/// people, the lamps and the light-map images of the lamp pools. Made once per run and shared by every load.
/// </summary>
sealed class TownBake
{
    const float CellSize = 40f;
    const float GlowCellSize = 120f;
    const float LampSpacing = 32f;
    const float TreeSpacing = 24f;

    public required IReadOnlyList<Mesh> Solid { get; init; }
    public required IReadOnlyList<Mesh> Windows { get; init; }
    public required IReadOnlyList<Mesh> Neon { get; init; }
    public required IReadOnlyList<Mesh> LampGlass { get; init; }
    public required IReadOnlyList<WallBox> Walls { get; init; }
    public required IReadOnlyList<Vector3> Lamps { get; init; }

    public int TriangleCount => new[] { Solid, Windows, Neon, LampGlass }.Sum(meshes => meshes.Sum(m => m.TriangleCount));

    public static TownBake Make(CityPlan plan)
    {
        var layers = new CityLayers(CellSize, GlowCellSize);
        var walls = new List<WallBox>();
        var lamps = new List<Vector3>();
        TownFloor.Draw(layers, plan);
        var harbourLots = HarbourStreet.Plan.Lots.ToHashSet();
        foreach (var lot in plan.Lots)
        {
            // StreetBlock supplies this street's buildings and walls, so baking its lots here
            // would double them.
            if (harbourLots.Contains(lot))
                continue;
            Lot(layers, walls, lot);
        }

        var furniture = new TownFurniture(layers, walls, lamps);
        furniture.Streets(plan, LampSpacing, TreeSpacing);
        furniture.Places(plan);
        Waterfront.Draw(layers, walls, lamps);
        Foundry.Draw(layers, walls);
        Outskirts.Draw(layers, walls);
        TownBounds.Draw(layers, walls);
        // Building comes last, so that the meshes hold what every step above drew. The wall and
        // lamp lists are handed over as they are, not copied.
        return new TownBake
        {
            Solid = layers.Solid.Build(),
            Windows = layers.Windows.Build(),
            Neon = layers.Neon.Build(),
            LampGlass = layers.LampGlass.Build(),
            Walls = walls,
            Lamps = lamps,
        };
    }

    static void Lot(CityLayers layers, List<WallBox> walls, Lot lot)
    {
        var district = TownDistricts.At(lot.FrontMiddle);
        // The building's centre chooses the chunk, so a lot across a cell border still goes whole
        // into one. The plan's Y is the world's Z.
        var middle = lot.FrontMiddle + (lot.Inward * lot.Depth * 0.5f);
        var brushes = layers.At(new Vector3(middle.X, 0, middle.Y));
        var place = TownPlan.PlaceOf(lot);
        var foot = new Vector3(lot.FrontStart.X, 0, lot.FrontStart.Y);
        // These places have interiors, and Interiors.Draw receives the wall list itself. Returning
        // here keeps the solid box at the end from filling the rooms.
        if (place?.Kind is PlaceKind.GunShop or PlaceKind.ClothesShop or PlaceKind.FuelStation or PlaceKind.RepairGarage)
        {
            Interiors.Draw(lot, place, brushes, walls);
            return;
        }

        float height;
        // The frame holds only for this block. Building.Draw below is called outside it, and the
        // flats' sign has to push it again.
        using (brushes.Push(foot, lot.Yaw))
        {
            switch (district.Name)
            {
                case TownDistricts.Downtown:
                    Tower.Draw(lot, brushes);
                    height = Tower.Height(lot);
                    break;
                case TownDistricts.Industrial:
                // The condition belongs to the docks alone; industrial lots are sheds whatever
                // their shop. A docks lot with a shop that is not a warehouse falls to the
                // default.
                case TownDistricts.Docks when lot.Shop is null || place?.Kind == PlaceKind.Warehouse:
                    Shed.Draw(lot, district.Look, brushes);
                    height = Shed.Height(lot);
                    break;
                default:
                    // A negative height marks a lot not drawn yet, which Building then takes.
                    height = -1f;
                    break;
            }
        }

        if (height < 0f)
        {
            Building.Draw(lot, district.Look, brushes);
            height = Building.WallHeight(lot);
            if (place?.Kind == PlaceKind.Flat)
            {
                using (brushes.Push(foot, lot.Yaw))
                    Tower.Sign(brushes, "FLATS 12", new Vector3(lot.Frontage * 0.5f, 3.4f, -0.1f), 0.35f);
            }
        }

        // The box hangs from the lot's front corner, so its centre is half its size: 20 by 30 and
        // 39 high gives (10, 19.5, 15).
        walls.Add(new WallBox(lot.Address, foot, lot.Yaw, new Vector3(lot.Frontage * 0.5f, height * 0.5f, lot.Depth * 0.5f), new Vector3(lot.Frontage, height, lot.Depth)));
    }
}
