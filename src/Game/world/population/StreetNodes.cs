using System.Globalization;
using System.Numerics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.World;

/// <summary>Turns a path graph of the city's plan (pavements, lanes) or its parking spots into spawn and path nodes under one parent.</summary>
public static class StreetNodes
{
    /// <summary>A node is touched by whatever passes within this many metres.</summary>
    public const float TouchRadius = 1f;

    /// <summary>
    /// One node per point, connected in the order of its links, so a lane's first link stays the way traffic goes.
    /// A node's yaw faces its first connection.
    /// </summary>
    public static List<Nodes> FromGraph(SceneBuilder s, string name, IReadOnlyList<Vector3> points, IReadOnlyList<IReadOnlyList<int>> links, Nodes.NodeType type, WorldManager? wm)
    {
        var parent = s.Create(name);
        var nodes = new List<Nodes>(points.Count);
        for (var i = 0; i < points.Count; i++)
            nodes.Add(Node(parent, $"{name} {i.ToString(CultureInfo.InvariantCulture)}", points[i], 0f, type, wm));
        for (var i = 0; i < points.Count; i++)
        {
            foreach (var j in links[i])
                nodes[i].connect_Nodes.Add(nodes[j].Object);
            if (links[i].Count > 0 && Facing(points[i], points[links[i][0]]) is { } yaw)
                nodes[i].Transform.Rotation = Rotation.Yaw(yaw);
        }

        return nodes;
    }

    /// <summary>One parked-car node per spot, turned as the spot is.</summary>
    public static List<Nodes> FromSpots(SceneBuilder s, string name, IEnumerable<(Vector3 Position, float Yaw)> spots, WorldManager? wm)
    {
        var parent = s.Create(name);
        return [.. spots.Select((spot, i) => Node(parent, $"{name} {i.ToString(CultureInfo.InvariantCulture)}", spot.Position, spot.Yaw, Nodes.NodeType.ParkedVehicle, wm))];
    }

    /// <summary>One node at a point, turned by a yaw, with the trigger that walkers and cars touch.</summary>
    public static Nodes Node(SceneObject parent, string name, Vector3 at, float yaw, Nodes.NodeType type, WorldManager? wm)
    {
        var o = new SceneObject(name, parent);
        o.Transform.SetPositionAndRotation(at, Rotation.Yaw(yaw));
        o.Add(new SphereCollider { IsTrigger = true, Radius = TouchRadius });
        return o.Add(new Nodes { nodeType = type, wm = wm });
    }

    static float? Facing(Vector3 from, Vector3 to)
    {
        var d = to - from;
        if (d.X == 0f && d.Z == 0f)
            return null;
        return MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
    }
}
