using System.Buffers.Binary;

namespace Lowtide.Desktop.Ui;

/// <summary>
/// A typeface's vertical metrics as its file gives them, in ems: the box the window library fits a pixel size to
/// (ascent to descent) and the line box the UI spaces lines by (the same plus the line gap).
/// </summary>
readonly record struct TypefaceMetrics(float GlyphBox, float LineBox)
{
    const int TableRecord = 16;

    public static TypefaceMetrics Read(string path)
    {
        var data = File.ReadAllBytes(path);
        var head = Table(data, "head");
        var hhea = Table(data, "hhea");
        float unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(head + 18));
        var ascent = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(hhea + 4));
        var descent = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(hhea + 6));
        var lineGap = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(hhea + 8));
        return new TypefaceMetrics((ascent - descent) / unitsPerEm, (ascent - descent + lineGap) / unitsPerEm);
    }

    static int Table(byte[] data, string tag)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(4));
        for (var i = 0; i < count; i++)
        {
            var record = 12 + (i * TableRecord);
            if (data[record] == tag[0] && data[record + 1] == tag[1] && data[record + 2] == tag[2] && data[record + 3] == tag[3])
                return (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 8));
        }

        throw new InvalidDataException($"The typeface has no {tag} table.");
    }
}
