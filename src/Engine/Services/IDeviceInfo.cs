namespace Lowtide.Engine.Services;

/// <summary>Facts about the machine the game runs on, for quality tiers and the debug panel.</summary>
public interface IDeviceInfo
{
    /// <summary>Total memory of the machine in megabytes.</summary>
    int SystemMemoryMb { get; }

    /// <summary>A random identifier made once per installation; it says nothing about the machine.</summary>
    string DeviceId { get; }

    /// <summary>The operating system's name and version.</summary>
    string OperatingSystem { get; }

    /// <summary>Windows, Linux, MacOSX or Other.</summary>
    string OperatingSystemFamily { get; }

    string Model { get; }

    /// <summary>Desktop on every machine the game runs on now.</summary>
    string DeviceType { get; }

    int ProcessorCount { get; }

    /// <summary>The processor's clock in MHz, or 0 when the system does not say.</summary>
    int ProcessorFrequencyMhz { get; }
}

/// <summary>Fixed device facts, for tests and tools that must not depend on the machine.</summary>
public sealed record DeviceFacts : IDeviceInfo
{
    public int SystemMemoryMb { get; init; } = 8192;
    public string DeviceId { get; init; } = "0123456789abcdef0123456789abcdef";
    public string OperatingSystem { get; init; } = "Test OS 1.0";
    public string OperatingSystemFamily { get; init; } = "Other";
    public string Model { get; init; } = "Test machine";
    public string DeviceType { get; init; } = "Desktop";
    public int ProcessorCount { get; init; } = 4;
    public int ProcessorFrequencyMhz { get; init; } = 2000;
}
