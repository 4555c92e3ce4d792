using System.Numerics;
using Lowtide.Engine.Animation;
using static Lowtide.Content.Actors.LocomotionClips;
using static Lowtide.Engine.Animation.HumanBones;

namespace Lowtide.Content.Actors;

/// <summary>
/// Carrying a crate: the arms lift from the sides to hold it up at head height, stay there with elbows out while the
/// legs walk on beneath, and lower again as it is put down. Upper body only, laid over whatever the legs do.
/// </summary>
public static class CrateClips
{
    const int Keys = 12;
    const float LiftSeconds = 0.35f;

    /// <summary>Where the hands grip the crate that the player holds up before him, in his own space.</summary>
    static readonly Vector3 Grip = new(0.24f, 1.36f, 0.3f);

    /// <summary>The bones the carrying layer moves; the hips and legs stay with the walk.</summary>
    public static readonly string[] UpperBody =
    [
        Spine, Chest, Neck, HumanBones.Head,
        LeftShoulder, LeftUpperArm, LeftLowerArm, LeftHand, LeftFingers, LeftFingerTips, LeftThumb,
        RightShoulder, RightUpperArm, RightLowerArm, RightHand, RightFingers, RightFingerTips, RightThumb,
    ];

    public static AnimationClip Hold(HumanoidRig rig) => Make(rig, "Carry Crate", 1f, loop: true, from: 1f, to: 1f);

    public static AnimationClip Lift(HumanoidRig rig) => Make(rig, "Lift Crate", LiftSeconds, loop: false, from: 0f, to: 1f);

    public static AnimationClip PutDown(HumanoidRig rig) => Make(rig, "Put Down Crate", LiftSeconds, loop: false, from: 1f, to: 0f);

    /// <summary>A clip from one share of the lift to another: 0 arms hanging, 1 the crate held up.</summary>
    static AnimationClip Make(HumanoidRig rig, string name, float length, bool loop, float from, float to)
    {
        var clip = new AnimationClip(name, length, loop);
        var sketch = new PoseSketch(rig);
        var s = rig.Scale;
        for (var k = 0; k <= Keys; k++)
        {
            var t = k / (float)Keys;
            var up = Ease(float.Lerp(from, to, t));
            sketch.Reset();

            // The back leans a touch away from the load and the head tips up towards it.
            sketch.Face(Spine, Degrees(-3f * up, 0f, 0f));
            sketch.Face(Chest, Degrees(-5f * up, 0f, 0f));
            sketch.Face(Neck, Degrees(-2f * up, 0f, 0f));
            sketch.Face(HumanBones.Head, Degrees(-6f * up, 0f, 0f));
            foreach (var (side, sign) in (ReadOnlySpan<(string, float)>)[("Left", -1f), ("Right", 1f)])
            {
                sketch.Turn(side + "Shoulder", Degrees(0f, 0f, sign * 8f * up));
                var hanging = sketch.Position(side + "UpperArm") + new Vector3(sign * 0.05f * s, -0.5f * s, 0.08f * s);
                var holding = new Vector3(sign * Grip.X * s, Grip.Y * s, Grip.Z * s);
                sketch.Reach(side + "UpperArm", side + "LowerArm", side + "Hand", Vector3.Lerp(hanging, holding, up), new Vector3(sign, -0.6f, -0.2f));
                sketch.Face(side + "Hand", Degrees(-70f * up, 0f, sign * -80f * up));
                LocomotionClips.Grip(sketch, side, sign, 20f + (40f * up));
            }

            sketch.Key(clip, t * length);
        }

        return clip;
    }
}
