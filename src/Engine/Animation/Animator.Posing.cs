using System.Numerics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Animation;

/// <summary>How an animator turns its layers into a finished pose: IK, bone overrides, attachment points, skinning.</summary>
public sealed partial class Animator
{
    static readonly (AvatarIKGoal Goal, string Root, string Middle, string End, Vector3 Hint)[] Limbs =
    [
        // Knees bend forward and elbows back; the hint only matters for a limb the animation left straight.
        (AvatarIKGoal.LeftFoot, HumanBones.LeftUpperLeg, HumanBones.LeftLowerLeg, HumanBones.LeftFoot, Vector3.UnitZ),
        (AvatarIKGoal.RightFoot, HumanBones.RightUpperLeg, HumanBones.RightLowerLeg, HumanBones.RightFoot, Vector3.UnitZ),
        (AvatarIKGoal.LeftHand, HumanBones.LeftUpperArm, HumanBones.LeftLowerArm, HumanBones.LeftHand, -Vector3.UnitZ),
        (AvatarIKGoal.RightHand, HumanBones.RightUpperArm, HumanBones.RightLowerArm, HumanBones.RightHand, -Vector3.UnitZ),
    ];

    readonly IkGoal[] goals = new IkGoal[Limbs.Length];
    readonly List<(int Bone, Quaternion Rotation)> overrides = [];
    readonly Dictionary<int, Transform> attachments = [];
    readonly List<SkinnedMeshRenderer> renderers = [];
    Pose? pose;
    Vector3[]? objectPositions;
    Quaternion[]? objectRotations;
    (int Root, int Middle, int End)[]? limbBones;

    /// <summary>The local pose of the last evaluation that posed the character.</summary>
    public Pose Pose => pose ??= new Pose(Skeleton);

    /// <summary>The frame in which the character was last posed; an unseen character keeps its last pose.</summary>
    public long LastPosedFrame { get; private set; } = -1;

    /// <summary>Whether any renderer this animator drives was seen by a camera in the last visibility test.</summary>
    public bool IsSeen
    {
        get
        {
            foreach (var r in renderers)
                if (r.IsVisible && r.IsActiveAndEnabled)
                    return true;
            return false;
        }
    }

    public IReadOnlyList<SkinnedMeshRenderer> Renderers => renderers;

    /// <summary>Where a limb should reach this frame, in world space; the goal lasts for one pose, so set it every frame.</summary>
    public void SetIKPosition(AvatarIKGoal goal, Vector3 position) => goals[(int)goal].Position = position;

    public void SetIKRotation(AvatarIKGoal goal, Quaternion rotation) => goals[(int)goal].Rotation = rotation;

    public void SetIKPositionWeight(AvatarIKGoal goal, float weight) => goals[(int)goal].PositionWeight = Math.Clamp(weight, 0f, 1f);

    public void SetIKRotationWeight(AvatarIKGoal goal, float weight) => goals[(int)goal].RotationWeight = Math.Clamp(weight, 0f, 1f);

    /// <summary>Replaces a bone's animated rotation, relative to its parent, for the next pose only.</summary>
    public void SetBoneLocalRotation(string bone, Quaternion rotation)
    {
        var i = Skeleton.IndexOf(bone);
        if (i >= 0)
            overrides.Add((i, rotation));
        else
            Warn($"has no bone {bone}");
    }

    /// <summary>A child object that follows a bone, for holding a weapon or aiming from the head; none for a missing bone.</summary>
    public Transform? GetBoneTransform(string bone)
    {
        var i = Skeleton.IndexOf(bone);
        if (i < 0)
            return null;
        if (attachments.TryGetValue(i, out var existing) && !existing.Object.IsDestroyed)
            return existing;
        var point = new SceneObject(bone, Object).Transform;
        attachments[i] = point;
        Follow(point, i);
        return point;
    }

    internal void Attach(SkinnedMeshRenderer renderer)
    {
        if (!renderers.Contains(renderer))
            renderers.Add(renderer);
    }

    internal void Detach(SkinnedMeshRenderer renderer) => renderers.Remove(renderer);

    Action? evaluateFrame;

    /// <summary>This frame's evaluation, made once so that the runtime's guard costs no allocation per character.</summary>
    internal Action EvaluateFrame => evaluateFrame ??= () => Evaluate(Runtime.Clock.DeltaTime);

    /// <summary>A frame of animation: the state machines always move on; the pose is built only when someone sees it.</summary>
    internal bool Evaluate(float dt)
    {
        var step = dt * Speed;
        foreach (var layer in Layers)
            layer.Advance(step);
        if (ApplyRootMotion)
            Transform.Position += Transform.TransformDirection(Layers[0].Velocity()) * step;

        var posed = PoseWhenUnseen || IsSeen;
        if (posed)
            BuildPose();
        ClearFrameGoals();
        return posed;
    }

    /// <summary>
    /// Poses a character that was skipped this frame because no one saw it, when a renderer of it turns out to be
    /// seen after all, so that it is never drawn in a stale pose. Goals set before the skip are gone by now; the IK
    /// pass sets its own again.
    /// </summary>
    internal void CatchUp()
    {
        if (IsActiveAndEnabled && LastPosedFrame != Runtime.Clock.FrameCount)
            BuildPose();
    }

    void BuildPose()
    {
        var p = Pose;
        p.ResetToBind();
        foreach (var layer in Layers)
            layer.SampleOnto(p);

        foreach (var c in Object.Components)
            if (c is IIkPass pass && c.IsActiveAndEnabled)
                Guarded("IK pass", () => pass.OnIkPass(this));

        foreach (var (bone, rotation) in overrides)
            p.Rotations[bone] = rotation;

        objectPositions ??= new Vector3[Skeleton.Count];
        objectRotations ??= new Quaternion[Skeleton.Count];
        p.ToObjectSpace(objectPositions, objectRotations);
        SolveLimbs(p);
        foreach (var c in Object.Components)
            if (c is IBoneDriver driver && c.IsActiveAndEnabled)
                driver.DriveBones(this, p, objectPositions, objectRotations);
        LastPosedFrame = Runtime.Clock.FrameCount;

        foreach (var (bone, point) in attachments)
            if (!point.Object.IsDestroyed)
                Follow(point, bone);
        var world = Transform.LocalToWorld;
        foreach (var r in renderers)
            r.Skin(objectPositions, objectRotations, world);
    }

    void SolveLimbs(Pose p)
    {
        limbBones ??= [.. Limbs.Select(l => (Skeleton.IndexOf(l.Root), Skeleton.IndexOf(l.Middle), Skeleton.IndexOf(l.End)))];
        Matrix4x4? toObject = null;
        var objectTurn = Quaternion.Inverse(Transform.Rotation);
        for (var g = 0; g < Limbs.Length; g++)
        {
            var goal = goals[g];
            var (a, b, c) = limbBones[g];
            if ((goal.PositionWeight <= 0f && goal.RotationWeight <= 0f) || a < 0 || b < 0 || c < 0)
                continue;
            var pos = objectPositions!;
            var rot = objectRotations!;
            if (goal.PositionWeight > 0f)
            {
                toObject ??= Matrix4x4.Invert(Transform.LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;
                var target = Vector3.Lerp(pos[c], Vector3.Transform(goal.Position, toObject.Value), goal.PositionWeight);
                var (rootTurn, middleTurn) = TwoBoneIk.Solve(pos[a], pos[b], pos[c], target, Limbs[g].Hint);
                var parent = Skeleton.Parents[a];
                var parentRotation = parent < 0 ? Quaternion.Identity : rot[parent];
                var newRoot = rootTurn * rot[a];
                var newMiddle = middleTurn * rootTurn * rot[b];
                p.Rotations[a] = Quaternion.Normalize(Quaternion.Inverse(parentRotation) * newRoot);
                p.Rotations[b] = Quaternion.Normalize(Quaternion.Inverse(newRoot) * newMiddle);
                p.ToObjectSpace(pos, rot);
            }

            if (goal.RotationWeight > 0f)
            {
                var wanted = objectTurn * goal.Rotation * Skeleton.BindObjectRotations[c];
                var turned = Quaternion.Slerp(rot[c], wanted, goal.RotationWeight);
                p.Rotations[c] = Quaternion.Normalize(Quaternion.Inverse(rot[b]) * turned);
                p.ToObjectSpace(pos, rot);
            }
        }
    }

    void Follow(Transform point, int bone)
    {
        if (objectPositions is { } pos && objectRotations is { } rot && LastPosedFrame >= 0)
        {
            point.LocalPosition = pos[bone];
            point.LocalRotation = rot[bone];
            return;
        }

        point.LocalPosition = Skeleton.BindObjectPositions[bone];
        point.LocalRotation = Skeleton.BindObjectRotations[bone];
    }

    void ClearFrameGoals()
    {
        for (var g = 0; g < goals.Length; g++)
            goals[g] = new IkGoal { Rotation = Quaternion.Identity };
        overrides.Clear();
    }

    struct IkGoal
    {
        public Vector3 Position;
        public Quaternion Rotation;
        public float PositionWeight;
        public float RotationWeight;
    }
}
