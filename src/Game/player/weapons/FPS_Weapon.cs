/*
 * Plays a first-person weapon's clips and shows or hides its model, with the weapon type choosing
 * what each action does. The drawn flag keeps draw and PutAway from repeating their clips, except
 * for the pistol, which only has its model switched. Hiding is a delayed call under a fixed name,
 * so a draw that follows quickly can cancel it. Without a clip player the clips are skipped, but
 * the model and flags still change.
 */
using Lowtide.Engine.Animation;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Player;

/// <summary>The weapon seen in front of the camera in first person, playing its own clips: draw, fire, reload, holster.</summary>
public sealed class FPS_Weapon : Component
{
    public enum WeaponType { Pistol = 0, M4 = 1, Bat = 2 }

    public const string Fire2 = "fire2";
    public const string ShotSingle = "shotSingle";
    public const string Attack2 = "attack2";
    public const string ShotBurst = "shotBurst";
    public const string AimIn = "aimIN";
    public const string AimOut = "aimOUT";
    public const string Reload = "reload";
    public const string Draw = "draw";
    public const string Holster = "holster";
    public const string Idle = "idle";

    const float Brisk = 2f;
    const float DrawSettle = 1.5f;
    const float ShotSettle = 0.4f;
    const float RifleReloadSettle = 7f;
    const float AimOutSettle = 1f;
    const float PistolReloadSeconds = 2.2f;
    const float PistolHideSeconds = 0.1f;
    const float HolsterHideSeconds = 1f;
    const string IdleCall = nameof(IdleInvoke);
    const string HideCall = nameof(DisableWeaponMesh);

    public WeaponType weapon_type;
    public bool drawed;
    /// <summary>
    /// While true, the next M4 aim press plays the aim-out clip.
    /// </summary>
    public bool aiming;

    /// <summary>The model that is shown and hidden; the weapon's own object when none is set.</summary>
    public SceneObject? model;

    ClipPlayer? Clips => Object.Get<ClipPlayer>();

    SceneObject Model => model ?? Object;

    public void draw()
    {
        // A hide still pending from PutAway would otherwise switch the model off just after it is
        // shown.
        CancelCall(HideCall);
        Model.SetActive(true);
        if (weapon_type == WeaponType.Pistol || drawed)
            return;
        PlayBrisk(Draw);
        drawed = true;
        Clips?.CrossFade(Idle, DrawSettle);
    }

    public void PutAway()
    {
        if (weapon_type == WeaponType.Pistol)
        {
            // No clip and no drawn flag for the pistol: its model simply goes after a tenth of a
            // second.
            CallLater(HideCall, PistolHideSeconds, DisableWeaponMesh);
            return;
        }

        if (!drawed)
            return;
        PlayBrisk(Holster);
        drawed = false;
        // The model stays for one second so that the holster clip can be seen.
        CallLater(HideCall, HolsterHideSeconds, DisableWeaponMesh);
    }

    public void fire()
    {
        switch (weapon_type)
        {
            case WeaponType.Pistol:
                Clips?.Play(Fire2);
                Clips?.CrossFade(Idle, ShotSettle);
                break;
            case WeaponType.M4:
                PlayBrisk(ShotSingle);
                Clips?.CrossFade(Idle, ShotSettle);
                break;
            case WeaponType.Bat:
                Clips?.Play(Attack2);
                break;
        }
    }

    public void reload()
    {
        if (weapon_type == WeaponType.Pistol)
        {
            Clips?.Play(Reload);
            // The pistol returns to idle by a timer, 2.2 seconds on, where the rifle asks for its
            // cross-fade straight away.
            CallLater(IdleCall, PistolReloadSeconds, IdleInvoke);
        }
        else if (weapon_type == WeaponType.M4)
        {
            PlayBrisk(Reload);
            Clips?.CrossFade(Idle, RifleReloadSettle);
        }
    }

    public void aim()
    {
        if (weapon_type == WeaponType.Pistol)
        {
            Clips?.Play(Fire2);
            Clips?.CrossFade(Idle, ShotSettle);
        }
        else if (weapon_type == WeaponType.M4)
        {
            // The flag is read before it flips: the first press plays aim-in and holds there, the
            // second plays aim-out and fades to idle.
            PlayBrisk(aiming ? AimOut : AimIn);
            if (aiming)
                Clips?.CrossFade(Idle, AimOutSettle);
            aiming = !aiming;
        }
    }

    public void burstfire()
    {
        if (weapon_type == WeaponType.M4)
            Clips?.Play(ShotBurst);
    }

    public void IdleInvoke() => Clips?.CrossFade(Idle);

    public void DisableWeaponMesh() => Model.SetActive(false);

    /// <summary>
    /// Plays a clip at double speed, or does nothing if the weapon has no clip of that name. The
    /// name is looked up first because the next step indexes by it.
    /// </summary>
    void PlayBrisk(string clip)
    {
        if (Clips is not { } clips || !clips.States.Any(s => s.Name == clip))
            return;
        clips[clip].Speed = Brisk;
        clips.Play(clip);
    }
}
