/*
 * Checks the player's takedown and ordinary swing, the part of a swing that can hurt, and who
 * receives a blow, then an NPC's club and a walker at a dead end. Most tests call Start, which
 * returns a Fight holding the world, the player, the animator, the attack zone and one thug. The
 * player's animator has a single state and no transitions, so tests set flags, move fists and feed
 * swing times by hand, and a move that ends must be ended by the game's own timing. The last two
 * tests build their own world because they need other characters.
 */
using System.Numerics;
using Lowtide.Engine.Animation;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Navigation;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Player;
using Lowtide.Game.World;

namespace Lowtide.Game.Tests.Combat;

public sealed class MeleeTests
{
    /// <summary>
    /// The player's starting spot in each Fight; thugs are placed relative to it, and the length of
    /// a takedown's step is measured from it.
    /// </summary>
    static readonly Vector3 Ground = new(40f, 0f, 40f);

    sealed record Fight(NpcWorld World, PlayerScript Player, Animator Animator, SpecialAttackZoneScript Zone, EnemyAI_Alternate Npc);

    /// <summary>The player standing on open ground with a state machine of the moves' flags, and a thug two metres off.</summary>
    static Fight Start(float towardsYaw = 0f, float npcYaw = 0f, int npcHealth = 100, float apart = 2f, Action<SceneBuilder, SceneObject>? more = null)
    {
        Animator? animator = null;
        SpecialAttackZoneScript? zone = null;
        EnemyAI_Alternate? npc = null;
        var world = NpcWorld.Start((hub, s) =>
        {
            var player = hub.player!.Object;
            var states = new AnimatorController("Player").AddBool("KnockOut").AddBool("CounterKnockOut").AddBool("CounterKnockOut2")
                .AddBool("IsJumping").AddBool("W_MeleeHitting").AddInt("MeleeAttackID").AddTrigger("MyMeleeTrigger").AddTrigger("HitReaction")
                .AddInt("IdleRandom").AddTrigger("IdleRandomTrigger");
            states.AddLayer("Base Layer").AddState("Free Movement");
            animator = player.Add(new Animator { Skeleton = new Skeleton([new Bone("Hips", -1, Vector3.UnitY, Quaternion.Identity)]), Controller = states });
            zone = new SceneObject("AttackZone", player).Add(new SpecialAttackZoneScript { Player_parent = player });
            hub.player.saz = zone;
            // The yaw turns the forward axis and the distance stretches it, so yaw 0 at 2 metres
            // puts the thug at (40, 0, 42).
            var at = Ground + (Vector3.Transform(Vector3.UnitZ, Rotation.Yaw(towardsYaw)) * apart);
            npc = NpcWorld.Npc(s, "Thug", at, npcHealth);
            // The takedown strips this capsule and body from its target, so both must exist for
            // the tests to see them go. Being kinematic without gravity keeps the thug where it
            // was put.
            npc.Object.Add(new CapsuleCollider { Radius = 0.3f, Height = 1.8f });
            npc.Object.Add(new Rigidbody { IsKinematic = true, UseGravity = false });
            npc.Transform.Rotation = Rotation.Yaw(npcYaw);
            more?.Invoke(s, player);
        });
        // The player is moved after the world has started, and one step then lets the scene take
        // up the new position.
        world.Hub.player!.Transform.Position = Ground;
        world.Steps(1);
        // Unless the extra callback adds one, the zone has no collider and would never find
        // anyone, so the target is handed to it directly.
        zone!.currentTarget = npc!.Object;
        return new Fight(world, world.Hub.player, animator!, zone, npc);
    }

    /// <summary>
    /// What counts is the shorter way round between the two yaws: 350 to 10 is 20 degrees, 0 to 300
    /// is 60. Ninety (300 to 30) still gives KnockOut, while 91 gives CounterKnockOut. With the
    /// thug 2 metres off, a step of 1.4 leaves the player 0.6 short of him.
    /// </summary>
    [Theory]
    [InlineData(0f, 45f, true, 1.4f)]
    [InlineData(0f, 91f, false, 1.4067966f)]
    [InlineData(350f, 10f, true, 1.4f)]
    [InlineData(10f, 350f, true, 1.4f)]
    [InlineData(0f, 300f, true, 1.4f)]
    [InlineData(300f, 30f, true, 1.4f)]
    [InlineData(0f, 180f, false, 1.4067966f)]
    public void The_takedown_is_chosen_round_the_circle_and_steps_the_player_up_to_the_target(float playerYaw, float targetYaw, bool knockOut, float step)
    {
        // Start does not turn the player: the first yaw is the bearing at which the thug is
        // placed, and the second is the way the thug faces.
        var fight = Start(playerYaw, targetYaw);

        fight.Player.SpecialAttack();

        Assert.Equal(knockOut, fight.Animator.GetBool("KnockOut"));
        Assert.Equal(!knockOut, fight.Animator.GetBool("CounterKnockOut"));
        Assert.Equal(step, Vector3.Distance(Ground, fight.Player.Transform.Position), 3);
        Assert.False(fight.Player.vtdc!.receiveLeftStickInput);
    }

    [Fact]
    public void A_takedown_leaves_the_target_without_legs_or_body_and_gives_the_stick_back_when_it_ends()
    {
        var fight = Start();

        fight.Player.SpecialAttack();
        fight.World.Steps(1);
        Assert.Null(fight.Npc.Object.Get<CapsuleCollider>());
        Assert.Null(fight.Npc.Object.Get<Rigidbody>());
        Assert.Null(fight.Npc.Object.Get<AICharacterControl>());
        // The path agent itself stays on the target, so it has to be halted by its speed.
        Assert.Equal(0f, fight.Npc.nma!.Speed);

        // Long enough to outlast the whole move, after which the stick must work again and the
        // zone must have let its target go.
        fight.World.Seconds(5.2f);
        Assert.True(fight.Player.vtdc!.receiveLeftStickInput);
        Assert.Null(fight.Zone.currentTarget);
    }

    [Fact]
    public void A_takedown_on_a_target_with_no_health_left_does_nothing()
    {
        // The thug has zero health but was never struck, so the takedown has to look at the health
        // itself. The capsule still being there shows that the move did not get as far as
        // stripping the target.
        var fight = Start(npcHealth: 0);

        fight.Player.SpecialAttack();

        Assert.False(fight.Animator.GetBool("KnockOut"));
        Assert.Equal(Ground, fight.Player.Transform.Position);
        Assert.True(fight.Player.vtdc!.receiveLeftStickInput);
        Assert.NotNull(fight.Npc.Object.Get<CapsuleCollider>());
    }

    [Fact]
    public void A_swing_whose_animation_never_lets_go_still_ends_two_seconds_later()
    {
        var fight = Start();

        fight.Player.MeleeAttack_Start();
        Assert.True(fight.Animator.GetBool("W_MeleeHitting"));
        Assert.False(fight.Player.vtdc!.receiveLeftStickInput);

        // The checks at 1.9 and about 2.1 seconds bracket the two-second limit, so a change to
        // that limit must move both.
        fight.World.Seconds(1.9f);
        Assert.False(fight.Player.vtdc.receiveLeftStickInput);
        fight.World.Seconds(0.2f);
        Assert.True(fight.Player.vtdc.receiveLeftStickInput);
        Assert.False(fight.Animator.GetBool("W_MeleeHitting"));
    }

    /// <summary>
    /// The foes at 80 and 300 degrees (60 to the other side) are near enough and far enough forward
    /// to be faced. The one at 180 is behind and the one at 3 metres is out of reach, so the player
    /// keeps facing 0.
    /// </summary>
    [Theory]
    [InlineData(80f, 1.2f, 80f)]
    [InlineData(300f, 1.5f, 300f)]
    [InlineData(180f, 1.2f, 0f)]
    [InlineData(60f, 3f, 0f)]
    public void A_blow_squares_up_to_a_foe_in_reach_before_the_player(float foeBearing, float apart, float facing)
    {
        var fight = Start(foeBearing, apart: apart);

        fight.Player.MeleeAttack_Start();

        // Compared as an angle difference, since a heading of 0 may read as just under 360.
        Assert.Equal(0f, Takedown.DeltaAngle(facing, fight.Player.Transform.EulerAngles.Y), 1);
    }

    [Fact]
    public void No_swing_while_carrying_a_crate_or_swimming()
    {
        var fight = Start();
        // Each obstacle is tried alone, the first being cleared before the second is set. One
        // check at the end covers both, as no step runs that could end a swing either call had
        // started.
        fight.Player.inDynamicAction = true;
        fight.Player.MeleeAttack_Start();
        fight.Player.inDynamicAction = false;
        fight.Player.swimAnimatorValue = 1f;
        fight.Player.MeleeAttack_Start();

        Assert.False(fight.Animator.GetBool("W_MeleeHitting"));
        Assert.True(fight.Player.vtdc!.receiveLeftStickInput);
    }

    /// <summary>
    /// Both marks belong to the open stretch: 0.3 and 0.5 hurt, 0.1 and 0.6 do not.
    /// </summary>
    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(0.3f, true)]
    [InlineData(0.5f, true)]
    [InlineData(0.6f, false)]
    public void The_swing_hurts_only_between_its_marks(float at, bool open)
    {
        var fight = Start();
        var window = new MeleeAttack_StateScript { startDamage = 0.3f, endDamage = 0.5f, allowMovementAt = 0.9f };
        fight.Player.SetMeleeHittingTrue();
        fight.Player.SetMeleeHittingFalse();

        // The state script is called directly with an invented progress value. All the rows lie
        // below allowMovementAt, so giving movement back plays no part.
        window.OnStateUpdate(fight.Animator, new AnimatorStateInfo("Punch", "Base Layer", at, 1f, false, ""), 0);

        Assert.Equal(open, fight.Player.meleeHitting);
    }

    [Theory]
    [InlineData(PlayerAttackCheck.HittingObject.specialMelee, 1)]
    [InlineData(PlayerAttackCheck.HittingObject.rightHand, 0)]
    public void A_fist_lands_once_per_swing_however_often_it_touches(PlayerAttackCheck.HittingObject kind, int blows)
    {
        PlayerAttackCheck? fist = null;
        var fight = Start();
        fight.World.Play.Steps(1);
        var box = new SceneObject("Fist", fight.Player.Object);
        box.Add(new SphereCollider { IsTrigger = true, Radius = 0.15f });
        fist = box.Add(new PlayerAttackCheck { hittingObject = kind, ps = fight.Player, targetTags = [EnemyAI_Alternate.EnemyTag], damage = 10 });
        fight.Npc.Object.Tag = EnemyAI_Alternate.EnemyTag;
        // Set by hand so that the fist is live without an animation; what differs between the rows
        // is the kind of fist.
        fight.Player.meleeHitting = true;

        // In, out and in again within the lock-out.
        foreach (var z in new[] { 2f, 0.5f, 2f })
        {
            box.Transform.LocalPosition = new Vector3(0f, 1f, z);
            // Two steps at each place let the physics see the fist enter, leave and enter again.
            // At 0.5 it is 1.5 metres short of the thug, well clear of his 0.3 radius.
            fight.World.Steps(2);
        }

        // One landing leaves 90; counting the second touch as well would leave 80.
        Assert.Equal(100 - (10 * blows), fight.Npc.hm.health);
    }

    [Fact]
    public void A_fallen_man_in_the_way_takes_neither_the_takedown_nor_the_blow_meant_for_the_man_beside_him()
    {
        EnemyAI_Alternate? beside = null;
        Button? takedown = null;
        SceneObject? fist = null;
        var fight = Start(apart: 0.9f, more: (s, player) =>
        {
            beside = NpcWorld.Npc(s, "Beside", Ground + new Vector3(0.3f, 0f, 1.5f));
            beside.Object.Add(new CapsuleCollider { Radius = 0.3f, Height = 1.8f });
            beside.Object.Add(new Rigidbody { IsKinematic = true, UseGravity = false });
            var reach = player.Transform.Find("AttackZone")!.Object;
            // The box reaches from 0 to 2 metres ahead and 0.8 to either side, so it holds both
            // the thug at 0.9 and the man beside him at 1.5.
            reach.Add(new BoxCollider { IsTrigger = true, Size = new(1.6f, 1.8f, 2f), Centre = new(0f, 0.9f, 1f) });
            takedown = s.Create("Takedown").Add(new Button { Interactable = false });
            var zone = reach.Get<SpecialAttackZoneScript>()!;
            zone.targetTags = [EnemyAI_Alternate.EnemyTag];
            zone.Special_button = takedown;
            fist = new SceneObject("Fist", player);
            fist.Add(new SphereCollider { IsTrigger = true, Radius = 0.15f });
        });
        var body = fight.Npc;
        body.Object.Tag = beside!.Object.Tag = EnemyAI_Alternate.EnemyTag;
        // The check needs the PlayerScript held by the Fight, so it is added once Start has
        // returned.
        fist!.Add(new PlayerAttackCheck { hittingObject = PlayerAttackCheck.HittingObject.specialMelee, ps = fight.Player, targetTags = [EnemyAI_Alternate.EnemyTag], damage = 10 });
        fight.World.Steps(1);
        Assert.Same(body.Object, fight.Zone.currentTarget);

        body.GetHit(1000, false, false);
        fight.World.Steps(1);
        // The body still lies in the box, so the zone must pass over it by its state and not by
        // its distance. The button began disabled, so the zone has to have enabled it.
        Assert.Same(beside.Object, fight.Zone.currentTarget);
        Assert.True(takedown!.Interactable);

        // A jab through the body on to the man beside him.
        fight.Player.meleeHitting = true;
        // The first point is inside the body and the second inside the man beside him. A swing
        // lands once, so had the body used up the blow, the second man would still have 100
        // health.
        foreach (var at in new[] { new Vector3(0f, 1f, 0.9f), new Vector3(0.3f, 1f, 1.5f) })
        {
            fist.Transform.LocalPosition = at;
            fight.World.Steps(2);
        }

        fight.Player.meleeHitting = false;
        Assert.Equal(90, beside.hm.health);
        Assert.True(body.canBeHit);

        fight.Player.SpecialAttack();
        // Either takedown will do, as this test is about who is taken and not about the angle.
        Assert.True(fight.Animator.GetBool("KnockOut") || fight.Animator.GetBool("CounterKnockOut"));
        fight.World.Steps(1);
        Assert.Null(beside.Object.Get<CapsuleCollider>());
        Assert.NotNull(body.Object.Get<CapsuleCollider>());

        // Once the move is over neither the downed man nor the body is offered.
        fight.World.Seconds(5.2f);
        Assert.Null(fight.Zone.currentTarget);
        Assert.False(takedown.Interactable);
    }

    [Fact]
    public void An_npc_club_that_landed_stays_harmless_for_the_rest_of_its_swing()
    {
        EnemyAI_Alternate? npc = null;
        SceneObject? club = null;
        Animator? animator = null;
        var world = NpcWorld.Start((hub, s) =>
        {
            npc = NpcWorld.Npc(s, "Bruiser", new Vector3(60f, 0f, 60f), tweak: n => n.Current_Attack_Type = EnemyAI_Alternate.ATTACK_TYPE.MeleeWeapon);
            var states = new AnimatorController("Npc");
            states.AddLayer("Base Layer").AddState("SwingA");
            animator = npc.Object.Add(new Animator { Skeleton = new Skeleton([new Bone("Hips", -1, Vector3.UnitY, Quaternion.Identity)]), Controller = states });
            club = new SceneObject("Club", npc.Object);
            club.Add(new SphereCollider { IsTrigger = true, Radius = 0.2f });
            club.Add(new HitCheck { Attack_Type = HitCheck.AttackType.MeleeWeapon, hasWeapon = true, eai = npc, damage = 10 });
        });
        world.Hub.player!.Transform.Position = new Vector3(60f, 0f, 61f);
        world.Steps(1);
        var swing = new MeleeAttack_StateScript { characterType = MeleeAttack_StateScript.CharacterType.EnemyAlternate_AI, startDamage = 0.2f, endDamage = 0.8f, allowMovementAt = 0.9f };
        // Entering the state begins a swing; the updates that follow belong to it until the state
        // is entered again.
        swing.OnStateEnter(animator!, default, 0);

        // Through the player, out, and through again, with the window asked open at every step.
        var path = new[] { 1f, 1f, -1f, -1f, 1f, 1f };
        for (var i = 0; i < path.Length; i++)
        {
            club!.Transform.LocalPosition = new Vector3(0f, 1f, path[i]);
            // Progress runs from 0.3 to 0.55, inside the 0.2 to 0.8 window throughout, so the
            // window's own limits cannot be what stops the second pass.
            swing.OnStateUpdate(animator!, new AnimatorStateInfo("SwingA", "Base Layer", 0.3f + (i * 0.05f), 1f, false, ""), 0);
            world.Steps(1);
        }

        Assert.Equal(NpcWorld.PlayerHealth - 10f, world.Motor.currentHealth);

        // A new swing must arm the club again, or an NPC could land just one blow in its life.
        swing.OnStateEnter(animator!, default, 0);
        swing.OnStateUpdate(animator!, new AnimatorStateInfo("SwingA", "Base Layer", 0.3f, 1f, false, ""), 0);
        Assert.True(npc!.hitting);
    }

    [Fact]
    public void A_walker_at_a_node_that_leads_nowhere_keeps_its_way()
    {
        PedestrianBehaviour? walker = null;
        SceneObject? before = null;
        var world = NpcWorld.Start((hub, s) =>
        {
            var end = s.Create("Dead End");
            end.Transform.Position = new Vector3(60f, 0f, 60f);
            end.Add(new SphereCollider { IsTrigger = true, Radius = 1f });
            end.Add(new Nodes { nodeType = Nodes.NodeType.Pedestrian, AllowSpawn = false });
            // An ordinary object without a Nodes component, serving as the place the walker is
            // already heading for.
            before = s.Create("Last Corner");
            var o = s.Create("Walker");
            o.Transform.Position = new Vector3(60f, 0f, 60f);
            o.Add(new Rigidbody { IsKinematic = true, UseGravity = false });
            o.Add(new CapsuleCollider { Radius = 0.3f, Height = 1.8f });
            var agent = o.Add(new NavAgent());
            var driver = o.Add(new AICharacterControl { agent = agent });
            walker = o.Add(new PedestrianBehaviour { nma = agent, aicc = driver, currentTargetNode = before });
            driver.target = before.Transform;
        });

        // The walker starts inside the node's trigger, so these steps let the contact happen
        // without any walking.
        world.Steps(3);

        Assert.Same(before, walker!.currentTargetNode);
        // The brain and the driver each hold the destination, and the two must stay in agreement.
        Assert.Same(before!.Transform, walker.aicc.target);
    }
}
