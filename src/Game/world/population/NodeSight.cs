using System.Numerics;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.World;

/// <summary>
/// The spawn nodes' eyes: a node counts as seen while it lies inside a street camera's view, farther off than a
/// person would see something appear from nothing and near enough to matter. Coming into sight spawns at it, going out of
/// sight readies it again; a parked car whose spot lies far from every camera goes back to its pool, so the cars
/// follow the player round the town.
/// </summary>
public sealed class NodeSight : Component
{
    public List<Nodes> nodes = [];

    /// <summary>Nodes closer than this to the camera would spawn before the player's eyes.</summary>
    public float nearSight = 22f;

    public float farSight = 85f;

    /// <summary>A parked car whose spot lies farther than this from every camera is put back in its pool.</summary>
    public float parkedRecall = 160f;

    bool[] seen = [];
    readonly List<(Frustum Frustum, Vector3 Eye)> views = [];

    protected override void OnLateUpdate()
    {
        if (seen.Length != nodes.Count)
            seen = new bool[nodes.Count];
        Views();
        if (views.Count == 0)
            return;
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            var at = node.Transform.Position;
            var (inSight, nearest) = Sight(at);
            if (inSight != seen[i])
            {
                seen[i] = inSight;
                if (inSight)
                    node.Spawn();
                else if (node.wm is { GenerateMethod: WorldManager.GenerationMethod.Vision })
                    node.spawnDone = false;
            }

            if (!inSight && node.nodeType == Nodes.NodeType.ParkedVehicle && nearest > parkedRecall)
                Recall(node);
        }
    }

    /// <summary>The views of the enabled street cameras: perspective ones that draw to the screen, not the map's.</summary>
    void Views()
    {
        views.Clear();
        foreach (var camera in Runtime.Visibility.Cameras)
            if (camera.IsActiveAndEnabled && !camera.Orthographic && camera.Target is null)
                views.Add((camera.Frustum, camera.Transform.Position));
    }

    (bool InSight, float Nearest) Sight(Vector3 at)
    {
        var nearest = float.PositiveInfinity;
        var inSight = false;
        var point = new Bounds(at, at + Vector3.UnitY);
        foreach (var (frustum, eye) in views)
        {
            var d = Vector3.Distance(at, eye);
            nearest = MathF.Min(nearest, d);
            if (!inSight && d >= nearSight && d <= farSight && frustum.Intersects(point))
                inSight = true;
        }

        return (inSight, nearest);
    }

    /// <summary>A car still standing on its spot goes back to the pool and frees the spot.</summary>
    static void Recall(Nodes node)
    {
        if (node.OccupiedBy is not { ActiveSelf: true } car || car.Get<Player.CarScript>() is not { isDriving: false, isDead: false })
            return;
        car.SetActive(false);
        node.isOccupied = false;
        node.OccupiedBy = null;
    }
}
