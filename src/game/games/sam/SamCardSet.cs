using ChieuBai.Game.Games.Shedding;

namespace ChieuBai.Game.Games.Sam;

/// <summary>A recognised Sâm play of several cards; suits never decide.</summary>
public sealed class SamCardSet : CardSet
{
    /// <summary>Three or more consecutive ranks or faces, one card per rank.</summary>
    public const int STRAIGHT = StraightType;

    /// <summary>Ten cards of one colour; an instant win, never a play.</summary>
    public const int FLUSH = 3;

    /// <summary>Three triples; an instant win, never a play.</summary>
    public const int BA_XAM = 4;

    public SamCardSet(List<byte> cards, int type) : base(cards, type) { }
    public SamCardSet(byte[] cards, int type) : base(cards, type) { }
    public SamCardSet(SamCardSet other) : base(other) { }
    public SamCardSet(int type) : base(type) { }

    public override bool isBiggerSpecial(CardSet other) => getRankMax() > other.getRankMax();
}
