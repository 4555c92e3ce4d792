using System.Numerics;
using Lowtide.Engine.Animation;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Navigation;

/// <summary>
/// Turns a humanoid towards the velocity it is asked to walk at and drives its locomotion blend from that speed.
/// When a path agent on the same object moves it, the mover only turns and animates; otherwise it moves the body too.
/// </summary>
public sealed class CharacterMover : Component
{
    /// <summary>The locomotion blend's marks: 0.5 is a walk, 1 a run, 1.5 a sprint.</summary>
    const float WalkMark = 0.5f;
    const float RunMark = 1f;
    const float SprintMark = 1.5f;

    /// <summary>Below this a velocity is standing still: the character keeps its heading.</summary>
    const float StandingSpeed = 0.05f;

    /// <summary>Degrees per second while at a run, and while standing; a walker turns between the two.</summary>
    public float MovingTurnSpeed { get; set; } = 360f;

    public float StationaryTurnSpeed { get; set; } = 180f;

    /// <summary>Ground speeds, in metres per second, that the walk, run and sprint clips were made for, so feet do not slide.</summary>
    public float WalkSpeed { get; set; } = 1.6f;

    public float RunSpeed { get; set; } = 4f;
    public float SprintSpeed { get; set; } = 6f;

    /// <summary>How long the blend takes to follow a change of speed, in seconds.</summary>
    public float BlendDamping { get; set; } = 0.1f;

    /// <summary>The animator floats fed with the blend value; a name the animator lacks is skipped.</summary>
    public string SpeedParameter { get; set; } = "Speed";

    public string ForwardParameter { get; set; } = "Forward";

    /// <summary>The character's animator; found on the object or below it when left empty.</summary>
    public Animator? Animator { get; set; }

    /// <summary>The blend value last given to the animator.</summary>
    public float Forward { get; private set; }

    Rigidbody? body;
    NavAgent? agent;

    protected internal override void OnCreate()
    {
        Animator ??= Object.GetInChildren<Animator>(includeInactive: true);
        body = Object.Get<Rigidbody>();
        agent = Object.Get<NavAgent>();
    }

    /// <summary>Walks at a velocity this step (crouching and jumping are not part of a ground walker's repertoire).</summary>
    public void Move(Vector3 velocity, bool crouch = false, bool jump = false)
    {
        var step = Time.DeltaTime;
        var flat = velocity with { Y = 0f };
        var speed = flat.Length();
        Turn(flat, speed, step);
        Animate(speed, step);
        if (agent is { IsActiveAndEnabled: true, UpdatePosition: true })
            return;
        if (body is { IsKinematic: false } dynamic)
            dynamic.Velocity = new Vector3(flat.X, dynamic.Velocity.Y, flat.Z);
        else if (body is { } kinematic)
            kinematic.MovePosition(Transform.Position + (flat * step));
        else
            Transform.Position += flat * step;
    }

    void Turn(Vector3 flat, float speed, float step)
    {
        if (speed < StandingSpeed)
            return;
        var rate = Mathx.Lerp(StationaryTurnSpeed, MovingTurnSpeed, Mark(speed) / RunMark);
        Transform.Rotation = Rotation.RotateTowards(Transform.Rotation, Rotation.LookRotation(flat), rate * step);
    }

    void Animate(float speed, float step)
    {
        var follow = BlendDamping <= 0f ? 1f : 1f - MathF.Exp(-step / BlendDamping);
        Forward += (Mark(speed) - Forward) * follow;
        if (Animator is not { } animator)
            return;
        if (animator.HasParameter(SpeedParameter))
            animator.SetFloat(SpeedParameter, Forward);
        if (animator.HasParameter(ForwardParameter))
            animator.SetFloat(ForwardParameter, Forward);
    }

    /// <summary>The blend value for a ground speed: straight lines between standing, walk, run and sprint.</summary>
    public float Mark(float speed)
    {
        if (speed <= WalkSpeed)
            return Mathx.Lerp(0f, WalkMark, speed / WalkSpeed);
        if (speed <= RunSpeed)
            return Mathx.Lerp(WalkMark, RunMark, (speed - WalkSpeed) / (RunSpeed - WalkSpeed));
        return Mathx.Lerp(RunMark, SprintMark, (speed - RunSpeed) / (SprintSpeed - RunSpeed));
    }
}
