using Lowtide.Engine.Audio;
using Lowtide.Engine.Graphics.Particles;
using Lowtide.Engine.Scenes;

namespace Lowtide.Game.World;

/// <summary>An NPC's gun: its damage, reach and burst, and the sound and flash of a shot.</summary>
public sealed class WeaponScript : Component
{
    public int damage = 5;
    public float Weapon_Attack_Range = 10f;
    public int attack_Per_Busts = 3;
    public int remainingBurst = 3;
    public float fireRate = 0.2f;
    public bool hasWeapon;
    public Template? projectile_prefab;
    public AudioClip? fireSound;
    public SceneObject? muzzleFlash;
    public ParticleSystem? HitParticle;

    /// <summary>The sound and flash of one shot that found its mark.</summary>
    public void Fire()
    {
        if (fireSound is { } clip && Object.Get<AudioSource>() is { } source)
            source.PlayOneShot(clip);
        muzzleFlash?.Get<ParticleSystem>()?.Play();
    }
}
