using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.Player;

namespace Lowtide.Game.World;

/// <summary>The streets' population: the caps by the machine's memory, and the placing of pooled people and cars at nodes.</summary>
public sealed partial class WorldManager : Component
{
    public enum GenerationMethod
    {
        Vision = 0,
        Trigger = 1,
    }

    public int maxTrafficCars;
    public int maxPedestrians;
    public int MaxPoliceNPCSpawn;
    public int low_maxPedestrians, mid_maxPedestrians;
    public int low_maxTrafficCars, mid_maxTrafficCars;
    public GenerationMethod GenerateMethod = GenerationMethod.Trigger;
    public FelonySystem? fs;
    public GameManager? gm;
    public GameLogic? gl;
    public SceneObject? VehiclesHolder;
    public IRideSystem? prostituteManager;

    public int currentTrafficCars;
    public int currentPedestrians;
    public int currentPoliceNPC;

    protected override void OnEnable()
    {
        var memory = Runtime.Device.SystemMemoryMb;
        if (memory <= ConstantCloths.RamForLowEnd)
            (maxTrafficCars, maxPedestrians) = (low_maxTrafficCars, low_maxPedestrians);
        else if (memory <= ConstantCloths.RamForMidEnd)
            (maxTrafficCars, maxPedestrians) = (mid_maxTrafficCars, mid_maxPedestrians);
    }

    public void LowerTrafficCount() => currentTrafficCars = Math.Max(0, currentTrafficCars - 1);

    /// <summary>Getting in or out of a car and the camera's mode change start the street counts afresh.</summary>
    public void ResetStreetCounts() => (currentTrafficCars, currentPedestrians) = (0, 0);

    /// <summary>Places a pooled car at the node: driving as traffic (true) or parked (false).</summary>
    public void ShootV(Nodes node, bool val)
    {
        // A lane that leads nowhere cannot give a car its first target.
        if (val && node.connect_Nodes.Count == 0)
            return;
        if (node.Request_PooledVehicle() is not { } car)
            return;
        car.gameManager = gm;
        car.gl = gl;
        if (car.carDoor?.Get<EnterCar>() is { } door)
            (door.gm, door.PlayerVehicles_Holder) = (gm, VehiclesHolder);
        car.Transform.SetPositionAndRotation(node.Transform.Position, node.Transform.Rotation);

        // A pooled car comes back from wherever it was put away: it must not bring that drive's speed along.
        car.rg.Velocity = System.Numerics.Vector3.Zero;
        car.rg.AngularVelocity = System.Numerics.Vector3.Zero;
        foreach (var wheel in new[] { car.wheelFL, car.wheelFR, car.wheelRL, car.wheelRR })
            wheel?.ResetSpin();
        node.isOccupied = true;
        if (val)
            StartTraffic(car, node);
        else
            node.OccupiedBy = car.Object;
        car.Object.SetActive(true);
    }

    void StartTraffic(CarScript car, Nodes node)
    {
        car.rg.Constraints = Engine.Physics.RigidbodyConstraints.None;
        car.rg.IsKinematic = false;
        car.isAI = true;
        car.waypoint = node.connect_Nodes[0];
        car.isBraking = false;
        car.rg.Drag = 0f;
        car.detectionRange_AI?.SetActive(true);
        car.AllLights?.SetActive(true);
        foreach (var light in car.HeadLights)
            light?.SetActive(true);
        car.Enabled = true;
        car.isEngineOn = true;
        currentTrafficCars++;
        car.ParentWheelColliders?.SetActive(true);
    }
}
