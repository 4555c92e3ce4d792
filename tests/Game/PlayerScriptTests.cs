/*
 * Drives the player through swimming, carrying a crate and movement locks in a stepped world.
 * Start adds to the player what these tests need (a controller, an animator and an attack zone),
 * plus a harbour at the origin and a crate far off, and returns them as a Rig. Tests then move the
 * player or crate by setting positions, step the world so the triggers and blends catch up, and
 * press the hub's buttons, whose effects are checked without a further step.
 */
using System.Numerics;
using Lowtide.Engine.Animation;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Lowtide.Game.Player;
using Lowtide.Game.Services;
using Torvanix.CharacterController;

namespace Lowtide.Game.Tests;

public sealed class PlayerScriptTests
{
    /// <summary>
    /// The harbour is 10 by 10 about the origin, reaching 5 along x and z, so 40 is well clear of
    /// it.
    /// </summary>
    static readonly Vector3 Dry = new(40f, 0f, 40f);

    sealed record Rig(PlayWorld Play, PlayerScript Player, vTopDownController Controller, Animator Animator, SpecialAttackZoneScript Zone, SceneObject Crate)
    {
        public float Swim => Animator.GetFloat("Swim");
    }

    static Rig Start()
    {
        vTopDownController? controller = null;
        SpecialAttackZoneScript? zone = null;
        SceneObject? crate = null;
        // The scene callback runs inside this call and fills the three locals above, which is why
        // they can be read as non-null at the end.
        var play = PlayWorld.Start(store =>
        {
            store.SetInt(MissionKeys.Level1CompletedOnce, 1);
            store.SetInt("StoryVideoDisplayed", 1);
        }, (hub, s) =>
        {
            var player = hub.player!.Object;
            controller = player.Add(new vTopDownController());
            var animation = new AnimatorController("Player").AddFloat("Swim").AddFloat("PickCrate").AddBool("InDynamicAction");
            animation.AddLayer("Base").AddState("Idle");
            player.Add(new Animator { Skeleton = new Skeleton([new Bone("Hips", -1, Vector3.UnitY, Quaternion.Identity)]), Controller = animation });
            var water = s.Create("Harbour");
            water.Tag = PlayerScript.WaterTag;
            water.Add(new Rigidbody { UseGravity = false, Constraints = RigidbodyConstraints.FreezeAll });
            water.Add(new BoxCollider { Size = new(10f, 2f, 10f) });
            crate = s.Create("D_Crate");
            crate.Transform.Position = new Vector3(-30f, 0f, -30f);
            crate.Add(new Rigidbody { UseGravity = false });
            crate.Add(new BoxCollider { Size = new(0.6f, 0.6f, 0.6f) });
            var button = s.Create("CrateButton");
            button.SetActive(false);
            var front = new SceneObject("AttackZone", player);
            // In the player's own space the zone runs from z = 0 to 1.2. A 0.6 crate placed 0.9
            // ahead spans 0.6 to 1.2 and so lies inside it.
            front.Add(new BoxCollider { IsTrigger = true, Size = new(1.2f, 1.8f, 1.2f), Centre = new(0f, 0f, 0.6f) });
            zone = front.Add(new SpecialAttackZoneScript { Player_parent = player, Action_button = button });
            hub.player.saz = zone;
        });
        // The hub puts the player at a spawn point as it starts; the tests start him on dry land.
        play.World.Player.Transform.Position = Dry;
        play.Steps(1);
        return new Rig(play, play.World.Player, controller!, play.World.Player.animator!, zone!, crate!);
    }

    /// <summary>Steps until the ramp settles, counting the steps in which "Swim" changed.</summary>
    static int RampSteps(Rig rig)
    {
        var changes = 0;
        var last = rig.Swim;
        // Sixty steps leave ample room for a ten-step blend. Idle steps before or after it add
        // nothing to the count, while a blend that never settled would return 60.
        for (var i = 0; i < 60; i++)
        {
            rig.Play.Steps(1);
            if (rig.Swim != last)
                changes++;
            last = rig.Swim;
        }

        return changes;
    }

    /// <summary>
    /// Both flags are set while still on land so that their clearing can be put down to the water.
    /// Ten changes from 0 to 1 make an average of 0.1 a step.
    /// </summary>
    [Fact]
    public void Walking_into_water_ends_a_crouch_and_blends_to_swimming_in_ten_steps_with_running_allowed()
    {
        var rig = Start();
        rig.Controller.crouch = true;
        rig.Controller.isWalkOnly = true;

        rig.Player.Transform.Position = Vector3.Zero;
        var steps = RampSteps(rig);

        Assert.False(rig.Controller.crouch);
        Assert.False(rig.Controller.isWalkOnly);
        Assert.Equal(1f, rig.Swim);
        Assert.Equal(10, steps);
    }

    [Fact]
    public void Leaving_the_water_halfway_in_turns_the_blend_back_from_where_it_was()
    {
        var rig = Start();
        rig.Player.Transform.Position = Vector3.Zero;
        rig.Play.Steps(5);
        var halfway = rig.Swim;
        // The range is wide because the test needs only a blend under way, not an exact value; at
        // 0 or 1 the turn back would prove nothing.
        Assert.InRange(halfway, 0.05f, 0.95f);

        rig.Player.Transform.Position = Dry;
        rig.Play.Steps(1);
        Assert.True(rig.Swim <= halfway, "the blend should not keep rising once out of the water");
        RampSteps(rig);
        Assert.Equal(0f, rig.Swim);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_crate_button_lifts_an_offered_crate_unless_crouching(bool crouching, bool lifted)
    {
        var rig = Start();
        rig.Crate.Transform.Position = Dry + new Vector3(0f, 0f, 0.9f);
        rig.Play.Steps(2);
        Assert.Equal(SpecialAttackZoneScript.InteractionType.allowPick, rig.Zone.interactionType);
        Assert.True(rig.Zone.Action_button!.ActiveSelf);

        // Crouching starts only after the crate is on offer, so a refusal comes from the button
        // press and not from the zone.
        rig.Controller.crouch = crouching;
        rig.Play.Hub.Player_DynamicAction();

        Assert.Equal(lifted, rig.Player.inDynamicAction);
        Assert.Equal(lifted, rig.Controller.isWalkOnly);
        Assert.Equal(lifted, rig.Crate.Transform.Parent == rig.Player.Transform);
        Assert.Equal(lifted, rig.Crate.Get<Rigidbody>()!.IsKinematic);
        // A crate left on the ground has no parent and its local position says nothing about the
        // carry, so the offset is checked only after a lift.
        if (lifted)
            Assert.Equal(new Vector3(0f, 1.5f, 0.2f), rig.Crate.Transform.LocalPosition);
    }

    [Fact]
    public void Putting_a_crate_down_leaves_it_where_it_is_and_lets_the_player_run_again()
    {
        var rig = Start();
        rig.Crate.Transform.Position = Dry + new Vector3(0f, 0f, 0.9f);
        rig.Play.Steps(2);
        rig.Play.Hub.Player_DynamicAction();
        Assert.True(rig.Player.inDynamicAction);
        var carriedAt = rig.Crate.Transform.Position;

        // The same button puts the crate down while one is carried. No step runs between reading
        // carriedAt and the comparison, so the positions can be compared exactly.
        rig.Play.Hub.Player_DynamicAction();

        Assert.False(rig.Player.inDynamicAction);
        Assert.False(rig.Controller.isWalkOnly);
        Assert.Null(rig.Crate.Transform.Parent);
        Assert.Equal(carriedAt, rig.Crate.Transform.Position);
        Assert.False(rig.Crate.Get<Rigidbody>()!.IsKinematic);
        Assert.True(rig.Crate.Get<Collider>()!.Enabled);
    }

    [Fact]
    public void A_crate_that_leaves_the_zone_is_no_longer_offered()
    {
        var rig = Start();
        rig.Crate.Transform.Position = Dry + new Vector3(0f, 0f, 0.9f);
        rig.Play.Steps(2);
        Assert.Same(rig.Crate, rig.Zone.currentTarget_Dynamic);

        rig.Crate.Transform.Position = new Vector3(-30f, 0f, -30f);
        rig.Play.Steps(2);

        Assert.Equal(SpecialAttackZoneScript.InteractionType.None, rig.Zone.interactionType);
        Assert.Null(rig.Zone.currentTarget_Dynamic);
        Assert.False(rig.Zone.Action_button!.ActiveSelf);
    }

    [Fact]
    public void The_walk_run_button_toggles_walking_and_a_lock_in_first_person_holds_the_body_and_its_controller()
    {
        var rig = Start();
        var hub = rig.Play.Hub;

        hub.Player_WalkRun();
        Assert.True(rig.Controller.isWalkOnly);
        hub.Player_WalkRun();
        Assert.False(rig.Controller.isWalkOnly);

        var body = rig.Player.Object.Get<Rigidbody>()!;
        var firstPerson = rig.Player.Object.Add(new Engine.Navigation.FirstPersonController());
        // Starting from a body that is not kinematic, in the first-person view and with sprinting
        // allowed, makes each of the lock's changes visible. Unlocking is checked for the body,
        // controller and movement, but not for sprinting.
        body.IsKinematic = false;
        hub.viewType = GameManager.ViewType.FPS;
        rig.Controller.canSprint = true;
        hub.LockUnlockPlayerMovement(true);
        Assert.True(body.IsKinematic);
        Assert.False(firstPerson.Enabled);
        Assert.False(rig.Controller.canSprint);
        Assert.True(rig.Controller.LockMovement);
        hub.LockUnlockPlayerMovement(false);
        Assert.False(body.IsKinematic);
        Assert.True(firstPerson.Enabled);
        Assert.False(rig.Controller.LockMovement);
    }
}
