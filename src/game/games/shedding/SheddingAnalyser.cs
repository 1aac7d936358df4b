namespace ChieuBai.Game.Games.Shedding;

/// <summary>The recognisers both shedding games share; each game's analyser builds its own set type.</summary>
/// <remarks>The recognisers sort the array they are given in place, as the callers expect.</remarks>
public abstract class SheddingAnalyser<TSet> where TSet : CardSet
{
    protected abstract TSet NewSet(List<byte> cards, int type);

    public int getCardRank(byte cardId) => Cards.Rank(cardId);
    public int getSuit(byte cardId) => Cards.Suit(cardId);

    public void swap(int i, int j, byte[] cards) => (cards[i], cards[j]) = (cards[j], cards[i]);

    /// <summary>The exchange sort into hand order.</summary>
    protected void SortFull(byte[] cards) => Cards.SortHand(cards);

    /// <summary>The exchange sort by rank alone; cards of one rank keep whatever order the exchanges leave.</summary>
    protected void SortRankOnly(byte[] cards)
    {
        for (var i = 0; i < cards.Length - 1; i++)
            for (var j = i + 1; j < cards.Length; j++)
                if (Cards.Rank(cards[j]) < Cards.Rank(cards[i]))
                    swap(i, j, cards);
    }

    /// <summary>The first run of three or more consecutive keys in a sorted array, one card per key; repeats of
    /// the key just taken are skipped and any other gap ends the run.</summary>
    protected static List<byte>? ScanStraight(byte[] sorted, Func<byte, int> key)
    {
        for (var s = 0; s < sorted.Length; s++)
        {
            var run = new List<byte> { sorted[s] };
            var expected = key(sorted[s]) + 1;
            for (var j = s + 1; j < sorted.Length; j++)
            {
                var k = key(sorted[j]);
                if (k == expected)
                {
                    run.Add(sorted[j]);
                    expected++;
                }
                else if (k != expected - 1)
                    break;
            }
            if (run.Count >= 3)
                return run;
        }
        return null;
    }

    /// <summary>A straight in rank order with no 2 in it.</summary>
    public TSet? extractSpecialStraightNotContainDeu(byte[] cards)
    {
        SortFull(cards);
        var run = ScanStraight(cards, Cards.Rank);
        return run == null || run.Any(Cards.IsTwo) ? null : NewSet(run, CardSet_Straight);
    }

    /// <summary>A straight in rank order that may end with a 2.</summary>
    public TSet? extractSpecialStraightContainCardTwo(byte[] cards)
    {
        SortRankOnly(cards);
        var run = ScanStraight(cards, Cards.Rank);
        return run == null ? null : NewSet(run, CardSet_Straight);
    }

    /// <summary>The first two to four cards of one rank.</summary>
    public TSet? extractSpecialPair(byte[] cards)
    {
        SortFull(cards);
        for (var i = 0; i + 1 < cards.Length; i++)
        {
            if (Cards.Face(cards[i]) != Cards.Face(cards[i + 1]))
                continue;
            var group = new List<byte>();
            for (var j = i; j < cards.Length && Cards.Face(cards[j]) == Cards.Face(cards[i]); j++)
                group.Add(cards[j]);
            return NewSet(group, CardSet.PAIR);
        }
        return null;
    }

    /// <summary>Every group of two to four neighbouring cards of one rank, in ascending rank; the input is in hand order.</summary>
    public List<TSet> extractAllPair(byte[] cards)
    {
        var result = new List<TSet>();
        var i = 0;
        while (i < cards.Length)
        {
            var j = i + 1;
            while (j < cards.Length && Cards.Face(cards[j]) == Cards.Face(cards[i]))
                j++;
            if (j - i >= 2)
                result.Add(NewSet(cards[i..j].ToList(), CardSet.PAIR));
            i = j;
        }
        return result;
    }

    /// <summary>n consecutive pairs, found as two parallel straights.</summary>
    /// <remarks>The array is put in hand order first, so each pair's stronger card lands in the second straight
    /// and the set ends with the strongest card of its top pair, whatever order the cards came in.</remarks>
    public TSet? extractSpecialPairs(byte[] cards, int n)
    {
        SortFull(cards);
        var a = extractSpecialStraightContainCardTwo(cards);
        if (a == null || a.GetSetSize() < n)
            return null;
        var rest = cards.Where(c => !a.m_ListCards.Contains(c)).ToArray();
        var b = extractSpecialStraightContainCardTwo(rest);
        if (b == null || b.GetSetSize() < n)
            return null;

        int ia = -1, ib = -1;
        for (var i = 0; i < a.GetSetSize() && ia < 0; i++)
        {
            var at = b.m_ListCards.FindIndex(c => Cards.Face(c) == Cards.Face(a.m_ListCards[i]));
            if (at >= 0)
                (ia, ib) = (i, at);
        }
        if (ia < 0 || a.GetSetSize() - ia < n || b.GetSetSize() - ib < n)
            return null;

        var result = new List<byte>();
        for (var k = 0; k < n; k++)
        {
            if (Cards.IsTwo(a.m_ListCards[ia + k]))
                return null;
            result.Add(a.m_ListCards[ia + k]);
            result.Add(b.m_ListCards[ib + k]);
        }
        var type = result.Count switch { 6 => CardSet.THREE_PAIR, 8 => CardSet.FOUR_PAIR, _ => CardSet.FIVE_PAIR };
        return NewSet(result, type);
    }

    const int CardSet_Straight = 1;
}
