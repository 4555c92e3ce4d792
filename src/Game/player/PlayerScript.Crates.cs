using System.Numerics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;

namespace Lowtide.Game.Player;

/// <summary>Crates: the action button lifts the one in the zone onto the player's shoulder, and puts it down again.</summary>
public sealed partial class PlayerScript
{
    static readonly Vector3 CarryOffset = new(0f, 1.5f, 0.2f);
    const float CarryTilt = -12f;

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
            crate.Transform.LocalPosition = CarryOffset;
            crate.Transform.LocalRotation = Rotation.Euler(CarryTilt, 0f, 0f);
        }
        else
        {
            crate.Transform.SetParent(null);
        }

        inDynamicAction = isPicked;
        animator?.SetBool("InDynamicAction", isPicked);
        animator?.SetFloat("PickCrate", isPicked ? 1f : 0f);
        if (vtdc is not null)
            vtdc.isWalkOnly = isPicked;
    }
}
