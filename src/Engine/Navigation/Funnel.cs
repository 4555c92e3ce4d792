using System.Numerics;

namespace Lowtide.Engine.Navigation;

/// <summary>
/// Pulls a path tight through a chain of portals, like a string drawn taut: a funnel from the last corner narrows
/// portal by portal, and where one side crosses the other, that side's point becomes the next corner.
/// </summary>
static class Funnel
{
    /// <summary>Adds the corners after <paramref name="from"/> up to and including <paramref name="to"/>, using portals from an index on.</summary>
    public static void Pull(Vector2 from, Vector2 to, List<(Vector2 Left, Vector2 Right)> portals, int first, List<Vector2> corners)
    {
        var count = portals.Count - first + 1;
        (Vector2 Left, Vector2 Right) Portal(int i) => i < count - 1 ? portals[first + i] : (to, to);

        var apex = from;
        var left = from;
        var right = from;
        int apexIndex = -1, leftIndex = -1, rightIndex = -1;
        for (var i = 0; i < count; i++)
        {
            var (l, r) = Portal(i);
            if (NavPolygon.Cross(right - apex, r - apex) >= 0f)
            {
                if (apex == right || NavPolygon.Cross(left - apex, r - apex) < 0f)
                {
                    right = r;
                    rightIndex = i;
                }
                else
                {
                    Add(corners, left);
                    apex = left;
                    apexIndex = leftIndex;
                    right = apex;
                    rightIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }

            if (NavPolygon.Cross(left - apex, l - apex) <= 0f)
            {
                if (apex == left || NavPolygon.Cross(right - apex, l - apex) > 0f)
                {
                    left = l;
                    leftIndex = i;
                }
                else
                {
                    Add(corners, right);
                    apex = right;
                    apexIndex = rightIndex;
                    left = apex;
                    leftIndex = apexIndex;
                    i = apexIndex;
                }
            }
        }

        Add(corners, to);
    }

    static void Add(List<Vector2> corners, Vector2 p)
    {
        if (corners.Count == 0 || Vector2.DistanceSquared(corners[^1], p) > 1e-10f)
            corners.Add(p);
    }
}
