using System.Numerics;
using Lowtide.Engine;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.World;
using static Lowtide.Game.Core.GameManager;

namespace Lowtide.Game.Tests;

public sealed class HubStartTests
{
    /// <summary>Notes, when it is created, what the hub had already done.</summary>
    sealed class EarlyReader : Component
    {
        public GameManager? hubSeen;
        public LevelManager.LevelStatus firstMissionSeen;

        protected override void OnCreate()
        {
            hubSeen = GameManager.Instance;
            firstMissionSeen = hubSeen?.mainStoryMissions[0].levelStatus ?? LevelManager.LevelStatus.Locked;
        }
    }

    static void Returning(SavedGame store) => store.SetInt(MissionKeys.Level1CompletedOnce, 1);

    [Theory]
    [InlineData(null, null, 50f, OpenWorld.SceneLockPicks)]
    [InlineData(320.5f, 3f, 320.5f, 3f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void Cash_and_lock_picks_come_back_from_the_store_and_the_scene_fills_in_what_was_never_saved(
        float? savedCash, float? savedPicks, float cash, float picks)
    {
        var world = OpenWorld.Start(store =>
        {
            if (savedCash is { } c)
                store.SetFloat(ResourceType.Cash, c);
            if (savedPicks is { } p)
                store.SetFloat(ResourceType.LockPicks, p);
        });

        Assert.Equal(cash, world.Hub.CheckResourceValue(ResourceType.Cash));
        Assert.Equal(picks, world.Hub.CheckResourceValue(ResourceType.LockPicks));
    }

    [Fact]
    public void Lock_picks_used_before_a_reload_are_still_used_after_it()
    {
        var world = OpenWorld.Start(Returning);
        world.Hub.UseResource(ResourceType.LockPicks, 1f);
        world.Hub.UseResource(ResourceType.Cash, 5f);

        world.Load();

        Assert.Equal(OpenWorld.SceneLockPicks - 1f, world.Hub.CheckResourceValue(ResourceType.LockPicks));
        Assert.Equal(50f - 5f, world.Hub.CheckResourceValue(ResourceType.Cash));
    }

    [Fact]
    public void The_hub_is_ready_before_any_other_component_of_its_scene_is_created()
    {
        var world = OpenWorld.Create();
        EarlyReader? reader = null;

        // The player's object is built before the hub's.
        world.Load(hub => reader = hub.player!.Object.Add(new EarlyReader()));

        Assert.Same(world.Hub, reader!.hubSeen);
        Assert.Equal(LevelManager.LevelStatus.New, reader.firstMissionSeen);
    }

    [Fact]
    public void A_second_hub_removes_itself_and_a_reload_brings_a_new_one()
    {
        var world = OpenWorld.Start(Returning);
        var first = world.Hub;
        var copy = world.Runtime.Spawn(new SceneObject(GameManager.ObjectName)).Add(new GameManager());
        world.Runtime.Tick(0.02f);

        Assert.True(copy.IsDestroyed);
        Assert.Same(first, GameManager.Instance);
        Assert.Single(world.Analytics.Events);

        world.Load();
        Assert.NotSame(first, world.Hub);
        Assert.Same(world.Hub, GameManager.Instance);
    }

    [Fact]
    public void Leaving_the_open_world_leaves_no_hub_for_the_objects_that_outlive_it()
    {
        var world = OpenWorld.Start(Returning);
        world.Runtime.Scenes.Register(0, "Menu", _ => { });

        world.Runtime.Scenes.LoadNow(0);

        Assert.Null(GameManager.Instance);
    }

    [Fact]
    public void A_new_runtime_starts_the_statics_afresh()
    {
        OpenWorld.Start();
        GameManager.spawnState = SpawnState.Hospital;
        GameManager.lastPlayerPosition = new Vector3(1f, 2f, 3f);
        GameManager.currentLEvelNoForAnalytic = 4;

        _ = new Runtime();

        Assert.Null(GameManager.Instance);
        Assert.Equal(0, GameManager.currentActiveLevel);
        Assert.Equal(SpawnState.Default, GameManager.spawnState);
        Assert.Equal(Vector3.Zero, GameManager.lastPlayerPosition);
        Assert.Equal(0, GameManager.currentLEvelNoForAnalytic);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void Anti_aliasing_follows_the_stored_setting_on_every_player_camera(int? stored, bool on)
    {
        var world = OpenWorld.Start(store =>
        {
            if (stored is { } value)
                store.SetInt("Antialiasing", value);
        });

        var effects = world.AntiAliasing().ToList();
        Assert.Equal(3, effects.Count);
        Assert.All(effects, e => Assert.Equal(on, e.Enabled));
        Assert.True(world.Runtime.Screen.NeverSleep);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void By_day_the_baked_light_maps_are_taken_off_after_start_and_can_be_put_back(bool isDayTime, bool takenOff)
    {
        var baked = new LightmapSet([new LightmapData(new LightmapTexture("Harbour light", 256, 256))]);
        var world = OpenWorld.Start(Returning, hub =>
        {
            hub.isDayTime = isDayTime;
            hub.lightmaps = baked;
        });
        world.Runtime.Tick(0.02f);

        Assert.Equal(takenOff, world.Hub.lightmaps.IsEmpty);
        world.Hub.ToggleLightmaps(true);
        Assert.Same(baked, world.Hub.lightmaps);
        world.Hub.ToggleLightmaps(false);
        Assert.True(world.Hub.lightmaps.IsEmpty);
    }

    [Fact]
    public void Pausing_from_the_hub_stops_game_time_and_one_runs_it_again()
    {
        var world = OpenWorld.Start(Returning);

        world.Hub.PauseGame(0);
        Assert.Equal(0f, world.Runtime.Clock.TimeScale);
        world.Hub.PauseGame(1);
        Assert.Equal(1f, world.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void Two_inventory_entries_of_one_name_are_reported_and_the_first_is_the_one_used()
    {
        var lines = new List<string>();
        var world = OpenWorld.Create();
        world.Runtime.Log.Written += (_, line) => lines.Add(line);
        world.Load(hub => hub.playerInventory.Add(new PlayerInventory { resourceName = ResourceType.Cash, resourceValue = 999f }));

        Assert.Single(lines, l => l.Contains("\"Cash\""));
        Assert.Equal(50f, world.Hub.CheckResourceValue(ResourceType.Cash));
        Assert.Equal(999f, world.Hub.playerInventory[^1].resourceValue);
    }
}
