using System.Numerics;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Input;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Engine.Ui.Tweens;

namespace Lowtide.Game.Player;

/// <summary>
/// The weapon wheel: each swipe (or turn of the mouse wheel) turns it a sixth of a circle and picks the weapon of
/// its new place through the tray items. It does not wrap round, and it rests a second between steps.
/// </summary>
public sealed class weaponSelector_UI : Component
{
    public const float StepDegrees = 60f;
    const float TurnSeconds = 0.3f;
    const float BusySeconds = 1f;
    const string RemoveTweenCall = nameof(RemoveTween);

    /// <summary>Wheel places with rules of their own: the grenade from the throwable tray, the rifle from the other.</summary>
    const int GrenadePlace = 3;
    const int RiflePlace = 4;

    public Image? weaponwheel;
    public SwipeArea? swipeArea;
    public int currentWeapon;
    public int maxWeaponNo;
    public PlayerScript? player;
    public AudioSource? wheelSound;

    RotationTween? tween;

    PlayerWeaponButtonManager? Hud => PlayerWeaponButtonManager.PWBM_Instance;

    protected override void OnStart()
    {
        player ??= Core.GameManager.Instance?.player;
        CheckMaxWeapons();
    }

    /// <summary>Counts the weapons owned, as the wheel starts and whenever the trays are rebuilt after an unlock.</summary>
    public void CheckMaxWeapons() => maxWeaponNo = player?.PlayerWeapons.Count(w => w.W_IsAvailable) ?? 0;

    /// <summary>A swipe over the wheel: up turns it on, down turns it back.</summary>
    public void Swiped(SwipeDirection direction)
    {
        if (direction == SwipeDirection.Up)
            RotateClockWise();
        else if (direction == SwipeDirection.Down)
            RotateAntiClockWise();
    }

    public void RotateClockWise()
    {
        if (tween is not null || currentWeapon >= maxWeaponNo - 1)
            return;
        Step(-StepDegrees, +1);
    }

    public void RotateAntiClockWise()
    {
        if (tween is not null || currentWeapon <= 0)
            return;
        Step(StepDegrees, -1);
    }

    void Step(float degrees, int places)
    {
        if (weaponwheel is { } wheel)
        {
            var z = wheel.Transform.LocalEulerAngles.Z;
            tween = wheel.Object.Add(new RotationTween { From = new Vector3(0f, 0f, z), To = new Vector3(0f, 0f, z + degrees), Duration = TurnSeconds, Ease = TweenEase.InOut });
            tween.PlayForward();
        }
        else
        {
            // Without a picture to turn the wheel still rests between steps.
            tween = Object.Add(new RotationTween { Duration = 0f });
        }

        currentWeapon += places;
        wheelSound?.Play();
        Equip();
        CallLater(RemoveTweenCall, BusySeconds, RemoveTween);
    }

    public void RemoveTween()
    {
        if (tween is not null)
            Destroy(tween);
        tween = null;
    }

    /// <summary>
    /// Puts the weapon of the wheel's place in hand; an empty place changes nothing. The wheel picks through the
    /// tray items without sliding either tray out: a turn of the wheel is not a visit to the trays.
    /// </summary>
    public void Equip()
    {
        player?.CancelIdle();
        if (Hud is not { } hud)
            return;
        var meleeRanged = hud.WS_MR_IC?.ItemButtons ?? [];
        var throwable = hud.WS_T_IC?.ItemButtons ?? [];
        var p = currentWeapon;
        if (p == GrenadePlace)
        {
            if (Owned(throwable, 1))
            {
                throwable[1].OnItemButtonPressedButNotPressed();
                Item(meleeRanged, 0)?.OnItemButtonPressedButNotPressed();
            }

            return;
        }

        var place = p == RiflePlace && Owned(meleeRanged, 3) ? 3 : p;
        if (!Owned(meleeRanged, place))
            return;
        Item(throwable, 0)?.OnItemButtonPressedButNotPressed();
        meleeRanged[place].OnItemButtonPressedButNotPressed();
    }

    static WS_InventoryItem? Item(List<WS_InventoryItem> items, int at) => at >= 0 && at < items.Count ? items[at] : null;

    static bool Owned(List<WS_InventoryItem> items, int at) => Item(items, at)?.PWO is { W_IsAvailable: true };
}
