/*
 * Drives a car from lane node to lane node using only its wheel colliders and rigidbody. While
 * enabled it is registered with `gl`, and each update steers the front wheels towards `waypoint`,
 * powers them, then brakes the rear ones. Touching a traffic node moves `waypoint` on, until a
 * node without connections stops the car.
 */
using System.Numerics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Vehicles;
using Lowtide.Game.Core;

namespace Lowtide.Game.World;

/// <summary>A scene-placed car that follows the lane nodes on its own, without the rest of a drivable car.</summary>
public sealed class CarEngine : Component, IUpdateable
{
    const float MetresPerKilometre = 1000f;
    const float MinutesPerHour = 60f;

    public SceneObject? waypoint;
    public float maxSteerAngle = 45f;
    public WheelCollider? wheelFL, wheelFR, wheelRL, wheelRR;
    public float maxMotorTorque = 80f;
    public float maxBrakeTorque = 150f;
    public float currentSpeed;
    public float maxSpeed = 100f;
    public bool isBraking;
    public required Rigidbody rb;
    public GameLogic? gl;

    /// <summary>
    /// `gl` has to be set before the car is enabled, or it is not registered.
    /// </summary>
    protected override void OnEnable() => gl?.RegisterUpdateObject(this);

    protected override void OnDisable() => gl?.DeRegisterUpdateObject(this);

    public void OnUpdate(float dt)
    {
        ApplySteer();
        Drive();
        Braking();
    }

    public void ApplySteer()
    {
        if (waypoint is null)
            return;
        var p = Transform.InverseTransformPoint(waypoint.Transform.Position);
        var length = p.Length();
        // The sideways share of the distance scales the lock: a target 3 to the side and 4 ahead
        // gives 3 / 5 * 45 = 27 degrees. The check avoids dividing by zero on top of the target.
        var angle = length > 0f ? p.X / length * maxSteerAngle : 0f;
        if (wheelFL is not null)
            wheelFL.SteerAngle = angle;
        if (wheelFR is not null)
            wheelFR.SteerAngle = angle;
    }

    public void Drive()
    {
        // Wheel circumference times turns per minute, as km/h: radius 0.5 at 100 rpm gives about
        // 18.8.
        currentSpeed = wheelFL is null ? 0f : 2f * MathF.PI * wheelFL.Radius * wheelFL.Rpm * MinutesPerHour / MetresPerKilometre;
        var torque = currentSpeed < maxSpeed && !isBraking ? maxMotorTorque : 0f;
        if (wheelFL is not null)
            wheelFL.MotorTorque = torque;
        if (wheelFR is not null)
            wheelFR.MotorTorque = torque;
    }

    public void Braking()
    {
        // Zero is written too, which releases the brakes once `isBraking` clears.
        var torque = isBraking ? maxBrakeTorque : 0f;
        if (wheelRL is not null)
            wheelRL.BrakeTorque = torque;
        if (wheelRR is not null)
            wheelRR.BrakeTorque = torque;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Get<Nodes>() is not { nodeType: Nodes.NodeType.Traffic } node)
            return;
        // Any traffic node touched redirects the car, even one that was not its target.
        if (node.connect_Nodes.Count > 0)
        {
            waypoint = node.connect_Nodes[0];
            return;
        }

        // The lane ends here: the car parks itself for good.
        foreach (var behaviour in Object.Components.Where(c => c is not Collider and not Rigidbody).ToList())
            behaviour.Enabled = false;
        rb.IsKinematic = true;
    }
}
