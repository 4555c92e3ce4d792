using Lowtide.Engine.Audio;
using Lowtide.Engine.Maths;
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Vehicles;

/// <summary>A car's engine as it is heard: a looped note whose pitch follows the revolutions and whose loudness follows the throttle.</summary>
public sealed class EngineSound : Component
{
    public required CarController Car { get; init; }
    public required AudioSource Source { get; init; }

    /// <summary>Pitch of the loop at idle, and at the engine's highest revolutions.</summary>
    public float IdlePitch { get; set; } = 0.7f;

    public float TopPitch { get; set; } = 2.2f;

    public float IdleVolume { get; set; } = 0.35f;
    public float FullVolume { get; set; } = 0.8f;

    protected internal override void OnUpdate()
    {
        var running = Car.IsActiveAndEnabled && Car.EngineRunning;
        if (!running)
        {
            if (Source.IsPlaying)
                Source.Stop();
            return;
        }

        if (!Source.IsPlaying)
            Source.Play();
        var revs = Mathx.Clamp01((Car.EngineRpm - Car.IdleRpm) / (Car.MaxRpm - Car.IdleRpm));
        Source.Pitch = Mathx.Lerp(IdlePitch, TopPitch, revs);
        var load = MathF.Max(MathF.Abs(Car.Throttle), revs * 0.5f);
        Source.Volume = Mathx.Lerp(IdleVolume, FullVolume, load);
    }
}
