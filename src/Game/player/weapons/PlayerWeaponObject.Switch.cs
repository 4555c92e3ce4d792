/*
 * Equipping ends here: PlayerScript's switch routines call Switch on the weapon that takes over,
 * and on a throwable being put away. Switch first quiets this weapon's own loop effect, then
 * branches on W_Type to set the HUD buttons, the laser and the player's three current-weapon
 * fields. The hand-to-hand type passed in matters only for bare hands, which can stand in either
 * tray. A missing HUD or player skips just the steps that need it.
 */
using Lowtide.Engine.Audio;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Graphics.Particles;

namespace Lowtide.Game.Player;

/// <summary>Making a weapon the one in hand of its kind, with the buttons, ring and looping effect it brings.</summary>
public sealed partial class PlayerWeaponObject
{
    /// <summary>The player holds this weapon now; the other kinds are put out of hand.</summary>
    public void Switch(HandToHandType hhType)
    {
        // Runs ahead of the branches because only the melee case starts the effect again, through
        // StartLoop.
        if (SpawnedLoopParticle is { } loop)
        {
            loop.Stop(withChildren: true);
            SP_PointLight?.Enabled = false;
        }

        // Read once for the whole switch; the Hud property repeats its lookup while no HUD exists.
        var hud = Hud;
        switch (W_Type)
        {
            case WeaponType.HandToHand:
                // Bare hands in the throwable tray hide only the throw button, so a melee or gun
                // button on show stays. Any other value, including the None that
                // WS_Switch_MeleeRanged passes, swaps the whole button set.
                if (hhType == HandToHandType.HH_Throwable)
                {
                    hud?.TW_ButtonHolder?.SetActive(false);
                }
                else if (hud is not null)
                {
                    hud.DisableAllButtons();
                    UseFace(hud.HH_Button?.Get<Engine.Ui.Button>());
                    hud.HH_Button?.SetActive(true);
                    hud.HH_SpecialAttack?.SetActive(HasSpecialAttack);
                }

                Laser(false);
                MakeCurrent(null, null, null);
                break;
            case WeaponType.MeleeWeapon:
                hud?.DisableAllButtons();
                UseFace(hud?.MW_UseButton);
                hud?.MW_ButtonHolder?.SetActive(true);
                StartLoop();
                Laser(false);
                MakeCurrent(this, null, null);
                break;
            case WeaponType.RangedWeapon:
                hud?.DisableAllButtons();
                UseFace(hud?.RW_UseButton);
                hud?.RW_ButtonHolder?.SetActive(true);
                hud?.Instantiate_RWAmmoSlots(RW_AmmoSlotsLimit, RW_CurrentAmmo);
                // Besides refreshing the reserve text, this writes both ammo counts to the store
                // when preferences are active.
                UpdateTotalAmmoCount();
                Laser(laserPoint);
                MakeCurrent(null, this, null);
                break;
            // No DisableAllButtons here, unlike melee and ranged: the throw button appears beside
            // whatever the other tray shows.
            case WeaponType.ThrowableWeapon:
                UseFace(hud?.TW_UseButton);
                hud?.TW_ButtonHolder?.SetActive(true);
                hud?.Instantiate_TWAmmoSlots(TW_AmmoSlotsLimit, TW_CurrentAmmo);
                Laser(false);
                MakeCurrent(null, null, this);
                break;
        }
    }

    /// <summary>
    /// Writes all three fields on every call, so a null argument clears that kind.
    /// </summary>
    void MakeCurrent(PlayerWeaponObject? melee, PlayerWeaponObject? ranged, PlayerWeaponObject? throwable)
    {
        if (PS is not { } player)
            return;
        player.currentMeleeWeapon = melee;
        player.currentRangedWeapon = ranged;
        player.currentThrowWeapon = throwable;
    }

    /// <summary>The picture on a use button: the icon drawn on the button's face, not the face itself.</summary>
    void UseFace(Engine.Ui.Button? button)
    {
        // Looks at direct children only and stops at the first with an Image; a null button gives
        // an empty list.
        foreach (var child in button?.Transform.Children ?? [])
        {
            if (child.Object.Get<Engine.Ui.Image>() is { } face)
            {
                face.Icon = W_ButtonSprite;
                return;
            }
        }
    }

    /// <summary>A melee tool's running effect and hum, made once and then reused.</summary>
    void StartLoop()
    {
        if (W_Looped_PFx is { } template)
        {
            if (SpawnedLoopParticle is null)
            {
                // Without a spawn point the effect starts at the weapon itself; either way it is
                // parented to the weapon and moves with it.
                var at = Looped_PFx_SpawnPoint ?? Transform;
                var copy = Runtime.Instantiate(template, at.Position, at.Rotation, Transform);
                SpawnedLoopParticle = copy.Get<ParticleSystem>() ?? copy.GetInChildren<ParticleSystem>();
            }

            SpawnedLoopParticle?.Play(withChildren: true);
            SP_PointLight?.Enabled = true;
        }

        // Independent of the particle effect: a weapon may have the hum, the effect, both or
        // neither.
        if (W_Looped_SFx is { } hum && W_AudioSource is { } source)
        {
            source.Clip = hum;
            source.Loop = true;
            source.PlayOnEnable = true;
            source.Play();
        }
    }

    /// <summary>The laser line of a gun that has one.</summary>
    void Laser(bool on)
    {
        // The line is looked up on the ProjectileDirection object, so a weapon lacking either is
        // left alone.
        if (ProjectileDirection?.Object.Get<LineRenderer>() is { } line)
            line.Enabled = on;
    }
}
