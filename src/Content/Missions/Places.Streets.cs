using System.Numerics;
using Lowtide.Content.City;

namespace Lowtide.Content.Missions;

/// <summary>The spots of Galvet's errands further out: the gun shop, the locksmith, the fuel station, the old town's side street.</summary>
public static partial class Places
{
    /// <summary>On the pavement before the gun shop's door.</summary>
    public static readonly Place GunShopDoor = Door("the gun shop's door", TownPlan.GunShop);

    /// <summary>Inside the gun shop, before its counter, where the card to browse the wall comes up.</summary>
    public static readonly Place GunCounter = Inside("the gun shop", TownPlan.GunShop, 11.5f);

    /// <summary>The avenue's west pavement past the crossing south of the gun shop, out of sight of its door.</summary>
    public static readonly Place GunShopPavement = new("the pavement south of the gun shop", new(-137.5f, 0f, -60f));

    /// <summary>Along the pavement from the locksmith's door, out of the way of his counter.</summary>
    public static readonly Place LocksmithsStep = new("the locksmith's", TownPlan.Plan.Place(TownPlan.LockPicks).Door + new Vector3(0f, 0f, 6f));

    /// <summary>Under the fuel station's canopy, where a car pulls in to the pumps.</summary>
    public static readonly Place FuelStation = Door("the fuel station", TownPlan.FuelStation);

    /// <summary>On the forecourt of the fuel station, clear of the pumps.</summary>
    public static readonly Place FuelForecourt = new("the fuel station's forecourt", TownPlan.Plan.Place(TownPlan.FuelStation).Door + new Vector3(14f, 0f, 0f));

    /// <summary>The west avenue's pavement south of the repair garage, where the nephews leave their cars.</summary>
    public static readonly Place GaragePavement = new("the pavement by the repair garage", TownPlan.Plan.Place(TownPlan.RepairGarage).Door + new Vector3(0.5f, 0f, -18f));

    /// <summary>Further up the same pavement, past the garage's door, where the nephews leave their van.</summary>
    public static readonly Place NephewsVan = new("the nephews' van", Garage(2.5f, 21f));

    /// <summary>The van's way off: up the pavement, left onto the open ground behind the garage, and out of sight there.</summary>
    public static readonly Place[] VanGetaway = [new("the pavement's end", Garage(2.5f, 27f)), new("the corner of the garage", Garage(-1.5f, 31f)), new("behind the garage", Garage(-9f, 33f)), new("the back of the garage", Garage(-22f, 33f))];

    /// <summary>The opening in the fence of the garage's yard, south of the garage, on the pavement.</summary>
    public static readonly Place YardGate = new("the garage's yard gate", Garage(-2f, -23f));

    /// <summary>Inside the yard, where Pelko waits until the nephews' cars are seen to.</summary>
    public static readonly Place YardInside = new("the garage's yard", Garage(-13f, -23f));

    /// <summary>In the yard's far corner, against the garage's wall: the garage's old crash dummy.</summary>
    public static readonly Place YardDummy = new("the crash dummy", Garage(-9f, -17f));

    /// <summary>In the repair garage's bay, under its roller door.</summary>
    public static readonly Place RepairBay = Inside("the repair garage", TownPlan.RepairGarage, 9f);

    /// <summary>On the old town's side street, a few doors short of the stop where the passenger waits.</summary>
    public static readonly Place SideStreetCorner = new("the old town's side street", new(62f, 0f, -48f));

    /// <summary>The bay at the kerb where a car pulls in beside the waiting passenger.</summary>
    public static readonly Place PassengerKerb = new("the passenger's kerb", Content.Places.Rides.PullIn);

    /// <summary>A spot by the repair garage: metres east of its frontage (toward the avenue) and north of its door.</summary>
    static Vector3 Garage(float east, float north) => TownPlan.Plan.Place(TownPlan.RepairGarage).Door + new Vector3(east, 0f, north);

    static Place Inside(string name, string townPlace, float depth)
    {
        var place = TownPlan.Plan.Place(townPlace);
        var inward = Vector3.Transform(Vector3.UnitZ, Engine.Maths.Rotation.Yaw(place.Yaw));
        return new(name, place.Door + (inward * depth) with { Y = 0f });
    }
}
