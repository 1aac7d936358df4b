/*
 * Builds the node tree of the poker game's screen and its two boards, and holds only layout and
 * starting values. PokerDealView creates its widgets in property initialisers, then its
 * constructor stacks the deck and adds them as children. PokerResultBoard and PayoutBoard are
 * children too, and some of their parts are also reachable through properties of the view. The
 * amounts, guide and message labels start empty, so whoever drives the screen must fill them
 * before they are shown.
 */
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Games.Ticket;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Widgets;

namespace ChieuBai.Game.Games.PokerDeal;

/// <summary>The Poker Deal screen: felt, top bar, the deck, the card anchors, the player's panel and the boards.</summary>
public sealed class PokerDealView : Node
{
    /// <summary>Where the card anchors stand; the arc and the opened row are laid out from it.</summary>
    const float TableY = -48;

    public Sprite Background { get; } = new("bg_pokerdeal");
    public Sprite Title { get; } = new("title_pokerdeal") { Y = 318 };
    public Button m_BtBackToLobby { get; } = new(new Sprite("icon_back").Sized(64, 64), 76, 76, "Back") { X = -584, Y = 314 };
    public Button m_BtInfo { get; } = new("BẢNG THƯỞNG", ButtonStyle.Other, 210, 56, "Info") { X = -420, Y = 314 };
    /// <summary>
    /// The deck is a child of the view and not of TableCards, so TableY is added by hand to make it
    /// move with the anchors: 296 - 48 = 248.
    /// </summary>
    public Node Deck { get; } = new("Deck") { X = 414, Y = 296 + TableY };
    public Label m_LBGuide { get; } = new("", Styles.BodyBold.With(28)) { Y = 226 };
    public Node TableCards { get; } = new("TableCards") { Y = TableY };
    public Node FlyingCards { get; } = new("FlyingCards") { Y = TableY };
    public PlayerPurse Player { get; } = new("Player") { X = -470, Y = -306 };
    public Button m_BtStart { get; } = new("BẮT ĐẦU", ButtonStyle.Main, 240, 66, "Start") { Y = -300 };
    public Button m_BtOkBoardResult => ResultBoard.Ok;
    public Button m_BtCloseBoardPayout => PayoutBoard.Close;
    public Label m_LabelMoneyPlayer => Player.Gold;
    public Label m_LabelTicketPlayer => Player.Tickets;
    /// <summary>
    /// Right-aligned, so a longer fee grows to the left, away from the icon at 186.
    /// </summary>
    public Label FeeLabel { get; } = new("", Styles.Gold) { X = 158, Y = -300, Align = Align.Right };
    public Sprite FeeIcon { get; } = new Sprite("icon_ticket") { X = 186, Y = -300 }.Sized(40, 40);
    public FreeTicketButton FreeTicket { get; } = new() { X = 540, Y = -300 };
    public PokerResultBoard ResultBoard { get; } = new();
    public PayoutBoard PayoutBoard { get; } = new();
    public Toast Toast { get; } = new(ToastLook.Strips) { Y = 150 };
    public TicketVideoPanelView ConfirmWatchVideo { get; } = new();

    public PokerDealView() : base("Games/Prefabs/PokerDeal")
    {
        // Each card is shifted 1.5 left and 2.5 up from the one before, so the fourth lies at
        // (-4.5, 7.5) and the pile shows its thickness.
        for (int i = 0; i < 4; i++)
            Deck.Add(new Sprite("card_up") { X = -i * 1.5f, Y = i * 2.5f, Rotation = 60 }.Sized(PDCard.FaceWidth, PDCard.FaceHeight));
        Add(Background, Title, m_BtBackToLobby, m_BtInfo, Deck, m_LBGuide, TableCards, FlyingCards, Player, m_BtStart,
            FeeLabel, FeeIcon, FreeTicket, ResultBoard, PayoutBoard, Toast, ConfirmWatchVideo);
    }
}

/// <summary>The seven drawn cards, the hand's win text and what the play paid.</summary>
public sealed class PokerResultBoard : Board
{
    public Sprite WinText { get; } = new("win_text_1") { Y = 150 };

    /// <summary>Coins thrown up from behind the board when the play pays.</summary>
    public Particles Coins { get; } = new(Run.Current.Services.Random, 120, "Coins") { Y = 40, Depth = -1 };
    /// <summary>
    /// Indexed in drawing order: 0 to 4 are the opened hand, 5 and 6 the two unopened cards, which
    /// matches the order of PlayResult.Marks.
    /// </summary>
    public PDCard[] Slots { get; }
    public Label Message { get; } = new("", Styles.BodyBold.With(28)) { Y = -78 };
    public Label GoldAmount { get; } = new("", Styles.Gold) { X = -110, Y = -126, Align = Align.Right };
    public Sprite GoldIcon { get; } = new Sprite("icon_gold") { X = -80, Y = -126 }.Sized(40, 40);
    public Label TicketAmount { get; } = new("", Styles.Gold) { X = 150, Y = -126, Align = Align.Right };
    public Sprite TicketIcon { get; } = new Sprite("icon_ticket") { X = 182, Y = -126 }.Sized(40, 40);
    public Button Ok { get; } = new("OK", ButtonStyle.Main, 200, 62, "Ok") { Y = -200 };

    public PokerResultBoard() : base("KẾT QUẢ", 860, 500, "ResultBoard")
    {
        var cards = new Node("Cards") { Y = 26 };
        Add(Coins, WinText, cards, Message, GoldAmount, GoldIcon, TicketAmount, TicketIcon, Ok);
        Slots = new PDCard[7];
        // The step is 98, so the hand runs from -330 to 62; the extra 22 puts the last two at 182
        // and 280.
        for (int i = 0; i < 7; i++)
        {
            // A gap sets the two unopened cards apart from the hand.
            Slots[i] = new PDCard(cards, 52, 1.1f, PDCardType.CARD_RESULT) { X = -330 + 98 * i + (i >= 5 ? 22 : 0) };
            if (i >= 5) Slots[i].Alpha = 0.8f;
        }
        // With the inherited close button hidden, Ok is the button this board offers.
        Close.Visible = false;
    }
}

/// <summary>The prize of every hand type, one row each.</summary>
public sealed class PayoutBoard : Board
{
    /// <summary>
    /// Indexed like PokerDealPayout.Rows, with the high card at 0, although the screen shows the
    /// rows the other way round.
    /// </summary>
    public Label[] Rows { get; } = new Label[10];
    public PayoutBoard() : base("BẢNG THƯỞNG", 680, 540, "PayoutBoard")
    {
        // The rows stand clear of the corner clouds, centred in the panel under them.
        var rows = new Node("Rows") { Y = 172 };
        // Here i counts rows from the top and 9 - i is the table index: i = 0 is the royal flush
        // at y 0, i = 9 the high card at y -396. The count of 10 is tied to the prize table: a
        // shorter table would throw here, and an entry past index 9 would get no row.
        for (int i = 0; i < 10; i++)
        {
            float y = -i * 44;
            // Odd rows set the fill's top colour to its bottom one, which flattens the gradient
            // and makes the rows alternate; the with expression leaves the shared RowStyle
            // unchanged.
            rows.Add(
                new Box(i % 2 == 0 ? RowStyle : RowStyle with { Fill = RowStyle.Fill with { Top = RowStyle.Fill.Bottom } }, 600, 40, "Row") { Y = y },
                new Label(PokerDealPayout.Rows[9 - i].Name, Styles.BodyBold) { X = -280, Y = y, Align = Align.Left });
            Rows[9 - i] = new Label("", Styles.Gold) { X = 280, Y = y, Align = Align.Right };
            rows.Add(Rows[9 - i]);
        }
        Add(rows);
    }

    static readonly Engine.Drawing.BoxStyle RowStyle = Boxes.Pill with { Corner = 12, StrokeWidth = 0, Highlight = 0 };
}
