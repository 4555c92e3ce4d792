using Lowtide.Engine.Audio;
using Lowtide.Engine.Scenes;
using Lowtide.Game.Core;

namespace Lowtide.Game.Player;

/// <summary>A police car's light bar and siren: red and blue in turn, and the wail, while the police are after the player.</summary>
public sealed class BeaconLights : Component
{
    public required SceneObject red;
    public required SceneObject blue;
    public AudioSource? siren;

    /// <summary>Seconds each colour stays lit.</summary>
    public float flashSeconds = 0.3f;

    float clock;

    bool Chasing => GameManager.Instance?.fs is { current_heatLevel: > 0f };

    protected override void OnUpdate()
    {
        var on = Chasing;
        if (!on)
        {
            red.SetActive(false);
            blue.SetActive(false);
            if (siren is { IsPlaying: true })
                siren.Stop();
            return;
        }

        clock += Time.DeltaTime;
        var redTurn = (int)(clock / flashSeconds) % 2 == 0;
        red.SetActive(redTurn);
        blue.SetActive(!redTurn);
        if (siren is { IsPlaying: false })
            siren.Play();
    }
}
