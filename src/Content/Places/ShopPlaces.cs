using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;

namespace Lowtide.Content.Places;

/// <summary>The places to spend and earn, each at its place in the town, with the screens they show on a canvas of their own.</summary>
public static class ShopPlaces
{
    /// <summary>Below the play screens, so that pause, the end-of-mission cards and every other stop of play cover a counter's card and take its keys.</summary>
    const int CardSortOrder = -1;

    /// <summary>A shop's own full screen sits above the play screens, whose HUD it replaces while it is open.</summary>
    const int ScreenSortOrder = 15;

    public static void Build(SceneBuilder s, GameManager hub)
    {
        if (hub.playerObject is not { } vosi)
            return;
        var canvas = Canvas(s, "ShopCards", CardSortOrder);
        var screens = Canvas(s, "ShopScreens", ScreenSortOrder);
        BuyPoints.Build(s, hub, canvas);
        ClothesShop.Build(s, hub, canvas, screens, vosi);
        Services.Build(s, hub, canvas);
        Strongbox.Build(s, hub, canvas, screens);
        Doors.Build(s, hub);
        GunShop.Build(s, hub, canvas, screens);
        WaterCraft.Build(s, hub, canvas);
    }

    static SceneObject Canvas(SceneBuilder s, string name, int order)
    {
        var canvas = s.Create(name);
        canvas.Layer = Layers.Ui;
        canvas.Add(new Canvas { SortOrder = order });
        canvas.Add(UiRect.Fill());
        return canvas;
    }
}
