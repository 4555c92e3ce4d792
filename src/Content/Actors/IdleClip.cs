using System.Numerics;
using Lowtide.Engine.Animation;
using static Lowtide.Content.Actors.LocomotionClips;
using static Lowtide.Engine.Animation.HumanBones;

namespace Lowtide.Content.Actors;

/// <summary>
/// Standing still: feet planted a little apart, knees soft, the weight drifting from foot to foot, the chest and
/// shoulders rising with each breath and the head looking about. One slow cycle that loops without a seam.
/// </summary>
public static class IdleClip
{
    const float Length = 4f;
    const int Keys = 40;

    public static AnimationClip Build(HumanoidRig rig)
    {
        var clip = new AnimationClip("Idle", Length, loop: true);
        var sketch = new PoseSketch(rig);
        var s = rig.Scale;
        var ankle = rig[LeftFoot].Y;
        var stance = new[] { new Vector3(-0.105f * s, ankle, 0.02f * s), new Vector3(0.11f * s, ankle, -0.035f * s) };
        for (var k = 0; k <= Keys; k++)
        {
            var t = k / (float)Keys;
            var breath = MathF.Sin(MathF.Tau * t);
            var drift = MathF.Sin((MathF.Tau * t) + 0.6f);
            sketch.Reset();
            sketch.MoveRoot(rig[Hips] + new Vector3(0.014f * s * drift, -0.014f * s, 0.004f * s * breath));
            sketch.Face(Hips, Degrees(0.5f, 2f * drift, -1.6f * drift));
            foreach (var (side, sign, at) in (ReadOnlySpan<(string, float, Vector3)>)[("Left", -1f, stance[0]), ("Right", 1f, stance[1])])
            {
                var knees = Vector3.Normalize(new Vector3(sign * 0.15f, 0f, 1f));
                sketch.Reach(side + "UpperLeg", side + "LowerLeg", side + "Foot", at, knees);
                sketch.Face(side + "Foot", Degrees(0f, sign * 7f, 0f));
            }

            // The spine stands straight over the drifting hips; the chest lifts a little with each breath in.
            sketch.Face(Spine, Degrees(1f, drift, 0.6f * drift));
            sketch.Face(Chest, Degrees(-1.2f * breath, 0.5f * drift, 0f));
            sketch.Turn(LeftShoulder, Degrees(0f, 0f, -1.4f * breath));
            sketch.Turn(RightShoulder, Degrees(0f, 0f, 1.4f * breath));
            sketch.Face(Neck, Degrees(1f, 0f, 0f));
            sketch.Face(HumanBones.Head, Degrees(2f + (0.6f * breath), 5f * MathF.Sin(MathF.Tau * (t + 0.15f)), 0f));

            var chest = sketch.Rotation(Chest);
            foreach (var (side, sign) in (ReadOnlySpan<(string, float)>)[("Left", -1f), ("Right", 1f)])
            {
                var swing = 0.02f * breath;
                sketch.Aim(side + "UpperArm", side + "LowerArm", Vector3.Transform(new Vector3(sign * 0.14f, -1f, 0.02f + swing), chest));
                sketch.Aim(side + "LowerArm", side + "Hand", Vector3.Transform(new Vector3(sign * 0.07f, -1f, 0.17f + swing), chest));
                Grip(sketch, side, sign, 16f);
            }

            sketch.Key(clip, t * Length);
        }

        return clip;
    }
}
