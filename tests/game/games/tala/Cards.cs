using ChieuBai.Game.Games.Tala;

namespace ChieuBai.Game.Tests.Games.Tala;

/// <summary>Cards written as players write them: "10♣ K♠ A♥".</summary>
static class Cards
{
    const string Faces = "A 2 3 4 5 6 7 8 9 10 J Q K";
    const string Suits = "♥♦♣♠";

    public static byte Card(string text)
    {
        int face = Array.IndexOf(Faces.Split(' '), text[..^1]);
        int suit = Suits.IndexOf(text[^1]);
        if (face < 0 || suit < 0)
            throw new ArgumentException($"not a card: {text}");
        return (byte)(suit * 13 + face);
    }

    public static List<byte> Of(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Card).ToList();

    public static string Name(byte card) => Faces.Split(' ')[card % 13] + Suits[card / 13];

    public static string Names(IEnumerable<byte> cards) => string.Join(" ", cards.Select(Name));

    /// <summary>A seat holding the cards, with the given ones among them already eaten.</summary>
    public static TalaPlayer Hand(string cards, string eaten = "")
    {
        var player = new TalaPlayer(0);
        player.listCardIds.AddRange(Of(cards));
        player.listEatCards.AddRange(Of(eaten));
        return player;
    }

    /// <summary>Each meld as its card names, melds sorted by their text.</summary>
    public static string Melds(IEnumerable<TalaSet> sets) =>
        string.Join(" | ", sets.Select(s => Names(s.m_ListCards.Order())).Order());
}
