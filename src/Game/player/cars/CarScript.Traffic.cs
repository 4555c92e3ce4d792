using System.Numerics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Vehicles;
using Lowtide.Game.World;

namespace Lowtide.Game.Player;

/// <summary>A traffic car: it steers for its next node, drives below its top speed, brakes for the player, and is put away when unseen.</summary>
public sealed partial class CarScript
{
    public const float PutAwaySeconds = 5f;
    const float MetresPerKilometre = 1000f;
    const float MinutesPerHour = 60f;

    public bool isAI;
    public SceneObject? waypoint;
    public float maxSteerAngle = 45f;
    public float maxMotorTorque = 80f;
    public float maxBrakeTorque = 150f;

    /// <summary>In km/h, read from the front left wheel's turning.</summary>
    public float currentSpeed;
    public float maxSpeed = 100f;

    /// <summary>Where the car's weight sits, in its own frame; handed to its physics when the car is first set up.</summary>
    public Vector3 centerOfMass;
    public bool isBraking;
    public float disableTimer = PutAwaySeconds;
    public bool activateTimer;
    public CarWheel[] CarWheels = [];

    /// <summary>Km/h a traffic car slows to for a bend ahead: the node it drives at leads on round a turn, or the wheels are turned hard.</summary>
    public float bendSpeed = float.PositiveInfinity;

    /// <summary>A change of way sharper than this, in degrees, is a bend.</summary>
    const float BendDegrees = 25f;

    /// <summary>Km/h over the limit at which the car brakes rather than only lifting off.</summary>
    const float OverSpeedSlack = 4f;

    // Set up once, even for a car that waits switched off in a pool or a parking bay.
    protected override void OnCreate()
    {
        if (tavel is not null)
            tavel.CentreOfMass = centerOfMass;
    }

    protected override void OnEnable()
    {
        if (isAI)
            gl?.RegisterUpdateObject(this);
    }

    protected override void OnDisable()
    {
        playerHolds = 0;
        if (!isAI)
            return;
        gameManager?.wm?.LowerTrafficCount();
        gl?.DeRegisterUpdateObject(this);
    }

    public void OnUpdate(float dt)
    {
        if (!isAI)
            return;
        if (isEngineOn)
        {
            ApplySteer();
            Drive();
            Braking();
            foreach (var wheel in CarWheels)
                wheel.UpdateWheelMesh();
        }

        if (!activateTimer)
            return;
        disableTimer -= dt;
        if (disableTimer >= 0f)
            return;
        disableTimer = PutAwaySeconds;
        activateTimer = false;
        Enabled = false;
        rg.IsKinematic = true;
        Object.SetActive(false);
    }

    /// <summary>Turns the front wheels by the share of the way to the node that lies to the side.</summary>
    public void ApplySteer()
    {
        if (waypoint is null)
            return;
        var p = Transform.InverseTransformPoint(waypoint.Transform.Position);
        var length = p.Length();
        var angle = length > 0f ? p.X / length * maxSteerAngle : 0f;
        SetWheels(wheelFL, wheelFR, w => w.SteerAngle = angle);
    }

    public void Drive()
    {
        currentSpeed = wheelFL is null ? 0f : 2f * MathF.PI * wheelFL.Radius * wheelFL.Rpm * MinutesPerHour / MetresPerKilometre;
        var torque = currentSpeed < MathF.Min(maxSpeed, SpeedLimit()) && !isBraking ? maxMotorTorque : 0f;
        SetWheels(wheelFL, wheelFR, w => w.MotorTorque = torque);
    }

    public void Braking()
    {
        var torque = isBraking ? maxBrakeTorque : 0f;
        SetWheels(wheelRL, wheelRR, w => w.BrakeTorque = torque);

        // Too fast for the bend ahead: the front brakes take the speed off before the turn.
        var front = !isBraking && currentSpeed > SpeedLimit() + OverSpeedSlack ? maxBrakeTorque : 0f;
        SetWheels(wheelFL, wheelFR, w => w.BrakeTorque = front);
    }

    /// <summary>The speed the road ahead allows: the bend speed while a turn lies within sight along the lane, else no limit.</summary>
    float SpeedLimit()
    {
        if (float.IsPositiveInfinity(bendSpeed) || waypoint is null)
            return float.PositiveInfinity;
        if (wheelFL is { } wheel && MathF.Abs(wheel.SteerAngle) > BendDegrees)
            return bendSpeed;
        var heading = Flat(Transform.Forward);
        if (heading.LengthSquared() < 1e-6f)
            return float.PositiveInfinity;
        heading = Vector3.Normalize(heading);
        var bend = MathF.Cos(BendDegrees * MathF.PI / 180f);
        var from = Transform.Position;
        var to = waypoint;
        var seen = 0f;
        for (var i = 0; i < LookAheadNodes && seen < LookAheadMetres; i++)
        {
            var step = to.Transform.Position - from;
            var length = Flat(step).Length();
            if (length > 1e-3f && Vector3.Dot(Flat(step) / length, heading) < bend)
                return bendSpeed;
            seen += length;
            from = to.Transform.Position;
            if (to.Get<Nodes>() is not { connect_Nodes.Count: > 0 } node)
                break;
            to = node.connect_Nodes[0];
        }

        return float.PositiveInfinity;
    }

    /// <summary>How far along its lane a traffic car looks for a bend.</summary>
    const float LookAheadMetres = 22f;
    const int LookAheadNodes = 8;

    static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    /// <summary>
    /// The front trigger found the player or his car ahead (true) or lost it (false); the door reports the player at it the
    /// same way. The car stays braked while anything still holds it.
    /// </summary>
    public void BrakeForPlayer(bool ahead)
    {
        // Traffic does not honk at the player; it only stops for him.
        if (!isAI)
            return;
        playerHolds = ahead ? playerHolds + 1 : Math.Max(0, playerHolds - 1);
        var braking = playerHolds > 0;
        if (isBraking == braking)
            return;
        isBraking = braking;
        rg.Drag = braking ? AICarTrigger.BrakingDrag : 0f;
    }

    int playerHolds;

    void PassNode(Collider other)
    {
        if (other.Object.Get<Nodes>() is not { nodeType: Nodes.NodeType.Traffic } node || !isAI)
            return;
        node.isOccupied = true;
        if (node.connect_Nodes.Count > 0)
        {
            // Lanes are closed loops, so the first connection always leads on.
            waypoint = node.connect_Nodes[0];
            return;
        }

        rg.IsKinematic = true;
        isEngineOn = false;
    }

    void LeaveNode(Collider other)
    {
        if (other.Object.Get<Nodes>() is not { } node)
            return;
        if (node.nodeType == Nodes.NodeType.Traffic)
        {
            node.isOccupied = false;
        }
        else if (node.nodeType == Nodes.NodeType.ParkedVehicle && node.isOccupied && node.OccupiedBy == Object)
        {
            node.isOccupied = false;
            node.OccupiedBy = null;
        }
    }

    static void SetWheels(WheelCollider? a, WheelCollider? b, Action<WheelCollider> set)
    {
        if (a is not null)
            set(a);
        if (b is not null)
            set(b);
    }
}
