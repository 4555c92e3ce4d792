/*
 * Extends a controller made by OnFootAnimator with the player's parameters, a swimming state and
 * two further layers. Scripts drive it through the parameters alone: "Swim" switches the base
 * layer between walking and swimming, "InDynamicAction" runs the crate layer and "Dead" starts the
 * fall. The crate layer is masked to the upper body, so the legs go on with whatever the base
 * layer plays.
 */
using Lowtide.Engine.Animation;

namespace Lowtide.Content.Actors;

/// <summary>
/// What the player's animator has beyond walking: swimming on the base layer, a crate-carrying layer over the upper
/// body, and an action layer for the fall at death, with the parameters the player's scripts write.
/// </summary>
public static class PlayerAnimator
{
    public const string Swim = "Swim";
    public const string InDynamicAction = "InDynamicAction";
    public const string PickCrate = "PickCrate";
    public const string Dead = "Dead";
    public const string RecoilId = "Recoil_ID";
    public const string HitReaction = "HitReaction";
    public const string ResetState = "ResetState";

    /// <summary>
    /// States and parameters are looked up separately, so "Swim" and "Dead" can each name one of
    /// both.
    /// </summary>
    public const string SwimState = "Swim";
    public const string CrateLayer = "Crate";
    public const string ActionLayer = "Action";
    public const string DeadState = "Dead";
    const string Empty = "Empty";

    /// <summary>"Swim" is ramped from 0 to 1; past half way the body has left the ground for the water.</summary>
    const float InWaterMark = 0.5f;

    const float SwimFade = 0.3f;
    const float CrateFade = 0.1f;
    const float FallFade = 0.15f;

    /// <summary>
    /// Needs the base layer and its "Free Movement" state to exist already. Parameters are added
    /// without a check for earlier ones, so call it once, and before PlayerFightStates, which does
    /// check.
    /// </summary>
    public static void AddTo(AnimatorController controller, HumanoidRig rig)
    {
        controller
            .AddFloat(Swim)
            .AddBool(InDynamicAction)
            .AddFloat(PickCrate)
            .AddBool(Dead)
            .AddInt(RecoilId)
            .AddTrigger(HitReaction)
            .AddTrigger(ResetState);

        var baseLayer = controller.Layers[controller.IndexOfLayer(OnFootAnimator.BaseLayer)];
        var walking = baseLayer.FindState(OnFootAnimator.FreeMovement)!;
        // Blends on the same "Speed" as walking: treading at 0, full strokes at 0.5.
        var swimming = baseLayer.AddState(SwimState, new BlendTree1D(OnFootAnimator.Speed)
        {
            { SwimClips.Tread(rig), OnFootAnimator.IdleAt },
            { SwimClips.Stroke(rig), OnFootAnimator.WalkAt },
        });
        walking.AddTransition(swimming).WhenAbove(Swim, InWaterMark).FadeSeconds(SwimFade);
        swimming.AddTransition(walking).WhenBelow(Swim, InWaterMark).FadeSeconds(SwimFade);

        var crate = controller.AddLayer(CrateLayer);
        crate.Mask.UnionWith(CrateClips.UpperBody);
        var empty = crate.AddState(Empty);
        var lift = crate.AddState("Lift Crate", CrateClips.Lift(rig));
        var carry = crate.AddState("Carry Crate", CrateClips.Hold(rig));
        var putDown = crate.AddState("Put Down Crate", CrateClips.PutDown(rig));
        crate.DefaultState = empty;
        empty.AddTransition(lift).WhenSet(InDynamicAction).FadeSeconds(CrateFade);
        lift.AddTransition(carry).AtExitTime(1f).FadeSeconds(CrateFade);
        // Clearing the flag during the lift skips the carry and goes straight to putting down;
        // setting it again during the put-down returns to the lift.
        lift.AddTransition(putDown).WhenNotSet(InDynamicAction).FadeSeconds(CrateFade);
        carry.AddTransition(putDown).WhenNotSet(InDynamicAction).FadeSeconds(CrateFade);
        putDown.AddTransition(empty).AtExitTime(1f).FadeSeconds(CrateFade);
        putDown.AddTransition(lift).WhenSet(InDynamicAction).FadeSeconds(CrateFade);

        var action = controller.AddLayer(ActionLayer);
        action.DefaultState = action.AddState(Empty);
        // Entered from any state of this layer, and given no transition out, so the fall is not
        // undone by clearing "Dead".
        action.AddAnyStateTransition(action.AddState(DeadState, DeathClip.Build(rig))).WhenSet(Dead).FadeSeconds(FallFade);
    }
}
