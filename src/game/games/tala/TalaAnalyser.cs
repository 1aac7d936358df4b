namespace ChieuBai.Game.Games.Tala;

/// <summary>Orders cards that are not in melds so that cards which could still become melds stand together.</summary>
public sealed class TalaAnalyser
{
    /// <summary>The cards with pair groups first (each with its nearest same-suit cards), then near runs, then by face.</summary>
    public List<byte> SortPairPriorityForPhom(List<byte> listCards)
    {
        var a = listCards.ToArray();
        var pairs = ExtractAllPairForPhom(a, 1);
        var used = pairs.SelectMany(p => p.m_ListCards).ToHashSet();
        var runs = ExtractAllPairFlushForPhom(a.Where(c => !used.Contains(c)).ToArray(), 1);
        used.UnionWith(runs.SelectMany(r => r.m_ListCards));
        var loose = a.Where(c => !used.Contains(c)).ToList();
        var taken = new HashSet<byte>();
        var output = new List<byte>();

        foreach (var group in pairs)
        {
            byte first = group.m_ListCards[0], second = group.m_ListCards[1];
            byte? before = null;
            int best = 3;
            foreach (var c in loose)
            {
                int d = Math.Abs(TalaCard.GetFace(c) - TalaCard.GetFace(first));
                if (!taken.Contains(c) && TalaCard.GetSuit(c) == TalaCard.GetSuit(first) && d < best)
                    (before, best) = (c, d);
            }
            if (before is byte b)
            {
                taken.Add(b);
                output.Add(b);
            }
            output.Add(first);

            byte? after = null;
            foreach (var c in loose)
                if (!taken.Contains(c) && TalaCard.GetSuit(c) == TalaCard.GetSuit(second)
                    && Math.Abs(TalaCard.GetFace(c) - TalaCard.GetFace(second)) < 3)
                    after = c;
            if (after is byte t)
                taken.Add(t);
            output.Add(second);
            if (after is byte t2)
                output.Add(t2);
        }
        foreach (var run in runs)
            output.AddRange(run.m_ListCards);

        var rest = a.Where(c => !output.Contains(c)).ToArray();
        TalaSet.SortByFace(rest);
        output.AddRange(rest);
        return output;
    }

    /// <summary>Whether the cards hold two of one face or two of one suit at most two faces apart.</summary>
    public bool CheckHaveAnyPair(List<byte> listCards)
    {
        var a = listCards.ToArray();
        return ExtractAllPairForPhom(a, 1).Count > 0 || ExtractAllPairFlushForPhom(a, 1).Count > 0;
    }

    /// <summary>The cards of cardIds that are not in listRemoves, in order.</summary>
    public byte[] GetRemainCard(byte[] cardIds, List<byte> listRemoves) => cardIds.Where(c => !listRemoves.Contains(c)).ToArray();

    /// <summary>Groups of at least pairSize + 1 cards of one face, ascending by face. Sorts the array by face.</summary>
    static List<TalaSet> ExtractAllPairForPhom(byte[] listCards, int pairSize)
    {
        TalaSet.SortByFace(listCards);
        var result = new List<TalaSet>();
        for (int j = 0; j < listCards.Length;)
        {
            int b = 0;
            while (b < 3 && j + b + 1 < listCards.Length && TalaCard.GetFace(listCards[j + b + 1]) == TalaCard.GetFace(listCards[j]))
                b++;
            if (b >= pairSize)
                result.Add(new TalaSet(listCards[j..(j + b + 1)], TalaSet.PAIR));
            j += b + 1;
        }
        return result;
    }

    /// <summary>Near runs: same-suit chains whose faces rise by one or two. Sorts the array by suit descending, then face.</summary>
    static List<TalaSet> ExtractAllPairFlushForPhom(byte[] listCards, int flushSize)
    {
        for (int i = 0; i < listCards.Length; i++)
            for (int j = i + 1; j < listCards.Length; j++)
            {
                int si = TalaCard.GetSuit(listCards[i]), sj = TalaCard.GetSuit(listCards[j]);
                if (sj > si || (sj == si && TalaCard.GetFace(listCards[j]) < TalaCard.GetFace(listCards[i])))
                    (listCards[i], listCards[j]) = (listCards[j], listCards[i]);
            }
        var result = new List<TalaSet>();
        for (int i = 0; i < listCards.Length;)
        {
            int expected = TalaCard.GetFace(listCards[i]) + 1, a = 0;
            while (i + a + 1 < listCards.Length)
            {
                byte next = listCards[i + a + 1];
                int face = TalaCard.GetFace(next);
                if (TalaCard.GetSuit(next) != TalaCard.GetSuit(listCards[i]) || (face != expected && face != expected + 1))
                    break;
                expected = face + 1;
                a++;
            }
            if (a >= flushSize)
                result.Add(new TalaSet(listCards[i..(i + a + 1)], TalaSet.FLUSH));
            i += a + 1;
        }
        return result;
    }
}
