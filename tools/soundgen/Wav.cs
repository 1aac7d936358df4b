/*
 * Lays out a whole WAV in memory, a 44-byte header and then the samples; Program.cs relies on that
 * header size to turn file length back into seconds.
 */
using System.Buffers.Binary;

namespace ChieuBai.SoundGen;

/// <summary>Writes 16-bit PCM mono WAV files.</summary>
static class Wav
{
    public static byte[] Encode(short[] pcm)
    {
        int dataBytes = pcm.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // Counts what follows this field, so the first 8 of the 44 header bytes are left out.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], Sound.Rate);
        // Bytes per second: 44100 samples of 2 bytes make 88200.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], Sound.Rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        // Sample 1 lands at byte 46; an empty array leaves just the header.
        for (int i = 0; i < pcm.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + 2 * i)..], pcm[i]);
        return bytes;
    }
}
