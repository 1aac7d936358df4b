using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;

namespace ChieuBai.Game.Games.Bacay;

/// <summary>What a card view is: a card of a hand, or one flying from the deck.</summary>
public enum BacayCardType { CARD_IN_HAND = 1, CARD_EFFECT = 2 }

/// <summary>A Ba Cây card, face down until turned; only the human's own cards answer a click.</summary>
public sealed class BacayCard : Node
{
    public const string TEMPLATE = "Games/Prefabs/Bacay/BacayCard";
    public const byte CARD_BACK = 52;
    const float TURN_TIME = 0.16f;

    readonly float scale;
    readonly Action? onTurnedByHand;

    public byte m_Value { get; }
    public bool m_bOpened { get; private set; }
    public Sprite Face { get; }

    public BacayCard(Node parent, byte seat, byte value, float scale, int index, BacayCardType cardType, Action? onTurnedByHand = null)
        : base(TEMPLATE)
    {
        m_Value = value;
        this.scale = scale;
        this.onTurnedByHand = onTurnedByHand;
        Face = new Sprite("card_" + CARD_BACK).Sized(120, 168);
        AddChild(Face);
        Interactive = seat == 0 && cardType == BacayCardType.CARD_IN_HAND;
        Clicked += _ => OnCardClick();
        Depth = index;
        Scale = scale;
        Width = 120;
        Height = 168;
        parent.AddChild(this);
    }

    /// <summary>A card the player may turn rises a little under the pointer.</summary>
    protected override void OnHoverChanged() => Face.Y = IsHovered && Interactive ? 10 : 0;

    void OnCardClick()
    {
        if (m_bOpened) return;
        ShowCard(0);
        onTurnedByHand?.Invoke();
    }

    /// <summary>Turns the card over after a delay: it narrows to nothing, changes face and widens again.</summary>
    public void ShowCard(float delay)
    {
        if (m_bOpened) return;
        m_bOpened = true;
        Interactive = false;
        Face.Y = 0;
        this.ScaleTo(0, scale, TURN_TIME, Ease.OutCubic).After(delay).Then(() =>
        {
            Face.Image = "card_" + m_Value;
            this.ScaleTo(scale, scale, TURN_TIME, Ease.OutCubic);
        });
    }

    public void HideCard() => Face.Image = "card_" + CARD_BACK;
}
