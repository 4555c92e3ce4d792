namespace Lowtide.Engine.Timing;

/// <summary>
/// Game time, real time and the time scale. Inside a physics step <see cref="DeltaTime"/> reads as the step length,
/// so code written for either callback reads one value.
/// </summary>
public sealed class Clock
{
    /// <summary>The length of one physics step in game seconds.</summary>
    public const float PhysicsStep = 0.02f;

    /// <summary>A frame longer than this is clamped rather than chased with a burst of steps.</summary>
    public const float MaxFrameSeconds = 0.1f;

    float timeScale = 1f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Game seconds since the runtime started; stands still at time scale 0.</summary>
    public double Time { get; internal set; }

    /// <summary>Seconds of the real clock since the runtime started, whatever the time scale.</summary>
    public double RealTime { get; internal set; }

    public float DeltaTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }
    public float FixedDeltaTime => PhysicsStep;
    public long FrameCount { get; internal set; }
    public long StepCount { get; internal set; }
    public bool InPhysicsStep { get; internal set; }

    /// <summary>How far the drawn frame lies between the last two physics steps, for interpolating moving bodies.</summary>
    public float StepFraction { get; internal set; }

    internal float Accumulator { get; set; }
}
