/*
 * Walks the chunks of a WAVE file in order, keeps the fields of the format chunk, and turns the
 * first data chunk into interleaved float samples for the clip. Read drives the walk, Tag compares
 * chunk names, and Decode converts the bytes. The format chunk must come before the data, because
 * Decode needs its channel count and bit depth.
 */
using System.Buffers.Binary;

namespace Quillo.Engine.Audio;

/// <summary>Reads RIFF WAVE data into a clip.</summary>
internal static class WavReader
{
    public static AudioClip Read(string name, ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !Tag(file, 0, "RIFF") || !Tag(file, 8, "WAVE")) throw new FormatException(name + ": not a WAVE file");
        int format = 0, channels = 0, rate = 0, bits = 0;
        var position = 12;
        while (position + 8 <= file.Length)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(file.Slice(position + 4));
            var body = position + 8;
            // A size of 0xFFFFFFFF reads as -1 and becomes all the bytes left, so samples under an
            // unfilled length are still read.
            if (size < 0 || body + size > file.Length) size = file.Length - body;
            if (Tag(file, position, "fmt "))
            {
                if (size < 16) throw new FormatException(name + ": short format chunk");
                format = BinaryPrimitives.ReadUInt16LittleEndian(file.Slice(body));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(file.Slice(body + 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(file.Slice(body + 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(file.Slice(body + 14));
                // WAVE_FORMAT_EXTENSIBLE keeps the real format in the first two bytes of its sub-format.
                if (format == 0xFFFE && size >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(file.Slice(body + 24));
            }
            else if (Tag(file, position, "data"))
            {
                // A format chunk that declares zero channels also ends here, before Decode would
                // divide by zero.
                if (channels == 0) throw new FormatException(name + ": data before the format chunk");
                return AudioClip.FromSamples(name, Decode(name, file.Slice(body, size), format, channels, bits), channels, rate);
            }
            // Chunks are padded to even length: a 5-byte body advances by 6, or the next tag would
            // be misread.
            position = body + size + (size & 1);
        }
        throw new FormatException(name + ": no sample data");
    }

    private static float[] Decode(string name, ReadOnlySpan<byte> data, int format, int channels, int bits)
    {
        var bytes = bits / 8;
        // Format 1 is integer PCM and 3 is IEEE float.
        if (bytes == 0 || (format != 1 && format != 3) || (format == 3 && bits != 32))
            throw new FormatException(name + ": unsupported sample format " + format + " with " + bits + " bits");
        // Drops an incomplete last frame: 10 bytes of 16-bit stereo give 2 frames, 4 samples.
        var frames = data.Length / (bytes * channels);
        var samples = new float[frames * channels];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = data.Slice(i * bytes, bytes);
            // Integers are divided by the size of their lowest value, so 16-bit -32768 gives -1
            // and 32767 just under 1. 8-bit data is unsigned with silence at 128. The 24-bit
            // shifts up and back extend the sign: FF FF FF becomes -1 before scaling.
            samples[i] = (format, bits) switch
            {
                (3, _) => BinaryPrimitives.ReadSingleLittleEndian(s),
                (_, 8) => (s[0] - 128) / 128f,
                (_, 16) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                (_, 24) => ((s[0] | (s[1] << 8) | (s[2] << 16)) << 8 >> 8) / 8388608f,
                (_, 32) => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
                _ => throw new FormatException(name + ": unsupported bit depth " + bits),
            };
        }
        return samples;
    }

    private static bool Tag(ReadOnlySpan<byte> file, int at, string tag) =>
        at + 4 <= file.Length && file[at] == tag[0] && file[at + 1] == tag[1] && file[at + 2] == tag[2] && file[at + 3] == tag[3];
}
