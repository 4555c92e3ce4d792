using System.Numerics;
using Lowtide.Content.City;
using Lowtide.Content.Screens;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.Player;
using Lowtide.Game.World;

namespace Lowtide.Content.Weapons;

/// <summary>
/// Puts the weapons into the open world: Vosi's arsenal and first-person view, the weapon HUD on his controls, and
/// crates along Harbour Street where he picks up each weapon with a first load of rounds.
/// </summary>
public static class WeaponSet
{
    const float CrateStep = 3f;

    /// <summary>The weapons on the crates, in the wheel's order, as they stand up the pavement from where Vosi starts.</summary>
    static readonly (int Weapon, int Rounds)[] Crates = [(1, 0), (2, 24), (3, 0), (4, 60), (5, 8), (6, 0), (7, 0), (8, 0), (9, 0), (10, 0)];

    public static void Place(SceneBuilder s, GameManager hub, SceneObject vosi, SceneObject followCamera, SceneObject controls)
    {
        if (vosi.Get<PlayerScript>() is not { } player)
            return;
        var armed = Arsenal.Arm(vosi, followCamera.Transform);
        player.PlayerWeapons = armed.Weapons;
        var view = FirstPersonRig.Build(vosi, GameLayers.Unmapped.Without(GameLayers.Player));
        hub.FPS_Cam = view.Camera;
        foreach (var weapon in armed.Weapons)
        {
            weapon.fps_camera = view.Camera;
            if (view.Models.TryGetValue(weapon.W_ID, out var model))
                weapon.fps_gun = model;
        }

        hub._IKSnaping = Grips(vosi, armed.Hand);
        var built = WeaponHud.Build(controls, hub, armed.Weapons);
        player.wheel = built.Wheel;

        // The cross-hair belongs to the in-game UI hub, and the fists' buttons to the fight: both are made after this.
        var wiring = s.Create("Weapon Wiring");
        wiring.Add(new WorldStartUp()).setUp.Add(() =>
        {
            if (hub.uicontroller is { } ui)
                ui.CrossHair = built.CrossHair;
            built.Hud.HH_Button ??= controls.Transform.Find(WeaponHud.PunchButton)?.Object;
            built.Hud.HH_SpecialAttack ??= controls.Transform.Find(WeaponHud.TakedownButton)?.Object;
        });
        PickUps(s, player);
    }

    /// <summary>The left hand's grip point, set per gun by the view code, in a frame laid so that its numbers land on the grip.</summary>
    static IK_Snap1 Grips(SceneObject vosi, Transform hand)
    {
        var frame = new SceneObject("Grip Frame", hand.Object);
        frame.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        frame.Transform.LocalPosition = new Vector3(0.019f, -0.136f, 0.004f);
        frame.Transform.LocalScale = new Vector3(1.07f, 1.07f, 1.07f);
        var left = new SceneObject("Left Grip", frame);
        return vosi.Add(new IK_Snap1 { leftHandIK = true, StratureLeftPoint = left.Transform });
    }

    static void PickUps(SceneBuilder s, PlayerScript player)
    {
        var start = StreetBlock.PlayerStart;
        var ahead = Vector3.Transform(Vector3.UnitZ, Rotation.Yaw(start.Yaw));
        var side = Vector3.Transform(Vector3.UnitX, Rotation.Yaw(start.Yaw));
        var root = s.Create("Weapon Crates");
        for (var i = 0; i < Crates.Length; i++)
        {
            var (id, rounds) = Crates[i];
            // One row up the pavement, a few steps apart, beside the kerb.
            var at = start.Position + (ahead * (4f + (CrateStep * i))) + (side * -0.2f);
            Crate(root, at, player, id, rounds);
        }
    }

    /// <summary>A crate with a weapon on it, under a root at a spot: walking into it hands the weapon over, with its rounds.</summary>
    internal static void Crate(SceneObject root, Vector3 at, PlayerScript player, int id, int rounds)
    {
        var weapon = player.PlayerWeapons[id];
        var crate = new SceneObject("Crate " + weapon.Object.Name, root);
        crate.Transform.Position = at;
        crate.Add(new MeshRenderer { Mesh = WeaponModels.CrateMesh, Material = CrateMaterial });

        // Shots pass through the pick-up's zone, which is not a thing in the street.
        var pickUp = new SceneObject(weapon.Object.Name + " Pick-Up", crate) { Layer = Layers.IgnoreRaycast };
        pickUp.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
        pickUp.Transform.LocalRotation = Rotation.Euler(0f, 30f, 0f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        var show = weapon.model?.Get<MeshRenderer>()?.Mesh;
        if (show is not null)
            pickUp.Add(new MeshRenderer { Mesh = show, Material = CrateMaterial });
        pickUp.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(1.8f, 2f, 1.8f), Centre = Vector3.Zero });
        var zone = pickUp.Add(new TriggerActionEvents { activatorTags = [PickUpItem.PlayerTag] });
        zone.TriggerEnter_Events.Add(() =>
        {
            if (!weapon.W_IsAvailable)
                weapon.SetWeaponAvailability(true);
            weapon.TW_CurrentAmmo = Math.Max(weapon.TW_CurrentAmmo, weapon.TW_AmmoSlotsLimit);
        });
        pickUp.Add(new AudioSource { Clip = WeaponSounds.PickUpChime, Spatial = true, MinDistance = 2f, MaxDistance = 20f });
        pickUp.Add(new PickUpItem { W_APU = [new PickUpItem.W_AmmoPickUp { WA_ID = id, PickUpAmmoQuantity = rounds }] });
    }

    static readonly Material CrateMaterial = new("Crates") { Gloss = 0.2f };
}
