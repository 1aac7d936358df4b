namespace ChieuBai.Game.Games.Tala;

/// <summary>The best set of disjoint melds in a hand in which every card that must be kept lies in a meld of its own.</summary>
/// <param name="Melds">the melds, runs cut where that helps; each holds at most one card that must be kept</param>
/// <param name="Covered">the number of cards in the melds</param>
public sealed record Packing(List<TalaSet> Melds, int Covered, int Points);

/// <summary>The exact meld search that decides legality: it tries every way to lay disjoint melds, cutting long runs.</summary>
/// <remarks>The rule it enforces: every eaten card not yet laid stays in a meld, and no meld holds two of them, so a
/// long run holding two eaten cards counts only when it can be cut into two runs with one each. A hand has at most
/// eleven cards, so plain depth-first search over all melds is fast.</remarks>
public static class MeldSearch
{
    /// <summary>The packing that covers the most cards (then the most points, then with the fewest melds), or null
    /// when no packing keeps every card of <paramref name="mustKeep"/> in a meld of its own.</summary>
    public static Packing? Best(IReadOnlyCollection<byte> hand, IReadOnlyCollection<byte> mustKeep)
    {
        var cards = hand.Distinct().OrderBy(c => c).ToArray();
        var must = mustKeep.Where(cards.Contains).ToHashSet();
        if (must.Count < mustKeep.Distinct().Count())
            return null;
        var melds = AllMelds(cards).Where(m => m.Count(must.Contains) <= 1).Select(m => m.ToArray()).ToList();
        var index = cards.Select((c, i) => (c, i)).ToDictionary(p => p.c, p => p.i);
        var masks = melds.Select(m => m.Aggregate(0, (acc, c) => acc | 1 << index[c])).ToArray();

        var chosen = new List<int>();
        List<int>? best = null;
        (int covered, int points, int count) bestScore = (-1, 0, 0);

        void Search(int i, int decided, int covered, int points)
        {
            while (i < cards.Length && (decided & 1 << i) != 0)
                i++;
            if (i == cards.Length)
            {
                var score = (covered, points, -chosen.Count);
                if (score.CompareTo(bestScore) > 0)
                {
                    bestScore = score;
                    best = [.. chosen];
                }
                return;
            }
            for (int m = 0; m < melds.Count; m++)
            {
                if ((masks[m] & 1 << i) == 0 || (masks[m] & decided) != 0)
                    continue;
                chosen.Add(m);
                Search(i + 1, decided | masks[m], covered + melds[m].Length, points + melds[m].Sum(c => TalaCard.GetPoint(c)));
                chosen.RemoveAt(chosen.Count - 1);
            }
            if (!must.Contains(cards[i]))
                Search(i + 1, decided | 1 << i, covered, points);
        }

        Search(0, 0, 0, 0);
        if (best == null)
            return null;
        var sets = best.Select(m => new TalaSet(melds[m], TalaCard.IsRun(melds[m]) ? TalaSet.FLUSH : TalaSet.PAIR)).ToList();
        return new Packing(sets, bestScore.covered, bestScore.points);
    }

    /// <summary>Whether some packing keeps every card of <paramref name="mustKeep"/> in a meld of its own.</summary>
    public static bool CanKeep(IReadOnlyCollection<byte> hand, IReadOnlyCollection<byte> mustKeep) =>
        mustKeep.Count == 0 || Best(hand, mustKeep) != null;

    /// <summary>Every meld among the cards: each stretch of three or more within a run, each three or four of a face.</summary>
    static IEnumerable<List<byte>> AllMelds(byte[] sorted)
    {
        foreach (var stretch in TalaSet.Stretches([.. sorted]))
            for (int from = 0; from < stretch.Count; from++)
                for (int to = from + 3; to <= stretch.Count; to++)
                    yield return stretch.GetRange(from, to - from);
        foreach (var face in sorted.GroupBy(TalaCard.GetFace).Where(g => g.Count() >= 3))
        {
            var f = face.ToList();
            yield return f;
            if (f.Count == 4)
                for (int skip = 0; skip < 4; skip++)
                    yield return f.Where((_, k) => k != skip).ToList();
        }
    }
}
