namespace ChieuBai.Game.Games.Shedding;

/// <summary>A candidate group that a bot found in its hand, in hand order.</summary>
public sealed class CardCombination(byte[] cards)
{
    public byte[] cards = cards;
    public int size = cards.Length;

    /// <summary>The span of the group: rank of its last card minus rank of its first.</summary>
    public int Distance() => size == 0 ? 0 : GetRank(cards[^1]) - GetRank(cards[0]);

    public static int GetRank(byte cardId) => Cards.Rank(cardId);
}

/// <summary>Orders candidate groups by ascending span.</summary>
public sealed class ComparatorDistanceCardCombination : IComparer<CardCombination>
{
    public int Compare(CardCombination? x, CardCombination? y) => x!.Distance() - y!.Distance();
}
