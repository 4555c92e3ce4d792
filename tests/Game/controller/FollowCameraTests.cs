/*
 * Checks how the follow camera picks its state, limits its angles and keeps clear of walls. Start
 * builds a street with a player and a camera that has four named states, loads it and runs one
 * frame so that the camera has taken its place. Tests of states and angles then call the camera's
 * methods directly, while the wall test lets frames pass because the camera needs time to move in.
 */
using System.Numerics;
using Lowtide.Engine;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Torvanix;

namespace Lowtide.Game.Tests.Controller;

public sealed class FollowCameraTests
{
    /// <summary>
    /// These two differ from each other and from the camera's own 120, so the far plane alone tells
    /// which tier was applied.
    /// </summary>
    const float LowFar = 30f;
    const float MidFar = 55f;

    static (Runtime Runtime, v3rdPersonCamera Camera, Camera View) Start(Action<SceneBuilder>? more = null, Vector3 playerAt = default)
    {
        var runtime = new Runtime(new RuntimeOptions { RethrowCallbackErrors = true });
        v3rdPersonCamera? follow = null;
        runtime.Scenes.Register(0, "Street", s =>
        {
            var player = s.Create("Player").Transform;
            player.Position = playerAt;
            var cameraObject = s.Create("PlayerCamera");
            cameraObject.Add(new Camera { FarClip = 120f });
            // The order of the states matters to the tests: Strafing is index 3, and Default at
            // index 0 is the one an unknown name falls back to.
            follow = cameraObject.Add(new v3rdPersonCamera
            {
                target = player,
                offSetPlayerPivot = 1.6f,
                UseDiffFarForLowEndDevices = true,
                UseDiffLIMITForLowEndDevices = true,
                lowEndDeviceFar = LowFar,
                midEndDeviceFar = MidFar,
                CameraStateList =
                {
                    tpCameraStates =
                    [
                        new("Default") { defaultDistance = 3f, right = 0f },
                        new("lowEnd") { defaultDistance = 2f },
                        new("MidEnd") { defaultDistance = 2.5f },
                        new("Strafing") { defaultDistance = 1.5f, yMinLimit = -30f, yMaxLimit = 45f },
                    ],
                },
            });
            more?.Invoke(s);
        });
        runtime.Scenes.LoadNow(0);
        runtime.Tick(0.02f);
        return (runtime, follow!, follow!.Object.Get<Camera>()!);
    }

    [Theory]
    [InlineData(MemoryTier.Low, "lowEnd", LowFar)]
    [InlineData(MemoryTier.Mid, "MidEnd", MidFar)]
    [InlineData(MemoryTier.High, "Default", 120f)]
    public void The_memory_tier_picks_the_state_and_far_plane_and_survives_the_players_set_up(MemoryTier tier, string state, float far)
    {
        var (_, camera, view) = Start();
        // Puts the far plane back to 120, so the High row does not depend on what start-up left
        // there.
        view.FarClip = 120f;

        camera.ApplyMemoryTier(tier);
        // Init runs after the tier is applied, and must not put the default state or far plane
        // back.
        camera.Object.SendMessage("Init");

        Assert.Equal(state, camera.currentStateName);
        Assert.Equal(far, view.FarClip);
    }

    [Fact]
    public void The_camera_starts_behind_a_player_far_from_the_origin_instead_of_sweeping_in()
    {
        var playerAt = new Vector3(100f, 0f, 50f);
        var (_, camera, _) = Start(playerAt: playerAt);

        // The player is about 112 m from the origin, so a camera still on its way from there would
        // be far outside this range.
        Assert.InRange(Vector3.Distance(camera.Transform.Position, playerAt), 1f, 5f);
    }

    [Fact]
    public void An_unknown_state_falls_back_to_the_first_and_asking_for_the_current_one_changes_nothing()
    {
        var (_, camera, _) = Start();
        camera.ChangeState("Strafing", true);

        // The second argument sets smoothing. It stays true here, which shows that asking for the
        // current state returns before anything is changed.
        camera.ChangeState("Strafing", false);
        Assert.True(camera.useSmooth);
        Assert.Equal(3, camera.indexList);

        camera.ChangeState("Underwater", false);
        Assert.Equal(("Default", 0), (camera.currentStateName, camera.indexList));
    }

    [Fact]
    public void Dragging_past_a_pitch_limit_holds_the_pitch_there_while_yaw_keeps_turning()
    {
        var (_, camera, _) = Start();
        camera.ChangeState("Strafing", false);

        // Twenty drags of 10 turn the yaw by 200. The pitch would also reach 200, a negative drag
        // raising it, but stops at the state's limit of 45.
        for (var i = 0; i < 20; i++)
            camera.RotateCamera(10f, -10f);

        Assert.Equal(45f, camera.mouseY);
        Assert.Equal(200f, camera.mouseX, 3);
    }

    [Fact]
    public void A_wall_behind_the_player_pulls_the_camera_in()
    {
        var (runtime, camera, _) = Start(s =>
        {
            var wall = s.Create("Wall");
            // The wall's near face is 1.1 m behind the player, closer than the distance of any of
            // the states.
            wall.Transform.Position = new Vector3(0f, 1.6f, -1.2f);
            wall.Add(new BoxCollider { Size = new Vector3(10f, 10f, 0.2f) });
        });

        // One second of frames gives the camera time to settle.
        for (var i = 0; i < 60; i++)
            runtime.Tick(1f / 60f);

        Assert.InRange(camera.distance, 0.1f, 1.2f);
        // The camera must end on the player's side of the wall, not merely at a short distance.
        Assert.True(camera.Transform.Position.Z > -1.2f);
    }
}
