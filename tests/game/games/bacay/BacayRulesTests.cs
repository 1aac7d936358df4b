/*
 * Checks the Ba Cay rules from single hands up to the settlement of a six-seat table. Hand builds
 * a seat with its points already summed, and BacayPlayer's comparisons are tested on such seats
 * before BacaySettlement uses them to move gold and choose the next banker. Seats are passed as an
 * array indexed by seat number, and the banker is given as an index into it. A TestRun is created
 * before any seat, even where the test does not use it by name, and its Role holds the gold of
 * seat 0.
 */
using ChieuBai.Game.Games.Bacay;
using ChieuBai.Game.Tests.Games.Casino;

namespace ChieuBai.Game.Tests.Games.Bacay;

public class BacayRulesTests
{
    // Card ids: suit * 13 + face, face 0 the ace; hearts 0, diamonds 1, clubs 2, spades 3.
    static byte C(int suit, int value) => (byte)(suit * 13 + value - 1);
    const int H = 0, D = 1, Cl = 2, S = 3;

    /// <summary>
    /// SumPoint has to follow the last AddCard, because the points and flags that the comparisons
    /// and the settlement read come from it. The purse of 1.000.000 is large enough that a loss is
    /// cut short only where a test lowers it.
    /// </summary>
    static BacayPlayer Hand(int seat, int stake, params byte[] cards)
    {
        var p = new BacayPlayer(seat) { goldBetMaster = stake, g_lGold = 1_000_000 };
        foreach (var c in cards) p.AddCard(c);
        p.SumPoint();
        return p;
    }

    /// <summary>
    /// Points are the last digit of the sum of the faces, with 0 counted as 10: 2 + 3 + 5 gives 10,
    /// and 9 + 9 + 9 = 27 gives 7. The ten flag needs the ace of diamonds itself, not just an ace.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 4 }, 10, false, false)]        // two, three, five of hearts
    [InlineData(new byte[] { 13, 3, 4 }, 10, false, true)]        // ace of diamonds, four, five
    [InlineData(new byte[] { 0, 3, 4 }, 10, false, false)]        // ace of hearts instead
    [InlineData(new byte[] { 8, 21, 34 }, 7, true, false)]        // three nines: a Sáp of 7
    [InlineData(new byte[] { 0, 13, 26 }, 3, true, false)]        // three aces
    [InlineData(new byte[] { 6, 8, 21 }, 5, false, false)]        // 7 + 9 + 9 = 25
    public void Points_and_flags(byte[] cards, int points, bool sap, bool tenAtdo)
    {
        _ = new TestRun();
        var p = Hand(1, 0, cards);
        Assert.Equal((points, sap, tenAtdo), (p.g_TotalPoints, p.g_bThreeOfKind, p.g_bTenAtdo));
    }

    [Fact]
    public void Card_order_puts_the_suit_before_the_rank()
    {
        Assert.True(BacayPlayer.IsCardHigherBaCayRank(C(D, 2), C(H, 1)));   // two of diamonds over ace of hearts
        Assert.True(BacayPlayer.IsCardHigherBaCayRank(C(H, 1), C(H, 9)));   // the ace is highest in its suit
        Assert.True(BacayPlayer.IsCardHigherBaCayRank(C(Cl, 2), C(S, 9)));
        Assert.False(BacayPlayer.IsCardHigherBaCayRank(C(S, 9), C(Cl, 2)));
        // Only ace to nine are in play, 36 cards. Card 13, the ace of diamonds, must beat the
        // other 35, and card 40, the two of spades, must lose to them; each is left out of its own
        // comparison.
        var deck = Enumerable.Range(0, 52).Where(c => c % 13 <= 8).Select(c => (byte)c).ToList();
        Assert.All(deck.Where(c => c != 13), c => Assert.True(BacayPlayer.IsCardHigherBaCayRank(13, c)));
        Assert.All(deck.Where(c => c != 40), c => Assert.True(BacayPlayer.IsCardHigherBaCayRank(c, 40)));
    }

    [Fact]
    public void Equal_points_go_to_the_stronger_card()
    {
        _ = new TestRun();
        var twoOfDiamonds = Hand(1, 0, C(D, 2), C(S, 2), C(Cl, 3));     // 7, best the two of diamonds
        var aceOfHearts = Hand(2, 0, C(H, 1), C(S, 3), C(H, 3));        // 1 + 3 + 3 = 7
        Assert.True(BacayPlayer.IsPointHigher(twoOfDiamonds, aceOfHearts));
        Assert.False(BacayPlayer.IsPointHigher(aceOfHearts, twoOfDiamonds));
    }

    /// <summary>
    /// The winner's hand sets the multiplier: 3 for a Sáp or a ten with the ace of diamonds, 2 for
    /// another ten, otherwise 1. Winners give up 5% of the gain as a fee, so seat 0 gets 3000 - 150
    /// = 2850 and seat 4 gets 1500 - 75 = 1425. The fees are 150 + 250 + 75 + 200 = 675. The banker
    /// moves -3000 + 500 - 5000 - 1500 - 4000 = -13000, and with no gain pays no fee.
    /// </summary>
    [Fact]
    public void Worked_example_of_a_settlement()
    {
        var run = new TestRun();
        run.Role.m_lGold = 1_000_000;
        var players = new[]
        {
            Hand(0, 1000, 13, C(H, 4), C(Cl, 5)),                  // 10 with the ace of diamonds
            Hand(1, 500, C(S, 2), C(S, 1), C(Cl, 1)),               // 4
            Hand(2, 0, C(H, 9), C(S, 5), C(Cl, 3)),                 // banker: 7, best the nine of hearts
            Hand(3, 5000, C(D, 9), C(S, 6), C(Cl, 2)),              // 7, best the nine of diamonds
            Hand(4, 500, C(H, 5), C(Cl, 5), C(S, 5)),               // Sáp of fives
            Hand(5, 2000, C(H, 8), C(S, 9), C(Cl, 3)),              // 10, best the eight of hearts
        };
        Assert.Equal(7, players[2].g_TotalPoints);
        Assert.False(players[3].g_bThreeOfKind);

        byte newMaster = BacaySettlement.FindNewMaster(players, 2);
        int fees = BacaySettlement.Settle(players, 2);

        Assert.Equal(new long[] { 2850, -500, -13000, 4750, 1425, 3800 }, players.Select(p => p.g_lGoldChange));
        Assert.Equal(675, fees);
        // Seats 0 and 5 both hold a ten; the ace of diamonds beats the eight of hearts, so seat 0
        // takes the bank.
        Assert.Equal(0, newMaster);
        Assert.Equal(1_000_000 + 2850, run.Role.m_lGold);
    }

    /// <summary>
    /// A Sáp is ranked ahead of the points: three nines count only 7 yet beat a ten. A losing seat
    /// pays the full multiple, here up to 3000, while a winning seat receives it less 5%, so a win
    /// at 2x brings 1900.
    /// </summary>
    public static TheoryData<string, byte[], byte[], int> Outcomes => new()
    {
        // banker hand, seat hand, seat's change for a stake of 1000
        { "Sáp seat beats a banker with the ace-of-diamonds ten", new byte[] { 13, 3, 4 }, new byte[] { 8, 21, 34 }, 2850 },
        { "Sáp banker beats the ace-of-diamonds ten", new byte[] { 8, 21, 34 }, new byte[] { 13, 3, 4 }, -3000 },
        { "higher Sáp beats a Sáp banker", new byte[] { 4, 17, 30 }, new byte[] { 8, 21, 34 }, 2850 },
        { "lower Sáp loses to a Sáp banker", new byte[] { 8, 21, 34 }, new byte[] { 4, 17, 30 }, -3000 },
        { "ace-of-diamonds ten banker takes 3x", new byte[] { 13, 3, 4 }, new byte[] { 40, 41, 42 }, -3000 },
        { "plain ten banker takes 2x", new byte[] { 1, 2, 4 }, new byte[] { 40, 41, 42 }, -2000 },
        { "plain ten seat wins 2x", new byte[] { 40, 41, 42 }, new byte[] { 14, 15, 17 }, 1900 },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Multipliers_and_Sap(string name, byte[] banker, byte[] seat, int change)
    {
        _ = name;
        _ = new TestRun();
        var players = Enumerable.Range(0, 6).Select(i => new BacayPlayer(i) { g_lGold = 1_000_000 }).ToArray();
        players[1] = Hand(1, 0, banker);
        players[2] = Hand(2, 1000, seat);
        // The other seats stake nothing, so whatever they hold cannot move gold; seat 0 does not
        // even get cards. Only the pair of banker 1 and seat 2 decides the result.
        foreach (var i in new[] { 3, 4, 5 }) players[i] = Hand(i, 0, (byte)(13 * 3 + 1), (byte)(13 * 2 + 1), (byte)(13 * 3 + 2));
        BacaySettlement.Settle(players, 1);
        Assert.Equal(change, players[2].g_lGoldChange);
    }

    [Theory]
    [InlineData(500, 475)]     // a net gain pays the fee
    [InlineData(-500, -500)]   // a net loss is paid in full
    [InlineData(0, 0)]
    public void Banker_fee_only_on_a_net_gain(int net, int expected)
    {
        _ = new TestRun();
        var players = Enumerable.Range(0, 6).Select(i => Hand(i, 0, 40, 41, 42)).ToArray();   // stakes of 0
        players[0] = Hand(0, 0, 1, 2, 3);                                                     // banker, 9 points
        // Both hands count 9 like the banker's, so the suit decides. The banker's hearts beat the
        // spades and win the stake, 500 less 25 = 475, but lose to the diamonds and pay 500.
        // Stakes cannot be negative, so the sign of the net only picks the hand.
        players[1] = Hand(1, Math.Abs(net), net > 0 ? [40, 41, 42] : [14, 15, 16]);
        BacaySettlement.Settle(players, 0);
        Assert.Equal(expected, players[0].g_lGoldChange);
    }

    [Fact]
    public void A_loss_beyond_the_purse_leaves_zero_but_counts_in_full()
    {
        _ = new TestRun();
        var banker = Hand(1, 0, 1, 2, 4);          // ten
        var seat = Hand(2, 5000, 40, 41, 42);       // 9
        // A plain ten takes twice the stake, 10000, from a purse of 3000. The purse stops at 0,
        // but the recorded change stays -10000.
        seat.g_lGold = 3000;
        var players = new[] { Hand(0, 0, 44, 45, 46), banker, seat, Hand(3, 0, 44, 45, 47), Hand(4, 0, 44, 46, 47), Hand(5, 0, 45, 46, 47) };
        BacaySettlement.Settle(players, 1);
        Assert.Equal((0L, -10000L), (seat.g_lGold, seat.g_lGoldChange));
    }

    [Fact]
    public void Bank_goes_to_the_strongest_ten_unless_the_banker_holds_it()
    {
        _ = new TestRun();
        BacayPlayer[] Table(params byte[][] hands) => hands.Select((h, i) => Hand(i, 0, h)).ToArray();
        byte[] none = [40, 41, 42], tenHearts = [1, 2, 4], tenDiamonds = [14, 15, 17];
        Assert.Equal(BacaySettlement.NO_MASTER, BacaySettlement.FindNewMaster(Table(none, none, none, none, none, none), 3));
        Assert.Equal(BacaySettlement.NO_MASTER, BacaySettlement.FindNewMaster(Table(none, none, none, tenHearts, none, none), 3));
        Assert.Equal(4, BacaySettlement.FindNewMaster(Table(none, tenHearts, none, none, tenDiamonds, none), 3));
        // The strongest ten is looked for among all seats, the banker's included. When the banker
        // holds it, NO_MASTER comes back even though seat 1 has a ten as well.
        Assert.Equal(BacaySettlement.NO_MASTER, BacaySettlement.FindNewMaster(Table(none, tenHearts, none, tenDiamonds, none, none), 3));
    }
}
