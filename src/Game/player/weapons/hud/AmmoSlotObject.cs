using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;

namespace Lowtide.Game.Player;

/// <summary>One cartridge of an ammo ring: a slice of the circle that fades to a ghost once its round is spent.</summary>
public sealed class AmmoSlotObject : Component
{
    /// <summary>A spent round still shows faintly, so the ring keeps its shape.</summary>
    const float SpentOpacity = 0.3f;

    public Transform? SlotTransform;
    public Image? SlotImage;
    public CanvasGroup? CG;
    public float FadeSpeed = 4f;
    public float tParam;
    public bool StartFade;

    /// <summary>Sets the slice's share of the circle and turns it to its place.</summary>
    public void SetUpAmmoSlot(float ImageFillAmount, float Z_RotationValue)
    {
        if (SlotImage is not null)
            SlotImage.FillAmount = ImageFillAmount;
        var turned = SlotTransform ?? Transform;
        var angles = turned.LocalEulerAngles;
        turned.LocalEulerAngles = angles with { Z = Z_RotationValue };
    }

    protected override void OnUpdate()
    {
        if (!StartFade || CG is null || CG.Alpha <= 0f)
            return;
        tParam += Time.DeltaTime * FadeSpeed;
        CG.Alpha = 1f + ((SpentOpacity - 1f) * Math.Clamp(tParam, 0f, 1f));
    }
}
