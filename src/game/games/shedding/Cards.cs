namespace ChieuBai.Game.Games.Shedding;

/// <summary>Card ids of the shedding games: strength, faces, suits and the order a hand is held in.</summary>
/// <remarks>Rank runs 3 = 0 up to A = 11 and 2 = 12. Within a rank a hand holds the higher suit index
/// first (spades, clubs, diamonds, hearts).</remarks>
public static class Cards
{
    /// <summary>No card, in single-card fields.</summary>
    public const byte None = 255;

    /// <summary>The 3 of spades.</summary>
    public const byte ThreeOfSpades = 41;

    public static int Rank(byte id) => (id + 11) % 13;
    public static int Suit(byte id) => id / 13;
    public static int Face(byte id) => id % 13;
    public static bool IsTwo(byte id) => id % 13 == 1;

    /// <summary>True when <paramref name="a"/> is held before <paramref name="b"/> in hand order.</summary>
    public static bool HandBefore(byte a, byte b) =>
        Rank(a) < Rank(b) || (Rank(a) == Rank(b) && Suit(a) > Suit(b));

    /// <summary>The exchange sort into hand order.</summary>
    public static void SortHand(IList<byte> cards)
    {
        for (var i = 0; i < cards.Count - 1; i++)
            for (var j = i + 1; j < cards.Count; j++)
                if (HandBefore(cards[j], cards[i]))
                    (cards[i], cards[j]) = (cards[j], cards[i]);
    }

    public static string Describe(IEnumerable<byte> cards) => string.Concat(cards.Select(c => c + " - "));
}
