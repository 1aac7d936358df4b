using ChieuBai.Game.Games.Shedding;

namespace ChieuBai.Game.Games.Tlmn;

/// <summary>The Tiến lên bot: its leads, its answers to the table, whether a hand can beat the table, and the
/// completion of the human's selection into a suggested play. Every result is in hand order; empty means none.</summary>
public sealed class TLMNAIFight : SheddingAIFight
{
    /// <summary>A higher rank, or the same rank with an equal or lower suit index.</summary>
    public override bool Reaches(byte x, byte y) =>
        Cards.Rank(x) > Cards.Rank(y) || (Cards.Rank(x) == Cards.Rank(y) && Cards.Suit(x) <= Cards.Suit(y));

    /// <summary>At most one run of three or four consecutive pairs, lowest pair first.</summary>
    public CardCombination? GetListPairConsecutives(byte[] hand)
    {
        if (hand.Length <= 5)
            return null;
        var pairs = new List<byte[]>();
        var taken = new HashSet<int>();
        for (var i = 0; i + 1 < hand.Length; i++)
            if (!Cards.IsTwo(hand[i]) && Cards.Face(hand[i]) == Cards.Face(hand[i + 1]) && taken.Add(Cards.Face(hand[i])))
                pairs.Add([hand[i], hand[i + 1]]);
        bool Run(int from, int count) => Cards.Rank(pairs[from + count - 1][0]) - Cards.Rank(pairs[from][0]) == count - 1;
        CardCombination Take(int from, int count) => new([.. pairs.Skip(from).Take(count).SelectMany(p => p)]);

        switch (pairs.Count)
        {
            case < 3:
                return null;
            case 3:
                return Run(0, 3) ? Take(0, 3) : null;
            case 4:
                return Run(0, 4) ? Take(0, 4) : Run(0, 3) ? Take(0, 3) : Run(1, 3) ? Take(1, 3) : null;
            default:
                for (var w = 0; w + 4 <= pairs.Count; w++)
                    if (Run(w, 4))
                        return Take(w, 4);
                for (var w = 0; w + 3 <= pairs.Count; w++)
                    if (Run(w, 3))
                        return Take(w, 3);
                return null;
        }
    }

    /// <summary>The hand without its consecutive pairs and then without its fours.</summary>
    (byte[] Remaining, CardCombination? Pairs, List<CardCombination> Fours) SetAsideBombs(byte[] hand)
    {
        var pairs = GetListPairConsecutives(hand);
        var rest = ReduceCards(hand, pairs);
        var fours = GetListFourKind(rest);
        return (ReduceCards(rest, fours), pairs, fours);
    }

    public byte[] GetFightWhenNewRound(byte[] hand)
    {
        var (r, pairs, fours) = SetAsideBombs(hand);
        var s = GetListCombineCardsNotSort(r);
        var t = GetListThreeKinds(r);
        var p = GetOnlyListPairs(r);
        var l = ReduceToListOneCard(r);
        int Rank(List<CardCombination> list) => Cards.Rank(list[0].cards[0]);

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
        if (l.Length > 0)
            return [l[0]];
        if (pairs != null)
            return pairs.cards;
        if (fours.Count > 0)
            return fours[0].cards;
        return r.Length > 0 ? [r[0]] : [];
    }

    public byte[] GetFightWhenNewRoundAndOppRemainOneCard(byte[] hand)
    {
        if (GetListPairConsecutives(hand) is { } pairs)
            return pairs.cards;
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

    public byte[] GetFight(byte[] hand, byte[] clue, bool bOppRemainOneCard)
    {
        switch (Shape(clue))
        {
            case ClueShape.Pair:
                return QuickSelectPair(hand, clue, GetListPairs(hand));
            case ClueShape.Triple:
                return hand.Length >= 3 ? First(GetListThreeKinds(hand), c => Reaches(c.cards, clue)) : [];
            case ClueShape.Four:
                return QuickSelectFourKind(hand, clue);
            case ClueShape.Single:
                return SelectOneCard(hand, clue[0], bOppRemainOneCard);
            case ClueShape.Pairs:
                return QuickSelectPairConsecutive(hand, clue);
            default:
                var rest = bOppRemainOneCard ? hand : SetAsideBombs(hand).Remaining;
                return QuickSelectCombineCard(rest, clue);
        }
    }

    enum ClueShape { Single, Pair, Triple, Four, Pairs, Straight }

    static ClueShape Shape(byte[] clue) => clue.Length switch
    {
        1 => ClueShape.Single,
        2 => ClueShape.Pair,
        3 when Cards.Face(clue[0]) == Cards.Face(clue[2]) => ClueShape.Triple,
        4 when Cards.Face(clue[0]) == Cards.Face(clue[3]) => ClueShape.Four,
        > 4 when clue.Length % 2 == 0 && Cards.Face(clue[0]) == Cards.Face(clue[1]) => ClueShape.Pairs,
        _ => ClueShape.Straight,
    };

    static bool IsPairOfTwos(byte[] clue) => clue.Length == 2 && Cards.IsTwo(clue[0]);

    byte[] FourPairs(byte[] hand) => GetListPairConsecutives(hand) is { size: 8 } p ? p.cards : [];

    byte[] QuickSelectPair(byte[] hand, byte[] clue, List<CardCombination> pairs)
    {
        if (IsPairOfTwos(clue))
        {
            var bomb = FourPairs(hand);
            if (bomb.Length == 0)
                bomb = First(GetListFourKind(hand), _ => true);
            if (bomb.Length > 0)
                return bomb;
        }
        if (hand.Length == 0 || !Reaches(hand[^1], clue[^1]))
            return [];
        return First(pairs, c => Reaches(c.cards, clue));
    }

    byte[] QuickSelectFourKind(byte[] hand, byte[] clue)
    {
        if (hand.Length < 4)
            return [];
        var bomb = FourPairs(hand);
        return bomb.Length > 0 ? bomb : First(GetListFourKind(hand), c => Reaches(c.cards, clue));
    }

    byte[] QuickSelectPairConsecutive(byte[] hand, byte[] clue)
    {
        if (GetListPairConsecutives(hand) is { } pairs
            && ((pairs.size == clue.Length && Reaches(pairs.cards, clue)) || pairs.size > clue.Length))
            return pairs.cards;
        return clue.Length == 6 ? First(GetListFourKind(hand), _ => true) : [];
    }

    byte[] SelectOneCard(byte[] hand, byte clue, bool bOppRemainOneCard)
    {
        if (Cards.IsTwo(clue) && hand.Length > 3)
        {
            var four = First(GetListFourKind(hand), _ => true);
            if (four.Length > 0)
                return four;
            if (hand.Length > 5 && GetListPairConsecutives(hand) is { } pairs)
                return pairs.cards;
        }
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

    byte[] QuickSelectCombineCard(byte[] hand, byte[] clue)
    {
        var straight = GetListCombineCards(hand)
            .FirstOrDefault(s => s.Distance() >= GetDistance(clue) && Reaches(s.cards, clue));
        return straight == null ? [] : GetSubList(straight.cards, clue);
    }

    /// <summary>True when nothing in the hand beats the clue. Pairs inside a four count here, so a four never
    /// reads as a pass against a lower pair.</summary>
    public bool CheckPass(byte[] hand, byte[] clue) => Shape(clue) switch
    {
        ClueShape.Pair => QuickSelectPair(hand, clue, PairsWithFours(hand)).Length == 0,
        ClueShape.Triple => !GetListThreeKindsIncludeFourKinds(hand).Any(c => Reaches(c.cards, clue)),
        ClueShape.Four => QuickSelectFourKind(hand, clue).Length == 0,
        ClueShape.Single => !CanBeatOneCard(hand, clue[0]),
        ClueShape.Pairs => QuickSelectPairConsecutive(hand, clue).Length == 0,
        _ => QuickSelectCombineCard(hand, clue).Length == 0,
    };

    List<CardCombination> PairsWithFours(byte[] hand)
    {
        var pairs = GetListPairs(hand);
        foreach (var four in GetListFourKind(hand))
        {
            pairs.Add(new CardCombination(four.cards[..2]));
            pairs.Add(new CardCombination(four.cards[2..]));
        }
        return pairs;
    }

    bool CanBeatOneCard(byte[] hand, byte clue)
    {
        if (Cards.IsTwo(clue) && ((hand.Length > 3 && GetListFourKind(hand).Count > 0)
            || (hand.Length > 5 && GetListPairConsecutives(hand) != null)))
            return true;
        return hand.Any(c => Reaches(c, clue));
    }

    public byte[] GetSuggestWhenNewRound(byte[] hand, byte[] selected)
    {
        var (r, pairs, fours) = SetAsideBombs(hand);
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
        var groups = t.Concat(p).Concat(fours);
        if (pairs != null)
            groups = groups.Append(pairs);
        if (groups.Any(g => IsContainArray(g.cards, selected)))
            return [];
        foreach (var straight in holding)
        {
            var extended = ExtendThroughStraight(straight.cards, selected);
            if (extended.Length > 0)
                return extended;
        }
        return [];
    }

    public byte[] GetSuggest(byte[] hand, byte[] selected, byte[] clue)
    {
        bool Holds(CardCombination c) => IsContainArray(c.cards, selected);
        switch (Shape(clue))
        {
            case ClueShape.Single:
                if (!Cards.IsTwo(clue[0]))
                    return [];
                if (hand.Length > 3 && First(GetListFourKind(hand), Holds) is { Length: > 0 } four)
                    return four;
                return hand.Length > 5 && GetListPairConsecutives(hand) is { } pc && Holds(pc) ? pc.cards : [];
            case ClueShape.Pair:
                if (IsPairOfTwos(clue))
                {
                    if (GetListPairConsecutives(hand) is { size: 8 } fp && Holds(fp))
                        return fp.cards;
                    if (First(GetListFourKind(hand), Holds) is { Length: > 0 } bomb)
                        return bomb;
                }
                if (hand.Length == 0 || !Reaches(hand[^1], clue[^1]))
                    return [];
                return First(GetListPairs(hand), c => Reaches(c.cards, clue) && Holds(c));
            case ClueShape.Triple:
                return First(GetListThreeKinds(hand), c => Reaches(c.cards, clue) && Holds(c));
            case ClueShape.Four:
                if (GetListPairConsecutives(hand) is { size: 8 } fourPairs && Holds(fourPairs))
                    return fourPairs.cards;
                return First(GetListFourKind(hand), c => Reaches(c.cards, clue) && Holds(c));
            case ClueShape.Pairs:
                if (GetListPairConsecutives(hand) is { } cp && Holds(cp)
                    && ((cp.size == clue.Length && Reaches(cp.cards, clue)) || cp.size > clue.Length))
                    return cp.cards;
                return clue.Length == 6 ? First(GetListFourKind(hand), Holds) : [];
            default:
                var rest = SetAsideBombs(hand).Remaining;
                if (!IsContainArray(rest, selected))
                    return [];
                for (var i = 1; i < selected.Length; i++)
                    if (Cards.Rank(selected[i]) == Cards.Rank(selected[i - 1]))
                        return [];
                var straight = GetListCombineCards(rest)
                    .FirstOrDefault(s => s.Distance() >= GetDistance(clue) && Reaches(s.cards, clue) && Holds(s));
                return straight == null ? [] : GetSuggestSubList(straight.cards, clue, selected);
        }
    }
}
