using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Platform;
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Shedding;

/// <summary>The turns at a shedding table: the human's selection, suggestion, play and pass, the bots' plays, and the
/// chops paid at a round's end.</summary>
public abstract partial class SheddingController<TMatch, TPlayer, TSet>
{
    /// <summary>A tap on a hand card raises a play that contains it, with the cards already raised.</summary>
    void CheckSuggestion()
    {
        if (TableCards.TakeTaps())
            TableCards.RaiseAlso(Suggest(m_Match.Seat(0).g_ListCards.ToArray(), TableCards.RaisedValues()));
    }

    protected abstract byte[] Suggest(byte[] hand, byte[] selected);

    public void OnFightBtn()
    {
        if (m_GameState != StateFightCard || !IsHumanTurn || View == null)
            return;
        var selected = m_CardInHands.Where(c => c.m_bSelected).ToList();
        if (selected.Count == 0)
        {
            Toast("Bạn chưa chọn lá bài để đánh!");
            return;
        }
        var cards = Enumerable.Reverse(selected).Select(c => c.m_Value).ToList();
        if (m_Match.DoCheckFightCard(cards) != SheddingMatch<TPlayer, TSet>.FIGHT_GRANTED)
        {
            Toast("Bài đánh không hợp lệ!");
            return;
        }
        DoPlayerFightGranted(cards);
        TableCards.PlayFromHand(selected);
        ShowButtonControl(false);
        AfterAction();
    }

    public void OnPassBtn()
    {
        if (m_GameState != StateFightCard || !IsHumanTurn || !m_Match.CanPass(0))
            return;
        OnPlayerSkip();
    }

    protected void OnPlayerSkip()
    {
        var seat = m_Match.m_FightTurn;
        if (!m_Match.OnPlayerSkip())
            return;
        View!.m_SeatMessages[seat].Say("Bỏ lượt", 1.1f);
        if (seat == 0)
        {
            ShowButtonControl(false);
            foreach (var c in m_CardInHands)
                c.UnSelect();
        }
        AfterAction();
    }

    void OnBotFight()
    {
        var seat = m_Match.m_FightTurn;
        var cards = m_Match.DecideBotPlay(choice => LogRefusedBot(seat, choice));
        if (cards.Count == 0)
        {
            OnPlayerSkip();
            return;
        }
        DoPlayerFightGranted(cards);
        TableCards.PlayFromSeat(seat, cards);
        AfterAction();
    }

    void LogRefusedBot(int seat, byte[] choice)
    {
        foreach (var line in m_Match.DescribeRefusal(seat, choice))
            Services.Log.Info(line);
    }

    /// <summary>Greys the older table cards, puts the play on the table and sounds it.</summary>
    protected void DoPlayerFightGranted(List<byte> cards)
    {
        TableCards.GreyTable();
        var logged = m_Match.m_ListSpecialSetFighted.Count;
        var seat = m_Match.m_FightTurn;
        m_Match.DoPlayerFightGranted(cards);
        PlaySound(cards.Count > 1 && m_Match.m_ListSpecialSetFighted.Count > logged ? "s_danh_bo" : "danhbai");
        if (seat != 0)
            TableCards.ShowCount(seat, m_Match.Seat(seat).g_ListCards.Count);
    }

    /// <summary>Moves the turn on after a play or a pass and shows where it went.</summary>
    void AfterAction()
    {
        var acting = m_Match.m_FightTurn;
        m_PlayerViews[acting]?.ClearTimeBar();
        switch (m_Match.FindNextFightTurn())
        {
            case TurnStep.MatchEnded:
                m_Match.ClearSaved(Services.Prefs);
                chopPaid = false;
                m_GameState = StateFinishMatch;
                ShowFinish(false);
                break;
            case TurnStep.RoundEnded:
                TableCards.ClearTableCards();
                // An older snapshot would replay the chop just paid after a crash; store the match as it now is.
                if (chopPaid && m_Match.m_bMatchPlaying)
                    SaveData();
                chopPaid = false;
                BeginTurn();
                break;
            default:
                BeginTurn();
                break;
        }
    }

    bool chopPaid;

    /// <summary>A chop paid at a round's end: the amounts rise over the two seats.</summary>
    void ShowEffectOverride(int winner, int payer, long amount)
    {
        if (View == null)
            return;
        chopPaid = true;
        Results.ShowEffectOverride(winner, payer, amount);
    }
}
