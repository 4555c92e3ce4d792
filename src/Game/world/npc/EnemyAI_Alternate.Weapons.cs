using Lowtide.Engine.Scenes;

namespace Lowtide.Game.World;

/// <summary>The brain's weapons: collected once from under the right forearm, and chosen by the attack type.</summary>
public sealed partial class EnemyAI_Alternate
{
    const float UnarmedStoppingDistance = 1f;

    /// <summary>Every owned melee weapon and gun under the right forearm, hidden ones included.</summary>
    public void InitializeWeapons()
    {
        if (rightforearm is not { } forearm)
            return;
        foreach (var box in forearm.GetAllInChildren<HitCheck>(includeInactive: true))
        {
            if (box is { Attack_Type: HitCheck.AttackType.MeleeWeapon, hasWeapon: true })
                meleeWeapons?.AvailableMeleeWeapon.Add(box);
        }

        foreach (var gun in forearm.GetAllInChildren<WeaponScript>(includeInactive: true))
        {
            if (gun.hasWeapon)
                rangedWeapons?.AvailableRangedWeapons.Add(gun);
        }
    }

    /// <summary>Takes the weapon of the attack type in hand and puts the other kind away.</summary>
    public void SelectAttack()
    {
        if (Current_Attack_Type == ATTACK_TYPE.MeleeWeapon && meleeWeapons is { } melee)
        {
            melee.EquipMeleeWeapon();
            rangedWeapons?.Current_Equipped_Weapon?.Object.SetActive(false);
        }
        else if (Current_Attack_Type == ATTACK_TYPE.RangedWeapon && rangedWeapons is { } guns)
        {
            guns.EquipRangedWeapon();
            meleeWeapons?.Current_Equipped_Weapon?.Object.SetActive(false);
        }
        else if (nma is { } agent)
            agent.StoppingDistance = UnarmedStoppingDistance;
    }
}
