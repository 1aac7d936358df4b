using ChieuBai.Game.Games.Shedding;

namespace ChieuBai.Game.Games.Sam;

/// <summary>The Sâm recognisers; adds straights counted from the ace, where a 2 follows the ace.</summary>
public sealed class SamAnalyser : SheddingAnalyser<SamCardSet>
{
    protected override SamCardSet NewSet(List<byte> cards, int type) => new(cards, type);

    public int getCardRankBasedOnId(byte cardId) => Cards.Face(cardId);

    /// <summary>A straight in face order (A-2-3 up to J-Q-K, never past the K).</summary>
    public SamCardSet? extractSpecialStraightStartFromAce(byte[] cards)
    {
        for (var i = 0; i < cards.Length - 1; i++)
            for (var j = i + 1; j < cards.Length; j++)
                if (Cards.Face(cards[j]) < Cards.Face(cards[i])
                    || (Cards.Face(cards[j]) == Cards.Face(cards[i]) && Cards.Suit(cards[i]) < Cards.Suit(cards[j])))
                    swap(i, j, cards);
        var run = ScanStraight(cards, Cards.Face);
        return run == null ? null : new SamCardSet(run, SamCardSet.STRAIGHT);
    }
}
