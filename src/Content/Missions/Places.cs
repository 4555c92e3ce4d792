using System.Numerics;
using Lowtide.Content.City;

namespace Lowtide.Content.Missions;

/// <summary>A named spot of the city that missions refer to; missions never hold coordinates of their own.</summary>
public sealed record Place(string Name, Vector3 Position);

/// <summary>The spots the story uses on Harbour Street, on walkable ground at height 0: the quay north, the square south.</summary>
public static partial class Places
{
    public static readonly Place FerryPier = new("the ferry pier", new(0f, 0f, 104f));
    public static readonly Place PelkosCorner = new("Pelko's corner", new(-6f, 0f, 60f));
    public static readonly Place FishMarket = new("the fish market", new(5f, 0f, 20f));
    public static readonly Place GalvetsYard = new("Galvet's yard", new(-5f, 0f, -40f));
    public static readonly Place OldDock = new("the old dock", new(6f, 0f, 95f));
    public static readonly Place HarbourPark = new("the square", new(0f, 0f, -101f));

    /// <summary>Up the side street west of the yard: where Galvet hands out work, and where his van is loaded.</summary>
    public static readonly Place GalvetsGate = new("Galvet's gate", new(-15f, 0f, -38f));
    public static readonly Place GalvetsVan = new("Galvet's van", new(-19.5f, 0f, -42.3f));
    public static readonly Place ChandlersDoor = new("the chandler's door", new(-7f, 0f, -33f));

    /// <summary>
    /// Before the deli up Harbour Street's pavement from the chandler's door, where Galvet's van job is taken: in
    /// sight of the crates, and far enough up from the gate that the two jobs' marks stand apart on the maps.
    /// </summary>
    public static readonly Place HarbourDeli = new("the deli on Harbour Street", ChandlersDoor.Position + new Vector3(0f, 0f, 27f));
    public static readonly Place WestPassage = new("the west passage", new(-24f, 0f, -39f));

    /// <summary>The town's own counters, at the pavement before each door.</summary>
    public static readonly Place Hospital = Door("the hospital", TownPlan.Hospital);
    public static readonly Place ClothesShop = Door("the clothes shop", TownPlan.ClothesShop);
    public static readonly Place HarbourCashMachine = Door("the cash machine on Harbour Street", "Cash Machine Harbour Street");
    public static readonly Place ExchangeCashMachine = Door("the cash machine by the Exchange", "Cash Machine Exchange");

    /// <summary>Along the pavement from the hospital's door, out of the way of its counter.</summary>
    public static readonly Place HospitalGate = new("the hospital gate", TownPlan.Plan.Place(TownPlan.Hospital).Door + new Vector3(-9f, 0f, 2f));

    /// <summary>The tables out on the promenade by the Lido diner's door, clear of its counter.</summary>
    public static readonly Place DinerTables = new("the Lido's tables", TownPlan.Plan.Place(TownPlan.Diner).Door + new Vector3(-6f, 0f, 2f));

    /// <summary>The water off the marina's pontoon, where the jet ski is moored.</summary>
    public static readonly Place Marina = Door("the marina", TownPlan.Marina);

    /// <summary>Up the quiet side street east off Harbour Street by Pelko's corner, where loose notes blow about.</summary>
    public static readonly Place[] LooseNotes = [new("a doorway", new(14f, 0f, 50f)), new("a drain", new(18f, 0f, 50f)), new("a bench", new(22f, 0f, 50f))];

    static Place Door(string name, string townPlace) => new(name, TownPlan.Plan.Place(townPlace).Door);
}
