/*
 * Holds a sound as the bytes of a WAV file and converts between that form and samples. Wave
 * fetches the bytes on first use and passes them through Checked; SampleRate, Samples and Length
 * all read from that one array. Encode goes the other way. Header serves both directions, so what
 * Encode writes is exactly what Checked accepts.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Lanxiao.Engine.Packages;

namespace Lanxiao.Engine.Audio;

/// <summary>A sound, stored as a 16-bit mono WAV file with the plain 44-byte header.</summary>
/// <param name="read">Gives the file; it is called when the clip is first played or measured.</param>
public sealed class AudioClip(string path, Func<byte[]> read) : Asset(path)
{
    const int HeaderSize = 44;
    const int SampleRateOffset = 24;
    const int BytesPerSample = sizeof(short);

    public int SampleRate => BinaryPrimitives.ReadInt32LittleEndian(Wave.AsSpan(SampleRateOffset));

    public ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(Wave.AsSpan(HeaderSize));

    /// <summary>
    /// Samples times ticks is computed as a long before the division: 22050 samples at 44100 a
    /// second give 5,000,000 ticks, half a second.
    /// </summary>
    public TimeSpan Length => TimeSpan.FromTicks(Samples.Length * TimeSpan.TicksPerSecond / SampleRate);

    /// <summary>
    /// If Checked throws, the field stays null, so the next access calls read again.
    /// </summary>
    byte[] Wave => field ??= Checked(read());

    /// <summary>The stored form of samples from −1 to 1; louder ones are clamped.</summary>
    public static byte[] Encode(ReadOnlySpan<float> samples, int sampleRate)
    {
        byte[] wave = new byte[HeaderSize + samples.Length * BytesPerSample];
        Header(sampleRate, samples.Length).CopyTo(wave, 0);
        Span<short> stored = MemoryMarshal.Cast<byte, short>(wave.AsSpan(HeaderSize));
        for (int i = 0; i < samples.Length; i++)
        {
            // Scaling by 32767 on both sides keeps the range symmetric: −1 becomes −32767, and
            // −32768 is not produced.
            stored[i] = (short)MathF.Round(Math.Clamp(samples[i], -1, 1) * short.MaxValue);
        }
        return wave;
    }

    static byte[] Header(int sampleRate, int sampleCount)
    {
        const int FormatSize = 16;
        const short Uncompressed = 1;
        const short Channels = 1;
        byte[] header = new byte[HeaderSize];
        using var writer = new BinaryWriter(new MemoryStream(header));
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own first eight bytes: 100 samples give 36 + 200 = 236.
        writer.Write(HeaderSize - 8 + sampleCount * BytesPerSample);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(Uncompressed);
        writer.Write(Channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * BytesPerSample);
        writer.Write((short)BytesPerSample);
        writer.Write((short)(BytesPerSample * 8));
        writer.Write("data"u8);
        writer.Write(sampleCount * BytesPerSample);
        return header;
    }

    byte[] Checked(byte[] wave)
    {
        int sampleRate = wave.Length >= HeaderSize ? BinaryPrimitives.ReadInt32LittleEndian(wave.AsSpan(SampleRateOffset)) : 0;
        // Rebuilds the header from the file's own rate and length and compares all 44 bytes, so
        // stereo, another bit depth or an extra chunk before the data is refused. A file shorter
        // than the header gets rate 0 and fails here too.
        return sampleRate > 0 && wave.StartsWith(Header(sampleRate, (wave.Length - HeaderSize) / BytesPerSample))
            ? wave
            : throw new InvalidDataException($"\"{Path}\" is not a 16-bit mono WAV file.");
    }
}
