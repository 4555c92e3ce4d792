/*
 * Handles what the shop's buttons do with an item: trying it on only switches models, while buying
 * and applying write to the saved preferences. A purchase takes two steps: BuyThisItem stores the
 * item and opens the question, then OK_Buying or NotOkBuying settles it and clears the stored
 * item. The hint methods act only while PurchasedAnyKey is 0, which the first completed purchase
 * ends.
 */
using Lowtide.Game.Core;

namespace Lowtide.Game.Shops;

/// <summary>Trying items on, buying them and applying the outfit.</summary>
public sealed partial class ClothManager
{
    const int FirstPurchaseDelay = 2;

    public void PreviewThisItem(Clothprice item)
    {
        ShowOnly(item.TypeOfItem, item.IDOfItem);
        if (ApplyButton is not null)
            ApplyButton.Interactable = Owned(item.TypeOfItem, item.IDOfItem);
    }

    /// <summary>Apply: every slot wears the owned item on show; an item only tried on is not worn.</summary>
    public void SetCurrentDressCode()
    {
        foreach (var slot in Enum.GetValues<ClothType>())
        {
            var models = Models(slot);
            for (var i = 0; i < models.Length; i++)
            {
                // ActiveInHierarchy also needs the model's parents to be on. A slot showing an
                // unowned item writes nothing, so its earlier worn index stays saved.
                if (models[i].ActiveInHierarchy && Owned(slot, i))
                    Runtime.Preferences.SetInt(WornKeys[(int)slot], i);
            }
        }

        if (ApplyButton is not null)
            ApplyButton.Interactable = false;
    }

    public void BuyThisItem(Clothprice item)
    {
        CurrentSelectedCPrToBuy = item;
        GameManager.Show(_panelBuying, true);
        HideBuyTryHintIfUserSees();
    }

    public void NotOkBuying()
    {
        CurrentSelectedCPrToBuy = null;
        GameManager.Show(_panelBuying, false);
    }

    public void OK_Buying()
    {
        if (CurrentSelectedCPrToBuy is not { } item || gm is null)
            return;
        // A price equal to the cash in hand passes: 500 against 500 buys, while 499 is turned away
        // before anything is saved.
        if (gm.CheckResourceValue(GameManager.ResourceType.Cash) < item.CostOfItem)
        {
            GameManager.Show(_panelBuying, false);
            GameManager.Show(_shortOfMoney, true);
            CurrentSelectedCPrToBuy = null;
            return;
        }

        gm.UseResource(GameManager.ResourceType.Cash, item.CostOfItem);
        var prefs = Runtime.Preferences;
        prefs.SetInt(WornKeys[(int)item.TypeOfItem], item.IDOfItem);
        ShowOnly(item.TypeOfItem, item.IDOfItem);
        prefs.SetInt(OwnershipKeys(item.TypeOfItem)[item.IDOfItem], 1);
        item.SetMeFalseIfAlreadyBuy();
        if (ApplyButton is not null)
            ApplyButton.Interactable = true;
        CurrentSelectedCPrToBuy = null;
        GameManager.Show(_panelBuying, false);
        ShowAndUpdateTotalMoneyYouHave();
        // Later purchases end here with the shop still open; only the first goes on to close it
        // and complete the level.
        if (prefs.GetInt(PurchasedAnyKey) != 0)
            return;
        prefs.SetInt(PurchasedAnyKey, 1);
        // Reads the saved outfit again, so items merely tried on in other slots come off, while
        // the one just bought stays on because its index was saved above.
        GetCurrentDressCode();
        CloseClothShop();
        gm.LevelComplete_Direct(FirstPurchaseDelay);
    }

    /// <summary>
    /// An id that matches no index turns the whole slot off, since each model is compared with it
    /// in turn.
    /// </summary>
    void ShowOnly(ClothType slot, int id)
    {
        var models = Models(slot);
        for (var i = 0; i < models.Length; i++)
            models[i].SetActive(i == id);
    }

    bool IsNew => Runtime.Preferences.GetInt(PurchasedAnyKey) == 0;

    public void ShowHintsIfUserIsNew()
    {
        if (!IsNew)
            return;
        GameManager.Show(_go_hintFade, true);
        GameManager.Show(_go_hintDragg, true);
    }

    public void ShowBuyTryHintIfUserIsNew()
    {
        if (!IsNew)
            return;
        foreach (var hint in _gos_BuyTryHints)
            hint.SetActive(true);
    }

    public void HideBuyTryHintIfUserSees()
    {
        if (!IsNew)
            return;
        foreach (var hint in _gos_BuyTryHints)
            hint.SetActive(false);
    }
}
