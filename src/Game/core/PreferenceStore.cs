using System.Runtime.CompilerServices;
using Lowtide.Engine;

namespace Lowtide.Game.Core;

/// <summary>
/// The one way from the game to a runtime's preference store. The game calls only GetInt, SetInt, GetFloat,
/// SetFloat and HasKey on what <see cref="Of"/> returns, so the store behind it changes here and nowhere else.
/// </summary>
internal static class PreferenceStore
{
    static readonly ConditionalWeakTable<Runtime, MemoryPreferences> stores = [];

    public static MemoryPreferences Of(Runtime runtime) => stores.GetValue(runtime, static _ => new MemoryPreferences());
}

/// <summary>Int and float values by key, held in memory for the life of one runtime.</summary>
internal sealed class MemoryPreferences
{
    readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue = 0) => ints.GetValueOrDefault(key, defaultValue);

    public void SetInt(string key, int value) => ints[key] = value;

    public float GetFloat(string key, float defaultValue = 0f) => floats.GetValueOrDefault(key, defaultValue);

    public void SetFloat(string key, float value) => floats[key] = value;

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key);
}
