using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Lowtide.Engine.Storage;

/// <summary>What the store holds at one moment, numbered so that an older state is never written over a newer one.</summary>
sealed record PreferenceSnapshot(long Version, KeyValuePair<string, int>[] Ints, KeyValuePair<string, float>[] Floats);

/// <summary>The store's file names in the data folder.</summary>
sealed record PreferencePaths(string Directory)
{
    public const string FileName = "preferences.json";

    public string Main => Path.Combine(Directory, FileName);
    public string Backup => Main + ".bak";
    public string Temporary => Main + ".new";

    /// <summary>A name beside the store for a file kept out of the way, never one that already exists.</summary>
    public string Aside(string reason, DateTime utcNow, Func<string, bool> exists)
    {
        var stamp = utcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var candidate = Path.Combine(Directory, $"preferences.{reason}-{stamp}.json");
        for (var n = 2; exists(candidate); n++)
            candidate = Path.Combine(Directory, string.Create(CultureInfo.InvariantCulture, $"preferences.{reason}-{stamp}-{n}.json"));
        return candidate;
    }
}

/// <summary>The store's file format: <c>{"ints": {...}, "floats": {...}}</c>, numbers written the same on every machine.</summary>
static class PreferenceFile
{
    public sealed record Contents(Dictionary<string, int> Ints, Dictionary<string, float> Floats, List<string> Skipped);

    static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    public static byte[] Encode(PreferenceSnapshot snapshot)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteStartObject("ints");
            foreach (var (key, value) in snapshot.Ints.OrderBy(p => p.Key, StringComparer.Ordinal))
                json.WriteNumber(key, value);
            json.WriteEndObject();
            json.WriteStartObject("floats");
            foreach (var (key, value) in snapshot.Floats.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                // The shortest text that reads back as the same float.
                json.WritePropertyName(key);
                json.WriteRawValue(value.ToString("R", CultureInfo.InvariantCulture));
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>The valid entries of a file, with what was skipped; none when the file is not the store's shape at all.</summary>
    public static Contents? Decode(ReadOnlyMemory<byte> bytes)
    {
        if (bytes.Span.StartsWith(ByteOrderMark))
            bytes = bytes[ByteOrderMark.Length..];
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
        }
        catch (JsonException)
        {
            return null;
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !TryGetSection(root, "ints", out var intSection)
                || !TryGetSection(root, "floats", out var floatSection))
                return null;

            var contents = new Contents(new(StringComparer.Ordinal), new(StringComparer.Ordinal), []);
            foreach (var entry in intSection)
            {
                if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out var value))
                    contents.Ints[entry.Name] = value;
                else
                    contents.Skipped.Add($"ints.{entry.Name} = {entry.Value.GetRawText()}");
            }

            foreach (var entry in floatSection)
            {
                if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetSingle(out var value)
                    && float.IsFinite(value) && !contents.Ints.ContainsKey(entry.Name))
                    contents.Floats[entry.Name] = value;
                else
                    contents.Skipped.Add($"floats.{entry.Name} = {entry.Value.GetRawText()}");
            }

            return contents;
        }
    }

    /// <summary>A missing section is an empty one; a section that is not an object makes the file unreadable.</summary>
    static bool TryGetSection(JsonElement root, string name, out IEnumerable<JsonProperty> section)
    {
        section = [];
        if (!root.TryGetProperty(name, out var element))
            return true;
        if (element.ValueKind != JsonValueKind.Object)
            return false;
        section = element.EnumerateObject();
        return true;
    }
}
