using Lowtide.Engine.Animation;

namespace Lowtide.Content.Actors;

/// <summary>
/// The animator controller of a person on foot. Its base layer's "Free Movement" state blends idle, walk, run and
/// sprint on "Speed" (0, 0.5, 1, 1.5); the other parameters are the ones the character controller writes each step.
/// </summary>
public static class OnFootAnimator
{
    public const string BaseLayer = "Base Layer";
    public const string FreeMovement = "Free Movement";

    public const string Speed = "Speed";
    public const string Direction = "Direction";
    public const string GroundDistance = "GroundDistance";
    public const string VerticalVelocity = "VerticalVelocity";
    public const string MoveSetId = "MoveSet_ID";
    public const string OnGround = "OnGround";
    public const string Strafing = "Strafing";
    public const string Crouch = "Crouch";
    public const string IsJumping = "IsJumping";
    public const string IdleRandom = "IdleRandom";
    public const string IdleRandomTrigger = "IdleRandomTrigger";

    /// <summary>The blend's place for each gait on "Speed".</summary>
    public const float IdleAt = 0f;
    public const float WalkAt = 0.5f;
    public const float RunAt = 1f;
    public const float SprintAt = 1.5f;

    /// <summary>A fresh controller with clips made for the rig; the game adds its own states and parameters to it.</summary>
    public static AnimatorController Build(HumanoidRig rig)
    {
        var controller = new AnimatorController("On Foot")
            .AddFloat(Speed)
            .AddFloat(Direction)
            .AddFloat(GroundDistance)
            .AddFloat(VerticalVelocity)
            .AddFloat(MoveSetId)
            .AddBool(OnGround, true)
            .AddBool(Strafing)
            .AddBool(Crouch)
            .AddBool(IsJumping)
            .AddInt(IdleRandom)
            .AddTrigger(IdleRandomTrigger);
        controller.AddLayer(BaseLayer).AddState(FreeMovement, new BlendTree1D(Speed)
        {
            { IdleClip.Build(rig), IdleAt },
            { LocomotionClips.Cycle(rig, Gait.Walk), WalkAt },
            { LocomotionClips.Cycle(rig, Gait.Run), RunAt },
            { LocomotionClips.Cycle(rig, Gait.Sprint), SprintAt },
        });
        return controller;
    }
}
