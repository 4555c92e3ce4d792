using System.Numerics;

namespace Lowtide.Engine.Animation;

/// <summary>The bone names every humanoid rig uses, so that clips, IK goals and attachments fit any of them.</summary>
public static class HumanBones
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string LeftShoulder = "LeftShoulder";
    public const string LeftUpperArm = "LeftUpperArm";
    public const string LeftLowerArm = "LeftLowerArm";
    public const string LeftHand = "LeftHand";

    /// <summary>The four fingers together, from the knuckles; a rig may lack them.</summary>
    public const string LeftFingers = "LeftFingers";
    public const string LeftFingerTips = "LeftFingerTips";
    public const string LeftThumb = "LeftThumb";
    public const string RightShoulder = "RightShoulder";
    public const string RightUpperArm = "RightUpperArm";
    public const string RightLowerArm = "RightLowerArm";
    public const string RightHand = "RightHand";
    public const string RightFingers = "RightFingers";
    public const string RightFingerTips = "RightFingerTips";
    public const string RightThumb = "RightThumb";
    public const string LeftUpperLeg = "LeftUpperLeg";
    public const string LeftLowerLeg = "LeftLowerLeg";
    public const string LeftFoot = "LeftFoot";
    public const string LeftToes = "LeftToes";
    public const string RightUpperLeg = "RightUpperLeg";
    public const string RightLowerLeg = "RightLowerLeg";
    public const string RightFoot = "RightFoot";
    public const string RightToes = "RightToes";
}

/// <summary>A hand or foot that IK can place.</summary>
public enum AvatarIKGoal
{
    LeftFoot,
    RightFoot,
    LeftHand,
    RightHand,
}

/// <summary>A component on an animator's object that places hands and feet: told each time the character is posed,
/// after the layers are blended and before IK is solved, so the goals it sets are used in that same pose.</summary>
public interface IIkPass
{
    void OnIkPass(Animator animator);
}

/// <summary>A component on an animator's object that may take bones over, such as a ragdoll: told each time the
/// character is posed, last, with the finished pose both relative to parents and relative to the object, and
/// keeping both in step for the bones it changes.</summary>
public interface IBoneDriver
{
    void DriveBones(Animator animator, Pose pose, Vector3[] objectPositions, Quaternion[] objectRotations);
}
