using ChieuBai.Engine.Scene;
using ChieuBai.Game.Games.Tala;
using ChieuBai.Game.Tests.Fakes;
using SkiaSharp;
using static ChieuBai.Game.Tests.Games.Tala.TableOnScreen;

namespace ChieuBai.Game.Tests.Games.Tala;

/// <summary>Full rows of discards and laid melds at every seat: the melds lie between the rows, apart from the
/// discards and from one another, and every card's rank and suit stay in sight.</summary>
public class TableLayoutTests
{
    static SKRect Box(TalaCardObject c) => World(c, c.Width, c.Height);

    /// <summary>The rank and the suit printed in the card's upper left corner.</summary>
    static SKRect Corner(TalaCardObject c)
    {
        float w = c.Width * 23 / 120, h = c.Height * 50 / 168;
        return World(c, w, h, (w - c.Width) / 2, (c.Height - h) / 2);
    }

    static List<TalaCardObject> Shown(Node layer) =>
        layer.Children.SelectMany(n => n is TalaCardObject c ? [c] : n.Children.OfType<TalaCardObject>()).Where(c => c.IsShown).ToList();

    /// <summary>Draw order: the laid melds over the discards; within a layer by depth, then by order of adding.</summary>
    static (int, int, int, int) Order(TalaCardObject c, TalaTableView view) =>
        c.Parent == view.Cards.Laid
            ? (1, 0, c.Depth, At(c))
            : (0, At(c.Parent!), c.Depth, At(c));

    static int At(Node n) => n.Parent!.Children.TakeWhile(k => k != n).Count();

    /// <summary>A match just dealt, held at the human's turn so that no bot moves while the cards settle.</summary>
    static (TestGame, TalaController, TalaTableView) Dealt()
    {
        var (game, table, view) = Playing(3);
        table.fightTurn = 0;
        return (game, table, view);
    }

    /// <summary>Every seat shows four discards and lays <paramref name="rows"/> melds of <paramref name="length"/>
    /// cards, the seat <paramref name="uSeat"/> a third; the human's hand is raised whole.</summary>
    static (TestGame, TalaTableView, Dictionary<TalaCardObject, int> seatOf) Laid(int rows, int uSeat = -1, int length = 4)
    {
        var (game, table, view) = Dealt();
        var cards = (TalaView)table.View;
        byte next = 0;
        var seatOf = new Dictionary<TalaCardObject, int>();
        foreach (var p in table.m_Players.OfType<TalaPlayer>())
        {
            for (int k = 0; k < 4; k++)
                cards.EffectFightCard(p, next++);
            for (int row = 0; row < (p.seat == uSeat ? 3 : rows); row++)
                cards.LayMeld(p, new TalaSet([.. Enumerable.Range(0, length).Select(_ => next++)], TalaSet.FLUSH), row);
            foreach (var c in view.Cards.Laid.Children.OfType<TalaCardObject>())
                seatOf.TryAdd(c, p.seat);
        }
        // The hands, used up by the cards above, are dealt again.
        cards.EffectDealCard(table.m_Players);
        game.Advance(3.5f);
        cards.RaiseCards([.. table.m_Players[0]!.listCardIds]);
        game.Advance(0.5f);
        return (game, view, seatOf);
    }

    /// <summary>Two melds of four at each seat, or one long run, the longest that a hand can lay.</summary>
    [Theory]
    [InlineData(2, 4)]
    [InlineData(1, 6)]
    [InlineData(1, 8)]
    public void The_melds_at_each_seat_stand_clear_of_every_discard_of_one_another_of_the_hands_and_of_the_pile(int rows, int length)
    {
        var (game, view, seatOf) = Laid(rows, length: length);
        using var _ = game;
        var laid = Shown(view.Cards.Laid);
        var discards = Shown(view.Cards.FightRows);
        var hand = Shown(view.Cards.HandCards).Concat(Shown(view.Cards.BotHands)).ToList();
        Assert.Equal(4 * rows * length, laid.Count);
        Assert.Equal(4 * 4, discards.Count);
        // The pile's top card is a card's back, shown smaller.
        Assert.True(view.Info.Pile.IsShown);
        var pile = World(view.Info.PileBack, discards[0].Width, discards[0].Height);
        Assert.DoesNotContain(laid, m => Box(m).IntersectsWith(pile));
        Assert.True(Shown(view.Cards.HandCards).All(c => c.m_bSelected) && hand.Count > 10);
        foreach (var m in laid)
        {
            Assert.DoesNotContain(discards, d => Box(d).IntersectsWith(Box(m)));
            Assert.DoesNotContain(hand, h => Box(h).IntersectsWith(Box(m)));
            Assert.DoesNotContain(laid, o => seatOf[o] != seatOf[m] && Box(o).IntersectsWith(Box(m)));
        }
        foreach (var d in discards)
            Assert.DoesNotContain(hand, h => Box(h).IntersectsWith(Box(d)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_three_melds_of_a_u_leave_every_rank_and_suit_in_sight(int uSeat)
    {
        var (game, view, _) = Laid(rows: 2, uSeat);
        using var _ = game;
        var all = Shown(view.Cards.Laid).Concat(Shown(view.Cards.FightRows)).ToList();
        Assert.Equal(4 * 8 + 4 + 4 * 4, all.Count);
        foreach (var c in all)
        {
            var above = all.Where(o => o != c && Order(o, view).CompareTo(Order(c, view)) > 0);
            Assert.DoesNotContain(above, o => Box(o).IntersectsWith(Corner(c)));
        }
    }

    [Fact]
    public void A_discard_handed_on_after_its_giver_discarded_again_leaves_the_row_closed_up()
    {
        var (game, table, view) = Dealt();
        using var _ = game;
        var cards = (TalaView)table.View;
        var (giver, feeder) = (table.m_Players[1]!, table.m_Players[2]!);
        foreach (byte card in new byte[] { 0, 1, 2 })
            cards.EffectFightCard(giver, card);
        // The giver's latest discard is already the feeder's when the giver discards again; then the move is shown.
        cards.EffectFightCard(giver, 3);
        game.Advance(0.1f);
        cards.MoveFightCard(giver, feeder, 2);
        game.Advance(0.1f);
        cards.EffectFightCard(giver, 4);
        game.Advance(1);
        var row = view.Cards.FightRow(1).Children.OfType<TalaCardObject>().Where(c => c.IsShown).OrderBy(c => c.X).ToList();
        Assert.Equal(new byte[] { 0, 1, 3, 4 }, row.Select(c => c.m_Value));
        Assert.All(row.Zip(row.Skip(1)), pair => Assert.Equal(40, pair.Second.X - pair.First.X, 0.01));
    }
}
