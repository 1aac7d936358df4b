/*
 * Runs one visit to the lucky wheel, from the ticket fee to the last board. OnSpin charges the
 * player, draws the prize and starts the motion; Update then advances the wheel and relabels slots
 * until the motion reports a stop. CalculateFinishMatch pays the prize and opens the result board,
 * whose OK either frees the wheel or leads to the puzzle board first. The prize is settled before
 * the wheel moves, so the turning only displays it. Delayed steps carry the view they started with
 * and give up when another has replaced it.
 */
using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Scene;
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Games.Ticket;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Lobby.Event;
using ChieuBai.Game.Widgets;

namespace ChieuBai.Game.Games.LuckyWheel;

/// <summary>The lucky wheel: for ten tickets the prize is drawn by weight, then the wheel turns, relabelling each
/// slot as it passes the back, and rests with the prize under the pointer.</summary>
public sealed class VQMMManager : TicketGameController<VQMMManager>
{
    public VQMMView? m_ViewObject;
    public WheelMotion? m_Motion;
    /// <summary>
    /// False from the moment a spin is paid until its last board is closed, so two spins never
    /// share prizeItem.
    /// </summary>
    public bool canSpin;
    /// <summary>
    /// Runs on from one spin to the next; ChangeItem wraps it when it passes the end of the fake
    /// items.
    /// </summary>
    public int mIndexFakeItem;
    public VQMMItem? prizeItem;
    public WheelPrizes? m_Prizes;
    public PuzzleBook? m_Puzzles;

    protected override Node? ViewRoot => m_ViewObject;
    protected override float ToastSeconds => 3f;
    protected override Toast? ToastElement => m_ViewObject?.Toast;

    public override void Init()
    {
        m_ViewObject = new VQMMView();
        SceneObjectManager.Instance.g_UIPanelTransform!.AddChild(m_ViewObject);
        ResetAllCoroutine();
        // A new motion and a reset canSpin let each visit start at rest, even if the last one was
        // left in mid-spin.
        m_Motion = new WheelMotion(m_ViewObject.Wheel.Children.Count);
        canSpin = true;
        InitLogic();
        InitButton();
    }

    void InitLogic()
    {
        var prefs = Run.Current.Services.Prefs;
        // The book is read from the preferences on each visit, so pieces and bar progress carry
        // over while winPuzzle starts false.
        m_Puzzles = new PuzzleBook(prefs);
        m_Prizes = new WheelPrizes(Run.Current.Services.Random, m_Puzzles);
        var v = m_ViewObject!;
        ShowOwnedPieces();
        // The cast keeps the fraction: 3 of 10 spins gives 0.3, where integer division would give
        // 0.
        v.Progress.Fill.FillAmount = (float)m_Puzzles.m_CurPartPerFreeTicket / PuzzleBook.MAX_PART_PER_FREE_TICKET;
        for (int i = 0; i < 3; i++) v.Puzzles.Groups[i].Prize.Text = FormatNumber.Instance.FormatShorter(m_Puzzles.All[i].Prize);
    }

    void InitButton()
    {
        var v = m_ViewObject!;
        var role = PlayerRole.Instance;
        v.BackButton.Clicked += OnBackToLobby;
        v.Player.Spin.Clicked += OnSpin;
        v.ResultBoard.Ok.Clicked += HideResultBoard;
        v.PuzzleWinBoard.Ok.Clicked += HidePuzzleWinBoard;
        v.Player.Purse.Avatar.Image = "avatar_" + role.g_AvatarID;
        v.Player.Fee.Text = NUMBER_TICKET_PER_PLAY + " Ticket";
        ShowPurse();
        v.Progress.Bonus.Text = "+" + PuzzleBook.BONUS_FREE_TICKET;
        m_TicketVideo = new TicketVideo(v.ConfirmWatchVideo, v.FreeTicket, NUMBER_TICKET_PER_PLAY, Toast, ShowTickets);
    }

    void ShowPurse()
    {
        m_ViewObject!.Player.Purse.Gold.Text = FormatNumber.Instance.FormatAddChar(PlayerRole.Instance.m_lGold, ".");
        ShowTickets();
    }

    void ShowTickets()
    {
        // TicketVideo also holds this method as a callback, so it must cope with a view that is
        // missing or destroyed.
        if (m_ViewObject is { IsDestroyed: false } v) v.Player.Purse.Tickets.Text = PlayerRole.Instance.m_Ticket.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    void ShowOwnedPieces()
    {
        var v = m_ViewObject!;
        for (int g = 0; g < 3; g++)
            for (int i = 0; i < 4; i++) v.Puzzles.Groups[g].Pieces[i].Visible = m_Puzzles!.All[g].Owns(i);
    }

    public override void Update(float delta)
    {
        base.Update(delta);
        if (!HasView || m_Motion is not { } motion) return;
        var step = motion.Step(delta);
        m_ViewObject!.Wheel.Rotation = motion.Rotation;
        // A negative slot means that nothing needs a new label in this step.
        if (step.RelabelSlot >= 0) ChangeItem(step.RelabelSlot);
        if (step.Stopped) Main.Instance.StartInnerCoroutine(CalculateFinishMatch(m_ViewObject));
    }

    public void OnSpin(Node go)
    {
        AudioManager.Instance.PlaySound("click");
        if (!canSpin || !HasView) return;
        var role = PlayerRole.Instance;
        // Too few tickets leads to the video offer and returns before canSpin changes, so the
        // button still works afterwards.
        if (role.m_Ticket < NUMBER_TICKET_PER_PLAY)
        {
            m_TicketVideo!.ShowConfirmWatchVideo();
            m_TicketVideo.SetPulse(true);
            return;
        }
        canSpin = false;
        role.UpdateTicket(-NUMBER_TICKET_PER_PLAY);
        ShowTickets();
        EventTaskManager.Instance.HandleGameVQMM();
        // The prize and the fake items must be ready before the wheel starts, because ChangeItem
        // reads both while it turns.
        prizeItem = m_Prizes!.GetItem();
        m_Prizes.GetFakeItems();
        m_Motion!.StartWheel();
        CountFreeTicketStep();
    }

    void ChangeItem(int slot)
    {
        AudioManager.Instance.PlaySound("vqmm_spin");
        VQMMItem item;
        if (slot != 0)
        {
            // Slot 0 takes the prize but still advances the index, skipping one fake item: with
            // index 4 at slot 0, the next slot shows item 5. That step can also pass the end of
            // the list, hence the check with >=.
            if (mIndexFakeItem >= m_Prizes!.fakeItems.Count) mIndexFakeItem = 0;
            item = m_Prizes.fakeItems[mIndexFakeItem];
        }
        else
        {
            item = prizeItem!;
        }
        m_ViewObject!.Slot(slot).Show(item.Picture, m_Prizes!.mapItems[item.itemID].name, item.IsPuzzle);
        mIndexFakeItem++;
    }

    /// <summary>Pays the prize half a second after the stop, on the visit that spun it.</summary>
    IEnumerator<Wait> CalculateFinishMatch(VQMMView visit)
    {
        yield return Wait.Seconds(0.5f);
        // Leaving forfeits the spin; a later visit has a view of its own and must not receive this award.
        if (m_ViewObject != visit || visit.IsDestroyed) yield break;
        AudioManager.Instance.PlaySound("wheel_result");
        var item = m_Prizes!.mapItems[prizeItem!.itemID];
        switch (item.itemType)
        {
            case VQMMItem.TYPE_CHIP_PACK: PlayerRole.Instance.UpdateGold(item.amount); break;
            case VQMMItem.TYPE_TICKET: PlayerRole.Instance.UpdateTicket((int)item.amount); break;
            default:
                // For a puzzle the amount is a piece index, not money. AwardPiece returns 0 until
                // the fourth piece completes the picture; then the gold is paid here, before any
                // board announces it.
                long prize = m_Puzzles!.AwardPiece(item.itemID, (int)item.amount);
                if (prize > 0) PlayerRole.Instance.UpdateGold(prize);
                break;
        }
        ShowResultBoard();
    }

    void ShowResultBoard()
    {
        var board = m_ViewObject!.ResultBoard;
        var item = prizeItem!;
        board.Show();
        board.Coins.Burst(WinEffects.Coins, item.itemType == VQMMItem.TYPE_CHIP_PACK && item.amount >= 500_000 ? 60 : 24);
        board.GoldSection.Visible = board.TicketSection.Visible = board.PuzzleSection.Visible = false;
        switch (item.itemType)
        {
            case VQMMItem.TYPE_CHIP_PACK:
                board.GoldSection.Visible = true;
                board.GoldAmount.Text = "+" + FormatNumber.Instance.FormatAddChar(item.amount, ".");
                break;
            case VQMMItem.TYPE_TICKET:
                board.TicketSection.Visible = true;
                board.TicketAmount.Text = "+" + item.amount + " Ticket";
                break;
            default:
                var puzzle = m_Puzzles!.Of(item.itemID);
                board.PuzzleSection.Visible = true;
                board.PuzzleTitle.Text = puzzle.Title;
                board.PiecePicture.Image = puzzle.Prefix + item.amount;
                // The text counts from the pieces owned before this award, since a completed
                // puzzle is already emptied: with one owned before, 4 - 1 - 1 = 2 are still
                // needed.
                board.Needed.Text = m_Puzzles.NeededText;
                board.PuzzlePrize.Text = "+" + FormatNumber.Instance.FormatAddChar(puzzle.Prize, ".");
                break;
        }
    }

    public void HideResultBoard(Node go)
    {
        // Only the board's first OK ends the spin.
        if (m_ViewObject is not { ResultBoard.Visible: true } v) return;
        v.ResultBoard.Visible = false;
        AudioManager.Instance.PlaySound("gifteffect");
        var item = prizeItem!;
        if (item.IsPuzzle)
        {
            // The puzzle ids are consecutive and in the order of the groups: 102 - 100 = 2, the
            // green one.
            int group = item.itemID - VQMMItem.ID_SMALL_PUZZLE;
            // The piece is shown directly rather than from the flags, which a completing award has
            // already cleared; the full picture thus stays up behind the win board.
            v.Puzzles.Groups[group].Pieces[item.amount].Visible = true;
        }
        if (m_Puzzles!.winPuzzle)
        {
            // AwardPiece only ever sets this flag, so it is cleared here; otherwise the next
            // result would open the win board again.
            m_Puzzles.winPuzzle = false;
            ShowPuzzleWinBoard();
        }
        else
        {
            canSpin = true;
            ShowPurse();
            CountPlay();
        }
        m_TicketVideo!.SetPulse(PlayerRole.Instance.m_Ticket < NUMBER_TICKET_PER_PLAY);
    }

    void ShowPuzzleWinBoard()
    {
        var board = m_ViewObject!.PuzzleWinBoard;
        // prizeItem is still the piece that won, because no spin can start until this board is
        // closed.
        var puzzle = m_Puzzles!.Of(prizeItem!.itemID);
        board.Show();
        board.Coins.Burst(WinEffects.Coins, 120);
        board.Prize.Text = "+" + FormatNumber.Instance.FormatAddChar(puzzle.Prize, ".");
        board.Title.Text = puzzle.WinTitle;
        for (int i = 0; i < 4; i++) board.Pieces[i].Image = puzzle.Prefix + i;
    }

    public void HidePuzzleWinBoard(Node go)
    {
        if (m_ViewObject is not { PuzzleWinBoard.Visible: true } v) return;
        AudioManager.Instance.PlaySound("gifteffect");
        v.PuzzleWinBoard.Visible = false;
        canSpin = true;
        ShowPurse();
        // Only now does the view follow the emptied flags, and the completed picture disappears.
        ShowOwnedPieces();
    }

    void CountFreeTicketStep()
    {
        var progress = m_ViewObject!.Progress;
        bool full = m_Puzzles!.CountSpin();
        // CountSpin has already set the counter back to 0 when the bar fills, so the full bar is
        // drawn as 1 explicitly. A count of 9 becomes 10, is stored as 0 and still shows full.
        progress.Fill.FillAmount = full ? 1 : (float)m_Puzzles.m_CurPartPerFreeTicket / PuzzleBook.MAX_PART_PER_FREE_TICKET;
        if (!full) return;
        // The tickets are credited at once, but the label is not refreshed here; ResetFreeTicket
        // does that if nothing else has by then.
        PlayerRole.Instance.UpdateTicket(PuzzleBook.BONUS_FREE_TICKET);
        progress.Bonus.Visible = true;
        Main.Instance.StartInnerCoroutine(ResetFreeTicket(m_ViewObject));
    }

    /// <summary>Ends the free-ticket announcement three seconds on, if that visit's view is still up.</summary>
    IEnumerator<Wait> ResetFreeTicket(VQMMView visit)
    {
        yield return Wait.Seconds(3f);
        if (m_ViewObject != visit || visit.IsDestroyed) yield break;
        visit.Progress.Bonus.Visible = false;
        // The counter is read again after the wait, so the bar shows the progress as it stands
        // then.
        visit.Progress.Fill.FillAmount = (float)m_Puzzles!.m_CurPartPerFreeTicket / PuzzleBook.MAX_PART_PER_FREE_TICKET;
        ShowTickets();
    }

    /// <summary>The slot that the pointer shows, for checks of what the wheel paid.</summary>
    public SlotView SlotUnderPointer() => m_ViewObject!.Slot(m_Motion!.SlotUnderPointer());
}
