using Lowtide.Engine.Scenes;

namespace Lowtide.Game.Player;

/// <summary>An ammo ring: one slice per cartridge of the clip, laid round a button.</summary>
public sealed class AmmoSlotHolder : Component
{
    /// <summary>Each slice leaves this share of its place empty, so the cartridges read apart.</summary>
    const float Gap = 0.05f;

    public List<AmmoSlotObject> AmmoSlots = [];

    /// <summary>Builds the ring anew for a clip of a given size and shows the rounds spent.</summary>
    public void AddAmmoSlots(Template template, int MaxSlots, int CurrentAmmo)
    {
        foreach (var slot in AmmoSlots)
            Destroy(slot.Object);
        AmmoSlots.Clear();
        for (var i = 0; i < MaxSlots; i++)
        {
            var copy = Runtime.Instantiate(template, Transform.Position, Transform.Rotation, Transform);
            copy.Transform.LocalScale = System.Numerics.Vector3.One;
            if (copy.Get<AmmoSlotObject>() is not { } slot)
                continue;
            AmmoSlots.Add(slot);
            slot.SetUpAmmoSlot((1f / MaxSlots) - (Gap / MaxSlots), 360f - (360f / MaxSlots * i));
        }

        DepleteAmmoSlot(MaxSlots, CurrentAmmo);
    }

    /// <summary>Fades the slices of the spent rounds; a ring with fewer slices than that fades what it has.</summary>
    public void DepleteAmmoSlot(int MaxSlots, int CurrentAmmo)
    {
        var spent = Math.Min(MaxSlots - CurrentAmmo, AmmoSlots.Count);
        for (var i = 0; i < spent; i++)
            AmmoSlots[i].StartFade = true;
    }
}
