/*
 * Walks one mission giver from offer to outcome: entering its marker opens the description,
 * conversation calls page it, accept it or decline it, and completion or failure records a result.
 * Tests start from WithMission, which prepares the second main mission before the world comes
 * alive; the start-up test builds its own world around the first. They then move the player or
 * call the mission directly and read back panels, hub and saved store. The active level and spawn
 * state are static on GameManager, so they are read from the type.
 */
using System.Numerics;
using Lowtide.Game.Core;
using static Lowtide.Game.Core.GameManager;

namespace Lowtide.Game.Tests;

public sealed class MissionGiverTests
{
    static readonly Vector3 Marker = new(40f, 0f, -40f);
    /// <summary>
    /// Twenty units off on both X and Z, far enough to close the card, unlike the small step over
    /// the marker's edge used further down.
    /// </summary>
    static readonly Vector3 Away = new(60f, 0f, -60f);

    /// <summary>
    /// Mission keys count from one, so this unlocks the mission at index 1 of mainStoryMissions,
    /// the one World.Main(2) returns.
    /// </summary>
    static void SecondUnlocked(SavedGame store)
    {
        store.SetInt(MissionKeys.Level1CompletedOnce, 1);
        store.SetInt("MainStoryMissionUnlocked2", 1);
    }

    /// <summary>
    /// Describe runs before setUp, so a test can override what the description set. With no pages
    /// given, the three defaults apply, which take two turns to reach the last.
    /// </summary>
    static PlayWorld WithMission(Action<LevelManager>? setUp = null, params string[] pages) =>
        PlayWorld.Start(SecondUnlocked, (hub, _) =>
        {
            PlayWorld.Describe(hub.mainStoryMissions[1], Marker, pages.Length > 0 ? pages : ["Meet Pelko.", "Bring the van.", "Ready?"]);
            setUp?.Invoke(hub.mainStoryMissions[1]);
        });

    /// <summary>
    /// Cash starts at 50 and is first spent to zero, so the balance is exactly the cash argument.
    /// With 300 against a required 500 the mission is refused and nothing is taken; with 600 it
    /// starts and leaves 600, or 100 when the requirement is consumable (600 - 500).
    /// </summary>
    [Theory]
    [InlineData(300f, false, false, 300f)]
    [InlineData(600f, false, true, 600f)]
    [InlineData(600f, true, true, 100f)]
    public void A_mission_starts_only_when_its_requirement_is_met_and_pays_it_when_consumable(float cash, bool consumable, bool starts, float left)
    {
        var play = WithMission(m => m.resourceRequirements = [new ResourceRequirements { resourceName = ResourceType.Cash, requiredValue = 500, consumable = consumable }]);
        play.Hub.UseResource(ResourceType.Cash, 50f);
        play.Hub.AddResource(ResourceType.Cash, cash);
        var mission = play.World.Main(2);

        play.WalkTo(Marker);
        mission.ConversationCompleted_OK();

        Assert.Equal(starts, GameManager.currentActiveLevel == 2);
        Assert.Equal(left, play.Hub.CheckResourceValue(ResourceType.Cash));
        Assert.Equal(!starts, play.Shown(play.Ui.insufficientResourcesPanel));
        if (!starts)
            Assert.Equal(LevelManager.DefaultShortfallText + " Cash: 500", play.Ui.insufficientResourcesPanelText!.Value);
        else
            Assert.True(mission.LevelDesignSet!.ActiveSelf);
    }

    [Fact]
    public void Starting_a_mission_puts_the_free_roam_talk_away_so_it_takes_no_presses_meant_for_the_mission()
    {
        var play = WithMission();
        var freeRoam = play.Hub.NoActiveMissionPoint!;
        Assert.True(freeRoam.Object.ActiveInHierarchy);
        // Set by hand so that the null check at the end proves the start cleared it; a field that
        // was never set would pass too.
        play.Hub.currentAreaOfBreak = freeRoam;

        play.WalkTo(Marker);
        play.World.Main(2).ConversationCompleted_OK();

        Assert.Equal(2, GameManager.currentActiveLevel);
        Assert.False(freeRoam.Object.ActiveInHierarchy);
        Assert.Null(play.Hub.currentAreaOfBreak);
    }

    /// <summary>
    /// Cash is 50 against 100, so it is listed, as is LockPicks at 2.5, in array order. The Rope
    /// entry between them is absent from the expected text.
    /// </summary>
    [Fact]
    public void Every_missing_requirement_is_listed_in_order()
    {
        var play = WithMission(m => m.resourceRequirements =
        [
            new ResourceRequirements { resourceName = ResourceType.Cash, requiredValue = 100 },
            new ResourceRequirements { resourceName = "Rope", requiredValue = 9 },
            new ResourceRequirements { resourceName = ResourceType.LockPicks, requiredValue = 2.5f },
        ]);

        play.World.Main(2).ConversationCompleted_OK();

        Assert.Equal(LevelManager.DefaultShortfallText + " Cash: 100 LockPicks: 2.5", play.Ui.insufficientResourcesPanelText!.Value);
    }

    [Fact]
    public void The_description_pages_on_to_yes_and_no_and_starts_again_on_the_next_visit()
    {
        var play = WithMission();
        var mission = play.World.Main(2);

        play.WalkTo(Marker);
        Assert.Equal("Meet Pelko.", play.Page(mission));
        Assert.True(play.World.Player.MovementLocked);
        // ConversationUpdate takes no mission as an argument, so which card is open is hub state;
        // it is checked before pages turn and must be null after leaving.
        Assert.Same(mission, play.Hub.currentLevelManager);
        Assert.False(play.Shown(play.Ui.InGameUI));
        play.Hub.ConversationUpdate();
        Assert.Equal("Bring the van.", play.Page(mission));
        play.Hub.ConversationUpdate();
        Assert.Equal("Ready?", play.Page(mission));
        Assert.True(play.Shown(mission.YesButt!.Object) && play.Shown(mission.NoButt!.Object));
        Assert.False(play.Shown(mission.NextButt!.Object));

        play.WalkTo(Away);
        Assert.False(play.World.Player.MovementLocked);
        Assert.Null(play.Hub.currentLevelManager);
        play.WalkTo(Marker);
        // Coming back has to reset both page and buttons, or the player would meet Yes and No on
        // the first page.
        Assert.Equal("Meet Pelko.", play.Page(mission));
        Assert.True(play.Shown(mission.NextButt.Object));
    }

    /// <summary>
    /// Next allows at most one turn: with three pages it is gone on the second, and the third is
    /// not reached. OK is offered in its place.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Off the boat." }, 0)]
    [InlineData(new[] { "Off the boat.", "Find Pelko." }, 1)]
    [InlineData(new[] { "Off the boat.", "Find Pelko.", "Never shown." }, 1)]
    public void A_mission_taken_up_at_start_up_offers_next_only_while_there_is_a_page_to_turn_to(string[] pages, int turns)
    {
        var play = PlayWorld.Start(scene: (hub, _) => PlayWorld.Describe(hub.mainStoryMissions[0], Marker, pages));
        var mission = play.World.Main(1);

        LevelManager.OfferRunningMission(play.Hub);
        for (var i = 0; i < turns; i++)
        {
            Assert.True(play.Shown(mission.NextButt!.Object));
            play.Hub.ConversationUpdate();
        }

        Assert.False(play.Shown(mission.NextButt!.Object));
        Assert.True(play.Shown(mission.OkButt!.Object));
        Assert.Equal(pages[Math.Min(turns, pages.Length - 1)], play.Page(mission));
    }

    [Fact]
    public void No_closes_the_description_frees_the_player_and_the_marker_offers_again_on_re_entry()
    {
        var play = WithMission();
        var mission = play.World.Main(2);
        play.WalkTo(Marker);
        play.Hub.ConversationUpdate();
        play.Hub.ConversationUpdate();

        // Declined from the last page, so the first page seen on return shows that re-entry
        // rewinds the description.
        mission.ConversationDeclined();

        Assert.False(play.Shown(mission.LevelDescription_Panel));
        Assert.False(play.World.Player.MovementLocked);
        Assert.True(play.Shown(play.Ui.InGameUI));
        Assert.Equal(0, GameManager.currentActiveLevel);
        play.WalkTo(Away);
        play.WalkTo(Marker);
        Assert.True(play.Shown(mission.LevelDescription_Panel));
        Assert.Equal("Meet Pelko.", play.Page(mission));
    }

    [Fact]
    public void Stepping_in_and_out_at_the_markers_edge_keeps_the_card_on_its_page_and_only_walking_away_closes_it()
    {
        var play = WithMission();
        var mission = play.World.Main(2);
        play.WalkTo(Marker);
        play.Hub.ConversationUpdate();
        // The player's capsule has a radius of 0.3, so 0.45 past the zone's edge leaves a gap of
        // 0.15: outside the marker, yet near enough that the card must stay open.
        var edge = new Vector3(mission.MarkerZone!.Bounds.Max.X + 0.45f, 0f, Marker.Z);

        for (var i = 0; i < 3; i++)
        {
            play.WalkTo(edge);
            Assert.True(play.Shown(mission.LevelDescription_Panel));
            play.WalkTo(Marker);
        }

        // Still the second page: had one of the three exits closed the card, re-entry would show
        // the first page again.
        Assert.Equal("Bring the van.", play.Page(mission));
        Assert.True(play.World.Player.MovementLocked);
        play.WalkTo(Away);
        Assert.False(play.Shown(mission.LevelDescription_Panel));
        Assert.False(play.World.Player.MovementLocked);
    }

    [Fact]
    public void A_one_page_description_offers_no_further_page()
    {
        var play = WithMission(null, "Only this.");
        var mission = play.World.Main(2);
        play.WalkTo(Marker);

        play.Hub.ConversationUpdate();

        Assert.Equal("Only this.", play.Page(mission));
        Assert.False(play.Shown(mission.YesButt!.Object));
    }

    [Fact]
    public void A_mission_started_without_player_control_keeps_the_player_frozen_and_the_hud_hidden()
    {
        var play = WithMission(m => m.enablePlayerControl = false);
        play.WalkTo(Marker);

        play.World.Main(2).ConversationCompleted_OK();

        Assert.Equal(2, GameManager.currentActiveLevel);
        Assert.True(play.World.Player.MovementLocked);
        Assert.False(play.Shown(play.Ui.InGameUI));
        Assert.False(play.World.IsShown(play.World.Main(2)));
        Assert.False(play.World.IsShown(play.World.Main(1)));
    }

    /// <summary>
    /// OnLevelComplete is called without starting the mission, so the result rests on the fields
    /// set here. LevelNo 7 ends the completion key, the unlocked mission's own number ends the
    /// unlock key, and cash is the starting 50 plus the reward of 150.
    /// </summary>
    [Fact]
    public void Completing_a_side_mission_records_it_pays_and_unlocks_what_follows()
    {
        var play = WithMission();
        var side = play.World.Side;
        side.LevelNo = 7;
        side.levelCompleteRewards = [new PlayerInventory { resourceName = ResourceType.Cash, resourceValue = 150 }];
        side.unlockMainStoryMissions = [play.World.Main(3)];
        side.levelCompletePlayerSpawnState = SpawnState.LastPosition;

        side.OnLevelComplete();

        Assert.Equal(1, play.World.Store.GetInt("SideMissionCompleted7"));
        Assert.Equal(1, play.World.Store.GetInt("MainStoryMissionUnlocked3"));
        Assert.Equal(200f, play.Hub.CheckResourceValue(ResourceType.Cash));
        Assert.Equal(SpawnState.LastPosition, GameManager.spawnState);
    }

    /// <summary>
    /// The saved value is read before the failure and compared after it, so the test holds whatever
    /// the key starts at. The counter shows that the fail event fires exactly once.
    /// </summary>
    [Fact]
    public void Failing_a_mission_changes_no_key_and_sets_where_the_player_wakes()
    {
        var play = WithMission(m => m.levelFailPlayerSpawnState = SpawnState.PoliceStation);
        var keys = play.World.Store.GetInt("MainStoryMissionCompleted2");
        var failed = 0;
        play.World.Main(2).levelFailEvent.Add(() => failed++);

        play.World.Main(2).OnLevelFail();

        Assert.Equal(keys, play.World.Store.GetInt("MainStoryMissionCompleted2"));
        Assert.Equal(SpawnState.PoliceStation, GameManager.spawnState);
        Assert.Equal(1, failed);
    }
}
