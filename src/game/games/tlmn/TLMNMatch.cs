/*
 * Decides which plays are legal, what they cost and when the match ends, while SheddingMatch runs
 * the turns and calls the overrides here. DoCheckFightCard recognises a selection and compares it
 * with the table, and ChopClass singles out bombs that may cross types. LogPlay records 2s and
 * bombs, from which ChopAmount prices a chop, and it sets the flag that TakesTurnBack reads to
 * return a passed seat to the round. A match ends either through CheckFinishSpecial after the deal
 * or through FinishOnEmptyHand, and both price trapped cards with TrappedLoss.
 */
using ChieuBai.Engine.Platform;
using ChieuBai.Game.Games.Shedding;

namespace ChieuBai.Game.Games.Tlmn;

/// <summary>The rules of one Tiến lên miền Nam table: plays and chops, the four-pairs re-entry, instant wins and
/// settlement.</summary>
public sealed class TLMNMatch() : SheddingMatch<TLMNPlayer, TLMNCardSet>("tlmn_")
{
    /// <summary>
    /// Each name reads as what lay on the table BY the bomb that chopped it. ChopClass returns
    /// these values and DoCheckFightCard keeps them in m_PenaltyBlockState, where -1 means no chop.
    /// </summary>
    public const int BLOCK_TWO_BY_FOUR_KIND = 1;
    public const int BLOCK_PAIR_OF_TWO_BY_FOUR_OF_KIND = 2;
    public const int BLOCK_THREE_PAIR_SPECIAL_BY_FOUR_KIND = 3;
    public const int BLOCK_FOUR_KIND_BY_FOUR_KIND = 4;
    public const int BLOCK_TWO_BY_SPECIAL_THREE_PAIRS = 5;
    public const int BLOCK_THREE_PAIR_SPECIAL_BY_THREE_PAIR = 6;
    public const int BLOCK_TWO_BY_FOUR_PAIR = 7;
    public const int BLOCK_PAIR_OF_TWO_BY_FOUR_PAIR = 8;
    public const int BLOCK_FOUR_KIND_BY_FOUR_PAIR = 9;
    public const int BLOCK_THREE_PAIR_SPECIAL_BY_FOUR_PAIR = 10;
    public const int BLOCK_FOUR_PAIR_SPECIAL_BY_FOUR_PAIR = 11;

    /// <summary>
    /// Log kinds, used together with the inherited SPECIAL_SET_CARD_TWO and
    /// SPECIAL_SET_FOUR_OF_KIND. ChopAmount prices by them, so a new kind is worth 0 until it gets
    /// a case there.
    /// </summary>
    public const int SPECIAL_SET_THREE_PAIRS = 1;
    public const int SPECIAL_SET_FOUR_PAIRS = 3;
    public const int SPECIAL_SET_PAIR_OF_TWO = 4;

    public const int FINISH_SANH_RONG = 1;
    public const int FINISH_NAM_THONG = 2;
    public const int FINISH_BON_HAI = 3;
    public const int FINISH_SAU_DOI = 4;

    public const int MAX_CARD_PER_PLAYER = 13;

    public readonly TLMNAnalyser m_Analyser = new();
    public readonly TLMNAIFight m_AIFight = new();

    /// <summary>The last play was one against which a passed seat holding four consecutive pairs comes back.</summary>
    public bool m_bCanFightFourPairConsecutive;

    /// <summary>The progression hooks: bFinishSpecial, bFinishMatch, lMoneyChange, bBlockOverrideCardTwo.</summary>
    public Action<bool, bool, long, bool>? HandleGameTLMN;

    public override SheddingAnalyser<TLMNCardSet> Analyser => m_Analyser;
    public override int CardsPerPlayer => MAX_CARD_PER_PLAYER;

    /// <summary>
    /// Tests in a fixed order: the cards must form one set, an open round then accepts it, a chop
    /// is looked for next, and only then are type, size and strength compared.
    /// </summary>
    public override int DoCheckFightCard(List<byte> fightCards)
    {
        // Cleared first, so an ordinary play does not carry the class of an earlier chop.
        m_PenaltyBlockState = -1;
        var n = fightCards.Count;
        TLMNCardSet? set = null;
        if (n >= 2)
        {
            var sel = fightCards.ToArray();
            // Eight cards are tried as four pairs before three, because a three-pair set found in
            // them would be smaller than the selection and be refused below. Each recogniser gets
            // a fresh copy of the cards.
            if (n >= 8)
                set = m_Analyser.extractSpecialPairs([.. sel], CardSet.SIZE_FOUR_PAIR);
            if (set == null && n >= 6)
                set = m_Analyser.extractSpecialPairs([.. sel], CardSet.SIZE_THREE_PAIR);
            set ??= m_Analyser.extractSpecialStraightNotContainDeu([.. sel]);
            set ??= m_Analyser.extractSpecialPair([.. sel]);
            // The set has to use every selected card: a pair plus one stray card yields size 2 for
            // n = 3 and is refused. This holds for the opening play too, as the open-round test
            // comes later.
            if (set == null || set.GetSetSize() < n)
                return FAILED_SET_INVALID;
        }
        if (RoundOpen)
            return FIGHT_GRANTED;

        var single = n == 1 ? fightCards[0] : Cards.None;
        // Chops come before the type comparison, which would otherwise refuse them: a four laid on
        // a single 2 shares neither type nor size with it.
        var block = ChopClass(set, m_CurrentSetOnTable, m_CurSingleCardOnTable);
        if (block != -1)
        {
            m_PenaltyBlockState = block;
            // A bomb on its own kind must also be bigger, while one of another kind wins whatever
            // its rank. Four pairs of low cards thus beat any four, but three pairs on three pairs
            // need the higher top card.
            var sameKind = block is BLOCK_FOUR_KIND_BY_FOUR_KIND or BLOCK_THREE_PAIR_SPECIAL_BY_THREE_PAIR
                or BLOCK_FOUR_PAIR_SPECIAL_BY_FOUR_PAIR;
            return !sameKind || set!.isBiggerSpecial(m_CurrentSetOnTable!) ? FIGHT_GRANTED : FAILED_NOT_BIGGER;
        }
        if (single != Cards.None && m_CurSingleCardOnTable != Cards.None)
            return Stronger(single, m_CurSingleCardOnTable) ? FIGHT_GRANTED : FAILED_NOT_BIGGER;
        // The type alone is not enough: CardSet.PAIR covers both a pair and a four, so equal size
        // keeps unlike groups apart. It also makes a straight answer only one of its own length.
        if (set != null && m_CurrentSetOnTable != null && set.m_Type == m_CurrentSetOnTable.m_Type
            && set.GetSetSize() == m_CurrentSetOnTable.GetSetSize())
            return set.isBiggerSpecial(m_CurrentSetOnTable) ? FIGHT_GRANTED : FAILED_NOT_BIGGER;
        return FAILED_NOT_SAME_TYPE;
    }

    /// <summary>Rank first, then the lower suit index.</summary>
    public static bool Stronger(byte x, byte y) =>
        Cards.Rank(x) > Cards.Rank(y) || (Cards.Rank(x) == Cards.Rank(y) && Cards.Suit(x) < Cards.Suit(y));

    /// <summary>The chop class of a bomb laid on what lies on the table, or -1.</summary>
    static int ChopClass(TLMNCardSet? play, TLMNCardSet? tableSet, byte tableSingle)
    {
        // A null play is a single card, which never chops.
        if (play == null)
            return -1;
        var singleTwo = tableSingle != Cards.None && Cards.IsTwo(tableSingle);
        // The size test matters because a four of 2s has the type PAIR as well.
        var pairOfTwo = tableSet is { m_Type: CardSet.PAIR } && tableSet.GetSetSize() == 2 && Cards.IsTwo(tableSet.m_ListCards[0]);
        var threePair = tableSet is { m_Type: CardSet.THREE_PAIR } && tableSet.GetSetSize() == 6;
        var fourKind = tableSet is { IsFourKind: true };
        var fourPair = tableSet is { m_Type: CardSet.FOUR_PAIR };

        if (play.IsFourKind)
            return singleTwo ? BLOCK_TWO_BY_FOUR_KIND
                : pairOfTwo ? BLOCK_PAIR_OF_TWO_BY_FOUR_OF_KIND
                : threePair ? BLOCK_THREE_PAIR_SPECIAL_BY_FOUR_KIND
                : fourKind ? BLOCK_FOUR_KIND_BY_FOUR_KIND
                : -1;
        // Three pairs chop a single 2 or a smaller three pairs, but not a pair of 2s or a four.
        if (play.m_Type == CardSet.THREE_PAIR)
            return singleTwo ? BLOCK_TWO_BY_SPECIAL_THREE_PAIRS
                : threePair ? BLOCK_THREE_PAIR_SPECIAL_BY_THREE_PAIR
                : -1;
        // Four pairs chop everything that the other bombs do, and four is also the only bomb that
        // goes on another four pairs.
        if (play.m_Type == CardSet.FOUR_PAIR)
            return singleTwo ? BLOCK_TWO_BY_FOUR_PAIR
                : pairOfTwo ? BLOCK_PAIR_OF_TWO_BY_FOUR_PAIR
                : fourKind ? BLOCK_FOUR_KIND_BY_FOUR_PAIR
                : threePair ? BLOCK_THREE_PAIR_SPECIAL_BY_FOUR_PAIR
                : fourPair ? BLOCK_FOUR_PAIR_SPECIAL_BY_FOUR_PAIR
                : -1;
        return -1;
    }

    /// <summary>
    /// Takes a play of two or more cards that was already granted. It tries the recognisers in the
    /// order DoCheckFightCard uses, so both see the same set; anything unrecognised throws.
    /// </summary>
    protected internal override TLMNCardSet RecognisePlay(byte[] cards) =>
        m_Analyser.extractSpecialPairs([.. cards], CardSet.SIZE_FOUR_PAIR)
        ?? m_Analyser.extractSpecialPairs([.. cards], CardSet.SIZE_THREE_PAIR)
        ?? m_Analyser.extractSpecialStraightNotContainDeu([.. cards])
        ?? m_Analyser.extractSpecialPair([.. cards])
        ?? throw new InvalidOperationException("A granted play makes no set.");

    /// <summary>The log kind of a play, or -1 for a play that is not logged.</summary>
    public static int SpecialKind(TLMNCardSet? set, byte single)
    {
        // No set means a single card, and only a 2 is logged then.
        if (set == null)
            return Cards.IsTwo(single) ? SPECIAL_SET_CARD_TWO : -1;
        if (set.m_Type == CardSet.PAIR && set.GetSetSize() == 2 && Cards.IsTwo(set.m_ListCards[0]))
            return SPECIAL_SET_PAIR_OF_TWO;
        return set.m_Type switch
        {
            CardSet.THREE_PAIR => SPECIAL_SET_THREE_PAIRS,
            CardSet.FOUR_PAIR => SPECIAL_SET_FOUR_PAIRS,
            CardSet.PAIR when set.GetSetSize() == 4 => SPECIAL_SET_FOUR_OF_KIND,
            _ => -1,
        };
    }

    protected override void LogPlay(int seat, TLMNCardSet? set, byte single)
    {
        var kind = SpecialKind(set, single);
        // Rewritten on every play, so it speaks of the last one only: an ordinary play closes the
        // way back for passed seats.
        m_bCanFightFourPairConsecutive = kind != -1;
        if (kind != -1)
            m_ListSpecialSetFighted.Add(new SpecialSet(kind, set?.m_ListCards ?? [single], seat));
    }

    protected override bool IsTwoEntry(SpecialSet entry) => entry.type == SPECIAL_SET_PAIR_OF_TWO;

    protected override bool TakesTurnBack(TLMNPlayer player)
    {
        // Needs both a logged last play and four pairs still in hand; if either is missing the
        // seat stays out and nothing changes.
        if (!m_bCanFightFourPairConsecutive
            || m_Analyser.extractPairConsecutive([.. player.g_ListCards])?.m_Type != CardSet.FOUR_PAIR)
            return false;
        // CanPass reads this flag to hold the seat to its play. OnTurnTaken clears it for the one
        // seat, DoFinishRound for all taken seats.
        player.g_bMustFightFourPair = true;
        player.g_PlayState = SheddingPlayer.PLAY_NORMAL;
        return true;
    }

    protected override void OnTurnTaken(TLMNPlayer player)
    {
        player.g_bMustFightFourPair = false;
    }

    public override void DoFinishRound()
    {
        base.DoFinishRound();
        // No obligation may outlast the round that caused it, or the seat would be kept from
        // passing in the next one.
        foreach (var s in TakenSeats)
            Seat(s).g_bMustFightFourPair = false;
    }

    /// <summary>
    /// Prices what was chopped, in multiples of the bet. With a bet of 100, a 2 of suit 0 under a
    /// four costs (4 - 0) * 2 * 100 = 800; four pairs laid on that four add 1200, which makes 2000.
    /// </summary>
    protected override long ChopAmount(List<SpecialSet> log)
    {
        long amount = 0;
        // The last entry is the bomb that nobody has beaten, so it costs nothing. An empty log
        // gives 0.
        foreach (var e in log.Take(log.Count - 1))
            amount += e.type switch
            {
                SPECIAL_SET_FOUR_OF_KIND => 12 * m_Bet,
                SPECIAL_SET_FOUR_PAIRS => 16 * m_Bet,
                SPECIAL_SET_THREE_PAIRS => 10 * m_Bet,
                SPECIAL_SET_CARD_TWO => (4 - Cards.Suit(e.cards[0])) * 2 * m_Bet,
                SPECIAL_SET_PAIR_OF_TWO => (8 - Cards.Suit(e.cards[0]) - Cards.Suit(e.cards[1])) * 2 * m_Bet,
                _ => 0,
            };
        return amount;
    }

    protected override void ReportHumanChop() => HandleGameTLMN?.Invoke(false, false, 0, true);

    /// <summary>Looks for an instant win right after the deal; a later seat's win replaces a recorded four 2s.</summary>
    public override bool CheckFinishSpecial()
    {
        // These stay at -1 when no seat has a winning hand, and SetInstantWinner receives them
        // like that.
        int winner = -1, type = -1;
        TLMNCardSet? special = null;
        foreach (var s in TakenSeats)
        {
            var hand = Seat(s).g_ListCards.ToArray();
            var dragon = m_Analyser.extractSpecialStraightContainCardTwo([.. hand]);
            // Thirteen cards in one straight use the whole hand; a null result fails the
            // comparison as well.
            if (dragon?.GetSetSize() == 13)
            {
                (winner, type, special) = (s, FINISH_SANH_RONG, dragon);
                break;
            }
            var five = m_Analyser.extractPairConsecutive([.. hand]);
            if (five?.m_Type == CardSet.FIVE_PAIR)
            {
                (winner, type, special) = (s, FINISH_NAM_THONG, five);
                break;
            }
            var groups = m_Analyser.extractAllPair([.. hand]);
            var twos = groups.FirstOrDefault(g => g.GetSetSize() == 4 && Cards.IsTwo(g.m_ListCards[0]));
            // There is no break here, so the same seat can still be recorded for six pairs just
            // below, and the search moves on to the other seats.
            if (twos != null)
                (winner, type, special) = (s, FINISH_BON_HAI, new TLMNCardSet(twos));
            // A four counts as two pairs and a triple as one: one four and four more groups give 2
            // + 4 = 6 and win.
            if (groups.Sum(g => g.GetSetSize() == 4 ? 2 : 1) >= 6)
            {
                (winner, type, special) = (s, FINISH_SAU_DOI, new TLMNCardSet(groups.SelectMany(g => g.m_ListCards).ToList(), CardSet.PAIR));
                break;
            }
        }
        return SetInstantWinner(winner, type, special);
    }

    /// <summary>The 2s, the four of a kind and the consecutive pairs a loser pays for, bet times the factor.</summary>
    long TrappedLoss(TLMNPlayer p)
    {
        // Reads the fields that DoCheckRemainCard fills, so that call has to come first. Each 2
        // costs what it does in ChopAmount: with a bet of 100, 2s of suits 0 and 3 cost 800 + 200,
        // and a trapped four adds 1200.
        long loss = 0;
        foreach (var two in p.g_ListCardTwos)
            loss += (8 - 2 * Cards.Suit(two)) * m_Bet;
        if (p.g_bTrappFourKind)
            loss += 12 * m_Bet;
        if (p.g_bTrappFourPairConsecutive)
            loss += 16 * m_Bet;
        if (p.g_bTrappThreePairConsecutive)
            loss += 10 * m_Bet;
        return loss;
    }

    /// <summary>At an instant win every other seat pays 13 times the bet and what its hand traps.</summary>
    protected override long InstantLoss(TLMNPlayer loser)
    {
        loser.DoCheckRemainCard(m_Analyser);
        return 13L * m_Bet + TrappedLoss(loser);
    }

    /// <summary>
    /// The first value tells whether the human at seat 0 won; the amount is that seat's own change,
    /// so it must be settled before this report.
    /// </summary>
    protected override void ReportInstantWin() => HandleGameTLMN?.Invoke(m_WinnerSpecial == 0, true, Seat(0).g_lGoldChange, false);

    protected override void FinishOnEmptyHand()
    {
        // Chops still open are settled before the match, since DoFinishMatch overwrites each
        // g_lGoldChange.
        DoCalculateBlockResult();
        DoFinishMatch();
    }

    /// <summary>Settles a match in which a seat went out: each loser pays per card left and for what its hand traps.</summary>
    public void DoFinishMatch()
    {
        m_bMatchPlaying = false;
        // The winner's last card, or Cards.None when the last play was a set.
        var lastSingle = m_CurSingleCardOnTable;
        long sum = 0;
        var winner = -1;
        foreach (var s in TakenSeats)
        {
            var p = Seat(s);
            var n = p.g_ListCards.Count;
            // The empty hand marks the winner. One has to exist, because the seat is looked up by
            // this index after the loop.
            if (n == 0)
            {
                winner = s;
                continue;
            }
            p.DoCheckRemainCard(m_Analyser);
            // With a bet of 100, five cards and a trapped 2 of suit 3 cost 500 + 200 = 700. The
            // surcharges below add up independently: g_bTrappThreeCub adds another 500, and so
            // does a last card that is the three of spades.
            long loss = (long)n * m_Bet + TrappedLoss(p);
            if (p.g_bTrappThreeCub)
                loss += (long)n * m_Bet;
            // A seat that never played a card pays for its 13 cards twice, 26 times the bet before
            // any other surcharge.
            if (n == MAX_CARD_PER_PLAYER)
                loss += 13L * m_Bet;
            if (lastSingle == Cards.ThreeOfSpades)
                loss += (long)n * m_Bet;
            p.g_lGoldChange = -loss;
            sum += loss;
        }
        m_Winner = winner;
        // The winner gets exactly what the losers pay, so the changes sum to zero. SettleGold
        // follows once every seat has its change.
        Seat(winner).g_lGoldChange = sum;
        SettleGold();
        HandleGameTLMN?.Invoke(false, true, Seat(0).g_lGoldChange, false);
        // Only the human's win is passed on, with the cards of its last play: the single, or else
        // the set on the table.
        if (winner == 0)
            CollectionHandle?.Invoke(lastSingle != Cards.None ? [lastSingle] : [.. m_CurrentSetOnTable!.m_ListCards], true);
    }

    /// <summary>The 2 of spades does not count as a useful 2.</summary>
    protected override bool IsUsefulTwo(byte card) => Cards.IsTwo(card) && card < 39;

    /// <summary>
    /// Returns five wanted cards from one of three patterns, each with its FromLow flag. Codes 13
    /// apart are the same face in another suit, and the random ranges keep the five codes distinct.
    /// </summary>
    protected override IEnumerable<(byte Card, bool FromLow)> HandTemplate(IRandom random)
    {
        switch (random.Range(0, 3))
        {
            case 0:
                {
                    // Codes 1 and 14 share a face; 2, 3 and 4 each get any of the four suits, so a
                    // = 2 turns 2 into 28.
                    int a = random.Range(0, 4), b = random.Range(0, 4), c = random.Range(0, 4);
                    return [(1, true), (14, true), ((byte)(2 + 13 * a), true), ((byte)(3 + 13 * b), true), ((byte)(4 + 13 * c), true)];
                }
            case 1:
                {
                    // The third code is 27 or 40, which joins 1 and 14 as three of a face. The
                    // last two, 4 or 17 and 30 or 43, make a pair.
                    int a = random.Range(0, 2), b = random.Range(0, 2), c = random.Range(0, 2);
                    return [(1, true), (14, true), ((byte)(27 + 13 * a), true), ((byte)(4 + 13 * b), true), ((byte)(30 + 13 * c), true)];
                }
            default:
                {
                    // The second code, 14 or 27, pairs with 1. The last two, 0 or 13 and 26 or 39,
                    // form another pair and alone have FromLow false.
                    int a = random.Range(0, 2), b = random.Range(0, 3), c = random.Range(0, 4), d = random.Range(0, 2), e = random.Range(0, 2);
                    return [(1, true), ((byte)(14 + 13 * a), true), ((byte)(2 + b + 13 * c), true), ((byte)(13 * d), false), ((byte)(26 + 13 * e), false)];
                }
        }
    }

    /// <summary>Bot k of the taken bot seats takes entries k, k + 3, k + 6, ...</summary>
    protected override void DealBots(List<byte> bots, IRandom random)
    {
        // Counts the taken bot seats, not seat numbers, so an empty seat leaves no gap. The stride
        // stays 3 even with fewer bots: the third bot reads entries 2 to 38, a lone one 0 to 36.
        var k = 0;
        foreach (var s in TakenSeats.Where(s => s != 0))
        {
            for (var i = 0; i < MAX_CARD_PER_PLAYER; i++)
                Seat(s).AddCard(bots[k + 3 * i]);
            k++;
        }
    }

    /// <summary>A seat brought back by four consecutive pairs must play, unless nothing in its hand can beat the
    /// table (a higher run of four pairs lies there); then it may pass, so the turn never stalls.</summary>
    public override bool CanPass(int seat) =>
        base.CanPass(seat) && (!Seat(seat).g_bMustFightFourPair
            || m_AIFight.CheckPass([.. Seat(seat).g_ListCards], Clues()));

    /// <summary>Whether the human's hand holds nothing that beats the table.</summary>
    public override bool CheckPass() => !RoundOpen && m_AIFight.CheckPass([.. Seat(0).g_ListCards], Clues());

    /// <summary>The play a bot makes now; empty for a pass.</summary>
    public override byte[] BotChoice()
    {
        // Works on a copy of the cards, so choosing does not alter the seat's hand.
        var hand = Seat(m_FightTurn).g_ListCards.ToArray();
        var oppOne = CheckOppRemainOneCard(m_FightTurn);
        if (RoundOpen)
            return oppOne ? m_AIFight.GetFightWhenNewRoundAndOppRemainOneCard(hand) : m_AIFight.GetFightWhenNewRound(hand);
        return m_AIFight.GetFight(hand, Clues(), oppOne) ?? [];
    }
}
