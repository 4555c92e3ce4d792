using System.Numerics;
using Lowtide.Engine;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Navigation;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Vehicles;
using Lowtide.Game.Core;

namespace Lowtide.Game.Player;

/// <summary>
/// Every drivable car of the open world: its state, its damage and destruction, its horn and lights, and the
/// hand-over to the car's physics when the player takes the wheel. A traffic car also drives itself from here.
/// </summary>
public sealed partial class CarScript : Component, IUpdateable
{
    public const string PlayerCarTag = "PlayerCar";
    public const string AudioSourcesName = "All Audio Sources";
    const string PlayerTag = "Player";

    /// <summary>Impacts only hurt above this speed, in metres per second.</summary>
    const float ImpactSpeed = 1f;
    const int ImpactDamage = 4;
    const float ImpactCoolDownSeconds = 2f;
    public const string DamageAllowCall = "DamageAllow";

    public GameManager? gameManager;
    public GameLogic? gl;
    public required HealthManager hm;
    public CarController? tavel;
    public required Rigidbody rg;
    public AudioSource? carAudio;
    public AudioClip[] getHitAudio = [];
    public SceneObject? AllLights;
    public SceneObject?[] HeadLights = [null, null];
    public SceneObject?[] brakeLight = [null, null];
    public SceneObject? ParentWheelColliders;
    public WheelCollider? wheelFL, wheelFR, wheelRL, wheelRR;
    public Template? hitParticle;
    public SceneObject? fireParticle;
    public SceneObject? explosionParticle;
    public AudioSource? carAlarm;
    public AudioSource? Horn;
    public SceneObject? detectionRange_Horn;
    public SceneObject? detectionRange_AI;
    public SceneObject? carDoor;
    public NavObstacle? CarObstacle;

    public bool isDead;
    public bool isDriving;
    public bool isEngineOn;
    public bool incrementObjective;
    public string objectiveName = "";
    public bool isSMSpecificCar;
    public bool allowDamage = true;
    public readonly DesignerEvent AfterDestroyed = new();

    protected override void OnCollisionEnter(Collision collision)
    {
        // Contacts arrive while the component is off, which it is while the player drives.
        if (isDriving && rg.Velocity.Length() > ImpactSpeed && allowDamage)
            CarDamageHit(ImpactDamage);
        if (collision.Object.Tag == PlayerTag && isAI)
            rg.IsKinematic = true;
        if (collision.Object.Get<LooseProp>() is { } prop && prop.Loosen() is { } piece)
            Throw(piece, collision.RelativeVelocity.Length());
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (collision.Object.Tag == PlayerTag && isAI && isEngineOn)
            rg.IsKinematic = false;
    }

    /// <summary>A knock or an NPC's bullet on the car the player drives; its destruction ends the run.</summary>
    public void CarDamageHit(int Damage)
    {
        if (hm.health > 0)
        {
            allowDamage = false;
            hm.health -= Damage;
            PlayHitSound();
            if (hm.health == BurningHealth)
                Show(fireParticle, true);
            CallLater(DamageAllowCall, ImpactCoolDownSeconds, DamageAllow);
        }

        if (hm.health <= 0)
        {
            hm.health = 0;
            if (!isDead)
                Destroyed(byDriving: true);
        }
    }

    /// <summary>The player's weapons and explosions on any car.</summary>
    public void GetHit(int damage, Transform? target, bool isGun)
    {
        if (hm.health > 0)
        {
            if (carAlarm is { IsPlaying: false })
            {
                carAlarm.Play();
                StartRoutine(LightsRoutine, LightsOnOff());
            }

            hm.health -= damage;
            if (!isGun)
            {
                if (target?.Object.Get<Collider>() is { } hitter && hitParticle is not null)
                    Runtime.Instantiate(hitParticle, hitter.ClosestPoint(Transform.Position), Quaternion.Identity);
                PlayHitSound();
            }

            if (hm.health == BurningHealth)
            {
                Show(fireParticle, true);
                carAlarm?.Stop();
            }
        }

        if (hm.health <= 0)
        {
            hm.health = 0;
            if (!isDead)
                Destroyed(byDriving: false);
        }
    }

    public void DamageAllow() => allowDamage = true;

    public void AfterDeathActions() => AfterDestroyed.Invoke();

    void PlayHitSound()
    {
        if (carAudio is not null && getHitAudio.Length > 0)
            carAudio.PlayOneShot(Runtime.Random.Pick(getHitAudio));
    }

    static void Show(SceneObject? o, bool shown) => o?.SetActive(shown);
}
