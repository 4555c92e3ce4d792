using System.Numerics;

namespace Lowtide.Content.City;

/// <summary>
/// A plot with its building. The front runs from <see cref="FrontStart"/> to <see cref="FrontEnd"/> as a passer-by on
/// the street reads it, left to right; the building stands behind it, <see cref="Depth"/> deep.
/// </summary>
public sealed record Lot(
    string Address, int Segment, Vector2 FrontStart, Vector2 FrontEnd, float Depth, int Storeys, RoofKind Roof,
    Shopfront? Shop, int WallTone, int Seed)
{
    public float Frontage => Vector2.Distance(FrontStart, FrontEnd);

    /// <summary>Along the front, left to right as seen from the street.</summary>
    public Vector2 Along => Vector2.Normalize(FrontEnd - FrontStart);

    /// <summary>From the front into the building, away from the street.</summary>
    public Vector2 Inward => new(-Along.Y, Along.X);

    public Vector2 FrontMiddle => (FrontStart + FrontEnd) * 0.5f;

    /// <summary>The turn that carries local +z into the building and local +x along the front.</summary>
    public float Yaw => MathF.Atan2(Inward.X, Inward.Y) * (180f / MathF.PI);
}

public enum RoofKind
{
    Flat,
    Pitched,
}

/// <summary>A ground-floor business: the words on its board and the kind of front it has.</summary>
public sealed record Shopfront(string Sign, ShopKind Kind);

public enum ShopKind
{
    Shop,
    Cafe,
    Bar,
    Hotel,
    Pharmacy,

    /// <summary>A civic front: an arcade under a lettered frieze, and a clock tower above.</summary>
    Hall,
}
