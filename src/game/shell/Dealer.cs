namespace ChieuBai.Game.Shell;

/// <summary>The deck of a card table: a draw list refilled from a deck order that every shuffle permutes further.</summary>
public sealed class Dealer
{
    public const byte NO_CARD = 255;

    /// <summary>The draw list; the first element is the next card dealt.</summary>
    public readonly List<byte> m_ListCard = new();
    public readonly byte m_NumberCards = 52;

    /// <summary>The deck order: 0 to 51 at first, then only ever permuted.</summary>
    public readonly byte[] m_ArrCardsId;

    public Dealer()
    {
        m_ArrCardsId = new byte[m_NumberCards];
        for (int i = 0; i < m_NumberCards; i++) m_ArrCardsId[i] = (byte)i;
        ShuffleCard();
    }

    /// <summary>Shuffles and deals from all 52 cards.</summary>
    public void ShuffleCard()
    {
        Swap();
        m_ListCard.AddRange(m_ArrCardsId);
    }

    /// <summary>Shuffles and deals from the 36 cards ace to nine.</summary>
    public void ShuffleCardBacay()
    {
        Swap();
        foreach (var id in m_ArrCardsId)
            if (id % 13 <= 8) m_ListCard.Add(id);
    }

    // Each of the first 27 positions trades places with one of the last 25: a further mix of the previous
    // order, not a fresh uniform shuffle.
    void Swap()
    {
        m_ListCard.Clear();
        var random = Run.Current.Services.Random;
        for (int i = 0; i < 27; i++)
        {
            int j = 27 + random.Range(0, 25);
            (m_ArrCardsId[i], m_ArrCardsId[j]) = (m_ArrCardsId[j], m_ArrCardsId[i]);
        }
    }

    /// <summary>Takes the next card; 255 when none is left.</summary>
    public byte NextCard()
    {
        if (m_ListCard.Count == 0) return NO_CARD;
        byte card = m_ListCard[0];
        m_ListCard.RemoveAt(0);
        return card;
    }

    public byte GetCurrentCard() => m_ListCard.Count == 0 ? NO_CARD : m_ListCard[0];

    public int CountRemainCard() => m_ListCard.Count;
}
