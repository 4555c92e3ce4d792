using Lowtide.Engine.Animation;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Player;

/// <summary>Puts the seated driver's hands and feet on the vehicle's grips and pedals.</summary>
public sealed class VehiclePlayerAnimator : Component
{
    /// <summary>The vehicle's grip and pedal points; any may be missing.</summary>
    public sealed class IKPointsClass
    {
        public Transform? Hand_Right;
        public Transform? Hand_Left;
        public Transform? Foot_Right;
        public Transform? Foot_Left;
    }

    public IKPointsClass IKPoints = new();
    public SceneObject? PlayerBodyMesh;
    public Animator? animator;
    public bool ikActive;

    protected override void OnCreate()
    {
        animator = PlayerBodyMesh?.Get<Animator>() ?? animator;
        if (animator is not null)
            animator.Object.Add(new Pass { owner = this });
    }

    void Place(Animator a)
    {
        if (!ikActive)
        {
            a.SetIKPositionWeight(AvatarIKGoal.RightHand, 0f);
            a.SetIKRotationWeight(AvatarIKGoal.RightHand, 0f);
            return;
        }

        Limb(a, AvatarIKGoal.LeftHand, IKPoints.Hand_Left);
        Limb(a, AvatarIKGoal.RightHand, IKPoints.Hand_Right);
        Limb(a, AvatarIKGoal.RightFoot, IKPoints.Foot_Right);
        Limb(a, AvatarIKGoal.LeftFoot, IKPoints.Foot_Left);
    }

    /// <summary>A limb without a point keeps its animated place: a weight without a target would pull it to the world's origin.</summary>
    static void Limb(Animator a, AvatarIKGoal goal, Transform? point)
    {
        if (point is null)
            return;
        a.SetIKPositionWeight(goal, 1f);
        a.SetIKRotationWeight(goal, 1f);
        a.SetIKPosition(goal, point.Position);
        a.SetIKRotation(goal, point.Rotation);
    }

    /// <summary>The seated model's IK pass, on the model's own object, where the animator asks for it.</summary>
    sealed class Pass : Component, IIkPass
    {
        public VehiclePlayerAnimator? owner;

        public void OnIkPass(Animator animator)
        {
            if (owner is { IsActiveAndEnabled: true } && animator.Enabled)
                owner.Place(animator);
        }
    }
}
