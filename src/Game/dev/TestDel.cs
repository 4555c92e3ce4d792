/*
 * Fills a panel of text fields each time it is enabled, and again in part after each button.
 * Memory and battery are read only in OnEnable, while DebugStats rewrites resolution and texture
 * limit. The button methods go through TextureLimit or Rows, which apply the setting first and
 * then call DebugStats so the panel shows the new value.
 */
using System.Globalization;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;
using Lowtide.Game.Ui;

namespace Lowtide.Game.Dev;

/// <summary>A developer's panel: memory, battery, the picture's size and the texture limit, with buttons to change the last two.</summary>
public sealed class TestDel : Component
{
    public const int HighRows = 1080;
    public const int MidRows = 720;
    public const int LowRows = 576;

    public Text? _txtRam;
    public Text? _txtBattery;
    public Text? _ScreenResolution;
    public Text? _TextureQuality;

    protected override void OnEnable()
    {
        _txtRam?.Value = "RAM: " + Runtime.Device.SystemMemoryMb.ToString(CultureInfo.InvariantCulture);
        _txtBattery?.Value = "Btry : " + BatteryLevel().ToString(CultureInfo.InvariantCulture);
        DebugStats();
    }

    public void DebugStats()
    {
        var screen = Runtime.Screen;
        // Width follows from the window's shape and the rendered rows: a 1920 by 1080 window at
        // 720 rows gives 1280. The float cast keeps the ratio from being cut to a whole number.
        var width = (int)((float)screen.Width / screen.Height * screen.RenderHeight);
        _ScreenResolution?.Value = width.ToString(CultureInfo.InvariantCulture) + " x " + screen.RenderHeight.ToString(CultureInfo.InvariantCulture);
        _TextureQuality?.Value = Runtime.Quality.TextureLimit.ToString(CultureInfo.InvariantCulture);
    }

    public void textureQualityDefault() => TextureLimit(0);

    public void textureQualitylow() => TextureLimit(1);

    public void textureQualityVerylow() => TextureLimit(2);

    public void SetHighRes() => Rows(HighRows);

    public void SetMidRes() => Rows(MidRows);

    public void SetLowRes() => Rows(LowRows);

    void TextureLimit(int limit)
    {
        Runtime.Quality.TextureLimit = limit;
        DebugStats();
    }

    void Rows(int rows)
    {
        loading.SetScreenResolutionZ(Runtime.Screen, rows);
        DebugStats();
    }

    /// <summary>The battery's charge from 0 to 1 as the system reports it, or -1 on a machine without one.</summary>
    static float BatteryLevel()
    {
        // Linux lists its power supplies here; where the folder is missing, the result is -1.
        const string Supplies = "/sys/class/power_supply";
        if (!Directory.Exists(Supplies))
            return -1f;
        // The first battery with a readable whole number wins, so 87 becomes 0.87. One whose
        // capacity is missing or does not parse is passed over for the next.
        foreach (var supply in Directory.EnumerateDirectories(Supplies, "BAT*"))
            if (File.Exists(Path.Combine(supply, "capacity"))
                && int.TryParse(File.ReadAllText(Path.Combine(supply, "capacity")).Trim(), CultureInfo.InvariantCulture, out var percent))
                return percent / 100f;
        return -1f;
    }
}
