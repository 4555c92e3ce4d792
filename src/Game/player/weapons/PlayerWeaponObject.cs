using System.Globalization;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Graphics.Particles;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using Lowtide.Game.Core;
using Lowtide.Game.Services;

namespace Lowtide.Game.Player;

/// <summary>One weapon the player can carry: its kind, damage and ammunition, kept in the store between plays.</summary>
public sealed partial class PlayerWeaponObject : Component
{
    public const string NoPreference = "Null";
    public const string ReloadRoutine = "ReloadWeapon_Delay";
    public const int DefaultTotalAmmo = 50;
    const float ReloadSeconds = 0.25f;

    public enum WeaponType { HandToHand = 0, MeleeWeapon = 1, RangedWeapon = 2, ThrowableWeapon = 3 }

    public enum RangeWeaponType { raycast = 0, Projectile = 1 }

    public int W_ID;
    public WeaponType W_Type;
    public bool W_IsAvailable;
    public bool HasSpecialAttack;
    public int W_Animation_ID;
    public int W_MeleeAttackID;
    public int W_ThrowAttackID;
    public float W_Locomotion_Strafe_MoveID;
    public float W_DrawDuration;
    public float W_HostlerDuration;
    public int W_DamageAmount;
    public bool W_ShowBlood;
    public List<string> TargetTags = [];
    public LayerMask layersToShoot = LayerMask.Everything;
    public bool isPanicAllowed;
    public AudioClip? W_SFx;
    public AudioClip? W_Reload_SFx;
    public AudioSource? W_AudioSource;
    public ParticleSystem? W_PFx;
    public Template? concreteImpact_PFX;
    public Template? metal_PFX;
    public SceneObject? fps_camera;
    public ParticleSystem? fps_muzzle;
    public RangeWeaponType rangedWeaponType;
    public int RW_AmmoSlotsLimit;
    public int RW_CurrentAmmo;
    public int RW_TotalAmmo;
    public int RW_TotalAmmo_MAX;
    public Transform? ProjectileSpawnPoint;
    public Transform? ProjectileDirection;
    public Template? ProjectilePrefab;
    public Transform? tempDirection;
    public int TW_AmmoSlotsLimit;
    public int TW_CurrentAmmo;
    public int TW_TotalAmmo_MAX;
    public string PlayerPref_ID = NoPreference;
    public bool ResetPlayerPref;
    public bool isPlayerPrefActive;
    public GameManager? GM;
    public PlayerScript? PS;

    public static string UnlockKey(int id) => "WeaponID" + id.ToString(CultureInfo.InvariantCulture);

    string TotalKey => "TotalAmmo_" + PlayerPref_ID;

    string CurrentKey => "CurrentAmmo_" + PlayerPref_ID;

    protected override void OnCreate()
    {
        GM = Runtime.Find(GameManager.ObjectName)?.Get<GameManager>();
        PS = GM?.playerObject?.Get<PlayerScript>() ?? GM?.player;
        if (PlayerPref_ID == NoPreference)
            return;
        var prefs = Runtime.Preferences;
        if (ResetPlayerPref)
        {
            // The store is put back to the defaults; this load still plays with the scene's rounds.
            prefs.SetInt(TotalKey, DefaultTotalAmmo);
            prefs.SetInt(CurrentKey, RW_AmmoSlotsLimit);
            ResetPlayerPref = false;
        }
        else if (isPlayerPrefActive)
        {
            RW_TotalAmmo = prefs.GetInt(TotalKey, DefaultTotalAmmo);
            RW_CurrentAmmo = prefs.GetInt(CurrentKey, RW_AmmoSlotsLimit);
        }
    }

    public void ReloadWeapon() => StartRoutine(ReloadRoutine, ReloadWeapon_Delay());

    IEnumerable<Wait> ReloadWeapon_Delay()
    {
        yield return Wait.Seconds(ReloadSeconds);
        if (RW_TotalAmmo < 1 || RW_CurrentAmmo >= RW_AmmoSlotsLimit)
            yield break;
        var moved = Math.Min(RW_TotalAmmo, RW_AmmoSlotsLimit - RW_CurrentAmmo);
        RW_TotalAmmo -= moved;
        RW_CurrentAmmo += moved;
        UpdateTotalAmmoCount();
        if (W_Reload_SFx is { } clip)
            W_AudioSource?.PlayOneShot(clip);
    }

    /// <summary>Saves the clip and the reserve together.</summary>
    public void UpdateTotalAmmoCount()
    {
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
        PS ??= Runtime.Find(GameManager.ObjectName)?.Get<GameManager>()?.player;
        W_IsAvailable = isAvailable;
        if (!isAvailable)
            return;
        var prefs = Runtime.Preferences;
        if (prefs.GetInt(UnlockKey(W_ID)) == 0)
        {
            prefs.SetInt(UnlockKey(W_ID), 1);
            Analytics.Service.AppEvent("WeaponAcquired : " + W_ID.ToString(CultureInfo.InvariantCulture));
        }
    }

    void SaveClip()
    {
        if (isPlayerPrefActive)
            Runtime.Preferences.SetInt(CurrentKey, RW_CurrentAmmo);
    }
}
