/*
 * Builds the clothes shop's interface and wires it to a ClothManager, which does the trying on,
 * buying and applying. Build makes the hidden main screen, with four slot lists behind four tabs,
 * and stores the parts the manager needs in its fields. SlotList fills one list with five rows
 * from Wardrobe.Items, and each row's Clothprice tells the manager which item is meant. Confirm
 * and Broke add the two purchase cards as separate hidden nodes on the canvas, so they are not
 * children of the main screen.
 */
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Lowtide.Game.Shops;
using static Lowtide.Content.Screens.Theme;
using static Lowtide.Game.Shops.ClothManager;

namespace Lowtide.Content.Places;

/// <summary>The clothes shop's screen: the list of one slot at a time on the left, the model on the right, and the purchase cards.</summary>
static class ClothesScreen
{
    /// <summary>
    /// The list panel starts 24 from the left and ends at 494; the hint line takes its width from
    /// this too, less 24 at each side.
    /// </summary>
    const float ListWidth = 470f;
    /// <summary>
    /// The spacing from one row to the next. The box drawn in it is 8 shorter, which leaves the gap
    /// between rows.
    /// </summary>
    const float RowHeight = 62f;
    /// <summary>
    /// The position in this array is the slot's number, shared with SlotKeys, the ClothType cast
    /// and Wardrobe.Items, so the order must be the same in all four.
    /// </summary>
    static readonly string[] SlotNames = ["Hats", "Shirts", "Trousers", "Shoes"];
    static readonly Key[] SlotKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4];

    /// <summary>
    /// Call it once the shop object exists, since its fields are filled here and its methods are
    /// bound to the buttons.
    /// </summary>
    public static void Build(SceneObject canvas, GameManager hub, ClothManager shop)
    {
        var screen = Node("ClothesShop", canvas, UiRect.Fill(), shown: false);
        shop._panelClothShoping = screen;
        shop._canvasForPlayerRenderer = Node("ModelView", screen, UiRect.Fill());
        var list = Box("List", screen, new UiRect { AnchorMin = new(0, 0), AnchorMax = new(0, 1), OffsetMin = new(24, 24), OffsetMax = new(24 + ListWidth, -24) }, PanelSolid).Object;
        Title("Heading", list, At(0, 0, 24, 18, 260, 44), "CLOTHES");
        shop._txt_money = Label("Money", list, At(1, 0, -24, 22, 160, 36), "$ 0", 26f, TextFace.Condensed, TextAlign.Right, Accent);

        // The array is indexed by slot for the tabs, then unpacked into the manager's four named
        // fields in the same order.
        var panels = new SceneObject[4];
        for (var s = 0; s < 4; s++)
            panels[s] = SlotList(list, shop, (ClothType)s);
        (shop.slotHeadPanel, shop.slotShirtPanel, shop.slotTrouserPanel, shop.slotShoePanel) = (panels[0], panels[1], panels[2], panels[3]);
        // Tabs are 98 wide at steps of 106, so they start at 24, 130, 236 and 342; the last ends
        // at 440, inside the 470 of the list.
        for (var s = 0; s < 4; s++)
        {
            // The copy is needed because a for loop has one variable for all its passes. Without
            // it, every tab would see s as 4 after the loop, match no panel and hide all the
            // lists.
            var shown = s;
            Press(SlotNames[s], list, At(0, 0, 24 + (s * 106), 76, 98, 44), SlotNames[s], () =>
            {
                // Every panel is set, not just the chosen one, so exactly one list is showing
                // after a press whichever was open before.
                for (var i = 0; i < panels.Length; i++)
                    panels[i].SetActive(i == shown);
            }, SlotKeys[s]);
        }

        var hint = Label("Hint", list, At(0, 1, 24, -96, ListWidth - 48, 26), "Try anything on for free; buy what you like, then Apply.", Small, TextFace.Bold, colour: InkDim);
        shop._go_hintFade = hint.Object;
        hint.Object.SetActive(false);
        shop.ApplyButton = Press("Apply", list, At(1, 1, -24, -24, 200, 52), "Apply", shop.SetCurrentDressCode, KeyMap.Confirm, main: true, icon: Icon.Check);
        Press("Close", list, At(0, 1, 24, -24, 160, 52), "Close", () =>
        {
            // The shop is closed first, then the in-game interface is brought back. If the hub has
            // no uicontroller, Show is called with null.
            shop.CloseClothShop();
            GameManager.Show(hub.uicontroller?.InGameUI, true);
        }, KeyMap.Back, icon: Icon.Back);

        Confirm(canvas, shop);
        Broke(canvas, shop);
    }

    /// <summary>One slot's five items: each row says what it is, tries it on, and while it is not owned offers it for its price.</summary>
    static SceneObject SlotList(SceneObject list, ClothManager shop, ClothType slot)
    {
        // Rows begin at 136, just under the tabs, which end at 76 + 44 = 120, and take 5 * 62 =
        // 310 in height. Only the Head list starts visible, so the screen opens on Hats.
        var panel = Node(SlotNames[(int)slot] + "List", list, new UiRect { AnchorMin = new(0, 0), AnchorMax = new(1, 0), OffsetMin = new(0, 136), OffsetMax = new(0, 136 + (5 * RowHeight)) }, shown: slot == ClothType.Head);
        // Each slot needs at least five items, or the lookup throws; any after the fifth would not
        // be listed.
        for (var i = 0; i < 5; i++)
        {
            var item = Wardrobe.Items[(int)slot][i];
            var row = Box("Row" + i, panel, Row(i * RowHeight, RowHeight - 8), Inset, 10f).Object;
            Label("Name", row, At(0, 0.5f, 14, 0, 220, 30), item.Name, Body, TextFace.Bold);
            // The label and the Buy button below sit at the same right-hand spot, as an item is
            // either owned or for sale.
            Label("Owned", row, At(1, 0.5f, -10, 0, 110, 26), "Owned", Small, TextFace.Bold, TextAlign.Centre, Good);
            // Made before the buttons because both of their actions use it. The item's place in
            // the wardrobe list becomes its ID, so reordering the list changes which item an ID
            // means.
            var price = new Clothprice { _clothManager = shop, TypeOfItem = slot, IDOfItem = i, CostOfItem = item.Price };
            var buy = Press("Buy " + item.Name, row, At(1, 0.5f, -10, 0, 110, 40), "$" + item.Price, () => shop.BuyThisItem(price), main: true);

            // Accent-coloured like a main button, but Enter belongs to Apply.
            buy.IsMainButton = false;
            // The price record is attached to the Buy button's own object, and the button gets a
            // second click action, SetPriceOfCurrentCloth, besides the BuyThisItem call given to
            // Press.
            buy.Object.Add(price);
            buy.onClick.Add(price.SetPriceOfCurrentCloth);
            // The Try button's right edge is at 128, 8 clear of the Buy button, which covers 10 to
            // 120 from the row's right side.
            Press("Try " + item.Name, row, At(1, 0.5f, -128, 0, 80, 40), "Try", () => shop.PreviewThisItem(price));
        }

        return panel;
    }

    static void Confirm(SceneObject canvas, ClothManager shop)
    {
        // The shade covers the whole canvas and the card sits inside it, so hiding the shade hides
        // both. Neither button hides it here: both answers go to the manager, which gets the shade
        // as _panelBuying.
        var shade = Node("ConfirmClothes", canvas, UiRect.Fill(), shown: false);
        shade.Add(new Image { Colour = Shade });
        var card = Box("Card", shade, Centre(440, 210), PanelSolid).Object;
        Title("Heading", card, Row(18, 44), "BUY IT?", Heading, TextAlign.Centre);
        Label("Says", card, Row(70, 40), "It is yours to wear from now on.", Body, align: TextAlign.Centre, colour: InkDim);
        Press("ConfirmBuy", card, At(1, 1, -24, -22, 180, 52), "Buy", shop.OK_Buying, KeyMap.Confirm, main: true, icon: Icon.Cash);
        Press("Cancel", card, At(0, 1, 24, -22, 160, 52), "Cancel", shop.NotOkBuying, KeyMap.Back);
        shop._panelBuying = shade;
    }

    static void Broke(SceneObject canvas, ClothManager shop)
    {
        var shade = Node("ClothesShortOfMoney", canvas, UiRect.Fill(), shown: false);
        shade.Add(new Image { Colour = Shade });
        var card = Box("Card", shade, Centre(420, 200), PanelSolid).Object;
        Title("Heading", card, Row(18, 44), "NOT ENOUGH CASH", Heading, TextAlign.Centre);
        Label("Says", card, Row(70, 40), "Come back with more in your pocket.", Body, align: TextAlign.Centre, colour: InkDim);
        // This card has nothing to decide, so its button hides the shade directly and does not go
        // through the manager.
        Press("OK", card, At(0.5f, 1, 0, -22, 160, 52), "OK", () => shade.SetActive(false), KeyMap.Confirm, main: true);
        shop._shortOfMoney = shade;
    }
}
