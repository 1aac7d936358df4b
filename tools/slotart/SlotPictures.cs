/*
 * Draws the slot machine's artwork as layered SVG shapes and pairs each picture with a file name
 * in All. A drawing method creates a Doc, adds shapes from back to front with y growing downwards,
 * and returns it; Cloud and Lantern add to the caller's Doc instead. The symbols start from
 * Symbol, which lays their shadow. Words come from the shared Letters as path outlines, often
 * stroked wide in ink first and filled last. A gradient reference works only in the Doc that made
 * it, so pictures can't share one.
 */
namespace ChieuBai.Tools.SlotArt;

/// <summary>The slot pictures, folk-print style: bold dark outlines, flat bright fills, light from above.</summary>
sealed class SlotPictures(Letters letters)
{
    const string Ink = Doc.Ink;
    const string Gold = "#FFD54A", GoldDark = "#C98A1B", GoldPale = "#FFF0A8", Red = "#E23A2E", RedDark = "#9E1B1B";
    const string Green = "#3FAE4A", GreenDark = "#1E7A35", Egg = "#FFF6E3";
    const string Shine = "#FFFFFF";

    /// <summary>
    /// Runs lazily: a picture is drawn when the loop reaches it, and again on a new enumeration, so
    /// letters must not be disposed before then. The first item of a pair becomes the file name, so
    /// a duplicate would overwrite the picture before it.
    /// </summary>
    public IEnumerable<(string, Doc)> All()
    {
        yield return ("item_0", Bar());
        yield return ("item_1", Seven());
        yield return ("item_2", Bell());
        yield return ("item_3", Cherries());
        yield return ("item_4", Watermelon());
        yield return ("item_5", Grapes());
        yield return ("item_6", Orange());
        yield return ("item_7", Mango());
        yield return ("item_8", Apple());
        yield return ("item_9", Wild());
        yield return ("item_10", Scatter());
        yield return ("item_11", Bonus());
        yield return ("slot_cell_frame", CellFrame());
        yield return ("slot_coin", Coin());
        yield return ("slot_bg", Backdrop());
        yield return ("slot_cabinet", Cabinet());
        yield return ("slot_bezel", Bezel());
        yield return ("slot_btn_spin", SpinButton(spinning: false));
        yield return ("slot_btn_spinning", SpinButton(spinning: true));
        yield return ("slot_btn_rule", RuleButton());
        yield return ("slot_box_closed", GiftBox(open: false));
        yield return ("slot_box_open", GiftBox(open: true));
        foreach (var t in Titles) yield return (t.Name, Title(t.Text, t.Size, t.Top, t.Mid, t.Bottom, t.Rim));
        yield return ("slot_rays", Rays());
        yield return ("slot_spark", Spark());
    }

    // Heavy lettering for the titles: a gradient face, a dark outline, a lacquer rim and a shadow under it.
    static readonly (string Name, string Text, double Size, string Top, string Mid, string Bottom, string Rim)[] Titles =
    [
        ("txt_win", "THẮNG", 70, "#FFF4C0", "#FFD54A", "#C98A1B", "#8A1A12"),
        ("txt_bigwin", "THẮNG LỚN", 66, "#FFF0B0", "#FFA726", "#E65100", "#6A100C"),
        ("txt_megawin", "THẮNG ĐẬM", 70, "#FFE6D8", "#FF6B3A", "#B0121A", "#3A0608"),
        ("txt_superwin", "SIÊU THẮNG", 72, "#FFFFE8", "#FFE08A", "#12A072", "#083D31"),
        ("txt_jackpot", "JACKPOT", 96, "#FFFFE0", "#FFD54A", "#E65100", "#5A0F14"),
        ("txt_jackpot_small", "JACKPOT", 29, "#FFFFE0", "#FFD54A", "#E65100", "#5A0F14"),
        ("txt_freespin", "FREE SPIN", 72, "#E8FFF4", "#6FE09A", "#127A5A", "#083D31"),
        ("txt_bonus", "BONUS", 52, "#FFF4C0", "#FFD54A", "#C98A1B", "#8A1A12"),
    ];

    /// <summary>A word whose capitals are <paramref name="cap"/> tall, with room for its marks above.</summary>
    Doc Title(string text, double cap, string top, string mid, string bottom, string rim)
    {
        // The measures follow cap. For JACKPOT at 96 they are outline 9.6, marks 40.32 and margin
        // 23.04. The widest stroke, 4.2 outlines, reaches 2.1 outlines past the letters, so a
        // margin of 2.4 keeps it on the canvas.
        double outline = cap * 0.1, marks = cap * 0.42, margin = outline * 2.4;
        // Allows 0.82 of cap for each char, spaces included, and Word squeezes anything wider. The
        // last term makes room for the lowered shadow. JACKPOT at 96 gives 597.12 by 190.08,
        // rounded up to 598 by 191.
        double width = text.Length * cap * 0.82 + margin * 2, height = cap + marks + margin * 2 + cap * 0.08;
        var d = new Doc((float)Math.Ceiling(width), (float)Math.Ceiling(height));
        double baseline = margin + marks + cap;
        string word = letters.Word(text, width / 2, baseline, cap, width - margin * 2, 0.04);
        string face = d.Linear((0, top), (0.55, mid), (1, bottom));
        // Only the shadow is lowered, by 0.08 of cap, so the group must close before the rim.
        d.Add($"<g transform=\"translate(0 {Doc.N(cap * 0.08)})\">");
        d.Path(word, "#000000", "#000000", outline * 4.2, "opacity=\"0.43\"");
        d.Add("</g>");
        // The strokes narrow from back to front: the rim reaches 2 outlines past the letters and
        // the ink 1, so equal bands of both stay visible round the face.
        d.Path(word, rim, rim, outline * 4);
        d.Path(word, Ink, Ink, outline * 2);
        d.Path(word, face);
        return d;
    }

    static Doc Rays()
    {
        var d = new Doc(760, 760);
        const double c = 380, r = 380;
        string fill = d.Radial(0.5, 0.5, 0.5, (0, "#FFF0A0C8"), (0.45, "#FFD54A6E"), (1, "#FFA72600"));
        var sb = new System.Text.StringBuilder();
        // Eighteen wedges 20 degrees apart and 9 wide leave gaps of 11; the second runs from 20 to
        // 29 degrees.
        for (int i = 0; i < 18; i++)
        {
            double a0 = i * 20 * Math.PI / 180, a1 = (i * 20 + 9) * Math.PI / 180;
            sb.Append($"M{Doc.N(c)} {Doc.N(c)}L{Doc.N(c + r * Math.Cos(a0))} {Doc.N(c + r * Math.Sin(a0))}L{Doc.N(c + r * Math.Cos(a1))} {Doc.N(c + r * Math.Sin(a1))}Z");
        }
        // One path holds the wedges so that the radial gradient fits the whole wheel; drawn apart,
        // they would each get it fitted to their own box. The last stop's alpha of 00 makes the
        // tips fade out.
        d.Path(sb.ToString(), fill);
        d.Circle(c, c, r * 0.5, d.Radial(0.5, 0.5, 0.5, (0, "#FFFFE0AA"), (1, "#FFE08A00")));
        return d;
    }

    static Doc Spark()
    {
        var d = new Doc(40, 40);
        // Each side is a curve from tip to tip whose control point lies 3 from both centre lines,
        // which pulls the sides inwards and leaves four thin points.
        d.Path("M20 0Q23 17 40 20Q23 23 20 40Q17 23 0 20Q17 17 20 0Z", "#FFF4C0");
        d.Circle(20, 20, 4, "#FFFFFF");
        return d;
    }

    /// <summary>
    /// The shadow goes in first, at y 108 to 124 near the foot of the 130 square, and so lies under
    /// whatever the caller adds.
    /// </summary>
    static Doc Symbol() => new Doc(130, 130).Shadow(65, 116, 46, 8);

    /// <summary>
    /// Adds a new gradient to d at each call; the reference it returns works only in that document.
    /// </summary>
    string GoldFill(Doc d) => d.Linear((0, GoldPale), (0.5, Gold), (1, GoldDark));

    Doc Bar()
    {
        var d = Symbol();
        d.Outlined(Doc.RoundRect(10, 34, 110, 62, 12), d.Linear((0, "#4A4A4A"), (0.5, "#1E1E1E"), (1, "#0A0A0A")), 4);
        d.Path(Doc.RoundRect(17, 41, 96, 48, 8), "none", Gold, 3);
        d.Path("M24 43H106", "none", Shine, 2, "opacity=\"0.35\"");
        foreach (var (x, y) in new[] { (17, 41), (113, 41), (17, 89), (113, 89) }) d.Circle(x, y, 3.5, Gold, Ink, 1.5);
        // Baseline 80 with capitals 30 tall spans y 50 to 80, centred like the plate on y 65.
        string word = letters.Word("BAR", 65, 80, 30, 80, 0.04);
        // A stroke 6 wide straddles the edge; the face drawn next covers its inner half and leaves
        // 3 of ink outside.
        d.Path(word, Ink, Ink, 6);
        d.Path(word, d.Linear((0, "#FF7A5A"), (0.5, "#F0302A"), (1, "#A81414")));
        d.Path(Doc.RoundRect(30, 14, 70, 12, 6), GoldFill(d), Ink, 3);
        d.Path(Doc.RoundRect(30, 104, 70, 12, 6), GoldFill(d), Ink, 3);
        return d;
    }

    Doc Seven()
    {
        var d = Symbol();
        string seven = letters.Word("7", 65, 114, 98, 96);
        // The ink stroke, 18 wide, reaches 9 past the figure and the gold, 8 wide, reaches 4,
        // which leaves 4 of gold inside 5 of ink.
        d.Path(seven, Ink, Ink, 18);
        d.Path(seven, Gold, Gold, 8);
        d.Path(seven, d.Linear((0, "#FF8A6A"), (0.45, "#F0302A"), (1, "#9E1010")));
        d.Path("M32 26H98", "none", Shine, 3, "opacity=\"0.5\"");
        return d;
    }

    Doc Bell()
    {
        var d = Symbol();
        d.Outlined("M65 18C42 18 35 40 33 62C31 80 24 88 16 96H114C106 88 99 80 97 62C95 40 88 18 65 18Z", GoldFill(d), 4.5);
        d.Path("M33 60Q65 70 97 60L98 70Q65 80 32 70Z", Red, Ink, 2.5);
        d.Outlined(Doc.RoundRect(12, 92, 106, 14, 7), d.Linear((0, Gold), (1, GoldDark)), 4);
        d.Outlined(Doc.CirclePath(65, 111, 9), d.Linear((0, Gold), (1, GoldDark)), 3.5);
        d.Outlined(Doc.CirclePath(65, 15, 7), GoldFill(d), 3.5);
        d.Path("M46 34C40 44 39 56 38 66", "none", Shine, 5, "opacity=\"0.55\"");
        return d;
    }

    Doc Cherries()
    {
        var d = Symbol();
        const string stems = "M46 82C48 60 58 38 74 22M88 86C86 62 82 40 74 22";
        // An open line can't go through Outlined, which fills its path, so it is stroked twice:
        // ink at 10, then green at 5, leaving 2.5 of ink on both sides.
        d.Path(stems, "none", Ink, 10);
        d.Path(stems, "none", "#5E9E2E", 5);
        d.Outlined("M74 22C86 8 108 10 116 20C104 30 86 32 74 22Z", Green, 3.5);
        d.Path("M78 22C90 18 102 18 112 20", "none", GreenDark, 2);
        // The fruits come last: their tops, at y 68 and 72, cover the stem ends at 82 and 86.
        foreach (var (x, y) in new[] { (44.0, 90.0), (88.0, 94.0) })
        {
            d.Outlined(Doc.CirclePath(x, y, 22), d.Radial(0.35, 0.3, 0.75, (0, "#FF8A7A"), (0.5, "#E82430"), (1, "#8E0A14")), 4.5);
            d.Ellipse(x - 8, y - 9, 6, 4, Shine, "opacity=\"0.7\"");
        }
        return d;
    }

    Doc Watermelon()
    {
        var d = Symbol();
        d.Add("<g transform=\"rotate(-14 65 65)\">");
        // Half discs with one centre, (65, 44), and radii 57, 50 and 45 leave a rind 7 thick and a
        // pale band of 5. The sweep flag 0 bends the arcs downwards; with 1 the slice would turn
        // over.
        d.Outlined("M8 44A57 57 0 0 0 122 44Z", d.Linear((0, "#5CC85A"), (1, "#1E7A35")), 4.5);
        d.Path("M15 44A50 50 0 0 0 115 44Z", "#F4F8D0");
        d.Path("M20 44A45 45 0 0 0 110 44Z", d.Linear((0, "#FF6A5A"), (1, "#D8202A")));
        d.Path("M8 44H122", "none", Ink, 4.5);
        foreach (var (x, y, r) in new[] { (44.0, 56.0, 10.0), (65, 62, 0), (86, 56, -10), (54, 74, 8), (76, 74, -8), (65, 84, 0) })
            d.Ellipse(x, y, 3, 5, Ink, $"transform=\"rotate({Doc.N(r)} {Doc.N(x)} {Doc.N(y)})\"");
        d.Path("M24 50H106", "none", Shine, 3, "opacity=\"0.45\"");
        d.Add("</g>");
        return d;
    }

    Doc Grapes()
    {
        var d = Symbol();
        d.Path("M65 30C66 22 70 16 76 12", "none", Ink, 8);
        d.Path("M65 30C66 22 70 16 76 12", "none", "#8A5A2A", 4);
        d.Outlined("M70 22C80 8 104 8 112 18C102 30 82 32 70 22Z", Green, 3.5);
        // One gradient serves all ten grapes, as its numbers are fractions of each circle's own
        // box.
        string fill = d.Radial(0.35, 0.3, 0.8, (0, "#D89AF0"), (0.5, "#8E44AD"), (1, "#4A1A66"));
        // Each row has one grape fewer and starts 10 further right, so it sits in the gaps of the
        // row above.
        int[][] rows = [[35, 55, 75, 95], [45, 65, 85], [55, 75], [65]];
        for (int r = 0; r < rows.Length; r++)
            foreach (int x in rows[r])
            {
                // Rows lie at y 42, 61, 80 and 99. With a radius of 12 and 20 between centres,
                // neighbours overlap and later ones lie in front.
                double y = 42 + r * 19;
                d.Outlined(Doc.CirclePath(x, y, 12), fill, 3.5);
                d.Ellipse(x - 4, y - 5, 3.5, 2.5, Shine, "opacity=\"0.75\"");
            }
        return d;
    }

    Doc Orange()
    {
        var d = Symbol();
        d.Outlined(Doc.CirclePath(65, 70, 45), d.Radial(0.38, 0.32, 0.75, (0, "#FFD27A"), (0.55, "#FF8A1A"), (1, "#C85200")), 4.5);
        foreach (var (x, y) in new[] { (48, 84), (80, 90), (90, 64), (56, 100), (40, 62), (72, 104), (98, 84) }) d.Circle(x, y, 1.8, "#C85A00", extra: "opacity=\"0.7\"");
        d.Path("M65 26V18", "none", Ink, 8);
        d.Path("M65 26V18", "none", "#7A4A1A", 4);
        d.Outlined("M66 22C72 6 98 4 108 12C98 26 78 30 66 22Z", Green, 3.5);
        d.Path("M70 21C82 14 94 12 104 12", "none", GreenDark, 2);
        d.Ellipse(46, 50, 11, 7, Shine, "opacity=\"0.6\" transform=\"rotate(-30 46 50)\"");
        return d;
    }

    Doc Mango()
    {
        var d = Symbol();
        // Long and bent like a kidney, green at the stem end, ripening to yellow and a red blush.
        d.Add("<g transform=\"rotate(-32 65 66)\">");
        d.Outlined("M10 62C10 40 34 32 58 38C74 42 84 34 98 34C116 34 124 50 120 66C114 88 88 98 60 96C30 94 10 84 10 62Z",
            d.Linear(0, 0.2, 1, 0.8, (0, "#9ED83A"), (0.35, "#FFE04A"), (0.75, "#FFB02A"), (1, "#E8503A")), 4.5);
        d.Path("M24 56C32 46 48 44 60 48", "none", Shine, 5, "opacity=\"0.55\"");
        d.Add("</g>");
        // The group is closed, so stem and leaf use untilted canvas positions; a change to the
        // fruit's angle must move them by hand.
        d.Path("M30 38C26 30 26 22 30 16", "none", Ink, 8);
        d.Path("M30 38C26 30 26 22 30 16", "none", "#7A4A1A", 4);
        d.Outlined("M30 20C36 6 62 2 74 10C62 24 42 28 30 20Z", Green, 3.5);
        d.Path("M34 19C46 12 58 10 70 10", "none", GreenDark, 2);
        return d;
    }

    Doc Apple()
    {
        var d = Symbol();
        // Goes before the body, unlike the orange's stem, so the fruit hides the foot below the
        // notch at y 36.
        d.Path("M65 38C65 28 67 20 72 14", "none", Ink, 9);
        d.Path("M65 38C65 28 67 20 72 14", "none", "#7A4A1A", 4.5);
        d.Outlined("M65 36C55 26 24 26 20 58C16 88 40 116 56 112C61 110 69 110 74 112C90 116 114 88 110 58C106 26 75 26 65 36Z",
            d.Radial(0.35, 0.3, 0.8, (0, "#FF8A7A"), (0.5, "#E82430"), (1, "#8E0A14")), 4.5);
        d.Outlined("M70 24C78 8 104 8 112 18C102 30 82 32 70 24Z", Green, 3.5);
        d.Path("M74 23C86 17 98 16 108 18", "none", GreenDark, 2);
        d.Ellipse(40, 56, 8, 13, Shine, "opacity=\"0.6\" transform=\"rotate(20 40 56)\"");
        return d;
    }

    Doc Wild()
    {
        var d = Symbol();
        d.Outlined(Doc.CirclePath(65, 64, 55), d.Radial(0.4, 0.3, 0.8, (0, GoldPale), (0.55, Gold), (1, GoldDark)), 4.5);
        foreach (double r in new[] { 47.0, 40.0 }) d.Circle(65, 64, r, "none", "#A8700E", 2.5);
        for (int i = 0; i < 12; i++)
        {
            double a = i * Math.PI / 6;
            // Twelve studs 30 degrees apart at radius 43.5, midway between the rings at 40 and 47.
            // The banner drawn afterwards, y 46 to 82, hides the ones at the far left and right.
            double x = 65 + 43.5 * Math.Cos(a), y = 64 + 43.5 * Math.Sin(a);
            d.Circle(x, y, 2.2, "#A8700E");
        }
        d.Outlined(Doc.RoundRect(4, 46, 122, 36, 10), d.Linear((0, "#F04A3A"), (1, RedDark)), 4);
        string word = letters.Word("WILD", 65, 76, 24, 100, 0.05);
        d.Path(word, Ink, Ink, 5);
        d.Path(word, d.Linear((0, GoldPale), (1, Gold)));
        d.Path("M36 22Q65 10 94 22", "none", Shine, 4, "opacity=\"0.55\"");
        return d;
    }

    Doc Scatter()
    {
        var d = Symbol();
        d.Path("M65 6V16", "none", Ink, 4);
        d.Outlined(Doc.RoundRect(44, 14, 42, 12, 4), GoldFill(d), 3.5);
        d.Outlined("M65 24C20 24 14 52 14 64C14 76 20 104 65 104C110 104 116 76 116 64C116 52 110 24 65 24Z",
            d.Radial(0.4, 0.35, 0.8, (0, "#FF7A5A"), (0.6, "#E02A24"), (1, "#8E0A14")), 4.5);
        foreach (string rib in new[] { "M65 26V102", "M44 28C34 46 34 82 44 100", "M86 28C96 46 96 82 86 100" })
            d.Path(rib, "none", "#8E0A14", 3);
        // Drawn after the body and ribs to cover their lower ends; the ribs stop at y 100 and 102,
        // inside this collar's 100 to 111.
        d.Outlined(Doc.RoundRect(44, 100, 42, 11, 4), GoldFill(d), 3.5);
        foreach (int x in new[] { 56, 65, 74 }) d.Path($"M{x} 111V126", "none", Gold, 3.5);
        d.Outlined(Doc.RoundRect(10, 53, 110, 22, 8), GoldFill(d), 3.5);
        string word = letters.Word("SCATTER", 65, 70, 12.5, 94, 0.06);
        d.Path(word, RedDark);
        d.Path("M36 34Q65 26 94 34", "none", Shine, 3.5, "opacity=\"0.45\"");
        return d;
    }

    Doc Bonus()
    {
        var d = Symbol();
        string red = d.Linear((0, "#FF5A4A"), (1, "#B0141C"));
        d.Outlined(Doc.RoundRect(20, 58, 90, 56, 6), red, 4.5);
        d.Outlined(Doc.RoundRect(13, 44, 104, 20, 6), d.Linear((0, "#FF7060"), (1, "#C8202A")), 4.5);
        d.Path("M57 44H73V114H57Z", GoldFill(d), Ink, 3);
        d.Outlined("M65 44C52 24 30 24 34 36C37 44 52 46 65 44Z", GoldFill(d), 3.5);
        d.Outlined("M65 44C78 24 100 24 96 36C93 44 78 46 65 44Z", GoldFill(d), 3.5);
        d.Outlined(Doc.CirclePath(65, 43, 6), Gold, 3);
        d.Outlined(Doc.RoundRect(16, 78, 98, 24, 6), d.Linear((0, "#3A1010"), (1, "#1A0406")), 3);
        string word = letters.Word("BONUS", 65, 97, 16, 84, 0.06);
        d.Path(word, d.Linear((0, GoldPale), (1, Gold)));
        d.Path("M20 48H110", "none", Shine, 2.5, "opacity=\"0.45\"");
        return d;
    }

    Doc CellFrame()
    {
        // Exceeds the symbols' 130 square by 8 on each side.
        var d = new Doc(146, 146);
        d.Rect(3, 3, 140, 140, 18, "#FFD54A30", "#FFE08A", 9, "opacity=\"0.45\"");
        // The same rectangle twice, ink at 6 and gold at 4, leaves 1 of ink along both edges of
        // the gold.
        d.Rect(6, 6, 134, 134, 16, "none", Ink, 6);
        d.Rect(6, 6, 134, 134, 16, "none", Gold, 4);
        d.Rect(11, 11, 124, 124, 12, "none", GoldPale, 1.5);
        return d;
    }

    Doc Coin()
    {
        var d = new Doc(48, 48);
        d.Outlined(Doc.CirclePath(24, 24, 20), d.Radial(0.4, 0.3, 0.8, (0, GoldPale), (0.6, Gold), (1, GoldDark)), 2.5);
        d.Circle(24, 24, 14, "none", "#A8700E", 1.8);
        // The square hole is painted dark, not cut through, so nothing behind the coin shows.
        d.Rect(19, 19, 10, 10, 1, "#5A0F14", Ink, 2);
        d.Path("M12 16Q18 8 28 7", "none", Shine, 2, "opacity=\"0.7\"");
        return d;
    }

    Doc Backdrop()
    {
        var d = new Doc(1680, 960);
        d.Rect(0, 0, 1680, 960, 0, d.Radial(0.5, 0.42, 0.75, (0, "#7E1A20"), (0.55, "#4A0C12"), (1, "#1C0408")));
        // Radii run from 120 to 680 in steps of 70; every third ring, at 120, 330 and 540, is 5
        // wide.
        for (int i = 0; i < 9; i++) d.Circle(840, 440, 120 + i * 70, "none", "#FFD54A", i % 3 == 0 ? 5 : 2, "opacity=\"0.07\"");
        for (int i = 0; i < 24; i++)
        {
            // Strokes 15 degrees apart join the rings at radius 330 and 470. The outer end is
            // turned 0.1 radian, about 6 degrees, further, which makes them slant.
            double a = i * Math.PI / 12;
            d.Path($"M{Doc.N(840 + 330 * Math.Cos(a))} {Doc.N(440 + 330 * Math.Sin(a))}L{Doc.N(840 + 470 * Math.Cos(a + 0.1))} {Doc.N(440 + 470 * Math.Sin(a + 0.1))}",
                "none", "#FFD54A", 3, "opacity=\"0.06\"");
        }
        // Cloud scrolls along the floor and in the upper corners.
        foreach (var (x, y, s) in new[] { (130.0, 820.0, 1.4), (1550, 820, 1.4), (420, 890, 1.0), (1260, 890, 1.0), (150, 140, 1.1), (1530, 140, 1.1) })
            Cloud(d, x, y, s);
        // Comes last, so it darkens the clouds at the floor too: from clear to an alpha of 80 in
        // hex, about half black, at the bottom edge.
        d.Rect(0, 880, 1680, 80, 0, d.Linear((0, "#00000000"), (1, "#00000080")));
        return d;
    }

    static void Cloud(Doc d, double x, double y, double s)
    {
        // Maps the cloud's own coordinates to the canvas: at (130, 820) with scale 1.4, T(-90, 20)
        // gives "4 848". Only the points scale; the strokes stay 3 wide at any size.
        string T(double px, double py) => $"{Doc.N(x + px * s)} {Doc.N(y + py * s)}";
        string path = $"M{T(-90, 20)}C{T(-90, -20)} {T(-40, -30)} {T(-20, -8)}C{T(-10, -50)} {T(50, -50)} {T(50, -10)}C{T(80, -30)} {T(110, 0)} {T(90, 20)}Z";
        d.Path(path, "#FFD54A", extra: "opacity=\"0.08\"");
        d.Path(path, "none", "#FFD54A", 3, "opacity=\"0.18\"");
        d.Path($"M{T(-20, -8)}C{T(-10, 10)} {T(20, 6)} {T(16, -12)}", "none", "#FFD54A", 3, "opacity=\"0.18\"");
    }

    Doc Cabinet()
    {
        var d = new Doc(860, 600);
        d.Shadow(430, 584, 400, 18, 0.55);
        string lacquer = d.Linear((0, "#9A2228"), (0.5, "#6A1016"), (1, "#3A060A"));
        // Pillars either side.
        foreach (double x in new[] { 24.0, 770 })
        {
            // Drawn before the panel, which runs from x 70 to 790 and so hides the inner 20 of
            // both pillars. Starting at 24 and 770 keeps equal margins on a canvas of 860.
            d.Outlined(Doc.RoundRect(x, 120, 66, 450, 20), d.Linear(0, 0, 1, 0, (0, GoldDark), (0.45, GoldPale), (1, GoldDark)), 4);
            for (int k = 0; k < 4; k++)
            {
                double cy = 170 + k * 112;
                d.Circle(x + 33, cy, 20, RedDark, Ink, 3);
                d.Circle(x + 33, cy, 12, "none", Gold, 2.5);
                d.Circle(x + 33, cy, 4, Gold);
            }
        }
        d.Outlined(Doc.RoundRect(70, 104, 720, 476, 34), lacquer, 4.5);
        d.Path(Doc.RoundRect(82, 116, 696, 452, 26), "none", Gold, 3);
        d.Path(Doc.RoundRect(92, 126, 676, 432, 20), "none", GoldDark, 1.5, "opacity=\"0.7\"");
        // The marquee arch with the jackpot plaque.
        d.Outlined("M120 132C120 48 250 10 430 10C610 10 740 48 740 132Z", d.Linear((0, GoldPale), (0.5, Gold), (1, GoldDark)), 4.5);
        d.Path("M140 126C144 60 262 28 430 28C598 28 716 60 720 126", "none", "#A8700E", 2.5);
        for (int i = 0; i < 15; i++)
        {
            // Runs from pi to 0, so bulbs go left to right: the first at (145, 128), the eighth at
            // the crown (430, 24), the last at (715, 128). Dividing by 14.0 puts a bulb at both
            // ends and avoids integer division.
            double t = i / 14.0, a = Math.PI * (1 - t);
            double x = 430 + 285 * Math.Cos(a), y = 128 - 104 * Math.Sin(a);
            d.Circle(x, y, 5.5, i % 2 == 0 ? "#FFF6C8" : "#FF6A3A", Ink, 2);
        }
        d.Outlined(Doc.RoundRect(236, 28, 388, 90, 34), d.Linear((0, "#3A0A0E"), (1, "#1A0406")), 4);
        d.Path(Doc.RoundRect(244, 36, 372, 74, 28), "none", Gold, 2.5);
        // The reel recess and the ledge under it.
        d.Outlined(Doc.RoundRect(112, 130, 636, 372, 20), "#140305", 4);
        d.Outlined(Doc.RoundRect(96, 512, 668, 56, 20), d.Linear((0, GoldPale), (0.4, Gold), (1, GoldDark)), 4);
        d.Path(Doc.RoundRect(104, 519, 652, 42, 16), d.Linear((0, "#3A0A0E"), (1, "#1A0406")), Ink, 2);
        // Lanterns hung from the marquee's ends.
        foreach (double x in new[] { 96.0, 764 }) Lantern(d, x, 118);
        d.Path("M110 112H750", "none", Shine, 2, "opacity=\"0.25\"");
        return d;
    }

    /// <summary>
    /// Takes (x, y) as the middle of the top collar's upper edge and draws from y - 20 to y + 76,
    /// so a lantern at 118 spans 98 to 194.
    /// </summary>
    void Lantern(Doc d, double x, double y)
    {
        d.Path($"M{Doc.N(x)} {Doc.N(y - 20)}V{Doc.N(y)}", "none", Ink, 3);
        d.Outlined(Doc.RoundRect(x - 12, y, 24, 7, 2), Gold, 2.5);
        d.Outlined($"M{Doc.N(x)} {Doc.N(y + 6)}C{Doc.N(x - 30)} {Doc.N(y + 6)} {Doc.N(x - 30)} {Doc.N(y + 56)} {Doc.N(x)} {Doc.N(y + 56)}C{Doc.N(x + 30)} {Doc.N(y + 56)} {Doc.N(x + 30)} {Doc.N(y + 6)} {Doc.N(x)} {Doc.N(y + 6)}Z",
            d.Radial(0.45, 0.4, 0.7, (0, "#FFB07A"), (0.6, Red), (1, RedDark)), 3.5);
        d.Path($"M{Doc.N(x)} {Doc.N(y + 8)}V{Doc.N(y + 54)}", "none", RedDark, 2);
        d.Outlined(Doc.RoundRect(x - 10, y + 54, 20, 6, 2), Gold, 2.5);
        d.Path($"M{Doc.N(x - 4)} {Doc.N(y + 60)}V{Doc.N(y + 76)}M{Doc.N(x + 4)} {Doc.N(y + 60)}V{Doc.N(y + 76)}", "none", Gold, 2.5);
    }

    Doc Bezel()
    {
        // Larger by 12 on each side than the cabinet's recess of 636 by 372, so a bezel centred on
        // it overlaps the edge; resize them together.
        var d = new Doc(660, 396);
        // A gold frame round the window, its opening cut out.
        string ring = Doc.RoundRect(3, 3, 654, 390, 26) + Doc.RoundRect(30, 27, 600, 342, 12);
        // RoundRect winds both outlines the same way, so the default rule would fill the opening;
        // evenodd leaves it empty. The gold ring drawn next stops 3 short of this one at the outer
        // edge and at the opening.
        d.Path(ring, Ink, extra: "fill-rule=\"evenodd\"");
        d.Path(Doc.RoundRect(6, 6, 648, 384, 24) + Doc.RoundRect(27, 24, 606, 348, 13),
            d.Linear((0, GoldPale), (0.3, Gold), (1, GoldDark)), extra: "fill-rule=\"evenodd\"");
        d.Path(Doc.RoundRect(14, 13, 632, 370, 20), "none", "#A8700E", 2);
        d.Path(Doc.RoundRect(27, 24, 606, 348, 13), "none", Ink, 4);
        // Four dividers 121.6 apart about the middle, at x 147.6, 269.2, 390.8 and 512.4, part the
        // window into five columns.
        foreach (double cx in new[] { 330 - 182.4, 330 - 60.8, 330 + 60.8, 330 + 182.4 })
        {
            d.Path($"M{Doc.N(cx)} 26V370", "none", Ink, 6);
            d.Path($"M{Doc.N(cx)} 26V370", "none", Gold, 2.5);
        }
        // A soft shade at the top of the window, where the frame overhangs the reels.
        d.Rect(30, 27, 600, 40, 0, d.Linear((0, "#00000070"), (1, "#00000000")));
        d.Rect(30, 329, 600, 40, 0, d.Linear((0, "#00000000"), (1, "#00000060")));
        foreach (var (x, y) in new[] { (16.0, 15.0), (644, 15), (16, 381), (644, 381), (330, 14), (330, 382) }) d.Circle(x, y, 5, GoldPale, Ink, 2);
        d.Path("M40 9H620", "none", Shine, 2, "opacity=\"0.6\"");
        return d;
    }

    Doc SpinButton(bool spinning)
    {
        // Both states share the canvas, shadow and ring and differ in disc and mark, so one can
        // replace the other without a shift.
        var d = new Doc(150, 150);
        d.Shadow(75, 138, 58, 9, 0.5);
        d.Outlined(Doc.CirclePath(75, 72, 68), d.Linear((0, GoldPale), (0.5, Gold), (1, GoldDark)), 4);
        string disc = spinning
            ? d.Radial(0.4, 0.3, 0.8, (0, "#C8925A"), (0.6, "#8A5A2A"), (1, "#4A2A10"))
            : d.Radial(0.4, 0.3, 0.8, (0, "#FFC86A"), (0.55, "#FF8A1A"), (1, "#D04A00"));
        d.Outlined(Doc.CirclePath(75, 72, 56), disc, 3.5);
        if (spinning)
        {
            // The same quarter arc and arrowhead, drawn at 0 and 180 degrees about the disc's
            // centre (75, 72). Sweep 1 and a head pointing down make both turn clockwise.
            foreach (double turn in new[] { 0.0, 180 })
            {
                d.Add($"<g transform=\"rotate({Doc.N(turn)} 75 72)\">");
                d.Path("M75 38A34 34 0 0 1 109 72", "none", Ink, 11);
                d.Path("M75 38A34 34 0 0 1 109 72", "none", Egg, 6);
                d.Outlined("M98 68L120 68L109 84Z", Egg, 2.5);
                d.Add("</g>");
            }
        }
        else
        {
            string word = letters.Word("QUAY", 75, 84, 26, 88, 0.05);
            d.Path(word, Ink, Ink, 6);
            d.Path(word, Egg);
        }
        d.Path("M40 44Q75 18 110 44", "none", Shine, 4, "opacity=\"0.5\"");
        return d;
    }

    Doc RuleButton()
    {
        var d = new Doc(60, 60);
        d.Outlined(Doc.CirclePath(30, 30, 26), d.Linear((0, GoldPale), (0.5, Gold), (1, GoldDark)), 3);
        // Capitals 26 tall on baseline 42 span y 16 to 42, close to the disc's middle at 30.
        string mark = letters.Word("?", 30, 42, 26, 30);
        d.Path(mark, "#5A0F14");
        d.Path("M14 20Q30 8 46 20", "none", Shine, 2.5, "opacity=\"0.6\"");
        return d;
    }

    Doc GiftBox(bool open)
    {
        var d = new Doc(170, 170);
        d.Shadow(85, 156, 66, 10, 0.5);
        string red = d.Linear((0, "#FF5A4A"), (1, "#A81018"));
        if (open)
        {
            // Tilts the lid about a point by its lower left corner, so the right end lifts by
            // about 30: 124 units out at 14 degrees.
            d.Add("<g transform=\"rotate(-14 30 76)\">");
            d.Outlined(Doc.RoundRect(20, 48, 134, 28, 10), d.Linear((0, "#FF7060"), (1, "#C8202A")), 4);
            d.Path("M76 48H96V76H76Z", GoldFill(d), Ink, 3);
            d.Add("</g>");
            for (int i = 0; i < 6; i++)
            {
                // Negative angles point up, as y grows downwards: six rays from -27 to -153
                // degrees, 25.2 apart.
                double angle = -Math.PI * (0.15 + 0.7 * i / 5.0);
                d.Add($"<path d=\"M85 84L{Doc.N(85 + 72 * Math.Cos(angle))} {Doc.N(84 + 72 * Math.Sin(angle))}\" stroke=\"#FFE08A\" stroke-width=\"4\" opacity=\"0.35\"/>");
            }
            foreach (var (x, y) in new[] { (60.0, 80.0), (85, 74), (110, 80), (72, 66), (98, 66), (85, 56) })
            {
                d.Outlined(Doc.CirclePath(x, y, 13), d.Radial(0.4, 0.3, 0.8, (0, GoldPale), (0.6, Gold), (1, GoldDark)), 3);
                d.Rect(x - 3.5, y - 3.5, 7, 7, 1, "#5A0F14");
            }
            // The front comes after the coins and hides them below y 84, so they seem to rise from
            // the box.
            d.Outlined(Doc.RoundRect(24, 84, 122, 66, 10), red, 4.5);
            d.Path("M76 84H94V150H76Z", GoldFill(d), Ink, 3);
        }
        else
        {
            d.Outlined(Doc.RoundRect(24, 74, 122, 76, 10), red, 4.5);
            d.Path("M76 74H94V150H76Z", GoldFill(d), Ink, 3);
            // The lid overlaps the body's top 10 units, y 74 to 84. The body ends at y 150 like
            // the open one, so both states stand on the same line.
            d.Outlined(Doc.RoundRect(16, 54, 138, 30, 10), d.Linear((0, "#FF7060"), (1, "#C8202A")), 4.5);
            d.Path("M74 54H96V84H74Z", GoldFill(d), Ink, 3);
            d.Outlined("M85 54C68 26 38 26 44 42C48 52 68 56 85 54Z", GoldFill(d), 4);
            d.Outlined("M85 54C102 26 132 26 126 42C122 52 102 56 85 54Z", GoldFill(d), 4);
            d.Outlined(Doc.CirclePath(85, 52, 8), Gold, 3);
            d.Path("M22 60H148", "none", Shine, 3, "opacity=\"0.45\"");
            foreach (var (x, y) in new[] { (36.0, 110.0), (134, 100), (120, 134) }) d.Circle(x, y, 3, GoldPale, extra: "opacity=\"0.8\"");
        }
        return d;
    }
}
