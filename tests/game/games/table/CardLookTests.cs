using ChieuBai.Engine.Drawing;
using ChieuBai.Engine.Scene;
using ChieuBai.Game.Games.Table;
using ChieuBai.Playtest;
using ChieuBai.Tests;
using SkiaSharp;

namespace ChieuBai.Game.Tests.Games.Table;

/// <summary>An old card is drawn darkened without a layer of its own; it must look as the whole card darkened does,
/// with or without the mark round it, and a card lit again must look as a new one.</summary>
public class CardLookTests
{
    const int W = 200, H = 200;
    static readonly SKColorFilter Darkened = SKColorFilter.CreateBlendMode(new SKColor(102, 102, 102), SKBlendMode.Modulate);

    static SKBitmap Draw(Node content)
    {
        var root = new SceneRoot();
        root.Resize(W, H);
        root.AddChild(content);
        return Pixels.Draw(W, H, canvas =>
        {
            canvas.Clear(new SKColor(0x20, 0x50, 0x30));
            root.Draw(canvas, new Painter(Host.SharedImages));
        });
    }

    /// <summary>The calls made on a card, in order; what it must then look like: marked or not, darkened or not.</summary>
    public static TheoryData<string, bool, bool> Orders => new()
    {
        { "grey", false, true },
        { "mark, grey", true, true },
        { "grey, mark", true, true },
        { "grey, mark, unmark", false, true },
        { "mark, grey, light", true, false },
        { "grey, light", false, false },
        { "grey, mark, value", false, true },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void A_greyed_card_looks_as_the_whole_card_darkened(string calls, bool marked, bool darkened)
    {
        var card = new Card(37, 1.4f, CardType.CARD_FIGHT, "Card");
        foreach (var call in calls.Split(", "))
        {
            switch (call)
            {
                case "grey": card.SetHighlight(false); break;
                case "light": card.SetHighlight(true); break;
                case "mark": card.SetMark(true); break;
                case "unmark": card.SetMark(false); break;
                case "value": card.SetValue(37, 1.4f); break;
            }
        }
        var shown = Draw(card);

        var plain = new Card(37, 1.4f, CardType.CARD_FIGHT, "Card");
        plain.SetMark(marked);
        var expected = Draw(darkened ? new Node("Darkened") { LayerFilter = Darkened, Width = 200, Height = 200 }.AddChild(plain).Parent! : plain);
        Assert.InRange(Pixels.Difference(shown, expected), 0, 2);

        var lit = new Card(37, 1.4f, CardType.CARD_FIGHT, "Card");
        lit.SetMark(marked);
        Assert.Equal(darkened, Pixels.Difference(shown, Draw(lit)) > 40);
    }
}
