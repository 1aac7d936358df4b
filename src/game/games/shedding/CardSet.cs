namespace ChieuBai.Game.Games.Shedding;

/// <summary>One recognised play of several cards.</summary>
public abstract class CardSet
{
    public const int SIZE_THREE_PAIR = 3;
    public const int SIZE_FOUR_PAIR = 4;
    public const int SIZE_FIVE_PAIR = 5;
    public const int SIZE_SIX_PAIR = 6;

    /// <summary>Two, three or four cards of one rank.</summary>
    public const int PAIR = 2;
    public const int THREE_PAIR = 5;
    public const int FOUR_PAIR = 6;
    public const int FIVE_PAIR = 7;

    /// <summary>The straight type; both games give it the value 1.</summary>
    protected const int StraightType = 1;

    public List<byte> m_ListCards;
    public int m_Type;

    protected CardSet(IEnumerable<byte> cards, int type)
    {
        m_ListCards = [.. cards];
        m_Type = type;
    }

    protected CardSet(CardSet other) : this(other.m_ListCards, other.m_Type) { }

    protected CardSet(int type) : this([], type) { }

    public int GetSetSize() => m_ListCards.Count;
    public byte GetCardId(int i) => m_ListCards[i];
    public List<byte> GetListCards() => m_ListCards;
    public new int GetType() => m_Type;
    public int getRankMax() => Cards.Rank(m_ListCards[^1]);

    /// <summary>A four of a kind.</summary>
    public bool IsFourKind => m_Type == PAIR && m_ListCards.Count == 4;

    /// <summary>Two or more cards that are all 2s.</summary>
    public bool IsAllTwos => m_ListCards.Count > 0 && m_ListCards.All(Cards.IsTwo);

    /// <summary>True when this set beats <paramref name="other"/> of the same kind.</summary>
    public abstract bool isBiggerSpecial(CardSet other);
}
