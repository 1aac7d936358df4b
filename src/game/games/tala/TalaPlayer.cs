namespace ChieuBai.Game.Games.Tala;

/// <summary>One seat's hand at the Tá lả table: its cards, discards, eaten and laid cards, its melds and its results.</summary>
public sealed class TalaPlayer
{
    public List<byte> listFightCards = new();
    public List<byte> listEatCards = new();
    public int numberFightCards;
    public List<TalaSet> listAllSetInHand = new();
    public bool moreFightTurn;
    public List<TalaSet> listSetMore = new();
    public int showPhomOrder = -1;
    public int totalPoint;
    public List<TalaSet> listMainSet = new();
    public List<TalaSet> listSecondarySet = new();
    public List<TalaSet> listShowSet = new();
    public List<byte> listShowEatCards = new();
    public bool havePhom;
    public bool fighted;
    public List<TalaSet> listSetFilter = new();
    public bool drawed;
    public bool showPhom;
    public int sortType;
    public TalaAnalyser analyser = new();
    public List<byte> listCardIds = new();
    public int numberCardInHands;
    public int seat;
    public int finishRank = -1;
    public long g_lGoldChange;
    public long g_lGold;
    public string g_Name = "";
    public int g_AvatarId;

    /// <summary>The arrangement that made the last ù found by <see cref="CheckU"/>; what the winner lays.</summary>
    public List<TalaSet> listUSet = new();

    public TalaPlayer(int pSeat) => seat = pSeat;

    public void AddCard(byte card) => listCardIds.Add(card);

    public void RemoveCard(byte cardId)
    {
        int i = listCardIds.LastIndexOf(cardId);
        if (i >= 0)
            listCardIds.RemoveAt(i);
        numberCardInHands = listCardIds.Count;
    }

    public void AddEatCard(byte cardId) => listEatCards.Add(cardId);
    public bool IsInListEatCards(byte cardId) => listEatCards.Contains(cardId);
    public bool IsContainCard(byte cardFight) => listCardIds.Contains(cardFight);

    public void AddFightCard(byte cardId)
    {
        listFightCards.Add(cardId);
        UpdateNumberFightCards();
    }

    public void RemoveFightCard(byte cardId)
    {
        int i = listFightCards.LastIndexOf(cardId);
        if (i >= 0)
            listFightCards.RemoveAt(i);
        UpdateNumberFightCards();
    }

    /// <summary>Takes back the most recent discard.</summary>
    public byte RemoveFirstFightCard()
    {
        byte card = listFightCards[^1];
        listFightCards.RemoveAt(listFightCards.Count - 1);
        UpdateNumberFightCards();
        return card;
    }

    public void UpdateNumberFightCards() => numberFightCards = listFightCards.Count;
    public int GetNumberFightCards() => numberFightCards;
    public void AddToListShowSet(TalaSet set) => listShowSet.Add(set);
    public List<TalaSet> GetListShowSet() => listShowSet;
    public void ClearListShowSet() => listShowSet.Clear();

    /// <summary>Records the eaten cards that a laid meld holds: from then on they no longer bind the discards.</summary>
    public void CheckListEatCard(TalaSet setShow)
    {
        foreach (var c in listEatCards)
            if (setShow.Contains(c) && !listShowEatCards.Contains(c))
                listShowEatCards.Add(c);
    }

    public List<byte> GetListShowEatCards() => listShowEatCards;
    public List<byte> GetListEatCards() => listEatCards;
    public List<byte> GetListFightCards() => listFightCards;
    public List<byte> GetListCards() => listCardIds;
    public List<TalaSet> GetListMainSet() => listMainSet;
    public List<TalaSet> GetListSecondarySet() => listSecondarySet;
    public List<TalaSet> GetListSetMore() => listSetMore;

    /// <summary>The eaten cards still in hand, in eating order: each must stay in a meld of its own.</summary>
    public List<byte> GetUnlaidEatCards() => listEatCards.Where(c => !listShowEatCards.Contains(c)).ToList();

    public int GetNumberCardInMainPhom() => listMainSet.Sum(s => s.GetSetSize());
    public int GetNumberCardInSubPhom() => listSecondarySet.Sum(s => s.GetSetSize());
    public int GetNumberCardInShowPhom() => listShowSet.Sum(s => s.GetSetSize());

    public void SumPoint() => totalPoint = listCardIds.Sum(c => TalaCard.GetPoint(c));

    /// <summary>Clears the seat for a new match; the meld lists are refilled by the next meld search.</summary>
    public void Reset()
    {
        listCardIds.Clear();
        listFightCards.Clear();
        listEatCards.Clear();
        listMainSet.Clear();
        listShowSet.Clear();
        listShowEatCards.Clear();
        listUSet.Clear();
        numberFightCards = 0;
        g_lGoldChange = 0;
        moreFightTurn = havePhom = fighted = drawed = false;
        showPhomOrder = -1;
        finishRank = -1;
    }

    /// <summary>Adds the change to the seat's gold, which never goes below 0.</summary>
    public void UpdateGold(long goldChange) => g_lGold = Math.Max(0, g_lGold + goldChange);

    /// <summary>All candidate melds of the cards: the maximal runs of three or more, then the faces held three or four times.</summary>
    public static List<TalaSet> ExtractPhom(IEnumerable<byte> listCardForExtract)
    {
        var cards = listCardForExtract.ToArray();
        var result = ExtractFlush(cards);
        result.AddRange(ExtractPair(cards));
        return result;
    }

    public static List<TalaSet> ExtracPhomForCheck(IEnumerable<byte> cardIdList) => ExtractPhom(cardIdList);

    static List<TalaSet> ExtractFlush(byte[] cards)
    {
        Array.Sort(cards);
        var result = new List<TalaSet>();
        for (int j = 0; j < cards.Length;)
        {
            int k = 0;
            while (j + k + 1 < cards.Length && cards[j + k + 1] == cards[j] + k + 1
                   && TalaCard.GetSuit(cards[j + k + 1]) == TalaCard.GetSuit(cards[j]))
                k++;
            if (k >= 2)
                result.Add(new TalaSet(cards[j..(j + k + 1)], TalaSet.FLUSH));
            j += k + 1;
        }
        return result;
    }

    static List<TalaSet> ExtractPair(byte[] cards)
    {
        TalaSet.SortByFace(cards);
        var result = new List<TalaSet>();
        for (int j = 0; j < cards.Length;)
        {
            int k = 0;
            while (k < 3 && j + k + 1 < cards.Length && TalaCard.GetFace(cards[j + k + 1]) == TalaCard.GetFace(cards[j]))
                k++;
            if (k >= 2)
                result.Add(new TalaSet(cards[j..(j + k + 1)], TalaSet.PAIR));
            j += k + 1;
        }
        return result;
    }

    public static void FilterPhom(List<TalaSet> listSetForFilter, IReadOnlyCollection<byte> listCardMustShow) =>
        TalaFilter.FilterPhom(listSetForFilter, listCardMustShow);

    public static List<TalaSet> FilterTwoPhom(TalaSet set1, TalaSet set2) => TalaFilter.FilterTwoPhomPublic(set1, set2);

    /// <summary>Recomputes the seat's main and secondary melds (or, in the extra turn, its candidate melds).</summary>
    /// <remarks>The filter's arrangement is kept unless it is unsound (a meld that is none, a card used twice, an
    /// eaten card left without its own meld) or it hides a ù the hand holds; then the exact search's one stands.</remarks>
    public void GenerateListPhom()
    {
        if (moreFightTurn)
        {
            listSetMore = ExtractPhom(listCardIds);
            return;
        }
        listAllSetInHand = ExtractPhom(listCardIds);
        listSetFilter = listAllSetInHand.Select(s => s.Copy()).ToList();
        var mustKeep = GetUnlaidEatCards();
        FilterPhom(listAllSetInHand, listEatCards);
        var main = new List<TalaSet>();
        var secondary = new List<TalaSet>();
        bool sawTwo = false;
        foreach (var set in listAllSetInHand)
        {
            if (set.m_Group == TalaSet.GROUP_HYBRID || set.m_Group == TalaSet.GROUP_ONE)
                main.Add(set);
            if (set.m_Group == TalaSet.GROUP_HYBRID || set.m_Group == TalaSet.GROUP_TWO)
                secondary.Add(set);
            sawTwo |= set.m_Group == TalaSet.GROUP_TWO;
        }
        listMainSet = main;
        listSecondarySet = sawTwo ? secondary : [];

        var best = MeldSearch.Best(listCardIds, mustKeep);
        bool hidesU = best != null && best.Covered >= 9 && GetNumberCardInMainPhom() < 9 && GetNumberCardInSubPhom() < 9;
        if (hidesU || !IsSound(listMainSet, listCardIds, mustKeep))
        {
            listMainSet = best == null ? [] : best.Melds;
            foreach (var set in listMainSet)
            {
                set.m_Group = TalaSet.GROUP_ONE;
                set.g_bIsMustShow = set.ContainEatCard(listEatCards);
            }
            listSecondarySet = [];
        }
        else if (listSecondarySet.Count > 0 && !IsSound(listSecondarySet, listCardIds, mustKeep))
            listSecondarySet = [];
    }

    /// <summary>Whether laying these melds from the hand keeps the eaten-card rule: each is a meld, none shares a card,
    /// no meld holds two eaten cards unless it can be cut between them, and the eaten cards left in hand can still
    /// each lie in a meld of their own (or, with <paramref name="layAllEaten"/>, none is left in hand).</summary>
    public static bool IsSound(IReadOnlyList<TalaSet> melds, IReadOnlyList<byte> hand, IReadOnlyCollection<byte> mustKeep,
        bool layAllEaten = true)
    {
        var used = new HashSet<byte>();
        foreach (var set in melds)
        {
            if (!TalaCard.IsMeld(set.m_ListCards) || set.m_ListCards.Any(c => !hand.Contains(c) || !used.Add(c)))
                return false;
            var inSet = mustKeep.Where(set.Contains).ToList();
            if (inSet.Count > 1 && !MeldSearch.CanKeep(set.m_ListCards, inSet))
                return false;
        }
        var left = mustKeep.Where(c => !used.Contains(c)).ToList();
        if (layAllEaten)
            return left.Count == 0;
        return MeldSearch.CanKeep(hand.Where(c => !used.Contains(c)).ToList(), left);
    }

    /// <summary>A meld that would take the discard, or null when the seat may not eat it.</summary>
    /// <remarks>The eaten cards not yet laid and the new one must each lie in a meld of their own; eaten cards that
    /// are already laid bind nothing. A seat eats at most three cards in a match.</remarks>
    public TalaSet? CheckEatCard(byte cardFight)
    {
        if (cardFight == TalaCard.NO_CARD || listCardIds.Count <= 2 || listEatCards.Count >= 3)
            return null;
        var best = MeldSearch.Best([.. listCardIds, cardFight], [.. GetUnlaidEatCards(), cardFight]);
        return best?.Melds.First(m => m.Contains(cardFight));
    }

    /// <summary>Whether discarding the card would leave an unlaid eaten card without a meld of its own.</summary>
    public bool IsBreakSet(byte cardFight)
    {
        var mustKeep = GetUnlaidEatCards();
        if (mustKeep.Count == 0)
            return false;
        return !MeldSearch.CanKeep(listCardIds.Where(c => c != cardFight).ToList(), mustKeep);
    }

    /// <summary>Whether the seat may discard the card: it holds it, never ate it, and no eaten card loses its meld.</summary>
    public bool CanFight(byte card) => IsContainCard(card) && !IsInListEatCards(card) && !IsBreakSet(card);

    /// <summary>Whether the hand is a ù: nine cards in melds, or in the extra turn all but one card. The winning
    /// arrangement is left in <see cref="listUSet"/>.</summary>
    public bool CheckU()
    {
        GenerateListPhom();
        listUSet = [];
        var best = MeldSearch.Best(listCardIds, GetUnlaidEatCards());
        if (best == null)
            return false;
        if (moreFightTurn)
        {
            if (listCardIds.Count - best.Covered >= 2)
                return false;
            listUSet = best.Melds;
            return true;
        }
        if (best.Covered < 9)
            return false;
        // GenerateListPhom keeps the filter's arrangement only when it is sound, so one of nine cards may be laid.
        listUSet = GetNumberCardInMainPhom() >= 9 ? listMainSet
            : GetNumberCardInSubPhom() >= 9 ? listSecondarySet : best.Melds;
        return true;
    }

    /// <summary>What the seat lays when it lays by itself: in the extra turn its first candidate meld, otherwise its
    /// main melds; the exact search's arrangement where that would break the eaten-card rule.</summary>
    public List<TalaSet> GetMeldsToLay()
    {
        GenerateListPhom();
        if (!moreFightTurn)
            return [.. listMainSet];
        var mustKeep = GetUnlaidEatCards();
        if (listSetMore.Count > 0 && IsSound([listSetMore[0]], listCardIds, mustKeep))
            return [listSetMore[0]];
        var best = MeldSearch.Best(listCardIds, mustKeep);
        return best == null ? [] : best.Melds;
    }

    /// <summary>Orders the hand: the melds of the shown arrangement first, then pairs and near runs, then by face.
    /// Each sort switches between the main and the secondary arrangement when the hand has both.</summary>
    public void SortCard()
    {
        GenerateListPhom();
        sortType = (sortType + 1) % 2;
        var first = sortType == 0 && listSecondarySet.Count > 0 ? listSecondarySet
            : moreFightTurn && listSetMore.Count > 0 ? listSetMore : listMainSet;
        listCardIds = OrderWithMeldsFirst(first);
    }

    /// <summary>The hand with the melds' cards first, in meld order, then the rest in pair-priority order.</summary>
    public List<byte> OrderWithMeldsFirst(IEnumerable<TalaSet> melds)
    {
        var rest = listCardIds.ToList();
        var output = new List<byte>();
        foreach (var set in melds)
        {
            if (set.m_ListCards.Count == 0 || !rest.Contains(set.m_ListCards[0]))
                continue;
            foreach (var c in set.m_ListCards)
                if (rest.Remove(c))
                    output.Add(c);
        }
        output.AddRange(analyser.SortPairPriorityForPhom(rest));
        return output;
    }

    /// <summary>Takes the meld's cards out of the hand and records it as laid.</summary>
    public void LaySet(TalaSet set)
    {
        foreach (var c in set.m_ListCards)
            RemoveCard(c);
        AddToListShowSet(set);
        havePhom = true;
        CheckListEatCard(set);
        GenerateListPhom();
    }
}
