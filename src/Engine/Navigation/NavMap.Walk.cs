using System.Numerics;

namespace Lowtide.Engine.Navigation;

/// <summary>Straight lines over the map: whether one point can be walked to from another without leaving walkable ground.</summary>
public sealed partial class NavMap
{
    /// <summary>Corners further on than this are not tried when a path is straightened.</summary>
    const int ShortcutReach = 8;

    /// <summary>Whether the straight line between two points stays on walkable ground; the points' heights are not looked at.</summary>
    public bool CanWalkStraight(Vector3 from, Vector3 to) => Clear(Plan(from), Plan(to));

    bool Clear(Vector2 from, Vector2 to)
    {
        var length = Vector2.Distance(from, to);
        if (length < 1e-4f)
            return PolygonAt(from) is not null;
        // A corner of a path sits on a polygon's vertex; starting a hair along the line puts the walk in the polygon it heads into.
        var nudge = MathF.Min(1e-3f, length * 0.5f);
        var start = from + ((to - from) / length * nudge);
        return PolygonAt(start) is { } polygon && Walk(polygon, start, to);
    }

    /// <summary>Follows the line from polygon to polygon through the portals it crosses until it reaches the end or a rim.</summary>
    bool Walk(NavPolygon polygon, Vector2 from, Vector2 to)
    {
        var r = to - from;
        var progress = 0f;
        var previous = -1;
        for (var guard = 0; guard < polygons.Count; guard++)
        {
            if (polygon.Contains(to))
                return true;
            NavLink? exit = null;
            var exitAt = float.NegativeInfinity;
            foreach (var link in polygon.Links)
            {
                if (link.To == previous)
                    continue;
                var q = link.Left - link.Right;
                var denominator = NavPolygon.Cross(r, q);
                if (MathF.Abs(denominator) < 1e-12f)
                    continue;
                var u = NavPolygon.Cross(link.Right - from, r) / denominator;
                const float Slack = 1e-4f;
                if (u < -Slack || u > 1f + Slack)
                    continue;
                var t = NavPolygon.Cross(link.Right - from, q) / denominator;
                if (t > exitAt)
                {
                    exit = link;
                    exitAt = t;
                }
            }

            // The line must leave by the far side; one that grazes a vertex without getting further is taken as blocked.
            if (exit is not { } way || exitAt <= progress + 1e-7f || exitAt > 1f + 1e-4f || polygons[way.To] is not { } next)
                return false;
            progress = exitAt;
            previous = polygon.Id;
            polygon = next;
        }

        return false;
    }

    /// <summary>Drops corners that a straight walk can skip, which a corridor chosen over coarse triangles sometimes leaves.</summary>
    void Straighten(List<Vector2> corners)
    {
        var kept = new List<Vector2> { corners[0] };
        var i = 0;
        while (i < corners.Count - 1)
        {
            var j = i + 1;
            var last = Math.Min(corners.Count - 1, i + ShortcutReach);
            while (j < last && Clear(corners[i], corners[j + 1]))
                j++;
            // A corner that bends the way by less than a millimetre is where a portal met the line, not a turn.
            if (kept.Count > 1 && Vector2.Distance(kept[^1], NavPolygon.ClosestOnSegment(kept[^2], corners[j], kept[^1])) < 1e-3f)
                kept.RemoveAt(kept.Count - 1);
            kept.Add(corners[j]);
            i = j;
        }

        corners.Clear();
        corners.AddRange(kept);
    }
}
