namespace Lowtide.Engine.Animation;

public enum ConditionMode
{
    /// <summary>A bool or trigger is set.</summary>
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}

public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0f);

/// <summary>
/// A way from one state to another: taken when all its conditions hold and, if it has an exit time, once the
/// source state has played that far. The two states then cross-fade over the transition's duration.
/// </summary>
public sealed class AnimatorTransition(AnimatorState destination)
{
    public AnimatorState Destination { get; } = destination;
    public List<AnimatorCondition> Conditions { get; } = [];

    public bool HasExitTime { get; set; }

    /// <summary>Normalised time of the source state; below 1 on a looping state it is met once in every loop.</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>Seconds of cross-fade, or a share of the source state's length when not fixed.</summary>
    public float Duration { get; set; } = 0.25f;

    public bool FixedDuration { get; set; } = true;

    /// <summary>Normalised time at which the destination starts.</summary>
    public float Offset { get; set; }

    /// <summary>For transitions from any state: whether one may restart the state already playing.</summary>
    public bool CanTransitionToSelf { get; set; }

    public AnimatorTransition When(string parameter, ConditionMode mode, float threshold = 0f)
    {
        Conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition WhenSet(string boolOrTrigger) => When(boolOrTrigger, ConditionMode.If);

    public AnimatorTransition WhenNotSet(string boolean) => When(boolean, ConditionMode.IfNot);

    public AnimatorTransition WhenAbove(string parameter, float threshold) => When(parameter, ConditionMode.Greater, threshold);

    public AnimatorTransition WhenBelow(string parameter, float threshold) => When(parameter, ConditionMode.Less, threshold);

    public AnimatorTransition WhenEqual(string integer, int value) => When(integer, ConditionMode.Equals, value);

    public AnimatorTransition AtExitTime(float normalizedTime)
    {
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition FadeSeconds(float seconds)
    {
        Duration = seconds;
        FixedDuration = true;
        return this;
    }
}
