using Lowtide.Content.Missions;

namespace Lowtide.Playthrough;

/// <summary>The last days' jobs, from the first objective of each on, and each taken from wherever the last left him.</summary>
static partial class Jobs
{
    public static void Expect(Driver game, string summary, string what) =>
        game.WaitUntil(() => Campaign.Summary(game).StartsWith(summary, StringComparison.Ordinal), what, seen: Campaign.Where(game));

    public static void WinHeat(Driver game)
    {
        Expect(game, "Put Tasso", "the informer to be the objective");
        Campaign.Brawl(game, Places.ExchangeSteps, "Tasso");
        Expect(game, "Two stars", "the lawyer to be next");
        Assert.Equal(2f, Campaign.Stars(game));
        Campaign.PayTheLawyer(game);
        Campaign.Continue(game, "Reward : 200$");
    }

    public static void WinWarehouse(Driver game)
    {
        Expect(game, "Go west along the coast road", "the warehouse to be the objective");
        Campaign.Go(game, Places.WarehouseCorner.Position);
        Expect(game, "Creep up behind", "the guard to be next");
        Campaign.TakeDownFromBehind(game, "Warehouse Guard");
        Expect(game, "Pick the lock", "the lock to be next");
        game.WalkTo(Places.WarehouseDoor.Position, reach: 0.6f, until: () => game.Shown("PickTheDoor") is not null);
        game.Press("PickTheDoor");
        for (var pin = 0; pin < 3; pin++)
            Campaign.SetPin(game, onTheGold: true);
        Campaign.Continue(game, "Reward : 250$");
    }

    public static void WinLowTide(Driver game)
    {
        // The job opens on the film at the beach, over the HUD; a player who has seen enough skips it.
        game.WaitUntil(() => Campaign.Shows(game, "Film caption").Length > 0, "the beach film's first caption", 10f);
        Assert.Null(game.Shown("Pause"));
        game.Press("SkipScene");
        StepOut(game);
        Expect(game, "Get through Galvet's men", "the fight to be the objective");
        Campaign.Brawl(game, Places.BeachFight, "Galvet's Man", "Galvet's Big Man");
        Expect(game, "Take the raft", "the raft to be next");
        Campaign.Paddle(game, Places.PelkosBoat.Position, until: () => game.Shown("Continue") is not null);
        Campaign.Continue(game, "Reward : 400$");
    }

    /// <summary>The card of keys comes up as the film goes: he reads it and steps out.</summary>
    public static void StepOut(Driver game)
    {
        game.WaitUntil(() => game.Shown("Go") is not null, "the card after the film", 10f);
        game.Run(1.5f);
        game.Press("Go");
    }

    public static void Heat(Driver game)
    {
        Campaign.TakeJob(game, Places.PelkosDoor);
        WinHeat(game);
    }

    public static void Warehouse(Driver game)
    {
        Campaign.TakeJob(game, Places.GalvetsOffice);
        WinWarehouse(game);
    }

    public static void LowTide(Driver game)
    {
        Campaign.TakeJob(game, Places.LifeguardTower);
        WinLowTide(game);
    }
}
