/*
 * Checks that NPC melee swings and gunfire take the right amount of health from the right target.
 * Each test builds an NpcWorld in which the weapon components hang under the NPC's forearms and
 * point back to it through eai. Melee tests open the hit window with SetMeleeHittingTrue, and gun
 * tests start a burst with FireAnimCall. After that the world must be stepped for hits to
 * register, and the results are read from the player's motor, the NPC or the car's health manager.
 */
using System.Numerics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.World;
using static Lowtide.Game.World.EnemyAI_Alternate;

namespace Lowtide.Game.Tests.Combat;

public sealed class WeaponTests
{
    /// <summary>
    /// Both forearm boxes carry this damage, so a swing counted once per box would show up as 14.
    /// </summary>
    const int SwingDamage = 7;

    /// <summary>An NPC whose two forearm boxes of the given kind wrap the player once its hit window opens.</summary>
    static (NpcWorld World, EnemyAI_Alternate Npc) Brawler(ATTACK_TYPE attack, HitCheck.AttackType boxes)
    {
        EnemyAI_Alternate? npc = null;
        var world = NpcWorld.Start((hub, s) =>
        {
            npc = NpcWorld.Npc(s, "Brawler", new Vector3(20, 0, 20), tweak: n => n.Current_Attack_Type = attack);
            SceneObject Forearm(string name)
            {
                var arm = new SceneObject(name, npc.Object);
                // The box starts disabled, so overlapping the player does nothing until the hit
                // window opens. It reaches 1.5 m to each side, enough to wrap a player standing
                // where the NPC stands.
                arm.Add(new BoxCollider { IsTrigger = true, Size = new(3f, 3f, 3f), Centre = new(0f, 1f, 0f) }).Enabled = false;
                arm.Add(new HitCheck { Attack_Type = boxes, hasWeapon = true, eai = npc, damage = SwingDamage });
                return arm;
            }

            npc.rightforearm = Forearm("RightForearm");
            npc.leftforearm = Forearm("LeftForearm");
            npc.meleeWeapons = npc.Object.Add(new MeleeWeapons { eai = npc });
        });
        return (world, npc!);
    }

    /// <summary>
    /// Damage lands only where the NPC's attack type and the boxes' type agree; the three mixed
    /// rows expect none.
    /// </summary>
    [Theory]
    [InlineData(ATTACK_TYPE.HandToHand, HitCheck.AttackType.Hand2Hand, SwingDamage)]
    [InlineData(ATTACK_TYPE.MeleeWeapon, HitCheck.AttackType.MeleeWeapon, SwingDamage)]
    [InlineData(ATTACK_TYPE.MeleeWeapon, HitCheck.AttackType.Hand2Hand, 0)]
    [InlineData(ATTACK_TYPE.HandToHand, HitCheck.AttackType.MeleeWeapon, 0)]
    [InlineData(ATTACK_TYPE.RangedWeapon, HitCheck.AttackType.MeleeWeapon, 0)]
    public void One_swing_hurts_the_player_once_and_only_with_the_boxes_of_its_attack_type(ATTACK_TYPE attack, HitCheck.AttackType boxes, int damage)
    {
        var (world, npc) = Brawler(attack, boxes);
        npc.Transform.Position = world.Hub.player!.Transform.Position;
        npc.Current_Attack_Type = attack;
        // A step passes with the NPC already on top of the player and its boxes still closed.
        world.Steps(1);

        npc.SetMeleeHittingTrue();
        // Three steps with two boxes touching would cost 42 if each contact counted; one swing
        // must cost 7.
        world.Steps(3);

        Assert.Equal(NpcWorld.PlayerHealth - damage, world.Motor.currentHealth);
    }

    [Fact]
    public void A_melee_npc_collects_its_owned_weapons_and_stops_at_the_weapons_reach()
    {
        EnemyAI_Alternate? npc = null;
        NpcWorld.Start((hub, s) =>
        {
            npc = NpcWorld.Npc(s, "Knifer", new Vector3(20, 0, 20), tweak: n => n.Current_Attack_Type = ATTACK_TYPE.MeleeWeapon);
            var arm = new SceneObject("RightForearm", npc.Object);
            var bat = new SceneObject("Bat", arm);
            // The bat starts hidden, so finding it active later proves that equipping it switched
            // it on.
            bat.SetActive(false);
            bat.Add(new HitCheck { Attack_Type = HitCheck.AttackType.MeleeWeapon, hasWeapon = true, Weapon_Attack_Range = 2.2f });
            // This one has the right type but is not owned, so it must stay out of the collected
            // list.
            new SceneObject("Spare", arm).Add(new HitCheck { Attack_Type = HitCheck.AttackType.MeleeWeapon, hasWeapon = false });
            npc.rightforearm = arm;
            npc.meleeWeapons = npc.Object.Add(new MeleeWeapons { eai = npc });
        });

        Assert.Equal("Bat", Assert.Single(npc!.meleeWeapons!.AvailableMeleeWeapon).Name);
        Assert.True(npc.meleeWeapons.Current_Equipped_Weapon!.Object.ActiveSelf);
        // The navigation agent takes its stopping distance from the equipped weapon's
        // Weapon_Attack_Range.
        Assert.Equal(2.2f, npc.nma!.StoppingDistance);
    }

    [Fact]
    public void A_gun_fires_a_burst_of_three_through_the_players_zones_then_pauses_and_never_counts_shots_into_cover()
    {
        EnemyAI_Alternate? npc = null;
        WeaponScript? gun = null;
        SceneObject? muzzle = null;
        var world = NpcWorld.Start((hub, s) =>
        {
            npc = NpcWorld.Npc(s, "Gunman", new Vector3(20, 0, 20), tweak: n => n.Current_Attack_Type = ATTACK_TYPE.RangedWeapon);
            var arm = new SceneObject("RightForearm", npc.Object);
            // A burst is three rounds of 5 damage fired 0.2 s apart, 15 in all.
            gun = new SceneObject("Pistol", arm).Add(new WeaponScript { hasWeapon = true, damage = 5, attack_Per_Busts = 3, remainingBurst = 3, fireRate = 0.2f });
            muzzle = new SceneObject("Muzzle", npc.Object);
            npc.rightforearm = arm;
            npc.rangedWeapons = npc.Object.Add(new RangedWeapons { eai = npc, RayCast_Pos = muzzle });
        });
        var player = world.Hub.player!.Transform.Position;
        // The muzzle sits 5 m behind the player at a height of 1 m and, being unrotated, points
        // along +Z straight at him.
        muzzle!.Transform.SetPositionAndRotation(player + new Vector3(0f, 1f, -5f), Quaternion.Identity);

        // The zone the player carries for reaching crates stands between the gun and his body; rounds fly through it.
        var reach = new SceneObject("Crate reach", world.Hub.player.Object);
        // The sphere's near side is 3.5 m from the muzzle, so a ray that stopped at triggers would
        // end there and never reach the body.
        reach.Add(new SphereCollider { IsTrigger = true, Radius = 1.5f, Centre = new(0f, 1f, 0f) });
        world.Steps(1);

        npc!.rangedWeapons!.FireAnimCall();
        // Half a second is enough for all three rounds, yet the gun still counts as firing because
        // the pause after the burst belongs to it.
        world.Seconds(0.5f);
        Assert.Equal(NpcWorld.PlayerHealth - 15, world.Motor.currentHealth);
        Assert.True(npc.rangedWeapons.isFiring);

        world.Seconds(1.6f);
        Assert.False(npc.rangedWeapons.isFiring);
        // The burst count is refilled by the end of the pause, ready for the next call.
        Assert.Equal(3, gun!.remainingBurst);

        // Aimed past the player, the gun keeps casting and the burst never ends.
        muzzle.Transform.Position += new Vector3(5f, 0f, 0f);
        // The muzzle now points 5 m to the side of the player, so its rays miss him.
        npc.rangedWeapons.FireAnimCall();
        // The first burst and its pause were over within 2.1 s, so still firing after 3 s shows
        // that missed rounds do not use up the burst.
        world.Seconds(3f);
        Assert.True(npc.rangedWeapons.isFiring);
        Assert.Equal(NpcWorld.PlayerHealth - 15, world.Motor.currentHealth);
    }

    [Fact]
    public void A_gun_dents_the_players_car_by_two_whatever_its_damage()
    {
        EnemyAI_Alternate? npc = null;
        SceneObject? muzzle = null;
        Player.CarScript? car = null;
        var world = NpcWorld.Start((hub, s) =>
        {
            npc = NpcWorld.Npc(s, "Gunman", new Vector3(20, 0, 20), tweak: n => n.Current_Attack_Type = ATTACK_TYPE.RangedWeapon);
            var arm = new SceneObject("RightForearm", npc.Object);
            // With 40 damage, a car that took the weapon's own value would drop to 60, which is
            // easy to tell from the expected 98.
            new SceneObject("Rifle", arm).Add(new WeaponScript { hasWeapon = true, damage = 40, attack_Per_Busts = 1, remainingBurst = 1 });
            muzzle = new SceneObject("Muzzle", npc.Object);
            npc.rightforearm = arm;
            npc.rangedWeapons = npc.Object.Add(new RangedWeapons { eai = npc, RayCast_Pos = muzzle });

            var body = s.Create("Car");
            body.Transform.Position = new Vector3(80f, 0f, 80f);
            // The gun knows the player's car by this tag.
            body.Tag = RangedWeapons.PlayerCarTag;
            body.Add(new BoxCollider { Size = new(2f, 1.5f, 4f), Centre = new(0f, 0.75f, 0f) });
            // The health manager and the body are created inside the initialiser, so both are on
            // the object before the car script is added.
            car = body.Add(new Player.CarScript
            {
                hm = body.Add(new HealthManager { maxHealth = 100, health = 100 }),
                rg = body.Add(new Rigidbody { IsKinematic = true }),
            });
        });
        // The muzzle is 10 m short of the car's centre and level with the middle of its 1.5 m high
        // box, far from the player.
        muzzle!.Transform.SetPositionAndRotation(new Vector3(80f, 0.75f, 70f), Quaternion.Identity);

        npc!.rangedWeapons!.FireAnimCall();
        world.Steps(2);

        Assert.Equal(98, car!.hm.health);
        Assert.Equal(NpcWorld.PlayerHealth, world.Motor.currentHealth);
    }
}
