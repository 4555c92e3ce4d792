/*
 * Tests pedestrians and officers on foot: leaving the pool, walking between nodes, being blocked,
 * fleeing, and handing over to their brain. Walker builds an inactive person with a stub brain,
 * tied to the street's scheduler and manager, and EnablePedestrianVision or the manager then
 * brings it out. No camera sees these walkers, and an unseen one is put away, so tests that need
 * it to stay mark it with isSM_Specific first. Most of the checks follow a few world steps,
 * because contacts and the walker's own reactions take effect there.
 */
using System.Numerics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.World;

namespace Lowtide.Game.Tests;

public sealed class WalkerTests
{
    static readonly Vector3 Pavement = new(-150f, 0f, 150f);

    sealed class Brain : INpcBrain
    {
        public bool IsPolice { get; init; }
        public bool IsDead { get; set; }
        public bool HasDetectedPlayer { get; set; }
        public bool Enabled { get; set; }

        public void FelonyBribePaid() { }

        /// <summary>
        /// Raises the flag without telling the walker, who therefore has to notice it during a
        /// step.
        /// </summary>
        public void PlayerDetected() => HasDetectedPlayer = true;
    }

    static OptimizedPedestrians Walker(Streets streets, Vector3 at, bool police = false)
    {
        var o = new SceneObject(police ? "Officer" : "Walker");
        o.Transform.Position = at;
        var body = o.Add(new Rigidbody { IsKinematic = true, UseGravity = false });
        o.Add(new CapsuleCollider { Radius = 0.3f, Height = 1.8f });
        // Disabled here and inactive below, as a pooled walker is, so that being brought out has
        // something to switch on.
        var walker = o.Add(new OptimizedPedestrians
        {
            _cacheRigidbody = body,
            eai = new Brain { IsPolice = police },
            gl = streets.Scheduler,
            wm = streets.Population,
            Enabled = false,
        });
        o.SetActive(false);
        streets.Play.Runtime.Spawn(o);
        return walker;
    }

    /// <summary>
    /// The columns are both counts before the officer is put away, then both after. From 2 and 1
    /// they fall to 1 and 0; a count already at 0 stays there instead of going to -1, and the
    /// police count falls even when the pedestrian count is 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 0)]
    [InlineData(2, 1, 1, 0)]
    [InlineData(0, 0, 0, 0)]
    public void A_put_away_officer_leaves_the_police_count_even_after_the_street_counts_were_reset(
        int pedestrians, int police, int pedestriansAfter, int policeAfter)
    {
        var streets = Streets.Start();
        var officer = Walker(streets, Pavement, police: true);
        var node = streets.Node(Pavement, Nodes.NodeType.Police);
        node.pooledObjects = [officer];
        // Placing the officer changes the counts itself, so the row's numbers are written
        // afterwards; set earlier, they would no longer be what the put-away starts from.
        streets.Population.ShootAlternate(node);
        (streets.Population.currentPedestrians, streets.Population.currentPoliceNPC) = (pedestrians, police);

        // Nothing sees the officer, so his first step puts him away.
        streets.Play.Steps(2);

        Assert.False(officer.Object.ActiveSelf);
        Assert.Equal(pedestriansAfter, streets.Population.currentPedestrians);
        Assert.Equal(policeAfter, streets.Population.currentPoliceNPC);
    }

    [Fact]
    public void A_walker_whose_brain_notices_the_player_stops_walking_and_stands_solid_to_be_fought()
    {
        var streets = Streets.Start();
        var walker = Walker(streets, Pavement);
        var capsule = walker.Object.Get<CapsuleCollider>()!;
        walker._capsuleCollider = capsule;

        // Nothing sees it here: as a mission's walker it stays out all the same.
        walker.isSM_Specific = true;
        walker.EnablePedestrianVision();
        walker.ContinueWalking();
        streets.Play.Steps(2);
        Assert.True(capsule.IsTrigger, "A walker passes through the crowd.");

        walker.eai!.PlayerDetected();
        streets.Play.Steps(1);
        // Read after the step in which the walker reacts, so the exact comparison a second later
        // catches any further movement.
        var at = walker.Transform.Position;
        streets.Play.Seconds(1f);

        Assert.False(walker.Enabled);
        Assert.Equal(at, walker.Transform.Position);
        Assert.False(capsule.IsTrigger);
    }

    [Fact]
    public void A_walker_that_leaves_the_view_is_put_away_two_seconds_later()
    {
        var streets = Streets.Start();
        var walker = Walker(streets, Pavement);
        // The mark is needed only while the walker is brought out unseen. It is cleared before
        // LeftView, since a mission's walker would stay out and the countdown would not show.
        walker.isSM_Specific = true;
        walker.EnablePedestrianVision();
        walker.isSM_Specific = false;
        walker.LeftView();

        streets.Play.Seconds(1.9f);
        Assert.True(walker.Object.ActiveSelf);
        // The walker keeps walking during the two seconds and is not frozen as soon as it leaves
        // the view.
        Assert.True(walker.Transform.Position.Z > Pavement.Z);
        streets.Play.Seconds(0.2f);
        Assert.False(walker.Object.ActiveSelf);
    }

    /// <summary>
    /// Two ways mean back and on, one means back alone, and none is a dead end. Only the first
    /// leads on; the other two send the walker back.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    [InlineData(0)]
    public void At_a_pavement_node_a_walker_never_turns_back_unless_the_way_back_is_the_only_way(int ways)
    {
        var streets = Streets.Start();
        var back = streets.Node(Pavement + new Vector3(0f, 0f, -30f), Nodes.NodeType.Pedestrian);
        var on = streets.Node(Pavement + new Vector3(30f, 0f, 0f), Nodes.NodeType.Pedestrian);
        // With no way on at all, the path ends here and the walker goes back the way it came.
        var crossing = streets.Node(Pavement, Nodes.NodeType.Pedestrian, ways switch { 2 => [back.Object, on.Object], 1 => [back.Object], _ => [] });
        // Keeps the crossing from sending out people of its own, so the eight below are the ones
        // it deals with.
        crossing.AllowSpawn = false;

        // Eight walkers face the same choice, so a wrong turn shows even if it happens just some
        // of the time. ToList builds them once; otherwise each loop below would create new ones.
        var walkers = Enumerable.Range(0, 8).Select(_ => Walker(streets, Pavement + new Vector3(0f, 0f, -5f))).ToList();
        foreach (var w in walkers)
        {
            w.PreviousNode = back.Object;
            w.isSM_Specific = true;
            w.EnablePedestrianVision();
            // The walkers are brought out 5 short of the crossing and moved onto it only now, so
            // the previous node is known before they touch it.
            w.Transform.Position = Pavement;
        }

        streets.Play.Steps(3);

        var next = ways == 2 ? on : back;
        foreach (var w in walkers)
        {
            Assert.Same(next.Object, w.currentNode);
            var towards = Vector3.Normalize(next.Transform.Position - w.Transform.Position);
            // A dot product of 0.95 allows about 18 degrees between the walker's heading and the
            // way to the node.
            Assert.True(Vector3.Dot(w.Transform.Forward, towards) > 0.95f, "The walker faces the node it goes to.");
        }
    }

    [Fact]
    public void An_officer_placed_while_the_player_is_wanted_chases_with_his_brain_instead_of_walking()
    {
        var streets = Streets.Start();
        var heat = streets.Play.Runtime.Spawn(new SceneObject("Felony")).Add(new FelonySystem());
        streets.Population.fs = heat;
        // The heat has to be raised before the officer comes out, because the choice between
        // walking and chasing is checked right after that call, without a step in between.
        heat.IncreaseHeatLevel(FelonySystem.MeleeHeat);
        var officer = Walker(streets, Pavement, police: true);

        officer.EnablePedestrianVision();

        Assert.True(officer.Object.ActiveSelf);
        Assert.False(officer.Enabled);
        Assert.True(officer.eai!.Enabled);
    }

    [Fact]
    public void A_walker_blocked_by_two_people_walks_on_only_after_both_have_gone()
    {
        var streets = Streets.Start();
        var walker = Walker(streets, Pavement);
        var feeler = new SceneObject("AICarDector", walker.Object);
        // The feeler and the walker refer to each other: the sensor reports what it meets to the
        // walker, and the test reads the sensor's radius through it.
        walker.sensor = feeler.Add(new DetectingObstacles { _sphereCollier = feeler.Add(new SphereCollider()), _opP = walker });
        walker.isSM_Specific = true;
        walker.EnablePedestrianVision();
        var ahead = Pavement + new Vector3(0f, 0f, 0.5f);
        // ToList runs the spawning now and once. Left lazy, nobody would stand ahead, and each
        // later use of an index would spawn another person.
        var people = Enumerable.Range(0, 2).Select(i =>
        {
            var o = new SceneObject($"Passer-by {i}") { Tag = DetectingObstacles.PedestrianTag };
            o.Transform.Position = ahead;
            o.Add(new Rigidbody { IsKinematic = true, UseGravity = false });
            o.Add(new CapsuleCollider { Radius = 0.3f, Height = 1.8f });
            return streets.Play.Runtime.Spawn(o);
        }).ToList();

        streets.Play.Steps(3);
        Assert.Equal(0f, walker.currentSpeed);
        // The feeler grows from 1 to 1.2 while the way is blocked, so a person at its very edge
        // does not make the walker stop and start.
        Assert.Equal(1.2f, walker.sensor._sphereCollier.Radius, 3);

        // One of two leaves and the walker must still stand. A plain blocked flag, cleared by the
        // first exit, would fail here.
        people[0].Transform.Position += new Vector3(30f, 0f, 0f);
        streets.Play.Steps(3);
        Assert.Equal(0f, walker.currentSpeed);

        people[1].Transform.Position += new Vector3(-30f, 0f, 0f);
        streets.Play.Steps(3);
        Assert.Equal(walker.walkSpeed, walker.currentSpeed);
        Assert.Equal(1f, walker.sensor._sphereCollier.Radius, 3);
    }

    [Fact]
    public void A_frightened_walker_runs_from_the_shot_and_walks_on_once_it_has_calmed_down()
    {
        var streets = Streets.Start();
        var walker = Walker(streets, Pavement);
        walker.isSM_Specific = true;
        walker.EnablePedestrianVision();
        // The shot falls 4 ahead in the direction of walking, so fleeing means turning round
        // towards lower Z.
        var shot = Pavement + new Vector3(0f, 0f, 4f);

        walker.Flee(shot);
        streets.Play.Seconds(1f);

        Assert.Equal(OptimizedPedestrians.FleeSpeed, walker.currentSpeed);
        Assert.True(walker.Transform.Position.Z < Pavement.Z - 3f, "The walker runs away from the shot.");
        // One second of the panic has already passed, so waiting its full length again goes safely
        // beyond its end.
        streets.Play.Seconds(walker.panicSeconds);
        Assert.False(walker.IsFleeing);
        Assert.Equal(walker.walkSpeed, walker.currentSpeed);
    }
}
