namespace ChieuBai.Game.Games.Tala;

/// <summary>One meld (phỏm) or candidate meld: its cards, the eaten cards it must show, and its arrangement group.</summary>
public sealed class TalaSet
{
    public const int FLUSH = 1;
    public const int PAIR = 2;

    // Arrangement groups. A new set is hybrid (in both arrangements) until the filter says otherwise.
    public const int GROUP_HYBRID = 0;
    public const int GROUP_TWO = 1;
    public const int GROUP_REMOVE = 2;
    public const int GROUP_ONE = 3;

    public List<byte> m_ListCards;
    public List<byte> m_ListEatCards = new();
    public int m_Type;
    public bool g_bIsMustShow;
    public byte g_NumberDuplicate;
    public int m_Group = GROUP_HYBRID;

    public TalaSet(IEnumerable<byte> cards, int type)
    {
        m_ListCards = new List<byte>(cards);
        m_Type = type;
    }

    public TalaSet(int type) : this([], type) { }

    /// <summary>A plain copy: same cards and type, not must-show, no eaten cards, hybrid.</summary>
    public TalaSet Copy() => new(m_ListCards, m_Type);

    public void AddCard(byte cardId) => m_ListCards.Add(cardId);

    public void RemoveCard(byte cardId)
    {
        int i = m_ListCards.LastIndexOf(cardId);
        if (i >= 0)
            m_ListCards.RemoveAt(i);
    }

    public List<byte> GetListCards() => m_ListCards;
    public List<byte> GetListEatCards() => m_ListEatCards;

    // The meld's type (FLUSH or PAIR); the name hides object.GetType on purpose, as every caller of the meld
    // model knows it by this name.
    public new int GetType() => m_Type;

    public int GetSetSize() => m_ListCards.Count;
    public bool Contains(byte cardId) => m_ListCards.Contains(cardId);
    public int GetGroup() => m_Group;
    public void SetGroup(int group) => m_Group = group;
    public byte GetNumberDuplicate() => g_NumberDuplicate;
    public void SetNumberDuplicate(byte n) => g_NumberDuplicate = n;
    public void MoreDuplicate() => g_NumberDuplicate++;

    /// <summary>Refills the eaten list with the given cards that this set holds, in the given order.</summary>
    public bool ContainEatCard(IEnumerable<byte> listCardCheck)
    {
        m_ListEatCards.Clear();
        foreach (var c in listCardCheck)
            if (Contains(c))
                m_ListEatCards.Add(c);
        return m_ListEatCards.Count > 0;
    }

    public void ClearListEatCard() => m_ListEatCards.Clear();
    public void AddEatCard(IEnumerable<byte> cards) => m_ListEatCards.AddRange(cards);
    public bool ContainAll(IEnumerable<byte> listCardCheck) => listCardCheck.All(Contains);
    public bool IsMain => m_Group is GROUP_ONE or GROUP_HYBRID;

    /// <summary>The first card, in this set's order, that the other set also holds; 255 when none.</summary>
    public byte DuplicateNotChange(TalaSet set)
    {
        foreach (var c in m_ListCards)
            if (set.Contains(c))
                return c;
        return TalaCard.NO_CARD;
    }

    /// <summary>Resolves the first shared card: this set gives it up if it may, else the other does.</summary>
    /// <returns>255 when nothing is shared or one side gave the card up; else the card neither may give up.</returns>
    public byte DuplicateChange(TalaSet set)
    {
        byte c = DuplicateNotChange(set);
        if (c == TalaCard.NO_CARD)
            return c;
        if (CheckCanRemove(c))
        {
            RemoveCard(c);
            return TalaCard.NO_CARD;
        }
        if (set.CheckCanRemove(c))
        {
            set.RemoveCard(c);
            return TalaCard.NO_CARD;
        }
        return c;
    }

    /// <summary>Whether this set may give up the card (which it holds) and still be a meld on one side of it.</summary>
    public bool CheckCanRemove(byte cardCheck)
    {
        if (m_Type == PAIR)
        {
            var others = m_ListCards.Where(c => c != cardCheck).ToArray();
            return CheckPair(others, others.Length);
        }
        // A run keeps three or more cards before the card, or failing that three or more after it.
        var buffer = new List<byte>();
        int i = 0;
        for (; i < m_ListCards.Count && m_ListCards[i] != cardCheck; i++)
            buffer.Add(m_ListCards[i]);
        if (buffer.Count >= 3)
            return CheckFlush(buffer.ToArray(), buffer.Count);
        buffer.Clear();
        for (i++; i < m_ListCards.Count; i++)
            buffer.Add(m_ListCards[i]);
        return CheckFlush(buffer.ToArray(), buffer.Count);
    }

    /// <summary>Whether this set may give up all the listed cards at once.</summary>
    public bool CheckCanRemove(IReadOnlyCollection<byte> listCheck)
    {
        var others = m_ListCards.Where(c => !listCheck.Contains(c)).ToArray();
        return m_Type == PAIR ? CheckPair(others, others.Length - 1) : CheckFlush(others, others.Length - 1);
    }

    public TalaSet? ExtractSetAfterRemove(byte duplicate) => ExtractSetAfterRemove([duplicate]);

    /// <summary>The first stretch of three or more consecutive same-suit ids left without the cards, as a new run.</summary>
    public TalaSet? ExtractSetAfterRemove(IReadOnlyCollection<byte> duplicate)
    {
        if (m_Type == PAIR)
            return null;
        var rest = m_ListCards.Where(c => !duplicate.Contains(c)).ToList();
        foreach (var stretch in Stretches(rest))
            if (stretch.Count >= 3)
                return new TalaSet(stretch, FLUSH);
        return null;
    }

    /// <summary>The cards split, in their order, into stretches of consecutive same-suit ids.</summary>
    public static List<List<byte>> Stretches(List<byte> cards)
    {
        var result = new List<List<byte>>();
        for (int i = 0; i < cards.Count; i++)
        {
            if (i == 0 || cards[i] != cards[i - 1] + 1 || TalaCard.GetSuit(cards[i]) != TalaCard.GetSuit(cards[i - 1]))
                result.Add(new List<byte>());
            result[^1].Add(cards[i]);
        }
        return result;
    }

    /// <summary>Sorts by face and says whether some face is held at least three times and at least setSize times.</summary>
    static bool CheckPair(byte[] listCards, int setSize)
    {
        SortByFace(listCards);
        for (int i = 0; i < listCards.Length;)
        {
            int j = i;
            while (j < listCards.Length && TalaCard.GetFace(listCards[j]) == TalaCard.GetFace(listCards[i]))
                j++;
            if (j - i >= 3 && j - i >= setSize)
                return true;
            i = j;
        }
        return false;
    }

    /// <summary>Sorts by id and says whether a same-suit stretch of consecutive ids reaches three and setSize.</summary>
    static bool CheckFlush(byte[] listCards, int setSize)
    {
        Array.Sort(listCards);
        foreach (var stretch in Stretches(listCards.ToList()))
            if (stretch.Count >= 3 && stretch.Count >= setSize)
                return true;
        return false;
    }

    /// <summary>The exchange sort by face used throughout: it fixes the order of equal faces, on which ties depend.</summary>
    internal static void SortByFace(IList<byte> cards)
    {
        for (int i = 0; i < cards.Count; i++)
            for (int j = i + 1; j < cards.Count; j++)
                if (TalaCard.GetFace(cards[j]) < TalaCard.GetFace(cards[i]))
                    (cards[i], cards[j]) = (cards[j], cards[i]);
    }

    public override string ToString() => $"{(m_Type == FLUSH ? "run" : "same")}[{string.Join(" ", m_ListCards)}] g{m_Group}";
}
