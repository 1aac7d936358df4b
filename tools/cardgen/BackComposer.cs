using System.Text;
using static ChieuBai.Tools.CardGen.Svg;

namespace ChieuBai.Tools.CardGen;

/// <summary>The two card backs: lacquer red for the card tables, jade on black for the poker minigame.</summary>
enum BackStyle { Lacquer, Jade }

/// <summary>Composes a card back: a bronze-drum medallion of rings round a star, in gold on lacquer.</summary>
sealed class BackComposer(PartLibrary parts)
{
    /// <summary>Ground colours of one back, top and bottom of each gradient.</summary>
    sealed record Ground(string FieldTop, string FieldBottom, string DiscTop, string DiscBottom);

    static readonly Ground Lacquer = new("#6E141B", "#3A0A0F", "#4A0C11", "#22060A");
    static readonly Ground Jade = new("#1E1A1C", "#0A0809", "#168463", "#083D31");

    const float Cx = Width / 2, Cy = Height / 2, Disc = 50f;

    public string Compose(BackStyle style)
    {
        var g = style == BackStyle.Lacquer ? Lacquer : Jade;
        var sb = new StringBuilder(Header);
        sb.Append($"""
            <defs>
            <linearGradient id="field" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{g.FieldTop}"/><stop offset="1" stop-color="{g.FieldBottom}"/></linearGradient>
            <linearGradient id="disc" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{g.DiscTop}"/><stop offset="1" stop-color="{g.DiscBottom}"/></linearGradient>
            <linearGradient id="gold" gradientUnits="userSpaceOnUse" x1="0" y1="8" x2="0" y2="160"><stop offset="0" stop-color="#FFE08A"/><stop offset="0.5" stop-color="#E8B64C"/><stop offset="1" stop-color="#C98A1B"/></linearGradient>
            <clipPath id="inner"><rect x="7" y="7" width="106" height="154" rx="4"/></clipPath>
            </defs>
            <rect x="0.5" y="0.5" width="119" height="167" rx="8" fill="url(#field)" stroke="#1A0A08" stroke-width="1"/>

            """);
        Lattice(sb);
        Corners(sb);
        // A gold frame inset from the edge, with a finer rule inside it.
        sb.Append("<rect x=\"4\" y=\"4\" width=\"112\" height=\"160\" rx=\"5.5\" fill=\"none\" stroke=\"url(#gold)\" stroke-width=\"1.6\"/>\n");
        sb.Append("<rect x=\"7\" y=\"7\" width=\"106\" height=\"154\" rx=\"4\" fill=\"none\" stroke=\"url(#gold)\" stroke-width=\"0.6\"/>\n");
        Medallion(sb);
        // A thin highlight along the top edge: the light falls from above.
        sb.Append("<path d=\"M1.7,9 A7.3,7.3 0 0 1 9,1.7 H111 A7.3,7.3 0 0 1 118.3,9\" fill=\"none\" stroke=\"#FFFFFF\" stroke-opacity=\"0.35\" stroke-width=\"1\"/>\n");
        sb.Append("</svg>\n");
        return sb.ToString();
    }

    // A faint lozenge lattice over the field, like the fret bands on the drum's sides.
    static void Lattice(StringBuilder sb)
    {
        sb.Append("<g clip-path=\"url(#inner)\" stroke=\"url(#gold)\" stroke-width=\"0.5\" stroke-opacity=\"0.35\" fill=\"none\">\n<path d=\"");
        const float step = 9f;
        for (float k = -Height; k < Width + Height; k += step)
            sb.Append($"M{N(k)},0 L{N(k + Height)},{N(Height)} M{N(k)},{N(Height)} L{N(k + Height)},0 ");
        sb.Length--;
        sb.Append("\"/>\n</g>\n");
    }

    void Corners(StringBuilder sb)
    {
        string cloud = parts.Group("motifs", "cloud");
        // Top corners face each other; the bottom pair is the top pair turned half round.
        (float x, float y, float sx, float sy)[] corners = [(10, 10, 1, 1), (110, 10, -1, 1), (110, 158, -1, -1), (10, 158, 1, -1)];
        foreach (var (x, y, sx, sy) in corners)
        {
            const float s = 0.24f;
            sb.Append($"<g stroke=\"url(#gold)\" transform=\"matrix({N(s * sx)} 0 0 {N(s * sy)} {N(x)} {N(y)})\">\n{cloud}</g>\n");
        }
    }

    void Medallion(StringBuilder sb)
    {
        const string gold = "url(#gold)";
        sb.Append($"<circle cx=\"{N(Cx)}\" cy=\"{N(Cy)}\" r=\"{N(Disc)}\" fill=\"url(#disc)\" stroke=\"{gold}\" stroke-width=\"1.8\"/>\n");
        // Rings from the rim inwards: a ladder of spokes, the flying birds, circles joined by tangents, a zigzag.
        // Every count is even, so the back looks the same either way up.
        Drum.Ring(sb, gold, 47.5f, 0.8f);
        Drum.Ticks(sb, gold, 44.5f, 47.5f, 72);
        Drum.Ring(sb, gold, 44.5f, 0.8f);
        Birds(sb, 39f, 12);
        Drum.Ring(sb, gold, 33.5f, 0.8f);
        Drum.Tangents(sb, gold, 30f, 2.4f, 16);
        Drum.Ring(sb, gold, 26.5f, 0.8f);
        Drum.Zigzag(sb, gold, 23f, 26.5f, 28);
        Drum.Ring(sb, gold, 23f, 0.8f);
        Drum.Star(sb, gold, 22f, 7.5f, 14);
        sb.Append($"<circle cx=\"{N(Cx)}\" cy=\"{N(Cy)}\" r=\"4.2\" fill=\"url(#disc)\" stroke=\"{gold}\" stroke-width=\"1\"/>\n");
        sb.Append($"<circle cx=\"{N(Cx)}\" cy=\"{N(Cy)}\" r=\"1.6\" fill=\"{gold}\"/>\n");
    }

    // Birds fly round the drum against the clock, each with its back to the rim.
    void Birds(StringBuilder sb, float r, int count)
    {
        string bird = parts.Group("motifs", "bird");
        const double size = 14.5;
        for (int i = 0; i < count; i++)
        {
            double deg = -90 + 360.0 * i / count;
            var (x, y) = Drum.At(r, deg);
            double a = (deg + 90) * Math.PI / 180, s = size / 100;
            double c = Math.Cos(a) * s, n = Math.Sin(a) * s;
            // Rotate about the box centre (50, 45), then move that centre onto the ring.
            double e = x - (c * 50 - n * 45), f = y - (n * 50 + c * 45);
            sb.Append($"<g fill=\"url(#gold)\" transform=\"matrix({N(c)} {N(n)} {N(-n)} {N(c)} {N(e)} {N(f)})\">\n{bird}</g>\n");
        }
    }
}
