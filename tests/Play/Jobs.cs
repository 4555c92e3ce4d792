using System.Numerics;
using Lowtide.Content.Missions;
using Lowtide.Engine.Input;

namespace Lowtide.Playthrough;

/// <summary>
/// Each job of the story and of the side, played as a player plays it from wherever the last one left him: taken at
/// its marker, every step by the summary line, and the reward read on the complete screen before going on.
/// </summary>
static partial class Jobs
{
    /// <summary>The first mission, forced on a new player: from the first card after its intro to Galvet's hundred.</summary>
    public static void OffTheFerry(Driver game) => OffTheFerry(game, atTheCompleteScreen: null);

    public static void OffTheFerry(Driver game, Action? atTheCompleteScreen)
    {
        game.Press("Go");
        Campaign.ReadThrough(game, "OK");
        game.WaitUntil(() => Campaign.Summary(game) == "Find Pelko on his corner by the fish market", "the first objective in the summary line");

        // The first objective brings a card about the minimap; the hands put it away with Enter as it comes up.
        game.WaitUntil(() => game.Runtime.Preferences.GetInt(Game.Ui.UIController.MapHintKey) == 1 && game.Hint() is null, "the card about the minimap, read and closed", 5f);

        Campaign.TalkAt(game, Places.PelkosCorner);
        game.WaitUntil(() => Campaign.Shows(game, "Line").StartsWith("Pelko : Vosi!", StringComparison.Ordinal), "Pelko's first line in his cloud", 5f);
        Campaign.ReadThrough(game, "OK");

        game.WaitUntil(() => Campaign.Summary(game).StartsWith("Deal with Galvet's collector", StringComparison.Ordinal), "the fight to be the objective");
        Campaign.Brawl(game, Places.FishMarket, "Galvet's Collector");

        game.WaitUntil(() => Campaign.Summary(game) == "Go back to Pelko", "the way back to Pelko");
        Campaign.TalkAt(game, Places.PelkosCorner);
        Campaign.ReadThrough(game, "OK");
        game.WaitUntil(() => Campaign.Summary(game).StartsWith("Walk down to Galvet's yard", StringComparison.Ordinal), "the way to Galvet");
        Campaign.TalkAt(game, Places.GalvetsYard);
        game.WaitUntil(() => Campaign.Shows(game, "Line").StartsWith("Galvet : Pelko's cousin", StringComparison.Ordinal), "Galvet's first line in his cloud", 5f);
        Campaign.ReadThrough(game, "OK");
        Campaign.Continue(game, "Reward : 100$", atTheCompleteScreen);
    }

    public static void PatchedUp(Driver game) => PatchedUp(game, atTheCompleteScreen: null);

    public static void PatchedUp(Driver game, Action? atTheCompleteScreen)
    {
        Campaign.TakeJob(game, Places.GalvetsYard);
        game.WaitUntil(() => Campaign.Summary(game) == "Run old Moss and his club off the old dock", "the fight to be the objective");

        Campaign.Brawl(game, Places.OldDock, "Old Moss");
        game.WaitUntil(() => Campaign.Summary(game).StartsWith("Get patched up at the hospital", StringComparison.Ordinal), "the hospital to be next");

        Campaign.Go(game, Places.Hospital.Position, until: () => game.Shown("Continue") is not null);
        Campaign.Continue(game, "Reward : 60$", atTheCompleteScreen);
    }

    /// <summary>Pelko's bill paid at his table, and Pelko walked home; the bill is taken from the cash at the table.</summary>
    public static void StewAtTheLido(Driver game, Action? atTheTable = null)
    {
        Campaign.TakeJob(game, Places.HospitalGate);
        game.WaitUntil(() => Campaign.Summary(game).StartsWith("Pay Pelko's bill", StringComparison.Ordinal), "the bill to be the objective");

        Campaign.TalkAt(game, Places.DinerTables);
        atTheTable?.Invoke();
        Campaign.ReadThrough(game, "OK");
        game.WaitUntil(() => Campaign.Summary(game).StartsWith("Walk Pelko back", StringComparison.Ordinal), "the way home");

        Campaign.TalkAt(game, Places.PelkosCorner);
        Campaign.ReadThrough(game, "OK");
        Campaign.Continue(game, "Reward : 80$");
    }

    /// <summary>The market's envelopes picked up, and paid in at two cash machines.</summary>
    public static void LooseChange(Driver game)
    {
        Campaign.TakeJob(game, Places.FishMarket);
        game.WaitUntil(() => Campaign.Summary(game).StartsWith("Pick up the envelopes", StringComparison.Ordinal), "the envelopes to be the objective");

        // Near enough to see them: a car or a stall may stand on the very middle of the market.
        var market = Places.FishMarket.Position;
        Campaign.Go(game, market, until: () => System.Numerics.Vector2.Distance(new(game.VosiAt().X, game.VosiAt().Z), new(market.X, market.Z)) < 4f);

        // An envelope lies still a moment before it can be picked up: one walked over too soon is gone back for.
        for (var round = 0; round < 3 && !Campaign.Summary(game).StartsWith("Pay half in", StringComparison.Ordinal); round++)
        {
            foreach (var envelope in game.Runtime.FindAll<Game.Core.PickItems>().Where(p => p.ItemName == "Envelopes" && p.Transform.GetChild(0).Object.ActiveSelf).ToList())
                game.WalkTo(envelope.Transform.Position, reach: 0.8f);
        }

        game.WaitUntil(() => Campaign.Summary(game).StartsWith("Pay half in", StringComparison.Ordinal), "the first cash machine to be next");
        Assert.Equal("5", Campaign.Shows(game, "ObjectiveCount"));

        // The machine's own card comes up as he steps to it; he leaves it and goes on.
        Campaign.Go(game, Places.HarbourCashMachine.Position, until: () => game.Shown("Leave") is not null);
        game.Press("Leave");
        game.WaitUntil(() => Campaign.Summary(game).StartsWith("Pay the rest in", StringComparison.Ordinal), "the second cash machine to be next", seen: Campaign.Where(game));

        Campaign.Go(game, Places.ExchangeCashMachine.Position, until: () => game.Shown("Continue") is not null);
        Campaign.Continue(game, "Reward : 120$");
    }

    /// <summary>Something bought to wear at the clothes shop: a beanie, the cheapest thing there.</summary>
    public static void DressedForWork(Driver game)
    {
        Campaign.TakeJob(game, Places.GalvetsGate);
        game.WaitUntil(() => Campaign.Summary(game) == "Buy something to wear at the clothes shop", "the clothes shop to be the objective");

        Campaign.Go(game, Places.ClothesShop.Position, until: () => game.Shown("Browse") is not null);
        game.Press("Browse");
        game.Press("Try Watch beanie");
        game.Press("Buy Watch beanie");
        game.Press("ConfirmBuy");
        Campaign.Continue(game, "Reward : 150$");
    }

    /// <summary>Two crates carried from the chandler's door and set down behind Galvet's van.</summary>
    public static void GalvetsVan(Driver game)
    {
        Campaign.TakeJob(game, Places.HarbourDeli);
        game.WaitUntil(() => Campaign.Summary(game).StartsWith("Load two crates", StringComparison.Ordinal), "the crates to be the objective");

        // Each crate: come down the pavement to the nearest one left, lift it with E, carry it behind the van and set it down.
        var hold = Places.GalvetsVan.Position + new Vector3(3.3f, 0, 0);
        foreach (var drop in new[] { hold + new Vector3(0, 0, 0.6f), hold + new Vector3(0, 0, -0.6f) })
        {
            game.Travel(Places.ChandlersDoor.Position + new Vector3(2.5f, 0, 4f));
            var crate = game.Runtime.FindAll<Engine.Physics.Rigidbody>()
                .Where(b => b.Object.Name.StartsWith(Game.Core.DynamicObjectsZone.CrateMark, StringComparison.Ordinal) && Vector3.Distance(b.Transform.Position, hold) > 3f)
                .MaxBy(b => b.Transform.Position.Z)!;
            game.WalkTo(crate.Transform.Position + new Vector3(0, 0, 0.9f), reach: 0.3f, until: () => game.Shown("Lift") is not null);
            game.WaitUntil(() => game.Shown("Lift") is not null, "the lift button before the crate", 3f);
            game.Hold(KeyMap.Interact, 0.1f);
            game.WalkTo(drop, reach: 0.3f);
            game.Hold(KeyMap.Interact, 0.1f);
            game.Run(1f);
        }

        game.WaitUntil(() => Campaign.Summary(game) == "Tell Galvet the van is loaded", "both crates to be counted behind the van");
        game.WalkTo(Places.GalvetsYard.Position, until: () => game.Shown("Continue") is not null);
        Campaign.Continue(game, "Reward : 250$");
    }

    /// <summary>The jet ski taken at the marina and run through each gate off the pier, the nearest first.</summary>
    public static void Buoys(Driver game)
    {
        Campaign.TakeJob(game, Places.Marina);
        game.WaitUntil(() => Campaign.Summary(game).StartsWith("Take the jet ski", StringComparison.Ordinal), "the jet ski to be the objective");
        var ski = game.Runtime.FindAll<Game.Shops.JetskiController>().Single().Transform;
        Campaign.Go(game, Places.Marina.Position, until: () => game.Shown("RideJetSki") is not null);
        game.Press("RideJetSki");

        // Each gate in turn, the nearest first: leaning the way the gate lies until the nose is on it, on the throttle
        // only while it is nearly ahead. Held all through the turn, the ski would circle a near gate for ever.
        var gates = game.Runtime.FindAll<Game.Core.Ring>().ToList();
        Assert.Equal(5, gates.Count);
        while (gates.Find(g => g.Object.ActiveInHierarchy) is not null)
        {
            var gate = gates.Where(g => g.Object.ActiveInHierarchy).MinBy(g => Vector3.Distance(g.Transform.Position, ski.Position))!;
            var end = game.Runtime.Clock.RealTime + 60f;
            while (gate.Object.ActiveInHierarchy)
            {
                Assert.True(game.Runtime.Clock.RealTime < end, $"The jet ski never ran through {gate.Object.Name} at {gate.Transform.Position}; it is at {ski.Position}.");
                var turn = Hands.Bearing(ski.Forward, ski.Position, gate.Transform.Position);
                Lean(game, turn > LeanFrom ? Key.D : turn < -LeanFrom ? Key.A : null);
                if (MathF.Abs(turn) < ThrottleWithin)
                    game.KeyDown(Key.W);
                else
                    game.KeyUp(Key.W);
                game.Frame();
            }
        }

        Lean(game, null);
        game.KeyUp(Key.W);
        Campaign.Continue(game, "Reward : 100$");
    }

    const float LeanFrom = 6f;
    const float ThrottleWithin = 30f;

    static void Lean(Driver game, Key? way)
    {
        foreach (var side in new[] { Key.A, Key.D })
        {
            if (side == way)
                game.KeyDown(side);
            else
                game.KeyUp(side);
        }
    }
}
