/*
 * Holds a weapon's settings and ammunition, and moves rounds between the reserve (RW_TotalAmmo),
 * the clip (RW_CurrentAmmo) and the preference store. OnCreate finds the manager, player and HUD,
 * then loads the saved rounds. Shots lower the clip and save it alone through SaveClip; reloads
 * and pickups change the reserve and save both counts through UpdateTotalAmmoCount. Ownership is
 * stored separately under UnlockKey, and each change of it makes the player rebuild its weapon
 * setup through ReInitializeWS.
 */
using System.Globalization;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Graphics.Particles;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Lowtide.Game.Services;
using Lowtide.Game.Ui;

namespace Lowtide.Game.Player;

/// <summary>One weapon the player can carry: its kind, damage and ammunition, kept in the store between plays.</summary>
public sealed partial class PlayerWeaponObject : Component
{
    /// <summary>
    /// A PlayerPref_ID with this value makes LoadRounds return at once, leaving the rounds set in
    /// the scene.
    /// </summary>
    public const string NoPreference = "Null";
    public const string ReloadRoutine = "ReloadWeapon_Delay";
    /// <summary>
    /// Serves both as the reserve written by a reset and as the default when the saved reserve is
    /// read.
    /// </summary>
    public const int DefaultTotalAmmo = 50;
    /// <summary>
    /// Shorter than the one-second button lock in PlayerScript.W_Reload, so the rounds arrive while
    /// the buttons are still locked. Keep it below that lock.
    /// </summary>
    const float ReloadSeconds = 0.25f;

    public enum WeaponType { HandToHand = 0, MeleeWeapon = 1, RangedWeapon = 2, ThrowableWeapon = 3 }

    public enum RangeWeaponType { raycast = 0, Projectile = 1 }

    public int W_ID;
    public WeaponType W_Type;
    public bool W_IsAvailable;

    /// <summary>What is shown in the hand while the weapon is equipped; the weapon object itself stays alive.</summary>
    public SceneObject? model;
    public Icon W_Icon;
    public Icon W_ButtonSprite;
    public bool HasSpecialAttack;
    public int W_Animation_ID;
    public int W_MeleeAttackID;
    public int W_ThrowAttackID;
    public float W_Locomotion_Strafe_MoveID;
    public float W_DrawDuration;
    public float W_HostlerDuration;
    public int W_DamageAmount;
    /// <summary>
    /// Melee hits set this to false once video mode is seen, and nothing here sets it back.
    /// </summary>
    public bool W_ShowBlood;
    /// <summary>
    /// Tags this weapon may hurt. Melee contact ignores other tags, and a ray shot passes through
    /// trigger zones whose tag is not listed.
    /// </summary>
    public List<string> TargetTags = [];
    public LayerMask layersToShoot = LayerMask.Everything;
    public bool isPanicAllowed;
    public AudioClip? W_SFx;
    public AudioClip? W_Reload_SFx;
    public AudioClip? W_Looped_SFx;
    public AudioSource? W_AudioSource;
    public ParticleSystem? W_PFx;
    public Template? W_Looped_PFx;
    public Transform? Looped_PFx_SpawnPoint;
    public ParticleSystem? SpawnedLoopParticle;
    public Light? SP_PointLight;
    public bool SP_DimDL;
    public bool laserPoint;
    public SceneObject? laserMesh;
    public Template? concreteImpact_PFX;
    public Template? metal_PFX;
    public FPS_Weapon? fps_gun;
    public SceneObject? fps_camera;
    public ParticleSystem? fps_muzzle;
    public RangeWeaponType rangedWeaponType;
    /// <summary>
    /// Clip size: the ceiling for a reload, the clip value written by a reset, and the number of
    /// slots asked of the HUD ring.
    /// </summary>
    public int RW_AmmoSlotsLimit;
    public int RW_CurrentAmmo;
    public int RW_TotalAmmo;
    public int RW_TotalAmmo_MAX;
    public Transform? ProjectileSpawnPoint;
    public Transform? ProjectileDirection;
    public Template? ProjectilePrefab;
    /// <summary>
    /// Set anew by each ray shot to the camera it aims from, so a value assigned from elsewhere
    /// does not last.
    /// </summary>
    public Transform? tempDirection;
    public int TW_AmmoSlotsLimit;
    public int TW_CurrentAmmo;
    public int TW_TotalAmmo_MAX;
    public Transform? ThrowableDirection;
    public Template? ThrowablePrefab;
    public string PlayerPref_ID = NoPreference;
    public bool ResetPlayerPref;
    /// <summary>
    /// Gates both directions: without it saved rounds are not read, and neither SaveClip nor
    /// UpdateTotalAmmoCount writes.
    /// </summary>
    public bool isPlayerPrefActive;
    public GameManager? GM;
    public UIController? UIC;
    public PlayerScript? PS;
    /// <summary>
    /// May still be null after OnCreate; read it through Hud, which retries the lookup and keeps
    /// the result.
    /// </summary>
    public PlayerWeaponButtonManager? PWBM;
    public WS_InventoryItem? W_MRT_InventoryButton;
    public WS_InventoryItem? W_HH_MR_InventoryButton;
    public WS_InventoryItem? W_HH_T_InventoryButton;

    /// <summary>
    /// Weapon 3 gives "WeaponID3". LoadSaveWeapons reads this key by list position while
    /// SetWeaponAvailability writes it by W_ID, so a weapon's W_ID has to equal its place in
    /// PlayerWeapons.
    /// </summary>
    public static string UnlockKey(int id) => "WeaponID" + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Weapons sharing a PlayerPref_ID share their saved rounds, since the key holds nothing else.
    /// </summary>
    string TotalKey => "TotalAmmo_" + PlayerPref_ID;

    string CurrentKey => "CurrentAmmo_" + PlayerPref_ID;

    protected override void OnCreate()
    {
        GM = Runtime.Find(GameManager.ObjectName)?.Get<GameManager>();
        UIC = GM?.uicontroller;
        // The player script on playerObject comes first; the manager's own player reference is the
        // fallback.
        PS = GM?.playerObject?.Get<PlayerScript>() ?? GM?.player;
        PWBM = PlayerWeaponButtonManager.PWBM_Instance;
        LoadRounds();
        if (W_Type == WeaponType.HandToHand)
            Hud?.HH_SpecialAttack?.SetActive(HasSpecialAttack);
    }

    /// <summary>The weapon HUD, once there is one; the HUD may come alive after the weapons.</summary>
    PlayerWeaponButtonManager? Hud => PWBM ??= PlayerWeaponButtonManager.PWBM_Instance;

    void LoadRounds()
    {
        if (PlayerPref_ID == NoPreference)
            return;
        var prefs = Runtime.Preferences;
        // A reset wins over loading and clears its own flag, so a later load on this object reads
        // the store instead.
        if (ResetPlayerPref)
        {
            // The store is put back to the defaults; this load still plays with the scene's rounds.
            prefs.SetInt(TotalKey, DefaultTotalAmmo);
            prefs.SetInt(CurrentKey, RW_AmmoSlotsLimit);
            ResetPlayerPref = false;
        }
        else if (isPlayerPrefActive)
        {
            RW_TotalAmmo = prefs.IntWithin(TotalKey, DefaultTotalAmmo, 0, int.MaxValue, 0);
            // The clip is read against the range 0 to RW_AmmoSlotsLimit, so changing the clip size
            // also changes which saved values count as valid.
            RW_CurrentAmmo = prefs.IntWithin(CurrentKey, RW_AmmoSlotsLimit, 0, RW_AmmoSlotsLimit, RW_AmmoSlotsLimit);
        }
    }

    public void ReloadWeapon() => StartRoutine(ReloadRoutine, ReloadWeapon_Delay());

    IEnumerable<Wait> ReloadWeapon_Delay()
    {
        fps_gun?.reload();
        yield return Wait.Seconds(ReloadSeconds);
        // Checked after the wait, because the counts can change during it. An empty reserve or
        // full clip ends the reload with no sound and no save.
        if (RW_TotalAmmo < 1 || RW_CurrentAmmo >= RW_AmmoSlotsLimit)
            yield break;
        // Takes what the clip lacks or what the reserve has, whichever is less. With a limit of 8,
        // a clip of 3 and a reserve of 4, min(4, 5) moves 4: the reserve drops to 0 and the clip
        // rises to 7.
        var moved = Math.Min(RW_TotalAmmo, RW_AmmoSlotsLimit - RW_CurrentAmmo);
        RW_TotalAmmo -= moved;
        RW_CurrentAmmo += moved;
        // Comes after both counts have changed, so the stored pair adds up to the same total as
        // before the reload.
        UpdateTotalAmmoCount();
        Hud?.Instantiate_RWAmmoSlots(RW_AmmoSlotsLimit, RW_CurrentAmmo);
        if (W_Reload_SFx is { } clip)
            W_AudioSource?.PlayOneShot(clip);
    }

    /// <summary>Saves the clip and the reserve together.</summary>
    public void UpdateTotalAmmoCount()
    {
        if (Hud?.RW_AmmoCount is { } count)
            count.Value = "(" + RW_TotalAmmo.ToString(CultureInfo.InvariantCulture) + ")";
        // The text above is refreshed even for weapons that are not saved.
        if (!isPlayerPrefActive)
            return;
        Runtime.Preferences.SetInt(TotalKey, RW_TotalAmmo);
        Runtime.Preferences.SetInt(CurrentKey, RW_CurrentAmmo);
    }

    /// <summary>Rounds for this weapon, if it is the one meant and the player owns it; there is no upper limit.</summary>
    public void AmmoIncrement(int WA_ID, int IncrementAmount)
    {
        if (WA_ID != W_ID || !W_IsAvailable)
            return;
        RW_TotalAmmo += IncrementAmount;
        UpdateTotalAmmoCount();
    }

    /// <summary>Gives or takes the weapon; only a gift is recorded, once per installation.</summary>
    public void SetWeaponAvailability(bool isAvailable)
    {
        // Covers a call made before OnCreate has set PS, since the player must be known for the
        // rebuild below.
        PS ??= Runtime.Find(GameManager.ObjectName)?.Get<GameManager>()?.player;
        W_IsAvailable = isAvailable;
        var prefs = Runtime.Preferences;
        // The stored 0 is what makes the event fire once: a repeated gift finds 1 and skips both
        // steps. Taking the weapon away leaves the 1 in place, so LoadSaveWeapons will give it
        // back.
        if (isAvailable && prefs.GetInt(UnlockKey(W_ID)) == 0)
        {
            prefs.SetInt(UnlockKey(W_ID), 1);
            GameEvents.Custom("WeaponAcquired : " + W_ID.ToString(CultureInfo.InvariantCulture));
        }

        // Must follow the change to W_IsAvailable, and runs for a gift and a removal alike.
        PS?.ReInitializeWS();
    }

    /// <summary>
    /// Enough after a shot, which lowers the clip but not the reserve.
    /// </summary>
    void SaveClip()
    {
        if (isPlayerPrefActive)
            Runtime.Preferences.SetInt(CurrentKey, RW_CurrentAmmo);
    }
}
