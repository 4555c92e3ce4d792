/*
 * Assembles the player's weapons as scene objects and returns them with the transforms they hang
 * from or are thrown from. Arm finds the hand, makes the throw point and calls one factory per
 * kind of weapon. Apart from the fists, a weapon gets a holder that stays active, carrying the
 * weapon component and its audio source, and a child model that starts hidden. Carried then stamps
 * the shared fields, and the launcher is a gun with its firing mode changed. The static arrays and
 * the material are shared settings, with tags copied for each weapon.
 */
using System.Numerics;
using Lowtide.Content.Actors;
using Lowtide.Engine.Animation;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Player;
using static Lowtide.Game.Player.PlayerWeaponObject;

namespace Lowtide.Content.Weapons;

/// <summary>
/// Vosi's eleven weapons, in the weapon list's order: fists, bat, pistol, grenade, rifle, launcher, grinder,
/// blades, smoke bomb, fire bottle and charge. Each rides on his right hand (throwables on a throwing point in
/// front of his shoulder), with its sound, its effects and its place in the trays.
/// </summary>
public static class Arsenal
{
    public const string HandBone = HumanBones.RightHand;
    /// <summary>
    /// Must stay above MeleeTargets, which spreads this array while the static fields are
    /// initialised in textual order.
    /// </summary>
    static readonly string[] Targets = ["Enemy", "Pedestrian", "PlayerCar", "Prop"];

    /// <summary>A club or a blade also bites into trees, which fists and bullets leave standing.</summary>
    static readonly string[] MeleeTargets = [.. Targets, Enemies.BreakableProps.TreeTag];

    /// <summary>From a model's own frame (business end +z, up +y) to the hand's, for a gun held in the fist.</summary>
    static readonly Quaternion GunInHand = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
    /// <summary>
    /// Offset of the model from the hand bone, in the hand's frame; the same for guns, melee
    /// weapons and throwables.
    /// </summary>
    static readonly Vector3 Palm = new(-0.015f, -0.065f, 0.01f);

    /// <summary>
    /// Weapons is in id order. Hand is the bone the models hang from, or Vosi's own transform where
    /// the bone was not found.
    /// </summary>
    public sealed record Armed(List<PlayerWeaponObject> Weapons, Transform Hand, Transform ThrowPoint);

    /// <summary>Gives Vosi his weapons; all but the fists start unowned, and the store gives back what he had.</summary>
    public static Armed Arm(SceneObject vosi, Transform aim)
    {
        var animator = vosi.Get<Animator>() ?? throw new InvalidOperationException("Vosi has no animator.");
        // Without a right-hand bone the weapons hang from Vosi's root, so arming still succeeds; a
        // missing animator throws instead.
        var hand = animator.GetBoneTransform(HandBone) ?? vosi.Transform;
        // A child of the body and not of the hand, so the arm's animation does not move the point
        // that throws start from.
        var throwPoint = new SceneObject("Throw Point", vosi);
        throwPoint.Transform.LocalPosition = new Vector3(0.25f, 1.55f, 0.45f);
        // Each weapon's id equals its index here, from 0 for the fists to 10 for the charge.
        // FirstPersonRig keys its models by the same ids (1 bat, 2 pistol, 4 rifle), so reordering
        // or renumbering has to be done in both places.
        var weapons = new List<PlayerWeaponObject>
        {
            Fists(vosi),
            Melee(hand, 1, "Bat", WeaponModels.BatMesh, Icon.Bat, damage: 35, length: 0.6f),
            Gun(hand, aim, 2, "Pistol", WeaponModels.PistolMesh, Icon.Pistol, WeaponSounds.PistolShot, damage: 34, clip: 12, reserve: 48, muzzle: new(0, 0.02f, 0.16f)),
            Thrown(throwPoint.Transform, hand, 3, "Grenade", WeaponModels.GrenadeMesh, Icon.Grenade, ThrownTemplates.Grenade, count: 3),
            Gun(hand, aim, 4, "Rifle", WeaponModels.RifleMesh, Icon.Rifle, WeaponSounds.RifleShot, damage: 26, clip: 30, reserve: 90, muzzle: new(0, 0.025f, 0.66f)),
            Launcher(hand, aim),
            Melee(hand, 6, "Grinder", WeaponModels.GrinderMesh, Icon.MeleeTool, damage: 45, length: 0.3f, loop: true),
            Thrown(throwPoint.Transform, hand, 7, "Blades", WeaponModels.BladesMesh, Icon.Blade, ThrownTemplates.Blades, count: 5),
            Thrown(throwPoint.Transform, hand, 8, "Smoke Bomb", WeaponModels.SmokeMesh, Icon.SmokeBomb, ThrownTemplates.Smoke, count: 2),
            Thrown(throwPoint.Transform, hand, 9, "Fire Bottle", WeaponModels.BottleMesh, Icon.FireBottle, ThrownTemplates.FireBottle, count: 2),
            Thrown(throwPoint.Transform, hand, 10, "Charge", WeaponModels.ChargeMesh, Icon.Charge, ThrownTemplates.Charge, count: 2),
        };
        return new Armed(weapons, hand, throwPoint.Transform);
    }

    /// <summary>
    /// Has no model and no holder, so it skips Carried and sets its own id, type and icons. It is
    /// the one weapon made available here. The audio source inside the initialiser is added to the
    /// object before the weapon itself.
    /// </summary>
    static PlayerWeaponObject Fists(SceneObject vosi)
    {
        var o = new SceneObject("Fists", vosi);
        return o.Add(new PlayerWeaponObject
        {
            W_ID = 0,
            W_Type = WeaponType.HandToHand,
            W_IsAvailable = true,
            W_Icon = Icon.Fist,
            W_ButtonSprite = Icon.Punch,
            HasSpecialAttack = true,
            W_DamageAmount = 20,
            TargetTags = [.. Targets],
            W_AudioSource = o.Add(new AudioSource { Spatial = true, MinDistance = 2f, MaxDistance = 30f }),
        });
    }

    /// <summary>
    /// Splits a weapon in two: the returned holder stays active for the component and its sound,
    /// while the model is switched off until the weapon is shown. Anything that should hide with
    /// the weapon belongs under the model.
    /// </summary>
    static SceneObject Holder(Transform hand, string name, Mesh mesh, Quaternion turn, out SceneObject model)
    {
        var holder = new SceneObject(name, hand.Object);
        model = new SceneObject(name + " Model", holder);
        model.Transform.LocalRotation = turn;
        model.Transform.LocalPosition = Palm;
        model.Add(new MeshRenderer { Mesh = mesh, Material = Material });
        model.SetActive(false);
        return holder;
    }

    /// <summary>
    /// One material for all the carried models, so a change to it shows on each of them.
    /// </summary>
    static readonly Material Material = new("Weapons") { Gloss = 0.35f };

    /// <summary>What every carried weapon states alike: its number, its kind, its icon on the tray and the button, its model.</summary>
    static PlayerWeaponObject Carried(this PlayerWeaponObject weapon, int id, WeaponType type, Icon icon, SceneObject model)
    {
        // Runs after the caller's object initialiser, so these fields overwrite anything set
        // there. The same weapon is returned, which lets the factories pass the result straight to
        // Add.
        weapon.W_ID = id;
        weapon.W_Type = type;
        weapon.W_Icon = icon;
        weapon.W_ButtonSprite = icon;
        weapon.model = model;
        weapon.W_Animation_ID = id;
        return weapon;
    }

    /// <summary>
    /// The trigger box is as long as the weapon and centred at 0.55 of that length, so it begins
    /// just ahead of the grip: the bat's 0.6 gives a box from 0.03 to 0.63 along the model's z.
    /// With loop set, the weapon also gets continuous sparks, a sound and a light.
    /// </summary>
    static PlayerWeaponObject Melee(Transform hand, int id, string name, Mesh mesh, Icon icon, int damage, float length, bool loop = false)
    {
        // A club is held across the fist and leans forward, down from the knuckles.
        var lean = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.35f);
        var o = Holder(hand, name, mesh, lean, out var model);
        // The edge rides on the model, so that a hidden weapon hurts no one.
        model.Add(new BoxCollider { IsTrigger = true, Centre = new Vector3(0, 0, length * 0.55f), Size = new Vector3(0.12f, 0.12f, length) });
        var weapon = new PlayerWeaponObject
        {
            W_MeleeAttackID = id,
            W_DrawDuration = 0.25f,
            W_HostlerDuration = 0.25f,
            W_DamageAmount = damage,
            W_ShowBlood = true,
            TargetTags = [.. MeleeTargets],
            W_SFx = WeaponSounds.Thwack,
            W_AudioSource = o.Add(new AudioSource { Spatial = true, MinDistance = 2f, MaxDistance = 35f }),
        }.Carried(id, WeaponType.MeleeWeapon, icon, model);
        if (loop)
        {
            // Spark point and glow are children of the model, so they follow the tool and vanish
            // when it is hidden. The light starts disabled.
            var sparks = new SceneObject("Spark Point", model);
            sparks.Transform.LocalPosition = new Vector3(0, -0.04f, 0.16f);
            weapon.W_Looped_PFx = WeaponEffects.DiscSparks;
            weapon.Looped_PFx_SpawnPoint = sparks.Transform;
            weapon.W_Looped_SFx = WeaponSounds.GrinderLoop;
            var glow = new SceneObject("Glow", model);
            weapon.SP_PointLight = glow.Add(new Light { Colour = new Colour(1f, 0.75f, 0.4f), Intensity = 1.2f, Range = 3f, Enabled = false });
        }

        // Sits on the same object as the trigger box and needs the finished weapon to refer to, so
        // it comes after the weapon is built.
        model.Add(new WeaponHitBox { weapon = weapon });
        return o.Add(weapon);
    }

    /// <summary>
    /// Sets up a ray-firing gun that starts with a full clip and a reserve at half its maximum: the
    /// pistol has 12 loaded and 48 spare, out of 96. The name goes into PlayerPref_ID as well as
    /// the scene object, so renaming a gun changes both.
    /// </summary>
    static PlayerWeaponObject Gun(Transform hand, Transform aim, int id, string name, Mesh mesh, Icon icon, AudioClip shot, int damage, int clip, int reserve, Vector3 muzzle)
    {
        // GunInHand is a quarter turn about x, taking the model's +z (the barrel) to the hand's -y
        // and its +y to the hand's +z.
        var o = Holder(hand, name, mesh, GunInHand, out var model);
        // Placed in the model's own frame, so the muzzle offset is measured along the unturned
        // mesh and turns with the gun.
        var tip = new SceneObject("Muzzle", model);
        tip.Transform.LocalPosition = muzzle;
        return o.Add(new PlayerWeaponObject
        {
            W_Locomotion_Strafe_MoveID = 1f,
            W_DrawDuration = 0.3f,
            W_HostlerDuration = 0.3f,
            W_DamageAmount = damage,
            W_ShowBlood = true,
            TargetTags = ["Enemy", "Pedestrian", "Prop"],
            layersToShoot = GameLayers.Solid,
            isPanicAllowed = true,
            W_SFx = shot,
            W_Reload_SFx = WeaponSounds.ReloadClack,
            W_AudioSource = o.Add(new AudioSource { Spatial = true, MinDistance = 4f, MaxDistance = 120f }),
            W_PFx = WeaponEffects.MuzzleFlash(tip),
            concreteImpact_PFX = WeaponEffects.Impact,
            metal_PFX = WeaponEffects.Sparks,
            rangedWeaponType = RangeWeaponType.raycast,
            RW_AmmoSlotsLimit = clip,
            RW_CurrentAmmo = clip,
            RW_TotalAmmo = reserve,
            RW_TotalAmmo_MAX = reserve * 2,
            PlayerPref_ID = name,
            isPlayerPrefActive = true,
            ProjectileSpawnPoint = tip.Transform,
            ProjectileDirection = aim,
        }.Carried(id, WeaponType.RangedWeapon, icon, model));
    }

    /// <summary>
    /// Takes ammunition, sounds, muzzle and aim from Gun, then replaces the ray with a projectile.
    /// Both assignments belong together: the type selects projectiles and the prefab supplies the
    /// round.
    /// </summary>
    static PlayerWeaponObject Launcher(Transform hand, Transform aim)
    {
        var weapon = Gun(hand, aim, 5, "Launcher", WeaponModels.LauncherMesh, Icon.ProjectileGun, WeaponSounds.LauncherShot, damage: 80, clip: 4, reserve: 12, muzzle: new(0, 0.045f, 0.4f));
        weapon.rangedWeaponType = RangeWeaponType.Projectile;
        weapon.ProjectilePrefab = ThrownTemplates.LauncherRound;
        return weapon;
    }

    /// <summary>
    /// The model hangs from the hand while the throw takes its direction from throwPoint. Both are
    /// Transforms, so swapping the arguments would still compile. Count fills the slots and the
    /// maximum is twice that: 3 grenades, up to 6. Damage stays 0 on the weapon, and the thrown
    /// template is a separate object.
    /// </summary>
    static PlayerWeaponObject Thrown(Transform throwPoint, Transform hand, int id, string name, Mesh mesh, Icon icon, Template template, int count)
    {
        var o = Holder(hand, name, mesh, Quaternion.Identity, out var model);
        return o.Add(new PlayerWeaponObject
        {
            W_ThrowAttackID = 1,
            W_DamageAmount = 0,
            TW_AmmoSlotsLimit = count,
            TW_CurrentAmmo = count,
            TW_TotalAmmo_MAX = count * 2,
            ThrowableDirection = throwPoint,
            ThrowablePrefab = template,
            W_AudioSource = o.Add(new AudioSource { Clip = WeaponSounds.ThrowWhoosh, Spatial = true, MinDistance = 2f, MaxDistance = 30f }),
        }.Carried(id, WeaponType.ThrowableWeapon, icon, model));
    }
}
