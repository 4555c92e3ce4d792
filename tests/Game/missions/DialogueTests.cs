/*
 * Walks a player into conversation points and checks what the speech clouds, pictures, summary
 * line and entry fees do. WithPoint builds a trigger zone at Spot with a hidden panel, and lets
 * each test set the lines and requirements. Entering the zone opens the talk; the tests then make
 * the point the hub's currentAreaOfBreak and call ConversationUpdate for Next and
 * ConversationComplete for OK. A test that enters twice goes through Leave, because a point does
 * not reopen at once.
 */
using System.Numerics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using static Lowtide.Game.Core.GameManager;

namespace Lowtide.Game.Tests;

public sealed class DialogueTests
{
    static readonly Vector3 Spot = new(-60f, 0f, -60f);
    /// <summary>
    /// 30 units from Spot, far outside the 3-unit zone.
    /// </summary>
    static readonly Vector3 Away = new(-90f, 0f, -60f);

    static void Returning(SavedGame store)
    {
        store.SetInt(MissionKeys.Level1CompletedOnce, 1);
        store.SetInt("StoryVideoDisplayed", 1);
    }

    /// <summary>Out of the zone for longer than a step along its edge takes.</summary>
    static void Leave(PlayWorld play)
    {
        play.WalkTo(Away);
        play.Seconds(TriggerActionScript_Old.EdgeSeconds + 0.1f);
    }

    /// <summary>
    /// The point is built inside Start's callback, so setUp has filled in its lines before Start
    /// returns.
    /// </summary>
    static (PlayWorld, TriggerActionScript_Old) WithPoint(Action<TriggerActionScript_Old> setUp)
    {
        TriggerActionScript_Old? point = null;
        var play = PlayWorld.Start(Returning, (_, s) =>
        {
            var o = s.Create("Pelko's corner");
            o.Transform.Position = Spot;
            o.Add(new BoxCollider { IsTrigger = true, Size = new(3f, 3f, 3f) });
            var panel = new SceneObject("Talk", o);
            panel.SetActive(false);
            // Next has to be the panel's first child: the tests look it up as GetChild(0).
            new SceneObject("Next", panel).Add(new Button());
            new SceneObject("OK", panel).Add(new Button());
            point = o.Add(new TriggerActionScript_Old { PointUI = panel, activatorTags = [LevelManager.PlayerTag] });
            setUp(point);
        });
        return (play, point!);
    }

    /// <summary>
    /// With two tags in a line, the expected speaker is the one named earlier. A tag need not open
    /// the line, as the third row shows, but its case must match.
    /// </summary>
    [Theory]
    [InlineData("Vosi : Pelko : who speaks?", Speakers.Vosi)]
    [InlineData("Pelko : ask Galvet : later", Speakers.Pelko)]
    [InlineData("So said Galvet : twice", Speakers.Galvet)]
    [InlineData("vosi : lower case is nobody", null)]
    public void The_first_tag_found_picks_the_speaker(string line, string? speaker) => Assert.Equal(speaker, Speakers.Of(line));

    [Fact]
    public void A_conversation_shows_each_line_in_its_speakers_cloud_and_ok_gives_the_player_back()
    {
        var (play, point) = WithPoint(p => p.PointText = ["Pelko : The van is late.", "Vosi : Then we wait.", "Galvet : No, you go."]);
        play.WalkTo(Spot);
        Assert.True(play.Shown(point.PointUI));
        Assert.True(play.World.Player.MovementLocked);
        // The other speakers share one picture frame, so the test asks which picture in it is
        // active.
        Assert.Same(play.Ui.PelkoChar, Visible(play.Ui.charImage_Others!));

        // The hub's Next and OK act on this point, so it is set before either is called.
        play.Hub.currentAreaOfBreak = point;
        play.Hub.ConversationUpdate();
        Assert.True(play.Shown(play.Ui.VosiConvoCloud!.Object));
        Assert.False(play.Shown(play.Ui.OtherConvoCloud!.Object));
        // Lines are typed out over time; one second is enough for this one to be complete.
        play.Seconds(1f);
        Assert.Equal("Vosi : Then we wait.", play.Ui.Vosi_Convo!.Value);
        play.Hub.ConversationUpdate();
        Assert.Same(play.Ui.Galvet, Visible(play.Ui.charImage_Others!));
        // On the third and last line there is nothing to go on to, so Next is hidden.
        Assert.False(point.PointUI!.Transform.GetChild(0).Object.ActiveSelf);

        play.Hub.ConversationComplete();
        Assert.False(play.Shown(point.PointUI));
        Assert.False(play.World.Player.MovementLocked);
        Assert.True(play.Shown(play.Ui.InGameUI));
    }

    [Fact]
    public void A_talk_read_through_does_not_open_again_as_the_player_steps_along_the_zone_s_edge_but_does_once_he_has_been_away()
    {
        var (play, point) = WithPoint(p => p.PointText = ["Pelko : Cousin!"]);
        // The zone reaches 1.5 units from its centre, so 1.45 is just inside and the later step of
        // 0.3, to 1.75, is past the edge.
        var edge = Spot + new Vector3(1.45f, 0, 0);
        play.WalkTo(edge);
        play.Hub.currentAreaOfBreak = point;
        play.Hub.ConversationComplete();
        Assert.False(play.Shown(point.PointUI));

        // Out over the edge and back in a moment later, as a walk along it goes.
        play.WalkTo(edge + new Vector3(0.3f, 0, 0));
        play.WalkTo(edge);
        Assert.False(play.Shown(point.PointUI));
        Assert.False(play.World.Player.MovementLocked);

        // Away for a while, then back: he is talked to again.
        Leave(play);
        play.WalkTo(Spot);
        Assert.True(play.Shown(point.PointUI));
    }

    [Fact]
    public void The_speech_clouds_stay_hidden_until_a_point_opens_and_then_show_that_points_own_line()
    {
        // Two points share the clouds; the one placed last must not speak for the one the player walks into.
        var (play, point) = WithPoint(p => p.PointText = ["Pelko : The van is late."]);
        Assert.False(play.Shown(play.Ui.OtherConvoCloud!.Object) || play.Shown(play.Ui.VosiConvoCloud!.Object));
        Assert.False(play.Shown(play.Ui.charImage_Others!.Object));
        var galvet = new SceneObject("Galvet's yard", point.Object);
        // The yard is a child of the first point, so the offset Away - Spot places it at Away in
        // the world.
        galvet.Transform.LocalPosition = Away - Spot;
        galvet.Add(new BoxCollider { IsTrigger = true, Size = new(3f, 3f, 3f) });
        var panel = new SceneObject("Talk", galvet);
        panel.SetActive(false);
        galvet.Add(new TriggerActionScript_Old { PointUI = panel, PointText = ["Galvet : Who sent you?"], activatorTags = [LevelManager.PlayerTag] });
        // The second point is added after the world has started. Two steps give it time to start
        // up, which must not bring up the clouds.
        play.Steps(2);
        Assert.False(play.Shown(play.Ui.OtherConvoCloud.Object));

        play.WalkTo(Spot);
        play.Seconds(1f);
        Assert.True(play.Shown(play.Ui.OtherConvoCloud.Object));
        Assert.Same(play.Ui.PelkoChar, Visible(play.Ui.charImage_Others));
        Assert.Equal("Pelko : The van is late.", play.Ui.Others_Convo!.Value);

        play.Hub.currentAreaOfBreak = point;
        play.Hub.ConversationComplete();
        Assert.False(play.Shown(play.Ui.OtherConvoCloud.Object) || play.Shown(play.Ui.charImage_Others.Object));
    }

    [Fact]
    public void A_point_opens_on_its_first_line_and_a_talk_read_to_its_end_starts_again_from_the_top()
    {
        var (play, point) = WithPoint(p => p.PointText = ["Pelko : The van is late.", "Vosi : Then we wait."]);
        // The first line is already loaded into the typing component before the player walks in.
        Assert.Equal("Pelko : The van is late.", play.Ui.Others_Convo!.Object.Get<Game.Ui.AutoType>()!.story);

        play.WalkTo(Spot);
        play.Hub.currentAreaOfBreak = point;
        // Moves to the second and last line, so the point is left at its end before the return
        // visit.
        play.Hub.ConversationUpdate();
        play.Hub.ConversationComplete();
        Leave(play);
        play.WalkTo(Spot);
        play.Seconds(1f);

        // Not the closing line typed again: the first line, with Next to go on.
        Assert.Equal("Pelko : The van is late.", play.Ui.Others_Convo.Value);
        Assert.False(play.Shown(play.Ui.VosiConvoCloud!.Object));
        Assert.True(point.PointUI!.Transform.GetChild(0).Object.ActiveSelf);
        play.Hub.ConversationUpdate();
        play.Seconds(1f);
        Assert.Equal("Vosi : Then we wait.", play.Ui.Vosi_Convo!.Value);
    }

    [Fact]
    public void A_one_line_conversation_sets_the_summary_on_entry_and_next_does_nothing()
    {
        var (play, point) = WithPoint(p => (p.PointText, p.SummaryPoint) = (["Pelko : Go."], "Meet Pelko at the pier"));
        play.WalkTo(Spot);
        play.Hub.currentAreaOfBreak = point;

        play.Hub.ConversationUpdate();

        Assert.Equal("Meet Pelko at the pier", play.Ui.SummaryPointText!.Value);
        // storyIndex ends at 1, the number of lines, so Next has not run past the end of the talk.
        Assert.Equal(1, point.storyIndex);
    }

    /// <summary>
    /// The player starts with 50 cash: two entries at 20 leave 10, and the third is refused without
    /// taking the rest.
    /// </summary>
    [Fact]
    public void A_consumable_entry_fee_is_paid_on_every_entry_and_a_shortfall_keeps_the_point_shut()
    {
        var (play, point) = WithPoint(p =>
        {
            p.PointText = ["Pelko : Pay up."];
            p.POIRequirements = [new ResourceRequirements { resourceName = ResourceType.Cash, requiredValue = 20, consumable = true }];
        });

        play.WalkTo(Spot);
        Leave(play);
        play.WalkTo(Spot);
        Assert.Equal(10f, play.Hub.CheckResourceValue(ResourceType.Cash));
        // The second entry left the panel open. Closing it by hand means that a panel seen at the
        // end could only come from the third entry.
        point.PointUI!.SetActive(false);
        Leave(play);
        play.WalkTo(Spot);

        Assert.Equal(10f, play.Hub.CheckResourceValue(ResourceType.Cash));
        Assert.False(play.Shown(point.PointUI));
        // The message names the full price of 20, not the 10 that is missing.
        Assert.Equal(LevelManager.DefaultShortfallText + " Cash: 20", play.Ui.insufficientResourcesPanelText!.Value);
    }

    /// <summary>
    /// The requirement asks for 3 crates of mission progress, but no mission is running, so it is
    /// passed over and the point opens.
    /// </summary>
    [Fact]
    public void A_mission_progress_requirement_never_blocks_in_free_roam()
    {
        var (play, point) = WithPoint(p =>
        {
            p.PointText = ["Galvet : Done?"];
            p.POIRequirements = [new ResourceRequirements { resourceName = "Crates", requiredValue = 3, requirementType = ResourceRequirements.RequirementType.LevelBased }];
        });

        play.WalkTo(Spot);

        Assert.True(play.Shown(point.PointUI));
    }

    [Fact]
    public void A_page_point_shows_its_pages_and_hides_next_on_the_last()
    {
        var panel = new SceneObject("Pages");
        var text = new SceneObject("PointText", panel).Add(new Text());
        var next = new SceneObject("Next", panel);
        var pages = new TriggerActionScript { PointUI = panel, PointText = ["one", "two", "three"] };

        // Starting at page 0, the first call shows page 1 and the second page 2. The third has no
        // page left and changes nothing, so text_Index stays at 2.
        pages.UpdatePointText();
        Assert.Equal("two", text.Value);
        pages.UpdatePointText();
        pages.UpdatePointText();

        Assert.Equal("three", text.Value);
        Assert.False(next.ActiveSelf);
        Assert.Equal(2, pages.text_Index);
    }

    /// <summary>
    /// Looks at each picture's own active flag, not the frame's, so it can name a picture even
    /// while the frame is hidden. Gives null when none is active.
    /// </summary>
    static SceneObject? Visible(Image frame) =>
        frame.Transform.Children.Select(c => c.Object).FirstOrDefault(o => o.CompareTag(Speakers.PictureTag) && o.ActiveSelf);
}
