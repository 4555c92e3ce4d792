using Lowtide.Engine.Storage;
using Microsoft.Extensions.Logging.Abstractions;

namespace Lowtide.Engine.Tests.Storage;

/// <summary>A data folder of its own for one test, removed afterwards.</summary>
sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("lowtide-test-").FullName;

    public string Main => System.IO.Path.Combine(Path, "preferences.json");

    public string Backup => Main + ".bak";

    public Preferences Open(IStoreFiles? files = null, Log? log = null, TimeSpan? retryDelay = null) =>
        new(Path, log ?? Log.Silent, files, retryDelay);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}

/// <summary>The real disk, except that writes can be made to fail halfway, as when the disk fills or power goes.</summary>
sealed class FlakyFiles : IStoreFiles
{
    readonly DiskStoreFiles disk = new();
    int attempts;
    int writes;

    public volatile bool FailWrites;

    public int Attempts => Volatile.Read(ref attempts);

    public int Writes => Volatile.Read(ref writes);

    public bool Exists(string path) => disk.Exists(path);

    public byte[] Read(string path) => disk.Read(path);

    public void CreateDirectory(string path) => disk.CreateDirectory(path);

    public void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        Interlocked.Increment(ref attempts);
        if (FailWrites)
        {
            disk.WriteDurably(path, bytes[..(bytes.Length / 2)]);
            throw new IOException("No space left on device.");
        }

        disk.WriteDurably(path, bytes);
        Interlocked.Increment(ref writes);
    }

    public void Replace(string source, string destination, string backup) => disk.Replace(source, destination, backup);

    public void Move(string source, string destination) => disk.Move(source, destination);

    public void Copy(string source, string destination) => disk.Copy(source, destination);
}

/// <summary>A log that keeps its lines, which may come from the writer's thread.</summary>
sealed class LogLines
{
    readonly List<string> lines = [];

    public LogLines()
    {
        Log = new Log(NullLogger.Instance);
        Log.Written += (_, line) =>
        {
            lock (lines)
                lines.Add(line);
        };
    }

    public Log Log { get; }

    public int Count(string part)
    {
        lock (lines)
            return lines.Count(l => l.Contains(part, StringComparison.Ordinal));
    }
}

static class Wait
{
    /// <summary>Runs frames of the store until the condition holds, failing after a generous time.</summary>
    public static void Until(Func<bool> condition, Preferences? frames = null, double seconds = 5)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (true)
        {
            frames?.EndFrame();
            if (condition())
                return;
            Assert.True(DateTime.UtcNow < deadline, $"Still waiting after {seconds} s.");
            Thread.Sleep(5);
        }
    }
}
