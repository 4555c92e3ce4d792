using System.Numerics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;

namespace Lowtide.Game.Ui;

/// <summary>
/// Marks tracked places on both maps: a minimap marker, one that sticks to the minimap's edge when the place is far,
/// and a large one for the world map.
/// </summary>
public sealed class Radar : Component
{
    const float WorldMapMarkerScale = 5f;

    public SceneObject[] trackedObjects = [];
    public Template? radarPrefab;

    /// <summary>Beyond this distance from the centre the edge marker is used; it is also the edge's radius.</summary>
    public float switchDistance = 40f;

    public Transform? helpTransform;

    /// <summary>The places are mission markers, and completed missions get no edge marker.</summary>
    public bool isSM_Points;

    public List<SceneObject> radarObjects = [];
    public List<SceneObject> borderObjects = [];
    public List<SceneObject> bigMapObjects = [];

    protected override void OnStart()
    {
        if (radarPrefab is null)
            return;
        foreach (var place in trackedObjects)
        {
            radarObjects.Add(Marker(place));
            var edge = Marker(place);
            borderObjects.Add(edge);
            var big = Runtime.Instantiate(radarPrefab, place.Transform.Position, Quaternion.Identity);
            big.Transform.LocalScale = new Vector3(WorldMapMarkerScale);
            big.Transform.SetParent(place.Transform);
            if (big.Transform.ChildCount > 0)
                big.Transform.GetChild(0).Object.Layer = MapLayers.WorldMap;
            bigMapObjects.Add(big);
            if (isSM_Points && place.Get<LevelManager>() is { levelStatus: LevelManager.LevelStatus.Completed })
                edge.SetActive(false);
        }
    }

    protected override void OnPhysicsStep()
    {
        if (helpTransform is not { } centre)
            return;
        for (var i = 0; i < radarObjects.Count && i < borderObjects.Count; i++)
        {
            var marker = radarObjects[i];
            var edge = borderObjects[i];
            var far = Vector3.Distance(marker.Transform.Position, centre.Position) > switchDistance;
            if (far)
            {
                centre.LookAt(marker.Transform.Position);
                edge.Transform.Position = centre.Position + (centre.Forward * switchDistance);
            }

            SetLayer(edge, far ? MapLayers.Radar : MapLayers.Invisible);
            SetLayer(marker, far ? MapLayers.Invisible : MapLayers.Radar);
        }
    }

    protected override void OnDisable()
    {
        foreach (var marker in radarObjects.Concat(borderObjects))
            marker.SetActive(false);
    }

    SceneObject Marker(SceneObject place)
    {
        var marker = Runtime.Instantiate(radarPrefab!, place.Transform.Position, Quaternion.Identity, place.Transform);
        marker.Transform.Position = place.Transform.Position;
        return marker;
    }

    static void SetLayer(SceneObject marker, int layer)
    {
        marker.Layer = layer;
        if (marker.Transform.ChildCount > 0)
            marker.Transform.GetChild(0).Object.Layer = layer;
    }
}
