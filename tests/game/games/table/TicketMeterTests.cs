/*
 * Tests the ticket meter's arithmetic and how the result board shows a ticket offer.
 */
using ChieuBai.Game.Games.Table;

namespace ChieuBai.Game.Tests.Games.Table;

public class TicketMeterTests
{
    /// <summary>
    /// The gain counts in bets with a floor of 2, so even a loss moves the meter. The meter is full
    /// at 120 and keeps the rest: 118 + 5 is 123, which leaves 3. A gain of 150 bets still reports
    /// a single payment.
    /// </summary>
    [Theory]
    [InlineData(0, -5000, 1000, 2, false)]
    [InlineData(0, 1000, 1000, 2, false)]
    [InlineData(0, 13000, 1000, 13, false)]
    [InlineData(118, 5000, 1000, 3, true)]
    [InlineData(100, 150_000, 1000, 10, true)]
    [InlineData(119, 0, 100, 1, true)]
    public void A_match_moves_the_meter_and_a_full_meter_pays_once(int start, long gain, int bet, int value, bool paid) =>
        Assert.Equal((value, paid), TicketMeter.Step(start, gain, bet));

    [Fact]
    public void The_offer_shows_its_tickets_as_a_plus_sign_and_the_count()
    {
        using var game = new ChieuBai.Game.Tests.Fakes.TestGame();
        var board = new ChieuBai.Game.Games.Shedding.ResultBoard();
        board.ShowOffer("+1.300", 4);
        Assert.Equal("+4", board.Offer.Tickets.Text);
        Assert.True(board.Offer.Visible && board.Offer.TicketIcon.Visible);
        // The first row's amount gives way to the offer and comes back with the new sum once the
        // offer is taken.
        Assert.False(board.Rows[0].Amount.Visible);
        board.OfferTaken("+2.600");
        Assert.False(board.Offer.Visible);
        Assert.Equal("+2.600", board.Rows[0].Amount.Text);
    }
}
