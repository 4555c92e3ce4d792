using Lowtide.Engine.Timing;
using Lowtide.Game.Core;

namespace Lowtide.Game.Player;

/// <summary>The selector trays' side of the weapons: filling them, keeping them in step with what is owned, and the way back to bare hands.</summary>
public sealed partial class PlayerScript
{
    public const string TrayRebuildRoutine = nameof(ReInitializeWS);
    const float FirstRebuildSeconds = 0.5f;
    const float MarkDelaySeconds = 0.2f;

    public PlayerWeaponButtonManager? PWBM;

    GameManager? Hub => gm ?? GameManager.Instance;

    /// <summary>One item per weapon in its tray (the bare hands in both), then a rebuild once the HUD has settled.</summary>
    public void InitializeWeaponsInventory()
    {
        PWBM ??= PlayerWeaponButtonManager.PWBM_Instance;
        if (PWBM is { WS_ItemButtonPrefab: { } template } hud)
        {
            foreach (var weapon in PlayerWeapons)
            {
                switch (weapon.W_Type)
                {
                    case PlayerWeaponObject.WeaponType.HandToHand:
                        hud.WS_MR_IC?.AddItemButton(weapon.W_ID, weapon.W_Icon, weapon.W_Type, template, HandToHandType.HH_MeleeRanged, weapon);
                        hud.WS_T_IC?.AddItemButton(weapon.W_ID, weapon.W_Icon, weapon.W_Type, template, HandToHandType.HH_Throwable, weapon);
                        break;
                    case PlayerWeaponObject.WeaponType.ThrowableWeapon:
                        hud.WS_T_IC?.AddItemButton(weapon.W_ID, weapon.W_Icon, weapon.W_Type, template, HandToHandType.None, weapon);
                        break;
                    default:
                        hud.WS_MR_IC?.AddItemButton(weapon.W_ID, weapon.W_Icon, weapon.W_Type, template, HandToHandType.None, weapon);
                        break;
                }
            }
        }

        CallLater(nameof(ReInitializeWeaponsInventory), FirstRebuildSeconds, ReInitializeWeaponsInventory);
    }

    public void ReInitializeWeaponsInventory() => ReInitializeWS();

    /// <summary>Shows the items of owned weapons, then puts each tray's mark on what is equipped.</summary>
    public void ReInitializeWS() => StartRoutine(TrayRebuildRoutine, RebuildTrays());

    IEnumerable<Wait> RebuildTrays()
    {
        // A weapon picked up in play must be within the wheel's reach at once, not only after the next load.
        wheel?.CheckMaxWeapons();
        var hud = PWBM ??= PlayerWeaponButtonManager.PWBM_Instance;
        foreach (var item in (hud?.WS_MR_IC?.ItemButtons ?? []).Concat(hud?.WS_T_IC?.ItemButtons ?? []))
            item.Object.SetActive(item.PWO is { W_IsAvailable: true });
        yield return Wait.Seconds(MarkDelaySeconds);

        if (hud is null)
            yield break;
        if (EquippedWeapon is { } weapon)
        {
            var item = weapon.W_Type == PlayerWeaponObject.WeaponType.HandToHand ? weapon.W_HH_MR_InventoryButton : weapon.W_MRT_InventoryButton;
            if (item is not null)
                hud.SetSelectionUI(weapon.W_Type, item.HH_Type, item.Rect, false);
        }

        if (EquippedThrowable is { } throwable)
        {
            var item = throwable.W_Type == PlayerWeaponObject.WeaponType.ThrowableWeapon ? throwable.W_MRT_InventoryButton
                : throwable.W_Type == PlayerWeaponObject.WeaponType.HandToHand ? throwable.W_HH_T_InventoryButton : null;
            if (item is not null)
                hud.SetSelectionUI(throwable.W_Type, item.HH_Type, item.Rect, false);
        }
    }

    /// <summary>Back to bare hands in both trays, and the wheel turned home; used on entering a shop or a car.</summary>
    public void ResetPlayerWeaponSystem()
    {
        var hud = PWBM ??= PlayerWeaponButtonManager.PWBM_Instance;
        if (hud?.WS_MR_IC?.ItemButtons is [var hands, ..])
            hands.OnItemButtonPressedButNotPressed();
        if (hud?.WS_T_IC?.ItemButtons is [var throwHands, ..])
            throwHands.OnItemButtonPressedButNotPressed();
        if (wheel is { } w)
        {
            w.currentWeapon = 0;
            if (w.weaponwheel is { } picture)
                picture.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        }
    }

    /// <summary>The weapon wheel, reset with the trays.</summary>
    public weaponSelector_UI? wheel;

    public void W_PlayerCanShoot(bool val) => CanShoot = val;
}
