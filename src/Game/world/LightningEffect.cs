using Lowtide.Engine.Audio;
using Lowtide.Engine.Graphics;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Timing;

namespace Lowtide.Game.World;

/// <summary>Lightning in the rain: white and grey flashes of a light and the sky at random moments, and thunder after them.</summary>
public sealed class LightningEffect : Component
{
    const string FlashLoop = "Thunder";
    const string SoundLoop = "PlaySound";
    static readonly Colour Grey = new(0.5f, 0.5f, 0.5f);

    public bool Lightning;
    public Light? DLightning;
    public AudioClip[] ThunderSounds = [];
    public AudioSource? audioSource;

    /// <summary>The hub, whose current sky flashes with the light.</summary>
    public Core.GameManager? GM;
    public SkyboxMaterial? SkyBoxMaterial;
    // Starts neutral, so that a stop before this component's own start never leaves the sky black.
    public Colour OriginalSkyBoxColor = Grey;
    public float Random_T = 3f;
    public float Random_T1 = 0.1f;
    public float Random_T2 = 0.1f;
    public float Random_T3 = 0.1f;

    SkyboxMaterial? Sky => SkyBoxMaterial ?? GM?.skybox;

    protected override void OnStart()
    {
        if (Sky is not null)
            OriginalSkyBoxColor = Grey;
    }

    public void StartLightningEffect()
    {
        Lightning = true;

        // A loop still finishing its pass from before a stop carries on; a second one would double the flashes.
        if (!IsRunning(FlashLoop))
            StartRoutine(FlashLoop, Thunder());
        if (!IsRunning(SoundLoop))
            StartRoutine(SoundLoop, PlaySound());
    }

    public void StopLightningEffect()
    {
        Lightning = false;
        DLightning?.Enabled = false;
        if (Sky is not null)
            SkyBoxThunder(OriginalSkyBoxColor);
    }

    public void SkyBoxThunder(Colour _Color)
    {
        if (Sky is not { } sky)
            return;
        sky.Tint = _Color;
        GM?.ApplySky();
    }

    IEnumerable<Wait> Thunder()
    {
        do
        {
            yield return Wait.RealSeconds(Random_T);
            DLightning?.Enabled = true;
            Flash(Colour.White, Colour.White);
            yield return Wait.RealSeconds(Random_T1);
            Flash(Grey, Grey);
            yield return Wait.RealSeconds(Random_T2);
            Flash(Colour.White, Colour.White);
            yield return Wait.RealSeconds(Random_T3);
            Flash(Grey, OriginalSkyBoxColor);
            DLightning?.Enabled = false;

            var random = Runtime.Random;
            Random_T = random.Range(0.5f, 7f);
            Random_T1 = random.Range(0.01f, 0.1f);
            Random_T2 = random.Range(0.01f, 0.1f);
            Random_T3 = random.Range(0.01f, 0.1f);
        }
        while (Lightning);
    }

    void Flash(Colour light, Colour sky)
    {
        DLightning?.Colour = light;
        SkyBoxThunder(sky);
    }

    IEnumerable<Wait> PlaySound()
    {
        do
        {
            var length = 0f;
            if (ThunderSounds.Length > 0 && audioSource is { } source)
            {
                var clip = Runtime.Random.Pick(ThunderSounds);
                source.Clip = clip;
                source.Play();
                length = clip.Length;
            }

            yield return Wait.Seconds(length);
        }
        while (Lightning);
    }
}
