/*
 * Builds SVG text by appending strings, and turns words into path outlines with SkiaSharp. Doc
 * keeps gradients and shapes in two buffers: a gradient method returns the reference that a shape
 * method takes as its fill, and Build joins both. Later shapes cover earlier ones, so call order
 * is stacking order. Letters returns path data for Doc.Path and shares one font that Word resizes,
 * so calls to Word must not overlap.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace ChieuBai.Tools.SlotArt;

/// <summary>An SVG document being written: gradients in its defs, shapes in its body.</summary>
sealed class Doc(float width, float height)
{
    public const string Ink = "#2A0A08";
    readonly StringBuilder defs = new(), body = new();
    int ids;

    public float Width => width;
    public float Height => height;

    /// <summary>
    /// Uses a decimal point whatever the system's locale, as a comma would split the number in path
    /// data. A tiny negative such as -0.001 formats as -0 and becomes 0.
    /// </summary>
    public static string N(double v)
    {
        string s = Math.Round(v, 2).ToString("0.##", CultureInfo.InvariantCulture);
        return s == "-0" ? "0" : s;
    }

    /// <summary>A vertical gradient through the given stops (offset, colour); returns a url() reference.</summary>
    public string Linear(params (double At, string Colour)[] stops) => Linear(0, 0, 0, 1, stops);

    /// <summary>
    /// The ends are fractions of the painted shape's bounding box, SVG's default, so one reference
    /// can fill shapes of various sizes. Ids run g1, g2 and on, shared with Radial and unique only
    /// within this document.
    /// </summary>
    public string Linear(double x1, double y1, double x2, double y2, params (double At, string Colour)[] stops)
    {
        string id = "g" + ++ids;
        defs.Append($"<linearGradient id=\"{id}\" x1=\"{N(x1)}\" y1=\"{N(y1)}\" x2=\"{N(x2)}\" y2=\"{N(y2)}\">");
        foreach (var (at, c) in stops) defs.Append(Stop(at, c));
        defs.Append("</linearGradient>");
        return $"url(#{id})";
    }

    public string Radial(double cx, double cy, double r, params (double At, string Colour)[] stops)
    {
        string id = "g" + ++ids;
        defs.Append($"<radialGradient id=\"{id}\" cx=\"{N(cx)}\" cy=\"{N(cy)}\" r=\"{N(r)}\">");
        foreach (var (at, c) in stops) defs.Append(Stop(at, c));
        defs.Append("</radialGradient>");
        return $"url(#{id})";
    }

    static string Stop(double at, string colour)
    {
        // "#RRGGBBAA" becomes a colour and an opacity.
        if (colour.Length == 9)
        {
            // "#FFF0A0C8" ends in C8, 200 of 255, and gives an opacity of 0.78.
            double a = int.Parse(colour[7..], NumberStyles.HexNumber) / 255.0;
            return $"<stop offset=\"{N(at)}\" stop-color=\"{colour[..7]}\" stop-opacity=\"{N(a)}\"/>";
        }
        return $"<stop offset=\"{N(at)}\" stop-color=\"{colour}\"/>";
    }

    public Doc Add(string svg)
    {
        body.Append(svg).Append('\n');
        return this;
    }

    /// <summary>A shape outlined in ink: the outline drawn first and wide, then the fill over its inner half.</summary>
    public Doc Outlined(string d, string fill, double outline = 5)
    {
        // An outline of 4.5 is stroked 9 wide, and the 4.5 outside the shape stays visible. The
        // path is filled with ink too, so a translucent fill would darken.
        body.Append($"<path d=\"{d}\" fill=\"{Ink}\" stroke=\"{Ink}\" stroke-width=\"{N(outline * 2)}\" stroke-linejoin=\"round\"/>\n");
        body.Append($"<path d=\"{d}\" fill=\"{fill}\"/>\n");
        return this;
    }

    public Doc Path(string d, string fill, string? stroke = null, double sw = 0, string extra = "")
    {
        string s = stroke is null ? "" : $" stroke=\"{stroke}\" stroke-width=\"{N(sw)}\" stroke-linejoin=\"round\" stroke-linecap=\"round\"";
        body.Append($"<path d=\"{d}\" fill=\"{fill}\"{s} {extra}/>\n");
        return this;
    }

    public Doc Circle(double cx, double cy, double r, string fill, string? stroke = null, double sw = 0, string extra = "")
    {
        string s = stroke is null ? "" : $" stroke=\"{stroke}\" stroke-width=\"{N(sw)}\"";
        body.Append($"<circle cx=\"{N(cx)}\" cy=\"{N(cy)}\" r=\"{N(r)}\" fill=\"{fill}\"{s} {extra}/>\n");
        return this;
    }

    public Doc Ellipse(double cx, double cy, double rx, double ry, string fill, string extra = "")
    {
        body.Append($"<ellipse cx=\"{N(cx)}\" cy=\"{N(cy)}\" rx=\"{N(rx)}\" ry=\"{N(ry)}\" fill=\"{fill}\" {extra}/>\n");
        return this;
    }

    public Doc Rect(double x, double y, double w, double h, double r, string fill, string? stroke = null, double sw = 0, string extra = "")
    {
        string s = stroke is null ? "" : $" stroke=\"{stroke}\" stroke-width=\"{N(sw)}\"";
        body.Append($"<rect x=\"{N(x)}\" y=\"{N(y)}\" width=\"{N(w)}\" height=\"{N(h)}\" rx=\"{N(r)}\" fill=\"{fill}\"{s} {extra}/>\n");
        return this;
    }

    /// <summary>A soft shadow: an ellipse whose radial gradient fades to nothing at its edge.</summary>
    public Doc Shadow(double cx, double cy, double rx, double ry, double strength = 0.45)
    {
        // Strength 0.45 gives alpha 72 in hex at the centre and 31 at 0.6. X2 keeps two digits,
        // which Stop's length test needs, so strength must lie between 0 and 1.
        string fill = Radial(0.5, 0.5, 0.5, (0, $"#000000{(int)(strength * 255):X2}"), (0.6, $"#000000{(int)(strength * 110):X2}"), (1, "#00000000"));
        return Ellipse(cx, cy, rx, ry, fill);
    }

    /// <summary>
    /// Runs clockwise from the end of the top-left corner; r may be at most half the shorter side,
    /// or the straight runs turn back.
    /// </summary>
    public static string RoundRect(double x, double y, double w, double h, double r) =>
        $"M{N(x + r)} {N(y)}H{N(x + w - r)}A{N(r)} {N(r)} 0 0 1 {N(x + w)} {N(y + r)}V{N(y + h - r)}A{N(r)} {N(r)} 0 0 1 {N(x + w - r)} {N(y + h)}"
        + $"H{N(x + r)}A{N(r)} {N(r)} 0 0 1 {N(x)} {N(y + h - r)}V{N(y + r)}A{N(r)} {N(r)} 0 0 1 {N(x + r)} {N(y)}Z";

    /// <summary>
    /// Two half arcs, since an arc that ends where it starts draws nothing.
    /// </summary>
    public static string CirclePath(double cx, double cy, double r) =>
        $"M{N(cx - r)} {N(cy)}A{N(r)} {N(r)} 0 1 0 {N(cx + r)} {N(cy)}A{N(r)} {N(r)} 0 1 0 {N(cx - r)} {N(cy)}Z";

    public string Build() =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{N(width)}\" height=\"{N(height)}\" viewBox=\"0 0 {N(width)} {N(height)}\">\n"
        + $"<defs>{defs}</defs>\n{body}</svg>\n";
}

/// <summary>Letters as outlines of Inter Bold, since the pictures may hold no text.</summary>
sealed class Letters : IDisposable
{
    readonly SKTypeface typeface;
    readonly SKFont font;

    public Letters(string fontFile)
    {
        typeface = SKTypeface.FromFile(fontFile) ?? throw new FileNotFoundException("Inter Bold is missing beside the tool.", fontFile);
        font = new SKFont(typeface, 100) { Hinting = SKFontHinting.None };
    }

    /// <summary>The outline of a word whose capitals are <paramref name="capHeight"/> tall, centred on (cx, baseline),
    /// squeezed sideways to fit <paramref name="maxWidth"/>.</summary>
    public string Word(string text, double cx, double baseline, double capHeight, double maxWidth, double spacing = 0)
    {
        // Cap height grows in step with font size, so their ratio gives the size: if capitals
        // measure 73 at size 100, 30 tall needs about 41.1.
        font.Size = (float)(capHeight / (font.Metrics.CapHeight / font.Size));
        var glyphs = new List<SKPath>();
        float cursor = 0;
        // Each char is drawn alone, so an accented letter must be one precomposed char, or its
        // mark lands beside it.
        foreach (char c in text)
        {
            // A space has no outline; it only moves the pen.
            if (char.IsWhiteSpace(c))
            {
                cursor += font.MeasureText(" ") * 1.1f;
                continue;
            }
            var g = font.GetTextPath(c.ToString(), SKPoint.Empty);
            // Sets the glyph's left ink edge on the pen, so the gap is just spacing times cap
            // height, 1.2 for 0.04 at 30, without side bearings or kerning.
            g.Offset(cursor - g.TightBounds.Left, 0);
            cursor = g.TightBounds.Right + (float)(spacing * capHeight);
            glyphs.Add(g);
        }
        // Needs at least one character that isn't white space, or the list is empty and this
        // throws.
        float left = glyphs[0].TightBounds.Left, right = glyphs[^1].TightBounds.Right;
        float squeeze = Math.Min(1f, (float)maxWidth / (right - left));
        // Centres the word on x = 0 before squeezing; if it were moved first, cx would be scaled
        // too. A word 120 wide with room for 96 is squeezed by 0.8, its height kept.
        var m = SKMatrix.CreateTranslation(-(left + right) / 2, 0).PostConcat(SKMatrix.CreateScale(squeeze, 1))
            .PostConcat(SKMatrix.CreateTranslation((float)cx, (float)baseline));
        var data = string.Concat(glyphs.Select(g => { g.Transform(m); return g.ToSvgPathData(); }));
        foreach (var g in glyphs) g.Dispose();
        return data;
    }

    public void Dispose()
    {
        font.Dispose();
        typeface.Dispose();
    }
}
