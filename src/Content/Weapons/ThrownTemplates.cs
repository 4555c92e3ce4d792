/*
 * Assembles the scene objects that leave the hand or muzzle, each inside the builder lambda of a
 * static template. The four fused explosives go through Explosive and differ only in mesh, kind,
 * effect, damage, fuse and target tags. Blades and LauncherRound are put together by hand as
 * weightless trigger bodies with their own behaviour components. One Material serves them all.
 */
using System.Numerics;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Player;

namespace Lowtide.Content.Weapons;

/// <summary>What leaves the hand or the muzzle: explosives on their fuses, blades, and the launcher's round.</summary>
public static class ThrownTemplates
{
    const float BlastReach = 5f;
    /// <summary>
    /// The list used when a template passes no tags of its own. It names the player and his car, so
    /// the tags do not spare the thrower.
    /// </summary>
    static readonly string[] BlastTargets = ["Enemy", "Pedestrian", "PlayerCar", "Player"];

    /// <summary>Smoke only blinds: it falls at the thrower's feet, so it must not reach him or his car.</summary>
    static readonly string[] SmokeTargets = ["Enemy", "Pedestrian"];
    static readonly Material Material = new("Thrown") { Gloss = 0.3f };

    public static readonly Template Grenade = new("Grenade", () =>
        Explosive("Grenade", WeaponModels.GrenadeMesh, GenericExplosion.ItemType.Grenade, WeaponEffects.Blast, damage: 150, fuse: 2.2f));

    public static readonly Template Smoke = new("Smoke Bomb", () =>
        Explosive("Smoke Bomb", WeaponModels.SmokeMesh, GenericExplosion.ItemType.SmokeBomb, WeaponEffects.SmokeCloud, damage: 0, fuse: 1f, SmokeTargets));

    public static readonly Template FireBottle = new("Fire Bottle", () =>
        Explosive("Fire Bottle", WeaponModels.BottleMesh, GenericExplosion.ItemType.Moltov, WeaponEffects.Flames, damage: 0, fuse: 1.2f));

    public static readonly Template Charge = new("Charge", () =>
        Explosive("Charge", WeaponModels.ChargeMesh, GenericExplosion.ItemType.C4, WeaponEffects.Blast, damage: 300, fuse: 3.5f));

    public static readonly Template Blades = new("Blades", () =>
    {
        var o = new SceneObject("Blades");
        o.Add(new MeshRenderer { Mesh = WeaponModels.BladesMesh, Material = Material });
        // Without gravity the blades keep a level path, and the trigger collider below reports
        // contacts instead of bouncing off them.
        o.Add(new Rigidbody { Mass = 0.2f, UseGravity = false });
        o.Add(new SphereCollider { Radius = 0.12f, IsTrigger = true });
        o.Add(new NinjaBlades { damageAmnt = 60 });
        // Blades that meet no one fall out of the story.
        o.Add(new TimedRemoval { seconds = 4f });
        return o;
    });

    public static readonly Template LauncherRound = new("Launcher Round", () =>
    {
        var o = new SceneObject("Launcher Round");
        o.Add(new MeshRenderer { Mesh = WeaponModels.RoundMesh, Material = Material });
        o.Add(new Rigidbody { Mass = 1f, UseGravity = false });
        var sphere = o.Add(new SphereCollider { Radius = 0.15f, IsTrigger = true });
        o.Add(new ProjectilePrefab { DestroyTime = 4f, sphere = sphere });
        return o;
    });

    /// <summary>
    /// Only Smoke passes tags; for the others null falls back to BlastTargets.
    /// </summary>
    static SceneObject Explosive(string name, Mesh mesh, GenericExplosion.ItemType kind, Template effect, int damage, float fuse, string[]? tags = null)
    {
        var o = new SceneObject(name);
        o.Add(new MeshRenderer { Mesh = mesh, Material = Material });

        // Unit mass, so that the throw's push lands it where it was aimed.
        o.Add(new Rigidbody { Mass = 1f, Drag = 0f, AngularDrag = 0.5f });
        o.Add(new SphereCollider { Radius = 0.06f, Material = new PhysicMaterial { Bounciness = 0.25f, DynamicFriction = 0.8f, StaticFriction = 0.8f } });
        // The 5-unit trigger starts disabled, so it touches nothing while the object flies; the
        // small solid sphere above does the bouncing. GenericExplosion gets this same instance as
        // its reach.
        var reach = o.Add(new SphereCollider { Radius = BlastReach, IsTrigger = true, Enabled = false, Centre = Vector3.Zero });
        // The spread copies the tags into a new collection, so changing one explosive's list
        // cannot alter the shared static array.
        o.Add(new GenericExplosion { itemType = kind, ExplosionParticle = effect, damage = damage, detonateDelay = fuse, HitObjectTags = [.. tags ?? BlastTargets], reach = reach });
        return o;
    }
}
