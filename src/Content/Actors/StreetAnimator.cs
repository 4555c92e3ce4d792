using Lowtide.Engine.Animation;

namespace Lowtide.Content.Actors;

/// <summary>
/// What a street NPC's animator adds to the on-foot one: the words its brain and walker speak ("CustomWalk", "Forward",
/// "Panic" and the rest), a plain walk that the walker plays as it strolls from node to node, and a run to flee in.
/// </summary>
public static class StreetAnimator
{
    public const string Walk = "Walk";
    public const string Flee = "Flee";

    public static void Extend(HumanoidModel model)
    {
        var controller = model.Controller;
        controller.AddBool("CustomWalk").AddFloat("Forward").AddBool("StartAnim").AddBool("Aim").AddBool("Panic").AddBool("Dead")
            .AddTrigger("Fire").AddTrigger("GetHit").AddTrigger("PunchA").AddTrigger("PunchB");
        var layer = controller.Layers[0];
        var free = layer.FindState(OnFootAnimator.FreeMovement)!;
        var walk = layer.AddState(Walk, LocomotionClips.Cycle(model.Rig, Gait.Walk));
        var flee = layer.AddState(Flee, LocomotionClips.Cycle(model.Rig, Gait.Run));
        walk.AddTransition(free).WhenNotSet("CustomWalk").Duration = 0.25f;
        flee.AddTransition(free).WhenNotSet("CustomWalk").Duration = 0.25f;

        // A fright stops the walk; once it passes the brain sends the walker on at a run.
        NpcAnimator.AddFear(layer, free, model.Rig);
    }
}
