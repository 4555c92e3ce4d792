/*
 * Runs a visit to the clothes shop, with cash reached through GameManager and the outfit and
 * ownership kept in Preferences. OnStart finds the hub, marks the first item of each slot as owned
 * and hides the shop. OpenClothShop and CloseClothShop each start a routine that toggles the fade
 * panel, waits, swaps cameras and panels, and toggles it again. Trying on changes only which
 * models are active, so the saved worn indexes decide what GetCurrentDressCode shows, and closing
 * tells the player's other models to refresh their outfit.
 */
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Lowtide.Game.Ui;
using Torvanix.CharacterController;

namespace Lowtide.Game.Shops;

/// <summary>
/// The clothes shop: four slots of five items on a model the shop's camera shows. The player tries items on, buys
/// them for cash and applies owned ones as the outfit every model of the player then wears.
/// </summary>
public sealed partial class ClothManager : Component
{
    public enum ClothType
    {
        Head = 0,
        Shirts = 1,
        Trouser = 2,
        Shoes = 3,
    }

    public const string OpenRoutine = "OpenShopTransition";
    public const string CloseRoutine = "CloseShopTransition";
    public const string PurchasedAnyKey = "isPurchasedAnyThingYet";
    /// <summary>
    /// Indexed by the number of the ClothType, so Shoes (3) uses CDC_Shoes; the two orders must
    /// change together, or a slot would read another slot's saved item.
    /// </summary>
    public static readonly string[] WornKeys = ["CDC_Head", "CDC_Shirt", "CDC_Trouser", "CDC_Shoes"];
    const float FadeSeconds = 0.5f;

    public GameManager? gm;
    public UIController? uic;
    public SceneObject? _panelBuying;
    public SceneObject? _shortOfMoney;
    public SceneObject? _panelClothShoping;
    public SceneObject? slotHeadPanel;
    public SceneObject? slotShirtPanel;
    public SceneObject? slotTrouserPanel;
    public SceneObject? slotShoePanel;
    public SceneObject? _canvasForPlayerRenderer;
    public SceneObject? _shopCamera;
    public Text? _txt_money;
    public Button? ApplyButton;
    public SceneObject? _go_hintFade;
    public SceneObject? _go_hintDragg;
    public SceneObject[] _gos_BuyTryHints = [];
    public SceneObject[] AvailableHeads = [];
    public SceneObject[] AvailableShirts = [];
    public SceneObject[] AvailableTrousers = [];
    public SceneObject[] AvailableShoes = [];
    /// <summary>
    /// The item waiting for an answer in the buying panel; null when no purchase is pending.
    /// </summary>
    public Clothprice? CurrentSelectedCPrToBuy;
    public int _i_CostOfCurrentPurchasingItem;

    public static string[] OwnershipKeys(ClothType slot) => slot switch
    {
        ClothType.Head => ConstantCloths.PC_HEADS,
        ClothType.Shirts => ConstantCloths.PC_SHIRT,
        ClothType.Trouser => ConstantCloths.PC_TROUSER,
        _ => ConstantCloths.PC_SHOES,
    };

    SceneObject[] Models(ClothType slot) => slot switch
    {
        ClothType.Head => AvailableHeads,
        ClothType.Shirts => AvailableShirts,
        ClothType.Trouser => AvailableTrousers,
        _ => AvailableShoes,
    };

    /// <summary>
    /// The id indexes the slot's key array directly, so one outside its range throws rather than
    /// reading as not owned.
    /// </summary>
    bool Owned(ClothType slot, int id) => Runtime.Preferences.GetInt(OwnershipKeys(slot)[id]) == 1;

    protected override void OnStart()
    {
        // The hub comes first, because uic falls back to the hub's controller; a value already
        // assigned to either field is kept.
        gm ??= GameManager.Instance;
        uic ??= gm?.uicontroller;
        if (ApplyButton is not null)
            ApplyButton.Interactable = false;
        // Item 0 of each slot is marked as owned on each start, so there is an item per slot that
        // can be applied without a purchase.
        foreach (var slot in Enum.GetValues<ClothType>())
            Runtime.Preferences.SetInt(OwnershipKeys(slot)[0], 1);
        GetCurrentDressCode();
        GameManager.Show(_canvasForPlayerRenderer, false);
        GameManager.Show(_shopCamera, false);
        GameManager.Show(_panelClothShoping, false);
    }

    /// <summary>Dresses four lists of item models in the worn outfit: only the worn item of each slot is on.</summary>
    public static void Dress(Engine.Storage.Preferences store, SceneObject[][] slots)
    {
        for (var s = 0; s < slots.Length; s++)
        {
            // An empty list has no item to switch on, and its last index would be -1, giving an
            // upper bound below the lower bound of 0.
            if (slots[s].Length == 0)
                continue;
            var worn = store.IntWithin(WornKeys[s], 0, 0, slots[s].Length - 1, 0);
            for (var i = 0; i < slots[s].Length; i++)
                slots[s][i].SetActive(i == worn);
        }
    }

    /// <summary>
    /// The lists go in ClothType order because Dress pairs list s with WornKeys[s].
    /// </summary>
    public void GetCurrentDressCode() => Dress(Runtime.Preferences, [AvailableHeads, AvailableShirts, AvailableTrousers, AvailableShoes]);

    public void OpenClothShop()
    {
        StopAutoRun();
        StartRoutine(OpenRoutine, OpenShopTransition());
    }

    public void CloseClothShop() => StartRoutine(CloseRoutine, CloseShopTransition());

    IEnumerable<Wait> OpenShopTransition()
    {
        GameManager.Toggle(uic?.FadePanel);
        // Real seconds let the wait finish even while the game's time scale is 0. Cameras and
        // panels change only after it, between the two toggles of the fade panel.
        yield return Wait.RealSeconds(FadeSeconds);
        GameManager.Show(uic?.controls, false);
        GameManager.Show(_panelClothShoping, true);
        GameManager.Show(_shopCamera, true);
        GameManager.Show(gm?.player_Cam, false);
        GameManager.Show(gm?.FPS_Cam, false);
        gm?.ShowMinimap(false);
        GameManager.Show(_canvasForPlayerRenderer, true);
        ShowAndUpdateTotalMoneyYouHave();
        GameManager.Toggle(uic?.FadePanel);
        // The controls stay up during the half-second fade, so a run started in that time is
        // stopped here as well.
        StopAutoRun();
    }

    IEnumerable<Wait> CloseShopTransition()
    {
        GameManager.Toggle(uic?.FadePanel);
        yield return Wait.RealSeconds(FadeSeconds);
        GameManager.Show(uic?.controls, true);
        GameManager.Show(_panelClothShoping, false);
        GameManager.Show(_shopCamera, false);
        GameManager.Show(gm?.player_Cam, true);
        GameManager.Show(gm?.FPS_Cam, false);
        gm?.ShowMinimap(true);
        GameManager.Show(_canvasForPlayerRenderer, false);
        // The slot panels are switched off one by one, so the next visit does not open on
        // whichever was left showing.
        foreach (var panel in new[] { slotHeadPanel, slotShirtPanel, slotTrouserPanel, slotShoePanel })
            GameManager.Show(panel, false);
        ShowAndUpdateTotalMoneyYouHave();
        gm?.LockUnlockPlayerMovement(false);
        GameManager.Show(_go_hintFade, false);
        GameManager.Show(_go_hintDragg, false);

        // The player walks out in what was chosen, not in what was worn when the shop opened.
        foreach (var model in Runtime.FindAll<ClothsForCarsVosi>(includeInactive: true))
            model.GetCurrentDressCode();
        GameManager.Toggle(uic?.FadePanel);
    }

    void StopAutoRun()
    {
        if (gm?.playerObject?.Get<vTopDownController>() is { } controller)
        {
            controller._boooTaiz = false;
            controller.canSprint = false;
        }
    }

    public void ShowAndUpdateTotalMoneyYouHave()
    {
        if (_txt_money is not null && gm is not null)
            _txt_money.Value = "$ " + GameText.Amount(gm.CheckResourceValue(GameManager.ResourceType.Cash));
    }
}
