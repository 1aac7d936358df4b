namespace ChieuBai.Game.Games.Shedding;

/// <summary>One seat of a shedding table as the rules see it: hand, turn state, gold and the settlement marks.</summary>
public abstract class SheddingPlayer
{
    public const int PLAY_NORMAL = 0;
    public const int PLAY_SKIP = 1;

    public long g_lGoldChange;
    public long g_lGold;
    public int g_Rank = -1;
    public List<byte> g_ListCards = [];
    public int g_PlayState = PLAY_NORMAL;
    public bool g_bTrappCardTwo;
    public bool g_bTrappFourKind;
    public List<byte> g_ListCardTwos = [];
    public List<byte> g_ListCardMarks = [];

    /// <summary>The bot's name and portrait; the human's are the profile's.</summary>
    public string Name = "";
    public int AvatarId;

    /// <summary>Receives the human seat's gold changes so the profile follows them.</summary>
    public Action<long>? ProfileGold;

    /// <summary>Receives the human seat's gold when it is set outright.</summary>
    public Action<long>? ProfileSetGold;

    public void AddCard(byte card) => g_ListCards.Add(card);

    public void SortCard() => Cards.SortHand(g_ListCards);

    public byte GetMaxCardInHand() => g_ListCards[^1];

    public bool HasCards => g_ListCards.Count > 0;

    public void UpdateGold(int seat) => UpdateGold(seat, g_lGoldChange);

    /// <summary>Adds a change to the seat's gold, which never goes below 0; the human's goes to the profile too.</summary>
    public void UpdateGold(int seat, long goldChange)
    {
        g_lGold = Math.Max(0, g_lGold + goldChange);
        if (seat == 0)
            ProfileGold?.Invoke(goldChange);
    }

    public void SetGold(int seat, long gold)
    {
        g_lGold = gold;
        if (seat == 0)
            ProfileSetGold?.Invoke(gold);
    }

    public virtual void Reset()
    {
        g_ListCards.Clear();
        g_PlayState = PLAY_NORMAL;
        g_bTrappCardTwo = false;
        g_bTrappFourKind = false;
        g_ListCardTwos.Clear();
        g_ListCardMarks.Clear();
        g_lGoldChange = 0;
        g_Rank = -1;
    }

    /// <summary>Clears the marks and the change, then marks every 2 held.</summary>
    protected void MarkTwos()
    {
        g_bTrappCardTwo = false;
        g_bTrappFourKind = false;
        g_ListCardMarks.Clear();
        g_ListCardTwos.Clear();
        g_lGoldChange = 0;
        foreach (var c in g_ListCards.Where(Cards.IsTwo))
        {
            g_ListCardTwos.Add(c);
            g_ListCardMarks.Add(c);
            g_bTrappCardTwo = true;
        }
    }

    /// <summary>Marks each four of a kind of a hand of more than three cards.</summary>
    protected void MarkFours<TSet>(SheddingAnalyser<TSet> analyser) where TSet : CardSet
    {
        if (g_ListCards.Count <= 3)
            return;
        foreach (var set in analyser.extractAllPair([.. g_ListCards]).Where(s => s.GetSetSize() == 4))
        {
            g_bTrappFourKind = true;
            g_ListCardMarks.AddRange(set.m_ListCards);
        }
    }
}
