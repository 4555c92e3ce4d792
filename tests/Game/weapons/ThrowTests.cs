/*
 * Runs thrown and launched weapons through a live NpcWorld and checks what they spend, whom they
 * hurt and when they end. The throw tests take a player from Thrower, start the attack and let the
 * animator's throw state release the stone, while a counter in the prefab's factory shows how many
 * were made. The blades and launcher tests put up an enemy with Standing, send a trigger sphere at
 * him with Fly and then add the behaviour under test to it. Scene objects reach the tests through
 * captured locals, which are filled only once NpcWorld.Start has run its callback.
 */
using System.Numerics;
using Lowtide.Content.Actors;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Player;
using Lowtide.Game.Tests.Combat;
using Lowtide.Game.World;
using static Lowtide.Game.Player.PlayerWeaponObject;

namespace Lowtide.Game.Tests.Weapons;

public sealed class ThrowTests
{
    /// <summary>The player with Vosi's own animator and weapon states, holding a throwable that makes counted stones.</summary>
    static (NpcWorld World, PlayerScript Player, PlayerWeaponObject Throwable, Func<int> Thrown) Thrower(int left, float windowOpensAt = -1f)
    {
        PlayerScript? player = null;
        PlayerWeaponObject? throwable = null;
        var made = 0;
        var world = NpcWorld.Start((hub, s) =>
        {
            player = hub.player!;
            var model = new HumanoidModel("Vosi", Vosi.Shape, Vosi.Look);
            WeaponClips.AddTo(model.Controller, model.Rig);
            // A negative windowOpensAt keeps the state's own window. Otherwise the window is
            // moved: it lasts 0.1 s, and movement is allowed 0.2 s after it opens. The change is
            // made on the controller before model.Create builds the body.
            if (windowOpensAt >= 0f)
            {
                var state = model.Controller.Layers[^1].FindState(WeaponClips.Throw)!;
                var window = (RangeThrowAttack_StateScript)state.Behaviours[0];
                (window.startFire, window.endFire, window.allowMovementAt) = (windowOpensAt, windowOpensAt + 0.1f, windowOpensAt + 0.2f);
            }

            model.Create("Body").Transform.SetParent(player.Object.Transform, keepWorldPose: false);
            var hand = new SceneObject("Throw Point", player.Object);
            hand.Transform.LocalPosition = new Vector3(0f, 1.5f, 0.4f);
            PlayerWeaponObject Weapon(int id, WeaponType type) => new SceneObject(type.ToString(), player.Object).Add(new PlayerWeaponObject { W_ID = id, W_Type = type, W_IsAvailable = true });
            throwable = Weapon(1, WeaponType.ThrowableWeapon);
            throwable.TW_AmmoSlotsLimit = 3;
            throwable.TW_CurrentAmmo = left;
            throwable.W_ThrowAttackID = 1;
            throwable.ThrowableDirection = hand.Transform;
            // The factory body runs when a stone is made and not when the template is set up, so
            // the count starts at 0.
            throwable.ThrowablePrefab = new Template("Stone", () =>
            {
                made++;
                var stone = new SceneObject("Stone");
                stone.Add(new Rigidbody { Mass = 1f });
                return stone;
            });
            // The throwable has to sit at index 1, because that is the index
            // CurrentEquippedThrowableWeapon is given next; the fists fill index 0.
            player.PlayerWeapons = [Weapon(0, WeaponType.HandToHand), throwable];
            player.CurrentEquippedThrowableWeapon = 1;
        });
        world.Steps(2);
        // The count is handed back as a function, since a plain int would keep the value it has
        // here, before any throw.
        return (world, player!, throwable!, () => made);
    }

    [Fact]
    public void A_throw_lets_go_once_inside_its_window_and_frees_the_stick_after()
    {
        var (world, player, throwable, thrown) = Thrower(left: 3);

        player.ThrowWeaponAttack_Start();
        // The stick is shut off within the call itself, as no step has run yet.
        Assert.False(world.Motor.receiveLeftStickInput);
        world.Seconds(1.5f);

        // Further steps spent inside the window must not let go of a second stone, so one throw
        // costs one round and the ammo goes from 3 to 2.
        Assert.Equal(1, thrown());
        Assert.Equal(2, throwable.TW_CurrentAmmo);
        Assert.False(player.isAttacking);
        Assert.True(world.Motor.receiveLeftStickInput);
    }

    [Fact]
    public void A_throw_with_nothing_left_never_starts()
    {
        var (world, player, throwable, thrown) = Thrower(left: 0);

        player.ThrowWeaponAttack_Start();
        world.Seconds(1.5f);

        Assert.True(world.Motor.receiveLeftStickInput);
        // Neither number may move; in particular the ammo must not fall to -1.
        Assert.Equal((0, 0), (thrown(), throwable.TW_CurrentAmmo));
    }

    [Fact]
    public void A_throw_whose_window_never_comes_ends_after_two_seconds_without_throwing()
    {
        // Opening at 5 s puts the window beyond the 2.1 s run here, so only the time limit can end
        // the attack.
        var (world, player, throwable, thrown) = Thrower(left: 3, windowOpensAt: 5f);

        player.ThrowWeaponAttack_Start();
        world.Seconds(1.9f);
        Assert.False(world.Motor.receiveLeftStickInput);
        // The two waits, 1.9 s and 2.1 s in total, bracket the two-second limit. No stone left the
        // hand, so all 3 rounds are kept.
        world.Seconds(0.2f);

        Assert.True(world.Motor.receiveLeftStickInput);
        Assert.Equal((0, 3), (thrown(), throwable.TW_CurrentAmmo));
    }

    /// <summary>
    /// The grenade and the C4 take their full damage, 1000 - 150 and 1000 - 300. The other two
    /// leave the health alone in the time run here although their damage is 300, and the smoke bomb
    /// starts the npc's ResetDetectionRoutine instead.
    /// </summary>
    [Theory]
    [InlineData(GenericExplosion.ItemType.Grenade, 150, 850, false)]
    [InlineData(GenericExplosion.ItemType.C4, 300, 700, false)]
    [InlineData(GenericExplosion.ItemType.Moltov, 300, 1000, false)]
    [InlineData(GenericExplosion.ItemType.SmokeBomb, 300, 1000, true)]
    public void An_explosion_acts_on_the_npcs_in_reach_by_its_kind_and_only_after_its_fuse(GenericExplosion.ItemType kind, int damage, int healthAfter, bool losesThePlayer)
    {
        EnemyAI_Alternate? npc = null;
        var world = NpcWorld.Start((hub, s) =>
        {
            npc = NpcWorld.Npc(s, "Thug", new Vector3(40f, 0f, 40f), health: 1000);
            npc.Object.Tag = "Enemy";
            npc.Object.Add(new Rigidbody { IsKinematic = true, UseGravity = false });
            npc.Object.Add(new CapsuleCollider { Radius = 0.4f, Height = 1.8f, Centre = new(0f, 0.9f, 0f) });
            // Gives the smoke bomb a detection to undo.
            npc.playerDetected = true;
        });
        var bomb = new SceneObject("Bomb");
        // Two metres to the side of the npc, well inside the 4 m reach sphere, which starts
        // disabled.
        bomb.Transform.Position = new Vector3(42f, 0.5f, 40f);
        bomb.Add(new Rigidbody { IsKinematic = true, UseGravity = false });
        var reach = bomb.Add(new SphereCollider { Radius = 4f, IsTrigger = true, Enabled = false });
        bomb.Add(new GenericExplosion { itemType = kind, damage = damage, detonateDelay = 1f, HitObjectTags = ["Enemy"], reach = reach });
        world.Runtime.Spawn(bomb);

        // The fuse is 1 s, so 0.9 s falls just short of it, and 1.3 s in total leaves time for the
        // blast and for the bomb's removal.
        world.Seconds(0.9f);
        Assert.Equal(1000, npc!.hm.health);
        world.Seconds(0.4f);

        Assert.Equal(healthAfter, npc.hm.health);
        Assert.True(bomb.IsDestroyed);
        if (losesThePlayer)
            Assert.True(npc.IsRunning(EnemyAI_Alternate.ResetDetectionRoutine));
    }

    /// <summary>
    /// The damageAmnt of 60 applies to an npc who has detected the player; one who has not loses
    /// 200.
    /// </summary>
    [Theory]
    [InlineData(false, 200)]
    [InlineData(true, 60)]
    public void Blades_fell_an_npc_who_never_saw_them_coming(bool detected, int damage)
    {
        EnemyAI_Alternate? npc = null;
        var world = NpcWorld.Start((hub, s) =>
        {
            npc = Standing(s);
            npc.playerDetected = detected;
        });
        var blades = Fly(world, "Blades", 0.1f, 0.2f);
        blades.Add(new NinjaBlades { damageAmnt = 60 });

        // Five metres at 20 m/s take 0.25 s, so 0.6 s covers the flight and the hit.
        world.Seconds(0.6f);

        Assert.Equal(1000 - damage, npc!.hm.health);
        Assert.True(blades.IsDestroyed);
    }

    [Theory]
    [InlineData(false, 1000 - 30)]
    [InlineData(true, 1000)]
    public void A_launcher_round_hurts_the_npc_it_reaches_and_ends_on_a_wall_before_him(bool wall, int healthAfter)
    {
        EnemyAI_Alternate? npc = null;
        var world = NpcWorld.Start((hub, s) =>
        {
            npc = Standing(s);
            // The wall's near face is at z = 36.85, between the start at 35 and the npc at 40, and
            // it covers the flight height of 1, so the round meets it first.
            if (wall)
                s.Create("Wall").Add(new BoxCollider { Centre = new(40f, 1.5f, 37f), Size = new(6f, 3f, 0.3f) });
            // The round is given no damage figure of its own; the expected loss of 30 is the
            // W_DamageAmount of this launcher, equipped as index 1.
            var gun = new SceneObject("Launcher", hub.player!.Object).Add(new PlayerWeaponObject { W_ID = 1, W_Type = WeaponType.RangedWeapon, W_IsAvailable = true, W_DamageAmount = 30 });
            hub.player.PlayerWeapons = [new SceneObject("Fists", hub.player.Object).Add(new PlayerWeaponObject { W_Type = WeaponType.HandToHand }), gun];
            hub.player.CurrentEquippedWeapon = 1;
        });
        var round = Fly(world, "Round", 0.15f, 1f);
        round.Add(new ProjectilePrefab { DestroyTime = 4f });

        world.Seconds(1f);

        Assert.Equal(healthAfter, npc!.hm.health);
        // DestroyTime is 4 s and only 1 s has run, so the round has ended by contact and not by
        // age.
        Assert.True(round.IsDestroyed);
    }

    /// <summary>A tough enemy standing on a solid capsule, five metres up the z axis from where things are let fly.</summary>
    static EnemyAI_Alternate Standing(SceneBuilder s)
    {
        var npc = NpcWorld.Npc(s, "Thug", new Vector3(40f, 0f, 40f), health: 1000);
        npc.Object.Tag = "Enemy";
        npc.Object.Add(new Rigidbody { IsKinematic = true, UseGravity = false });
        // The capsule reaches from the ground to 1.8, so a thing flying at height 1 runs into it.
        npc.Object.Add(new CapsuleCollider { Radius = 0.4f, Height = 1.8f, Centre = new(0f, 0.9f, 0f) });
        return npc;
    }

    /// <summary>A small weightless thing flying at 20 m/s straight at the standing enemy; the caller adds what it is.</summary>
    static SceneObject Fly(NpcWorld world, string name, float radius, float mass)
    {
        var thing = new SceneObject(name);
        thing.Transform.Position = new Vector3(40f, 1f, 35f);
        var body = thing.Add(new Rigidbody { Mass = mass, UseGravity = false });
        thing.Add(new SphereCollider { Radius = radius, IsTrigger = true });
        // The caller adds the behaviour after this, but no step runs in between, so the thing is
        // still at its starting point when that happens.
        world.Runtime.Spawn(thing);
        body.Velocity = new Vector3(0f, 0f, 20f);
        return thing;
    }
}
