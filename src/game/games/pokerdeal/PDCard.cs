using ChieuBai.Engine.Drawing;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using SkiaSharp;

namespace ChieuBai.Game.Games.PokerDeal;

/// <summary>The roles a card view plays; the view does not keep it.</summary>
public enum PDCardType
{
    CARD_EFFECT = 1,
    CARD_IN_TABLE = 2,
    CARD_RESULT = 3,
}

/// <summary>A Poker Deal card: a mark behind it and its face, which is also the button of a table card.</summary>
public sealed class PDCard : Node
{
    /// <summary>The card's face size before the view's scale.</summary>
    public const float FaceWidth = 80, FaceHeight = 112;

    public Box Mark { get; } = new(CardMark, FaceWidth + 14, FaceHeight + 14, "Mark");
    public Sprite FaceSprite { get; } = new Sprite("card_up").Sized(FaceWidth, FaceHeight);
    public Button Face { get; }

    public byte m_Value { get; private set; } = 52;
    public bool g_bSelected;

    public PDCard(Node parent, byte value, float scale, PDCardType cardType) : base("Games/Prefabs/CardPokerDeal")
    {
        Face = new Button(FaceSprite, FaceWidth, FaceHeight, "Face") { Interactive = cardType == PDCardType.CARD_IN_TABLE };
        Add(Mark, Face);
        Width = FaceWidth;
        Height = FaceHeight;
        parent.AddChild(this);
        g_bSelected = false;
        SetValue(value, scale);
    }

    public void SetValue(byte value, float scale)
    {
        m_Value = value;
        SetMark(false);
        Face.Visible = true;
        FaceSprite.Image = SpriteOf(value);
        ScaleX = scale;
        ScaleY = scale;
    }

    public void ChangeValue(byte value)
    {
        m_Value = value;
        FaceSprite.Image = SpriteOf(value);
    }

    public void SetDepth(int depth) => Depth = depth;

    public void SetMark(bool bMark) => Mark.Visible = bMark;

    public byte GetValue() => m_Value;

    // A soft shadow under the card, as under everything that floats over the felt.
    protected override void DrawSelf(Painter p)
    {
        if (!Face.Visible) return;
        p.DrawShadow(new SKRect(-FaceWidth / 2 + 2, -FaceHeight / 2 - 6, FaceWidth / 2 + 2, FaceHeight / 2 - 6), 8, 4, new SKColor(0, 0, 0, 90));
    }

    public static string SpriteOf(byte value) => value <= 51 ? "card_" + value : "card_up";

    static readonly BoxStyle CardMark = new()
    {
        Fill = new Gradient(new SKColor(0xFF, 0xF1, 0xB8), new SKColor(0xFF, 0xB3, 0x2E)),
        Corner = 14,
        Stroke = new SKColor(0xFF, 0xFF, 0xFF, 0xC0),
        StrokeWidth = 2,
        Shadow = 0,
        Highlight = 0,
    };
}
