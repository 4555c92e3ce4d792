using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;

namespace Lowtide.Game.Player;

/// <summary>The list of items in one selector tray, one per weapon that belongs in it.</summary>
public sealed class WS_InventoryContent : Component
{
    public PlayerWeaponButtonManager? PWBM;
    public List<WS_InventoryItem> ItemButtons = [];

    /// <summary>Distance between the items shown, which close up when an item is hidden.</summary>
    public float spacing;

    protected override void OnLateUpdate()
    {
        var x = 0f;
        foreach (var item in ItemButtons)
        {
            if (!item.Object.ActiveSelf || item.Rect is not { } rect)
                continue;
            rect.AnchoredPosition = rect.AnchoredPosition with { X = x };
            x += spacing;
        }
    }

    /// <summary>Adds an item for a weapon and tells the weapon which item stands for it.</summary>
    public void AddItemButton(int id, Icon icon, PlayerWeaponObject.WeaponType type, Template template, HandToHandType hh, PlayerWeaponObject pwo)
    {
        var copy = Runtime.Instantiate(template, Transform.Position, Transform.Rotation, Transform);
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        copy.Name = pwo.Object.Name;
        if (copy.Get<WS_InventoryItem>() is not { } item)
            return;
        ItemButtons.Add(item);
        item.PWBM = PWBM;
        item.InitializeItemButton(id, icon, type, hh, pwo);
        if (type == PlayerWeaponObject.WeaponType.HandToHand)
        {
            if (hh == HandToHandType.HH_Throwable)
                pwo.W_HH_T_InventoryButton = item;
            else
                pwo.W_HH_MR_InventoryButton = item;
        }
        else
        {
            pwo.W_MRT_InventoryButton = item;
        }
    }
}
