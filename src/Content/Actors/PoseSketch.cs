using System.Numerics;
using Lowtide.Engine.Animation;

namespace Lowtide.Content.Actors;

/// <summary>
/// A pose being drawn for a procedural clip: bones are turned by aiming them or by reaching with a limb, in the
/// character's own space, and the result is written into a clip as one key for every bone.
/// </summary>
sealed class PoseSketch
{
    readonly HumanoidRig rig;
    readonly Pose pose;
    readonly Vector3[] positions;
    readonly Quaternion[] rotations;

    /// <summary>The first bone whose place in the character's space is out of date; the count when none is.</summary>
    int staleFrom;

    public PoseSketch(HumanoidRig rig)
    {
        this.rig = rig;
        pose = new Pose(rig.Skeleton);
        positions = new Vector3[rig.Skeleton.Count];
        rotations = new Quaternion[rig.Skeleton.Count];
    }

    public void Reset()
    {
        pose.ResetToBind();
        staleFrom = 0;
    }

    public Vector3 Position(string bone) => Positions[rig.Bone(bone)];

    public Quaternion Rotation(string bone) => Rotations[rig.Bone(bone)];

    public void MoveRoot(Vector3 position)
    {
        pose.Positions[0] = position;
        staleFrom = 0;
    }

    /// <summary>Gives a bone a rotation relative to its parent.</summary>
    public void Turn(string bone, Quaternion local)
    {
        var i = rig.Bone(bone);
        pose.Rotations[i] = local;
        Moved(i);
    }

    /// <summary>Gives a bone a rotation in the character's space, whatever its parents do.</summary>
    public void Face(string bone, Quaternion inCharacter)
    {
        var i = rig.Bone(bone);
        var parent = rig.Skeleton.Parents[i];
        pose.Rotations[i] = Quaternion.Normalize(Quaternion.Inverse(parent < 0 ? Quaternion.Identity : Rotations[parent]) * inCharacter);
        Moved(i);
    }

    /// <summary>Turns a bone so that the way to its child points along a direction, with the least twist.</summary>
    public void Aim(string bone, string child, Vector3 direction)
    {
        var i = rig.Bone(bone);
        var current = Positions[rig.Bone(child)] - Positions[i];
        Face(bone, TwoBoneIk.FromTo(current, direction) * Rotations[i]);
    }

    /// <summary>Bends a limb so that its end reaches a point, its middle joint bending towards the hint.</summary>
    public void Reach(string root, string middle, string end, Vector3 target, Vector3 hint)
    {
        var (a, b, c) = (rig.Bone(root), rig.Bone(middle), rig.Bone(end));
        var (rootTurn, middleTurn) = TwoBoneIk.Solve(Positions[a], Positions[b], Positions[c], target, hint);
        var newRoot = rootTurn * Rotations[a];
        var newMiddle = middleTurn * rootTurn * Rotations[b];
        Face(root, newRoot);
        Face(middle, newMiddle);
    }

    /// <summary>Writes the whole pose as a key at a time: every bone's rotation and the hips' position.</summary>
    public void Key(AnimationClip clip, float time)
    {
        var skeleton = rig.Skeleton;
        for (var i = 0; i < skeleton.Count; i++)
        {
            var track = clip.Track(skeleton.Names[i]);
            (track.Rotation ??= new RotationCurve()).Add(time, pose.Rotations[i]);
            if (i == 0)
                (track.Position ??= new PositionCurve()).Add(time, pose.Positions[i]);
        }
    }

    /// <summary>The bones in the character's space, brought up to date when read rather than after every change.</summary>
    Vector3[] Positions
    {
        get
        {
            Sync();
            return positions;
        }
    }

    Quaternion[] Rotations
    {
        get
        {
            Sync();
            return rotations;
        }
    }

    void Moved(int bone) => staleFrom = Math.Min(staleFrom, bone);

    void Sync()
    {
        if (staleFrom >= positions.Length)
            return;
        pose.ToObjectSpace(positions, rotations, staleFrom);
        staleFrom = positions.Length;
    }
}
