/*
 * Runs a counter in two stages: the trigger zone shows and hides a brief card, and OpenShop and
 * CloseShop run routines that swap cameras and controls behind a fade. The hub is shared state:
 * its CashSpent event redraws the money text while the counter is enabled, and its currentItem is
 * dropped on closing. OnCreate finds the hub and reads the unlock key, and the later steps build
 * on what it found.
 */
using Lowtide.Engine;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using Lowtide.Engine.Ui;
using Lowtide.Engine.Ui.Tweens;
using Lowtide.Game.Core;
using Lowtide.Game.Ui;

namespace Lowtide.Game.Shops;

/// <summary>
/// A shop counter: walking up shows what the shop sells, and opening it hands the screen to the shop's own camera
/// until the player closes it. A counter stays shut until the key named after it is set.
/// </summary>
public sealed class ShopManager : Component
{
    public enum ShopType
    {
        Weapon = 0,
        Apparel = 1,
        CarRepair = 2,
    }

    public const string OpenRoutine = "OpenShopTransition";
    public const string CloseRoutine = "CloseShopTransition";
    const float FadeSeconds = 0.5f;

    public ShopType shopType;
    public SceneObject? ShopMainPanel;
    public SceneObject? ShopBriefPanel;
    public Text? shopBriefText;
    public string weaponBriefText = "";
    public string costumeBriefText = "";
    public string carRepairText = "";
    public Camera? ShopCamera;
    /// <summary>
    /// Matched against the entering object's own tag, not its parents'; with an empty list the
    /// counter reacts to nobody.
    /// </summary>
    public List<string> activatorTags = ["Player"];
    public readonly DesignerEvent TriggerEnter_Events = new();
    public readonly DesignerEvent TriggerExit_Events = new();
    /// <summary>
    /// Raised once per opening, after the shop camera is on and before the fade lifts, not once per
    /// purchase.
    /// </summary>
    public readonly DesignerEvent WhileBuy = new();
    public readonly DesignerEvent ClosingShop = new();
    public SceneObject? _go_dragghint;
    public Text? _txt_money;
    public GameManager? gm;
    public UIController? uic;
    public SceneObject? MoreGameObject;
    public Button? backButton;
    public bool isUnlocked;

    /// <summary>
    /// The scene object's name is the saved key, so renaming the object loses its unlock, and
    /// counters with the same name open together.
    /// </summary>
    string UnlockKey => Object.Name;

    protected override void OnCreate()
    {
        gm ??= GameManager.Instance;
        uic ??= gm?.uicontroller;
        if (Runtime.Preferences.GetInt(UnlockKey) != 1)
            return;
        isUnlocked = true;
        if (Object.Get<BoxCollider>() is { } zone)
            zone.Enabled = true;
        if (Transform.ChildCount > 0)
            Transform.GetChild(0).Object.SetActive(true);
    }

    /// <summary>
    /// Needs gm to be set already, by the scene or by OnCreate; without it the money text is
    /// redrawn only when the shop opens.
    /// </summary>
    protected override void OnEnable()
    {
        if (gm is not null)
            gm.CashSpent += ShowAndUpdateTotalMoneyYouHave;
    }

    /// <summary>
    /// Mirrors OnEnable, so the hub does not keep calling a disabled counter and enabling it again
    /// does not subscribe twice.
    /// </summary>
    protected override void OnDisable()
    {
        if (gm is not null)
            gm.CashSpent -= ShowAndUpdateTotalMoneyYouHave;
    }

    /// <summary>
    /// Saves the key only. The zone, the marker and isUnlocked change when OnCreate next reads it.
    /// </summary>
    public void UnlockShop() => Runtime.Preferences.SetInt(UnlockKey, 1);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!activatorTags.Contains(other.Object.Tag))
            return;

        // The zone can see the player enter afresh while he browses; the counter's card must not come up over the open shop.
        if (ShopCamera is { Object.ActiveInHierarchy: true })
            return;
        GameManager.Show(ShopBriefPanel, true);
        GameManager.Show(ShopMainPanel, true);
        if (shopBriefText is not null)
        {
            // Weapon has no case of its own and takes the default text, as would a type added
            // later.
            shopBriefText.Value = shopType switch
            {
                ShopType.CarRepair => carRepairText,
                ShopType.Apparel => costumeBriefText,
                _ => weaponBriefText,
            };
        }

        TriggerEnter_Events.Invoke();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!activatorTags.Contains(other.Object.Tag))
            return;
        GameManager.Show(ShopBriefPanel, false);
        GameManager.Show(ShopMainPanel, false);
        if (shopBriefText is not null)
            shopBriefText.Value = "";
        TriggerExit_Events.Invoke();
    }

    /// <summary>
    /// A CarRepair counter shows its card but has no screen to open, so the call does nothing.
    /// </summary>
    public void OpenShop()
    {
        if (shopType == ShopType.CarRepair)
            return;
        StartRoutine(OpenRoutine, OpenShopTransition());
    }

    public void CloseShop() => StartRoutine(CloseRoutine, CloseShopTransition());

    IEnumerable<Wait> OpenShopTransition()
    {
        if (MoreGameObject is not null && backButton is not null)
        {
            // Bound once, however often the shop is opened.
            backButton.onClick.Remove(setBackButton);
            backButton.onClick.Add(setBackButton);
        }

        // The panel is flipped, not set, so each routine must flip it twice: once before the wait
        // to cover the swap, once at the end to uncover it. An early exit between the two would
        // leave it the wrong way round.
        GameManager.Toggle(uic?.FadePanel);
        yield return Wait.RealSeconds(FadeSeconds);
        GameManager.Show(uic?.controls, false);
        GameManager.Show(ShopBriefPanel, false);
        GameManager.Show(gm?.player_Cam, false);
        GameManager.Show(gm?.FPS_Cam, false);
        GameManager.Show(ShopCamera?.Object, true);
        WhileBuy.Invoke();
        // Draws the current sum at once instead of waiting for the next CashSpent.
        ShowAndUpdateTotalMoneyYouHave();
        GameManager.Toggle(uic?.FadePanel);
    }

    IEnumerable<Wait> CloseShopTransition()
    {
        GameManager.Toggle(uic?.FadePanel);
        yield return Wait.RealSeconds(FadeSeconds);
        GameManager.Show(uic?.controls, true);
        GameManager.Show(uic?.InGameUI, true);
        GameManager.Show(ShopBriefPanel, false);
        // Play resumes on player_Cam whichever camera was in use before; FPS_Cam, switched off on
        // opening, is not switched on here.
        GameManager.Show(gm?.player_Cam, true);
        gm?.LockUnlockPlayerMovement(false);
        GameManager.Show(ShopCamera?.Object, false);
        // Listeners run while currentItem is still set, so they can read which item was chosen.
        // Clearing it afterwards makes the hub's UseItem do nothing until another item is picked.
        ClosingShop.Invoke();
        if (gm is not null)
            gm.currentItem = null;
        GameManager.Toggle(uic?.FadePanel);
    }

    /// <summary>
    /// Steps back from a focused weapon to the display without closing the shop, then hides the
    /// button. The handler stays bound, so whatever focuses a weapon has only to show the button
    /// again.
    /// </summary>
    public void setBackButton()
    {
        MoreGameObject?.Get<MoreWeapons>()?.BackToWeapons();
        GameManager.Show(backButton?.Object, false);
    }

    /// <summary>
    /// Newness is judged by the counter's own unlock key: the hint shows while it reads 0 and stops
    /// once UnlockShop has set it to 1.
    /// </summary>
    public void ShowHintsIfUserIsNew()
    {
        if (Runtime.Preferences.GetInt(UnlockKey) != 0 || _go_dragghint is null)
            return;
        _go_dragghint.SetActive(true);
        _go_dragghint.Get<PanelTween>()?.OpenCloseAnimation();
    }

    public void ShowAndUpdateTotalMoneyYouHave()
    {
        if (_txt_money is not null && gm is not null)
            _txt_money.Value = "$" + GameText.Amount(gm.CheckResourceValue(GameManager.ResourceType.Cash));
    }
}
