using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using SkiaSharp;

namespace ChieuBai.Game.Games.Table;

/// <summary>The role a card view is made for at Tiến lên and Sâm; only hand cards answer taps, until the hands are
/// turned up at the match's end. Tá lả numbers its own roles, with one for an eaten card, in its own
/// <c>CardType</c>.</summary>
public enum CardType
{
    CARD_IN_HAND = 1,
    CARD_EFFECT = 2,
    CARD_UP_OPPONENT = 3,
    CARD_FIGHT = 4,
    CARD_SHOW = 5,
    CARD_WIN_SPECIAL = 6,
}

/// <summary>One card on screen, face up or (value 52) face down: raised when selected, greyed when old, marked
/// when it costs its owner. The mark is a glowing edge drawn first, round the face; the face, drawn over it, is
/// what a tap lands on.</summary>
public sealed class Card : Node
{
    public const byte Back = 52;
    public const float Width0 = 76, Height0 = 106;

    /// <summary>How far the mark stands out of the card's face on every side, in the card's units.</summary>
    public const float MarkPad = 6;
    static readonly SKColor GreyTint = new(102, 102, 102);
    static readonly SKColorFilter Grey = SKColorFilter.CreateBlendMode(GreyTint, SKBlendMode.Modulate);

    public Box Mark { get; } = new(new() { Fill = new(new SKColor(0xFF, 0xB8, 0x3A), new SKColor(0xE6, 0x51, 0x00)), Stroke = new SKColor(0x5A, 0x1A, 0x02), StrokeWidth = 1.5f, Corner = 9 }, Width0 + 2 * MarkPad, Height0 + 2 * MarkPad, "Mark") { Visible = false };
    public Sprite Face { get; } = new("card_52", Width0, Height0);

    public byte m_Value = Back;
    public bool m_bSelected;
    public const float m_fOffsetSelected = 20;
    public bool m_bHighlight = true;
    public bool g_bCheckSuggestion;

    /// <summary>The line a hand card rests on when not raised.</summary>
    public float RestY;

    /// <summary>The hand slot the card moves to, so a tap while the hand closes up still ends there; none keeps x.</summary>
    public float? RestX;

    public CardType Type { get; }

    /// <param name="template">The template path of the table's card view, which names the card's node.</param>
    public Card(byte value, float scale, CardType type, string template) : base(template)
    {
        Type = type;
        Width = Width0;
        Height = Height0;
        Add(Mark, Face);
        SetValue(value, scale);
        if (type == CardType.CARD_IN_HAND)
        {
            Face.Interactive = true;
            Face.Clicked += _ => OnClickBtn();
        }
    }

    public void SetValue(byte value, float scale)
    {
        m_Value = value;
        Face.Image = "card_" + value;
        Mark.Visible = false;
        ShowGrey();
        Scale = scale;
    }

    public byte GetValue() => m_Value;

    public void SetHighlight(bool ish)
    {
        m_bHighlight = ish;
        ShowGrey();
    }

    /// <summary>An old card is its face darkened. Only with the mark shown round it is the card darkened through a
    /// layer: a layer is a picture of its own on every frame, and a hand of them costs a frame's budget.</summary>
    void ShowGrey()
    {
        bool grey = !m_bHighlight;
        Face.Tint = grey && !Mark.Visible ? GreyTint : SKColors.White;
        LayerFilter = grey && Mark.Visible ? Grey : null;
    }

    public bool IsHighlight() => m_bHighlight;

    public void SetMark(bool bMark)
    {
        Mark.Visible = bMark;
        ShowGrey();
    }

    public bool OnSelected() => m_bSelected;

    void OnClickBtn()
    {
        m_bSelected = !m_bSelected;
        if (m_bSelected)
            g_bCheckSuggestion = true;
        Raise();
    }

    public void Select()
    {
        if (m_bSelected)
            return;
        m_bSelected = true;
        Raise();
    }

    public void UnSelect()
    {
        if (!m_bSelected)
            return;
        m_bSelected = false;
        Raise();
    }

    /// <summary>Quick taps may overlap; each move ends on the line that matches the final selection.</summary>
    void Raise()
    {
        KillTweens();
        this.MoveTo(RestX ?? X, RestY + (m_bSelected ? m_fOffsetSelected : 0), 0.1f)
            .Then(() => Y = RestY + (m_bSelected ? m_fOffsetSelected : 0));
    }
}
