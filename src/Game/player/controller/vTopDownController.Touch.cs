using System.Numerics;
using Lowtide.Engine.Input;
using Lowtide.Engine.Timing;

namespace Torvanix.CharacterController;

/// <summary>The touch layer: the camera pad's drag, the stick's movement, walk-only mode and the auto-run button.</summary>
public sealed partial class vTopDownController
{
    public const string CameraPadButton = "RightTouchPad";
    public const string AutoRunButtonName = "fastForwarder";
    const string HideAutoRunRoutine = "FalsingFastfwdButton";

    /// <summary>Walk-only divides the stick by this, so that a full push stays below the run.</summary>
    public const float WalkOnlyDivisor = 2.2f;

    /// <summary>A stick pushed this far forward offers auto-run.</summary>
    public const float FullForward = 0.99f;

    const float AutoRunButtonLinger = 0.33f;

    /// <summary>The mouse counts as the first finger, so a click on the auto-run button turns it on like a tap.</summary>
    const int PrimaryFinger = 0;

    /// <summary>The camera pad's drag of this frame, scaled by the sensitivities.</summary>
    public float MouseX { get; private set; }

    public float MouseY { get; private set; }

    /// <summary>Each frame: which finger drags the camera pad, and how far it moved.</summary>
    protected override void OnUpdate()
    {
        var input = Runtime.Input;
        var touches = input.Touches;
        if (touches.Count > 0 && !canGetXY && input.GetButton(CameraPadButton))
        {
            canGetXY = true;
            foreach (var touch in touches)
            {
                if (touch.Phase == TouchPhase.Began)
                {
                    mouseTouchId = touch.FingerId;
                    break;
                }
            }
        }

        if (input.GetButtonUp(CameraPadButton))
        {
            canGetXY = false;
            MouseX = MouseY = 0f;
        }
        else if (canGetXY)
        {
            // A finger that has gone keeps the last drag until the pad reports its release.
            foreach (var touch in touches)
            {
                if (touch.FingerId != mouseTouchId)
                    continue;

                // Screen pixels grow downwards; a drag upwards reads positive, like the mouse's axis.
                MouseX = touch.DeltaPosition.X * sensitivityX;
                MouseY = -touch.DeltaPosition.Y * sensitivityY;
            }
        }
        else
        {
            MouseX = MouseY = 0f;
        }
    }

    protected override void InputHandle()
    {
        base.InputHandle();
        if (lockMovement || ragdolled)
            return;
        EndAutoRunOnStick(Stick());

        foreach (var touch in Runtime.Input.Touches)
        {
            if (touch.Phase != TouchPhase.Ended || touch.FingerId != PrimaryFinger)
                continue;
            foreach (var hit in Runtime.Ui.RaycastAll(touch.Position))
                if (hit.Element.Name == AutoRunButtonName)
                    _boooTaiz = true;
        }
    }

    protected override void ControllerInput()
    {
        if (inputType != InputType.Mobile)
        {
            base.ControllerInput();
        }
        else
        {
            // The player uses only directional input; the click-to-move style reads nothing.
            input = gameplayInputStyle == GameplayInputStyle.DirectionalInput ? TouchInput(Stick()) : Vector2.Zero;
        }

        if (draggableBox is not null)
        {
            var local = Transform.InverseTransformDirection(new Vector3(input.X, 0f, input.Y));
            input = new Vector2(local.X, local.Z);
        }
    }

    /// <summary>Any touch of the stick ends auto-run and its sprint; a stick exactly at rest keeps them.</summary>
    internal void EndAutoRunOnStick(Vector2 stick)
    {
        if (!_boooTaiz || stick == Vector2.Zero)
            return;
        canSprint = false;
        _boooTaiz = false;
    }

    /// <summary>The movement input from the stick's axes, offering the auto-run button while the stick is fully forward.</summary>
    internal Vector2 TouchInput(Vector2 stick)
    {
        // Without the stick the engine's axes are read, which stand still outside developer mode.
        if (!receiveLeftStickInput)
            return EngineAxes();
        if (isWalkOnly)
            return stick / WalkOnlyDivisor;

        Vector2 result;
        if (_boooTaiz)
        {
            result = new Vector2(_f_Xaxisval, _f_Yaxisval);
            canSprint = true;
        }
        else
        {
            result = stick;
        }

        var shown = _tempbutton?.ActiveSelf ?? false;
        if (stick.Y >= FullForward && !shown && _tempbutton is not null)
        {
            (_f_Xaxisval, _f_Yaxisval) = (stick.X, stick.Y);
            _tempbutton.SetActive(true);
        }
        else if (stick.Y < FullForward && shown)
        {
            // A new one each frame while the stick stays back; the first to finish hides the button.
            StartRoutine(HideAutoRunRoutine, FalsingFastfwdButton());
        }

        return result;
    }

    IEnumerable<Wait> FalsingFastfwdButton()
    {
        yield return Wait.Seconds(AutoRunButtonLinger);
        _tempbutton?.SetActive(false);
    }

    Vector2 Stick() => joystick is null ? Vector2.Zero : new Vector2(joystick.GetAxis(HorizontalAxis), joystick.GetAxis(VerticalAxis));
}
