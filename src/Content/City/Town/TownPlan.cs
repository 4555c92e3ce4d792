using System.Numerics;

namespace Lowtide.Content.City;

/// <summary>
/// The whole town as one plan: its quarters, roads, lots and named places, where people are put into it, and the
/// paths that walkers and traffic follow. Everything else (meshes, colliders, maps) is derived from this.
/// </summary>
public static partial class TownPlan
{
    static readonly Lazy<CityPlan> plan = new(Lay);

    public static CityPlan Plan => plan.Value;

    /// <summary>The lots of the named places, laid first so that the quarters' rows fit round them.</summary>
    static readonly List<(Lot Lot, Place Place)> reserved = [];

    static CityPlan Lay()
    {
        var roads = TownRoads.Lay();
        var lots = new List<Lot>();
        var places = new List<Place>();
        ReservePlaces(lots, places);
        foreach (var (min, max) in TownGrid.Cells())
        {
            if (IsPark(min))
                continue;
            FillCell(lots, min, max);
        }

        FillOldTown(lots);
        var harbour = HarbourStreet.Plan;
        lots.AddRange(harbour.Lots);
        AddHarbourPlaces(places, harbour);

        var plan = new CityPlan
        {
            Districts = TownDistricts.All,
            Roads = roads,
            Lots = lots,
            Places = places,
        };
        var (pavement, lanes, parking) = TownPaths.Lay(plan);
        return new CityPlan
        {
            Districts = plan.Districts,
            Roads = roads,
            Lots = lots,
            Places = places,
            Pavement = pavement,
            Lanes = lanes,
            Parking = parking,
            Spawns = Spawns(places, pavement, lanes),
        };
    }

    /// <summary>The park takes a whole downtown block between Exchange Avenue and Parkside.</summary>
    public static bool IsPark(Vector2 cellMin) => cellMin == new Vector2(220, -130);

    public static (Vector2 Min, Vector2 Max) Park => (new(220 + TownGrid.HalfWidth, -130 + TownGrid.HalfWidth), new(340 - TownGrid.HalfWidth, -39 - TownGrid.HalfWidth));

    /// <summary>Lays a row of lots along each road-facing side of a cell, cut to its quarter's frontages, round what is there already.</summary>
    static void FillCell(List<Lot> lots, Vector2 min, Vector2 max)
    {
        var district = TownDistricts.At((min + max) * 0.5f).Name;
        var depth = TownDistricts.Depth(district);
        var h = TownGrid.HalfWidth;
        var chance = new Variation((int)((min.X * 31) + (min.Y * 7) + 4099));
        Row(lots, chance, district, new(min.X + h, min.Y + h), new(max.X - h, min.Y + h), depth);
        Row(lots, chance, district, new(max.X - h, max.Y - h), new(min.X + h, max.Y - h), depth);
        Row(lots, chance, district, new(min.X + h, max.Y - h - depth), new(min.X + h, min.Y + h + depth), depth);
        Row(lots, chance, district, new(max.X - h, min.Y + h + depth), new(max.X - h, max.Y - h - depth), depth);
    }

    /// <summary>The old town's own rows: along its two avenues, its south road and both sides of its side streets.</summary>
    static void FillOldTown(List<Lot> lots)
    {
        const string district = TownDistricts.OldTown;
        var h = TownGrid.HalfWidth;
        var d = TownDistricts.Depth(district);
        var chance = new Variation(2713);
        var (w, e) = (TownGrid.OldTownWest + h, TownGrid.OldTownEast - h);
        var (m, c, n) = (TownGrid.Streets[1], TownGrid.Streets[2], TownGrid.CoastRoad);
        var stub = TownGrid.StubEnd;
        foreach (var (x0, x1) in new[] { (w, -stub), (stub, e) })
        {
            Row(lots, chance, district, new(x0, m + h), new(x1, m + h), d);
            Row(lots, chance, district, new(x1, c - h), new(x0, c - h), d);
            Row(lots, chance, district, new(x0, c + h), new(x1, c + h), d);
            Row(lots, chance, district, new(x1, n - h), new(x0, n - h), d);
        }

        foreach (var (z0, z1) in new[] { (m + h + d, c - h - d), (c + h + d, n - h - d) })
        {
            Row(lots, chance, district, new(w, z1), new(w, z0), d);
            Row(lots, chance, district, new(e, z0), new(e, z1), d);
        }
    }

    /// <summary>
    /// Cuts a side from start to end into lots, left to right as seen from the road, each behind the building line.
    /// A lot that would overlap one laid before is left out, so the corners and the named places stay whole.
    /// </summary>
    static void Row(List<Lot> lots, Variation chance, string district, Vector2 start, Vector2 end, float depth)
    {
        var length = Vector2.Distance(start, end);
        if (length < 8f)
            return;
        var along = (end - start) / length;
        var (fMin, fMax) = TownDistricts.Frontage(district);
        var (sMin, sMax) = TownDistricts.Storeys(district);
        var at = 0f;
        while (length - at >= fMin * 0.6f)
        {
            var frontage = chance.Range(fMin, fMax);
            if (length - at - frontage < fMin * 0.6f)
                frontage = length - at;
            var a = start + (along * at);
            var b = start + (along * (at + frontage));
            var seed = lots.Count * 7919 + 17;
            var lot = new Lot($"{lots.Count + 1} {district}", -1, a, b, depth, chance.Range(sMin, sMax + 1),
                chance.Chance(0.5f) ? RoofKind.Pitched : RoofKind.Flat, ShopFor(district, chance), chance.Range(0, 8), seed);
            if (!lots.Any(l => Overlaps(l, lot)))
                lots.Add(lot);
            at += frontage;
        }
    }

    static Shopfront? ShopFor(string district, Variation chance)
    {
        if (!chance.Chance(district == TownDistricts.OldTown ? 0.45f : 0.25f))
            return null;
        string[] names = district switch
        {
            TownDistricts.Industrial => ["TYRES", "WELDING", "SPARES", "TIMBER"],
            TownDistricts.Docks => ["SHIP STORES", "NETS", "CAFE", "SEAMENS BAR"],
            TownDistricts.Downtown => ["BANK", "OFFICES", "CAFE", "SUSHI", "ELECTRICS", "TRAVEL"],
            TownDistricts.Beach => ["ICE CREAM", "SURF", "HOTEL", "BAR", "SWIMWEAR"],
            _ => ["BAKERY", "TAILOR", "CAFE", "PHARMACY", "WINES", "BOOKS"],
        };
        var sign = chance.Pick(names);
        var kind = sign.Contains("CAFE", StringComparison.Ordinal) ? ShopKind.Cafe
            : sign.Contains("BAR", StringComparison.Ordinal) ? ShopKind.Bar
            : sign == "HOTEL" ? ShopKind.Hotel
            : sign == "PHARMACY" ? ShopKind.Pharmacy
            : ShopKind.Shop;
        return new Shopfront(sign, kind);
    }

    /// <summary>The ground a lot covers, as (min, max) corners in plan.</summary>
    public static (Vector2 Min, Vector2 Max) Footprint(Lot lot)
    {
        var back = lot.Inward * lot.Depth;
        var corners = new[] { lot.FrontStart, lot.FrontEnd, lot.FrontStart + back, lot.FrontEnd + back };
        return (new(corners.Min(c => c.X), corners.Min(c => c.Y)), new(corners.Max(c => c.X), corners.Max(c => c.Y)));
    }

    static bool Overlaps(Lot a, Lot b)
    {
        var (amin, amax) = Footprint(a);
        var (bmin, bmax) = Footprint(b);
        const float slack = 0.05f;
        return amin.X < bmax.X - slack && bmin.X < amax.X - slack && amin.Y < bmax.Y - slack && bmin.Y < amax.Y - slack;
    }
}
