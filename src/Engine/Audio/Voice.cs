namespace Lowtide.Engine.Audio;

/// <summary>One clip playing from a source: where it has got to and how loud each ear hears it.</summary>
sealed class Voice(AudioSource source, AudioClip clip, bool oneShot, float volumeScale)
{
    public AudioSource Source { get; } = source;
    public AudioClip Clip { get; } = clip;
    public bool OneShot { get; } = oneShot;
    public float VolumeScale { get; } = volumeScale;

    /// <summary>In samples of the clip; fractional because pitch reads between them.</summary>
    public double Position { get; set; }

    public bool Finished { get; set; }

    /// <summary>Kept by the voice limit this time round; a voice that is not still moves on, unheard.</summary>
    public bool Audible { get; set; }

    public float Left { get; set; }
    public float Right { get; set; }
    public float TargetLeft { get; set; }
    public float TargetRight { get; set; }

    /// <summary>A voice just begun starts at its target loudness, so that its attack is not smeared by a ramp.</summary>
    public bool Fresh { get; set; } = true;

    public bool Loops => !OneShot && Source.Loop;

    public bool Held(bool mixerPaused) => Source.IsPaused || (mixerPaused && !Source.IgnoresPause);

    public float Loudness => Math.Max(TargetLeft, TargetRight);

    /// <summary>Moves the play position on; a clip that does not loop finishes at its end.</summary>
    public void Advance(double samples)
    {
        Position += samples;
        var length = Clip.SampleCount;
        if (Position < length)
            return;
        if (Loops)
            Position %= length;
        else
            Finished = true;
    }
}
