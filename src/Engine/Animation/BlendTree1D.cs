/*
 * Blends motions along one animator parameter, mixing at most two neighbours at a time. Each query
 * for duration, pose, velocity or event clip reads the parameter afresh and hands it to WeightsAt,
 * whose indices and fraction decide which children answer and in what proportion. Children are
 * Motions themselves, so trees can nest. Playback state stays with the animator passed in.
 */
using System.Collections;
using System.Numerics;

namespace Lowtide.Engine.Animation;

/// <summary>
/// Clips placed along one float parameter, such as idle at 0 and walk at 0.5 on "Speed". The two clips either side
/// of the value blend by distance, and all share one normalised time so that feet stay in step between gaits.
/// </summary>
public sealed class BlendTree1D(string parameter) : Motion, IEnumerable<(Motion Motion, float Threshold)>
{
    readonly List<(Motion Motion, float Threshold)> children = [];

    public string Parameter { get; } = parameter;
    public IReadOnlyList<(Motion Motion, float Threshold)> Children => children;

    /// <summary>
    /// All is true for an empty list, so the count check makes an empty tree non-looping.
    /// </summary>
    public override bool Loop => children.Count > 0 && children.All(c => c.Motion.Loop);

    public void Add(Motion motion, float threshold)
    {
        // Strictly rising thresholds let WeightsAt stop at the first one not below the value, and
        // keep its divisor above zero.
        if (children.Count > 0 && threshold <= children[^1].Threshold)
            throw new ArgumentException($"Thresholds go in ascending order; {threshold} follows {children[^1].Threshold}.");
        children.Add((motion, threshold));
    }

    /// <summary>The two neighbouring children for a value and how far towards the upper one it lies.</summary>
    public (int Lower, int Upper, float Towards) WeightsAt(float value)
    {
        // Callers test for the -1 before indexing children.
        if (children.Count == 0)
            return (-1, -1, 0f);
        if (value <= children[0].Threshold)
            return (0, 0, 0f);
        for (var i = 1; i < children.Count; i++)
        {
            if (value <= children[i].Threshold)
            {
                var lo = children[i - 1].Threshold;
                // With thresholds 0 and 0.5, a value of 0.2 gives (0, 1, 0.4).
                return (i - 1, i, (value - lo) / (children[i].Threshold - lo));
            }
        }

        return (children.Count - 1, children.Count - 1, 0f);
    }

    internal override float DurationFor(Animator animator)
    {
        var (lower, upper, t) = WeightsAt(animator.GetFloat(Parameter));
        if (lower < 0)
            return 1f;
        var a = children[lower].Motion.DurationFor(animator);
        var b = children[upper].Motion.DurationFor(animator);
        return a + ((b - a) * t);
    }

    internal override void SampleInto(float normalizedTime, Pose into, Animator animator)
    {
        var (lower, upper, t) = WeightsAt(animator.GetFloat(Parameter));
        if (lower < 0)
            return;
        if (lower == upper || t <= 0f)
        {
            children[lower].Motion.SampleInto(normalizedTime, into, animator);
            return;
        }

        var other = animator.RentPose();
        // Copied before the lower child writes, so both samples start from the same pose and the
        // lower child's bones don't leak into the upper's.
        other.CopyFrom(into);
        children[lower].Motion.SampleInto(normalizedTime, into, animator);
        children[upper].Motion.SampleInto(normalizedTime, other, animator);
        into.BlendTowards(other, t);
        animator.ReturnPose(other);
    }

    internal override Vector3 VelocityFor(Animator animator)
    {
        var (lower, upper, t) = WeightsAt(animator.GetFloat(Parameter));
        if (lower < 0)
            return Vector3.Zero;
        return Vector3.Lerp(children[lower].Motion.VelocityFor(animator), children[upper].Motion.VelocityFor(animator), t);
    }

    internal override AnimationClip? EventSource(Animator animator)
    {
        var (lower, upper, t) = WeightsAt(animator.GetFloat(Parameter));
        // Only the heavier child supplies events, so blended clips don't both fire theirs; an even
        // split goes to the lower.
        return lower < 0 ? null : children[t > 0.5f ? upper : lower].Motion.EventSource(animator);
    }

    /// <summary>
    /// Being enumerable, together with Add, allows collection initialiser syntax.
    /// </summary>
    public IEnumerator<(Motion Motion, float Threshold)> GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
