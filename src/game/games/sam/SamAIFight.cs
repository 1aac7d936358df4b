/*
 * Chooses cards for a Sâm hand by splitting it into fours, 2s, straights, triples, pairs and loose
 * cards, with the help of the base class. One group of methods leads a new round, GetFight answers
 * the cards on the table, CheckPass and GetSuggest test or hint at an answer, and CheckNotifySam
 * judges a whole hand. The class keeps no state of its own, so a result depends on the arrays
 * passed in. Hands must be sorted by ascending rank, because the first and last elements are read
 * as lowest and highest. Face order, where the ace is lowest, serves straights that run from the
 * ace or the 2.
 */
using ChieuBai.Game.Games.Shedding;

namespace ChieuBai.Game.Games.Sam;

/// <summary>The Sâm bot: ranks only, no consecutive pairs; it keeps its 2s for the end, never keeps only 2s, and
/// decides whether to declare Sâm. Every result is in hand order; empty means none.</summary>
public sealed class SamAIFight : SheddingAIFight
{
    /// <summary>Strictly a higher rank.</summary>
    public override bool Reaches(byte x, byte y) => Cards.Rank(x) > Cards.Rank(y);

    /// <summary>A straight cut down to end in x keeps every card up to x's rank.</summary>
    protected override bool Covers(byte x, byte c) => Cards.Rank(c) <= Cards.Rank(x);

    /// <summary>
    /// Takes the fours out before any other grouping, so that straights, triples and pairs built
    /// from the remainder cannot break them up.
    /// </summary>
    protected override (byte[] Remaining, List<CardCombination> Bombs) SetAside(byte[] hand)
    {
        var fours = GetListFourKind(hand);
        return (ReduceCards(hand, fours), fours);
    }

    /// <summary>All the 2s of the array as one group, or none.</summary>
    public static CardCombination? GetCardTwos(byte[] cards) =>
        cards.Any(Cards.IsTwo) ? new CardCombination([.. cards.Where(Cards.IsTwo)]) : null;

    public static bool CheckContainCardTwo(byte[] cards) => cards.Any(Cards.IsTwo);
    public static int GetRankBaseOnId(byte cardId) => Cards.Face(cardId);
    /// <summary>
    /// Expects the cards in face order: A-2-3 gives 2, one less than its length. An empty array
    /// gives 0.
    /// </summary>
    public static int GetDistanceBaseOnId(byte[] cards) => cards.Length == 0 ? 0 : Cards.Face(cards[^1]) - Cards.Face(cards[0]);
    public static bool IsHigherBaseOnId(byte card1, byte card2) => Cards.Face(card1) > Cards.Face(card2);

    public byte[] GetFightWhenNewRound(byte[] hand)
    {
        // Order matters: fours leave first, then the 2s, and only the remainder r is split into
        // groups.
        var (rest, fours) = SetAside(hand);
        var twos = GetCardTwos(rest);
        var r = ReduceCards(rest, twos);
        var s = GetListCombineCardsNotSort(r);
        var t = GetListThreeKinds(r);
        var p = GetOnlyListPairs(r);
        var l = ReduceToListOneCard(r);
        if (twos != null)
        {
            // The 2s wait until at most one other group is left, then go first so the bot goes out on that group.
            var groups = s.Count + t.Count + p.Count + l.Length;
            // Nothing but 2s, and perhaps fours, is left, so there is no group to save the 2s for.
            if (groups == 0)
                return twos.cards;
            // A straight with more cards than its span plus one repeats a rank and cannot go out
            // in one play. For 3-4-4-5 the size 4 exceeds 2 + 1, so 3-4-5 is led now and the 2s
            // are kept; otherwise the 2s lead.
            if (groups == 1)
                return s.Count == 1 && s[0].size > s[0].Distance() + 1 ? EliminateCardSameRank(s[0].cards) : twos.cards;
        }
        var lead = LeadGroups(s, t, p, l);
        if (lead.Length > 0)
            return lead;
        // Last resorts in order: a four, the lowest other card, the 2s. The result is empty only
        // for an empty hand.
        return fours.Count > 0 ? fours[0].cards : r.Length > 0 ? [r[0]] : twos?.cards ?? [];
    }

    /// <summary>
    /// Any 2s go out together, even ahead of a four; only a hand without them uses the base class's
    /// lead.
    /// </summary>
    public byte[] GetFightWhenNewRoundAndOppRemainOneCard(byte[] hand) =>
        GetCardTwos(hand)?.cards ?? LeadAgainstOneCard(hand);

    /// <summary>The declarer plays its strongest groups first.</summary>
    public byte[] GetFightWhenNotifySam(byte[] hand)
    {
        if (GetCardTwos(hand) is { } twos)
            return twos.cards;
        var fours = GetListFourKind(hand);
        if (fours.Count > 0)
            return fours[0].cards;
        var straights = GetListCombineCards(hand);
        // The last straight of the list is taken and cut to one card per rank, since the group may
        // repeat ranks and would not be a legal play as it stands.
        if (straights.Count > 0)
            return EliminateCardSameRank(straights[^1].cards);
        var t = GetListThreeKinds(hand);
        if (t.Count > 0)
            return t[^1].cards;
        var p = GetOnlyListPairs(hand);
        if (p.Count > 0)
            return p[^1].cards;
        // The final fallback to the last card means a hand that is not empty yields a play.
        var loose = ReduceToListOneCard(hand);
        return loose.Length > 0 ? [loose[^1]] : hand.Length > 0 ? [hand[^1]] : [];
    }

    enum ClueShape { Single, Pair, Triple, Four, Straight }

    /// <summary>
    /// Relies on the clue being a legal play, so comparing its two end cards is enough: 7-7-7 is a
    /// triple, 7-8-9 a straight. Other lengths, even zero, count as a straight.
    /// </summary>
    static ClueShape Shape(byte[] clue) => clue.Length switch
    {
        1 => ClueShape.Single,
        2 => ClueShape.Pair,
        3 when Cards.Face(clue[0]) == Cards.Face(clue[2]) => ClueShape.Triple,
        4 when Cards.Face(clue[0]) == Cards.Face(clue[3]) => ClueShape.Four,
        _ => ClueShape.Straight,
    };

    /// <summary>
    /// Finds the cards that beat the clue, or returns empty to pass. The normal answer comes first;
    /// it is then replaced or dropped if it would leave nothing but 2s. For a straight, fours are
    /// kept whole unless an opponent is down to one card.
    /// </summary>
    public byte[] GetFight(byte[] hand, byte[] clue, bool bOppRemainOneCard)
    {
        var shape = Shape(clue);
        var answer = shape switch
        {
            ClueShape.Single => SelectOneCard(hand, clue[0], bOppRemainOneCard),
            ClueShape.Pair => QuickSelectPair(hand, clue, GetListPairs(hand)),
            ClueShape.Triple => First(GetListThreeKinds(hand), c => Reaches(c.cards, clue)),
            ClueShape.Four => First(GetListFourKind(hand), c => Reaches(c.cards, clue)),
            _ => QuickFightCombineCard(bOppRemainOneCard ? hand : SetAside(hand).Remaining, clue),
        };
        if (answer.Length == 0)
            return answer;
        // An answer that empties the hand stands, and so does one that leaves any card other than
        // a 2.
        var left = hand.Where(c => !answer.Contains(c)).ToArray();
        if (left.Length == 0 || !left.All(Cards.IsTwo))
            return answer;
        // Never keep only 2s: play them now where they answer, else pass.
        var answerIsTwos = answer.All(Cards.IsTwo);
        // The 2s left must match the clue's shape. Against 4-4, 6-6-2-2 plays 2-2, while 6-6-2
        // passes because one 2 is no pair. Against a single 2 the bot passes, since another 2 does
        // not beat it.
        return shape switch
        {
            ClueShape.Single => answerIsTwos && answer.Length == 1 ? answer : Cards.IsTwo(clue[0]) ? [] : [left[0]],
            ClueShape.Pair => answerIsTwos ? answer : left.Length >= 2 ? left[..2] : [],
            ClueShape.Triple => answerIsTwos ? answer : left.Length == 3 ? left : [],
            _ => [],
        };
    }

    byte[] SelectOneCard(byte[] hand, byte clue, bool bOppRemainOneCard)
    {
        // No single ranks above a 2, so only a four answers it.
        if (Cards.IsTwo(clue))
            return hand.Length > 3 ? First(GetListFourKind(hand), _ => true) : [];
        return SelectSingle(hand, clue, bOppRemainOneCard);
    }

    byte[] QuickSelectPair(byte[] hand, byte[] clue, List<CardCombination> pairs)
    {
        // Equal rank does not beat, so a highest card no better than the clue rules out every
        // pair. The length test must come first, as hand[^1] throws on an empty hand.
        if (hand.Length == 0 || Cards.Rank(clue[^1]) >= Cards.Rank(hand[^1]))
            return [];
        return First(pairs, c => Reaches(c.cards, clue));
    }

    /// <summary>Answers a straight: in rank order, or, when the clue holds a 2 (it runs from the A or the 2), in
    /// face order.</summary>
    byte[] QuickFightCombineCard(byte[] hand, byte[] clue)
    {
        var straights = GetListCombineCards(hand);
        if (!CheckContainCardTwo(clue))
            return QuickSelectCombineCard(straights, clue);
        // By rank the 2 and the ace sort last, so A-2-3 would read 3-A-2 and its ends would give a
        // wrong span; face order restores it.
        var faced = clue.OrderBy(Cards.Face).ToArray();
        // A straight ending in the ace fails both tests, because the ace has the lowest face.
        var straight = straights.FirstOrDefault(s =>
            GetDistanceBaseOnId(s.cards) >= GetDistanceBaseOnId(faced) && Cards.Face(s.cards[^1]) > Cards.Face(faced[^1]));
        return straight == null ? [] : GetSubListBaseOnId(straight.cards, faced);
    }

    byte[] QuickSelectCombineCard(List<CardCombination> straights, byte[] clue)
    {
        // The straight may be longer than the clue, as long as its top is higher; GetSubList then
        // cuts it to fit.
        var straight = straights.FirstOrDefault(s => s.Distance() >= GetDistance(clue) && Reaches(s.cards, clue));
        return straight == null ? [] : GetSubList(straight.cards, clue);
    }

    /// <summary>
    /// The clue must already be in face order. The straight has to start on a higher face, and its
    /// lowest cards are used: against A-2-3, 4-5-6-7 gives 4-5-6.
    /// </summary>
    public static byte[] GetSubListBaseOnId(byte[] straight, byte[] clue) =>
        Cards.Face(clue[0]) >= Cards.Face(straight[0]) ? [] : [.. EliminateHigherCardSameRank(straight).Take(clue.Length)];

    /// <summary>True when nothing in the hand beats the clue; pairs and triples inside a four count here.</summary>
    public bool CheckPass(byte[] hand, byte[] clue) => Shape(clue) switch
    {
        ClueShape.Single => Cards.IsTwo(clue[0])
            ? !(hand.Length > 3 && GetListFourKind(hand).Count > 0)
            : !hand.Any(c => Reaches(c, clue[0])),
        ClueShape.Pair => QuickSelectPair(hand, clue, PairsWithFours(hand)).Length == 0,
        ClueShape.Triple => !GetListThreeKindsIncludeFourKinds(hand).Any(c => Reaches(c.cards, clue)),
        ClueShape.Four => !GetListFourKind(hand).Any(c => Reaches(c.cards, clue)),
        _ => QuickSelectCombineCard(GetListCombineCards(hand), clue).Length == 0,
    };

    /// <summary>
    /// Completes the player's selection: a group is offered only if it beats the clue and holds the
    /// selected cards. A single clue gets a suggestion only when it is a 2 and the hand has a four.
    /// </summary>
    public byte[] GetSuggest(byte[] hand, byte[] selected, byte[] clue)
    {
        bool Holds(CardCombination c) => IsContainArray(c.cards, selected);
        return Shape(clue) switch
        {
            ClueShape.Single => Cards.IsTwo(clue[0]) && hand.Length > 3 ? First(GetListFourKind(hand), Holds) : [],
            ClueShape.Pair => hand.Length == 0 || Cards.Rank(clue[^1]) >= Cards.Rank(hand[^1])
                ? [] : First(GetListPairs(hand), c => Reaches(c.cards, clue) && Holds(c)),
            ClueShape.Triple => First(GetListThreeKinds(hand), c => Reaches(c.cards, clue) && Holds(c)),
            ClueShape.Four => First(GetListFourKind(hand), c => Reaches(c.cards, clue) && Holds(c)),
            _ => SuggestStraight(hand, selected, clue),
        };
    }

    /// <summary>Whether a bot declares Sâm: its hand without fours and 2s must shed in one or two strong straights
    /// and at most one small group.</summary>
    public bool CheckNotifySam(byte[] hand)
    {
        var (rest, _) = SetAside(hand);
        var r = ReduceCards(rest, GetCardTwos(rest));
        var s = GetListCombineCardsNotSort(r);
        if (s.Count == 2)
        {
            // One card per rank is taken from each straight, so a repeated rank that neither
            // straight uses stays in left and prevents the declaration.
            var left = ReduceCards(r, s.Select(c => new CardCombination(EliminateHigherCardSameRank(c.cards))));
            return left.Length == 0 && s.Any(c => Cards.Rank(c.cards[^1]) == 11);
        }
        if (s.Count != 1)
            return false;
        // Cards that repeat a rank of the straight are cut from it and so land in l, where they
        // must form the one small group.
        var straight = EliminateHigherCardSameRank(s[0].cards);
        var l = ReduceCards(r, new CardCombination(straight));
        if (l.Length == 0)
            return true;
        var top = Cards.Rank(straight[^1]);
        var span = GetDistance(straight);
        // Span is one less than the number of cards: any straight of eight or more is strong, one
        // topped by rank 10 needs six, by rank 9 seven, and by rank 11 any length.
        var strong = top == 11 || span > 6 || (top == 10 && span > 4) || (top == 9 && span > 5);
        if (!strong)
            return false;
        var sameFace = l.All(c => Cards.Face(c) == Cards.Face(l[0]));
        var inL = GetListCombineCardsNotSort(l);
        // The leftovers must go out in one play: a single, a pair, a triple or a straight. From
        // four cards up, length must equal span plus one, so 5-6-7-8 passes (3 + 1 = 4) and
        // 5-6-6-7 fails (2 + 1 = 3).
        return l.Length switch
        {
            1 => true,
            2 => sameFace,
            3 => sameFace || (inL.Count == 1 && inL[0].size == 3),
            _ => inL.Count == 1 && inL[0].size == l.Length && l.Length == GetDistance(l) + 1,
        };
    }
}
