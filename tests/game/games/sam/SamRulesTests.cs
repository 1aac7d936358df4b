/*
 * Checks the rules of SamMatch: which plays are allowed, which ten-card hands win at once, and
 * what every seat pays or receives at the end. Table puts cards on the table for judging one play,
 * while Seated gives out fixed hands and gold so that a test can set the turn and settle. Plays go
 * in through DoPlayerFightGranted, and FindNextFightTurn must follow each one, since it moves the
 * turn and reports the end of the match. Changes then reads the gold moved per seat, and Words
 * gives the texts and marks shown for the same endings.
 */
using ChieuBai.Game.Games.Sam;
using ChieuBai.Game.Games.Shedding;
using ChieuBai.Game.Tests.Games.Shedding;
using static ChieuBai.Game.Games.Sam.SamMatch;
using static ChieuBai.Game.Games.Shedding.SheddingMatch<ChieuBai.Game.Games.Sam.SamPlayer, ChieuBai.Game.Games.Sam.SamCardSet>;

namespace ChieuBai.Game.Tests.Games.Sam;

public class SamRulesTests
{
    static SamMatch Table(string onTable)
    {
        var match = new SamMatch();
        Matches.Face(match, onTable);
        return match;
    }

    /// <summary>
    /// An empty table accepts any valid set. The Ace and 2 are low in A-2-3 and the Ace is high in
    /// 10-J-Q-K-A, but a straight cannot run past the Ace into a 2. Equal ranks never beat each
    /// other, so 9H fails on 9S. A four beats one 2 but not a pair of 2s or a lone 9.
    /// </summary>
    [Theory]
    [InlineData("", "AH 2D 3C", FIGHT_GRANTED, -1)]
    [InlineData("", "2H 3D 4C 5S", FIGHT_GRANTED, -1)]
    [InlineData("", "10H JD QC KS AH", FIGHT_GRANTED, -1)]
    [InlineData("", "KH AD 2C", FAILED_SET_INVALID, -1)]
    [InlineData("", "QH KD AC 2S", FAILED_SET_INVALID, -1)]
    [InlineData("", "3H 4D 4C 5S", FAILED_SET_INVALID, -1)]
    [InlineData("", "3H 3D 4H 4D 5H 5D", FAILED_SET_INVALID, -1)]
    [InlineData("AH 2D 3C", "2H 3D 4C", FIGHT_GRANTED, -1)]
    [InlineData("2H 3D 4C", "4H 5D 6C", FIGHT_GRANTED, -1)]
    [InlineData("JH QD KC", "QH KD AC", FIGHT_GRANTED, -1)]
    [InlineData("3H 4D 5C", "AH 2D 3C", FAILED_NOT_BIGGER, -1)]
    [InlineData("9S", "9H", FAILED_NOT_BIGGER, -1)]
    [InlineData("2S", "2H", FAILED_NOT_BIGGER, -1)]
    [InlineData("9S 9C", "9H 9D", FAILED_NOT_BIGGER, -1)]
    [InlineData("8S 8C", "9H 9D", FIGHT_GRANTED, -1)]
    [InlineData("2H", "3H 3D 3C 3S", FIGHT_GRANTED, BLOCK_TWO_BY_FOUR_KIND)]
    [InlineData("2H 2S", "3H 3D 3C 3S", FAILED_NOT_SAME_TYPE, -1)]
    [InlineData("4H 4D 4C 4S", "5H 5D 5C 5S", FIGHT_GRANTED, BLOCK_FOUR_KIND_BY_FOUR_KIND)]
    [InlineData("5H 5D 5C 5S", "4H 4D 4C 4S", FAILED_NOT_BIGGER, BLOCK_FOUR_KIND_BY_FOUR_KIND)]
    [InlineData("4H 4D 4C 4S", "5H 6H 7H 8H", FAILED_NOT_SAME_TYPE, -1)]
    [InlineData("5H 6H 7H 8H", "4H 4D 4C 4S", FAILED_NOT_SAME_TYPE, -1)]
    [InlineData("9S", "3H 3D 3C 3S", FAILED_NOT_SAME_TYPE, -1)]
    public void Plays_are_judged_by_rank_alone(string onTable, string play, int expected, int block)
    {
        var match = Table(onTable);
        Assert.Equal(expected, match.DoCheckFightCard([.. Hand.Of(play)]));
        // The block state is set by the check itself, even when the play is refused: a four of 4s
        // on a four of 5s is not bigger, yet it leaves the four-on-four state. A value of -1 means
        // no block.
        Assert.Equal(block, match.m_PenaltyBlockState);
    }

    /// <summary>
    /// Four hands make a four-seat table and any other number a two-seat one. The playing flag is
    /// set by hand because no cards are dealt through the match.
    /// </summary>
    static SamMatch Seated(int bet, params string[] hands)
    {
        var m = new SamMatch { m_Bet = bet };
        m.SetSeats(hands.Length == 4);
        var seats = m.TakenSeats.ToArray();
        for (var i = 0; i < seats.Length; i++)
        {
            m.Seat(seats[i]).g_ListCards = [.. Hand.Sorted(hands[i])];
            m.Seat(seats[i]).g_lGold = 1_000_000;
        }
        m.m_bMatchPlaying = true;
        return m;
    }

    /// <summary>
    /// Gold changes in the order of TakenSeats, so at a four-seat table the index is the seat
    /// number.
    /// </summary>
    static long[] Changes(SamMatch m) => [.. m.TakenSeats.Select(s => m.Seat(s).g_lGoldChange)];

    /// <summary>
    /// A filler hand with no pair, no 2, both colours and gaps at 4 and 7, so it cannot win at once
    /// itself.
    /// </summary>
    const string Plain = "3C 5S 6C 8C 9D 10C JC QS KS AD";

    /// <summary>
    /// In the first row seat 1 holds four 2s, but the all-red hand in seat 3 wins, so one colour
    /// ranks higher. Five red pairs likewise count as one colour, and changing 3D to 3S makes them
    /// the five-pair win. A ten-card straight may end in A-2, although such a straight is invalid
    /// as an ordinary play.
    /// </summary>
    [Theory]
    [InlineData(new[] { Plain, "2H 2D 2C 2S 3H 5D 7C 9S JH KD", Plain, "AH 3H 5H 7H 9H JH KH AD 3D 5D" }, 3, FINISH_DONG_HOA)]
    [InlineData(new[] { "2H 2D 2C 2S 3H 5D 7C 9S JH KD", Plain, Plain, Plain }, 0, FINISH_BON_HAI)]
    [InlineData(new[] { Plain, "6H 7D 8C 9S 10H JD QC KS AH 2D", Plain, Plain }, 1, FINISH_SANH_RONG)]
    [InlineData(new[] { Plain, Plain, "AH 2D 3C 4S 5H 6D 7C 8S 9H 10D", Plain }, 2, FINISH_SANH_RONG)]
    [InlineData(new[] { Plain, Plain, Plain, "3H 3D 4H 4D 5H 5D 6H 6D 7H 7D" }, 3, FINISH_DONG_HOA)]
    [InlineData(new[] { Plain, Plain, Plain, "3H 3S 4H 4D 5H 5D 6H 6D 7H 7D" }, 3, FINISH_NAM_THONG)]
    [InlineData(new[] { "3H 3D 3C 7H 7D 7C 9H 9D 9S KS", Plain, Plain, Plain }, 0, FINISH_BA_XAM)]
    public void Instant_wins_of_ten_cards(string[] hands, int winner, int kind)
    {
        var m = Seated(100, hands);
        Assert.True(m.CheckFinishSpecial());
        Assert.Equal((winner, kind), (m.m_WinnerSpecial, m.m_WinnerType));
    }

    [Fact]
    public void Three_triples_with_a_fourth_card_of_one_are_no_instant_win()
    {
        // The fourth 9 turns the third triple into a four, which leaves only two triples.
        var m = Seated(100, "3H 3D 3C 7H 7D 7C 9H 9D 9S 9C", Plain, Plain, Plain);
        Assert.False(m.CheckFinishSpecial());
    }

    [Fact]
    public void An_instant_win_charges_20_bets_and_15_for_each_2_and_a_four()
    {
        // At a bet of 1,000 each loser pays 20,000. Seat 1 also holds three 2s and a four of 6s,
        // four charges of 15 bets, so it pays 20,000 + 60,000 = 80,000.
        var m = Seated(1000, "3H 3D 3C 7H 7D 7C 9H 9D 9S KS", "2H 2D 2C 6H 6D 6C 6S 8S 10S JS", Plain, Plain);
        Assert.True(m.CheckFinishSpecial());
        m.DoFinishSpecial();
        Assert.Equal([80_000 + 20_000 + 20_000, -80_000, -20_000, -20_000], Changes(m));
    }

    /// <summary>
    /// Each log entry is a set of cards and the seat that played it. A 2 beaten by a higher-placed
    /// 2 costs nothing, since no four was used. When a second four beats the first, the charges add
    /// up to 30 bets, which is 15,000 at a bet of 500.
    /// </summary>
    [Theory]
    [InlineData(new[] { "2S:1", "9H 9D 9C 9S:2" }, 2, 1, 15)]
    [InlineData(new[] { "2S:1", "2H:2" }, -1, -1, 0)]
    [InlineData(new[] { "2S:1", "9H 9D 9C 9S:2", "JH JD JC JS:3" }, 3, 2, 30)]
    public void Every_logged_2_or_four_costs_15_bets(string[] log, int winner, int payer, int factor)
    {
        var m = Seated(500, "3C", "4C", "5C", "6C");
        // Stays 0 when the event is not raised, which is what the row with two 2s expects.
        long paid = 0;
        m.ChopPaid += (w, p, amount) => (winner, payer, paid) = (w, p, amount);
        Matches.Play(m, log);
        m.DoCalculateBlockResult();
        Assert.Equal(factor * 500L, paid);
    }

    /// <summary>
    /// Leftover hands for settling. The first has three cards; the second still has all ten, one of
    /// them a 2; the third has five, including a four of 8s.
    /// </summary>
    const string ThreeLeft = "3H 4D 5C";
    const string TenLeftOneTwo = "3S 4S 6S 7S 8S 9C 10C JC QD 2S";
    const string FiveLeftFour = "8H 8D 8C 8S 9H";

    [Fact]
    public void Losers_pay_for_cards_2s_fours_and_a_hand_never_played()
    {
        var m = Seated(100, "", ThreeLeft, TenLeftOneTwo, FiveLeftFour);
        m.m_FightTurn = 0;
        m.m_CurSingleCardOnTable = Hand.Card("KD");
        m.DoFinishMatch();
        // In bets: three cards cost 3; a hand never played costs 20 plus 15 for its 2; five cards
        // cost 5 plus 15 for the four. The winner receives the sum, 58 bets.
        Assert.Equal([5800, -300, -3500, -2000], Changes(m));
    }

    [Fact]
    public void Going_out_on_a_2_pays_the_others_for_the_cards_they_played()
    {
        var m = Seated(100, "", ThreeLeft, TenLeftOneTwo, FiveLeftFour);
        m.m_FightTurn = 0;
        m.m_CurSingleCardOnTable = Hand.Card("2D");
        m.DoFinishMatch();
        // Each seat gets one bet per card it has played: ten less three is 7, ten less ten is 0,
        // ten less five is 5. The seat that went out on the 2 pays all 12.
        Assert.Equal([-1200, 700, 0, 500], Changes(m));
        // The others are paid, not charged, so none of their 2s or fours is marked as caught.
        Assert.All(new[] { 1, 2, 3 }, s => Assert.Empty(m.Seat(s).g_ListCardMarks));
    }

    /// <summary>
    /// Seat 1 passes on the 7H. Holding AS it could have beaten that card, so it pays. With 6S as
    /// its highest it could not, and the charge moves to seat 2, which held a 2 but played 8S.
    /// </summary>
    [Theory]
    [InlineData("AS", 1)]
    [InlineData("6S", 2)]
    public void The_first_seat_that_could_have_stopped_a_BAO_1_pays_for_everyone(string highest, int payer)
    {
        var m = Seated(100, "7H KD", ThreeLeft.Replace("5C", highest), TenLeftOneTwo.Replace("2S", "QS"), FiveLeftFour);
        m.Seat(2).g_ListCards.Remove(Hand.Card("QS"));
        m.Seat(2).g_ListCards.Add(Hand.Card("2S"));
        string? announced = null;
        m.Announce = (seat, text) => announced = $"{seat}:{text}";
        m.m_FightTurn = 0;
        m.DoPlayerFightGranted([Hand.Card("7H")]);
        Assert.Equal("0:BÁO 1", announced);
        // Seat 1 has the turn after this call and passes, so the round goes on with seats 2 and 3
        // and then returns to seat 0, whose King is its last card.
        m.FindNextFightTurn();
        Assert.True(m.OnPlayerSkip());
        m.FindNextFightTurn();
        m.DoPlayerFightGranted([Hand.Card("8S")]);
        m.FindNextFightTurn();
        m.DoPlayerFightGranted([Hand.Card("9H")]);
        m.FindNextFightTurn();
        m.DoPlayerFightGranted([Hand.Card("KD")]);
        Assert.Equal(TurnStep.MatchEnded, m.FindNextFightTurn());
        var changes = Changes(m);
        Assert.True(m.Seat(payer).g_bPenaltyByOne);
        // The payer carries the whole amount the winner receives, and the other two seats neither
        // pay nor gain.
        Assert.Equal(-changes[0], changes[payer]);
        Assert.Equal(0, changes.Sum());
        Assert.Equal(2, changes.Count(c => c == 0));
    }

    [Fact]
    public void A_BAO_1_on_a_pair_brings_no_penalty()
    {
        var m = Seated(100, "7H 7D KD", "3H 4D AS", "5C", "6C");
        m.m_FightTurn = 0;
        m.DoPlayerFightGranted([.. Hand.Of("7H 7D")]);
        Assert.True(m.Seat(0).g_bNotifyOne);
        // The value 255 stands for no card: the last card is announced, but a pair leaves no
        // single card to judge the others by, so no payer is found even though seat 1 holds an
        // Ace.
        Assert.Equal(255, m.m_CardCheckPenaltyOne);
        Assert.Equal(-1, m.DoFindPlayerPenaltyByOne());
    }

    [Fact]
    public void An_answer_that_leaves_one_card_announces_nothing()
    {
        var m = Seated(100, "9H KD", "3H 4D 5C", "6H", "7H");
        string? announced = null;
        m.Announce = (seat, text) => announced = text;
        m.m_FightTurn = 3;
        m.DoPlayerFightGranted([Hand.Card("7H")]);
        m.FindNextFightTurn();
        m.DoPlayerFightGranted([Hand.Card("9H")]);
        Assert.Null(announced);
        Assert.False(m.Seat(0).g_bNotifyOne);
    }

    /// <summary>
    /// Each opponent pays 20 bets, 40,000 at a bet of 2,000. One opponent gives the declarer 40,000
    /// and three give 120,000.
    /// </summary>
    [Theory]
    [InlineData(false, 2000, 40_000, -40_000)]
    [InlineData(true, 2000, 120_000, -40_000)]
    public void A_declarer_who_goes_out_takes_20_bets_from_each(bool fourSeats, int bet, long declarer, long other)
    {
        var m = fourSeats ? Seated(bet, "9H", "3H", "4H", "5H") : Seated(bet, "9H", "3H");
        m.m_PlayerIdNotifySam = 0;
        m.m_MatchMode = MATCH_NOTIFY_SAM;
        m.m_FightTurn = 0;
        bool? notified = null;
        // Only the last argument is kept, which is true here because the declarer won.
        m.HandleGameSam = (_, _, _, _, winNotify) => notified = winNotify;
        m.DoPlayerFightGranted([Hand.Card("9H")]);
        Assert.Equal(TurnStep.MatchEnded, m.FindNextFightTurn());
        Assert.Equal(declarer, m.Seat(0).g_lGoldChange);
        Assert.All(m.TakenSeats.Skip(1), s => Assert.Equal(other, m.Seat(s).g_lGoldChange));
        Assert.True(notified);
        Assert.Equal(0, m.m_Winner);
    }

    [Fact]
    public void A_declarer_beaten_once_loses_and_the_last_winner_stays()
    {
        var m = Seated(100, "9H 3D", "10H 4C", "3H", "5H");
        m.m_Winner = 3;
        m.m_PlayerIdNotifySam = 0;
        m.m_MatchMode = MATCH_NOTIFY_SAM;
        var reported = false;
        m.HandleGameSam = (_, _, _, _, _) => reported = true;
        m.m_FightTurn = 0;
        m.DoPlayerFightGranted([Hand.Card("9H")]);
        m.FindNextFightTurn();
        m.DoPlayerFightGranted([Hand.Card("10H")]);
        // The match ends as soon as the declarer's 9 is beaten, although seats 0 and 1 still hold
        // a card. The declarer pays 20 bets to each of three opponents, and m_Winner stays at seat
        // 3.
        Assert.Equal(TurnStep.MatchEnded, m.FindNextFightTurn());
        Assert.Equal([-6000, 2000, 2000, 2000], Changes(m));
        Assert.Equal(3, m.m_Winner);
        Assert.False(reported);
    }

    [Fact]
    public void A_declarer_going_out_on_2s_loses()
    {
        var m = Seated(100, "2H 2D", "3H", "4H", "5H");
        m.m_PlayerIdNotifySam = 0;
        m.m_MatchMode = MATCH_NOTIFY_SAM;
        m.m_FightTurn = 0;
        m.DoPlayerFightGranted([.. Hand.Of("2H 2D")]);
        m.FindNextFightTurn();
        // The declarer has no cards left, yet the result is the same as being beaten: 20 bets to
        // each opponent.
        Assert.Equal([-6000, 2000, 2000, 2000], Changes(m));
    }

    /// <summary>Settles one kind of ending and gives each seat's word over its seat and on its board row, whether
    /// the row shows its cards, and its portrait's mark: p plain, w gilded with the badge, l grey.</summary>
    static (string Over, string Board, bool Cards, char Mark)[] Words(string ending)
    {
        SamMatch m;
        switch (ending)
        {
            case "instant":
                m = Seated(100, "3H 3D 3C 7H 7D 7C 9H 9D 9S KS", Plain, Plain, Plain);
                Assert.True(m.CheckFinishSpecial());
                m.DoFinishSpecial();
                break;
            case "twos":
                m = Seated(100, "", ThreeLeft, TenLeftOneTwo, FiveLeftFour);
                m.m_FightTurn = 0;
                m.m_CurSingleCardOnTable = Hand.Card("2D");
                m.DoFinishMatch();
                break;
            // Sets up the end of a last-card penalty without playing it out: seat 0 has announced
            // one card on 7H and gone out with KD, while seat 1 passed although it holds AS.
            case "penalty":
                m = Seated(100, "", ThreeLeft.Replace("5C", "AS"), TenLeftOneTwo, FiveLeftFour);
                m.m_FightTurn = 0;
                m.Seat(0).g_bNotifyOne = true;
                m.m_CardCheckPenaltyOne = Hand.Card("7H");
                m.Seat(1).g_LastCardFight = SamPlayer.LAST_PASS;
                m.m_CurSingleCardOnTable = Hand.Card("KD");
                m.DoFinishMatch();
                break;
            // Covers both declared endings. For "declared" the 9H is removed first, so 3D is the
            // last card and seat 0 goes out. For "beaten" the 9H stays, and seat 1's 10H ends the
            // match.
            default:
                m = Seated(100, "3D 9H", "10H 4C", "3H", "5H");
                m.m_PlayerIdNotifySam = 0;
                m.m_MatchMode = MATCH_NOTIFY_SAM;
                m.m_FightTurn = 0;
                if (ending == "declared")
                    m.Seat(0).g_ListCards.Remove(Hand.Card("9H"));
                m.DoPlayerFightGranted([Hand.Card("3D")]);
                m.FindNextFightTurn();
                if (ending == "beaten")
                {
                    m.DoPlayerFightGranted([Hand.Card("10H")]);
                    Assert.Equal(TurnStep.MatchEnded, m.FindNextFightTurn());
                }
                break;
        }
        return [.. m.TakenSeats.Select(s => (SamWords.Result(m, s), SamWords.Board(m, s), SamWords.BoardShowsCards(m, s),
            SamWords.BoardMark(m, s) switch
            {
                ("frame_thang", true) => 'w',
                ("effect_thua", false) => 'l',
                var plain when plain == BoardMark.Plain => 'p',
                var other => throw new InvalidOperationException($"unexpected mark {other}"),
            }))];
    }

    /// <summary>
    /// The word over a seat can say more than its board row: THUA CÓNG and THUA SÂM both become
    /// THUA on the board. Seats whose gold does not change have no word, such as seat 2 in "twos",
    /// which had played no cards, and the two seats spared in "penalty".
    /// </summary>
    [Theory]
    [InlineData("instant", new[] { "THẮNG", "THUA CÓNG", "THUA CÓNG", "THUA CÓNG" }, new[] { "THẮNG", "THUA", "THUA", "THUA" }, new[] { false, true, true, true }, "plll")]
    [InlineData("twos", new[] { "THUA", "THẮNG", "", "THẮNG" }, new[] { "THUA", "THẮNG", "", "THẮNG" }, new[] { true, false, true, false }, "lppw")]
    [InlineData("penalty", new[] { "THẮNG", "ĐỀN LÀNG", "", "" }, new[] { "THẮNG", "ĐỀN LÀNG", "", "" }, new[] { false, true, true, true }, "plpp")]
    [InlineData("declared", new[] { "THẮNG SÂM", "THUA", "THUA", "THUA" }, new[] { "THẮNG SÂM", "THUA", "THUA", "THUA" }, new[] { false, true, true, true }, "plll")]
    [InlineData("beaten", new[] { "THUA SÂM", "THẮNG", "THẮNG", "THẮNG" }, new[] { "THUA", "THẮNG", "THẮNG", "THẮNG" }, new[] { true, false, false, false }, "lwwp")]
    public void The_words_over_the_seats_and_the_rows_of_the_board(string ending, string[] over, string[] board, bool[] cards, string marks)
    {
        var words = Words(ending);
        Assert.Equal(over, words.Select(w => w.Over));
        Assert.Equal(board, words.Select(w => w.Board));
        Assert.Equal(cards, words.Select(w => w.Cards));
        // The marks are joined in seat order, so the first letter belongs to seat 0.
        Assert.Equal(marks, string.Concat(words.Select(w => w.Mark)));
    }
}
