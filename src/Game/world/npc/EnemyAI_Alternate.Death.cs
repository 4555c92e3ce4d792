/*
 * Carries out a lethal hit in two parts. Die quiets the NPC, stops its attack routines and sets
 * health to 0, then runs CountKill only if isDead is still unset, and LayDown each time. CountKill
 * settles police and heat, tells the hub, and only then compares the mission's counts for drops
 * and events. LayDown switches off movement, collision and routines and schedules Disable.
 * StartResetDetection stands apart: it calms a living NPC that has detected the player.
 */
using System.Numerics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using Lowtide.Game.Core;

namespace Lowtide.Game.World;

/// <summary>The death of an NPC: the once-only kill bookkeeping, and the body laid down on every lethal hit.</summary>
public sealed partial class EnemyAI_Alternate
{
    void Die(bool isGun)
    {
        audioSource?.Stop();
        if (animator is { } a)
        {
            a.ResetTrigger("Fire");
            a.SetBool("Aim", false);
            a.SetBool("CustomWalk", false);
            a.SetFloat("Forward", 0f);
            a.ResetTrigger("GetHit");
        }

        StopRoutine(StartShootingRoutine);
        StopRoutine(StartMeleeAttackRoutine);
        StopRoutine(StartPunchingRoutine);
        rangedWeapons?.StopRoutine(RangedWeapons.FireRoutine);
        hitting = false;
        // Damage can take health below zero, as 30 less 1000 gives -970, so it is set back to 0.
        hm.health = 0;
        if (!isDead)
            CountKill(isGun);
        LayDown();
    }

    void CountKill(bool isGun)
    {
        // Set first because the calls below can come back to this NPC: Police may find this very
        // officer, and PlayerDetected then returns at once instead of tagging the body as an enemy
        // and setting it chasing.
        isDead = true;
        Object.Tag = SceneObject.Untagged;
        if (NPCType == NpcType.Police)
        {
            if (Heat is { } heat && heat._PoliceMenBehindVoss.Contains(this))
                heat.RemoveThisPoliceMan(this);
            PoliceDeathFelony();
            Police?.PlayerDetected();
        }
        else if (Police is { } police)
        {
            police.PlayerDetected();
            PoliceHitFelony(isGun);
        }

        if (incrementEnemiesKilled)
            Hub?.EnemyKilled();
        Runtime.Log.Info($"{Name} killed; counts as a mission kill: {incrementEnemiesKilled}");

        var mission = RunningMission;
        // The arrays are read in pairs up to the shorter one: 3 objects with 2 conditions can
        // spawn at most 2.
        for (var i = 0; i < instantiateObject.Length && i < instantiateAfter.Length; i++)
        {
            var at = Transform.Position;
            // The count conditions need a running mission and an exact match: with 5 in
            // InstantiateAfter_NoKilled, the drop comes only on a kill that finds the count at 5.
            // Those drops start 1 above the NPC's position, while ThisEnemyKilled uses a fixed
            // world height of 0.5. No match gives null and spawns nothing.
            var place = instantiateAfter[i] switch
            {
                EnableAfter.AllEnemiesKilled when mission is { } m && m.enemiesDefeated == m.levelEnemies => at + new Vector3(0f, DropLift, 0f),
                EnableAfter.NumberOfEnemies when mission is { } m && i < InstantiateAfter_NoKilled.Length && m.enemiesDefeated == InstantiateAfter_NoKilled[i] => at + new Vector3(0f, DropLift, 0f),
                EnableAfter.ThisEnemyKilled => at with { Y = DropHeight },
                _ => (Vector3?)null,
            };
            if (place is { } p)
                Runtime.Instantiate(instantiateObject[i], p, Quaternion.Identity).SetActive(true);
        }

        if (mission is { } running && running.enemiesDefeated == running.levelEnemies)
            AllKilled.Invoke();
        if (mission is { } counted && counted.enemiesDefeated == NoKilled)
            NoOfKilled.Invoke();
        ThisKilled.Invoke();
        if (UpdateSummaryPoint)
            Hub?.SummaryPointUpdate(SummaryPoint);
    }

    /// <summary>The mission being played, or none in free roam.</summary>
    LevelManager? RunningMission
    {
        get
        {
            // Levels count from 1, so level 3 is allMissions[2]; 0 or a number past the list gives
            // null.
            var level = GameManager.currentActiveLevel;
            return level > 0 && Hub is { } hub && level <= hub.allMissions.Count ? hub.allMissions[level - 1] : null;
        }
    }

    /// <summary>Runs on every lethal hit: the body drops where it stands, stops thinking and goes 8 s later.</summary>
    void LayDown()
    {
        if (rightforearm is { } right)
        {
            SetEnabled(right.Get<Collider>(), false);
            SetEnabled(right.Get<HitCheck>(), false);
            if (right.Transform.ChildCount > 0)
                right.Transform.GetChild(0).Object.SetActive(false);
        }

        SetEnabled(leftforearm?.Get<Collider>(), false);
        animator?.SetBool("Dead", true);
        if (cacheRigibody is { } body)
            body.IsKinematic = true;
        Transform.LocalPosition = Transform.LocalPosition with { Y = 0f };
        SetEnabled(Object.Get<RunCirclesNavMesh>(), false);
        SetEnabled(aicc, false);
        if (nma is { } agent)
            agent.Speed = 0f;
        if (WillDieOnGround)
        {
            SetEnabled(Object.Get<CapsuleCollider>(), false);
            Enabled = false;
            SetEnabled(nma, false);
        }

        SetEnabled(aicc?.character, false);
        aicardetector?.SetActive(false);
        // The minimap dot goes with the body.
        foreach (var dot in Object.GetAllInChildren<MapIcon>(includeInactive: true))
            dot.Object.SetActive(false);

        // Also ends a waiting ResetDetection, which would otherwise switch the vision of a dead
        // NPC back on.
        StopAllRoutines();
        // Another lethal hit on the body drops the pending removal, so the 8 s run from the last
        // hit.
        CancelCall(DisableCall);
        CallLater(DisableCall, BodyLingerSeconds, Disable);
    }

    /// <summary>The give-up of a detected NPC, with its vision back after a while.</summary>
    public void StartResetDetection() => StartRoutine(ResetDetectionRoutine, ResetDetection());

    IEnumerable<Wait> ResetDetection()
    {
        // FelonyBribePaid has the same guard but returns silently, so without this check a dead or
        // unalerted NPC would still have its vision switched on after the wait.
        if (isDead || !playerDetected)
            yield break;
        FelonyBribePaid();
        yield return Wait.Seconds(VisionBackSeconds);
        EnemyVision?.SetActive(true);
    }
}
