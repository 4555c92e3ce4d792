using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;

namespace Lowtide.Content.Places;

/// <summary>The places to spend and earn, each at its place in the town, with the screens they show on a canvas of their own.</summary>
public static class ShopPlaces
{
    /// <summary>Above the play screens, below the shutter that opens the scene.</summary>
    const int ShopSortOrder = 15;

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
    }
}
