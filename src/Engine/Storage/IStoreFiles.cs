namespace Lowtide.Engine.Storage;

/// <summary>The few file operations the store makes, behind one seam so that a test can make any of them fail.</summary>
public interface IStoreFiles
{
    bool Exists(string path);

    byte[] Read(string path);

    void CreateDirectory(string path);

    /// <summary>Creates or truncates the file, writes all of it and has it flushed to the disk before returning.</summary>
    void WriteDurably(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Puts source in destination's place in one step; the old destination, if any, becomes the backup.</summary>
    void Replace(string source, string destination, string backup);

    /// <summary>Renames a file; fails rather than overwrite an existing one.</summary>
    void Move(string source, string destination);

    /// <summary>Copies a file; fails rather than overwrite an existing one.</summary>
    void Copy(string source, string destination);
}

/// <summary>The store's file operations on the real disk.</summary>
public sealed class DiskStoreFiles : IStoreFiles
{
    public bool Exists(string path) => File.Exists(path);

    public byte[] Read(string path) => File.ReadAllBytes(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        // Past the operating system's cache too, so that the rename that follows never exposes an empty file.
        stream.Flush(flushToDisk: true);
    }

    public void Replace(string source, string destination, string backup)
    {
        if (File.Exists(destination))
            File.Replace(source, destination, backup, ignoreMetadataErrors: true);
        else
            File.Move(source, destination);
    }

    public void Move(string source, string destination) => File.Move(source, destination, overwrite: false);

    public void Copy(string source, string destination) => File.Copy(source, destination, overwrite: false);
}
