/*
 * Gives the shop tests one buy point in a loaded open world, with the player, weapons, button and
 * offer text it needs. Start writes the save first, then loads a scene in which the point is built
 * and handed to the test for its settings. Buy and Rest then stand in for the player's visit and
 * the pause after it. Cash, health and weapons are read through the world's current hub, while the
 * point, button and text are the ones built in Start.
 */
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Lowtide.Game.Player;
using Lowtide.Game.Shops;
using Torvanix.CharacterController;
using static Lowtide.Game.Player.PlayerWeaponObject;

namespace Lowtide.Game.Tests;

/// <summary>The small open world with a hurtable player, four weapons and a buy point built by the test.</summary>
sealed class ShopWorld
{
    /// <summary>
    /// These ids are also positions in PlayerWeapons, which Weapon uses to look them up, so the
    /// array in Start has to keep this order, with bare hands at 0.
    /// </summary>
    public const int Bat = 1;
    public const int Pistol = 2;
    public const int Grenade = 3;
    public const float RoundsMax = 120;

    public required OpenWorld World { get; init; }
    public required vHealthItem Point { get; init; }
    public required Button BuyButton { get; init; }
    public required Text Offer { get; init; }

    public GameManager Hub => World.Hub;
    public vTopDownController Body => Hub.player!.Object.Get<vTopDownController>()!;
    public PlayerWeaponObject Weapon(int id) => Hub.player!.PlayerWeapons[id];
    public float Cash => Hub.CheckResourceValue(GameManager.ResourceType.Cash);

    public static ShopWorld Start(Action<vHealthItem> point, float cash = 100f, float health = 100f, Action<Engine.Storage.Preferences>? saved = null)
    {
        vHealthItem? built = null;
        Button? button = null;
        Text? offer = null;
        var world = OpenWorld.Create(store =>
        {
            store.SetInt(MissionKeys.Level1CompletedOnce, 1);
            // Cash goes in through the save, so the hub has it when the world loads.
            store.SetFloat(GameManager.ResourceType.Cash, cash);
            // Runs after the defaults, so a test can overwrite them.
            saved?.Invoke(store);
        });
        world.Load((hub, s) =>
        {
            hub.player!.Object.Add(new vTopDownController { currentHealth = health, maxHealth = 100f });
            hub.player.PlayerWeapons = [Arm(hub, 0, WeaponType.HandToHand), Arm(hub, Bat, WeaponType.MeleeWeapon), Arm(hub, Pistol, WeaponType.RangedWeapon), Arm(hub, Grenade, WeaponType.ThrowableWeapon)];
            var panel = s.Create("Panel");
            panel.Add(new UiRect());
            button = new SceneObject("Buy", panel).Add(new Button());
            offer = new SceneObject("Offer", panel).Add(new Text());
            var zone = s.Create("Point");
            built = zone.Add(new vHealthItem { gm = hub, buyButton = button.Object, buyText = offer });
            // Runs after the defaults are set, and while the scene is still being built, so the
            // test's settings are in place before the point is used.
            point(built);
        });
        return new ShopWorld { World = world, Point = built!, BuyButton = button!, Offer = offer! };
    }

    static PlayerWeaponObject Arm(GameManager hub, int id, WeaponType type)
    {
        var o = new SceneObject(type.ToString(), hub.player!.Object);
        return o.Add(new PlayerWeaponObject
        {
            W_ID = id,
            W_Type = type,
            W_IsAvailable = id == 0,
            RW_AmmoSlotsLimit = 12,
            RW_CurrentAmmo = 0,
            RW_TotalAmmo = 24,
            RW_TotalAmmo_MAX = (int)RoundsMax,
            TW_TotalAmmo_MAX = 3,
            PlayerPref_ID = type.ToString(),
            isPlayerPrefActive = true,
        });
    }

    /// <summary>What the player sees on walking in, then a press of the buy button if it can be pressed.</summary>
    public void Buy()
    {
        // Comes first because opening the panel both registers the point with the hub and decides
        // whether the button can be pressed.
        Point.OpenBuyInfoPanel();
        if (BuyButton.Interactable && BuyButton.Object.ActiveSelf)
            Hub.UseItem();
    }

    /// <summary>Lets the point's one-second rest after a purchase run out.</summary>
    public void Rest()
    {
        for (var i = 0; i < 60; i++)
            World.Runtime.Tick(Engine.Timing.Clock.PhysicsStep);
    }
}
