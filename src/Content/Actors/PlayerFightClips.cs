/*
 * Builds the clips for the player's own fight states, which PlayerFightStates adds and links.
 * Grab, Choke and LayDown are one move cut in three: each part opens on the pose that closed the
 * one before, so the joins do not show. Their lengths are matched to NpcFightClips.KnockedOut, and
 * Counter's to Countered, so retiming one side means retiming the other.
 */
using System.Numerics;
using Lowtide.Engine.Animation;

namespace Lowtide.Content.Actors;

/// <summary>Vosi's fight moves as key poses: the jab, the choke from behind in three parts, and the two counters.</summary>
static class PlayerFightClips
{
    /// <summary>
    /// The lead foot steps 0.15 forward under the hips, giving a longer lunge than the NPC's jab.
    /// The arm is out from 0.24 to 0.36 s, inside the state's damage window.
    /// </summary>
    public static AnimationClip Jab(HumanoidRig rig) => new FightClip(rig, "Fist Jab", 0.6f)
        .Key(0f, FightPose.Guard)
        .Key(0.14f, FightPose.Guard with { Chest = new(2f, -20f, 0f), RightHand = new(-0.2f, 0.05f, 0.22f) })
        .Key(0.24f, FightPose.Guard with { Hips = new(0f, -0.08f, 0.2f), Body = new(14f, 4f, 0f), Chest = new(6f, 22f, 0f), RightHand = new(-0.12f, 0.1f, 0.97f), LeftFoot = FightPose.LeadFoot + new System.Numerics.Vector3(0f, 0f, 0.15f) })
        .Key(0.36f, FightPose.Guard with { Hips = new(0f, -0.08f, 0.18f), Body = new(13f, 4f, 0f), Chest = new(5f, 18f, 0f), RightHand = new(-0.14f, 0.1f, 0.94f), LeftFoot = FightPose.LeadFoot + new System.Numerics.Vector3(0f, 0f, 0.15f) })
        .Key(0.6f, FightPose.Guard)
        .Build();

    /// <summary>
    /// The arm lock that the three choke clips share; changing it alters all of them and how well
    /// the arms fit the victim's neck.
    /// </summary>
    static FightPose Hold => FightPose.Easy with
    {
        Hips = new(0f, -0.05f, 0f),
        Body = new(6f, 0f, 0f),
        Chest = new(-4f, 0f, 0f),
        LeftHand = new(-0.55f, 0.2f, 0.62f),
        RightHand = new(-0.6f, 0.3f, 0.58f),
        LeftFoot = FightPose.LeadFoot,
        RightFoot = FightPose.RearFoot,
        Fist = 45f,
    };

    /// <summary>
    /// Reaches past the lock at 0.25 s with both hands forward, then draws them in to it.
    /// </summary>
    public static AnimationClip Grab(HumanoidRig rig) => new FightClip(rig, "KnockOutAnim1", 0.5f)
        .Key(0f, FightPose.Easy)
        .Key(0.25f, Hold with { RightHand = new(-0.3f, 0.3f, 0.9f), LeftHand = new(-0.3f, 0.25f, 0.9f), Body = new(12f, 0f, 0f) })
        .Key(0.5f, Hold)
        .Build();

    /// <summary>
    /// Starting together, grab and choke last 0.5 + 2.4 = 2.9 s, just when the victim goes limp.
    /// LayDown is lowest 0.7 s later, at 3.6 s, when the victim reaches the ground.
    /// </summary>
    public static AnimationClip Choke(HumanoidRig rig) => new FightClip(rig, "KnockOutAnim2", 2.4f)
        .Key(0f, Hold)
        .Key(0.6f, Hold with { Body = new(2f, 8f, 0f), Chest = new(-10f, 6f, 0f) })
        .Key(1.2f, Hold with { Body = new(2f, -8f, 0f), Chest = new(-10f, -6f, 0f) })
        .Key(1.8f, Hold with { Body = new(2f, 6f, 0f), Chest = new(-12f, 4f, 0f) })
        .Key(2.4f, Hold with { Chest = new(-8f, 0f, 0f) })
        .Build();

    /// <summary>Lowers the limp body to the ground and stands up again, holding there until the move ends.</summary>
    public static AnimationClip LayDown(HumanoidRig rig) => new FightClip(rig, "KnockOutAnim3", 1.6f)
        .Key(0f, Hold with { Chest = new(-8f, 0f, 0f) })
        .Key(0.7f, Hold with { Hips = new(0f, -0.35f, -0.05f), Body = new(30f, 0f, 0f), Chest = new(15f, 0f, 0f), LeftHand = new(-0.3f, -0.4f, 0.75f), RightHand = new(-0.3f, -0.4f, 0.75f), LeftFoot = new(-0.14f, 0f, 0.2f), RightFoot = new(0.14f, 0f, -0.2f) })
        .Key(1.6f, FightPose.Guard)
        .Build();

    /// <summary>A heavy straight into the face, or with a spin a backhand with the other arm, then the guard held.</summary>
    public static AnimationClip Counter(HumanoidRig rig, string name, bool backhand) => new FightClip(rig, name, 1.2f)
        .Key(0f, FightPose.Guard)
        .Key(0.2f, backhand
            ? FightPose.Guard with { Chest = new(0f, 35f, 0f), LeftHand = new(0.3f, 0.2f, 0.2f) }
            : FightPose.Guard with { Chest = new(2f, -28f, 0f), RightHand = new(-0.15f, 0.05f, 0.15f), Hips = new(0f, -0.08f, -0.05f) })
        .Key(0.36f, backhand
            ? FightPose.Guard with { Hips = new(0f, -0.06f, 0.1f), Body = new(8f, -20f, 0f), Chest = new(4f, -40f, 0f), LeftHand = new(-0.7f, 0.2f, 0.65f) }
            : FightPose.Guard with { Hips = new(0f, -0.1f, 0.14f), Body = new(14f, 4f, 0f), Chest = new(8f, 24f, 0f), RightHand = new(-0.1f, 0.16f, 0.97f) })
        .Key(0.6f, FightPose.Guard with { Body = new(6f, 10f, 0f) })
        .Key(1.2f, FightPose.Guard)
        .Build();
}
