using System.Numerics;
using Lowtide.Engine.Input;
using Lowtide.Game.Core;
using Torvanix;

/// <summary>Reads the player's controls once a frame and hands the motor its input, sprint and strafe.</summary>
public abstract class vThirdPersonInput : vThirdPersonMotor
{
    public const string HorizontalAxis = "Horizontal";
    public const string VerticalAxis = "Vertical";
    public const string MouseXAxis = "Mouse X";
    public const string MouseYAxis = "Mouse Y";
    const string ControllerHorizontalAxis = "LeftAnalogHorizontal";
    const string ControllerVerticalAxis = "LeftAnalogVertical";
    const string MeleeAttackTrigger = "MeleeAttack";
    const string DirectionParameter = "Direction";

    /// <summary>A controller stick pushed less than this is read as resting.</summary>
    public const float ControllerDeadZone = 0.25f;

    /// <summary>Below this squared length the input is too small to sprint with.</summary>
    const float SprintInputSquared = 0.1f;

    public enum InputType
    {
        Mobile = 0,
        MouseKeyboard = 1,
        Controler = 2,
    }

    public InputType inputType = InputType.Mobile;

    /// <summary>After every frame update, so that what others changed this frame counts.</summary>
    protected override void OnLateUpdate() => InputHandle();

    protected virtual void InputHandle()
    {
        CameraInput();
        if (lockMovement || ragdolled)
        {
            canSprint = false;
            input = Vector2.Zero;
            speed = 0f;
            hud?.HideActionText();
            return;
        }

        ControllerInput();
        AttackInput();
        SprintInput();
        StrafeInput();
    }

    /// <summary>The camera turns by this frame's drag; the character follows it unless the view is first person.</summary>
    void CameraInput()
    {
        var drag = CameraDrag();
        tpCamera?.RotateCamera(drag.X, drag.Y);
        if (GameManager.Instance?.viewType != GameManager.ViewType.FPS)
            RotateWithCamera();
    }

    /// <summary>The captured mouse's movement this frame.</summary>
    Vector2 CameraDrag() => new(Runtime.Input.GetAxis(MouseXAxis), Runtime.Input.GetAxis(MouseYAxis));

    /// <summary>The movement input of the controller and keyboard schemes; the touch scheme is the player's own.</summary>
    protected virtual void ControllerInput()
    {
        input = inputType switch
        {
            InputType.Controler => ControllerStick(new Vector2(Runtime.Input.GetAxis(ControllerHorizontalAxis), Runtime.Input.GetAxis(ControllerVerticalAxis))),
            InputType.MouseKeyboard => EngineAxes(),
            _ => Vector2.Zero,
        };
    }

    /// <summary>The engine's own axes, which read 0 outside developer mode.</summary>
    protected Vector2 EngineAxes() => new(Runtime.Input.GetAxis(HorizontalAxis), Runtime.Input.GetAxis(VerticalAxis));

    /// <summary>A stick with a dead zone: resting below it, and the rest of its travel spread over the whole range.</summary>
    public static Vector2 ControllerStick(Vector2 raw)
    {
        var length = raw.Length();
        return length < ControllerDeadZone ? Vector2.Zero : raw / length * ((length - ControllerDeadZone) / (1f - ControllerDeadZone));
    }

    bool ActionRunning => inAttack || roll;

    bool Pressed(vActionsController.InputAction action) => action.use && Runtime.Input.GetButtonDown(action.ButtonName);

    void AttackInput()
    {
        if (meleeManager?.currentAttackStaminaCost is not { } cost || cost >= currentStamina)
            return;
        if (!ActionRunning && isGrounded && !isJumping && Pressed(actionsController.Attack))
            animator?.SetTrigger(MeleeAttackTrigger);
    }

    void SprintInput()
    {
        if (!actionsController.Sprint.use)
            return;
        var moving = input.LengthSquared() > SprintInputSquared;
        if (Pressed(actionsController.Sprint) && currentStamina > 0f && moving)
        {
            if (inputType == InputType.Mobile)
                strafing = false;
            if (isGrounded && !crouch)
                canSprint = !canSprint;
        }
        else if (currentStamina <= 0f || input.LengthSquared() < SprintInputSquared || ActionRunning)
        {
            canSprint = false;
        }
    }

    void StrafeInput()
    {
        if (locomotionType == LocomotionType.OnlyFree || ActionRunning || !Pressed(actionsController.Strafe))
            return;
        animator?.SetFloat(DirectionParameter, 0f);
        strafing = !strafing;
    }
}
