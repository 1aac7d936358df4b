namespace ChieuBai.Game.Games.Shedding;

/// <summary>The building blocks both shedding bots use to find groups in a hand. Hands are in hand order; a group
/// means neighbouring cards of one face.</summary>
public abstract class SheddingAIFight
{
    public readonly ComparatorDistanceCardCombination comp = new();

    /// <summary>True when card x may answer card y; the games differ on equal ranks.</summary>
    public abstract bool Reaches(byte x, byte y);

    /// <summary>A group reaches another when its last card reaches the other's last card.</summary>
    public bool Reaches(byte[] group, byte[] other) => Reaches(group[^1], other[^1]);

    /// <summary>The runs of one face in a hand, of any length.</summary>
    protected static List<byte[]> Groups(byte[] hand)
    {
        var result = new List<byte[]>();
        var i = 0;
        while (i < hand.Length)
        {
            var j = i + 1;
            while (j < hand.Length && Cards.Face(hand[j]) == Cards.Face(hand[i]))
                j++;
            result.Add(hand[i..j]);
            i = j;
        }
        return result;
    }

    public List<CardCombination> GetListFourKind(byte[] hand) =>
        hand.Length <= 3 ? [] : [.. Groups(hand).Where(g => g.Length == 4).Select(g => new CardCombination(g))];

    public List<CardCombination> GetListThreeKinds(byte[] hand) =>
        [.. Groups(ReduceCards(hand, GetListFourKind(hand))).Where(g => g.Length == 3).Select(g => new CardCombination(g))];

    public List<CardCombination> GetListThreeKindsIncludeFourKinds(byte[] hand)
    {
        var result = new List<CardCombination>();
        foreach (var g in Groups(hand))
            for (var k = 0; k + 3 <= g.Length; k++)
                result.Add(new CardCombination(g[k..(k + 3)]));
        return result;
    }

    public List<CardCombination> GetOnlyListPairs(byte[] hand) =>
        [.. Groups(hand).Where(g => g.Length == 2).Select(g => new CardCombination(g))];

    /// <summary>The exact pairs, then the two weaker cards of each triple; fours give no pair.</summary>
    public List<CardCombination> GetListPairs(byte[] hand)
    {
        var result = GetOnlyListPairs(hand);
        result.AddRange(GetListThreeKinds(hand).Select(t => new CardCombination(t.cards[..2])));
        return result;
    }

    /// <summary>The straights of a hand in hand order; a straight may repeat a rank and never holds a 2.</summary>
    public List<CardCombination> GetListCombineCardsNotSort(byte[] hand)
    {
        var result = new List<CardCombination>();
        var run = new List<byte>();
        void Close()
        {
            if (run.Count > 2 && Cards.Rank(run[^1]) - Cards.Rank(run[0]) > 1)
                result.Add(new CardCombination([.. run]));
        }
        foreach (var c in hand)
        {
            if (run.Count > 0 && !Cards.IsTwo(c) && !Cards.IsTwo(run[^1]) && Cards.Rank(c) - Cards.Rank(run[^1]) is 0 or 1)
                run.Add(c);
            else
            {
                Close();
                run = [c];
            }
        }
        Close();
        return result;
    }

    /// <summary>The straights by ascending span; equal spans keep their order.</summary>
    public List<CardCombination> GetListCombineCards(byte[] hand) =>
        [.. GetListCombineCardsNotSort(hand).OrderBy(c => c, comp)];

    public static byte[] ReduceCards(byte[] hand, IEnumerable<CardCombination> combinations)
    {
        var remove = combinations.SelectMany(c => c.cards).ToHashSet();
        return [.. hand.Where(c => !remove.Contains(c))];
    }

    public static byte[] ReduceCards(byte[] hand, CardCombination? combination) =>
        combination == null ? hand : ReduceCards(hand, [combination]);

    /// <summary>The loose singles: what is left without the straights, then the triples, then the pairs.</summary>
    public byte[] ReduceToListOneCard(byte[] hand)
    {
        var rest = ReduceCards(hand, GetListCombineCardsNotSort(hand));
        rest = ReduceCards(rest, GetListThreeKinds(rest));
        return ReduceCards(rest, GetListPairs(rest));
    }

    /// <summary>One card per rank of a straight: the first met, except that the top rank keeps the array's last card.</summary>
    public static byte[] EliminateCardSameRank(byte[] cards)
    {
        if (cards.Length <= 2)
            return [];
        var result = new List<byte>();
        foreach (var c in cards)
            if (result.Count == 0 || Cards.Rank(result[^1]) != Cards.Rank(c))
                result.Add(c);
        result[^1] = cards[^1];
        return [.. result];
    }

    /// <summary>One card per rank, always the first met (the weakest suit).</summary>
    public static byte[] EliminateHigherCardSameRank(byte[] cards)
    {
        var result = new List<byte>();
        foreach (var c in cards)
            if (result.Count == 0 || Cards.Rank(result[^1]) != Cards.Rank(c))
                result.Add(c);
        return [.. result];
    }

    /// <summary>A single that beats <paramref name="clue"/>: the highest card when an opponent holds one card, else the
    /// first loose single that beats it, else a card taken from a pair; nothing when none does.</summary>
    protected byte[] SelectSingle(byte[] hand, byte clue, bool bOppRemainOneCard)
    {
        if (bOppRemainOneCard)
            return hand.Length > 0 && Reaches(hand[^1], clue) ? [hand[^1]] : [];
        var loose = QuickSelectOneCard(ReduceToListOneCard(hand), clue);
        if (loose != Cards.None)
            return [loose];
        foreach (var pair in GetListPairs(hand))
            foreach (var c in pair.cards)
                if (Reaches(c, clue))
                    return [c];
        return [];
    }

    public byte QuickSelectOneCard(byte[] cards, byte card)
    {
        foreach (var c in cards)
            if (Reaches(c, card))
                return c;
        return Cards.None;
    }

    public static bool IsContainArray(byte[] parent, byte[] child) => child.All(parent.Contains);

    public static int CountSameRank(byte[] cards, int rank) => cards.Count(c => Cards.Rank(c) == rank);
    public static byte GetMinCard(byte[] cards) => cards.Length == 0 ? Cards.None : cards[0];
    public static byte GetMaxCard(byte[] cards) => cards.Length == 0 ? Cards.None : cards[^1];
    public static int GetDistance(byte[] cards) => cards.Length == 0 ? 0 : Cards.Rank(cards[^1]) - Cards.Rank(cards[0]);
    public static byte[] ConvertListToArray(List<byte> list) => [.. list];

    /// <summary>Extends a selection that rises one rank at a time through a straight's lower and higher ranks,
    /// stopping before a rank the straight holds twice; empty when nothing is added.</summary>
    protected static byte[] ExtendThroughStraight(byte[] straight, byte[] selected)
    {
        byte? Only(int rank)
        {
            var of = straight.Where(c => Cards.Rank(c) == rank).ToArray();
            return of.Length == 1 ? of[0] : null;
        }
        var lower = new List<byte>();
        for (var r = Cards.Rank(selected[0]) - 1; Only(r) is { } c; r--)
            lower.Insert(0, c);
        var upper = new List<byte>();
        for (var r = Cards.Rank(selected[^1]) + 1; Only(r) is { } c; r++)
            upper.Add(c);
        return lower.Count + upper.Count == 0 ? [] : [.. lower, .. selected, .. upper];
    }

    /// <summary>True when each selected card is one rank above the one before it.</summary>
    protected static bool RisesByOne(byte[] selected)
    {
        for (var i = 1; i < selected.Length; i++)
            if (Cards.Rank(selected[i]) != Cards.Rank(selected[i - 1]) + 1)
                return false;
        return true;
    }

    /// <summary>Puts each selected card in place of the candidate's card of the same rank.</summary>
    protected static byte[] PutSelected(byte[] candidate, byte[] selected)
    {
        var result = (byte[])candidate.Clone();
        foreach (var s in selected)
            for (var i = 0; i < result.Length; i++)
                if (Cards.Rank(result[i]) == Cards.Rank(s))
                    result[i] = s;
        return result;
    }

    /// <summary>A straight of the clue's length ending in a card x of the straight: the cards of the straight that
    /// x reaches, down to x's rank minus the clue's span, one per rank.</summary>
    protected byte[] StraightEndingIn(byte[] straight, byte x, byte[] clue)
    {
        var low = Cards.Rank(x) - GetDistance(clue);
        return EliminateCardSameRank([.. straight.Where(c => Cards.Rank(c) >= low && Covers(x, c))]);
    }

    /// <summary>The answer a straight gives to a straight clue (may be empty: no other straight is tried).</summary>
    public byte[] GetSubList(byte[] straight, byte[] clue)
    {
        if (Cards.Rank(clue[0]) < Cards.Rank(straight[0]))
            return [.. EliminateHigherCardSameRank(straight).Take(clue.Length)];
        foreach (var x in straight)
            if (Reaches(x, clue[^1]))
                return StraightEndingIn(straight, x, clue);
        return [];
    }

    /// <summary>The suggestion a straight gives against a straight clue, holding every selected card.</summary>
    protected byte[] GetSuggestSubList(byte[] straight, byte[] clue, byte[] selected)
    {
        if (Cards.Rank(clue[0]) < Cards.Rank(straight[0]))
        {
            var single = EliminateHigherCardSameRank(straight);
            for (var w = 0; w + clue.Length <= single.Length; w++)
            {
                var window = PutSelected(single[w..(w + clue.Length)], selected);
                if (IsContainArray(window, selected))
                    return window;
            }
            return [];
        }
        foreach (var x in straight)
        {
            if (!Reaches(x, clue[^1]))
                continue;
            var candidate = StraightEndingIn(straight, x, clue);
            if (candidate.Length == 0)
                continue;
            candidate = PutSelected(candidate, selected);
            if (IsContainArray(candidate, selected) && Reaches(candidate[^1], clue[^1]))
                return candidate;
        }
        return [];
    }

    /// <summary>What a card of a kept-back straight may stand for when cut down to end in x: the cards x covers.</summary>
    protected virtual bool Covers(byte x, byte c) => Reaches(x, c);

    /// <summary>The bombs a bot keeps back when it leads or answers a straight, and the hand without them.</summary>
    protected abstract (byte[] Remaining, List<CardCombination> Bombs) SetAside(byte[] hand);

    /// <summary>The lead from a hand's straights, triples, exact pairs and loose singles, lowest groups first;
    /// empty when only bombs are left.</summary>
    protected static byte[] LeadGroups(List<CardCombination> s, List<CardCombination> t, List<CardCombination> p, byte[] l)
    {
        static int Rank(List<CardCombination> list) => Cards.Rank(list[0].cards[0]);
        if (s.Count > 0 && Cards.Rank(s[0].cards[0]) <= 6)
            return EliminateCardSameRank(s[0].cards);
        if (s.Count > 0 && t.Count == 0)
        {
            if (p.Count == 0)
                return l.Length < 2 ? EliminateCardSameRank(s[0].cards) : [l[0]];
            if (Rank(p) <= 5)
                return p[0].cards;
        }
        if (s.Count > 0 && t.Count > 0 && Rank(t) <= 5)
            return t[0].cards;
        if (p.Count > 0)
        {
            if (t.Count > 0)
                return Rank(t) < Rank(p) ? t[0].cards : p[0].cards;
            return l.Length > 0 && Rank(p) >= Cards.Rank(l[0]) + 4 ? [l[0]] : p[0].cards;
        }
        if (t.Count > 0)
            return l.Length < 2 || Rank(t) < Cards.Rank(l[0]) + 4 ? t[0].cards : [l[0]];
        return l.Length > 0 ? [l[0]] : [];
    }

    /// <summary>The lead against an opponent at one card once the bombs are tried: the shortest straight, a pair
    /// or triple, and only then the strongest single.</summary>
    protected byte[] LeadAgainstOneCard(byte[] hand)
    {
        var fours = GetListFourKind(hand);
        if (fours.Count > 0)
            return fours[0].cards;
        var straights = GetListCombineCards(hand);
        if (straights.Count > 0)
            return EliminateCardSameRank(straights[0].cards);
        var p = GetOnlyListPairs(hand);
        var t = GetListThreeKinds(hand);
        if (p.Count > 0)
            return t.Count == 0 || Cards.Rank(t[0].cards[0]) >= Cards.Rank(p[0].cards[0]) ? p[0].cards : t[0].cards;
        if (t.Count > 0)
            return t[0].cards;
        var loose = ReduceToListOneCard(hand);
        return loose.Length > 0 ? [loose[^1]] : hand.Length > 0 ? [hand[^1]] : [];
    }

    /// <summary>The pairs of a hand with those inside a four, so a four never reads as unable to beat a pair.</summary>
    protected List<CardCombination> PairsWithFours(byte[] hand)
    {
        var pairs = GetListPairs(hand);
        foreach (var four in GetListFourKind(hand))
        {
            pairs.Add(new CardCombination(four.cards[..2]));
            pairs.Add(new CardCombination(four.cards[2..]));
        }
        return pairs;
    }

    /// <summary>The suggestion on an open table: a straight through the selection, else the lowest triple or pair
    /// (not 2s) that holds it.</summary>
    public byte[] GetSuggestWhenNewRound(byte[] hand, byte[] selected)
    {
        var (r, bombs) = SetAside(hand);
        var s = GetListCombineCardsNotSort(r);
        var t = GetListThreeKinds(r);
        var p = GetOnlyListPairs(r);
        var holding = s.Where(c => IsContainArray(c.cards, selected)).ToList();
        if (holding.Count == 0)
        {
            var triple = First(t, c => IsContainArray(c.cards, selected) && !Cards.IsTwo(c.cards[0]));
            return triple.Length > 0 ? triple : First(p, c => IsContainArray(c.cards, selected) && !Cards.IsTwo(c.cards[0]));
        }
        if (selected.Length == 0 || !RisesByOne(selected))
            return [];
        if (t.Concat(p).Concat(bombs).Any(g => IsContainArray(g.cards, selected)))
            return [];
        foreach (var straight in holding)
        {
            var extended = ExtendThroughStraight(straight.cards, selected);
            if (extended.Length > 0)
                return extended;
        }
        return [];
    }

    /// <summary>The straight suggestion against a straight clue, on the hand without its bombs.</summary>
    protected byte[] SuggestStraight(byte[] hand, byte[] selected, byte[] clue)
    {
        var rest = SetAside(hand).Remaining;
        if (!IsContainArray(rest, selected))
            return [];
        for (var i = 1; i < selected.Length; i++)
            if (Cards.Rank(selected[i]) == Cards.Rank(selected[i - 1]))
                return [];
        var straight = GetListCombineCards(rest)
            .FirstOrDefault(s => s.Distance() >= GetDistance(clue) && Reaches(s.cards, clue) && IsContainArray(s.cards, selected));
        return straight == null ? [] : GetSuggestSubList(straight.cards, clue, selected);
    }

    protected static byte[] First(List<CardCombination> list, Func<CardCombination, bool> test) =>
        list.FirstOrDefault(test)?.cards ?? [];
}
