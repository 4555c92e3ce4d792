using System.Numerics;

namespace Lowtide.Engine.Animation;

/// <summary>What a state plays: a clip, or a blend of clips driven by a parameter.</summary>
public abstract class Motion
{
    public abstract bool Loop { get; }

    /// <summary>Seconds per cycle for this animator right now; a blend's length follows its weights.</summary>
    internal abstract float DurationFor(Animator animator);

    internal abstract void SampleInto(float normalizedTime, Pose into, Animator animator);

    internal abstract Vector3 VelocityFor(Animator animator);

    /// <summary>The clip whose events play; a blend lets only its heaviest clip speak, so footsteps are not doubled.</summary>
    internal abstract AnimationClip? EventSource(Animator animator);
}
