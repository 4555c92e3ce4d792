/*
 * Checks the device id and memory size that LocalDevice reports, and that a runtime passes on the
 * facts it is given. A new LocalDevice on the same folder plays the part of a later start, so an
 * equal id shows that it was kept with that folder.
 */
using Lowtide.Engine.Services;
using Lowtide.Engine.Tests.Storage;

namespace Lowtide.Engine.Tests.Services;

public sealed class DeviceTests
{
    [Fact]
    public void The_device_id_is_kept_per_installation_and_differs_between_installations()
    {
        using var first = new TempFolder();
        using var second = new TempFolder();
        var id = new LocalDevice(first.Path).DeviceId;

        // "N" means 32 hex digits without hyphens. The id is also passed as the message, so a
        // failure shows it.
        Assert.True(Guid.TryParseExact(id, "N", out _), id);
        Assert.Equal(id, new LocalDevice(first.Path).DeviceId);
        Assert.NotEqual(id, new LocalDevice(second.Path).DeviceId);
    }

    [Fact]
    public void A_damaged_device_id_is_replaced_by_a_new_one_that_is_kept()
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, LocalDevice.DeviceIdFileName), "not an id");

        var id = new LocalDevice(folder.Path).DeviceId;
        Assert.True(Guid.TryParseExact(id, "N", out _), id);
        // A second reader gets the same id only if the replacement was stored over the damaged
        // text.
        Assert.Equal(id, new LocalDevice(folder.Path).DeviceId);
    }

    [Fact]
    public void System_memory_is_the_machine_total_in_megabytes()
    {
        const long BytesPerMb = 1024 * 1024;
        // The GC's figure is the machine's memory or a lower limit put on this process, so never above the total.
        var usableMb = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMb;
        var reported = new LocalDevice(null).SystemMemoryMb;

        // Both figures are in whole megabytes, so one is allowed for rounding.
        Assert.InRange(reported, usableMb - 1, long.MaxValue);
        if (OperatingSystem.IsLinux())
        {
            // The line reads like "MemTotal: 16384000 kB". Dropping empty entries puts the number
            // at index 1, and 16384000 / 1024 = 16000 MB.
            var totalKb = File.ReadLines("/proc/meminfo").First(l => l.StartsWith("MemTotal:", StringComparison.Ordinal))
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1];
            Assert.Equal(long.Parse(totalKb, System.Globalization.CultureInfo.InvariantCulture) / 1024, reported);
        }
    }

    [Fact]
    public void A_runtime_reports_the_device_facts_it_was_given()
    {
        var facts = new DeviceFacts { SystemMemoryMb = 2048, Model = "Low end" };
        var runtime = new Runtime(new RuntimeOptions { Device = facts });
        Assert.Equal(2048, runtime.Device.SystemMemoryMb);
        Assert.Equal("Low end", runtime.Device.Model);
    }
}
