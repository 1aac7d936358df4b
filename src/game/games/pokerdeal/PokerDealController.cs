/*
 * Runs a ticket-paid card game as a small state machine: Init builds the view and waits for Start,
 * OnStart takes the fee and deals, OnClickCard opens cards until the fifth, ShowFinishMatch
 * settles and pays, and OnOkBoardResult returns to waiting. Init must run before the handlers,
 * which rely on the view and on m_GameState. The drawn values sit in m_ListCards, apart from the
 * card views in m_CardInTables, and a view gets its value only when it is flipped. Balances change
 * at once, while animations, sounds and the result board follow on timed delays.
 */
using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Scene;
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Games.Ticket;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Lobby.Event;
using ChieuBai.Game.Widgets;
using SkiaSharp;

namespace ChieuBai.Game.Games.PokerDeal;

/// <summary>Poker Deal: for ten tickets, seven face-down cards on an arc; the player opens five, which show the
/// drawn cards in draw order whichever were clicked, and the hand they make is paid by its prize row.</summary>
public sealed class PokerDealController : TicketGameController<PokerDealController>
{
    public const int NUMBER_CARD_IN_TABLE = 7;
    public const int MAX_CARD_OPEN = 5;
    public const int STATE_INIT = 1, STATE_NEW_MATCH = 2, STATE_BET = 3, STATE_FINISH_MATCH = 4;

    /// <summary>
    /// Seconds for half a flip. A whole flip takes 0.32 s, which must stay under the 0.4 s delay
    /// after which OnClickCard moves and shrinks the card.
    /// </summary>
    const float Flip = 0.16f;

    public int m_GameState;
    public PokerDealView? m_ViewObject;
    public PDCard?[] m_CardInTables = new PDCard?[NUMBER_CARD_IN_TABLE];
    /// <summary>
    /// Values in draw order, not table order: entries 0 to 4 go to the opened cards, 5 and 6 to the
    /// two left over. ResetMatch fills it with 255, which a card shows as its back.
    /// </summary>
    public byte[] m_ListCards = new byte[NUMBER_CARD_IN_TABLE];
    public SKPoint m_VecPosDesk;
    CardDealer? m_CardDealer;
    public int m_NumberCardOpen;
    public float m_ScaleCardInHand;
    long[] m_lMoneyPrize = [];
    int[] m_TicketPrize = [];
    /// <summary>
    /// Index into the payout rows and the two prize arrays; -1 means no prize.
    /// </summary>
    public int m_Prize = -1;

    protected override Node? ViewRoot => m_ViewObject;
    protected override float ToastSeconds => 2f;
    protected override Toast? ToastElement => m_ViewObject?.Toast;

    public override void Init()
    {
        m_GameState = STATE_INIT;
        m_ViewObject = new PokerDealView();
        SceneObjectManager.Instance.g_UIPanelTransform!.AddChild(m_ViewObject);

        ResetAllCoroutine();
        m_CardInTables = new PDCard?[NUMBER_CARD_IN_TABLE];
        m_ListCards = new byte[NUMBER_CARD_IN_TABLE];
        // One dealer serves the plays of this screen, because each shuffle starts from the order
        // the last one left.
        m_CardDealer = new CardDealer(Run.Current.Services.Random);
        m_NumberCardOpen = 0;
        m_lMoneyPrize = PokerDealPayout.Rows.Select(r => r.Gold).ToArray();
        m_TicketPrize = PokerDealPayout.Rows.Select(r => r.Tickets).ToArray();
        m_VecPosDesk = new SKPoint(414, 296);
        m_ScaleCardInHand = 1.6f;
        m_Prize = -1;

        CreateLabels();
        CreateButtons();
        InitDone();
    }

    void CreateLabels()
    {
        var v = m_ViewObject!;
        var role = PlayerRole.Instance;
        v.m_LBGuide.Text = "";
        v.FeeLabel.Text = NUMBER_TICKET_PER_PLAY.ToString(System.Globalization.CultureInfo.InvariantCulture);
        v.m_LabelMoneyPlayer.Text = FormatNumber.Instance.FormatAddChar(role.m_lGold, ".");
        ShowTickets();
        v.Player.Avatar.Image = "avatar_" + role.g_AvatarID;
    }

    void CreateButtons()
    {
        var v = m_ViewObject!;
        v.m_BtStart.Clicked += OnStart;
        v.m_BtBackToLobby.Clicked += OnBackToLobby;
        v.m_BtInfo.Clicked += OnInfoClick;
        v.m_BtOkBoardResult.Clicked += OnOkBoardResult;
        v.m_BtCloseBoardPayout.Clicked += OnCloseBoardPayout;
        v.ResultBoard.Visible = false;
        v.PayoutBoard.Visible = false;
        m_TicketVideo = new TicketVideo(v.ConfirmWatchVideo, v.FreeTicket, NUMBER_TICKET_PER_PLAY, Toast, OnVideoTickets);
    }

    void InitDone()
    {
        m_GameState = STATE_NEW_MATCH;
        ShowButtonStart(true);
        ShowGuideToStart();
    }

    void ShowGuideToStart() => m_ViewObject!.m_LBGuide.Text = PlayerRole.Instance.m_Ticket >= NUMBER_TICKET_PER_PLAY
        ? "Nhấn 'BẮT ĐẦU' để chơi"
        : "Bạn cần " + NUMBER_TICKET_PER_PLAY + " Ticket để chơi!";

    /// <summary>Tickets from a video: while the screen waits for Start, its guide no longer asks for them.</summary>
    void OnVideoTickets()
    {
        ShowTickets();
        // If tickets arrive while a play is running, only the count changes and the play's own
        // guide text stays.
        if (m_GameState == STATE_NEW_MATCH && HasView) ShowGuideToStart();
    }

    void ShowTickets()
    {
        if (m_ViewObject is { IsDestroyed: false } v) v.m_LabelTicketPlayer.Text = PlayerRole.Instance.m_Ticket.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void ShowButtonStart(bool bShow) => m_ViewObject!.m_BtStart.Visible = bShow;

    public void OnStart(Node go)
    {
        AudioManager.Instance.PlaySound("click");
        // The button is hidden while a play runs, but a double click could still land on it.
        if (m_GameState != STATE_NEW_MATCH || !HasView) return;
        // With too few tickets the state stays at STATE_NEW_MATCH, so Start works again once
        // tickets arrive.
        if (PlayerRole.Instance.m_Ticket < NUMBER_TICKET_PER_PLAY)
        {
            m_TicketVideo!.ShowConfirmWatchVideo();
            m_TicketVideo.SetPulse(true);
            return;
        }
        // The state changes before the fee is taken, so a second click fails the check above and
        // can't pay twice.
        m_GameState = STATE_BET;
        PlayerRole.Instance.UpdateTicket(-NUMBER_TICKET_PER_PLAY);
        ShowTickets();
        ShowButtonStart(false);
        ResetMatch();
        DealCard();
        EventTaskManager.Instance.HandleGamePokerDeal();
    }

    void ResetMatch()
    {
        Array.Fill(m_ListCards, (byte)255);
        for (int i = 0; i < m_CardInTables.Length; i++)
        {
            m_CardInTables[i]?.Destroy();
            m_CardInTables[i] = null;
        }
        m_NumberCardOpen = 0;
    }

    /// <summary>The dealt cards' faces are read on workers while the deal flies, at the sizes the table and the
    /// result board show them, so that no card turned up and no result shown waits for one.</summary>
    void PrepareFaces(PokerDealView v)
    {
        var faces = m_ListCards.Select(PDCard.SpriteOf).ToArray();
        _ = Main.Instance.PrepareSprites(faces, PDCard.FaceWidth, v.TableCards, m_ScaleCardInHand);
        _ = Main.Instance.PrepareSprites(faces, PDCard.FaceWidth, v.ResultBoard.Slots[0].FaceSprite);
    }

    void DealCard()
    {
        var v = m_ViewObject!;
        m_CardDealer!.ShuffleCard();
        // ShuffleCard has just refilled the pile with 52 cards, so seven draws never reach the
        // empty-pile value 255. PrepareFaces reads these values, so it must come after.
        for (int i = 0; i < NUMBER_CARD_IN_TABLE; i++) m_ListCards[i] = m_CardDealer.NextCard();
        PrepareFaces(v);
        v.m_LBGuide.Text = "Chia bài...";
        AudioManager.Instance.PlaySound("dealingcard");

        for (int i = 0; i < NUMBER_CARD_IN_TABLE; i++)
        {
            // The click and landing callbacks run later and need their own copy; the loop variable
            // itself would be 7 by then.
            int index = i;
            float rotation = (i - 3) * 11;
            var target = TablePosition(i);
            // The table card waits hidden in its final place while a temporary copy flies there
            // from the desk. 52 is above the last card id, so both show the back.
            var card = new PDCard(v.TableCards, 52, m_ScaleCardInHand, PDCardType.CARD_IN_TABLE)
            {
                Visible = false,
                Rotation = rotation,
                Position = target,
            };
            card.Face.Clicked += _ => OnClickCard(index);
            m_CardInTables[i] = card;

            var flying = new PDCard(v.FlyingCards, 52, 1, PDCardType.CARD_EFFECT) { Position = m_VecPosDesk, Rotation = 60 };
            flying.SetDepth(-i);
            // Each card leaves as the one before it lands. The last leaves at 1.2 s and lands at
            // 1.4 s, before the guide changes at 1.6 s.
            float delay = 0.2f * i;
            flying.RotateTo(rotation, 0.2f).After(delay);
            flying.ScaleTo(m_ScaleCardInHand, m_ScaleCardInHand, 0.2f).After(delay);
            flying.MoveTo(target, 0.2f).After(delay).Then(() =>
            {
                flying.Destroy();
                card.Visible = true;
                // One sound already played at the start of the deal, so six landings make seven
                // sounds and the last card lands silently.
                if (index < 6) AudioManager.Instance.PlaySound("dealingcard");
            });
        }
        DelayAction(1.6f, FinishDealCard);
    }

    /// <summary>Table position i of the arc, in the card anchor's units.</summary>
    public static SKPoint TablePosition(int i) => new(-450 + 150 * i, (i - 3) * (i - 3) * 12.8f - 60);

    void FinishDealCard() => m_ViewObject!.m_LBGuide.Text = "Chọn 5 lá bài để mở";

    public void OnClickCard(int index)
    {
        if (index is < 0 or >= NUMBER_CARD_IN_TABLE || m_GameState != STATE_BET) return;
        if (m_CardInTables[index] is not { g_bSelected: false } card || m_NumberCardOpen >= MAX_CARD_OPEN) return;

        AudioManager.Instance.PlaySound("danhbai");
        m_NumberCardOpen++;
        card.g_bSelected = true;
        int k = m_NumberCardOpen;
        byte value = m_ListCards[k - 1];
        FlipCard(card, value, () => card.SetDepth(index + 100));
        // Opened cards line up in opening order: x is -232 for the first, 0 for the third and 232
        // for the fifth. At scale 1.4 a face is 112 wide, so the step of 116 leaves a gap of 4.
        float row = m_ScaleCardInHand - 0.2f;
        card.MoveTo(116 * k - 348, 144, 0.3f).After(0.4f);
        card.RotateTo(0, 0.3f).After(0.4f);
        card.ScaleTo(row, row, 0.3f).After(0.4f).Then(() =>
        {
            card.SetDepth(-index);
            m_ViewObject!.m_LBGuide.Text = k < MAX_CARD_OPEN ? "Còn " + (MAX_CARD_OPEN - k) + " lá..." : "Xong!";
        });

        if (m_NumberCardOpen >= MAX_CARD_OPEN)
        {
            // Settling starts on the click itself, while the fifth card is still turning. The new
            // state blocks further openings and lets OK begin the next match.
            m_GameState = STATE_FINISH_MATCH;
            ShowFinishMatch();
        }
    }

    /// <summary>Narrows the card to nothing, shows the new face, then widens it again.</summary>
    void FlipCard(PDCard card, byte value, Action? whenOpen = null)
    {
        // The value changes at zero width, where the swap can't be seen. Both halves use the table
        // scale, so a card must still be at that scale when it flips.
        card.ScaleTo(0, m_ScaleCardInHand, Flip).Then(() => card.ChangeValue(value));
        card.ScaleTo(m_ScaleCardInHand, m_ScaleCardInHand, Flip).After(Flip).Then(() => whenOpen?.Invoke());
    }

    /// <summary>
    /// Pays at once and shows it later. The fifth card reaches its row at 0.7 s, the unopened cards
    /// start to turn at 0.8 s, the sound plays at 1.5 s and the board appears at 2.5 s.
    /// </summary>
    void ShowFinishMatch()
    {
        var board = m_ViewObject!.ResultBoard;
        DelayAction(0.8f, ShowFakeCards);

        var result = PokerDealPayout.Settle(m_ListCards);
        m_Prize = result.Prize;
        for (int i = 0; i < NUMBER_CARD_IN_TABLE; i++)
        {
            board.Slots[i].ChangeValue(m_ListCards[i]);
            board.Slots[i].SetMark(result.Marks[i]);
        }
        board.WinText.Visible = m_Prize >= 0;
        if (m_Prize >= 0) board.WinText.Image = PokerDealPayout.Rows[m_Prize].WinText;

        // The board is reused between plays, so the amounts are all hidden first and only those
        // this prize pays are shown again.
        board.GoldAmount.Visible = board.GoldIcon.Visible = board.TicketAmount.Visible = board.TicketIcon.Visible = false;
        if (m_Prize < 0)
        {
            board.Message.Text = "Chúc bạn may mắn lần sau!";
        }
        else
        {
            board.Message.Text = "Bạn đã nhận được";
            long gold = m_lMoneyPrize[m_Prize];
            int tickets = m_TicketPrize[m_Prize];
            if (gold >= 1)
            {
                board.GoldAmount.Visible = board.GoldIcon.Visible = true;
                board.GoldAmount.Text = "+" + FormatNumber.Instance.FormatAddChar(gold, ".");
                PlayerRole.Instance.UpdateGold(gold);
            }
            if (tickets >= 1)
            {
                board.TicketAmount.Visible = board.TicketIcon.Visible = true;
                board.TicketAmount.Text = "+" + tickets;
                PlayerRole.Instance.UpdateTicket(tickets);
            }
            LayOutAmounts(board);
        }

        DelayAction(1.5f, () => AudioManager.Instance.PlaySound(result.Sound));
        DelayAction(2.5f, () =>
        {
            ClearCardInTable();
            // The balance labels are refreshed only now, so they don't give the result away before
            // the board does.
            m_ViewObject!.m_LabelMoneyPlayer.Text = FormatNumber.Instance.FormatAddChar(PlayerRole.Instance.m_lGold, ".");
            ShowTickets();
            board.Show();
            if (m_Prize >= 0) board.Coins.Burst(WinEffects.Coins, m_Prize > 1 ? 70 : 28);
        });
    }

    /// <summary>Centres the amounts that are shown under the message.</summary>
    static void LayOutAmounts(PokerResultBoard board)
    {
        // An amount's X is its right edge, an icon's X its centre. With texts 100 and 30 wide the
        // blocks are 154 and 84 and the total is 278, so x starts at -139: the gold text ends at
        // -39 with its icon at -5, and the ticket text ends at 85 with its icon at 119.
        const float gap = 14, icon = 40, space = 40;
        float goldWidth = board.GoldAmount.Visible ? board.GoldAmount.TextWidth + gap + icon : 0;
        float ticketWidth = board.TicketAmount.Visible ? board.TicketAmount.TextWidth + gap + icon : 0;
        float total = goldWidth + ticketWidth + (goldWidth > 0 && ticketWidth > 0 ? space : 0);
        float x = -total / 2;
        if (goldWidth > 0)
        {
            board.GoldAmount.X = x + board.GoldAmount.TextWidth;
            board.GoldIcon.X = x + goldWidth - icon / 2;
            x += goldWidth + space;
        }
        if (ticketWidth > 0)
        {
            board.TicketAmount.X = x + board.TicketAmount.TextWidth;
            board.TicketIcon.X = x + ticketWidth - icon / 2;
        }
    }

    void ShowFakeCards()
    {
        // The opened cards used entries 0 to 4, so the first unopened card in table order gets
        // entry 5 and the second entry 6.
        int next = MAX_CARD_OPEN;
        foreach (var card in m_CardInTables)
        {
            if (card is null || card.g_bSelected || next >= NUMBER_CARD_IN_TABLE) continue;
            FlipCard(card, m_ListCards[next++]);
        }
    }

    void ClearCardInTable()
    {
        for (int i = 0; i < m_CardInTables.Length; i++)
        {
            m_CardInTables[i]?.Destroy();
            // The null lets ResetMatch pass over the same array later without destroying a view
            // twice.
            m_CardInTables[i] = null;
        }
    }

    public void OnOkBoardResult(Node go)
    {
        AudioManager.Instance.PlaySound("click");
        // Only the board's first OK counts the play.
        if (m_ViewObject is not { ResultBoard.Visible: true } v) return;
        v.ResultBoard.Visible = false;
        if (m_GameState == STATE_FINISH_MATCH) OnNewMatch();
        // Must follow OnNewMatch, which turns the pulse on without a check; this line then decides
        // it by the ticket count.
        m_TicketVideo!.SetPulse(PlayerRole.Instance.m_Ticket < NUMBER_TICKET_PER_PLAY);
        CountPlay();
    }

    void OnNewMatch()
    {
        m_GameState = STATE_NEW_MATCH;
        ResetMatch();
        // The state already accepts a start, so only the hidden button holds the next play back
        // for this second.
        DelayShowButtonStart(1);
        ShowGuideToStart();
        m_TicketVideo!.SetPulse(true);
    }

    void DelayShowButtonStart(float delay) => DelayAction(delay, () => ShowButtonStart(true));

    public void OnInfoClick(Node go)
    {
        AudioManager.Instance.PlaySound("click");
        if (m_ViewObject is not { } v) return;
        v.PayoutBoard.Show();
        // Board row i shows payout row i, so the board may not have more rows than the prize
        // arrays.
        for (int i = 0; i < v.PayoutBoard.Rows.Length; i++)
        {
            string gold = FormatNumber.Instance.FormatAddChar(m_lMoneyPrize[i], ".");
            v.PayoutBoard.Rows[i].Text = m_TicketPrize[i] > 0 ? m_TicketPrize[i] + " Ticket + " + gold : gold;
        }
    }

    public void OnCloseBoardPayout(Node go)
    {
        AudioManager.Instance.PlaySound("click");
        if (m_ViewObject is { } v) v.PayoutBoard.Visible = false;
    }
}
