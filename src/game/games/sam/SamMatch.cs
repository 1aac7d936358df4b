/*
 * Judges, records and settles the plays of a ten-card shedding match whose turn loop, table and
 * gold handling live in the SheddingMatch base. A play is judged by DoCheckFightCard and recorded
 * by DoPlayerFightGranted, which also keeps the last two seats that played in the round. Those two
 * seats let FinishBeforeTurn end a declared match once the declarer is beaten, while
 * FinishOnEmptyHand picks the settlement when a hand runs out. m_MatchMode and
 * m_PlayerIdNotifySam, filled by the declaration window, decide between the flat declared
 * settlement and the count of remaining cards. Both settlements write each seat's g_lGoldChange
 * first and then call SettleGold.
 */
using ChieuBai.Engine.Platform;
using ChieuBai.Game.Games.Shedding;

namespace ChieuBai.Game.Games.Sam;

/// <summary>The rules of one Sâm lốc table: plays and chops, "BÁO 1" and the penalty by one, the Sâm declaration,
/// instant wins and settlement.</summary>
public sealed partial class SamMatch() : SheddingMatch<SamPlayer, SamCardSet>("sam_")
{
    public const int BLOCK_TWO_BY_FOUR_KIND = 1;
    public const int BLOCK_FOUR_KIND_BY_FOUR_KIND = 4;

    public const int MATCH_NORMAL = 0;
    public const int MATCH_NOTIFY_SAM = 1;

    public const int FINISH_SANH_RONG = 1;
    public const int FINISH_NAM_THONG = 2;
    public const int FINISH_BON_HAI = 3;
    public const int FINISH_BA_XAM = 4;
    public const int FINISH_DONG_HOA = 5;

    public const int MAX_CARD_PER_PLAYER = 10;
    public const float MAX_TIME_NOTIFY_SAM = 10f;

    public readonly SamAnalyser m_Analyser = new();
    public readonly SamAIFight m_AIFight = new();

    /// <summary>
    /// Seat of the latest play since ClearTable, with -1 meaning that nobody has played yet. The
    /// next play then counts as the lead of the round.
    /// </summary>
    public int currentPlayerBlockCard = -1;
    public int lastPlayerBlockCard = -1;
    /// <summary>
    /// The single on the table when a seat announced its last card. It is set together with that
    /// seat's g_bNotifyOne, and DoFinishMatch looks for a penalty only while the winner's flag
    /// stands, so a value from an earlier announcement is not used.
    /// </summary>
    public byte m_CardCheckPenaltyOne = Cards.None;
    public int m_MatchMode = MATCH_NORMAL;
    /// <summary>
    /// Seat of the declarer or -1. In MATCH_NOTIFY_SAM it must name a taken seat, because
    /// settlement and the first turn index by it.
    /// </summary>
    public int m_PlayerIdNotifySam = -1;

    /// <summary>The progression hooks: bFinishSpecial, bFinishMatch, lMoneyChange, bBlockOverrideCardTwo, bFinishWinNotify.</summary>
    public Action<bool, bool, long, bool, bool>? HandleGameSam;

    /// <summary>A seat's short announcement: "BÁO 1", "BÁO SÂM" or "HỦY SÂM".</summary>
    public Action<int, string>? Announce;

    public override SheddingAnalyser<SamCardSet> Analyser => m_Analyser;

    /// <summary>
    /// The keys must stay the same as in ReadExtra; a renamed key would make the restore read a
    /// default instead of the saved value.
    /// </summary>
    protected internal override void SaveExtra(IPreferenceStore prefs)
    {
        prefs.SetInt("sam_match_mode", m_MatchMode);
        prefs.SetInt("sam_p_notify", m_PlayerIdNotifySam);
        prefs.SetInt("sam_lp_block", lastPlayerBlockCard);
        prefs.SetInt("sam_cp_block", currentPlayerBlockCard);
    }

    /// <summary>The declaration and the round's play record come back; the window never reopens.</summary>
    protected internal override bool ReadExtra(IPreferenceStore prefs)
    {
        int mode = prefs.GetInt("sam_match_mode"), notify = prefs.GetInt("sam_p_notify", -1);
        int last = prefs.GetInt("sam_lp_block", -1), current = prefs.GetInt("sam_cp_block", -1);
        // Everything is checked before the first field is assigned, so a refused save changes
        // nothing here. Seats must lie in -1 to 3, and a declared match also needs a declarer
        // whose seat is taken, since -1 or an empty seat would fail later when used as an index.
        if (mode is not (MATCH_NORMAL or MATCH_NOTIFY_SAM) || notify is < -1 or > 3 || last is < -1 or > 3 || current is < -1 or > 3
            || (mode == MATCH_NOTIFY_SAM && (notify == -1 || m_Players[notify] == null)))
            return false;
        m_MatchMode = mode;
        m_PlayerIdNotifySam = notify;
        lastPlayerBlockCard = last;
        currentPlayerBlockCard = current;
        return true;
    }
    public override int CardsPerPlayer => MAX_CARD_PER_PLAYER;

    public override void ResetMatch()
    {
        base.ResetMatch();
        m_PlayerIdNotifySam = -1;
        m_MatchMode = MATCH_NORMAL;
        m_bNotifyWindowOpen = false;
    }

    protected internal override void ClearTable()
    {
        base.ClearTable();
        // With both seats at -1 the next play is treated as a lead, and FinishBeforeTurn cannot
        // compare it with a play of the previous round.
        currentPlayerBlockCard = -1;
        lastPlayerBlockCard = -1;
    }

    /// <summary>
    /// Tries the two straight readings first and accepts one only if it uses all the cards. The
    /// pair reading is returned unchecked: it may be null or smaller than the input, so
    /// DoCheckFightCard compares its size with the number of cards played.
    /// </summary>
    SamCardSet? Recognise(byte[] cards)
    {
        var n = cards.Length;
        var fromAce = m_Analyser.extractSpecialStraightStartFromAce([.. cards]);
        if (fromAce?.GetSetSize() == n)
            return fromAce;
        var straight = m_Analyser.extractSpecialStraightNotContainDeu([.. cards]);
        if (straight?.GetSetSize() == n)
            return straight;
        return m_Analyser.extractSpecialPair([.. cards]);
    }

    /// <summary>
    /// Returns FIGHT_GRANTED or the reason for refusal, and leaves in m_PenaltyBlockState the kind
    /// of chop, or -1 for none. The list must hold at least one card, because the first one is read
    /// when a single lies on the table.
    /// </summary>
    public override int DoCheckFightCard(List<byte> fightCards)
    {
        m_PenaltyBlockState = -1;
        var n = fightCards.Count;
        SamCardSet? set = null;
        if (n >= 2)
        {
            set = Recognise([.. fightCards]);
            if (set == null || set.GetSetSize() < n)
                return FAILED_SET_INVALID;
        }
        // On an open round any single or complete set may lead; the comparisons below need
        // something to beat.
        if (RoundOpen)
            return FIGHT_GRANTED;
        var table = m_CurrentSetOnTable;
        // A four of a kind beats a single 2 although type and size differ, so this must come
        // before the general comparison. Against a pair of 2s it has no such right and ends as
        // FAILED_NOT_SAME_TYPE.
        if (set is { IsFourKind: true } && m_CurSingleCardOnTable != Cards.None && Cards.IsTwo(m_CurSingleCardOnTable))
        {
            m_PenaltyBlockState = BLOCK_TWO_BY_FOUR_KIND;
            return FIGHT_GRANTED;
        }
        if (set is { IsFourKind: true } && table is { IsFourKind: true })
        {
            m_PenaltyBlockState = BLOCK_FOUR_KIND_BY_FOUR_KIND;
            return set.isBiggerSpecial(table) ? FIGHT_GRANTED : FAILED_NOT_BIGGER;
        }
        // Only rank counts between singles and equal ranks are refused: a 10 (rank 7) beats a 9
        // (rank 6), but another 9 does not. Nothing outranks a 2 (rank 12), which leaves the four
        // of a kind above as its answer.
        if (set == null && m_CurSingleCardOnTable != Cards.None)
            return Cards.Rank(fightCards[0]) > Cards.Rank(m_CurSingleCardOnTable) ? FIGHT_GRANTED : FAILED_NOT_BIGGER;
        // Pairs, triples and fours share the type PAIR, so the size test is what keeps a triple
        // from answering a pair.
        if (set != null && table != null && set.m_Type == table.m_Type && set.GetSetSize() == table.GetSetSize())
            return set.isBiggerSpecial(table) ? FIGHT_GRANTED : FAILED_NOT_BIGGER;
        return FAILED_NOT_SAME_TYPE;
    }

    protected internal override SamCardSet RecognisePlay(byte[] cards) =>
        Recognise(cards) ?? throw new InvalidOperationException("A granted play makes no set.");

    /// <summary>
    /// Logs just the plays that matter for chops: fours and single 2s. A pair of 2s is a set and is
    /// not logged.
    /// </summary>
    protected override void LogPlay(int seat, SamCardSet? set, byte single)
    {
        if (set is { IsFourKind: true })
            m_ListSpecialSetFighted.Add(new SpecialSet(SPECIAL_SET_FOUR_OF_KIND, set.m_ListCards, seat));
        else if (set == null && Cards.IsTwo(single))
            m_ListSpecialSetFighted.Add(new SpecialSet(SPECIAL_SET_CARD_TWO, [single], seat));
    }

    public override void DoPlayerFightGranted(List<byte> fightCards)
    {
        base.DoPlayerFightGranted(fightCards);
        var seat = m_FightTurn;
        var player = Seat(seat);
        player.g_LastCardFight = fightCards.Count == 1 ? fightCards[0] : SamPlayer.LAST_NONE;
        // Must be read before currentPlayerBlockCard is overwritten below; afterwards it would be
        // false for every play and no lead would be announced.
        var opened = currentPlayerBlockCard == -1;
        lastPlayerBlockCard = currentPlayerBlockCard;
        currentPlayerBlockCard = seat;
        // Only a lead that leaves one card announces it; an answer that does so stays silent.
        if (opened && player.g_ListCards.Count == 1)
        {
            player.g_bNotifyOne = true;
            m_CardCheckPenaltyOne = m_CurSingleCardOnTable;
            Announce?.Invoke(seat, "BÁO 1");
        }
    }

    public override bool OnPlayerSkip()
    {
        if (!base.OnPlayerSkip())
            return false;
        var player = Seat(m_FightTurn);
        // A pass withdraws the announcement. If this seat later goes out, DoFinishMatch no longer
        // looks for a seat to penalise.
        player.g_bNotifyOne = false;
        player.g_LastCardFight = SamPlayer.LAST_PASS;
        return true;
    }

    /// <summary>A play granted over the declarer's ends the match with the declarer's loss.</summary>
    protected override bool FinishBeforeTurn()
    {
        // The -1 test comes first because the value indexes m_Players. With declarer 2, a play by
        // seat 3 over the declarer's gives last 2 and current 3 and ends the match; when the
        // latest play is the declarer's own, the match goes on.
        if (lastPlayerBlockCard == -1 || m_MatchMode != MATCH_NOTIFY_SAM || m_Players[lastPlayerBlockCard] == null
            || lastPlayerBlockCard != m_PlayerIdNotifySam || currentPlayerBlockCard == m_PlayerIdNotifySam)
            return false;
        DoFinishMatchByNotifySam(false);
        return true;
    }

    protected override void FinishOnEmptyHand()
    {
        // Passes true without checking whose hand is empty. This relies on the declarer having the
        // first turn and on FinishBeforeTurn ending the match as soon as another seat beats it.
        if (m_MatchMode == MATCH_NOTIFY_SAM)
            DoFinishMatchByNotifySam(true);
        else
        {
            DoCalculateBlockResult();
            DoFinishMatch();
        }
    }

    /// <summary>
    /// Each logged play after the first adds 15 bets: a 2 and the four over it cost 15, and a
    /// second four on top makes 30.
    /// </summary>
    protected override long ChopAmount(List<SpecialSet> log) => 15L * m_Bet * (log.Count - 1);

    protected override void ReportHumanChop() => HandleGameSam?.Invoke(false, false, 0, true, false);

    public override byte[] BotChoice()
    {
        var hand = Seat(m_FightTurn).g_ListCards.ToArray();
        var oppOne = CheckOppRemainOneCard(m_FightTurn);
        if (!RoundOpen)
            return m_AIFight.GetFight(hand, Clues(), oppOne);
        // In a declared match just the declarer leads; another bot asked to open gets an empty
        // choice.
        if (m_MatchMode == MATCH_NOTIFY_SAM)
            return m_FightTurn == m_PlayerIdNotifySam ? m_AIFight.GetFightWhenNotifySam(hand) : [];
        return oppOne ? m_AIFight.GetFightWhenNewRoundAndOppRemainOneCard(hand) : m_AIFight.GetFightWhenNewRound(hand);
    }

    public override bool CheckPass() => !RoundOpen && m_AIFight.CheckPass([.. Seat(0).g_ListCards], Clues());

    // ---- Instant wins and settlement ----

    public override bool CheckFinishSpecial()
    {
        int winner = -1, type = -1;
        SamCardSet? special = null;
        foreach (var s in TakenSeats)
        {
            var hand = Seat(s).g_ListCards.ToArray();
            // Ids below 26 are hearts and diamonds, the rest clubs and spades, so this asks for
            // ten cards of one colour. It is tested first: a one-coloured hand that is also a
            // ten-card straight counts as FINISH_DONG_HOA.
            if (hand.All(c => c < 26 == hand[0] < 26))
            {
                (winner, type, special) = (s, FINISH_DONG_HOA, new SamCardSet(hand, SamCardSet.FLUSH));
                break;
            }
            var dragon = m_Analyser.extractSpecialStraightContainCardTwo([.. hand]);
            // A null result also differs from ten, so both a missing and a shorter straight fall
            // through to the second reading.
            if (dragon?.GetSetSize() != MAX_CARD_PER_PLAYER)
                dragon = m_Analyser.extractSpecialStraightStartFromAce([.. hand]);
            if (dragon?.GetSetSize() == MAX_CARD_PER_PLAYER)
            {
                (winner, type, special) = (s, FINISH_SANH_RONG, dragon);
                break;
            }
            if (m_Analyser.extractSpecialPairs([.. hand], CardSet.SIZE_FIVE_PAIR) is { } five)
            {
                (winner, type, special) = (s, FINISH_NAM_THONG, five);
                break;
            }
            var groups = m_Analyser.extractAllPair([.. hand]);
            if (groups.FirstOrDefault(g => g.GetSetSize() == 4 && Cards.IsTwo(g.m_ListCards[0])) is { } twos)
                (winner, type, special) = (s, FINISH_BON_HAI, new SamCardSet(twos));
            // Three triples fill nine of the ten cards; the tenth may be anything that forms no
            // further group.
            if (groups.Count == 3 && groups.All(g => g.GetSetSize() == 3))
            {
                (winner, type, special) = (s, FINISH_BA_XAM, new SamCardSet(groups.SelectMany(g => g.m_ListCards).ToList(), SamCardSet.BA_XAM));
                break;
            }
        }
        return SetInstantWinner(winner, type, special);
    }

    /// <summary>What a loser's 2s and fours cost.</summary>
    long TrappedLoss(SamPlayer p) => 15L * m_Bet * p.g_ListCardTwos.Count + (p.g_bTrappFourKind ? 15L * m_Bet : 0);

    /// <summary>At an instant win every other seat pays 20 times the bet and what its 2s and fours cost.</summary>
    protected override long InstantLoss(SamPlayer loser)
    {
        // The marking must run before TrappedLoss, which reads the 2s and the four it records.
        // With a bet of 100, a loser holding one 2 and no four pays 2000 + 1500 = 3500.
        loser.DoCheckRemainCard(m_Analyser);
        return 20L * m_Bet + TrappedLoss(loser);
    }

    protected override void ReportInstantWin() => HandleGameSam?.Invoke(m_WinnerSpecial == 0, true, Seat(0).g_lGoldChange, false, false);

    /// <summary>The final play lying on the table is made of 2s only.</summary>
    bool FinalPlayAllTwos() =>
        m_CurSingleCardOnTable != Cards.None ? Cards.IsTwo(m_CurSingleCardOnTable) : m_CurrentSetOnTable?.IsAllTwos == true;

    List<byte> FinalPlay() =>
        m_CurSingleCardOnTable != Cards.None ? [m_CurSingleCardOnTable] : [.. m_CurrentSetOnTable?.m_ListCards ?? []];

    /// <summary>The seat that let the "BÁO 1" seat go out although it could have stopped its last single, or -1.</summary>
    public int DoFindPlayerPenaltyByOne()
    {
        var winner = m_FightTurn;
        if (m_Players[winner] == null || m_CardCheckPenaltyOne == Cards.None)
            return -1;
        var announced = Cards.Rank(m_CardCheckPenaltyOne);
        // Walks the seats after the winner in turn order and returns the first that qualifies, so
        // at most one seat is penalised.
        for (var k = 1; k < MAX_PLAYER; k++)
        {
            var s = (winner + k) % MAX_PLAYER;
            var p = m_Players[s];
            // LAST_NONE also stands for a play of several cards, so a seat whose last action was a
            // set is passed over.
            if (p == null || p.g_LastCardFight == SamPlayer.LAST_NONE || !p.HasCards)
                continue;
            var max = Cards.Rank(p.GetMaxCardInHand());
            // LAST_PASS is a marker and not a card, so it is tested before any rank is taken from
            // it. Against an announced 9 (rank 6), a seat that played a 10 (rank 7) and still
            // holds a K (rank 10) pays; if its best card left is another 10, it does not.
            var pays = p.g_LastCardFight == SamPlayer.LAST_PASS
                ? max > announced
                : Cards.Rank(p.g_LastCardFight) < max && max > announced;
            if (pays)
                return s;
        }
        return -1;
    }

    public void DoFinishMatch()
    {
        m_bMatchPlaying = false;
        var winner = m_FightTurn;
        m_Winner = winner;
        var penalty = Seat(winner).g_bNotifyOne ? DoFindPlayerPenaltyByOne() : -1;
        var losers = TakenSeats.Where(s => s != winner && Seat(s).HasCards).ToList();
        long sum = 0;
        if (FinalPlayAllTwos())
        {
            // Going out on 2s pays the others for the cards they managed to play; nothing of theirs is caught, so
            // none of their cards is marked.
            foreach (var s in losers)
            {
                var p = Seat(s);
                // A loser with four cards left receives six bets; one that still holds all ten
                // receives nothing.
                p.g_lGoldChange = (long)m_Bet * (MAX_CARD_PER_PLAYER - p.g_ListCards.Count);
                sum += p.g_lGoldChange;
            }
            Seat(winner).g_lGoldChange = -sum;
        }
        else
        {
            foreach (var s in losers)
            {
                var p = Seat(s);
                p.DoCheckRemainCard(m_Analyser);
                var n = p.g_ListCards.Count;
                // Three cards including one 2 cost 3 + 15 = 18 bets. A full hand of ten without 2s
                // or a four costs 10 + 10 = 20, the second ten being the surcharge for never
                // having played.
                var loss = (long)n * m_Bet + TrappedLoss(p) + (n == MAX_CARD_PER_PLAYER ? 10L * m_Bet : 0);
                p.g_lGoldChange = penalty == -1 ? -loss : 0;
                sum += loss;
            }
            if (penalty != -1)
            {
                // The penalised seat pays for all losers, itself included, replacing the 0 set in
                // the loop: losses of 5 and 18 bets make it pay 23 and the others nothing.
                Seat(penalty).g_lGoldChange = -sum;
                Seat(penalty).g_bPenaltyByOne = true;
            }
            Seat(winner).g_lGoldChange = sum;
        }
        SettleGold();
        HandleGameSam?.Invoke(false, true, Seat(0).g_lGoldChange, false, false);
        if (winner == 0 && Seat(0).g_lGoldChange > 0)
            CollectionHandle?.Invoke(FinalPlay(), true);
    }

    /// <summary>Settles a declared match: the declarer takes 20 bets from every other seat, or pays each of them
    /// 20 bets when it was beaten or went out on 2s.</summary>
    public void DoFinishMatchByNotifySam(bool bWin)
    {
        m_bMatchPlaying = false;
        var declarer = m_PlayerIdNotifySam;
        if (bWin)
            m_Winner = declarer;
        // Going out on 2s turns the declarer's win into a loss in gold, though m_Winner still
        // names the declarer. With three other seats the declarer then pays 60 bets, 20 to each.
        var won = bWin && !FinalPlayAllTwos();
        var others = TakenSeats.Where(s => s != declarer).ToList();
        foreach (var s in others)
            Seat(s).g_lGoldChange = (won ? -20L : 20L) * m_Bet;
        Seat(declarer).g_lGoldChange = (won ? 20L : -20L) * m_Bet * others.Count;
        // Drops the logged 2s and fours before settling, so that no chop is left to be charged on
        // top of the flat amount.
        m_ListSpecialSetFighted.Clear();
        SettleGold();
        if (won && declarer == 0)
            HandleGameSam?.Invoke(false, true, Seat(0).g_lGoldChange, false, true);
    }

    // ---- The deal ----

    protected override bool IsUsefulTwo(byte card) => Cards.IsTwo(card);

    protected override IEnumerable<(byte Card, bool FromLow)> HandTemplate(IRandom random)
    {
        switch (random.Range(0, 3))
        {
            case 0:
                {
                    // Gives one red 2 (id 1 or 14), one black 2 (id 27 or 40), and a 3, a 4 and a
                    // 5 of any suit. The five ids cannot collide, whatever is drawn.
                    int a = random.Range(0, 2), b = random.Range(0, 2), c = random.Range(0, 4), d = random.Range(0, 4), e = random.Range(0, 4);
                    return [((byte)(1 + 13 * a), true), ((byte)(27 + 13 * b), true), ((byte)(2 + 13 * c), true), ((byte)(3 + 13 * d), true), ((byte)(4 + 13 * e), true)];
                }
            case 1:
                {
                    // Gives a pair of 2s and a pair of 5s. Each pair takes one red and one black
                    // card, so the same id is never drawn twice.
                    int a = random.Range(0, 2), b = random.Range(0, 2), c = random.Range(0, 2), d = random.Range(0, 2);
                    return [((byte)(1 + 13 * a), true), ((byte)(27 + 13 * b), true), ((byte)(4 + 13 * c), true), ((byte)(30 + 13 * d), true)];
                }
            default:
                {
                    // Gives the 2 of hearts, a second 2 of another suit, one card from 3 to 5 and
                    // an ace.
                    int a = random.Range(0, 3), b = random.Range(0, 3), c = random.Range(0, 4), d = random.Range(0, 4);
                    return [(1, true), ((byte)(14 + 13 * a), true), ((byte)(2 + b + 13 * c), true), ((byte)(13 * d), false)];
                }
        }
    }

    /// <summary>The first 22 entries are exchanged with later ones; the bots then take ten each from the front.</summary>
    protected override void DealBots(List<byte> bots, IRandom random)
    {
        for (var i = 0; i < 22; i++)
        {
            // Draws an index from 22 to 41, so the list must hold at least 42 cards, which is a
            // 52-card deck less one hand of ten.
            var j = 22 + random.Range(0, 20);
            (bots[i], bots[j]) = (bots[j], bots[i]);
        }
        // Runs on across the seats, so each bot gets its own block of ten; three bots use the
        // first 30 entries.
        var next = 0;
        foreach (var s in TakenSeats.Where(s => s != 0))
            for (var i = 0; i < MAX_CARD_PER_PLAYER; i++)
                Seat(s).AddCard(bots[next++]);
    }
}
