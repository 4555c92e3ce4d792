/*
 * Takes Vosi from the promenade into the sea and back, using keys alone. Position and animator
 * state are checked together at each stage: on foot at the edge, swimming and treading water at
 * float level, then on foot again. Keys pressed with KeyDown stay down over the waits, so each is
 * let go before he is checked at rest.
 */
using System.Numerics;
using Lowtide.Content.Actors;
using Lowtide.Content.Missions;
using Lowtide.Engine.Animation;
using Lowtide.Engine.Input;

namespace Lowtide.Playthrough;

public sealed class SwimmingTests
{
    /// <summary>The promenade's edge above the beach, where the sand starts down into the sea.</summary>
    static readonly Vector3 BeachEdge = new(470f, 0f, 97f);

    /// <summary>
    /// Headings in degrees: North leads to greater Z, out to sea, and South back to the town.
    /// </summary>
    const float North = 0f;
    const float South = 180f;

    /// <summary>
    /// A state still blending into another does not count, so this holds only once the change is
    /// complete.
    /// </summary>
    static bool Playing(Animator animator, string state) => animator.GetCurrentState(0).IsName(state) && !animator.IsInTransition(0);

    [Fact]
    public void Vosi_wades_into_the_sea_off_the_beach_swims_out_and_walks_back_onto_the_sand()
    {
        using var game = Driver.StartInPlay();
        var animator = game.Runtime.FindWithTag("Player")!.Get<Animator>()!;
        game.WalkTo(BeachEdge, maxSeconds: 300f);
        Assert.True(Playing(animator, OnFootAnimator.FreeMovement));

        game.Face(North);
        game.KeyDown(Key.W);
        game.WaitUntil(() => Playing(animator, PlayerAnimator.SwimState), "Vosi to swim once the sand has gone from under him", 20f);
        // W is still down here, so he swims on for three seconds; the second after the key is let
        // go lets him come to rest.
        game.Run(3f);
        game.KeyUp(Key.W);
        game.Run(1f);
        Assert.True(game.VosiAt().Z > 118f, "he swims out past the end of the sand");
        Assert.InRange(game.VosiAt().Y, Sea.FloatLevel - 0.05f, Sea.FloatLevel + 0.05f);
        Assert.True(Playing(animator, PlayerAnimator.SwimState), "treading water, he stays in the swimming state");

        game.Face(South);
        game.KeyDown(Key.W);
        // He set off from Z 97, so below 99 he is back near the edge and off the sand.
        game.WaitUntil(() => game.VosiAt().Z < 99f, "Vosi to come out of the water onto the promenade", 40f);
        game.KeyUp(Key.W);
        game.Run(1f);
        Assert.InRange(game.VosiAt().Y, -0.05f, 0.1f);
        Assert.True(Playing(animator, OnFootAnimator.FreeMovement));
    }
}
