using SkiaSharp;

namespace ChieuBai.Tools.CardGen;

/// <summary>Turns rank letters into SVG path data from the outlines of Inter Bold.</summary>
sealed class RankLetters : IDisposable
{
    readonly SKTypeface typeface;
    readonly SKFont font;
    readonly float capHeightPerSize;

    public RankLetters(string fontFile)
    {
        typeface = SKTypeface.FromFile(fontFile)
            ?? throw new FileNotFoundException("Inter Bold is missing beside the tool; build it first.", fontFile);
        font = new SKFont(typeface, 100) { Subpixel = true, Hinting = SKFontHinting.None };
        capHeightPerSize = font.Metrics.CapHeight / font.Size;
    }

    /// <summary>
    /// The outline of <paramref name="rank"/> with its capitals <paramref name="capHeight"/> tall, standing on
    /// <paramref name="baseline"/> and centred on <paramref name="centreX"/>; squeezed sideways only when it
    /// would be wider than <paramref name="maxWidth"/>.
    /// </summary>
    public string Outline(string rank, float centreX, float baseline, float capHeight, float maxWidth)
    {
        font.Size = capHeight / capHeightPerSize;
        var glyphs = Run(rank, gap: capHeight * 0.035f);
        float left = glyphs[0].TightBounds.Left, right = glyphs[^1].TightBounds.Right;
        float squeeze = Math.Min(1f, maxWidth / (right - left));
        var m = SKMatrix.CreateTranslation(-(left + right) / 2, 0)
            .PostConcat(SKMatrix.CreateScale(squeeze, 1))
            .PostConcat(SKMatrix.CreateTranslation(centreX, baseline));
        var data = string.Concat(glyphs.Select(g => { g.Transform(m); return g.ToSvgPathData(); }));
        foreach (var g in glyphs) g.Dispose();
        return data;
    }

    // Two-digit ranks are set tighter than the font's own spacing so that "10" stays as narrow as a letter.
    List<SKPath> Run(string text, float gap)
    {
        var glyphs = new List<SKPath>();
        foreach (char c in text)
        {
            var glyph = font.GetTextPath(c.ToString(), SKPoint.Empty);
            if (glyphs.Count > 0)
                glyph.Offset(glyphs[^1].TightBounds.Right + gap - glyph.TightBounds.Left, 0);
            glyphs.Add(glyph);
        }
        return glyphs;
    }

    public void Dispose()
    {
        font.Dispose();
        typeface.Dispose();
    }
}
