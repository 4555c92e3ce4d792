/*
 * Checks how a car loses health, catches fire, dies and is repaired, and how it acts on the
 * traffic count, the horn and loose props. Each test starts its own Streets world, places a car at
 * Far and calls the damage methods directly, so the result does not depend on a real collision.
 * Only the prop test lets the physics make contact. Effects that end by themselves are checked
 * after Play has advanced the clock.
 */
using System.Numerics;
using Lowtide.Game.Player;
using static Lowtide.Game.Core.GameManager;

namespace Lowtide.Game.Tests;

public sealed class CarDamageTests
{
    static readonly Vector3 Far = new(200f, 0f, 200f);

    /// <summary>
    /// The fire depends on the health left, not on the kind of hit: 62 - 2 and 65 - 5 both leave 60
    /// and burn, while 63 - 4 leaves 59 and does not, although the car is worse off. A hit that
    /// leaves 0 kills the car without lighting this fire.
    /// </summary>
    [Theory]
    [InlineData(62, "impact", 2, 60, true)]
    [InlineData(63, "impact", 4, 59, false)]
    [InlineData(65, "shot", 5, 60, true)]
    [InlineData(100, "explosion", 100, 0, false)]
    public void Fire_breaks_out_only_when_a_hit_leaves_exactly_sixty(int health, string hit, int damage, int left, bool burning)
    {
        var streets = Streets.Start();
        var car = streets.Car(Far, health);

        if (hit == "impact")
            car.CarDamageHit(damage);
        else
            car.GetHit(damage, null, hit == "shot");

        Assert.Equal(left, car.hm.health);
        Assert.Equal(burning, car.fireParticle!.ActiveSelf);
        Assert.Equal(left == 0, car.isDead);
    }

    [Fact]
    public void An_impact_closes_the_car_to_more_impacts_for_two_seconds_but_not_to_gunfire()
    {
        var streets = Streets.Start();
        var car = streets.Car(Far);

        car.CarDamageHit(4);
        // The flag drops at once, but it does not undo the direct call that follows: from a start
        // of 100, a health of 94 means both took their damage, 100 - 4 - 2.
        Assert.False(car.allowDamage);
        car.CarDamageHit(2);
        Assert.Equal(94, car.hm.health);

        streets.Play.Seconds(2.1f);
        Assert.True(car.allowDamage);
    }

    /// <summary>
    /// Impact and explosion both end the run when the player is driving; the same explosion in a
    /// car he is not driving destroys it and leaves the run going.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void Losing_the_car_the_player_drives_ends_the_run_whatever_destroyed_it(bool byImpact, bool driven, bool wasted)
    {
        var streets = Streets.Start();
        var car = streets.Car(Far);
        // Must be set before the hit, because the hit itself decides whether the wasted routine
        // starts.
        car.isDriving = driven;

        if (byImpact)
            car.CarDamageHit(200);
        else
            car.GetHit(100, null, false);

        Assert.True(car.isDead);
        Assert.Equal(wasted, streets.Hub.IsRunning(WastedRoutine));
        Assert.Equal(Engine.Scenes.SceneObject.Untagged, car.Object.Tag);
        Assert.False(car.carDoor!.ActiveSelf);
        Assert.False(car.Enabled);
        Assert.True(car.explosionParticle!.ActiveSelf);
    }

    [Fact]
    public void A_destroyed_car_shakes_the_car_camera_and_stays_destroyed_after_a_repair()
    {
        var streets = Streets.Start();
        var car = streets.Car(Far);
        car.isDriving = true;
        streets.Hub.car_Cam!.SetActive(true);

        car.CarDamageHit(100);
        // Includes inactive objects so that the lookup does not depend on which children of the
        // camera are showing.
        var shake = streets.Hub.car_Cam!.GetAllInChildren<ImpactCameraShake>(includeInactive: true)[0];
        Assert.True(shake.Enabled);
        // A further hit on a dead car must leave health at 0 and not push it to -4.
        car.CarDamageHit(4);
        Assert.Equal(0, car.hm.health);

        // Repair refills the health and hides the explosion, but isDead stays set, so health above
        // 0 does not prove that a car is alive.
        car.RepairCar();
        Assert.Equal(100, car.hm.health);
        Assert.True(car.isDead);
        Assert.False(car.explosionParticle!.ActiveSelf);
        // The death sequence runs in slow motion, so 0.7 s of game time take longer.
        streets.Play.Seconds(2f);
        Assert.False(shake.Enabled);
    }

    /// <summary>
    /// The last row guards the lower end: with the count already at 0, a wreck must not take it to
    /// -1.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 2)]
    [InlineData(true, 3, 3)]
    [InlineData(false, 0, 0)]
    public void A_wrecked_traffic_car_leaves_the_traffic_count_unless_it_belongs_to_a_mission(bool missionCar, int before, int after)
    {
        var streets = Streets.Start();
        var car = streets.Car(Far);
        car.isSMSpecificCar = missionCar;
        streets.Population.currentTrafficCars = before;

        car.GetHit(100, null, true);

        Assert.Equal(after, streets.Population.currentTrafficCars);
    }

    /// <summary>
    /// A speed of 1 still calls and 2 does not, so the limit lies between them. A traffic car does
    /// not call even when it stands.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, true)]
    [InlineData(false, 2f, false)]
    [InlineData(true, 0f, false)]
    public void The_horn_calls_a_passenger_over_only_from_the_player_s_car_standing_nearly_still(bool traffic, float speed, bool calls)
    {
        var streets = Streets.Start();
        var car = streets.Car(Far);
        car.detectionRange_Horn = new Engine.Scenes.SceneObject("HornZone", car.Object);
        car.detectionRange_Horn.SetActive(false);
        car.rg.IsKinematic = false;
        car.rg.Velocity = new Vector3(0f, 0f, speed);
        car.isAI = traffic;
        // The hub knows the current car by its door object, so the door is assigned here and not
        // the car.
        streets.Hub.currentCar = car.carDoor;

        streets.Hub.CarHorn();

        Assert.Equal(calls, car.detectionRange_Horn.ActiveSelf);
        // The zone is only a pulse: whether or not the horn switched it on, it must be off again
        // after 0.6 s.
        streets.Play.Seconds(0.6f);
        Assert.False(car.detectionRange_Horn.ActiveSelf);
    }

    [Fact]
    public void A_car_hitting_a_loose_prop_knocks_it_free_and_it_is_cleared_away_later()
    {
        var streets = Streets.Start();
        var car = streets.Car(Far);
        car.rg.IsKinematic = false;
        var prop = new Engine.Scenes.SceneObject("Bin") { Tag = "InteractiveObject" };
        // Placed on the car itself, so the two overlap from the first step and no driving is
        // needed.
        prop.Transform.Position = Far;
        var body = prop.Add(new Engine.Physics.Rigidbody { IsKinematic = true, UseGravity = false });
        var box = prop.Add(new Engine.Physics.BoxCollider { IsTrigger = true, Size = new(0.6f, 1f, 0.6f) });
        // Spawned once tag, body and trigger are in place, so the first contact finds a complete
        // prop.
        streets.Play.Runtime.Spawn(prop);

        streets.Play.Steps(3);
        Assert.False(body.IsKinematic);
        Assert.False(box.IsTrigger);
        Assert.Equal(CarScript.TrafficLayer, prop.Layer);

        streets.Play.Seconds(8.1f);
        Assert.True(prop.IsDestroyed);
    }
}
