using Lowtide.Engine.Scenes;
using Lowtide.Game.Player;

namespace Lowtide.Game.World;

/// <summary>
/// A spawn point and a path point of the streets: it keeps a small pool of people or cars, asks the population
/// manager to place one when it comes into view, and leads walkers and traffic on to its connected nodes.
/// </summary>
public sealed partial class Nodes : Component
{
    public enum NodeType
    {
        Pedestrian = 0,
        ParkedVehicle = 1,
        Traffic = 2,
        Police = 3,
    }

    public NodeType nodeType;
    public List<SceneObject> connect_Nodes = [];
    public bool AllowSpawn = true;
    public bool isStaticSpawn;
    public Template[] VehiclesToPool = [];

    /// <summary>Its length is the pool's size; the slots are filled when the node starts.</summary>
    public CarScript?[] pooled_Vehicles = [];
    public SceneObject? VehicleContainer;
    public WorldManager? wm;

    public bool spawnDone;
    public bool hasInstantiate;
    public bool isOccupied;
    public SceneObject? OccupiedBy;

    protected override void OnStart() => StartAlternate();

    /// <summary>Creates the pools, once and only while the node may spawn.</summary>
    public void StartAlternate()
    {
        if (hasInstantiate || !AllowSpawn)
            return;
        hasInstantiate = true;
        FillVehiclePool();
        FillWalkerPool();
    }

    /// <summary>Places what the node stands for, within the population's caps.</summary>
    public void Spawn()
    {
        if (spawnDone || wm is null)
            return;
        switch (nodeType)
        {
            case NodeType.ParkedVehicle:
                // The occupancy, not the flag, keeps a second car off the spot.
                if (!isOccupied && OccupiedBy is null)
                    wm.ShootV(this, false);
                break;
            case NodeType.Traffic:
                if (isOccupied || !AllowSpawn || wm.currentTrafficCars >= wm.maxTrafficCars)
                    return;
                wm.ShootV(this, true);
                spawnDone = true;
                break;
            default:
                if (!AllowSpawn)
                    return;
                wm.ShootAlternate(this);
                spawnDone = true;
                break;
        }
    }

    /// <summary>One random slot, one try: a wreck or a car already out is no answer.</summary>
    public CarScript? Request_PooledVehicle()
    {
        if (pooled_Vehicles.Length == 0)
            return null;
        var car = pooled_Vehicles[Runtime.Random.Range(0, pooled_Vehicles.Length)];
        return car is null || car.isDead || car.Object.ActiveSelf ? null : car;
    }

    void FillVehiclePool()
    {
        if (VehiclesToPool.Length == 0)
            return;
        for (var i = 0; i < pooled_Vehicles.Length; i++)
        {
            var template = Runtime.Random.Pick(VehiclesToPool);
            var copy = Runtime.Instantiate(template, Transform.Position, Transform.Rotation, VehicleContainer?.Transform);
            pooled_Vehicles[i] = copy.Get<CarScript>();
        }
    }

}
