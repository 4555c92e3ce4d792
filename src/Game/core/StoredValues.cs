using System.Globalization;
using Lowtide.Engine.Storage;

namespace Lowtide.Game.Core;

/// <summary>
/// Stored numbers that only make sense within limits. The game never writes one outside them, so such a value comes
/// from a damaged file: it is reported, the file is kept, and play goes on with a value that works, which is stored in its place.
/// </summary>
public static class StoredValues
{
    public static int IntWithin(this Preferences store, string key, int defaultValue, int min, int max, int instead)
    {
        var value = store.GetInt(key, defaultValue);
        if (value >= min && value <= max)
            return value;
        store.ReportUnusable(key, value.ToString(CultureInfo.InvariantCulture), "playing with " + instead.ToString(CultureInfo.InvariantCulture));
        store.SetInt(key, instead);
        return instead;
    }

    public static float FloatAtLeast(this Preferences store, string key, float defaultValue, float min) =>
        store.FloatWithin(key, defaultValue, min, float.PositiveInfinity, min);

    /// <summary>A stored float from min up to, but not including, below.</summary>
    public static float FloatWithin(this Preferences store, string key, float defaultValue, float min, float below, float instead)
    {
        var value = store.GetFloat(key, defaultValue);
        if (value >= min && value < below)
            return value;
        store.ReportUnusable(key, value.ToString(CultureInfo.InvariantCulture), "playing with " + instead.ToString(CultureInfo.InvariantCulture));
        store.SetFloat(key, instead);
        return instead;
    }
}
