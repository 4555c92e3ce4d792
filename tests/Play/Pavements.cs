using System.Numerics;
using Lowtide.Content.City;

namespace Lowtide.Playthrough;

/// <summary>The way a player who has read the map takes along the pavements: the corners between two spots.</summary>
static class Pavements
{
    /// <summary>The pavement's corners on the shortest way from one spot to another.</summary>
    public static IEnumerable<Vector3> Corners(Vector3 from, Vector3 to)
    {
        var walk = TownPlan.Plan.Pavement;
        return Route(walk, Nearest(walk, from), Nearest(walk, to)).Select(i => walk.Points[i]);
    }

    /// <summary>The nearest point that is on a way: the places' own marks stand alone at their doors.</summary>
    static int Nearest(PathGraph walk, Vector3 at) =>
        Enumerable.Range(0, walk.Count).Where(i => walk.Links[i].Count > 1).MinBy(i => Vector3.DistanceSquared(walk.Points[i], at));

    static List<int> Route(PathGraph walk, int from, int to)
    {
        var distance = Enumerable.Repeat(float.PositiveInfinity, walk.Count).ToArray();
        var previous = Enumerable.Repeat(-1, walk.Count).ToArray();
        var open = new PriorityQueue<int, float>();
        distance[from] = 0;
        open.Enqueue(from, 0);
        while (open.TryDequeue(out var at, out var d))
        {
            if (at == to)
                break;
            if (d > distance[at])
                continue;
            foreach (var next in walk.Links[at])
            {
                var through = d + Vector3.Distance(walk.Points[at], walk.Points[next]);
                if (through >= distance[next])
                    continue;
                (distance[next], previous[next]) = (through, at);
                open.Enqueue(next, through);
            }
        }

        Assert.True(from == to || previous[to] >= 0, "The pavements lead there.");
        var route = new List<int>();
        for (var i = to; i != -1; i = previous[i])
            route.Insert(0, i);
        return route;
    }
}
