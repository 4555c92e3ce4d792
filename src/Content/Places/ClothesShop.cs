/*
 * Builds the clothes shop from scene objects: a dressed model on a stand, a lamp, a camera facing
 * it, the ClothManager that holds the model's garments, the shop's screen, and a trigger counter
 * at the door. Build keeps that order because the screen and the counter need the finished
 * manager, and the counter needs the camera too. The player's own figure then gets a second
 * wardrobe, fitted apart from the model's. Browsing at the counter puts the card and the in-game
 * UI away and passes control to the manager.
 */
using System.Numerics;
using Lowtide.Content.Actors;
using Lowtide.Content.City;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.Shops;

namespace Lowtide.Content.Places;

/// <summary>The clothes shop: a counter at its door, and inside a model of Vosi on a stand before the shop's own camera.</summary>
static class ClothesShop
{
    const float ModelDepth = 5.5f;
    const float ModelAside = 2.5f;
    const float CameraBack = 3.1f;
    const float CameraHeight = 1.2f;

    /// <summary>The camera stands a little to the model's left, so the model shows beside the shop's list.</summary>
    const float CameraAside = 0.85f;

    const float ShopFieldOfView = 42f;

    public static ClothManager Build(SceneBuilder s, GameManager hub, SceneObject canvas, SceneObject screens, SceneObject vosi)
    {
        var place = TownPlan.Plan.Place(TownPlan.ClothesShop);
        var turn = Rotation.Yaw(place.Yaw);
        // Turned by the place's yaw, Z points into the shop and X to its side, so the offsets
        // below follow the building whichever way it faces.
        var inward = Vector3.Transform(Vector3.UnitZ, turn);
        var right = Vector3.Transform(Vector3.UnitX, turn);
        var root = s.Create("Clothes Shop");

        var model = new HumanoidModel("Vosi", Vosi.Shape, Vosi.Look).Create("Shop model");
        model.Transform.SetParent(root.Transform);
        var stand = place.Door + (inward * ModelDepth) + (right * ModelAside);
        // The half turn points the model back towards the door, which is the side the camera looks
        // from.
        model.Transform.SetPositionAndRotation(stand, Rotation.Yaw(place.Yaw + 180f));
        var slots = Wardrobe.Fit(model);
        Props.Lamp(root, stand - (inward * 2f) + new Vector3(0, 3.6f, 0), 8f);

        var camera = new SceneObject("Clothes shop camera", root);
        // Measured from the door, the eye ends up 5.5 - 3.1 = 2.4 in and 2.5 - 0.85 = 1.65 to the
        // side.
        var eye = stand - (inward * CameraBack) - (right * CameraAside);
        camera.Transform.Position = new Vector3(eye.X, CameraHeight, eye.Z);
        // The target is shifted aside by as much as the eye, so the view runs straight inward and
        // the model stays off centre. Aiming at the stand itself would swing the camera round and
        // centre it.
        camera.Transform.LookAt(new Vector3(stand.X, 1f, stand.Z) - (right * CameraAside));
        camera.Add(new Camera { FieldOfView = ShopFieldOfView, Depth = 5f, CullingMask = GameLayers.Unmapped });
        camera.SetActive(false);

        // Wardrobe.Fit returns its slots by position: heads, shirts, trousers, shoes. The player's
        // wardrobe below relies on the same order.
        var shop = root.Add(new ClothManager
        {
            gm = hub,
            _shopCamera = camera,
            AvailableHeads = slots[0],
            AvailableShirts = slots[1],
            AvailableTrousers = slots[2],
            AvailableShoes = slots[3],
        });
        ClothesScreen.Build(screens, hub, shop);
        Counter(root, canvas, hub, shop, place, camera);

        // Vosi himself wears what was last chosen, on foot and wherever his model is shown again.
        var worn = Wardrobe.Fit(vosi);
        vosi.Add(new ClothsForCarsVosi { AvailableHeads = worn[0], AvailableShirts = worn[1], AvailableTrousers = worn[2], AvailableShoes = worn[3] });
        return shop;
    }

    static void Counter(SceneObject root, SceneObject canvas, GameManager hub, ClothManager shop, Place place, SceneObject camera)
    {
        var zone = new SceneObject("ClothesCounter", root);
        zone.Transform.SetPositionAndRotation(place.Door, Rotation.Yaw(place.Yaw));
        // Centred at half its height, the box stands on the ground instead of sinking into it.
        zone.Add(new BoxCollider { IsTrigger = true, Centre = new(0, 1.1f, 0), Size = new(2.6f, 2.2f, 2.6f) });
        Props.Mat(zone);
        var card = BuyCards.Card(canvas, "ClothesCounterCard", "CLOTHES", Engine.Ui.Icon.Clothes, out _);
        var brief = BuyCards.Offer(card);
        zone.Add(new ShopManager
        {
            shopType = ShopManager.ShopType.Apparel,
            ShopBriefPanel = card,
            shopBriefText = brief,
            costumeBriefText = "Hats, shirts, trousers and shoes. Try anything on for free.",
            ShopCamera = camera.Get<Camera>(),
            gm = hub,
        });

        // The shop's own opening fades the street out; going through the counter's as well toggled the fade twice over.
        BuyCards.Buy(card, "Browse", Engine.Ui.Icon.Clothes, () =>
        {
            card.SetActive(false);
            GameManager.Show(hub.uicontroller?.InGameUI, false);
            shop.OpenClothShop();
            shop.ShowHintsIfUserIsNew();
            shop.ShowBuyTryHintIfUserIsNew();
        });
    }
}
