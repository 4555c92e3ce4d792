using Lowtide.Engine.Audio;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Physics;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;

namespace Lowtide.Game.Player;

/// <summary>A box of rounds on the street: walking into it fills the reserves of the listed weapons the player owns.</summary>
public sealed class PickUpItem : Component
{
    public const string PlayerTag = "Player";
    const float RemoveAfterSeconds = 2f;

    /// <summary>Rounds for one weapon, by its number.</summary>
    public sealed class W_AmmoPickUp
    {
        public int WA_ID;
        public int PickUpAmmoQuantity;
    }

    public W_AmmoPickUp[] W_APU = [];
    public GameManager? GM;
    public PlayerScript? PS;

    protected override void OnCreate()
    {
        GM = Runtime.Find(GameManager.ObjectName)?.Get<GameManager>();
        PS = GM?.player;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Object.CompareTag(PlayerTag) || PS is not { } player)
            return;
        foreach (var record in W_APU)
        {
            if (record.WA_ID < 0 || record.WA_ID >= player.PlayerWeapons.Count)
                continue;
            var weapon = player.PlayerWeapons[record.WA_ID];
            if (weapon.W_ID != record.WA_ID || !weapon.W_IsAvailable)
                continue;

            // Pickups may raise a reserve past its full mark.
            weapon.RW_TotalAmmo += record.PickUpAmmoQuantity;
            weapon.UpdateTotalAmmoCount();
        }

        Object.Get<AudioSource>()?.Play();
        if (Object.Get<Renderer>() is { } look)
            look.Enabled = false;

        // Off at once, so the same box cannot be taken twice.
        if (Object.GetInParent<Collider>() is { } zone)
            zone.Enabled = false;
        CallLater(nameof(Destroy), RemoveAfterSeconds, () => Destroy(Object));
    }
}
