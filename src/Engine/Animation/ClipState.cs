namespace Lowtide.Engine.Animation;

/// <summary>One clip in a clip player: how far it has played, how fast, and how much of the pose it holds.</summary>
public sealed class ClipState(AnimationClip clip)
{
    public AnimationClip Clip { get; } = clip;
    public string Name => Clip.Name;
    public float Length => Clip.Length;

    /// <summary>Playback rate; 2 plays the clip in half its length. Set it before or while the clip plays.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; set; }

    public float NormalizedTime
    {
        get => Time / Length;
        set => Time = value * Length;
    }

    /// <summary>How much of the pose this clip holds, 0 to 1; it moves towards its target during a cross-fade.</summary>
    public float Weight { get; internal set; }

    public bool IsPlaying { get; internal set; }

    internal float TargetWeight { get; set; }

    /// <summary>Weight gained or lost per second while fading.</summary>
    internal float FadeRate { get; set; }
}
