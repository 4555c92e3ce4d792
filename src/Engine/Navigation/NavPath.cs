using System.Numerics;

namespace Lowtide.Engine.Navigation;

public enum NavPathStatus
{
    /// <summary>The path ends at the point asked for.</summary>
    Complete,

    /// <summary>The point cannot be reached; the path ends at the nearest walkable point that can.</summary>
    Partial,

    /// <summary>The start is not on the map: there is no path.</summary>
    Invalid,
}

/// <summary>A way across the map: the corners to walk through, the start first, at the map's height.</summary>
public sealed class NavPath
{
    public NavPathStatus Status { get; internal set; } = NavPathStatus.Invalid;
    public List<Vector3> Corners { get; } = [];

    /// <summary>The polygon the path ends in, so that a walker whose goal moves within it keeps the path.</summary>
    internal int End { get; set; } = -1;

    public float Length
    {
        get
        {
            var length = 0f;
            for (var i = 1; i < Corners.Count; i++)
                length += Vector3.Distance(Corners[i - 1], Corners[i]);
            return length;
        }
    }

    internal void Clear()
    {
        Status = NavPathStatus.Invalid;
        Corners.Clear();
        End = -1;
    }
}
