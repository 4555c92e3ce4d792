using System.Numerics;
using Lowtide.Content.Missions;
using Lowtide.Engine.Input;
using Lowtide.Game.Player;

namespace Lowtide.Playthrough;

/// <summary>Galvet's odd jobs, from the first objective of each on, and each taken from wherever the last left him.</summary>
static partial class Jobs
{
    /// <summary>The grinder from its crate, then every sapling cut down and every stack of boxes broken up.</summary>
    public static void ClearTheDeadwood(Driver game)
    {
        Campaign.Go(game, Places.GrinderCrate.Position, until: () => Campaign.Summary(game).StartsWith("Cut down", StringComparison.Ordinal));
        game.WaitUntil(() => Campaign.Summary(game).StartsWith("Cut down", StringComparison.Ordinal), "the clearing to be next", seen: Campaign.Where(game));
        Campaign.Pick(game, KeyMap.MeleeRangedTray, "Grinder");

        foreach (var tree in game.Runtime.FindAll<ResourceCollectionItem>().Where(t => t.Object.ActiveInHierarchy).ToList())
            Campaign.Break(game, tree.Transform.Position, () => tree.ResourceHealth <= 0, "A sapling");
        foreach (var stack in game.Runtime.FindAll<PropHealth>().Where(p => p.Object.ActiveInHierarchy && Vector3.Distance(p.Transform.Position, Places.ParkLawn.Position) < 20f).ToList())
            Campaign.Break(game, stack.Transform.Position, () => stack.isDestroyed, "A stack of fish boxes");
    }

    /// <summary>The lad beaten on Pelko's pitch with Pelko standing by untouched, then a word with Pelko.</summary>
    public static void MindPelko(Driver game)
    {
        Campaign.BrawlAround(game, Places.PelkosPitch, "Pelko", "Foundry Lad");
        const string ToPelko = "Talk to Pelko at the fish market";
        game.WaitUntil(() => Campaign.Summary(game) == ToPelko, "Pelko to be next", seen: Campaign.Where(game));

        // Someone in the market may have a word for him first: he hears it out and goes on to Pelko.
        bool Done() => game.Shown("Continue") is not null || Campaign.Summary(game) != ToPelko;
        for (var talk = 0; talk < 3 && !Done(); talk++)
        {
            Campaign.TalkAt(game, Places.FishMarket);
            Campaign.ReadThrough(game, "OK");
            var heard = game.Runtime.Clock.RealTime + 2.5f;
            while (!Done() && game.Runtime.Clock.RealTime < heard)
                game.Frame();
        }
    }

    /// <summary>The grenades from their crate, then a lob at each old car from a safe way off.</summary>
    public static void BlowUpTheWrecks(Driver game)
    {
        Campaign.Go(game, Places.GrenadeCrate.Position, until: () => Campaign.Summary(game).StartsWith("Blow up", StringComparison.Ordinal));
        game.WaitUntil(() => Campaign.Summary(game).StartsWith("Blow up", StringComparison.Ordinal), "the wrecks to be next", seen: Campaign.Where(game));
        Campaign.Pick(game, KeyMap.ThrowableTray, "Grenade");

        // A parked car's own script sleeps until it is driven; the cars are known by their bodies.
        var wrecks = game.Runtime.FindAll<Engine.Physics.Rigidbody>().Select(b => b.Object.Get<CarScript>())
            .OfType<CarScript>().Where(c => c.isSMSpecificCar && c.Object.ActiveInHierarchy).OrderBy(c => c.Transform.Position.X).ToList();
        Assert.Equal(3, wrecks.Count);
        foreach (var wreck in wrecks)
            Campaign.Lob(game, wreck.Transform.Position, () => wreck.isDead, Places.GrenadeCrate.Position, "An old car");
    }

    /// <summary>The regular fare, from its first objective: a car, the woman at the kerb, and the Lido across town in time.</summary>
    public static void DriveTheRegular(Driver game) =>
        FareDriven(game, "Pull in beside her at the kerb", "Get her across town");

    public static void Deadwood(Driver game)
    {
        Campaign.TakeJob(game, Places.ParkGate);
        Campaign.WaitForObjective(game, "Take Galvet's grinder");
        ClearTheDeadwood(game);
        Campaign.Continue(game, "Reward : 70$");
    }

    public static void MindingPelko(Driver game)
    {
        Campaign.TakeJob(game, Places.AcrossFromTheMarket);
        Campaign.WaitForObjective(game, "See the Foundry lad off");
        MindPelko(game);
        Campaign.Continue(game, "Reward : 90$");
    }

    public static void Insurance(Driver game)
    {
        Campaign.TakeJob(game, Places.QuayBehindTheOffice);
        Campaign.WaitForObjective(game, "Take the grenades");
        BlowUpTheWrecks(game);
        Campaign.Continue(game, "Reward : 200$");
    }

    /// <summary>The regular fare, taken up the side street and paid at the ring.</summary>
    public static void RegularFare(Driver game)
    {
        Campaign.TakeJob(game, Places.UpTheSideStreet);
        Campaign.WaitForObjective(game, "Get a car");
        DriveTheRegular(game);
        Campaign.Continue(game, "Reward : 100$");
    }
}
