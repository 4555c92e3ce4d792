/*
 * Checks that switching the view and aiming change the cameras, the cross hair, first-person
 * control and the left-hand grip together. Range builds the shared setting: a player with fists
 * and a pistol, a tagged board to shoot at and a hidden cross hair, with the hub and the gun wired
 * to them once the world has started. The tests then call SwitchCamera_Player or
 * SetStrafingSettings on the hub and read the results from the objects themselves.
 */
using System.Numerics;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Navigation;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.Player;
using Lowtide.Game.Tests.Combat;
using Lowtide.Game.World;
using static Lowtide.Game.Player.PlayerWeaponObject;

namespace Lowtide.Game.Tests.Weapons;

public sealed class ViewTests
{
    static (NpcWorld World, PlayerWeaponObject Gun, EnemyAI_Alternate Target, SceneObject CrossHair) Range()
    {
        PlayerWeaponObject? gun = null;
        EnemyAI_Alternate? target = null;
        var cross = new SceneObject("CrossHair");
        var world = NpcWorld.Start((hub, s) =>
        {
            var player = hub.player!;
            gun = new SceneObject("Pistol", player.Object).Add(new PlayerWeaponObject
            {
                W_ID = 1,
                W_Type = WeaponType.RangedWeapon,
                W_IsAvailable = true,
                W_DamageAmount = 40,
                RW_AmmoSlotsLimit = 12,
                RW_CurrentAmmo = 12,
                TargetTags = ["Enemy"],
                layersToShoot = LayerMask.Everything,
            });
            player.PlayerWeapons = [new SceneObject("Fists", player.Object).Add(new PlayerWeaponObject { W_Type = WeaponType.HandToHand }), gun];
            player.CurrentEquippedWeapon = 1;
            player.Object.Add(new FirstPersonController { Enabled = false });
            // Parked far below the player, out of the way until a test moves it into the line of
            // fire.
            target = NpcWorld.Npc(s, "Board", new Vector3(0f, -100f, 0f), health: 1000);
            target.Object.Tag = "Enemy";
            target.Object.Add(new BoxCollider { Size = new Vector3(2f, 2f, 0.2f), Centre = new Vector3(0f, 1f, 0f) });
            s.Add(cross);
            cross.SetActive(false);
        });
        world.Hub.uicontroller!.CrossHair = cross;
        gun!.fps_camera = world.Hub.FPS_Cam;
        return (world, gun, target!, cross);
    }

    [Fact]
    public void After_first_person_the_view_is_top_down_and_shots_still_land_where_the_follow_camera_looks()
    {
        var (world, gun, target, cross) = Range();
        var hub = world.Hub;
        // Takes the first-person camera far from where the board will stand, so that a shot still
        // leaving from there would miss.
        hub.FPS_Cam!.Transform.SetPositionAndRotation(new Vector3(0f, 60f, 0f), Quaternion.Identity);
        var firstPerson = hub.playerObject!.Get<FirstPersonController>()!;

        hub.SwitchCamera_Player();
        // The switch is not instant, so the view is read only after a wait, 1.7 s going in and 0.7
        // s coming back.
        world.Seconds(1.7f);
        Assert.Equal(GameManager.ViewType.FPS, hub.viewType);
        Assert.True(cross.ActiveSelf);
        Assert.True(firstPerson.Enabled);
        Assert.False(hub.player_Cam!.ActiveSelf);

        hub.SwitchCamera_Player();
        world.Seconds(0.7f);
        Assert.Equal(GameManager.ViewType.TD, hub.viewType);
        Assert.False(cross.ActiveSelf);
        Assert.False(firstPerson.Enabled);
        Assert.True(hub.player_Cam.ActiveSelf);

        // The board's box is centred 1 above its origin, so lowering the board by 1 puts that
        // centre on the camera's line of sight, 8 ahead. This has to follow the switch, because it
        // reads where the follow camera now stands.
        target.Transform.Position = hub.player_Cam.Transform.Position + (hub.player_Cam.Transform.Forward * 8f) - new Vector3(0f, 1f, 0f);
        world.Steps(1);
        gun.ShootRayCast();

        Assert.Same(hub.player_Cam.Transform, gun.tempDirection);
        Assert.Equal(960, target.hm.health);
    }

    /// <summary>
    /// The equipped index decides the grip: 4 and 2 each have their own offset, while 1 leaves the
    /// hand free and the grip at 0.
    /// </summary>
    [Theory]
    [InlineData(4, true, 0.0179f)]
    [InlineData(2, true, 0.0259f)]
    [InlineData(1, false, 0f)]
    public void Aiming_shows_the_cross_hair_and_puts_the_left_hand_on_the_grip_of_a_rifle_or_pistol(int index, bool grips, float gripX)
    {
        var (world, _, _, cross) = Range();
        var hub = world.Hub;
        var grip = new SceneObject("Left Grip", hub.playerObject);
        hub._IKSnaping = hub.playerObject!.Add(new IK_Snap1 { StratureLeftPoint = grip.Transform });
        var weapons = hub.player!.PlayerWeapons;
        // Pads the list with the same pistol until the index exists, so the rows differ in index
        // alone. For 4 the list becomes the fists and four entries of the one pistol.
        while (weapons.Count <= index)
            weapons.Add(weapons[1]);
        hub.player.CurrentEquippedWeapon = index;

        hub.SetStrafingSettings(true);
        Assert.True(cross.ActiveSelf);
        Assert.Equal(grips, hub._IKSnaping.useIK);
        Assert.Equal(gripX, grip.Transform.LocalPosition.X, 4);
        // The far clip depends on the device, 120 above 3072 MB of memory and 80 otherwise, so the
        // expected value is worked out from the running one.
        Assert.Equal(world.Runtime.Device.SystemMemoryMb > 3072 ? 120f : 80f, hub.player_Cam!.Get<Camera>()!.FarClip);

        hub.SetStrafingSettings(false);
        Assert.False(cross.ActiveSelf);
        Assert.False(hub._IKSnaping.useIK);
    }
}
