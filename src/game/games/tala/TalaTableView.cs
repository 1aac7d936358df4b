using ChieuBai.Engine.Drawing;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Widgets;
using SkiaSharp;

namespace ChieuBai.Game.Games.Tala;

/// <summary>The Tá lả table: felt, seats, buttons, card layers, pile and labels, results, dialog and toast.</summary>
public sealed class TalaTableView : Node
{
    public const string Path = "Games/Prefabs/Tala/Tala";

    public Sprite Backdrop { get; } = new("tala_table");
    public Node Seats { get; } = new("Seats");
    public TalaButtons Buttons { get; } = new();
    public TalaCardLayers Cards { get; } = new();
    public TalaInfo Info { get; } = new();
    public TalaResultLayer Result { get; } = new();
    public TableOptionController BetDialog { get; } = new();
    public Toast Toast { get; } = new() { Y = 110 };

    public RateBoard RateBoard { get; } = new();

    public GiftBox GiftBox { get; } = new();

    /// <summary>Flying gifts and their effects, in the seats' own coordinates.</summary>
    public Node GiftLayer { get; } = new("Gifts");

    // The parts draw in the order of the template; each board dims the table and takes every click while it is up.
    public TalaTableView() : base(Path) =>
        Add(Backdrop, Seats, Buttons, Cards, Info, Result, BetDialog, Toast, RateBoard, GiftBox, GiftLayer);

    /// <summary>Fills the window with the backdrop and shrinks the table to fit a narrow window.</summary>
    public void Layout(float width, float height)
    {
        Backdrop.Scale = Math.Max(1f, Math.Max(width / 1700f, height / 960f));
        float fit = Math.Min(1f, width / 1280f);
        foreach (var part in new Node[] { Seats, Buttons, Cards, Info, Result, GiftLayer })
            part.Scale = fit;
    }
}

/// <summary>The table's buttons, in their template order.</summary>
public sealed class TalaButtons : Node
{
    static readonly ButtonStyle Action = ButtonStyle.Main with { Width = 150, Height = 60 };
    static readonly ButtonStyle Quiet = ButtonStyle.Other with { Width = 150, Height = 60 };

    public Button m_BtStart { get; } = new("BẮT ĐẦU", ButtonStyle.Main with { Width = 240, Height = 72 }) { Y = -10 };
    // The play buttons keep 20 units from the screen's right edge and from its foot.
    public Button m_BtSort { get; } = new("XẾP BÀI", Quiet) { X = 545, Y = -290 };
    public Button m_BtFight { get; } = new("ĐÁNH", Action) { X = 545, Y = -220 };
    public Button m_BtDraw { get; } = new("BỐC", Action) { X = 545, Y = -220 };
    public Button m_BtEat { get; } = new("ĂN", Action with { Box = Action.Box with { Fill = new(new SKColor(0x4C, 0xC2, 0x6A), new SKColor(0x17, 0x7A, 0x3A)) } }) { X = 545, Y = -150 };
    public Button m_BtShow { get; } = new("HẠ PHỎM", Action) { X = 545, Y = -220 };
    public Button m_BtChooseBet { get; } = new("CHỌN CƯỢC", ButtonStyle.Gold with { Width = 200 }) { Y = -95 };
    public Button m_BtBackToLobby { get; } = new(new Sprite("icon_back", 56, 56), 64, 64, "BtBackToLobby") { X = -590, Y = 310 };

    public TalaButtons() : base("Buttons")
    {
        Add(m_BtStart, m_BtSort, m_BtFight, m_BtDraw, m_BtEat, m_BtShow, m_BtChooseBet, m_BtBackToLobby);
        foreach (var b in new[] { m_BtStart, m_BtSort, m_BtFight, m_BtDraw, m_BtEat, m_BtShow, m_BtChooseBet })
            b.Visible = false;
    }
}

/// <summary>Where card views live: the human's hand, flying cards, the bots' hands, the discard rows, the laid melds.</summary>
public sealed class TalaCardLayers : Node
{
    public Node HandCards { get; } = new("HandCards") { Depth = 3 };
    public Node Flying { get; } = new("Flying") { Depth = 5 };
    public Node BotHands { get; } = new("BotHands");
    public Node FightRows { get; } = new("FightRows");
    public Node Spare { get; } = new("Spare");
    public Node Laid { get; } = new("Laid") { Depth = 1 };

    public TalaCardLayers() : base("Cards")
    {
        Add(HandCards, Flying, BotHands, FightRows, Spare, Laid);
        for (int k = 1; k < TalaController.MAX_PLAYER; k++)
            BotHands.AddChild(new Node("Seat" + k));
        for (int s = 0; s < TalaController.MAX_PLAYER; s++)
            FightRows.AddChild(new Node("Seat" + s));
    }

    /// <summary>The hand layer of a bot seat (1 to 3).</summary>
    public Node BotHand(int seat) => BotHands.Children[seat - 1];

    public Node FightRow(int seat) => FightRows.Children[seat];
}

/// <summary>The bet plaque (the bet with its coin, and the table's name) and the draw pile with its count.</summary>
public sealed class TalaInfo : Node
{
    public Box Plaque { get; } = new(Boxes.Pill, 220, 70, "Plaque") { X = -455, Y = 318 };
    public Node BetRow { get; } = new("Bet") { Y = -14 };
    public Sprite BetIcon { get; } = new("icon_gold", 26, 26);
    public Label m_LBBetInfo { get; } = new("", Styles.Gold);
    public Label m_LBTableInfo { get; } = new("", Styles.Small) { Y = 16 };
    /// <summary>Small enough to stand between the upper and lower rows of discards; its count lies on its face.</summary>
    public Node Pile { get; } = new("Pile") { X = 150, Y = 48, Visible = false };
    public Sprite PileBack { get; } = new("card_52") { Scale = 0.55f, X = -4, Y = 3 };
    public Sprite PileTop { get; } = new("card_52") { Scale = 0.55f };
    public Box CountBadge { get; } = new(Boxes.Pill, 56, 38, "Count") { Y = -18 };
    public Label LBRemain { get; } = new("", Styles.Gold with { Size = 24 });

    public TalaInfo() : base("Info")
    {
        BetRow.Add(BetIcon, m_LBBetInfo);
        Plaque.Add(BetRow, m_LBTableInfo);
        CountBadge.Add(LBRemain);
        Pile.Add(PileBack, PileTop, CountBadge);
        Add(Plaque, Pile);
    }

    /// <summary>The bet in short form with the coin just before it, the pair centred on the plaque.</summary>
    public void ShowBet(string bet, string tableName)
    {
        m_LBBetInfo.Text = bet;
        m_LBTableInfo.Text = tableName;
        float w = m_LBBetInfo.TextWidth;
        BetIcon.X = -w / 2 - 4;
        m_LBBetInfo.X = 17;
    }
}

/// <summary>Per seat: the result word's sprite, the gain and loss labels and the point label.</summary>
public sealed class TalaResultLayer : Node
{
    public Node Words { get; } = new("Words");
    public Node Money { get; } = new("Money");
    public Label SprWinSpecial { get; } = new("", Styles.Banner) { Visible = false };
    public Node Points { get; } = new("Points");

    public TalaResultLayer() : base("Result")
    {
        Add(Words, Money, SprWinSpecial, Points);
        for (int s = 0; s < TalaController.MAX_PLAYER; s++)
        {
            Words.AddChild(new Sprite("txt_thua") { MaxWidth = 150, MaxHeight = 64, Visible = false });
            var money = new Node("Seat" + s);
            money.Add(new MoneyLabel(true), new MoneyLabel(false));
            Money.AddChild(money);
            var points = new Node("Seat" + s) { Visible = false };
            points.Add(new Box(Boxes.Pill, 150, 40, "Box"), new Label("", Styles.BodyBold));
            Points.AddChild(points);
        }
    }

    public Sprite Word(int seat) => (Sprite)Words.Children[seat];
    public MoneyLabel Gain(int seat) => (MoneyLabel)Money.Children[seat].Children[0];
    public MoneyLabel Loss(int seat) => (MoneyLabel)Money.Children[seat].Children[1];
    public Node PointPlate(int seat) => Points.Children[seat];
    public Label PointLabel(int seat) => (Label)Points.Children[seat].Children[1];
}

/// <summary>A rising "+1.000" or "-1.000" with a coin after it.</summary>
public sealed class MoneyLabel : Node
{
    static readonly TextStyle GainStyle = Styles.Gold with { Size = 30, Outline = new SKColor(0x3A, 0x12, 0x04), OutlineWidth = 2 };
    static readonly TextStyle LossStyle = GainStyle with { Fill = new(Palette.Loss, new SKColor(0x8E, 0x9A, 0xA6)) };

    public Sprite Icon { get; } = new("icon_gold", 34, 34);
    public Label Amount { get; }

    public MoneyLabel(bool gain) : base(gain ? "Gain" : "Loss")
    {
        Amount = new Label("", gain ? GainStyle : LossStyle) { Align = Align.Left, MaxWidth = 116 };
        Add(Icon, Amount);
        Visible = false;
        Depth = 30;
    }

    /// <summary>Shows the amount with its coin after it, as the other card tables do, the two centred on the place.</summary>
    public void Show(string text)
    {
        Amount.Text = text;
        float w = Amount.TextWidth;
        Amount.X = -(w + Gap + Icon.Width) / 2;
        Icon.X = Amount.X + w + Gap + Icon.Width / 2;
        Visible = true;
    }

    const float Gap = 4;
}
