using System.Numerics;

namespace Lowtide.Content.City;

/// <summary>
/// The lines the town is laid on: avenues running north (along z) and streets running east (along x), the sea
/// beyond the coast, and the old town between two avenues, whose own street runs north to the harbour.
/// </summary>
static class TownGrid
{
    public const float Carriageway = 14f;
    public const float PavementWidth = 4f;
    public const float HalfWidth = (Carriageway * 0.5f) + PavementWidth;
    public const float Kerb = Carriageway * 0.5f;

    /// <summary>From a road's centre line to the middle of a lane; the outer strips are parking bays.</summary>
    public const float LaneOffset = 1.75f;
    public const float BayOffset = 5.25f;

    /// <summary>Where people walk, from a road's centre line: clear of the furniture at the kerb.</summary>
    public const float WalkOffset = Kerb + 2.2f;

    public const float Coast = HarbourStreet.RoadEnd;
    public const float MinX = -600f;
    public const float MaxX = 600f;
    public const float MinZ = -250f;
    public const float MaxZ = 250f;

    public static readonly float[] Avenues = [-540, -420, -300, -200, -130, 100, 220, 340, 460, 560];
    public static readonly float[] Streets = [-215, -130, -39, 50];

    /// <summary>The old town lies between these two avenues; the streets north of its south road stop short of Harbour Street.</summary>
    public const float OldTownWest = -130f;
    public const float OldTownEast = 100f;

    /// <summary>Where the old town's side streets end in a little square behind Harbour Street's rows.</summary>
    public const float StubEnd = 36f;

    public const float South = -215f;
    public const float CoastRoad = 50f;

    public static bool CrossesOldTown(float street, float x0, float x1) =>
        street > Streets[1] && x0 >= OldTownWest && x1 <= OldTownEast;

    /// <summary>Every cell between neighbouring lines, except the two of the old town that Harbour Street runs through.</summary>
    public static IEnumerable<(Vector2 Min, Vector2 Max)> Cells()
    {
        for (var i = 0; i + 1 < Avenues.Length; i++)
            for (var j = 0; j + 1 < Streets.Length; j++)
            {
                var min = new Vector2(Avenues[i], Streets[j]);
                var max = new Vector2(Avenues[i + 1], Streets[j + 1]);
                if (min.X == OldTownWest && min.Y >= Streets[1])
                    continue;
                yield return (min, max);
            }
    }
}
