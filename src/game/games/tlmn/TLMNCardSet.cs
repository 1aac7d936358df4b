using ChieuBai.Game.Games.Shedding;

namespace ChieuBai.Game.Games.Tlmn;

/// <summary>A recognised Tiến lên play of several cards; equal top ranks are broken by suit.</summary>
public sealed class TLMNCardSet : CardSet
{
    /// <summary>A straight: three or more consecutive ranks, no 2 when played.</summary>
    public const int FLUSH = StraightType;

    public TLMNCardSet(List<byte> cards, int type) : base(cards, type) { }
    public TLMNCardSet(byte[] cards, int type) : base(cards, type) { }
    public TLMNCardSet(TLMNCardSet other) : base(other) { }
    public TLMNCardSet(int type) : base(type) { }

    public override bool isBiggerSpecial(CardSet other)
    {
        var mine = m_ListCards[^1];
        var theirs = other.m_ListCards[^1];
        if (Cards.Rank(mine) != Cards.Rank(theirs))
            return Cards.Rank(mine) > Cards.Rank(theirs);
        return GetSetSize() == other.GetSetSize() && Cards.Suit(mine) < Cards.Suit(theirs);
    }
}
