using System.Numerics;
using Lowtide.Content.Missions;
using Lowtide.Engine.Input;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;

namespace Lowtide.Playthrough;

/// <summary>The story from a new player's first start: by keys and clicks alone, reading only what is shown or stored.</summary>
public sealed class StoryTests : IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("lowtide-story-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    static Text? ShownText(Driver game, string name) =>
        game.Runtime.FindAll<Text>().Find(t => t.Object.Name == name && t.Object.ActiveInHierarchy);

    static string Shows(Driver game, string name) => ShownText(game, name)?.Value ?? "";

    /// <summary>The objective line at the top of the screen.</summary>
    static string Summary(Driver game) =>
        game.Runtime.FindAll<Text>().Find(t => t.Object.Name == "Text" && t.Transform.Parent?.Object.Name == "SummaryLine" && t.Object.ActiveInHierarchy)?.Value ?? "";

    /// <summary>Pages through what is on screen with Next while it is offered, then presses the closing button.</summary>
    static void ReadThrough(Driver game, string close)
    {
        game.Run(0.3f);
        while (game.Shown("Next") is { } next)
        {
            game.Click(next);
            game.Run(0.3f);
        }

        game.Press(close);
    }

    [Fact]
    public void A_new_player_plays_the_first_mission_is_turned_away_from_the_errand_earns_his_way_in_and_keeps_it_all_after_a_restart()
    {
        using (var game = Driver.Start(dataDirectory: data))
        {
            // The story video, the street card, and the first mission's description, which starts it.
            game.Press("Skip", 15f);
            game.Press("Go", 10f);
            ReadThrough(game, "OK");
            game.WaitUntil(() => Summary(game) == "Find Pelko on his corner", "the first objective in the summary line");

            // The first objective brings a card about the minimap; the hands put it away with Enter as it comes up.
            game.WaitUntil(() => game.Runtime.Preferences.GetInt(Game.Ui.UIController.MapHintKey) == 1 && game.Hint() is null, "the card about the minimap, read and closed", 5f);

            game.Travel(Places.PelkosCorner.Position, until: () => game.Shown("OK") is not null);
            game.WaitUntil(() => game.Shown("OK") is not null, "Pelko's conversation");
            game.WaitUntil(() => Shows(game, "Line").StartsWith("Pelko : Vosi!", StringComparison.Ordinal), "Pelko's first line in his cloud", 5f);
            ReadThrough(game, "OK");
            game.WaitUntil(() => Summary(game) == "Walk to Galvet's yard", "the next objective");
            game.Travel(Places.GalvetsYard.Position, until: () => game.Shown("OK") is not null);
            game.WaitUntil(() => game.Shown("OK") is not null, "Galvet's conversation");
            ReadThrough(game, "OK");

            game.WaitUntil(() => game.Shown("Continue") is not null, "the mission complete screen");
            Assert.Equal("Reward : 100$", Shows(game, "Reward"));
            game.Press("Continue");
            game.WaitUntil(() => game.Runtime.Input.PointerCaptured && game.Shown("Go") is { } card && card.IsInteractable, "free roam's street card", 20f);
            game.Press("Go");
            game.WaitUntil(() => Shows(game, "Cash") == "$150", $"the reward in the cash on the HUD, which shows {Shows(game, "Cash")}", 5f);

            // Galvet's errand asks for more cash than the first day paid.
            game.Travel(Places.GalvetsGate.Position, until: () => game.Shown("Next") is not null);
            ReadThrough(game, "Yes");
            game.WaitUntil(() => Shows(game, "Needs").Contains("Cash: 200", StringComparison.Ordinal), "the shortfall to be listed");
            game.Press("OK");

            // The notes blowing about the pavement make up the difference.
            foreach (var spot in Places.LooseNotes)
                game.Travel(spot.Position);
            game.WaitUntil(() => Shows(game, "Cash") == "$210", "the notes to count up", 10f);

            game.Travel(Places.GalvetsGate.Position, until: () => game.Shown("Next") is not null);
            ReadThrough(game, "Yes");
            game.WaitUntil(() => Summary(game) == "Pick up the envelopes by the fish market", "the errand to start");
            Assert.Equal("$210", Shows(game, "Cash"));

            game.Travel(Places.FishMarket.Position);
            Assert.Equal("0", Shows(game, "ObjectiveCount"));
            foreach (var envelope in game.Runtime.FindAll<PickItems>().Where(p => p.ItemName == "Envelopes").ToList())
                game.WalkTo(envelope.Transform.Position, reach: 0.8f);
            game.WaitUntil(() => Summary(game).StartsWith("Load two crates", StringComparison.Ordinal), "the crates step");
            Assert.Equal("3", Shows(game, "ObjectiveCount"));

            // Each crate: come down the pavement to the nearest one left, lift it with E, carry it behind the van and set it down.
            var hold = Places.GalvetsVan.Position + new Vector3(3.3f, 0, 0);
            foreach (var drop in new[] { hold + new Vector3(0, 0, 0.6f), hold + new Vector3(0, 0, -0.6f) })
            {
                game.Travel(Places.ChandlersDoor.Position + new Vector3(2.5f, 0, 4f));
                var crate = game.Runtime.FindAll<Lowtide.Engine.Physics.Rigidbody>()
                    .Where(b => b.Object.Name.StartsWith(DynamicObjectsZone.CrateMark, StringComparison.Ordinal) && Vector3.Distance(b.Transform.Position, hold) > 3f)
                    .MaxBy(b => b.Transform.Position.Z)!;
                game.WalkTo(crate.Transform.Position + new Vector3(0, 0, 0.9f), reach: 0.3f, until: () => game.Shown("Lift") is not null);
                game.WaitUntil(() => game.Shown("Lift") is not null, "the lift button before the crate", 3f);
                game.Hold(KeyMap.Interact, 0.1f);
                game.WalkTo(drop, reach: 0.3f);
                game.Hold(KeyMap.Interact, 0.1f);
                game.Run(1f);
            }

            game.WaitUntil(() => Summary(game) == "Take the envelopes back to Galvet", "both crates to be counted behind the van");
            game.WalkTo(Places.GalvetsYard.Position, until: () => game.Shown("Continue") is not null);
            game.WaitUntil(() => game.Shown("Continue") is not null, "the errand's complete screen");
            Assert.Equal("Reward : 250$", Shows(game, "Reward"));
            game.Press("Continue");
            game.Run(2f);
        }

        // The application starts again on the same data: the cash and both missions are still the player's.
        using var again = Driver.Start(dataDirectory: data);
        again.Press("Go", 15f);
        again.WaitUntil(() => Shows(again, "Cash") == "$460", "the saved cash on the HUD");
        Assert.Null(again.Shown("Skip"));
        Assert.Equal(1, again.Runtime.Preferences.GetInt("MainStoryMissionCompleted1"));
        Assert.Equal(1, again.Runtime.Preferences.GetInt("SideMissionCompleted1"));
    }
}
