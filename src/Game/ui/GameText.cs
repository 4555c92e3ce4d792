using System.Globalization;

namespace Lowtide.Game.Ui;

/// <summary>How numbers read on screen, the same on every machine.</summary>
public static class GameText
{
    /// <summary>The shortest form that reads back as the same float: 500 as "500", 12.5 as "12.5".</summary>
    public static string Amount(float value) => value.ToString(CultureInfo.InvariantCulture);
}
