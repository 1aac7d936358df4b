/*
 * Checks how Markup splits tagged text into runs and how Label fits its text to a width limit. The
 * markup tests inspect the parsed runs without building a label. The label tests first measure a
 * label with room to spare, then derive limits for others from its TextWidth, so the measured one
 * must be built first.
 */
using ChieuBai.Engine.Drawing;
using ChieuBai.Engine.Widgets;
using SkiaSharp;

namespace ChieuBai.Engine.Tests;

public class LabelTests
{
    [Fact]
    public void Markup_colours_and_bolds_and_leaves_unknown_brackets_as_text()
    {
        // Tags yield no run of their own, and the unknown [x] stays in the run around it, so
        // exactly three runs come out.
        var runs = Markup.Parse("Chúc mừng [c][ffcc00][b]25.000[/b][-][/c] Gold [x]");
        Assert.Equal(["Chúc mừng ", "25.000", " Gold [x]"], runs.Select(r => r.Text));
        Assert.Equal(new SKColor(0xFF, 0xCC, 0x00), runs[1].Color);
        Assert.True(runs[1].Bold);
        Assert.Null(runs[2].Color);
    }

    [Fact]
    public void An_escaped_name_is_never_read_as_markup()
    {
        var runs = Markup.Parse("Chào " + Markup.Escape("[ff0000][b]Tí") + "!");
        // Joined before comparing, so the test holds however many runs the escaped text is split
        // into.
        Assert.Equal("Chào [ff0000][b]Tí!", string.Concat(runs.Select(r => r.Text)));
        Assert.All(runs, r => Assert.Null(r.Color));
    }

    [Fact]
    public void A_long_line_shrinks_to_the_smallest_size_then_ends_in_an_ellipsis()
    {
        var style = new TextStyle { Size = 30, MinSize = 18 };
        var fits = new Label("Nguyễn Thị Minh Khai", style) { MaxWidth = 2000 };
        // Four fifths of the width needs roughly size 24 (30 × 0.8), which is above MinSize, so
        // shrinking alone is enough.
        var shrinks = new Label("Nguyễn Thị Minh Khai", style) { MaxWidth = fits.TextWidth * 0.8f };
        var cut = new Label("Nguyễn Thị Minh Khai Hoàng Quốc Việt", style) { MaxWidth = 120 };

        Assert.Equal(30, fits.DrawnSize);
        Assert.InRange(shrinks.DrawnSize, 18, 29);
        Assert.True(shrinks.TextWidth <= shrinks.MaxWidth + 0.5f);
        Assert.Equal(18, cut.DrawnSize);
        Assert.True(cut.TextWidth <= 120.5f);
    }

    [Fact]
    public void Wrapping_breaks_at_plain_blanks_only_so_no_break_blanks_hold_their_words_together()
    {
        var style = new TextStyle { Size = 20 };
        var ratio = new Label("(1\u00A0:\u00A02.8)", style).TextWidth;
        var held = new Label("a (1\u00A0:\u00A02.8)", style) { WrapWidth = ratio + 1 };
        var broken = new Label("a (1 : 2.8)", style) { WrapWidth = ratio + 1 };

        // "a", then the whole ratio on the next line; with plain blanks "a (1 :" and "2.8)", both narrower.
        Assert.Equal(ratio, held.TextWidth, 1);
        Assert.True(broken.TextWidth < ratio * 0.8f);
        // Equal heights show both wrap to the same number of lines, so only the place of the break
        // differs.
        Assert.Equal(held.Height, broken.Height);
    }
}
