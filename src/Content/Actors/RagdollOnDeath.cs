using Lowtide.Engine.Animation;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Torvanix;

namespace Lowtide.Content.Actors;

/// <summary>Lets a fallen character's body go to physics when the controller calls for its ragdoll.</summary>
public sealed class RagdollOnDeath : Component
{
    public required Ragdoll ragdoll;

    protected override void ReceiveMessage(string message)
    {
        if (message != vThirdPersonMotor.RagdollMessage || ragdoll.IsActive)
            return;

        // The standing capsule gives way to the limbs, or they would lie on it; the body keeps the speed it fell with.
        var body = Object.Get<Rigidbody>();
        var velocity = body?.Velocity ?? default;
        if (Object.Get<CapsuleCollider>() is { } capsule)
            capsule.Enabled = false;
        if (body is not null)
            body.IsKinematic = true;
        ragdoll.Enable(velocity);
    }
}
