/*
 * Fires a ray or throws a prefab from one shared origin, both paid for from the single counter
 * roundLeft. Fire and ThrowBladeAttack are separate entry points; each spends one round and then
 * shows the count in its own text on the player's UI. The rounds live only in this component and
 * are not written to the preference store.
 */
using System.Globalization;
using Lowtide.Engine.Audio;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;
using Lowtide.Game.World;

namespace Lowtide.Game.Player;

/// <summary>An older weapon with rounds of its own: a ray shot and a throw, reached only from scene events.</summary>
public sealed class PlayerWeaponScript : Component
{
    const float BladeSpeed = 20f;

    public List<string> enemyTags = [];
    public int damage;
    public AudioClip? fireSound;
    /// <summary>
    /// Shared by shots and throws; both check it is above 0 before lowering it.
    /// </summary>
    public int roundLeft;
    public SceneObject? muzzleFlash;
    public Template? projectileWeapon_prefab;
    public Transform? fireRaycastOrigin;
    public GameManager? gm;
    public AudioSource? audiosource;

    protected override void OnCreate()
    {
        gm = Runtime.Find(GameManager.ObjectName)?.Get<GameManager>();
        audiosource = Object.Get<AudioSource>();
    }

    public void Fire()
    {
        if (roundLeft > 0)
        {
            if (fireSound is { } clip)
                audiosource?.PlayOneShot(clip);
            muzzleFlash?.SetActive(true);
            // The target must pass two tag tests, the weapon's own list and the fixed enemy tag,
            // so adding another tag to enemyTags alone does not make it hittable.
            if (fireRaycastOrigin is { } from && Runtime.Physics.Raycast(from.Position, from.Forward, out var hit)
                && enemyTags.Contains(hit.Collider.Object.Tag) && hit.Collider.Object.CompareTag(NinjaBlades.EnemyTag))
                hit.Collider.Object.Get<EnemyAI_Alternate>()?.GetHit(damage, true, false);
            // Spent whether or not the ray hit anything.
            roundLeft--;
        }

        // Outside the check, so an empty weapon still refreshes its text to 0.
        ShowCount(gm?.player?.gunAmmo_Count_UI);
    }

    /// <summary>A throw from the weapon's own rounds; with none left it throws nothing, so the count never goes below 0.</summary>
    public void ThrowBladeAttack(float distance)
    {
        if (roundLeft <= 0 || projectileWeapon_prefab is not { } template || fireRaycastOrigin is not { } hand)
            return;
        var copy = Runtime.Instantiate(template, hand.Position, hand.Rotation);
        var body = copy.Get<Rigidbody>();
        if (copy.Get<NinjaBlades>() is not null && body is not null)
            body.Velocity = copy.Transform.Forward * BladeSpeed;
        // A smoke bomb is left out and gets no push, so it falls from the hand.
        if (copy.Get<GenericExplosion>() is { itemType: not GenericExplosion.ItemType.SmokeBomb } && body is not null)
        {
            // The hand is tilted only to aim the push, so its own rotation is kept and put back
            // for the next shot or throw.
            var level = hand.LocalRotation;
            hand.LocalRotation = Engine.Maths.Rotation.Euler(-ThrowArc.Elevation, 0f, 0f);
            // At distance 11.5 the impulse is sqrt((11.5 - 1.5) * 9.8), about 9.9; at 1.5 or less
            // it is 0. The sum assumes a body of mass 1, and a heavier one falls shorter.
            body.AddForce(hand.Forward * ThrowArc.Impulse(distance), ForceMode.Impulse);
            hand.LocalRotation = level;
        }

        roundLeft--;
        ShowCount(gm?.player?.throw_Count_UI);
    }

    void ShowCount(Engine.Ui.Text? text) => text?.Value = roundLeft.ToString(CultureInfo.InvariantCulture);
}
