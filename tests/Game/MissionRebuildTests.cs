using Lowtide.Game.Core;
using static Lowtide.Game.Core.GameManager;
using static Lowtide.Game.Core.LevelManager;

namespace Lowtide.Game.Tests;

public sealed class MissionRebuildTests
{
    static void Returning(SavedGame store) => store.SetInt(MissionKeys.Level1CompletedOnce, 1);

    [Fact]
    public void A_first_start_runs_mission_one_without_moving_the_player()
    {
        var world = OpenWorld.Start();
        var first = world.Main(1);

        Assert.Equal(1, world.Store.GetInt("MainStoryMissionUnlocked1"));
        Assert.Equal(1, GameManager.currentActiveLevel);
        Assert.Same(first, world.Hub.currentLevelManager);
        Assert.True(first.isDirectStarted);
        Assert.False(world.ZoneOn(first));
        Assert.False(first.Transform.GetChild(0).Object.ActiveSelf);
        Assert.True(first.LevelDesignSet!.ActiveSelf);
        Assert.False(world.Hub.NoActiveMissionPoint!.Object.ActiveSelf);
        Assert.Equal(first.levelStartPlayerSpawnState, GameManager.spawnState);
        Assert.Equal(OpenWorld.PlayerStart, world.Player.Transform.Position);
        Assert.Equal(50f, world.Hub.CheckResourceValue(ResourceType.Cash));
    }

    [Fact]
    public void Every_start_reports_the_mission_started_with_the_analytics_number()
    {
        var world = OpenWorld.Create();
        GameManager.currentLEvelNoForAnalytic = 7;
        world.Load();

        Assert.Equal([("LevelProgression", "Started", "Level7")], world.Analytics.Events);
        var appEvent = Assert.Single(world.Analytics.AppEvents);
        Assert.Equal("LevelProgression Started", appEvent.Name);
        Assert.Equal("Level7", appEvent.Parameters["scene"]);
    }

    [Fact]
    public void Continuing_after_a_completion_roams_free_from_where_the_mission_left_the_player()
    {
        var world = OpenWorld.Create(store =>
        {
            Returning(store);
            store.SetInt("MainStoryMissionCompleted1", 1);
            store.SetInt("MainStoryMissionUnlocked2", 1);
            store.SetInt("SideMissionUnlocked1", 1);
        });
        GameManager.currentActiveLevel = 0;
        GameManager.spawnState = SpawnState.LastPosition;
        GameManager.lastPlayerPosition = new(-12f, 0f, 40f);
        world.Load(hub => hub.currentAreaOfBreak = hub.NoActiveMissionPoint);

        Assert.Equal(new(-12f, 0f, 40f), world.Player.Transform.Position);
        Assert.Null(world.Hub.currentLevelManager);
        Assert.Null(world.Hub.currentAreaOfBreak);
        Assert.True(world.Hub.NoActiveMissionPoint!.Object.ActiveSelf);
        Assert.Equal((LevelStatus.Completed, false), (world.Main(1).levelStatus, world.IsShown(world.Main(1))));
        Assert.Equal((LevelStatus.New, true, true), (world.Main(2).levelStatus, world.IsShown(world.Main(2)), world.ZoneOn(world.Main(2))));
        Assert.Equal((LevelStatus.New, true, true), (world.Side.levelStatus, world.IsShown(world.Side), world.ZoneOn(world.Side)));
        Assert.Equal((LevelStatus.Locked, false), (world.Main(3).levelStatus, world.ZoneOn(world.Main(3))));
    }

    [Theory]
    [InlineData(1, 0, 0, LevelStatus.New, true, true)]
    [InlineData(1, 0, 1, LevelStatus.New, true, true)]
    [InlineData(1, 1, 1, LevelStatus.Completed, false, false)]
    [InlineData(2, 1, 1, LevelStatus.Completed, false, false)]
    [InlineData(2, 0, 1, LevelStatus.New, true, true)]
    [InlineData(2, 0, 0, LevelStatus.Locked, true, false)]
    [InlineData(2, 1, 0, LevelStatus.Completed, false, false)]
    public void A_story_mission_is_rebuilt_from_its_completed_and_unlocked_keys(
        int number, int completed, int unlocked, LevelStatus status, bool shown, bool zoneOn)
    {
        var world = OpenWorld.Start(store =>
        {
            Returning(store);
            store.SetInt($"MainStoryMissionCompleted{number}", completed);
            store.SetInt($"MainStoryMissionUnlocked{number}", unlocked);
        });
        var mission = world.Main(number);

        Assert.Equal((status, shown, zoneOn), (mission.levelStatus, world.IsShown(mission), world.ZoneOn(mission)));
    }

    [Fact]
    public void A_completed_side_mission_is_hidden_and_its_zone_left_as_the_scene_set_it()
    {
        var world = OpenWorld.Start(
            store =>
            {
                Returning(store);
                store.SetInt("SideMissionCompleted1", 1);
            },
            hub => hub.sideMissions[0].MarkerZone!.Enabled = true);

        Assert.Equal(LevelStatus.Completed, world.Side.levelStatus);
        Assert.False(world.IsShown(world.Side));
        Assert.True(world.ZoneOn(world.Side));
    }

    [Fact]
    public void A_running_mission_that_is_locked_is_not_taken_up_and_the_player_stays_put()
    {
        var world = OpenWorld.Create(Returning);
        GameManager.currentActiveLevel = 3;
        world.Load(hub => hub.NoActiveMissionPoint!.Object.SetActive(false));

        Assert.Null(world.Hub.currentLevelManager);
        Assert.False(world.Main(3).isDirectStarted);
        Assert.False(world.Main(3).LevelDesignSet!.ActiveSelf);
        Assert.False(world.Hub.NoActiveMissionPoint!.Object.ActiveSelf);
        Assert.Equal(OpenWorld.PlayerStart, world.Player.Transform.Position);
    }

    [Fact]
    public void Hiding_the_mission_points_spares_the_running_mission()
    {
        var world = OpenWorld.Create(store =>
        {
            Returning(store);
            store.SetInt("MainStoryMissionUnlocked3", 1);
        });
        GameManager.currentActiveLevel = 3;
        world.Load();
        var others = new[] { world.Main(1), world.Main(2), world.Side };

        world.Hub.ToggleLevelPointsState(false);
        Assert.All(others, m => Assert.False(world.IsShown(m) || world.ZoneOn(m)));
        Assert.True(world.IsShown(world.Main(3)));

        world.Hub.ToggleLevelPointsState(true);
        Assert.All(others, m => Assert.True(world.IsShown(m) && world.ZoneOn(m)));
        Assert.False(world.ZoneOn(world.Main(3)));
    }

    [Fact]
    public void Completing_mission_one_once_ends_the_forced_start_and_a_reset_returns_to_free_roam()
    {
        var world = OpenWorld.Start();
        world.Hub.FirstLevelCompleted();
        world.Hub.ResetLevelState();
        Assert.Equal((0, SpawnState.Default), (GameManager.currentActiveLevel, GameManager.spawnState));

        world.Load();

        Assert.Equal(0, GameManager.currentActiveLevel);
        Assert.Null(world.Hub.currentLevelManager);
        Assert.Contains(world.Player.Transform.Position, world.Hub.defaultSpawnPoints.Select(p => p.Position));
    }
}
