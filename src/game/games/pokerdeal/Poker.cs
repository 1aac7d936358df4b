namespace ChieuBai.Game.Games.PokerDeal.Poker;

/// <summary>The four suits; the evaluator only compares them for equality.</summary>
public enum Suit
{
    Spades = 0,
    Diamonds = 1,
    Hearts = 2,
    Clubs = 3,
}

/// <summary>The classification of five cards; a larger value is a stronger hand.</summary>
public enum HandType
{
    HighCard = 0,
    OnePair = 1,
    TwoPair = 2,
    ThreeOfAKind = 3,
    Straight = 4,
    Flush = 5,
    FullHouse = 6,
    FourOfAKind = 7,
    StraightFlush = 8,
    RoyalFlush = 9,
}

/// <summary>One playing card: a suit and a rank from 1 (the Ace) to 13 (the King).</summary>
public sealed class Card(Suit suit, int value)
{
    readonly Suit m_suit = suit;
    readonly int m_value = value;

    public Suit Suit => m_suit;
    public int Value => m_value;

    /// <summary>The card of a shared card id: suit = id / 13 one to one, rank = id % 13 + 1.</summary>
    public static Card FromId(byte id) => new((Suit)(id / 13), id % 13 + 1);
}

/// <summary>The outcome of one evaluation: the type and how many cards have each value, in ascending order.</summary>
public sealed class HandResult(HandType handType, SortedDictionary<int, short> typeCounts)
{
    readonly HandType m_handType = handType;
    readonly SortedDictionary<int, short> m_typeCounts = typeCounts;

    public HandType HandType => m_handType;
    public IReadOnlyDictionary<int, short> TypeCounts => m_typeCounts;
}

/// <summary>Five cards sorted by ascending value (stably), and their classification.</summary>
public sealed class Hand
{
    static readonly int[] RoyalValues = [1, 10, 11, 12, 13];
    readonly Card[] m_cards;

    public Hand(IEnumerable<Card> cards) => m_cards = cards.OrderBy(c => c.Value).ToArray();

    public IReadOnlyList<Card> Cards => m_cards;

    /// <summary>Classifies the hand; it must hold five cards.</summary>
    public HandResult GetHandResult()
    {
        bool sameSuit = true, royal = true;
        var counts = new SortedDictionary<int, short>();
        for (int i = 0; i < m_cards.Length; i++)
        {
            var card = m_cards[i];
            if (sameSuit)
            {
                royal = royal && card.Value == RoyalValues[i];
                sameSuit = card.Suit == m_cards[0].Suit;
            }
            counts[card.Value] = (short)(counts.GetValueOrDefault(card.Value) + 1);
        }
        if (royal && sameSuit) return new HandResult(HandType.RoyalFlush, counts);

        // The Ace also closes the run above the King: 10-J-Q-K-A of mixed suits is a straight.
        bool run = m_cards[^1].Value - m_cards[0].Value == 4 || IsAceHighRun();
        var type = sameSuit ? (run ? HandType.StraightFlush : HandType.Flush) : (run ? HandType.Straight : HandType.HighCard);

        foreach (var count in counts.Values)
        {
            switch (count)
            {
                case 2 when type == HandType.OnePair: return new HandResult(HandType.TwoPair, counts);
                case 2 when type == HandType.ThreeOfAKind: return new HandResult(HandType.FullHouse, counts);
                case 2: type = HandType.OnePair; break;
                case 3 when type == HandType.OnePair: return new HandResult(HandType.FullHouse, counts);
                case 3: type = HandType.ThreeOfAKind; break;
                case 4: return new HandResult(HandType.FourOfAKind, counts);
            }
        }
        return new HandResult(type, counts);
    }

    bool IsAceHighRun()
    {
        if (m_cards.Length != RoyalValues.Length) return false;
        for (int i = 0; i < m_cards.Length; i++)
            if (m_cards[i].Value != RoyalValues[i]) return false;
        return true;
    }
}
