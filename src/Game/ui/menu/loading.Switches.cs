/*
 * Each setter hands its value to PlayersUtilities, logs it, then calls the matching Cater method,
 * which reads the setting back and applies it. The Cater methods take no argument, so they can
 * also bring sound, music and buttons in line with the settings without changing them.
 */
using System.Globalization;
using Lowtide.Game.Core;

namespace Lowtide.Game.Ui;

/// <summary>The splash's sound and music switches: the stored values applied to the listener, the music and the two button pairs.</summary>
// The name is the one the menu's scene data has always used.
#pragma warning disable CS8981
public sealed partial class loading
#pragma warning restore CS8981
{
    public void AllSoundOnOff(int OnOff)
    {
        // Must come before CaterTheVolume, which reads the setting again and would otherwise apply
        // the old value.
        PlayersUtilities.SetAllSoundOnOff(Runtime, OnOff);
        Runtime.Log.Info("Current Sound Status : " + OnOff.ToString(CultureInfo.InvariantCulture));
        CaterTheVolume();
    }

    public void AllMusicOnOff(int OnOff)
    {
        PlayersUtilities.SetMusicOnOff(Runtime, OnOff);
        Runtime.Log.Info("Current Music Status : " + OnOff.ToString(CultureInfo.InvariantCulture));
        CaterTheMusic();
    }

    public void CaterTheVolume()
    {
        // The two buttons always get opposite states: at 0 the On button is active, at 1 the Off
        // button. Any other value leaves volume and buttons as they were.
        switch (PlayersUtilities.GetAllSoundOnOff(Runtime))
        {
            case 0:
                Runtime.Audio.MasterVolume = 0f;
                Look(_btn_Off_Sound, active: false);
                Look(_btn_On_Sound, active: true);
                Runtime.Log.Info("Sound off tha");
                break;
            case 1:
                Runtime.Audio.MasterVolume = 1f;
                Look(_btn_Off_Sound, active: true);
                Look(_btn_On_Sound, active: false);
                Runtime.Log.Info("Sound on tha");
                break;
        }
    }

    public void CaterTheMusic()
    {
        switch (PlayersUtilities.GetMusicOnOff(Runtime))
        {
            case 1:
                // AdjustBGmusic starts only music that is not already playing, so repeating this
                // does not restart it. Without a menu controller only the buttons change.
                MMC?.AdjustBGmusic(1);
                Look(_btn_Off_Music, active: true);
                Look(_btn_On_Music, active: false);
                Runtime.Log.Info("music is on");
                break;
            case 0:
                MMC?.AdjustBGmusic(0);
                Look(_btn_Off_Music, active: false);
                Look(_btn_On_Music, active: true);
                Runtime.Log.Info("music is off");
                break;
        }
    }
}
