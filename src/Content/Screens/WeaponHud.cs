using System.Numerics;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Lowtide.Game.Player;
using static Lowtide.Content.Screens.Theme;

namespace Lowtide.Content.Screens;

/// <summary>
/// The weapon HUD: the use button of the weapon in hand inside its ammo ring, reload and throw, the two trays that
/// slide in from the right, the weapon wheel, the view button and the cross-hair. Every control shows its key.
/// </summary>
public static class WeaponHud
{
    /// <summary>Names of the fight's fist and takedown buttons, which the HUD shows and hides for the bare hands.</summary>
    public const string PunchButton = "Punch";
    public const string TakedownButton = "Takedown";

    const float UseSize = 92f;
    const float RingSize = 128f;
    const float TrayItem = 56f;
    const float TrayGap = 6f;
    const float TrayWidth = 400f;
    const float TrayHeight = 84f;
    const float WheelSize = 150f;
    const float SlideSeconds = 0.25f;

    /// <summary>The trays sit below the middle of the right edge, clear of the clock and the stars.</summary>
    const float TrayDrop = 70f;

    public sealed record Built(PlayerWeaponButtonManager Hud, weaponSelector_UI Wheel, SceneObject CrossHair);

    public static Built Build(SceneObject controls, GameManager hub, IReadOnlyList<PlayerWeaponObject> weapons)
    {
        var root = Node("Weapons", controls, UiRect.Fill());
        var hud = root.Add(new PlayerWeaponButtonManager { AmmoSlotObject_Prefab = RingSlot, WS_ItemButtonPrefab = TrayItemTemplate });

        // The fists' punch and takedown buttons are the fight's own; a club and a gun take the punch's place.
        hud.MW_ButtonHolder = Node("Melee", root, UiRect.Fill(), shown: false);
        hud.MW_UseButton = UseButton(hud.MW_ButtonHolder, "MeleeUse", Icon.Bat, KeyMap.Attack);
        hud.MW_UseButton.onClick.Add(hub.Player_MeleeAttackStart);

        hud.RW_ButtonHolder = Node("Gun", root, UiRect.Fill(), shown: false);
        var ring = Node("AmmoRing", hud.RW_ButtonHolder, At(1, 1, -40 - ((UseSize - RingSize) / 2f), -40 - ((UseSize - RingSize) / 2f), RingSize, RingSize));
        hud.RW_AmmoSlotHolder = ring.Add(new AmmoSlotHolder());
        hud.RW_UseButton = UseButton(hud.RW_ButtonHolder, "Fire", Icon.Pistol, KeyMap.Attack);
        hud.RW_UseButton.onPointerDown.Add(() => hub.W_UseRangedWeapon(true));
        hud.RW_UseButton.onPointerUp.Add(() => hub.W_UseRangedWeapon(false));
        hud.RW_ReloadButton = Round("Reload", hud.RW_ButtonHolder, At(1, 1, -176, -40, 60, 60), Icon.Reload, hub.W_ReloadWeapon, KeyMap.Reload);
        hud.RW_AmmoCount = Label("Reserve", hud.RW_ButtonHolder, At(1, 1, -41, -40 - RingSize - 4, UseSize, 26), "(0)", 22f, TextFace.Condensed, TextAlign.Centre);

        hud.TW_ButtonHolder = Node("Throw", root, UiRect.Fill(), shown: false);
        var throwRing = Node("ThrowRing", hud.TW_ButtonHolder, At(1, 1, -358, -26, 92, 92));
        hud.TW_AmmoSlotHolder = throwRing.Add(new AmmoSlotHolder());
        hud.TW_UseButton = Round("ThrowUse", hud.TW_ButtonHolder, At(1, 1, -372, -40, 64, 64), Icon.Throw, hub.Player_ThrowWeaponAttackStart, KeyMap.Throw);

        Trays(root, hud);
        var wheel = Wheel(root, hub);
        Round("FirstPerson", root, At(1, 0, -216, 232, 52, 52), Icon.FirstPerson, hub.SwitchCamera_Player, KeyMap.FirstPerson);
        var cross = CrossHair(controls);
        return new Built(hud, wheel, cross);
    }

    static Button UseButton(SceneObject parent, string name, Icon icon, Key key)
    {
        var button = Round(name, parent, At(1, 1, -40, -40, UseSize, UseSize), icon, static () => { }, key);
        button.VirtualButton = name;
        return button;
    }

    /// <summary>The two trays: a strip of weapon items off the right edge that slides in, with its tab and key.</summary>
    static void Trays(SceneObject root, PlayerWeaponButtonManager hud)
    {
        (hud.WS_MeleeRanged, hud.MeleeRanged_Tray, hud.WS_MR_OC_Button, hud.WS_MR_ArrowIcon, hud.WS_MR_IC, hud.WS_MR_SelectionUI) =
            Tray(root, "MeleeRangedTray", 50f, KeyMap.MeleeRangedTray, Icon.Pistol, () => hud.WS_OpenClose_MeleeRanged(SlideSeconds), 3f);
        (hud.WS_Throwable, hud.ThrowWeapon_Tray, hud.WS_T_OC_Button, hud.WS_T_ArrowIcon, hud.WS_T_IC, hud.WS_T_SelectionUI) =
            Tray(root, "ThrowableTray", -55f, KeyMap.ThrowableTray, Icon.Grenade, () => hud.WS_OpenClose_Throwable(SlideSeconds), 2f);
        hud.OpenTraySwitch_MR = Icon.Pistol;
        hud.OpenTraySwitch_T = Icon.Grenade;
        hud.CloseTrayArrow = Icon.Close;
        hud.WS_MR_IC!.PWBM = hud;
        hud.WS_T_IC!.PWBM = hud;
    }

    static (UiRect Panel, SceneObject Tray, Button Tab, Image Arrow, WS_InventoryContent Content, UiRect Mark) Tray(
        SceneObject root, string name, float y, Key key, Icon closedIcon, Action toggle, float closedScale)
    {
        // A frame just off the right edge; the panel fills it and slides by its offsets.
        var frame = Node(name, root, new UiRect { AnchorMin = new(1, 0.5f), AnchorMax = new(1, 0.5f), Pivot = new(0, 0.5f), OffsetMin = new(0, TrayDrop - (TrayHeight / 2f)), OffsetMax = new(TrayWidth, TrayDrop + (TrayHeight / 2f)) });
        var panelObject = Node("Panel", frame, new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = new(0, y), OffsetMax = new(0, y) });
        var panel = panelObject.Get<UiRect>()!;
        var tray = Box("Tray", panelObject, UiRect.Fill(), Panel, 14f, shown: false).Object;
        var content = Node("Content", tray, new UiRect { AnchorMin = new(0, 0.5f), AnchorMax = new(0, 0.5f), Pivot = new(0, 0.5f), OffsetMin = new(TrayGap, -TrayItem / 2f), OffsetMax = new(TrayGap, TrayItem / 2f) });
        var items = content.Add(new WS_InventoryContent { spacing = TrayItem + TrayGap });
        var mark = Box("Selection", content, new UiRect { AnchorMin = new(0, 0.5f), AnchorMax = new(0, 0.5f), Pivot = new(0, 0.5f), OffsetMin = new(-3, -(TrayItem / 2f) - 3), OffsetMax = new(TrayItem + 3, (TrayItem / 2f) + 3) }, Accent.WithAlpha(0.85f), 12f).Object;
        var tabObject = new SceneObject(name + "Tab", panelObject);
        tabObject.Add(new UiRect { AnchorMin = new(0, 0.5f), AnchorMax = new(0, 0.5f), Pivot = new(0.5f, 0.5f), OffsetMin = new(-12, -12), OffsetMax = new(12, 12) });
        tabObject.Get<UiRect>()!.AnchoredPosition = new Vector2(-70, 0);
        tabObject.Transform.LocalScale = new Vector3(closedScale, closedScale, 1f);
        tabObject.Add(new Image { Colour = Panel, CornerRadius = 12f });
        var arrow = new SceneObject("Arrow", tabObject);
        arrow.Add(UiRect.Fill(4f));
        var arrowImage = arrow.Add(new Image { Colour = Ink, Icon = closedIcon });
        var tab = tabObject.Add(new Button { Shortcut = key });
        tab.onClick.Add(toggle);
        return (panel, tray, tab, arrowImage, items, mark.Get<UiRect>()!);
    }

    /// <summary>One item of a tray: the weapon's icon on a dark tile.</summary>
    static readonly Template TrayItemTemplate = new("Tray Item", () =>
    {
        var o = new SceneObject("Item");
        o.Add(new UiRect { AnchorMin = new(0, 0.5f), AnchorMax = new(0, 0.5f), Pivot = new(0, 0.5f), OffsetMin = new(0, -TrayItem / 2f), OffsetMax = new(TrayItem, TrayItem / 2f) });
        o.Add(new Image { Colour = PanelSolid, CornerRadius = 10f });
        var icon = new SceneObject("Icon", o);
        icon.Add(UiRect.Fill(10f));
        var image = icon.Add(new Image { Colour = Ink });
        var item = o.Add(new WS_InventoryItem { Item_Icon = image });
        var button = o.Add(new Button());
        button.onClick.Add(item.OnItemButtonPressed);
        return o;
    });

    /// <summary>One cartridge of a ring: a radial slice of a circle in the accent colour.</summary>
    static readonly Template RingSlot = new("Ring Slot", () =>
    {
        var o = new SceneObject("Slot");
        o.Add(UiRect.Fill());
        var group = o.Add(new CanvasGroup { BlocksRaycasts = false, Interactable = false });
        var image = o.Add(new Image { Colour = Accent, CornerRadius = RingSize / 2f, Fill = FillMethod.Radial360, FillOrigin = FillOrigin.Top, Clockwise = true });
        o.Add(new AmmoSlotObject { SlotImage = image, CG = group, FadeSpeed = 5f });
        return o;
    });

    static weaponSelector_UI Wheel(SceneObject root, GameManager hub)
    {
        // Low enough to clear the longest objectives list above it, high enough to clear the stick below.
        var holder = Node("WeaponWheel", root, At(0, 0.5f, 24, -18, WheelSize, WheelSize));
        holder.Add(new Image { Colour = Panel, CornerRadius = WheelSize / 2f });
        var disc = Node("Wheel", holder, UiRect.Fill(8f));
        var picture = disc.Add(new Image { Colour = Inset, CornerRadius = (WheelSize / 2f) - 8f });
        Icon[] places = [Icon.Fist, Icon.Bat, Icon.Pistol, Icon.Grenade, Icon.Rifle, Icon.ProjectileGun];
        for (var i = 0; i < places.Length; i++)
        {
            // Each place sits where one step of the wheel brings it to the top.
            var angle = i * 60f * MathF.PI / 180f;
            var r = (WheelSize / 2f) - 34f;
            var at = new Vector2(-MathF.Sin(angle) * r, -MathF.Cos(angle) * r);
            Glyph("Place" + i, disc, UiRect.At(new Vector2(0.5f, 0.5f), at, new Vector2(30, 30)), places[i], Ink);
        }

        Glyph("Pointer", holder, UiRect.At(new Vector2(0.5f, 0f), new Vector2(0, 4), new Vector2(16, 16)), Icon.Marker, Accent);
        var swipe = holder.Add(new SwipeArea());
        holder.Name = "SwipeArea";
        var wheel = holder.Add(new weaponSelector_UI { weaponwheel = picture, swipeArea = swipe, wheelSound = holder.Add(new AudioSource { Clip = Sound.Sounds.UiClick }) });
        swipe.swiped.Add(wheel.Swiped);
        Label("WheelKeys", holder, UiRect.At(new Vector2(0.5f, 1f), new Vector2(0, 30), new Vector2(WheelSize, 22)), KeyMap.Label(KeyMap.WheelNext).Replace(" ↑", "", StringComparison.Ordinal), Small, TextFace.Bold, TextAlign.Centre, InkDim);
        return wheel;
    }

    static SceneObject CrossHair(SceneObject controls)
    {
        var cross = Node("CrossHair", controls, Centre(40, 40), shown: false);
        Glyph("Mark", cross, UiRect.Fill(), Icon.Crosshair, Ink.WithAlpha(0.9f));
        return cross;
    }
}
