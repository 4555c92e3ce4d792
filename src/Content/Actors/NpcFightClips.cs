/*
 * Builds the animation clips that NpcAnimator hangs on its states, one method per move. Each
 * method starts a FightClip with a length in seconds, adds key poses in time order, puts the last
 * key exactly at that length, and calls Build to get the clip. Poses shared by several keys are
 * properties derived from FightPose.Guard or FightPose.Easy; a "with" replaces a whole vector, so
 * any angle that should stay must be written again. Looped clips open and close on the same pose,
 * so the wrap shows no jump. Sweep also serves the player's weapon swing, so a change there
 * reaches both sides.
 */
using System.Numerics;
using Lowtide.Engine.Animation;

namespace Lowtide.Content.Actors;

/// <summary>
/// The moves of a fighting NPC, drawn as key poses: two punches, two swings of a club, aiming and a burst of fire,
/// flinching, falling dead, cowering and begging, and its side of each of the player's takedowns.
/// </summary>
static class NpcFightClips
{
    /// <summary>
    /// Drawn back at 0.22 s, the fist is out from 0.34 s and still nearly there at 0.48 s.
    /// NpcAnimator gives this state a damage window of 0.36 to 0.62, which as fractions of 0.8 s is
    /// about 0.29 to 0.50 s and so covers the reach. Move a key or change the length, and the
    /// window has to be worked out again.
    /// </summary>
    public static AnimationClip Jab(HumanoidRig rig) => new FightClip(rig, "PunchA", 0.8f)
        .Key(0f, FightPose.Guard)
        .Key(0.22f, FightPose.Guard with { Chest = new(2f, -22f, 0f), RightHand = new(-0.2f, 0.05f, 0.22f) })
        .Key(0.34f, FightPose.Guard with { Hips = new(0f, -0.06f, 0.08f), Body = new(10f, 4f, 0f), Chest = new(6f, 18f, 0f), RightHand = new(-0.12f, 0.12f, 0.96f) })
        .Key(0.48f, FightPose.Guard with { Hips = new(0f, -0.06f, 0.06f), Body = new(9f, 4f, 0f), Chest = new(5f, 14f, 0f), RightHand = new(-0.14f, 0.1f, 0.9f) })
        .Key(0.8f, FightPose.Guard)
        .Build();

    /// <summary>
    /// The chest winds to 30 degrees and whips to -32, carrying the left hand across the body. The
    /// window of 0.4 to 0.64 over 0.9 s is 0.36 to 0.58 s, around the strike keys at 0.4 and 0.55
    /// s.
    /// </summary>
    public static AnimationClip Hook(HumanoidRig rig) => new FightClip(rig, "PunchB", 0.9f)
        .Key(0f, FightPose.Guard)
        .Key(0.25f, FightPose.Guard with { Chest = new(4f, 30f, 0f), LeftHand = new(0.35f, 0.1f, 0.3f) })
        .Key(0.4f, FightPose.Guard with { Hips = new(0f, -0.08f, 0.06f), Body = new(8f, -10f, 0f), Chest = new(6f, -32f, 0f), LeftHand = new(-0.55f, 0.15f, 0.75f) })
        .Key(0.55f, FightPose.Guard with { Hips = new(0f, -0.08f, 0.05f), Body = new(8f, -8f, 0f), Chest = new(6f, -30f, 0f), LeftHand = new(-0.6f, 0.1f, 0.68f) })
        .Key(0.9f, FightPose.Guard)
        .Build();

    /// <summary>
    /// Ready pose in which both swings begin and end. Their window of 0.42 to 0.66 over 1.1 s runs
    /// from about 0.46 to 0.73 s, so the strike at 0.52 s and the follow-through at 0.7 s both fall
    /// inside it, while the wind-up at 0.35 s does not.
    /// </summary>
    static FightPose Club => FightPose.Guard with { RightHand = new(0.2f, 0.05f, 0.45f), LeftHand = new(-0.2f, 0f, 0.5f) };

    /// <summary>A club brought down from over the shoulder.</summary>
    public static AnimationClip Overhead(HumanoidRig rig) => new FightClip(rig, "SwingA", 1.1f)
        .Key(0f, Club)
        .Key(0.35f, Club with { Chest = new(-12f, 20f, 0f), RightHand = new(0.15f, 0.85f, -0.15f), LeftHand = new(-0.3f, 0.6f, 0.2f) })
        .Key(0.52f, Club with { Hips = new(0f, -0.1f, 0.1f), Body = new(14f, 0f, 0f), Chest = new(22f, -6f, 0f), RightHand = new(-0.1f, -0.15f, 0.92f) })
        .Key(0.7f, Club with { Hips = new(0f, -0.1f, 0.08f), Body = new(12f, 0f, 0f), Chest = new(18f, -4f, 0f), RightHand = new(-0.05f, -0.35f, 0.8f) })
        .Key(1.1f, Club)
        .Build();

    /// <summary>A club swung flat across the body.</summary>
    public static AnimationClip Sweep(HumanoidRig rig) => new FightClip(rig, "SwingB", 1.1f)
        .Key(0f, Club)
        .Key(0.35f, Club with { Chest = new(0f, 45f, 0f), RightHand = new(0.85f, 0.25f, -0.2f) })
        .Key(0.52f, Club with { Hips = new(0f, -0.08f, 0.06f), Body = new(6f, -15f, 0f), Chest = new(4f, -38f, 0f), RightHand = new(-0.55f, 0.15f, 0.78f) })
        .Key(0.7f, Club with { Hips = new(0f, -0.08f, 0.05f), Body = new(6f, -15f, 0f), Chest = new(4f, -45f, 0f), RightHand = new(-0.8f, 0.1f, 0.45f) })
        .Key(1.1f, Club)
        .Build();

    /// <summary>
    /// The body's turn of 20 degrees is answered by -20 in the chest, which keeps the chest facing
    /// the target over a side-on stance. Aim and Fire both start and end here, so the fades between
    /// their states have little to bridge.
    /// </summary>
    static FightPose Aiming => FightPose.Easy with
    {
        Body = new(0f, 20f, 0f),
        Chest = new(0f, -20f, 0f),
        RightHand = new(-0.12f, 0.05f, 0.97f),
        LeftHand = new(-0.62f, 0.0f, 0.76f),
        LeftFoot = FightPose.LeadFoot,
        RightFoot = FightPose.RearFoot,
        Fist = 60f,
    };

    /// <summary>
    /// Loops for as long as the "Aim" flag keeps the state; the one-degree sway at the half-way key
    /// keeps the figure from looking frozen.
    /// </summary>
    public static AnimationClip Aim(HumanoidRig rig) => new FightClip(rig, "Aim", 2f, loop: true)
        .Key(0f, Aiming)
        .Key(1f, Aiming with { Chest = new(-1f, -19f, 0f) })
        .Key(2f, Aiming)
        .Build();

    /// <summary>A burst: three kicks of the gun, the first of which starts the shots.</summary>
    public static AnimationClip Fire(HumanoidRig rig)
    {
        // The event comes once per clip, not once per kick, and at 0.02 s it precedes the first
        // kick's peak at 0.06 s.
        var clip = new FightClip(rig, "Fire", 0.9f).Event(0.02f, "FireAnimCall");
        for (var i = 0; i < 3; i++)
        {
            // Returning to the aim before each kick keeps the kicks apart: the aim falls at 0, 0.2
            // and 0.4 s, the peaks at 0.06, 0.26 and 0.46 s.
            clip.Key(i * 0.2f, Aiming);
            // The chest's -19 repeats most of the aim's turn; leaving it at 0 would swing the gun
            // aside with every kick.
            clip.Key((i * 0.2f) + 0.06f, Aiming with { Chest = new(-5f, -19f, 0f), RightHand = new(-0.12f, 0.16f, 0.9f), LeftHand = new(-0.6f, 0.1f, 0.7f) });
        }

        // After the last peak at 0.46 s the gun has 0.44 s to settle before the state's exit time
        // leads back to aiming.
        return clip.Key(0.9f, Aiming).Build();
    }

    /// <summary>
    /// The recoil peaks after only 0.1 s and the remaining 0.45 s are recovery. NpcAnimator lets
    /// this state break into blows, aiming, firing and itself, so the clip has to read well from
    /// any of them.
    /// </summary>
    public static AnimationClip Flinch(HumanoidRig rig) => new FightClip(rig, "GetHit", 0.55f)
        .Key(0f, FightPose.Guard)
        .Key(0.1f, FightPose.Guard with { Hips = new(0f, -0.05f, -0.08f), Body = new(-8f, 16f, 0f), Chest = new(-14f, 10f, 5f), Head = new(-20f, 15f, 8f), RightHand = new(0.3f, -0.2f, 0.35f) })
        .Key(0.3f, FightPose.Guard with { Hips = new(0f, -0.06f, -0.06f), Body = new(-4f, 14f, 0f), Chest = new(-6f, -4f, 0f), Head = new(-6f, 5f, 0f) })
        .Key(0.55f, FightPose.Guard)
        .Build();

    /// <summary>
    /// Knees give way first, then the body tips from -18 to -70 degrees and settles on its back.
    /// The key at 0.8 s holds the hips 0.12 above and 0.2 ahead of the resting place, so they come
    /// down into it. The last two keys are equal, leaving the body still from 1.1 s on; no
    /// transition leads out of the state.
    /// </summary>
    public static AnimationClip Fall(HumanoidRig rig) => new FightClip(rig, "Dead", 1.4f)
        .Key(0f, FightPose.Guard with { Chest = new(-15f, 0f, 0f), Head = new(-20f, 0f, 0f) })
        .Key(0.35f, FightPose.Easy with { Hips = new(0f, -0.32f, -0.1f), Body = new(-18f, 6f, 0f), Chest = new(-10f, 0f, 0f), Head = new(-12f, 10f, 0f), LeftFoot = new(-0.12f, 0f, 0.25f), RightFoot = new(0.14f, 0f, 0.1f) })
        .Key(0.8f, FightPose.OnTheBack(rig) with { Hips = FightPose.OnTheBack(rig).Hips + new Vector3(0f, 0.12f, 0.2f), Body = new(-70f, 6f, 4f) })
        .Key(1.1f, FightPose.OnTheBack(rig))
        .Key(1.4f, FightPose.OnTheBack(rig))
        .Build();

    /// <summary>
    /// A hand's X counts outwards from its own side, so equal values for both hands give a mirrored
    /// pose, here crossed in over the head. The feet do not work that way: left is negative and
    /// right is positive.
    /// </summary>
    static FightPose Cower => FightPose.Easy with
    {
        Hips = new(0f, -0.38f, -0.05f),
        Body = new(28f, 0f, 0f),
        Chest = new(18f, 0f, 0f),
        Head = new(20f, 0f, 0f),
        LeftHand = new(-0.2f, 0.75f, 0.25f),
        RightHand = new(-0.2f, 0.75f, 0.25f),
        LeftFoot = new(-0.16f, 0f, 0.12f),
        RightFoot = new(0.16f, 0f, 0.0f),
        Fist = 15f,
    };

    /// <summary>
    /// The tremble turns the chest 4 degrees one way and then the other, passing through the plain
    /// cower between.
    /// </summary>
    public static AnimationClip Terrified(HumanoidRig rig) => new FightClip(rig, "Terrified", 1.2f, loop: true)
        .Key(0f, Cower)
        .Key(0.3f, Cower with { Chest = new(20f, 4f, 2f) })
        .Key(0.6f, Cower)
        .Key(0.9f, Cower with { Chest = new(20f, -4f, -2f) })
        .Key(1.2f, Cower)
        .Build();

    /// <summary>
    /// Apologize and Panic both build on this, so a change to its body, chest or fist shows in the
    /// panic as well.
    /// </summary>
    static FightPose Begging => FightPose.Easy with
    {
        Body = new(6f, 0f, 0f),
        Chest = new(10f, 0f, 0f),
        Head = new(8f, 0f, 0f),
        LeftHand = new(0.05f, 0.35f, 0.7f),
        RightHand = new(0.05f, 0.35f, 0.7f),
        Fist = 5f,
    };

    public static AnimationClip Apologize(HumanoidRig rig) => new FightClip(rig, "Apologize", 1.6f, loop: true)
        .Key(0f, Begging)
        .Key(0.8f, Begging with { Chest = new(18f, 0f, 0f), Head = new(16f, 0f, 0f), LeftHand = new(0.1f, 0.2f, 0.75f), RightHand = new(0.1f, 0.2f, 0.75f) })
        .Key(1.6f, Begging)
        .Build();

    /// <summary>
    /// Raises the pleading hands overhead and swings the head between 20 and -20 degrees, there and
    /// back in each 0.8 s loop.
    /// </summary>
    public static AnimationClip Panic(HumanoidRig rig) => new FightClip(rig, "Panic", 0.8f, loop: true)
        .Key(0f, Begging with { LeftHand = new(0.3f, 0.8f, 0.3f), RightHand = new(0.3f, 0.8f, 0.3f), Head = new(-10f, 20f, 0f) })
        .Key(0.4f, Begging with { LeftHand = new(0.35f, 0.75f, 0.25f), RightHand = new(0.35f, 0.75f, 0.25f), Head = new(-10f, -20f, 0f) })
        .Key(0.8f, Begging with { LeftHand = new(0.3f, 0.8f, 0.3f), RightHand = new(0.3f, 0.8f, 0.3f), Head = new(-10f, 20f, 0f) })
        .Build();

    /// <summary>A phone at the right ear, the other hand out, turned half away from trouble.</summary>
    static FightPose OnThePhone => FightPose.Easy with
    {
        Body = new(2f, -25f, 0f),
        Head = new(-4f, 30f, 6f),
        RightHand = new(-0.35f, 0.95f, 0.12f),
        LeftHand = new(0.25f, -0.55f, 0.25f),
        Fist = 35f,
    };

    /// <summary>
    /// Only the head and the free hand move; the right hand is left out of the middle key so that
    /// the phone stays at the ear.
    /// </summary>
    public static AnimationClip CallPolice(HumanoidRig rig) => new FightClip(rig, "CallPolice", 1.5f, loop: true)
        .Key(0f, OnThePhone)
        .Key(0.75f, OnThePhone with { Head = new(-8f, 24f, 2f), LeftHand = new(0.35f, -0.3f, 0.4f) })
        .Key(1.5f, OnThePhone)
        .Build();

    /// <summary>
    /// Base of the struggle in KnockedOut, whose keys from 0.4 to 2.2 s rock the body from side to
    /// side around it. The limp pose at 2.9 s starts from Easy instead, which lets the hands drop
    /// from the neck.
    /// </summary>
    static FightPose Grabbed => FightPose.Easy with
    {
        Chest = new(-12f, 0f, 0f),
        Head = new(-18f, 0f, 0f),
        LeftHand = new(-0.45f, 0.55f, 0.2f),
        RightHand = new(-0.45f, 0.55f, 0.2f),
        Fist = 40f,
    };

    /// <summary>Held round the neck from behind, struggling, going limp and laid down; the last moment finishes it.</summary>
    public static AnimationClip KnockedOut(HumanoidRig rig) => new FightClip(rig, "GetKnockOutAnim1", 4.2f)
        .Key(0f, FightPose.Easy)
        .Key(0.4f, Grabbed)
        .Key(1f, Grabbed with { Body = new(-4f, 10f, 0f), Chest = new(-16f, 8f, 4f) })
        .Key(1.6f, Grabbed with { Body = new(-4f, -10f, 0f), Chest = new(-16f, -8f, -4f), LeftFoot = new(-0.1f, 0f, 0.15f) })
        .Key(2.2f, Grabbed with { Body = new(-4f, 8f, 0f), Chest = new(-14f, 6f, 2f) })
        .Key(2.9f, FightPose.Easy with { Hips = new(0f, -0.3f, -0.1f), Body = new(-12f, 0f, 0f), Chest = new(18f, 0f, 0f), Head = new(30f, 0f, 10f), Fist = 0f })
        .Key(3.6f, FightPose.OnTheBack(rig) with { Hips = FightPose.OnTheBack(rig).Hips with { Z = -0.2f } })
        .Key(4.2f, FightPose.OnTheBack(rig) with { Hips = FightPose.OnTheBack(rig).Hips with { Z = -0.2f } })
        .Event(3.8f, "CallGetHitFromAnimator")
        .Build();

    /// <summary>Struck full in the face: the head snaps back, the legs go and the body drops.</summary>
    public static AnimationClip Countered(HumanoidRig rig, string name, float spin) => new FightClip(rig, name, 1.8f)
        .Key(0f, FightPose.Guard)
        .Key(0.3f, FightPose.Guard)
        .Key(0.42f, FightPose.Guard with { Hips = new(0f, -0.05f, -0.12f), Body = new(-12f, spin * 0.5f, 0f), Chest = new(-22f, spin * 0.3f, 6f), Head = new(-30f, spin * 0.3f, 10f), RightHand = new(0.4f, -0.3f, 0.2f), LeftHand = new(0.5f, 0f, 0.1f) })
        .Key(0.8f, FightPose.Easy with { Hips = new(0f, -0.3f, -0.35f), Body = new(-25f, spin, 0f), Chest = new(-10f, 0f, 0f), Head = new(-10f, 0f, 0f), LeftFoot = new(-0.12f, 0f, 0.25f), RightFoot = new(0.12f, 0f, 0.2f) })
        .Key(1.25f, FightPose.OnTheBack(rig) with { Body = FightPose.OnTheBack(rig).Body with { Y = spin } })
        .Key(1.8f, FightPose.OnTheBack(rig) with { Body = FightPose.OnTheBack(rig).Body with { Y = spin } })
        .Event(1.5f, "CallGetHitFromAnimator")
        .Build();
}
