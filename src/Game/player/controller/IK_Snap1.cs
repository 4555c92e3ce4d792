/*
 * Pulls the hands to grip points during the animator's IK pass and can turn a spine bone as well.
 * The physics step works out the hand rotations and stores them; OnIkPass later reads them along
 * with the points' current positions. GameManager switches useIK on and off as aiming starts and
 * ends and moves the left point to fit the gun.
 */
using System.Numerics;
using Lowtide.Engine.Animation;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Player;

/// <summary>Holds the hands on grip points, such as the left hand on a gun's fore-grip while it is aimed.</summary>
public sealed class IK_Snap1 : Component, IIkPass
{
    static readonly Vector3 Ahead = Vector3.UnitZ;

    public bool useIK;
    public bool leftHandIK;
    public bool rightHandIK;
    public bool MoveSpine;
    public bool useRotation;
    public Transform? StratureLeftPoint;
    public Transform? StratureRightPoint;
    public float lefthandIKWeight = 1f;
    public float righthandIKWeight = 1f;
    public Vector3 leftHandOffset;
    public Vector3 rightHandOffset;
    public string spnie = HumanBones.Chest;
    public Quaternion SpineRot = Quaternion.Identity;
    public Vector3 leftHandRotation;
    public Vector3 rightHandRotation;
    public Quaternion leftHandRot = Quaternion.Identity;
    public Quaternion rightHandRot = Quaternion.Identity;
    public Animator? anim;

    /// <summary>
    /// An animator assigned beforehand is kept; only a missing one is looked up on this object.
    /// </summary>
    protected override void OnStart() => anim ??= Object.Get<Animator>();

    protected override void OnPhysicsStep()
    {
        if (StratureLeftPoint is { } left)
            leftHandRot = TwoBoneIk.FromTo(Ahead + leftHandRotation, left.Position);
        if (StratureRightPoint is { } right)
            rightHandRot = TwoBoneIk.FromTo(Ahead + rightHandRotation, right.Position);
    }

    public void OnIkPass(Animator animator)
    {
        // The master switch: while it is off, neither spine nor hands are touched, whatever the
        // other flags say.
        if (!useIK)
            return;
        if (MoveSpine)
            animator.SetBoneLocalRotation(spnie, SpineRot);
        // Aiming sets only useIK, so leftHandIK must be on too before the left hand takes the
        // grip.
        if (leftHandIK && StratureLeftPoint is { } left)
            Goal(animator, AvatarIKGoal.LeftHand, lefthandIKWeight, left.Position, leftHandRot);
        if (rightHandIK && StratureRightPoint is { } right)
            Goal(animator, AvatarIKGoal.RightHand, righthandIKWeight, right.Position, rightHandRot);
    }

    void Goal(Animator animator, AvatarIKGoal goal, float weight, Vector3 at, Quaternion rotation)
    {
        animator.SetIKPositionWeight(goal, weight);
        animator.SetIKPosition(goal, at);
        if (!useRotation)
            return;
        // Rotation gets full weight even when the position weight is lower: at 0.5 the hand goes
        // halfway but turns completely.
        animator.SetIKRotationWeight(goal, 1f);
        animator.SetIKRotation(goal, rotation);
    }
}
