using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Player;

/// <summary>The edge of a melee weapon, riding on the hand: what it meets is the weapon's to judge.</summary>
public sealed class WeaponHitBox : Component
{
    public PlayerWeaponObject? weapon;

    protected override void OnTriggerEnter(Collider other) => weapon?.MeleeContact(other);
}
