/*
 * Folds the two selector trays in and out and moves the mark within each. A press reaches
 * SetSelectionUI, which places the mark and starts that tray's toggle routine. The toggle steps
 * through Slide frame by frame, then settles the panel and flips its own open flag. Each toggle
 * also reads the other tray's flag, so that opening one tray first closes the other.
 */
using System.Numerics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;
using Lowtide.Engine.Ui;

namespace Lowtide.Game.Player;

/// <summary>The two selector trays that slide in from the side, and the marks on the weapons they hold.</summary>
public sealed partial class PlayerWeaponButtonManager
{
    public const string MeleeRangedToggle = "WS_OC_MR";
    public const string ThrowableToggle = "WS_OC_T";
    public const float PressSlideSeconds = 0.2f;

    const float OpenX = -400f;
    const float MeleeRangedY = 50f;
    const float ThrowableY = -55f;
    static readonly Vector2 ButtonOpen = new(-20f, 0f);
    static readonly Vector2 ButtonClosed = new(-70f, 0f);
    const float ButtonOpenScale = 1.5f;
    const float MeleeRangedClosedScale = 3f;
    const float ThrowableClosedScale = 2f;

    public UiRect? WS_MeleeRanged;
    public UiRect? WS_Throwable;
    public SceneObject? MeleeRanged_Tray;
    public SceneObject? ThrowWeapon_Tray;
    public Button? WS_MR_OC_Button;
    public Button? WS_T_OC_Button;
    public Image? WS_MR_ArrowIcon;
    public Image? WS_T_ArrowIcon;
    public Icon CloseTrayArrow = Icon.Close;
    public Icon OpenTraySwitch_MR;
    public Icon OpenTraySwitch_T;
    public WS_InventoryContent? WS_MR_IC;
    public WS_InventoryContent? WS_T_IC;
    public UiRect? WS_MR_SelectionUI;
    public UiRect? WS_T_SelectionUI;
    public bool WS_MR_isActive;
    public bool WS_T_isActive;
    public Template? WS_ItemButtonPrefab;

    /// <summary>Moves a tray's mark under an item; a press also folds the tray open or shut.</summary>
    public void SetSelectionUI(PlayerWeaponObject.WeaponType type, HandToHandType hh, UiRect? item, bool wasButtonPressed)
    {
        // A hand-to-hand weapon can sit in either tray, so its type alone does not settle the
        // matter and hh decides. The two tests cannot both be true.
        var meleeRanged = type is PlayerWeaponObject.WeaponType.MeleeWeapon or PlayerWeaponObject.WeaponType.RangedWeapon
            || (type == PlayerWeaponObject.WeaponType.HandToHand && hh == HandToHandType.HH_MeleeRanged);
        var throwable = type == PlayerWeaponObject.WeaponType.ThrowableWeapon
            || (type == PlayerWeaponObject.WeaponType.HandToHand && hh == HandToHandType.HH_Throwable);
        if (!meleeRanged && !throwable)
            return;
        var mark = meleeRanged ? WS_MR_SelectionUI : WS_T_SelectionUI;
        // Only X follows the item and the mark keeps its own height: a mark at (30, -8) with an
        // item at X 120 goes to (120, -8).
        if (mark is not null && item is not null)
            mark.AnchoredPosition = mark.AnchoredPosition with { X = item.AnchoredPosition.X };
        // Picks made by the weapon wheel pass false and end here, with the mark moved and the tray
        // left alone.
        if (!wasButtonPressed)
            return;
        if (meleeRanged)
            WS_OpenClose_MeleeRanged(PressSlideSeconds);
        else
            WS_OpenClose_Throwable(PressSlideSeconds);
    }

    public void WS_OpenClose_MeleeRanged(float LerpTime) => StartRoutine(MeleeRangedToggle, WS_OC_MR(LerpTime));

    public void WS_OpenClose_Throwable(float LerpTime) => StartRoutine(ThrowableToggle, WS_OC_T(LerpTime));

    IEnumerable<Wait> WS_OC_MR(float slide)
    {
        if (WS_MR_isActive && WS_T_isActive)
            yield break;
        // The other tray is open, so this call only arranges the swap: the throwable tray starts
        // to close now, and this toggle runs afresh after one slide time. With 0.2 seconds,
        // opening starts about 0.2 seconds after the press.
        if (!WS_MR_isActive && WS_T_isActive)
        {
            StartRoutine(ThrowableToggle, WS_OC_T(slide));
            // The delayed run has a key of its own, apart from the toggle key that this routine
            // was started under.
            StartRoutine(MeleeRangedToggle + "_R", Then(slide, () => WS_OC_MR(slide)));
            yield break;
        }

        var opening = !WS_MR_isActive;
        if (opening)
        {
            // The tray must be active before the slide for its items to be seen coming in; on
            // closing it is switched off after the slide for the same reason.
            MeleeRanged_Tray?.SetActive(true);
            Arrow(WS_MR_ArrowIcon, CloseTrayArrow);
            Place(WS_MR_OC_Button, ButtonOpen, ButtonOpenScale);
        }

        // Both trays' buttons are locked, not just this one, so neither can be pressed to start
        // another toggle while this panel moves.
        SetTrayButtons(false);
        foreach (var wait in Slide(WS_MeleeRanged, MeleeRangedY, slide, opening, null))
            yield return wait;
        SetTrayButtons(true);
        // Slide stops short of its end point, so the exact resting place is set here. With a slide
        // time of zero this is the whole movement.
        Offsets(WS_MeleeRanged, opening ? OpenX : 0f, MeleeRangedY);
        if (!opening)
        {
            Arrow(WS_MR_ArrowIcon, OpenTraySwitch_MR);
            Place(WS_MR_OC_Button, ButtonClosed, MeleeRangedClosedScale);
            MeleeRanged_Tray?.SetActive(false);
        }

        // Set last, so during the slide the flag still gives the old state.
        WS_MR_isActive = opening;
    }

    IEnumerable<Wait> WS_OC_T(float slide)
    {
        if (WS_T_isActive && WS_MR_isActive)
            yield break;
        // Mirror of the melee and ranged case: close that tray first, then run this toggle again
        // once the slide time has passed.
        if (!WS_T_isActive && WS_MR_isActive)
        {
            StartRoutine(MeleeRangedToggle, WS_OC_MR(slide));
            StartRoutine(ThrowableToggle + "_R", Then(slide, () => WS_OC_T(slide)));
            yield break;
        }

        var opening = !WS_T_isActive;
        if (opening)
        {
            ThrowWeapon_Tray?.SetActive(true);
            // The open scale is set once here, which is why the opening frames below pass null for
            // the scale.
            if (WS_T_OC_Button is not null)
                WS_T_OC_Button.Transform.LocalScale = new Vector3(ButtonOpenScale, ButtonOpenScale, 1f);
        }

        // The throwable tray's button stays pressable while it slides; every frame keeps its look in step.
        Action eachFrame = opening
            ? () => { Arrow(WS_T_ArrowIcon, CloseTrayArrow); Place(WS_T_OC_Button, ButtonOpen, null); }
        : () => { Arrow(WS_T_ArrowIcon, OpenTraySwitch_T); Place(WS_T_OC_Button, ButtonClosed, ThrowableClosedScale); };
        foreach (var wait in Slide(WS_Throwable, ThrowableY, slide, opening, eachFrame))
            yield return wait;
        Offsets(WS_Throwable, opening ? OpenX : 0f, ThrowableY);
        if (!opening)
        {
            ThrowWeapon_Tray?.SetActive(false);
            // The arrow is left unrotated whenever the tray has finished closing.
            if (WS_T_ArrowIcon is not null)
                WS_T_ArrowIcon.Transform.LocalRotation = Quaternion.Identity;
        }

        WS_T_isActive = opening;
    }

    /// <summary>Slides a panel between shut (x 0) and open (x -400) over a time; no time at all snaps it.</summary>
    IEnumerable<Wait> Slide(UiRect? panel, float y, float seconds, bool opening, Action? eachFrame)
    {
        var elapsed = 0f;
        var first = true;
        while (seconds > 0f && (first || elapsed < seconds))
        {
            first = false;
            // The share runs from 0 towards 1 without reaching it. At 0.05 of 0.2 seconds it is
            // 0.25, which puts an opening panel at x -100 and a closing one at x -300.
            var share = elapsed / seconds;
            Offsets(panel, OpenX * (opening ? share : 1f - share), y);
            eachFrame?.Invoke();
            elapsed += Time.DeltaTime;
            yield return Wait.NextFrame;
        }
    }

    IEnumerable<Wait> Then(float seconds, Func<IEnumerable<Wait>> next)
    {
        // The next routine is created only after the wait, so it acts on the open flags as they
        // stand then.
        yield return Wait.Seconds(seconds);
        foreach (var wait in next())
            yield return wait;
    }

    void SetTrayButtons(bool interactable)
    {
        if (WS_MR_OC_Button is not null)
            WS_MR_OC_Button.Interactable = interactable;
        if (WS_T_OC_Button is not null)
            WS_T_OC_Button.Interactable = interactable;
    }

    static void Offsets(UiRect? panel, float x, float y)
    {
        if (panel is null)
            return;
        // Both corners get the same offset, so the panel's size is the same at every x and only
        // its place changes.
        panel.OffsetMin = new Vector2(x, y);
        panel.OffsetMax = new Vector2(x, y);
    }

    static void Arrow(Image? arrow, Icon icon)
    {
        if (arrow is not null)
            arrow.Icon = icon;
    }

    /// <summary>
    /// Position and scale are handled apart: a button without a UiRect is still scaled, and a null
    /// scale leaves the present one as it is.
    /// </summary>
    static void Place(Button? button, Vector2 at, float? scale)
    {
        if (button?.Object.Get<UiRect>() is { } rect)
            rect.AnchoredPosition = at;
        if (button is not null && scale is { } s)
            button.Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
