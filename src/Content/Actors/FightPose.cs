using System.Numerics;
using Lowtide.Engine.Animation;
using static Lowtide.Content.Actors.LocomotionClips;
using static Lowtide.Engine.Animation.HumanBones;

namespace Lowtide.Content.Actors;

/// <summary>
/// One key pose of a fight move, told in a few numbers: where the hips go and how the body, chest and head turn
/// (pitch, yaw, roll in degrees), where each hand reaches from its shoulder in the chest's frame (x outward, in arm
/// lengths), and where the feet stand. A limp body lets its legs hang from the hips instead.
/// </summary>
readonly record struct FightPose
{
    public static readonly Vector3 GuardHand = new(-0.33f, 0.17f, 0.45f);
    public static readonly Vector3 LowHand = new(0.12f, -0.9f, 0.12f);
    public static readonly Vector3 LeadFoot = new(-0.12f, 0f, 0.13f);
    public static readonly Vector3 RearFoot = new(0.14f, 0f, -0.14f);

    public Vector3 Hips { get; init; }
    public Vector3 Body { get; init; }
    public Vector3 Chest { get; init; }
    public Vector3 Head { get; init; }
    public Vector3 LeftHand { get; init; } = GuardHand;
    public Vector3 RightHand { get; init; } = GuardHand;
    public Vector3 LeftFoot { get; init; } = LeadFoot;
    public Vector3 RightFoot { get; init; } = RearFoot;
    public float Fist { get; init; } = 70f;
    public bool Limp { get; init; }

    public FightPose() { }

    /// <summary>A fighter's guard: knees soft, fists up by the chin, left foot forward.</summary>
    public static FightPose Guard => new() { Hips = new(0f, -0.04f, 0f), Body = new(4f, 12f, 0f), Chest = new(4f, -8f, 0f) };

    /// <summary>Standing easy, arms down, feet under the hips.</summary>
    public static FightPose Easy => new()
    {
        LeftHand = LowHand,
        RightHand = LowHand,
        LeftFoot = new(-0.1f, 0f, 0.02f),
        RightFoot = new(0.1f, 0f, -0.02f),
        Fist = 20f,
    };

    /// <summary>On the back on the ground, arms thrown out and legs loose.</summary>
    public static FightPose OnTheBack(HumanoidRig rig) => new()
    {
        Hips = new(0f, 0.13f - (rig[HumanBones.Hips].Y / rig.Scale), -0.55f),
        Body = new(-86f, 8f, 4f),
        Chest = new(4f, 0f, 0f),
        Head = new(-6f, 25f, 0f),
        LeftHand = new(0.8f, 0.3f, 0.1f),
        RightHand = new(0.75f, 0.45f, 0f),
        Fist = 25f,
        Limp = true,
    };

    /// <summary>Writes this pose into the sketch.</summary>
    public void Draw(PoseSketch sketch, HumanoidRig rig)
    {
        var s = rig.Scale;
        sketch.Reset();
        sketch.MoveRoot(rig[HumanBones.Hips] + (Hips * s));
        var body = Turn(Body);
        sketch.Face(HumanBones.Hips, body);
        foreach (var (side, sign, foot) in (ReadOnlySpan<(string, float, Vector3)>)[("Left", -1f, LeftFoot), ("Right", 1f, RightFoot)])
        {
            if (Limp)
            {
                sketch.Aim(side + "UpperLeg", side + "LowerLeg", Vector3.Transform(new Vector3(sign * 0.15f, -1f, 0.12f), body));
                sketch.Aim(side + "LowerLeg", side + "Foot", Vector3.Transform(new Vector3(sign * 0.05f, -1f, -0.15f), body));
                continue;
            }

            var ankle = new Vector3(foot.X * s, rig[HumanBones.LeftFoot].Y, foot.Z * s);
            var knees = Vector3.Transform(Vector3.Normalize(new Vector3(sign * 0.2f, 0f, 1f)), Degrees(0f, Body.Y, 0f));
            sketch.Reach(side + "UpperLeg", side + "LowerLeg", side + "Foot", ankle, knees);
            sketch.Face(side + "Foot", Degrees(0f, Body.Y + (sign * 8f), 0f));
        }

        var chest = body * Turn(Chest);
        sketch.Face(Spine, Quaternion.Slerp(body, chest, 0.45f));
        sketch.Face(HumanBones.Chest, chest);
        sketch.Face(Neck, chest * Turn(Head * 0.4f));
        sketch.Face(HumanBones.Head, chest * Turn(Head));
        var chestNow = sketch.Rotation(HumanBones.Chest);
        foreach (var (side, sign, hand) in (ReadOnlySpan<(string, float, Vector3)>)[("Left", -1f, LeftHand), ("Right", 1f, RightHand)])
        {
            var shoulder = sketch.Position(side + "UpperArm");
            var length = rig.Length(side + "UpperArm", side + "LowerArm") + rig.Length(side + "LowerArm", side + "Hand");
            var reach = new Vector3(hand.X * sign, hand.Y, hand.Z);
            if (reach.Length() > 0.97f)
                reach = Vector3.Normalize(reach) * 0.97f;
            var target = shoulder + Vector3.Transform(reach * length, chestNow);
            var elbow = Vector3.Transform(Vector3.Normalize(new Vector3(sign * 0.8f, -1f, -0.35f)), chestNow);
            sketch.Reach(side + "UpperArm", side + "LowerArm", side + "Hand", target, elbow);
            Grip(sketch, side, sign, Fist);
        }
    }

    static Quaternion Turn(Vector3 degrees) => Degrees(degrees.X, degrees.Y, degrees.Z);
}

/// <summary>Builds a clip from key poses at times in seconds, with the events the move sends.</summary>
sealed class FightClip(HumanoidRig rig, string name, float length, bool loop = false)
{
    readonly AnimationClip clip = new(name, length, loop);
    readonly PoseSketch sketch = new(rig);

    public FightClip Key(float time, FightPose pose)
    {
        pose.Draw(sketch, rig);
        sketch.Key(clip, time);
        return this;
    }

    public FightClip Event(float time, string name)
    {
        clip.AddEvent(time, name);
        return this;
    }

    public AnimationClip Build() => clip;
}
