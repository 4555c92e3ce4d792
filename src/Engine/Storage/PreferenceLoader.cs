namespace Lowtide.Engine.Storage;

/// <summary>
/// Reads the store at start-up: the main file, else the backup. A file that cannot be read is moved aside under a new
/// name and never written over, so that whatever it held can still be recovered by hand.
/// </summary>
static class PreferenceLoader
{
    /// <summary>
    /// The store as it was read: its contents, the file's bytes, whether a damaged copy was kept already, and whether
    /// anything had to be mended on the way (a file set aside, entries skipped).
    /// </summary>
    public sealed record Loaded(PreferenceFile.Contents Contents, byte[] Bytes, bool CopyKept, bool Mended);

    /// <summary>The store as read; none when a bad file could not be moved aside, so writing would destroy it.</summary>
    public static Loaded? Load(PreferencePaths paths, IStoreFiles files, Log log)
    {
        var unreadable = 0;
        foreach (var path in new[] { paths.Main, paths.Backup })
        {
            if (!files.Exists(path))
                continue;
            var (contents, bytes) = TryRead(path, files, log);
            if (contents is not null)
            {
                var copyKept = contents.Skipped.Count > 0 && KeepDamaged(path, contents, paths, files, log);
                if (path == paths.Backup)
                    log.Warning($"Preferences restored from the backup {path}.");
                return new Loaded(contents, bytes, copyKept, unreadable > 0 || contents.Skipped.Count > 0);
            }

            unreadable++;
            if (!SetAside(path, "unreadable", paths, files, log))
                return null;
        }

        if (unreadable > 0)
            log.Error("No readable preferences were found; starting with empty preferences.");
        return new Loaded(new PreferenceFile.Contents(new(StringComparer.Ordinal), new(StringComparer.Ordinal), []), [], false, unreadable > 0);
    }

    static (PreferenceFile.Contents? Contents, byte[] Bytes) TryRead(string path, IStoreFiles files, Log log)
    {
        byte[] bytes;
        try
        {
            bytes = files.Read(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not read {path}: {e.Message}");
            return (null, []);
        }

        var contents = PreferenceFile.Decode(bytes);
        if (contents is null)
            log.Warning($"{path} is not a readable preferences file.");
        return (contents, bytes);
    }

    /// <summary>Takes what a damaged file holds of value, and keeps a copy, since the next write replaces it.</summary>
    static bool KeepDamaged(string path, PreferenceFile.Contents contents, PreferencePaths paths, IStoreFiles files, Log log)
    {
        var (kept, note) = KeepCopy(paths, files, copy => files.Copy(path, copy));
        log.Warning($"Skipped {contents.Skipped.Count} wrong-typed entries in {path} ({note}): "
            + string.Join(", ", contents.Skipped));
        return kept;
    }

    /// <summary>Writes a copy of a damaged store beside it; says where, or why it could not.</summary>
    public static (bool Kept, string Note) KeepCopy(PreferencePaths paths, IStoreFiles files, Action<string> write)
    {
        var copy = paths.Aside("damaged", DateTime.UtcNow, files.Exists);
        try
        {
            write(copy);
            return (true, $"a copy is kept as {copy}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (false, $"no copy could be kept: {e.Message}");
        }
    }

    static bool SetAside(string path, string reason, PreferencePaths paths, IStoreFiles files, Log log)
    {
        var aside = paths.Aside(reason, DateTime.UtcNow, files.Exists);
        try
        {
            files.Move(path, aside);
            log.Warning($"Moved {path} aside as {aside}.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not move {path} aside ({e.Message}); preferences are kept in memory only this time.");
            return false;
        }
    }
}
