/*
 * Exercises a Tiến lên match turn by turn and deal by deal: how the turn moves, when a round or
 * the match ends, which gold changes hands and who gets which cards. The turn tests lay out fixed
 * hands with Table, then call Play and Pass, which act for whichever seat m_FightTurn names and
 * move the turn on, so the order of calls decides who acts. The deal tests use seeded decks and
 * random sources, so a failing seed can be replayed. The last test joins dealing, bot play and
 * settlement over many seeds.
 */
using ChieuBai.Engine.Platform;
using ChieuBai.Game.Games.Shedding;
using ChieuBai.Game.Games.Tlmn;
using ChieuBai.Game.Tests.Games.Shedding;

namespace ChieuBai.Game.Tests.Games.Tlmn;

public class TLMNMatchFlowTests
{
    /// <summary>
    /// Hands go to the taken seats in order, so with two seats the second hand lands on seat 2, not
    /// seat 1. Give one hand per taken seat, or the index runs out. The turn is left at seat 0
    /// unless the test sets m_FightTurn.
    /// </summary>
    static TLMNMatch Table(bool fourSeats, params string[] hands)
    {
        var m = new TLMNMatch { m_Bet = 100 };
        m.SetSeats(fourSeats);
        var seats = m.TakenSeats.ToArray();
        for (var i = 0; i < seats.Length; i++)
        {
            m.Seat(seats[i]).g_ListCards = [.. Hand.Sorted(hands[i])];
            m.Seat(seats[i]).g_lGold = 100_000;
        }
        m.m_bMatchPlaying = true;
        return m;
    }

    /// <summary>
    /// Applies the cards without asking DoCheckFightCard first, so the caller must name a legal
    /// play held by the seat on turn. The returned step tells whether the round goes on, the round
    /// ended or the match ended.
    /// </summary>
    static TurnStep Play(TLMNMatch m, string cards)
    {
        m.DoPlayerFightGranted([.. Hand.Of(cards)]);
        return m.FindNextFightTurn();
    }

    /// <summary>
    /// Fails at once if the seat on turn may not pass, so a script that has slipped by a turn stops
    /// here and not at a later, less clear assertion.
    /// </summary>
    static TurnStep Pass(TLMNMatch m)
    {
        Assert.True(m.OnPlayerSkip());
        return m.FindNextFightTurn();
    }

    [Fact]
    public void Two_seats_alternate_and_a_round_ends_when_the_turn_comes_back()
    {
        var m = Table(false, "3H 9D KC", "4H 5D JS");
        Assert.Equal(TurnStep.NextTurn, Play(m, "3H"));
        Assert.Equal(2, m.m_FightTurn);
        Assert.Equal(TurnStep.NextTurn, Play(m, "4H"));
        Assert.Equal(0, m.m_FightTurn);
        // Seat 0 is the only other player, so its pass ends the round and seat 2, who played last,
        // leads the next one. An open round has nothing to pass on, which is why OnPlayerSkip then
        // returns false.
        Assert.Equal(TurnStep.RoundEnded, Pass(m));
        Assert.Equal(2, m.m_FightTurn);
        Assert.True(m.RoundOpen);
        Assert.False(m.OnPlayerSkip());
    }

    [Fact]
    public void A_round_pays_its_chops_when_all_others_pass()
    {
        var m = Table(true, "3H 4C", "2S 5D", "9H 9D 9C 9S 6C", "7C 8D");
        m.m_FightTurn = 1;
        Play(m, "2S");
        Play(m, "9H 9D 9C 9S");
        // The three passes belong to seats 3, 0 and 1 in turn. The chop is paid only at the last
        // of them: two bets for the 2 of spades, from seat 1 to seat 2.
        Pass(m);
        Pass(m);
        Assert.Equal(TurnStep.RoundEnded, Pass(m));
        Assert.Equal(2, m.m_FightTurn);
        Assert.Equal(100_000 + 2 * 100, m.Seat(2).g_lGold);
        Assert.Equal(100_000 - 2 * 100, m.Seat(1).g_lGold);
    }

    [Fact]
    public void A_seat_that_passed_comes_back_with_four_consecutive_pairs_and_must_play()
    {
        // Seat 0 holds the pairs 3 to 6 and passes on the queen. Once a 2 is on the table and
        // seats 2 and 3 have passed, the turn returns to it although it is out of the round. Its
        // four pairs beat the 2, so passing is refused.
        var m = Table(true, "3H 3D 4H 4D 5H 5D 6H 6D 9C", "2S 8C", "10C JC", "QC KC");
        m.m_FightTurn = 3;
        Play(m, "QC");
        Assert.Equal(TurnStep.NextTurn, Pass(m));
        Play(m, "2S");
        Pass(m);
        Pass(m);
        Assert.Equal(0, m.m_FightTurn);
        Assert.True(m.Seat(0).g_bMustFightFourPair);
        Assert.False(m.CanPass(0));
        Assert.Equal(TLMNMatch.FIGHT_GRANTED, m.DoCheckFightCard([.. Hand.Of("3H 3D 4H 4D 5H 5D 6H 6D")]));
    }

    [Fact]
    public void A_seat_brought_back_that_cannot_beat_the_table_may_pass()
    {
        // Here the table shows pairs 7 to 10, which the pairs 3 to 6 of seat 0 cannot beat. The
        // seat is still brought back and flagged, but CanPass allows the pass: the flag alone does
        // not force a play, or the turn would be stuck.
        var m = Table(true, "3H 3D 4H 4D 5H 5D 6H 6D 9C", "7H 7D 8H 8D 9H 9D 10H 10D 4S", "10C JC", "QC KC");
        m.m_FightTurn = 3;
        Play(m, "QC");
        Pass(m);
        Play(m, "7H 7D 8H 8D 9H 9D 10H 10D");
        Pass(m);
        Pass(m);
        Assert.Equal(0, m.m_FightTurn);
        Assert.True(m.Seat(0).g_bMustFightFourPair);
        Assert.True(m.CanPass(0));
    }

    [Fact]
    public void The_last_card_settles_the_round_chops_before_the_match()
    {
        // The four nines are the whole hand of seat 2, so playing them both chops the 2 and ends
        // the match with no passes to close the round.
        var m = Table(true, "5C 6C", "2S 3C", "9H 9D 9C 9S", "7C 8D");
        m.m_FightTurn = 1;
        Play(m, "2S");
        Assert.Equal(TurnStep.MatchEnded, Play(m, "9H 9D 9C 9S"));
        Assert.False(m.m_bMatchPlaying);
        Assert.Equal(2, m.m_Winner);
        // 200 for the chop, then one bet for each card left: two at seat 0, one at seat 1 and two
        // at seat 3. Seat 1 pays both the chop and its own card.
        Assert.Equal(100_000 + 200 + (2 + 1 + 2) * 100, m.Seat(2).g_lGold);
        Assert.Equal(100_000 - 200 - 100, m.Seat(1).g_lGold);
    }

    /// <summary>
    /// An undealt match with its own random source. The counter is the run of deals without a
    /// useful 2 that DealCard reads and updates.
    /// </summary>
    static (TLMNMatch Match, SeededRandom Random) Seated(int seed, bool fourSeats, int bet = 1000, int counter = 0)
    {
        var m = new TLMNMatch { m_Bet = bet, m_CountMatchNotCardTwo = counter };
        m.SetSeats(fourSeats);
        return (m, new SeededRandom(seed));
    }

    /// <summary>
    /// DealCard returns whether it helped. The rows stand on both sides of each limit: a count of 5
    /// is still helped and 6 is not; a bet of 10000 is helped and 20000 is not. A helped deal gives
    /// seat 0 card 1, the 2 of hearts, and clears the counter.
    /// </summary>
    [Theory]
    [InlineData(1, 1000, true)]
    [InlineData(5, 10000, true)]
    [InlineData(6, 10000, false)]
    [InlineData(1, 20000, false)]
    public void A_new_profile_is_helped_at_the_lower_stakes(int count, int bet, bool helped)
    {
        for (var seed = 0; seed < 20; seed++)
        {
            var (m, random) = Seated(seed, true, bet);
            Assert.Equal(helped, m.DealCard(() => Matches.Deck(seed), count, random));
            if (helped)
            {
                Assert.Contains((byte)1, m.Seat(0).g_ListCards);
                Assert.Equal(0, m.m_CountMatchNotCardTwo);
            }
        }
    }

    [Fact]
    public void After_two_deals_without_a_useful_2_the_deal_always_helps()
    {
        // A count of 50 is well past the new-profile limit, so only the counter of 2 can bring the
        // help here.
        var (m, random) = Seated(3, true, counter: 2);
        Assert.True(m.DealCard(() => Matches.Deck(3), 50, random));
    }

    [Fact]
    public void Only_the_2_of_spades_counts_as_no_useful_2()
    {
        var (m, _) = Seated(0, true, bet: 20000, counter: 4);
        // The 2 of spades (40) comes first and the other 2s last, so seat 0 gets 40 as its only 2.
        // The counter still rises from 4 to 5, and at this bet a high counter does not force a
        // helped deal.
        var deck = new List<byte> { 40 };
        deck.AddRange(Enumerable.Range(0, 52).Select(i => (byte)i).Where(c => c is not (1 or 14 or 27 or 40)));
        deck.AddRange([1, 14, 27]);
        m.DealCard(() => deck, 50, new SeededRandom(0));
        Assert.Contains((byte)40, m.Seat(0).g_ListCards);
        Assert.Equal(5, m.m_CountMatchNotCardTwo);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_deal_gives_whole_sorted_hands_from_one_deck(bool fourSeats)
    {
        for (var seed = 0; seed < 60; seed++)
        {
            var (m, random) = Seated(seed, fourSeats);
            // Counts 0 to 9 take in both helped and ordinary deals, so the hand checks cover both
            // ways of dealing.
            m.DealCard(() => Matches.Deck(seed), seed % 10, random);
            var all = m.TakenSeats.SelectMany(s => m.Seat(s).g_ListCards).ToList();
            Assert.Equal(all.Count, all.Distinct().Count());
            foreach (var s in m.TakenSeats)
            {
                var hand = m.Seat(s).g_ListCards;
                Assert.Equal(13, hand.Count);
                Assert.Equal(Hand.Sorted(Hand.Names(hand)), hand);
            }
        }
    }

    [Fact]
    public void The_helping_deal_gives_the_lone_bot_every_third_card_of_what_is_left()
    {
        var m = new TLMNMatch { m_Bet = 100 };
        m.SetSeats(false);
        var deck = Matches.Deck(7);
        m.ControlDealCard(deck, new SeededRandom(7));
        var human = m.Seat(0).g_ListCards;
        // Faces are the card number modulo 13, with 1 for the 2s, so this picks the 2s, 3s, 4s and
        // 5s the human did not get. They come ahead of the rest, each group in deck order.
        var low = deck.Where(c => c % 13 is >= 1 and <= 4 && !human.Contains(c));
        var rest = deck.Where(c => c % 13 is not (>= 1 and <= 4) && !human.Contains(c));
        var bots = low.Concat(rest).ToList();
        // After the human's 13 cards 39 remain, and the bot takes positions 0, 3, 6 and so on to
        // 36, as if three bots were being served in turn.
        Assert.Equal(Enumerable.Range(0, 13).Select(i => bots[3 * i]), m.Seat(2).g_ListCards);
    }

    /// <summary>Plays whole matches with bots in every seat: every match ends, no card is lost or doubled, and the
    /// gold moved sums to nothing.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Bots_play_whole_matches_to_a_settlement(bool fourSeats)
    {
        for (var seed = 0; seed < 300; seed++)
        {
            var (m, random) = Seated(seed, fourSeats, bet: 100, counter: seed % 3);
            // A large stock keeps losers away from 0. Gold stops there while the winner is still
            // paid in full, which would break the zero-sum check below.
            foreach (var s in m.TakenSeats)
                m.Seat(s).g_lGold = 1_000_000_000;
            m.DealCard(() => Matches.Deck(seed), seed % 8, random);
            m.m_bMatchPlaying = true;
            // An instant win has to be looked for before the first turn is chosen, since it
            // settles the match without any play.
            if (m.CheckFinishSpecial())
                m.DoFinishSpecial();
            else
            {
                m.m_FightTurn = m.GetFirstFightTurn(random.Next);
                Matches.PlayOut(m, $"seed {seed}");
            }
            Assert.False(m.m_bMatchPlaying);
            Assert.Equal(1_000_000_000L * m.TakenSeats.Count(), m.TakenSeats.Sum(s => m.Seat(s).g_lGold));
        }
    }
}
