using System.Numerics;
using Lowtide.Engine.Ui;

namespace Lowtide.Content.City;

/// <summary>What a named place is, which decides its sign, its map icon and what stands there.</summary>
public enum PlaceKind
{
    Hospital,
    PoliceStation,
    Diner,
    CashMachine,
    LockPickSeller,
    GunShop,
    ClothesShop,
    Lawyer,
    FuelStation,
    RepairGarage,
    Marina,
    Flat,
    Park,
    Warehouse,
    Office,
    Beach,
}

/// <summary>A named place: the point on the ground at its way in, where a player stands to use it, and the way to face it.</summary>
public sealed record Place(string Name, PlaceKind Kind, Vector3 Door, float Yaw)
{
    public Icon Icon => Kind switch
    {
        PlaceKind.Hospital => Icon.Health,
        PlaceKind.PoliceStation => Icon.Police,
        PlaceKind.Diner => Icon.Shop,
        PlaceKind.CashMachine => Icon.Cash,
        PlaceKind.LockPickSeller => Icon.LockPick,
        PlaceKind.GunShop => Icon.Pistol,
        PlaceKind.ClothesShop => Icon.Clothes,
        PlaceKind.Lawyer => Icon.Info,
        PlaceKind.FuelStation => Icon.Fuel,
        PlaceKind.RepairGarage => Icon.Repair,
        PlaceKind.Marina => Icon.Marker,
        PlaceKind.Flat => Icon.Person,
        _ => Icon.Star,
    };
}

public enum SpawnKind
{
    Default,
    Hospital,
    PoliceStation,
    Mission,
    Pedestrian,
    Traffic,
}

public sealed record SpawnPoint(string Name, SpawnKind Kind, Vector3 Position, float Yaw);

/// <summary>Points on the ground and, for each, the points it leads to.</summary>
public sealed class PathGraph
{
    public static readonly PathGraph Empty = new([], []);

    public PathGraph(IReadOnlyList<Vector3> points, IReadOnlyList<IReadOnlyList<int>> links)
    {
        Points = points;
        Links = links;
    }

    public IReadOnlyList<Vector3> Points { get; }
    public IReadOnlyList<IReadOnlyList<int>> Links { get; }
    public int Count => Points.Count;
}

/// <summary>Collects points and links while a plan is laid; points closer than a hand's breadth are one point.</summary>
sealed class PathBuilder
{
    readonly List<Vector3> points = [];
    readonly List<List<int>> links = [];

    public int Count => points.Count;

    public Vector3 Point(int i) => points[i];

    public int LinkCount(int i) => links[i].Count;

    public int Add(Vector3 p)
    {
        for (var i = 0; i < points.Count; i++)
            if (Vector3.DistanceSquared(points[i], p) < 0.01f)
                return i;
        points.Add(p);
        links.Add([]);
        return points.Count - 1;
    }

    public void Link(int a, int b)
    {
        if (a != b && !links[a].Contains(b))
            links[a].Add(b);
    }

    public void Both(int a, int b)
    {
        Link(a, b);
        Link(b, a);
    }

    /// <summary>A run of points, each linked both ways to the next.</summary>
    public void Run(IEnumerable<Vector3> run)
    {
        var last = -1;
        foreach (var p in run)
        {
            var i = Add(p);
            if (last >= 0)
                Both(last, i);
            last = i;
        }
    }

    /// <summary>A one-way closed loop: each point's first link is the next point.</summary>
    public void Loop(IReadOnlyList<Vector3> loop)
    {
        var ids = loop.Select(AddFresh).ToList();
        for (var i = 0; i < ids.Count; i++)
            Link(ids[i], ids[(i + 1) % ids.Count]);
    }

    int AddFresh(Vector3 p)
    {
        points.Add(p);
        links.Add([]);
        return points.Count - 1;
    }

    public PathGraph Build() => new([.. points], [.. links.Select(l => (IReadOnlyList<int>)[.. l])]);
}
