using System.Text;

namespace ChieuBai.Tools.CardGen;

/// <summary>Composes one card face: paper, corner indices and the pips, ace or court figure in the middle.</summary>
sealed class FaceComposer(PartLibrary parts, RankLetters letters)
{
    static readonly string[] Ranks = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];
    static readonly string[] Courts = ["jack", "queen", "king"];
    const string Gold = "#D9A032";

    // Pip places for the two to the ten: column (Left, Centre, Right) and row in twelfths from top to bottom row.
    static readonly string[] PipLayouts =
    [
        "C0 C12",
        "C0 C6 C12",
        "L0 R0 L12 R12",
        "L0 R0 C6 L12 R12",
        "L0 R0 L6 R6 L12 R12",
        "L0 R0 C3 L6 R6 L12 R12",
        "L0 R0 C3 L6 R6 C9 L12 R12",
        "L0 R0 L4 R4 C6 L8 R8 L12 R12",
        "L0 R0 C2 L4 R4 L8 R8 C10 L12 R12",
    ];

    // The index column must be whole within the left 28 units: hands overlap until little more shows.
    const float IndexX = 14.5f, RankTop = 7f, RankCap = 22.5f, RankMaxWidth = 23.5f, IndexSuitTop = 33f, IndexSuitSize = 17f;
    const float PipLeft = 40f, PipRight = 80f, PipTop = 29.5f, PipBottom = 138.5f, PipSize = 20.5f;

    // The court frame keeps clear of both index columns; its figure is drawn in a 160 x 190 box per half.
    const float FrameLeft = 29f, FrameRight = 91f, FigureW = 160f, FigureH = 190f;
    const float FigureScale = (FrameRight - FrameLeft) / FigureW;
    const float FrameTop = Svg.Height / 2 - FigureH * FigureScale;

    public string Compose(int id)
    {
        var suit = Suit.All[id / 13];
        int face = id % 13;
        var sb = new StringBuilder(Svg.Header);
        Paper(sb);
        if (face == 0) Ace(sb, suit, grand: suit.Part == "spade");
        else if (face < 10) Pips(sb, suit, PipLayouts[face - 1]);
        else Court(sb, suit, Courts[face - 10]);
        Index(sb, suit, Ranks[face], turned: false);
        Index(sb, suit, Ranks[face], turned: true);
        sb.Append("</svg>\n");
        return sb.ToString();
    }

    // Eggshell lit from above: a touch brighter at the top edge, a touch warmer towards the bottom.
    static void Paper(StringBuilder sb) => sb.Append("""
        <defs>
        <linearGradient id="paper" x1="0" y1="0" x2="0" y2="1">
        <stop offset="0" stop-color="#FFFCF4"/>
        <stop offset="0.3" stop-color="#FFF6E3"/>
        <stop offset="1" stop-color="#F4E6C8"/>
        </linearGradient>
        </defs>
        <rect x="0.5" y="0.5" width="119" height="167" rx="8" fill="url(#paper)" stroke="#4B3B2F" stroke-width="1"/>
        <path d="M1.7,9 A7.3,7.3 0 0 1 9,1.7 H111 A7.3,7.3 0 0 1 118.3,9" fill="none" stroke="#FFFFFF" stroke-opacity="0.85" stroke-width="1.2"/>

        """);

    void Index(StringBuilder sb, Suit suit, string rank, bool turned)
    {
        sb.Append(turned ? $"<g transform=\"rotate(180 {Svg.N(Svg.Width / 2)} {Svg.N(Svg.Height / 2)})\">\n" : "<g>\n");
        sb.Append($"<path fill=\"{suit.Ink}\" d=\"{letters.Outline(rank, IndexX, RankTop + RankCap, RankCap, RankMaxWidth)}\"/>\n");
        Shape(sb, suit, IndexX, IndexSuitTop + IndexSuitSize / 2, IndexSuitSize, turned: false);
        sb.Append("</g>\n");
    }

    void Pips(StringBuilder sb, Suit suit, string layout)
    {
        foreach (var place in layout.Split(' '))
        {
            float x = place[0] switch { 'L' => PipLeft, 'R' => PipRight, _ => Svg.Width / 2 };
            int row = int.Parse(place[1..]);
            float y = PipTop + (PipBottom - PipTop) * row / 12f;
            // Pips below the middle face the other way, so the card reads the same either way up.
            Shape(sb, suit, x, y, PipSize, turned: row > 6);
        }
    }

    void Ace(StringBuilder sb, Suit suit, bool grand)
    {
        const float cx = Svg.Width / 2, cy = Svg.Height / 2;
        float size = grand ? 58 : 66;
        if (grand)
        {
            // The ace of spades sits on the face of a bronze drum.
            // It stays clear of the corner indices, which it would otherwise crowd.
            Drum.Star(sb, Gold, 34, 21, 14);
            Drum.Ring(sb, Gold, 34.5f, 0.7f);
            Drum.Tangents(sb, Gold, 37.5f, 2.1f, 20);
            Drum.Ring(sb, Gold, 40.5f, 0.7f);
            Drum.Ticks(sb, Gold, 40.5f, 43.5f, 60);
            Drum.Ring(sb, Gold, 43.5f, 1.3f);
        }
        string place = Svg.Place(cx, cy, size / 100, 100, 100);
        string outline = parts.PathData(suit.Part);
        // A gold inline a little inside the edge: stroke the outline twice, kept to the inside by a clip.
        const float inset = 2.6f, line = 0.9f;
        float k = 100 / size;
        sb.Append($"<clipPath id=\"ace\"><path transform=\"{place}\" d=\"{outline}\"/></clipPath>\n");
        sb.Append($"<path fill=\"{suit.Ink}\" transform=\"{place}\" d=\"{outline}\"/>\n");
        sb.Append("<g clip-path=\"url(#ace)\" fill=\"none\">\n");
        sb.Append($"<path stroke=\"{Gold}\" stroke-width=\"{Svg.N(2 * (inset + line / 2) * k)}\" transform=\"{place}\" d=\"{outline}\"/>\n");
        sb.Append($"<path stroke=\"{suit.Ink}\" stroke-width=\"{Svg.N(2 * (inset - line / 2) * k)}\" transform=\"{place}\" d=\"{outline}\"/>\n");
        sb.Append("</g>\n");
        float middleY = cy + (suit.MiddleY - 50) * size / 100;
        sb.Append($"<g transform=\"{Svg.Place(cx, middleY, size / 100 * 0.34, 100, 100)}\">\n{parts.Group("motifs", "blossom")}</g>\n");
    }

    void Court(StringBuilder sb, Suit suit, string figure)
    {
        float w = FrameRight - FrameLeft, h = Svg.Height - 2 * FrameTop;
        string frame = $"x=\"{Svg.N(FrameLeft)}\" y=\"{Svg.N(FrameTop)}\" width=\"{Svg.N(w)}\" height=\"{Svg.N(h)}\"";
        sb.Append($"<clipPath id=\"frame\"><rect {frame}/></clipPath>\n");
        sb.Append($"<rect {frame} fill=\"#F8E7BE\"/>\n");
        string art = parts.Whole(figure, suit.Robes);
        sb.Append("<g clip-path=\"url(#frame)\">\n");
        sb.Append($"<g transform=\"{Svg.Place(Svg.Width / 2, FrameTop + h / 4, FigureScale, FigureW, FigureH)}\">\n{art}</g>\n");
        sb.Append($"<g transform=\"{Svg.Place(Svg.Width / 2, Svg.Height - FrameTop - h / 4, FigureScale, FigureW, FigureH, turned: true)}\">\n{art}</g>\n");
        sb.Append("</g>\n");
        // The halves meet on a gold rule; the frame is ruled in the suit's ink.
        sb.Append($"<path d=\"M{Svg.N(FrameLeft)},84 H{Svg.N(FrameRight)}\" stroke=\"#1E1614\" stroke-width=\"2.2\"/>\n");
        sb.Append($"<path d=\"M{Svg.N(FrameLeft)},84 H{Svg.N(FrameRight)}\" stroke=\"{Gold}\" stroke-width=\"1\"/>\n");
        sb.Append($"<rect {frame} fill=\"none\" stroke=\"{suit.Ink}\" stroke-width=\"1.2\"/>\n");
        string inner = $"x=\"{Svg.N(FrameLeft + 1.8f)}\" y=\"{Svg.N(FrameTop + 1.8f)}\" width=\"{Svg.N(w - 3.6f)}\" height=\"{Svg.N(h - 3.6f)}\"";
        sb.Append($"<rect {inner} fill=\"none\" stroke=\"{Gold}\" stroke-width=\"0.6\"/>\n");
    }

    void Shape(StringBuilder sb, Suit suit, float cx, float cy, float size, bool turned) =>
        sb.Append($"<path fill=\"{suit.Ink}\" transform=\"{Svg.Place(cx, cy, size / 100, 100, 100, turned)}\" d=\"{parts.PathData(suit.Part)}\"/>\n");
}
