namespace ChieuBai.Game.Games.Tala;

/// <summary>Card arithmetic of Tá lả over the shared card ids 0..51 (255 is no card).</summary>
public static class TalaCard
{
    public const byte NO_CARD = 255;

    /// <summary>The suit: id / 13. Only equality of suits matters to the melds.</summary>
    public static int GetSuit(byte cardId) => cardId / 13;

    /// <summary>The face: 0 is the ace, 12 the king.</summary>
    public static int GetFace(byte cardId) => cardId % 13;

    /// <summary>Point value left in hand at the end of a match: ace 1 .. king 13.</summary>
    public static int GetPoint(byte cardId) => cardId % 13 + 1;

    /// <summary>Whether the cards, in any order, are one run or one same-face meld.</summary>
    public static bool IsMeld(IReadOnlyCollection<byte> cards) => IsRun(cards) || IsSameFace(cards);

    public static bool IsSameFace(IReadOnlyCollection<byte> cards) =>
        cards.Count is 3 or 4 && cards.Distinct().Count() == cards.Count && cards.Select(GetFace).Distinct().Count() == 1;

    /// <summary>Three or more cards of one suit with consecutive faces; the ace is lowest, so no wrap past the king.</summary>
    public static bool IsRun(IReadOnlyCollection<byte> cards)
    {
        if (cards.Count < 3)
            return false;
        var sorted = cards.OrderBy(c => c).ToArray();
        for (int i = 1; i < sorted.Length; i++)
            if (sorted[i] != sorted[i - 1] + 1 || GetSuit(sorted[i]) != GetSuit(sorted[0]))
                return false;
        return true;
    }
}
