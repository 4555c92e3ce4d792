/*
 * Exercises the weapon HUD: ammo rings, the throwing of grenades, the weapon wheel and the two
 * sliding trays. HudTests builds a canvas with a button manager and gives the player four weapons,
 * while TrayTests uses a leaner canvas with just the two panels. Tests call the HUD, weapon or
 * wheel directly, let the NpcWorld clock run so fades, switches and slides can finish, and then
 * read the slots, the equipped numbers or the panel offsets. The templates at the top supply the
 * objects from which rings and trays are filled.
 */
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Player;
using Lowtide.Game.Tests.Combat;
using static Lowtide.Game.Player.PlayerWeaponObject;

namespace Lowtide.Game.Tests.Weapons;

public sealed class HudTests
{
    /// <summary>
    /// The factory runs for each copy, so every slice gets its own image and canvas group and can
    /// fade without affecting its neighbours.
    /// </summary>
    static readonly Template Slot = new("Slot", () =>
    {
        var o = new SceneObject("Slot");
        o.Add(UiRect.Fill());
        var image = o.Add(new Image { Fill = FillMethod.Radial360 });
        o.Add(new AmmoSlotObject { SlotImage = image, CG = o.Add(new CanvasGroup()), FadeSpeed = 5f });
        return o;
    });

    static readonly Template Item = new("Item", () =>
    {
        var o = new SceneObject("Item");
        o.Add(UiRect.Fill());
        o.Add(new WS_InventoryItem());
        return o;
    });

    /// <summary>A HUD with both rings and both trays, and the player's weapons: hands, bat, pistol, grenade, by number.</summary>
    static (NpcWorld World, PlayerWeaponButtonManager Hud, PlayerScript Player) Hud(bool withRings = true, int[]? owned = null)
    {
        // Both are assigned inside the start callback, which has run by the time NpcWorld.Start
        // returns; that is why the return line may treat them as not null.
        PlayerWeaponButtonManager? hud = null;
        PlayerScript? player = null;
        var world = NpcWorld.Start((hub, s) =>
        {
            player = hub.player!;
            // Hands, number 0, are available in every case; the other weapons only when their
            // number is listed in owned. The number must match the weapon's position in
            // PlayerWeapons, since tests index the array by it.
            PlayerWeaponObject Weapon(int id, WeaponType type) =>
                new SceneObject(type.ToString(), player.Object).Add(new PlayerWeaponObject
                {
                    W_ID = id,
                    W_Type = type,
                    W_IsAvailable = id == 0 || (owned?.Contains(id) ?? false),
                    RW_AmmoSlotsLimit = 30,
                    RW_CurrentAmmo = 30,
                    RW_TotalAmmo = 30,
                    TW_AmmoSlotsLimit = 3,
                    TW_CurrentAmmo = 3,
                });
            player.PlayerWeapons = [Weapon(0, WeaponType.HandToHand), Weapon(1, WeaponType.MeleeWeapon), Weapon(2, WeaponType.RangedWeapon), Weapon(3, WeaponType.ThrowableWeapon)];
            var canvas = s.Create("Canvas");
            canvas.Add(new Canvas());
            canvas.Add(UiRect.Fill());
            SceneObject Node(string name) => new SceneObject(name, canvas).Also(o => o.Add(UiRect.Fill()));
            hud = new PlayerWeaponButtonManager
            {
                AmmoSlotObject_Prefab = Slot,
                WS_ItemButtonPrefab = Item,
                RW_AmmoSlotHolder = withRings ? Node("Ring").Add(new AmmoSlotHolder()) : null,
                TW_AmmoSlotHolder = withRings ? Node("ThrowRing").Add(new AmmoSlotHolder()) : null,
                WS_MR_IC = Node("MeleeRanged").Add(new WS_InventoryContent()),
                WS_T_IC = Node("Throwable").Add(new WS_InventoryContent()),
            };
            // The trays get their link back to the manager before it joins the canvas, so the
            // manager enters the scene fully wired.
            hud.WS_MR_IC.PWBM = hud;
            hud.WS_T_IC.PWBM = hud;
            canvas.Add(hud);
        });
        return (world, hud!, player!);
    }

    [Fact]
    public void A_ring_has_a_slice_per_cartridge_and_spent_ones_fade_to_a_ghost()
    {
        var (world, hud, _) = Hud();

        hud.Instantiate_RWAmmoSlots(30, 30);
        // With 27 of 30 rounds left, three are spent, and these are the first three slices of the
        // list, not the last.
        hud.Deplete_RWAmmoSlot(30, 27);
        world.Seconds(1f);

        var slots = hud.RW_AmmoSlotHolder!.AmmoSlots;
        Assert.Equal(30, slots.Count);
        // One slice covers 95 percent of its thirtieth of the circle, which leaves a small gap
        // between neighbours. Slices sit 360 / 30 = 12 degrees apart and run downwards: 360, 348,
        // 336.
        Assert.Equal(0.95f / 30f, slots[0].SlotImage!.FillAmount, 5);
        // Angles read back in [0, 360): the first slice's 360 is 0.
        Assert.Equal([0f, 348f, 336f], slots.Take(3).Select(s => MathF.Round(s.Transform.LocalEulerAngles.Z) % 360f));
        Assert.All(slots.Take(3), s => Assert.Equal(0.3f, s.CG!.Alpha, 3));
        Assert.All(slots.Skip(3), s => Assert.Equal(1f, s.CG!.Alpha));

        // A reload builds the ring anew: every round in the clip is whole again.
        hud.Instantiate_RWAmmoSlots(30, 30);
        // The wait matters: a fade still running from the old ring would have time to show on the
        // new slices.
        world.Seconds(0.5f);
        Assert.All(hud.RW_AmmoSlotHolder.AmmoSlots, s => Assert.Equal(1f, s.CG!.Alpha));
    }

    [Fact]
    public void Fading_a_ring_that_was_never_built_does_nothing()
    {
        var (world, hud, player) = Hud();
        var gun = player.PlayerWeapons[2];

        // Shots of a gun whose ring was never made: nothing to fade, and nothing breaks.
        hud.Deplete_RWAmmoSlot(30, 10);
        hud.Deplete_TWAmmoSlot(3, 0);
        Assert.Empty(hud.RW_AmmoSlotHolder!.AmmoSlots);

        // Here the holders themselves are null, not merely empty, so both fading and building must
        // cope with a missing ring.
        var (_, bare, _) = Hud(withRings: false);
        bare.Deplete_RWAmmoSlot(30, 10);
        bare.Instantiate_RWAmmoSlots(30, 10);
        world.Seconds(0.2f);
        // The rounds belong to the weapon; changing the ring must leave its count at 30.
        Assert.Equal(30, gun.RW_CurrentAmmo);
    }

    /// <summary>
    /// The first case makes 3 + 2 = 5 throws with nothing in hand and expects no stone. The second
    /// makes two throws with two grenades and expects two stones and an empty count.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 0)]
    public void A_throw_with_nothing_left_to_throw_does_nothing(int left, int thrownBefore)
    {
        var (world, _, player) = Hud(owned: [3]);
        var grenade = player.PlayerWeapons[3];
        var hand = new SceneObject("Hand", player.Object);
        var made = 0;
        grenade.ThrowableDirection = hand.Transform;
        // The factory counts its own calls, so made tells how many projectiles were really
        // created.
        grenade.ThrowablePrefab = new Template("Stone", () => { made++; return new SceneObject("Stone"); });
        grenade.TW_CurrentAmmo = left;

        for (var i = 0; i < thrownBefore + 2; i++)
            grenade.ThrowProjectile(10f);
        world.Steps(1);

        Assert.Equal(Math.Min(left, thrownBefore + 2), made);
        Assert.Equal(0, grenade.TW_CurrentAmmo);
    }

    /// <summary>
    /// The player carries four weapons, numbered 0 to 3. Whatever place is asked for, the pistol,
    /// number 2, must still be equipped after 1.5 seconds, long enough for a wrongly started switch
    /// to show.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(9)]
    public void Turning_the_wheel_to_a_place_past_a_trays_end_changes_nothing(int place)
    {
        var (world, _, player) = Hud(owned: [1, 2, 3]);
        var wheel = player.Object.Add(new weaponSelector_UI { player = player });
        world.Seconds(0.6f);
        player.CurrentEquippedWeapon = 2;

        // Setting the place directly passes by the limits that the two rotate methods keep, so
        // Equip itself has to handle the bad value.
        wheel.currentWeapon = place;
        wheel.Equip();
        world.Seconds(1.5f);

        Assert.Equal(2, player.CurrentEquippedWeapon);
    }

    [Fact]
    public void The_wheel_steps_once_a_second_stops_at_both_ends_and_leaves_the_trays_shut()
    {
        var (world, hud, player) = Hud(owned: [1, 2, 3]);
        var wheel = player.Object.Add(new weaponSelector_UI { player = player });
        world.Seconds(0.6f);

        // At place 0 this turn is refused, and the refusal does not use up the one-second pause:
        // the clockwise turn right after it still counts. The second clockwise turn comes too soon
        // and is dropped, which leaves place 1.
        wheel.RotateAntiClockWise();
        Assert.Equal(0, wheel.currentWeapon);
        wheel.RotateClockWise();
        wheel.RotateClockWise();
        Assert.Equal(1, wheel.currentWeapon);
        world.Seconds(2f);
        Assert.Equal(1, player.CurrentEquippedWeapon);

        // Pauses of 1.1 seconds let every turn count, and five turns are enough to reach the last
        // place and push against it. There the grenade, number 3, is equipped as the throwable.
        for (var i = 0; i < 5; i++)
        {
            wheel.RotateClockWise();
            world.Seconds(1.1f);
        }

        Assert.Equal(wheel.maxWeaponNo - 1, wheel.currentWeapon);
        Assert.Equal(3, player.CurrentEquippedThrowableWeapon);
        Assert.False(hud.WS_MR_isActive || hud.WS_T_isActive, "A turn of the wheel slid a tray out.");
    }
}

public sealed class TrayTests
{
    static (NpcWorld World, PlayerWeaponButtonManager Hud) Trays()
    {
        PlayerWeaponButtonManager? hud = null;
        var world = NpcWorld.Start((hub, s) =>
        {
            var canvas = s.Create("Canvas");
            canvas.Add(new Canvas());
            canvas.Add(UiRect.Fill());
            UiRect Panel(string name) => new SceneObject(name, canvas).Also(o => o.Add(UiRect.Fill())).Get<UiRect>()!;
            // The manager gets neither rings nor item templates here, since opening and closing
            // needs just the two panels.
            hud = canvas.Add(new PlayerWeaponButtonManager { WS_MeleeRanged = Panel("MeleeRanged"), WS_Throwable = Panel("Throwable") });
        });
        return (world, hud!);
    }

    [Fact]
    public void Opening_the_throwable_tray_first_closes_the_other_and_then_slides_open()
    {
        var (world, hud) = Trays();
        hud.WS_OpenClose_MeleeRanged(0.2f);
        world.Seconds(0.4f);
        Assert.True(hud.WS_MR_isActive);
        Assert.Equal(-400f, hud.WS_MeleeRanged!.OffsetMin.X);

        // One call does both slides in turn. After 0.3 seconds the first tray, with its 0.2 second
        // slide, is back at 0; another 0.4 covers the opening of the second.
        hud.WS_OpenClose_Throwable(0.2f);
        world.Seconds(0.3f);
        Assert.False(hud.WS_MR_isActive);
        Assert.Equal(0f, hud.WS_MeleeRanged.OffsetMin.X);
        world.Seconds(0.4f);

        Assert.True(hud.WS_T_isActive);
        Assert.Equal(new System.Numerics.Vector2(-400f, -55f), hud.WS_Throwable!.OffsetMax);
    }

    /// <summary>
    /// With a duration of 0 the call itself finishes the move, so no time passes between call and
    /// check. Only the horizontal offset changes, between -400 and 0, while the vertical one is 50
    /// both times.
    /// </summary>
    [Fact]
    public void A_tray_with_no_slide_time_snaps_open_and_shut_at_once()
    {
        var (_, hud) = Trays();

        hud.WS_OpenClose_MeleeRanged(0f);
        Assert.True(hud.WS_MR_isActive);
        Assert.Equal(new System.Numerics.Vector2(-400f, 50f), hud.WS_MeleeRanged!.OffsetMin);

        hud.WS_OpenClose_MeleeRanged(0f);
        Assert.False(hud.WS_MR_isActive);
        Assert.Equal(new System.Numerics.Vector2(0f, 50f), hud.WS_MeleeRanged.OffsetMin);
    }
}

static class SceneObjectExtensions
{
    /// <summary>
    /// Hands back the same object, so one can be created, fitted out and passed on in a single
    /// expression.
    /// </summary>
    public static SceneObject Also(this SceneObject o, Action<SceneObject> act)
    {
        act(o);
        return o;
    }
}
