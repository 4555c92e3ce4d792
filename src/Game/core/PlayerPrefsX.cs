using Lowtide.Engine.Storage;

namespace Lowtide.Game.Core;

/// <summary>Yes-or-no values kept in the store as the ints 1 and 0.</summary>
public static class PlayerPrefsX
{
    public static void SetBool(Preferences store, string name, bool value) => store.SetInt(name, value ? 1 : 0);

    /// <summary>True only for a stored 1; a missing key reads as false.</summary>
    public static bool GetBool(Preferences store, string name) => store.GetInt(name) == 1;

    /// <summary>The default for a missing key, else whether the stored int is 1.</summary>
    public static bool GetBool(Preferences store, string name, bool defaultValue) =>
        store.HasKey(name) ? store.GetInt(name) == 1 : defaultValue;
}
