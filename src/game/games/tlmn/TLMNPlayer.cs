using ChieuBai.Game.Games.Shedding;

namespace ChieuBai.Game.Games.Tlmn;

/// <summary>A Tiến lên seat: adds the four-pairs re-entry and the penalty marks of a remaining hand.</summary>
public sealed class TLMNPlayer : SheddingPlayer
{
    public bool g_bMustFightFourPair;
    public bool g_bTrappFourPairConsecutive;
    public bool g_bTrappThreePairConsecutive;
    public bool g_bTrappThreeCub;

    public override void Reset()
    {
        base.Reset();
        g_bMustFightFourPair = false;
        g_bTrappFourPairConsecutive = false;
        g_bTrappThreePairConsecutive = false;
        g_bTrappThreeCub = false;
    }

    /// <summary>Marks what in the remaining hand draws a penalty: 2s, the 3 of spades, fours and consecutive pairs.</summary>
    public void DoCheckRemainCard(TLMNAnalyser analyser)
    {
        g_bTrappFourPairConsecutive = false;
        g_bTrappThreePairConsecutive = false;
        g_bTrappThreeCub = false;
        MarkTwos();
        if (g_ListCards.Count == 0)
            return;
        if (g_ListCards.Contains(Cards.ThreeOfSpades))
        {
            g_bTrappThreeCub = true;
            g_ListCardMarks.Add(Cards.ThreeOfSpades);
        }
        MarkFours(analyser);
        if (g_ListCards.Count < 6)
            return;
        var pairs = analyser.extractPairConsecutive([.. g_ListCards]);
        if (pairs?.m_Type == CardSet.FOUR_PAIR)
            g_bTrappFourPairConsecutive = true;
        else if (pairs?.m_Type == CardSet.THREE_PAIR)
            g_bTrappThreePairConsecutive = true;
        else
            return;
        g_ListCardMarks.AddRange(pairs.m_ListCards);
    }
}
