/*
 * Covers what changes as the player acts in the world: cash and its on-screen count, mission
 * objectives and kills, ring counters, crate deliveries and pick-ups. Running marks the second
 * mission as active without any conversation; tests that need no active mission start PlayWorld
 * directly, and the ring counter needs no world. The crate tests share DeliveryYard, which hands
 * back live objects for them to move. Totals are checked at once, while the count-up, the
 * completion routine and the pick-up need frames to run.
 */
using System.Numerics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using static Lowtide.Game.Core.GameManager;

namespace Lowtide.Game.Tests;

public sealed class ObjectiveTests
{
    static void Returning(SavedGame store) => store.SetInt(MissionKeys.Level1CompletedOnce, 1);

    /// <summary>Free roam with a mission of the given objectives running, as a started mission leaves it.</summary>
    static PlayWorld Running(Action<LevelManager> objectives)
    {
        var play = PlayWorld.Start(Returning, (hub, _) => objectives(hub.mainStoryMissions[1]));
        // The hub's manager and the static number together mark a mission as running; the test for
        // counts outside a mission leaves both alone and expects nothing to be counted.
        play.Hub.currentLevelManager = play.World.Main(2);
        GameManager.currentActiveLevel = 2;
        return play;
    }

    /// <summary>
    /// The starting cash is 50: a price of 20 leaves 30, and a price of 80 leaves 0 rather than
    /// -30. No frame runs before the store is read, so the save cannot wait for one.
    /// </summary>
    [Theory]
    [InlineData(80f, 0f)]
    [InlineData(20f, 30f)]
    public void A_payment_never_leaves_less_than_nothing_and_is_saved_at_once(float price, float left)
    {
        var play = PlayWorld.Start(Returning);

        play.Hub.UseResource(ResourceType.Cash, price);

        Assert.Equal(left, play.Hub.CheckResourceValue(ResourceType.Cash));
        Assert.Equal(left, play.World.Store.GetFloat(ResourceType.Cash));
    }

    [Fact]
    public void A_cash_gain_counts_up_on_screen_in_real_time_while_the_total_is_saved_at_once()
    {
        var play = PlayWorld.Start(Returning);
        play.Runtime.Clock.TimeScale = 0f;

        play.Hub.AddResource(ResourceType.Cash, 100f);

        Assert.Equal("Reward : 100$", play.Ui.rewardText!.Value);
        Assert.Equal(150f, play.World.Store.GetFloat(ResourceType.Cash));
        play.Seconds(1f);
        var halfway = float.Parse(play.World.CashText.Value.TrimStart('$'), System.Globalization.CultureInfo.InvariantCulture);
        // The count runs from 50 to 150, so a value near 100 after one second means it takes about
        // two. The 3.2 seconds in all cover it and let the label's size settle at 32.
        Assert.InRange(halfway, 90f, 110f);
        play.Seconds(2.2f);
        Assert.Equal("$150", play.World.CashText.Value);
        Assert.Equal(32f, play.World.CashText.FontSize);
    }

    /// <summary>
    /// The first gain heads for 150 and is interrupted half a second in. The rows end on 150 - 30,
    /// 150 + 40 and 150 + 0.5, and the last also shows that the label keeps fractions.
    /// </summary>
    [Theory]
    [InlineData(-30f, 120f)]
    [InlineData(40f, 190f)]
    [InlineData(0.5f, 150.5f)]
    public void A_count_up_interrupted_by_another_change_ends_on_the_real_total(float change, float total)
    {
        var play = PlayWorld.Start(Returning);
        play.Hub.AddResource(ResourceType.Cash, 100f);
        play.Seconds(0.5f);

        if (change < 0)
            play.Hub.UseResource(ResourceType.Cash, -change);
        else
            play.Hub.AddResource(ResourceType.Cash, change);
        play.Seconds(6f);

        Assert.Equal(total, play.Hub.CheckResourceValue(ResourceType.Cash));
        Assert.Equal("$" + total.ToString(System.Globalization.CultureInfo.InvariantCulture), play.World.CashText.Value);
    }

    /// <summary>
    /// Two gains of 2 take the count from 0 to 2 to 4, so it never equals the required 3.
    /// Completion accepts a count past the target; the objective's event does not.
    /// </summary>
    [Fact]
    public void An_objective_passed_by_gains_never_fires_its_event_but_still_completes_the_mission()
    {
        var fired = 0;
        var play = Running(m =>
        {
            m.useObjectivesForLevelComplete = true;
            var crates = new LevelManager.LevelObjectives { objectiveName = "Crates", requiredValue = 3, levelCompleteIfFulfilled = true };
            crates.onFulfilledEvent.Add(() => fired++);
            m.levelObjectives.Add(crates);
        });

        play.Hub.AddResource("Crates", 2f);
        Assert.False(play.Hub.IsRunning(LevelCompleteRoutine));
        play.Hub.AddResource("Crates", 2f);

        Assert.Equal(4f, play.World.Main(2).levelObjectives[0].currentValue);
        Assert.Equal(0, fired);
        Assert.True(play.Hub.IsRunning(LevelCompleteRoutine));
    }

    /// <summary>
    /// The only objective is neither marked nor met, and "Anything" does not even name it, yet one
    /// count starts completion. Turning on useObjectivesForLevelComplete without marking an
    /// objective therefore ends the mission at the first count.
    /// </summary>
    [Fact]
    public void With_no_objective_marked_the_first_count_completes_the_mission()
    {
        var play = Running(m => m.useObjectivesForLevelComplete = true);
        play.World.Main(2).levelObjectives.Add(new LevelManager.LevelObjectives { objectiveName = "Talk", requiredValue = 5 });

        play.Hub.IncrementObjective("Anything", 1f);

        Assert.True(play.Hub.IsRunning(LevelCompleteRoutine));
    }

    [Fact]
    public void The_fifth_kill_of_five_completes_the_mission_once()
    {
        var play = Running(m => (m.levelEnemies, m.allKilledComplete) = (5, true));
        for (var i = 0; i < 4; i++)
            play.Hub.EnemyKilled();
        Assert.False(play.Hub.IsRunning(LevelCompleteRoutine));

        play.Hub.EnemyKilled();
        Assert.True(play.Hub.IsRunning(LevelCompleteRoutine));
        // Two seconds let the completion routine finish; only then can the final check show that a
        // sixth kill starts no second one.
        play.Seconds(2f);
        Assert.True(play.Shown(play.Ui.LevelCompletePanel));
        Assert.Equal(1, play.World.Store.GetInt("MainStoryMissionCompleted2"));
        play.Hub.EnemyKilled();

        Assert.False(play.Hub.IsRunning(LevelCompleteRoutine));
    }

    /// <summary>
    /// The gain of 5 would more than meet the required 1, so a zero count shows that it was
    /// ignored, not merely too small.
    /// </summary>
    [Fact]
    public void Outside_a_mission_counts_do_nothing()
    {
        var play = PlayWorld.Start(Returning);
        play.World.Main(2).levelObjectives.Add(new LevelManager.LevelObjectives { objectiveName = "Cash", requiredValue = 1, levelCompleteIfFulfilled = true });
        play.World.Main(2).useObjectivesForLevelComplete = true;

        play.Hub.AddResource(ResourceType.Cash, 5f);
        play.Hub.EnemyKilled();

        Assert.Equal(0f, play.World.Main(2).levelObjectives[0].currentValue);
        Assert.False(play.Hub.IsRunning(LevelCompleteRoutine));
    }

    [Fact]
    public void A_ring_counter_fires_on_its_target_and_on_every_ring_after_it()
    {
        var counter = new RingCounter { RingsToAchieve = 3 };
        var fired = new List<int>();
        counter.OnRingsComplete.Add(() => fired.Add(counter.RingsAchieved));

        for (var i = 0; i < 5; i++)
            counter.AddRingCount();

        Assert.Equal([3, 4, 5], fired);
    }

    /// <summary>A delivery zone that wants two crates, and crates waiting outside it; the count of its deliveries.</summary>
    static (PlayWorld Play, DynamicObjectsZone Zone, List<SceneObject> Crates, Func<int> Delivered) DeliveryYard(int crateCount)
    {
        // These locals are filled by the scene callback, which runs inside Start, so they are
        // ready when the method returns.
        DynamicObjectsZone? zone = null;
        var crates = new List<SceneObject>();
        var delivered = 0;
        var play = PlayWorld.Start(Returning, (_, s) =>
        {
            var area = s.Create("Yard");
            // The zone reaches 3 units each way, from 77 to 83 on X and Z; the crates wait at Z
            // 60, outside it.
            area.Transform.Position = new Vector3(80f, 0f, 80f);
            area.Add(new BoxCollider { IsTrigger = true, Size = new(6f, 3f, 6f) });
            zone = area.Add(new DynamicObjectsZone { Requiredcrates = 2 });
            zone.TriggerEnterEvents.Add(() => delivered++);
            for (var i = 0; i < crateCount; i++)
            {
                var crate = s.Create($"D_Crate {i}");
                crate.Transform.Position = new Vector3(70f + (i * 2f), 0.5f, 60f);
                crate.Add(new Rigidbody { IsKinematic = true, UseGravity = false });
                crate.Add(new BoxCollider { Size = Vector3.One });
                crates.Add(crate);
            }
        });
        // Delivered is a function because the count goes on changing; a plain int in the tuple
        // would stay at its value from now.
        return (play, zone!, crates, () => delivered);
    }

    [Fact]
    public void A_crate_lifted_and_put_down_in_the_delivery_zone_counts_once()
    {
        var (play, zone, crates, delivered) = DeliveryYard(1);
        var crate = crates[0];

        crate.Transform.Position = new Vector3(80f, 0.5f, 80f);
        play.Steps(3);
        // One crate against a required two: if each setting down counted again, the repeats would
        // trigger a delivery.
        for (var lift = 0; lift < 3; lift++)
        {
            // Carried, the crate's collider is off; set down, it is on again inside the zone.
            crate.Get<BoxCollider>()!.Enabled = false;
            play.Steps(2);
            crate.Get<BoxCollider>()!.Enabled = true;
            play.Steps(2);
        }

        Assert.Single(zone.crates);
        Assert.Equal(0, delivered());
    }

    [Fact]
    public void A_crate_carried_out_of_the_delivery_zone_stops_counting_until_it_is_set_down_inside_again()
    {
        var (play, zone, crates, delivered) = DeliveryYard(2);
        var (first, second) = (crates[0], crates[1]);

        first.Transform.Position = new Vector3(79f, 0.5f, 80f);
        play.Steps(3);
        // Lifted, its collider off, and carried away out of the zone.
        first.Get<BoxCollider>()!.Enabled = false;
        // This step lets the zone see the collider go off while the crate is still inside, before
        // it is moved.
        play.Steps(1);
        first.Transform.Position = new Vector3(70f, 1.5f, 60f);
        play.Steps(2);
        // If the first crate still counted, this one would make two and deliver.
        second.Transform.Position = new Vector3(81f, 0.5f, 80f);
        play.Steps(3);

        Assert.Equal([second], zone.crates);
        Assert.Equal(0, delivered());

        first.Transform.Position = new Vector3(79f, 0.5f, 80f);
        first.Get<BoxCollider>()!.Enabled = true;
        play.Steps(3);

        Assert.Equal(2, zone.crates.Count);
        Assert.Equal(1, delivered());
    }

    [Fact]
    public void A_pick_up_cannot_be_taken_in_its_first_two_seconds()
    {
        PickItems? item = null;
        var play = PlayWorld.Start(Returning, (_, s) =>
        {
            var o = s.Create("Wallet");
            o.Transform.Position = new Vector3(-80f, 0f, 80f);
            o.Add(new SphereCollider { IsTrigger = true, Radius = 1f, Enabled = false });
            // The parent argument attaches the object, which becomes child 0, the one expected to
            // be hidden after the pick-up.
            new SceneObject("Look", o);
            item = o.Add(new PickItems { ItemName = ResourceType.Cash, amount = 25f });
        });

        play.WalkTo(new Vector3(-80f, 0f, 80f));
        Assert.Equal(50f, play.Hub.CheckResourceValue(ResourceType.Cash));
        // Leaving before the two seconds are up makes the second visit the one that takes the
        // item.
        play.WalkTo(new Vector3(-90f, 0f, 90f));
        play.Seconds(2f);
        play.WalkTo(new Vector3(-80f, 0f, 80f));

        Assert.Equal(75f, play.Hub.CheckResourceValue(ResourceType.Cash));
        Assert.False(item!.Transform.GetChild(0).Object.ActiveSelf);
        play.Seconds(2.1f);
        Assert.True(item.IsDestroyed);
    }
}
