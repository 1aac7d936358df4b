using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Widgets;

namespace ChieuBai.Game.Games.Slot;

/// <summary>The bonus board: three gift boxes that together hold the bonus.</summary>
public sealed class BonusPanel : Board
{
    public Sprite TitleArt { get; } = new("txt_bonus") { Y = 170 };
    public Label m_OpenRemainLB { get; } = new("", SlotStyles.Body) { Y = 112 };
    public BonusBox[] m_BonusBoxGO { get; } = [new(0) { X = -210 }, new(1), new(2) { X = 210 }];
    public Label m_TotalBonusLB { get; } = new("", SlotStyles.Amount with { Size = 34 }) { Y = -140 };
    public Sprite m_GoldBonusSpr { get; } = new("icon_gold", 40, 40) { Y = -140 };
    public Button m_BtnCloseBonusPanel { get; } = new("NHẬN THƯỞNG", ButtonStyle.Main, 260, 60) { Y = -205 };

    public BonusPanel() : base("", width: 760, height: 500)
    {
        // The boxes must all be opened: the board has no close corner.
        Close.Visible = false;
        Add(TitleArt, m_OpenRemainLB, m_TotalBonusLB, m_GoldBonusSpr, m_BtnCloseBonusPanel);
        foreach (var box in m_BonusBoxGO) Add(box);
    }
}

/// <summary>One gift box: a closed look that is the button, and an opened look with its share.</summary>
public sealed class BonusBox : Node
{
    public Button Closed { get; }
    public Node Opened { get; } = new("Opened");
    public Label Amount { get; } = new("", SlotStyles.Amount with { Size = 30 }) { Y = -92, MaxWidth = 190 };

    public BonusBox(int index) : base("Box" + index)
    {
        Closed = new Button(new Sprite("slot_box_closed"), 170, 170, "Closed" + index);
        Opened.Add(new Sprite("slot_box_open"), Amount);
        Add(Closed, Opened);
        Closed.Ticked += dt => Closed.Face.Rotation = Closed.IsHovered ? 4 * MathF.Sin(wobble += dt * 14) : 0;
    }

    float wobble;

    public void ShowClosed()
    {
        Closed.Visible = true;
        Opened.Visible = false;
    }

    public void ShowOpened(string amount)
    {
        Closed.Visible = false;
        Opened.Visible = true;
        Amount.Text = amount;
        Opened.Scale = 0.6f;
        Opened.ScaleTo(1f, 0.35f, Ease.OutBack);
    }
}
