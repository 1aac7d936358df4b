
/*
 * Takes a match from Start to the point where the first discard is due. Start leaves
 * STATE_NEW_MATCH, clears the last match and deals; FinishDealCard follows three seconds later
 * through DelayAction. It either ends the match on a dealt hand or opens play for the seat that
 * the deal stored in fightTurn.
 */
namespace ChieuBai.Game.Games.Tala;

/// <summary>The start and the deal of a Tá lả match, up to the first discard.</summary>
public sealed partial class TalaController
{
    /// <summary>Start: deals a new match. Acts only while the table waits for Start.</summary>
    public void OnStartBtn()
    {
        if (m_GameState != STATE_NEW_MATCH)
            return;
        m_GameState = STATE_DEAL_CARD;
        ShowButton(false, false, false, false, false, false, false);
        ResetMatch();
        DealCard();
        m_bMatchPlaying = true;
    }

    void ResetMatch()
    {
        showPhomOrder = 0;
        lastCardFightId = TalaCard.NO_CARD;
        m_TimeBotFight = m_TimeBotDrawOrEat = m_TimeFinishMatch = 0;
        // True means no bot move is pending; StartBotFight arms one by clearing bBotFight.
        bBotDrawOrEat = bBotFight = true;
        m_bHumanLaying = false;
        matchRoundState = ROUND_NORMAL;
        foreach (var s in OpenSeats)
            m_Players[s]!.Reset();
        View.ResetMatch();
    }

    void DealCard()
    {
        m_Dealer.ShuffleCard();
        for (int pass = 0; pass < PHOM_NUMBER_CARDS; pass++)
            for (int seat = MAX_PLAYER - 1; seat >= 0; seat--)
                m_Players[seat]?.AddCard(m_Dealer.NextCard());
        fightTurn = GetFirstFightTurn();
        var first = m_Players[fightTurn]!;
        first.AddCard(m_Dealer.NextCard());
        // The extra card stands for this seat's draw, so its turn opens with a discard.
        first.drawed = true;
        // Starts at 1, so the human's hand in seat 0 stays in dealt order.
        for (int seat = 1; seat < MAX_PLAYER; seat++)
            m_Players[seat]?.SortCard();
        // The count appears once the cards have landed and play begins.
        View.ShowPile(true, 0);
        View.SetBackEnabled(false);
        View.EffectDealCard(m_Players);
        DelayAction(3, FinishDealCard);
    }

    int GetFirstFightTurn()
    {
        // An emptied or out-of-range winner seat falls through to a random open one.
        if (winnerId is >= 0 and < MAX_PLAYER && m_Players[winnerId] != null)
            return winnerId;
        var open = OpenSeats.ToList();
        return open[random.Range(0, open.Count)];
    }

    void FinishDealCard()
    {
        foreach (var seat in OpenSeats)
        {
            if (DoCheckU(seat))
            {
                DoPlayerU(seat, TalaSettlement.U_TYPE_NORMAL);
                return;
            }
            // Near cards count too: faces 4 and 6 of one suit prevent this ending, 4 and 7 do not.
            if (!m_Analyser.CheckHaveAnyPair(m_Players[seat]!.listCardIds))
            {
                DoPlayerU(seat, TalaSettlement.U_TYPE_KHAN);
                return;
            }
        }
        // Set only after every open seat passes both checks; laying requests are ignored in other
        // states.
        m_GameState = STATE_FIGHT_CARD;
        View.ShowPile(true, m_Dealer.CountRemainCard());
        View.StartTurnBar(fightTurn, MAX_TIME_BET);
        if (fightTurn == 0)
            ShowButton(false, true, true, false, false, false, false);
        else
        {
            ShowButton(false, true, false, false, false, false, false);
            StartBotFight();
        }
    }

    void StartBotFight()
    {
        m_TimeBotFight = random.Range(1f, 1.2f);
        bBotFight = false;
    }
}
