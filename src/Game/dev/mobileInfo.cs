/*
 * Writes the machine's details into text fields each time the panel is enabled, reading them from
 * the runtime's device and screen. Every value goes through Show, which puts the label in front,
 * and the graphics strings pass through Or first so that an empty one reads as unknown. Nothing
 * refreshes while the panel stays open.
 */
using System.Globalization;
using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;

namespace Lowtide.Game.Dev;

/// <summary>A developer's panel of the machine's facts, each after its label.</summary>
public sealed class mobileInfo : Component
{
    /// <summary>Shown for a fact the machine does not tell the game.</summary>
    public const string Unknown = "unknown";

    public Text? _operatingSystem;
    public Text? _deviceModel;
    public Text? _deviceType;
    public Text? _deviceUniqueIdentifier;
    public Text? _graphicsDeviceID;
    public Text? _graphicsDeviceVersion;
    public Text? _graphicsMemorySize;
    public Text? _operatingSystemFamily;
    public Text? _processorCount;
    public Text? _processorFrequency;

    protected override void OnEnable()
    {
        var device = Runtime.Device;
        var screen = Runtime.Screen;
        Show(_operatingSystem, "operatingSystem : ", device.OperatingSystem);
        Show(_deviceModel, "deviceModel : ", device.Model);
        Show(_deviceType, "deviceType : ", device.DeviceType);
        Show(_deviceUniqueIdentifier, "deviceUniqueIdentifier : ", device.DeviceId);
        // Despite its label, this field carries the graphics device's name.
        Show(_graphicsDeviceID, "graphicsDeviceID : ", Or(screen.GraphicsDeviceName));
        Show(_graphicsDeviceVersion, "graphicsDeviceVersion : ", Or(screen.GraphicsDeviceVersion));
        // No size is looked up, so this field reads unknown on every machine.
        Show(_graphicsMemorySize, "graphicsMemorySize : ", Unknown);
        Show(_operatingSystemFamily, "operatingSystemFamily : ", device.OperatingSystemFamily);
        Show(_processorCount, "processorCount : ", device.ProcessorCount.ToString(CultureInfo.InvariantCulture));
        Show(_processorFrequency, "processorFrequency : ", device.ProcessorFrequencyMhz.ToString(CultureInfo.InvariantCulture));
    }

    static string Or(string value) => value.Length > 0 ? value : Unknown;

    /// <summary>
    /// A field left unset in the scene is skipped, so a panel may show only some of the facts.
    /// </summary>
    static void Show(Text? text, string label, string value) => text?.Value = label + value;
}
