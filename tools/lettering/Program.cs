// Writes the minigames' heavy lettering (result words and screen titles) as SVG paths, so the pictures need no
// font: the letters of the bold face are taken as outlines, then drawn as a shadow, a dark outline, a gold
// gradient fill and a thin highlight, like the family's other titles.
//
//     dotnet run --project tools/lettering            (from the repository root)
using System.Globalization;
using System.Text;
using SkiaSharp;

var root = args.Length > 0 ? args[0] : Path.Combine(Directory.GetCurrentDirectory(), "assets", "Images");
using var face = SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "Fonts", "Inter-Bold.ttf"))
    ?? throw new FileNotFoundException("Inter-Bold.ttf beside the program");

var gold = new[] { "#FFF6CC", "#FFE08A", "#F2B23A", "#C9741B" };
var jade = new[] { "#F4FFE8", "#B8F0A0", "#4CC36E", "#1F7A45" };
var red = new[] { "#FFE6D0", "#FFB08A", "#F0603A", "#B3261B" };
var silver = new[] { "#FFFFFF", "#E4EAF0", "#A9B6C2", "#6E7C8A" };

// Result words of the poker hands, weakest first; the big hands get the larger size.
(string File, string Text, float Size, string[] Fill)[] words =
[
    ("pokerdeal/win_text_1", "MẬU THẦU", 64, jade),
    ("pokerdeal/win_text_2", "MỘT ĐÔI", 64, jade),
    ("pokerdeal/win_text_3", "THÚ", 72, gold),
    ("pokerdeal/win_text_4", "SÁM CÔ", 72, gold),
    ("pokerdeal/win_text_5", "SẢNH", 76, gold),
    ("pokerdeal/win_text_6", "THÙNG", 76, gold),
    ("pokerdeal/win_text_7", "CÙ LŨ", 80, red),
    ("pokerdeal/win_text_8", "TỨ QUÝ", 80, red),
    ("pokerdeal/win_text_9", "THÙNG PHÁ SẢNH", 70, red),
    ("pokerdeal/win_text_10", "THÙNG PHÁ SẢNH LỚN", 54, red),
    ("pokerdeal/title_pokerdeal", "POKER DEAL", 56, gold),
    ("luckywheel/title_vqmm", "VÒNG QUAY MAY MẮN", 52, gold),
    // Tá lả: the ù winner's word, the others' loss, and the places of a finished match.
    ("tala/txt_u", "Ù", 84, red),
    ("tala/txt_u_khan", "Ù KHAN", 64, red),
    ("tala/txt_u_tron", "Ù TRÒN", 64, red),
    // The loss word is one picture for every table that shows it.
    ("tables/txt_thua", "THUA", 40, silver),
    ("tala/txt_nhat", "NHẤT", 44, gold),
    ("tala/txt_nhi", "NHÌ", 40, jade),
    ("tala/txt_ba", "BA", 40, jade),
    ("tala/txt_bet", "BÉT", 40, silver),
    // The card tables' words over a seat at the end of a match, one picture for every table that shows it.
    ("tables/txt_thang", "THẮNG", 40, gold),
    ("tables/txt_thuacong", "THUA CÓNG", 40, silver),
    ("tables/txt_thangsam", "THẮNG SÂM", 40, gold),
    ("tables/txt_thuasam", "THUA SÂM", 40, silver),
    ("tables/txt_denlang", "ĐỀN LÀNG", 40, red),
    // The instant wins' banners, shown at twice this size over the winning cards.
    ("tables/txt_sanhrong", "SẢNH RỒNG", 32, gold),
    ("tables/txt_namdoithong", "NĂM ĐÔI THÔNG", 32, gold),
    ("tables/txt_saudoi", "SÁU ĐÔI", 32, gold),
    ("tables/txt_tuquy", "TỨ QUÝ HEO", 32, gold),
    ("tables/txt_basam", "BA XÁM", 32, gold),
    ("tables/txt_cungmau", "CÙNG MÀU", 32, gold),
];

foreach (var (file, text, size, fill) in words)
{
    var svg = Lettering(text, size, fill);
    var path = Path.Combine(root, file + ".svg");
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    File.WriteAllText(path, svg);
    Console.WriteLine(path);
}

string Lettering(string text, float size, string[] fill)
{
    using var font = new SKFont(face, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
    // A little letter spacing reads better under a heavy outline.
    float tracking = size * 0.04f;
    using var builder = new SKPathBuilder();
    float x = 0;
    foreach (var ch in StringInfo(text))
    {
        using var glyph = font.GetTextPath(ch, new SKPoint(x, 0));
        builder.AddPath(glyph);
        x += font.MeasureText(ch) + tracking;
    }
    using var letters = builder.Detach();
    var bounds = letters.TightBounds;
    float outline = size * 0.16f, shadow = size * 0.07f, pad = outline + shadow + 4;
    float w = MathF.Ceiling(bounds.Width + 2 * pad), h = MathF.Ceiling(bounds.Height + 2 * pad);
    using var placed = new SKPath(letters);
    placed.Transform(SKMatrix.CreateTranslation(pad - bounds.Left, pad - bounds.Top));
    string d = placed.ToSvgPathData();
    string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
    float top = pad, bottom = pad + bounds.Height;

    var sb = new StringBuilder();
    sb.Append($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{F(w)}\" height=\"{F(h)}\" viewBox=\"0 0 {F(w)} {F(h)}\">\n");
    sb.Append("<defs>");
    sb.Append($"<linearGradient id=\"f\" x1=\"0\" y1=\"{F(top)}\" x2=\"0\" y2=\"{F(bottom)}\" gradientUnits=\"userSpaceOnUse\">");
    sb.Append($"<stop offset=\"0\" stop-color=\"{fill[0]}\"/><stop offset=\"0.35\" stop-color=\"{fill[1]}\"/>");
    sb.Append($"<stop offset=\"0.7\" stop-color=\"{fill[2]}\"/><stop offset=\"1\" stop-color=\"{fill[3]}\"/></linearGradient>");
    sb.Append("</defs>\n");
    // Shadow, then a dark outline and a gold rim, then the fill, then a light line along the tops.
    sb.Append($"<path d=\"{d}\" transform=\"translate(0,{F(shadow)})\" fill=\"#000\" fill-opacity=\"0.45\" stroke=\"#000\" stroke-opacity=\"0.45\" stroke-width=\"{F(outline)}\" stroke-linejoin=\"round\"/>\n");
    sb.Append($"<path d=\"{d}\" fill=\"#24090A\" stroke=\"#24090A\" stroke-width=\"{F(outline)}\" stroke-linejoin=\"round\"/>\n");
    sb.Append($"<path d=\"{d}\" fill=\"none\" stroke=\"#FFE08A\" stroke-width=\"{F(outline * 0.32f)}\" stroke-linejoin=\"round\"/>\n");
    sb.Append($"<path d=\"{d}\" fill=\"url(#f)\"/>\n");
    sb.Append($"<path d=\"{d}\" transform=\"translate(0,{F(size * 0.025f)})\" fill=\"none\" stroke=\"#FFFFFF\" stroke-opacity=\"0.35\" stroke-width=\"{F(size * 0.02f)}\" stroke-linejoin=\"round\"/>\n");
    sb.Append("</svg>\n");
    return sb.ToString();
}

static IEnumerable<string> StringInfo(string text)
{
    var e = System.Globalization.StringInfo.GetTextElementEnumerator(text.Normalize(NormalizationForm.FormC));
    while (e.MoveNext()) yield return (string)e.Current;
}
