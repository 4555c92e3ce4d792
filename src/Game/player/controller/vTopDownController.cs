using Lowtide.Engine;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;

namespace Torvanix.CharacterController;

/// <summary>The player's controller on foot: the on-screen stick, walk-only mode, auto-run and the camera pad.</summary>
public sealed partial class vTopDownController : vThirdPersonAnimator
{
    public enum GameplayInputStyle
    {
        ClickAndMove = 0,
        DirectionalInput = 1,
    }

    /// <summary>The on-screen movement stick, read through its axes "Horizontal" and "Vertical".</summary>
    public VirtualStick? joystick;

    /// <summary>The auto-run button, shown while the stick is pushed fully forward.</summary>
    public SceneObject? _tempbutton;

    public Canvas? _canvas;

    /// <summary>The stick drives movement; the combat code clears this during attacks.</summary>
    public bool receiveLeftStickInput = true;

    /// <summary>Walk-only mode: the stick's axes are divided by <see cref="WalkOnlyDivisor"/>.</summary>
    public bool isWalkOnly;

    public GameplayInputStyle gameplayInputStyle = GameplayInputStyle.DirectionalInput;
    public int yAxisInvertMultiplier = 1;
    public float sensitivityX = 1f;
    public float sensitivityY = 1f;

    public float _f_Xaxisval;
    public float _f_Yaxisval;

    /// <summary>Auto-run is on: the character runs the remembered way with sprint asked for.</summary>
    public bool _boooTaiz;

    public bool canGetXY;
    public int mouseTouchId;

    static vTopDownController() => StaticState.Register(static () => current = null);

    static vTopDownController? current;

    /// <summary>The player's controller; there is one.</summary>
    public static vTopDownController? instance => current;

    protected override void OnCreate()
    {
        base.OnCreate();
        current ??= this;
    }

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }

    /// <summary>The walk/run button.</summary>
    public void WalkRun() => isWalkOnly = !isWalkOnly;

    /// <summary>The auto-run button's click.</summary>
    public void BohotTaizBhagoo() => _boooTaiz = true;

    public void SetKnockoutStart() => KnockOutAnimationStart();

    public void SetKnockoutEnd() => KnockOutAnimationEnd();

    public void SetEquipGun() => EquipGunAnimation();

    public void SetUnEqiupGun() => UnEquipGunAnimation();

    public void SetFiringStart(int WeaponAnimID) => FiringAnimation(WeaponAnimID);

    public void SetFiringStop() => StopFiringAnimation();

    public void W_SetEquipWeapon(int WeaponAnimID) => W_EquipWeaponAnimation(WeaponAnimID);

    public void W_SetUseWeapon(bool isUsing, int WeaponAnimID) => W_UseWeaponAnimation(isUsing, WeaponAnimID);

    public void W_SetReloadWeapon(int WeaponAnimID) => W_ReloadWeaponAnimation(WeaponAnimID);

    public void W_SetReloadWeapon_End(int WeaponAnimID) => W_ReloadWeaponAnimation_End(WeaponAnimID);

    public void W_SetDeEquipWeapon(int WeaponAnimID) => W_DeEquipWeaponAnimation(WeaponAnimID);

    public void SetCounterKnockoutStart() => CounterKnockOutAnimationStart();

    public void SetCounterKnockoutEnd() => CounterKnockOutAnimationEnd();

    public void SetCounterKnockout2Start() => CounterKnockOut2AnimationStart();

    public void SetCounterKnockout2End() => CounterKnockOut2AnimationEnd();

    public void SetMeleeAttack_Start(int meleeAttackID) => MeleeAttackAnimation_Start(meleeAttackID);

    public void SetMeleeAttack_End() => MeleeAttackAnimation_End();
}
