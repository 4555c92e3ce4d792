/*
 * Checks how pedestrians take fright and when a car kills an NPC. Pedestrian builds a walker whose
 * speed shows its mood: 0 while it cowers, EscapeSpeed once it runs. Kerbside builds an NPC and a
 * car some way off, which the test then moves into it. The fright tests depend on elapsed time, so
 * their waits must stay on the right side of the routine's own delays.
 */
using System.Numerics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Player;
using Lowtide.Game.World;

namespace Lowtide.Game.Tests.Combat;

public sealed class PanicTests
{
    /// <summary>A pedestrian out on its walk, its brain asleep until it notices the player.</summary>
    static (NpcWorld World, EnemyAI_Alternate Npc, OptimizedPedestrians Walker) Pedestrian(string[]? reactions = null)
    {
        EnemyAI_Alternate? npc = null;
        OptimizedPedestrians? walker = null;
        var world = NpcWorld.Start((hub, s) =>
        {
            npc = NpcWorld.Npc(s, "Walker", new Vector3(20, 0, 20), 50, n =>
            {
                n.NPCType = EnemyAI_Alternate.NpcType.Friendly;
                n.NPCState = EnemyAI_Alternate.NPC_STATE.Patrolling;
                n.panicReact = reactions ?? [];
                n.Enabled = false;
            });
            var body = npc.Object.Add(new Rigidbody { IsKinematic = true, UseGravity = false });
            // The walker needs both the brain and the rigid body, so it is added last. It is
            // disabled as well, and the tests read currentSpeed as a value without looking at any
            // distance covered.
            walker = npc.Object.Add(new OptimizedPedestrians { _cacheRigidbody = body, eai = npc, currentSpeed = 1.2f, Enabled = false });
        });
        return (world, npc!, walker!);
    }

    [Fact]
    public void A_struck_pedestrian_cowers_three_seconds_then_runs_and_a_second_blow_only_pleads()
    {
        var (world, npc, walker) = Pedestrian();

        npc.GetHit(5, false, false);
        // One second in, the walker is still cowering; the next wait reaches 3.5 seconds, past the
        // three-second fright.
        world.Seconds(1f);
        Assert.Equal(0f, walker.currentSpeed);
        Assert.True(npc.hittedOnced && npc.panicOnced);
        Assert.False(npc.playerDetected);

        world.Seconds(2.5f);
        Assert.Equal(EnemyAI_Alternate.EscapeSpeed, walker.currentSpeed);

        npc.GetHit(5, false, false);
        // A second cowering would show as speed 0 by now. The blow still hurts: 50 - 5 - 5 leaves
        // 40.
        world.Seconds(1f);
        Assert.Equal(EnemyAI_Alternate.EscapeSpeed, walker.currentSpeed);
        Assert.Equal(40, npc.hm.health);
    }

    [Fact]
    public void A_gunshot_stops_a_walker_for_its_fright_once_then_sends_it_running_on()
    {
        var (world, npc, walker) = Pedestrian([EnemyAI_Alternate.TerrifiedState]);

        npc.PanicByShooting();
        // The fright must still hold at 2 seconds and be over by 4.5.
        world.Seconds(2f);
        Assert.Equal(0f, walker.currentSpeed);
        Assert.True(npc.IsRunning(EnemyAI_Alternate.PanicByShootingRoutine));

        world.Seconds(2.5f);
        Assert.Equal(EnemyAI_Alternate.EscapeSpeed, walker.currentSpeed);

        // Frightened once, it hears the next shot and runs on.
        walker.currentSpeed = 1.2f;
        // With the speed put back to 1.2, either another stop or another burst to EscapeSpeed
        // would be noticed.
        npc.PanicByShooting();
        world.Seconds(0.5f);
        Assert.Equal(1.2f, walker.currentSpeed);
    }

    /// <summary>An NPC on the pavement that cars can run down, and a car parked a way off, to be moved into it.</summary>
    static (NpcWorld World, EnemyAI_Alternate Npc, CarScript Car) Kerbside(string name, Action<EnemyAI_Alternate> tweak, bool moving, bool isDriving, bool isAI)
    {
        EnemyAI_Alternate? npc = null;
        CarScript? script = null;
        var world = NpcWorld.Start((hub, s) =>
        {
            npc = NpcWorld.Npc(s, name, new Vector3(40f, 0f, 40f), 50, n =>
            {
                // The NPC reacts to objects bearing a listed tag, and the car below carries this
                // one. The caller's tweak runs afterwards and could replace the list.
                n.OnCollsionHit_Tags = [CarScript.PlayerCarTag];
                tweak(n);
            });
            npc.Object.Add(new Rigidbody { IsKinematic = true, UseGravity = false });
            // As a trigger, the capsule reports the car's overlap without being pushed by it or
            // stopping it.
            npc.Object.Add(new CapsuleCollider { Radius = 0.3f, Height = 1.8f, Centre = new(0f, 0.9f, 0f), IsTrigger = true });
            var car = s.Create("Car");
            car.Tag = CarScript.PlayerCarTag;
            // Ten metres off, so that no contact happens before a test moves the car.
            car.Transform.Position = new Vector3(40f, 0f, 30f);
            car.Add(new BoxCollider { Size = new(2f, 1.4f, 4f), Centre = new(0f, 0.7f, 0f) });
            script = car.Add(new CarScript
            {
                hm = car.Add(new Core.HealthManager { maxHealth = 100, health = 100 }),
                rg = car.Add(new Rigidbody { IsKinematic = !moving, UseGravity = false }),
                isDriving = isDriving,
                isAI = isAI,
            });
        });
        return (world, npc!, script!);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, true)]
    [InlineData(false, false, false)]
    public void A_driven_car_runs_an_npc_down_and_a_parked_one_does_not(bool isDriving, bool isAI, bool dies)
    {
        var (world, npc, car) = Kerbside("Walker", _ => { }, moving: false, isDriving, isAI);
        // The car is 4 metres long, so centred here it spans 37.5 to 41.5 and covers the NPC at
        // 40. It has no velocity: isDriving alone decides the death, and isAI changes nothing.
        car.Transform.Position = new Vector3(40f, 0f, 39.5f);
        world.Steps(3);

        Assert.Equal(dies, npc.isDead);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(8f, true)]
    public void A_passenger_walking_up_to_the_player_s_standing_car_stops_at_it_and_one_at_speed_runs_her_down(float speed, bool dies)
    {
        var (world, npc, car) = Kerbside("Passenger", n => n.isProstitute = true, moving: speed > 0f, isDriving: true, isAI: false);
        npc.Object.Tag = EnemyAI_Alternate.PedestrianTag;
        // The front edge comes to 40.2, just into the passenger. The car is being driven in both
        // rows, so for her it is the speed that decides.
        car.Transform.Position = new Vector3(40f, 0f, 38.2f);
        // The body is kinematic in the standing row and dynamic in the other, so a velocity is
        // given just where physics will carry it.
        if (speed > 0f)
            car.rg.Velocity = new Vector3(0f, 0f, speed);
        world.Steps(3);

        Assert.Equal(dies, npc.isDead);
    }
}
