/*
 * Switches the open world's sound between the background tune and the car radio, following the
 * player's saved music and sound settings. The radio and the tune take turns: starting one stops
 * the other, and `_b_playCarMusic` remembers whose turn it is. The settings are read again on each
 * call, so a changed setting takes effect only when one of these methods next runs.
 */
using Lowtide.Engine.Audio;
using Lowtide.Game.Core;

namespace Lowtide.Game.World;

/// <summary>The open world's music: background tunes on foot, the radio in a car, the mall's murmur, and the master volume.</summary>
public sealed partial class WorldManager
{
    public AudioClip[] radioSongs = [];
    public AudioSource? RadioSource;
    public AudioSource? BG_Music;
    public AudioSource? ShopingAmbiance;
    public bool _b_playCarMusic = true;

    /// <summary>One random song; nothing follows it.</summary>
    public void PlayRadioSong()
    {
        // Stopped before the checks, so the tune falls silent even when no song can start.
        BG_Music?.Stop();
        if (PlayersUtilities.GetMusicOnOff(Runtime) != 1 || RadioSource is null || radioSongs.Length == 0)
            return;
        RadioSource.Clip = Runtime.Random.Pick(radioSongs);
        RadioSource.Loop = false;
        RadioSource.Play();
    }

    public void OnOffCarMusic()
    {
        // The flag starts true, so the first call stops the radio and brings the tune back; the
        // second starts a song.
        var wasOn = _b_playCarMusic;
        _b_playCarMusic = !_b_playCarMusic;
        if (wasOn)
        {
            if (PlayersUtilities.GetMusicOnOff(Runtime) == 1)
                BG_Music?.Play();
            RadioSource?.Stop();
        }
        else
        {
            PlayRadioSong();
            BG_Music?.Stop();
        }
    }

    public void CaterTheMusic()
    {
        if (PlayersUtilities.GetMusicOnOff(Runtime) == 0)
            BG_Music?.Stop();
        else if (PlayersUtilities.GetMusicOnOff(Runtime) == 1)
            BG_Music?.Play();
    }

    public void CaterTheVolume()
    {
        // A stored value other than 0 or 1 leaves the volume as it was.
        switch (PlayersUtilities.GetAllSoundOnOff(Runtime))
        {
            case 1:
                Runtime.Audio.MasterVolume = 1f;
                Runtime.Log.Info("Sound was on");
                break;
            case 0:
                Runtime.Audio.MasterVolume = 0f;
                Runtime.Log.Info("Sound was off");
                break;
        }
    }

    public void MallAmbiance(bool onoff)
    {
        if (onoff)
            ShopingAmbiance?.Play();
        else
            ShopingAmbiance?.Stop();
    }
}
