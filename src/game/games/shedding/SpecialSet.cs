namespace ChieuBai.Game.Games.Shedding;

/// <summary>A 2 or a bomb played in the current round, with the seat that played it.</summary>
public sealed class SpecialSet
{
    public int type;
    public List<byte> cards = [];
    public int seat;

    public SpecialSet() { }

    public SpecialSet(int type, IEnumerable<byte> cards, int seat)
    {
        this.type = type;
        setCards([.. cards]);
        this.seat = seat;
    }

    public void setType(int t) => type = t;
    public int getType() => type;
    public void setCards(List<byte> list) => cards = [.. list];
    public void addSingleCard(byte card) => cards = [card];
    public List<byte> getCards() => cards;
    public void setSeat(int s) => seat = s;
    public int getSeat() => seat;
}
