using Lowtide.Engine;

namespace Lowtide.Game.Core;

/// <summary>The music and sound switches in the store: 1 on, 0 off; a switch never set is written as on.</summary>
public static class PlayersUtilities
{
    public const string MusicKey = "gamemusic";
    public const string SoundKey = "gamesound";

    public static int GetMusicOnOff(Runtime runtime) => Get(runtime, MusicKey);

    public static int GetAllSoundOnOff(Runtime runtime) => Get(runtime, SoundKey);

    public static void SetMusicOnOff(Runtime runtime, int value) => runtime.Preferences.SetInt(MusicKey, value);

    public static void SetAllSoundOnOff(Runtime runtime, int value) => runtime.Preferences.SetInt(SoundKey, value);

    static int Get(Runtime runtime, string key)
    {
        if (!runtime.Preferences.HasKey(key))
            runtime.Preferences.SetInt(key, 1);
        return runtime.Preferences.GetInt(key, 1);
    }
}
