/*
 * Takes the table from the closed betting to the moment the hands are all revealed. OnDealCard
 * switches the state, deals and lays the cards; the human then reveals through
 * HandlePlayerShowCard and the bots through BotShowCard. Both paths end in CheckFinishMatch, which
 * settles the match once the b_HadShowCard flags are all set. Delayed steps test the state again,
 * since the match may have moved on before they run.
 */
using ChieuBai.Game.Shell;
using ChieuBai.Game.Lobby.Event;

namespace ChieuBai.Game.Games.Bacay;

/// <summary>The deal and the reveal at the Ba Cây table: three cards a seat, the help for new players, and turning
/// the hands face up.</summary>
public sealed partial class BacayController
{
    public void OnDealCard()
    {
        if (m_GameState != STATE_BET) return;
        var v = m_View!;
        m_fTimeShowCard = MAX_TIME_SHOW_CARD;
        // Set before dealing, so that a second call stops at the guard above.
        m_GameState = STATE_SHOW_CARD;
        EnableBack(false);
        v.BetTimer.Visible = false;
        v.ButtonBar.Bet.Visible = false;
        m_StakeSlider!.Close();
        m_Hands!.HidePoints();
        DealCard();
    }

    public void DealCard()
    {
        // Help is asked for after a weak hand, which FinishMatch notes in g_bNeedControlCard, or
        // during the first matches, but in neither case above MAX_HELPED_STAKE.
        bool help = (Human.g_bNeedControlCard || PlayerRole.Instance.g_CountNumberMatchBacay <= MAX_HELPED_MATCHES)
            && m_TableBet <= MAX_HELPED_STAKE;
        BacayDeal.Deal(m_CardDealer!, m_Players, help);
        EffectDealCard();
    }

    public void EffectDealCard()
    {
        var v = m_View!;
        m_Hands!.Lay(masterId, HandlePlayerShowCard, () =>
        {
            if (m_GameState == STATE_SHOW_CARD && !Human.b_HadShowCard) v.ButtonBar.ShowCards.Visible = true;
        });
        DelayAction(1, () =>
        {
            if (m_GameState == STATE_SHOW_CARD) v.ShowTimer.Visible = true;
        });
        // The banker's bot needs this clock as well, because the banker reveals like the others.
        for (int seat = 1; seat < MAX_PLAYER; seat++) m_Players[seat].g_fTimeShowCard = 2 + Random.Range(0f, 5f);
    }

    public void HandlePlayerShowCard()
    {
        if (m_GameState != STATE_SHOW_CARD || Human.b_HadShowCard) return;
        // While CountHumanTurn returns false the hand is not yet revealed, so no points are shown
        // and no flag is set.
        if (!m_Hands!.CountHumanTurn()) return;
        ShowPoint(0);
        Human.b_HadShowCard = true;
        m_View!.ButtonBar.ShowCards.Visible = false;
        // The bots are hurried as after the human's bet: more than 3 seconds left is redrawn to
        // between 0.6 and 2.6.
        for (int seat = 1; seat < MAX_PLAYER; seat++)
            if (m_Players[seat].g_fTimeShowCard > 3) m_Players[seat].g_fTimeShowCard = 0.6f + Random.Range(0f, 2f);
        CheckFinishMatch();
    }

    public void OnShowCardClick()
    {
        PlaySound("click");
        if (m_GameState != STATE_SHOW_CARD || m_View == null) return;
        m_View.ButtonBar.ShowCards.Visible = false;
        if (!Human.b_HadShowCard) ShowCard(0, 0.1f);
    }

    /// <summary>
    /// The seat's b_HadShowCard must already be set by the caller, otherwise the check below cannot
    /// end the match.
    /// </summary>
    public void BotShowCard(byte seat)
    {
        ShowCard(seat, 0.1f);
        CheckFinishMatch();
    }

    public void ShowCard(byte seat, float delay) => m_Hands!.ShowCard(seat, delay);

    public void ShowPoint(byte seat) => m_Hands!.ShowPoint(seat);

    public void CheckFinishMatch()
    {
        if (m_GameState != STATE_SHOW_CARD) return;
        if (m_Players.All(p => p.b_HadShowCard)) FinishMatch();
    }

    public void ForceAllPlayerShowCard() => m_Hands!.ShowAll();
}
