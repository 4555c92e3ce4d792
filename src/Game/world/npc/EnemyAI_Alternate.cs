/*
 * Holds an NPC brain's state and drives it from set-up to the choice, at each update, between
 * attacking and chasing. The first enable registers the brain for updates and runs
 * InitializeStart, which settles the attack type, the parts switched off and the weapon in hand.
 * OnUpdate then sets the agent's speed and target and passes control to Attack or Chase once the
 * player is detected. Other components steer it through its public fields: HitCheck closes hitting
 * when a blow lands, and RangedWeapons clears inAttack when a burst is over.
 */
using Lowtide.Engine;
using Lowtide.Engine.Animation;
using Lowtide.Engine.Navigation;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;

namespace Lowtide.Game.World;

/// <summary>
/// The brain of a humanoid NPC: it ignores the player until it detects them, then chases the player (or the player's
/// car) and attacks with fists, a melee weapon or a gun; it is also the NPC's one damage entry.
/// </summary>
public sealed partial class EnemyAI_Alternate : Component, IUpdateable, INpcBrain
{
    public const string StartPunchingRoutine = "StartPunching";
    public const string StartMeleeAttackRoutine = "StartMeleeAttack";
    public const string StartShootingRoutine = "StartShooting";
    const string GetHitState = "GetHit";

    public enum NpcType { Enemy = 0, Friendly = 1, Police = 2 }

    public enum NPC_STATE { Idle_Watch = 0, Player_Detected = 1, Patrolling = 2 }

    public enum ATTACK_TYPE { HandToHand = 0, MeleeWeapon = 1, RangedWeapon = 2 }

    public enum OPTIMIZED_AI { YES = 0, NO = 1 }

    public enum AlertPartnersAfter { Killed = 0, PlayerDetected = 1, Both = 2, None = 3 }

    public enum EnableAfter { AllEnemiesKilled = -1, ThisEnemyKilled = 0, NumberOfEnemies = 1 }

    public GameManager? gameManager;
    public bool isProstitute;
    public NPC_STATE NPCState;
    public NpcType NPCType;
    public OPTIMIZED_AI Optimized_AI = OPTIMIZED_AI.NO;
    public bool allowFelony = true;
    public bool panicOnced;
    public bool hittedOnced;
    public bool playerDetected;
    public bool incrementEnemiesKilled = true;
    public string startAnim = "";
    public bool levelFailIfKilled;
    public bool isDead;
    public string[] OnCollsionHit_Tags = [];
    public ATTACK_TYPE Current_Attack_Type;
    public SceneObject? bloodParticle;
    public Template? bloodSplash_Ground;
    public SceneObject? rightforearm;
    public SceneObject? leftforearm;
    public bool hitting;

    /// <summary>The swing under way has hurt the player; its window stays shut until the next swing.</summary>
    public bool swingLanded;
    /// <summary>
    /// While this is set, OnUpdate no longer restores the chase speed, so whatever speed the agent
    /// was given stays in force.
    /// </summary>
    public bool inAttack;
    public SceneObject? EnemyVision;
    public SceneObject? HealthBarRoot;
    public Template[] instantiateObject = [];
    public EnableAfter[] instantiateAfter = [];
    public int[] InstantiateAfter_NoKilled = [];
    public readonly DesignerEvent ThisKilled = new();
    public readonly DesignerEvent AllKilled = new();
    public readonly DesignerEvent NoOfKilled = new();
    public int NoKilled;
    public bool UpdateSummaryPoint;
    public string SummaryPoint = "";
    public bool WillDieOnGround = true;
    public bool canBeHit = true;
    public SceneObject[] partners = [];
    public AlertPartnersAfter alertPartnersAfter = AlertPartnersAfter.None;
    public bool partnersAlerted;
    public Animator? animator;
    public required HealthManager hm;
    public Rigidbody? cacheRigibody;
    public AICharacterControl? aicc;
    public NavAgent? nma;
    public HandToHandCombat? hand2handCombat;
    public RangedWeapons? rangedWeapons;
    public MeleeWeapons? meleeWeapons;
    public SceneObject? aicardetector;

    bool started;

    /// <summary>
    /// Read anew at each use, so a change to the combat component takes effect at the next update;
    /// without that component the speed is 3.
    /// </summary>
    float ChaseSpeed => hand2handCombat?.Hand2Hand_Attack_Speed ?? HandToHandCombat.DefaultAttackSpeed;

    /// <summary>
    /// Registration is repeated at each enable because OnDisable undoes it, but set-up must run
    /// once: InitializeWeapons appends to the weapon lists, and a second pass would enter each
    /// weapon twice.
    /// </summary>
    protected override void OnEnable()
    {
        Hub?.gl?.RegisterUpdateObject(this);
        if (started)
            return;
        started = true;
        InitializeStart();
    }

    protected override void OnDisable() => Hub?.gl?.DeRegisterUpdateObject(this);

    /// <summary>
    /// Looked up on first need and then kept; while no manager exists the result stays null and the
    /// next read tries again.
    /// </summary>
    GameManager? Hub => gameManager ??= GameManager.Instance;

    /// <summary>The police heat of the open world, when it has one.</summary>
    FelonySystem? Heat => Hub?.fs;

    public bool IsPolice => NPCType == NpcType.Police;

    public bool IsDead => isDead;

    public bool HasDetectedPlayer => playerDetected;

    void InitializeStart()
    {
        PoliceSpawnCheck();
        if (startAnim.Length > 0 && animator is { } a)
        {
            a.SetBool("StartAnim", true);
            a.Play(startAnim);
        }

        // With the agent disabled, OnUpdate stops before Attack and Chase, though the brain itself
        // stays registered.
        if (Optimized_AI == OPTIMIZED_AI.YES)
        {
            if (cacheRigibody is { } body)
                body.IsKinematic = true;
            SetEnabled(aicc, false);
            SetEnabled(nma, false);
            SetEnabled(animator, false);
        }

        // The order matters: the police check may change the attack type, and SelectAttack can
        // only equip weapons that InitializeWeapons has already listed.
        InitializeWeapons();
        SelectAttack();
    }

    /// <summary>Police that come on duty while the player is wanted join the chase at once, armed by the heat.</summary>
    void PoliceSpawnCheck()
    {
        if (NPCType != NpcType.Police || !allowFelony)
            return;
        // Without a heat system this reads 0, and the police officer starts unaware of the player.
        var heat = Heat?.current_heatLevel ?? 0f;
        if (heat > 0f)
        {
            // Heat that is below ArmedHeat and not equal to MeleeHeat leaves the configured attack
            // type as it was.
            if (heat >= FelonySystem.ArmedHeat)
                Current_Attack_Type = ATTACK_TYPE.RangedWeapon;
            else if (heat == FelonySystem.MeleeHeat)
                Current_Attack_Type = ATTACK_TYPE.MeleeWeapon;
            EnemyVision?.SetActive(false);
            PlayerDetected();
        }

        // Cleared even when the heat was 0, so the check has one chance per NPC.
        allowFelony = false;
    }

    public void OnUpdate(float dt)
    {
        if (isDead)
            return;
        // The layer count is tested first, so an animator without layers counts as not being hit
        // and its state is never asked for.
        var gettingHit = animator is { } a && a.LayerCount > 0 && a.GetCurrentState(0).IsName(GetHitState);
        if (gettingHit)
        {
            if (playerDetected && nma is { } agent)
                agent.Speed = 0f;
        }
        else if (playerDetected && !inAttack && nma is { } agent)
            agent.Speed = ChaseSpeed;

        aicc?.SetTarget(ChaseTarget);
        if (nma is not { Enabled: true } nav || !playerDetected)
            return;
        // Equipping sets the stopping distance to the weapon's reach, so it doubles as attack
        // range: with a reach of 10, a remaining distance of 10 attacks and 10.5 chases.
        if (nav.RemainingDistance <= nav.StoppingDistance)
            Attack(nav);
        else
            Chase(nav, gettingHit);
    }

    /// <summary>The player's car while the player drives, else the player character.</summary>
    Transform? ChaseTarget => Hub is { inCar: true, currentCar: { } car } ? car.Transform : Hub?.player?.Transform;

    static void SetEnabled(Component? component, bool value)
    {
        if (component is not null)
            component.Enabled = value;
    }
}
