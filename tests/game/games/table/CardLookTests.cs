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

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_greyed_card_looks_as_the_whole_card_darkened(bool marked, bool litAgain)
    {
        var card = new Card(37, 1.4f, CardType.CARD_FIGHT);
        card.SetMark(marked);
        card.SetHighlight(false);
        if (litAgain) card.SetHighlight(true);
        var shown = Draw(card);

        var plain = new Card(37, 1.4f, CardType.CARD_FIGHT);
        plain.SetMark(marked);
        var expected = Draw(litAgain ? plain : new Node("Darkened") { LayerFilter = Darkened, Width = 200, Height = 200 }.AddChild(plain).Parent!);

        Assert.InRange(Pixels.Difference(shown, expected), 0, 2);
        Assert.NotEqual(litAgain, Pixels.Difference(shown, Draw(new Card(37, 1.4f, CardType.CARD_FIGHT) { Mark = { Visible = marked } })) > 40);
    }
}
