using Lowtide.Engine.Scenes;

namespace Lowtide.Content;

/// <summary>The layers the game's objects sort into, for contacts, casts and cameras.</summary>
public static class GameLayers
{
    public const int Player = 8;
    public const int Radar = 9;
    public const int Invisible = 10;
    public const int WorldMap = 11;

    /// <summary>The city's own walls and roofs in full, which the minimap leaves for their overhead copies.</summary>
    public const int Street = 12;

    public static void Define()
    {
        Layers.Define(Player, "Player");
        Layers.Define(Radar, "Radar");
        Layers.Define(Invisible, "Invisible");
        Layers.Define(WorldMap, "WorldMap");
        Layers.Define(Street, "Street");
    }

    /// <summary>What the street-level cameras see: everything but the map signs.</summary>
    public static LayerMask Unmapped => LayerMask.Everything.Without(Radar).Without(Invisible).Without(WorldMap);

    /// <summary>What the player stands on, and what pulls the follow camera in: everything but the player and the map layers.</summary>
    public static LayerMask Solid => LayerMask.Everything.Without(Player).Without(Radar).Without(Invisible).Without(WorldMap)
        .Without(Layers.IgnoreRaycast).Without(Layers.Ui);
}
