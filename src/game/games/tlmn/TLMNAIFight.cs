/*
 * Picks cards for one hand from the arrays passed in and declares no state of its own. Shape sorts
 * the table play into a class, and GetFight, CheckPass and GetSuggest each branch on it: the first
 * chooses an answer, the second asks whether one exists, the third wants one that contains the
 * cards already selected. GetSuggest spells out the bomb rules again instead of calling the Quick
 * helpers, so a change of rule has to reach both places. Hands must arrive sorted from low to
 * high, because pairs are sought between neighbours and the last card is taken as the strongest.
 */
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
        // Three pairs need six cards, so a shorter hand cannot hold a run.
        if (hand.Length <= 5)
            return null;
        var pairs = new List<byte[]>();
        // Keeps one pair per face: in 5 5 5 the first two cards enter, and when the second and
        // third match, taken.Add returns false. Every entry therefore has its own rank, which Run
        // depends on.
        var taken = new HashSet<int>();
        for (var i = 0; i + 1 < hand.Length; i++)
            if (!Cards.IsTwo(hand[i]) && Cards.Face(hand[i]) == Cards.Face(hand[i + 1]) && taken.Add(Cards.Face(hand[i])))
                pairs.Add([hand[i], hand[i + 1]]);
        // Comparing the two ends is enough because the ranks are distinct and ascending: pairs of
        // 5, 6, 7 differ by 2 and pass for a count of 3, while 5, 6, 8 differ by 3 and fail.
        bool Run(int from, int count) => Cards.Rank(pairs[from + count - 1][0]) - Cards.Rank(pairs[from][0]) == count - 1;
        CardCombination Take(int from, int count) => new([.. pairs.Skip(from).Take(count).SelectMany(p => p)]);

        // However many pairs there are, a run of four is tried before a run of three, and the
        // lowest run of that length wins. Five pairs in a row therefore give their lowest four.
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

    /// <summary>The consecutive pairs, then the fours of what is left.</summary>
    protected override (byte[] Remaining, List<CardCombination> Bombs) SetAside(byte[] hand)
    {
        // The run comes out first, so a four that lends two cards to it stops being a four: 5 5 5
        // 5 6 6 7 7 gives the run 5 5 6 6 7 7 and leaves 5 5 for ordinary play.
        var pairs = GetListPairConsecutives(hand);
        var rest = ReduceCards(hand, pairs);
        var fours = GetListFourKind(rest);
        return (ReduceCards(rest, fours), pairs == null ? fours : [pairs, .. fours]);
    }

    /// <summary>
    /// Leads from what SetAside leaves, so a bomb is led only when LeadGroups finds nothing there.
    /// </summary>
    public byte[] GetFightWhenNewRound(byte[] hand)
    {
        var (r, bombs) = SetAside(hand);
        var lead = LeadGroups(GetListCombineCardsNotSort(r), GetListThreeKinds(r), GetOnlyListPairs(r), ReduceToListOneCard(r));
        if (lead.Length > 0)
            return lead;
        // The first bomb is the run of pairs when there is one. Without bombs the lowest card
        // goes, and an empty hand gives an empty array.
        return bombs.Count > 0 ? bombs[0].cards : r.Length > 0 ? [r[0]] : [];
    }

    /// <summary>
    /// A run of pairs goes out at once, since a seat with one card cannot answer it; otherwise
    /// LeadAgainstOneCard chooses.
    /// </summary>
    public byte[] GetFightWhenNewRoundAndOppRemainOneCard(byte[] hand) =>
        GetListPairConsecutives(hand) is { } pairs ? pairs.cards : LeadAgainstOneCard(hand);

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
                // Bombs stay out of straights until an opponent is down to one card; then the
                // whole hand is searched, even if the straight breaks up a four or a run.
                var rest = bOppRemainOneCard ? hand : SetAside(hand).Remaining;
                return QuickSelectCombineCard(rest, clue);
        }
    }

    enum ClueShape { Single, Pair, Triple, Four, Pairs, Straight }

    /// <summary>
    /// Expects a valid play in hand order, so a few positions settle the shape: 3 3 4 4 5 5 has
    /// equal first faces and is Pairs, 3 4 5 6 7 8 is Straight. Three or four cards of mixed faces
    /// also fall to Straight.
    /// </summary>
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

    /// <summary>
    /// A run of three pairs has size 6 and gives nothing here, because it chops neither a pair of
    /// 2s nor a four.
    /// </summary>
    byte[] FourPairs(byte[] hand) => GetListPairConsecutives(hand) is { size: 8 } p ? p.cards : [];

    /// <summary>
    /// The caller supplies the pairs: GetFight passes GetListPairs, while CheckPass passes
    /// PairsWithFours to count the pairs inside a four.
    /// </summary>
    byte[] QuickSelectPair(byte[] hand, byte[] clue, List<CardCombination> pairs)
    {
        // Without a bomb the search goes on below, as a stronger pair of 2s can still win.
        if (IsPairOfTwos(clue))
        {
            var bomb = FourPairs(hand);
            if (bomb.Length == 0)
                bomb = First(GetListFourKind(hand), _ => true);
            if (bomb.Length > 0)
                return bomb;
        }
        // If even the strongest card falls short of the clue's top card, no pair can reach it.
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
        // A longer run wins whatever its rank; a run of equal length has to reach the clue.
        if (GetListPairConsecutives(hand) is { } pairs
            && ((pairs.size == clue.Length && Reaches(pairs.cards, clue)) || pairs.size > clue.Length))
            return pairs.cards;
        // A four chops three pairs (six cards) but not a longer run.
        return clue.Length == 6 ? First(GetListFourKind(hand), _ => true) : [];
    }

    byte[] SelectOneCard(byte[] hand, byte clue, bool bOppRemainOneCard)
    {
        // A single 2 falls to any four or to a run of three or four pairs, with the four tried
        // first. The length tests skip searches that cannot succeed.
        if (Cards.IsTwo(clue) && hand.Length > 3)
        {
            var four = First(GetListFourKind(hand), _ => true);
            if (four.Length > 0)
                return four;
            if (hand.Length > 5 && GetListPairConsecutives(hand) is { } pairs)
                return pairs.cards;
        }
        return SelectSingle(hand, clue, bOppRemainOneCard);
    }

    byte[] QuickSelectCombineCard(byte[] hand, byte[] clue)
    {
        // A longer straight qualifies too; GetSubList then takes from it the part that answers the
        // clue.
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

    /// <summary>
    /// Applies the same bomb conditions as SelectOneCard but asks only whether some card wins, so
    /// both must change together.
    /// </summary>
    bool CanBeatOneCard(byte[] hand, byte clue)
    {
        if (Cards.IsTwo(clue) && ((hand.Length > 3 && GetListFourKind(hand).Count > 0)
            || (hand.Length > 5 && GetListPairConsecutives(hand) != null)))
            return true;
        return hand.Any(c => Reaches(c, clue));
    }

    public byte[] GetSuggest(byte[] hand, byte[] selected, byte[] clue)
    {
        // A suggestion has to contain the selected cards, or it would discard the human's own
        // choice.
        bool Holds(CardCombination c) => IsContainArray(c.cards, selected);
        switch (Shape(clue))
        {
            case ClueShape.Single:
                // A plain single gets no suggestion; only a 2 can be answered by a larger play
                // that needs completing.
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
                // Four pairs beat a four of any rank, so Reaches is tested only for the other
                // four.
                if (GetListPairConsecutives(hand) is { size: 8 } fourPairs && Holds(fourPairs))
                    return fourPairs.cards;
                return First(GetListFourKind(hand), c => Reaches(c.cards, clue) && Holds(c));
            case ClueShape.Pairs:
                if (GetListPairConsecutives(hand) is { } cp && Holds(cp)
                    && ((cp.size == clue.Length && Reaches(cp.cards, clue)) || cp.size > clue.Length))
                    return cp.cards;
                return clue.Length == 6 ? First(GetListFourKind(hand), Holds) : [];
            default:
                return SuggestStraight(hand, selected, clue);
        }
    }
}
