namespace Lowtide.Engine.Animation;

/// <summary>Evaluates every enabled animator once a frame, after the frame update and routines and before the late update.</summary>
public sealed class AnimationSystem
{
    readonly Runtime runtime;
    readonly List<Animator> animators = [];
    Animator[] snapshot = [];
    bool changed;

    internal AnimationSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>How many characters were posed in the last frame; the others only moved their state machines on.</summary>
    public int PosedLastFrame { get; private set; }

    internal void Add(Animator animator)
    {
        animators.Add(animator);
        changed = true;
    }

    internal void Remove(Animator animator)
    {
        animators.Remove(animator);
        changed = true;
    }

    internal void Evaluate()
    {
        if (changed)
        {
            snapshot = [.. animators];
            changed = false;
        }

        var posed = 0;
        var frame = runtime.Clock.FrameCount;
        foreach (var animator in snapshot)
        {
            if (!animator.IsActiveAndEnabled)
                continue;
            runtime.Guard(animator, "animation", animator.EvaluateFrame);
            if (animator.LastPosedFrame == frame)
                posed++;
        }

        PosedLastFrame = posed;
    }
}
