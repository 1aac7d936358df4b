using ChieuBai.Game.Games.Tala;
using CsCheck;

namespace ChieuBai.Game.Tests.Games.Tala;

/// <summary>The legality answers checked against a brute force over every way to split the hand into groups.</summary>
public class LegalityPropertyTests
{
    /// <summary>Whether the cards are one meld, judged from faces and suits alone.</summary>
    static bool IsMeld(List<byte> g)
    {
        if (g.Count < 3)
            return false;
        var faces = g.Select(c => c % 13).Order().ToList();
        if (g.Count <= 4 && faces.Distinct().Count() == 1)
            return true;
        return g.Select(c => c / 13).Distinct().Count() == 1 && faces.Zip(faces.Skip(1)).All(p => p.Second == p.First + 1);
    }

    /// <summary>The most cards that melds can cover with every must card in a meld holding no other must card; -1
    /// when no split keeps the must cards so. Enumerates every partition of the hand.</summary>
    static int BruteMax(List<byte> hand, List<byte> must)
    {
        int best = -1;
        var blocks = new List<List<byte>>();
        void Walk(int i)
        {
            if (i == hand.Count)
            {
                int covered = 0;
                foreach (var b in blocks)
                {
                    int m = b.Count(must.Contains);
                    if (IsMeld(b) && m <= 1)
                        covered += b.Count;
                    else if (m > 0)
                        return;
                }
                best = Math.Max(best, covered);
                return;
            }
            for (int k = 0; k < blocks.Count; k++)
            {
                blocks[k].Add(hand[i]);
                Walk(i + 1);
                blocks[k].RemoveAt(blocks[k].Count - 1);
            }
            blocks.Add([hand[i]]);
            Walk(i + 1);
            blocks.RemoveAt(blocks.Count - 1);
        }
        Walk(0);
        return best;
    }

    /// <summary>Hands drawn from a window of four or five faces in three suits, so runs and same-face melds cross.</summary>
    static readonly Gen<(List<byte> hand, List<byte> eaten, byte discard)> MeldDense =
        Gen.Int[0, int.MaxValue].Select(seed =>
        {
            var r = new Random(seed);
            int low = r.Next(0, 9), width = r.Next(4, 6);
            var suits = Enumerable.Range(0, 4).OrderBy(_ => r.Next()).Take(3).ToList();
            var pool = suits.SelectMany(s => Enumerable.Range(low, width).Select(f => (byte)(s * 13 + f)))
                .OrderBy(_ => r.Next()).ToList();
            var hand = pool.Take(8).ToList();
            var others = Enumerable.Range(0, 52).Select(c => (byte)c).Where(c => !hand.Contains(c)).OrderBy(_ => r.Next()).ToList();
            hand.Add(others[0]);
            // The discard usually fits the window, so eats are worth asking about.
            byte discard = r.Next(4) > 0 && !hand.Contains(pool[8]) ? pool[8] : others[1];
            var eaten = hand.OrderBy(_ => r.Next()).Take(r.Next(0, 3)).ToList();
            return (hand, eaten, discard);
        });

    static TalaPlayer Seat(List<byte> hand, List<byte> eaten)
    {
        var p = new TalaPlayer(1);
        p.listCardIds.AddRange(hand);
        p.listEatCards.AddRange(eaten);
        return p;
    }

    [Fact]
    public void Eat_discard_and_u_answers_match_brute_force()
    {
        MeldDense.Sample((hand, eaten, discard) =>
        {
            var seat = Seat(hand, eaten);
            int keep = BruteMax(hand, eaten);
            Assert.Equal(keep, MeldSearch.Best(hand, eaten)?.Covered ?? -1);

            // Eat: the new card and every unlaid eaten card each in a meld of their own.
            bool mayEat = BruteMax([.. hand, discard], [.. eaten, discard]) >= 0;
            Assert.Equal(mayEat, seat.CheckEatCard(discard) != null);

            // Discard, from a legal position: the eaten cards keep their melds without the card.
            if (keep >= 0)
                foreach (var card in hand)
                {
                    bool legal = !eaten.Contains(card) && BruteMax(hand.Where(c => c != card).ToList(), eaten) >= 0;
                    Assert.Equal(legal, seat.CanFight(card));
                }

            // Ù after eating the card: nine of the ten cards in melds, or in the extra turn all but one.
            var ten = Seat([.. hand, discard], [.. eaten, discard]);
            int tenMax = BruteMax(ten.listCardIds, ten.listEatCards);
            Assert.Equal(tenMax >= 9, ten.CheckU());
            ten.moreFightTurn = true;
            Assert.Equal(tenMax >= 0 && ten.listCardIds.Count - tenMax < 2, ten.CheckU());
            var drawn = Seat([.. hand, discard], []);
            Assert.Equal(BruteMax(drawn.listCardIds, []) >= 9, drawn.CheckU());

            // The arrangement shown and laid is always sound.
            if (keep >= 0)
            {
                seat.GenerateListPhom();
                Assert.True(TalaPlayer.IsSound(seat.listMainSet, hand, eaten));
                Assert.All(seat.listSecondarySet, s => Assert.True(TalaCard.IsMeld(s.m_ListCards)));
            }
        }, iter: 150);
    }
}
