using Lowtide.Game.Player;
using Lowtide.Game.Services;
using Lowtide.Game.Shops;

namespace Lowtide.Game.Core;

/// <summary>The buy point the player stands in, and what its buy button does.</summary>
public sealed partial class GameManager
{
    const float RefillShare = 0.25f;

    /// <summary>The buy point the player stands in, or none.</summary>
    public vHealthItem? currentItem;

    /// <summary>The fuel station the player's car stands in, or none.</summary>
    public FuelStation? currentFuelStation;

    /// <summary>The repair garage the player's car stands in, or none.</summary>
    public RepairShop? currentRepairShop;

    /// <summary>Health uses since the open world was loaded.</summary>
    public int HealthConsumed;

    /// <summary>The buy button of every buy panel: applies the current point by its kind.</summary>
    public void UseItem()
    {
        if (currentItem is not { } item)
            return;
        if (item.incrementObjective)
            IncrementObjective(item.objectiveName, 1);
        switch (item.Item_Type)
        {
            case vHealthItem.ItemType.Drink_Item or vHealthItem.ItemType.MealHealth:
                UseHealth(item);
                break;
            case vHealthItem.ItemType.LockPick:
                AddLockPicks((int)item.value);
                UseResource(ResourceType.Cash, item.item_cost);
                item.PurchaseWrapUp();
                break;
            case vHealthItem.ItemType.MeleeWeapon:
                BuyMelee(item);
                break;
            case vHealthItem.ItemType.ThrowWeapon:
                BuyThrowable(item);
                break;
            case vHealthItem.ItemType.RangedWeapon:
                BuyRanged(item);
                break;
            case vHealthItem.ItemType.ATM_Machine:
                // The first use opens the machines for good. It ends no job: the jobs that send the player to a
                // machine finish at its marker, and a machine met on the way through another job is only a machine.
                if (Runtime.Preferences.GetInt(vHealthItem.ATMUnlockedKey) == 0)
                    item.UnlockedATMs();
                break;
        }
    }

    /// <summary>The player's health and controller, found before the player's own start has looked it up.</summary>
    public Torvanix.CharacterController.vTopDownController? PlayerBody =>
        player?.vtdc ?? playerObject?.Get<Torvanix.CharacterController.vTopDownController>() ?? player?.Object.Get<Torvanix.CharacterController.vTopDownController>();

    /// <summary>The refill price of an owned weapon: a quarter of the full price.</summary>
    public static float RefillPrice(vHealthItem item) => item.item_cost * RefillShare;

    void UseHealth(vHealthItem item)
    {
        if (PlayerBody is not { } body || body.currentHealth >= body.maxHealth)
            return;
        HealthConsumed++;
        body.currentHealth = MathF.Min(body.currentHealth + item.value, body.maxHealth);
        item.RedrawHealth(body.currentHealth);
        if (item.IsDinerMeal)
        {
            UseResource(ResourceType.Cash, item.item_cost);
            Show(item.buyButton, false);
            item.ClearBuyText();
            OpenControlsAfterUseItem();
            if (Runtime.Preferences.GetInt(vHealthItem.MealHealthUnlockedKey) == 0)
            {
                item.UnlockedMeal();
                LevelComplete_Direct(1);
            }

            Show(item.DinerFood_Panel, false);
        }
        else
        {
            Show(item.RewardedPanel_Health, false);
            item.ClearHealthOffer();
        }

        // Healed, the player is let go: the card is gone and the point waits until he has walked clear of it.
        item.Dismiss();
        item.PlaySound();
        if (HealthConsumed == item.noOfBought)
            item.NoOfBought.Invoke();
        item.ThisBought.Invoke();
        if (item.Object.Name == vHealthItem.HospitalName && Runtime.Preferences.GetInt(vHealthItem.HospitalUnlockedKey) == 0)
        {
            item.UnlockedHospital();
            LevelComplete_Direct(1);
        }
    }

    /// <summary>Lock picks come in whole, without the reward sound or an objective's count.</summary>
    void AddLockPicks(int count)
    {
        if (FindResource(ResourceType.LockPicks) is not { } entry)
            return;
        entry.resourceValue += count;
        entry.ShowValue();
        Save(entry);
    }

    void BuyMelee(vHealthItem item)
    {
        item.PurchaseWrapUp();
        if (item.Weapon is { } weapon)
            weapon.SetWeaponAvailability(true);
        UseResource(ResourceType.Cash, item.item_cost);

        // A bought bat counts as a purchase like a bought gun, so whatever listens for purchases hears of it.
        item.ThisBought.Invoke();
    }

    void BuyThrowable(vHealthItem item)
    {
        if (item.Weapon is not { } weapon)
            return;

        // The price is settled before anyone hears of the purchase: a listener that records the weapon as owned
        // must not turn a first purchase into a refill.
        var owned = weapon.W_IsAvailable;
        item.PurchaseWrapUp();
        UseResource(ResourceType.Cash, owned ? RefillPrice(item) : item.item_cost);
        if (!owned)
            weapon.SetWeaponAvailability(true);
        weapon.TW_CurrentAmmo = weapon.TW_TotalAmmo_MAX;
        item.ThisBought.Invoke();
    }

    void BuyRanged(vHealthItem item)
    {
        if (item.Weapon is not { } weapon)
            return;
        if (CheckResourceValue(ResourceType.Cash) < item.item_cost)
        {
            Show(uicontroller?.ShortOfMoneyPanel, true);
            return;
        }

        var owned = weapon.W_IsAvailable;
        item.PurchaseWrapUp();
        if (owned)
        {
            UseResource(ResourceType.Cash, RefillPrice(item));
            weapon.RW_TotalAmmo = weapon.RW_TotalAmmo_MAX;
        }
        else
        {
            UseResource(ResourceType.Cash, item.item_cost);
            weapon.SetWeaponAvailability(true);
            weapon.RW_CurrentAmmo = weapon.RW_TotalAmmo;
        }

        // The rounds paid for are kept, not only carried until the next load.
        weapon.UpdateTotalAmmoCount();
        item.ThisBought.Invoke();
    }
}
