using SkiaSharp;
using Svg.Skia;

namespace ChieuBai.Tools.Release;

/// <summary>Rasterises the program's icon picture to the sizes that each system looks for.</summary>
static class Icons
{
    // Linux themes and the window list take these from hicolor/NxN/apps.
    static readonly int[] PngSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    // An .ico holds PNG frames; Windows picks the nearest size for the taskbar, Explorer and the title bar.
    static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 256];

    // The .icns element types that carry PNG data, by the pixel size they hold.
    static readonly (string Type, int Pixels)[] IcnsElements =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512),
    ];

    public static int Write(string svgFile, string dir)
    {
        using var svg = new SKSvg();
        using var stream = File.OpenRead(svgFile);
        var picture = svg.Load(stream) ?? throw new InvalidDataException($"Unreadable picture {svgFile}");
        Directory.CreateDirectory(dir);
        var pngs = new Dictionary<int, byte[]>();
        byte[] Png(int size) => pngs.TryGetValue(size, out var data) ? data : pngs[size] = Render(picture, size);

        foreach (var size in PngSizes)
            File.WriteAllBytes(Path.Combine(dir, $"app-{size}.png"), Png(size));
        File.WriteAllBytes(Path.Combine(dir, "app.png"), Png(256));
        File.WriteAllBytes(Path.Combine(dir, "app.ico"), Ico([.. IcoSizes.Select(s => (s, Png(s)))]));
        File.WriteAllBytes(Path.Combine(dir, "app.icns"), Icns([.. IcnsElements.Select(e => (e.Type, Png(e.Pixels)))]));
        Console.WriteLine($"icons: {dir}");
        return 0;
    }

    static byte[] Render(SKPicture picture, int size)
    {
        var cull = picture.CullRect;
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            float scale = size / Math.Max(cull.Width, cull.Height);
            canvas.Translate((size - cull.Width * scale) / 2, (size - cull.Height * scale) / 2);
            canvas.Scale(scale);
            canvas.Translate(-cull.Left, -cull.Top);
            canvas.DrawPicture(picture);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>An icon directory of PNG frames: a six-byte header, a sixteen-byte entry each, then the data.</summary>
    static byte[] Ico((int Size, byte[] Png)[] frames)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write((ushort)0);
        w.Write((ushort)1);
        w.Write((ushort)frames.Length);
        int offset = 6 + 16 * frames.Length;
        foreach (var (size, png) in frames)
        {
            // A width or height of 256 is written as 0.
            w.Write((byte)(size >= 256 ? 0 : size));
            w.Write((byte)(size >= 256 ? 0 : size));
            w.Write((byte)0);
            w.Write((byte)0);
            w.Write((ushort)1);
            w.Write((ushort)32);
            w.Write(png.Length);
            w.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in frames) w.Write(png);
        return ms.ToArray();
    }

    /// <summary>An Apple icon file: "icns" and the total length, then elements of a type, a length and PNG data;
    /// every length is big-endian and counts its own eight-byte header.</summary>
    static byte[] Icns((string Type, byte[] Png)[] elements)
    {
        using var ms = new MemoryStream();
        void Header(string type, int length)
        {
            ms.Write(System.Text.Encoding.ASCII.GetBytes(type));
            ms.Write([(byte)(length >> 24), (byte)(length >> 16), (byte)(length >> 8), (byte)length]);
        }
        Header("icns", 8 + elements.Sum(e => 8 + e.Png.Length));
        foreach (var (type, png) in elements)
        {
            Header(type, 8 + png.Length);
            ms.Write(png);
        }
        return ms.ToArray();
    }
}
