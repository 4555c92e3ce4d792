/*
 * Covers the heat level from its raise to its end: stars, passers-by's calls, cooling, bribes, the
 * minimap's flashing and the lawyer. Start wires a FelonySystem to the hub, two panels, a minimap
 * camera and a lawyer's trigger point, and returns them as one Police record. Officer stands in
 * for a chaser and is added to and removed from the chase by the tests. Timed effects are driven
 * by Play.Seconds, and the lawyer is reached by walking the player onto his spot.
 */
using System.Numerics;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Lowtide.Game.World;
using static Lowtide.Game.Core.GameManager;

namespace Lowtide.Game.Tests;

public sealed class PoliceHeatTests
{
    static readonly Vector3 LawyerSpot = new(-70f, 0f, 40f);

    /// <summary>
    /// Counts the calls it receives, so a test can tell that an officer was sent off or set on the
    /// player exactly once.
    /// </summary>
    sealed class Officer : IPoliceChaser
    {
        public int gaveUp;
        public int detected;

        public void FelonyBribePaid() => gaveUp++;

        public void PlayerDetected() => detected++;
    }

    sealed record Police(PlayWorld Play, FelonySystem Heat, FelonyTriggers Lawyer, SceneObject Bribe, SceneObject NoMoney, Camera Minimap);

    static Police Start(float max = 3f)
    {
        FelonySystem? heat = null;
        FelonyTriggers? lawyer = null;
        SceneObject? bribe = null, noMoney = null;
        Camera? minimap = null;
        // The first mission's completion is stored before the world is built, so it is already
        // there when the components start.
        var play = PlayWorld.Start(store => store.SetInt(MissionKeys.Level1CompletedOnce, 1), (hub, s) =>
        {
            bribe = s.Create("Bribe");
            noMoney = s.Create("NoMoney");
            // Only the no-money panel is hidden. The bribe panel stays showing, so a refused bribe
            // can be seen to swap the two.
            noMoney.SetActive(false);
            minimap = s.Create("Minimap").Add(new Camera());
            var point = s.Create("Lawyer");
            point.Transform.Position = LawyerSpot;
            point.Add(new BoxCollider { IsTrigger = true, Size = new(3f, 3f, 3f) });
            var panel = new SceneObject("LawyerPanel", point);
            panel.SetActive(false);
            lawyer = point.Add(new FelonyTriggers { _gm = hub, felonypanel = panel });
            hub.uicontroller!.FelonyStarsFill = new SceneObject("Stars", hub.uicontroller.InGameUI).Add(new Image { FillAmount = 0f });
            heat = s.Create("Felony").Add(new FelonySystem
            {
                max_HeatLevel = max,
                gm = hub,
                uicontroller = hub.uicontroller,
                PoliceBribePanel = bribe,
                NoMoneyPanel = noMoney,
                minimap = minimap,
                _felonytriggers = lawyer,
            });
            // Gives the hub the finished system, with the panels and the lawyer already attached.
            hub.fs = heat;
        });
        return new Police(play, heat!, lawyer!, bribe!, noMoney!, minimap!);
    }

    /// <summary>
    /// A raise sets the level and does not add to it: 2 followed by a raise of 1 gives 1. At a
    /// maximum of 2 the same raise is ignored. The stars fill a quarter per level, so 2 shows 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, true, 2f, 2f, 0.5f)]
    [InlineData(2f, 3f, true, 1f, 1f, 0.25f)]
    [InlineData(2f, 2f, true, 1f, 2f, 0.5f)]
    [InlineData(0f, 3f, false, 2f, 0f, 0f)]
    public void A_raise_sets_the_level_and_its_stars_unless_raises_are_barred_or_the_level_is_at_the_maximum(
        float before, float max, bool allowed, float raise, float after, float stars)
    {
        var police = Start(max);
        if (before > 0f)
            police.Heat.IncreaseHeatLevel(before);
        // Set after the opening raise, which would otherwise be barred as well.
        police.Heat.isHeatAllow = allowed;

        police.Heat.IncreaseHeatLevel(raise);

        Assert.Equal(after, police.Heat.current_heatLevel);
        Assert.Equal(stars, police.Play.Ui.FelonyStarsFill!.FillAmount, 3);
    }

    /// <summary>
    /// The call sets level 2 only from a level of 0 and only if none has been reported; an existing
    /// level of 1 is kept, not lifted.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 2f)]
    [InlineData(1f, false, 1f)]
    [InlineData(0f, true, 0f)]
    public void A_passer_by_s_call_reports_an_armed_suspect_only_when_nobody_is_after_the_player(float before, bool reported, float after)
    {
        var police = Start();
        if (before > 0f)
            police.Heat.IncreaseHeatLevel(before);
        police.Heat.isCallReported = reported;

        police.Heat.PedestrianCallReport();

        Assert.Equal(after, police.Heat.current_heatLevel);
    }

    [Fact]
    public void The_heat_cools_sixty_seconds_after_the_last_chaser_leaves_and_a_new_chaser_holds_it()
    {
        var police = Start();
        var (first, second) = (new Officer(), new Officer());
        police.Heat.IncreaseHeatLevel(FelonySystem.ArmedHeat);
        // Without a chaser ever having joined, no countdown starts, so the heat outlasts the sixty
        // seconds.
        police.Play.Seconds(90f);
        Assert.Equal(2f, police.Heat.current_heatLevel);

        police.Heat.AddThisPoliceMan(first);
        police.Heat.RemoveThisPoliceMan(first);
        police.Play.Seconds(30f);
        police.Heat.AddThisPoliceMan(second);
        // 30 + 40 = 70 s since the first officer left, past the limit, but the second joined in
        // between and stopped the countdown.
        police.Play.Seconds(40f);
        Assert.Equal(2f, police.Heat.current_heatLevel);

        police.Heat.RemoveThisPoliceMan(second);
        // The countdown starts afresh when the second officer leaves: 59 s is too early, 60.1 s is
        // enough.
        police.Play.Seconds(59f);
        Assert.Equal(2f, police.Heat.current_heatLevel);
        police.Play.Seconds(1.1f);
        Assert.Equal(0f, police.Heat.current_heatLevel);
        Assert.Equal(0, police.Heat.PoliceNoAfterVoss);
    }

    /// <summary>
    /// A bribe equal to the whole purse is still paid and leaves 0; half a unit more is refused and
    /// leaves cash, heat and chase as they were.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.5f, false)]
    public void A_bribe_is_paid_when_the_cash_covers_it_and_otherwise_only_swaps_the_panels(float overCash, bool paid)
    {
        var police = Start();
        var cash = police.Play.Hub.CheckResourceValue(ResourceType.Cash);
        var bribe = cash + overCash;
        var officer = new Officer();
        police.Heat.IncreaseHeatLevel(FelonySystem.ArmedHeat);
        police.Heat.AddThisPoliceMan(officer);

        police.Heat.FreeMeFromPolice(bribe);

        Assert.Equal(paid ? 0f : cash, police.Play.Hub.CheckResourceValue(ResourceType.Cash));
        Assert.Equal(paid ? 0f : 2f, police.Heat.current_heatLevel);
        Assert.Equal(paid ? 1 : 0, officer.gaveUp);
        Assert.Equal(paid ? 0 : 1, police.Heat.PoliceNoAfterVoss);
        Assert.Equal(!paid, police.NoMoney.ActiveSelf);
        Assert.Equal(paid, police.Bribe.ActiveSelf);
    }

    [Fact]
    public void The_minimap_flashes_for_eight_seconds_from_the_latest_raise()
    {
        var police = Start();
        police.Heat.IncreaseHeatLevel(FelonySystem.MeleeHeat);
        police.Play.Seconds(3f);
        police.Heat.IncreaseHeatLevel(FelonySystem.ArmedHeat);

        // Without the restart the flashing would have ended 5 s after the second raise.
        police.Play.Seconds(7.5f);
        Assert.NotEqual(new Colour(0.5f, 0.5f, 0.5f), police.Minimap.Background);
        // Now 8.5 s after the second raise, just past the eight, so the background must be back to
        // its plain grey.
        police.Play.Seconds(1f);
        Assert.Equal(new Colour(0.5f, 0.5f, 0.5f), police.Minimap.Background);
    }

    [Fact]
    public void The_lawyer_ignores_a_player_nobody_is_after()
    {
        var police = Start();

        // There is no heat and no chaser, so walking onto the spot must neither open the panel nor
        // stop the clock.
        police.Play.WalkTo(LawyerSpot);

        Assert.False(police.Lawyer.felonypanel!.ActiveSelf);
        Assert.False(police.Heat.InConversation);
        Assert.Equal(1f, police.Play.Runtime.Clock.TimeScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Paying_or_cancelling_at_the_lawyer_ends_the_conversation_so_the_police_can_detect_the_player_again(bool pay)
    {
        var police = Start();
        var officer = new Officer();
        police.Heat.IncreaseHeatLevel(FelonySystem.MeleeHeat);
        police.Heat.AddThisPoliceMan(officer);

        police.Play.WalkTo(LawyerSpot);
        Assert.True(police.Lawyer.felonypanel!.ActiveSelf);
        Assert.True(police.Heat.InConversation);
        Assert.True(police.Play.World.Player.MovementLocked);
        Assert.Equal(0f, police.Play.Runtime.Clock.TimeScale);
        // Arriving at the lawyer already calls the chaser off once, before anything is paid.
        Assert.Equal(1, officer.gaveUp);

        if (pay)
            police.Heat.FreeMeFromPolice(5f);
        else
            police.Lawyer.CancelBuyFelony();

        Assert.False(police.Heat.InConversation);
        Assert.False(police.Lawyer.felonypanel.ActiveSelf);
        Assert.False(police.Play.World.Player.MovementLocked);
        Assert.Equal(1f, police.Play.Runtime.Clock.TimeScale);
        // Paying clears the heat and leaves the officer alone; cancelling keeps the level and
        // sends him after the player again. Either way the pause and the movement lock must be
        // lifted, or the game would stay frozen.
        Assert.Equal(pay ? 0f : 1f, police.Heat.current_heatLevel);
        Assert.Equal(pay ? 0 : 1, officer.detected);
    }

    [Fact]
    public void A_mission_completed_through_the_lawyer_opens_the_point_for_good()
    {
        var police = Start();
        // Called before the visit, so that the payment below completes the level as well as
        // clearing the heat.
        police.Lawyer.CompleteLevelOnAvailFelony();
        police.Heat.IncreaseHeatLevel(FelonySystem.ArmedHeat);
        police.Play.WalkTo(LawyerSpot);

        police.Heat.FreeMeFromPolice(1f);

        // The unlock is kept in the preferences and not only in the scene, so it can outlast this
        // world.
        Assert.Equal(1, police.Play.Runtime.Preferences.GetInt(FelonyTriggers.UnlockLawyerKey));
        Assert.True(police.Play.Hub.IsRunning(LevelCompleteRoutine));
    }
}
