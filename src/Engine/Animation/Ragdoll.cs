using System.Numerics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Animation;

/// <summary>
/// Hands a character's body to physics: capsules for the hips, spine, head and limbs, joined with human limits.
/// While active the animator's state machines run on, but the bones on the bodies follow the bodies, and the
/// bones between them keep the bend they had when the ragdoll took over.
/// </summary>
public sealed partial class Ragdoll : Component, IBoneDriver
{
    /// <summary>The whole body's weight in kilograms, shared out among the parts.</summary>
    public float Mass { get; init; } = 70f;

    public IReadOnlyList<RagdollPart> Parts { get; init; } = RagdollParts.Human;

    public bool IsActive { get; private set; }

    /// <summary>The part bodies, in the order of <see cref="Parts"/>, leaving out parts whose bone the rig lacks.</summary>
    public IReadOnlyList<Rigidbody> Bodies => bodies;

    readonly List<Rigidbody> bodies = [];
    readonly List<RagdollPart> built = [];
    readonly List<int> partBones = [];
    readonly List<Quaternion> boneOnBody = [];
    SceneObject? root;
    Pose? held;
    int[]? bodyOfBone;
    BoneSample[]? last;
    BoneSample[]? previous;

    Animator Animator => Object.Get<Animator>() ?? throw new InvalidOperationException($"{Object.Path} has a ragdoll but no animator.");

    /// <summary>The body that carries a bone, or none.</summary>
    public Rigidbody? BodyOf(string bone)
    {
        var i = built.FindIndex(p => p.Bone == bone);
        return i >= 0 ? bodies[i] : null;
    }

    /// <summary>The bodies take the current pose and the speed the animation was moving each bone at, plus a push.</summary>
    public void Enable(Vector3 extraVelocity = default)
    {
        if (IsActive)
            return;
        var animator = Animator;
        root ??= Build(animator);

        // Joined in the bind pose, the joints count their limits from a body standing straight.
        PlaceParts(animator, animator.Skeleton.BindPose);
        root.SetActive(true);

        var pose = animator.Pose;
        held = new Pose(animator.Skeleton);
        held.CopyFrom(pose);
        PlaceParts(animator, pose);
        for (var k = 0; k < bodies.Count; k++)
        {
            var (velocity, spin) = Motion(k);
            bodies[k].Velocity = velocity + extraVelocity;
            bodies[k].AngularVelocity = spin;
        }

        IsActive = true;
    }

    /// <summary>Gives the bones back to the animator; the bodies leave the world.</summary>
    public void Disable()
    {
        if (!IsActive)
            return;
        IsActive = false;
        root?.SetActive(false);
        last = previous = null;
    }

    /// <summary>The bodies are made once, switched off, so that the speed of the animated bones is known from the start.</summary>
    protected internal override void OnStart() => root ??= Build(Animator);

    protected internal override void OnDisable() => Disable();

    protected internal override void OnDestroy()
    {
        if (root is not null)
            Destroy(root);
    }

    void IBoneDriver.DriveBones(Animator animator, Pose pose, Vector3[] objectPositions, Quaternion[] objectRotations)
    {
        if (!IsActive)
        {
            Remember(animator, objectPositions, objectRotations);
            return;
        }

        var skeleton = animator.Skeleton;
        var toObject = Quaternion.Conjugate(animator.Transform.Rotation);
        var origin = animator.Transform.Position;
        for (var i = 0; i < skeleton.Count; i++)
        {
            var parent = skeleton.Parents[i];
            var k = bodyOfBone![i];
            if (k >= 0)
            {
                var body = bodies[k];
                objectRotations[i] = Quaternion.Normalize(toObject * body.DrawnRotation * boneOnBody[k]);
                objectPositions[i] = Vector3.Transform(body.DrawnPosition - origin, toObject);
                if (parent < 0)
                {
                    pose.Positions[i] = objectPositions[i];
                    pose.Rotations[i] = objectRotations[i];
                    continue;
                }

                var inverse = Quaternion.Conjugate(objectRotations[parent]);
                pose.Rotations[i] = Quaternion.Normalize(inverse * objectRotations[i]);
                pose.Positions[i] = Vector3.Transform(objectPositions[i] - objectPositions[parent], inverse);
                continue;
            }

            pose.Positions[i] = held!.Positions[i];
            pose.Rotations[i] = held.Rotations[i];
            if (parent < 0)
            {
                objectPositions[i] = pose.Positions[i];
                objectRotations[i] = pose.Rotations[i];
                continue;
            }

            objectRotations[i] = Quaternion.Normalize(objectRotations[parent] * pose.Rotations[i]);
            objectPositions[i] = objectPositions[parent] + Vector3.Transform(pose.Positions[i], objectRotations[parent]);
        }
    }

    /// <summary>Keeps the last two posed frames of the part bones in world space, to give the bodies their speed.</summary>
    void Remember(Animator animator, Vector3[] objectPositions, Quaternion[] objectRotations)
    {
        if (partBones.Count == 0)
            return;
        (previous, last) = (last, previous);
        last ??= new BoneSample[partBones.Count];
        var world = animator.Transform;
        for (var k = 0; k < partBones.Count; k++)
        {
            var bone = partBones[k];
            last[k] = new BoneSample(world.TransformPoint(objectPositions[bone]), world.Rotation * objectRotations[bone], Time.Time);
        }
    }

    (Vector3 Velocity, Vector3 Spin) Motion(int k)
    {
        if (last is null || previous is null)
            return (Vector3.Zero, Vector3.Zero);
        var (now, before) = (last[k], previous[k]);
        var dt = (float)(now.Time - before.Time);
        if (dt <= 0f)
            return (Vector3.Zero, Vector3.Zero);
        var turn = Quaternion.Normalize(now.Rotation * Quaternion.Conjugate(before.Rotation));
        if (turn.W < 0f)
            turn = Quaternion.Negate(turn);
        var sine = new Vector3(turn.X, turn.Y, turn.Z);
        var length = sine.Length();
        var spin = length > 1e-6f ? sine / length * (2f * MathF.Atan2(length, turn.W) / dt) : Vector3.Zero;
        return ((now.Position - before.Position) / dt, spin);
    }

    readonly record struct BoneSample(Vector3 Position, Quaternion Rotation, double Time);
}
