namespace Lowtide.Engine.Audio;

/// <summary>
/// Sums every playing source into the stereo stream the speakers play. The host asks for samples after each frame
/// with <see cref="Mix"/>; playback moves on by the samples mixed, never by frame time, so a game without a sound
/// device (which never asks) stays silent and nothing in it hangs on the clock. Pausing the game's time does not
/// stop sounds: the game pauses sources, or the whole mixer, when it wants to.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = AudioClip.SampleRate;
    public const int DefaultVoiceLimit = 32;

    readonly List<Voice> voices = [];
    readonly List<Voice> ranked = [];
    readonly List<AudioListener> listeners = [];
    readonly Limiter limiter = new();
    float masterVolume = 1f;
    float appliedMaster = 1f;
    int voiceLimit = DefaultVoiceLimit;

    /// <summary>The global listener volume, 0 for silence; every sound is scaled by it.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Holds every source that does not ignore the pause where it is, until unpaused.</summary>
    public bool Paused { get; set; }

    /// <summary>At most this many voices are heard at once; the rest go on unheard, by priority and loudness.</summary>
    public int VoiceLimit
    {
        get => voiceLimit;
        set => voiceLimit = Math.Max(0, value);
    }

    /// <summary>The ears of the scene: the listener switched on last that is still on.</summary>
    public AudioListener? Listener => listeners.Count > 0 ? listeners[^1] : null;

    /// <summary>Voices that have not finished, heard or not.</summary>
    public int VoiceCount => voices.Count;

    /// <summary>Fills the buffer (left, right, left, ...) with the next stretch of sound; returns the frames written.</summary>
    public int Mix(Span<float> interleavedStereo)
    {
        var frames = interleavedStereo.Length / 2;
        interleavedStereo.Clear();
        if (frames == 0)
            return 0;
        Refresh();
        foreach (var voice in voices)
        {
            if (voice.Held(Paused))
                continue;
            if (voice.Audible)
                Render(voice, interleavedStereo, frames);
            else
                voice.Advance(frames * voice.Source.Pitch);
        }

        voices.RemoveAll(static v => v.Finished);
        ApplyMaster(interleavedStereo, frames);
        limiter.Process(interleavedStereo);
        return frames;
    }

    internal Voice Start(AudioSource source, AudioClip clip, bool oneShot, float volumeScale)
    {
        // Finished voices are dropped here too, so a game that never mixes (no sound device) keeps no pile of them.
        voices.RemoveAll(static v => v.Finished);
        var voice = new Voice(source, clip, oneShot, volumeScale);
        voices.Add(voice);
        return voice;
    }

    internal void AddListener(AudioListener listener) => listeners.Add(listener);

    internal void RemoveListener(AudioListener listener) => listeners.Remove(listener);

    /// <summary>Loudness of each voice from its source and the listener now, then which ones the limit keeps.</summary>
    void Refresh()
    {
        voices.RemoveAll(static v => v.Finished);
        var listener = Listener;
        ranked.Clear();
        foreach (var voice in voices)
        {
            var source = voice.Source;
            var volume = source.Volume * voice.VolumeScale;
            var (left, right) = !source.Spatial ? (1f, 1f)
                : listener is null ? (0f, 0f)
                : Spatial.Gains(source.Transform.Position, listener.Transform.Position, listener.Transform.Rotation,
                    source.MinDistance, source.MaxDistance);
            voice.TargetLeft = left * volume;
            voice.TargetRight = right * volume;
            voice.Audible = false;
            if (voice.Loudness > 0f && !voice.Held(Paused))
                ranked.Add(voice);
        }

        ranked.Sort(static (a, b) => a.Source.Priority != b.Source.Priority
            ? b.Source.Priority.CompareTo(a.Source.Priority)
            : b.Loudness.CompareTo(a.Loudness));
        for (var i = 0; i < ranked.Count && i < voiceLimit; i++)
            ranked[i].Audible = true;
    }

    static void Render(Voice voice, Span<float> output, int frames)
    {
        // Gains glide to their new values over the buffer, so that moving sources and volume changes never click.
        if (voice.Fresh)
        {
            voice.Left = voice.TargetLeft;
            voice.Right = voice.TargetRight;
            voice.Fresh = false;
        }

        var stepLeft = (voice.TargetLeft - voice.Left) / frames;
        var stepRight = (voice.TargetRight - voice.Right) / frames;
        var left = voice.Left;
        var right = voice.Right;
        var pitch = voice.Source.Pitch;
        var clip = voice.Clip;
        var loops = voice.Loops;
        for (var i = 0; i < frames && !voice.Finished; i++)
        {
            var sample = clip.Read(voice.Position, loops);
            left += stepLeft;
            right += stepRight;
            output[2 * i] += sample * left;
            output[(2 * i) + 1] += sample * right;
            voice.Advance(pitch);
        }

        voice.Left = voice.TargetLeft;
        voice.Right = voice.TargetRight;
    }

    void ApplyMaster(Span<float> output, int frames)
    {
        var step = (masterVolume - appliedMaster) / frames;
        for (var i = 0; i < frames; i++)
        {
            appliedMaster += step;
            output[2 * i] *= appliedMaster;
            output[(2 * i) + 1] *= appliedMaster;
        }

        appliedMaster = masterVolume;
    }
}
