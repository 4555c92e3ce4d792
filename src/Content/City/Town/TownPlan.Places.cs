/*
 * Fixes where the town's named places stand and turns the finished paths into spawn points.
 * ReservePlaces runs first in Lay, so that Row leaves out lots that would overlap these;
 * AddHarbourPlaces needs the lots of Harbour Street, and Spawns needs the places and both path
 * graphs. Each reserved lot is also noted with its place in the shared list that PlaceOf searches.
 * Directions are flat vectors pointing into the building, and a yaw made from one therefore faces
 * the front.
 */
using System.Numerics;

namespace Lowtide.Content.City;

/// <summary>The named places of the town and where people are put into it.</summary>
public static partial class TownPlan
{
    public const string GunShop = "Gun Shop";
    public const string ClothesShop = "Clothes Shop";
    public const string Hospital = "Hospital";
    public const string PoliceStation = "Police Station";
    public const string Diner = "Diner";
    public const string LockPicks = "Lock Picks";
    public const string Lawyer = "Lawyer";
    public const string FuelStation = "Fuel Station";
    public const string RepairGarage = "Repair Garage";
    public const string Warehouse = "Warehouse";
    public const string GalvetsOffice = "Galvet's Office";
    public const string PelkosFlat = "Pelko's Flat";
    public const string Marina = "Marina";
    public const string ParkPlace = "Park";
    public const string BeachPlace = "Beach";

    /// <summary>How far before a front the way in is marked: the middle of the pavement.</summary>
    const float DoorStep = 2f;

    /// <summary>Where the jet ski is moored, off the marina's pontoon.</summary>
    public static readonly Spot JetSki = new(new Vector3(60f, 0, 131f), 0f);

    /// <summary>Where the raft is launched, at the foot of the slipway on the beach.</summary>
    public static readonly Spot RaftLaunch = new(new Vector3(500f, 0, 92f), 0f);

    /// <summary>
    /// Adds to both lists in a fixed order, which matters: a lot's position in the list sets its
    /// variant in Reserve and the seeds of the rows laid afterwards. Nothing here checks the
    /// reserved lots against each other, so a new one must be placed clear of the rest by hand.
    /// </summary>
    static void ReservePlaces(List<Lot> lots, List<Place> places)
    {
        Reserve(lots, places, GunShop, PlaceKind.GunShop, new("GUNS", ShopKind.Shop), new(-141f, -14.26f), new(-1, 0), 14f, 18f, 2,
            door: new Vector3(-138.64f, 0.03f, -14.26f));
        Reserve(lots, places, ClothesShop, PlaceKind.ClothesShop, new("CLOTHES", ShopKind.Shop), new(39.11f, -50f), new(0, -1), 12f, 12f, 3,
            door: new Vector3(39.11f, 0, -47.94f));
        Reserve(lots, places, Hospital, PlaceKind.Hospital, new("HOSPITAL", ShopKind.Shop), new(160f, -141f), new(0, -1), 44f, 30f, 6);
        Reserve(lots, places, PoliceStation, PlaceKind.PoliceStation, new("POLICE", ShopKind.Hall), new(-119f, -90f), new(1, 0), 20f, 14f, 3);
        Reserve(lots, places, Diner, PlaceKind.Diner, new("LIDO DINER", ShopKind.Cafe), new(400f, 39f), new(0, -1), 18f, 15f, 1);
        Reserve(lots, places, LockPicks, PlaceKind.LockPickSeller, new("LOCKSMITH", ShopKind.Shop), new(-211f, -80f), new(-1, 0), 12f, 18f, 2);
        Reserve(lots, places, Lawyer, PlaceKind.Lawyer, new("LAWYER", ShopKind.Shop), new(209f, 0f), new(-1, 0), 24f, 20f, 10);
        // The way in is given outright because it lies 9 m behind the front line, inside the lot;
        // worked out from the front it would be at z = -206.
        Reserve(lots, places, FuelStation, PlaceKind.FuelStation, new("FUEL", ShopKind.Shop), new(-360f, -204f), new(0, 1), 40f, 26f, 1,
            door: new Vector3(-360f, 0, -195f));
        Reserve(lots, places, RepairGarage, PlaceKind.RepairGarage, new("REPAIRS", ShopKind.Shop), new(-431f, -85f), new(-1, 0), 30f, 24f, 2);
        Reserve(lots, places, Warehouse, PlaceKind.Warehouse, new("WAREHOUSE 7", ShopKind.Shop), new(-480f, 39f), new(0, -1), 44f, 24f, 3);
        Reserve(lots, places, GalvetsOffice, PlaceKind.Office, new("GALVET SHIPPING", ShopKind.Shop), new(-250f, 61f), new(0, 1), 18f, 12f, 2);
        Reserve(lots, places, PelkosFlat, PlaceKind.Flat, null, new(-80f, -28f), new(0, 1), 12f, 12f, 4);
        // Puts the player at (60, 0, 126.5), on the outer pontoon that Waterfront lays from z =
        // 124 to 128. Moving the jet ski moves this point too, so it must stay over a deck.
        places.Add(new Place(Marina, PlaceKind.Marina, JetSki.Position + new Vector3(0, 0, -4.5f), 0f));
        places.Add(new Place(ParkPlace, PlaceKind.Park, new Vector3(280f, 0, -74f), 0f));
        places.Add(new Place(BeachPlace, PlaceKind.Beach, RaftLaunch.Position + new Vector3(0, 0, -6f), 0f));
        CashMachine(places, "Cash Machine Exchange", new Vector2(209f, 21f), new Vector2(-1, 0));
        CashMachine(places, "Cash Machine Promenade", new Vector2(424f, 39f), new Vector2(0, -1));
    }

    static void AddHarbourPlaces(List<Place> places, CityPlan harbour)
    {
        // Found by its sign; First throws if Harbour Street has no lot with exactly this one, and
        // the whole plan then fails to build.
        var bank = harbour.Lots.First(l => l.Shop?.Sign == "SAVINGS BANK");
        CashMachine(places, "Cash Machine Harbour Street", bank.FrontMiddle + (bank.Along * 4.5f), bank.Inward);
    }

    /// <summary>A cash machine set into a front: the player stands a pace before it.</summary>
    static void CashMachine(List<Place> places, string name, Vector2 wall, Vector2 inward)
    {
        // Against inward, so out in front of the wall: a wall at (209, 21) facing in along -X
        // gives (210.3, 21) and a yaw of -90, looking at the machine.
        var at = wall - (inward * 1.3f);
        places.Add(new Place(name, PlaceKind.CashMachine, new Vector3(at.X, 0, at.Y), Yaw(inward)));
    }

    static void Reserve(
        List<Lot> lots, List<Place> places, string name, PlaceKind kind, Shopfront? shop, Vector2 frontMiddle, Vector2 inward,
        float frontage, float depth, int storeys, Vector3? door = null)
    {
        // Inward turned a quarter to the right, so the front runs left to right as seen from the
        // road, the same order that Row uses.
        var along = new Vector2(inward.Y, -inward.X);
        var half = along * (frontage * 0.5f);
        // The seed comes from the length of the name alone, so it stays the same from run to run,
        // but names of equal length share it: "Gun Shop" and "Hospital" both give 7816.
        var lot = new Lot(name, -1, frontMiddle - half, frontMiddle + half, depth, storeys, RoofKind.Flat, shop, lots.Count % 8, Seed: name.Length * 977);
        lots.Add(lot);
        // The Hospital's front at (160, -141) with inward (0, -1) gives a step at (160, -139) and
        // a yaw of 180. A door passed in replaces the position but not the yaw.
        var step = frontMiddle - (inward * DoorStep);
        var place = new Place(name, kind, door ?? new Vector3(step.X, 0, step.Y), Yaw(inward));
        places.Add(place);
        reserved.Add((lot, place));
    }

    /// <summary>The named place whose lot this is, if any.</summary>
    public static Place? PlaceOf(Lot lot)
    {
        // Reading Plan forces the lazy build that fills the reserved list; without it an early
        // call would find the list empty. For the same reason this must not be called while the
        // plan is being laid, as the lazy value would then be asked for itself.
        _ = Plan;
        // When no lot matches, the default pair has a null Place, and that is the result.
        return reserved.FirstOrDefault(r => r.Lot == lot).Place;
    }

    /// <summary>
    /// Degrees from +Z towards +X: (0, 1) gives 0, (1, 0) gives 90 and (-1, 0) gives -90.
    /// </summary>
    static float Yaw(Vector2 facing) => MathF.Atan2(facing.X, facing.Y) * (180f / MathF.PI);

    static IReadOnlyList<SpawnPoint> Spawns(List<Place> places, PathGraph pavement, PathGraph lanes)
    {
        var spawns = new List<SpawnPoint>
        {
            new("Harbour Street", SpawnKind.Default, StreetBlock.PlayerStart.Position, StreetBlock.PlayerStart.Yaw),
            new("Exchange Avenue", SpawnKind.Default, new Vector3(229.2f, 0, -10f), 0f),
            new("Palm Avenue", SpawnKind.Default, new Vector3(469.2f, 0, 0f), 0f),
        };
        var hospital = places.First(p => p.Kind == PlaceKind.Hospital);
        // A place's yaw looks into the building, so half a turn is added and people arrive with
        // their backs to it. The two hospital points lie 4 m either side of the door along X,
        // which follows the front only while the hospital faces along Z.
        spawns.Add(new("Hospital steps", SpawnKind.Hospital, hospital.Door + new Vector3(-4f, 0, 0), hospital.Yaw + 180f));
        spawns.Add(new("Hospital gate", SpawnKind.Hospital, hospital.Door + new Vector3(4f, 0, 0), hospital.Yaw + 180f));
        var police = places.First(p => p.Kind == PlaceKind.PoliceStation);
        spawns.Add(new("Police steps", SpawnKind.PoliceStation, police.Door, police.Yaw + 180f));
        foreach (var p in places.Where(p => p.Kind is PlaceKind.Flat or PlaceKind.Warehouse or PlaceKind.Office or PlaceKind.Marina or PlaceKind.Beach or PlaceKind.Park))
            spawns.Add(new($"{p.Name} arrival", SpawnKind.Mission, p.Door, p.Yaw + 180f));
        // Takes every fifth pavement point, so the number of walkers grows with the graph. The
        // names carry the point's index and shift whenever the paths are laid differently.
        for (var i = 0; i < pavement.Count; i += 5)
            spawns.Add(new($"Walker {i}", SpawnKind.Pedestrian, pavement.Points[i], 0f));
        for (var i = 0; i < lanes.Count; i += 4)
        {
            // The car looks towards the first link of its point. This counts on each lane point
            // having a link, which holds as long as TownPaths builds the lanes from closed loops.
            var next = lanes.Points[lanes.Links[i][0]] - lanes.Points[i];
            spawns.Add(new($"Traffic {i}", SpawnKind.Traffic, lanes.Points[i], MathF.Atan2(next.X, next.Z) * (180f / MathF.PI)));
        }

        return spawns;
    }
}
