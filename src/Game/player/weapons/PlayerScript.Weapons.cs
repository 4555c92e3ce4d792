using Lowtide.Engine.Timing;
using Lowtide.Game.Core;
using Torvanix.CharacterController;

namespace Lowtide.Game.Player;

/// <summary>The player's weapons: the list by weapon number, the ones equipped, and switching between them.</summary>
public sealed partial class PlayerScript
{
    public const string SwitchMeleeRangedRoutine = "WS_Switch_MeleeRanged";
    public const string SwitchThrowableRoutine = "WS_Switch_Throwable";
    public const string ReloadEndCall = "W_Reload_End";

    /// <summary>Every weapon by its number; position 0 is the bare hands.</summary>
    public List<PlayerWeaponObject> PlayerWeapons = [];

    public int CurrentEquippedWeapon;
    public int CurrentEquippedThrowableWeapon;
    public PlayerWeaponObject? currentMeleeWeapon;
    public PlayerWeaponObject? currentRangedWeapon;
    public PlayerWeaponObject? currentThrowWeapon;

    /// <summary>Open while a swing can hurt; the melee state behaviour opens and closes it.</summary>
    public bool meleeHitting;

    /// <summary>Set while the weapon buttons are locked by a switch or a reload.</summary>
    public bool WeaponButtonsLocked { get; private set; }

    vTopDownController? Controller => Object.Get<vTopDownController>();

    public PlayerWeaponObject? EquippedWeapon => CurrentEquippedWeapon >= 0 && CurrentEquippedWeapon < PlayerWeapons.Count ? PlayerWeapons[CurrentEquippedWeapon] : null;

    /// <summary>Gives back every weapon the store says the player owns.</summary>
    public void LoadSaveWeapons()
    {
        for (var i = 0; i < PlayerWeapons.Count; i++)
        {
            if (Runtime.Preferences.GetInt(PlayerWeaponObject.UnlockKey(i)) == 1)
                PlayerWeapons[i].SetWeaponAvailability(true);
        }
    }

    /// <summary>A selector item was pressed: melee, guns and bare hands go through one tray, throwables the other.</summary>
    public void WS_SwitchInventoryWeapon(int id, PlayerWeaponObject.WeaponType type, HandToHandType hh)
    {
        var meleeRanged = type is PlayerWeaponObject.WeaponType.MeleeWeapon or PlayerWeaponObject.WeaponType.RangedWeapon
            || (type == PlayerWeaponObject.WeaponType.HandToHand && hh == HandToHandType.HH_MeleeRanged);
        var throwable = type == PlayerWeaponObject.WeaponType.ThrowableWeapon
            || (type == PlayerWeaponObject.WeaponType.HandToHand && hh == HandToHandType.HH_Throwable);
        if (meleeRanged)
            StartRoutine(SwitchMeleeRangedRoutine, WS_Switch_MeleeRanged(id));
        else if (throwable)
            StartRoutine(SwitchThrowableRoutine, WS_Switch_Throwable(id));
    }

    IEnumerable<Wait> WS_Switch_MeleeRanged(int id)
    {
        if (EquippedWeapon is not { } old || id < 0 || id >= PlayerWeapons.Count)
            yield break;

        // The bare hands have nothing to holster.
        if (CurrentEquippedWeapon > 0)
        {
            Controller?.W_SetDeEquipWeapon(old.W_Animation_ID);
            old.FPSWeaponDequip();
        }

        if (Hub is not { viewType: GameManager.ViewType.FPS } && Controller is { } motor)
        {
            motor.strafing = false;
            Hub?.SetStrafingSettings(false);
        }

        LockWeaponButtons(true);
        yield return Wait.Seconds(old.W_HostlerDuration);

        Show(EquippedWeapon, false);
        CurrentEquippedWeapon = id;
        var next = PlayerWeapons[id];
        Controller?.W_SetEquipWeapon(next.W_Animation_ID);
        next.FPSWeaponEquip();
        yield return Wait.Seconds(next.W_DrawDuration);

        Show(EquippedWeapon, true);
        EquippedWeapon?.Switch(HandToHandType.None);
        LockWeaponButtons(false);
    }

    IEnumerable<Wait> WS_Switch_Throwable(int id)
    {
        if (id < 0 || id >= PlayerWeapons.Count)
            yield break;
        if (CurrentEquippedThrowableWeapon < PlayerWeapons.Count && PlayerWeapons[CurrentEquippedThrowableWeapon] is { W_Type: PlayerWeaponObject.WeaponType.ThrowableWeapon } old)
        {
            Show(old, false);
            old.Switch(HandToHandType.None);
        }

        CurrentEquippedThrowableWeapon = id;
        var next = PlayerWeapons[id];
        if (next.W_Type == PlayerWeaponObject.WeaponType.ThrowableWeapon)
        {
            Show(next, true);
            next.Switch(HandToHandType.None);
        }
        else if (next.W_Type == PlayerWeaponObject.WeaponType.HandToHand)
            next.Switch(HandToHandType.HH_Throwable);
        yield return Wait.NextFrame;
    }

    /// <summary>Reloads the equipped gun while its clip is short; the buttons stay locked for a second.</summary>
    public void W_Reload()
    {
        if (EquippedWeapon is not { } gun || gun.RW_CurrentAmmo >= gun.RW_AmmoSlotsLimit)
            return;
        CancelIdle();
        Controller?.W_SetReloadWeapon(CurrentEquippedWeapon);
        gun.ReloadWeapon();
        LockWeaponButtons(true);
        CancelCall(ReloadEndCall);
        CallLater(ReloadEndCall, ReloadLockSeconds, W_Reload_End);
    }

    const float ReloadLockSeconds = 1f;

    public void W_Reload_End()
    {
        Controller?.W_SetReloadWeapon_End(CurrentEquippedWeapon);
        LockWeaponButtons(false);
    }

    void LockWeaponButtons(bool locked)
    {
        WeaponButtonsLocked = locked;
        PWBM?.SetButtonInteractibility(!locked);
    }

    /// <summary>Shows or hides a weapon's model in the hand (the bare hands have none).</summary>
    void Show(PlayerWeaponObject? weapon, bool shown)
    {
        if (weapon is null || weapon.W_Type == PlayerWeaponObject.WeaponType.HandToHand)
            return;
        (weapon.model ?? weapon.Object).SetActive(shown);
        if (weapon.SP_DimDL)
            Hub?.DimDirectionalLight();
    }
}
