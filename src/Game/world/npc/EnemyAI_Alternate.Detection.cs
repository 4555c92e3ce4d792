using Lowtide.Engine.Scenes;

namespace Lowtide.Game.World;

/// <summary>How the brain takes notice of the player, alerts its partners and gives up again.</summary>
public sealed partial class EnemyAI_Alternate
{
    public const string EnemyTag = "Enemy";

    /// <summary>The one detection entry: the NPC starts to chase, armed by its attack type.</summary>
    public void PlayerDetected()
    {
        if (isDead || playerDetected || Heat is { InConversation: true })
            return;
        aicardetector?.SetActive(false);
        playerDetected = true;
        NPCState = NPC_STATE.Player_Detected;
        Object.Tag = EnemyTag;
        if (NPCType == NpcType.Police && Heat is { } heat && !heat._PoliceMenBehindVoss.Contains(this))
            heat.AddThisPoliceMan(this);

        animator?.SetBool("StartAnim", false);
        animator?.SetBool("CustomWalk", false);
        if (cacheRigibody is { } body)
            body.IsKinematic = false;
        if (nma is { } agent)
        {
            agent.Enabled = true;
            agent.Speed = ChaseSpeed;
        }

        if (aicc is { } driver)
        {
            SetEnabled(driver.character, true);
            driver.Enabled = true;
            driver.SetTarget(Hub?.player?.Transform);
        }

        Enabled = true;
        if (Object.Get<RunCirclesNavMesh>() is { Enabled: true } route)
            route.Enabled = false;
        if (!partnersAlerted)
            AlertPartners();
        EquipForAttack();
    }

    void EquipForAttack()
    {
        switch (Current_Attack_Type)
        {
            case ATTACK_TYPE.RangedWeapon:
                rangedWeapons?.EquipRangedWeapon();
                break;
            case ATTACK_TYPE.MeleeWeapon:
                meleeWeapons?.EquipMeleeWeapon();
                break;
            default:
                if (nma is { } agent && hand2handCombat is { } fists)
                    agent.StoppingDistance = fists.Hand2Hand_AttackRange;
                break;
        }
    }

    /// <summary>Brings every living, unalerted partner in; only when partners are set to follow a detection.</summary>
    public void AlertPartners()
    {
        if (alertPartnersAfter is not (AlertPartnersAfter.PlayerDetected or AlertPartnersAfter.Both))
            return;
        partnersAlerted = true;
        foreach (var partner in partners)
        {
            if (partner.Get<EnemyAI_Alternate>() is { isDead: false, playerDetected: false } brain)
                brain.PlayerDetected();
        }
    }

    /// <summary>The detected NPC gives up: it stands, stops attacking and its vision stays off.</summary>
    public void FelonyBribePaid()
    {
        if (isDead || !playerDetected)
            return;
        NPCState = NPC_STATE.Idle_Watch;
        aicc?.SetTarget(null);
        if (EnemyVision is { } vision)
        {
            vision.SetActive(false);
            foreach (var cone in vision.GetAllInChildren<PlayerDetected>(includeInactive: true))
                cone.castLine = false;
        }

        hitting = false;
        playerDetected = false;
        StopMeleeRoutines();
        SetMeleeHittingFalse();
        animator?.SetBool("Aim", false);
        if (nma is { } agent)
            agent.Speed = 0f;
        inAttack = false;
    }

    public void IdleWatch()
    {
        if (isDead)
            return;
        NPCState = NPC_STATE.Idle_Watch;
        animator?.SetBool("StartAnim", true);
        aicc?.SetTarget(null);
        if (nma is { } agent)
            agent.Speed = 0f;

        // Switched off and on so that the route starts again from its first waypoint.
        if (Object.Get<RunCirclesNavMesh>() is { } route)
        {
            route.Enabled = true;
            route.Enabled = false;
        }
    }

    public void RunToPoint(Transform? target)
    {
        animator?.SetBool("StartAnim", false);
        animator?.SetBool("CustomWalk", false);
        aicc?.SetTarget(target);
        if (nma is { } agent)
            agent.Speed = 1f;
    }

    public void ChaseAgain()
    {
        if (!isDead && nma is { } agent)
            agent.Speed = ChaseSpeed;
    }

    /// <summary>A new swing begins: it may land once.</summary>
    public void BeginSwing() => swingLanded = false;

    /// <summary>Opens the hit window, unless this swing has already landed its blow.</summary>
    public void SetMeleeHittingTrue()
    {
        if (swingLanded)
            return;
        hitting = true;
        SetForearms(true);
    }

    public void SetMeleeHittingFalse()
    {
        hitting = false;
        SetForearms(false);
        inAttack = false;
    }

    public void SetFireTrue()
    {
        if (rangedWeapons is { } guns)
            guns.isFiring = true;
    }

    public void SetFireFalse()
    {
        if (rangedWeapons is { } guns)
            guns.isFiring = false;
        inAttack = false;
    }

    public void SetLevelFailIfKilled(bool value) => levelFailIfKilled = value;

    public void Disable() => Object.SetActive(false);

    /// <summary>Shows or hides the vision and the health bar, as a mission turns this NPC into an enemy or back.</summary>
    public void ActivateEnemyMode(bool isEnemy)
    {
        EnemyVision?.SetActive(isEnemy);
        HealthBarRoot?.SetActive(isEnemy && Hub is not { GameVideoMode: true });
    }

    void SetForearms(bool on)
    {
        if (rightforearm?.Get<Engine.Physics.Collider>() is { } right)
            right.Enabled = on;
        if (leftforearm?.Get<Engine.Physics.Collider>() is { } left)
            left.Enabled = on;
    }
}
