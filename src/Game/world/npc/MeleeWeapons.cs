using Lowtide.Engine.Scenes;

namespace Lowtide.Game.World;

/// <summary>The melee weapons an NPC owns, and the one in its hand.</summary>
public sealed class MeleeWeapons : Component
{
    public required EnemyAI_Alternate eai;
    public readonly List<HitCheck> AvailableMeleeWeapon = [];
    public HitCheck? Current_Equipped_Weapon;

    /// <summary>Takes every owned weapon in hand in turn: the last one stays current, and each sets the reach.</summary>
    public void EquipMeleeWeapon()
    {
        eai.Current_Attack_Type = EnemyAI_Alternate.ATTACK_TYPE.MeleeWeapon;
        foreach (var weapon in AvailableMeleeWeapon)
        {
            if (!weapon.hasWeapon)
                continue;
            Current_Equipped_Weapon = weapon;
            weapon.Object.SetActive(true);
            if (eai.nma is { } agent)
                agent.StoppingDistance = weapon.Weapon_Attack_Range;
        }
    }
}
