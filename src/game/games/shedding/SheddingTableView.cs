using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Lobby.Collection;
using SkiaSharp;

namespace ChieuBai.Game.Games.Shedding;

/// <summary>The table view both shedding games share: felt, seats, the controls, the card layers in drawing order,
/// the result words and amounts, the toast, the result board and the bet dialog.</summary>
public class SheddingTableView : Node
{
    public Sprite Felt { get; }
    public Label Emblem { get; }
    public Node Seats { get; } = new("Seats");

    public Node Controls { get; } = new("Controls");
    public Button m_BtStart { get; } = new("BẮT ĐẦU", ButtonStyle.Main, 220, 70);
    public Button m_BtPass { get; } = new("BỎ LƯỢT", ButtonStyle.Other, 170, 62) { X = 330, Y = -70, Visible = false };
    public Sprite m_SprArrow { get; } = new("icon_check", 30, 30) { Y = 46, Visible = false };
    public Button m_BtFight { get; } = new("ĐÁNH", ButtonStyle.Main, 170, 62) { X = 520, Y = -70, Visible = false };
    public Button m_BtChooseBet { get; } = new("CHỌN BÀN", ButtonStyle.Other, 220, 70);
    public Button m_BtBackToLobby { get; } = new(new Sprite("icon_back", 64, 64), 64, 64) { X = -590, Y = 315 };
    public Button m_BtCollection { get; } = new(new Sprite("icon_collection", 60, 60), 64, 64) { X = -590, Y = 240 };

    public Node HandLayer { get; } = new("Hand");
    public Node DealLayer { get; } = new("Deal");
    public Node OpponentLayer { get; } = new("Opponents");
    public Node TableLayer { get; } = new("Table");
    public Node CountLayer { get; } = new("Counts");
    public Label[] m_LBCardRemainOpponent { get; } = [new("", TableLook.Gold), new("", TableLook.Gold), new("", TableLook.Gold)];
    public Node ShowLayer { get; } = new("Shows");
    public Node SpecialLayer { get; } = new("Specials");

    public Node Info { get; } = new("Info");
    public Box InfoPlate { get; } = new(TableLook.Plate, 250, 76) { X = 500, Y = 315 };
    public Label m_LBBetInfo { get; } = new("", TableLook.Gold) { X = 500, Y = 328 };
    public Label m_LBTableInfo { get; } = new("", TableLook.Body) { X = 500, Y = 300 };

    public TicketMeterView Meter { get; } = new() { X = -400, Y = 318 };

    public Node Results { get; } = new("Results");
    public Label[] m_SprResultFinishMatch { get; } = [.. Enumerable.Range(0, 4).Select(_ => new Label("", TableLook.Title.With(40)) { Visible = false, MaxWidth = 230 })];
    public Label[] m_LBMoneyFinishMatch { get; } = [.. Enumerable.Range(0, 4).Select(_ => new Label("", TableLook.GainText) { Visible = false })];
    public Label[] m_LBMoneyLossFinishMatch { get; } = [.. Enumerable.Range(0, 4).Select(_ => new Label("", TableLook.LossText) { Visible = false })];
    public Label m_SprWinSpecial { get; } = new("", TableLook.Title.With(60)) { Y = 120, Visible = false };

    public QuestionPanel Questions { get; } = new();
    public Node GiftLayer { get; } = new("Gifts");
    public GiftBox GiftBox { get; } = new();
    public RateBoard RateBoard { get; } = new();
    public CollectionBoard CollectionPanel { get; } = new() { Visible = false };
    public TableOptionController Options { get; } = new();
    public Toast Toast { get; } = new() { Y = 60 };
    public ResultBoard Board { get; } = new();

    public SheddingTableView(string path, string felt, string emblem) : base(path)
    {
        Felt = new Sprite(felt, 1700, 780);
        Emblem = new Label(emblem, TableLook.Title.With(34) with { Fill = new(new SKColor(0xFF, 0xE0, 0x8A, 90), new SKColor(0xC9, 0x8A, 0x1B, 70)), Outline = SKColors.Transparent, Shadow = SKColors.Transparent }) { Y = 150 };
        m_BtPass.Add(m_SprArrow);
        Controls.Add(m_BtStart, m_BtPass, m_BtFight, m_BtChooseBet, m_BtBackToLobby, m_BtCollection);
        CountLayer.Add(m_LBCardRemainOpponent);
        Info.Add(InfoPlate, m_LBBetInfo, m_LBTableInfo, Meter);
        Results.Add(m_SprResultFinishMatch);
        Results.Add(m_LBMoneyFinishMatch);
        Results.Add(m_LBMoneyLossFinishMatch);
        Results.Add(m_SprWinSpecial);
        Add(Felt, Emblem, Seats, HandLayer, DealLayer, OpponentLayer, TableLayer, CountLayer, ShowLayer, SpecialLayer,
            Info, Controls, Results, Questions, GiftLayer, Toast, Board, GiftBox, RateBoard, CollectionPanel, Options);
    }
}

/// <summary>The board of a finished match: every seat's place, name, result and gold change.</summary>
public sealed class ResultBoard : Node
{
    public Box Dim { get; } = new(new() { Fill = new(new SKColor(0, 0, 0, 140), new SKColor(0, 0, 0, 140)), Corner = 0 }, 4000, 4000);
    public Box Panel { get; } = new(TableLook.Panel, 820, 500);
    public Label Title { get; } = new("KẾT QUẢ", TableLook.Title) { Y = 200 };
    public Node Rows { get; } = new("Rows");
    public Button Close { get; } = new("TIẾP TỤC", ButtonStyle.Main, 240, 68) { Y = -200 };

    /// <summary>The double gold offer on the winner's row: the gain once more, and tickets, for a video.</summary>
    public Button m_BtnX2Gold { get; } = new("x2", ButtonStyle.Main, 96, 50) { X = 330, Visible = false };
    public Label X2Tickets { get; } = new("", TableLook.Gold.With(20)) { X = 320, Visible = false };
    public Sprite X2TicketIcon { get; } = new("icon_ticket", 26, 26) { X = 356, Visible = false };
    public Label WinnerAmount { get; private set; } = new("", TableLook.GainText);

    public ResultBoard() : base("ResultBoard")
    {
        Visible = false;
        Dim.Interactive = Dim.BlocksInput = true;
        Panel.Interactive = Panel.BlocksInput = true;
        Add(Dim, Panel, Title, Rows, Close, m_BtnX2Gold, X2Tickets, X2TicketIcon);
    }

    /// <summary>Shows the offer on the winner's row in place of its amount.</summary>
    public void ShowOffer(string gain, int tickets)
    {
        WinnerAmount.X = 210;
        m_BtnX2Gold.Y = 120;
        X2Tickets.Y = X2TicketIcon.Y = 120 - 38;
        X2Tickets.Text = "+" + tickets;
        m_BtnX2Gold.Visible = X2Tickets.Visible = X2TicketIcon.Visible = true;
        WinnerAmount.Text = gain;
    }

    /// <summary>The offer was taken: the row shows the doubled gain.</summary>
    public void OfferTaken(string doubled)
    {
        m_BtnX2Gold.Visible = X2Tickets.Visible = X2TicketIcon.Visible = false;
        WinnerAmount.X = 330;
        WinnerAmount.Text = doubled;
    }

    /// <summary>One row: portrait, name, result word, change and the cards left.</summary>
    public void AddRow(int row, string avatar, string name, string word, long change, string amount, IEnumerable<byte> cards)
    {
        var y = 120 - row * 80;
        var plate = new Box(TableLook.Plate, 760, 70) { Y = y };
        var face = new Sprite(avatar, 58, 58) { X = -340, Y = y };
        var who = new Label(name, TableLook.Body) { X = -250, Y = y, Align = Align.Left, MaxWidth = 170 };
        var result = new Label(word, TableLook.Gold with { Size = 24 }) { X = -40, Y = y, MaxWidth = 170 };
        var money = new Label(amount, change >= 0 ? TableLook.GainText.With(26) : TableLook.LossText.With(26)) { X = 330, Y = y, MaxWidth = 150 };
        if (row == 0)
            WinnerAmount = money;
        Rows.Add(plate, face, who, result, money);
        var i = 0;
        foreach (var c in cards.Take(10))
            Rows.Add(new Card(c, 0.42f, CardType.CARD_SHOW) { X = 84 + 17 * i++, Y = y });
    }

    public void Clear()
    {
        m_BtnX2Gold.Visible = X2Tickets.Visible = X2TicketIcon.Visible = false;
        foreach (var child in Rows.Children.ToList())
            child.Destroy();
    }
}
