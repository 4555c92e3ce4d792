namespace Lowtide.Engine.Storage;

/// <summary>
/// Writes the store's snapshots to disk off the main thread: the newest one wins, at most one write at a time, and a
/// failed write is tried again later. Each write makes a new file, flushes it and renames it over the old one.
/// </summary>
sealed class PreferenceWriter(PreferencePaths paths, IStoreFiles files, Log log, TimeSpan retryDelay)
{
    /// <summary>A pause after each write, so that a value changed every frame costs a few writes a second, not sixty.</summary>
    static readonly TimeSpan WriteInterval = TimeSpan.FromSeconds(0.2);

    readonly Lock gate = new();
    readonly Lock diskGate = new();
    PreferenceSnapshot? pending;
    bool draining;
    bool closed;
    long writtenVersion;
    volatile bool failing;

    /// <summary>True from a failed write until the next one that succeeds.</summary>
    public bool Failing => failing;

    public void Submit(PreferenceSnapshot snapshot)
    {
        lock (gate)
        {
            pending = snapshot;
            if (draining || closed)
                return;
            draining = true;
        }

        _ = Task.Run(DrainAsync);
    }

    /// <summary>Writes on the calling thread; true once the disk holds this snapshot or a newer one.</summary>
    public bool WriteNow(PreferenceSnapshot snapshot)
    {
        lock (diskGate)
        {
            if (snapshot.Version <= writtenVersion)
                return true;
            try
            {
                files.CreateDirectory(paths.Directory);
                files.WriteDurably(paths.Temporary, PreferenceFile.Encode(snapshot));
                files.Replace(paths.Temporary, paths.Main, paths.Backup);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!failing)
                    log.Error($"Could not save preferences to {paths.Main}: {e.Message}. Trying again later.");
                failing = true;
                return false;
            }

            if (failing)
                log.Info($"Preferences saved to {paths.Main} again.");
            failing = false;
            writtenVersion = snapshot.Version;
            return true;
        }
    }

    /// <summary>Stops background writing; what is still pending is the caller's to flush.</summary>
    public void Close()
    {
        lock (gate)
        {
            closed = true;
            pending = null;
        }
    }

    async Task DrainAsync()
    {
        while (true)
        {
            PreferenceSnapshot next;
            lock (gate)
            {
                if (pending is null || closed)
                {
                    draining = false;
                    return;
                }

                next = pending;
                pending = null;
            }

            var written = WriteNow(next);
            if (!written)
                lock (gate)
                    pending ??= next;
            await Task.Delay(written ? WriteInterval : retryDelay).ConfigureAwait(false);
        }
    }
}
