using Lowtide.Engine;
using Lowtide.Engine.Scenes;
using Torvanix;

namespace Lowtide.Game.Shops;

/// <summary>Starts the open world at a shop when the main menu's shop shortcut asked for it.</summary>
public sealed class StoresFromMenu : Component
{
    const float GunShopLookX = -70f;
    const float GunShopLookY = 18f;
    const float ClothShopLookX = 75f;
    const float ClothShopLookY = 25f;

    static StoresFromMenu() => StaticState.Register(static () => (Takemeto, IamCommingFrom) = ("", ""));

    /// <summary>"gunshop" or "clothshop" asks the next open world to start at that shop.</summary>
    public static string Takemeto = "";

    public static string IamCommingFrom = "";

    public SceneObject? _vosi;
    public v3rdPersonCamera? playerCamera;
    public Transform? _tr_GunShop;
    public Transform? _tr_ClothShop;

    public static void TakemetoGunShop() => (Takemeto, IamCommingFrom) = (WantedPlaceSpawner.GunShopPlace, "menuscene");

    public static void TakemetoClothShop() => (Takemeto, IamCommingFrom) = (WantedPlaceSpawner.ClothShopPlace, "menuscene");

    public void ExitShop() { }

    protected override void OnStart()
    {
        var (spot, x, y) = Takemeto switch
        {
            WantedPlaceSpawner.GunShopPlace => (_tr_GunShop, GunShopLookX, GunShopLookY),
            WantedPlaceSpawner.ClothShopPlace => (_tr_ClothShop, ClothShopLookX, ClothShopLookY),
            _ => (null, 0f, 0f),
        };

        // The request is for the load that follows the menu's shortcut; a later mission's reload starts where the mission says.
        Takemeto = "";
        if (spot is null || _vosi is null)
            return;
        _vosi.Transform.Position = spot.Position;
        if (playerCamera is not null)
            (playerCamera.mouseX, playerCamera.mouseY) = (x, y);
    }
}
