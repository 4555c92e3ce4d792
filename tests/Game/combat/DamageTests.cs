using System.Numerics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.World;

namespace Lowtide.Game.Tests.Combat;

public sealed class DamageTests
{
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
        var world = NpcWorld.Start((hub, s) => npc = NpcWorld.Npc(s, "Thug", new Vector3(20, 0, 20), 10, n => n.ThisKilled.Add(() => kills++)));

        npc!.GetHit(50, false, true);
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

        npc!.GetHit(1, false, false);

        Assert.False(npc.isDead);
        Assert.True(world.Hub.IsRunning(GameManager.LevelFailedRoutine));
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(4, 4)]
    public void A_police_kill_raises_the_heat_to_two_unless_it_is_at_its_top(int heat, int after)
    {
        EnemyAI_Alternate? npc = null;
        NpcWorld.Start((hub, s) => npc = NpcWorld.Npc(s, "Officer", new Vector3(20, 0, 20), 10, n => n.NPCType = EnemyAI_Alternate.NpcType.Police));
        FelonyHooks.HeatLevel = heat;

        npc!.GetHit(10, false, false);

        Assert.Equal(after, FelonyHooks.HeatLevel);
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
        Assert.Equal(new Vector3(20f, 0.5f, 20f), bag!.Transform.Position);
    }
}
