/*
 * Takes health off the NPC and picks what follows. GetHit closes the hit window, subtracts the
 * damage and goes to Die when health is below 1, otherwise to React, then alerts the partners if
 * that is still to be done. React answers by NPC type: a Friendly walker panics, while an Enemy or
 * Police NPC starts its detection and may raise the heat. allowFelony and hittedOnced gate the
 * heat that non-lethal hits can raise.
 */
using System.Numerics;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Graphics.Particles;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using Lowtide.Game.Core;

namespace Lowtide.Game.World;

/// <summary>The brain's damage entry: the hit reaction, and at no health left the death sequence, which counts once.</summary>
public sealed partial class EnemyAI_Alternate
{
    public const string PoliceCopyName = "Police_fs(Clone)";
    public const string CanBeHitRoutine = "CanBeHit";
    public const string ResetDetectionRoutine = "ResetDetection";
    public const string DisableCall = "Disable";
    public const int AnimatorHitDamage = 1000;
    const int MissionFailDelay = 1;
    const float HitLockSeconds = 0.4f;
    const float VisionBackSeconds = 7f;
    const float BodyLingerSeconds = 8f;
    const float SplashLift = 0.1f;
    const float DropLift = 1f;
    const float DropHeight = 0.5f;

    public AudioClip[] getHitAudio = [];
    public AudioSource? audioSource;

    /// <summary>The one damage entry of the NPC: fists, weapons, bullets, explosions and cars all come through here.</summary>
    public void GetHit(int damage, bool showBlood, bool isGun)
    {
        if (levelFailIfKilled)
            Hub?.StartLevelFailed(MissionFailDelay);
        if (animator is { } a)
        {
            a.SetBool("StartAnim", false);
            a.SetBool("CustomWalk", false);
            a.ResetTrigger("GetHit");
            a.ResetTrigger("Fire");
            if (meleeWeapons?.Current_Equipped_Weapon is { MeleeWeapon_Animation.Length: > 0 } weapon)
                a.ResetTrigger(Runtime.Random.Pick(weapon.MeleeWeapon_Animation));
            a.SetBool("Aim", false);
            a.SetTrigger("GetHit");
        }

        hitting = false;
        // A body at 0 is not lowered further, yet the call still reaches Die, which lays it down
        // again without counting a second kill.
        if (hm.health > 0)
            hm.health -= damage;
        if (bloodParticle is { } blood)
        {
            blood.SetActive(true);
            blood.Get<ParticleSystem>()?.Play();
        }

        // Anything below 1 is death: 10 health hit for 10 leaves 0 and dies, hit for 9 leaves 1
        // and reacts.
        if (hm.health < 1)
            Die(isGun);
        else
            React(showBlood, isGun);
        if (!partnersAlerted)
            AlertPartners();
    }

    public void CallGetHitFromAnimator() => GetHit(AnimatorHitDamage, false, false);

    /// <summary>Locks out melee hits for a moment, so one swing lands once.</summary>
    public void SetCanBeHit()
    {
        // GetHit does not read this flag, so it holds back only code that checks it first.
        canBeHit = false;
        // Stopping the pending unlock makes the 0.4 s run from the latest call: a second call at
        // 0.3 s keeps the lock until 0.7 s.
        StopRoutine(CanBeHitRoutine);
        StartRoutine(CanBeHitRoutine, CanBeHit());
    }

    IEnumerable<Wait> CanBeHit()
    {
        yield return Wait.Seconds(HitLockSeconds);
        canBeHit = true;
    }

    void React(bool showBlood, bool isGun)
    {
        if (showBlood && bloodSplash_Ground is { } splash)
            Runtime.Instantiate(splash, Transform.Position + new Vector3(0f, SplashLift, 0f), Quaternion.Identity);
        if (getHitAudio.Length > 0)
            audioSource?.PlayOneShot(getHitAudio[0]);

        if (NPCType == NpcType.Friendly && Walker is not null)
        {
            StruckPedestrian(isGun);
        }
        else if (NPCType == NpcType.Enemy && !playerDetected && !hittedOnced)
        {
            PlayerDetected();
            // Striking an enemy raises heat only while an active police NPC is found; striking an
            // officer, below, needs no such witness.
            if (Police is { } police && allowFelony)
            {
                police.PlayerDetected();
                PoliceHitFelony(isGun);
                hittedOnced = true;
            }
        }
        else if (NPCType == NpcType.Police && allowFelony && !hittedOnced)
        {
            PlayerDetected();
            PoliceHitFelony(isGun);
            hittedOnced = true;
        }

        // The hit breaks off the current attack; left set, the flag would keep Attack from
        // starting a new one.
        inAttack = false;
    }

    /// <summary>The police NPC on the street, if one is about.</summary>
    EnemyAI_Alternate? Police => Runtime.Find(PoliceCopyName) is { ActiveInHierarchy: true } o ? o.Get<EnemyAI_Alternate>() : null;

    public void PoliceHitFelony(bool isGun)
    {
        // Returns before allowFelony is cleared, so the flag is spent only by an actual rise in
        // heat.
        if (Heat is not { } heat || heat.current_heatLevel >= heat.max_HeatLevel)
            return;
        heat.IncreaseHeatLevel(isGun ? FelonySystem.ArmedHeat : FelonySystem.MeleeHeat);
        allowFelony = false;
    }

    public void PoliceDeathFelony()
    {
        if (Heat is not { } heat || heat.current_heatLevel >= heat.max_HeatLevel)
            return;
        heat.IncreaseHeatLevel(FelonySystem.ArmedHeat);
        allowFelony = false;
        hittedOnced = true;
    }
}
