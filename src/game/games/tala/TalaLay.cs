namespace ChieuBai.Game.Games.Tala;

/// <summary>Which melds a seat may lay from the cards it has raised in its lay phase.</summary>
public static class TalaLay
{
    public const int SHOW_PHOM_GRANTED = 0;
    public const int FAILED_PHOM_INVALID = 1;

    /// <summary>The cards raised as the suggestion: exactly what laying with nothing raised would lay.</summary>
    public static List<byte> Suggestion(TalaPlayer player) => player.GetMeldsToLay().SelectMany(s => s.m_ListCards).ToList();

    /// <summary>Tests a selection of raised cards (in display order) and gives the melds it lays.</summary>
    /// <remarks>Nothing raised, or exactly the suggestion raised, lays the seat's own arrangement untested, since
    /// that arrangement already keeps the eaten-card rule. Otherwise the raised cards must hold one meld, or two
    /// melds among more than five cards.</remarks>
    public static (int result, List<TalaSet> melds) CheckSelection(TalaPlayer player, List<byte> selection)
    {
        if (selection.Count == 0 || SameCards(selection, Suggestion(player)))
            return (SHOW_PHOM_GRANTED, player.GetMeldsToLay());
        var found = TalaPlayer.ExtracPhomForCheck(selection);
        if (found.Count == 1)
            return (DoPlayerShowOnePhom(player, found[0]), [found[0]]);
        if (found.Count == 2 && selection.Count > 5)
        {
            foreach (var set in found)
                if (set.ContainEatCard(player.listEatCards))
                    set.g_bIsMustShow = true;
            var main = TalaPlayer.FilterTwoPhom(found[0], found[1]).Where(s => s.IsMain).ToList();
            if (main.Count == 1)
                return (DoPlayerShowOnePhom(player, main[0]), main);
            if (main.Count == 2)
                return (DoPlayerShowTwoPhom(player, main[0], main[1]), main);
        }
        return (FAILED_PHOM_INVALID, []);
    }

    /// <summary>One meld may be laid when it keeps its eaten cards apart and the rest of the hand keeps its own.</summary>
    public static int DoPlayerShowOnePhom(TalaPlayer player, TalaSet setShow)
    {
        setShow.ContainEatCard(player.listEatCards);
        return Result(TalaPlayer.IsSound([setShow], player.listCardIds, player.GetUnlaidEatCards(), layAllEaten: false));
    }

    public static int DoPlayerShowTwoPhom(TalaPlayer player, TalaSet setShow1, TalaSet setShow2) =>
        Result(TalaPlayer.IsSound([setShow1, setShow2], player.listCardIds, player.GetUnlaidEatCards(), layAllEaten: false));

    static int Result(bool granted) => granted ? SHOW_PHOM_GRANTED : FAILED_PHOM_INVALID;

    static bool SameCards(List<byte> a, List<byte> b) => a.Count == b.Count && a.Order().SequenceEqual(b.Order());
}
