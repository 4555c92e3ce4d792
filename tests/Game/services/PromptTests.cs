/*
 * Covers the two prompts run by SC_Manager, leaving the game and rating it, together with the
 * stored yes-or-no helper the rating prompt relies on. The first tests use the full OfferWorld
 * because the prompts touch the clock, controls, motor and minimap. The rating link test builds a
 * bare runtime with its own data directory, so that it can choose the address file. Results are
 * read from panel visibility, the preferences and the recorded links.
 */
using Lowtide.Game.Services;

namespace Lowtide.Game.Tests;

public sealed class PromptTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_on_the_exit_prompt_puts_time_controls_and_minimap_back_as_they_were_the_pause_screen_included(bool paused)
    {
        var w = OfferWorld.Start();
        var ui = w.Play.Ui;
        if (paused)
            ui.PauseGame();
        // Taken after the optional pause, so in the paused row the values to come back are those
        // of the pause screen, with the clock at 0.
        var (scale, controls, minimap) = (w.Play.Runtime.Clock.TimeScale, ui.controls!.ActiveSelf, w.Minimap.Enabled);
        Assert.Equal(paused, ui.PausePanel!.ActiveSelf);

        // Asked twice on purpose: the second call finds everything already frozen and must not
        // save that as the state to return to.
        w.Prompts.ExitPanelEvent();
        w.Prompts.ExitPanelEvent();
        Assert.True(w.Prompts.EP_Root!.ActiveSelf);
        Assert.Equal(0f, w.Play.Runtime.Clock.TimeScale);
        Assert.False(ui.controls.ActiveSelf);
        Assert.False(w.Minimap.Enabled);
        Assert.Equal(0f, w.Motor.timeScale);

        w.Prompts.EP_NoEvent();
        w.Play.Seconds(1.1f);

        Assert.False(w.Prompts.EP_Root.ActiveSelf);
        Assert.False(w.Prompts.isExitCall);
        Assert.Equal(scale, w.Play.Runtime.Clock.TimeScale);
        Assert.Equal(controls, ui.controls.ActiveSelf);
        Assert.Equal(minimap, w.Minimap.Enabled);
        Assert.Equal(paused, ui.PausePanel.ActiveSelf);
        // The motor keeps a time scale of its own, so it is checked apart from the clock: still 0
        // under the pause screen, 1 in play.
        Assert.Equal(paused ? 0f : 1f, w.Motor.timeScale);
    }

    /// <summary>
    /// With two levels unlocked the prompt shows each time and the count stays at 0. Otherwise the
    /// fourth call shows it and resets the count: starting from 2, the calls give 3, show and 0, 1,
    /// 2, which is why the last row ends on 2.
    /// </summary>
    [Theory]
    [InlineData(2, 0, new[] { true, true, true, true }, 0)]
    [InlineData(3, 0, new[] { false, false, false, true }, 0)]
    [InlineData(5, 2, new[] { false, true, false, false }, 2)]
    public void The_rate_prompt_comes_every_time_before_mission_two_and_otherwise_every_fourth_time(int unlocked, int played, bool[] shows, int playedAfter)
    {
        var w = OfferWorld.Start();
        var store = w.Play.Runtime.Preferences;
        store.SetInt(SC_Manager.LevelsUnlockedKey, unlocked);
        store.SetInt(SC_Manager.PlayedLevelsKey, played);

        foreach (var shown in shows)
        {
            // Hidden before each call, since a prompt left open by the previous round would pass
            // for a new one.
            w.Prompts.RPU_Root!.SetActive(false);
            w.Prompts.RateUsPanelEvent();
            Assert.Equal(shown, w.Prompts.RPU_Root.ActiveSelf);
        }

        Assert.Equal(playedAfter, store.GetInt(SC_Manager.PlayedLevelsKey));
    }

    /// <summary>
    /// A null address writes no file and gives NotSet. Schemes such as file and javascript are
    /// refused, and the https address is opened. The prompt is ended in all four cases, whether or
    /// not a link could be opened.
    /// </summary>
    [Theory]
    [InlineData(null, LinkResult.NotSet)]
    [InlineData("file:///etc/passwd", LinkResult.Refused)]
    [InlineData("javascript:alert(1)", LinkResult.Refused)]
    [InlineData("https://lowtide.example/store", LinkResult.Opened)]
    public void Rating_ends_the_prompt_for_good_and_opens_only_a_web_address_else_says_why(string? address, LinkResult result)
    {
        var data = Directory.CreateTempSubdirectory().FullName;
        try
        {
            if (address is not null)
                File.WriteAllText(Path.Combine(data, Links.FileName), $$"""{"store": "{{address}}"}""");
            var runtime = new Engine.Runtime(new Engine.RuntimeOptions { DataDirectory = data, RethrowCallbackErrors = true });
            // The opener is shared through a static, and the check below expects at most this
            // case's link in it, so it must hold none from an earlier case.
            var opened = (RecordedLinks)Links.Opener;
            var prompts = runtime.Spawn(new Engine.Scenes.SceneObject("Prompts")).Add(new SC_Manager
            {
                RPU_Root = new Engine.Scenes.SceneObject("RateUs"),
                RPU_Notice = new Engine.Scenes.SceneObject("Notice").Add(new Engine.Ui.Text()),
            });
            runtime.Tick(0.02f);

            prompts.RPU_RateUS();

            Assert.Equal(result == LinkResult.Opened ? [new Uri(address!)] : [], opened.Opened);
            Assert.Equal(Links.Notice(result) ?? "", prompts.RPU_Notice!.Value);
            Assert.False(PlayerPrefsX.GetBool(runtime.Preferences, SC_Manager.ShowRateUsKey, true));
            // Two unlocked levels would normally bring the prompt up on each call, so its staying
            // hidden shows that the stored refusal comes first.
            runtime.Preferences.SetInt(SC_Manager.LevelsUnlockedKey, 2);
            prompts.RPU_Root!.SetActive(false);
            prompts.RateUsPanelEvent();
            Assert.False(prompts.RPU_Root.ActiveSelf);
            runtime.Shutdown();
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// In the rows with a stored value the fallback is the opposite of the expected answer, so
    /// returning the default by mistake would fail: 2 reads as no despite a default of yes, and 1
    /// as yes despite a default of no.
    /// </summary>
    [Theory]
    [InlineData(null, true, true)]
    [InlineData(2, true, false)]
    [InlineData(1, false, true)]
    public void A_stored_yes_or_no_reads_1_as_yes_and_anything_else_as_no_with_the_default_only_when_missing(int? stored, bool fallback, bool read)
    {
        var store = new Engine.Runtime().Preferences;
        if (stored is { } value)
            store.SetInt("x", value);
        Assert.Equal(read, PlayerPrefsX.GetBool(store, "x", fallback));
    }
}
