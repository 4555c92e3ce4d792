using Lowtide.Engine;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Lowtide.Game.Player;
using Lowtide.Game.Services;

namespace Lowtide.Game.Shops;

/// <summary>
/// A buy point: walking in fills its panel and makes it the hub's current item, whose buy button spends cash or a
/// watched video on health, a meal, lock picks, a weapon or its rounds.
/// </summary>
public sealed partial class vHealthItem : Component
{
    public enum ItemType
    {
        Drink_Item = 0,
        LockPick = 1,
        MeleeWeapon = 2,
        ThrowWeapon = 3,
        RangedWeapon = 4,
        ATM_Machine = 5,
        MealHealth = 6,
    }

    public const string HospitalUnlockedKey = "HospitalUnlocked";
    public const string MealHealthUnlockedKey = "MealHealthUnlocked";
    public const string ATMUnlockedKey = "ATMUnlocked";

    /// <summary>The hospital's point is the health point of this name.</summary>
    public const string HospitalName = "health";

    /// <summary>The diner's meal is the meal point of this name.</summary>
    public const string DinerName = "Juice";

    public const string HealthFullText = "Health is full !";
    public const string HealthOfferText = "Low Energy ! Watch Rewarded Video to refill Health !";
    public const string OwnedMeleeText = "Weapon already have";
    public const string RoundsFullText = "Rounds Full";
    const int CashOffer = 1;
    const int HealthOffer = 2;
    const int ShowPointChild = 2;
    const float ReopenSeconds = 1f;

    /// <summary>How far beyond its zone a player who turned a point down must walk before it offers again.</summary>
    const float ClearMargin = 0.6f;

    public float value;
    public ItemType Item_Type;
    public float item_cost;
    public SceneObject? hud;
    public SceneObject? buyButton;
    public Image? itemImage;
    public Icon itemSprite = Icon.None;
    public Text? buyText;
    public SceneObject? RewardedPanel_ATM;
    public SceneObject? RewardedPanel_Health;
    public Text? rewardedText_Health;
    public SceneObject? DinerFood_Panel;
    public Image? dinerFoodItem_Image;
    public int buyid;
    public bool incrementObjective;
    public string objectiveName = "";
    public GameManager? gm;
    public readonly DesignerEvent ThisBought = new();
    public readonly DesignerEvent NoOfBought = new();
    public int noOfBought;

    public bool IsDinerMeal => Item_Type == ItemType.MealHealth && Object.Name == DinerName;

    /// <summary>The weapon this point sells, by its place in the player's list.</summary>
    public PlayerWeaponObject? Weapon =>
        gm?.player?.PlayerWeapons is { } list && buyid >= 0 && buyid < list.Count ? list[buyid] : null;

    float Cash => gm?.CheckResourceValue(GameManager.ResourceType.Cash) ?? 0f;

    Collider? Zone => Object.Get<Collider>();

    protected override void OnCreate()
    {
        gm ??= GameManager.Instance;

        // A focus left open when the last open world ended must not lock this one's stands.
        isAllowedToClick = true;
        var prefs = Runtime.Preferences;
        if (Item_Type == ItemType.ATM_Machine && prefs.GetInt(ATMUnlockedKey) == 1)
        {
            SetZone(true);
            if (Transform.ChildCount > ShowPointChild)
                Transform.GetChild(ShowPointChild).Object.SetActive(true);
        }
        else if ((Item_Type == ItemType.Drink_Item && prefs.GetInt(HospitalUnlockedKey) == 1)
            || (Item_Type == ItemType.MealHealth && prefs.GetInt(MealHealthUnlockedKey) == 1))
        {
            SetZone(true);
        }
    }

    /// <summary>The player is in the zone: a contact that is reported afresh while the player never left is no new arrival.</summary>
    bool playerInside;

    /// <summary>The player turned the offer down and has not yet walked clear of the zone.</summary>
    bool dismissed;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Object.CompareTag("Player") || playerInside || dismissed)
            return;
        playerInside = true;
        gm?.LockUnlockPlayerMovement(true);
        OpenBuyInfoPanel();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.Object.CompareTag("Player"))
            return;
        playerInside = false;
        Leave();
    }

    /// <summary>Everything walking out undoes: the player is free, the panels are gone and the offer is withdrawn.</summary>
    public void Leave()
    {
        gm?.LockUnlockPlayerMovement(false);
        GameManager.Show(buyButton, false);
        if (itemImage is not null)
        {
            itemImage.Object.SetActive(false);
            itemImage.Icon = Icon.None;
        }

        ClearBuyText();
        if (gm is not null && gm.currentItem == this)
            gm.currentItem = null;
        GameManager.Show(RewardedPanel_Health, false);
        GameManager.Show(RewardedPanel_ATM, false);
        GameManager.Show(DinerFood_Panel, false);
        if (dinerFoodItem_Image is not null)
            dinerFoodItem_Image.Icon = Icon.None;
        GameManager.Show(gm?.uicontroller?.InGameUI, true);
        if (gm is not null)
            gm.rewardNo = 0;
        gm?.rewardManager?.rewardType = RewardedAdManager.RewardType.none;
    }

    /// <summary>
    /// The panel's way out: the same as walking out, and the point stays quiet until the player is clear of it, so a
    /// step taken at the edge of the zone does not bring the offer straight back.
    /// </summary>
    public void Dismiss()
    {
        Leave();
        dismissed = true;
    }

    protected override void OnUpdate()
    {
        if (dismissed && gm?.playerObject is { } player && Zone is { } zone && IsClear(zone.Bounds, player.Transform.Position))
            dismissed = false;
    }

    static bool IsClear(Bounds zone, System.Numerics.Vector3 at)
    {
        var reach = zone.Extents + new System.Numerics.Vector3(ClearMargin);
        var d = System.Numerics.Vector3.Abs(at - zone.Centre);
        return d.X > reach.X || d.Z > reach.Z;
    }

    public void ShowInfo() => OpenBuyInfoPanel();

    public void ActivateItemUse()
    {
        SetZone(true);
        OpenBuyInfoPanel();
    }

    /// <summary>Fills the panel for what the player can do here now.</summary>
    public void OpenBuyInfoPanel()
    {
        switch (Item_Type)
        {
            case ItemType.LockPick:
                GameManager.Show(buyButton, true);
                OfferIfAffordable("Buy LockPick for ");
                break;
            case ItemType.MeleeWeapon:
                GameManager.Show(buyButton, true);
                if (Weapon is { W_IsAvailable: true })
                    SetOffer(OwnedMeleeText, false);
                else
                    OfferIfAffordable("Buy for ");
                break;
            case ItemType.ThrowWeapon or ItemType.RangedWeapon:
                GameManager.Show(buyButton, true);
                AssignAttributesWeapon();
                OfferWeapon();
                break;
            case ItemType.ATM_Machine:
                GameManager.Show(RewardedPanel_ATM, true);
                GameManager.Show(gm?.uicontroller?.InGameUI, false);
                SetRewardNo(CashOffer);
                Register();
                GameEvents.AdOffer("FreeCashOffer");
                break;
            default:
                OfferHealth();
                break;
        }
    }

    void OfferWeapon()
    {
        if (item_cost > Cash)
        {
            SetOffer(NeedText(), false);
            GameManager.Show(gm?.uicontroller?.ShortOfMoneyPanel, true);
            return;
        }

        Register();
        if (Weapon is not { W_IsAvailable: true } weapon)
            SetOffer("Buy for " + Price(item_cost), true);
        else if (IsFull(weapon))
            SetOffer(RoundsFullText, false);
        else
            SetOffer("Refill for " + Price(GameManager.RefillPrice(this)), true);
    }

    bool IsFull(PlayerWeaponObject weapon) => Item_Type == ItemType.ThrowWeapon
        ? weapon.TW_CurrentAmmo == weapon.TW_TotalAmmo_MAX
        : weapon.RW_TotalAmmo == weapon.RW_TotalAmmo_MAX;

    void OfferHealth()
    {
        var ui = gm?.uicontroller;
        if (IsDinerMeal)
        {
            GameManager.Show(DinerFood_Panel, true);

            // A meal hides the button; the next visit must find it again, or the diner would serve once a load.
            GameManager.Show(buyButton, true);
            GameManager.Show(ui?.InGameUI, false);
            if (dinerFoodItem_Image is not null)
                dinerFoodItem_Image.Icon = itemSprite;
            GameEvents.ScreenVisit("JuiceBuyPanel");
        }
        else
        {
            GameManager.Show(RewardedPanel_Health, true);
            GameManager.Show(ui?.InGameUI, false);
            SetRewardNo(HealthOffer);
            GameEvents.AdOffer("LowHealthOffer");
        }

        if (gm?.PlayerBody is { } body && body.currentHealth == body.maxHealth)
        {
            SetOffer(HealthFullText, false);
            return;
        }

        if (IsDinerMeal)
        {
            OfferIfAffordable("Buy for ");
        }
        else
        {
            if (rewardedText_Health is not null)
                rewardedText_Health.Value = HealthOfferText;
            Register();
        }
    }

    void OfferIfAffordable(string prefix)
    {
        if (item_cost > Cash)
        {
            SetOffer(NeedText(), false);
            return;
        }

        SetOffer(prefix + Price(item_cost), true);
        Register();
    }

    string NeedText() => "Need " + Price(item_cost) + " to buy";

    static string Price(float amount) => Ui.GameText.Amount(amount) + "$";

    void SetOffer(string text, bool interactable)
    {
        if (buyText is not null)
            buyText.Value = text;
        if (buyButton?.Get<Button>() is { } button)
            button.Interactable = interactable;
    }

    void Register()
    {
        if (gm is not null)
            gm.currentItem = this;
    }

    void SetRewardNo(int offer)
    {
        if (gm is not null)
            gm.rewardNo = offer;
    }

    void SetZone(bool on)
    {
        // A zone switched off hears no one leave, so whoever is inside when it comes back arrives anew.
        if (!on)
            playerInside = false;
        if (Zone is { } zone)
            zone.Enabled = on;
    }

    public void ClearBuyText()
    {
        if (buyText is not null)
            buyText.Value = "";
    }

    public void ClearHealthOffer()
    {
        if (rewardedText_Health is not null)
            rewardedText_Health.Value = "";
    }

    public void RedrawHealth(float health) =>
        (hud?.Get<PlayerHealthBar>() ?? hud?.GetInChildren<PlayerHealthBar>() ?? PlayerHealthBar.instance)?.GetHealth(health);

    public void PlaySound() => Object.Get<AudioSource>()?.Play();

    /// <summary>After a purchase the point rests a moment, then offers again what is now true: owned, full or new.</summary>
    public void PurchaseWrapUp()
    {
        PlaySound();
        SetZone(false);
        GameManager.Show(buyButton, false);
        ClearBuyText();
        CallLater(nameof(ActivateItemUse), ReopenSeconds, ActivateItemUse);
    }

    public void UnlockedHospital() => Runtime.Preferences.SetInt(HospitalUnlockedKey, 1);

    public void UnlockedMeal() => Runtime.Preferences.SetInt(MealHealthUnlockedKey, 1);

    public void UnlockedATMs() => Runtime.Preferences.SetInt(ATMUnlockedKey, 1);
}
