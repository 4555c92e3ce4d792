using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Ui;

/// <summary>The layers that sort map markers between the two map cameras.</summary>
public static class MapLayers
{
    public const string RadarName = "Radar";
    public const string InvisibleName = "Invisible";
    public const string WorldMapName = "WorldMap";
    const int RadarDefault = 9;
    const int InvisibleDefault = 10;
    const int WorldMapDefault = 11;

    /// <summary>Seen by the minimap camera only.</summary>
    public static int Radar => Ensure(RadarName, RadarDefault);

    /// <summary>Seen by neither map camera.</summary>
    public static int Invisible => Ensure(InvisibleName, InvisibleDefault);

    /// <summary>Seen by the world-map camera only.</summary>
    public static int WorldMap => Ensure(WorldMapName, WorldMapDefault);

    static int Ensure(string name, int fallback)
    {
        var layer = Layers.NameToLayer(name);
        if (layer >= 0)
            return layer;
        Layers.Define(fallback, name);
        return fallback;
    }
}
