using System.Numerics;
using Lowtide.Content.City;

namespace Lowtide.Content.Missions;

/// <summary>The spots of the last days: the Exchange and its lawyer, Warehouse 7 on the coast road, and the beach.</summary>
public static partial class Places
{
    /// <summary>The door of Pelko's flat on Chandlers Street, where he keeps out of the way when the docks are busy.</summary>
    public static readonly Place PelkosDoor = Door("Pelko's door", TownPlan.PelkosFlat);

    /// <summary>On the Exchange's pavement up Exchange Avenue from the lawyer's door, in sight of the whole crossing.</summary>
    public static readonly Place ExchangeSteps = new("the Exchange steps", TownPlan.Plan.Place(TownPlan.Lawyer).Door + new Vector3(0f, 0f, 34f));
    public static readonly Place LawyersDoor = Door("the lawyer's door", TownPlan.Lawyer);

    /// <summary>Galvet's shipping office on the quay side of the coast road, between the container stacks.</summary>
    public static readonly Place GalvetsOffice = Door("Galvet's office", TownPlan.GalvetsOffice);

    /// <summary>
    /// Warehouse 7 fronts the coast road's south pavement. A guard keeps its door looking west along the front, a camera
    /// over the kerb watches the road, and a man on the far pavement watches it too: the way in is along the wall from the east.
    /// </summary>
    public static readonly Place WarehouseDoor = Door("the warehouse door", TownPlan.Warehouse);
    public static readonly Place WarehouseCorner = new("the warehouse's east corner", WarehouseDoor.Position + new Vector3(24f, 0f, 0f));
    public static readonly Place WarehouseGuardPost = new("the guard's post", WarehouseDoor.Position + new Vector3(5f, 0f, 0f));
    public static readonly Place WarehouseCameraPole = new("the camera pole", WarehouseDoor.Position + new Vector3(12f, 0f, 2.6f));
    public static readonly Place WarehouseWatcher = new("the far pavement", WarehouseDoor.Position + new Vector3(-4f, 0f, 17.5f));

    /// <summary>On the beach: Pelko by the lifeguard tower; the promenade at the top of the beach, where Galvet's men wait; the raft below; Pelko's boat out past the swimmers' line.</summary>
    public static readonly Place LifeguardTower = new("the lifeguard tower", new Vector3(446f, 0f, 72f));
    public static readonly Place BeachFight = new("the top of the beach", TownPlan.RaftLaunch.Position + new Vector3(-4f, 0f, -33f));
    public static readonly Place Slipway = new("the slipway", TownPlan.RaftLaunch.Position + new Vector3(0f, 0f, 17.5f));
    public static readonly Place PelkosBoat = new("Pelko's boat", TownPlan.RaftLaunch.Position + new Vector3(10f, 0f, 70f));
}
