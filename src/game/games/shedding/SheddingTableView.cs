using ChieuBai.Engine.Drawing;
using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Lobby.Collection;
using SkiaSharp;

namespace ChieuBai.Game.Games.Shedding;

/// <summary>The table view both shedding games share. Its children, in drawing order: the felt, the seats, the
/// controls, the card layers, the information (seat messages, stake, ticket meter), the result words and amounts,
/// the bet dialog, the toast, the result board, then the boards and layers each game lists in its own order.</summary>
public class SheddingTableView : Node
{
    public Node Background { get; } = new("Background");
    public Sprite Felt { get; }
    public Label Emblem { get; }
    public Node Seats { get; } = new("Seats");

    public Node Controls { get; } = new("Controls");
    public Button m_BtStart { get; } = new("BẮT ĐẦU", ButtonStyle.Main, 220, 70);
    public Button m_BtPass { get; } = new("BỎ LƯỢT", ButtonStyle.Other, 170, 52) { X = 330, Y = -73, Visible = false };
    public Sprite m_SprArrow { get; } = new("icon_check", 30, 30) { Y = 46, Visible = false };
    public Button m_BtFight { get; } = new("ĐÁNH", ButtonStyle.Main, 170, 52) { X = 520, Y = -73, Visible = false };

    /// <summary>Holds the place between Fight and the bet button; the table has no control there.</summary>
    public Node Spare { get; } = new("Spare");
    public Button m_BtChooseBet { get; } = new("CHỌN BÀN", ButtonStyle.Other, 220, 70);
    public Button m_BtBackToLobby { get; } = new(new Sprite("icon_back", 64, 64), 64, 64) { X = -590, Y = 315 };
    public Button m_BtCollection { get; } = new(new Sprite("icon_collection", 60, 60), 64, 64) { X = -590, Y = 240 };

    public Node Cards { get; } = new("Cards");
    public Node HandLayer { get; } = new("Hand");
    public Node DealLayer { get; } = new("Deal");
    public Node OpponentLayer { get; } = new("Opponents");
    public Node TableLayer { get; } = new("Table");
    public Node CountLayer { get; } = new("Counts");
    public Label[] m_LBCardRemainOpponent { get; } = [new("", TableLook.Gold), new("", TableLook.Gold), new("", TableLook.Gold)];
    public Node ShowLayer { get; } = new("Shows");
    public Node SpecialLayer { get; } = new("Specials");

    public Node Info { get; } = new("Info");

    /// <summary>The short message of each seat, by seat: a pass, and at the Sâm table its announcements.</summary>
    public Node Messages { get; } = new("Messages");
    public SeatMessage[] m_SeatMessages { get; } = [new(), new(), new(), new()];
    public Box InfoPlate { get; } = new(TableLook.Plate, 250, 76, "StakeInfo") { X = 500, Y = 315 };
    public Node Stake { get; } = new("Stake") { Y = 13 };
    public Sprite StakeIcon { get; } = new("icon_gold", 28, 28) { X = -92 };
    public Label m_LBBetInfo { get; } = new("", TableLook.Gold) { X = 8 };
    public Label m_LBTableInfo { get; } = new("", TableLook.Body) { Y = -15 };

    public TicketMeterView Meter { get; } = new() { X = -400, Y = 318 };

    public Node Results { get; } = new("Results");
    public Node ResultWords { get; } = new("Words");
    public Node Amounts { get; } = new("Amounts");
    public Sprite[] m_SprResultFinishMatch { get; } = [.. Enumerable.Range(0, 4).Select(_ => new Sprite("txt_thang") { Visible = false })];
    public Label[] m_LBMoneyFinishMatch { get; } = [.. Enumerable.Range(0, 4).Select(_ => AmountLabel(TableLook.GainText))];
    public Label[] m_LBMoneyLossFinishMatch { get; } = [.. Enumerable.Range(0, 4).Select(_ => AmountLabel(TableLook.LossText))];
    /// <summary>The instant win's banner, twice its picture's size, over the winning cards.</summary>
    public Sprite m_SprWinSpecial { get; } = new("txt_tuquy") { Y = 120, Scale = 2, Visible = false };

    public TableOptionController Options { get; } = new();

    /// <summary>Drawn over the boards, whose own messages (a video that did not load) must be seen.</summary>
    public Toast Toast { get; } = new() { Y = 60, Depth = 1 };
    public ResultBoard Board { get; } = new();
    public RateBoard RateBoard { get; } = new();
    public GiftBox GiftBox { get; } = new();
    public Node GiftLayer { get; } = new("Gifts");
    public CollectionBoard CollectionPanel { get; } = new() { Visible = false };
    public QuestionPanel Questions { get; } = new();

    public SheddingTableView(string path, string felt, string emblem) : base(path)
    {
        // Tall and wide enough to fill every window shape from 4:3 to 21:9.
        Felt = new Sprite(felt, 1700, 960);
        Emblem = new Label(emblem, TableLook.Title.With(34) with { Fill = new(new SKColor(0xFF, 0xE0, 0x8A, 90), new SKColor(0xC9, 0x8A, 0x1B, 70)), Outline = SKColors.Transparent, Shadow = SKColors.Transparent }) { Y = 150 };
        Background.Add(Felt, Emblem);
        // The pass hint comes first on the Pass button; it stands above the button, clear of its face.
        m_BtPass.InsertChild(0, m_SprArrow);
        Controls.Add(m_BtStart, m_BtPass, m_BtFight, Spare, m_BtChooseBet, m_BtBackToLobby);
        Controls.Add(ControlsAfterBack());
        Cards.Add(HandLayer, DealLayer, OpponentLayer, TableLayer, CountLayer, ShowLayer, SpecialLayer);
        CountLayer.Add(m_LBCardRemainOpponent);
        Messages.Add(m_SeatMessages);
        Stake.Add(StakeIcon, m_LBBetInfo);
        InfoPlate.Add(Stake, m_LBTableInfo);
        // The stake and the table's name change only between matches: one copy a frame.
        InfoPlate.KeptArea = new SKRect(-133, -46, 133, 46);
        Info.Add(Messages, InfoPlate, Meter);
        ResultWords.Add(m_SprResultFinishMatch);
        for (var s = 0; s < 4; s++)
        {
            var seat = new Node("Seat" + s);
            seat.Add(m_LBMoneyFinishMatch[s], m_LBMoneyLossFinishMatch[s]);
            Amounts.Add(seat);
        }
        Results.Add(ResultWords, Amounts, m_SprWinSpecial);
        Add(Background, Seats, Controls, Cards, Info, Results, Options, Toast, Board);
        Add(BoardsAfterResult());
    }

    /// <summary>A gain or loss over a seat, hidden; its first child is the coin that follows the amount.</summary>
    public static Label AmountLabel(Engine.Drawing.TextStyle style)
    {
        // Beside a column of cards the largest amount a table pays is shrunk to fit, never cut short.
        var label = new Label("", style with { MinSize = 14 }) { Visible = false };
        label.Add(new Sprite("icon_gold", 28, 28));
        return label;
    }

    /// <summary>The controls after the back button, in order.</summary>
    protected virtual Node[] ControlsAfterBack() => [m_BtCollection];

    /// <summary>The children after the result board, in order.</summary>
    protected virtual Node[] BoardsAfterResult() => [RateBoard, GiftBox, GiftLayer, CollectionPanel, Questions];
}

/// <summary>The short message of a seat on its plate: a pass, "BÁO 1", a declaration. The text is the plate's first
/// child.</summary>
public sealed class SeatMessage : Box
{
    /// <summary>The scale the message pops up from: even then its text stays above the smallest size of 18.</summary>
    const float PopScale = 0.8f;

    public Label Text { get; } = new("", TableLook.Body with { Size = 24, Weight = Engine.Assets.FontWeight.Bold });

    public SeatMessage() : base(TableLook.Plate, 150, 46, "Message")
    {
        Visible = false;
        Add(Text);
    }

    /// <summary>Shows the text for a while, then takes it away.</summary>
    public void Say(string text, float seconds)
    {
        Text.Text = text;
        Width = Text.TextWidth + 36;
        Visible = true;
        KillTweens();
        Scale = PopScale;
        this.ScaleTo(1, 0.1f).Then(() => this.Wait(Math.Max(0, seconds - 0.1f)).Then(() => Visible = false));
    }

    /// <summary>Takes the message away at once.</summary>
    public void Hide()
    {
        KillTweens();
        Visible = false;
    }
}

/// <summary>The board of a finished match: every seat's place, name, result and gold change. On its panel: close,
/// the title, then one row per place, the winner's first.</summary>
public sealed class ResultBoard : Node
{
    public Box Dim { get; } = new(new() { Fill = new(new SKColor(0, 0, 0, 140), new SKColor(0, 0, 0, 140)), Corner = 0 }, 4000, 4000);
    public Box Panel { get; } = new(TableLook.Panel, 820, 500, "Panel");
    public Button Close { get; } = new("TIẾP TỤC", ButtonStyle.Main, 240, 68) { Y = -200 };
    public Label Title { get; } = new("KẾT QUẢ", TableLook.Title) { Y = 200 };
    public ResultRow[] Rows { get; } = [new(0), new(1), new(2), new(3)];

    /// <summary>The double gold offer on the winner's row.</summary>
    public OfferBlock Offer => Rows[0].Offer!;
    public Button m_BtnX2Gold => Offer.m_BtnX2Gold;

    public ResultBoard() : base("ResultBoard")
    {
        Visible = false;
        Dim.Interactive = Dim.BlocksInput = true;
        Panel.Interactive = Panel.BlocksInput = true;
        Panel.Add(Close, Title);
        Panel.Add(Rows);
        Add(Dim, Panel);
    }

    /// <summary>Shows the offer on the winner's row in place of its amount.</summary>
    public void ShowOffer(string gain, int tickets)
    {
        Rows[0].Amount.Visible = false;
        Offer.SetGain(gain);
        Offer.Tickets.Text = "+" + tickets;
        Offer.Visible = true;
    }

    /// <summary>The offer was taken: the row shows the doubled gain.</summary>
    public void OfferTaken(string doubled)
    {
        Offer.Visible = false;
        Rows[0].Amount.Text = doubled;
        Rows[0].Amount.Visible = true;
    }

    /// <summary>Fills the row of a place: portrait with its mark, name, result word, change and the cards left, those
    /// that cost the seat more (its 2s and bombs caught) marked. A gain below the first place has a label of its
    /// own.</summary>
    public void AddRow(int row, string avatar, string name, string word, BoardMark mark, long change, string amount,
        IEnumerable<byte> cards, string cardTemplate, Func<float>? tilt = null, ICollection<byte>? marked = null)
    {
        var r = Rows[row];
        r.Visible = true;
        r.Avatar.Image = avatar;
        r.m_Name.Text = name;
        r.Word.Image = WordPictures.Of(word);
        r.Word.Visible = r.Word.Image.Length > 0;
        r.AvatarFrame.Image = mark.Frame;
        r.Badge.Visible = mark.Badge;
        var gainBelowFirst = row > 0 && change > 0;
        r.Amount.Style = ResultRow.AmountStyle(change >= 0);
        r.Amount.Text = amount;
        r.Amount.Visible = !gainBelowFirst;
        r.Gain.Text = amount;
        r.Gain.Visible = gainBelowFirst;
        if (r.Cards is { } holder)
        {
            // Every card left is shown; more than ten close up within the width ten take.
            var left = cards.ToList();
            var step = left.Count > 10 ? 17f * 9 / (left.Count - 1) : 17;
            for (var i = 0; i < left.Count; i++)
            {
                var card = new Card(left[i], 0.42f, CardType.CARD_SHOW, cardTemplate) { X = 84 + step * i, Rotation = tilt?.Invoke() ?? 0 };
                card.SetMark(marked?.Contains(left[i]) == true);
                holder.Add(card);
            }
        }
    }

    public void Clear()
    {
        foreach (var row in Rows)
        {
            row.Visible = false;
            foreach (var child in row.Cards?.Children.ToList() ?? [])
                child.Destroy();
        }
        Offer.Visible = false;
    }
}

/// <summary>The frame over a row's portrait on the result board, and whether it wears the winner's badge.</summary>
public readonly record struct BoardMark(string Frame, bool Badge)
{
    /// <summary>The plain frame of a row that the game marks neither way.</summary>
    public static readonly BoardMark Plain = new("seat_frame", false);
}

/// <summary>One row of the result board. On its plate: the portrait (with its winner badge, the result word and
/// its frame), the name, the change, a spare place, then the double gold offer on the winner's row or the cards
/// left on the others, and a gain below the first place.</summary>
public sealed class ResultRow : Box
{
    public Sprite Avatar { get; } = new("avatar_0", 58, 58) { X = -340 };
    // The badge hangs off the portrait's lower right corner, clear of its frame and of the name.
    public Sprite Badge { get; } = new("badge_thang", 32, 32) { X = 50, Y = -20, Visible = false };
    // The word's picture stands in its own column, right of the names.
    public Sprite Word { get; } = new("") { X = 300, MaxWidth = 150, MaxHeight = 46, Visible = false };
    public Sprite AvatarFrame { get; } = new(BoardMark.Plain.Frame, 68, 68);
    public Label m_Name { get; } = new("", TableLook.Body) { X = -250, Align = Align.Left, MaxWidth = 170 };
    // The change ends inside the plate's right edge, however long it is; on a row with cards it also starts
    // right of the last one, shrinking further so that the largest amounts still show whole.
    public Label Amount { get; } = new("", AmountStyle(true)) { X = 365, Align = Align.Right, MaxWidth = 150 };
    public Node Spare { get; } = new("Spare");
    public OfferBlock? Offer { get; }
    public Node? Cards { get; }
    public Label Gain { get; } = new("", AmountStyle(true)) { X = 365, Align = Align.Right, MaxWidth = BesideCards, Visible = false };

    /// <summary>The widest change on a row with cards: from the cards' right end (the tenth card at its most
    /// tilted, or its mark) to the change's right edge.</summary>
    public const float BesideCards = 105;

    public static TextStyle AmountStyle(bool gain) => (gain ? TableLook.GainText : TableLook.LossText).With(26) with { MinSize = 15 };

    public ResultRow(int place) : base(TableLook.Plate, 760, 70, "Row" + place)
    {
        Y = 120 - place * 80;
        Visible = false;
        Avatar.Add(Badge, Word, AvatarFrame);
        Add(Avatar, m_Name, Amount, Spare);
        if (place == 0)
            Add(Offer = new OfferBlock { X = 250, Visible = false });
        else
        {
            Add(Cards = new Node("Cards"));
            Amount.MaxWidth = BesideCards;
        }
        Add(Gain);
    }
}

/// <summary>The double gold offer on the winner's row: the gain, and the x2 button with the tickets it adds. The
/// gain ends just before the button, shrinking for the largest amounts, its coin right before it.</summary>
public sealed class OfferBlock : Label
{
    public Sprite Coin { get; } = new("icon_gold", 26, 26);
    // The tickets that the offer adds stand inside the button, under its "x2", so nothing leaves the row.
    public Button m_BtnX2Gold { get; } = new("x2", ButtonStyle.Main, 104, 62) { X = 64 };
    public Sprite TicketIcon { get; } = new("icon_ticket", 22, 22) { X = 20, Y = -14 };
    public Label Tickets { get; } = new("", TableLook.Body.With(18)) { X = -10, Y = -14 };

    public OfferBlock() : base("", TableLook.GainText.With(26) with { MinSize = 15 })
    {
        Name = "Offer";
        Align = Align.Right;
        MaxWidth = 145;
        m_BtnX2Gold.Caption!.Y = 10;
        m_BtnX2Gold.Add(TicketIcon, Tickets);
        // Lower than the corner, so that it stays inside the row.
        WaitAds = Shell.Ads.CountdownTimeWaitAds.On(m_BtnX2Gold, new SKPoint(42, 17));
        Add(Coin, m_BtnX2Gold);
    }

    /// <summary>The seconds until the next video can be watched.</summary>
    public Shell.Ads.CountdownTimeWaitAds WaitAds { get; }

    public void SetGain(string gain)
    {
        Text = gain;
        Coin.X = -TextWidth - 6 - Coin.Width / 2;
    }
}
