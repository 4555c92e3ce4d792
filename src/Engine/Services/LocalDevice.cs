/*
 * Answers from system files under /proc and /sys, from .NET's own runtime information and from a
 * small identifier file. Facts that need reading sit behind Lazy fields, which keep the result for
 * this instance. LinesOf turns a missing or unreadable file into no lines, and the readers above
 * it then use their fallbacks, so the same code runs on systems without those files.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Lowtide.Engine.Services;

/// <summary>The facts of the machine the game runs on, each read once when first asked for.</summary>
public sealed class LocalDevice(string? dataDirectory) : IDeviceInfo
{
    public const string DeviceIdFileName = "device-id";
    const int BytesPerMb = 1024 * 1024;
    const int KbPerMb = 1024;

    readonly Lazy<int> memoryMb = new(ReadMemoryMb);
    /// <summary>
    /// Lazy lets one thread run the factory while others wait, so concurrent first reads agree on
    /// one identifier.
    /// </summary>
    readonly Lazy<string> deviceId = new(() => ReadOrMakeDeviceId(dataDirectory));
    readonly Lazy<string> model = new(ReadModel);
    readonly Lazy<int> frequencyMhz = new(ReadFrequencyMhz);

    public int SystemMemoryMb => memoryMb.Value;
    public string DeviceId => deviceId.Value;
    public string OperatingSystem => RuntimeInformation.OSDescription;
    public string Model => model.Value;
    public string DeviceType => "Desktop";
    public int ProcessorCount => Environment.ProcessorCount;
    public int ProcessorFrequencyMhz => frequencyMhz.Value;

    /// <summary>
    /// The type is spelled with its namespace because this class's own OperatingSystem property
    /// hides the short name.
    /// </summary>
    public string OperatingSystemFamily =>
        System.OperatingSystem.IsWindows() ? "Windows"
        : System.OperatingSystem.IsLinux() ? "Linux"
        : System.OperatingSystem.IsMacOS() ? "MacOSX"
        : "Other";

    /// <summary>
    /// A line such as "MemTotal: 16384000 kB" yields 16384000, and divided by 1024 that is 16000
    /// MB.
    /// </summary>
    static int ReadMemoryMb()
    {
        // The GC's figure is capped by a container's limit; /proc/meminfo tells the machine's own total.
        if (FieldOf("/proc/meminfo", "MemTotal") is { } total
            && long.TryParse(total.Split(' ', StringSplitOptions.RemoveEmptyEntries)[0], CultureInfo.InvariantCulture, out var kb))
            return (int)(kb / KbPerMb);
        // Divides before the cast, since a byte count past 2 GB does not fit an int.
        return (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMb);
    }

    static string ReadOrMakeDeviceId(string? dataDirectory)
    {
        if (dataDirectory is null)
            return NewId();
        // Only the first line counts, and it must be 32 hex digits without dashes; otherwise a new
        // identifier is made and written over the file.
        var path = Path.Combine(dataDirectory, DeviceIdFileName);
        if (LinesOf(path).FirstOrDefault() is { } text && Guid.TryParseExact(text.Trim(), "N", out var kept))
            return kept.ToString("N");
        var id = NewId();
        try
        {
            Directory.CreateDirectory(dataDirectory);
            File.WriteAllText(path, id);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be written to gives an identifier for this run alone.
        }

        return id;
    }

    static string NewId() => Guid.NewGuid().ToString("N");

    static string ReadModel()
    {
        var vendor = FirstLine("/sys/class/dmi/id/sys_vendor");
        var product = FirstLine("/sys/class/dmi/id/product_name");
        // Blank parts are dropped, so either name can stand alone without a stray space.
        var named = string.Join(' ', new[] { vendor, product }.Where(s => !string.IsNullOrWhiteSpace(s)));
        return named.Length > 0 ? named : $"Desktop computer ({RuntimeInformation.OSArchitecture})";
    }

    /// <summary>
    /// Takes the first processor listed: "2394.456" becomes 2394.
    /// </summary>
    static int ReadFrequencyMhz() =>
        FieldOf("/proc/cpuinfo", "cpu MHz") is { } text
        && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var mhz)
            ? (int)Math.Round(mhz)
            : 0;

    /// <summary>The value of the first "name: value" line of a system file, or none.</summary>
    static string? FieldOf(string path, string name)
    {
        foreach (var line in LinesOf(path))
        {
            // Splits at the first colon, so later ones stay in the value; lines without a colon,
            // or starting with one, are skipped.
            var colon = line.IndexOf(':');
            if (colon > 0 && line[..colon].Trim() == name)
                return line[(colon + 1)..].Trim();
        }

        return null;
    }

    static string? FirstLine(string path) => LinesOf(path).FirstOrDefault()?.Trim();

    static string[] LinesOf(string path)
    {
        try
        {
            return File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
