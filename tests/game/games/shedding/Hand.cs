using ChieuBai.Game.Games.Shedding;

namespace ChieuBai.Game.Tests.Games.Shedding;

/// <summary>Writes cards as "10H 2S AD": rank then suit letter (H, D, C, S).</summary>
static class Hand
{
    const string Faces = "A 2 3 4 5 6 7 8 9 10 J Q K";

    public static byte Card(string name)
    {
        var face = Array.IndexOf(Faces.Split(' '), name[..^1]);
        var suit = "HDCS".IndexOf(name[^1]);
        if (face < 0 || suit < 0)
            throw new ArgumentException(name);
        return (byte)(suit * 13 + face);
    }

    /// <summary>The cards in the order written.</summary>
    public static byte[] Of(string cards) =>
        [.. cards.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Card)];

    /// <summary>The cards in hand order.</summary>
    public static byte[] Sorted(string cards)
    {
        var list = Of(cards).ToList();
        Cards.SortHand(list);
        return [.. list];
    }

    public static string Name(byte id) => Faces.Split(' ')[id % 13] + "HDCS"[id / 13];

    public static string Names(IEnumerable<byte> cards) => string.Join(' ', cards.Select(Name));
}
