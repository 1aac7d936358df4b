/*
 * Checks the geometry of what the table and the result board show once a match is over. The layout
 * tests ask TLMNController.ShowCardPlace for card centres and turn them into rectangles in table
 * coordinates, which are held against fixed rectangles for the things that must stay clear. The
 * board tests fill a real ResultBoard inside a TestGame and measure the labels, cards and buttons
 * where they are drawn. Texts that may shrink are compared with a fresh label at the drawn size,
 * which tells shrinking from cutting.
 */
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Games.Tlmn;
using SkiaSharp;
using ChieuBai.Game.Tests.Fakes;

namespace ChieuBai.Game.Tests.Games.Shedding;

/// <summary>The bots' cards turned up at the end of a match: short hands stand where they always did, long ones
/// close up so that nothing covers the human's hand, the top seat's portrait or another seat's cards.</summary>
public class CardsLeftLayoutTests
{
    const float Scale = TLMNController.m_fScaleCardShow;
    /// <summary>
    /// The offset handed to ShowCardPlace for a row of n cards: 50 up to eleven cards, 90 for
    /// twelve and 130 for thirteen.
    /// </summary>
    static float RowOffset(int n) => n == 12 ? 90 : n == 13 ? 130 : 50;

    /// <summary>
    /// The place is the card's centre, so half the scaled size is taken off on both axes.
    /// </summary>
    static SKRect CardAt(SKPoint p) =>
        SKRect.Create(p.X - Card.Width0 * Scale / 2, p.Y - Card.Height0 * Scale / 2, Card.Width0 * Scale, Card.Height0 * Scale);

    /// <summary>A card left with the mark that a card which cost more wears.</summary>
    static SKRect MarkedCardAt(SKPoint p)
    {
        var r = CardAt(p);
        r.Inflate(Card.MarkPad * Scale, Card.MarkPad * Scale);
        return r;
    }

    /// <summary>
    /// The places of the n cards one seat has left, in the order of the hand.
    /// </summary>
    static SKPoint[] Places(int seat, int n) =>
        [.. Enumerable.Range(0, n).Select(k => TLMNController.ShowCardPlace(seat, k, n, RowOffset(n)))];

    // A full hand of the human at its widest with the marks its cards may wear, the top seat's portrait with its name
    // plate, and the ticket meter.
    static readonly SKRect Hand = new(-380 - 58, -190 - 78, -380 + 72 * 12 + 58, -190 + 78);
    /// <summary>
    /// The same hand without the marks: thirteen cards 72 apart from x = -380 put the last centre
    /// at 484, so the faces reach from -430 to 534.
    /// </summary>
    static readonly SKRect HandFaces = new(-380 - 50, -190 - 70, -380 + 72 * 12 + 50, -190 + 70);
    static readonly SKRect TopSeat = new(120 - 68, 280 - 100, 120 + 68, 280 + 68);
    static readonly SKRect Meter = new(-400 - 95, 318 - 16, -400 + 95, 318 + 16);

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(12)]
    [InlineData(13)]
    public void Cards_left_keep_their_order_and_cover_nothing(int n)
    {
        // The three seats are laid out together with equally many cards, so that they can also be
        // checked against each other.
        var cards = new[] { 1, 2, 3 }.ToDictionary(s => s, s => Places(s, n));
        foreach (var (seat, places) in cards)
        {
            // The top row runs left to right and the side columns run downwards, as y grows
            // upwards here. Strict comparison also rules out two cards at one place.
            for (var k = 1; k < n; k++)
                if (seat == 2)
                    Assert.True(places[k].X > places[k - 1].X);
                else
                    Assert.True(places[k].Y < places[k - 1].Y);
            foreach (var p in places)
            {
                var r = CardAt(p);
                // A short column keeps its places, where only the faces stay apart; a long one keeps room for marks.
                if (n < 6)
                    Assert.False(r.IntersectsWith(HandFaces), $"seat {seat} covers the hand");
                else
                    Assert.False(MarkedCardAt(p).IntersectsWith(Hand), $"seat {seat} or its marks cover the hand's marks");
                Assert.False(r.IntersectsWith(TopSeat), $"seat {seat} covers the top seat");
                Assert.False(r.IntersectsWith(Meter), $"seat {seat} runs under the ticket meter");
                // Rectangles that only touch do not count as intersecting, so seats may stand edge
                // to edge.
                foreach (var (other, theirs) in cards.Where(c => c.Key != seat))
                    Assert.DoesNotContain(theirs, q => CardAt(q).IntersectsWith(r));
            }
        }
    }

    [Fact]
    public void A_short_hand_stands_at_the_usual_places()
    {
        // The side columns step by 50 around y = 40: three cards start at 90, five at 140. The top
        // row steps by 40.
        Assert.Equal([new(-440, 90), new(-440, 40), new(-440, -10)], Places(3, 3));
        Assert.Equal([new(440, 140), new(440, 90), new(440, 40), new(440, -10), new(440, -60)], Places(1, 5));
        Assert.Equal([new(-70, 250), new(-30, 250), new(10, 250)], Places(2, 3));
    }

    [Theory]
    [InlineData(10)]
    [InlineData(13)]
    public void The_result_board_shows_every_card_left_in_the_width_of_ten(int n)
    {
        using var game = new ChieuBai.Game.Tests.Fakes.TestGame();
        var board = new ChieuBai.Game.Games.Shedding.ResultBoard();
        // Card 40 is marked but not among the cards left, so it must leave no trace on the row.
        board.AddRow(3, "avatar_0", "Tuấn", "THUA CÓNG", ChieuBai.Game.Games.Shedding.BoardMark.Plain, -2600, "-2.600", Enumerable.Range(0, n).Select(c => (byte)c), "Card",
            marked: [1, 7, 40]);
        var cards = board.Rows[3].Cards!.Children.OfType<Card>().ToList();
        Assert.Equal(Enumerable.Range(0, n).Select(c => (byte)c), cards.Select(c => c.m_Value));
        // The cards that cost more are marked, and only those.
        Assert.Equal([1, 7], cards.Where(c => c.Mark.Visible).Select(c => (int)c.m_Value));
        Assert.Equal(84f, cards[0].X);
        // Ten cards 17 apart span 153. Thirteen must end at the same x, which leaves them 12.75
        // apart on average.
        Assert.Equal(84f + 17 * 9, cards[^1].X, 3);
    }

    [Theory]
    [InlineData(0, 57_000_000)]
    [InlineData(1, -2_600)]
    [InlineData(1, 19_000_000)]
    [InlineData(2, -260_000)]
    [InlineData(3, -2_600_000)]
    [InlineData(3, -19_000_000)]
    public void A_change_of_any_length_stands_whole_between_the_cards_and_the_plate_edge(int row, long change)
    {
        using var game = new ChieuBai.Game.Tests.Fakes.TestGame();
        var board = new ChieuBai.Game.Games.Shedding.ResultBoard();
        // The sign is put on by hand because the formatter is given the absolute value; -2600
        // becomes "-2.600".
        var text = (change > 0 ? "+" : "-") + ChieuBai.Game.Shell.FormatNumber.Instance.FormatAddChar(Math.Abs(change), ".");
        // Thirteen cards left, each at the largest tilt, the last one marked.
        board.AddRow(row, "avatar_0", "Tuấn", "THUA CÓNG", ChieuBai.Game.Games.Shedding.BoardMark.Plain, change, text, Enumerable.Range(0, 13).Select(c => (byte)c), "Card", () => 6,
            marked: [12]);
        var r = board.Rows[row];
        // The row has two labels for the change and shows one of them, so the visible one is
        // measured.
        var label = r.Amount.Visible ? r.Amount : r.Gain;
        // The text ends at the label's origin and runs left from it by its width; ToWorld brings
        // both ends into the coordinates of the cards.
        var left = label.ToWorld(new SKPoint(-label.TextWidth, 0)).X;
        var right = label.ToWorld(new SKPoint(0, 0)).X;
        var plateRight = r.ToWorld(new SKPoint(r.Width / 2, 0)).X;
        // The text must end 8 to 30 units inside the plate's right edge.
        Assert.InRange(right, plateRight - 30, plateRight - 8);
        foreach (var card in r.Cards?.Children.OfType<Card>() ?? [])
        {
            // Half a card with its mark's margin. On a tilted card either right-hand corner may
            // reach furthest, so both are turned into world coordinates and the larger x counts.
            var half = new SKPoint(Card.Width0 / 2 + Card.MarkPad, Card.Height0 / 2 + Card.MarkPad);
            var cardRight = new[] { half, new SKPoint(half.X, -half.Y) }.Max(p => card.ToWorld(p).X);
            Assert.True(cardRight < left, $"the change starts at {left}, over a card that ends at {cardRight}");
        }
        // Shrunk, never cut short: the same text at the drawn size takes the same width.
        var whole = new ChieuBai.Engine.Widgets.Label(text, label.Style.With(label.DrawnSize));
        Assert.Equal(whole.TextWidth, label.TextWidth, 1);
    }

    [Theory]
    [InlineData(1, -2_000)]
    [InlineData(1, -260_000)]
    [InlineData(3, 5_900)]
    [InlineData(3, -2_600_000)]
    [InlineData(0, -6_000)]
    [InlineData(0, 5_900)]
    [InlineData(0, -2_600_000)]
    [InlineData(0, 12_000_000)]
    [InlineData(0, -120_000_000)]
    [InlineData(3, -120_000_000)]
    public void An_amount_at_the_screen_edge_stands_whole_between_it_and_the_side_seats_cards_left(int seat, long change)
    {
        using var game = new ChieuBai.Game.Tests.Fakes.TestGame();
        var label = ChieuBai.Game.Games.Shedding.SheddingTableView.AmountLabel(change < 0 ? TableLook.LossText : TableLook.GainText);
        label.Text = (change > 0 ? "+" : "-") + ChieuBai.Game.Shell.FormatNumber.Instance.FormatAddChar(Math.Abs(change), ".");
        ChieuBai.Game.Games.Shedding.SheddingResultShow.MoveAmount(label, seat);
        // The coin is the label's first child, so its x is relative to the label.
        var coin = label.Children[0];
        // Seat 1's text ends at the label's x and runs left from it, the others' starts there; the
        // coin closes the right end in both cases.
        var (left, right) = seat == 1
            ? (label.X - label.TextWidth, label.X + coin.X + coin.Width / 2)
            : (label.X, label.X + coin.X + coin.Width / 2);
        // The human's amount rises beside the left seat's column.
        var column = CardAt(Places(seat == 0 ? 3 : seat, 13)[0]);
        // The screen is 1280 wide with x = 0 in its middle.
        Assert.InRange(left, -640, 640);
        Assert.InRange(right, -640, 640);
        // Seat 1 sits on the right, so its amount belongs between the cards and the right edge;
        // the others' belongs between the left edge and the left column.
        if (seat == 1)
            Assert.True(left > column.Right, $"the amount starts at {left}, over the cards that end at {column.Right}");
        else
            Assert.True(right < column.Left, $"the amount ends at {right}, over the cards that start at {column.Left}");
        var whole = new ChieuBai.Engine.Widgets.Label(label.Text, label.Style.With(label.DrawnSize));
        Assert.Equal(whole.TextWidth, label.TextWidth, 1);
    }

    [Fact]
    public void A_row_wears_the_mark_it_is_given_and_filled_again_as_plain_it_loses_it()
    {
        using var game = new ChieuBai.Game.Tests.Fakes.TestGame();
        var board = new ChieuBai.Game.Games.Shedding.ResultBoard();
        board.AddRow(1, "avatar_0", "Cường", "THẮNG", new("frame_thang", true), 2000, "+2.000", [], "Card");
        // Taken once and read again after Clear, so the second half holds only if the board fills
        // the same row object anew.
        var r = board.Rows[1];
        Assert.Equal(("txt_thang", true, "frame_thang", true), (r.Word.Image, r.Word.Visible, r.AvatarFrame.Image, r.Badge.Visible));
        // A positive change goes to Gain. The zero further down goes to Amount, so the two labels
        // must swap.
        Assert.Equal((true, false), (r.Gain.Visible, r.Amount.Visible));
        board.Clear();
        board.AddRow(1, "avatar_0", "Cường", "", ChieuBai.Game.Games.Shedding.BoardMark.Plain, 0, "0", [], "Card");
        // An empty result word hides the word, and the plain mark must bring back the ordinary
        // frame and hide the badge.
        Assert.Equal((false, "seat_frame", false), (r.Word.Visible, r.AvatarFrame.Image, r.Badge.Visible));
        Assert.Equal((false, true, "0"), (r.Gain.Visible, r.Amount.Visible, r.Amount.Text));
    }

    [Theory]
    [InlineData("+5.900")]
    [InlineData("+19.000")]
    [InlineData("+999.999.999.999")]
    public void The_double_gold_offer_stands_inside_the_winners_row_its_gain_clear_of_the_button(string gain)
    {
        using var game = new ChieuBai.Game.Tests.Fakes.TestGame();
        var board = new ChieuBai.Game.Games.Shedding.ResultBoard();
        // The change stays 5900 in each case; only the text grows, since its width is what is
        // tested.
        board.AddRow(0, "avatar_0", "Bạn", "THẮNG", ChieuBai.Game.Games.Shedding.BoardMark.Plain, 5900, gain, [], "Card");
        board.ShowOffer(gain, 5);
        var row = board.Rows[0];
        var offer = board.Offer;
        var button = offer.m_BtnX2Gold;
        var tickets = offer.Tickets;
        // WorldBoxes.Of gives a box about the node's centre, so containment compares drawn areas
        // whatever their parents are.
        var plate = WorldBoxes.Of(row, row.Width, row.Height);
        var face = WorldBoxes.Of(button, button.Width, button.Height);
        var text = WorldBoxes.Of(tickets, tickets.TextWidth, tickets.Height);
        Assert.True(plate.Contains(face), $"the x2 button {face} leaves the row {plate}");
        Assert.True(face.Contains(text), $"the tickets {text} leave the button {face}");
        // Where the gain is drawn, as its alignment places it about the block's centre; its coin stands before it.
        float w = offer.TextWidth;
        var amount = WorldBoxes.Of(offer, w, 30);
        // The box was built about the block's centre. Right-aligned text ends there and moves left
        // by half its width, left-aligned text starts there and moves right. The height of 30
        // plays no part, as only x is compared.
        amount.Offset(offer.Align switch { ChieuBai.Engine.Widgets.Align.Right => -w / 2, ChieuBai.Engine.Widgets.Align.Left => w / 2, _ => 0 }, 0);
        var coin = WorldBoxes.Of(offer.Coin, offer.Coin.Width, offer.Coin.Height);
        // The word's greatest size is used, so the coin stays clear of longer words as well.
        var word = WorldBoxes.Of(row.Word, row.Word.MaxWidth, row.Word.MaxHeight);
        var whole = new ChieuBai.Engine.Widgets.Label(gain, offer.Style.With(offer.DrawnSize));
        Assert.Equal(whole.TextWidth, w, 1);
        Assert.True(amount.Right < face.Left, $"the gain {amount} runs into the button {face}");
        Assert.True(coin.Right <= amount.Left, $"the coin {coin} covers the gain {amount}");
        Assert.True(coin.Left > word.Right, $"the coin {coin} covers the result word's column {word}");
    }
}
