using System.Numerics;
using Lowtide.Content.Missions;
using Lowtide.Engine.Input;
using Lowtide.Game.Player;

namespace Lowtide.Playthrough;

/// <summary>
/// Galvet's odd jobs, each taken at its marker from the store that the missions opening it leave, and won by keys
/// and clicks alone.
/// </summary>
public sealed class SideJobsTests
{
    static Driver StartWith(int missions, float cash, int sideJob)
    {
        var game = Driver.Start(saved: Campaign.AfterWithSideJob(missions, cash, sideJob));
        game.Press("Go");
        game.WaitUntil(() => game.Runtime.Input.PointerCaptured, "the mouse to be captured for play");
        return game;
    }

    [Fact]
    public void Deadwood_the_saplings_are_cut_down_and_the_fish_boxes_broken_up_with_Galvets_grinder()
    {
        using var game = StartWith(2, 0f, 3);
        Campaign.TakeJob(game, Places.ParkGate);
        game.WaitUntil(() => Campaign.Summary(game).StartsWith("Take Galvet's grinder", StringComparison.Ordinal), "the grinder to be the objective");

        Campaign.Go(game, Places.GrinderCrate.Position, until: () => Campaign.Summary(game).StartsWith("Cut down", StringComparison.Ordinal));
        game.WaitUntil(() => Campaign.Summary(game).StartsWith("Cut down", StringComparison.Ordinal), "the clearing to be next", seen: Campaign.Where(game));
        Campaign.Pick(game, KeyMap.MeleeRangedTray, "Grinder");

        foreach (var tree in game.Runtime.FindAll<ResourceCollectionItem>().Where(t => t.Object.ActiveInHierarchy).ToList())
            Campaign.Break(game, tree.Transform.Position, () => tree.ResourceHealth <= 0, "A sapling");
        foreach (var stack in game.Runtime.FindAll<PropHealth>().Where(p => p.Object.ActiveInHierarchy && Vector3.Distance(p.Transform.Position, Places.ParkLawn.Position) < 20f).ToList())
            Campaign.Break(game, stack.Transform.Position, () => stack.isDestroyed, "A stack of fish boxes");

        Campaign.Continue(game, "Reward : 70$");
        Campaign.HasAtLeast(game, 70f);
    }
}
