using System.Buffers.Binary;

namespace ChieuBai.Desktop.Sound;

/// <summary>Reads 16-bit PCM WAV files (mono or stereo, any rate) into samples at the mixing rate.</summary>
public static class WavFile
{
    /// <summary>The samples at <paramref name="outputRate"/>, in the file's channels.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a 16-bit PCM WAV file.</exception>
    public static Pcm Decode(ReadOnlySpan<byte> bytes, int outputRate)
    {
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException("Not a WAV file.");
        int channels = 0, rate = 0;
        ReadOnlySpan<byte> data = default;
        bool haveData = false;
        for (int at = 12; at + 8 <= bytes.Length;)
        {
            var id = bytes.Slice(at, 4);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(at + 4, 4));
            int body = at + 8;
            int length = (int)Math.Min(size, bytes.Length - body);
            if (id.SequenceEqual("fmt "u8))
            {
                if (length < 16) throw new InvalidDataException("Short format chunk.");
                var fmt = bytes.Slice(body, length);
                int format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
                int bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                // 0xFFFE is the extensible header; its first two sub-format bytes name the real format.
                if (format == 0xFFFE && length >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
                if (format != 1 || bits != 16) throw new InvalidDataException($"Only 16-bit PCM is played (format {format}, {bits} bits).");
                if (channels is < 1 or > 2 || rate <= 0) throw new InvalidDataException($"Unsupported layout: {channels} channels at {rate} Hz.");
            }
            else if (id.SequenceEqual("data"u8))
            {
                data = bytes.Slice(body, length);
                haveData = true;
            }
            at = body + (int)Math.Min(size + (size & 1), bytes.Length - body);
        }
        if (channels == 0 || !haveData) throw new InvalidDataException("No format or no data in the WAV file.");

        var samples = new short[data.Length / 2 / channels * channels];
        for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(2 * i)..]);
        var pcm = new Pcm(samples, channels);
        return rate == outputRate ? pcm : Resample(pcm, rate, outputRate);
    }

    /// <summary>Linear interpolation between neighbouring frames; the mixer plays everything at one rate.</summary>
    static Pcm Resample(Pcm source, int from, int to)
    {
        int channels = source.Channels, frames = source.Frames;
        var s = source.Samples;
        int outFrames = (int)((long)frames * to / from);
        var result = new short[outFrames * channels];
        double step = (double)from / to;
        for (int f = 0; f < outFrames; f++)
        {
            double p = f * step;
            int i = (int)p;
            float t = (float)(p - i);
            int j = Math.Min(i + 1, frames - 1);
            for (int c = 0; c < channels; c++)
                result[f * channels + c] = (short)MathF.Round(s[i * channels + c] + (s[j * channels + c] - s[i * channels + c]) * t);
        }
        return new Pcm(result, channels);
    }
}

/// <summary>A sound as the file holds it: 16-bit samples, mono or interleaved stereo, at the mixing rate. Kept as
/// such, a sound takes a quarter of the memory of stereo floats.</summary>
public sealed class Pcm(short[] samples, int channels)
{
    public short[] Samples { get; } = samples;
    public int Channels { get; } = channels;
    public int Frames => Samples.Length / Channels;
}
