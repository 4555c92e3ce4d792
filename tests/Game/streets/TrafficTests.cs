/*
 * Tests cars driven as traffic, from leaving a node's pool to being put away. The Traffic helper
 * lays two linked nodes, puts one inactive car in the first node's pool and spawns it, so the car
 * is already heading for the second node when a test gets it. Steering, driving and braking are
 * called directly and read from the wheels, while timers, triggers and lane ends need the world to
 * run for some steps. Tests that change something before the spawn build the same street
 * themselves.
 */
using System.Numerics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Player;
using Lowtide.Game.World;

namespace Lowtide.Game.Tests;

public sealed class TrafficTests
{
    /// <summary>
    /// Nodes and cars are placed relative to this point, so offsets in the tests read as distances
    /// from the start node.
    /// </summary>
    static readonly Vector3 Lane = new(150f, 0f, 150f);

    /// <summary>A pooled car sent out as traffic from a node that leads to <paramref name="next"/>.</summary>
    static (Streets, CarScript, Nodes) Traffic(Vector3 next)
    {
        var streets = Streets.Start();
        var ahead = streets.Node(Lane + next, Nodes.NodeType.Traffic);
        var start = streets.Node(Lane, Nodes.NodeType.Traffic, ahead.Object);
        var car = streets.Car(Lane);
        car.Object.SetActive(false);
        start.pooled_Vehicles = [car];
        start.Spawn();
        return (streets, car, start);
    }

    /// <summary>
    /// The angle is 45 degrees times the sideways part of the way divided by its length. For 20 and
    /// 20 the length is 28.28, the share 0.707 and the angle 31.82; straight ahead gives 0 and
    /// straight to the left -45.
    /// </summary>
    [Theory]
    [InlineData(0f, 20f, 0f)]
    [InlineData(20f, 0f, 45f)]
    [InlineData(-20f, 0f, -45f)]
    [InlineData(20f, 20f, 31.82f)]
    public void A_traffic_car_steers_by_the_share_of_the_way_to_its_node_that_lies_to_the_side(float x, float z, float angle)
    {
        var (_, car, _) = Traffic(new Vector3(x, 0f, z));

        car.ApplySteer();

        Assert.Equal(angle, car.wheelFL!.SteerAngle, 1);
        Assert.Equal(angle, car.wheelFR!.SteerAngle, 1);
    }

    /// <summary>
    /// The car stands still, so a top speed of 0 is already reached and gives no torque, whereas
    /// 100 gives 80. Braking cuts the motor and puts 150 on the rear wheel.
    /// </summary>
    [Theory]
    [InlineData(100f, false, 80f, 0f)]
    [InlineData(0f, false, 0f, 0f)]
    [InlineData(100f, true, 0f, 150f)]
    public void Traffic_drives_only_below_its_top_speed_and_brakes_with_its_rear_wheels(float maxSpeed, bool braking, float motor, float brake)
    {
        var (_, car, _) = Traffic(new Vector3(0f, 0f, 20f));
        car.maxSpeed = maxSpeed;
        car.isBraking = braking;

        car.Drive();
        car.Braking();

        Assert.Equal(motor, car.wheelFL!.MotorTorque);
        Assert.Equal(brake, car.wheelRR!.BrakeTorque);
        // The rear wheels are not driven; the torque goes to the front.
        Assert.Equal(0f, car.wheelRL!.MotorTorque);
    }

    [Fact]
    public void A_spawned_traffic_car_is_counted_scheduled_and_takes_the_node_s_first_connection()
    {
        var (streets, car, start) = Traffic(new Vector3(0f, 0f, 20f));

        Assert.True(car.Object.ActiveSelf);
        // The pooled car's body was kinematic, so the spawn has to free it or the wheels could not
        // move it.
        Assert.True(car.isAI && car.isEngineOn && !car.rg.IsKinematic);
        Assert.Same(start.connect_Nodes[0], car.waypoint);
        Assert.True(start.spawnDone && start.isOccupied);
        Assert.Equal(1, streets.Population.currentTrafficCars);
        Assert.Contains(car, streets.Scheduler.UpdateableObjects);
    }

    [Fact]
    public void A_pooled_car_set_down_again_starts_from_rest_whatever_it_was_doing_when_put_away()
    {
        var streets = Streets.Start();
        var ahead = streets.Node(Lane + new Vector3(0f, 0f, 20f), Nodes.NodeType.Traffic);
        var start = streets.Node(Lane, Nodes.NodeType.Traffic, ahead.Object);
        // Parked 40 to the side, so the final position check proves that the spawn moved the car
        // to the node.
        var car = streets.Car(Lane + new Vector3(40f, 0f, 0f));
        car.rg.Velocity = new Vector3(9f, 0f, 0f);
        car.rg.AngularVelocity = new Vector3(0f, 2f, 0f);
        car.Object.SetActive(false);
        start.pooled_Vehicles = [car];

        start.Spawn();

        Assert.Equal(Vector3.Zero, car.rg.Velocity);
        Assert.Equal(Vector3.Zero, car.rg.AngularVelocity);
        Assert.Equal(Lane, car.Transform.Position);
    }

    [Fact]
    public void An_unseen_traffic_car_is_put_away_after_five_seconds_and_leaves_the_count()
    {
        var (streets, car, _) = Traffic(new Vector3(0f, 0f, 20f));
        // Starts the unseen countdown by hand. The checks at 4.9 and 5.1 seconds then close in on
        // the limit from both sides.
        car.activateTimer = true;

        streets.Play.Seconds(4.9f);
        Assert.True(car.Object.ActiveSelf);
        streets.Play.Seconds(0.2f);

        Assert.False(car.Object.ActiveSelf);
        Assert.True(car.rg.IsKinematic);
        Assert.DoesNotContain(car, streets.Scheduler.UpdateableObjects);
        Assert.Equal(0, streets.Population.currentTrafficCars);
    }

    [Fact]
    public void A_lane_that_ends_stops_the_car_for_good()
    {
        var (streets, car, _) = Traffic(new Vector3(0f, 0f, 20f));
        // This node is not linked to the car's waypoint. Touching it is enough, because it has no
        // connections to go on to.
        var end = streets.Node(Lane + new Vector3(0f, 0f, 40f), Nodes.NodeType.Traffic);

        car.Transform.Position = end.Transform.Position;
        streets.Play.Steps(3);

        Assert.True(end.isOccupied);
        Assert.True(car.rg.IsKinematic);
        Assert.False(car.isEngineOn);
    }

    /// <summary>
    /// The columns are whether the other car is traffic, whether the player drives it, and whether
    /// ours should brake. With neither flag it counts as parked.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    public void Traffic_brakes_for_the_player_s_car_and_other_traffic_ahead_but_not_for_a_parked_car(bool traffic, bool driven, bool brakes)
    {
        var (streets, car, _) = Traffic(new Vector3(0f, 0f, 20f));
        var ahead = new SceneObject("Front Trigger", car.Object);
        // The trigger reaches from 2 to 6 ahead of the car, and the other car, 4.2 long and
        // centred at 5, fills 2.9 to 7.1. They overlap from the first step without the two bodies
        // touching.
        ahead.Transform.LocalPosition = new Vector3(0f, 0f, 4f);
        ahead.Add(new Engine.Physics.BoxCollider { IsTrigger = true, Size = new Vector3(1.5f, 1.2f, 4f) });
        ahead.Add(new AICarTrigger { cs = car });
        var other = streets.Car(Lane + new Vector3(0f, 0f, 5f));
        (other.isAI, other.isDriving) = (traffic, driven);

        streets.Play.Steps(3);

        Assert.Equal(brakes, car.isBraking);
    }

    [Theory]
    [InlineData(true, 5f, 150f)]
    [InlineData(false, 0f, 0f)]
    public void Traffic_brakes_while_the_player_is_ahead_and_lets_go_when_he_steps_away(bool ahead, float drag, float brake)
    {
        var (_, car, _) = Traffic(new Vector3(0f, 0f, 20f));
        // The brake call comes first in both rows, so the second row shows that letting go clears
        // the drag and the brake torque again.
        car.BrakeForPlayer(true);
        if (!ahead)
            car.BrakeForPlayer(false);

        car.Braking();

        Assert.Equal(drag, car.rg.Drag);
        Assert.Equal(brake, car.wheelRL!.BrakeTorque);
    }

    [Fact]
    public void A_full_street_leaves_a_traffic_node_ready_for_a_later_sighting()
    {
        var streets = Streets.Start();
        var ahead = streets.Node(Lane + new Vector3(0f, 0f, 20f), Nodes.NodeType.Traffic);
        var start = streets.Node(Lane, Nodes.NodeType.Traffic, ahead.Object);
        var car = streets.Car(Lane);
        car.Object.SetActive(false);
        start.pooled_Vehicles = [car];
        // Sets the count to the cap without building the cars, so the node is refused for lack of
        // room and not for an empty pool.
        streets.Population.currentTrafficCars = streets.Population.maxTrafficCars;

        start.Spawn();
        // Had the node marked itself done here, the second Spawn below would place nothing.
        Assert.False(start.spawnDone);
        Assert.False(car.Object.ActiveSelf);

        streets.Population.ResetStreetCounts();
        start.Spawn();
        Assert.True(car.Object.ActiveSelf);
    }
}
