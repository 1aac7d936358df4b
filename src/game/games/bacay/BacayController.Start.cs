/*
 * Covers the time in STATE_NEW_MATCH, when the stake may be changed and a match started. OnStart
 * checks gold and tickets, charges the fee and enters STATE_BET; OnNewMatch brings the table back
 * after a result, replacing poor bots and announcing a new banker. The start buttons return after
 * a delay when seats or the bank changed, and the delayed calls show them only if the state is
 * still STATE_NEW_MATCH.
 */
using ChieuBai.Game.Shell;
using ChieuBai.Game.Lobby.Event;

namespace ChieuBai.Game.Games.Bacay;

/// <summary>A new match at the Ba Cây table: the start with its fee, aid and free offers, the choice of stake, and
/// the next match after a result.</summary>
public sealed partial class BacayController
{
    public void OnStart()
    {
        PlaySound("click");
        if (m_View == null || m_GameState != STATE_NEW_MATCH || !m_View.ButtonBar.Start.Visible) return;
        int fee = GetTicketFee();
        bool lacksTickets = Human.g_Ticket < fee;
        // Widened to long before multiplying, so a high stake cannot overflow an int.
        long needed = (long)MIN_RATIO * m_TableBet;
        if (Human.g_lGold < needed)
        {
            var role = PlayerRole.Instance;
            // Aid is given only at the lowest stake and until MAX_AID_NUM is reached; the count is
            // stored, so it carries over to later visits.
            if (m_TableBet == Config.BACAY_BETS[0] && role.m_lGold < needed && role.g_AidNum < Config.MAX_AID_NUM)
            {
                Human.UpdateGold(0, Config.BONUS_AID);
                Human.UpdateUILabelGold();
                Toast(MSG_AID + FormatNumber.Instance.FormatAddChar(Config.BONUS_AID, "."), true);
                role.g_AidNum++;
                Prefs.SetInt(PlayerPrefsKey.__KEY_AID__, role.g_AidNum);
            }
            // Checked again because the aid may not have been given, or may not be enough.
            if (Human.g_lGold < needed)
            {
                // A player short of both gold and tickets is offered tickets first.
                OfferFreeResource(lacksTickets);
                return;
            }
        }
        if (lacksTickets)
        {
            OfferFreeResource(true);
            return;
        }
        // Charged only after both checks have passed, so a refused start costs no tickets.
        Human.UpdateTicket(-fee);
        Human.UpdateUITicket();
        // Must come before BeginBet and the timer lines, because it hides the bet button and the
        // timer they show.
        ResetMatch();
        m_fTimeBet = MAX_TIME_BET;
        m_GameState = STATE_BET;
        m_View.BetTimer.Visible = true;
        m_View.BetTimer.Show(m_fTimeBet, MAX_TIME_BET);
        BeginBet();
    }

    void OfferFreeResource(bool lacksTickets)
    {
        if (lacksTickets) m_Offer.ShowConfirmWatchVideoFreeTicket();
        else m_Offer.ShowConfirmWatchVideoFreeGold();
    }

    public override void CreditFreeGold(int gold)
    {
        Human.BonusGold(gold);
        Human.UpdateUILabelGold();
    }

    public override void CreditFreeTicket(int tickets)
    {
        Human.UpdateTicket(tickets);
        Human.UpdateUITicket();
    }

    /// <summary>
    /// Clears the players' match data, the hands and what the last match left on view. It does not
    /// touch m_GameState, which its callers set themselves, and it leaves the start buttons hidden
    /// for them to bring back.
    /// </summary>
    public void ResetMatch()
    {
        var v = m_View!;
        ShowStartButtons(false);
        EnableBack(true);
        m_StakeSlider!.Close();
        v.ButtonBar.Bet.Visible = false;
        v.ButtonBar.ShowCards.Visible = false;
        foreach (var p in m_Players) p?.ResetMatch();
        m_Hands!.Clear();
        for (int i = 0; i < MAX_PLAYER; i++)
        {
            v.ResultArea.m_SprResultFinishMatch[i].Visible = false;
            v.ResultArea.m_LBMoneyFinishMatch[i].Visible = false;
            v.ResultArea.m_LBMoneyLossFinishMatch[i].Visible = false;
            v.CardArea.m_GOPoints[i].Visible = false;
            v.InfoArea.m_GOLBBets[i].Visible = false;
        }
        v.BetTimer.Visible = false;
        v.ShowTimer.Visible = false;
    }

    public void OnNewMatch()
    {
        m_GameState = STATE_NEW_MATCH;
        ResetMatch();
        // Done before the buttons are decided, because new bots need time to sit: the buttons wait
        // one second for them, or two when a new banker is announced as well.
        bool replaced = m_BotSeats!.ReplacePoor();
        if (bShowNewMaster)
        {
            // Cleared first, so one change of bank is announced once.
            bShowNewMaster = false;
            ShowNewMaster();
            DelayAction(2, () =>
            {
                foreach (var p in m_Players) p.View?.SetSprCuopChuong(false);
                // Passing the state test as the argument hides the buttons if the match has
                // already moved on.
                ShowStartButtons(m_GameState == STATE_NEW_MATCH);
            });
        }
        else if (replaced)
        {
            DelayAction(1, () => ShowStartButtons(m_GameState == STATE_NEW_MATCH));
        }
        else
        {
            ShowStartButtons(true);
        }
        // A player who can no longer cover MIN_RATIO times the stake is moved to the lowest one,
        // and PlayerRole is told of the change.
        if (PlayerRole.Instance.m_lGold < (long)MIN_RATIO * m_TableBet)
        {
            m_TableBet = Config.BACAY_BETS[0];
            PlayerRole.Instance.UpdateBet(m_TableBet, Config.GAME_ID_BACAY);
            RefreshStakeLabels();
        }
    }

    public void OnChooseTableBet()
    {
        PlaySound("click");
        if (m_View == null || m_GameState != STATE_NEW_MATCH || !m_View.ButtonBar.TableChoice.Visible) return;
        // A stake missing from the list gives -1 from IndexOf, which becomes the first entry.
        int current = Math.Max(0, Config.BACAY_BETS.IndexOf(m_TableBet));
        int max = 0;
        for (int i = 0; i < Config.BACAY_BETS.Length; i++)
            if ((long)Config.BACAY_BETS[i] * MIN_RATIO <= PlayerRole.Instance.m_lGold) max = i;
        m_View.ChooseTableBet.InitCurrentBetIndex(current, max, PlayerRole.Instance.m_lGold);
        m_View.ChooseTableBet.Visible = true;
    }

    public void OnChooseTableBetOk(object? go)
    {
        PlaySound("click");
        // The dialog is hidden right after this test, so a second press does nothing.
        if (m_View == null || !m_View.ChooseTableBet.Visible) return;
        m_View.ChooseTableBet.Visible = false;
        if (m_GameState != STATE_NEW_MATCH) return;
        int index = m_View.ChooseTableBet.GetCurrentBetIndex();
        // Choosing the same stake ends here, before any bot is replaced.
        if (index < 0 || index >= Config.BACAY_NUMBER_BET_LEVEL || Config.BACAY_BETS[index] == m_TableBet) return;
        m_TableBet = Config.BACAY_BETS[index];
        PlayerRole.Instance.UpdateBet(m_TableBet, Config.GAME_ID_BACAY);
        // A help request earned at the old stake is dropped with it.
        Human.g_bNeedControlCard = false;
        RefreshStakeLabels();
        ShowStartButtons(false);
        bool replaced = m_BotSeats!.ReplaceForNewStake(Random);
        // One second lets replaced bots take their seats; without any, 0.2 seconds is enough.
        DelayAction(replaced ? 1f : 0.2f, () => ShowStartButtons(m_GameState == STATE_NEW_MATCH));
    }
}
