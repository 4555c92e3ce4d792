using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;

namespace Torvanix;

/// <summary>The button names of the controller's input actions.</summary>
public enum InputName
{
    A = 0,
    B = 1,
    X = 2,
    Y = 3,
    RB = 4,
    LB = 5,
    RT = 6,
    LT = 7,
    LeftStickClick = 8,
    RightStickClick = 9,
    Start = 10,
    Back = 11,
}

/// <summary>The input actions the player's controller reads, each with its button and whether it is in use.</summary>
public sealed class vActionsController
{
    public InputAction Attack = new(InputName.RB);
    public InputAction Sprint = new(InputName.LeftStickClick);
    public InputAction Strafe = new(InputName.RightStickClick);

    public sealed class InputAction(InputName input)
    {
        public bool use = true;
        public InputName input = input;

        /// <summary>The name of the virtual or engine button that performs the action.</summary>
        public string ButtonName => input.ToString();
    }
}

/// <summary>Which move set and attack the animator plays.</summary>
public sealed class CombatID
{
    public int moveSet;
    public int atk;
    public int def;
    public bool mirror;
}

/// <summary>The attacks a character can make; the controller asks what the next one costs.</summary>
public sealed class vMeleeManager : Component
{
    /// <summary>The stamina the next attack takes; none while no attack is ready.</summary>
    public float? currentAttackStaminaCost;
}

/// <summary>The player's heads-up display as the controller sees it: the line that names an action at hand.</summary>
public sealed class vHUDController : Component
{
    public Text? actionText;

    static vHUDController() => Lowtide.Engine.StaticState.Register(static () => instance = null);

    public static vHUDController? instance { get; private set; }

    protected override void OnCreate() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    public void HideActionText() => actionText?.Object.SetActive(false);
}
