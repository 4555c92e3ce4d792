using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.Dev;
using Lowtide.Game.Shops;
using Torvanix;

namespace Lowtide.Content.Menu;

/// <summary>
/// What the menu leaves in the open world: the arrival at a shop that the menu's store asked for, and, when the game
/// runs for developers, their restart and money buttons.
/// </summary>
public static class PlayArrivals
{
    public static void Place(SceneBuilder s, GameManager hub)
    {
        var arrivals = s.Create("Menu Arrivals");
        arrivals.Add(new StoresFromMenu
        {
            _vosi = hub.playerObject,
            playerCamera = hub.player_Cam?.Get<v3rdPersonCamera>(),
            _tr_GunShop = Spot(arrivals, "Gun shop arrival", WantedPlaceSpawner.GunShopSpot),
            _tr_ClothShop = Spot(arrivals, "Clothes shop arrival", WantedPlaceSpawner.ClothShopSpot),
        });
        if (!s.Runtime.Options.Developer)
            return;
        var tools = s.Create("Developer Tools");
        tools.Add(new RestartLevel());
        tools.Add(new TestingMoneyButton { hub = hub });
    }

    static Transform Spot(SceneObject parent, string name, System.Numerics.Vector3 at)
    {
        var spot = new SceneObject(name, parent);
        spot.Transform.Position = at;
        return spot.Transform;
    }
}
