using SkiaSharp;

namespace ChieuBai.Engine.Assets;

/// <summary>The weights of the one type family, with Vietnamese marks.</summary>
public enum FontWeight { Regular, SemiBold, Bold }

/// <summary>Loads the type family once and hands out fonts by weight and size.</summary>
public static class Fonts
{
    static readonly Lazy<SKTypeface[]> faces = new(Load);
    static readonly Dictionary<(FontWeight, float), SKFont> cache = new();

    public static SKTypeface Face(FontWeight weight) => faces.Value[(int)weight];

    /// <summary>A shared font object; callers must not change it.</summary>
    public static SKFont Get(FontWeight weight, float size)
    {
        lock (cache)
        {
            if (!cache.TryGetValue((weight, size), out var font))
            {
                font = new SKFont(Face(weight), size) { Subpixel = true, Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None };
                cache[(weight, size)] = font;
            }
            return font;
        }
    }

    static SKTypeface[] Load()
    {
        string dir = Path.Combine(AppContext.BaseDirectory, "Fonts");
        SKTypeface Open(string file)
        {
            var path = Path.Combine(dir, file);
            return File.Exists(path)
                ? SKTypeface.FromFile(path) ?? throw new InvalidDataException($"Unreadable font {path}")
                : throw new FileNotFoundException($"Missing font {path}");
        }
        return [Open("Inter-Regular.ttf"), Open("Inter-SemiBold.ttf"), Open("Inter-Bold.ttf")];
    }
}
