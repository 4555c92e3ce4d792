/*
 * Checks when a guard's vision zone reports the player. Guard builds a new world for each test,
 * with a trigger box under the guard's vision root, and its optional callback adds scenery while
 * the scene is still being built. Each test sets the player's or the zone's state first, then
 * walks him into the box with WalkTo, and reads the outcome from flags on the guard, the zone or
 * the hub.
 */
using System.Numerics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.World;
using static Lowtide.Game.World.PlayerDetected;

namespace Lowtide.Game.Tests.Combat;

public sealed class PerceptionTests
{
    /// <summary>
    /// Positions in the tests are offsets from this point, so a wall or a walk target reads as
    /// metres from the guard.
    /// </summary>
    static readonly Vector3 Post = new(40f, 0f, 40f);

    /// <summary>A guard at its post with one cone reaching 6 m ahead of it, under its vision root.</summary>
    static (NpcWorld World, EnemyAI_Alternate Guard, PlayerDetected Cone) Guard(VisionType kind, Action<SceneBuilder>? more = null)
    {
        EnemyAI_Alternate? guard = null;
        PlayerDetected? cone = null;
        var world = NpcWorld.Start((hub, s) =>
        {
            guard = NpcWorld.Npc(s, "Guard", Post);
            var vision = new SceneObject("Vision", guard.Object);
            var zone = new SceneObject("Cone", vision);
            // With its centre 3 m ahead and a depth of 6 m, the box spans 0 to 6 m ahead and 2 m
            // to either side, so walks to 2 m and 4 m both end inside it.
            zone.Transform.LocalPosition = new Vector3(0f, 1f, 3f);
            zone.Add(new BoxCollider { IsTrigger = true, Size = new(4f, 3f, 6f) });
            cone = zone.Add(new PlayerDetected { parentEnemyObject = guard.Transform, visionType = kind });
            guard.EnemyVision = vision;
            more?.Invoke(s);
        });
        return (world, guard!, cone!);
    }

    [Fact]
    public void A_front_cone_sees_the_player_only_past_the_cover()
    {
        var (world, guard, cone) = Guard(VisionType.FrontVision, s =>
        {
            var wall = s.Create("Wall");
            // The wall is 1 m wide and stands 2 m out, between the guard and a player 4 m ahead.
            wall.Transform.Position = Post + new Vector3(0f, 1f, 2f);
            wall.Add(new BoxCollider { Size = new(1f, 3f, 0.2f) });
        });

        world.Play.WalkTo(Post + new Vector3(0f, 0f, 4f));
        // The line is being cast, so he is inside the zone and the missed detection below is down
        // to the wall.
        Assert.True(cone.castLine);
        Assert.False(guard.playerDetected);

        // A straight line from the post to this spot is 0.75 m aside at the wall's depth, clear of
        // its edge at 0.5 m.
        world.Play.WalkTo(Post + new Vector3(1.5f, 0f, 4f));
        Assert.True(guard.playerDetected);
        Assert.False(guard.EnemyVision!.ActiveSelf);
    }

    [Fact]
    public void A_front_cone_sees_through_a_zone_that_is_no_wall()
    {
        // Such as the reach the player carries before him to find crates.
        var (world, guard, _) = Guard(VisionType.FrontVision, s =>
        {
            var zone = s.Create("Reach");
            zone.Transform.Position = Post + new Vector3(0f, 1f, 3f);
            // This box lies across the whole line to the player as the wall did; being a trigger
            // is what lets the sight pass.
            zone.Add(new BoxCollider { IsTrigger = true, Size = new(3f, 3f, 1.5f) });
        });

        world.Play.WalkTo(Post + new Vector3(0f, 0f, 4f));

        Assert.True(guard.playerDetected);
    }

    [Theory]
    [InlineData(false, false, "Player", true)]
    [InlineData(true, false, "Player", false)]
    [InlineData(false, true, "Player", false)]
    [InlineData(false, false, DisguiseName, false)]
    public void A_rear_zone_feels_a_player_who_neither_creeps_up_nor_wears_the_disguise(bool crouching, bool walking, string name, bool detected)
    {
        var (world, guard, _) = Guard(VisionType.RearVision);
        world.Motor.crouch = crouching;
        world.Motor.isWalkOnly = walking;
        world.Hub.player!.Object.Name = name;

        world.Play.WalkTo(Post + new Vector3(0f, 0f, 2f));

        Assert.Equal(detected, guard.playerDetected);
    }

    [Fact]
    public void A_camera_that_sees_the_player_fails_the_mission_and_shows_the_caught_text_once()
    {
        SceneObject? caught = null;
        var (world, guard, cone) = Guard(VisionType.Camera, s =>
        {
            caught = s.Create("Caught");
            caught.SetActive(false);
        });
        // Set after the build but before the walk, which is when the zone needs it.
        cone.caughtText = caught;

        world.Play.WalkTo(Post + new Vector3(0f, 0f, 4f));

        Assert.True(caught!.ActiveSelf);
        Assert.True(world.Hub.IsRunning(Core.GameManager.LevelFailedRoutine));
        Assert.False(cone.Object.ActiveInHierarchy);
    }
}
