/*
 * Lays out the gun shop's screen, with one focus panel shared by all the weapons. Build creates it
 * hidden, Wire is called once for each weapon, and Finish comes after the last, because the rack
 * cycler takes its copy of the rack list there. Wire gives every weapon point the same buy button,
 * labels and bars, so a point differs from the next only in the values it carries. Show then opens
 * and closes the whole screen along with the in-game UI's opposite state.
 */
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Lowtide.Game.Shops;
using static Lowtide.Content.Screens.Theme;

namespace Lowtide.Content.Places;

/// <summary>The gun shop's screen: a rack's list of weapons on the left, the weapon in focus with its bars on the right.</summary>
sealed class GunScreen
{
    /// <summary>
    /// Also sets a rack's height: 4 rows of 64 make 256.
    /// </summary>
    const int PerRack = 4;
    static readonly string[] BarNames = ["Damage", "Rounds", "Reach"];

    readonly GameManager hub;
    readonly SceneObject root;
    readonly SceneObject list;
    readonly List<SceneObject> racks = [];
    readonly Text offer;
    readonly Button buy;
    readonly Image picture;
    readonly Image name;
    readonly (Text Label, Image Bar)[] bars;
    readonly SceneObject focus;

    GunScreen(GameManager hub, SceneObject canvas)
    {
        this.hub = hub;
        root = Node("GunShop", canvas, UiRect.Fill(), shown: false);
        list = Box("List", root, new UiRect { AnchorMin = new(0, 0), AnchorMax = new(0, 1), OffsetMin = new(24, 24), OffsetMax = new(344, -24) }, PanelSolid).Object;
        Title("Heading", list, At(0, 0, 24, 18, 160, 44), "GUNS");
        Money = Label("Money", list, At(1, 0, -24, 22, 130, 36), "$0", 26f, TextFace.Condensed, TextAlign.Right, Accent);
        Racks = list;
        // Looks the cycler up at each press, since Finish adds it to this object later; until then
        // the press does nothing.
        Press("NextRack", list, At(0, 1, 24, -92, 272, 52), "Next rack", () => Racks.Get<MoreWeapons>()?.OnClickChange(), Key.Tab, icon: Icon.ArrowRight);
        Close = Press("CloseShop", list, At(0, 1, 24, -24, 272, 52), "Leave the shop", static () => { }, KeyMap.Back, icon: Icon.Back);
        // Empties the click list so that just the handlers added afterwards run; the shop's
        // counter adds its own closing call.
        Close.onClick.Clear();

        focus = Box("Focus", root, new UiRect { AnchorMin = new(1, 0), AnchorMax = new(1, 1), OffsetMin = new(-404, 24), OffsetMax = new(-24, -24) }, PanelSolid, shown: false).Object;
        var plate = Box("Picture", focus, At(0, 0, 24, 24, 96, 96), Inset, 16f).Object;
        picture = Glyph("Item", plate, UiRect.Fill(18f), Icon.Pistol, Accent);
        // A fully transparent image that serves as the holder of the name, because the weapon
        // point takes an Image here while the words are drawn by the text beneath it.
        name = Box("Name", focus, At(0, 0, 136, 40, 220, 60), Inset.WithAlpha(0f)).Object.Get<Image>()!;
        Title("Text", name.Object, UiRect.Fill(), "", 34f);
        bars = new (Text, Image)[BarNames.Length];
        for (var i = 0; i < bars.Length; i++)
        {
            var label = Label("Attribute" + i, focus, At(0, 0, 24, 144 + (i * 54), 330, 24), "", Small, TextFace.Bold, colour: InkDim);
            var track = Box("Track" + i, focus, At(0, 0, 24, 172 + (i * 54), 332, 12), Inset, 6f).Object;
            var fill = Box("Fill", track, UiRect.Fill(), Accent, 6f);
            fill.Fill = FillMethod.Horizontal;
            bars[i] = (label, fill);
        }

        offer = Label("Offer", focus, At(0, 1, 24, -150, 332, 40), "", Body, TextFace.Bold);
        // One button serves all the weapons, so it passes no weapon along and leaves the hub to
        // know which item is current.
        buy = Press("BuyWeapon", focus, At(1, 1, -24, -86, 200, 52), "Buy", hub.UseItem, KeyMap.Confirm, main: true, icon: Icon.Cash);
        Back = Press("BackToRack", focus, At(0, 1, 24, -24, 160, 52), "Back", static () => { }, KeyMap.Back, icon: Icon.Back);
        Back.onClick.Clear();
    }

    public SceneObject Racks { get; }
    public Text Money { get; }
    public Button Close { get; }
    public Button Back { get; }

    public static GunScreen Build(SceneObject canvas, GameManager hub) => new(hub, canvas);

    /// <summary>A weapon's stand joins the screen: its button on a rack, and the focus panel as its buy panel.</summary>
    public void Wire(vHealthItem point, GunShop.Ware ware)
    {
        // A new rack starts when there is none or the last is full: with eight wares, the first
        // and fifth calls make Rack0 and Rack1. The child count works as a row count because a
        // rack holds nothing but its buttons.
        if (racks.Count == 0 || racks[^1].Transform.ChildCount == PerRack)
            racks.Add(Node("Rack" + racks.Count, list, new UiRect { AnchorMin = new(0, 0), AnchorMax = new(1, 0), OffsetMin = new(0, 80), OffsetMax = new(0, 80 + (PerRack * 64)) }));
        var rack = racks[^1];
        // Read before the button is added, so rows run 0 to 3 and sit at 0, 64, 128 and 192.
        var row = rack.Transform.ChildCount;
        Press(ware.Name, rack, Row(row * 64, 56), ware.Name + "   $" + ware.Price, () =>
        {
            focus.SetActive(true);
            point.TapItem();
        }, icon: point.itemSprite);

        point.gm = hub;
        point.buyButton = buy.Object;
        point.buyText = offer;
        point.itemImage = picture;
        point.nameOfWeapon = name;
        point.backToWeaponsBtn = Back.Object;
        point.wholeShopClose = Close.Object;
        // Each point gets its own values but the shared labels and bars. The order must match
        // BarNames: damage, rounds, reach.
        point.attributes = [.. bars.Select((b, i) => new Attributes
        {
            name = BarNames[i],
            value = i switch { 0 => ware.Damage, 1 => ware.Rounds, _ => ware.Reach },
            attributeText = b.Label,
            barImage = b.Bar,
        })];
    }

    /// <summary>The rack cycler, once every stand is wired; the back button also folds the focus panel away.</summary>
    public void Finish(CameraMoveShop camera)
    {
        // The spread copies the racks as they are now, so a rack made by a later Wire would show
        // in the list but not be cycled.
        Racks.Add(new MoreWeapons { weaponsGroup = [.. racks], shopCamera = camera.Object });
        Back.onClick.Add(() => focus.SetActive(false));
        Back.Object.SetActive(false);
    }

    public void Show(bool shown)
    {
        root.SetActive(shown);
        GameManager.Show(hub.uicontroller?.InGameUI, !shown);
        // Folding the panel on closing makes the next visit start from the list with no weapon in
        // focus.
        if (!shown)
            focus.SetActive(false);
    }
}
