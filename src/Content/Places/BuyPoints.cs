/*
 * Builds the town's buy points: for each place a trigger zone at its door, a hidden card on the
 * canvas, and a vHealthItem on the zone that holds references to the card's parts. Build looks up
 * the hospital, diner and locksmith by name and takes the cash machines by kind. Each builder
 * makes the zone and card first, then the point, and the Leave button last, because that button's
 * action calls Dismiss on the point. Prices and amounts are the constants at the top, copied into
 * the points when they are made.
 */
using System.Numerics;
using Lowtide.Content.City;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Lowtide.Game.Shops;

namespace Lowtide.Content.Places;

/// <summary>The hospital, the diner, the locksmith and the cash machines: a zone at each way in, and its card.</summary>
static class BuyPoints
{
    /// <summary>
    /// The price is for one purchase, not one pick. The two are the same while LockPicksPerPurchase
    /// is 1; at 2, each pick would cost 10.
    /// </summary>
    public const float LockPickPrice = 20f;
    public const float LockPicksPerPurchase = 1f;
    public const float MealPrice = 15f;
    /// <summary>
    /// A meal restores 40 for 15, so 100 points of health take three meals, or 45.
    /// </summary>
    public const float MealHealth = 40f;
    public const float HospitalHealth = 100f;
    /// <summary>
    /// Width, height and depth of each trigger, shared by all the buy points.
    /// </summary>
    static readonly Vector3 ZoneSize = new(2.6f, 2.2f, 2.6f);

    /// <summary>
    /// The three single places are looked up one by one, while cash machines are found by their
    /// kind, so adding another to the town plan gives it a zone and card without a change here.
    /// </summary>
    public static void Build(SceneBuilder s, GameManager hub, SceneObject canvas)
    {
        var root = s.Create("Buy Points");
        var plan = TownPlan.Plan;
        Hospital(root, canvas, hub, plan.Place(TownPlan.Hospital));
        Diner(root, canvas, hub, plan.Place(TownPlan.Diner));
        Locksmith(root, canvas, hub, plan.Place(TownPlan.LockPicks));
        foreach (var place in plan.Places.Where(p => p.Kind == PlaceKind.CashMachine))
            CashMachine(root, canvas, hub, place);
    }

    /// <summary>A trigger on the pavement at the place's way in.</summary>
    static SceneObject Zone(SceneObject root, string name, Place place)
    {
        // The zone takes the door's position and the place's yaw, and the collider turns with it.
        // Its centre is raised by half the height, 1.1, so the box stands on the door's level and
        // reaches 2.2 up instead of being half sunk in the ground.
        var zone = new SceneObject(name, root);
        zone.Transform.SetPositionAndRotation(place.Door, Rotation.Yaw(place.Yaw));
        zone.Add(new BoxCollider { IsTrigger = true, Centre = new(0, ZoneSize.Y * 0.5f, 0), Size = ZoneSize });
        Props.Mat(zone);
        return zone;
    }

    /// <summary>
    /// The hospital's point has the type Drink_Item, so a search for a hospital type will not find
    /// it. It is given no item_cost, and its card has two text lines: the offer and, lower down,
    /// the state line passed as buyText.
    /// </summary>
    static void Hospital(SceneObject root, SceneObject canvas, GameManager hub, Place place)
    {
        var zone = Zone(root, vHealthItem.HospitalName, place);
        var card = BuyCards.Card(canvas, "HospitalCard", "HOSPITAL", Icon.Health, out _);
        var offer = BuyCards.Offer(card);
        var state = BuyCards.Offer(card, 118f);
        var watch = BuyCards.Video(card, "Watch video");
        var point = zone.Add(new vHealthItem
        {
            Item_Type = vHealthItem.ItemType.Drink_Item,
            value = HospitalHealth,
            RewardedPanel_Health = card,
            rewardedText_Health = offer,
            buyText = state,
            buyButton = watch.Object,
            gm = hub,
        });
        BuyCards.Leave(card, point);
    }

    /// <summary>
    /// The Eat button calls hub.UseItem, the same handler the locksmith's Buy uses. It passes no
    /// item, so the button itself does not say which point is being used.
    /// </summary>
    static void Diner(SceneObject root, SceneObject canvas, GameManager hub, Place place)
    {
        var zone = Zone(root, vHealthItem.DinerName, place);
        var card = BuyCards.Card(canvas, "DinerCard", "LIDO DINER", Icon.Shop, out var picture);
        var offer = BuyCards.Offer(card);
        var eat = BuyCards.Buy(card, "Eat", Icon.Health, hub.UseItem);
        var point = zone.Add(new vHealthItem
        {
            Item_Type = vHealthItem.ItemType.MealHealth,
            value = MealHealth,
            item_cost = MealPrice,
            itemSprite = Icon.Health,
            DinerFood_Panel = card,
            dinerFoodItem_Image = picture,
            buyText = offer,
            buyButton = eat.Object,
            gm = hub,
        });
        BuyCards.Leave(card, point);
    }

    /// <summary>
    /// The offer line is created empty and handed to the point as buyText; the price and amount go
    /// in separately as numbers.
    /// </summary>
    static void Locksmith(SceneObject root, SceneObject canvas, GameManager hub, Place place)
    {
        var zone = Zone(root, "LockPickSeller", place);
        var card = BuyCards.Card(canvas, "LockPickCard", "LOCKSMITH", Icon.LockPick, out var picture);
        var offer = BuyCards.Offer(card);
        var buy = BuyCards.Buy(card, "Buy", Icon.Cash, hub.UseItem);
        var point = zone.Add(new vHealthItem
        {
            Item_Type = vHealthItem.ItemType.LockPick,
            value = LockPicksPerPurchase,
            item_cost = LockPickPrice,
            itemImage = picture,
            itemSprite = Icon.LockPick,
            buyText = offer,
            buyButton = buy.Object,
            gm = hub,
        });
        BuyCards.Leave(card, point);
        // The other builders give their card to the point through a panel field. Here the point
        // gets only the card's parts, so the card itself goes to ShowWhileInside on the zone.
        zone.Add(new ShowWhileInside { card = card });
    }

    static void CashMachine(SceneObject root, SceneObject canvas, GameManager hub, Place place)
    {
        var zone = Zone(root, place.Name, place);
        // The card is named after its place with the spaces taken out, so a place called "Old
        // Dock" would give "OldDockCard". Two machines need different place names for their cards
        // to be told apart.
        var card = BuyCards.Card(canvas, place.Name.Replace(" ", "", StringComparison.Ordinal) + "Card", "CASH MACHINE", Icon.Cash, out _);
        // The wording is fixed, so the label is made directly and not passed to the point, but it
        // uses the same position and size as BuyCards.Offer.
        Screens.Theme.Label("Offer", card, Screens.Theme.At(0, 0, 164, 70, 372, 56), "Watch a short video and the bank pays you $100.", Screens.Theme.Body, Engine.Ui.TextFace.Bold);
        BuyCards.Video(card, "Watch video");
        var point = zone.Add(new vHealthItem { Item_Type = vHealthItem.ItemType.ATM_Machine, RewardedPanel_ATM = card, gm = hub });
        BuyCards.Leave(card, point);
    }
}
