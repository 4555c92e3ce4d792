/*
 * Builds the road graph from the grid's avenues and streets, cut into one segment between each
 * pair of neighbouring crossings. Segments refer to nodes by index, and Node hands out the same
 * index for the same spot, which is what connects an avenue to the streets that cross it. Where a
 * street would run through the old town, it is split into two stubs that end short of the middle;
 * TownPaths recognises those ends by their single segment.
 */
using System.Numerics;

namespace Lowtide.Content.City;

/// <summary>The road graph of the town, from its grid: every avenue and street between crossings, and the old town's side streets.</summary>
static class TownRoads
{
    public static RoadGraph Lay()
    {
        var nodes = new List<RoadNode>();
        var segments = new List<RoadSegment>();
        int Node(string name, Vector2 p)
        {
            // Points less than 0.1 m apart count as one node, since the distance is squared. The
            // index returned stays valid because nodes are only ever appended.
            var i = nodes.FindIndex(n => Vector2.DistanceSquared(n.Position, p) < 0.01f);
            if (i >= 0)
                return i;
            nodes.Add(new RoadNode(name, p));
            return nodes.Count - 1;
        }

        void Segment(string name, Vector2 a, Vector2 b) =>
            segments.Add(new RoadSegment(name, Node(Crossing(a), a), Node(Crossing(b), b), TownGrid.Carriageway, TownGrid.PavementWidth, Lanes: 2));

        var g = TownGrid.Streets;
        for (var i = 0; i < TownGrid.Avenues.Length; i++)
        {
            var x = TownGrid.Avenues[i];
            for (var j = 0; j + 1 < g.Length; j++)
                Segment(AvenueName(i), new Vector2(x, g[j]), new Vector2(x, g[j + 1]));
        }

        for (var j = 0; j < g.Length; j++)
        {
            var z = g[j];
            var a = TownGrid.Avenues;
            for (var i = 0; i + 1 < a.Length; i++)
            {
                if (TownGrid.CrossesOldTown(z, a[i], a[i + 1]))
                {
                    // Two stubs, one from each side, leave the middle open for Harbour Street. No
                    // other segment here uses their inner ends.
                    Segment(StreetName(j), new Vector2(a[i], z), new Vector2(-TownGrid.StubEnd, z));
                    Segment(StreetName(j), new Vector2(TownGrid.StubEnd, z), new Vector2(a[i + 1], z));
                    continue;
                }

                Segment(StreetName(j), new Vector2(a[i], z), new Vector2(a[i + 1], z));
            }
        }

        return new RoadGraph { Nodes = nodes, Segments = segments };
    }

    /// <summary>
    /// A point at (220, -130) is named "220,-130"; the invariant culture keeps the text the same on
    /// every machine.
    /// </summary>
    static string Crossing(Vector2 p) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{p.X:0},{p.Y:0}");

    static string AvenueName(int i) => i switch
    {
        0 => "Foundry Lane",
        1 => "Gasworks Road",
        2 => "Boilermakers Row",
        3 => "Crane Street",
        4 => "Rope Walk",
        5 => "Lantern Avenue",
        6 => "Exchange Avenue",
        7 => "Parkside",
        8 => "Palm Avenue",
        _ => "Headland Road",
    };

    static string StreetName(int j) => j switch
    {
        0 => "Ring Road",
        1 => "Market Road",
        2 => "Chandlers Street",
        _ => "Coast Road",
    };
}
