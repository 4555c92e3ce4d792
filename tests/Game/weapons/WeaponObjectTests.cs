/*
 * Exercises a single ranged weapon: reloading, stored ammo, unlocking, picking up rounds and where
 * its shots land. Every test starts from Armed, which gives the player one pistol with 30 in the
 * clip, 60 in reserve and 40 damage, and takes hooks to alter the gun, add to the scene or write
 * saved values. The tweak and scene hooks run while the world is being set up, whereas changes to
 * the returned gun come after it has started. Effects that take time, such as a reload, need the
 * world to run for a moment before they are checked.
 */
using System.Numerics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.Player;
using Lowtide.Game.Services;
using Lowtide.Game.Tests.Combat;
using Lowtide.Game.World;

namespace Lowtide.Game.Tests.Weapons;

public sealed class WeaponObjectTests
{
    const string PistolPrefs = "Pistol";

    static (NpcWorld World, PlayerWeaponObject Gun) Armed(Action<PlayerWeaponObject>? tweak = null, Action<SceneBuilder>? scene = null, Action<SavedGame>? saved = null)
    {
        PlayerWeaponObject? gun = null;
        var world = NpcWorld.Start((hub, s) =>
        {
            gun = new PlayerWeaponObject
            {
                W_ID = 1,
                W_Type = PlayerWeaponObject.WeaponType.RangedWeapon,
                W_IsAvailable = true,
                W_DamageAmount = 40,
                RW_AmmoSlotsLimit = 30,
                RW_CurrentAmmo = 30,
                RW_TotalAmmo = 60,
                TargetTags = ["Enemy", "Pedestrian"],
            };
            // The tweak comes before the gun joins an object, so the component starts up with the
            // changed values. The stored-rounds test depends on this for its preference fields.
            tweak?.Invoke(gun);
            new SceneObject("Pistol", hub.player!.Object).Add(gun);
            hub.player.PlayerWeapons = [gun];
            scene?.Invoke(s);
        }, saved);
        return (world, gun!);
    }

    /// <summary>
    /// A reload moves the smaller of the clip's free space and the reserve. From 20 of 30 with 15
    /// held, 10 move and 5 remain; with 5 held, all 5 move and the clip stops at 25. A full clip or
    /// an empty reserve changes nothing.
    /// </summary>
    [Theory]
    [InlineData(20, 15, 30, 5)]
    [InlineData(20, 5, 25, 0)]
    [InlineData(30, 15, 30, 15)]
    [InlineData(10, 0, 10, 0)]
    public void A_reload_fills_the_clip_from_what_the_reserve_holds(int clip, int reserve, int clipAfter, int reserveAfter)
    {
        var (world, gun) = Armed(g => { g.RW_CurrentAmmo = clip; g.RW_TotalAmmo = reserve; });

        gun.ReloadWeapon();
        world.Seconds(0.3f);

        Assert.Equal((clipAfter, reserveAfter), (gun.RW_CurrentAmmo, gun.RW_TotalAmmo));
    }

    /// <summary>
    /// The store holds 12 and 7 in all three rows. NoPreference ignores them even with
    /// isPlayerPrefActive set, and a reset keeps the gun's own 30 and 60.
    /// </summary>
    [Theory]
    [InlineData(PlayerWeaponObject.NoPreference, false, 30, 60)]
    [InlineData(PistolPrefs, false, 12, 7)]
    [InlineData(PistolPrefs, true, 30, 60)]
    public void Stored_rounds_are_loaded_unless_switched_off_or_reset(string id, bool reset, int clip, int reserve)
    {
        var (world, gun) = Armed(g => { g.PlayerPref_ID = id; g.isPlayerPrefActive = true; g.ResetPlayerPref = reset; }, saved: store =>
        {
            store.SetInt("CurrentAmmo_" + PistolPrefs, 12);
            store.SetInt("TotalAmmo_" + PistolPrefs, 7);
        });

        Assert.Equal((clip, reserve), (gun.RW_CurrentAmmo, gun.RW_TotalAmmo));
        // A reset also overwrites what was stored, the clip with 30 and the reserve with
        // DefaultTotalAmmo.
        if (reset)
            Assert.Equal((30, PlayerWeaponObject.DefaultTotalAmmo), (world.Runtime.Preferences.GetInt("CurrentAmmo_" + PistolPrefs), world.Runtime.Preferences.GetInt("TotalAmmo_" + PistolPrefs)));
    }

    [Fact]
    public void Taking_a_weapon_away_records_no_unlock_and_sends_nothing()
    {
        var (world, gun) = Armed(g => g.W_IsAvailable = true);
        var analytics = (RecordedAnalytics)Analytics.Service;

        gun.SetWeaponAvailability(false);
        Assert.False(gun.W_IsAvailable);
        // The key must be absent altogether; a stored 0 would fail here too.
        Assert.False(world.Runtime.Preferences.HasKey(PlayerWeaponObject.UnlockKey(1)));
        Assert.DoesNotContain(analytics.EngineEvents, e => e.Argument.StartsWith("WeaponAcquired", StringComparison.Ordinal));

        gun.SetWeaponAvailability(true);
        // The second call finds the weapon already available and must not send another event.
        gun.SetWeaponAvailability(true);
        Assert.Equal(1, world.Runtime.Preferences.GetInt(PlayerWeaponObject.UnlockKey(1)));
        Assert.Single(analytics.EngineEvents, e => e == ("Custom", "WeaponAcquired : 1"));
    }

    [Theory]
    [InlineData(new[] { GameManager.ViewType.TD })]
    [InlineData(new[] { GameManager.ViewType.FPS, GameManager.ViewType.TD })]
    [InlineData(new[] { GameManager.ViewType.TP, GameManager.ViewType.TD })]
    public void A_top_down_shot_leaves_from_the_follow_camera(GameManager.ViewType[] views)
    {
        EnemyAI_Alternate? npc = null;
        var (world, gun) = Armed(scene: s =>
        {
            npc = NpcWorld.Npc(s, "Thug", new Vector3(0, -100, 0), health: 1000);
            npc.Object.Tag = "Enemy";
            npc.Object.Add(new CapsuleCollider { Radius = 0.4f, Height = 1.8f, Centre = new(0f, 0.9f, 0f) });
        });
        var hub = world.Hub;
        // This camera is 150 above the npc and looks level, so a shot from it misses. The follow
        // camera stands 6 in front of him at height 1, within his capsule's 0 to 1.8, and looks
        // straight at him.
        hub.FPS_Cam!.Transform.SetPositionAndRotation(new Vector3(0f, 50f, 0f), Quaternion.Identity);
        hub.player_Cam!.Transform.SetPositionAndRotation(npc!.Transform.Position + new Vector3(0f, 1f, -6f), Quaternion.Identity);
        gun.fps_camera = hub.FPS_Cam;
        world.Steps(1);

        foreach (var view in views)
        {
            hub.viewType = view;
            gun.ShootRayCast();
        }

        Assert.Same(hub.player_Cam.Transform, gun.tempDirection);
        // Each shot not taken in first person costs him 40, so FPS then TD leaves 960, and TP then
        // TD leaves 920. The clip loses a round for every shot, hit or miss.
        Assert.Equal(1000 - (40 * views.Count(v => v != GameManager.ViewType.FPS)), npc.hm.health);
        Assert.Equal(30 - views.Length, gun.RW_CurrentAmmo);
    }

    [Fact]
    public void A_shot_with_an_empty_clip_asks_for_a_reload_instead()
    {
        var (world, gun) = Armed(g => { g.RW_CurrentAmmo = 0; g.RW_TotalAmmo = 10; });
        world.Hub.player!.currentRangedWeapon = gun;

        gun.ShootRayCast();
        world.Seconds(0.3f);

        // The clip has room for 30 but only 10 are held, so all 10 move across, and none of them
        // is spent by the shot that asked.
        Assert.Equal((10, 0), (gun.RW_CurrentAmmo, gun.RW_TotalAmmo));
    }

    [Fact]
    public void Rounds_for_a_weapon_not_owned_add_nothing_and_owned_ones_pass_the_full_mark()
    {
        // The reserve already stands at RW_TotalAmmo_MAX, so reaching 80 later shows that the
        // maximum does not cap AmmoIncrement.
        var (_, gun) = Armed(g => { g.W_IsAvailable = false; g.RW_TotalAmmo_MAX = 60; });
        gun.AmmoIncrement(1, 20);
        Assert.Equal(60, gun.RW_TotalAmmo);

        gun.W_IsAvailable = true;
        // Id 2 is not this gun's W_ID, so only the next call counts: 60 + 20.
        gun.AmmoIncrement(2, 20);
        gun.AmmoIncrement(1, 20);
        Assert.Equal(80, gun.RW_TotalAmmo);
    }

    [Theory]
    [InlineData(true, 80)]
    [InlineData(false, 60)]
    public void An_ammo_box_fills_only_owned_weapons_and_is_taken_once(bool owned, int reserve)
    {
        PickUpItem? box = null;
        var (world, gun) = Armed(g => g.W_IsAvailable = owned, s =>
        {
            var o = s.Create("Ammo box");
            o.Transform.Position = new Vector3(60f, 0f, 60f);
            o.Add(new BoxCollider { IsTrigger = true, Size = new(2f, 2f, 2f) });
            box = o.Add(new PickUpItem { W_APU = [new PickUpItem.W_AmmoPickUp { WA_ID = 0, PickUpAmmoQuantity = 20 }] });
        });
        // Matches the box's WA_ID of 0, which makes the box's rounds meant for this gun.
        gun.W_ID = 0;

        world.Play.WalkTo(new Vector3(60f, 0f, 60f));
        // Ten metres off is well clear of the 2 m box, so the last walk enters it a second time. A
        // reserve of 80 and not 100 shows that the rounds are given once.
        world.Play.WalkTo(new Vector3(70f, 0f, 60f));
        world.Play.WalkTo(new Vector3(60f, 0f, 60f));
        Assert.Equal(reserve, gun.RW_TotalAmmo);

        // The box disappears in both rows, even when the weapon is not owned and nothing was
        // gained.
        world.Seconds(2.1f);
        Assert.True(box!.IsDestroyed);
    }

    [Fact]
    public void A_round_passes_through_zones_that_are_not_targets_and_lands_on_who_stands_behind()
    {
        EnemyAI_Alternate? npc = null;
        var (world, gun) = Armed(scene: s =>
        {
            npc = NpcWorld.Npc(s, "Thug", new Vector3(0f, 0f, 40f), health: 1000);
            npc.Object.Tag = "Enemy";
            npc.Object.Add(new CapsuleCollider { Radius = 0.4f, Height = 1.8f, Centre = new(0f, 0.9f, 0f) });
            var counter = s.Create("Shop counter zone");
            // The zone fills z 34 to 36 and y -1 to 3, right across a ray that starts at z 30 and
            // height 1.2 and has to carry on to the npc at z 40.
            counter.Transform.Position = new Vector3(0f, 1f, 35f);
            counter.Add(new BoxCollider { IsTrigger = true, Size = new(4f, 4f, 2f) });
        });
        var hub = world.Hub;
        hub.player_Cam!.Transform.SetPositionAndRotation(new Vector3(0f, 1.2f, 30f), Quaternion.Identity);
        world.Steps(1);

        gun.ShootRayCast();

        Assert.Equal(960, npc!.hm.health);
        Assert.Equal(29, gun.RW_CurrentAmmo);
    }
}
