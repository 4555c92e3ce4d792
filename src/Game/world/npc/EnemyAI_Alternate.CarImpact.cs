using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Player;

namespace Lowtide.Game.World;

/// <summary>A car that runs into the NPC: the player's kills it, a traffic car kills a pedestrian, a crawling one stops a waiting passenger.</summary>
public sealed partial class EnemyAI_Alternate
{
    public const string PedestrianTag = "Pedestrian";

    /// <summary>A passenger steps back from a car this slow instead of going under it.</summary>
    const float PassengerSafeSpeed = 2f;

    public SceneObject? carHitBlood;

    protected override void OnTriggerEnter(Collider other) => CarImpact(other);

    // An NPC standing on a solid capsule meets cars as a collision rather than as a zone.
    protected override void OnCollisionEnter(Collision collision) => CarImpact(collision.Collider);

    void CarImpact(Collider other)
    {
        var o = other.Object;
        foreach (var tag in OnCollsionHit_Tags)
        {
            if (!o.CompareTag(tag))
                continue;
            var car = o.GetInParent<CarScript>();

            // A passenger walks up to the car that called her and touches it: a car standing or crawling stops her,
            // whoever's it is, rather than running her over.
            if (isProstitute && (o.GetInParent<Rigidbody>()?.Velocity.Length() ?? 0f) <= PassengerSafeSpeed)
            {
                Walker?.StopYourself();
                continue;
            }

            // A walker goes under any car of the street; anyone else only under the player's, or a traffic car's.
            if ((Object.CompareTag(PedestrianTag) && o.CompareTag(CarScript.PlayerCarTag)) || car is { isDriving: true, isAI: false })
            {
                RunOver();
                return;
            }

            if (o.CompareTag(CarScript.PlayerCarTag) && car is { isDriving: true })
            {
                RunOver();
                return;
            }
        }
    }

    void RunOver()
    {
        GetHit(hm.maxHealth, true, false);
        if (getHitAudio.Length > 1)
            audioSource?.PlayOneShot(getHitAudio[1]);
        carHitBlood?.SetActive(true);
        if (Object.Get<CapsuleCollider>() is { } capsule)
            capsule.Enabled = false;
    }
}
