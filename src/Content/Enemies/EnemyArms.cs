using System.Numerics;
using Lowtide.Content.Actors;
using Lowtide.Content.Art;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Graphics.Particles;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.World;

namespace Lowtide.Content.Enemies;

/// <summary>What an enemy carries in his right hand: a club that hurts while he swings, or a pistol fired in bursts.</summary>
static class EnemyArms
{
    const float ClubLength = 0.78f;

    static readonly Lazy<Mesh> club = new(() =>
    {
        var b = new MeshBuilder("Club");
        // Hanging down from the grip: the thick end is the bottom.
        b.Cylinder(new Vector3(0f, -0.08f - ClubLength, 0f), 0.045f, 0.022f, ClubLength, 8, Palette.Wood.Walnut);
        b.Cylinder(new Vector3(0f, -0.12f, 0f), 0.026f, 0.026f, 0.14f, 8, Palette.Metal.Iron);
        return b.Build()[0];
    });

    static readonly Lazy<Mesh> pistol = new(() =>
    {
        var b = new MeshBuilder("Pistol");
        b.BevelledBox(new Vector3(0f, 0.02f, 0.1f), new Vector3(0.035f, 0.05f, 0.2f), 0.006f, Palette.Metal.Iron);
        b.BevelledBox(new Vector3(0f, -0.045f, 0.02f), new Vector3(0.03f, 0.1f, 0.045f), 0.006f, Palette.Metal.Lamp);
        return b.Build()[0];
    });

    static readonly Lazy<Material> metal = new(() => new Material("Enemy Arms") { Gloss = 0.3f });

    public static void Club(SceneObject hand, EnemyAI_Alternate brain)
    {
        // The club carries on from the forearm, cocked forward at the wrist, so a swing lands with its head.
        var o = new SceneObject("Club", hand) { Layer = Layers.IgnoreRaycast };
        o.Transform.LocalPosition = new Vector3(0f, -0.02f, 0.03f);
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI * -0.25f);
        o.Add(new MeshRenderer { Mesh = club.Value, Material = metal.Value });
        o.Add(new BoxCollider { IsTrigger = true, Centre = new Vector3(0f, -0.1f - (ClubLength * 0.5f), 0f), Size = new Vector3(0.12f, ClubLength, 0.12f) });
        o.Add(new HitCheck
        {
            Attack_Type = HitCheck.AttackType.MeleeWeapon,
            hasWeapon = true,
            eai = brain,
            damage = 11,
            Weapon_Attack_Range = 1.35f,
            Weapon_ReHit_Time = 0.7f,
            MeleeWeapon_Animation = NpcAnimator.ClubSwings,
            HitObjectTags = ["Player"],
        });
        o.SetActive(false);
    }

    /// <summary>A short spit of hot sparks at the barrel's end, one per shot that counts.</summary>
    static SceneObject Flash(SceneObject gun)
    {
        var o = new SceneObject("Muzzle Flash", gun) { Layer = Layers.IgnoreRaycast };
        o.Transform.LocalPosition = new Vector3(0f, 0.02f, 0.23f);
        var hot = new Colour(1f, 0.85f, 0.45f);
        var flash = o.Add(new ParticleSystem
        {
            Looping = false,
            PlayOnEnable = false,
            EmissionRate = 0f,
            Duration = 0.1f,
            Lifetime = new FloatRange(0.04f, 0.09f),
            StartSpeed = new FloatRange(2f, 5f),
            StartSize = new FloatRange(0.07f, 0.14f),
            StartColour = hot,
            ColourOverLife = new ParticleGradient((0f, hot), (1f, hot.WithAlpha(0f))),
            SizeOverLife = ParticleCurve.Linear(1f, 0.3f),
            Shape = new ConeShape(18f, 0.01f),
        });
        flash.Bursts.Add(new ParticleBurst(0f, 8));
        return o;
    }

    public static void Pistol(SceneObject enemy, SceneObject hand, EnemyAI_Alternate brain)
    {
        var o = new SceneObject("Pistol", hand) { Layer = Layers.IgnoreRaycast };
        // The barrel carries on from the forearm, so an arm held out points the gun where the arm points.
        o.Transform.LocalPosition = new Vector3(0f, -0.07f, 0.02f);
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI * 0.5f);
        o.Add(new MeshRenderer { Mesh = pistol.Value, Material = metal.Value });
        o.Add(new AudioSource { Spatial = true, MinDistance = 3f, MaxDistance = 60f });
        o.Add(new WeaponScript
        {
            hasWeapon = true,
            damage = 7,
            Weapon_Attack_Range = 9f,
            attack_Per_Busts = 3,
            remainingBurst = 3,
            fireRate = 0.22f,
            fireSound = FightSounds.Shot,
        });
        o.Get<WeaponScript>()!.muzzleFlash = Flash(o);
        o.SetActive(false);

        // Shots leave from the chest along the body's facing, which the brain turns onto the target.
        var muzzle = new SceneObject("Muzzle", enemy) { Layer = Layers.IgnoreRaycast };
        muzzle.Transform.LocalPosition = new Vector3(0f, 1.3f, 0.45f);
        brain.rangedWeapons!.RayCast_Pos = muzzle;
    }
}
