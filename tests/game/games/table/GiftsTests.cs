/*
 * Tests who throws a gift after a match, which gift it is and where it lands. Table builds a Gifts
 * over a bare layer node and a box, with seats 100 units apart and delays that run at once, so a
 * thrown sprite can be read straight off the layer through Thrown. The last test builds its own
 * instance, because it needs a seat list that changes in flight and a layer inside a running
 * scene.
 */
using ChieuBai.Engine.Platform;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Tests.Fakes;
using SkiaSharp;

namespace ChieuBai.Game.Tests.Games.Table;

public class GiftsTests
{
    static (Gifts Gifts, Node Layer, GiftBox Box) Table(params int[] seats)
    {
        var layer = new Node();
        var box = new GiftBox();
        // A seat that is not listed gets a null position, which is how these tests make a seat
        // empty. The fixed seed makes the bots' picks the same on each run.
        var gifts = new Gifts(layer, box, s => seats.Contains(s) ? new SKPoint(s * 100, 0) : null, (_, then) => then(), new SeededRandom(3));
        return (gifts, layer, box);
    }

    static string? Thrown(Node layer) => layer.Children.OfType<Sprite>().LastOrDefault()?.Image;

    [Fact]
    public void At_two_seats_the_bot_throws_only_when_the_human_won()
    {
        using var game = new TestGame();
        var (gifts, layer, _) = Table(0, 2);
        gifts.SendGift(2, [2]);
        Assert.Empty(layer.Children);
        gifts.SendGift(0, [2]);
        Assert.Single(layer.Children);
    }

    [Fact]
    public void Bots_throw_roses_most_and_never_a_boom_or_an_egg()
    {
        using var game = new TestGame();
        var (gifts, layer, _) = Table(0, 1, 2, 3);
        var counts = new Dictionary<string, int>();
        for (var i = 0; i < 2000; i++)
        {
            gifts.SendGift(1, [1, 2, 3]);
            var kind = Thrown(layer)!;
            counts[kind] = counts.GetValueOrDefault(kind) + 1;
            foreach (var child in layer.Children.ToList())
                child.Destroy();
        }
        // The exact key list demands that all three kinds turn up and no other. The range below
        // allows roses 55 to 65 percent of the 2000 throws.
        Assert.Equal(["aero_beer", "aero_cooktail", "aero_rose"], counts.Keys.Order());
        Assert.InRange(counts["aero_rose"], 1100, 1300);
    }

    [Fact]
    public void Sending_without_a_gift_or_to_an_empty_seat_only_closes_the_box()
    {
        using var game = new TestGame();
        var (gifts, layer, box) = Table(0, 2);
        gifts.OnBoxClick(2);
        Assert.True(box.Visible);
        gifts.OnSendGiftBoxClick();
        Assert.False(box.Visible);
        Assert.Empty(layer.Children);
        gifts.OnBoxClick(3);
        gifts.Choose(4);
        gifts.OnSendGiftBoxClick();
        Assert.Empty(layer.Children);
        gifts.OnBoxClick(2);
        gifts.Choose(3);
        // Choosing the same gift twice keeps it chosen rather than toggling it off.
        gifts.Choose(3);
        Assert.True(box.Marks[3].Visible);
        gifts.OnSendGiftBoxClick();
        Assert.Equal("aero_egg", Thrown(layer));
    }

    [Fact]
    public void A_gift_whose_target_left_during_the_flight_bursts_where_that_seat_stands_when_taken()
    {
        using var game = new TestGame();
        var seats = new List<int> { 0, 2 };
        var layer = new Node();
        game.Main.Scene.Add(layer);
        // Callbacks with a wait above zero are dropped, so nothing they do can disturb the check.
        // Once seat 2 is gone its lookup gives null, and the last function supplies (7, 280) in
        // place of (200, 0).
        var gifts = new Gifts(layer, new GiftBox(), s => seats.Contains(s) ? new SKPoint(s * 100, 0) : null,
            (wait, then) => { if (wait == 0) then(); }, new SeededRandom(3), s => new SKPoint(7, 280));
        Assert.True(gifts.OnSendGift(0, 2, 4));
        seats.Remove(2);
        game.Advance(2);
        var effect = Assert.Single(layer.Children, c => c.Name == "Games/Prefabs/Gifts/rose");
        Assert.Equal(new SKPoint(7, 280), effect.Position);
    }
}
