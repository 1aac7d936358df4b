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
        var v = View!;
        PlaySound("dealingcard");
        var hand = m_Match.Seat(0).g_ListCards;
        for (var i = 0; i < hand.Count; i++)
        {
            var index = i;
            var card = new Card(hand[i], m_fScaleCardInHand, CardType.CARD_IN_HAND) { Visible = false, Depth = i };
            PlaceInHand(card, i, hand.Count);
            v.HandLayer.Add(card);
            m_CardInHands.Add(card);
            var flight = new Card(Card.Back, m_fScaleCardEffect, CardType.CARD_EFFECT) { X = m_VecPosDealCard.X, Y = m_VecPosDealCard.Y, Depth = -i };
            v.DealLayer.Add(flight);
            flight.MoveTo(card.X, card.Y, 0.2f).After(DealStep * i).Then(() =>
            {
                flight.Destroy();
                card.Visible = true;
                if (index < hand.Count - 1)
                    PlaySound("dealingcard");
            });
        }
        foreach (var s in m_Match.TakenSeats.Where(s => s != 0))
        {
            var seat = s;
            var up = new Card(Card.Back, m_fScaleCardUpOpponent, CardType.CARD_UP_OPPONENT) { X = m_VecPosCard[s].X, Y = m_VecPosCard[s].Y, Visible = false };
            v.OpponentLayer.Add(up);
            m_CardUpOpponents[s] = up;
            var label = CountLabel(s);
            label.X = up.X;
            label.Y = up.Y - 10;
            for (var k = 0; k < m_Match.CardsPerPlayer; k++)
            {
                var number = k + 1;
                var flight = new Card(Card.Back, m_fScaleCardEffect, CardType.CARD_EFFECT) { X = m_VecPosDealCard.X, Y = m_VecPosDealCard.Y, Depth = -k };
                v.DealLayer.Add(flight);
                flight.ScaleTo(1, 0.2f).After(DealStep * k);
                flight.MoveTo(up.X, up.Y, 0.2f).After(DealStep * k).Then(() =>
                {
                    flight.Destroy();
                    up.Visible = true;
                    label.Visible = true;
                    label.Text = number.ToString();
                });
            }
            _ = seat;
        }
        Seats.MoveToTable(m_Match.TakenSeats);
    }

    Engine.Widgets.Label CountLabel(int seat) => View!.m_LBCardRemainOpponent[seat - 1];

    /// <summary>Puts a hand card at its slot on the hand line.</summary>
    protected void PlaceInHand(Card card, int index, int count)
    {
        card.RestX = HandX(index, count);
        card.X = card.RestX.Value;
        card.RestY = -190;
        card.Y = card.RestY + (card.m_bSelected ? Card.m_fOffsetSelected : 0);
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
