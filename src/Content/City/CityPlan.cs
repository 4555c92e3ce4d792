using System.Numerics;
using Lowtide.Engine.Graphics;

namespace Lowtide.Content.City;

/// <summary>
/// The city as data: districts, a road graph and the lots along its roads. Meshes, colliders and every later map
/// are derived from one plan, so they cannot disagree. Plan points are (x, z) on the ground, in metres.
/// </summary>
public sealed class CityPlan
{
    public required IReadOnlyList<District> Districts { get; init; }
    public required RoadGraph Roads { get; init; }
    public required IReadOnlyList<Lot> Lots { get; init; }

    /// <summary>The places a player or a mission looks for, by name.</summary>
    public IReadOnlyList<Place> Places { get; init; } = [];

    public IReadOnlyList<SpawnPoint> Spawns { get; init; } = [];

    /// <summary>Where people walk: points on the pavements and crossings, linked both ways.</summary>
    public PathGraph Pavement { get; init; } = PathGraph.Empty;

    /// <summary>Where cars drive: closed loops, each point's first link the next point of its loop.</summary>
    public PathGraph Lanes { get; init; } = PathGraph.Empty;

    /// <summary>Kerbside bays where a car may stand, each facing along its lane.</summary>
    public IReadOnlyList<Spot> Parking { get; init; } = [];

    public Place Place(string name) => Places.First(p => p.Name == name);

    public District DistrictAt(Vector2 point) =>
        Districts.FirstOrDefault(d => d.Contains(point)) ?? Districts[0];
}

/// <summary>A named quarter with its own look, so that a player knows at a glance where they stand.</summary>
public sealed record District(string Name, Vector2 Min, Vector2 Max, DistrictLook Look)
{
    public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;
}

/// <summary>What the buildings of a district wear: their renders, roofs and shutters.</summary>
public sealed record DistrictLook(IReadOnlyList<Colour> Walls, IReadOnlyList<Colour> Roofs, IReadOnlyList<Colour> Shutters);

/// <summary>Crossings and ends of roads, joined by straight segments.</summary>
public sealed class RoadGraph
{
    public required IReadOnlyList<RoadNode> Nodes { get; init; }
    public required IReadOnlyList<RoadSegment> Segments { get; init; }

    public Vector2 Start(RoadSegment s) => Nodes[s.From].Position;

    public Vector2 End(RoadSegment s) => Nodes[s.To].Position;

    public float Length(RoadSegment s) => Vector2.Distance(Start(s), End(s));

    /// <summary>The unit direction from a segment's first node to its second.</summary>
    public Vector2 Direction(RoadSegment s) => Vector2.Normalize(End(s) - Start(s));

    /// <summary>The unit direction to the right of travel along a segment: +x for a road that runs along +z.</summary>
    public Vector2 Right(RoadSegment s)
    {
        var d = Direction(s);
        return new Vector2(d.Y, -d.X);
    }

    /// <summary>The point a distance along a segment's centre line and an offset to its right (negative: its left).</summary>
    public Vector2 PointAt(RoadSegment s, float along, float right) => Start(s) + (Direction(s) * along) + (Right(s) * right);
}

public readonly record struct RoadNode(string Name, Vector2 Position);

/// <summary>A straight stretch of road: the carriageway between the kerbs, and the pavement beyond each kerb.</summary>
public sealed record RoadSegment(string Name, int From, int To, float CarriagewayWidth, float PavementWidth, int Lanes)
{
    /// <summary>From the centre line to the building line.</summary>
    public float HalfWidth => (CarriagewayWidth * 0.5f) + PavementWidth;

    public float KerbOffset => CarriagewayWidth * 0.5f;
}

public enum RoadSide
{
    Left,
    Right,
}
