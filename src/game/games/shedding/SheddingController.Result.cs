using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Platform;
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Widgets;
using SkiaSharp;

namespace ChieuBai.Game.Games.Shedding;

/// <summary>The end of a shedding match: the hands shown, the result in steps, the board, and the next match with its
/// seats replaced.</summary>
public abstract partial class SheddingController<TMatch, TPlayer, TSet>
{
    /// <summary>The scale of the cards of an instant win.</summary>
    public virtual float SpecialCardScale => 1.2f;

    /// <summary>How far the top seat's row of cards left at the end is moved right of its place, for n cards.</summary>
    public virtual float ShowRowOffset(int n) => n == 12 ? 90 : n == 13 ? 130 : 50;

    /// <summary>Seconds from a settlement to the result board.</summary>
    protected virtual float BoardDelay => 6f;

    /// <summary>Shows a settled match in steps: the instant win's cards at once, the hands left after a second,
    /// the result words and amounts after two, then the result board.</summary>
    protected void ShowFinish(bool special)
    {
        var v = View!;
        SetBackEnabled(true);
        foreach (var seat in m_PlayerViews)
            seat?.ClearTimeBar();
        ShowButtonControl(false);
        if (special && m_Match.m_SetSpecial is { } set)
        {
            // The win or loss sounds a second later, with the hands turned up, for the human's own result.
            v.m_SprWinSpecial.Image = WordPictures.Of(SpecialWord(m_Match.m_WinnerType));
            v.m_SprWinSpecial.Visible = true;
            TableCards.ShowSpecial(set.m_ListCards, set.GetSetSize());
        }
        Results.ShowTicketBonus(m_Match.Seat(0).g_lGoldChange, m_Match.m_Bet);
        DelayAction(1, ShowCardRemainWhenFinish);
        DelayAction(2, () => Results.ShowResult(m_Match.TakenSeats));
        if (!special)
            m_Gifts?.SendGift(m_Match.m_Winner, m_Match.TakenSeats.Where(s => s != 0));
        DelayAction(BoardDelay, ShowBoardResult);
    }

    /// <summary>Turns up the bots' hands; the cards that drew a penalty stay bright and marked, the rest grey.</summary>
    void ShowCardRemainWhenFinish()
    {
        PlaySound(m_Match.Seat(0).g_lGoldChange >= 0 ? "win" : "lose");
        TableCards.ShowCardRemainWhenFinish(m_Match.TakenSeats.Where(s => s != 0).Select(s => (s, (SheddingPlayer)m_Match.Seat(s))), m_Match.Seat(0));
    }

    /// <summary>Where card k of a bot's n cards left is turned up; see <see cref="SheddingCards.ShowCardPlace"/>.</summary>
    public static SKPoint ShowCardPlace(int seat, int k, int n, float rowOffset) => SheddingCards.ShowCardPlace(seat, k, n, rowOffset);

    void ShowBoardResult()
    {
        var v = View!;
        Results.FillBoard(m_Match.TakenSeats);
        DoubleGold.MakeDoubleGoldOffer(m_Match.Seat(0).g_Rank, m_Match.Seat(0).g_lGoldChange);
        v.Board.Visible = true;
        // The table behind the board is cleared for the next match, and a question still up is put away.
        m_Question?.Reset();
        ClearTableViews();
    }

    public void OnCloseBoardResult()
    {
        if (View == null || !View.Board.Visible || m_GameState != StateFinishMatch)
            return;
        View.Board.Visible = false;
        // The seats' gains are cleared with the table, so the decision reads the human's settled gain.
        RateGate.AfterBoard(m_Match.Seat(0).g_lGoldChange > 0, Services, DelayAction, () => View?.RateBoard);
        OnNewMatch(1.5f);
    }

    /// <summary>Clears the table, replaces the bots too poor for the stake, checks the human's stake and brings
    /// the seats home; Start returns once they are back.</summary>
    void OnNewMatch(float delay)
    {
        m_GameState = STATE_NEW_MATCH;
        ResetMatch();
        foreach (var s in m_Match.TakenSeats.Where(s => s != 0))
            if (m_Match.Seat(s).g_lGold < (long)BotReplaceTimes * m_Match.m_Bet)
                Seats.ReplacePlayer(s);
        MovePlayersWhenNewMatch(delay);
        // The stake lowered for this visit stays lowered; only a poorer profile lowers it further.
        Stakes.ApplyStakeRule(m_Match.m_Bet);
        m_Match.Seat(0).SetGold(0, PlayerRole.Instance.m_lGold);
        UpdateUILabelGold(0);
    }

    /// <summary>A bot below this many times the stake leaves and a new one sits down.</summary>
    protected abstract int BotReplaceTimes { get; }

    /// <summary>After the delay every seat slides home; Start shows only while no match has begun meanwhile.</summary>
    void MovePlayersWhenNewMatch(float delay) => Seats.MovePlayersWhenNewMatch(delay, m_Match.TakenSeats, () =>
    {
        if (m_GameState == STATE_NEW_MATCH && View != null && !View.Options.Visible)
            ShowButtonStart(true, true);
    });

    /// <summary>Clears every card and mark off the table and the seats for the next deal.</summary>
    protected virtual void ResetMatch()
    {
        m_Match.ResetMatch();
        m_Question?.Reset();
        ClearTableViews();
    }

    /// <summary>Takes every card, word and amount off the table; the match's results stay for the board.</summary>
    void ClearTableViews()
    {
        TableCards.ClearAll();
        Results.ClearMarks();
    }
}
