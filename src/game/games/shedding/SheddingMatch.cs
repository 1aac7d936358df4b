using ChieuBai.Engine.Platform;

namespace ChieuBai.Game.Games.Shedding;

/// <summary>What one step of the turn order led to.</summary>
public enum TurnStep
{
    /// <summary>The turn moved on within the round.</summary>
    NextTurn,

    /// <summary>The round ended; the seat on turn opens the next one.</summary>
    RoundEnded,

    /// <summary>The match was settled.</summary>
    MatchEnded,
}

/// <summary>The rules state of one shedding table: seats, what lies on the table, the round's log of 2s and bombs,
/// the turn order and the settlements. It has no view; the controller animates what it decides.</summary>
public abstract class SheddingMatch<TPlayer, TSet>
    where TPlayer : SheddingPlayer, new()
    where TSet : CardSet
{
    public const int MAX_PLAYER = 4;
    public const int FAILED_SET_INVALID = 0;
    public const int FAILED_NOT_SAME_TYPE = 1;
    public const int FAILED_NOT_BIGGER = 2;
    public const int FIGHT_GRANTED = 4;
    public const int SPECIAL_SET_CARD_TWO = 0;
    public const int SPECIAL_SET_FOUR_OF_KIND = 2;

    public readonly TPlayer?[] m_Players = new TPlayer?[MAX_PLAYER];
    public int m_Bet = 100;
    public int m_Winner = -1;
    public int m_WinnerSpecial = -1;
    public int m_WinnerType = -1;
    public TSet? m_SetSpecial;
    public byte m_CurSingleCardOnTable = Cards.None;
    public TSet? m_CurrentSetOnTable;
    public int m_PenaltyBlockState = -1;
    public List<SpecialSet> m_ListSpecialSetFighted = [];
    public int m_PlayerIdLastBlock = -1;
    public int m_FightTurn;
    public bool m_bMatchPlaying;

    /// <param name="keyPrefix">The prefix of the match's store keys.</param>
    protected SheddingMatch(string keyPrefix) => Saved = new(this, keyPrefix);

    /// <summary>The unfinished match in the store.</summary>
    public SheddingSave<TPlayer, TSet> Saved { get; }

    /// <summary>A chop was paid at a round's end: receiver, payer, amount.</summary>
    public event Action<int, int, long>? ChopPaid;

    /// <summary>A card group goes to the card collection; the flag tells a finished match.</summary>
    public Action<List<byte>, bool>? CollectionHandle;

    public abstract SheddingAnalyser<TSet> Analyser { get; }

    /// <summary>Cards each seat is dealt.</summary>
    public abstract int CardsPerPlayer { get; }

    public IEnumerable<int> TakenSeats => Enumerable.Range(0, MAX_PLAYER).Where(s => m_Players[s] != null);

    public TPlayer Seat(int seat) => m_Players[seat] ?? throw new InvalidOperationException($"Seat {seat} is empty.");

    /// <summary>Seats 0 to 3 with three bots, seats 0 and 2 with one.</summary>
    public void SetSeats(bool fourSeats)
    {
        for (var s = 0; s < MAX_PLAYER; s++)
            m_Players[s] = fourSeats || s % 2 == 0 ? m_Players[s] ?? new TPlayer() : null;
    }

    /// <summary>The cards to beat: the set on the table, or the single card; empty while the round is open.</summary>
    public byte[] Clues() =>
        m_CurrentSetOnTable != null ? [.. m_CurrentSetOnTable.m_ListCards]
        : m_CurSingleCardOnTable != Cards.None ? [m_CurSingleCardOnTable]
        : [];

    public bool RoundOpen => m_PlayerIdLastBlock == -1;

    /// <summary>Another taken seat holds exactly one card.</summary>
    public bool CheckOppRemainOneCard(int fightTurn) =>
        TakenSeats.Any(s => s != fightTurn && Seat(s).g_ListCards.Count == 1);

    /// <summary>The last winner's seat when it is taken, else a taken seat drawn uniformly.</summary>
    public int GetFirstFightTurn(Func<int, int> next)
    {
        if (m_Winner != -1 && m_Players[m_Winner] != null)
            return m_Winner;
        var seats = TakenSeats.ToArray();
        return seats[next(seats.Length)];
    }

    /// <summary>Clears the table and every seat for a new deal; the last winner stays.</summary>
    public virtual void ResetMatch()
    {
        foreach (var s in TakenSeats)
            Seat(s).Reset();
        ClearTable();
        m_ListSpecialSetFighted.Clear();
        m_WinnerSpecial = -1;
        m_WinnerType = -1;
        m_SetSpecial = null;
    }

    protected internal virtual void ClearTable()
    {
        m_CurrentSetOnTable = null;
        m_CurSingleCardOnTable = Cards.None;
        m_PlayerIdLastBlock = -1;
    }

    /// <summary>Tests whether the cards may be played now; leaves the chop class in <see cref="m_PenaltyBlockState"/>.</summary>
    public abstract int DoCheckFightCard(List<byte> fightCards);

    /// <summary>The set a granted play of several cards makes.</summary>
    protected internal abstract TSet RecognisePlay(byte[] cards);

    /// <summary>Logs a granted play when it is a 2 or a bomb; true when it was logged as a set.</summary>
    protected abstract void LogPlay(int seat, TSet? set, byte single);

    /// <summary>Puts a granted play of the seat on turn on the table.</summary>
    public virtual void DoPlayerFightGranted(List<byte> fightCards)
    {
        var player = Seat(m_FightTurn);
        foreach (var c in fightCards)
            player.g_ListCards.Remove(c);
        m_PlayerIdLastBlock = m_FightTurn;
        if (fightCards.Count > 1)
        {
            m_CurrentSetOnTable = RecognisePlay([.. fightCards]);
            m_CurSingleCardOnTable = Cards.None;
            LogPlay(m_FightTurn, m_CurrentSetOnTable, Cards.None);
        }
        else
        {
            m_CurrentSetOnTable = null;
            m_CurSingleCardOnTable = fightCards[0];
            LogPlay(m_FightTurn, null, fightCards[0]);
        }
    }

    /// <summary>The seat on turn passes; false when there is nothing to pass on.</summary>
    public virtual bool OnPlayerSkip()
    {
        if (RoundOpen || m_Players[m_FightTurn] == null)
            return false;
        Seat(m_FightTurn).g_PlayState = SheddingPlayer.PLAY_SKIP;
        return true;
    }

    /// <summary>Whether a seat that passed in this round gets the turn back.</summary>
    protected virtual bool TakesTurnBack(TPlayer player) => false;

    /// <summary>The match ends because the seat on turn went out; settles it.</summary>
    protected abstract void FinishOnEmptyHand();

    /// <summary>A step before the turn moves on that may end the match at once.</summary>
    protected virtual bool FinishBeforeTurn() => false;

    /// <summary>Moves the turn on after a play or a pass: ends the match, ends the round, or names the next seat.</summary>
    public TurnStep FindNextFightTurn()
    {
        var acting = m_FightTurn;
        if (FinishBeforeTurn())
            return TurnStep.MatchEnded;
        if (!Seat(acting).HasCards)
        {
            FinishOnEmptyHand();
            return TurnStep.MatchEnded;
        }

        var next = acting;
        for (var k = 1; k < MAX_PLAYER; k++)
        {
            var s = (acting + k) % MAX_PLAYER;
            var p = m_Players[s];
            if (p == null)
                continue;
            if (p.g_PlayState == SheddingPlayer.PLAY_NORMAL)
                OnTurnTaken(p);
            else if (!TakesTurnBack(p))
                continue;
            next = s;
            break;
        }
        m_FightTurn = next;

        if (!RoundOpen && (next == m_PlayerIdLastBlock || next == acting))
        {
            DoFinishRound();
            return TurnStep.RoundEnded;
        }
        return TurnStep.NextTurn;
    }

    protected virtual void OnTurnTaken(TPlayer player) { }

    /// <summary>Pays the round's chops, empties the table and brings every seat back into play.</summary>
    public virtual void DoFinishRound()
    {
        DoCalculateBlockResult();
        ClearTable();
        foreach (var s in TakenSeats)
            Seat(s).g_PlayState = SheddingPlayer.PLAY_NORMAL;
    }

    /// <summary>The amount the round's log charges, or 0 when it pays nothing.</summary>
    protected abstract long ChopAmount(List<SpecialSet> log);

    /// <summary>The human seat received a chop.</summary>
    protected abstract void ReportHumanChop();

    /// <summary>Pays the round's chops: the last entry's seat is paid by the seat of the entry before it.</summary>
    public void DoCalculateBlockResult()
    {
        var log = m_ListSpecialSetFighted;
        if (log.Count >= 2 && log.Any(e => e.type != SPECIAL_SET_CARD_TWO && !IsTwoEntry(e)))
        {
            var amount = ChopAmount(log);
            if (amount > 0)
            {
                var winner = log[^1].seat;
                var payer = log[^2].seat;
                if (winner == 0)
                    ReportHumanChop();
                if (m_Players[winner] != null)
                    Seat(winner).UpdateGold(winner, amount);
                if (m_Players[payer] != null)
                    Seat(payer).UpdateGold(payer, -amount);
                ChopPaid?.Invoke(winner, payer, amount);
            }
        }
        log.Clear();
    }

    /// <summary>Log entries that are 2s rather than bombs, besides single 2s.</summary>
    protected virtual bool IsTwoEntry(SpecialSet entry) => false;

    /// <summary>Updates every seat's gold by its change, then ranks the seats.</summary>
    protected void SettleGold()
    {
        foreach (var s in TakenSeats)
            Seat(s).UpdateGold(s);
        CalculateRank();
    }

    /// <summary>Places 0 (largest gain) to 3 by a selection pass over the gains; an empty seat counts lowest.</summary>
    public void CalculateRank()
    {
        var gains = new long[MAX_PLAYER];
        var seats = new int[MAX_PLAYER];
        for (var s = 0; s < MAX_PLAYER; s++)
        {
            seats[s] = s;
            gains[s] = m_Players[s]?.g_lGoldChange ?? long.MinValue;
            if (m_Players[s] != null)
                Seat(s).g_Rank = -1;
        }
        for (var p = 0; p < MAX_PLAYER - 1; p++)
            for (var q = p + 1; q < MAX_PLAYER; q++)
                if (gains[q] < gains[p])
                {
                    (gains[p], gains[q]) = (gains[q], gains[p]);
                    (seats[p], seats[q]) = (seats[q], seats[p]);
                }
        for (var k = 0; k < MAX_PLAYER; k++)
            if (m_Players[seats[k]] != null)
                Seat(seats[k]).g_Rank = 3 - k;
    }

    /// <summary>Looks for an instant win right after the deal; sets the winner, its kind and its cards.</summary>
    public abstract bool CheckFinishSpecial();

    /// <summary>Records the instant win found, if any (<paramref name="winner"/> -1 for none).</summary>
    protected bool SetInstantWinner(int winner, int type, TSet? special)
    {
        if (winner == -1)
            return false;
        m_Winner = m_WinnerSpecial = winner;
        m_WinnerType = type;
        m_SetSpecial = special;
        return true;
    }

    /// <summary>Settles an instant win: every other seat pays its <see cref="InstantLoss"/>, the winner takes the sum.</summary>
    public void DoFinishSpecial()
    {
        m_bMatchPlaying = false;
        long sum = 0;
        foreach (var s in TakenSeats.Where(s => s != m_WinnerSpecial))
        {
            var p = Seat(s);
            var loss = InstantLoss(p);
            p.g_lGoldChange = -loss;
            sum += loss;
        }
        Seat(m_WinnerSpecial).g_lGoldChange = sum;
        SettleGold();
        ReportInstantWin();
    }

    /// <summary>What a loser pays at an instant win: a number of bets and what its hand traps, counted now.</summary>
    protected abstract long InstantLoss(TPlayer loser);

    /// <summary>Tells the profile's listeners how the instant win ended for the human.</summary>
    protected abstract void ReportInstantWin();

    /// <summary>Whether the human's hand holds nothing that beats the table.</summary>
    public abstract bool CheckPass();

    /// <summary>The play the bot on turn chooses; empty for a pass.</summary>
    public abstract byte[] BotChoice();

    /// <summary>What the bot on turn does: its choice when granted; a refused answer becomes a pass and a refused
    /// or missing lead becomes the lowest single, so a bot turn always ends.</summary>
    /// <param name="refused">Told of a refused choice, for the debug log.</param>
    public List<byte> DecideBotPlay(Action<byte[]>? refused = null)
    {
        var choice = BotChoice();
        if (choice.Length > 0 && DoCheckFightCard([.. choice]) == FIGHT_GRANTED)
            return [.. choice];
        if (choice.Length > 0)
            refused?.Invoke(choice);
        return RoundOpen ? [Seat(m_FightTurn).g_ListCards[0]] : [];
    }

    /// <summary>The lines that report a bot's refused choice: its hand, its choice and what lay on the table.</summary>
    public IEnumerable<string> DescribeRefusal(int seat, byte[] choice)
    {
        yield return " ------------- ";
        yield return "BOT đánh không hợp lệ! : " + seat;
        yield return "BOT card : " + Cards.Describe(Seat(seat).g_ListCards);
        yield return "FIGHT card : " + Cards.Describe(choice);
        if (m_CurrentSetOnTable != null)
            yield return "CARD IN TABLE card : " + Cards.Describe(m_CurrentSetOnTable.m_ListCards);
    }

    /// <summary>Whether a seat may pass now.</summary>
    public virtual bool CanPass(int seat) => !RoundOpen && seat == m_FightTurn && m_Players[seat] != null;

    /// <summary>Deals in a row after which the human held no 2 that counts; kept for the whole run.</summary>
    public int m_CountMatchNotCardTwo;

    /// <summary>Stakes above this are never dealt the helping way.</summary>
    public const int MAX_BET_CONTROL_DEAL = 10000;

    /// <summary>Deals a match: the helping deal for a new profile's first five deals and after deals without a
    /// useful 2, at the lower stakes only; else the ordinary deal. Sorts the hands and moves the counter on.</summary>
    /// <param name="shuffle">Shuffles the table's deck and gives its new order.</param>
    /// <param name="countDeals">The profile's count of deals of this game, this one included.</param>
    /// <returns>True when the deal was the helping one.</returns>
    public bool DealCard(Func<IReadOnlyList<byte>> shuffle, int countDeals, IRandom random)
    {
        var chance = m_CountMatchNotCardTwo switch
        {
            0 => false,
            1 => random.Range(0, 3) < 2,
            _ => true,
        };
        var controlled = (countDeals <= 5 || chance) && m_Bet <= MAX_BET_CONTROL_DEAL;
        if (controlled)
            ControlDealCard(shuffle(), random);
        else
            DealOrdinary(shuffle());
        SortHands();
        m_CountMatchNotCardTwo = Seat(0).g_ListCards.Any(IsUsefulTwo) ? 0 : m_CountMatchNotCardTwo + 1;
        return controlled;
    }

    /// <summary>A 2 that resets the count of deals without one.</summary>
    protected abstract bool IsUsefulTwo(byte card);

    /// <summary>The cards the helping deal gives the human first, each with the group it comes from.</summary>
    protected abstract IEnumerable<(byte Card, bool FromLow)> HandTemplate(IRandom random);

    /// <summary>Gives the bots their hands from what the helping deal left: the low cards first, then the rest.</summary>
    protected abstract void DealBots(List<byte> bots, IRandom random);

    /// <summary>The helping deal: the human gets a template of 2s and low cards, then high cards from the
    /// shuffled rest; the bots are filled first from the remaining low cards.</summary>
    public void ControlDealCard(IReadOnlyList<byte> shuffled, IRandom random)
    {
        var low = shuffled.Where(c => Cards.Face(c) is >= 1 and <= 4).ToList();
        var rest = shuffled.Where(c => Cards.Face(c) is not (>= 1 and <= 4)).ToList();
        var human = Seat(0);
        foreach (var (card, fromLow) in HandTemplate(random).ToList())
        {
            (fromLow ? low : rest).Remove(card);
            human.AddCard(card);
        }
        // The walk runs over a shrinking list, so it takes every second card of the rest.
        for (var i = 0; human.g_ListCards.Count < CardsPerPlayer; i++)
        {
            human.AddCard(rest[i]);
            rest.RemoveAt(i);
        }
        DealBots([.. low, .. rest], random);
    }

    /// <summary>Deals the ordinary way: passes over the taken seats, one card each from the shuffled order.</summary>
    public void DealOrdinary(IReadOnlyList<byte> shuffled)
    {
        var next = 0;
        for (var pass = 0; pass < CardsPerPlayer; pass++)
            foreach (var s in TakenSeats)
                Seat(s).AddCard(shuffled[next++]);
    }

    public void SortHands()
    {
        foreach (var s in TakenSeats)
            Seat(s).SortCard();
    }

    /// <summary>Every four of a kind in the human's hand, as the collection counts them.</summary>
    public IEnumerable<List<byte>> HumanFours() =>
        Analyser.extractAllPair([.. Seat(0).g_ListCards]).Where(s => s.GetSetSize() == 4).Select(s => s.m_ListCards);

    /// <summary>Writes the game's own keys of an unfinished match.</summary>
    protected internal virtual void SaveExtra(IPreferenceStore prefs) { }

    /// <summary>Reads the game's own keys; false when they are damaged.</summary>
    protected internal virtual bool ReadExtra(IPreferenceStore prefs) => true;

    /// <summary>A restored match that had not seen its first play: every hand full and nothing on the table.</summary>
    public bool RestoredBeforeFirstPlay =>
        RoundOpen && m_CurSingleCardOnTable == Cards.None && m_CurrentSetOnTable == null
        && TakenSeats.All(s => Seat(s).g_ListCards.Count == CardsPerPlayer);
}
