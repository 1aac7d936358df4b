/*
 * Checks how a SamMatch runs from the deal through the declaration window to settlement, with
 * seeded random sources so that each run repeats. OpenNotifySam opens the window and StepNotifySam
 * advances its clock; it closes on a declaration, after every seat has decided, or when the time
 * is up. The turn then goes to the declarer, or else to m_Winner. Dealt sets up fixed hands for
 * the window tests, while the last test deals real decks and plays them to the end.
 */
using ChieuBai.Engine.Platform;
using ChieuBai.Game.Games.Sam;
using ChieuBai.Game.Games.Shedding;
using ChieuBai.Game.Tests.Games.Shedding;

namespace ChieuBai.Game.Tests.Games.Sam;

public class SamMatchFlowTests
{
    /// <summary>
    /// Hands are given out in the order of TakenSeats, the human's first. There must be at least
    /// one hand per taken seat: four when fourSeats is true, two otherwise.
    /// </summary>
    static SamMatch Dealt(bool fourSeats, string human, params string[] bots)
    {
        var m = new SamMatch { m_Bet = 100 };
        m.SetSeats(fourSeats);
        string[] hands = [human, .. bots];
        var seats = m.TakenSeats.ToArray();
        for (var i = 0; i < seats.Length; i++)
            m.Seat(seats[i]).g_ListCards = [.. Hand.Sorted(hands[i])];
        return m;
    }

    /// <summary>
    /// Five pairs, a hand the bot logic does not declare.
    /// </summary>
    const string Weak = "3H 3D 7C 7S 9H 9D JC JS KH KD";
    /// <summary>
    /// Ten cards in one straight from 3 to Queen, which the bot logic does declare.
    /// </summary>
    const string Declarer = "3S 4D 5C 6S 7H 8D 9C 10S JH QD";

    [Fact]
    public void Without_a_declaration_every_bot_decides_and_the_window_closes_after_ten_seconds()
    {
        var m = Dealt(true, Weak, Weak, Weak, Weak);
        m.m_Winner = 2;
        var said = new List<string>();
        m.Announce = (seat, text) => said.Add($"{seat}:{text}");
        m.OpenNotifySam(new SeededRandom(1));
        var t = 0f;
        // The limit of 20 seconds makes a window that never closes fail the range check instead of
        // hanging the test.
        while (m.m_bNotifyWindowOpen && t < 20)
        {
            m.StepNotifySam(1 / 60f);
            t += 1 / 60f;
        }
        Assert.InRange(t, 9.9f, 10.1f);
        // Sorted before comparing, because the bots decide at random moments. Seat 0 is the human,
        // who has said nothing.
        Assert.Equal(["1:HỦY SÂM", "2:HỦY SÂM", "3:HỦY SÂM"], said.Order());
        Assert.Equal(2, m.m_FightTurn);
        Assert.Equal(SamMatch.MATCH_NORMAL, m.m_MatchMode);
    }

    [Fact]
    public void After_the_human_cancels_the_bots_decide_within_two_seconds_and_the_window_closes()
    {
        var m = Dealt(false, Weak, Weak);
        m.OpenNotifySam(new SeededRandom(2));
        m.StepNotifySam(0.5f);
        Assert.True(m.OnCancelSam(new SeededRandom(3)));
        // Time is counted from the cancel, leaving out the half second already stepped.
        var t = 0f;
        while (m.m_bNotifyWindowOpen)
        {
            m.StepNotifySam(1 / 60f);
            t += 1 / 60f;
        }
        Assert.InRange(t, 0.9f, 2f);
    }

    [Fact]
    public void A_bot_declaration_closes_the_window_and_the_declarer_leads()
    {
        var m = Dealt(true, Weak, Weak, Declarer, Declarer);
        m.OpenNotifySam(new SeededRandom(4));
        // Set after the window opens, so all three bots decide at the same moment. Seats 2 and 3
        // both hold a declaring hand; seat 2 comes first and closes the window, so seat 3 is never
        // marked as having declared.
        foreach (var s in new[] { 1, 2, 3 })
            m.Seat(s).g_fTimeNotifySam = 6f;
        while (m.m_bNotifyWindowOpen)
            m.StepNotifySam(1 / 60f);
        Assert.Equal((2, 2, SamMatch.MATCH_NOTIFY_SAM), (m.m_PlayerIdNotifySam, m.m_FightTurn, m.m_MatchMode));
        Assert.False(m.Seat(3).g_bNotifiedSam);
    }

    [Fact]
    public void The_human_may_declare_any_hand_but_only_once_in_the_window()
    {
        var m = Dealt(true, Weak, Weak, Weak, Weak);
        // Refused because the window has not been opened yet.
        Assert.False(m.OnNotifySam());
        m.OpenNotifySam(new SeededRandom(5));
        Assert.True(m.OnNotifySam());
        Assert.False(m.OnCancelSam(new SeededRandom(5)));
        Assert.Equal((0, 0), (m.m_PlayerIdNotifySam, m.m_FightTurn));
    }

    /// <summary>
    /// Help needs both a low deal count and a low stake: count 5 at 10,000 still gets it, while
    /// count 6 at the same stake or a stake of 20,000 does not.
    /// </summary>
    [Theory]
    [InlineData(1, 1000, true)]
    [InlineData(5, 10000, true)]
    [InlineData(6, 10000, false)]
    [InlineData(2, 20000, false)]
    public void A_new_profile_is_helped_with_two_2s_at_the_lower_stakes(int count, int bet, bool helped)
    {
        // Twenty different decks, so that exactly two 2s must come out however many the deal
        // itself gave the human.
        for (var seed = 0; seed < 20; seed++)
        {
            var m = new SamMatch { m_Bet = bet };
            m.SetSeats(true);
            Assert.Equal(helped, m.DealCard(() => Matches.Deck(seed), count, new SeededRandom(seed)));
            if (helped)
                Assert.Equal(2, m.Seat(0).g_ListCards.Count(Cards.IsTwo));
        }
    }

    [Fact]
    public void Holding_only_the_2_of_spades_resets_the_count_of_deals_without_a_2()
    {
        var m = new SamMatch { m_Bet = 20000, m_CountMatchNotCardTwo = 3 };
        m.SetSeats(true);
        // Card 40, the 2 of spades, is on top and the other three 2s are at the bottom. Four hands
        // of ten use 40 of the 52 cards, so those three are never dealt. The stake and count also
        // rule out the help for new profiles, which would add 2s.
        var deck = new List<byte> { 40 };
        deck.AddRange(Enumerable.Range(0, 52).Select(i => (byte)i).Where(c => c is not (1 or 14 or 27 or 40)));
        deck.AddRange([1, 14, 27]);
        m.DealCard(() => deck, 50, new SeededRandom(0));
        Assert.Equal(0, m.m_CountMatchNotCardTwo);
    }

    /// <summary>Plays whole matches with bots in every seat, through the declaration window: every match ends, no
    /// card is lost or doubled, and the gold moved sums to nothing.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Bots_play_whole_matches_to_a_settlement(bool fourSeats)
    {
        var endings = new HashSet<string>();
        for (var seed = 0; seed < 400; seed++)
        {
            var random = new SeededRandom(seed);
            var m = new SamMatch { m_Bet = 100, m_CountMatchNotCardTwo = seed % 3 };
            m.SetSeats(fourSeats);
            // Ties the match's own random choices to the seed, so a failing seed can be played
            // again.
            m.NextRandom = random.Next;
            foreach (var s in m.TakenSeats)
                m.Seat(s).g_lGold = 1_000_000_000;
            m.DealCard(() => Matches.Deck(seed), seed % 8, random);
            m.m_bMatchPlaying = true;
            if (m.CheckFinishSpecial())
            {
                m.DoFinishSpecial();
                endings.Add("instant");
            }
            else
            {
                m.OpenNotifySam(random);
                // On every fifth seed the human declares whatever it holds, which closes the
                // window at once; on the others the bots decide until it closes.
                if (seed % 5 == 0)
                    m.OnNotifySam();
                while (m.m_bNotifyWindowOpen)
                    m.StepNotifySam(0.1f);
                // On half the seeds the human passes whenever it may, as a careless player would.
                Matches.PlayOut(m, $"seed {seed}", () => seed % 2 == 0);
                // A declared match is sorted by the sign of the declarer's gold change. The other
                // matches count as a penalty if one seat had to pay for everyone.
                endings.Add(m.m_MatchMode == SamMatch.MATCH_NOTIFY_SAM
                    ? m.Seat(m.m_PlayerIdNotifySam).g_lGoldChange > 0 ? "declared won" : "declared lost"
                    : m.TakenSeats.Any(s => m.Seat(s).g_bPenaltyByOne) ? "penalty" : "normal");
            }
            Assert.False(m.m_bMatchPlaying);
            // Each seat began with 1,000,000,000, so an unchanged total shows that gold only moved
            // between seats.
            Assert.Equal(1_000_000_000L * m.TakenSeats.Count(), m.TakenSeats.Sum(s => m.Seat(s).g_lGold));
        }
        // The instant ending is left out of the required set, so the test does not depend on one
        // of these seeds dealing such a hand.
        Assert.Superset(new HashSet<string> { "normal", "penalty", "declared won", "declared lost" }, endings);
    }
}
