/*
 * Captures a virtual display's root window as RGB bytes, measures or compares such pictures, and
 * writes them as PNG. Take runs xwd and hands its dump to FromXwd, which unpacks it into Rgb:
 * three bytes a pixel, row after row, without padding. Difference and ColourCount read that array
 * directly, while Save sends it through Png, which frames the compressed rows with Chunk and
 * Crc32.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.Compression;

namespace Lowtide.Window.Tests;

/// <summary>A picture of the virtual display, taken through the display server and kept as PNG.</summary>
public sealed class Screenshot
{
    Screenshot(int width, int height, byte[] rgb)
    {
        Width = width;
        Height = height;
        Rgb = rgb;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgb { get; }

    public static Screenshot Take(VirtualDisplay display)
    {
        var info = new ProcessStartInfo("xwd", "-root -silent") { RedirectStandardOutput = true };
        info.Environment["DISPLAY"] = display.Name;
        using var p = Process.Start(info) ?? throw new InvalidOperationException("xwd did not start.");
        using var buffer = new MemoryStream();
        // Reads to the end before waiting for the exit: a 1280x720 dump is far larger than a pipe
        // holds, so waiting first would leave xwd stuck on a full pipe.
        p.StandardOutput.BaseStream.CopyTo(buffer);
        p.WaitForExit(10000);
        return FromXwd(buffer.ToArray());
    }

    /// <summary>Folder for the pictures the tests leave behind, ignored by git.</summary>
    public static string Folder
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            // Climbs from the test binaries to the folder with the solution file; past the root
            // dir is null, and the current directory serves instead.
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Lowtide.slnx")))
                dir = dir.Parent;
            var path = Path.Combine(dir?.FullName ?? ".", "artifacts", "screens");
            Directory.CreateDirectory(path);
            return path;
        }
    }

    public string Save(string name)
    {
        var path = Path.Combine(Folder, name + ".png");
        // The name may carry a subfolder, which Folder has not created.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, Png());
        return path;
    }

    /// <summary>How different two pictures are, as the mean absolute difference per channel (0 to 255).</summary>
    public double Difference(Screenshot other)
    {
        // Unequal sizes score the top of the scale, which also keeps the loop inside the other
        // array.
        if (other.Width != Width || other.Height != Height)
            return 255;
        long sum = 0;
        for (var i = 0; i < Rgb.Length; i++)
            sum += Math.Abs(Rgb[i] - other.Rgb[i]);
        return (double)sum / Rgb.Length;
    }

    /// <summary>How many distinct colours, in coarse steps, the picture holds: a blank or frozen window has few.</summary>
    public int ColourCount()
    {
        var seen = new HashSet<int>();
        // Keeps the top five bits of each channel, so 0 to 7 count as one shade and 8 starts the
        // next.
        for (var i = 0; i < Rgb.Length; i += 3)
            seen.Add(((Rgb[i] >> 3) << 10) | ((Rgb[i + 1] >> 3) << 5) | (Rgb[i + 2] >> 3));
        return seen.Count;
    }

    static Screenshot FromXwd(byte[] data)
    {
        // Header words are big-endian whatever order the pixels use.
        uint Field(int index) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(index * 4));
        var headerSize = (int)Field(0);
        var width = (int)Field(4);
        var height = (int)Field(5);
        var byteOrder = Field(7);
        var bitsPerPixel = (int)Field(11);
        var bytesPerLine = (int)Field(12);
        var colours = (int)Field(19);
        // A 24-bit display comes packed in three bytes a pixel or padded to four, depending on the server's mood.
        if (bitsPerPixel is not (24 or 32))
            throw new NotSupportedException($"Screenshots expect a 24-bit display; this one has {bitsPerPixel} bits per pixel.");
        var bytesPerPixel = bitsPerPixel / 8;
        // The colour table, 12 bytes an entry, lies between header and pixels.
        var offset = headerSize + (colours * 12);
        var rgb = new byte[width * height * 3];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var p = offset + (y * bytesPerLine) + (x * bytesPerPixel);
                var pixel = 0u;
                // The first byte is the lowest when byteOrder is 0, else the highest: hex bytes 30
                // 20 10 00 in order 0 give 0x102030, so red 10, green 20, blue 30.
                for (var b = 0; b < bytesPerPixel; b++)
                    pixel |= (uint)data[p + b] << (8 * (byteOrder == 0 ? b : bytesPerPixel - 1 - b));
                var o = ((y * width) + x) * 3;
                rgb[o] = (byte)(pixel >> 16);
                rgb[o + 1] = (byte)(pixel >> 8);
                rgb[o + 2] = (byte)pixel;
            }

        return new Screenshot(width, height, rgb);
    }

    byte[] Png()
    {
        using var raw = new MemoryStream();
        // Closing the compressor writes its last block and checksum, so it must end before raw is
        // read; leaveOpen keeps raw usable.
        using (var z = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (var y = 0; y < Height; y++)
            {
                // Each PNG row starts with a filter byte; 0 means unfiltered.
                z.WriteByte(0);
                z.Write(Rgb, y * Width * 3, Width * 3);
            }
        }

        using var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), Height);
        // Eight bits a channel and colour type 2, plain RGB; the three bytes left at 0 include no
        // interlacing.
        header[8] = 8;
        header[9] = 2;
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", raw.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>
    /// The length counts the body alone, but the checksum covers type and body, so the empty IEND
    /// chunk has one too.
    /// </summary>
    static void Chunk(Stream s, string type, byte[] body)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, body.Length);
        System.Text.Encoding.ASCII.GetBytes(type, head.AsSpan(4));
        s.Write(head);
        s.Write(body);
        var crc = Crc32(head.AsSpan(4), body);
        var tail = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, crc);
        s.Write(tail);
    }

    static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>
    /// Works out the eight bit-steps of CRC-32 for each byte value once, so Crc32 needs one lookup
    /// a byte.
    /// </summary>
    static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }

        return table;
    }

    static uint Crc32(ReadOnlySpan<byte> type, ReadOnlySpan<byte> body)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in type)
            c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        foreach (var b in body)
            c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }
}
