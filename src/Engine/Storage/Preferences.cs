namespace Lowtide.Engine.Storage;

/// <summary>
/// The game's key/value store of ints and floats, kept as preferences.json in the data folder (in memory when there is
/// none). A change reads back at once; the changes of a frame reach the disk together, written off the main thread.
/// A key holds one value of one type: setting it as the other type replaces it. Used from the main thread only.
/// </summary>
public sealed class Preferences
{
    public const string WriteFailedText = "Your progress could not be saved. The game will keep trying.";
    public const string MendedText = "Some saved progress was damaged and has been mended. The damaged file is kept beside it.";

    static readonly TimeSpan DefaultRetryDelay = TimeSpan.FromSeconds(3);

    readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    readonly Log log;
    readonly PreferenceWriter? writer;
    readonly PreferencePaths? paths;
    readonly IStoreFiles? files;
    readonly byte[] loadedBytes = [];
    readonly HashSet<string> reportedUnusable = new(StringComparer.Ordinal);
    bool damagedCopyKept;
    long version;
    long submittedVersion;

    /// <param name="files">The file operations; the real disk unless a test needs them to fail.</param>
    /// <param name="retryDelay">How long after a failed write the next attempt is made.</param>
    public Preferences(string? dataDirectory, Log log, IStoreFiles? files = null, TimeSpan? retryDelay = null)
    {
        this.log = log;
        if (dataDirectory is null)
            return;
        files ??= new DiskStoreFiles();
        paths = new PreferencePaths(dataDirectory);
        this.files = files;
        if (PreferenceLoader.Load(paths, files, log) is not { } loaded)
            return;
        ints = loaded.Contents.Ints;
        floats = loaded.Contents.Floats;
        loadedBytes = loaded.Bytes;
        damagedCopyKept = loaded.CopyKept;
        if (loaded.Mended)
            MendedMessage = MendedText;
        writer = new PreferenceWriter(paths, files, log, retryDelay ?? DefaultRetryDelay);
    }

    /// <summary>Raised on the main thread, once each time saving starts to fail, with the text to show the player.</summary>
    public event Action<string>? WriteFailed;

    /// <summary>The text to show the player once the store had to be mended as it was read; none when it was whole.</summary>
    public string? MendedMessage { get; private set; }

    /// <summary>The text to show the player while saving fails; none while it works.</summary>
    public string? WriteFailedMessage { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => ints.GetValueOrDefault(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => floats.GetValueOrDefault(key, defaultValue);

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key);

    /// <summary>
    /// For a reader that found a stored value it cannot play with (out of range, negative where nothing can be): says
    /// what was found and what is used instead, and keeps a copy of the file as it was loaded, since the next write
    /// replaces it. Told once for each key, however often it is read.
    /// </summary>
    public void ReportUnusable(string key, string found, string usedInstead)
    {
        if (!reportedUnusable.Add(key))
            return;
        var note = "";
        if (!damagedCopyKept && paths is not null && files is not null && loadedBytes.Length > 0)
        {
            var (kept, said) = PreferenceLoader.KeepCopy(paths, files, copy => files.WriteDurably(copy, loadedBytes));
            damagedCopyKept = kept;
            note = $" ({said})";
        }

        log.Warning($"The preference \"{key}\" held {found}, which cannot be used; {usedInstead}{note}.");
        MendedMessage = MendedText;
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (ints.TryGetValue(key, out var old) && old == value)
            return;
        floats.Remove(key);
        ints[key] = value;
        version++;
    }

    /// <summary>Stores a float; a NaN or infinite one is refused (the old value stays), as no file could hold it.</summary>
    public void SetFloat(string key, float value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!float.IsFinite(value))
        {
            log.ErrorOnce($"preferences|non-finite|{key}", $"Refused to store {value} under the preference \"{key}\".");
            return;
        }

        // Compared by bits, so that -0 replaces 0.
        if (floats.TryGetValue(key, out var old) && BitConverter.SingleToInt32Bits(old) == BitConverter.SingleToInt32Bits(value))
            return;
        ints.Remove(key);
        floats[key] = value;
        version++;
    }

    public void DeleteKey(string key)
    {
        if (ints.Remove(key) | floats.Remove(key))
            version++;
    }

    public void DeleteAll()
    {
        if (ints.Count == 0 && floats.Count == 0)
            return;
        ints.Clear();
        floats.Clear();
        version++;
    }

    /// <summary>Called by the runtime at the end of each frame: hands the frame's changes to the writer as one.</summary>
    public void EndFrame()
    {
        if (writer is null)
            return;
        if (version != submittedVersion)
        {
            writer.Submit(Snapshot());
            submittedVersion = version;
        }

        if (writer.Failing && WriteFailedMessage is null)
        {
            WriteFailedMessage = WriteFailedText;
            WriteFailed?.Invoke(WriteFailedText);
        }
        else if (!writer.Failing)
        {
            WriteFailedMessage = null;
        }
    }

    /// <summary>Writes everything now, on the calling thread; true when the disk (or memory alone) holds it all.</summary>
    public bool Flush()
    {
        if (writer is null)
            return true;
        submittedVersion = version;
        return writer.WriteNow(Snapshot());
    }

    /// <summary>At exit: the last changes are written before this returns and nothing is written after.</summary>
    internal void Shutdown()
    {
        writer?.Close();
        Flush();
    }

    PreferenceSnapshot Snapshot() => new(version, [.. ints], [.. floats]);
}
