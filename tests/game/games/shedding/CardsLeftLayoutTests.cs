using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Games.Tlmn;
using SkiaSharp;

namespace ChieuBai.Game.Tests.Games.Shedding;

/// <summary>The bots' cards turned up at the end of a match: short hands stand where they always did, long ones
/// close up so that nothing covers the human's hand, the top seat's portrait or another seat's cards.</summary>
public class CardsLeftLayoutTests
{
    const float Scale = TLMNController.m_fScaleCardShow;
    static float RowOffset(int n) => n == 12 ? 90 : n == 13 ? 130 : 50;

    static SKRect CardAt(SKPoint p) =>
        SKRect.Create(p.X - Card.Width0 * Scale / 2, p.Y - Card.Height0 * Scale / 2, Card.Width0 * Scale, Card.Height0 * Scale);

    static SKPoint[] Places(int seat, int n) =>
        [.. Enumerable.Range(0, n).Select(k => TLMNController.ShowCardPlace(seat, k, n, RowOffset(n)))];

    // A full hand of the human at its widest and the top seat's portrait with its name plate.
    static readonly SKRect Hand = new(-380 - 50, -190 - 70, -380 + 72 * 12 + 50, -190 + 70);
    static readonly SKRect TopSeat = new(120 - 68, 280 - 100, 120 + 68, 280 + 68);

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(12)]
    [InlineData(13)]
    public void Cards_left_keep_their_order_and_cover_nothing(int n)
    {
        var cards = new[] { 1, 2, 3 }.ToDictionary(s => s, s => Places(s, n));
        foreach (var (seat, places) in cards)
        {
            for (var k = 1; k < n; k++)
                if (seat == 2)
                    Assert.True(places[k].X > places[k - 1].X);
                else
                    Assert.True(places[k].Y < places[k - 1].Y);
            foreach (var p in places)
            {
                var r = CardAt(p);
                Assert.False(r.IntersectsWith(Hand), $"seat {seat} covers the hand");
                Assert.False(r.IntersectsWith(TopSeat), $"seat {seat} covers the top seat");
                foreach (var (other, theirs) in cards.Where(c => c.Key != seat))
                    Assert.DoesNotContain(theirs, q => CardAt(q).IntersectsWith(r));
            }
        }
    }

    [Fact]
    public void A_short_hand_stands_at_the_usual_places()
    {
        Assert.Equal([new(-440, 90), new(-440, 40), new(-440, -10)], Places(3, 3));
        Assert.Equal([new(-70, 260), new(-30, 260), new(10, 260)], Places(2, 3));
    }

    [Theory]
    [InlineData(10)]
    [InlineData(13)]
    public void The_result_board_shows_every_card_left_in_the_width_of_ten(int n)
    {
        using var game = new ChieuBai.Game.Tests.Fakes.TestGame();
        var board = new ChieuBai.Game.Games.Shedding.ResultBoard();
        board.AddRow(3, "avatar_0", "Tuấn", "THUA CÓNG", -2600, "-2.600", Enumerable.Range(0, n).Select(c => (byte)c));
        var cards = board.Rows[3].Cards!.Children.OfType<Card>().ToList();
        Assert.Equal(Enumerable.Range(0, n).Select(c => (byte)c), cards.Select(c => c.m_Value));
        Assert.Equal(84f, cards[0].X);
        Assert.Equal(84f + 17 * 9, cards[^1].X, 3);
    }
}
