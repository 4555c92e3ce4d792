using System.Numerics;
using Lowtide.Content.Actors;
using Lowtide.Engine.Animation;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Navigation;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.World;

namespace Lowtide.Content.Enemies;

/// <summary>
/// The enemies of the streets and of missions, each a plain factory: a thug with his fists, a bruiser with a club,
/// a gunman with a pistol. Each comes detached and standing still; the caller places it and adds it to a scene.
/// </summary>
public static class EnemyTemplates
{
    public enum Arms { Fists, Club, Pistol }

    const float Mass = 75f;
    const float CapsuleRadius = 0.3f;
    const float CapsuleHeight = 1.8f;
    const float AgentRadius = 0.45f;
    const float ChaseSpeed = 3.4f;

    /// <summary>Close enough for a jab to land on a body whose capsule stops the two apart.</summary>
    const float FistRange = 0.85f;
    const float FistRadius = 0.13f;

    public static SceneObject Thug(string name = "Thug", int health = 100) => Build(name, EnemyKinds.Thug, Arms.Fists, health);

    public static SceneObject Bruiser(string name = "Bruiser", int health = 140) => Build(name, EnemyKinds.Bruiser, Arms.Club, health);

    public static SceneObject Gunman(string name = "Gunman", int health = 80) => Build(name, EnemyKinds.Gunman, Arms.Pistol, health);

    /// <summary>A watchman of a yard, in uniform, with the arms he is given.</summary>
    public static SceneObject Guard(string name = "Guard", Arms arms = Arms.Club, int health = 120) => Build(name, EnemyKinds.Guard, arms, health);

    /// <summary>
    /// Someone who stands by and takes no part: he looks for no one, and a blow meant for another still lands on him.
    /// </summary>
    public static SceneObject Bystander(string name, HumanoidModel model)
    {
        var o = Build(name, model, Arms.Fists, 100);
        var brain = Brain(o);
        brain.NPCType = EnemyAI_Alternate.NpcType.Friendly;
        brain.EnemyVision?.SetActive(false);
        return o;
    }

    /// <summary>Templates for missions that create their enemies by name.</summary>
    public static readonly Template ThugTemplate = new("Thug", () => Thug());
    public static readonly Template BruiserTemplate = new("Bruiser", () => Bruiser());
    public static readonly Template GunmanTemplate = new("Gunman", () => Gunman());

    public static EnemyAI_Alternate Brain(SceneObject enemy) => enemy.Get<EnemyAI_Alternate>()!;

    static SceneObject Build(string name, HumanoidModel model, Arms arms, int health)
    {
        var o = model.Create(name);
        o.Tag = EnemyAI_Alternate.EnemyTag;
        var animator = o.Get<Animator>()!;
        var body = o.Add(new Rigidbody { Mass = Mass, Constraints = RigidbodyConstraints.FreezeRotation });
        o.Add(new CapsuleCollider { Radius = CapsuleRadius, Height = CapsuleHeight, Centre = new Vector3(0f, CapsuleHeight / 2f, 0f) });
        var agent = o.Add(new NavAgent { Speed = 0f, Radius = AgentRadius, StoppingDistance = 1f, Acceleration = 12f });
        var mover = o.Add(new CharacterMover { Animator = animator });
        var driver = o.Add(new AICharacterControl { agent = agent, character = mover });
        var voice = o.Add(new AudioSource { Spatial = true, MinDistance = 2f, MaxDistance = 25f });
        var brain = new EnemyAI_Alternate
        {
            hm = o.Add(new HealthManager { maxHealth = health, health = health }),
            NPCType = EnemyAI_Alternate.NpcType.Enemy,
            NPCState = EnemyAI_Alternate.NPC_STATE.Idle_Watch,
            Current_Attack_Type = arms switch
            {
                Arms.Club => EnemyAI_Alternate.ATTACK_TYPE.MeleeWeapon,
                Arms.Pistol => EnemyAI_Alternate.ATTACK_TYPE.RangedWeapon,
                _ => EnemyAI_Alternate.ATTACK_TYPE.HandToHand,
            },
            animator = animator,
            cacheRigibody = body,
            aicc = driver,
            nma = agent,
            audioSource = voice,
            getHitAudio = [FightSounds.Smack],
            hand2handCombat = o.Add(new HandToHandCombat { Hand2Hand_AttackRange = FistRange, Hand2Hand_Attack_Speed = ChaseSpeed }),
        };
        brain.meleeWeapons = o.Add(new MeleeWeapons { eai = brain });
        brain.rangedWeapons = o.Add(new RangedWeapons { eai = brain, hitLayers = PhysicsWorld.DefaultCastMask });
        o.Add(brain);

        brain.rightforearm = Fist(animator, HumanBones.RightHand, brain);
        brain.leftforearm = Fist(animator, HumanBones.LeftHand, brain);
        if (arms == Arms.Club)
            EnemyArms.Club(brain.rightforearm, brain);
        else if (arms == Arms.Pistol)
            EnemyArms.Pistol(o, brain.rightforearm, brain);

        brain.EnemyVision = VisionCones.Front(o);
        brain.HealthBarRoot = HealthBar.Build(o);
        return o;
    }

    /// <summary>A fist on the hand bone: the trigger is on only while the brain's hit window is open.</summary>
    static SceneObject Fist(Animator animator, string bone, EnemyAI_Alternate brain)
    {
        var hand = animator.GetBoneTransform(bone)!.Object;
        hand.Layer = Layers.IgnoreRaycast;
        hand.Add(new SphereCollider { IsTrigger = true, Radius = FistRadius, Centre = new Vector3(0f, -0.04f, 0.02f), Enabled = false });
        hand.Add(new HitCheck { Attack_Type = HitCheck.AttackType.Hand2Hand, eai = brain, damage = 6, HitObjectTags = ["Player"] });
        return hand;
    }

    /// <summary>Stands an enemy at a spot, facing a way.</summary>
    public static SceneObject At(this SceneObject enemy, Vector3 position, float yaw)
    {
        enemy.Transform.SetPositionAndRotation(position, Rotation.Yaw(yaw));
        return enemy;
    }
}
