using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;

namespace Lowtide.Content.Places;

/// <summary>The places to spend and earn, each at its place in the town, with the screens they show on a canvas of their own.</summary>
public static class ShopPlaces
{
    /// <summary>Below the play screens, so that pause, the end-of-mission cards and every other stop of play cover a counter's card and take its keys.</summary>
    const int ShopSortOrder = -1;

    public static void Build(SceneBuilder s, GameManager hub)
    {
        if (hub.playerObject is not { } vosi)
            return;
        var canvas = s.Create("ShopCanvas");
        canvas.Layer = Layers.Ui;
        canvas.Add(new Canvas { SortOrder = ShopSortOrder });
        canvas.Add(UiRect.Fill());
        BuyPoints.Build(s, hub, canvas);
        ClothesShop.Build(s, hub, canvas, vosi);
        Services.Build(s, hub, canvas);
        Strongbox.Build(s, hub, canvas);
        Doors.Build(s, hub);
        GunShop.Build(s, hub, canvas);
        WaterCraft.Build(s, hub, canvas);
    }
}
