/*
 * Builds the gun shop's inside and connects it to the buying code. Build sets up the camera and
 * screen first, then makes a stand for each entry in Wares and wires it to the screen, finishes
 * the screen, and last adds the counter and the melee racks. Wall weapons are bought through the
 * screen, which the counter's ShopManager shows and hides through its callback lists. Melee
 * weapons bypass both: each rack has its own card and buy button. Weapons are found by number in
 * the player's list, so without a player nothing is built.
 */
using System.Numerics;
using Lowtide.Content.City;
using Lowtide.Content.Weapons;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui.Tweens;
using Lowtide.Game.Core;
using Lowtide.Game.Player;
using Lowtide.Game.Shops;
using static Lowtide.Game.Player.PlayerWeaponObject;

namespace Lowtide.Content.Places;

/// <summary>
/// The gun shop's inside: guns and throwables on the back wall before the shop's camera, the melee weapons on a
/// rack by the door, and the counter where the player opens the shop.
/// </summary>
static class GunShop
{
    /// <summary>
    /// Id is matched against a weapon's W_ID and also picks its mesh in MeshOf. Damage, Rounds and
    /// Reach become the screen's three bars.
    /// </summary>
    public sealed record Ware(int Id, string Name, float Price, float Damage, float Rounds, float Reach);

    /// <summary>By weapon number: what each costs and how it measures up.</summary>
    public static readonly Ware[] Wares =
    [
        new(2, "Pistol", 50f, 40f, 35f, 45f),
        new(4, "Rifle", 400f, 55f, 80f, 85f),
        new(5, "Launcher", 650f, 95f, 15f, 70f),
        new(3, "Grenade", 90f, 80f, 20f, 35f),
        new(7, "Blades", 60f, 30f, 45f, 30f),
        new(8, "Smoke Bomb", 50f, 5f, 20f, 35f),
        new(9, "Fire Bottle", 70f, 60f, 20f, 30f),
        new(10, "Charge", 150f, 100f, 15f, 20f),
    ];

    /// <summary>
    /// Order decides the side: the first entry stands at -1 and the second at +1. Build pairs them
    /// with exactly two sides, so a third entry would get no rack.
    /// </summary>
    public static readonly Ware[] Melee = [new(1, "Bat", 40f, 35f, 0f, 10f), new(6, "Grinder", 180f, 45f, 0f, 5f)];

    /// <summary>
    /// This and the camera's depth are measured from the shop front, not from the door mark; they
    /// leave 5 units between lens and wares.
    /// </summary>
    const float WallDepth = 16.6f;
    const float CameraDepth = 11.6f;

    /// <summary>The display camera stands this far left of the rack's middle, so the rack shows clear of the wares list.</summary>
    const float CameraAside = 1.4f;
    const float EyeHeight = 1.8f;
    /// <summary>
    /// Boards are 1.3 wide, so this leaves a gap of 0.2 between neighbours.
    /// </summary>
    const float StandSpacing = 1.5f;
    const float SlideOut = 0.45f;
    const float ModelScale = 2.4f;

    /// <summary>The width and height on a board that a weapon may fill: a long gun is shown smaller, within its own board.</summary>
    const float BoardSpan = 1.05f, BoardRise = 0.7f;
    static readonly Material Wares3D = new("Gun shop wares") { Shading = Shading.Lit, Gloss = 0.35f };

    public static void Build(SceneBuilder s, GameManager hub, SceneObject canvas, SceneObject screens)
    {
        // The stands and racks look weapons up in the player's list. MeleeRack also relies on this
        // check when it takes the player as present.
        if (hub.player is not { } player)
            return;
        var place = TownPlan.Plan.Place(TownPlan.GunShop);
        var turn = Rotation.Yaw(place.Yaw);
        var inward = Vector3.Transform(Vector3.UnitZ, turn);
        var aside = Vector3.Transform(Vector3.UnitX, turn);
        // The same 2 units as Doors.ToFront, so depths here start at the plane of the glass door;
        // change the two together.
        var front = place.Door + (inward * 2f);
        var root = s.Create("Gun Shop");

        var camera = new SceneObject("Gun shop camera", root);
        camera.Transform.SetPositionAndRotation(front + (inward * CameraDepth) - (aside * CameraAside) + new Vector3(0, EyeHeight, 0), turn);
        camera.Add(new Camera { FieldOfView = 60f, Depth = 5f, CullingMask = GameLayers.Unmapped });
        var aim = new SceneObject("Aim", camera);
        var lens = camera.Add(new CameraMoveShop { ZoomValue = 28f, lerpZoomSpeed = 3f, tempObject = aim.Transform, speed = 0.6f });
        camera.SetActive(false);

        var screen = GunScreen.Build(screens, hub);
        var stands = new SceneObject("Stands", root);
        for (var i = 0; i < Wares.Length; i++)
        {
            var ware = Wares[i];
            var row = i / 4;
            // Centres four columns on the middle: -1.5, -0.5, 0.5, 1.5. Ware 5, for example, has
            // row 1 and column -0.5, so it hangs 0.75 to the left at a height of 2.3 - 1.1 = 1.2.
            var column = (i % 4) - 1.5f;
            var at = front + (inward * WallDepth) + (aside * (column * StandSpacing)) + new Vector3(0, 2.3f - (row * 1.1f), 0);
            var point = Stand(stands, player, ware, at, turn, inward, lens.Object);
            // Wiring in the same order, four at a time, makes each rack on the screen match one
            // row on the wall.
            screen.Wire(point, ware);
        }

        screen.Finish(lens);
        Props.Lamp(root, front + (inward * 14.5f) + new Vector3(0, 3.6f, 0), 9f);
        Props.Lamp(root, front + (inward * 11f) + new Vector3(0, 3.8f, 0));
        Props.Lamp(root, front + (inward * 5f) + new Vector3(0, 3.8f, 0));
        Counter(root, canvas, hub, front + (inward * 9.5f), turn, camera, screen);
        foreach (var (ware, side) in Melee.Zip((float[])[-1f, 1f]))
            MeleeRack(root, canvas, hub, ware, front + (inward * 4.5f) + (aside * side * 4.6f), turn);
    }

    /// <summary>
    /// Fills in what belongs to the weapon itself; the hub, buy button and other panel parts are
    /// left for GunScreen.Wire, so a point is not complete until then.
    /// </summary>
    static vHealthItem Stand(SceneObject stands, PlayerScript player, Ware ware, Vector3 at, Quaternion turn, Vector3 inward, SceneObject camera)
    {
        var stand = new SceneObject(ware.Name + " stand", stands);
        stand.Transform.SetPositionAndRotation(at, turn);
        var weapon = player.PlayerWeapons.Find(w => w.W_ID == ware.Id);
        var board = new MeshBuilder("Stand");
        board.BevelledBox(new Vector3(0, -0.32f, 0.08f), new Vector3(1.2f, 0.08f, 0.36f), 0.02f, Art.Palette.Wood.Walnut);
        board.Box(new Vector3(0, 0.05f, 0.28f), new Vector3(1.3f, 0.9f, 0.04f), Art.Palette.Sign.Navy.Scaled(0.6f));
        new SceneObject("Board", stand).Add(new MeshRenderer { Mesh = board.Build()[0], Material = Wares3D });

        var item = new SceneObject(ware.Name, stand);
        // A quarter turn lays the mesh's Z, its length, across the board.
        item.Transform.LocalRotation = Rotation.Euler(0, 90f, 0);
        if (MeshOf(ware.Id) is { } mesh)
        {
            // Turned side on, the weapon's length runs across the board.
            var size = mesh.Bounds.Size;
            // The tightest of three limits wins. A mesh 2 long and 0.5 high gives 0.525 by length
            // and 1.4 by height, so it is drawn at 0.525; one 0.2 each way would allow 3.5 and is
            // held to 2.4. The small floor keeps a flat mesh from dividing by zero.
            var scale = MathF.Min(ModelScale, MathF.Min(BoardSpan / MathF.Max(size.Z, 1e-3f), BoardRise / MathF.Max(size.Y, 1e-3f)));
            item.Transform.LocalScale = new Vector3(scale);
            // Scales and turns the centre of the bounds, then moves the item back by it, so the
            // weapon sits in the middle of the stand wherever its mesh has its origin.
            item.Transform.LocalPosition = -Vector3.Transform(mesh.Bounds.Centre * scale, item.Transform.LocalRotation);
            item.Add(new MeshRenderer { Mesh = mesh, Material = Wares3D });
        }

        // The stand itself slides out towards the camera while its weapon is in focus.
        var slide = stand.Add(new PositionTween { From = at, To = at - (inward * SlideOut), Duration = 0.4f });
        _ = slide;
        var point = stand.Add(new vHealthItem
        {
            Item_Type = weapon?.W_Type == WeaponType.ThrowableWeapon ? vHealthItem.ItemType.ThrowWeapon : vHealthItem.ItemType.RangedWeapon,
            buyid = player.PlayerWeapons.IndexOf(weapon!),
            item_cost = ware.Price,
            itemSprite = weapon?.W_Icon ?? Engine.Ui.Icon.Pistol,
            nameSprite = ware.Name,
            shopCamera = camera,
        });
        return point;
    }

    /// <summary>
    /// An unlisted number gives null, and both callers then leave the renderer out.
    /// </summary>
    static Mesh? MeshOf(int id) => id switch
    {
        1 => WeaponModels.BatMesh,
        2 => WeaponModels.PistolMesh,
        3 => WeaponModels.GrenadeMesh,
        4 => WeaponModels.RifleMesh,
        5 => WeaponModels.LauncherMesh,
        6 => WeaponModels.GrinderMesh,
        7 => WeaponModels.BladesMesh,
        8 => WeaponModels.SmokeMesh,
        9 => WeaponModels.BottleMesh,
        10 => WeaponModels.ChargeMesh,
        _ => null,
    };

    static void Counter(SceneObject root, SceneObject canvas, GameManager hub, Vector3 at, Quaternion turn, SceneObject camera, GunScreen screen)
    {
        var zone = new SceneObject("GunCounter", root);
        zone.Transform.SetPositionAndRotation(at, turn);
        zone.Add(new BoxCollider { IsTrigger = true, Centre = new(0, 1.1f, 0), Size = new(4f, 2.2f, 2.4f) });
        Props.Mat(zone);
        var card = BuyCards.Card(canvas, "GunCounterCard", "GUNS", Engine.Ui.Icon.Pistol, out _);
        var brief = BuyCards.Offer(card);
        // Created before the Browse button and the callbacks below, which bind to its methods. It
        // shares the screen's rack list, back button and money label.
        var counter = zone.Add(new ShopManager
        {
            shopType = ShopManager.ShopType.Weapon,
            ShopBriefPanel = card,
            shopBriefText = brief,
            weaponBriefText = "Guns and throwables on the wall. Rounds refilled for a quarter of the price.",
            ShopCamera = camera.Get<Camera>(),
            gm = hub,
            MoreGameObject = screen.Racks,
            backButton = screen.Back,
            _txt_money = screen.Money,
        });
        BuyCards.Buy(card, "Browse", Engine.Ui.Icon.Pistol, counter.OpenShop);
        // The screen follows the shop's own opening and closing through these lists, and the Close
        // button goes to CloseShop instead of hiding the screen directly.
        counter.WhileBuy.Add(() => screen.Show(true));
        counter.ClosingShop.Add(() => screen.Show(false));
        screen.Close.onClick.Add(counter.CloseShop);
    }

    /// <summary>
    /// Sells one weapon on the spot, with no shop camera or list: the zone, its card and the
    /// purchase point are all the rack needs.
    /// </summary>
    static void MeleeRack(SceneObject root, SceneObject canvas, GameManager hub, Ware ware, Vector3 at, Quaternion turn)
    {
        var zone = new SceneObject(ware.Name + " rack", root);
        zone.Transform.SetPositionAndRotation(at, turn);
        zone.Add(new BoxCollider { IsTrigger = true, Centre = new(0, 1.1f, 0), Size = new(2f, 2.2f, 2f) });
        Props.Mat(zone);
        var shown = new SceneObject(ware.Name, zone);
        shown.Transform.LocalPosition = new Vector3(0, 1.2f, 0);
        // Uses the full model scale without fitting to a board, as there is none here to overrun.
        shown.Transform.LocalScale = new Vector3(ModelScale);
        if (MeshOf(ware.Id) is { } mesh)
            shown.Add(new MeshRenderer { Mesh = mesh, Material = Wares3D });

        var player = hub.player!;
        var weapon = player.PlayerWeapons.Find(w => w.W_ID == ware.Id);
        var card = BuyCards.Card(canvas, ware.Name.Replace(" ", "", StringComparison.Ordinal) + "Card", ware.Name.ToUpperInvariant(), weapon?.W_Icon ?? Engine.Ui.Icon.Bat, out _);
        var offer = BuyCards.Offer(card);
        // The button has to exist before the point, which keeps a reference to its object.
        var buy = BuyCards.Buy(card, "Buy " + ware.Name, Engine.Ui.Icon.Cash, hub.UseItem);
        var point = zone.Add(new vHealthItem
        {
            Item_Type = vHealthItem.ItemType.MeleeWeapon,
            buyid = player.PlayerWeapons.IndexOf(weapon!),
            item_cost = ware.Price,
            buyText = offer,
            buyButton = buy.Object,
            gm = hub,
        });
        BuyCards.Leave(card, point);
        zone.Add(new ShowWhileInside { card = card });
    }
}
