/*
 * Plays two story paths headlessly against a real Runtime, advancing it in fixed ticks. Street is
 * the driver: Open builds the runtime, lets a test seed the saved preferences, then Load registers
 * and loads the open world with a hub, a player and a starting inventory. From there a test
 * alternates between moving the player, pressing buttons found by their label and letting time
 * run, and reads the result from the hub, the UI and the preferences. The order matters, since
 * each step relies on zones, panels and timers the previous ticks have brought up.
 */
using System.Numerics;
using Lowtide.Content.Missions;
using Lowtide.Engine;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Lowtide.Game.Player;
using Lowtide.Game.Ui;
using Microsoft.Extensions.Logging.Abstractions;
using static Lowtide.Game.Core.GameManager;

namespace Lowtide.Game.Tests;

/// <summary>The first mission and Galvet's van played as a player would: walking into zones and pressing the buttons shown.</summary>
public sealed class StoryPlaythroughTests
{
    sealed class Street
    {
        public required Runtime Runtime { get; init; }
        /// <summary>
        /// Filled by the scene callback in Load, so Hub, Ui and Player can be read only once Open
        /// has run. Loading the scene again runs the callback again and puts a new hub here.
        /// </summary>
        GameManager? hub;

        public GameManager Hub => hub!;
        public UIController Ui => Hub.uicontroller!;
        public PlayerScript Player => Hub.player!;

        /// <summary>
        /// Runs the seeding callback before Load, so the hub and its managers meet the saved
        /// progress when the scene is built rather than after they have started.
        /// </summary>
        public static Street Open(Action<SavedGame>? saved = null)
        {
            var street = new Street { Runtime = new Runtime(new RuntimeOptions { RethrowCallbackErrors = true, Log = new Log(NullLogger.Instance) }) };
            saved?.Invoke(street.Runtime.Preferences);
            street.Load();
            return street;
        }

        public void Load()
        {
            Runtime.Scenes.Register(UIController.OpenWorldScene, "OpenWorld", s =>
            {
                var player = s.Create("Player");
                player.Tag = LevelManager.PlayerTag;
                // The body is kinematic and without gravity, so the player stays exactly where
                // WalkTo puts him, while the collider still gives him a shape that zones can meet.
                player.Add(new Rigidbody { IsKinematic = true, UseGravity = false });
                player.Add(new CapsuleCollider { Radius = 0.3f, Height = 1.8f });
                var start = s.Create("Start").Transform;
                start.Position = new Vector3(-44f, 0f, -30f);
                hub = new GameManager
                {
                    player = player.Add(new PlayerScript()),
                    playerObject = player,
                    player_Cam = s.Create("PlayerCamera"),
                    defaultSpawnPoints = [start],
                    playerInventory =
                    [
                        new PlayerInventory { resourceName = ResourceType.Cash, resourceValue = 50 },
                        new PlayerInventory { resourceName = ResourceType.LockPicks },
                    ],
                };
                // The hub is wired to the rest of the scene before it is added to an object, so
                // its references are in place by the time it becomes a live component.
                PlaySetup.Wire(s, hub);
                s.Create(GameManager.ObjectName).Add(hub);
            });
            Runtime.Scenes.LoadNow(UIController.OpenWorldScene);
            Seconds(0.1f);
        }

        public void Seconds(float seconds)
        {
            // Time passes in steps of 0.02, so 0.1 seconds is about five ticks. Because the clock
            // can be slowed or stopped by the game, this counts ticked time and not necessarily
            // play time.
            for (var t = 0f; t < seconds; t += 0.02f)
                Runtime.Tick(0.02f);
        }

        /// <summary>
        /// Sets the position outright instead of steering, then ticks for 0.1 seconds so the zone
        /// at the destination can notice the player. Nothing between the two points is touched.
        /// </summary>
        public void WalkTo(Vector3 at)
        {
            Player.Transform.Position = at;
            Seconds(0.1f);
        }

        /// <summary>Presses the shown button with that label text, as a click would.</summary>
        public void Press(string label)
        {
            // The label is matched on the button's child Text, among buttons both shown and
            // interactable. Exactly one may match: none means the expected panel is not up, and
            // two would make the press ambiguous, so both fail with the count found.
            var button = Runtime.FindAll<Button>()
                .Where(b => b.IsShown && b.Interactable && b.Object.GetInChildren<Text>()?.Value == label)
                .ToList();
            Assert.True(button.Count == 1, $"expected one shown \"{label}\" button, found {button.Count}");
            button[0].onClick.Invoke();
            Seconds(0.1f);
        }

        /// <summary>Pages through a conversation with Next until OK is all that is left, then presses OK.</summary>
        public void TalkThrough()
        {
            // The loop looks for Next by object name while Press finds it by label, so both must
            // read Next. Ten pages is the limit; a conversation that goes on longer fails at the
            // OK press instead of looping for good.
            for (var i = 0; i < 10 && Runtime.FindAll<Button>().Any(b => b.IsShown && b.Name == "Next"); i++)
                Press("Next");
            Press("OK");
        }
    }

    /// <summary>
    /// Starts from empty preferences, so mission one begins by itself behind its film. Movement
    /// stays locked until Start is pressed, and the summary text is the witness that each goal has
    /// given way to the next.
    /// </summary>
    [Fact]
    public void The_first_mission_runs_from_its_intro_through_a_fight_to_its_reward_and_opens_the_second()
    {
        var street = Street.Open();
        Assert.Equal(1, GameManager.currentActiveLevel);
        var film = street.Hub.allMissions[0].Intro_CutScenes[0];
        Assert.True(film.ActiveSelf);
        street.Seconds(2f);
        street.Ui.SkipVideo();

        // The mission's own intro: two scenes of a second, their own seconds, the fade and four on black.
        street.Seconds(22f);
        street.Press("Got it");
        Assert.True(street.Player.MovementLocked);
        street.Press("Start");
        Assert.False(street.Player.MovementLocked);
        Assert.Equal("Find Pelko on his corner by the fish market", street.Ui.SummaryPointText!.Value);

        street.WalkTo(Places.PelkosCorner.Position);
        street.TalkThrough();
        Assert.StartsWith("Deal with Galvet's collector", street.Ui.SummaryPointText.Value, StringComparison.Ordinal);
        var collector = street.Runtime.Find("Galvet's Collector")!.Get<Lowtide.Game.World.EnemyAI_Alternate>()!;
        // Strikes land back to back with no tick between them, so the collector cannot answer. The
        // tick after the loop lets the mission react to his death.
        while (!collector.isDead)
            collector.GetHit(25, showBlood: false, isGun: false);
        street.Seconds(0.1f);

        Assert.Equal("Go back to Pelko", street.Ui.SummaryPointText.Value);
        // The player still stands on Pelko's corner after the fight, so he goes off to the yard
        // first; the walk back is then a new arrival at the zone.
        street.WalkTo(Places.GalvetsYard.Position);
        street.Seconds(0.5f);
        street.WalkTo(Places.PelkosCorner.Position);
        street.TalkThrough();
        street.WalkTo(Places.GalvetsYard.Position);
        street.TalkThrough();
        street.Seconds(2f);

        Assert.True(street.Ui.LevelCompletePanel!.ActiveInHierarchy);
        // The inventory began with 50 cash, so 150 means the mission paid 100.
        Assert.Equal(150f, street.Hub.CheckResourceValue(ResourceType.Cash));
        Assert.Equal(1, street.Runtime.Preferences.GetInt("MainStoryMissionUnlocked2"));
        street.Press("Continue");
        street.Seconds(1.5f);
        Assert.Equal(0, GameManager.currentActiveLevel);
    }

    /// <summary>
    /// The two rows sit either side of the errand's price: 150 is refused and 200 is enough. Money
    /// is only a condition for entry, so the balance is the same afterwards in both cases, and an
    /// accepted errand also hands over two lock picks.
    /// </summary>
    [Theory]
    [InlineData(150f, false)]
    [InlineData(200f, true)]
    public void The_errand_is_taken_at_its_marker_only_by_a_player_with_money_of_his_own_and_costs_him_nothing(float cash, bool taken)
    {
        // Marks the film and map hint as seen and five main missions as completed, so play opens
        // without mission one's intro. The saved cash takes the place of the 50 given in Load.
        var street = Street.Open(store =>
        {
            store.SetInt(MissionKeys.Level1CompletedOnce, 1);
            store.SetInt(UIController.StoryVideoKey, 1);
            store.SetInt(UIController.MapHintKey, 1);
            for (var n = 1; n <= 5; n++)
                store.SetInt("MainStoryMissionCompleted" + n, 1);
            store.SetInt("SideMissionUnlocked1", 1);
            store.SetFloat(ResourceType.Cash, cash);
        });
        street.Seconds(3.5f);
        street.Press("Got it");

        street.WalkTo(Places.HarbourDeli.Position);
        street.Press("Next");
        street.Press("Take it");

        var errand = street.Hub.sideMissions[0];
        // Active levels count from 1 in the order of allMissions, with 0 for none, hence the + 1.
        // In the refused row this only requires that the errand is not the active level.
        Assert.Equal(taken, GameManager.currentActiveLevel == street.Hub.allMissions.IndexOf(errand) + 1);
        Assert.Equal(!taken, street.Ui.insufficientResourcesPanel!.ActiveInHierarchy);
        Assert.Equal(cash, street.Hub.CheckResourceValue(ResourceType.Cash));
        Assert.Equal(taken ? 2f : 0f, street.Hub.CheckResourceValue(ResourceType.LockPicks));
        if (taken)
            Assert.StartsWith("Load two crates", street.Ui.SummaryPointText!.Value, StringComparison.Ordinal);
    }
}
