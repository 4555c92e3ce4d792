using Lowtide.Engine.Storage;

namespace Lowtide.Game.Services;

/// <summary>Yes-or-no settings kept in the preference store as the ints 1 and 0.</summary>
public static class PlayerPrefsX
{
    public static void SetBool(Preferences store, string name, bool value) => store.SetInt(name, value ? 1 : 0);

    /// <summary>True exactly when the stored int is 1; a missing key reads as false.</summary>
    public static bool GetBool(Preferences store, string name) => store.GetInt(name) == 1;

    /// <summary>The default when the key is missing, else whether the stored int is 1.</summary>
    public static bool GetBool(Preferences store, string name, bool defaultValue) =>
        store.HasKey(name) ? store.GetInt(name) == 1 : defaultValue;
}
