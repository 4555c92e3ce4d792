using System.Numerics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;

namespace Lowtide.Game.Player;

/// <summary>Letting go of a throwable, and drawing or putting away the first-person model.</summary>
public sealed partial class PlayerWeaponObject
{
    const float BladeSpeed = 20f;

    /// <summary>One throw towards something this far away; with nothing left to throw nothing happens.</summary>
    public void ThrowProjectile(float distance)
    {
        if (TW_CurrentAmmo <= 0 || ThrowablePrefab is not { } template || ThrowableDirection is not { } hand)
            return;
        var copy = Runtime.Instantiate(template, hand.Position, hand.Rotation);
        TW_CurrentAmmo--;
        Hud?.Deplete_TWAmmoSlot(TW_AmmoSlotsLimit, TW_CurrentAmmo);
        var body = copy.Get<Rigidbody>();
        if (copy.Get<NinjaBlades>() is not null && body is not null)
            body.Velocity = copy.Transform.Forward * BladeSpeed;
        if (copy.Get<GenericExplosion>() is { itemType: not GenericExplosion.ItemType.SmokeBomb } && body is not null)
        {
            // Tip the hand up for a 45-degree lob, push, and level it again.
            hand.LocalRotation = Rotation.Euler(-ThrowArc.Elevation, 0f, 0f);
            body.AddForce(hand.Forward * ThrowArc.Impulse(distance), ForceMode.Impulse);
            hand.LocalRotation = Quaternion.Identity;
        }
    }

    public void FPSWeaponEquip() => fps_gun?.draw();

    public void FPSWeaponDequip() => fps_gun?.PutAway();
}
