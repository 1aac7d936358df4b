using ChieuBai.Engine.Platform;

namespace ChieuBai.Game.Games.PokerDeal;

/// <summary>Poker Deal's own deck: a half-swap shuffle whose order carries over from one shuffle to the next.</summary>
public sealed class CardDealer
{
    readonly IRandom random;
    readonly List<byte> m_ListCard = new();
    readonly int m_NumberCards = 52;
    readonly byte[] m_ArrCardsId;

    /// <summary>An empty draw pile over the deck in order 0 to 51.</summary>
    public CardDealer(IRandom random)
    {
        this.random = random;
        m_ArrCardsId = new byte[m_NumberCards];
        for (int i = 0; i < m_NumberCards; i++) m_ArrCardsId[i] = (byte)i;
    }

    /// <summary>The deck order as the last shuffle left it.</summary>
    public IReadOnlyList<byte> Order => m_ArrCardsId;

    /// <summary>Swaps each of the first 27 positions with one of the last 25, then refills the pile in deck order.</summary>
    public void ShuffleCard()
    {
        m_ListCard.Clear();
        for (int i = 0; i < 27; i++)
        {
            int j = 27 + random.Range(0, 25);
            (m_ArrCardsId[i], m_ArrCardsId[j]) = (m_ArrCardsId[j], m_ArrCardsId[i]);
        }
        m_ListCard.AddRange(m_ArrCardsId);
    }

    /// <summary>The next card of the pile, or 255 when it is empty.</summary>
    public byte NextCard()
    {
        if (m_ListCard.Count == 0) return 255;
        byte id = m_ListCard[0];
        m_ListCard.RemoveAt(0);
        return id;
    }
}
