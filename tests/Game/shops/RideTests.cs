/*
 * Checks the timed passenger ride: its clock, its fare and how it ends the mission. Ride builds
 * the world and lets the test adjust the ride before loading is done. OnSittingInsideEvents starts
 * the clock and shows the drop area, and DropTheRider ends the ride. What follows from either
 * comes over time, so the tests call Play to let seconds pass before they read the timer text, the
 * cash, the hub's routines or the events.
 */
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Core;
using Lowtide.Game.Shops;

namespace Lowtide.Game.Tests;

public sealed class RideTests
{
    static (OpenWorld World, ProstituteSystem Rides) Ride(Action<ProstituteSystem> set)
    {
        ProstituteSystem? rides = null;
        var world = OpenWorld.Create(store => store.SetInt(MissionKeys.Level1CompletedOnce, 1));
        world.Load((hub, s) =>
        {
            var timer = s.Create("RideTimer").Add(new Text());
            rides = s.Create("Rides").Add(new ProstituteSystem { gm = hub, _Txt_TimerPassenger = timer, PasengerDropArea = s.Create("Drop area") });
            set(rides);
        });
        return (world, rides!);
    }

    static void Play(OpenWorld world, float seconds)
    {
        // Runs whole physics steps, so the time played is at least the seconds asked for and can
        // exceed them by part of a step.
        for (var t = 0f; t < seconds; t += Engine.Timing.Clock.PhysicsStep)
            world.Runtime.Tick(Engine.Timing.Clock.PhysicsStep);
    }

    /// <summary>
    /// Matches on the event's argument alone, whatever its name.
    /// </summary>
    static int Sent(OpenWorld world, string name) => world.Analytics.EngineEvents.Count(e => e.Argument == name);

    /// <summary>
    /// The negative rows follow C# integer division, which cuts toward zero and leaves the sign on
    /// the remainder: -65 gives -1 minute and -5 seconds, and -5 gives 0 minutes and -5 seconds.
    /// </summary>
    [Theory]
    [InlineData(75, "00:01:15")]
    [InlineData(0, "00:00:00")]
    [InlineData(-5, "00:00:-05")]
    [InlineData(-65, "00:-01:-05")]
    public void The_clock_reads_hours_minutes_and_seconds_and_each_part_carries_its_sign_past_the_limit(int left, string shown) =>
        Assert.Equal(shown, ProstituteSystem.Clock(left));

    [Fact]
    public void Running_out_of_time_on_a_ride_that_must_be_on_time_fails_the_mission_once()
    {
        var (world, rides) = Ride(r => (r.TimeToDrop, r._b_LevelFailIfOutOfTime) = (3, true));
        rides.OnSittingInsideEvents();
        // 2.5 of the 3 seconds are gone, so the mission must still be alive; the next second takes
        // the ride past its limit.
        Play(world, 2.5f);
        Assert.False(world.Hub.IsRunning(GameManager.LevelFailedRoutine));
        Play(world, 1f);
        Assert.Equal("Time Left : 00:00:00", rides._Txt_TimerPassenger!.Value);
        Assert.True(world.Hub.IsRunning(GameManager.LevelFailedRoutine));
        // Another 3 seconds after the failure must neither send the event again nor take the clock
        // below zero.
        Play(world, 3f);
        Assert.Equal(1, Sent(world, "PimpRide_OutOfTime_Failed"));
        Assert.Equal("Time Left : 00:00:00", rides._Txt_TimerPassenger.Value);
    }

    [Fact]
    public void Without_the_time_switch_the_clock_counts_on_past_zero_and_each_ride_starts_with_its_whole_time()
    {
        var (world, rides) = Ride(r => r.TimeToDrop = 2);
        rides.OnSittingInsideEvents();
        Play(world, 4.5f);
        // Four whole seconds have been counted in 4.5, and 2 - 4 = -2.
        Assert.Equal("Time Left : 00:00:-02", rides._Txt_TimerPassenger!.Value);
        Assert.False(world.Hub.IsRunning(GameManager.LevelFailedRoutine));

        rides.DropTheRider();
        Play(world, 6f);
        rides.OnSittingInsideEvents();
        Play(world, 1.2f);
        // One second has been counted from a fresh 2. A clock carried over from the first ride
        // would still be below zero.
        Assert.Equal("Time Left : 00:00:01", rides._Txt_TimerPassenger.Value);
    }

    /// <summary>
    /// The second row is a paying ride with a fare of zero, and the third has a fare but does not
    /// pay; neither changes the cash.
    /// </summary>
    [Theory]
    [InlineData(true, 60f, 60f)]
    [InlineData(true, 0f, 0f)]
    [InlineData(false, 60f, 0f)]
    public void Dropping_the_passenger_pays_the_fare_only_on_a_paying_ride(bool pays, float fare, float gained)
    {
        var (world, rides) = Ride(r => (r.RideHaveMoney, r.AmountToDropThisPasanger, r.TimeToDrop) = (pays, fare, 60));
        var cash = world.Hub.CheckResourceValue(GameManager.ResourceType.Cash);
        rides.OnSittingInsideEvents();
        Assert.True(rides.PasengerDropArea!.ActiveSelf);
        rides.DropTheRider();
        // Gives the steps that follow the drop time to finish before the cash and the hidden
        // objects are checked.
        Play(world, 6f);
        Assert.Equal(cash + gained, world.Hub.CheckResourceValue(GameManager.ResourceType.Cash));
        Assert.False(rides.PasengerDropArea.ActiveSelf);
        Assert.False(rides._Txt_TimerPassenger!.Object.ActiveSelf);
        // LevelCompleteOnDrop is not set here, so the ride counts as completed in the events
        // without completing the mission.
        Assert.False(world.Hub.IsRunning(GameManager.LevelCompleteRoutine));
        Assert.Equal(1, Sent(world, "PimpRide_Completed"));
    }

    [Fact]
    public void A_ride_that_finishes_the_mission_completes_it_when_the_passenger_is_dropped()
    {
        var (world, rides) = Ride(r => (r.LevelCompleteOnDrop, r.TimeToDrop) = (true, 60));
        rides.OnSittingInsideEvents();
        rides.DropTheRider();
        Play(world, 1.1f);
        Assert.True(world.Hub.IsRunning(GameManager.LevelCompleteRoutine));
    }
}
