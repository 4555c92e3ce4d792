/*
 * Checks what follows when an NPC is hurt or killed: its tag, the kill count, the removal of the
 * body, loot, alerted partners, a failed mission, police heat and the health bar. Each test builds
 * its world through NpcWorld.Start, keeps the NPC that the scene callback creates in a local, and
 * mostly calls GetHit on it directly. Results that are checked straight after the call must happen
 * inside it; the others are given steps or seconds first. Two tests strike nobody and change the
 * heat or the player's health instead.
 */
using System.Numerics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.World;

namespace Lowtide.Game.Tests.Combat;

public sealed class DamageTests
{
    /// <summary>
    /// Health is reduced by plain subtraction: 10 - 9 leaves 1 and the NPC lives, 10 - 10 leaves 0
    /// and it dies. The last two rows pin AnimatorHitDamage to exactly 1000, since 1001 health must
    /// come out as 1.
    /// </summary>
    [Theory]
    [InlineData(10, 9, 1, false)]
    [InlineData(10, 10, 0, true)]
    [InlineData(1000, EnemyAI_Alternate.AnimatorHitDamage, 0, true)]
    [InlineData(1001, EnemyAI_Alternate.AnimatorHitDamage, 1, false)]
    public void An_npc_dies_once_its_health_drops_below_one(int health, int damage, int left, bool dies)
    {
        EnemyAI_Alternate? npc = null;
        NpcWorld.Start((hub, s) => npc = NpcWorld.Npc(s, "Thug", new Vector3(20, 0, 20), health));

        npc!.GetHit(damage, false, false);

        Assert.Equal(left, npc.hm.health);
        Assert.Equal(dies, npc.isDead);
        Assert.Equal(dies ? SceneObject.Untagged : EnemyAI_Alternate.EnemyTag, npc.Object.Tag);
    }

    [Fact]
    public void A_second_lethal_hit_counts_no_second_kill_and_the_body_goes_eight_seconds_after_the_last()
    {
        EnemyAI_Alternate? npc = null;
        var kills = 0;
        // The listener is added through the tweak, which runs before the brain joins its object,
        // so no kill can slip past the counter.
        var world = NpcWorld.Start((hub, s) => npc = NpcWorld.Npc(s, "Thug", new Vector3(20, 0, 20), 10, n => n.ThisKilled.Add(() => kills++)));

        npc!.GetHit(50, false, true);
        // The hits fall at 0 and 4 seconds and the body is looked at near 9 and 12.5. A wait
        // counted from the first hit would have removed it at 8, so finding it at 9 shows that the
        // second hit starts the eight seconds again, ending at 12.
        world.Seconds(4f);
        npc.GetHit(50, false, true);
        Assert.Equal(1, kills);
        Assert.False(npc.Enabled);

        world.Seconds(5f);
        Assert.True(npc.Object.ActiveSelf);
        world.Seconds(3.5f);
        Assert.False(npc.Object.ActiveSelf);
    }

    [Fact]
    public void A_first_hit_makes_an_enemy_fight_back_and_alert_its_partners()
    {
        EnemyAI_Alternate? npc = null, partner = null;
        NpcWorld.Start((hub, s) =>
        {
            // The partner has to be created first, because the thug's tweak reads partner.Object
            // as soon as it runs.
            partner = NpcWorld.Npc(s, "Partner", new Vector3(22, 0, 20), tweak: n => n.alertPartnersAfter = EnemyAI_Alternate.AlertPartnersAfter.Both);
            npc = NpcWorld.Npc(s, "Thug", new Vector3(20, 0, 20), tweak: n =>
            {
                n.alertPartnersAfter = EnemyAI_Alternate.AlertPartnersAfter.Both;
                n.partners = [partner.Object];
            });
        });

        npc!.GetHit(5, true, false);

        Assert.True(npc.playerDetected);
        Assert.True(partner!.playerDetected);
        Assert.False(npc.inAttack);
    }

    [Fact]
    public void A_mission_critical_npc_fails_the_mission_at_its_first_hit()
    {
        EnemyAI_Alternate? npc = null;
        var world = NpcWorld.Start((hub, s) => npc = NpcWorld.Npc(s, "Witness", new Vector3(20, 0, 20), tweak: n => n.levelFailIfKilled = true));

        // One point off the default 100 cannot kill, so the failure routine has to be started by
        // the hit itself, whatever the flag's name suggests.
        npc!.GetHit(1, false, false);

        Assert.False(npc.isDead);
        Assert.True(world.Hub.IsRunning(GameManager.LevelFailedRoutine));
    }

    /// <summary>
    /// Heat is raised to 2 from below, but a heat already at 3 must stay there and not be pulled
    /// down to 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(NpcWorld.MaxHeat, NpcWorld.MaxHeat)]
    public void A_police_kill_raises_the_heat_to_two_unless_it_is_at_its_top(float heat, float after)
    {
        EnemyAI_Alternate? npc = null;
        var world = NpcWorld.Start((hub, s) => npc = NpcWorld.Npc(s, "Officer", new Vector3(20, 0, 20), 10, n => n.NPCType = EnemyAI_Alternate.NpcType.Police));
        world.Heat.current_heatLevel = heat;

        npc!.GetHit(10, false, false);

        Assert.Equal(after, world.Heat.current_heatLevel);
    }

    [Theory]
    [InlineData(0f, EnemyAI_Alternate.ATTACK_TYPE.HandToHand, false)]
    [InlineData(1f, EnemyAI_Alternate.ATTACK_TYPE.MeleeWeapon, true)]
    [InlineData(2f, EnemyAI_Alternate.ATTACK_TYPE.RangedWeapon, true)]
    public void Police_on_duty_while_the_player_is_wanted_join_the_chase_armed_by_the_heat(float heat, EnemyAI_Alternate.ATTACK_TYPE attack, bool chases)
    {
        EnemyAI_Alternate? officer = null;
        var world = NpcWorld.Start((hub, s) => officer = NpcWorld.Npc(s, "Officer", new Vector3(20, 0, 20), tweak: n =>
        {
            n.NPCType = EnemyAI_Alternate.NpcType.Police;
            n.Enabled = false;
        }));
        world.Heat.current_heatLevel = heat;

        // The officer was added disabled so that the heat could be set first. Enabling it is what
        // picks the weapon and joins the chase, and no step runs before the checks, so all of that
        // must happen during this assignment.
        officer!.Enabled = true;

        Assert.Equal(attack, officer.Current_Attack_Type);
        Assert.Equal(chases, officer.playerDetected);
        Assert.Equal(chases, world.Heat._PoliceMenBehindVoss.Contains(officer));
        // The flag is off in every row, including heat 0, where the officer does not give chase.
        Assert.False(officer.allowFelony);
    }

    [Fact]
    public void A_kill_drops_its_loot_at_half_a_metre_even_from_a_roof()
    {
        EnemyAI_Alternate? npc = null;
        var world = NpcWorld.Start((hub, s) => npc = NpcWorld.Npc(s, "Sniper", new Vector3(20, 12, 20), 10, n =>
        {
            n.instantiateObject = [new Template("Cash bag", () => new SceneObject("Cash bag"))];
            n.instantiateAfter = [EnemyAI_Alternate.EnableAfter.ThisEnemyKilled];
        }));

        npc!.GetHit(10, false, false);

        var bag = world.Runtime.Find("Cash bag(Clone)");
        Assert.NotNull(bag);
        // X and Z come from the sniper, while Y is 0.5 and not its 12. No step runs after the
        // kill, so the bag has to be created at this spot and cannot have fallen to it.
        Assert.Equal(new Vector3(20f, 0.5f, 20f), bag!.Transform.Position);
    }

    [Fact]
    public void The_health_bar_shrinks_with_the_npc_and_goes_a_step_after_it_is_empty()
    {
        EnemyAI_Alternate? npc = null;
        EnemyHealthBarScript? bar = null;
        var world = NpcWorld.Start((hub, s) =>
        {
            npc = NpcWorld.Npc(s, "Thug", new Vector3(20, 0, 20), 80);
            var root = new SceneObject("HealthBarRoot", npc.Object);
            // The bar is handed no reference to the NPC; its place beneath it in the hierarchy is
            // the one link between them here.
            bar = new SceneObject("Bar", root).Add(new EnemyHealthBarScript());
        });

        npc!.GetHit(20, false, false);
        world.Steps(1);
        // 80 - 20 leaves 60, and 60 / 80 is 0.75.
        Assert.Equal(0.75f, bar!.Transform.LocalScale.X, 3);

        npc.GetHit(60, false, false);
        world.Steps(1);
        Assert.Equal(0f, bar.Transform.LocalScale.X, 3);
        // The empty bar must survive the step that draws it at zero and be gone within the next
        // two.
        Assert.False(bar.IsDestroyed);
        world.Steps(2);
        Assert.True(bar.IsDestroyed);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(30f, true)]
    public void A_dead_player_lets_go_of_the_enemy_in_front_of_him(float health, bool stillHunted)
    {
        EnemyAI_Alternate? npc = null;
        var world = NpcWorld.Start((hub, s) =>
        {
            npc = NpcWorld.Npc(s, "Thug", new Vector3(20, 0, 20));
            npc.playerDetected = true;
            hub.player!.saz = new SceneObject("Reach", hub.player.Object).Add(new Player.SpecialAttackZoneScript { currentTarget = npc.Object });
        });

        // Health is set directly on the motor with no blow struck, so it is the stepping that has
        // to notice the death and clear the detection. At 30 the same steps must leave it alone.
        world.Motor.currentHealth = health;
        world.Steps(2);

        Assert.Equal(stillHunted, npc!.playerDetected);
    }
}
