/*
 * Steps through three weapon arrays, one press at a time, and keeps models, buttons, detail
 * pictures and ammo counts in step with the choice. Each Next method asks NextOwned for a weapon,
 * hides that array's models, then either shows the find or clears the slot. Melee and gun exclude
 * each other, so choosing one clears the other; throwables are independent of both. Firing and
 * StopFiring act on the gun chosen here and share the firing flag, target and search distance with
 * the rest of the player's shooting code.
 */
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;

namespace Lowtide.Game.Player;

/// <summary>
/// The older weapon buttons: one that steps through the melee weapons, one through the guns and one through the
/// throwables, a gun on/off toggle and a fire button of their own. The trays and the wheel replaced them on screen.
/// </summary>
public sealed partial class PlayerScript
{
    public PlayerWeaponObject[] MeleeWeaponMeshes = [];
    public PlayerWeaponObject[] RangedWeaponMeshes = [];
    public PlayerWeaponObject[] ThrowWeaponPrefabs = [];
    /// <summary>
    /// Each index is where the next search starts, one past the weapon last found, not the position
    /// of the weapon in hand.
    /// </summary>
    public int currentMeleeIndex;
    public int currentRangedWeaponsIndex;
    public int currentThrowWeaponIndex;
    public bool isGunEquipped;
    public SceneObject? Attack_Button;
    public SceneObject? SpecialAttack_Button;
    public SceneObject? CrouchButton;
    public SceneObject? switchMelee;
    public Button? FireGun_Butt;
    public SceneObject? MeleeAttack_Butt;
    public Button? ThrowAttack_Butt;

    /// <summary>The three detail pictures of the older buttons: melee, gun, throwable.</summary>
    public Image?[] Detail_Section = [null, null, null];
    public Icon noWeaponImage;
    public Text? gunAmmo_Count_UI;
    public Text? throw_Count_UI;

    /// <summary>
    /// Takes the next owned melee weapon, or goes back to bare hands once the array is used up.
    /// With two owned weapons the presses give first, second, none, then first again.
    /// </summary>
    public void NextMeleeWeapon()
    {
        var found = NextOwned(MeleeWeaponMeshes, ref currentMeleeIndex);
        if (found == currentMeleeWeapon && found is not null)
            return;
        HideAll(MeleeWeaponMeshes);
        if (found is null)
        {
            Attack_Button?.SetActive(true);
            MeleeAttack_Butt?.SetActive(false);
            // Starting over at zero lets the next press find the first owned weapon again.
            currentMeleeIndex = 0;
            currentMeleeWeapon = null;
            Detail(0, noWeaponImage);
            return;
        }

        Attack_Button?.SetActive(false);
        // The gun is put away completely, index included, so the gun button later starts from the
        // first owned gun.
        if (currentRangedWeapon is { } gun)
        {
            Model(gun, false);
            FireGun_Butt?.Interactable = false;
            currentRangedWeaponsIndex = 0;
            currentRangedWeapon = null;
            gunAmmo_Count_UI?.Value = "0";
            Detail(1, noWeaponImage);
        }

        Model(found, true);
        MeleeAttack_Butt?.SetActive(true);
        currentMeleeWeapon = found;
        Detail(0, found.W_Icon);
    }

    public void NextRangedWeapon()
    {
        var found = NextOwned(RangedWeaponMeshes, ref currentRangedWeaponsIndex);
        if (found == currentRangedWeapon && found is not null)
            return;
        HideAll(RangedWeaponMeshes);
        if (found is null)
        {
            // The bare-hands button comes back only when no melee weapon is in hand, since a melee
            // weapon has its own attack button.
            if (currentMeleeWeapon is null)
                Attack_Button?.SetActive(true);
            FireGun_Butt?.Interactable = false;
            currentRangedWeaponsIndex = 0;
            currentRangedWeapon = null;
            gunAmmo_Count_UI?.Value = "0";
            Detail(1, noWeaponImage);
            return;
        }

        // Mirror of the melee switch: the melee slot is emptied and its attack button gives way to
        // the bare-hands one.
        if (currentMeleeWeapon is { } melee)
        {
            Model(melee, false);
            MeleeAttack_Butt?.SetActive(false);
            Attack_Button?.SetActive(true);
            currentMeleeWeapon = null;
            currentMeleeIndex = 0;
            Detail(0, noWeaponImage);
        }

        Model(found, true);
        currentRangedWeapon = found;
        FireGun_Butt?.Interactable = true;
        gunAmmo_Count_UI?.Value = found.RW_CurrentAmmo.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Detail(1, found.W_Icon);
    }

    /// <summary>
    /// Same cycle for throwables, but melee weapon and gun stay as they are, so a throwable can be
    /// held ready beside either.
    /// </summary>
    public void NextThrowableWeapon()
    {
        var found = NextOwned(ThrowWeaponPrefabs, ref currentThrowWeaponIndex);
        if (found == currentThrowWeapon && found is not null)
            return;
        HideAll(ThrowWeaponPrefabs);
        if (found is null)
        {
            ThrowAttack_Butt?.Interactable = false;
            throw_Count_UI?.Value = "0";
            currentThrowWeaponIndex = 0;
            currentThrowWeapon = null;
            Detail(2, noWeaponImage);
            return;
        }

        Model(found, true);
        currentThrowWeapon = found;
        ThrowAttack_Butt?.Interactable = true;
        Detail(2, found.W_Icon);
        throw_Count_UI?.Value = found.TW_CurrentAmmo.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The gun toggle of the older buttons: on shows the first gun and its fire button, off the fists' buttons.</summary>
    public void Equip_Unequip_Gun()
    {
        isGunEquipped = !isGunEquipped;
        // The toggle works on the first entry of the array, whatever the gun cycle has reached; an
        // empty array gives null, which Model ignores.
        var first = RangedWeaponMeshes.Length > 0 ? RangedWeaponMeshes[0] : null;
        if (!isGunEquipped)
        {
            foreach (var o in (SceneObject?[])[SpecialAttack_Button, Attack_Button, CrouchButton, switchMelee])
                o?.SetActive(true);
            // The melee models were hidden when the gun came out, so the melee cycle begins again
            // from the first entry.
            currentMeleeIndex = 0;
            FireGun_Butt?.Object.SetActive(false);
            Model(first, false);
            return;
        }

        foreach (var o in (SceneObject?[])[SpecialAttack_Button, Attack_Button, switchMelee, MeleeAttack_Butt, CrouchButton])
            o?.SetActive(false);
        HideAll(MeleeWeaponMeshes);
        FireGun_Butt?.Object.SetActive(true);
        Model(first, true);
        // The crouch button has just been hidden, so crouching is ended here rather than left on
        // without it.
        if (Controller is { } motor)
            motor.crouch = false;
    }

    /// <summary>
    /// Needs a gun chosen through the cycle and no dynamic action under way; the gun's number is
    /// passed on to the controller.
    /// </summary>
    public void Firing()
    {
        if (inDynamicAction || currentRangedWeapon is not { } gun)
            return;
        isFiring = true;
        Controller?.SetFiringStart(gun.W_ID);
    }

    /// <summary>
    /// Has no guard, so a release clears the firing state even if the gun has been switched away
    /// meanwhile.
    /// </summary>
    public void StopFiring()
    {
        isFiring = false;
        // CheckDistance accepts only enemies nearer than this value, so it goes back to the full
        // radius for the next search.
        closestDistance = TargetSearchRadius;
        currentFireTarget = null;
        Controller?.SetFiringStop();
        animator?.SetInteger("WeaponShootID", 0);
    }

    public void W_MeleeWeaponSwing_SFx()
    {
    }

    /// <summary>
    /// Moves a cycle past the weapons not owned and returns the one found, leaving the index behind it; none past
    /// the end. Finding the weapon already in hand changes nothing, so with one weapon the next press clears it.
    /// </summary>
    static PlayerWeaponObject? NextOwned(PlayerWeaponObject[] weapons, ref int index)
    {
        while (index < weapons.Length)
        {
            // The index moves on before ownership is tested, so skipped weapons are not looked at
            // again. With only the first and third of three owned, calls from index 0 return the
            // first (index 1), the third (index 3), then null.
            var candidate = weapons[index++];
            if (candidate.W_IsAvailable)
                return candidate;
        }

        return null;
    }

    static void HideAll(PlayerWeaponObject[] weapons)
    {
        foreach (var weapon in weapons)
            Model(weapon, false);
    }

    /// <summary>
    /// Switches the separate model if one is set, otherwise the weapon's own object; a null weapon
    /// is ignored.
    /// </summary>
    static void Model(PlayerWeaponObject? weapon, bool shown) => (weapon?.model ?? weapon?.Object)?.SetActive(shown);

    void Detail(int slot, Icon icon)
    {
        // A shorter array or an unset picture is passed over, so a HUD without these pictures
        // still works.
        if (slot < Detail_Section.Length && Detail_Section[slot] is { } image)
            image.Icon = icon;
    }
}
