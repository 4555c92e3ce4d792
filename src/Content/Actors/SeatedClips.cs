using System.Numerics;
using Lowtide.Engine.Animation;
using static Lowtide.Content.Actors.LocomotionClips;
using static Lowtide.Engine.Animation.HumanBones;

namespace Lowtide.Content.Actors;

/// <summary>
/// Sitting at a car's wheel: thighs along the seat, shins down to the pedals, the back against the seat and both
/// hands on the wheel; and getting in, from standing beside the open door to that seat in a few seconds.
/// </summary>
public static class SeatedClips
{
    public const string Seated = "Seated";
    public const string Standing = "Standing";
    public const string Entering = "Entering";
    public const string EnteringTrigger = "EnteringCar";

    /// <summary>How far in from the door the seat lies, and how long the climb in takes.</summary>
    public const float EntryStep = 0.95f;

    const float EnteringSeconds = 3.2f;
    const int EnteringKeys = 24;

    /// <summary>A controller that holds the seated pose.</summary>
    public static AnimatorController SeatedController(HumanoidRig rig)
    {
        var controller = new AnimatorController("Seated");
        var clip = new AnimationClip(Seated, 1f, loop: true);
        var sketch = new PoseSketch(rig);
        Sit(sketch, rig, 1f, 0f);
        sketch.Key(clip, 0f);
        controller.AddLayer("Base Layer").AddState(Seated, clip);
        return controller;
    }

    /// <summary>A controller that stands until "EnteringCar" is set, then climbs in sideways and stays seated.</summary>
    public static AnimatorController EnteringController(HumanoidRig rig)
    {
        var controller = new AnimatorController("Entering").AddTrigger(EnteringTrigger);
        var layer = controller.AddLayer("Base Layer");
        var standing = layer.AddState(Standing, IdleClip.Build(rig));
        var clip = new AnimationClip(Entering, EnteringSeconds, loop: false);
        var sketch = new PoseSketch(rig);
        for (var k = 0; k <= EnteringKeys; k++)
        {
            var t = k / (float)EnteringKeys;
            var sit = Ease(Math.Clamp((t - 0.15f) / 0.6f, 0f, 1f));
            var across = Ease(Math.Clamp((t - 0.3f) / 0.6f, 0f, 1f));
            sketch.Reset();
            Sit(sketch, rig, sit, EntryStep * (1f - across));
            sketch.Key(clip, t * EnteringSeconds);
        }

        var entering = layer.AddState(Entering, clip);
        standing.AddTransition(entering).WhenSet(EnteringTrigger).Duration = 0.2f;
        return controller;
    }

    /// <summary>
    /// The pose at a share of the way from standing (0) to seated (1), the hips held this far out to the left of the seat.
    /// The root stays where the seat is; a standing body stands beside it.
    /// </summary>
    static void Sit(PoseSketch sketch, HumanoidRig rig, float sit, float outward)
    {
        var s = rig.Scale;
        var standingHips = rig[Hips];
        var seatedHips = new Vector3(0f, 0.5f * s, -0.05f * s);
        var hips = Vector3.Lerp(standingHips, seatedHips, sit) + new Vector3(-outward, 0f, 0f);
        sketch.MoveRoot(hips);
        sketch.Face(Hips, Degrees(-12f * sit, 0f, 0f));
        var ankle = rig[LeftFoot].Y;
        foreach (var (side, sign) in (ReadOnlySpan<(string, float)>)[("Left", -1f), ("Right", 1f)])
        {
            var standFoot = new Vector3((sign * 0.11f * s) - outward, ankle, 0.02f * s);
            var seatFoot = new Vector3((sign * 0.14f * s) - (outward * 0.4f), ankle + (0.04f * s), 0.52f * s);
            var foot = Vector3.Lerp(standFoot, seatFoot, sit);
            sketch.Reach(side + "UpperLeg", side + "LowerLeg", side + "Foot", foot, Vector3.Normalize(new Vector3(sign * 0.1f, 0.4f, 1f)));
            sketch.Face(side + "Foot", Degrees(-10f * sit, 0f, 0f));
        }

        // Leaning back into the seat, the head level, looking ahead at the road.
        sketch.Face(Spine, Degrees(-10f * sit, 0f, 0f));
        sketch.Face(Chest, Degrees(-6f * sit, 0f, 0f));
        sketch.Face(Neck, Degrees(6f * sit, 0f, 0f));
        sketch.Face(HumanBones.Head, Degrees(8f * sit, 0f, 0f));
        var chest = sketch.Position(Chest);
        foreach (var (side, sign) in (ReadOnlySpan<(string, float)>)[("Left", -1f), ("Right", 1f)])
        {
            var hang = sketch.Position(side + "UpperArm") + new Vector3(sign * 0.06f * s, -0.55f * s, 0.05f * s);
            var wheel = new Vector3(sign * 0.17f * s, chest.Y + (0.02f * s), 0.5f * s) + new Vector3(-outward, 0f, 0f);
            var hand = Vector3.Lerp(hang, wheel, sit);
            sketch.Reach(side + "UpperArm", side + "LowerArm", side + "Hand", hand, Vector3.Normalize(new Vector3(sign, -1f, -0.2f)));
            Grip(sketch, side, sign, 30f + (40f * sit));
        }
    }
}
