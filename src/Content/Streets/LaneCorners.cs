using System.Numerics;

namespace Lowtide.Content.Streets;

/// <summary>
/// Rounds the corners of the traffic lanes. The plan's lanes are one-way loops that turn on the spot at each corner;
/// a car cannot, so each corner becomes an arc of points tangent to both straights, and traffic keeps to its lane
/// through the turn instead of swinging wide or cutting over the kerb.
/// </summary>
public static class LaneCorners
{
    /// <summary>The arc a car follows round a street corner, in metres.</summary>
    public const float TurnRadius = 6f;

    /// <summary>Bends gentler than this stay as they are.</summary>
    const float StraightDegrees = 20f;

    /// <summary>An arc may take at most this share of either straight beside it.</summary>
    const float MaxShare = 0.45f;

    const float DegreesPerPoint = 15f;

    /// <summary>
    /// Loops given as points whose first link is the next point come back the same way: each loop in order, every point
    /// linked to the next; any point outside a loop is kept with its links.
    /// </summary>
    public static Lanes Round(IReadOnlyList<Vector3> points, IReadOnlyList<IReadOnlyList<int>> links)
    {
        var outPoints = new List<Vector3>();
        var outLinks = new List<IReadOnlyList<int>>();
        var straight = new List<bool>();
        var done = new bool[points.Count];
        for (var start = 0; start < points.Count; start++)
        {
            if (done[start])
                continue;
            var loop = Loop(start, links, done);
            if (loop is null)
            {
                // Not a loop: the point goes through unchanged, with no connections of its own.
                done[start] = true;
                outPoints.Add(points[start]);
                outLinks.Add([]);
                straight.Add(true);
                continue;
            }

            var rounded = new List<(Vector3 At, bool Straight)>();
            var n = loop.Count;

            // Start on a straight, so that no turn is cut in two where the loop closes.
            var offset = Enumerable.Range(0, n).FirstOrDefault(k => IsStraight(points[loop[(k + n - 1) % n]], points[loop[k]], points[loop[(k + 1) % n]]));
            Vector3 P(int k) => points[loop[(((k + offset) % n) + n) % n]];
            for (var k = 0; k < n; k++)
            {
                if (IsUTurn(P(k - 1), P(k), P(k + 1), P(k + 2)))
                {
                    Bulb(P(k - 1), P(k), P(k + 1), rounded);
                    k++;
                    continue;
                }

                Corner(P(k - 1), P(k), P(k + 1), rounded);
            }

            var first = outPoints.Count;
            for (var k = 0; k < rounded.Count; k++)
            {
                outPoints.Add(rounded[k].At);
                outLinks.Add([first + ((k + 1) % rounded.Count)]);
                straight.Add(rounded[k].Straight);
            }
        }

        return new Lanes(outPoints, outLinks, straight);
    }

    /// <summary>The points of the lanes, each one's links, and whether it lies on a straight, where a car may be set down.</summary>
    public sealed record Lanes(List<Vector3> Points, List<IReadOnlyList<int>> Links, List<bool> Straight);

    static bool IsStraight(Vector3 a, Vector3 b, Vector3 c) =>
        Vector3.Dot(Vector3.Normalize(b - a), Vector3.Normalize(c - b)) > MathF.Cos(StraightDegrees * MathF.PI / 180f);

    /// <summary>Two sharp turns the same way, close together: the end of a lane that turns back on itself.</summary>
    static bool IsUTurn(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        if (Vector3.Distance(b, c) > UTurnWidth)
            return false;
        var d1 = Vector3.Normalize(b - a);
        var d2 = Vector3.Normalize(c - b);
        var d3 = Vector3.Normalize(d - c);
        var first = Vector3.Cross(d1, d2).Y;
        var second = Vector3.Cross(d2, d3).Y;
        return Vector3.Dot(d1, d3) < -0.9f && first * second > 0f;
    }

    /// <summary>Lane ends narrower than this get a bulb of <see cref="UTurnRadius"/> instead of two corners.</summary>
    const float UTurnWidth = 8f;

    /// <summary>No car turns on a smaller circle than this at full lock.</summary>
    public const float UTurnRadius = 4.2f;

    /// <summary>The far side of the bulb stays this far short of the lane's end, clear of whatever closes the street.</summary>
    const float UTurnPullBack = 5f;

    /// <summary>
    /// A turning circle at a lane's end, swung out past both lanes so that a car can come round at full lock: it ends
    /// where the two corners did, and is entered from, and left for, the straights.
    /// </summary>
    static void Bulb(Vector3 a, Vector3 b, Vector3 c, List<(Vector3, bool)> into)
    {
        var along = Vector3.Normalize(b - a);
        var across = Vector3.Normalize(c - b);
        var middle = (b + c) * 0.5f;
        var centre = middle - (along * (UTurnRadius + UTurnPullBack));
        const int Steps = 10;
        for (var i = 0; i <= Steps; i++)
        {
            // From the entry side round through the far end to the other side.
            var angle = MathF.PI * i / Steps;
            var p = centre - (across * (UTurnRadius * MathF.Cos(angle))) + (along * (UTurnRadius * MathF.Sin(angle)));
            into.Add((p with { Y = b.Y }, false));
        }
    }

    static List<int>? Loop(int start, IReadOnlyList<IReadOnlyList<int>> links, bool[] done)
    {
        var loop = new List<int>();
        var at = start;
        while (links[at].Count > 0 && !done[at])
        {
            loop.Add(at);
            done[at] = true;
            at = links[at][0];
            if (at == start)
                return loop;
        }

        foreach (var i in loop)
            done[i] = false;
        return null;
    }

    static void Corner(Vector3 a, Vector3 b, Vector3 c, List<(Vector3, bool)> into)
    {
        var inLength = Vector3.Distance(a, b);
        var outLength = Vector3.Distance(b, c);
        if (inLength < 1e-3f || outLength < 1e-3f)
        {
            into.Add((b, true));
            return;
        }

        var d1 = (b - a) / inLength;
        var d2 = (c - b) / outLength;
        var turn = MathF.Acos(Math.Clamp(Vector3.Dot(d1, d2), -1f, 1f));
        if (turn < StraightDegrees * MathF.PI / 180f || turn > MathF.PI - 0.01f)
        {
            into.Add((b, true));
            return;
        }

        var half = MathF.Tan(turn * 0.5f);
        var t = MathF.Min(TurnRadius * half, MathF.Min(inLength, outLength) * MaxShare);
        var r = t / half;
        var p1 = b - (d1 * t);
        var inside = Vector3.Normalize(d2 - (d1 * Vector3.Dot(d1, d2)));
        var centre = p1 + (inside * r);
        var p2 = b + (d2 * t);
        var a0 = MathF.Atan2(p1.Z - centre.Z, p1.X - centre.X);
        var a1 = MathF.Atan2(p2.Z - centre.Z, p2.X - centre.X);
        var sweep = a1 - a0;
        if (sweep > MathF.PI)
            sweep -= MathF.Tau;
        if (sweep < -MathF.PI)
            sweep += MathF.Tau;
        var steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(sweep) * 180f / MathF.PI / DegreesPerPoint));
        for (var i = 0; i <= steps; i++)
        {
            var angle = a0 + (sweep * i / steps);
            into.Add((new Vector3(centre.X + (r * MathF.Cos(angle)), b.Y, centre.Z + (r * MathF.Sin(angle))), false));
        }
    }
}
