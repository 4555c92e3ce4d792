using Lowtide.Engine;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;

namespace Lowtide.Game.Player;

/// <summary>
/// The weapon HUD: the buttons of the weapon in hand, the reserve count, the two ammo rings and the two selector
/// trays. It makes the player's weapon inventory when it comes alive.
/// </summary>
public sealed partial class PlayerWeaponButtonManager : Component
{
    static PlayerWeaponButtonManager() => StaticState.Register(static () => PWBM_Instance = null);

    /// <summary>The weapon HUD of the scene that was loaded last.</summary>
    public static PlayerWeaponButtonManager? PWBM_Instance;

    public GameManager? GM;
    public PlayerScript? PS;
    public Button? WeaponSwitcherButton;
    public SceneObject? HH_Button;
    public SceneObject? HH_SpecialAttack;
    public SceneObject? MW_ButtonHolder;
    public Button? MW_UseButton;
    public SceneObject? RW_ButtonHolder;
    public Button? RW_UseButton;
    public Button? RW_ReloadButton;
    public Text? RW_AmmoCount;
    public AmmoSlotHolder? RW_AmmoSlotHolder;
    public SceneObject? TW_ButtonHolder;
    public Button? TW_UseButton;
    public AmmoSlotHolder? TW_AmmoSlotHolder;
    public Template? AmmoSlotObject_Prefab;

    protected override void OnCreate()
    {
        PWBM_Instance = this;
        GM = Runtime.Find(GameManager.ObjectName)?.Get<GameManager>();
        PS = GM?.playerObject?.Get<PlayerScript>() ?? GM?.player;
        PS?.InitializeWeaponsInventory();
        PS?.LoadSaveWeapons();
    }

    /// <summary>Locks or frees every weapon control, the tray items included.</summary>
    public void SetButtonInteractibility(bool interactable)
    {
        Selectable?[] all =
        [
            WeaponSwitcherButton, HH_Button?.Get<Button>(), HH_SpecialAttack?.Get<Button>(), MW_UseButton, RW_UseButton,
            RW_ReloadButton, TW_UseButton,
        ];
        foreach (var control in all)
        {
            if (control is not null)
                control.Interactable = interactable;
        }

        foreach (var content in (WS_InventoryContent?[])[WS_MR_IC, WS_T_IC])
        {
            foreach (var item in content?.ItemButtons ?? [])
            {
                if (item.Object.Get<Button>() is { } button)
                    button.Interactable = interactable;
            }
        }
    }

    /// <summary>Hides the hand, special, melee and gun buttons; the throw buttons have their own tray and stay.</summary>
    public void DisableAllButtons()
    {
        foreach (var o in (SceneObject?[])[HH_Button, HH_SpecialAttack, MW_ButtonHolder, RW_ButtonHolder])
            o?.SetActive(false);
    }

    public void Instantiate_RWAmmoSlots(int MaxAmmoSlots, int CurrentAmmo) => Build(RW_AmmoSlotHolder, MaxAmmoSlots, CurrentAmmo);

    public void Deplete_RWAmmoSlot(int MaxAmmoSlots, int CurrentAmmo) => RW_AmmoSlotHolder?.DepleteAmmoSlot(MaxAmmoSlots, CurrentAmmo);

    public void Instantiate_TWAmmoSlots(int MaxAmmoSlots, int CurrentAmmo) => Build(TW_AmmoSlotHolder, MaxAmmoSlots, CurrentAmmo);

    public void Deplete_TWAmmoSlot(int MaxAmmoSlots, int CurrentAmmo) => TW_AmmoSlotHolder?.DepleteAmmoSlot(MaxAmmoSlots, CurrentAmmo);

    public void OnInventoryItemPressed(int id, PlayerWeaponObject.WeaponType type, HandToHandType hh) => PS?.WS_SwitchInventoryWeapon(id, type, hh);

    void Build(AmmoSlotHolder? ring, int slots, int rounds)
    {
        if (ring is not null && AmmoSlotObject_Prefab is { } template)
            ring.AddAmmoSlots(template, slots, rounds);
    }
}
