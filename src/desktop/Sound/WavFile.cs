using System.Buffers.Binary;

namespace ChieuBai.Desktop.Sound;

/// <summary>Reads 16-bit PCM WAV files (mono or stereo, any rate) into the mixer's stereo float samples.</summary>
public static class WavFile
{
    /// <summary>The samples, interleaved left and right at <paramref name="outputRate"/>.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a 16-bit PCM WAV file.</exception>
    public static float[] Decode(ReadOnlySpan<byte> bytes, int outputRate)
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

        int frames = data.Length / (2 * channels);
        var source = new float[frames * 2];
        for (int f = 0; f < frames; f++)
        {
            float left = BinaryPrimitives.ReadInt16LittleEndian(data[(f * channels * 2)..]) / 32768f;
            float right = channels == 2 ? BinaryPrimitives.ReadInt16LittleEndian(data[(f * 4 + 2)..]) / 32768f : left;
            source[2 * f] = left;
            source[2 * f + 1] = right;
        }
        return rate == outputRate ? source : Resample(source, rate, outputRate);
    }

    /// <summary>Linear interpolation between neighbouring frames; the mixer plays everything at one rate.</summary>
    static float[] Resample(float[] source, int from, int to)
    {
        int frames = source.Length / 2;
        int outFrames = (int)((long)frames * to / from);
        var result = new float[outFrames * 2];
        double step = (double)from / to;
        for (int f = 0; f < outFrames; f++)
        {
            double p = f * step;
            int i = (int)p;
            float t = (float)(p - i);
            int j = Math.Min(i + 1, frames - 1);
            result[2 * f] = source[2 * i] + (source[2 * j] - source[2 * i]) * t;
            result[2 * f + 1] = source[2 * i + 1] + (source[2 * j + 1] - source[2 * i + 1]) * t;
        }
        return result;
    }
}
