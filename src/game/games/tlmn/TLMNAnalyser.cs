using ChieuBai.Game.Games.Shedding;

namespace ChieuBai.Game.Games.Tlmn;

/// <summary>The Tiến lên recognisers; adds the finder of consecutive pairs in a hand.</summary>
public sealed class TLMNAnalyser : SheddingAnalyser<TLMNCardSet>
{
    protected override TLMNCardSet NewSet(List<byte> cards, int type) => new(cards, type);

    /// <summary>The longest run of five, four or three consecutive pairs in a hand-ordered array, lowest first;
    /// the two weaker suits of each rank make its pair.</summary>
    public TLMNCardSet? extractPairConsecutive(byte[] cards)
    {
        var groups = extractAllPair(cards);
        foreach (var (pairs, type) in new[] { (5, CardSet.FIVE_PAIR), (4, CardSet.FOUR_PAIR), (3, CardSet.THREE_PAIR) })
        {
            if (groups.Count < pairs)
                continue;
            for (var w = 0; w + pairs <= groups.Count; w++)
            {
                var first = groups[w];
                var last = groups[w + pairs - 1];
                if (last.getRankMax() - first.getRankMax() != pairs - 1 || Cards.IsTwo(last.m_ListCards[0]))
                    continue;
                var result = new List<byte>();
                for (var g = w; g < w + pairs; g++)
                    result.AddRange(groups[g].m_ListCards.Take(2));
                return new TLMNCardSet(result, type);
            }
        }
        return null;
    }
}
