using ChieuBai.Engine.Platform;
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Shedding;

/// <summary>What the end of a match needs of its table: its state, its buttons and the game's banner and pace.</summary>
public interface ISheddingMatchEndTable
{
    /// <summary>Whether the table shows a settled match.</summary>
    bool Settled { get; }

    /// <summary>Whether the table waits for Start.</summary>
    bool WaitsForStart { get; }

    /// <summary>The table now waits for the next match.</summary>
    void WaitForStart();

    void ShowButtonControl(bool isShow);

    void ShowButtonStart(bool isShowStart, bool isShowChooseBet);

    /// <summary>The banner of an instant win.</summary>
    string SpecialWord(int kind);

    /// <summary>Seconds from a settlement to the result board.</summary>
    float BoardDelay { get; }

    /// <summary>A bot below this many times the stake leaves and a new one sits down.</summary>
    int BotReplaceTimes { get; }
}

/// <summary>The end of a shedding match: the hands shown, the result in steps, the board, and the next match with its
/// seats replaced.</summary>
public sealed class SheddingMatchEnd<TPlayer, TSet>(
    SheddingMatch<TPlayer, TSet> match, Func<SheddingTableView?> view, SheddingCards cards, SheddingSeats seats,
    SheddingResultShow results, SheddingStakes stakes, DoubleGoldOffer doubleGold, Func<QuestionWager?> question,
    Func<Gifts?> gifts, Action<float, Action> delayAction, ISheddingMatchEndTable table)
    where TPlayer : SheddingPlayer, new()
    where TSet : CardSet
{
    static Services Services => Run.Current.Services;

    /// <summary>Shows a settled match in steps: the instant win's cards at once, the hands left after a second,
    /// the result words and amounts after two, then the result board.</summary>
    public void ShowFinish(bool special)
    {
        var v = view()!;
        v.m_BtBackToLobby.Enabled = true;
        foreach (var seat in seats.Views)
            seat?.ClearTimeBar();
        table.ShowButtonControl(false);
        if (special && match.m_SetSpecial is { } set)
        {
            // The win or loss sounds a second later, with the hands turned up, for the human's own result.
            v.m_SprWinSpecial.Image = WordPictures.Of(table.SpecialWord(match.m_WinnerType));
            v.m_SprWinSpecial.Visible = true;
            cards.ShowSpecial(set.m_ListCards, set.GetSetSize());
        }
        results.ShowTicketBonus(match.Seat(0).g_lGoldChange, match.m_Bet);
        delayAction(1, ShowCardRemainWhenFinish);
        delayAction(2, () => results.ShowResult(match.TakenSeats));
        if (!special)
            gifts()?.SendGift(match.m_Winner, match.TakenSeats.Where(s => s != 0));
        delayAction(table.BoardDelay, ShowBoardResult);
    }

    /// <summary>Turns up the bots' hands; the cards that drew a penalty stay bright and marked, the rest grey.</summary>
    void ShowCardRemainWhenFinish()
    {
        AudioManager.Instance.PlaySound(match.Seat(0).g_lGoldChange >= 0 ? "win" : "lose");
        cards.ShowCardRemainWhenFinish(match.TakenSeats.Where(s => s != 0).Select(s => (s, (SheddingPlayer)match.Seat(s))), match.Seat(0));
    }

    void ShowBoardResult()
    {
        var v = view()!;
        results.FillBoard(match.TakenSeats);
        doubleGold.MakeDoubleGoldOffer(match.Seat(0).g_Rank, match.Seat(0).g_lGoldChange);
        v.Board.Visible = true;
        // The table behind the board is cleared for the next match, and a question still up is put away.
        question()?.Reset();
        ClearTableViews();
    }

    public void OnCloseBoardResult()
    {
        var v = view();
        if (v == null || !v.Board.Visible || !table.Settled)
            return;
        v.Board.Visible = false;
        // The seats' gains are cleared with the table, so the decision reads the human's settled gain.
        RateGate.AfterBoard(match.Seat(0).g_lGoldChange > 0, Services, delayAction, () => view()?.RateBoard);
        OnNewMatch(1.5f);
    }

    /// <summary>Clears the table, replaces the bots too poor for the stake, checks the human's stake and brings
    /// the seats home; Start returns once they are back.</summary>
    void OnNewMatch(float delay)
    {
        table.WaitForStart();
        ResetMatch();
        foreach (var s in match.TakenSeats.Where(s => s != 0))
            if (match.Seat(s).g_lGold < (long)table.BotReplaceTimes * match.m_Bet)
                seats.ReplacePlayer(s);
        MovePlayersWhenNewMatch(delay);
        // The stake lowered for this visit stays lowered; only a poorer profile lowers it further.
        stakes.ApplyStakeRule(match.m_Bet);
        match.Seat(0).SetGold(0, PlayerRole.Instance.m_lGold);
        seats.UpdateUILabelGold(0);
    }

    /// <summary>After the delay every seat slides home; Start shows only while no match has begun meanwhile.</summary>
    void MovePlayersWhenNewMatch(float delay) => seats.MovePlayersWhenNewMatch(delay, match.TakenSeats, () =>
    {
        if (table.WaitsForStart && view() is { } v && !v.Options.Visible)
            table.ShowButtonStart(true, true);
    });

    /// <summary>Clears every card and mark off the table and the seats for the next deal.</summary>
    public void ResetMatch()
    {
        match.ResetMatch();
        question()?.Reset();
        ClearTableViews();
    }

    /// <summary>Takes every card, word and amount off the table; the match's results stay for the board.</summary>
    void ClearTableViews()
    {
        cards.ClearAll();
        results.ClearMarks();
    }
}
