/*
 * Checks the turn rules of Tá lả on bare seats, with no controller, view or clock. Table builds
 * the seats from discard counts, and the tests pass them to TalaTurns to ask for the round, the
 * next seat, the end of the match or the refill of an eaten row. RefillFeeder changes the seats it
 * is given, so counts needed later are taken before the call.
 */
using ChieuBai.Game.Games.Tala;

namespace ChieuBai.Game.Tests.Games.Tala;

public class TurnRuleTests
{
    /// <summary>Seats with the given numbers of discards; null closes a seat.</summary>
    static TalaPlayer?[] Table(params int?[] discards) =>
        discards.Select((d, i) =>
        {
            if (d is not { } n)
                return null;
            // Card k of seat i is i * 13 + k, so a card's number tells its seat: 27 is the second
            // discard of seat 2.
            var p = new TalaPlayer(i);
            for (var k = 0; k < n; k++)
                p.AddFightCard((byte)(i * 13 + k));
            return p;
        }).ToArray();

    /// <summary>
    /// The lowest count holds the round back: with 2, 2, 1, 1 the second round goes on until the
    /// last two seats have discarded again.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 1, 1 }, TalaTurns.ROUND_NORMAL, TalaTurns.ROUND_TWO)]
    [InlineData(new[] { 2, 2, 2, 2 }, TalaTurns.ROUND_TWO, TalaTurns.ROUND_THREE)]
    [InlineData(new[] { 3, 3, 3, 3 }, TalaTurns.ROUND_THREE, TalaTurns.ROUND_FINISH)]
    // A round not yet complete keeps the round it was in.
    [InlineData(new[] { 2, 2, 1, 1 }, TalaTurns.ROUND_TWO, TalaTurns.ROUND_TWO)]
    [InlineData(new[] { 1, 0, 0, 0 }, TalaTurns.ROUND_NORMAL, TalaTurns.ROUND_NORMAL)]
    public void The_round_moves_on_once_every_open_seat_has_discarded_as_often(int[] discards, int before, int after) =>
        Assert.Equal(after, TalaTurns.RoundState(Table(discards.Cast<int?>().ToArray()), before));

    [Fact]
    public void Closed_seats_are_skipped_for_the_turn_and_the_round()
    {
        // Seats 1 and 3 are closed, so the turn passes from 0 to 2 and wraps back to 0.
        var solo = Table(2, null, 2, null);
        Assert.Equal(2, TalaTurns.NextSeat(solo, 0));
        Assert.Equal(0, TalaTurns.NextSeat(solo, 2));
        Assert.Equal(TalaTurns.ROUND_THREE, TalaTurns.RoundState(solo, TalaTurns.ROUND_TWO));
        // Either condition ends the match: four discards at each open seat, or an empty pile even
        // after one discard each.
        Assert.True(TalaTurns.IsFinished(Table(4, null, 4, null), pileLeft: 5, maxFightCards: 4));
        Assert.False(TalaTurns.IsFinished(Table(4, null, 3, null), pileLeft: 5, maxFightCards: 4));
        Assert.True(TalaTurns.IsFinished(Table(1, null, 1, null), pileLeft: 0, maxFightCards: 4));
    }

    /// <summary>
    /// The search starts at the seat whose turn it is. From seat 2 the giver is seat 2 with card
    /// 27; from seat 3 it is seat 3 with card 42. Only seat 3 had a full row, and only it gets
    /// another turn to discard.
    /// </summary>
    [Theory]
    [InlineData(2, 2, false)]
    [InlineData(3, 3, true)]
    [InlineData(0, 0, false)]
    public void An_eaten_row_is_refilled_with_the_latest_discard_of_the_first_seat_from_the_turn_with_more(
        int turn, int giver, bool giverPlaysAgain)
    {
        // Seat 1 was eaten from and holds 1; seats 0 and 2 hold 2, seat 3 a full row of 4.
        var table = Table(2, 1, 2, 4);
        var before = table.Select(p => p!.GetNumberFightCards()).ToArray();
        var moved = TalaTurns.RefillFeeder(table, turn, table[1]!, maxFightCards: 4);
        Assert.NotNull(moved);
        Assert.Same(table[giver], moved.Value.Giver);
        Assert.Equal((byte)(giver * 13 + before[giver] - 1), moved.Value.Card);
        // The moved card goes to the end of the eaten seat's row, as its latest discard.
        Assert.Equal(moved.Value.Card, table[1]!.listFightCards[^1]);
        Assert.Equal(before[giver] - 1, table[giver]!.GetNumberFightCards());
        Assert.Equal(giverPlaysAgain, table[giver]!.moreFightTurn);

        // With equal rows no seat has more than the eaten one, so nothing moves.
        var even = Table(1, 1, 1, 1);
        Assert.Null(TalaTurns.RefillFeeder(even, turn: 2, even[0]!, maxFightCards: 4));
    }
}
