/*
 * Checks what a buy point offers, charges and records for weapons, rounds, lock picks, meals,
 * health and cash machines. ShopWorld.Start builds one point from the settings each test passes
 * in. Opening the info panel writes the offer and, if the point can be used, registers it as the
 * hub's currentItem; UseItem then acts on that item. Most checks compare cash, health and saved
 * keys before and after, so the starting amounts are chosen to make each outcome distinct.
 */
using Lowtide.Game.Core;
using Lowtide.Game.Shops;
using static Lowtide.Game.Shops.vHealthItem;

namespace Lowtide.Game.Tests;

public sealed class BuyPointTests
{
    /// <summary>
    /// A refill costs a quarter of the price, 25 for an item of 100. The third row has 30 in cash,
    /// enough for that refill, but the point still asks for the full 100 and sells nothing. An
    /// owned bat has nothing to refill, so 500 stays 500.
    /// </summary>
    [Theory]
    [InlineData(ItemType.RangedWeapon, ShopWorld.Pistol, false, 100f, "Buy for 100$", 0f)]
    [InlineData(ItemType.RangedWeapon, ShopWorld.Pistol, true, 100f, "Refill for 25$", 75f)]
    [InlineData(ItemType.RangedWeapon, ShopWorld.Pistol, true, 30f, "Need 100$ to buy", 30f)]
    [InlineData(ItemType.ThrowWeapon, ShopWorld.Grenade, false, 120f, "Buy for 100$", 20f)]
    [InlineData(ItemType.ThrowWeapon, ShopWorld.Grenade, true, 120f, "Refill for 25$", 95f)]
    [InlineData(ItemType.MeleeWeapon, ShopWorld.Bat, false, 100f, "Buy for 100$", 0f)]
    [InlineData(ItemType.MeleeWeapon, ShopWorld.Bat, true, 500f, OwnedMeleeText, 500f)]
    public void A_weapon_costs_what_its_offer_says_even_when_the_purchase_is_recorded_as_it_happens(
        ItemType type, int id, bool owned, float cash, string offer, float left)
    {
        var shop = ShopWorld.Start(p => (p.Item_Type, p.buyid, p.item_cost) = (type, id, 100f), cash);
        var weapon = shop.Weapon(id);
        weapon.W_IsAvailable = owned;

        // As the scene binds it: a purchase is recorded the moment it is heard of.
        shop.Point.ThisBought.Add(() => weapon.W_IsAvailable = true);
        // The listener marks the weapon as owned during the purchase. A price worked out after
        // that would be the refill price, and an unowned pistol would leave 75 instead of 0.
        shop.Point.OpenBuyInfoPanel();
        Assert.Equal(offer, shop.Offer.Value);
        shop.Buy();

        Assert.Equal(left, shop.Cash);
        // An unowned weapon becomes available only through a sale, and a sale shows as less cash
        // than at the start.
        Assert.Equal(owned || left < cash, weapon.W_IsAvailable);
    }

    [Fact]
    public void Buying_a_bat_is_heard_of_like_buying_a_gun()
    {
        var shop = ShopWorld.Start(p => (p.Item_Type, p.buyid, p.item_cost) = (ItemType.MeleeWeapon, ShopWorld.Bat, 60f));
        var heard = 0;
        // This listener only counts, so the bat can become available only through the point
        // itself.
        shop.Point.ThisBought.Add(() => heard++);

        shop.Buy();

        Assert.Equal(1, heard);
        Assert.True(shop.Weapon(ShopWorld.Bat).W_IsAvailable);
    }

    [Fact]
    public void Rounds_bought_for_a_gun_are_in_the_store_at_once_and_the_refilled_stand_then_reads_full()
    {
        var shop = ShopWorld.Start(p => (p.Item_Type, p.buyid, p.item_cost) = (ItemType.RangedWeapon, ShopWorld.Pistol, 100f), cash: 200f);
        shop.Weapon(ShopWorld.Pistol).W_IsAvailable = true;

        shop.Buy();
        // The key ends in the PlayerPref_ID that ShopWorld gives the pistol, which is its weapon
        // type's name. The total goes from 24 to the maximum of 120.
        Assert.Equal((int)ShopWorld.RoundsMax, shop.World.Store.GetInt("TotalAmmo_RangedWeapon"));

        // The full text is looked for after the rest that follows a purchase.
        shop.Rest();
        Assert.Equal(RoundsFullText, shop.Offer.Value);
        Assert.False(shop.BuyButton.Interactable);
    }

    [Fact]
    public void Lock_picks_come_in_whole_are_paid_for_and_outlast_a_reload()
    {
        // A value of 2.7 is cut down to 2 picks, not rounded to 3. The cash equals the price, so
        // having just enough must be accepted.
        var shop = ShopWorld.Start(p => (p.Item_Type, p.value, p.item_cost) = (ItemType.LockPick, 2.7f, 20f), cash: 20f);
        shop.Point.OpenBuyInfoPanel();
        Assert.Equal("Buy LockPick for 20$", shop.Offer.Value);

        shop.Buy();
        Assert.Equal(0f, shop.Cash);
        Assert.Equal(OpenWorld.SceneLockPicks + 2f, shop.Hub.CheckResourceValue(GameManager.ResourceType.LockPicks));

        // Loading again shows that the picks were saved and not merely held by the old hub.
        shop.World.Load();
        Assert.Equal(OpenWorld.SceneLockPicks + 2f, shop.World.Hub.CheckResourceValue(GameManager.ResourceType.LockPicks));
    }

    [Fact]
    public void Too_little_cash_for_lock_picks_shows_the_price_and_registers_nothing()
    {
        // Half a dollar short: rounding the cash to 20 before comparing would wrongly allow the
        // sale.
        var shop = ShopWorld.Start(p => (p.Item_Type, p.value, p.item_cost) = (ItemType.LockPick, 1f, 20f), cash: 19.5f);
        shop.Point.OpenBuyInfoPanel();

        Assert.Equal("Need 20$ to buy", shop.Offer.Value);
        Assert.False(shop.BuyButton.Interactable);
        // With no current item registered, a later UseItem has nothing from this point to sell.
        Assert.Null(shop.Hub.currentItem);
    }

    [Fact]
    public void The_first_meal_at_the_diner_completes_its_task_and_later_meals_only_feed()
    {
        var shop = ShopWorld.Start(p =>
        {
            // The object's name is what makes this meal point the diner, so it is set before the
            // point is first used.
            p.Object.Name = DinerName;
            (p.Item_Type, p.value, p.item_cost) = (ItemType.MealHealth, 40f, 15f);
        }, cash: 40f, health: 30f);

        shop.Buy();
        Assert.Equal(70f, shop.Body.currentHealth);
        Assert.Equal(25f, shop.Cash);
        Assert.Equal(1, shop.World.Store.GetInt(MealHealthUnlockedKey));
        Assert.True(shop.Hub.IsRunning(GameManager.LevelCompleteRoutine));

        // The routine started by the first meal is stopped, so that finding it running later could
        // only be due to the second.
        shop.Hub.StopRoutine(GameManager.LevelCompleteRoutine);
        shop.Buy();
        // 70 + 40 would be 110, but health stops at its maximum of 100. The meal is still charged
        // in full, 25 - 15 = 10.
        Assert.Equal(100f, shop.Body.currentHealth);
        Assert.Equal(10f, shop.Cash);
        Assert.False(shop.Hub.IsRunning(GameManager.LevelCompleteRoutine));
    }

    /// <summary>A cash machine used before the machines are open opens them, and ends no job that happens to be running.</summary>
    [Fact]
    public void The_first_use_of_a_cash_machine_opens_the_machines_and_completes_nothing()
    {
        var shop = ShopWorld.Start(p => p.Item_Type = ItemType.ATM_Machine, cash: 40f);
        shop.Point.OpenBuyInfoPanel();
        // Opening the panel is what registers the machine; UseItem below depends on it.
        Assert.Same(shop.Point, shop.Hub.currentItem);

        shop.Hub.UseItem();
        Assert.Equal(1, shop.World.Store.GetInt(ATMUnlockedKey));
        Assert.False(shop.Hub.IsRunning(GameManager.LevelCompleteRoutine));
        Assert.Equal(40f, shop.Cash);
    }

    [Fact]
    public void At_full_health_the_hospital_says_so_and_a_video_watched_there_grants_nothing()
    {
        var shop = ShopWorld.Start(p =>
        {
            p.Object.Name = HospitalName;
            (p.Item_Type, p.value) = (ItemType.Drink_Item, 100f);
        });
        shop.Point.OpenBuyInfoPanel();

        Assert.Equal(HealthFullText, shop.Offer.Value);
        Assert.Null(shop.Hub.currentItem);
        // Full health kept the point from registering, so this use finds no item and the hospital
        // stays locked in the store.
        shop.Hub.UseItem();
        Assert.Equal(0, shop.World.Store.GetInt(HospitalUnlockedKey));
    }

    [Fact]
    public void The_count_of_health_uses_fires_once_when_it_is_reached()
    {
        var shop = ShopWorld.Start(p => (p.Item_Type, p.value, p.noOfBought) = (ItemType.Drink_Item, 10f, 2), health: 50f);
        var fired = 0;
        shop.Point.NoOfBought.Add(() => fired++);

        // Three uses against a count of 2: health goes 50, 60, 70, 80, and the third use must not
        // fire the event again.
        for (var i = 0; i < 3; i++)
        {
            shop.Point.OpenBuyInfoPanel();
            shop.Hub.UseItem();
        }

        Assert.Equal(80f, shop.Body.currentHealth);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void A_weapon_focus_left_open_does_not_lock_the_stands_of_the_next_load()
    {
        var shop = ShopWorld.Start(p => (p.Item_Type, p.buyid) = (ItemType.RangedWeapon, ShopWorld.Pistol));
        shop.Point.TapItem();
        // The flag is static, so it outlives the scene and would block stands in the next one if
        // nothing reset it.
        Assert.False(isAllowedToClick);

        // The new scene has a stand of its own, whose loading has to bring the flag back to true.
        shop.World.Load((hub, s) => s.Create("Stand").Add(new vHealthItem { gm = hub }));

        Assert.True(isAllowedToClick);
    }
}
