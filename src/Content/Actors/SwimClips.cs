using System.Numerics;
using Lowtide.Engine.Animation;
using static Lowtide.Content.Actors.LocomotionClips;
using static Lowtide.Engine.Animation.HumanBones;

namespace Lowtide.Content.Actors;

/// <summary>
/// In the water: treading water upright with only the head out, and a breaststroke with the body stretched out flat,
/// the arms sweeping out and back to the chest while the legs draw up and kick. Both loop without a seam.
/// </summary>
public static class SwimClips
{
    const int Keys = 36;

    /// <summary>How far below his standing height the swimmer's hips ride, so that the water reaches his chin.</summary>
    public const float TreadSink = 0.72f;

    /// <summary>The hips' height above the feet's plane while stroking: the stretched body lies just under the surface.</summary>
    public const float StrokeHipHeight = 0.62f;

    public static AnimationClip Tread(HumanoidRig rig)
    {
        const float length = 1.6f;
        var clip = new AnimationClip("Tread Water", length, loop: true);
        var sketch = new PoseSketch(rig);
        var s = rig.Scale;
        for (var k = 0; k <= Keys; k++)
        {
            var t = k / (float)Keys;
            var phase = MathF.Tau * t;
            sketch.Reset();
            sketch.MoveRoot(rig[Hips] + new Vector3(0, (-TreadSink + (0.03f * MathF.Sin(2f * phase))) * s, 0));
            sketch.Face(Hips, Degrees(8f, 0f, 0f));
            sketch.Face(Spine, Degrees(4f, 0f, 0f));
            sketch.Face(Chest, Degrees(0f, 0f, 0f));
            sketch.Face(Neck, Degrees(-4f, 0f, 0f));
            sketch.Face(HumanBones.Head, Degrees(-6f, 6f * MathF.Sin(phase * 0.5f), 0f));

            // The legs pedal, each half a turn behind the other.
            foreach (var (side, sign, offset) in (ReadOnlySpan<(string, float, float)>)[("Left", -1f, 0f), ("Right", 1f, MathF.PI)])
            {
                var p = phase + offset;
                var thigh = new Vector3(sign * 0.2f, -0.8f, 0.35f + (0.25f * MathF.Sin(p)));
                var shin = new Vector3(sign * 0.1f, -1f, -0.25f - (0.3f * MathF.Cos(p)));
                sketch.Aim(side + "UpperLeg", side + "LowerLeg", thigh);
                sketch.Aim(side + "LowerLeg", side + "Foot", shin);
                sketch.Face(side + "Foot", Degrees(35f, 0f, 0f));

                // The arms scull out and in just under the surface, palms turning with the sweep.
                var sweep = MathF.Sin(phase + (sign * 0.3f));
                sketch.Aim(side + "UpperArm", side + "LowerArm", new Vector3(sign * (0.9f + (0.2f * sweep)), -0.35f, 0.35f));
                sketch.Aim(side + "LowerArm", side + "Hand", new Vector3(sign * (0.6f - (0.35f * sweep)), -0.1f, 0.8f));
                Grip(sketch, side, sign, 8f);
            }

            sketch.Key(clip, t * length);
        }

        return clip;
    }

    public static AnimationClip Stroke(HumanoidRig rig)
    {
        const float length = 1.3f;
        var clip = new AnimationClip("Breaststroke", length, loop: true);
        var sketch = new PoseSketch(rig);
        var s = rig.Scale;
        for (var k = 0; k <= Keys; k++)
        {
            var t = k / (float)Keys;

            // The body rises on the pull, when the head comes up to breathe, and glides low on the kick.
            var rise = Hump(t, 0.05f, 0.6f);
            sketch.Reset();
            sketch.MoveRoot(new Vector3(0, (StrokeHipHeight + (0.05f * rise)) * s, -0.1f * s));
            var lie = 78f - (8f * rise);
            sketch.Face(Hips, Degrees(lie, 0f, 0f));
            sketch.Face(Spine, Degrees(lie - 4f, 0f, 0f));
            sketch.Face(Chest, Degrees(lie - 10f - (8f * rise), 0f, 0f));
            sketch.Face(Neck, Degrees(30f - (10f * rise), 0f, 0f));
            sketch.Face(HumanBones.Head, Degrees(-5f - (15f * rise), 0f, 0f));

            foreach (var (side, sign) in (ReadOnlySpan<(string, float)>)[("Left", -1f), ("Right", 1f)])
            {
                // Arms: stretched ahead, swept out and down, drawn in under the chest, then shot forward to glide.
                var ahead = new Vector3(sign * 0.12f, 0.05f, 1f);
                var upper = Through(t, (0f, ahead), (0.35f, new(sign * 0.85f, -0.35f, 0.45f)), (0.6f, new(sign * 0.45f, -0.85f, 0.25f)), (0.85f, ahead), (1f, ahead));
                var fore = Through(t, (0f, ahead), (0.35f, new(sign * 0.3f, -0.6f, 0.75f)), (0.6f, new(-sign * 0.4f, -0.3f, 1f)), (0.85f, ahead), (1f, ahead));
                sketch.Aim(side + "UpperArm", side + "LowerArm", upper);
                sketch.Aim(side + "LowerArm", side + "Hand", fore);
                Grip(sketch, side, sign, 6f);

                // Legs: trailing straight, drawn up with the knees apart, then whipped back together.
                var trailThigh = new Vector3(sign * 0.08f, -0.28f, -1f);
                var trailShin = new Vector3(sign * 0.05f, -0.22f, -1f);
                var thigh = Through(t, (0f, trailThigh), (0.4f, trailThigh), (0.65f, new(sign * 0.6f, -0.7f, -0.35f)), (0.85f, trailThigh), (1f, trailThigh));
                var shin = Through(t, (0f, trailShin), (0.4f, trailShin), (0.65f, new(sign * 0.35f, 0.55f, -0.6f)), (0.85f, trailShin), (1f, trailShin));
                var draw = Hump(t, 0.4f, 0.85f);
                sketch.Aim(side + "UpperLeg", side + "LowerLeg", thigh);
                sketch.Aim(side + "LowerLeg", side + "Foot", shin);
                sketch.Face(side + "Foot", Degrees(165f - (60f * draw), sign * 20f * draw, 0f));
            }

            sketch.Key(clip, t * length);
        }

        return clip;
    }

    /// <summary>0 outside the span, rising smoothly to 1 in its middle and back.</summary>
    static float Hump(float t, float from, float to) => t <= from || t >= to ? 0f : MathF.Sin(MathF.PI * (t - from) / (to - from));

    /// <summary>A direction eased from key to key; the keys run in time order from 0 to 1.</summary>
    static Vector3 Through(float t, params (float At, Vector3 Direction)[] keys)
    {
        for (var i = 1; i < keys.Length; i++)
            if (t <= keys[i].At)
            {
                var (a, b) = (keys[i - 1], keys[i]);
                var w = b.At > a.At ? Ease((t - a.At) / (b.At - a.At)) : 1f;
                return Vector3.Normalize(Vector3.Lerp(Vector3.Normalize(a.Direction), Vector3.Normalize(b.Direction), w));
            }

        return Vector3.Normalize(keys[^1].Direction);
    }
}
