/*
 * Checks the map displays: which radar marker shows for a near or distant place, how far the world
 * map view can move, and where the minimap lies on the screen. The first two build their component
 * inside a started world, while the last needs only a GUIManager and a screen size.
 */
using System.Numerics;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.Ui;

namespace Lowtide.Game.Tests;

public sealed class MapTests
{
    static void Returning(SavedGame store) => store.SetInt(MissionKeys.Level1CompletedOnce, 1);

    /// <summary>
    /// The switch distance itself still counts as near: 30 keeps the ordinary marker, 30.5 moves to
    /// the edge.
    /// </summary>
    [Theory]
    [InlineData(30f, false)]
    [InlineData(30.5f, true)]
    [InlineData(200f, true)]
    public void A_place_beyond_the_switch_distance_is_shown_on_the_minimap_edge_in_its_direction(float distance, bool onEdge)
    {
        Radar? radar = null;
        var play = PlayWorld.Start(Returning, (_, s) =>
        {
            var centre = s.Create("Centre").Transform;
            var place = s.Create("Pier");
            place.Transform.Position = new Vector3(distance, 0f, 0f);
            var sign = new Template("Marker", () =>
            {
                var o = new SceneObject("Marker");
                new SceneObject("Sign", o);
                return o;
            });
            radar = s.Create("Radar").Add(new Radar { trackedObjects = [place], radarPrefab = sign, helpTransform = centre, switchDistance = 30f });
        });

        play.Steps(2);

        var edge = radar!.borderObjects[0];
        // Both markers exist at once, and the layer decides which of them is seen, so exactly one
        // must be on the radar layer.
        Assert.Equal(onEdge ? MapLayers.Radar : MapLayers.Invisible, edge.Transform.GetChild(0).Object.Layer);
        Assert.Equal(onEdge ? MapLayers.Invisible : MapLayers.Radar, radar.radarObjects[0].Layer);
        if (onEdge)
            Assert.Equal(30f, edge.Transform.Position.X, 3);
        Assert.Equal(MapLayers.WorldMap, radar.bigMapObjects[0].Transform.GetChild(0).Object.Layer);
    }

    /// <summary>
    /// At an orthographic size of 100 the view may reach 400 either way in x and 150 in z. A
    /// position within that is kept, and the height of 50 is left alone.
    /// </summary>
    [Theory]
    [InlineData(1000f, -1000f, 400f, -150f)]
    [InlineData(-1000f, 1000f, -400f, 150f)]
    [InlineData(10f, 20f, 10f, 20f)]
    public void The_world_map_view_stays_inside_the_map_for_its_zoom(float x, float z, float clampedX, float clampedZ)
    {
        WorldCameraMove? mover = null;
        PlayWorld.Start(Returning, (_, s) =>
        {
            var rig = s.Create("MapRig");
            var camera = rig.Add(new Camera { Orthographic = true, OrthographicSize = 100f });
            mover = rig.Add(new WorldCameraMove { _cacheTransform = rig.Transform, cam = camera });
        });

        mover!._cacheTransform!.LocalPosition = new Vector3(x, 50f, z);
        mover.Clamp();

        Assert.Equal(new Vector3(clampedX, 50f, clampedZ), mover._cacheTransform.LocalPosition);
    }

    [Fact]
    public void The_minimap_takes_its_share_of_the_screen()
    {
        var rect = new GUIManager().RectFor(1920f, 1080f);

        // On a 1920 by 1080 screen these figures come to 0.81 and 0.18 of the width, and 0.02 and
        // 0.28 of the height.
        Assert.Equal(1555.2f, rect.X, 2);
        Assert.Equal(21.6f, rect.Y, 2);
        Assert.Equal(345.6f, rect.Width, 2);
        Assert.Equal(302.4f, rect.Height, 2);
    }
}
