using System.Numerics;
using Lowtide.Content.Missions;
using Lowtide.Content.Screens;
using Lowtide.Engine.Animation;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.Ui;

namespace Lowtide.Content.Scenes;

/// <summary>The two cameras that look straight down on the town, the minimap's and the world map's, and the signs they see.</summary>
public static class MapSet
{
    const int MinimapSide = 512;
    const int WorldMapWidth = 1280;
    const int WorldMapHeight = 720;

    /// <summary>Half the ground the minimap shows, in metres; edge markers sit a little inside it.</summary>
    const float MinimapReach = 46f;
    const float EdgeRadius = 40f;
    const float MinimapHeight = 150f;
    const float MinimapSmallest = 0.7f;
    const float WorldMapHeightAbove = 400f;
    const float WorldMapStartZoom = 150f;

    /// <summary>Signs float above the roofs so no building hides them from the cameras overhead.</summary>
    const float SignHeight = 60f;
    const float SignRadius = 2.2f;
    const float ArrowLength = 5f;
    const float WorldMapArrowScale = 3.5f;

    /// <summary>What lies beyond the town on the maps: the harbour's deep water.</summary>
    static readonly Colour Ground = Colour.Hex("#1d3a4a");

    static readonly Material Sign = new("Map Sign") { Shading = Shading.Unlit, DoubleSided = true };

    /// <summary>The minimap camera (drawn into the HUD's ring) and the world-map camera; call before the screens are built.</summary>
    public static void Cameras(SceneBuilder s, GameManager hub, Transform player, Transform heading)
    {
        var mini = s.Create("MinimapCamera");
        mini.Transform.SetPositionAndRotation(player.Position + new Vector3(0, MinimapHeight, 0), Rotation.Euler(90f, 0f, 0f));
        mini.Add(new Camera
        {
            Orthographic = true,
            OrthographicSize = MinimapReach,
            NearClip = 1f,
            FarClip = MinimapHeight + 20f,
            CullingMask = LayerMask.Everything.Without(GameLayers.Player).Without(GameLayers.Invisible).Without(GameLayers.WorldMap).Without(GameLayers.Street).Without(Layers.Ui),
            Target = new RenderTexture("Minimap", MinimapSide, MinimapSide),
            FramesPerPicture = 2,

            // A few pixels at most from up here, and wheels hide under their cars anyway.
            SmallestDrawn = MinimapSmallest,
            FogOverride = false,
            ClearToSky = false,
            Background = Ground,
            Depth = -10f,
        });
        mini.Add(new miniCameraScript { MiniMapTarget = player, TD_Cam = heading });
        mini.Add(new GUIManager { MiniMapTexture = mini.Get<Camera>()!.Target, round = true });
        hub.minimapCam = mini;

        // The world map's root is put over the player when the map opens; the camera pans inside it.
        var world = s.Create("WorldMapCamera");
        var view = new SceneObject("View", world);
        view.Transform.LocalPosition = new Vector3(0, WorldMapHeightAbove, 0);
        view.Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
        var camera = view.Add(new Camera
        {
            Orthographic = true,
            OrthographicSize = WorldMapStartZoom,
            NearClip = 1f,
            FarClip = WorldMapHeightAbove + 20f,
            CullingMask = LayerMask.Everything.Without(GameLayers.Player).Without(GameLayers.Radar).Without(GameLayers.Invisible).Without(Layers.Ui),
            Target = new RenderTexture("World Map", WorldMapWidth, WorldMapHeight),
            FogOverride = false,
            ClearToSky = false,
            Background = Ground,
            Depth = -11f,
        });
        view.Add(new WorldCameraMove { cam = camera, _cacheTransform = view.Transform });
        world.SetActive(false);
        hub.WorldMapCam = world;

        var centre = new SceneObject("MinimapCentre", player.Object);
        hub.radarTransformHelp = centre.Transform;
        PlayerArrow(player.Object);
    }

    /// <summary>Marks every mission's place on both maps; call once the story's missions are registered.</summary>
    public static void StoryPoints(SceneBuilder s, GameManager hub)
    {
        var points = s.Create("StoryRadarPoints");
        points.Add(new Radar
        {
            trackedObjects = [.. hub.allMissions.Select(m => m.Object)],
            radarPrefab = Marker(Theme.Accent),
            switchDistance = EdgeRadius,
            helpTransform = hub.radarTransformHelp,
            isSM_Points = true,
        });
        hub.Story_RadarPoint = points;

        // Each step of a mission is marked too: its marks live under the step, so only the step under way shows.
        var steps = s.Create("StepRadarPoints");
        steps.Add(new Radar
        {
            trackedObjects = [.. hub.allMissions.Where(m => m.LevelDesignSet is not null)
                .SelectMany(m => m.LevelDesignSet!.Transform.Children.SelectMany(step => StepMarks(step.Object)))],
            radarPrefab = Marker(StepColour),
            switchDistance = EdgeRadius,
            helpTransform = hub.radarTransformHelp,
        });
    }

    /// <summary>
    /// The places a step sends the player to: its trigger zones. A character's own triggers (his fists, his eyes, his
    /// back) are no place to go, and marked as well they would pile a cluster of marks on him; they count only in a
    /// step that has nothing else to mark.
    /// </summary>
    static IEnumerable<SceneObject> StepMarks(SceneObject step)
    {
        var triggers = step.GetAllInChildren<Collider>(includeInactive: true).Where(c => c.IsTrigger).Select(c => c.Object).Distinct().ToList();
        var places = triggers.Where(t => t.GetInParent<Animator>() is null).ToList();
        return places.Count > 0 ? places : triggers;
    }

    /// <summary>The colour of the next place a running mission sends the player to.</summary>
    public static readonly Colour StepColour = Colour.Hex("#5fd0c0");

    /// <summary>A marker whose first child is the sign itself, a flat disc high over its place.</summary>
    static Template Marker(Colour colour) => new("MapMarker", () =>
    {
        var marker = new SceneObject("MapMarker") { Layer = GameLayers.Invisible };
        var sign = new SceneObject("Sign", marker) { Layer = GameLayers.Invisible };
        sign.Transform.LocalPosition = new Vector3(0, SignHeight, 0);
        sign.Add(new MeshRenderer { Mesh = Prism.Make("Map Sign", SignRadius, 0.2f, 18, colour), Material = Sign, CastsShadows = false });
        var ring = new SceneObject("Ring", sign) { Layer = GameLayers.Invisible };
        ring.Transform.LocalPosition = new Vector3(0, -0.1f, 0);
        ring.Add(new MeshRenderer { Mesh = Prism.Make("Map Sign Ring", SignRadius * 1.35f, 0.2f, 18, Theme.PanelSolid), Material = Sign, CastsShadows = false });
        return marker;
    });

    /// <summary>The player on both maps: an arrow pointing where he faces, larger on the world map.</summary>
    static void PlayerArrow(SceneObject player)
    {
        var mesh = Arrow();
        foreach (var (name, layer, scale) in new[] { ("MinimapArrow", GameLayers.Radar, 1f), ("WorldMapArrow", GameLayers.WorldMap, WorldMapArrowScale) })
        {
            var arrow = new SceneObject(name, player) { Layer = layer };
            arrow.Transform.LocalPosition = new Vector3(0, SignHeight + 1f, 0);
            arrow.Transform.LocalScale = new Vector3(scale);
            arrow.Add(new MeshRenderer { Mesh = mesh, Material = Sign, CastsShadows = false });
        }
    }

    static Mesh Arrow()
    {
        Vector3[] at =
        [
            new(0, 0, ArrowLength * 0.6f),
            new(ArrowLength * 0.4f, 0, -ArrowLength * 0.4f),
            new(0, 0, -ArrowLength * 0.15f),
            new(-ArrowLength * 0.4f, 0, -ArrowLength * 0.4f),
        ];
        Vector3[] positions = [at[0], at[1], at[2], at[0], at[2], at[3]];
        return new Mesh("Minimap Arrow", positions, [.. positions.Select(_ => Vector3.UnitY)], [.. positions.Select(_ => Colour.White)], [0, 1, 2, 3, 4, 5]);
    }
}
