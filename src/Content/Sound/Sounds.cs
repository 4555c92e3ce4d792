using Lowtide.Engine.Audio;

namespace Lowtide.Content.Sound;

/// <summary>
/// The game's sounds, every one made in code. Each is built the first time it is asked for and kept for the rest of
/// the run, whichever runtime asks; <see cref="Prepare"/> builds them all at once on the machine's spare cores.
/// </summary>
public static class Sounds
{
    static readonly Lazy<AudioClip[]> footsteps = new(StoneSteps.Build);
    static readonly Lazy<AudioClip> cityAmbience = new(HarbourAmbience.Build);
    static readonly Lazy<AudioClip> uiClick = new(InterfaceClick.Build);
    static readonly Lazy<AudioClip> typing = new(StorySounds.Typing);
    static readonly Lazy<AudioClip> cashGain = new(StorySounds.CashGain);
    static readonly Lazy<AudioClip> pickUp = new(StorySounds.PickUp);
    static readonly Lazy<AudioClip> streetMusic = new(StreetBand.Build);
    static readonly Lazy<AudioClip[]> rain = new(() => [WeatherSounds.Rain(0.3f, 11), WeatherSounds.Rain(0.6f, 12), WeatherSounds.Rain(1f, 13)]);
    static readonly Lazy<AudioClip[]> wind = new(() => [WeatherSounds.Wind(0.4f, 21), WeatherSounds.Wind(1f, 22)]);
    static readonly Lazy<AudioClip[]> thunder = new(() => [WeatherSounds.Thunder(31, 5f), WeatherSounds.Thunder(32, 7f), WeatherSounds.Thunder(33, 4f)]);

    /// <summary>Soft steps on stone, a few takes so that a walk does not tick like a clock; pick one per step.</summary>
    public static IReadOnlyList<AudioClip> Footsteps => footsteps.Value;

    /// <summary>A loop of the city heard from its streets: traffic hum, wind, gulls over the harbour.</summary>
    public static AudioClip CityAmbience => cityAmbience.Value;

    /// <summary>A short, dry tick for buttons.</summary>
    public static AudioClip UiClick => uiClick.Value;

    /// <summary>Keys typing, looped under a speech cloud while its line is typed.</summary>
    public static AudioClip Typing => typing.Value;

    /// <summary>Cash coming in: a bright two-note chime.</summary>
    public static AudioClip CashGain => cashGain.Value;

    /// <summary>Something picked up in the street.</summary>
    public static AudioClip PickUp => pickUp.Value;

    /// <summary>A loop of street music, about half a minute: drums, bass, keys and an accordion tune.</summary>
    public static AudioClip StreetMusic => streetMusic.Value;

    /// <summary>Rain loops, light, medium and heavy.</summary>
    public static IReadOnlyList<AudioClip> Rain => rain.Value;

    /// <summary>Wind loops, light and heavy.</summary>
    public static IReadOnlyList<AudioClip> Wind => wind.Value;

    /// <summary>Claps of thunder, a few takes.</summary>
    public static IReadOnlyList<AudioClip> Thunder => thunder.Value;

    /// <summary>Builds every sound now, side by side, so that none is made in the middle of play.</summary>
    public static void Prepare() => Parallel.Invoke(
        () => _ = StreetMusic,
        () => _ = CityAmbience,
        () => _ = Footsteps,
        () => _ = UiClick,
        () => _ = Typing,
        () => _ = CashGain,
        () => _ = PickUp,
        () => _ = Rain,
        () => _ = Wind,
        () => _ = Thunder);
}
