/*
 * Plays seeded matches to their end and measures what is on the screen as world rectangles.
 * Results gathers the shown words, points and money, and AssertClear lets time pass, then checks
 * those boxes against the screen, the cards and each other. Two further tests follow the gold:
 * when the seats' labels change after the settlement, and where the money of an eat appears. World
 * and Playing come from TableOnScreen, and each test must dispose the game that Playing returns.
 */
using ChieuBai.Engine.Scene;
using ChieuBai.Game.Games.Tala;
using ChieuBai.Game.Tests.Fakes;
using SkiaSharp;
using static ChieuBai.Game.Tests.Games.Tala.TableOnScreen;

namespace ChieuBai.Game.Tests.Games.Tala;

/// <summary>At the end of a match every seat's word, points and money stand on the screen, clear of one another
/// and of every card on the table, so that no card's edge is hidden by a result.</summary>
public class FinishLayoutTests
{
    /// <summary>
    /// Gives the descendants, each parent before its children, without the node itself.
    /// </summary>
    static IEnumerable<Node> Below(Node node) => node.Children.SelectMany(c => Below(c).Prepend(c));

    /// <summary>
    /// Lists shown parts only, each with its seat in the name so that a failing check tells which
    /// one it was.
    /// </summary>
    static List<(string what, SKRect box)> Results(TalaTableView view)
    {
        var r = view.Result;
        var parts = new List<(string, SKRect)>();
        for (int s = 0; s < TalaController.MAX_PLAYER; s++)
        {
            var word = r.Word(s);
            // The word is drawn at its natural size within this box.
            if (word.IsShown) parts.Add(($"word {s}", World(word, word.MaxWidth, word.MaxHeight)));
            if (r.PointPlate(s).IsShown) parts.Add(($"points {s}", World(r.PointPlate(s), 150, 40)));
            foreach (var money in new[] { r.Gain(s), r.Loss(s) }.Where(m => m.IsShown))
                parts.Add(($"money {s}", MoneyBox(money)));
        }
        return parts;
    }

    /// <summary>From the amount's start to the coin's far edge, whichever side the coin stands on.</summary>
    static SKRect MoneyBox(MoneyLabel money)
    {
        float left = Math.Min(money.Amount.X, money.Icon.X - money.Icon.Width / 2);
        float right = Math.Max(money.Amount.X + money.Amount.TextWidth, money.Icon.X + money.Icon.Width / 2);
        // The label's origin need not be the middle of its content, so the box is centred on the
        // span. An amount from 0 to 60 with a coin 30 wide at 80 spans 0 to 95, with its centre at
        // 47.5.
        return World(money, right - left, 34, (left + right) / 2);
    }

    /// <summary>
    /// The larger of the horizontal and vertical distances, not the diagonal, and 0 when the boxes
    /// touch or overlap. Boxes 5 apart sideways and 3 apart in height give 5.
    /// </summary>
    static float Gap(SKRect a, SKRect b) =>
        MathF.Max(0, MathF.Max(MathF.Max(a.Left - b.Right, b.Left - a.Right), MathF.Max(a.Top - b.Bottom, b.Top - a.Bottom)));

    static void AssertClear(TestGame game, TalaTableView view)
    {
        // Results come in with a delay, so measuring at once could find too few of them.
        game.Advance(2);
        var results = Results(view);
        var cards = Below(view.Cards).OfType<TalaCardObject>().Where(c => c.IsShown)
            .Select(c => World(c, c.Width, c.Height)).ToList();
        var screen = SKRect.Create(-game.Main.Scene.Width / 2, -game.Main.Scene.Height / 2, game.Main.Scene.Width, game.Main.Scene.Height);
        // Four seats with a word and a money label each make 8. Without this, an empty list would
        // pass the loop below.
        Assert.True(results.Count >= 8, "every seat shows its word and money");
        foreach (var (what, box) in results)
        {
            Assert.True(screen.Contains(box), $"{what} leaves the screen");
            Assert.False(cards.Any(c => c.IntersectsWith(box)), $"{what} covers a card");
            // Boxes are told apart by name, so that none is tested against itself.
            Assert.False(results.Any(o => o.what != what && o.box.IntersectsWith(box)), $"{what} covers another result");
        }
        // The side seats' revealed columns, however long, stand between the bet plaque and the human's hand.
        var plaque = World(view.Info.Plaque, view.Info.Plaque.Width, view.Info.Plaque.Height);
        var hand = view.Cards.HandCards.Children.OfType<TalaCardObject>().Where(c => c.IsShown).Select(c => World(c, c.Width, c.Height)).ToList();
        foreach (var seat in new[] { 1, 3 })
            foreach (var card in view.Cards.BotHand(seat).Children.OfType<TalaCardObject>().Where(c => c.IsShown))
            {
                var box = World(card, card.Width, card.Height);
                Assert.False(box.IntersectsWith(plaque), $"seat {seat}'s cards cover the bet plaque");
                Assert.False(hand.Any(h => h.IntersectsWith(box)), $"seat {seat}'s cards cover the human's hand");
            }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_match_ended_right_after_the_deal_shows_full_hands_and_results_apart(int seed)
    {
        var (game, table, view) = Playing(seed);
        // The deconstructed tuple cannot carry a using, so the game gets its own here and is
        // disposed even when a check fails.
        using var _ = game;
        table.DoFinishMatch();
        AssertClear(game, view);
    }

    [Fact]
    public void The_seats_show_their_settled_gold_with_the_result_a_second_later()
    {
        var (game, table, _) = Playing(1);
        using var _g = game;
        var seats = (TalaView)table.View;
        // An empty seat keeps a null entry, so this list stays in step with the player list it is
        // compared with below.
        var labels = table.m_Players.Select(p => p is null ? null : seats.Seat(p.seat)!.m_MoneyLabel).ToList();
        string[] Shown() => labels.Select(l => l?.Text ?? "").ToArray();
        // Shown reads the labels anew at each call, so this array is a snapshot from before the
        // settlement.
        var before = Shown();
        table.DoFinishMatch();
        game.Advance(0.5f);
        Assert.Equal(before, Shown());
        // This makes 1.2 seconds since the end of the match, past the one second that the check at
        // 0.5 stayed under.
        game.Advance(0.7f);
        Assert.Equal(table.m_Players.Select(p => p is null ? "" : ChieuBai.Game.Shell.FormatNumber.Instance.FormatShorter(p.g_lGold)), Shown());
        // Guards against a match that moves no gold, where the unchanged labels at half a second
        // would prove nothing.
        Assert.NotEqual(before, Shown());
    }

    [Fact]
    public void The_gold_of_an_eat_shows_on_the_screen_right_by_the_eater_and_the_feeder()
    {
        var (game, table, view) = Playing(1);
        using var _ = game;
        var seats = (TalaView)table.View;
        var screen = SKRect.Create(-game.Main.Scene.Width / 2, -game.Main.Scene.Height / 2, game.Main.Scene.Width, game.Main.Scene.Height);
        // The feeder is the next seat round, with seat 3 paired with seat 0, so every seat is
        // tried once as eater and once as feeder.
        for (int s = 0; s < TalaController.MAX_PLAYER; s++)
        {
            var eater = table.m_Players[s]!;
            var feeder = table.m_Players[(s + 1) % TalaController.MAX_PLAYER]!;
            seats.ShowEatMoney(eater, feeder, 1_000_000);
            game.Advance(0.6f);
            foreach (var (player, money) in new[] { (eater, view.Result.Gain(eater.seat)), (feeder, view.Result.Loss(feeder.seat)) })
            {
                var seat = seats.Seat(player.seat)!;
                var box = MoneyBox(money);
                // The seat's portrait, plate, marks and gift box.
                var seatBox = World(seat, 204, 196, 0, -18);
                Assert.True(screen.Contains(box), $"seat {player.seat}'s money leaves the screen");
                Assert.False(box.IntersectsWith(World(seat.Plate, seat.Plate.Width, seat.Plate.Height)), $"seat {player.seat}'s money covers its plate");
                // Standing clear of the plate is not enough: the money must also be within 30
                // units of the seat, so that it reads as that seat's.
                Assert.True(Gap(box, seatBox) <= 30, $"seat {player.seat}'s money stands {Gap(box, seatBox)} units from its seat");
            }
            // Gives these amounts time to go before the next pair, in which this eater's neighbour
            // changes roles.
            game.Advance(3);
        }
    }

    [Theory]
    [InlineData(0, TalaSettlement.U_TYPE_KHAN)]
    [InlineData(1, TalaSettlement.U_TYPE_KHAN)]
    [InlineData(2, TalaSettlement.U_TYPE_KHAN)]
    [InlineData(3, TalaSettlement.U_TYPE_KHAN)]
    [InlineData(2, TalaSettlement.U_TYPE_NORMAL)]   // the word of a plain ù is taller than wide
    [InlineData(1, TalaSettlement.U_TYPE_TRON)]
    public void An_u_at_any_seat_shows_every_result_apart_from_the_cards(int seat, int type)
    {
        // The seed follows the seat, from 7 to 10, so two rows for the same seat start from the
        // same seed and differ in the type.
        var (game, table, view) = Playing(seat + 7);
        using var _ = game;
        table.DoPlayerU(seat, type);
        AssertClear(game, view);
    }
}
