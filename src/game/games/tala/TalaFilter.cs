/*
 * Settles which melds survive when a run (FLUSH) and a same-face group (PAIR) claim the same card.
 * FilterPhom first marks the melds that must show, then picks a routine by the number of
 * candidates, and last splits runs left with a hole. The routines for three and four melds count
 * the conflicts of each meld and hand what they can to the pairwise FilterTwoPhom. The outcome
 * lies both in which sets stay in the list and in their m_Group, and cards are removed from the
 * sets along the way, so the order of steps matters.
 */
namespace ChieuBai.Game.Games.Tala;

/// <summary>Chooses, among candidate melds that share cards, the main arrangement, a secondary one and the melds that drop out.</summary>
/// <remarks>It works on the sets themselves: cards are given up, groups set and lists rewritten in place. The result
/// is the arrangement a seat shows and lays; whether a move is legal is the exact search's answer.</remarks>
static class TalaFilter
{
    const byte None = TalaCard.NO_CARD;

    public static void FilterPhom(List<TalaSet> listSetForFilter, IReadOnlyCollection<byte> listCardMustShow)
    {
        // The marks must be in place before any routine below runs, since they decide which meld
        // wins a conflict that cannot be shared out.
        foreach (var set in listSetForFilter)
            if (set.ContainEatCard(listCardMustShow))
                set.g_bIsMustShow = true;
        // With no meld or a single one there is nothing to resolve, so those counts have no case.
        switch (listSetForFilter.Count)
        {
            case 2:
                Replace(listSetForFilter, FilterTwoPhom(listSetForFilter[0], listSetForFilter[1]));
                break;
            case 3:
                Replace(listSetForFilter, FilterThreePhomNotChangeMainSet(listSetForFilter));
                break;
            case 4:
                FilterFourPhom(listSetForFilter);
                break;
            case 5:
                FilterFivePhom(listSetForFilter);
                break;
            case 6:
                FilterSixPhom(listSetForFilter);
                break;
        }
        // Comes last because the routines above may take a card from the middle of a run.
        SplitGappedRuns(listSetForFilter, listCardMustShow);
    }

    /// <summary>The pairwise resolution, with the melds it keeps and their groups.</summary>
    public static List<TalaSet> FilterTwoPhomPublic(TalaSet set1, TalaSet set2)
    {
        // The must-show marks are read but not set here, so the caller sets them beforehand, as
        // TalaLay.CheckSelection does.
        var result = FilterTwoPhom(set1, set2);
        SplitGappedRuns(result, [.. set1.m_ListEatCards.Concat(set2.m_ListEatCards)]);
        return result;
    }

    /// <summary>A run that gave up a middle card keeps the cards on both sides, which is no meld. Each side of three
    /// or more becomes a run of its own (in the same group); shorter stubs are left loose.</summary>
    static void SplitGappedRuns(List<TalaSet> sets, IReadOnlyCollection<byte> mustShow)
    {
        for (int i = 0; i < sets.Count; i++)
        {
            var set = sets[i];
            if (set.m_Type != TalaSet.FLUSH)
                continue;
            var sides = TalaSet.Stretches(set.m_ListCards);
            if (sides.Count == 1)
                continue;
            // A seven-card run without its fourth card gives two runs of three; a six-card run
            // without its fourth keeps the first three, and the other two go loose.
            var runs = sides.Where(s => s.Count >= 3).ToList();
            if (runs.Count == 0)
            {
                // Stepping back makes the loop visit the set that slides into this index.
                sets.RemoveAt(i--);
                continue;
            }
            set.m_ListCards = runs[0];
            // The eaten card may now lie in another piece or in a loose stub, so the old mark
            // cannot be carried over.
            set.g_bIsMustShow = set.ContainEatCard(mustShow);
            for (int k = 1; k < runs.Count; k++)
            {
                var piece = new TalaSet(runs[k], TalaSet.FLUSH) { m_Group = set.m_Group };
                piece.g_bIsMustShow = piece.ContainEatCard(mustShow);
                // Advancing i puts the pieces in order behind their run and keeps the loop from
                // visiting them again.
                sets.Insert(++i, piece);
            }
        }
    }

    static void Replace(List<TalaSet> list, List<TalaSet> with)
    {
        // Copied before the clear, so that a source built on the same list is not emptied with it.
        var copy = with.ToList();
        list.Clear();
        list.AddRange(copy);
    }

    /// <summary>
    /// Melds of one type cannot clash, because ExtractPhom puts a card in at most one run and one
    /// face group. A run and a group share at most one card, so a single byte describes the
    /// conflict.
    /// </summary>
    static bool Conflict(TalaSet a, TalaSet b) => a.m_Type != b.m_Type && a.DuplicateNotChange(b) != None;

    static TalaSet CopyAs(TalaSet set, int group)
    {
        var copy = set.Copy();
        copy.m_Group = group;
        return copy;
    }

    /// <summary>
    /// Gives one of three results: both melds in GROUP_ONE when no card is shared or one meld can
    /// spare it; the must-show meld alone when only that one is marked; otherwise both, as rival
    /// arrangements. Some callers ignore the list and build their own from the changed sets.
    /// </summary>
    static List<TalaSet> FilterTwoPhom(TalaSet set1, TalaSet set2)
    {
        if (set1.m_Type != set2.m_Type)
        {
            // This call may take the shared card out of a meld; a result other than None means the
            // conflict still stands. Three cards against three cannot be settled, since either
            // would drop to two.
            byte d = set1.DuplicateChange(set2);
            if (d != None)
            {
                if (set1.g_bIsMustShow == set2.g_bIsMustShow)
                    return FilterTwoPhomEqualRole(set1, set2, d);
                return set1.g_bIsMustShow ? FilterTwoPhomMustShowOneSet(set1, set2, d) : FilterTwoPhomMustShowOneSet(set2, set1, d);
            }
        }
        set1.m_Group = TalaSet.GROUP_ONE;
        set2.m_Group = TalaSet.GROUP_ONE;
        return [set1, set2];
    }

    // After an unresolvable conflict the run among the two has fewer than three cards on either side of the shared
    // card, so no left-over run exists and the must-show meld alone is kept.
    static List<TalaSet> FilterTwoPhomMustShowOneSet(TalaSet setMustShow, TalaSet setRemain, byte cardDuplicate)
    {
        setMustShow.m_Group = TalaSet.GROUP_ONE;
        return [setMustShow];
    }

    /// <summary>
    /// Argument order decides the roles: the second meld becomes the main one and the first the
    /// secondary.
    /// </summary>
    static List<TalaSet> FilterTwoPhomEqualRole(TalaSet set1, TalaSet set2, byte cardDuplicate)
    {
        FilterTwoPhomMustShowOneSet(set1, set2, cardDuplicate);
        FilterTwoPhomMustShowOneSet(set2, set1, cardDuplicate);
        set2.m_Group = TalaSet.GROUP_ONE;
        set1.m_Group = TalaSet.GROUP_TWO;
        return [set2, set1];
    }

    /// <summary>
    /// The counts are a snapshot; cards given up later do not update them.
    /// </summary>
    static void CountDuplicates(List<TalaSet> sets)
    {
        foreach (var a in sets)
            a.g_NumberDuplicate = (byte)sets.Count(b => b != a && Conflict(a, b));
    }

    /// <summary>
    /// Conflicts only join a run to a group, so three melds cannot all clash with each other.
    /// Counts of 1, 1, 0 mean one clashing pair beside a free meld; 2, 1, 1 mean one common meld
    /// that clashes with both others.
    /// </summary>
    static List<TalaSet> FilterThreePhomNotChangeMainSet(List<TalaSet> listSets)
    {
        CountDuplicates(listSets);
        if (listSets.All(s => s.g_NumberDuplicate == 0))
            return [.. listSets];
        var common = listSets.FirstOrDefault(s => s.g_NumberDuplicate >= 2);
        if (common == null)
        {
            var conflicting = listSets.Where(s => s.g_NumberDuplicate > 0).ToList();
            var result = FilterTwoPhom(conflicting[0], conflicting[1]);
            result.AddRange(listSets.Where(s => s.g_NumberDuplicate == 0));
            return result;
        }
        var others = listSets.Where(s => s != common).ToList();
        return FilterThreePhomAllSetDuplicate(common, others[0], others[1]);
    }

    static TalaSet CopyWithEaten(TalaSet set)
    {
        var copy = set.Copy();
        copy.g_bIsMustShow = set.g_bIsMustShow;
        copy.AddEatCard(set.m_ListEatCards);
        return copy;
    }

    static List<TalaSet> FilterThreePhomAllSetDuplicate(TalaSet setCommon, TalaSet setDuplicate1, TalaSet setDuplicate2)
    {
        // Each conflict is tried alone on copies, because a trial on the real sets could remove
        // cards before the course is chosen.
        bool r1 = CopyWithEaten(setCommon).DuplicateChange(CopyWithEaten(setDuplicate1)) == None;
        bool r2 = CopyWithEaten(setCommon).DuplicateChange(CopyWithEaten(setDuplicate2)) == None;
        if (r1 && !r2)
            return FilterThreePhomCanShowOneDuplicateAndCommon(setCommon, setDuplicate1, setDuplicate2);
        if (r2 && !r1)
            return FilterThreePhomCanShowOneDuplicateAndCommon(setCommon, setDuplicate2, setDuplicate1);
        if (!r1)
            return FilterThreePhomAllDuplicate(setCommon, setDuplicate1, setDuplicate2);

        // Each conflict can be settled alone, but not necessarily both at the common meld's
        // expense: a run of four can lose one end card, not two.
        byte c1 = setCommon.DuplicateNotChange(setDuplicate1), c2 = setCommon.DuplicateNotChange(setDuplicate2);
        if (setCommon.CheckCanRemove(c1) && setCommon.CheckCanRemove(c2))
        {
            bool e = setDuplicate1.CheckCanRemove(c1), f = setDuplicate2.CheckCanRemove(c2);
            if (!e && !f)
                return FilterThreePhomChangeSetCommon(c1, c2, setCommon, setDuplicate1, setDuplicate2);
            if (e && !f)
            {
                // The meld that can spare its card is settled first, which leaves a plain pairwise
                // conflict for the other.
                setDuplicate1.DuplicateChange(setCommon);
                return [.. FilterTwoPhom(setCommon, setDuplicate2), setDuplicate1];
            }
            if (f && !e)
            {
                setDuplicate2.DuplicateChange(setCommon);
                return [.. FilterTwoPhom(setCommon, setDuplicate1), setDuplicate2];
            }
            setDuplicate1.DuplicateChange(setCommon);
            setDuplicate2.DuplicateChange(setCommon);
            return [setCommon, setDuplicate1, setDuplicate2];
        }
        setCommon.DuplicateChange(setDuplicate1);
        setCommon.DuplicateChange(setDuplicate2);
        return [setCommon, setDuplicate1, setDuplicate2];
    }

    /// <summary>The common meld may give up either shared card alone, the others may not give up theirs.</summary>
    static List<TalaSet> FilterThreePhomChangeSetCommon(byte cardDuplicate1, byte cardDuplicate2, TalaSet setCommon, TalaSet setDuplicate1, TalaSet setDuplicate2)
    {
        // A five-card run sharing both ends still leaves three cards, and all three melds stay; a
        // four-card run would leave two.
        var leftOver = setCommon.ExtractSetAfterRemove([cardDuplicate1, cardDuplicate2]);
        if (leftOver != null)
            return [leftOver, setDuplicate1, setDuplicate2];
        if (setCommon.g_bIsMustShow)
        {
            // Only one neighbour can stay beside the common meld. A must-show neighbour whose
            // first eaten card is not the shared one comes first, then the larger; on equal sizes
            // setDuplicate2 is taken.
            TalaSet partner;
            if (setDuplicate1.g_bIsMustShow && setDuplicate1.m_ListEatCards.FirstOrDefault(None) != cardDuplicate1)
                partner = setDuplicate1;
            else if (setDuplicate2.g_bIsMustShow && setDuplicate2.m_ListEatCards.FirstOrDefault(None) != cardDuplicate2)
                partner = setDuplicate2;
            else
                partner = setDuplicate1.GetSetSize() > setDuplicate2.GetSetSize() ? setDuplicate1 : setDuplicate2;
            setCommon.DuplicateChange(partner);
            return [setCommon, partner];
        }
        // The common meld gives way whole: the other two are of the same type and do not clash.
        if (setDuplicate1.g_bIsMustShow || setDuplicate2.g_bIsMustShow)
            return [setDuplicate2, setDuplicate1];
        // Nothing is forced, so the common meld keeps its shared cards and stands as the rival
        // arrangement.
        setCommon.m_Group = TalaSet.GROUP_TWO;
        setDuplicate1.m_Group = TalaSet.GROUP_ONE;
        setDuplicate2.m_Group = TalaSet.GROUP_ONE;
        return [setDuplicate2, setDuplicate1, setCommon];
    }

    /// <summary>The conflict of the common meld with setDuplicateShow is resolvable, with setDuplicateRemain it is not.</summary>
    static List<TalaSet> FilterThreePhomCanShowOneDuplicateAndCommon(TalaSet setCommon, TalaSet setDuplicateShow, TalaSet setDuplicateRemain)
    {
        // When setDuplicateRemain's single eaten card lies outside the common meld, it must stay
        // whole, and the common meld survives only if it can lose both shared cards. In other
        // cases the solvable conflict is settled first and the pairwise rule decides the rest.
        byte r = setDuplicateRemain.DuplicateNotChange(setCommon);
        var eaten = setDuplicateRemain.m_ListEatCards;
        if (eaten.Count != 1 || eaten[0] == r)
        {
            setCommon.DuplicateChange(setDuplicateShow);
            return [setDuplicateShow, .. FilterTwoPhom(setCommon, setDuplicateRemain)];
        }
        var result = new List<TalaSet> { setDuplicateShow, setDuplicateRemain };
        byte s = setDuplicateShow.DuplicateNotChange(setCommon);
        // Both cards are tested together before either is removed, since passing for each alone
        // would not prove that a meld remains.
        if (setCommon.CheckCanRemove([r, s]))
        {
            setCommon.RemoveCard(r);
            setCommon.RemoveCard(s);
            result.Add(setCommon);
        }
        return result;
    }

    /// <summary>Neither conflict of the common meld can be resolved: the must-show melds decide.</summary>
    static List<TalaSet> FilterThreePhomAllDuplicate(TalaSet setCommon, TalaSet setDuplicate1, TalaSet setDuplicate2)
    {
        bool c = setCommon.g_bIsMustShow, m1 = setDuplicate1.g_bIsMustShow, m2 = setDuplicate2.g_bIsMustShow;
        // The arguments are swapped where needed so that the must-show neighbour comes first. All
        // three marked, or none, falls to the equal-role case.
        return (c, m1, m2) switch
        {
            (true, true, false) => FilterThreePhomMustShowSetCommonAndOneDuplicate(setCommon, setDuplicate1, setDuplicate2),
            (true, false, true) => FilterThreePhomMustShowSetCommonAndOneDuplicate(setCommon, setDuplicate2, setDuplicate1),
            (true, false, false) => FilterThreePhomMustShowSetCommon(setCommon, setDuplicate1, setDuplicate2),
            (false, true, true) => FilterThreePhomMustShowTwoDuplicate(setCommon, setDuplicate1, setDuplicate2),
            (false, true, false) => FilterThreeMustShowOneDuplicateSet(setCommon, setDuplicate1, setDuplicate2),
            (false, false, true) => FilterThreeMustShowOneDuplicateSet(setCommon, setDuplicate2, setDuplicate1),
            _ => FilterThreePhomAllEqualRole(setCommon, setDuplicate1, setDuplicate2),
        };
    }

    static List<TalaSet> FilterThreePhomAllEqualRole(TalaSet setCommon, TalaSet set1, TalaSet set2)
    {
        FilterTwoPhom(setCommon, set1);
        FilterTwoPhom(setCommon, set2);
        setCommon.m_Group = TalaSet.GROUP_TWO;
        set1.m_Group = TalaSet.GROUP_ONE;
        set2.m_Group = TalaSet.GROUP_ONE;
        return [setCommon, set1, set2];
    }

    static List<TalaSet> FilterThreePhomMustShowSetCommonAndOneDuplicate(TalaSet setCommon, TalaSet setMustShow, TalaSet setRemain)
    {
        FilterTwoPhom(setCommon, setRemain);
        var result = FilterTwoPhom(setCommon, setMustShow);
        result.RemoveAll(s => s.m_Group == TalaSet.GROUP_TWO);
        foreach (var s in result)
            if (s.m_Group == TalaSet.GROUP_ONE)
                s.m_Group = TalaSet.GROUP_TWO;
        // A set carries one group only, so a meld that appears in both arrangements needs a copy.
        result.Add(CopyAs(setMustShow, TalaSet.GROUP_ONE));
        result.Add(CopyAs(setRemain, TalaSet.GROUP_ONE));
        return result;
    }

    /// <summary>
    /// Only the common meld is marked and neither conflict can be settled, so the pairwise rule
    /// returns it alone and both neighbours drop out.
    /// </summary>
    static List<TalaSet> FilterThreePhomMustShowSetCommon(TalaSet setCommon, TalaSet set1, TalaSet set2)
    {
        FilterTwoPhom(setCommon, set1);
        return FilterTwoPhom(setCommon, set2);
    }

    /// <summary>
    /// Each call returns just its must-show neighbour, which leaves the common meld out.
    /// </summary>
    static List<TalaSet> FilterThreePhomMustShowTwoDuplicate(TalaSet setCommon, TalaSet set1, TalaSet set2)
    {
        var first = FilterTwoPhom(setCommon, set1);
        var second = FilterTwoPhom(setCommon, set2);
        return [.. second, .. first];
    }

    /// <summary>
    /// Without the common meld the two neighbours, being of one type, fit together in the main
    /// arrangement.
    /// </summary>
    static List<TalaSet> FilterThreeMustShowOneDuplicateSet(TalaSet setCommon, TalaSet setMustShow, TalaSet setRemain)
    {
        FilterTwoPhom(setCommon, setMustShow);
        FilterTwoPhom(setCommon, setRemain);
        return [CopyAs(setMustShow, TalaSet.GROUP_ONE), CopyAs(setRemain, TalaSet.GROUP_ONE)];
    }

    static void FilterFourPhom(List<TalaSet> listSets)
    {
        CountDuplicates(listSets);
        // Two runs each cross both of two groups, so one type has to go. The type with more
        // must-show melds stays, and a tie keeps the runs: one marked run against two marked
        // groups keeps the groups.
        if (listSets.All(s => s.g_NumberDuplicate == 2))
        {
            int g = listSets.Count(s => s.m_Type == TalaSet.PAIR && s.g_bIsMustShow);
            int r = listSets.Count(s => s.m_Type == TalaSet.FLUSH && s.g_bIsMustShow);
            int keep = r < g ? TalaSet.PAIR : TalaSet.FLUSH;
            listSets.RemoveAll(s => s.m_Type != keep);
            return;
        }
        // A meld that crosses the other three is the only obstacle, as those share one type;
        // without it they lie side by side.
        if (listSets.Any(s => s.g_NumberDuplicate == 3))
        {
            listSets.RemoveAll(s => s.g_NumberDuplicate > 2);
            return;
        }
        if (listSets.Any(s => s.g_NumberDuplicate == 0))
        {
            var lone = listSets.Last(s => s.g_NumberDuplicate == 0);
            var rest = FilterThreePhomNotChangeMainSet(listSets.Where(s => s.g_NumberDuplicate >= 1).ToList());
            Replace(listSets, [lone, .. rest]);
            return;
        }
        var p = new List<TalaSet>();
        // Searching only later melds, and only from those with a single conflict, keeps a pair
        // from being resolved twice.
        for (int m = 0; m < listSets.Count - 1; m++)
        {
            if (listSets[m].g_NumberDuplicate != 1)
                continue;
            for (int k = m + 1; k < listSets.Count; k++)
                if (Conflict(listSets[m], listSets[k]))
                    p.AddRange(FilterTwoPhom(listSets[m], listSets[k]));
        }
        // Four entries are the list's own sets, so their groups are already up to date and no
        // Replace is needed. Fewer mean that some meld dropped out and the list must be rewritten.
        if (p.Count == 4)
        {
            if (p.Count(s => s.m_Group == TalaSet.GROUP_ONE) == 3)
                foreach (var s in p)
                {
                    if (!s.g_bIsMustShow && s.g_NumberDuplicate == 2)
                        s.m_Group = TalaSet.GROUP_REMOVE;
                    else if (s.g_NumberDuplicate == 1)
                        s.m_Group = TalaSet.GROUP_ONE;
                }
        }
        else if (p.Count == 3)
            Replace(listSets, FilterThreePhomNotChangeMainSet(p));
        else
            Replace(listSets, p);
    }

    /// <summary>
    /// Goes by number alone: three groups and two runs drop the runs, two groups and three runs
    /// drop the groups. Dropped melds stay in the list under GROUP_REMOVE, which GenerateListPhom
    /// puts in neither arrangement; its soundness check covers the eaten cards ignored here.
    /// </summary>
    static void FilterFivePhom(List<TalaSet> listSets)
    {
        int pairs = listSets.Count(s => s.m_Type == TalaSet.PAIR);
        int drop = pairs >= 3 ? TalaSet.FLUSH : TalaSet.PAIR;
        foreach (var s in listSets)
            if (s.m_Type == drop)
                s.m_Group = TalaSet.GROUP_REMOVE;
    }

    /// <summary>
    /// Runs are kept whatever the split between the types, and their groups are left as they came.
    /// </summary>
    static void FilterSixPhom(List<TalaSet> listSets)
    {
        foreach (var s in listSets)
            if (s.m_Type == TalaSet.PAIR)
                s.m_Group = TalaSet.GROUP_REMOVE;
    }
}
