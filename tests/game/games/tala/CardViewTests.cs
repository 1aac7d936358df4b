/*
 * Tests a Tala card's image, marks, tint and taps, several of which depend on the CardType it was
 * made with or later given.
 */
using ChieuBai.Engine.Scene;
using ChieuBai.Game.Games.Tala;

namespace ChieuBai.Game.Tests.Games.Tala;

public class CardViewTests
{
    [Fact]
    public void An_opponent_card_keeps_its_value_behind_the_back_and_turns_face_up()
    {
        var card = new TalaCardObject(new Node(), 17, 0.8f, 0, CardType.CARD_UP_OPPONENT);
        // Cards run from 0 to 51, so image 52 is the back, and the value 17 is kept for when the
        // card turns.
        Assert.Equal("card_52", card.Image);
        card.SetCardType(CardType.CARD_SHOW);
        Assert.Equal("card_17", card.Image);
        Assert.Equal(17, card.GetValue());
    }

    [Fact]
    public void The_two_marks_never_show_together_and_grey_stays()
    {
        var card = new TalaCardObject(new Node(), 5, 1.2f, 0, CardType.CARD_IN_HAND);
        card.SetMark(true);
        card.SetShow(true);
        Assert.False(card.MarkOverlay.Visible);
        Assert.True(card.ShowOverlay.Visible);
        // Turning the show mark off does not bring back the mark it replaced.
        card.SetShow(false);
        Assert.False(card.MarkOverlay.Visible || card.ShowOverlay.Visible);
        card.SetGray();
        // The tint is read after SetGray, so the test pins down that the later calls leave it
        // alone, not which grey it is.
        var grey = card.Tint;
        card.Select();
        card.SetMark(true);
        card.SetCardType(CardType.CARD_SHOW);
        Assert.Equal(grey, card.Tint);
    }

    [Fact]
    public void A_hand_card_stands_in_its_slot_and_a_tap_raises_it()
    {
        var card = new TalaCardObject(new Node(), 9, 1.2f, 9, CardType.CARD_IN_HAND);
        Assert.Equal((392f, -228f), (card.X, card.Y));
        // Each tap flips the raised state, which OnSelected reports.
        card.Click();
        Assert.True(card.OnSelected());
        card.Click();
        Assert.False(card.OnSelected());
        // Only a hand card answers taps.
        var discard = new TalaCardObject(new Node(), 9, 0.8f, 0, CardType.CARD_FIGHT);
        discard.Click();
        Assert.False(discard.OnSelected());
    }
}
