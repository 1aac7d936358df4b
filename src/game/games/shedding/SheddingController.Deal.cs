using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Platform;
using ChieuBai.Game.Games.Table;

namespace ChieuBai.Game.Games.Shedding;

/// <summary>The start and the deal at a shedding table: the cards flown to the seats, then the first turn.</summary>
public abstract partial class SheddingController<TMatch, TPlayer, TSet>
{
    /// <summary>Start acts only between matches, so no click can deal a second match over a running one.</summary>
    public void OnStartBtn()
    {
        if (m_GameState != STATE_NEW_MATCH || View == null)
            return;
        m_GameState = STATE_DEAL_CARD;
        View.Options.Visible = false;
        ShowButtonStart(false, false);
        ResetMatch();
        DealCard();
        m_Match.m_bMatchPlaying = true;
    }

    void DealCard()
    {
        ref var count = ref CountDeals;
        count++;
        Services.Prefs.SetInt(CountDealsKey, count);
        m_Match.DealCard(() =>
        {
            m_CardDealer.ShuffleCard();
            return m_CardDealer.m_ListCard;
        }, count, Random);
        SetBackEnabled(false);
        EffectDealCard();
        foreach (var four in m_Match.HumanFours())
            Lobby.Collection.CollectionManager.Instance.Handle(four, false);
        DelayAction(DealWait, FinishDealCard);
    }

    protected void SetBackEnabled(bool enabled) => View!.m_BtBackToLobby.Enabled = enabled;

    void EffectDealCard()
    {
        TableCards.EffectDealCard(m_Match.Seat(0).g_ListCards, m_Match.TakenSeats.Where(s => s != 0), m_Match.CardsPerPlayer);
        Seats.MoveToTable(m_Match.TakenSeats);
    }

    protected virtual void FinishDealCard()
    {
        var settled = m_Question!.CalculateQuestionResult(m_Match.Seat(0).g_ListCards);
        if (m_Match.CheckFinishSpecial())
        {
            m_GameState = StateFinishMatch;
            m_Match.DoFinishSpecial();
            m_Match.ClearSaved(Services.Prefs);
            ShowFinish(true);
            return;
        }
        m_Question.ScheduleFirst(settled);
        StartFirstTurn();
    }

    protected virtual void StartFirstTurn()
    {
        m_Match.m_FightTurn = m_Match.GetFirstFightTurn(Random.Next);
        m_GameState = StateFightCard;
        BeginTurn();
    }

    /// <summary>The seat on turn gets its bar; the human its controls and the pass hint, a bot its think time.</summary>
    protected void BeginTurn()
    {
        var turn = m_Match.m_FightTurn;
        m_PlayerViews[turn]?.StartBet(MAX_TIME_BET);
        if (turn == 0)
        {
            ShowButtonControl(true);
            foreach (var c in m_CardInHands)
                c.g_bCheckSuggestion = false;
            View!.m_SprArrow.Visible = CheckPassHint();
        }
        else
            m_fTimeBotFight = RandTimeBotFight();
    }

    protected bool CheckPassHint() => m_Match.CheckPass();
}
