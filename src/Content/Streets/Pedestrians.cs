/*
 * Turns a table of body shapes and looks into street NPCs ready for pooling. Townsfolk and Officer
 * return templates whose factories call Build, and StreetLife's PeoplePools instantiates these to
 * fill its crowd and its squad. The costly part, a HumanoidModel with its extended controller, is
 * made by Model on first use and held in a lazy field, while Build only assembles components
 * around it. What Build returns is inactive, with its agent, mover, brain and walker disabled, so
 * whoever takes a copy from the pool has to switch on what it needs.
 */
using System.Numerics;
using Lowtide.Content.Actors;
using Lowtide.Engine.Animation;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Navigation;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.World;
using static Lowtide.Content.Art.Palette;

namespace Lowtide.Content.Streets;

/// <summary>
/// The people of the streets: a dozen townsfolk of different build, skin, hair and clothes, and the officer on the
/// beat ("Police_fs"). Each kind is built once; every pooled copy shares its mesh, rig and clips.
/// </summary>
public static class Pedestrians
{
    /// <summary>
    /// Serves as both the model's name and the template's, and through the model it also names the
    /// root object of each officer.
    /// </summary>
    public const string PoliceTemplate = "Police_fs";
    /// <summary>
    /// Goes to the walker's walkSpeed; the nav agent does not get it and starts at speed 0.
    /// </summary>
    const float WalkSpeed = 1.25f;
    const float OfficerWalkSpeed = 1.4f;

    /// <summary>
    /// Each row gives one model and one template, in this order. PeoplePools makes four copies of
    /// each, so these 12 rows fill a crowd of 48, and one more row would add four pooled people.
    /// Measures a row leaves out keep the defaults of BodyShape.
    /// </summary>
    static readonly (string Name, BodyShape Shape, HumanoidLook Look)[] townsfolk =
    [
        ("Fisherman", new() { Height = 1.76f, Shoulders = 1.08f, Girth = 1.15f }, new() { Skin = People.SkinTan, Hair = People.HairGrey, HairStyle = HairStyle.Short, Stubble = true, Shirt = People.ShirtTeal, Trousers = People.TrousersKhaki, Shoes = People.ShoeBrown }),
        ("Clerk", new() { Height = 1.72f, Shoulders = 0.92f, Limbs = 0.9f }, new() { Skin = People.SkinPale, Hair = People.HairBlond, HairStyle = HairStyle.Long, Shirt = People.ShirtWhite, LongSleeves = true, OpenCollar = false, Trousers = People.TrousersCharcoal, Shoes = People.ShoeBlack }),
        ("Dockhand", new() { Height = 1.86f, Shoulders = 1.12f, Limbs = 1.1f }, new() { Skin = People.SkinDeep, Hair = People.HairBlack, HairStyle = HairStyle.Buzz, Shirt = People.ShirtMustard, Trousers = People.TrousersDenim, Shoes = People.ShoeBrown }),
        ("Student", new() { Height = 1.68f, Shoulders = 0.9f, Girth = 0.9f, Limbs = 0.88f }, new() { Skin = People.SkinOlive, Hair = People.HairBrown, HairStyle = HairStyle.Swept, Shirt = People.ShirtSky, Trousers = People.TrousersDenim, Shoes = People.ShoeCanvas, Soles = People.SoleLight }),
        ("Grocer", new() { Height = 1.7f, Girth = 1.3f, Hips = 1.1f }, new() { Skin = People.SkinBrown, Hair = People.HairBlack, HairStyle = HairStyle.Bald, Shirt = People.ShirtLinen, Trousers = People.TrousersNavy, Shoes = People.ShoeBlack }),
        ("Banker", new() { Height = 1.82f }, new() { Skin = People.SkinPale, Hair = People.HairDarkBrown, HairStyle = HairStyle.Short, Shirt = People.ShirtCharcoal, ShirtTrim = People.ShirtWhite, LongSleeves = true, OpenCollar = false, Trousers = People.TrousersCharcoal, Shoes = People.ShoeBlack }),
        ("Surfer", new() { Height = 1.8f, Shoulders = 1.05f, Girth = 0.9f }, new() { Skin = People.SkinTan, Hair = People.HairBlond, HairStyle = HairStyle.Long, Shirt = Vehicle.Orange, Trousers = People.TrousersKhaki, Shoes = People.ShoeCanvas, Soles = People.SoleLight }),
        ("Baker", new() { Height = 1.65f, Girth = 1.2f, Hips = 1.15f }, new() { Skin = People.SkinOlive, Hair = People.HairGrey, HairStyle = HairStyle.Short, Shirt = People.ShirtWhite, ShirtTrim = People.ShirtSky, Trousers = People.TrousersCharcoal, Shoes = People.ShoeBrown }),
        ("Waiter", new() { Height = 1.78f, Shoulders = 0.96f, Limbs = 0.92f }, new() { Skin = People.SkinBrown, Hair = People.HairDarkBrown, HairStyle = HairStyle.Swept, Shirt = People.ShirtWhite, LongSleeves = true, OpenCollar = false, Trousers = People.TrousersNavy, Shoes = People.ShoeBlack }),
        ("Mechanic", new() { Height = 1.84f, Shoulders = 1.1f, Girth = 1.1f }, new() { Skin = People.SkinPale, Hair = People.HairBrown, HairStyle = HairStyle.Buzz, Stubble = true, Shirt = Vehicle.Olive, Trousers = People.TrousersCharcoal, Shoes = People.ShoeBlack }),
        ("Artist", new() { Height = 1.74f, Shoulders = 0.94f }, new() { Skin = People.SkinDeep, Hair = People.HairBlack, HairStyle = HairStyle.Long, Shirt = People.ShirtRust, ShirtTrim = People.ShirtMustard, Trousers = People.TrousersKhaki, Shoes = People.ShoeCanvas, Soles = People.SoleLight }),
        ("Pensioner", new() { Height = 1.66f, Shoulders = 0.95f, Girth = 1.1f, Limbs = 0.9f }, new() { Skin = People.SkinTan, Hair = People.HairGrey, HairStyle = HairStyle.Bald, Shirt = People.ShirtSky, ShirtTrim = People.ShirtLinen, LongSleeves = true, Trousers = People.TrousersKhaki, Shoes = People.ShoeBrown }),
    ];

    /// <summary>
    /// Kept apart from the table so that no officer is drawn into the crowd of townsfolk; officers
    /// have their own pool.
    /// </summary>
    static readonly (BodyShape Shape, HumanoidLook Look) officer = (
        new() { Height = 1.83f, Shoulders = 1.08f },
        new() { Skin = People.SkinOlive, Hair = People.HairBlack, HairStyle = HairStyle.Buzz, Shirt = Vehicle.PoliceBlue, ShirtTrim = Vehicle.PoliceWhite, LongSleeves = true, OpenCollar = false, Trousers = Vehicle.Black, Belt = Vehicle.Black, Shoes = People.ShoeBlack });

    /// <summary>
    /// The models are built in parallel, so Model and StreetAnimator.Extend may run on several
    /// threads at once and must not change shared state unguarded. AsOrdered keeps the results in
    /// table order whichever finishes first. If one build throws, Lazy keeps the exception and
    /// throws it again at the next use.
    /// </summary>
    static readonly Lazy<HumanoidModel[]> models = new(() => [.. townsfolk.AsParallel().AsOrdered().Select(t => Model(t.Name, t.Shape, t.Look))]);
    static readonly Lazy<HumanoidModel> police = new(() => Model(PoliceTemplate, officer.Shape, officer.Look));

    /// <summary>The templates of the townsfolk, one per kind.</summary>
    public static Template[] Townsfolk() => [.. models.Value.Select(m => new Template(m.Name, () => Build(m, EnemyAI_Alternate.NpcType.Friendly, WalkSpeed)))];

    /// <summary>
    /// The model is read inside the factory, so it is built when the factory first runs. Townsfolk
    /// differs: it needs the models' names, so calling it builds all of them at once.
    /// </summary>
    public static Template Officer() => new(PoliceTemplate, () => Build(police.Value, EnemyAI_Alternate.NpcType.Police, OfficerWalkSpeed));

    /// <summary>A person made once: its rig and mesh, and the locomotion controller with the street NPC's own states.</summary>
    static HumanoidModel Model(string name, BodyShape shape, HumanoidLook look)
    {
        var model = new HumanoidModel(name, shape, look);
        // Done here, once per model, because Build hands the same controller to each copy; in
        // Build it would be repeated on a controller already extended.
        StreetAnimator.Extend(model);
        return model;
    }

    /// <summary>A pooled NPC: inactive, kinematic, its brain off until it notices the player; the walker moves it.</summary>
    static SceneObject Build(HumanoidModel model, EnemyAI_Alternate.NpcType type, float walkSpeed)
    {
        const float Radius = 0.3f;
        var height = model.Rig.Shape.Height;
        var root = new SceneObject(model.Name) { Tag = StreetLife.PeopleTag };
        var animator = root.Add(new Animator { Controller = model.Controller, Skeleton = model.Rig.Skeleton });
        var body = new SceneObject("Body", root);
        var skin = body.Add(new SkinnedMeshRenderer { Mesh = model.Body, Material = model.Material, Animator = animator });
        var rigidbody = root.Add(new Rigidbody { Mass = 70f, IsKinematic = true, UseGravity = true, Constraints = RigidbodyConstraints.FreezeRotation });
        // Centred at half the height so that the capsule stands on the root's origin: for the
        // Dockhand, 1.86 tall, the centre is at 0.93 and the capsule runs from 0 to 1.86.
        var capsule = root.Add(new CapsuleCollider { Radius = Radius, Height = height, Centre = new Vector3(0, height * 0.5f, 0), IsTrigger = true });
        var agent = root.Add(new NavAgent { Speed = 0f, Enabled = false });
        var mover = root.Add(new CharacterMover { Animator = animator, Enabled = false });
        // The initialiser also adds the health, character control and combat components to the
        // root, so these are in place before the brain itself is added. Health and maximum health
        // must be changed together for a copy to start at full health: 80 for police, 50 for
        // others.
        var brain = new EnemyAI_Alternate
        {
            NPCType = type,
            NPCState = EnemyAI_Alternate.NPC_STATE.Patrolling,
            hm = root.Add(new HealthManager { maxHealth = type == EnemyAI_Alternate.NpcType.Police ? 80 : 50, health = type == EnemyAI_Alternate.NpcType.Police ? 80 : 50 }),
            nma = agent,
            aicc = root.Add(new AICharacterControl { agent = agent, character = mover, Enabled = false }),
            hand2handCombat = root.Add(new HandToHandCombat()),
            animator = animator,
            cacheRigibody = rigidbody,
            incrementEnemiesKilled = false,
            panicReact = NpcAnimator.PanicReactions,
            OnCollsionHit_Tags = [Game.Player.CarScript.PlayerCarTag],
            Enabled = false,
        };
        root.Add(brain);
        // Shares the rigidbody, animator and brain made above, so both components act on the same
        // parts. It belongs on the root, because PeoplePools asks the instantiated copy itself for
        // it.
        var walker = root.Add(new OptimizedPedestrians
        {
            _cacheRigidbody = rigidbody,
            animator = animator,
            characterMesh = skin,
            eai = brain,
            _capsuleCollider = capsule,
            walkSpeed = walkSpeed,
            CustomWalkAnimation = StreetAnimator.Walk,
            Enabled = false,
        });
        var feeler = new SceneObject("AICarDector", root);
        // With a radius of 1, the sphere reaches from 0.1 behind the person to 1.9 ahead, and from
        // 0.1 below the ground to 1.9 above it.
        feeler.Transform.LocalPosition = new Vector3(0f, 0.9f, 0.9f);
        var sphere = feeler.Add(new SphereCollider { IsTrigger = true, Radius = 1f });
        // Walker and sensor refer to each other, so the walker is made first and its sensor filled
        // in afterwards.
        walker.sensor = feeler.Add(new DetectingObstacles { _sphereCollier = sphere, _opP = walker });
        brain.aicardetector = feeler;
        body.Add(new AICullOptimized { objectType = AICullOptimized.ObjectType.NPC, op = walker });
        root.SetActive(false);
        return root;
    }
}
