using System.Numerics;
using Lowtide.Content.Art;

namespace Lowtide.Content.City;

/// <summary>
/// The first street of the city: a straight harbour street running north along z, with a square and its hall closing
/// the south end and a quay over the water at the north end.
/// </summary>
public static class HarbourStreet
{
    public const float SquareEnd = -106f;
    public const float RoadStart = -96f;
    public const float RoadEnd = 100f;
    public const float QuayEdge = 110f;
    public const float BuildingDepth = 12f;

    /// <summary>Where the side streets come through the rows, by z, and half the width of each passage.</summary>
    public static readonly float[] Passages = [-39f, 50f];
    public const float PassageHalfWidth = 5f;

    /// <summary>Frontage in metres, storeys, roof, and the business on the ground floor if any; from the south end north.</summary>
    static readonly (float Frontage, int Storeys, RoofKind Roof, Shopfront? Shop)[] East =
    [
        (13, 4, RoofKind.Flat, new("HOTEL MIRAMAR", ShopKind.Hotel)),
        (9, 3, RoofKind.Pitched, null),
        (11, 3, RoofKind.Pitched, new("BAKERY", ShopKind.Shop)),
        (10, 4, RoofKind.Flat, null),
        (12, 2, RoofKind.Pitched, new("CAFE LIDO", ShopKind.Cafe)),
        (9, 3, RoofKind.Pitched, null),
        (14, 5, RoofKind.Flat, new("SAVINGS BANK", ShopKind.Shop)),
        (10, 3, RoofKind.Pitched, new("PHARMACY", ShopKind.Pharmacy)),
        (11, 4, RoofKind.Flat, null),
        (12, 3, RoofKind.Pitched, new("FRESH FISH", ShopKind.Shop)),
        (9, 2, RoofKind.Pitched, null),
        (13, 4, RoofKind.Flat, new("BAR NEPTUNE", ShopKind.Bar)),
        (10, 3, RoofKind.Pitched, null),
        (12, 3, RoofKind.Flat, new("BOOKS", ShopKind.Shop)),
        (11, 4, RoofKind.Pitched, null),
        (14, 3, RoofKind.Flat, new("OYSTER BAR", ShopKind.Cafe)),
    ];

    static readonly (float Frontage, int Storeys, RoofKind Roof, Shopfront? Shop)[] West =
    [
        (12, 3, RoofKind.Pitched, new("POST OFFICE", ShopKind.Shop)),
        (10, 4, RoofKind.Flat, null),
        (11, 3, RoofKind.Pitched, new("GELATO", ShopKind.Cafe)),
        (9, 2, RoofKind.Pitched, null),
        (13, 5, RoofKind.Flat, new("GRAND HOTEL", ShopKind.Hotel)),
        (10, 3, RoofKind.Pitched, new("BARBER", ShopKind.Shop)),
        (12, 4, RoofKind.Flat, null),
        (9, 3, RoofKind.Pitched, new("DELI", ShopKind.Shop)),
        (11, 3, RoofKind.Pitched, null),
        (12, 4, RoofKind.Flat, new("WINE BAR", ShopKind.Bar)),
        (10, 2, RoofKind.Pitched, new("FLORIST", ShopKind.Shop)),
        (13, 4, RoofKind.Flat, null),
        (11, 3, RoofKind.Pitched, new("CHANDLER", ShopKind.Shop)),
        (10, 3, RoofKind.Flat, null),
        (12, 4, RoofKind.Pitched, new("PIZZA", ShopKind.Cafe)),
        (13, 3, RoofKind.Flat, new("SEAFOOD", ShopKind.Shop)),
    ];

    static readonly Lazy<CityPlan> plan = new(Lay);

    public static CityPlan Plan => plan.Value;

    /// <summary>The one road of this street.</summary>
    public static RoadSegment Road => Plan.Roads.Segments[0];

    static CityPlan Lay()
    {
        var roads = new RoadGraph
        {
            Nodes = [new("Hall Square", new Vector2(0, RoadStart)), new("Quay", new Vector2(0, RoadEnd))],
            Segments = [new("Harbour Street", 0, 1, CarriagewayWidth: 12f, PavementWidth: 4f, Lanes: 2)],
        };
        var road = roads.Segments[0];
        var look = new DistrictLook(
            Palette.Stucco.All, [Palette.Roof.Terracotta, Palette.Roof.TerracottaDark, Palette.Roof.Slate], Palette.Shutter.All);
        var lots = new List<Lot>();
        AddSide(lots, East, roads, RoadSide.Right, look);
        AddSide(lots, West, roads, RoadSide.Left, look);

        // The hall across the south end faces up the street and closes it.
        var h = road.HalfWidth;
        lots.Add(new Lot("Hall Square 1", 0, new Vector2(h, SquareEnd), new Vector2(-h, SquareEnd), 14f, 3, RoofKind.Pitched,
            new Shopfront("HARBOUR HALL", ShopKind.Hall), WallTone: 0, Seed: 907));

        return new CityPlan
        {
            Districts = [new District("Old Harbour", new Vector2(-60, -130), new Vector2(60, 130), look)],
            Roads = roads,
            Lots = lots,
        };
    }

    /// <summary>
    /// Lays a row of lots along one side of the road from the square to the quay, their fronts on the building line,
    /// stretched to fill the length exactly. Distances are measured along the road from its first node.
    /// </summary>
    static void AddSide(
        List<Lot> lots, (float Frontage, int Storeys, RoofKind Roof, Shopfront? Shop)[] row, RoadGraph roads, RoadSide side,
        DistrictLook look)
    {
        var road = roads.Segments[0];
        var offset = side == RoadSide.Right ? road.HalfWidth : -road.HalfWidth;

        // The rows break where the side streets come through to Harbour Street; each run is filled exactly.
        var stops = new List<(float From, float To)>();
        var from = SquareEnd - RoadStart;
        foreach (var gap in Passages)
        {
            stops.Add((from, gap - PassageHalfWidth - RoadStart));
            from = gap + PassageHalfWidth - RoadStart;
        }

        stops.Add((from, RoadEnd - RoadStart));
        var total = stops.Sum(s => s.To - s.From);
        var first = 0;
        for (var r = 0; r < stops.Count; r++)
        {
            var (runStart, runEnd) = stops[r];
            var count = r == stops.Count - 1 ? row.Length - first : (int)MathF.Round(row.Length * (runEnd - runStart) / total);
            var part = row[first..(first + count)];
            var scale = (runEnd - runStart) / part.Sum(p => p.Frontage);
            var along = runStart;
            for (var k = 0; k < part.Length; k++)
            {
                var i = first + k;
                var (frontage, storeys, roof, shop) = part[k];
                var next = k == part.Length - 1 ? runEnd : along + (frontage * scale);
                var near = roads.PointAt(road, along, offset);
                var far = roads.PointAt(road, next, offset);

                // Seen from the road, the right-hand row reads from the far end back, the left-hand row onwards.
                var (start, end) = side == RoadSide.Right ? (far, near) : (near, far);
                var number = (i * 2) + (side == RoadSide.Right ? 1 : 2);
                var tone = ((i * 3) + (side == RoadSide.Right ? 0 : 5)) % look.Walls.Count;
                lots.Add(new Lot($"{number} {road.Name}", 0, start, end, BuildingDepth, storeys, roof, shop, tone, Seed: (number * 7919) + 13));
                along = next;
            }

            first += count;
        }
    }
}
