using System.Buffers.Binary;
using System.IO.Compression;
using SkiaSharp;

namespace ChieuBai.Engine.Assets;

/// <summary>A raster kept between runs: its size, then its premultiplied RGBA rows deflated. Reading one inflates
/// straight into the raster's memory, several times as fast as decoding the same picture as a PNG, which matters for
/// the window-wide backdrops that every screen shows first.</summary>
static class PixelFile
{
    public const string Extension = ".pixels";

    /// <summary>Names the layout; a file of another layout is drawn again, not read.</summary>
    static ReadOnlySpan<byte> Magic => "CBP1"u8;
    const int HeaderBytes = 12;

    /// <summary>The raster's rows, copied while the raster surely lives, for <see cref="Write"/> to pack later; null
    /// when they cannot be read back.</summary>
    public static unsafe byte[]? Rows(SKImage image)
    {
        byte[] rows;
        try
        {
            rows = new byte[image.Width * image.Height * 4];
        }
        catch (OutOfMemoryException)
        {
            // Not kept this time: the raster itself is good.
            return null;
        }
        fixed (byte* at = rows)
            return image.ReadPixels(Info(image.Width, image.Height), (IntPtr)at, image.Width * 4, 0, 0) ? rows : null;
    }

    /// <summary>Writes rows of a raster of this size, whole or not at all: a half-written file never takes a name
    /// that a later run reads.</summary>
    public static void Write(string path, int width, int height, byte[] rows)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + "." + Environment.ProcessId + ".tmp";
        try
        {
            using (var file = File.Create(temp))
            {
                Span<byte> head = stackalloc byte[HeaderBytes];
                Magic.CopyTo(head);
                BinaryPrimitives.WriteInt32LittleEndian(head[4..], width);
                BinaryPrimitives.WriteInt32LittleEndian(head[8..], height);
                file.Write(head);
                using var deflate = new ZLibStream(file, CompressionLevel.Optimal);
                deflate.Write(rows);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            File.Delete(temp);
            throw;
        }
    }

    /// <summary>The raster kept at <paramref name="path"/>, or null when there is none of this size, or it cannot be
    /// read whole.</summary>
    public static SKImage? Read(string path, int width, int height)
    {
        SKData? data = null;
        try
        {
            using var file = File.OpenRead(path);
            Span<byte> head = stackalloc byte[HeaderBytes];
            file.ReadExactly(head);
            if (!head[..4].SequenceEqual(Magic) || BinaryPrimitives.ReadInt32LittleEndian(head[4..]) != width ||
                BinaryPrimitives.ReadInt32LittleEndian(head[8..]) != height)
                return null;
            int size = width * height * 4;
            data = SKData.Create(size);
            using (var inflate = new ZLibStream(file, CompressionMode.Decompress))
            {
                inflate.ReadExactly(Pixels(data, size));
                // Reading on to the end checks the stream's checksum; rows to spare mean another picture.
                if (inflate.ReadByte() != -1) throw new InvalidDataException("More rows than the header says");
            }
            var image = SKImage.FromPixels(Info(width, height), data, width * 4);
            data.Dispose();
            return image;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            data?.Dispose();
            return null;
        }
    }

    /// <summary>The memory of <paramref name="data"/>, to inflate the rows into.</summary>
    static unsafe Span<byte> Pixels(SKData data, int size) => new((void*)data.Data, size);

    static SKImageInfo Info(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
}
