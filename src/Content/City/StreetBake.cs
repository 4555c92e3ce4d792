using System.Numerics;
using Lowtide.Engine.Graphics;

namespace Lowtide.Content.City;

/// <summary>A box that stops the player, placed by a foot point and a turn; its centre and size are in that frame.</summary>
readonly record struct WallBox(string Name, Vector3 Position, float Yaw, Vector3 Centre, Vector3 Size);

/// <summary>
/// The street baked from its plan: chunk meshes per material, the boxes that stop the player and where the lamps
/// hang. Made once per run; every load of the street reuses the same meshes.
/// </summary>
sealed class StreetBake
{
    const float CellSize = 50f;
    const float GlowCellSize = 120f;
    const float WallHeight = 6f;
    const float Coping = 0.3f;

    public required IReadOnlyList<Mesh> Solid { get; init; }
    public required IReadOnlyList<Mesh> Windows { get; init; }
    public required IReadOnlyList<Mesh> Neon { get; init; }
    public required IReadOnlyList<Mesh> LampGlass { get; init; }
    public required IReadOnlyList<Mesh> Sea { get; init; }
    public required IReadOnlyList<WallBox> Walls { get; init; }
    public required IReadOnlyList<Vector3> Lamps { get; init; }

    public int TriangleCount =>
        new[] { Solid, Windows, Neon, LampGlass, Sea }.Sum(meshes => meshes.Sum(m => m.TriangleCount));

    public static StreetBake Make(CityPlan plan)
    {
        var road = plan.Roads.Segments[0];
        var layers = new CityLayers(CellSize, GlowCellSize);
        var walls = new List<WallBox>();
        var lamps = new List<Vector3>();

        StreetFloor.Draw(layers, road);
        foreach (var lot in plan.Lots)
        {
            var look = plan.DistrictAt(lot.FrontMiddle).Look;
            var middle = lot.FrontMiddle + (lot.Inward * lot.Depth * 0.5f);
            Building.Draw(lot, look, layers.At(new Vector3(middle.X, 0, middle.Y)));
            var height = Building.WallHeight(lot);
            walls.Add(new WallBox(lot.Address, new Vector3(lot.FrontStart.X, 0, lot.FrontStart.Y), lot.Yaw,
                new Vector3(lot.Frontage * 0.5f, height * 0.5f, lot.Depth * 0.5f), new Vector3(lot.Frontage, height, lot.Depth)));
        }

        new StreetDressing(layers, walls, lamps).Dress(plan, road);
        var sea = new MeshBuilder("Harbour Water");
        Harbour.Water(sea, road.HalfWidth);
        Harbour.Boats(layers, walls);
        Enclose(walls, road.HalfWidth);

        return new StreetBake
        {
            Solid = layers.Solid.Build(),
            Windows = layers.Windows.Build(),
            Neon = layers.Neon.Build(),
            LampGlass = layers.LampGlass.Build(),
            Sea = sea.Build(),
            Walls = walls,
            Lamps = lamps,
        };
    }

    /// <summary>Walls round the quay so that nobody steps off into the harbour; the town lays the ground.</summary>
    static void Enclose(List<WallBox> walls, float edge)
    {
        var z0 = HarbourStreet.RoadEnd;
        var z1 = HarbourStreet.QuayEdge;

        // The walls stand on the coping stones as well, so that nobody climbs onto the edge.
        walls.Add(new WallBox("Quay edge", new Vector3(0, 0, z1 - Coping), 0f, new Vector3(0, WallHeight * 0.5f, 0.5f), new Vector3((edge * 2f) + 2f, WallHeight, 1f)));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            walls.Add(new WallBox("Quay side", new Vector3(side * (edge - Coping), 0, (z0 + z1) * 0.5f), 0f,
                new Vector3(side * 0.5f, WallHeight * 0.5f, 0), new Vector3(1f, WallHeight, z1 - z0 + 2f)));
        }
    }
}
