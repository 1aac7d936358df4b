using ChieuBai.Engine.Drawing;
using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using SkiaSharp;

namespace ChieuBai.Game.Games.Tala;

/// <summary>The roles a Tá lả card view is made for; a hand card answers taps and an opponent's card shows its back.
/// The numbers differ from the other card tables' roles from the eaten card on.</summary>
public static class CardType
{
    public const int CARD_IN_HAND = 1;
    public const int CARD_EFFECT = 2;
    public const int CARD_UP_OPPONENT = 3;
    public const int CARD_EAT = 4;
    public const int CARD_FIGHT = 5;
    public const int CARD_SHOW = 6;
    public const int CARD_WIN_SPECIAL = 7;
}

/// <summary>One card on the Tá lả table: its face or back, and a mark for an eaten card in hand or in a laid meld.</summary>
public sealed class TalaCardObject : Sprite
{
    public const string Path = "Games/Prefabs/Tala/TalaCard";
    const float RaisedY = TalaConfig.POS_Y_CARD_IN_HAND + 20;

    // The art is drawn a little smaller than its own size, to suit the spacing of the table's card slots.
    const float FaceWidth = 120 * 0.86f, FaceHeight = 168 * 0.86f;

    /// <summary>An eaten card in a hand: a gold edge round the card.</summary>
    public Box MarkOverlay { get; } = new(new BoxStyle { Fill = SKColors.Transparent, Stroke = new SKColor(0xFF, 0xC8, 0x3A), StrokeWidth = 5, Corner = 9, Highlight = 0 }, 104, 146, "Mark") { Visible = false };

    /// <summary>An eaten card inside a laid meld: a warm tint over the face.</summary>
    public Box ShowOverlay { get; } = new(new BoxStyle { Fill = new SKColor(0xFF, 0xB3, 0x2E, 0x55), Stroke = new SKColor(0xE6, 0x7E, 0x00), StrokeWidth = 4, Corner = 9, Highlight = 0 }, 104, 146, "Show") { Visible = false };

    public byte m_Value = 52;
    public bool m_bSelected;
    public float m_fOffsetSelected = 20;
    int cardType;

    /// <summary>Where along the hand the card belongs, wherever a slide has brought it so far.</summary>
    float slotX;

    /// <summary>The card's face is the view itself; the two marks lie over it.</summary>
    public TalaCardObject(Node parent, byte value, float scale, int index, int cardType) : base("card_52", FaceWidth, FaceHeight)
    {
        Name = Path;
        Add(MarkOverlay, ShowOverlay);
        parent.AddChild(this);
        SetDepth(index);
        SetValue(value, scale, index, cardType);
        if (cardType == CardType.CARD_IN_HAND)
        {
            Interactive = true;
            Clicked += _ => OnClickBtn();
        }
    }

    public void SetValue(byte value, float scale, int index, int type)
    {
        m_Value = value;
        MarkOverlay.Visible = ShowOverlay.Visible = false;
        SetCardType(type);
        Position = new(TalaConfig.POS_X_CARD_IN_HAND + TalaConfig.DIS_X_CARD_IN_HAND * index, TalaConfig.POS_Y_CARD_IN_HAND);
        slotX = X;
        Scale = scale;
    }

    public byte GetValue() => m_Value;

    public void SetCardType(int type)
    {
        cardType = type;
        Image = type == CardType.CARD_UP_OPPONENT || m_Value >= 52 ? "card_52" : "card_" + m_Value;
    }

    public void SetDepth(int depth) => Depth = depth;

    public void SetMark(bool bMark)
    {
        ShowOverlay.Visible = false;
        MarkOverlay.Visible = bMark;
    }

    public void SetShow(bool bShow)
    {
        MarkOverlay.Visible = false;
        ShowOverlay.Visible = bShow;
    }

    /// <summary>Greys the card for good: the finished match's discards.</summary>
    public void SetGray() => Tint = new SKColor(0x80, 0x80, 0x80);

    public void Select() => Move(true);
    public void UnSelect() => Move(false);
    public bool OnSelected() => m_bSelected;

    void OnClickBtn()
    {
        if (cardType == CardType.CARD_IN_HAND)
            Move(!m_bSelected);
    }

    /// <summary>Slides the card along the hand to another slot, raised or not as it is chosen: a card tapped a moment
    /// before would otherwise stop part of the way up.</summary>
    public void SlideTo(float x, float seconds)
    {
        slotX = x;
        this.MoveTo(x, RestY, seconds);
    }

    float RestY => m_bSelected ? RaisedY : TalaConfig.POS_Y_CARD_IN_HAND;

    void Move(bool selected)
    {
        m_bSelected = selected;
        KillTweens();
        // Towards its slot, not from where a slide stopped: a card tapped while the hand is being sorted would be
        // left between two others.
        this.MoveTo(slotX, RestY, 0.1f);
    }
}
