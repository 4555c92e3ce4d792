using Lowtide.Engine.Timing;

namespace Lowtide.Game.Player;

/// <summary>In water the animator blends to swimming, a tenth at a time, and back out on leaving it.</summary>
public sealed partial class PlayerScript
{
    public const string WaterTag = "Water";
    public const string SwimUpRoutine = "SetSwimTo1";
    public const string SwimDownRoutine = "SetSwimTo0";
    const string SwimParameter = "Swim";
    const float SwimStep = 0.1f;
    const float SwimStepSeconds = 0.01f;

    /// <summary>Float sums of a tenth miss 0 and 1 by a hair; without this a ramp would take an eleventh step.</summary>
    const float StepSlack = 1e-4f;

    /// <summary>The animator's "Swim" while a ramp steps it.</summary>
    public float swimAnimatorValue;

    void Swim(bool inWater)
    {
        if (vtdc is not null)
            vtdc.crouch = false;
        StopRoutine(SwimDownRoutine);
        StopRoutine(SwimUpRoutine);
        if (inWater)
            StartRoutine(SwimUpRoutine, SwimTo(1f));
        else
            StartRoutine(SwimDownRoutine, SwimTo(0f));
    }

    IEnumerable<Wait> SwimTo(float end)
    {
        if (animator is null)
            yield break;
        swimAnimatorValue = animator.GetFloat(SwimParameter);
        var up = end > swimAnimatorValue;
        while (up ? swimAnimatorValue < end - StepSlack : swimAnimatorValue > end + StepSlack)
        {
            yield return Wait.Seconds(SwimStepSeconds);
            swimAnimatorValue += up ? SwimStep : -SwimStep;
            animator.SetFloat(SwimParameter, swimAnimatorValue);
            if (up && vtdc is not null)
                vtdc.isWalkOnly = false;
        }

        swimAnimatorValue = end;
        animator.SetFloat(SwimParameter, end);
    }
}
