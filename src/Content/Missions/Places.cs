using System.Numerics;

namespace Lowtide.Content.Missions;

/// <summary>A named spot of the city that missions refer to; missions never hold coordinates of their own.</summary>
public sealed record Place(string Name, Vector3 Position);

/// <summary>The spots the story uses, on walkable ground at height 0.</summary>
public static class Places
{
    public static readonly Place FerryPier = new("the ferry pier", new(-40f, 0f, -30f));
    public static readonly Place PelkosCorner = new("Pelko's corner", new(-28f, 0f, -22f));
    public static readonly Place FishMarket = new("the fish market", new(-6f, 0f, -18f));
    public static readonly Place GalvetsYard = new("Galvet's yard", new(24f, 0f, -12f));
    public static readonly Place OldDock = new("the old dock", new(48f, 0f, -36f));
    public static readonly Place HarbourPark = new("Harbour Park", new(10f, 0f, 14f));
}
