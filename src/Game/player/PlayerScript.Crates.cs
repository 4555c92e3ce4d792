using System.Numerics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Player;

/// <summary>Crates: the action button lifts the one in the zone onto the player's shoulder, and puts it down again.</summary>
public sealed partial class PlayerScript
{
    /// <summary>The crate button: lifts the offered crate unless crouching, or puts the carried one down.</summary>
    public void DynamicActionButton()
    {
        var offered = saz?.interactionType == SpecialAttackZoneScript.InteractionType.allowPick;
        if (!inDynamicAction)
        {
            if (vtdc is not { crouch: true } && offered)
                CratePickDrop(true);
        }
        else if (offered)
        {
            CratePickDrop(false);
        }
    }

    /// <summary>Lifts the zone's crate (true) or lets it fall where it is (false); the player walks while carrying.</summary>
    public void CratePickDrop(bool isPicked)
    {
        if (saz?.currentTarget_Dynamic is not { } crate)
            return;
        if (crate.Get<Rigidbody>() is { } body)
            body.IsKinematic = isPicked;
        if (crate.Get<Collider>() is { } collider)
            collider.Enabled = !isPicked;
        if (isPicked)
        {
            crate.Transform.SetParent(_transform ?? Transform);
            var hold = crate.Get<CarriedCrate>() ?? crate.Add(new CarriedCrate());
            hold.Enabled = true;
            hold.Hold();
        }
        else
        {
            if (crate.Get<CarriedCrate>() is { } hold)
                hold.Enabled = false;
            crate.Transform.SetParent(null);
        }

        inDynamicAction = isPicked;
        animator?.SetBool("InDynamicAction", isPicked);
        animator?.SetFloat("PickCrate", isPicked ? 1f : 0f);
        if (vtdc is not null)
            vtdc.isWalkOnly = isPicked;
    }
}

/// <summary>
/// Keeps a lifted crate at its place on the carrier's shoulder. Its body is kinematic, and a body moves with its own
/// transform only, so the carried pose is set again each step as the carrier walks on.
/// </summary>
public sealed class CarriedCrate : Component
{
    static readonly Vector3 Offset = new(0f, 1.5f, 0.2f);
    const float Tilt = -12f;

    protected override void OnPhysicsStep() => Hold();

    public void Hold()
    {
        Transform.LocalPosition = Offset;
        Transform.LocalRotation = Rotation.Euler(Tilt, 0f, 0f);
    }
}
