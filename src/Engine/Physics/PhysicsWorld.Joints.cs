using Lowtide.Engine.Physics.Joints;

namespace Lowtide.Engine.Physics;

/// <summary>How joints join bodies in the solver: as soon as both bodies are in the world, and apart again when either leaves.</summary>
public sealed partial class PhysicsWorld
{
    readonly List<Joint> joints = [];

    internal void Add(Joint joint)
    {
        joint.World = this;
        joints.Add(joint);
        TryConnect(joint);
    }

    internal void Remove(Joint joint)
    {
        Disconnect(joint);
        joints.Remove(joint);
        joint.World = null;
    }

    /// <summary>Joints waiting for a body that has since come into the world join now, before the step.</summary>
    void ConnectWaitingJoints()
    {
        foreach (var joint in joints)
            if (!joint.IsConnected)
                TryConnect(joint);
    }

    /// <summary>A body leaving the world lets go of every joint on it; those joints wait for it to come back.</summary>
    void DisconnectJoints(Rigidbody rb)
    {
        foreach (var joint in joints)
            if (joint.IsConnected && (joint.ConnectedBody == rb || joint.OwnBody == rb))
                Disconnect(joint);
    }

    void TryConnect(Joint joint)
    {
        if (joint.OwnBody is not { Body: { } own } body || joint.ConnectedBody is not { Body: { } connected } other || body == other)
            return;
        joint.Connect(world, connected, own);
        if (!joint.EnableCollision)
        {
            body.NoContactWith.Add(other);
            other.NoContactWith.Add(body);
        }
    }

    void Disconnect(Joint joint)
    {
        if (!joint.IsConnected)
            return;
        joint.Disconnect(world);
        var body = joint.OwnBody;
        if (!joint.EnableCollision && body is not null)
        {
            body.NoContactWith.Remove(joint.ConnectedBody);
            joint.ConnectedBody.NoContactWith.Remove(body);
        }

        body?.WakeUp();
        joint.ConnectedBody.WakeUp();
    }

    /// <summary>Two bodies held by a joint that lets them overlap are never tested against each other.</summary>
    internal static bool Joined(Collider a, Collider b) =>
        a.Host is { NoContactWith.Count: > 0 } first && b.Host is { } second && first.NoContactWith.Contains(second);
}
