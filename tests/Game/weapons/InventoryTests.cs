/*
 * Covers the player's weapon handling: restoring owned weapons, switching with holster and draw
 * times, firing, picking a target and cycling melee weapons. Kit prepares a player with four
 * weapons whose array positions equal their numbers. Tests call the player's methods and read its
 * state, and those with timed steps move the NpcWorld clock in between. The targeting test builds
 * its own world, as it needs two NPCs instead of weapons.
 */
using System.Numerics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Player;
using Lowtide.Game.Tests.Combat;
using Lowtide.Game.World;
using static Lowtide.Game.Player.PlayerWeaponObject;

namespace Lowtide.Game.Tests.Weapons;

public sealed class InventoryTests
{
    /// <summary>Bare hands, a bat, a pistol and a grenade, by weapon number.</summary>
    static (NpcWorld World, PlayerScript Player) Kit(Action<SavedGame>? saved = null)
    {
        // The player comes from the world's hub inside the callback, and is therefore set once
        // Start has returned.
        PlayerScript? player = null;
        var world = NpcWorld.Start((hub, s) =>
        {
            player = hub.player!;
            PlayerWeaponObject Weapon(int id, WeaponType type)
            {
                var o = new SceneObject(type.ToString(), player.Object);
                // Just the bare hands start visible; a test that needs another weapon in hand has
                // to activate its object itself.
                o.SetActive(id == 0);
                return o.Add(new PlayerWeaponObject
                {
                    W_ID = id,
                    W_Type = type,
                    W_HostlerDuration = 0.4f,
                    W_DrawDuration = 0.6f,
                    RW_AmmoSlotsLimit = 10,
                    RW_CurrentAmmo = 10,
                    RW_TotalAmmo = 10,
                });
            }

            player.PlayerWeapons = [Weapon(0, WeaponType.HandToHand), Weapon(1, WeaponType.MeleeWeapon), Weapon(2, WeaponType.RangedWeapon), Weapon(3, WeaponType.ThrowableWeapon)];
        }, saved);
        return (world, player!);
    }

    [Fact]
    public void Owned_weapons_come_back_from_the_store_at_the_start_of_play()
    {
        // The store is seeded before the world starts. Kit marks no weapon as available, so the
        // single true at position 2 can come from nowhere but the stored key, and the hands stay
        // false too.
        var (_, player) = Kit(store => store.SetInt(UnlockKey(2), 1));

        player.LoadSaveWeapons();

        Assert.Equal([false, false, true, false], player.PlayerWeapons.Select(w => w.W_IsAvailable));
    }

    [Fact]
    public void A_gun_switch_holsters_then_draws_with_the_buttons_locked_throughout()
    {
        var (world, player) = Kit();
        // Number and visible object are separate state, so both are set to put the bat in hand.
        player.CurrentEquippedWeapon = 1;
        player.PlayerWeapons[1].Object.SetActive(true);

        player.WS_SwitchInventoryWeapon(2, WeaponType.RangedWeapon, HandToHandType.None);
        // 0.3 seconds is inside the 0.4 second holster: the bat is still visible and the lock is
        // already on.
        world.Seconds(0.3f);
        Assert.True(player.PlayerWeapons[1].Object.ActiveSelf);
        Assert.True(player.WeaponButtonsLocked);

        // At 0.5 seconds the holster is over. The equipped number changes at this point, before
        // the pistol becomes visible, so for the length of the draw neither weapon shows.
        world.Seconds(0.2f);
        Assert.False(player.PlayerWeapons[1].Object.ActiveSelf);
        Assert.Equal(2, player.CurrentEquippedWeapon);
        Assert.False(player.PlayerWeapons[2].Object.ActiveSelf);

        // At 1.1 seconds both steps, 0.4 + 0.6 = 1.0, are done. The ranged reference is set and
        // the lock is released.
        world.Seconds(0.6f);
        Assert.True(player.PlayerWeapons[2].Object.ActiveSelf);
        Assert.Same(player.PlayerWeapons[2], player.currentRangedWeapon);
        Assert.False(player.WeaponButtonsLocked);
    }

    /// <summary>
    /// Hands exist for both trays, so the second kind decides where a request for them goes; with
    /// None it goes to neither. A throwable needs no such hint.
    /// </summary>
    [Theory]
    [InlineData(WeaponType.HandToHand, HandToHandType.None, false, false)]
    [InlineData(WeaponType.HandToHand, HandToHandType.HH_MeleeRanged, true, false)]
    [InlineData(WeaponType.HandToHand, HandToHandType.HH_Throwable, false, true)]
    [InlineData(WeaponType.ThrowableWeapon, HandToHandType.None, false, true)]
    public void A_switch_request_goes_to_the_tray_its_kind_belongs_to(WeaponType type, HandToHandType hh, bool meleeRanged, bool throwable)
    {
        var (_, player) = Kit();

        player.WS_SwitchInventoryWeapon(type == WeaponType.ThrowableWeapon ? 3 : 0, type, hh);

        Assert.Equal(meleeRanged, player.IsRunning(PlayerScript.SwitchMeleeRangedRoutine));
        // A throwable request counts as delivered if its routine is still running or the grenade
        // is already equipped, so the check does not depend on how fast the switch ends.
        Assert.Equal(throwable, player.IsRunning(PlayerScript.SwitchThrowableRoutine) || player.CurrentEquippedThrowableWeapon == 3);
    }

    /// <summary>
    /// Rounds in the clip and in reserve count together: 0 and 5 fires, as does 4 and 0, and only 0
    /// and 0 is refused. Letting go must stop the firing in each case.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, 5, true)]
    [InlineData(4, 0, true)]
    public void The_fire_control_does_nothing_without_a_single_round(int clip, int reserve, bool fires)
    {
        var (_, player) = Kit();
        player.CurrentEquippedWeapon = 2;
        player.PlayerWeapons[2].RW_CurrentAmmo = clip;
        player.PlayerWeapons[2].RW_TotalAmmo = reserve;

        player.UseRangedWeapon(true);
        Assert.Equal(fires, player.isFiring);

        player.UseRangedWeapon(false);
        Assert.False(player.isFiring);
    }

    [Fact]
    public void The_automatic_target_is_the_nearest_living_npc_and_one_that_dies_is_dropped()
    {
        EnemyAI_Alternate? near = null, far = null;
        var world = NpcWorld.Start((hub, s) =>
        {
            near = NpcWorld.Npc(s, "Near", Vector3.Zero);
            far = NpcWorld.Npc(s, "Far", Vector3.Zero);
        });
        var player = world.Hub.player!;
        world.Beside(near!, 3f);
        world.Beside(far!, 8f);
        // The far NPC is listed first, so picking by list order instead of distance would fail the
        // first check.
        player.enemiesInSight.AddRange([far!.Object, near!.Object]);

        player.CheckDistance();
        Assert.Same(near.Object, player.currentFireTarget);

        // The search that finds the dead one drops it and aims nowhere; the next one finds the other.
        near.GetHit(1000, false, false);
        player.CheckDistance();
        Assert.Null(player.currentFireTarget);
        Assert.DoesNotContain(near.Object, player.enemiesInSight);
        player.CheckDistance();
        Assert.Same(far.Object, player.currentFireTarget);
    }

    [Fact]
    public void A_cycle_button_with_its_only_weapon_in_hand_first_changes_nothing_then_clears_it()
    {
        var (_, player) = Kit();
        var bat = player.PlayerWeapons[1];
        bat.W_IsAvailable = true;
        // The cycle list holds the bat alone and the bat is already in hand, so the first press
        // has no other weapon to move to.
        player.MeleeWeaponMeshes = [bat];
        player.currentMeleeWeapon = bat;
        bat.Object.SetActive(true);

        player.NextMeleeWeapon();
        Assert.Same(bat, player.currentMeleeWeapon);
        Assert.True(bat.Object.ActiveSelf);

        // A second press empties the hand: the reference is cleared, the bat is hidden and the
        // index ends at 0.
        player.NextMeleeWeapon();
        Assert.Null(player.currentMeleeWeapon);
        Assert.False(bat.Object.ActiveSelf);
        Assert.Equal(0, player.currentMeleeIndex);
    }
}
