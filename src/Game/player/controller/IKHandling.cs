using Lowtide.Engine.Animation;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Player;

/// <summary>Holds both hands on two targets at a fixed weight, such as a model gripping a wheel or a rail.</summary>
public sealed class IKHandling : Component, IIkPass
{
    public Animator? anim;
    public float ikWeight = 1f;
    public Transform? leftIKTarget;
    public Transform? rightIKTarget;
    public Transform? bodyTarget;
    public Transform? hintleft;
    public Transform? hintright;

    public void OnIkPass(Animator animator)
    {
        Hand(animator, AvatarIKGoal.LeftHand, leftIKTarget);
        Hand(animator, AvatarIKGoal.RightHand, rightIKTarget);
    }

    void Hand(Animator animator, AvatarIKGoal goal, Transform? target)
    {
        if (target is null)
            return;
        animator.SetIKPositionWeight(goal, ikWeight);
        animator.SetIKPosition(goal, target.Position);
        animator.SetIKRotationWeight(goal, ikWeight);
        animator.SetIKRotation(goal, target.Rotation);
    }
}
