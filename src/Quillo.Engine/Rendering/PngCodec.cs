/*
 * Converts between PNG streams and 32-bit pixels. Decode walks the chunks up to IEND, gathering
 * header, palette and compressed data, then inflates all rows together, undoes each row's filter
 * and stores the colours with the row order flipped. Encode writes the signature, IHDR, a single
 * IDAT and IEND, using RGBA and filter 0 whatever the pixels hold, and Save wraps it to produce a
 * file. Input that fails a check in Decode or its helpers ends in InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Quillo.Engine.Rendering;

/// <summary>
/// Reads and writes PNG files with the base library's zlib: 8-bit grey, grey-alpha, RGB, RGBA and palette images,
/// not interlaced. Enough for our own pictures and screenshots; anything else is refused with a clear message.
/// </summary>
public static class PngCodec
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    /// <summary>
    /// Built once, as Crc looks up an entry for each byte written.
    /// </summary>
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static Texture2D Decode(Stream stream)
    {
        Span<byte> header = stackalloc byte[8];
        ReadExactly(stream, header);
        if (!header.SequenceEqual(Signature)) throw new InvalidDataException("not a PNG file");

        // A colour type of -1 means no IHDR has been seen, which is tested after the loop.
        int width = 0, height = 0, bitDepth = 0, colorType = -1;
        byte[] palette = [];
        byte[] transparency = [];
        using var idat = new MemoryStream();
        Span<byte> chunkHead = stackalloc byte[8];
        Span<byte> crc = stackalloc byte[4];
        while (true)
        {
            ReadExactly(stream, chunkHead);
            var length = BinaryPrimitives.ReadInt32BigEndian(chunkHead);
            // The length is read as a signed number, so values of 2^31 and above show up as
            // negative.
            if (length < 0) throw new InvalidDataException("PNG chunk length out of range");
            var type = System.Text.Encoding.ASCII.GetString(chunkHead[4..]);
            var data = new byte[length];
            ReadExactly(stream, data);
            ReadExactly(stream, crc);
            switch (type)
            {
                case "IHDR":
                    if (length < 13) throw new InvalidDataException("PNG header too short");
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(4));
                    bitDepth = data[8];
                    colorType = data[9];
                    if (data[12] != 0) throw new InvalidDataException("interlaced PNG files are not supported");
                    if (bitDepth != 8) throw new InvalidDataException($"PNG bit depth {bitDepth} is not supported (8 only)");
                    // The limit is 67,108,864 pixels, so 8192 by 8192 just passes. The cast to
                    // long keeps the product from overflowing, and the limit keeps the int buffer
                    // sizes below in range even at four channels.
                    if (width <= 0 || height <= 0 || (long)width * height > 1 << 26)
                        throw new InvalidDataException("PNG size out of range");
                    break;
                case "PLTE": palette = data; break;
                case "tRNS": transparency = data; break;
                // Image data may be split over several IDAT chunks that form one zlib stream, so
                // they are joined before inflating.
                case "IDAT": idat.Write(data); break;
            }
            // Stands outside the switch because a break inside it would leave the switch and not
            // the loop.
            if (type == "IEND") break;
        }
        if (colorType < 0) throw new InvalidDataException("PNG without a header");

        // Bytes per pixel at 8 bits per channel; a palette image stores one index byte.
        var channels = colorType switch
        {
            0 => 1,
            2 => 3,
            3 => 1,
            4 => 2,
            6 => 4,
            _ => throw new InvalidDataException($"PNG colour type {colorType} is not supported"),
        };
        var stride = width * channels;
        // Each row is preceded by one filter byte: a 2 by 2 RGB image has a stride of 6 and needs
        // (6 + 1) * 2 = 14 bytes.
        var raw = new byte[(stride + 1) * height];
        idat.Position = 0;
        using (var z = new ZLibStream(idat, CompressionMode.Decompress))
        {
            var read = 0;
            while (read < raw.Length)
            {
                // A read may return fewer bytes than asked for, hence the loop; 0 means the stream
                // has ended.
                var n = z.Read(raw, read, raw.Length - read);
                if (n == 0) throw new InvalidDataException("PNG image data ends early");
                read += n;
            }
        }

        var texture = new Texture2D(width, height);
        // Starts as zeros, which is what the filters expect above the first row.
        var previous = new byte[stride];
        var row = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, row, 0, stride);
            Unfilter(filter, row, previous, channels);
            // PNG rows run top-down; ours bottom-up.
            var target = (height - 1 - y) * width;
            for (var x = 0; x < width; x++)
            {
                var i = x * channels;
                texture.Pixels[target + x] = colorType switch
                {
                    0 => new Color32(row[i], row[i], row[i]),
                    2 => new Color32(row[i], row[i + 1], row[i + 2]),
                    3 => PaletteEntry(palette, transparency, row[i]),
                    4 => new Color32(row[i], row[i], row[i], row[i + 1]),
                    _ => new Color32(row[i], row[i + 1], row[i + 2], row[i + 3]),
                };
            }
            (previous, row) = (row, previous);
        }
        texture.Apply();
        return texture;
    }

    public static void Save(Texture2D texture, string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        // Written beside the target and renamed, so a reader never sees half a picture.
        var temp = full + ".tmp";
        // The braces-free using closes the file before the move. If encoding throws, the move is
        // not reached and an existing picture at the path stays as it was.
        using (var file = File.Create(temp)) Encode(texture.width, texture.height, texture.Pixels, true, file);
        File.Move(temp, full, overwrite: true);
    }

    /// <summary>Writes RGBA pixels as a PNG; <paramref name="bottomUp"/> says row 0 is the bottom row.</summary>
    public static void Encode(int width, int height, ReadOnlySpan<Color32> pixels, bool bottomUp, Stream output)
    {
        if (pixels.Length < width * height) throw new ArgumentException("fewer pixels than the size needs", nameof(pixels));
        output.Write(Signature);
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        // Bit depth 8 and colour type 6, RGBA. The three bytes after them stay 0: standard
        // compression, standard filtering, no interlace.
        ihdr[8] = 8;
        ihdr[9] = 6;
        WriteChunk(output, "IHDR", ihdr);

        using var compressed = new MemoryStream();
        // Must be disposed before the bytes are taken, because the end of the zlib stream is
        // written on disposal.
        using (var z = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            var row = new byte[width * 4 + 1];
            for (var y = 0; y < height; y++)
            {
                // PNG wants the top row first: with bottomUp and a height of 3, y = 0 reads source
                // row 2.
                var source = bottomUp ? height - 1 - y : y;
                row[0] = 0;
                for (var x = 0; x < width; x++)
                {
                    var p = pixels[source * width + x];
                    row[1 + x * 4] = p.r;
                    row[2 + x * 4] = p.g;
                    row[3 + x * 4] = p.b;
                    row[4 + x * 4] = p.a;
                }
                z.Write(row);
            }
        }
        WriteChunk(output, "IDAT", compressed.ToArray());
        WriteChunk(output, "IEND", []);
    }

    private static Color32 PaletteEntry(byte[] palette, byte[] transparency, byte index)
    {
        // Tests the entry's last byte: a 6-byte palette holds two colours, so index 1 ends at byte
        // 5 and passes, while index 2 needs byte 8 and throws.
        if (index * 3 + 2 >= palette.Length) throw new InvalidDataException("PNG palette index out of range");
        // The transparency table may be shorter than the palette; entries past its end are opaque.
        var alpha = index < transparency.Length ? transparency[index] : (byte)255;
        return new Color32(palette[index * 3], palette[index * 3 + 1], palette[index * 3 + 2], alpha);
    }

    /// <summary>
    /// Works in place from left to right, so the left neighbour is already decoded when it is read.
    /// Neighbours before the first pixel count as 0. Sums wrap at 256: 200 + 100 is stored as 44.
    /// </summary>
    private static void Unfilter(byte filter, byte[] row, byte[] previous, int bpp)
    {
        for (var i = 0; i < row.Length; i++)
        {
            int left = i >= bpp ? row[i - bpp] : 0;
            int up = previous[i];
            int upLeft = i >= bpp ? previous[i - bpp] : 0;
            row[i] = filter switch
            {
                0 => row[i],
                1 => (byte)(row[i] + left),
                2 => (byte)(row[i] + up),
                3 => (byte)(row[i] + ((left + up) >> 1)),
                4 => (byte)(row[i] + Paeth(left, up, upLeft)),
                _ => throw new InvalidDataException($"PNG filter {filter} is unknown"),
            };
        }
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b = 20,
    /// c = 12 the estimate is 18, the distances are 8, 2 and 6, and b is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(four, data.Length);
        output.Write(four);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers type and data but not the length. It starts from all ones, runs on
        // from one array to the next and is inverted at the end.
        var crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(four, crc);
        output.Write(four);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (var b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            // Eight shift steps of the reflected CRC-32 polynomial. For n = 128, seven plain
            // shifts leave 1 and the eighth gives 0xEDB88320.
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    /// <summary>
    /// Turns a short read into the exception type used for other malformed input, so callers of
    /// Decode need not handle EndOfStreamException as well.
    /// </summary>
    private static void ReadExactly(Stream stream, Span<byte> buffer)
    {
        try
        {
            stream.ReadExactly(buffer);
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("PNG file ends early");
        }
    }
}
