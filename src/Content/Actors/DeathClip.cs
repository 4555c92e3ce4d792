using System.Numerics;
using Lowtide.Engine.Animation;
using static Lowtide.Content.Actors.LocomotionClips;
using static Lowtide.Engine.Animation.HumanBones;

namespace Lowtide.Content.Actors;

/// <summary>
/// Falling dead: the knees give, the body folds and drops backwards, and it lies on its back with the arms flung
/// out. The clip holds its last pose.
/// </summary>
public static class DeathClip
{
    const float Length = 1.3f;
    const int Keys = 40;

    /// <summary>The hips' height above the ground once the body lies flat.</summary>
    const float LyingHipHeight = 0.12f;

    public static AnimationClip Build(HumanoidRig rig)
    {
        var clip = new AnimationClip("Dead", Length, loop: false);
        var sketch = new PoseSketch(rig);
        var s = rig.Scale;
        var standing = rig[Hips];
        for (var k = 0; k <= Keys; k++)
        {
            var t = k / (float)Keys;

            // The knees buckle first, then the body topples and lands, with a small bounce as it settles.
            var buckle = Ease(t / 0.35f);
            var fall = MathF.Pow(Ease((t - 0.15f) / 0.6f), 1.6f);
            var settle = t > 0.75f ? 0.04f * MathF.Sin(MathF.PI * (t - 0.75f) / 0.25f) : 0f;
            var hipHeight = float.Lerp(standing.Y - (0.25f * s * buckle), LyingHipHeight * s, fall) + (settle * s);
            sketch.Reset();
            sketch.MoveRoot(new Vector3(0.05f * s * fall, hipHeight, -0.45f * s * fall));

            var back = Degrees(-88f * fall, 10f * fall, 6f * fall);
            sketch.Face(Hips, back);
            sketch.Face(Spine, back * Degrees(-4f * buckle * (1f - fall), 0f, 0f));
            sketch.Face(Chest, back * Degrees(-6f * (1f - fall), 0f, 0f));
            sketch.Face(Neck, back * Degrees(10f * (1f - fall), 0f, 0f));
            sketch.Face(HumanBones.Head, back * Degrees(-10f * fall, 25f * fall, 0f));

            foreach (var (side, sign) in (ReadOnlySpan<(string, float)>)[("Left", -1f), ("Right", 1f)])
            {
                // Legs: bent under him as he drops, then lying out straight, a little apart.
                var bend = buckle * (1f - Ease((t - 0.55f) / 0.3f));
                var thigh = Vector3.Transform(Vector3.Normalize(new Vector3(sign * 0.12f, -1f, 0.9f * bend)), back);
                var shin = Vector3.Transform(Vector3.Normalize(new Vector3(sign * 0.1f, -1f, -0.9f * bend)), back);
                sketch.Aim(side + "UpperLeg", side + "LowerLeg", thigh);
                sketch.Aim(side + "LowerLeg", side + "Foot", shin);
                sketch.Face(side + "Foot", back * Degrees(40f * fall, sign * 25f * fall, 0f));

                // Arms: thrown up as he goes, flung out to the sides once down.
                var flail = MathF.Sin(MathF.PI * Math.Clamp(t / 0.7f, 0f, 1f));
                var upper = Vector3.Normalize(new Vector3(sign * (0.2f + (0.8f * fall)), -1f + (0.9f * flail) + (0.95f * fall), 0.3f * flail));
                var lower = Vector3.Normalize(new Vector3(sign * (0.1f + (0.5f * fall)), -1f + (1.2f * flail) + (0.9f * fall), 0.5f * flail));
                sketch.Aim(side + "UpperArm", side + "LowerArm", upper);
                sketch.Aim(side + "LowerArm", side + "Hand", lower);
                Grip(sketch, side, sign, 25f * fall);
            }

            sketch.Key(clip, t * Length);
        }

        return clip;
    }
}
