using System.Numerics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;

namespace Torvanix;

/// <summary>Each physics step: find the ground, size the capsule, then walk, run, sprint or strafe.</summary>
public abstract partial class vThirdPersonMotor
{
    /// <summary>The capsule shrinks by this while crouching, rolling or in a special animation.</summary>
    const float LowCapsuleDivisor = 1.4f;

    /// <summary>The locomotion blend's marks: idle, walk, run, sprint.</summary>
    const float WalkMark = 0.5f;
    const float RunMark = 1f;
    const float SprintBonus = 0.5f;

    const float TurnThreshold = 0.1f;
    const float DirectionSettleRate = 20f;
    const float StrafeSprintSideLimit = 0.7f;
    const float StrafeSprintMinSpeed = 0.1f;

    /// <summary>The ground probe is a little narrower than the capsule, so that a wall beside it never reads as ground.</summary>
    const float GroundProbeRadiusShare = 0.9f;

    /// <summary>The probe looks this far below the farthest ground distance, so that a fall is seen coming.</summary>
    const float GroundProbeExtraReach = 1f;

    /// <summary>How far past the capsule the step test looks for something to climb.</summary>
    const float StepProbeMargin = 0.1f;

    protected override void OnPhysicsStep()
    {
        if (body is null || capsule is null)
            return;
        var step = Time.FixedDeltaTime;
        CheckGround(step);
        ControlCapsuleHeight();
        if (lockMovement || inAttack)
        {
            Halt();
            return;
        }

        if (strafing)
            StrafeMovement();
        else
            FreeMovement(step);
        Move();
    }

    void CheckGround(float step)
    {
        var bottom = Transform.TransformPoint(capsule!.Centre) - (Vector3.UnitY * ((capsule.Height * 0.5f) - capsule.Radius));
        var reach = capsule.Radius + groundMaxDistance + GroundProbeExtraReach;
        // Nothing below within reach reads as the reach itself, so the animator never sees an endless fall.
        groundDistance = reach;
        var normal = Vector3.UnitY;
        if (Runtime.Physics.SphereCast(bottom, capsule.Radius * GroundProbeRadiusShare, -Vector3.UnitY, out var hit, reach, groundLayer, QueryTriggers.Ignore))
        {
            groundDistance = MathF.Max(0f, hit.Distance - (capsule.Radius * (1f - GroundProbeRadiusShare)));
            normal = hit.Normal;
        }

        verticalVelocity = body!.Velocity.Y;
        var slope = MathF.Acos(Mathx.Clamp(Vector3.Dot(normal, Vector3.UnitY), -1f, 1f)) * Mathx.Rad2Deg;
        var wasGrounded = isGrounded;
        isGrounded = slope <= slopeLimit && (groundDistance <= groundMinDistance
            || (wasGrounded && !isJumping && verticalVelocity <= 0f && groundDistance <= groundMaxDistance));

        // Down a slope or off a kerb the character keeps its feet instead of hopping.
        if (isGrounded && groundDistance > groundMinDistance)
            body.Velocity = body.Velocity with { Y = -groundDistance / step };
        else if (!isGrounded)
            body.AddForce(Vector3.UnitY * extraGravity, ForceMode.VelocityChange);
    }

    void ControlCapsuleHeight()
    {
        var low = isJumping || crouch || roll;
        if (low == capsuleLowered)
            return;

        // Only on a change: a new shape costs the physics more than a check.
        capsuleLowered = low;
        capsule!.Centre = low ? capsuleCentre / LowCapsuleDivisor : capsuleCentre;
        capsule.Height = low ? capsuleHeight / LowCapsuleDivisor : capsuleHeight;
        capsule.Radius = capsuleRadius;
    }

    void FreeMovement(float step)
    {
        speed = Mathx.Clamp01(MathF.Abs(input.X) + MathF.Abs(input.Y));
        if (!canMoveForward)
            speed = 0f;
        if (canSprint)
            speed += SprintBonus;
        if (StopMoveObstacle())
            speed = 0f;

        var target = CameraRelative(input);
        if (target.Length() > TurnThreshold)
        {
            var look = Rotation.LookRotation(target);
            direction = Mathx.Clamp(SignedYaw(Transform.Forward, target) / 180f, -1f, 1f);
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, look, Mathx.Clamp01(freeRotationSpeed * step));
        }

        if (input == Vector2.Zero)
            direction = Mathx.Lerp(direction, 0f, DirectionSettleRate * step);
    }

    void StrafeMovement()
    {
        speed = Mathx.Clamp(input.Y, -1f, 1f);
        direction = Mathx.Clamp(input.X, -1f, 1f);
        if ((speed > 0f && !canMoveForward) || (speed < 0f && !canMoveBack))
            speed = 0f;
        if ((direction > 0f && !canMoveRight) || (direction < 0f && !canMoveLeft))
            direction = 0f;
        if (canSprint && canMoveForward)
            speed += SprintBonus;

        // Sprinting while strafing works only straight ahead.
        if (direction >= StrafeSprintSideLimit || direction <= -StrafeSprintSideLimit || speed <= StrafeSprintMinSpeed)
            canSprint = false;
    }

    void Move()
    {
        Vector3 velocity;
        if (strafing)
        {
            var side = direction * (crouch ? crouchStrafeSpeed : strafeSpeed);
            var ahead = speed > RunMark ? Mathx.Lerp(strafeSpeed, sprintSpeed, (speed - RunMark) / SprintBonus) : speed * (crouch ? crouchStrafeSpeed : strafeSpeed);
            velocity = (Transform.Right * side) + (Transform.Forward * ahead);
        }
        else
        {
            velocity = Flat(Transform.Forward) * GroundSpeed(speed);
        }

        if (isGrounded && velocity != Vector3.Zero && StepAhead())
            velocity.Y = stepSmooth;
        else
            velocity.Y = body!.Velocity.Y;
        body!.Velocity = velocity;
        capsule!.Material = isGrounded && input == Vector2.Zero ? frictionPhysics! : slippyPhysics!;
    }

    /// <summary>Ground speed for a locomotion value, matching the blend of idle, walk, run and sprint so feet do not slide.</summary>
    public float GroundSpeed(float locomotion)
    {
        if (crouch)
            return Mathx.Clamp01(locomotion) * crouchSpeed;
        if (locomotion <= WalkMark)
            return Mathx.Lerp(0f, walkSpeed, locomotion / WalkMark);
        if (locomotion <= RunMark)
            return Mathx.Lerp(walkSpeed, runningSpeed, (locomotion - WalkMark) / (RunMark - WalkMark));
        return Mathx.Lerp(runningSpeed, sprintSpeed, (locomotion - RunMark) / SprintBonus);
    }

    void Halt()
    {
        speed = 0f;
        if (isGrounded)
            body!.Velocity = body.Velocity with { X = 0f, Z = 0f };
        capsule!.Material = frictionPhysics!;
    }

    /// <summary>A wall straight ahead at chest height: running on the spot into it would look wrong.</summary>
    bool StopMoveObstacle() =>
        Runtime.Physics.Raycast(Transform.Position + (Vector3.UnitY * stopMoveHeight), Flat(Transform.Forward), out _,
            stopMoveDistance, groundLayer, QueryTriggers.Ignore);

    /// <summary>Something low ahead that the feet meet but the knees clear: a step to climb.</summary>
    bool StepAhead()
    {
        var ahead = Flat(Transform.Forward);
        var reach = capsule!.Radius + StepProbeMargin;
        var low = Runtime.Physics.Raycast(Transform.Position + (Vector3.UnitY * stepOffsetStart), ahead, out _, reach, groundLayer, QueryTriggers.Ignore);
        return low && !Runtime.Physics.Raycast(Transform.Position + (Vector3.UnitY * stepOffsetEnd), ahead, out _, reach, groundLayer, QueryTriggers.Ignore);
    }

    /// <summary>The input turned into a world direction on the ground, as seen from the follow camera.</summary>
    Vector3 CameraRelative(Vector2 axes)
    {
        var frame = tpCamera?.Transform ?? Transform;
        var forward = Mathx.NormalizedOrZero(Flat(frame.Forward));
        var right = Mathx.NormalizedOrZero(Flat(frame.Right));
        return (right * axes.X) + (forward * axes.Y);
    }

    static float SignedYaw(Vector3 from, Vector3 to) =>
        Mathx.DeltaAngle(MathF.Atan2(from.X, from.Z) * Mathx.Rad2Deg, MathF.Atan2(to.X, to.Z) * Mathx.Rad2Deg);
}
