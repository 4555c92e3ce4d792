using Lowtide.Engine.Maths;
using Lowtide.Engine.Scenes;

namespace Lowtide.Engine.Audio;

/// <summary>Plays clips from where its object stands, or straight to both ears when it is not spatial.</summary>
public sealed class AudioSource : Component
{
    public const float MinPitch = 0.05f;
    public const float MaxPitch = 4f;

    /// <summary>Beyond this many overlapping one-shots a source drops its oldest, as a busy street would drown it.</summary>
    const int MaxOneShots = 8;

    readonly List<Voice> voices = [];
    AudioClip? clip;
    Voice? main;
    float volume = 1f;
    float pitch = 1f;

    /// <summary>The clip that <see cref="Play"/> plays; changing it stops the one playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value)
                return;
            StopMain();
            clip = value;
        }
    }

    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Mathx.Clamp01(value) : 1f;
    }

    /// <summary>Playback speed, which moves the pitch with it: 2 plays an octave up in half the time.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsFinite(value) ? Mathx.Clamp(value, MinPitch, MaxPitch) : 1f;
    }

    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }

    /// <summary>Heard from its position: panned towards its side and fading with distance.</summary>
    public bool Spatial { get; set; }

    /// <summary>Within this distance a spatial source plays at full volume.</summary>
    public float MinDistance { get; set; } = 1f;

    /// <summary>At this distance and beyond a spatial source is silent.</summary>
    public float MaxDistance { get; set; } = 50f;

    /// <summary>When more voices play than the mixer allows, those of higher priority are heard first.</summary>
    public int Priority { get; set; } = 128;

    /// <summary>Keeps playing while the whole mixer is paused: menu clicks and the pause screen's music.</summary>
    public bool IgnoresPause { get; set; }

    public bool IsPaused { get; private set; }

    /// <summary>Whether any of its clips is sounding now: the main clip or a one-shot, and not paused.</summary>
    public bool IsPlaying
    {
        get
        {
            if (IsPaused)
                return false;
            foreach (var v in voices)
                if (!v.Finished)
                    return true;
            return false;
        }
    }

    /// <summary>How far into its clip the main voice has got, in seconds; 0 when nothing plays.</summary>
    public float PlaybackSeconds
    {
        get => main is { Finished: false } m ? (float)(m.Position / AudioClip.SampleRate) : 0f;
        set
        {
            if (main is { Finished: false } m)
                m.Position = Mathx.Clamp(value * AudioClip.SampleRate, 0f, m.Clip.SampleCount - 1);
        }
    }

    /// <summary>Plays the clip from its start, over whatever this source was playing as its clip.</summary>
    public void Play()
    {
        if (clip is null || !IsActiveAndEnabled)
            return;
        StopMain();
        IsPaused = false;
        main = Begin(clip, oneShot: false, 1f);
    }

    /// <summary>Plays a clip once over the main one, with this source's place, volume and pitch.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled)
            return;
        var shots = voices.Where(static v => v.OneShot && !v.Finished).ToList();
        for (var i = 0; i <= shots.Count - MaxOneShots; i++)
            End(shots[i]);
        Begin(oneShot, oneShot: true, Math.Max(0f, volumeScale));
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        foreach (var v in voices)
            v.Finished = true;
        voices.Clear();
        main = null;
        IsPaused = false;
    }

    /// <summary>Holds everything this source plays where it is, until <see cref="Resume"/>.</summary>
    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    Voice Begin(AudioClip what, bool oneShot, float volumeScale)
    {
        voices.RemoveAll(static v => v.Finished);
        var voice = Runtime.Audio.Start(this, what, oneShot, volumeScale);
        voices.Add(voice);
        return voice;
    }

    void StopMain()
    {
        if (main is not null)
            End(main);
        main = null;
    }

    void End(Voice voice)
    {
        voice.Finished = true;
        voices.Remove(voice);
    }
}
