/*
 * Checks the two maps in live play: the minimap camera and its HUD ring, the signs for the
 * missions, and the world map opened by its key. Both tests reach the cameras and the radar
 * through the GameManager that Hub finds in the running scene. What each camera sees is judged by
 * its culling mask, and what the HUD shows by comparing textures.
 */
using System.Numerics;
using Lowtide.Content;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Lowtide.Game.Ui;

namespace Lowtide.Playthrough;

public sealed class MapTests
{
    static GameManager Hub(Driver game) => game.Runtime.Find(GameManager.ObjectName)!.Get<GameManager>()!;

    [Fact]
    public void The_minimap_camera_follows_Vosi_into_the_HUD_ring_and_only_the_map_cameras_see_the_map_signs()
    {
        using var game = Driver.StartInPlay();
        var hub = Hub(game);
        // Vosi has to move first, or a camera that merely started above him would pass; the short
        // run afterwards lets it catch up.
        game.Hold(Key.W, 1.5f);
        game.Run(0.2f);

        var mini = hub.minimapCam!;
        var vosi = game.Runtime.FindWithTag("Player")!.Transform.Position;
        // Only X and Z are compared, since the camera hangs at a height of its own.
        Assert.Equal(new Vector2(vosi.X, vosi.Z), new Vector2(mini.Transform.Position.X, mini.Transform.Position.Z));
        var drawer = mini.Get<GUIManager>()!;
        Assert.Same(mini.Get<Camera>()!.Target, drawer.MiniMapTexture);
        Assert.True(drawer.frame!.Object.ActiveInHierarchy);
        Assert.True(drawer.frame.Rect.Width > 100f, "the ring should have been laid out on the screen");

        var street = game.Runtime.Find("PlayerCamera")!.Get<Camera>()!.CullingMask;
        var minimap = mini.Get<Camera>()!.CullingMask;
        // Inactive objects are included so the camera is found even while the world map is closed.
        var world = hub.WorldMapCam!.GetInChildren<Camera>(includeInactive: true)!.CullingMask;
        Assert.False(street.Contains(GameLayers.Radar) || street.Contains(GameLayers.WorldMap) || street.Contains(GameLayers.Invisible));
        Assert.True(minimap.Contains(GameLayers.Radar) && !minimap.Contains(GameLayers.WorldMap) && !minimap.Contains(GameLayers.Invisible));
        Assert.True(world.Contains(GameLayers.WorldMap) && !world.Contains(GameLayers.Radar) && !world.Contains(GameLayers.Invisible));
    }

    [Fact]
    public void Every_mission_is_signed_on_the_minimap_or_its_edge_and_the_world_map_opens_over_Vosi()
    {
        using var game = Driver.StartInPlay();
        var hub = Hub(game);
        game.Run(0.2f);

        var radar = hub.Story_RadarPoint!.Get<Radar>()!;
        Assert.Equal(hub.allMissions.Count, radar.radarObjects.Count);
        var centre = hub.radarTransformHelp!.Position;
        for (var i = 0; i < radar.radarObjects.Count; i++)
        {
            var near = radar.radarObjects[i].Layer == GameLayers.Radar;
            var edge = radar.borderObjects[i];
            Assert.NotEqual(near, edge.Layer == GameLayers.Radar);
            // An edge sign in use must lie switchDistance from the radar's centre, to two
            // decimals.
            if (!near && edge.ActiveSelf)
                Assert.Equal(radar.switchDistance, Vector3.Distance(centre, edge.Transform.Position), 2);
        }

        game.Hold(Key.M, 0.1f);
        game.WaitUntil(() => game.Runtime.Find("WorldMap") is { ActiveInHierarchy: true }, "the world map to open", 2f);
        Assert.False(hub.minimapCam!.ActiveSelf);
        var view = hub.WorldMapCam!;
        Assert.True(view.ActiveInHierarchy);
        Assert.Contains(game.Runtime.Find("WorldMap")!.GetAllInChildren<Image>(), i => i.Texture == view.GetInChildren<Camera>()!.Target);
    }
}
