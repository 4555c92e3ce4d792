using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;

namespace Lowtide.Game.Player;

/// <summary>One weapon in a selector tray: pressing it asks for that weapon and moves the tray's mark onto it.</summary>
public sealed class WS_InventoryItem : Component
{
    public int Item_ID;
    public PlayerWeaponObject.WeaponType W_Type;
    public HandToHandType HH_Type;
    public Image? Item_Icon;
    public PlayerWeaponButtonManager? PWBM;
    public PlayerWeaponObject? PWO;

    public UiRect? Rect => Object.Get<UiRect>();

    public void InitializeItemButton(int id, Icon icon, PlayerWeaponObject.WeaponType type, HandToHandType hh, PlayerWeaponObject pwo)
    {
        Item_ID = id;
        if (Item_Icon is not null)
            Item_Icon.Icon = icon;
        HH_Type = hh;
        W_Type = type;
        PWO = pwo;
    }

    protected override void OnStart()
    {
        PWBM = PlayerWeaponButtonManager.PWBM_Instance ?? PWBM;
        if (Item_Icon is not null && PWO is { W_IsAvailable: true })
            Item_Icon.Enabled = true;
    }

    /// <summary>The item's own button: switch, mark, and fold the tray away.</summary>
    public void OnItemButtonPressed() => Press(true);

    /// <summary>A pick made for the player (the wheel, the reset): switch and mark, the tray stays as it is.</summary>
    public void OnItemButtonPressedButNotPressed() => Press(false);

    void Press(bool toggleTray)
    {
        if (PWBM is not { } hud)
            return;
        hud.OnInventoryItemPressed(Item_ID, W_Type, HH_Type);
        hud.SetSelectionUI(W_Type, HH_Type, Rect, toggleTray);
    }
}
